/*
 * Checks the stock side of the player model: gems, items, cards, skill items and panels, and what
 * counts as new or still obtainable in shops and gachas. A test replaces the static Master tables
 * where the shared rows are not enough, then drives the shared Player through its own calls and
 * compares what it reports. Steps within a test build on the state left by the ones before, so
 * their order matters. Time is moved by hand, which makes expiry and daily resets exact to the
 * second.
 */
namespace KelvApp.Tests;

public sealed class InventoryTests : ModelTest
{
    /// <summary>
    /// The player starts with 10 free and 50 paid gems. A price of 25 takes the 10 free ones and 15
    /// paid ones, leaving 35. A price of 100 exceeds the 60 held, and both counts stop at zero
    /// instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 50)]
    [InlineData(25, 0, 35)]
    [InlineData(100, 0, 0)]
    public void FreeGemsAreSpentFirst(int price, int free, int paid)
    {
        (Player.mc, Player.payment) = (10, 50);
        Player.SubCoin(price);
        Assert.Equal((free, paid), (Player.mc, Player.payment));
    }

    [Fact]
    public void ItemsAreCappedAndStopCountingWhenTheyExpire()
    {
        // Item 1 has a limit of 99 in the shared table, so 90 + 30 is stored as 99.
        Player.SetItem(1, 90, Util.JapaneseDate() + 10);
        Player.GetItem(1, 30);
        Assert.Equal(99, Player.HaveItemNum(1));
        // Both demands name the same item and are added up: 50 + 50 is one more than the 99 held,
        // so the whole drop is refused. The check for 99 that follows passes only because nothing
        // was taken.
        Assert.False(Player.DropItem([(1, 50), (1, 50)]));
        Assert.True(Player.DropItem(1, 99, checkOnly: true));

        // The expiry lies 10 seconds ahead, so 11 seconds take the clock past it. The stock stays
        // stored at 99, which also shows that the checkOnly call removed nothing, but it no longer
        // counts or can be spent.
        PassTime(11);
        Assert.Equal((0, 99), (Player.HaveItemNum(1), Player.HaveItemNum_NoExpireCheck(1)));
        Assert.False(Player.DropItem(1, 1));
    }

    [Fact]
    public void AWalkRewardSetsItsCountsWithinTheLimitAndKeepsTheExpiry()
    {
        var expiry = Util.JapaneseDate() + 10;
        Player.SetItem(1, 5, expiry);
        // The reply carries a count and no expiry. The count is cut to the limit of 99, and the
        // stored expiry must survive the update. A reply with an empty item list reports false.
        Assert.True(Player.LoadWalkRewardDB(Reply("{'items':[{'id':1,'qty':120}]}")));
        Assert.Equal(99, Player.HaveItemNum(1));
        Assert.Equal(expiry.ToFormattedString(), Player.haveItem[1].limit.ToFormattedString());
        Assert.False(Player.LoadWalkRewardDB(Reply("{'items':[]}")));
    }

    /// <summary>
    /// Items 5 and 6 share item type 5, which makes both skip tickets. They are stocked in reverse
    /// to show that table order decides: 4 tickets take both of item 5 and 2 of item 6, leaving 1.
    /// Asking for 6 of the 5 held returns false, and both counts still end at zero.
    /// </summary>
    [Theory]
    [InlineData(4, true, 1)]
    [InlineData(6, false, 0)]
    public void SkipTicketsAreSpentInTableOrder(int count, bool enough, int left)
    {
        Player.SetItem(6, 3);
        Player.SetItem(5, 2);
        Assert.Equal(enough, Player.UseSkipTicket(count));
        Assert.Equal((0, left), (Player.HaveItemNum(5), Player.HaveItemNum(6)));
    }

    [Fact]
    public void ADismissedLuckyBagBadgeReturnsAfterTheLastBagIsGone()
    {
        Master.mItemGachaGroup = MItemGachaGroup.Create(Csv("id,lottery_item_id", "1,9"));
        Player.SetItem(9, 1);
        Player.SetLuckyBagBadgeErasedFlag(true);
        // Gaining another bag while one is held must not undo the dismissal. Only the count
        // falling to zero does, so the next bag shows the badge again.
        Player.SetItem(9, 2);
        Assert.False(Player.isDisplayLuckyBagBadge);

        Player.SetItem(9, 0);
        Player.SetItem(9, 1);
        Assert.True(Player.isDisplayLuckyBagBadge);
    }

