namespace KelvApp;

public sealed partial class Main
{
    /// <summary>The footer's card tab: the card picker for practice, from which the other trainings are a tap away.</summary>
    IEnumerator CardTrainingStep()
    {
        int status = Common.Status.NONE;
        yield return DriveSubScene<CardTopSub>(
            prepare: top =>
            {
                top.m_InScene = CardTopSub.InPractice;
                top.SetPreScene(CardTopSub.SCENE_.CARDLIST, 0);
            },
            answer: top => status = top.m_CommonStatus
        );
        m_Common!.InitSelect();
        ChangeCommonScene(status);
    }
}
