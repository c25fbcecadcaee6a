/*
 * Runs the formation editor as a sub-scene of the quest detail, with the blur camera off while it
 * is open. The quest is handed over before the editor runs, and its result is copied back
 * afterwards.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    IEnumerator FormationEditStep()
    {
        m_BlurCamera.Enabled = false;
        yield return DriveSubScene<FormationEdit>(
            editor => editor.SetQuest(m_MainQuestArea!, bItemQuest),
            editor =>
            {
                m_QuestStartResult = editor.m_Result;
                if (editor.m_CommonStatus > 0)
                    m_CommonStatus = editor.m_CommonStatus;
            }
        );
        m_BlurCamera.Enabled = true;
    }

    IEnumerator ConcertFormationEditStep(SimpleFunc onStart)
    {
        m_BlurCamera.Enabled = false;
        yield return DriveSubScene<FormationEdit>(
            editor =>
            {
                editor.SetQuest(m_MainQuestArea!, bItemQuest: false);
                editor.m_CloseFunc = m_CloseFunc;
            },
            editor =>
            {
                m_QuestStartResult = editor.m_Result;
                // START runs the callback and leaves m_CommonStatus alone; after any other result,
                // a status above 0 is passed on.
                if (editor.m_Result == FormationEdit.Result.START)
                    onStart();
                else if (editor.m_CommonStatus > 0)
                    m_CommonStatus = editor.m_CommonStatus;
            }
        );
        m_BlurCamera.Enabled = true;
    }
}