    [Fact]
    public void OnlyBagsThatAnItemGachaOpensNowCountAsLuckyBags()
    {
        // One condition varies per bag: 9 has the right type and an undated gacha, the gacha of 10
        // ended in 2000, 11 has item type 0, and 12 has no gacha row. Only the 2 pieces of item 9
        // count.
        Master.mItem = MItem.Create(Csv("id,item_type,limit", "9,12,99", "10,12,99", "11,0,99", "12,12,99"));
        Master.mItemGachaGroup = MItemGachaGroup.Create(
            Csv(
                "id,lottery_item_id,start_date,end_date",
                "1,9,,",
                "2,10,2000/01/01 00:00:00,2000/01/02 00:00:00",
                "3,11,,"
            )
        );
        foreach (var (item, count) in new[] { (9, 2), (10, 3), (11, 4), (12, 5) })
            Player.SetItem(item, count);

        Assert.Equal(2, Player.GetLuckyBagNum());
        Assert.Equal([1, null, null, null], new[] { 9, 10, 11, 12 }.Select(id => Master.LuckyBagOpener(id)?.id));
    }

    [Fact]
    public void ALinkSkillSumsTheBestBloomOfEachMember()
    {
        // Rows 1 and 3 pair characters 1 and 2, but row 3 has lvup 0 and so stays at level 1. Row
        // 2 needs character 3, for whom no card is held.
        Master.mLinkSkill = MLinkSkill.Create(Csv("id,chara_id_1,chara_id_2,lvup", "1,1,2,1", "2,1,3,1", "3,1,2,0"));
        Player.GetCard(1, 11);
        Player.GetCard(2, 12);
        Player.GetCard(3, 21);
        Assert.Empty(Player.UpdateLinkSkillLv());

        // Cards 11 and 12 both belong to character 1, so the better bloom of 2 counts and the 1 is
        // ignored. With character 2 at bloom 1 the sum is 3, which lifts link skill 1 from level 1
        // to 4.
        Player.BloomCard(1, 1);
        Player.BloomCard(2, 2);
        Player.BloomCard(3, 1);
        Assert.Equal([KeyValuePair.Create(1, 3)], Player.UpdateLinkSkillLv());
        Assert.Equal([4, 1, 1], new[] { 1, 2, 3 }.Select(Player.GetLinkSkillLv));
    }

    [Fact]
    public void ChangingASkillItemPutsTheOldOneBackInStock()
    {
        Player.GetCard(1, 11);
        Player.SetSkillItemNum(7, 1);
        Player.SetSkillItemNum(8, 2);
        Player.EquipSkillItem(1, 7);
        Player.EquipSkillItem(1, 8);
        // HaveSkillItemNum leaves out equipped pieces and HaveSkillItemAllNum includes them. Item
        // 7 is free again after the swap, while one of the two pieces of item 8 sits on the card.
        Assert.Equal((1, 1), (Player.HaveSkillItemNum(7), Player.HaveSkillItemAllNum(7)));
        Assert.Equal((1, 2), (Player.HaveSkillItemNum(8), Player.HaveSkillItemAllNum(8)));
    }

    [Fact]
    public void OpenedPanelsSurviveAShortCardListAndLeadToTheNextOnes()
    {
        // With panel 1 open and 10 money, the others each fail on one point: 3 costs 11, the
        // parent of 4 is still closed, 5 is on another sheet, and 6 needs an item the player
        // lacks.
        Master.mSkillRoad.Load(
            11,
            Csv(
                "panel_id,sheet_id,parent,bp,item1_id,item1_num,item2_id,item2_num",
                "1,1,0,0,0,0,0,0",
                "2,1,1,10,0,0,1,5",
                "3,1,1,11,0,0,0,0",
                "4,1,2,0,0,0,0,0",
                "5,2,1,0,0,0,0,0",
                "6,1,1,0,1,1,0,0"
            )
        );
        Player.money = 10;
        Player.GetCard(1, 11);
        Player.GetHave(1)!.AddUnLockSkillRoad(1);

        // This card entry says nothing of panels. If loading it wiped the opened ones, panel 1
        // would be closed and panel 2 could not be offered.
        Player.LoadCardListDB(Reply("{'cardList':[{'slid':1,'cdid':11,'lv':1}]}"));
        Assert.Equal([2], Player.GetUnLockableSkillRoadList(1));
    }

