namespace KelvApp.Tests;

public sealed class PartnerSelectionTests : ScriptTest
{
    readonly StoryCharaSelect screen;
    bool isDone;

    public PartnerSelectionTests()
    {
        screen = SubScene.Create<StoryCharaSelect>();
    }

    [Fact]
    public void ACancelledChoiceCanBeMadeAgain()
    {
        screen.SetData("だれと行く？", "", [.. Enumerable.Range(1, 12)]);
        screen.StartRoutine(Run());
        Tap(NameOf(2));
        Tap("キャンセル");
        Tap(NameOf(12));
        Assert.False(isDone);
        Tap("OK");
        StepUntil(() => isDone);
        Assert.Equal(12, screen.GetSelectCharaID());
    }

    [Fact]
    public void AFailedDuetListTakesTheErrorExit()
    {
        screen.SetDuetData("デュエット", "", MEventDuet.Create(Csv("id,event_schedule_id", "1,5")).Get(5)!);
        screen.StartRoutine(Run());
        StepUntil(() => Stage.All<SimpleDialog>().Any());
        Assert.Empty(screen.Get("UICanvas/SafeArea/partner/FixScroll").Children);
    }

    static string NameOf(int charaId) => Master.mChara.Get(charaId)!.name;

    IEnumerator Run()
    {
        yield return screen.Drive();
        isDone = true;
    }
}
