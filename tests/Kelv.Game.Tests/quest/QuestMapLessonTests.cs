namespace KelvApp.Tests;

public sealed class QuestMapLessonTests : ScreenTest
{
    public QuestMapLessonTests() =>
        LoadTables(
            new()
            {
                ["csv/main_quest"] = "stage_id,type,hard_base_stage,event_id\n1,1,0,0",
                ["csv/main_quest_area"] = "quest_id,stage_id,area_id,stamina\n1,1,1,10",
            }
        );

    // The hub's lesson stands its arrow 300 to the left of the main quest button's middle and 40 below it, unturned.
    [Fact]
    public void TheMainQuestArrowStandsWhereTheLessonPutsIt()
    {
        var hub = CurrentScene.CreateSubScene<QuestSelect>();
        hub.StartRoutine(hub.Tutorial_NavigationQuest());
        Step();
        AssertArrowFrom("Navigation/Canvas/Copy/MainQuestButton", -300, -40);
    }

    static void AssertArrowFrom(string copyPath, float x, float y)
    {
        var copy = Stage.Find(copyPath)!;
        var arrow = Stage.Find("Navigation/Canvas/Arrow")!;
        var canvas = arrow.Parent!;
        var middle = canvas.ToLocal(copy.ToWorld(new(copy.Rect.Center, 0)));
        var offset = canvas.ToLocal(arrow.Position) - middle;
        Assert.True(arrow.ActiveSelf);
        Assert.InRange(offset.X, x - 1, x + 1);
        Assert.InRange(offset.Y, y - 1, y + 1);
        Assert.Equal(Vector3.Zero, arrow.LocalAngles);
    }

    // The lesson stands its arrow 240 to the left of the world-map button's middle, unturned.
    [Fact]
    public void TheNextChapterArrowStandsWhereTheLessonPutsIt()
    {
        Player.m_SelectStage = 1;
        var map = CurrentScene.CreateSubScene<MainQuestTop>();
        map.StartRoutine(map.Tutorial_NavigationNextStage());
        Step();
        AssertArrowFrom("Navigation/Canvas/Copy/WorldMapButton", -240, 0);
    }
}