    [Fact]
    public void GachaGoodsObeyTheirLimitsAndPrerequisites()
    {
        Master.mGachaGoods = MGachaGoods.Create(
            Csv("id,gacha_id,buy_limit,is_daily_reset,require_gacha_goods_id", "1,1,1,1,0", "2,1,1,0,1")
        );
        static (bool, bool) Drawable() => (Player.checkGachaInfo(1), Player.checkGachaInfo(2));

        Assert.Equal((true, false), Drawable());
        Player.AddGachaInfo(1);
        // A reset on the day of the draw must keep the count: goods 1 stays used up, and that same
        // draw meets the prerequisite of goods 2.
        Player.GachaResetCnt();
        Assert.Equal((false, true), Drawable());

        Player.AddGachaInfo(2);
        // Moving the draw dates back a day stands in for waiting. The reset then frees goods 1,
        // which has is_daily_reset, but not goods 2.
        foreach (var draws in Player.gachaInfo.Values)
            draws.GetDay -= Date.DAY;
        Player.GachaResetCnt();
        Assert.Equal((true, false), Drawable());
    }

    [Fact]
    public void LimitedGoodsAreNewOnlyWhileUnseenAndStillToBeHad()
    {
        Master.mPaymentItem = MPaymentItem.Create(Csv("id,buy_limit,reset_day", "7,1,1"));
        static bool AnyNew() => Player.AnyNewShopGoods(null, null);

        Assert.False(AnyNew());
        Player.SetItemShop_(7, 5, 5, 0, active: true);
        Player.AddShopCheckFlag(new UserData.ShopCheckFlag(UserData.PaymentType.DIA, 7));
        Assert.True(AnyNew());
        // A single purchase uses up the buy_limit of 1, so the good stops being new without having
        // been looked at.
        Player.AddItemShop(7, 1);
        Assert.False(AnyNew());

        PassTime(Date.DAY);
        // The day and month counts both begin at 5. The month runs 5 + 1 + 1 = 7, while the
        // passing day restarts the daily count, which holds only the last purchase.
        Player.AddItemShop(7, 1);
        Assert.Equal(
            (1, 7),
            (
                Player.GetItemShopLimit(7, perMonth: true, perDay: true),
                Player.GetItemShopLimit(7, perMonth: true, perDay: false)
            )
        );
    }

    [Fact]
    public void TheNewScoutsBadgeFollowsEveryChangeOfTheGoodsTheSeenScoutsAndTheClock()
    {
        Master.mGachaGoods = MGachaGoods.Create(
            Csv(
                "id,gacha_id,start_date,end_date",
                "1,1,2026-04-15 11:00:00,2026-04-15 13:00:00",
                "2,2,2026-04-15 14:00:00,2026-04-15 15:00:00"
            )
        );
        var clock = (VirtualClock)App.Host.Clock;
        var seenFirst = new UserData.ScoutCheckFlag(1);
        // Only the flag for scout 9 is saved. Loading later therefore brings back a list without
        // scouts 1 and 2, which makes both unseen again.
        Player.AddScoutCheckFlag(new(9));
        Player.SaveScoutCheckFlag();
        (string Change, Action Make, bool New)[] changes =
        [
            ("the first good seen", () => Player.AddScoutCheckFlag(seenFirst), false),
            ("the second good's start reached by the frames' clock", () => clock.Advance(TimeSpan.FromHours(2)), true),
            ("the second good seen", () => Player.AddScoutCheckFlag(new(2)), false),
            ("the seen scouts loaded again", Player.LoadScoutCheckFlag, true),
            ("the second good's end passed by a second", () => PassTime(3600 + 1), false),
            ("the server's clock set back into the first good's sale", () => SetNow("2026-04-15 12:59:59"), true),
            ("a debug time past every sale", () => Util.UpdateLocalTime(UnixTime("2026-04-16 00:00:00")), false),
            ("the debug time taken off", Util.ResetLocalTime, true),
            ("the first good's last second", () => PassTime(1), true),
            ("the first good's end passed by a second", () => PassTime(1), false),
            ("a table of other goods", () => Master.mGachaGoods = MGachaGoods.Create(Csv("id,gacha_id", "3,1")), true),
        ];
        // The rows run in order, each from the state and time the previous one left, and the
        // question is asked after every step. An answer remembered across a change would fail
        // here. The end of a sale is inclusive: 13:00:00 still counts and 13:00:01 does not.
        Assert.True(Player.AnyNewScouts());
        foreach (var (change, make, isNew) in changes)
        {
            make();
            Assert.True(isNew == Player.AnyNewScouts(), change);
        }
    }
}
