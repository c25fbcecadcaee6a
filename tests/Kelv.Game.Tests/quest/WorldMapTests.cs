/*
 * Runs the chapter map screen and also checks ListPosition on its own. The screen tests go through
 * Open, which picks the stage and starts the routine but steps no frames, so each test then waits
 * for the state it wants to inspect. ListPosition needs no screen: it gives a scroll position, or
 * null when the list is short or the current chapter is not in it.
 */
namespace KelvApp.Tests;

/// <summary>The chapter world map over the sample's chapters, with its chart loaded as the quest screens load it.</summary>
public sealed class WorldMapTests : ScreenTest
{
    public WorldMapTests()
    {
        // Loads the sample's tables, from which the chapters and the texts expected below come.
        UseTheSample();
    }

    MainQuestMap Open(int stage)
    {
        // The stage is set before the scene is created, as the map reads its current chapter from
        // the player.
        Player.m_SelectStage = stage;
        var map = CurrentScene.CreateSubScene<MainQuestMap>();
        map.StartRoutine(map.Drive());
        return map;
    }

    // Hard chapters are numbered from 1001: placed by its stage id, the current one would send the list far past its
    // end, so it is placed by where it stands in the list.
    [Theory]
    [InlineData(new[] { 1001, 1002, 1003, 1004, 1005 }, 1004, 0f)]
    [InlineData(new[] { 1001, 1002, 1003, 1004, 1005, 1006 }, 1005, 0f)]
    [InlineData(new[] { 1001, 1002, 1003, 1004, 1005, 1006, 1007 }, 1004, 0.5f)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 5, 0f)]
    [InlineData(new[] { 1001, 1002, 1003, 1004 }, 1003, null)]
    [InlineData(new[] { 1, 2, 3 }, 3, null)]
    [InlineData(new[] { 1, 2, 3, 4 }, 9, null)]
    public void TheListOpensWithTheCurrentChapterInView(int[] listed, int current, float? expected) =>
        Assert.Equal(expected, MainQuestMap.ListPosition([.. listed], current));

    [Fact]
    public void TheChartIsLoadedUnderTheMapAndOnlyTheCurrentChaptersPointShowsWithItsMarker()
    {
        var map = Open(2);
        var fade = map.Get<CanvasGroup>("UICanvas/SafeArea/Map");
        // Stops in the middle of the fade, because only a partial alpha can show that the marker
        // fades along with the map.
        StepUntil(() => fade.Alpha is > 0 and < 1);
        var chart = map.Get("UICanvas/SafeArea/Map/world_map");
        var marker = chart.Get<Skeleton>("2/Spine");
        Step();
        // One more step has passed since the wait, so this confirms that the fade is still under
        // way before the two alphas are compared.
        Assert.InRange(fade.Alpha, 0.01f, 0.99f);
        Assert.Equal(fade.Alpha, marker.Color.A);

        StepUntil(() => marker.Node.ActiveSelf);
        // Gives the marker a second to get past its entrance, so that the animation read below is
        // the loop it settles into.
        Step(App.StepsPerSecond);
        // Point names on the chart are stage ids, so for stage 2 the middle one of the three is
        // active.
        Assert.Equal([false, true, false], new[] { "1", "2", "3" }.Select(point => chart.Get(point).ActiveSelf));
        Assert.Equal("spi_loop", marker.Current(0)?.Animation.Name);
    }

    [Fact]
    public void TheChaptersFillAPoolOfTenRowsAndTheCurrentOneIsInFocus()
    {
        // With this quest cleared the list holds two chapters, enough to tell the focused row from
        // a plain one.
        Player.ClearMap(16, 0, ScoreRank.S);
        var map = Open(2);
        var content = map.Get("UICanvas/SafeArea/ScrollWindow/Scroll/Content");
        StepUntil(() => content.Children.Any(row => row.ActiveSelf));

        // Rows beyond the listed chapters stay in the pool inactive, so the count is 10 although
        // two are shown.
        Assert.Equal(10, content.Children.Count);
        var shown = content.Children.Where(row => row.ActiveSelf).ToList();
        // A row has separate labels for its focused and its plain look, and the title is read from
        // whichever one is in use.
        Assert.Equal(
            ["1章　十年ぶりの音合わせ", "2章　九つの学校"],
            shown.Select(row =>
                row.Get<Text>(
                    row.Get("Button/Focus").ActiveSelf ? "Button/Focus/StageText" : "Button/List/StageText"
                ).Value
            )
        );
        Assert.Equal([false, true], shown.Select(row => row.Get("Button/Focus").ActiveSelf));
    }
}
