namespace KelvApp.Tests;

/// <summary>The debug menu's own screen, as its tools find it.</summary>
public sealed class DebugMenuScreenTests : ScreenTest
{
    // Every tool finds its window among the menu's layers, and of them only the top menu shows when the menu opens.
    [Fact]
    public void TheToolWindowsAreLayersOfTheMenuAndOnlyTheTopMenuShows()
    {
        var layers = SubScene.Create<DebugMenu>().Get("UICanvas/RectMask");
        string[] tools =
        [
            "StoryTest",
            "MoneyEdit",
            "ExpEdit",
            "ItemEdit",
            "ItemMaxGet",
            "CeilingPtGet",
            "QuestEdit",
            "EventQuestEdit",
            "QuestCountEdit",
            "ConcertEdit",
            "WalkEdit",
            "ScreenSizeEdit",
            "FriendIncentiveTest",
        ];

        Assert.True(layers.Get("TopMenu").ActiveSelf);
        Assert.All(tools, name => Assert.False(layers.Get(name).ActiveSelf, name));
    }

    // Twelve gachas with a gauge, more than the ten rows the list recycles; one ends long after it began.
    static void LoadCeilingGachas()
    {
        var ids = Enumerable.Range(3001, 12).ToList();
        LoadTables(
            new()
            {
                ["csv/gacha_case"] =
                    "id,name,description,date_description,rate_webpage,type,m_point\n"
                    + string.Join("\n", ids.Select(id => $"{id},灯{id},説明,いつでも,r.php,0,100")),
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,price_mc,lot_count,buy_limit,gacha_type,start_date,end_date,sort,tutorial,tables\n"
                    + string.Join(
                        "\n",
                        ids.Select(id =>
                            $"{id},{id},灯スカウト{id},300,1,0,0,2020-01-05 09:00:00,2038-01-01 05:00:00,{id},0,2000"
                        )
                    ),
            }
        );
    }

    // The editor lists the gachas in the item editors' recycling list with its scrollbar, built afresh at each tab
    // press, and writes each gacha's period in plain digits.
    [Fact]
    public void TheCeilingListIsTheEditorsRecyclingListAndWritesPeriodsInPlainDigits()
    {
        LoadCeilingGachas();
        var menu = SubScene.Create<DebugMenu>();
        var window = menu.Get("UICanvas/RectMask/CeilingPtGet/Window");
        menu.StartRoutine(menu.Tool(DebugMenu.TopMenuExec.CEILINGPT_GET)!);
        StepUntil(() => IsShown("絞り込み無し"));
        Tap("開催中");
        StepUntil(() => window.Children.Count(child => child.Name == "Scroll") == 1);

        var rows = window.Get("Scroll/Content").Children;
        Assert.Equal(10, rows.Count);
        Assert.Single(window.AllBelow<Scrollbar>());
        var shown = rows.First(row => row.ActiveSelf && row.Get<Text>("ID").Value == "3001");
        Assert.Equal("2020/1/5 9:00:00～2038/1/1 5:00:00", shown.Get<Text>("Expire").Value);
    }
}
