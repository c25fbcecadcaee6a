namespace KelvApp;

public sealed partial class Main
{
    /// <summary>A mission that asks for free practice leads straight to its screen, ahead of the member hub's other places.</summary>
    static bool IsFreePracticeJump =>
        JumpData.IsValidMission()
        && JumpData.MissionPoint() == MMission.Transition.FREE_PRACTICE_MENU
        && UserData.Get().m_TutorialStep >= Tutorial.Step.END
        && !Tutorial.SealFreePractice;

    IEnumerator FreePracticeJumpStep()
    {
        JumpData.ResetMission();
        // The home screen goes, as it does for the screen of any footer tab; it is made anew on the way back.
        yield return Root.Get().FadeOut(Root.FadeSeconds);
        SubScene.RemoveSubScene(ref m_CurrentSubScene);
        int status = Common.Status.NONE;
        yield return DriveSubScene<FreePractice>(answer: practice => status = practice.m_CommonStatus);
        m_Common!.InitSelect();
        ChangeCommonScene(status);
    }
}
