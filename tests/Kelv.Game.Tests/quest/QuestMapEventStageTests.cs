namespace KelvApp.Tests;

// A stage belongs to an event by its event id, whatever its type says: these rows disagree on purpose.
public sealed class QuestMapEventStageTests : ScreenTest
{
    public QuestMapEventStageTests()
    {
        LoadTables(
            new()
            {
                // 5 and 7 are main-type stages of event 9; 6 and 8 event-type stages of no event. 55 and 66 are the
                // hard versions of 5 and 6; 7 and 8 have none.
                ["csv/main_quest"] = string.Join(
                    '\n',
                    "stage_id,type,hard_base_stage,event_id,tab_name",
                    "5,1,0,9,前編",
                    "55,1,5,9,後編",
                    "6,3,0,0,前編",
                    "66,3,6,0,後編",
                    "7,1,0,9,",
                    "8,3,0,0,"
                ),
                ["csv/main_quest_area"] = string.Join(
                    '\n',
                    "quest_id,stage_id,area_id,stamina",
                    "501,5,1,10",
                    "5501,55,1,10",
                    "601,6,1,10",
                    "6601,66,1,10",
                    "701,7,1,10",
                    "801,8,1,10"
                ),
            }
        );
        SetUtility(
            "SYS_HEADING_CHECK,確認",
            "QUEST_SEALED_HARD_1_1,ハードは第３章のあとで。",
            "QUEST_SEALED_HARD_1_2,ノーマルを進めましょう。",
            "QUEST_SEALED_HARD_2_1,ハードはこのイベントのあとで。",
            "QUEST_SEALED_HARD_4_1,ハードはこの章のあとで。",
            "quest_normal,ノーマル",
            "quest_hard,ハード"
        );
    }

    static MainQuestTop Open(int stage)
    {
        Player.m_SelectStage = stage;
        return CurrentScene.CreateSubScene<MainQuestTop>();
    }

    [Fact]
    public void RaisedOverTheScreenBelowTheMapDrawsAllButItsCoversAboveIt()
    {
        const float below = 1000;
        var map = Open(5);
        map.SetCameraDepth(below);
        Step();
        Assert.All(map.Node.AllBelow<Canvas>().Where(canvas => canvas.Node.Name != "CoverCanvas"), canvas =>
            Assert.True(canvas.Camera!.Depth > below, canvas.Node.Name)
        );
    }

    [Theory]
    [InlineData(5, "前編 後編")]
    [InlineData(6, "ノーマル ハード")]
    public void OnlyAnEventsStageNamesItsTabs(int stage, string labels)
    {
        var map = Open(stage);
        map.SetTabs();
        string Label(string tab) =>
            string.Join(
                '/',
                map.Get($"UICanvas/SafeArea/UI/MiddleRight/{tab}")
                    .AllBelow<Text>(includeHidden: true)
                    .Select(text => text.Value)
                    .Distinct()
            );
        Assert.Equal(labels, $"{Label("NormalTab")} {Label("HardTab")}");
    }

    // No main stage is cleared, so the tutorial still seals hard stages, except those of an event.
    [Theory]
    [InlineData(7, "ハードはこのイベントのあとで。\nノーマルを進めましょう。")]
    [InlineData(8, "ハードは第３章のあとで。\nノーマルを進めましょう。")]
    public void TheTutorialsSealOnHardStagesSparesOnlyAnEventsStages(int stage, string told)
    {
        var map = Open(stage);
        map.StartRoutine(map.ChangeDifficulty());
        StepUntil(() => IsShown(told));
    }
}
