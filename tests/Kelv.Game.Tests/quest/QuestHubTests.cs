namespace KelvApp.Tests;

/// <summary>The quest hub's whole life against the local server, with the sample's veteran.</summary>
public sealed class QuestHubTests : SampleServerTest
{
    const string MainButton = "メインクエスト",
        LocalButton = "ご当地クエスト";

    static Routine Open(out QuestSelect hub)
    {
        var opened = CurrentScene.CreateSubScene<QuestSelect>();
        opened.SetCommon(new Common(Show()));
        hub = opened;
        return CurrentScene.StartRoutine(Life());

        IEnumerator Life()
        {
            yield return opened.StartDrive();
            yield return opened.SlideIn__();
            yield return opened.Drive();
            yield return opened.EndDrive();
        }
    }

    // A mission that leads to the events while none runs is dropped with its notice; the hub then shows its menu,
    // which the arrival had hidden for the jump.
    [Fact]
    public void AnEventMissionWithNoEventRunningLeavesTheHubWithItsMenu()
    {
        LogInVeteran();
        Master.mEventSchedule = MEventSchedule.Create(Csv("id,event_id,event_start,event_end"));
        JumpData.MissionJump(MMission.Transition.EVENT);
        Open(out _);
        StepUntil(() => IsShown(STR_TABLE.EVENT_END_ERROR_2));
        Tap("OK");

        Assert.False(JumpData.IsValidMission());
        Tap(MainButton);
        StepUntil(() => Stage.All<MainQuestTop>().Any());
    }

    // A quest screen covers the hub, which stops drawing under it; a destination chosen there still lets the hub's
    // menu play its way out and the hub end.
    [Fact]
    public void AHubCoveredByTheStageMapEndsWithTheDestinationChosenThere()
    {
        LogInVeteran();
        var life = Open(out var hub);
        Tap(MainButton);
        StepUntil(() => Stage.All<MainQuestTop>().Any() && !IsShown(LocalButton));
        Step(App.StepsPerSecond);

        Tap("ホーム");
        StepUntil(() => life.IsDone);
        Assert.Equal(Common.Status.JUMP_MYPAGE, hub.m_CommonStatus);
    }
}
