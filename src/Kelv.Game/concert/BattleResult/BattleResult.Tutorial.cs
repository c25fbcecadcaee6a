namespace KelvApp;

// The first three battles of the tutorial end their result by moving the tutorial on. The guides that point at the
// pages' buttons on the way are still to come.
public sealed partial class BattleResult
{
    static readonly Tutorial.Step[] GuidedResults =
    [
        Tutorial.Step.BATTLE_1_RESULT,
        Tutorial.Step.BATTLE_2_RESULT,
        Tutorial.Step.BATTLE_3_RESULT,
    ];

    bool IsGuidedResult => GuidedResults.Contains(m_UserData.m_TutorialStep);

    IEnumerator Tutorial_Navigation_Page3()
    {
        NotBuilt.Skip("BattleResult.Tutorial_NextNavigation");
        yield return AdvanceTutorial();
    }
}
