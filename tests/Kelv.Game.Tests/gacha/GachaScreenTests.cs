namespace KelvApp.Tests;

using GachaPlateType = Gacha3.GachaButton.GachaPlate.TYPE;

public sealed class GachaScreenTests : ScreenTest
{
    /// <summary>One scout case and its ten-draw, on sale for ever, as most of these cases have them.</summary>
    const string OneCase = "id,name,description,date_description,rate_webpage,type\n2000,灯,説明,いつでも,r.php,0";

    const string TenDrawGoods =
        "id,gacha_id,name,price_mc,lot_count,buy_limit,gacha_type,start_date,end_date,sort,tutorial,tables\n"
        + "2002,2000,10回スカウト,1500,10,0,0,2020-01-01 00:00:00,2038-01-01 00:00:00,1,0,2000";

    const int GoodsList = 21602;
    const int ItemList = 20100;
    const int Passes = 20911;
    const int Draw = 21600;
    const int History = 21601;

    /// <summary>Opens the scout screen on these goods, with the items and passes the server has for the player.</summary>
    Gacha3 Open(string goodsIds, string items = "")
    {
        Serve(GoodsList, $"\"gchgdsids\":[{goodsIds}]");
        Serve(ItemList, items);
        Serve(Passes);
        var gacha = CurrentScene.CreateSubScene<Gacha3>();
        gacha.StartRoutine(Whole(gacha));
        return gacha;
    }

    [Theory]
    [InlineData("ショップへ", true)]
    [InlineData("閉じる", false)]
    public void TheShortageDialogOpensTheShopOnlyWhenAsked(string answer, bool opensShop)
    {
        var dialog = CurrentScene.CreateSubScene<GachaLackJewelScene>();
        dialog.SetVal(320, -1180, isBlur: false);
        var run = dialog.StartRoutine(dialog.Drive());

        StepUntil(() => IsShown("-1,180"));
        Tap(answer);
        if (opensShop)
        {
            // The jewel shop asks the server for its goods first.
            StepUntil(() => Routines.Running.Any(routine => routine.ToString()!.Contains(nameof(ShopDiaBuyDialog))));
            return;
        }
        StepUntil(() => run.IsDone);

        Assert.False(Routines.Running.Any(routine => routine.ToString()!.Contains(nameof(ShopDiaBuyDialog))));
        Assert.Equal(Common.Status.NONE, dialog.m_CommonStatus);
    }

