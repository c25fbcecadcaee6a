/*
 * Runs the trade shop screen against a small set of tables and checks its goods list, its check
 * panel and the moves between them. The constructor loads three groups, whose ids the tests pass
 * to Shortcut to land directly on a goods list; tests that start at the group list call SetCommon
 * instead. The opening callback stores the screen in a local, which is usable once a StepUntil has
 * seen the list. Several tests then look at animators in mid-motion, so the order and number of
 * steps there are part of what is tested.
 */
namespace KelvApp.Tests;

public sealed class TradeShopTests : WidgetTest
{
    const int GetGifts = 20400;
    const int GetPosters = 23300;
    const int GetAchievements = 20600;

    public TradeShopTests()
    {
        // Goods 3 names item 7777 and goods 4 names card 555, neither of which has a row. Range(5,
        // 10) makes goods 5 to 14, which put the hourglass, goods 15, far enough down that it has
        // to be scrolled to. Goods 18 sets both an item and a card.
        LoadTables(
            new()
            {
                ["csv/item"] =
                    "id,name,item_type,limit\n8001,かもめメダル,8,99999\n8002,練習曲集,2,9999\n8003,星砂の砂時計,2,9999",
                ["csv/card"] = "card_id,chara_id,rarity,name\n101,1,3,港の朝\n102,1,1,波止場の歌",
                ["csv/trade_group"] =
                    "id,name,category,limit_reset_type,src_item_id,event_id,start_date,end_date,tab\n"
                    + "1,かもめメダル交換所,メダル交換,0,8001,0,2023-01-01 00:00:00,,1\n"
                    + "2,称号交換所,称号交換,0,8001,0,2023-01-01 00:00:00,,1\n"
                    + "3,譜面交換所,譜面交換,0,8001,0,2023-01-01 00:00:00,,1",
                ["csv/achievement"] = "id,name\n501,金の指揮棒\n502,銀の譜面台",
                ["csv/trade_goods"] =
                    "id,group_id,sort_index,src_item_qty,dst_item_id,dst_item_qty,dst_card_id,limit,start_date,end_date,dst_achievement_id\n"
                    + "1,1,1,10,0,0,101,0,,\n"
                    + "2,1,2,10,0,0,102,0,,\n"
                    + "3,1,3,10,7777,2,0,0,,\n"
                    + "4,1,4,10,0,0,555,0,,\n"
                    + string.Concat(Enumerable.Range(5, 10).Select(id => $"{id},1,{id},10,8002,1,0,0,,\n"))
                    + "15,1,15,10,8003,1,0,0,,2026-04-15 12:30:00\n"
                    + "16,2,1,10,0,0,0,0,,,501\n"
                    + "17,2,2,10,0,0,0,0,,,502\n"
                    + "18,3,1,17,7777,1,101,0,,,0\n"
                    + "19,3,2,13,8002,1,0,0,,,0",
            }
        );
        SetUtility(
            "SYS_TXT_KIGENNASHI,期限なし",
            "SYS_TXT_SEIGENNASHI,制限なし",
            "SYS_FMT_PIECEL,×{0}",
            "QUEST_TXT_FREEBIE_LIST,交換アイテム一覧",
            "already_got,入手済み"
        );
        Serve(GetGifts, "\"giftList\":[]");
        Serve(GetPosters, "\"posterList\":[]");
    }

    [Fact]
    public void CardGoodsWearTheirCardsRarityAndGoodsWithoutAMasterRowKeepThePlainFrame()
    {
        TradeShop? shop = null;
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<TradeShop>(opened => (shop = opened).Shortcut(1)));
        StepUntil(() => IsShown("港の朝") && IsShown("波止場の歌"));
        Step(App.StepsPerSecond);

