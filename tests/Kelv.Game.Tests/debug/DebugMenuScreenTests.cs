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

    // A drag that scrolls the top menu carries the pressed entry along under the finger; letting go ends the scroll
    // and starts nothing, while a plain tap on the same entry opens its tool.
    [Fact]
    public void ADragThatScrollsTheTopMenuStartsNoToolButATapDoes()
    {
        var menu = SubScene.Create<DebugMenu>();
        var editor = menu.Get("UICanvas/RectMask/MoneyEdit");
        menu.StartRoutine(menu.Drive());
        StepUntil(() => IsShown("LP操作"));
        Step(App.StepsPerSecond / 2);

        var start = Find("LP操作")!.Value;
        Input.Send(new InputEvent.PointerDown(start));
        Step();
        for (int dy = 10; dy <= 60; dy += 10)
        {
            Input.Send(new InputEvent.PointerMove(start + new Vector2(0, dy)));
            Step();
        }
        // Held still before the release, so that the list does not fling on.
        Step(App.StepsPerSecond / 2);
        var end = start + new Vector2(0, 60);
        Assert.Equal(end.Y, Find("LP操作")!.Value.Y, 1);
        Input.Send(new InputEvent.PointerUp(end));
        Step(App.StepsPerSecond);
        Assert.False(editor.ActiveSelf);

        Tap("LP操作");
        Assert.True(editor.ActiveSelf);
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

    // A row is a plain button: a press that wanders while held and is let go on the row still picks it.
    [Fact]
    public void APressThatWandersAndEndsOnACeilingRowOpensItsPicker()
    {
        LoadCeilingGachas();
        var menu = SubScene.Create<DebugMenu>();
        var dialog = menu.Get("UICanvas/RectMask/CeilingPtGet/Dialog");
        menu.StartRoutine(menu.Tool(DebugMenu.TopMenuExec.CEILINGPT_GET)!);
        StepUntil(() => IsShown("3012"));
        Step(App.StepsPerSecond / 2);

        PressAndStray(Find("3012")!.Value);
        Step();
        Assert.True(dialog.ActiveSelf);
    }

    // The trade cards run by the drop rows' rarity, highest first, equal rarities in the file's row order (here not
    // the prize ids' order); each card's points come from its own card row's rarity: 0 without a card row, -1 for a
    // rarity with no rate.
    [Fact]
    public void TradeCardsKeepTheFileOrderAndCostByTheCardsOwnRarity()
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] =
                    "id,name,description,date_description,rate_webpage,type,m_point,trade_rarity,trade_type\n"
                    + "3001,灯3001,説明,いつでも,r.php,0,200,3,1",
                ["csv/gacha_trade"] = "id,ssr_rate,sr_rate,r_rate\n1,10,5,2",
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,price_mc,lot_count,buy_limit,gacha_type,start_date,end_date,sort,tutorial,tables\n"
                    + "3001,3001,灯スカウト,300,1,0,0,2020-01-05 09:00:00,2038-01-01 05:00:00,1,0,2000",
                ["csv/gacha_drop"] =
                    "id,gacha_id,card_id,rarity,pick_up,scout_trade\n"
                    + "9,3001,103,3,1,0\n5,3001,101,4,1,0\n7,3001,102,3,0,1\n3,3001,104,3,1,0\n"
                    + "4,3001,105,4,1,0\n2,3001,106,2,1,0\n8,3001,107,4,0,0",
                ["csv/card"] =
                    "card_id,chara_id,name,rarity\n101,1,潮騒の札,4\n102,1,灯火の札,2\n103,1,霧笛の札,3\n"
                    + "105,1,砂浜の札,1\n106,1,桟橋の札,2\n107,1,岬の札,4",
            }
        );
        var menu = SubScene.Create<DebugMenu>();
        var content = menu.Get("UICanvas/RectMask/CeilingPtGet/Dialog/CardListScroll/Viewport/Content");
        menu.StartRoutine(menu.Tool(DebugMenu.TopMenuExec.CEILINGPT_GET)!);
        Tap("3001");

        var cards = content
            .Children.Where(entry => entry.ActiveSelf)
            .Select(entry => (entry.Get<Text>("Text1").Value, entry.Get<Text>("Text2").Value));
        Assert.Equal(
            [
                ("SSR 潮騒の札", "必要ポイント:200"),
                (" 砂浜の札", "必要ポイント:-1"),
                ("SR 霧笛の札", "必要ポイント:100"),
                ("R 灯火の札", "必要ポイント:40"),
                (" ", "必要ポイント:0"),
            ],
            cards
        );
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

    // Twelve of each thing that the item-editing layer lists: skills, quest music and ranking schedules, two of these
    // with seasons, one of them with season ends.
    static void LoadPointEditorTables()
    {
        var ids = Enumerable.Range(1, 12).ToList();
        string Rows(Func<int, string> row) => string.Join("\n", ids.Select(row));
        LoadTables(
            new()
            {
                ["csv/passive_skill"] = "id,name,icon\n" + Rows(id => $"{id},技{id},{id}"),
                ["csv/main_quest_area"] = "quest_id,stage_id,target_style,bgm\n" + Rows(id => $"{id},{id},0,{id}"),
                ["csv/main_quest_bgm"] = "id,name,max_exp\n" + Rows(id => $"{id},曲{id},1000"),
                ["csv/event_schedule"] =
                    "id,event_id,name,exist_ranking,event_start,event_end\n"
                    + Rows(id =>
                        $"{id},{id},港灯{id},{id switch { 1 => 3, 2 => 4, _ => 1 }},2026-04-06 15:00:00,2026-04-20 15:00:00"
                    ),
                ["csv/event_list"] = "id,banner_id,happiness_id\n" + Rows(id => $"{id},{id},{8000 + id}"),
                ["csv/event_ranking_sp"] =
                    "event_id,ranking_id,ranking1_end,ranking2_end,ranking3_end\n"
                    + "1,1,2026-04-10 15:00:00,2026-04-15 15:00:00,2026-04-20 15:00:00",
            }
        );
    }

    static Node ItemEditWindow(DebugMenu menu) => menu.Get("UICanvas/RectMask/ItemEdit/Window");

    // The rows of the one list in the window, once the lists let go before it are gone.
    IReadOnlyList<Node> ListRows(Node window)
    {
        StepUntil(() => window.Children.Count(child => child.Name == "Scroll") == 1);
        return window.Get("Scroll/Content").Children;
    }

    // Each editor of the item-editing layer lists in the recycling list of ten rows with the debug scrollbar; the
    // skill list uses the short row, with neither a period nor a wide picture.
    [Theory]
    [InlineData(DebugMenu.TopMenuExec.SKILL_ITEM_EDIT, true)]
    [InlineData(DebugMenu.TopMenuExec.DEBUG_EDIT_BGMLV, false)]
    [InlineData(DebugMenu.TopMenuExec.EVENT_ADDUP_EDIT, false)]
    public void TheItemLayerEditorsListInTheRecyclingListWithItsScrollbar(DebugMenu.TopMenuExec tool, bool isShort)
    {
        LoadPointEditorTables();
        Serve(20806, "\"bgmList\":[]");
        Serve(20100, "\"itemList\":[]");
        var menu = SubScene.Create<DebugMenu>();
        var window = ItemEditWindow(menu);
        menu.StartRoutine(menu.Tool(tool)!);

        var rows = ListRows(window);
        Assert.Equal(10, rows.Count);
        Assert.All(rows, row => Assert.Equal(isShort, row.Find<Text>("Expire") is null));
        Assert.All(rows, row => Assert.Equal(isShort, row.Find<RawImage>("ImageForLong") is null));
        Assert.Single(window.AllBelow<Scrollbar>());
    }

    // A season that a reply leaves out keeps the points it held from an earlier schedule, or 0 when it never held any.
    // Season rows show the banner in the wide picture and their periods in plain digits. The question on leaving an
    // edited season is the plain yes/no dialog, and cancelling it sends nothing.
    [Fact]
    public void SeasonPointsCarryOverKeyByKeyAndTheQuestionIsPlain()
    {
        LoadPointEditorTables();
        Serve(20100, "\"itemList\":[]");
        Serve(22305, "\"ssnPts\":[{\"ssn\":1,\"pt\":10},{\"ssn\":2,\"pt\":20},{\"ssn\":3,\"pt\":30}]");
        var menu = SubScene.Create<DebugMenu>();
        var window = ItemEditWindow(menu);
        menu.StartRoutine(menu.Tool(DebugMenu.TopMenuExec.EVENT_ADDUP_EDIT)!);
        Tap("シーズン");
        Tap("港灯1");
        Node Season(string name)
        {
            StepUntil(() => ListRows(window).Any(row => row.ActiveSelf && row.Get<Text>("Name").Value == name));
            return ListRows(window).First(row => row.ActiveSelf && row.Get<Text>("Name").Value == name);
        }
        string Points(string name) => Season(name).Get<Text>("Num").Value;

        Assert.Equal(
            ["10", "20", "30"],
            [Points("港灯1 シーズン1"), Points("港灯1 シーズン2"), Points("港灯1 シーズン3")]
        );
        var second = Season("港灯1 シーズン2");
        Assert.Equal("2026/4/10 15:00:01～2026/4/15 15:00:00", second.Get<Text>("Expire").Value);
        Assert.NotNull(second.Get<RawImage>("ImageForLong").Texture);
        Assert.Null(second.Get<RawImage>("Image").Texture);

        Tap("戻る");
        Serve(22305, "\"ssnPts\":[{\"ssn\":1,\"pt\":5}]");
        Tap("港灯2");
        Assert.Equal(
            ["5", "20", "30", "0"],
            [Points("港灯2 シーズン1"), Points("港灯2 シーズン2"), Points("港灯2 シーズン3"), Points("港灯2 シーズン4")]
        );

        Tap("港灯2 シーズン2");
        Tap("+");
        Tap("戻る");
        CancelThePlainQuestion("のイベントポイント操作をサーバーに保存しますか？");
        Assert.DoesNotContain(22391, Commands);
    }

    // A question asked in the standard OK/キャンセル dialog, answered with キャンセル.
    void CancelThePlainQuestion(string question)
    {
        StepUntil(() => Says(question));
        Assert.True(IsShown("キャンセル"));
        Assert.False(IsShown("はい"));
        Tap("キャンセル");
        Step(App.StepsPerSecond);
    }

    // The music editor asks in the plain yes/no dialog; cancelling ends the editor without sending.
    [Fact]
    public void TheMusicQuestionIsPlainAndCancellingSendsNothing()
    {
        LoadPointEditorTables();
        Serve(20806, "\"bgmList\":[]");
        var menu = SubScene.Create<DebugMenu>();
        menu.StartRoutine(menu.Tool(DebugMenu.TopMenuExec.DEBUG_EDIT_BGMLV)!);
        Tap("全てMAX");
        CancelThePlainQuestion("全ての楽曲完成度を最大にします");
        Assert.False(menu.Get("UICanvas/RectMask/ItemEdit").ActiveSelf);
        Assert.DoesNotContain(20892, Commands);
    }

    // The record is dated a day before the game's now: Japan's wall clock sent as universal seconds would put it only
    // 15 hours back.
    [Fact]
    public void TheFriendBonusRecordIsDatedADayBeforeNow()
    {
        SetNow("2026-05-10 12:00:00");
        Serve(22490);
        JSON2Object? sent = null;
        var answer = App.Host.Http.Interceptor!;
        App.Host.Http.Interceptor = async (request, send) =>
        {
            if (request.Content is { } body)
                sent = JSON2Parser.parseEscapedObject(await body.ReadAsStringAsync());
            return await answer(request, send);
        };
        var menu = SubScene.Create<DebugMenu>();
        var window = menu.Get("UICanvas/RectMask/FriendIncentiveTest/Window");
        menu.StartRoutine(menu.Tool(DebugMenu.TopMenuExec.DEBUG_RECEIVE_FRIEND_INCENTIVE)!);
        StepUntil(() => IsShown("ボーナスランク : -"));
        PressAndLift(window.Get("Friend/Frame/Digit0th/PlusButton"));
        Tap("送信");
        StepUntil(() => Says("ホームに戻るとフレンドボーナスを受け取れます。"));

        long dayBefore = UnixTime("2026-05-09 12:00:00");
        Assert.Equal((1, 0), (sent!.getInt("frsupcnt"), sent.getInt("nonfrsupcnt")));
        Assert.InRange(sent.getLong("updated"), dayBefore, dayBefore + 60);
        Assert.Equal(sent.getLong("updated"), sent.getLong("lastrcv"));
    }

    sealed class StandInDisplay : Display
    {
        public override (int Width, int Height) CurrentResolution => (1920, 1080);
    }

    // A size that fits is set as it stands and leaves the inputs as typed; one that must be fitted is written back.
    [Theory]
    [InlineData(" 1200", "600", 1200, 600, 60, " 1200", "600")]
    [InlineData("3000", "600", 1820, 364, null, "1820", "364")]
    public void TheScreenSizeToolWritesBackOnlyASizeItHadToFit(
        string width,
        string height,
        int setWidth,
        int setHeight,
        int? rate,
        string shownWidth,
        string shownHeight
    )
    {
        var display = new StandInDisplay();
        App.Host.Display = display;
        var menu = SubScene.Create<DebugMenu>();
        var tool = menu.Get("UICanvas/RectMask/ScreenSizeEdit");
        tool.SetActive(true);
        var (w, h) = (
            tool.Get<InputField>("Window/Input/InputField_W"),
            tool.Get<InputField>("Window/Input/InputField_H")
        );
        (w.Value, h.Value) = (width, height);
        Tap("変更");

        Assert.Equal((setWidth, setHeight, false, rate), display.Asked);
        Assert.Equal((shownWidth, shownHeight), (w.Value, h.Value));
    }

    // A dialog writes its lines into one text.
    static bool Says(string line) =>
        App.Survey()
            .Any(seen => seen is { Alpha: > 0.5f, Graphic: Text text } && text.Value.Split('\n').Contains(line));
}
