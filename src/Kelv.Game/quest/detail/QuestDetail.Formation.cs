namespace KelvApp;

public sealed partial class QuestDetail
{
    IEnumerator FormationEditStep()
    {
        m_BlurCamera.Enabled = false;
        m_QuestStartResult = FormationResult.CANCEL;
        yield return DriveFormation(concertClose: null);
        m_BlurCamera.Enabled = true;
    }

    /// <summary>Runs the formation editor for this quest and takes over how it ended.</summary>
    IEnumerator DriveFormation(SimpleFunc? concertClose) =>
        DriveSubScene<FormationEdit>(
            formation =>
            {
                formation.SetQuest(m_MainQuestArea!, bItemQuest);
                formation.SetCloseFunc(concertClose);
            },
            formation =>
            {
                m_QuestStartResult = (FormationResult)formation.m_Result;
                if (formation.m_CommonStatus > 0)
                    m_CommonStatus = formation.m_CommonStatus;
            }
        );

    IEnumerator ConcertFormationEditStep(SimpleFunc onStart)
    {
        m_BlurCamera.Enabled = false;
        m_QuestStartResult = FormationResult.CANCEL;
        yield return DriveFormation(m_CloseFunc);
        m_BlurCamera.Enabled = true;
        if (m_QuestStartResult == FormationResult.START)
            onStart();
    }
}
