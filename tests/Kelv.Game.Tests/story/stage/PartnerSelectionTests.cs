namespace KelvApp.Tests;

public sealed class PartnerSelectionTests : ScriptTest
{
    const int GetDuetCharaList = 22330;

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
        // The short second row fills its places from the first, under the first row's first members.
        Assert.Equal(
            (Find(NameOf(1))!.Value.X, Find(NameOf(2))!.Value.X),
            (Find(NameOf(11))!.Value.X, Find(NameOf(12))!.Value.X)
        );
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

    [Fact]
    public void ADuetNeedsAnItemUntilTheLastStoryAndThenLeadsToTheStories()
    {
        Master.mEventDuet = MEventDuet.Create(
            Csv("id,event_schedule_id,duet_item_1,duet_item_2,duet_item_name,duet_background", "1,5,3201,3202,楽譜,100")
        );
        Master.mEventDuetStory = MEventDuetStory.Create(
            Csv("id,event_schedule_id,chara_id,episode,last_episode", "1,5,1,2,1", "2,5,2,2,1")
        );
        Serve(GetDuetCharaList, """ "charas":[{"id":1,"state":0},{"id":2,"state":2}] """);
        screen.SetDuetData("デュエット", "", Master.mEventDuet.Get(5)!);
        screen.StartRoutine(Run());

        Tap(NameOf(1));
        Assert.True(IsShown(STR_TABLE.GIFT_CONTENT_ERROR1));
        Tap("OK");
        Tap(NameOf(2));
        Tap(Master.mUtility.duet_story);
        StepUntil(() => isDone);
        Assert.Equal(StoryCharaSelect.StoryExec.STORY, screen.m_StoryExec);
    }

    static string NameOf(int charaId) => Master.mChara.Get(charaId)!.name;

    IEnumerator Run()
    {
        yield return screen.Drive();
        isDone = true;
    }
}