        // Two parents up from the name text, past label_Item, is the node of the whole slot, from
        // which the other paths are read.
        var goods = shop!
            .Get("UICanvas/SafeArea/ExchangeItem")
            .AllBelow<Text>(includeHidden: false)
            .Where(text => text.Node.Name == "txt_ItemName")
            .Select(text => text.Node.Parent!.Parent!)
            .ToList();
        // Cards 101 and 102 have rarity 3 and 1, and the frame index follows them. The unknown
        // item and the unknown card both give an empty name and index 0.
        Assert.Equal(
            [("港の朝", 3), ("波止場の歌", 1), ("", 0), ("", 0)],
            goods
                .Take(4)
                .Select(node =>
                    (
                        node.Get<Text>("label_Item/txt_ItemName").Value,
                        node.Get<ImageControl>("Item/icon_004_present/Rarity").m_Index
                    )
                )
        );
        // An item that the table lacks is still offered in its amount.
        Assert.Equal("×2", goods[2].Get<Text>("label_Item/txt_ItemNum").Value);
    }

    [Fact]
    public void GoodsListedAsOpenStayOpenUntilTheListIsBuiltAgain()
    {
        // The clock is set before the screen opens, because the list is built with it: at 12:00
        // the hourglass still has half an hour.
        SetNow("2026-04-15 12:00:00");
        TradeShop? shop = null;
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<TradeShop>(opened => (shop = opened).Shortcut(1)));
        StepUntil(() => IsShown("港の朝"));
        Step(App.StepsPerSecond);

        // The hourglass ends at 12:30; by the time it is scrolled into view that has passed.
        SetNow("2026-04-15 13:00:00");
        // Stops at the first drag that brings the hourglass into view; after eight the wait below
        // decides.
        for (int drag = 0; drag < 8 && !IsShown("星砂の砂時計"); drag++)
            Drag(0, 600);
        StepUntil(() => IsShown("星砂の砂時計"));
        var hourglass = shop!
            .Get("UICanvas/SafeArea/ExchangeItem")
            .AllBelow<Text>(includeHidden: false)
            .First(text => text.Value == "星砂の砂時計")
            .Node.Parent!.Parent!;
        // Still drawn with the window of an open goods, although the clock is now half an hour
        // past its end.
        Assert.True(hourglass.Get("Button/window_013_a").ActiveSelf);
        Assert.False(hourglass.Get("Button/window_013_c").ActiveSelf);
    }

    [Fact]
    public void AnAchievementThePlayerHoldsIsShownOwnedAndCannotBeTradedAgain()
    {
        // The reply marks 501 as held and 502 as not held. Both goods have limit 0, so 502 reads
        // 制限なし, while holding 501 replaces that text and hides the window of a tradable goods.
        Serve(GetAchievements, "\"achievementList\":[{\"acvid\":501,\"isGet\":1},{\"acvid\":502,\"isGet\":0}]");
        TradeShop? shop = null;
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<TradeShop>(opened => (shop = opened).Shortcut(2)));
        StepUntil(() => IsShown("金の指揮棒") && IsShown("銀の譜面台"));
        Step(App.StepsPerSecond);

        var goods = shop!
            .Get("UICanvas/SafeArea/ExchangeItem")
            .AllBelow<Text>(includeHidden: false)
            .Where(text => text.Node.Name == "txt_ItemName")
            .Select(text => text.Node.Parent!.Parent!);
        Assert.Equal(
            [("金の指揮棒", "入手済み", false), ("銀の譜面台", "制限なし", true)],
            goods.Select(node =>
                (
                    node.Get<Text>("label_Item/txt_ItemName").Value,
                    node.Get<Text>("txt_ItemRemain").Value,
                    node.Get("Button/window_013_a").ActiveSelf
                )
            )
        );
    }

    // The check panel is sent out and not waited for: a cancel gives the list back while the panel is still leaving.
    [Fact]
    public void ACancelledCheckPanelLeavesWithoutHoldingTheList()
    {
        // Goods 1 costs 10 medals, so 30 are enough to trade it.
        Player.SetItem(8001, 30);
        TradeShop? shop = null;
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<TradeShop>(opened => (shop = opened).Shortcut(1)));
        StepUntil(() => IsShown("港の朝"));
        Step(App.StepsPerSecond);
        var check = shop!.Get("DialogCanvas/ExchangeCheckDialog");
        var back = shop.Get<CanvasGroup>("DialogCanvas/Back");
        Tap("港の朝");
        StepUntil(() => check.Get<CanvasGroup>().CatchesPointer);

        PressBack();
        // Waits for the backdrop to let go of the pointer and for nothing else; one more wait here
        // could let the panel's animation finish and spoil the last check.
        StepUntil(() => !back.CatchesPointer);
        Assert.Equal("Out", check.Get<Animator>().State);
        Assert.False(check.Get<Animator>().HasFinished);
    }

    // Goods 18 names an item the table lacks before its card: the item's column decides, so nothing is shown for it.
    [Fact]
    public void TheCheckPanelShowsTheFirstSetDestinationAndHeldCountsAsPlainNumbers()
    {
        // Covers the prices of 13 and 17 in group 3. The held count 1234 is large enough to show
        // that no thousands separator is written.
        Player.SetItem(8001, 30);
        Player.SetItem(8002, 1234);
        TradeShop? shop = null;
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<TradeShop>(opened => (shop = opened).Shortcut(3)));
        StepUntil(() => IsShown("練習曲集"));
        Step(App.StepsPerSecond);
        Assert.True(IsShown("1234"));

        var check = shop!.Get("DialogCanvas/ExchangeCheckDialog");
        var window = check.Get("window_011");
        // A local function, so each call reads the panel afresh; the same panel is filled again
        // for the second goods.
        var back = shop.Get<CanvasGroup>("DialogCanvas/Back");
        (string, bool, string, int) Shown() =>
            (
                window.Get<Text>("ItemInfo/txt_ItemName").Value,
                window.Get("ExchangeItem/ItemNum/MyItemNum").ActiveSelf,
                window.Get<Text>("ExchangeItem/ItemNum/MyItemNum/txt_ItemNum").Value,
                window.Get<ImageControl>("ItemInfo/icon_004_present/Rarity").m_Index
            );

        Tap("練習曲集");
        StepUntil(() => check.Get<CanvasGroup>().CatchesPointer);
        Assert.Equal(("練習曲集", true, "1234", 0), Shown());

        PressBack();
        StepUntil(() => !back.CatchesPointer);
        // Goods 18 has no name to tap, so its price, 17, serves as the target.
        Tap("17");
        StepUntil(() => check.Get<CanvasGroup>().CatchesPointer);
        // Card 101 would give rarity 3 and a name. Empty text, a hidden count and index 0 show
        // that the item column was taken even though its item is unknown.
        Assert.Equal(("", false), (Shown().Item1, Shown().Item2));
        Assert.Equal(0, Shown().Item4);
    }

    // Back on the group list, the panel comes in while the list already answers: a slot tapped then is not lost.
    [Fact]
    public void AGroupTappedWhileTheListComesBackOpensItsGoods()
    {
        // The test ends in the achievement group, whose goods need this reply to be listed.
        Serve(GetAchievements, "\"achievementList\":[]");
        Player.m_OneTimeTradeShopStep = Tutorial.OneTimeStep.END;
        Player.m_LastUpdateTradeDate = Util.JapaneseDate();
        TradeShop? shop = null;
        CurrentScene.StartRoutine(
            CurrentScene.DriveSubScene<TradeShop>(opened => (shop = opened).SetCommon(new Common(Show())))
        );
        Tap("メダル交換");
        StepUntil(() => IsShown("港の朝"));
        Step(App.StepsPerSecond);

        PressBack();
        var panel = shop!.Get("UICanvas/SafeArea/ExchangePt");
        var motion = panel.Get<Animator>();
        // Catches the return halfway: the goods are gone and the group panel is still playing its
        // entrance.
        StepUntil(() => motion.State == "In" && !motion.HasFinished && !IsShown("港の朝"));
        var slot = panel.AllBelow<Text>(includeHidden: false).First(text => text.Value == "称号交換").Node;
        var point = Camera.Of(slot).ScreenRectOf(slot).Center;
        // The press is sent by hand with a single step between down and up, so the assertion after
        // it can show that the entrance was still running when the tap landed.
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Assert.False(motion.HasFinished);

        StepUntil(() => IsShown("金の指揮棒"));
    }

    // Backing out of the group list leaves at once; the panel is sent out and not waited for.
    [Fact]
    public void BackingOutOfTheGroupListEndsTheScreenWithoutWaitingForThePanel()
    {
        Player.m_OneTimeTradeShopStep = Tutorial.OneTimeStep.END;
        TradeShop? shop = null;
        bool ended = false;
        // Ending wraps the screen's routine and sets the flag when that routine returns, which
        // tells the loop below when to stop.
        CurrentScene.StartRoutine(Ending());
        StepUntil(() => IsShown("メダル交換"));
        Step(App.StepsPerSecond);
        var motion = shop!.Get<Animator>("UICanvas/SafeArea/ExchangePt");

        Input.Send(new InputEvent.KeyDown(InputKey.Back));
        Input.Send(new InputEvent.KeyUp(InputKey.Back));
        var states = new List<(string?, bool)>();
        // Samples the panel after each frame. The loop gives up after a second's worth of frames,
        // and then the check on ended fails instead of the test hanging.
        for (int frame = 0; frame < App.StepsPerSecond && !ended; frame++)
        {
            App.Step();
            states.Add((motion.State, motion.HasFinished));
        }
        Assert.True(ended);
        Assert.Equal(0, shop.m_CommonStatus);
        // Every frame from the back key to the end of the screen the panel is still on its way out.
        Assert.DoesNotContain(states, state => state is ("Out", true));

        IEnumerator Ending()
        {
            yield return CurrentScene.DriveSubScene<TradeShop>(opened => (shop = opened).SetCommon(new Common(Show())));
            ended = true;
        }
    }
}
