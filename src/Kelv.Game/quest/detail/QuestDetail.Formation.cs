namespace KelvApp;

public sealed partial class QuestDetail
{
    IEnumerator FormationEditStep()
    {
        m_BlurCamera.Enabled = false;
        m_QuestStartResult = FormationResult.CANCEL;
        yield return NotBuilt.Show(this, "FormationEdit");
        m_BlurCamera.Enabled = true;
    }

    IEnumerator ConcertFormationEditStep(SimpleFunc onStart)
    {
        m_BlurCamera.Enabled = false;
        m_QuestStartResult = FormationResult.CANCEL;
        yield return NotBuilt.Show(this, "FormationEdit");
        m_BlurCamera.Enabled = true;
        if (m_QuestStartResult == FormationResult.START)
            onStart();
    }
}
