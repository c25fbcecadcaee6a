/*
 * Checks the rules of the login bonus screens through LoginBonus2's static methods, called here by
 * their bare names. They cover the path from a reported day to a queued bonus, the order in which
 * the queue is shown, the prizes listed for a day, and the choice of member, voice, background,
 * layout and scroll position. Each test builds its small tables from text and passes them in, so
 * none depends on player progress or on another test.
 */
using static KelvApp.LoginBonus2;

namespace KelvApp.Tests;

public sealed class LoginBonusTests : ModelTest
{
    /// <summary>
    /// Ordering looks at the type, and the id tells the entries apart afterwards; the other values
    /// are filler.
    /// </summary>
    static LoginData Queued(int type, int id = 1) => new(type, id, 1, true, 0, 0, 0, 0);

    static MLoginBonusPrize.One Prize(string columns, string values) =>
        MLoginBonusPrize.Create(Csv($"loginbonus_id,day,{columns}", $"1,1,{values}")).ItemOne(1, 1)!;

    [Theory]
    [InlineData(7, 9, 2)]
    [InlineData(7, 7, 7)]
    [InlineData(7, 15, 1)]
    [InlineData(0, 9, 9)]
    public void ALoopingCalendarFoldsTheReportedDay(int loop, int reported, int shown)
    {
        var bonuses = MLoginBonus.Create(Csv("id,type,ui_type,chara_id,banner_id,loop", $"1,1,0,0,0,{loop}"));
        // Days count from 1, so a loop of 7 turns day 9 into 2 and day 15 into 1 but leaves 7 as
        // 7. A loop of 0 means no folding.
        Assert.Equal(shown, MakeLoginData(bonuses.Get(1), 1, reported, true)!.Value.day);
        // Bonus 2 has no row, and a missing bonus gives no login data.
        Assert.Null(MakeLoginData(bonuses.Get(2), 2, reported, true));
    }

    [Theory]
    [InlineData(1, 5, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 4, null)]
    [InlineData(3, 1, null)]
    public void ABonusIsQueuedOnlyWithThePrizeRowOfItsShownDay(int id, int reported, int? shown)
    {
        var bonuses = MLoginBonus.Create(
            Csv("id,type,ui_type,chara_id,banner_id,loop", "1,1,0,0,0,3", "2,3,1,0,0,0", "3,1,0,0,0,0")
        );
        var prizes = MLoginBonusPrize.Create(
            Csv("loginbonus_id,day,money", "1,1,10", "1,2,20", "1,3,30", "2,1,10", "2,2,20", "2,3,30")
        );
        // The day is folded before the prize is looked up: bonus 1 loops every 3 days, so day 5
        // finds the row of day 2. Bonus 2 does not loop and has no row for day 4, and bonus 3 has
        // no prizes, so neither is queued.
        Assert.Equal(shown, Queueable(bonuses.Get(id), prizes, id, reported, true)?.day);
    }

