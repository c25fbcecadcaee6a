/*
 * Exercises the screen on which the player picks a character, for a story choice and for a duet
 * event. A test gives the screen its characters or its event, then starts Run, which drives the
 * screen as a coroutine and raises isDone once it has finished. Duet tests set up the master
 * tables and the served answer before that. Cells are tapped by their place among the visible
 * buttons, counted from 0, and the result is read from the screen.
 */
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
        // Twelve characters fill a first row of ten and leave two, places 10 and 11, for the
        // second. Ids start at 1, so place 11 is character 12.
        screen.SetData("だれと行く？", "", [.. Enumerable.Range(1, 12)]);
        screen.StartRoutine(Run());
        TapCell(1);
        // The short second row fills its places from the first, under the first row's first members.
        Assert.Equal((CellAt(0).X, CellAt(1).X), (CellAt(10).X, CellAt(11).X));
        Tap("キャンセル");
        TapCell(11);
        Assert.False(isDone);
        Tap("OK");
        StepUntil(() => isDone);
        Assert.Equal(12, screen.GetSelectCharaID());
    }

    [Fact]
    public void LeavingAStoryChoiceByTheBackKeyGivesTheCharacterTappedLast()
    {
        screen.SetData("だれと行く？", "", [3, 5, 8]);
        screen.StartRoutine(Run());
        TapCell(1);
        Tap("キャンセル");
        Step(App.StepsPerSecond);
        PressBack();
        StepUntil(() => isDone);
        // Place 1 holds id 5. Cancelling the confirmation does not forget the tap, so the back key
        // leaves with that id.
        Assert.Equal(5, screen.GetSelectCharaID());
    }

    [Fact]
    public void AFailedDuetListTakesTheErrorExit()
    {
        screen.SetDuetData("デュエット", "", MEventDuet.Create(Csv("id,event_schedule_id", "1,5")).Get(5)!);
        screen.StartRoutine(Run());
        // No answer is served for the duet list, so the request fails: a dialog comes up and the
        // list stays without cells.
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
        // Character 1, with state 0, is stopped by the missing-item message; character 2, with
        // state 2, goes on to the last-story dialog.
        Serve(GetDuetCharaList, """ "charas":[{"id":1,"state":0},{"id":2,"state":2}] """);
        screen.SetDuetData("デュエット", "", Master.mEventDuet.Get(5)!);
        var (blur, front) = (screen.Get<Camera>("Camera/FrontBGCamera"), screen.Get<Camera>("Camera/FrontUICamera"));
        // Read before the screen runs, as the depth to return to; the front camera rests one above
        // it.
        float depth = blur.Depth;
        screen.StartRoutine(Run());

        TapCell(0);
        Assert.True(IsShown(STR_TABLE.GIFT_CONTENT_ERROR1));
        Tap("OK");
        TapCell(1);
        Assert.Equal(Util.LargestCameraDepth() - 1, front.Depth);
        Tap(Master.mUtility.duet_story);
        StepUntil(() => isDone);
        Assert.Equal(StoryCharaSelect.StoryExec.STORY, screen.m_StoryExec);
        // The last-story dialog lifts the front cameras only while it is open.
        Assert.Equal((depth, depth + 1), (blur.Depth, front.Depth));
    }

    [Fact]
    public void ADuetListEntryWithoutAnIdOrAStateIsPassedOver()
    {
        Master.mEventDuet = MEventDuet.Create(Csv("id,event_schedule_id,duet_item_1,duet_item_2", "1,5,3201,3202"));
        // The first entry lacks an id and the third a state, so id 4 is the only cell and stands
        // at place 0.
        Serve(GetDuetCharaList, """ "charas":[{"state":1},{"id":4,"state":1},{"id":6}] """);
        screen.SetDuetData("デュエット", "", Master.mEventDuet.Get(5)!);
        screen.StartRoutine(Run());
        Step(App.StepsPerSecond);
        Assert.Single(Buttons());
        TapCell(0);
        Assert.Equal(4, screen.GetSelectCharaID());
    }

    /// <summary>The middle of the cell at a place, counting the cells in the order of their characters.</summary>
    Vector2 CellAt(int place)
    {
        // Cells may appear some frames after the start, and ElementAt would throw for a place not
        // yet filled.
        StepUntil(() => Buttons().Count() > place);
        var button = Buttons().ElementAt(place);
        return Camera.Of(button).ScreenRectOf(button).Center;
    }

    /// <summary>
    /// Evaluated anew on each use, so a count or lookup follows cells that come and go between
    /// frames.
    /// </summary>
    IEnumerable<Node> Buttons() => screen.Node.Subtree(includeHidden: false).Where(node => node.Name == "CharaButton");

    void TapCell(int place)
    {
        // Half a second passes before the cell's position is read, so that the tap does not aim at
        // a place it is still leaving, and again afterwards for the response to show.
        Step(App.StepsPerSecond / 2);
        var point = CellAt(place);
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step(App.StepsPerSecond / 2);
    }

    /// <summary>
    /// isDone is set only after Drive has ended and is not reset, so a test can wait for one run.
    /// </summary>
    IEnumerator Run()
    {
        yield return screen.Drive();
        isDone = true;
    }
}