    // In the tutorial the ten-draw is made on the device at once, with no price asked; the server hears of its prizes
    // only when the tutorial confirms them.
    [Fact]
    public void TheTutorialsTenDrawIsMadeOnTheDeviceWithoutAskingToPay()
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] =
                    "id,name,description,date_description,rate_webpage,type\n2000,はじめて,説明,いつでも,r.php,0",
                ["csv/gacha_goods"] =
                    TenDrawGoods
                    + "\n"
                    + "2000,2000,はじめてのスカウト,0,10,1,5,2020-01-01 00:00:00,2038-01-01 00:00:00,2,1,2000",
                ["csv/gacha_tables"] = "id,tables_id,rarity,probability\n1,20020,2,1\n2,20030,3,1\n3,20040,4,1",
                ["csv/gacha_drop"] = "id,gacha_id,card_id,rarity\n1,2000,11,2\n2,2000,21,3\n3,2000,31,4",
                ["csv/card"] = "card_id,chara_id,rarity\n11,1,2\n21,2,3\n31,3,4",
            }
        );
        Player.m_TutorialStep = Tutorial.Step.GACHA_2;
        Serve(GoodsList, "\"gchgdsids\":[2002,2000]");
        Serve(ItemList);
        Serve(Passes);

        var gacha = CurrentScene.CreateSubScene<Gacha3>();
        var filter = gacha.Node.Get("TutorialCanvas/TutorialFilter");
        // The screen is dimmed from the moment it is made, before its lists come.
        Assert.True(filter.ActiveInTree);
        var sideCover = gacha.Node.Get<RawImage>("UICanvas/RectMask/SideArea/Safe");
        Assert.True(sideCover.Enabled);
        var run = gacha.StartRoutine(Whole(gacha));
        // Only the ten-draw stands above the dimming; a tap on it passes the filter.
        TapGoods(gacha, 1);
        StepUntil(() => gacha.Draws.resultCards_.Count == 10);
        run.Stop();

        Assert.False(filter.ActiveInTree);
        Assert.False(sideCover.Enabled);
        Assert.Equal(
            gacha.Node.Get("UICanvas/RectMask/Gacha/GachaTop/BtnArea"),
            gacha.Node.Find("UICanvas/RectMask/Gacha/GachaTop/BtnArea/Btn_Gacha_2")?.Parent
        );

        Assert.DoesNotContain(Draw, Commands);
        Assert.False(IsShown("スカウト確認"));
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 2, 2, 3], gacha.Draws.resultCards_.Select(card => card.prize_id).Order());
    }

    // The price is paid, but the tables know none of the prizes, out of range as one of them is: rather than play the
    // bus with nothing in it, the screen says so and leaves for the title, which loads the tables again.
    [Fact]
    public void ADrawOfNothingThatTheTablesKnowSaysSoInPlaceOfTheBus()
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] = OneCase,
                ["csv/gacha_goods"] = TenDrawGoods,
                ["csv/card"] = "card_id,chara_id,rarity\n31,3,3",
            }
        );
        SetUtility("mc_max,9999999");
        Player.SetMc(3000);
        Serve(
            Draw,
            "\"fgem\":1500,\"dropList\":[{\"cdid\":998,\"newcd\":1},{\"cdid\":99999999999,\"newcd\":1}],"
                + "\"limitOverList\":[{\"slid\":5,\"cdid\":998,\"new\":1}]"
        );
        var gacha = Open("2002");
        TapGoods(gacha, 1);
        Tap("スカウトする");
        StepUntil(() => Shows("この端末のデータにありません"));
        Step(App.StepsPerSecond);

        Assert.Equal(1500, Player.mc);
        Assert.Empty(gacha.Draws.resultCards_);
        Assert.DoesNotContain(Routines.Running, routine =>
            routine.ToString()!.Contains(nameof(GachaEffect)) || routine.ToString()!.Contains("Bus")
        );
    }

    // Each prize of a draw is a row; a card sits in its rarity frame on the card base, anything else on the item base.
    [Fact]
    public void TheHistoryShowsEachPrizeOfADrawOnTheBaseOfItsKind()
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] = OneCase,
                ["csv/gacha_goods"] = TenDrawGoods,
                ["csv/card"] = "card_id,chara_id,rarity,name\n31,3,3,夜明けの弓",
                ["csv/chara"] = "id\n3",
                ["csv/item"] = "id,name\n9701,灯のメダル",
            }
        );
        SetUtility("unit_text_money,コイン");
        Serve(GoodsList, "\"gchgdsids\":[2002]");
        Serve(ItemList);
        Serve(Passes);
        Serve(
            History,
            "\"executedList\":[{\"gchgdsid\":2002,\"dt\":1776222000,\"drops\":["
                + "{\"cdid\":31},{\"itid\":9701,\"itqty\":3},{\"mny\":1500}]}]"
        );

        var gacha = CurrentScene.CreateSubScene<Gacha3>();
        gacha.StartRoutine(Whole(gacha));
        var markWhenSent = RecordMarkWhenSent();
        Tap("スカウト履歴");
        StepUntil(() => IsShown("【コイン】×1500"));
        // The history is asked for without the connecting mark.
        Assert.False(markWhenSent[History]);

        var rows = gacha.node_GachaHistories.Where(row => row.tf.ActiveSelf).OrderBy(row => -row.tf.Position.Y);
        Assert.Equal(
            [("【夜明けの弓】", 0, CardRarity.SR), ("【灯のメダル】×3", 1, 0), ("【コイン】×1500", 1, 0)],
            rows.Select(row => (row.Title.Value, row.imgctl_base.m_Index, row.imgctl.m_Index))
        );

        // Until the next draw, the list is shown again without asking the server.
        PressBack();
        StepUntil(() => !IsShown("【コイン】×1500"));
        Tap("スカウト履歴");
        StepUntil(() => IsShown("【コイン】×1500"));
        Assert.Single(Commands, History);
    }

    // A goods that draws as many as the points pay for: two digits are drawn wide, three pressed together.
    [Theory]
    [InlineData(50, "5", 1.45f, 5f, "50Pt")]
    [InlineData(1200, "120", 1.15f, -3f, "1200Pt")]
    public void ADrawOfAsManyAsCanBePaidShowsItsCountToFit(
        int points,
        string count,
        float widthScale,
        float spacing,
        string price
    )
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] =
                    "id,name,description,date_description,rate_webpage,type\n1000,フレンド,説明,いつでも,r.php,0",
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,lot_count,lot_count_type,buy_limit,gacha_type,start_date,end_date,sort,tables\n"
                    + "1003,1000,まとめてスカウト,0,1,0,1,2020-01-01 00:00:00,2038-01-01 00:00:00,1,1000",
                ["csv/gacha_max"] = "id,gacha_id,multiple,lower_limit,upper_limit,price_fp\n1,1003,1,1,200,10",
            }
        );
        Player.SetFriendPoint(points);
        var gacha = Open("1003");
        StepUntil(() => IsGoodsShown(gacha, 0));

        var button = gacha.gachaButton[0];
        Assert.Equal(Gacha3.GachaButton.GachaPlate.TYPE.MULTIPLE_TIMES, button.button.Type);
        var text = button.MultipleCountNumText;
        Assert.Equal((count, widthScale, spacing), (text.Value, text.Node.LocalScale.X, text.LetterSpacing));
        Assert.Equal(price, button.MultipleUseNumText.Value);
    }

    // The face of a goods button is the plate of its kind of draw, and the goods' name shows nowhere on it. The plates
    // are given by slot (ticket, ten draws, other counts, once-only), "-" for an empty slot.
    [Theory]
    [InlineData("2002,2003,2001,200000", "TICKET TEN_TIMES ONCE ONCE", "ジュエル十回 チケット一回 有償毎日")]
    [InlineData("1002,100001", "- TEN_TIMES - FREE_TEN_TIMES_A_DAY", "友十回 友毎日")]
    public void AGoodsButtonsFaceIsThePlateOfItsKindOfDraw(string goodsIds, string plates, string names)
    {
        const string always = "2020-01-01 00:00:00,2038-01-01 00:00:00";
        LoadTables(
            new()
            {
                ["csv/gacha_case"] =
                    "id,name,description,date_description,rate_webpage,type\n2000,灯,説明,いつでも,r.php,0\n"
                    + "1000,友,説明,いつでも,r.php,1",
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,price_mc,price_rm,price_fp,ticket_item_id,ticket_item_qty,lot_count,buy_limit,"
                    + "is_daily_reset,gacha_type,start_date,end_date,sort,tables\n"
                    + $"2002,2000,ジュエル十回,1500,0,0,0,0,10,0,0,0,{always},1,2000\n"
                    + $"2003,2000,チケット一回,0,0,0,4001,1,1,0,0,0,{always},2,2000\n"
                    + $"2001,2000,ジュエル一回,150,0,0,0,0,1,0,0,0,{always},3,2000\n"
                    + $"200000,2000,有償毎日,0,50,0,0,0,1,1,1,0,{always},4,2000\n"
                    + $"1002,1000,友十回,0,0,1000,0,0,10,0,0,1,{always},1,1000\n"
                    + $"100001,1000,友毎日,0,0,0,0,0,1,1,1,1,{always},2,1000",
                ["csv/item"] = "id,name\n4001,灯のチケット",
            }
        );
        var gacha = Open(goodsIds, "\"itemList\":[{\"id\":4001,\"qty\":1}]");
        StepUntil(() => IsGoodsShown(gacha, 1));

        foreach (var (slot, plate) in plates.Split(' ').Index().Where(plate => plate.Item != "-"))
        {
            var (button, type) = (gacha.gachaButton[slot], Enum.Parse<GachaPlateType>(plate));
            Assert.Equal(type, button.button.Type);
            Assert.Same(Resources.Load<Sprite>($"ui/gacha/plate_{(int)type}"), button.Normal.Sprite);
        }
        Assert.All(names.Split(' '), name => Assert.False(IsShown(name)));
    }

    // The limit label stands at its own local x beside a shown bonus button, keeping its height, and goes back after.
    [Fact]
    public void TheLimitLabelStepsAsideForTheBonusButtonAndBack()
    {
        LoadTables(new() { ["csv/gacha_case"] = OneCase, ["csv/gacha_goods"] = TenDrawGoods });
        var gacha = Open("2002");
        StepUntil(() => IsGoodsShown(gacha, 1));
        var area = new Gacha3.MainArea(gacha.Node.Get("UICanvas/RectMask/Gacha/GachaTop/MainArea"));
        var place = area.label_005.LocalPosition;

        area.SetBonusButtonActive(true);
        Assert.Equal(place with { X = 421 }, area.label_005.LocalPosition);
        area.SetBonusButtonActive(false);
        Assert.Equal(place, area.label_005.LocalPosition);
        Assert.NotEqual(421, place.X);
    }

    // A button that last showed the free text, with the friend-point icon hidden and the text moved, shows a friend-point
    // price that follows with its icon and at its own place.
    [Theory]
    [InlineData(100001)]
    [InlineData(1004)]
    public void AFriendPointPriceAfterTheFreeTextHasItsIconAndPlaceBack(int freeGoods)
    {
        const string always = "2020-01-01 00:00:00,2038-01-01 00:00:00";
        LoadTables(
            new()
            {
                ["csv/gacha_case"] =
                    "id,name,description,date_description,rate_webpage,type\n1000,友,説明,いつでも,r.php,1",
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,price_mc,price_fp,lot_count,buy_limit,is_daily_reset,gacha_type,start_date,"
                    + "end_date,sort,tables\n"
                    + $"1002,1000,友十回,0,1000,10,0,0,1,{always},1,1000\n"
                    + $"100001,1000,友毎日,0,0,1,1,1,1,{always},2,1000\n"
                    + $"1004,1000,無料十回,0,0,10,0,0,0,{always},3,1000",
            }
        );
        var gacha = Open("1002");
        StepUntil(() => IsGoodsShown(gacha, 1));
        var button = gacha.gachaButton[1];
        float placeX = button.FriendPt.Node.LocalPosition.X;
        var goods = Master.mGachaGoods;

        button.SetGachaBtnIcon(gacha, goods.Get(freeGoods)!, 1, isTutorial: false);
        Assert.Equal((STR_TABLE.GACHA_TXT_FREE, false), (button.FriendPt.Value, button.FriendIcon.ActiveSelf));
        button.SetGachaBtnIcon(gacha, goods.Get(1002)!, 1, isTutorial: false);

        Assert.Equal(
            ("1000Pt", true, placeX),
            (button.FriendPt.Value, button.FriendIcon.ActiveSelf, button.FriendPt.Node.LocalPosition.X)
        );
        Assert.NotEqual(-2, placeX);
    }

    // A once-only goods with a guaranteed SSR cycles its two labels as the button's animator states, each shown alone
    // until its state has played.
    [Fact]
    public void AGoodsButtonPlaysItsLabelStatesInTurn()
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] = OneCase,
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,price_mc,lot_count,buy_limit,gacha_type,start_date,end_date,sort,tables,relot_rank\n"
                    + "2005,2000,SSRスカウト,300,1,1,0,2020-01-01 00:00:00,2038-01-01 00:00:00,1,2000,5",
            }
        );
        var gacha = Open("2005");
        StepUntil(() => IsGoodsShown(gacha, 3));
        var button = gacha.gachaButton.Single(button => button.IsActive());
        var animator = button.CampaignAnim;
        Assert.True(animator.Enabled);

        var seen = new List<(string?, bool, bool)>();
        Step(App.StepsPerSecond / 2);
        for (int turn = 0; turn < 3; turn++)
        {
            seen.Add((animator.State, button.onetimeLimit.ActiveSelf, button.ssr.ActiveSelf));
            Step(App.StepsPerSecond * 2);
        }
        Assert.Equal(
            [
                ("LABEL_ANIM_ONE_LIMIT", true, false),
                ("LABEL_ANIM_SSR", false, true),
                ("LABEL_ANIM_ONE_LIMIT", true, false),
            ],
            seen
        );
    }

    // A birthday goods names the medals each draw brings; three digits take the wider plate.
    [Theory]
    [InlineData(99, 130f)]
    [InlineData(100, 148f)]
    public void ABirthdayGoodsShowsItsMedalsOnAPlateThatFitsThem(int medals, float plateWidth)
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] =
                    "id,name,description,date_description,rate_webpage,type,bd_item_id\n"
                    + "3000,誕生日,説明,いつでも,r.php,3,9801",
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,price_mc,lot_count,buy_limit,gacha_type,start_date,end_date,sort,tables,"
                    + "bd_item_id,bd_item_qty\n"
                    + $"3001,3000,誕生日スカウト,300,1,0,3,2020-01-01 00:00:00,2038-01-01 00:00:00,1,3000,9801,{medals}",
                ["csv/item"] = "id,name\n9801,誕生日メダル",
            }
        );
        var gacha = Open("3001");
        StepUntil(() => IsGoodsShown(gacha, 2));

        var button = gacha.gachaButton.Single(button => button.IsActive());
        Assert.Contains(Gacha3.LabelAnim.LABEL_ANIM_GET_POINT, button.LabelAnimNames);
        Assert.Equal($"{medals}", button.txtBirthdayPointNum.Value);
        Assert.Equal(plateWidth, button.rtraBirthdayPointLabel.SizeDelta.X);
    }

    /// <summary>A select-ticket scout, 4000, paid with the ticket 5001.</summary>
    static void LoadSelectTicket(int ticketsPerDraw, Dictionary<string, string>? more = null) =>
        LoadTables(
            new(more ?? [])
            {
                ["csv/gacha_case"] =
                    "id,name,description,date_description,rate_webpage,type\n4000,選べる,説明,いつでも,r.php,0",
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,lot_count,buy_limit,gacha_type,start_date,end_date,sort,tables,ticket_item_id,"
                    + "ticket_item_qty,select_gacha\n"
                    + $"4001,4000,選べるスカウト,1,0,0,2020-01-01 00:00:00,2038-01-01 00:00:00,1,4000,5001,{ticketsPerDraw},1",
                ["csv/item"] = "id,name\n5001,選べるチケット",
            }
        );

    // A select ticket shows what a draw would leave; a ticket that cannot pay for one draw shows it in red and ignores
    // taps.
    [Fact]
    public void ATicketShortOfOneDrawIsListedInRedAndCannotBePicked()
    {
        LoadSelectTicket(ticketsPerDraw: 10);
        var gacha = Open("4001", "\"itemList\":[{\"id\":5001,\"qty\":3}]");
        TapGoods(gacha, 0);
        StepUntil(() => IsShown("選べるチケット"));

        Assert.True(IsShown("<color=#C40300>-7</color>"));
        Assert.True(IsShown("3"));
        Tap("選べるチケット");
        Assert.True(IsShown("選べるチケット"));
        PressBack();
        StepUntil(() => !IsShown("選べるチケット"));
    }

    // A press on a ticket row that moves away and comes back is a drag of the list, not a pick; a plain tap picks.
    [Fact]
    public void APressThatStraysFromATicketRowDoesNotPickIt()
    {
        LoadSelectTicket(ticketsPerDraw: 1);
        var gacha = Open("4001", "\"itemList\":[{\"id\":5001,\"qty\":3}]");
        TapGoods(gacha, 0);
        StepUntil(() => IsShown("選べるチケット"));
        Step(App.StepsPerSecond / 2);

        var row = Find("選べるチケット")!.Value;
        PressAndStray(row);
        Step(App.StepsPerSecond);
        Assert.True(IsShown("選べるチケット"));

        Tap("選べるチケット");
        StepUntil(() => !IsShown("選べるチケット"));
    }

    // Only the plain ticket draw tells of an expired ticket; a select ticket refused so shows the connection's own text.
    [Fact]
    public void ASelectTicketRefusedAsExpiredShowsTheConnectionsOwnText()
    {
        LoadSelectTicket(
            ticketsPerDraw: 1,
            new()
            {
                ["csv/gacha_drop"] = "id,gacha_id,card_id,rarity\n1,4000,12,4",
                ["csv/chara"] = "id,sort_id,sort_other,name\n1,1,0,灯里",
                ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type,name\n12,1,4,1,1,灯",
            }
        );
        Refuse(21603, DBConnect.ResultCode.ExpiredItem);
        var gacha = Open("4001", "\"itemList\":[{\"id\":5001,\"qty\":3}]");
        TapGoods(gacha, 0);
        Tap("選べるチケット");
        StepUntil(() => Routines.Running.Any(routine => routine.ToString()!.Contains(nameof(CardList))));
        Step(App.StepsPerSecond);
        for (int i = 0; i < 20 && !IsShown("スカウト確認"); i++)
        {
            var tile = Find("Lv<size=7></size>1/1")!.Value;
            Input.Send(new InputEvent.PointerDown(tile));
            Step();
            Input.Send(new InputEvent.PointerUp(tile));
            Step(App.StepsPerSecond / 2);
        }
        Tap("スカウトする");
        StepUntil(() => Commands.Contains(21603));
        StepUntil(() => Shows("通信エラーが発生しました。"));

        Assert.False(Shows("有効期限が切れました"));
    }

    // Ten draws with a ticket cost ten times the tickets of one: a goods of two tickets a draw needs twenty held, and
    // with fewer the ten-draw button explains itself instead of sending a draw the server would refuse.
    [Theory]
    [InlineData(10)]
    [InlineData(19)]
    public void TenTicketDrawsAreNotOfferedWithFewerThanTenTimesTheTicketsOfOne(int held)
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] =
                    "id,name,description,date_description,rate_webpage,type\n4000,灯台,説明,いつでも,r.php,0",
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,lot_count,buy_limit,gacha_type,start_date,end_date,sort,tables,ticket_item_id,"
                    + "ticket_item_qty,select_gacha\n"
                    + "4001,4000,チケットスカウト,1,0,0,2020-01-01 00:00:00,2038-01-01 00:00:00,1,4000,5001,2,0",
                ["csv/item"] = "id,name\n5001,灯台チケット",
            }
        );
        SetUtility("ticket_together_insufficient,チケット不足", "ticket_together_insufficient_info,まとめて引けません");
        var gacha = Open("4001", $"\"itemList\":[{{\"id\":5001,\"qty\":{held}}}]");
        TapGoods(gacha, 0);
        Tap("灯台チケット");
        StepUntil(() => IsShown("10回スカウト"));

        Tap("10回スカウト");
        StepUntil(() => IsShown("まとめて引けません"));
        Assert.DoesNotContain(Draw, Commands);
    }

    static bool Shows(string line) =>
        App.Survey().Any(seen => seen is { Alpha: > 0.5f, Graphic: Text label } && label.Value.Contains(line));

    // With nothing on sale the screen still runs, with no banner and no goods to draw.
    [Fact]
    public void WithNoGachaOnSaleNoGoodsButtonShows()
    {
        LoadTables(new() { ["csv/gacha_case"] = OneCase, ["csv/gacha_goods"] = TenDrawGoods });
        var gacha = Open("");
        StepUntil(() => IsShown("スカウト履歴"));
        Step(App.StepsPerSecond);

        Assert.Empty(gacha.gachaIDs_);
        Assert.Equal(-1, gacha.selectedGachaIDIndex_);
        Assert.DoesNotContain(gacha.gachaButton, button => button.IsActive());
    }

    // The screen's own gems show what the player holds, in plain digits, and the description box shows the sale period
    // with the description, or the description alone when the case names no period. The box takes the description as
    // it stands; the main area's copy breaks it at each "|".
    [Theory]
    [InlineData("いつでも", "説明", "いつでも 説明 ")]
    [InlineData("", "説明", "  説明")]
    [InlineData("いつでも", "一行目|二行目", "いつでも 一行目|二行目 ")]
    public void TheGemsAndTheDescriptionBoxFollowTheShownGacha(string period, string description, string shown)
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] = OneCase.Replace(",いつでも,", $",{period},").Replace(",説明,", $",{description},"),
                ["csv/gacha_goods"] = TenDrawGoods,
            }
        );
        (Player.payment, Player.mc) = (1200, 34567);
        var gacha = Open("2002");
        StepUntil(() => IsGoodsShown(gacha, 1));

        var base_ = gacha.Get("UICanvas/RectMask/Base");
        Assert.Equal(("1200", "34567"), (base_.Get<Text>("Dia/DiaPaid").Value, base_.Get<Text>("Dia/DiaFree").Value));
        string Shown(string path) => base_.Get(path) is { ActiveSelf: true } node ? node.Get<Text>().Value : "";
        Assert.Equal(
            shown,
            string.Join(
                " ",
                Shown("Title/DescriptionBox/WithDate/Date"),
                base_.Get("Title/DescriptionBox/WithDate").ActiveSelf
                    ? base_.Get<Text>("Title/DescriptionBox/WithDate/Description").Value
                    : "",
                base_.Get("Title/DescriptionBox/WithoutDate").ActiveSelf
                    ? base_.Get<Text>("Title/DescriptionBox/WithoutDate/Description").Value
                    : ""
            )
        );
        Assert.Equal(
            description.Replace("|", "\n"),
            gacha.Get<Text>("UICanvas/RectMask/Gacha/GachaTop/MainArea/Info/txt_Info").Value
        );
    }

    // A friend-point gacha writes the friend points held into the top band; a gem gacha writes the gems and leaves the
    // friend points as the screen first wrote them on entry. The band shows with every gacha, so a count left to the
    // friend-point gachas alone would read 0 there to a player holding points.
    [Theory]
    [InlineData("price_mc", "1200", "0", "5")]
    [InlineData("price_fp", "1200", "0", "9876")]
    public void TheShownGachaWritesOnlyItsOwnCurrency(string priceColumn, string paid, string free, string friend)
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] = OneCase,
                ["csv/gacha_goods"] = TenDrawGoods.Replace(",price_mc,", $",{priceColumn},"),
            }
        );
        (Player.payment, Player.mc, Player.friendPoint) = (1200, 0, 5);
        var gacha = Open("2002");
        Player.friendPoint = 9876;
        StepUntil(() => IsGoodsShown(gacha, 1));

        var base_ = gacha.Get("UICanvas/RectMask/Base");
        var friendText = base_.Get<Text>("FriendPoint/FriendPoint");
        Assert.Equal(
            (paid, free, friend),
            (base_.Get<Text>("Dia/DiaPaid").Value, base_.Get<Text>("Dia/DiaFree").Value, friendText.Value)
        );
        Assert.Contains(App.Survey(), seen => seen is { Alpha: > 0.5f } && seen.Graphic == friendText);
    }

    // A first goods at the campaign price names the campaign's end in place of the sale period while the player is in
    // the campaign. Outside it that goods is not offered, the campaign gives no end, and the sale period stands.
    [Theory]
    [InlineData(true, "4/16 11:00まで")]
    [InlineData(false, "いつでも")]
    public void ACampaignPricedGachaShowsTheCampaignsEndOnlyToAPlayerInIt(bool isInCampaign, string limit)
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] = OneCase,
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,price_mc,lot_count,buy_limit,gacha_type,start_date,end_date,sort,tutorial,tables,"
                    + "campaign_id,campaign_limit_hour\n"
                    + "2001,2000,1回スカウト,50,1,0,0,2020-01-01 00:00:00,2038-01-01 00:00:00,1,0,2000,300,24\n"
                    + TenDrawGoods.Split('\n')[1]
                    + ",0,0",
            }
        );
        if (isInCampaign)
            Player.campaignLists = [new UserData.CampaignList(300, (int)UnixTime("2026-04-15 11:00:00"))];
        var gacha = Open("2001,2002");
        StepUntil(() => IsGoodsShown(gacha, 1));

        Assert.Equal(
            limit,
            gacha.Get<Text>("UICanvas/RectMask/Gacha/GachaTop/MainArea/label_005_normal/txt_limit").Value
        );
    }

    // A background row of id 0 names no picture: the slide show passes it over.
    [Fact]
    public void TheSlideShowTakesOnlyTheBackgroundsThatNameAPicture()
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] = OneCase,
                ["csv/gacha_goods"] = TenDrawGoods,
                ["csv/gacha_bg"] = "id,gacha_id,movie_flag\n0,2000,0\n3,2000,0",
            }
        );
        var gacha = Open("2002");
        StepUntil(() => IsGoodsShown(gacha, 1));

        Assert.Equal([3], gacha.activeSlot);
    }

    // The whole screen fades as one: the background stills stand at the same alpha as the banners and buttons while
    // the screen fades in and out, and nothing of it shows before its lists are built.
    [Fact]
    public void TheBackgroundFadesWithTheRestOfTheScreen()
    {
        LoadTables(new() { ["csv/gacha_case"] = OneCase, ["csv/gacha_goods"] = TenDrawGoods });
        var gacha = Open("2002");
        Dictionary<string, float> AlphaByLayer() =>
            App.Survey()
                .Where(seen => seen.Graphic.Node.IsWithin(gacha.Node))
                .GroupBy(seen => LayerOf(seen.Graphic.Node))
                .ToDictionary(layer => layer.Key, layer => layer.Max(seen => seen.Alpha));
        string LayerOf(Node node) => node.Parent == gacha.Node ? node.Name : LayerOf(node.Parent!);

        Step();
        Assert.All(AlphaByLayer().Values, alpha => Assert.Equal(0, alpha));
        StepUntil(() => AlphaByLayer().GetValueOrDefault("UICanvas") is > 0 and < 1);
        var fadingIn = AlphaByLayer();
        Assert.Equal(fadingIn["UICanvas"], fadingIn["BgImgCanvas"]);

        StepUntil(() => IsGoodsShown(gacha, 1));
        gacha.StartRoutine(gacha.SlideOut__());
        StepUntil(() => AlphaByLayer().GetValueOrDefault("UICanvas") is > 0 and < 1);
        var fadingOut = AlphaByLayer();
        Assert.Equal(fadingOut["UICanvas"], fadingOut["BgImgCanvas"]);
    }

    // The slide show's timer gives way to a tap: a button let go in the very frame the five seconds run out still opens
    // what it names, rather than the slide show's move taking its place.
    [Fact]
    public void ATapInTheFrameTheSlideShowMovesOnIsNotLost()
    {
        LoadTables(
            new()
            {
                ["csv/gacha_case"] = OneCase,
                ["csv/gacha_goods"] = TenDrawGoods,
                ["csv/gacha_bg"] = "id,gacha_id,movie_flag\n1,2000,0\n2,2000,0",
            }
        );
        Serve(History, "\"executedList\":[]");
        var gacha = Open("2002");
        StepUntil(() => IsShown("スカウト履歴"));
        Step(App.StepsPerSecond / 2);
        var point = Find("スカウト履歴")!.Value;
        gacha.updateNextImageTime = 0;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        gacha.updateNextImageTime = 5;
        Input.Send(new InputEvent.PointerUp(point));
        Step();

        Assert.Equal(0, gacha.updateNextImageTime, 0.1f);
        StepUntil(() => Commands.Contains(History));
    }

    // A jewel price on a goods button is written in plain digits, as the paid-jewel and friend-point prices are.
    [Fact]
    public void AGoodsButtonWritesItsJewelPriceInPlainDigits()
    {
        LoadTables(new() { ["csv/gacha_case"] = OneCase, ["csv/gacha_goods"] = TenDrawGoods });
        var gacha = Open("2002");
        StepUntil(() => IsGoodsShown(gacha, 1));

        Assert.True(IsShown("1500"));
        Assert.False(IsShown("1,500"));
    }

    /// <summary>The centre of the goods button in a slot, once it shows.</summary>
    static Vector2? GoodsFace(Gacha3 gacha, int slot) =>
        App.Survey()
            .Where(seen => seen is { Alpha: > 0.5f } && seen.Graphic == gacha.gachaButton[slot].Normal)
            .Select(seen => (Vector2?)seen.ScreenRect.Center)
            .LastOrDefault();

    static bool IsGoodsShown(Gacha3 gacha, int slot) => GoodsFace(gacha, slot) is not null;

    /// <summary>Waits for the goods button in a slot to show and come to rest, and taps it.</summary>
    void TapGoods(Gacha3 gacha, int slot)
    {
        StepUntil(() => IsGoodsShown(gacha, slot));
        Step(App.StepsPerSecond / 2);
        var point = GoodsFace(gacha, slot)!.Value;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step(App.StepsPerSecond / 2);
    }

    static IEnumerator Whole(Gacha3 gacha)
    {
        yield return gacha.StartDrive();
        yield return gacha.SlideIn__();
        yield return gacha.Drive();
    }
}