    [Fact]
    public void AnniversariesComeFirstThenEachKindInTurnAndAnUnknownKindIsDropped()
    {
        LoginData[] queue =
        [
            Queued(MLoginBonusPrize.TYPE_DAILY, 1),
            Queued(MLoginBonusPrize.TYPE_EVENT, 2),
            Queued(9, 3),
            Queued(MLoginBonusPrize.TYPE_ANIV, 4),
            Queued(MLoginBonusPrize.TYPE_BIRTHDAY, 5),
            Queued(MLoginBonusPrize.TYPE_DAILY, 6),
            Queued(MLoginBonusPrize.TYPE_RELEASE, 7),
        ];
        var order = ShowingOrder(queue);
        // The two daily entries, 1 and 6, keep their queue order, and entry 3 of the unknown type
        // 9 is gone.
        Assert.Equal([4, 7, 5, 2, 1, 6], order.Select(entry => entry.Data.loginbonus_id));
        Assert.Equal(
            [
                LoginBonusType.ANIV,
                LoginBonusType.RELEASE,
                LoginBonusType.BIRTHDAY,
                LoginBonusType.EVENT,
                LoginBonusType.DAILY,
                LoginBonusType.DAILY,
            ],
            order.Select(entry => entry.Shown)
        );
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    [InlineData(99, 1)]
    [InlineData(0, 1)]
    public void TheDailyMemberMovesOnInSortOrderAndWrapsAround(int previous, int next)
    {
        var table = MLoginBonusCharaTable.Create(Csv("sort,chara_id,bg_id", "10,1,100", "20,2,200", "30,3,300"));
        // After 2 comes 3, and after 3 the list wraps to 1. Members 99 and 0 are not in the table,
        // so they start from the first row.
        Assert.Equal(next, NextDailyChara(previous, table.GetSortID(previous), table.list));
        // With no rows to choose from, the previous member stays.
        Assert.Equal(previous, NextDailyChara(previous, table.GetSortID(previous), []));
    }

    /// <summary>
    /// Type 5 runs from 5 to 10 o'clock, 6 from 11 to 17, and 7 from 18 through midnight to 4. A
    /// voice type other than 0 is returned as it is, whatever the hour.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 7)]
    [InlineData(0, 5, 5)]
    [InlineData(0, 10, 5)]
    [InlineData(0, 11, 6)]
    [InlineData(0, 17, 6)]
    [InlineData(0, 18, 7)]
    [InlineData(0, 0, 7)]
    [InlineData(34, 9, 34)]
    public void TheVoiceFollowsTheHourInJapanUnlessThePrizeNamesOne(int voiceType, int hour, int expected) =>
        Assert.Equal(expected, GetVoiceTimeType(voiceType, hour));

    [Fact]
    public void ACalendarDayShowsItsFirstPrizeAndTheAnniversaryShowsThemAll()
    {
        const string columns = "money,dia,item_id,item_num,item_id2,item_num2,item_id3,item_num3,card_id,avatar_id";
        // The second item has an id but a count of 0, and the avatar id is 0, so neither makes an
        // entry. The card has no count column and is listed as 1.
        var row = Prize(columns, "0,50,1001,2,2001,0,3201,4,30000,0");
        Assert.Equal(new LoginBonusInfo(3, 50, 0, LoginBonusInfo.Type.DIA), CreateLBInfo(3, row));
        Assert.Equal(
            [
                new(3, 50, 0, LoginBonusInfo.Type.DIA),
                new(3, 2, 1001, LoginBonusInfo.Type.ITEM),
                new(3, 4, 3201, LoginBonusInfo.Type.ITEM),
                new(3, 1, 30000, LoginBonusInfo.Type.CARD),
            ],
            CreateLBInfoList(3, row)
        );
        Assert.Equal(
            new LoginBonusInfo(1, 1, 7, LoginBonusInfo.Type.AVATAR),
            CreateLBInfo(1, Prize(columns, "0,0,0,0,0,0,0,0,0,7"))
        );
        // A count with no item id and no other prize comes out as money.
        Assert.Equal(new LoginBonusInfo(1, 5, 0, LoginBonusInfo.Type.MONEY), CreateLBInfo(1, Prize("item_num", "5")));
    }

    /// <summary>
    /// The tens digit carries the variant, 0 by day and 2 from 18 o'clock, and the other digits are
    /// kept: 1230 at 20 o'clock tries 1220, then 1200. Hour 3 still gets the 0 variant first.
    /// </summary>
    [Theory]
    [InlineData(3400, 17, 3400, 3420)]
    [InlineData(3400, 18, 3420, 3400)]
    [InlineData(1230, 20, 1220, 1200)]
    [InlineData(1230, 9, 1200, 1220)]
    [InlineData(3405, 3, 3405, 3425)]
    public void APlaceTriesTheVariantOfTheHourFirst(int imageId, int hour, int first, int second) =>
        Assert.Equal((first, second), StoryBgCandidates(imageId, hour));

    [Fact]
    public void TheCalendarScrollsToTheDayBeforeTodayAndItsArrowsSnapToTheEnds()
    {
        // Seven days fit in view, so 14 days leave 7 steps of travel. Day 3 puts day 2 at the
        // edge, one step in, which is 1/7; day 12 would need 10 steps and is held at 1.
        Assert.Equal(1f / 7, ScrollValueOf(14, 3), 5);
        Assert.Equal(0, ScrollValueOf(7, 5));
        Assert.Equal(1, ScrollValueOf(14, 12));
        // The time is 0.1 for each step still to travel: 6 steps remain after day 3 of 14, and 1
        // after day 1 of 8. Where none remain, as on day 9 of 14, there is no automatic scroll.
        Assert.Equal(0.6f, AutoScrollTime(14, 3), 5);
        Assert.Equal(0.1f, AutoScrollTime(8, 1), 5);
        Assert.True(IsAutoScroll(8, 1));
        Assert.False(IsAutoScroll(14, 9));
        Assert.False(IsAutoScroll(7, 1));

        Assert.Equal(1, MoveScrollValue(0, 14, 7));
        Assert.Equal(0, MoveScrollValue(0.3f, 20, -7));
        // Moving back 7 of the 13 steps leaves 0.04, close enough to the end to snap to 0. A
        // calendar of 7 days has no travel, so its value stays unchanged.
        Assert.Equal(0, MoveScrollValue(0.04f + 7f / 13, 20, -7));
        Assert.Equal(0.5f, MoveScrollValue(0.5f, 7, 7));
    }

    [Fact]
    public void TheGameDayEndsBeforeFiveInJapanAndAPeriodShowsItsLastWholeDay()
    {
        // The game day turns at 5:00, so 4:30 still belongs to the day that ends the same morning,
        // and 5:00 sharp starts the next.
        Assert.Equal("2026/04/16 04:59:59", EndOfGameDay(new Date("2026/04/16 04:30:00")).ToFormattedString());
        Assert.Equal("2026/04/17 04:59:59", EndOfGameDay(new Date("2026/04/16 05:00:00")).ToFormattedString());
        // The end date is exclusive: midnight on 15 May is written as 14 May.
        Assert.Equal(
            $"2024/5/1{STR_TABLE.SYS_TXT_WAVE}2024/5/14",
            SetDate(new Date("2024/05/01 00:00:00"), new Date("2024/05/15 00:00:00"))
        );
        Assert.True(IsLBLimitDisp(LoginBonusType.ANIV));
        Assert.False(IsLBLimitDisp(LoginBonusType.DAILY));
    }

    /// <summary>
    /// The number is month × 100 + day. Neither part is padded, and the trailing space belongs to
    /// the text.
    /// </summary>
    [Theory]
    [InlineData(1225, "12/25 ")]
    [InlineData(101, "1/1 ")]
    public void TheBirthdayIsWrittenMonthSlashDay(int birthday, string text) =>
        Assert.Equal(text, BirthdayText(birthday));

    /// <summary>
    /// Lengths 1, 3 and 5 have sets of their own; 4 and 9 fall back to 7.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 7)]
    [InlineData(5, 5)]
    [InlineData(9, 7)]
    public void ACalendarOfUnusualLengthUsesTheSevenDaySet(int days, int set) => Assert.Equal(set, ItemSetOf(days));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    public void AnAnniversaryDayOfNeitherOneNorTwoPrizesUsesTheSetOfThree(int prizes, int set) =>
        Assert.Equal(set, AnivSetOf(prizes));

    [Fact]
    public void ADayMissingFromThePrizeTableLeavesItsOwnSlotEmpty()
    {
        var prizes = MLoginBonusPrize.Create(Csv("loginbonus_id,day,money", "1,1,10", "1,3,30", "1,4,40")).Items(1)!;
        string[] slots = ["day 1", "day 2", "day 3"];
        // Slots are matched by day number and not by position, so day 3 takes the third slot
        // although it is the second row. Day 4 has no slot and is left out.
        var shown = SlotsByDay(slots.ToList(), CalendarOf(prizes)).Select(pair => (pair.slot, pair.info.num));
        Assert.Equal([("day 1", 10), ("day 3", 30)], shown);
    }
}
