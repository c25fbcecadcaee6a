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

    // A press on a row that moves to scroll the list and comes back is a drag, not a pick; a plain tap picks.
    [Fact]
    public void APressThatStraysFromACeilingRowDoesNotOpenItsPicker()
    {
        LoadCeilingGachas();
        var menu = SubScene.Create<DebugMenu>();
        var dialog = menu.Get("UICanvas/RectMask/CeilingPtGet/Dialog");
        menu.StartRoutine(menu.Tool(DebugMenu.TopMenuExec.CEILINGPT_GET)!);
        StepUntil(() => IsShown("3012"));
        Step(App.StepsPerSecond / 2);

        var row = Find("3012")!.Value;
        PressAndStray(row);
        Step(App.StepsPerSecond);
        Assert.False(dialog.ActiveSelf);

        Tap("3012");
        Assert.True(dialog.ActiveSelf);
    }

    // A minus press at zero is a change, so leaving asks, in the plain yes/no dialog. A back tap made while the
    // points are being sent (here, while the first attempt is retried) is dropped: once the result is shown the
    // editor stays on its list and asks nothing more.
    [Fact]
    public void TheCeilingQuestionIsPlainAndATapDuringTheSendIsDropped()
    {
        LoadCeilingGachas();
        Serve(20597, "\"afterPoints\":7,\"addIDs\":[3012]");
        int attempts = 0;
        var answer = App.Host.Http.Interceptor!;
        App.Host.Http.Interceptor = (request, send) =>
            request.RequestUri!.Query.EndsWith("prot=20597") && Interlocked.Increment(ref attempts) == 1
                ? throw new HttpRequestException("The line dropped.")
                : answer(request, send);
        var menu = SubScene.Create<DebugMenu>();
        var dialog = menu.Get("UICanvas/RectMask/CeilingPtGet/Dialog");
        menu.StartRoutine(menu.Tool(DebugMenu.TopMenuExec.CEILINGPT_GET)!);
        Tap("3012");
        Tap("−");
        var back = Find("決定 / 戻る")!.Value;
        Tap("決定 / 戻る");
        StepUntil(() => Says("の所持天井Ptを0Ptにしますか？"));
        Assert.True(IsShown("キャンセル"));
        Assert.False(IsShown("はい"));

        StepUntil(() => IsShown("OK"));
        Step(App.StepsPerSecond / 2);
        var ok = Find("OK")!.Value;
        Input.Send(new InputEvent.PointerDown(ok));
        Step();
        Input.Send(new InputEvent.PointerUp(ok));
        StepUntil(() => Volatile.Read(ref attempts) == 1);
        Input.Send(new InputEvent.PointerDown(back));
        Step();
        Input.Send(new InputEvent.PointerUp(back));
        Step();
        Assert.Equal(1, Volatile.Read(ref attempts));
        StepUntil(() => Says("の所持天井Ptが7Ptになりました"));
        Tap("OK");
        Step(App.StepsPerSecond);

        Assert.False(dialog.ActiveSelf);
        Assert.False(Says("マスタに該当なし"));
        Assert.Single(Commands, command => command == 20597);
        Assert.Equal(7, UserData.Get().GetInfoCeilpts(3012)?.ceilpts);
    }

    // A dialog writes its lines into one text.
    static bool Says(string line) =>
        App.Survey()
            .Any(seen => seen is { Alpha: > 0.5f, Graphic: Text text } && text.Value.Split('\n').Contains(line));
}
