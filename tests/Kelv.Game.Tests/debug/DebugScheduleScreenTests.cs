namespace KelvApp.Tests;

/// <summary>The schedule check, driven by taps and the wheel.</summary>
public sealed class DebugScheduleScreenTests : ScreenTest
{
    // Ten login bonuses that open on a story still, newest first, and an older eleventh that opens on a card. The list
    // recycles ten row objects, so the card's row reuses one that last showed a still in its 16:9 frame.
    [Fact]
    public void ACardRowThatReusesAStillsRowDrawsInTheRowsOwnFrame()
    {
        var bonuses = Enumerable.Range(1, 11).ToList();
        LoadTables(
            new()
            {
                ["csv/loginbonus"] =
                    "id,start_date,end_date,type,ui_type,chara_id,banner_id,loop\n"
                    + string.Join(
                        "\n",
                        bonuses.Select(id => $"{id},2026-04-{30 - id:00} 05:00:00,2026-05-30 05:00:00,3,1,0,0,0")
                    ),
                ["csv/loginbonus_prize"] =
                    "loginbonus_id,day,type,bg_type,bg_id,bg_id2\n"
                    + string.Join(
                        "\n",
                        bonuses.Select(id => id == 11 ? $"{id},1,3,1,7001,0" : $"{id},1,3,2,0,{810000 + id}")
                    ),
                ["csv/card"] = "card_id,chara_id,name,rarity\n7001,1,灯台守の札,2",
            }
        );
        var screen = SubScene.Create<DebugSchedule>();
        var run = Steps.Start(screen.Drive());
        var window = screen.Get("UICanvas/SafeArea/Window");
        Vector2 Picture(string id) =>
            window
                .AllBelow<Text>()
                .First(text => text.Node.Name == "ID" && text.Value == id && text.Node.ActiveInTree)
                .Node.Parent!.Get("Image")
                .Size;
        Tap("画像を読む");
        Tap("ログボ");
        StepUntil(() => IsShown("1"));
        Assert.Equal(78 * DebugSchedule.RATIO_STORY_STILL, Picture("1").X, 0.01f);

        var list = Find("1")!.Value;
        for (int notch = 0; notch < 20; notch++)
        {
            Input.Send(new InputEvent.Wheel(list, new(0, -1)));
            Step();
        }
        StepUntil(() => IsShown("11"));

        Assert.Equal(new Vector2(150, 78), Picture("11"));
        PressBack();
        StepUntil(() => run.IsDone);
    }

    // The tables are read again while the screen is open, as the clock tool does when it closes after a jump.
    [Fact]
    public void ARowShowsTheTablesAsTheyAreAtItsFill()
    {
        static Dictionary<string, string> Bonus(int type, string start) =>
            new()
            {
                ["csv/loginbonus"] =
                    "id,start_date,end_date,type,ui_type,chara_id,banner_id,loop\n"
                    + $"1,{start},2026-05-30 05:00:00,{type},1,0,0,0",
                ["csv/loginbonus_prize"] = "loginbonus_id,day,type,bg_type,bg_id,bg_id2\n1,1,3,0,0,0\n1,2,3,0,0,0",
            };
        LoadTables(Bonus(3, "2026-04-01 05:00:00"));
        var screen = SubScene.Create<DebugSchedule>();
        var run = Steps.Start(screen.Drive());
        Tap("ログボ");
        StepUntil(() => IsShown("1"));
        var row = screen
            .Get("UICanvas/SafeArea/Window")
            .AllBelow<Text>()
            .First(text => text.Node.Name == "ID" && text.Value == "1" && text.Node.ActiveInTree)
            .Node.Parent!;
        string Shown(string path) => row.Get<Text>(path).Value;
        Assert.Equal(Util.NoBreakSpace("期間限定イベント (2日分)"), Shown("Name"));

        LoadTables(Bonus(6, "2026-04-20 05:00:00"));
        Step();

        Assert.Equal(Util.NoBreakSpace("リリース記念 (2日分)"), Shown("Name"));
        Assert.Equal("2026/04/20 05:00:00", Shown("Period/Start/Text"));
        PressBack();
        StepUntil(() => run.IsDone);
    }
}
