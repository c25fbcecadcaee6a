/*
 * Checks the arithmetic and sorting rules behind the debug menu's editors: digits, steps with
 * their caps, item id ranges and the counts to be sent. Nearly all are static DebugMenu methods
 * called with plain values, so no screen is opened. The last test also applies a computed amount
 * to Player, to show that the two work together.
 */
namespace KelvApp.Tests;

public sealed class DebugMenuTests : GameTest
{
    /// <summary>
    /// A place above the number's highest digit is blank, while a zero inside the number is
    /// written: 7 has no hundreds digit, but 1000 shows "0" there.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "", "")]
    [InlineData(1000, "0", "0", "1")]
    [InlineData(7, "7", "", "")]
    [InlineData(20510, "0", "5", "0")]
    public void DigitsHaveNoLeadingZeros(long value, string ones, string hundreds, string thousands) =>
        Assert.Equal(
            (ones, hundreds, thousands),
            (DebugMenu.Digit(value, 1), DebugMenu.Digit(value, 100), DebugMenu.Digit(value, 1000))
        );

    /// <summary>
    /// The cap limits a rise but does not pull down a value already above it: 120,000 less 1 gives
    /// 119,999 despite the cap of 99,999. Sums past the int range stop at the cap.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 999, 1000, int.MaxValue, int.MaxValue)]
    [InlineData(5, -10, int.MaxValue, 0)]
    [InlineData(99990, 100, 99999, 99999)]
    [InlineData(50, -100000, 99999, 0)]
    [InlineData(int.MaxValue, 1_000_000_000, int.MaxValue, int.MaxValue)]
    [InlineData(120_000, -1, 99999, 119_999)]
    public void AStepStopsAtTheCapAndAtZeroWithoutOverflow(int value, long step, int cap, int expected) =>
        Assert.Equal(expected, DebugMenu.Stepped(value, step, cap));

    /// <summary>
    /// 12,000 is kept, 5 rises to 9,999, and 2003, which is not owned, is added at 9,999. 3001 is
    /// left out because its id is not among those asked for.
    /// </summary>
    [Fact]
    public void OwnedCountsAboveTheMaximumStayAndTheRestRiseToIt()
    {
        var owned = new List<HaveItem> { new(2001, 12_000), new(2002, 5), new(3001, 7) };
        var raised = DebugMenu.RaisedCounts(owned, [2001, 2002, 2003]);
        Assert.Equal(
            [new(2001, 12_000), new(2002, 9_999), new(2003, 9_999)],
            raised.Select(item => new DBConnect.DebugItem(item.itemID, item.itemQty))
        );
    }

    /// <summary>
    /// The ranges meet without overlapping: 100,011 is the last event ticket and 100,012 already
    /// counts as happiness points.
    /// </summary>
    [Theory]
    [InlineData(DebugMenu.Grant.EventTickets, 100_011, true)]
    [InlineData(DebugMenu.Grant.EventTickets, 100_012, false)]
    [InlineData(DebugMenu.Grant.HappinessPoints, 100_012, true)]
    [InlineData(DebugMenu.Grant.HappinessPoints, 599_999, true)]
    [InlineData(DebugMenu.Grant.BirthdayPoints, 2_000_000, false)]
    [InlineData(DebugMenu.Grant.BirthdayItems, 3_000_000, true)]
    public void TypelessItemsArePickedByTheirIdRange(DebugMenu.Grant grant, int id, bool isPicked) =>
        Assert.Equal(isPicked, DebugMenu.IsInRange(grant, id));

    /// <summary>
    /// Unlike Stepped, this brings a value above the most down even on a plus press: 1500 with a
    /// step of 1 gives 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 1000)]
    [InlineData(1000, 1000, 1000)]
    [InlineData(1500, 1, 1000)]
    [InlineData(5, -10, 0)]
    [InlineData(0, -1, 0)]
    public void CeilingPointsStayBetweenZeroAndTheSettableMost(int value, int step, int expected) =>
        Assert.Equal(expected, DebugMenu.CeilingStep(value, step));

    /// <summary>
    /// Id 2 was there at the start but is no longer held, so it is appended with 0. Id 5 is still
    /// listed as held and is not sent twice.
    /// </summary>
    [Fact]
    public void SkillItemsGoneSinceTheStartAreSentAsZero()
    {
        var held = new List<HaveSkillItem> { new(5, 0), new(9, 3) };
        Assert.Equal(
            [new(5, 0), new(9, 3), new(2, 0)],
            DebugMenu.SkillItemCounts(held, [2, 5]).Select(item => new DBConnect.DebugItem(item.itemID, item.itemQty))
        );
    }

    /// <summary>
    /// A value above the most can still be stepped down gradually, 150 to 140, and a most of 0
    /// leaves no room to rise.
    /// </summary>
    [Theory]
    [InlineData(90, 100, 100, 100)]
    [InlineData(5, -10, 100, 0)]
    [InlineData(0, 1, 0, 0)]
    [InlineData(150, -10, 100, 140)]
    public void MusicExpStaysWithinItsMost(int value, long step, int max, int expected) =>
        Assert.Equal(expected, DebugMenu.BgmExpStep(value, step, max));

    [Theory]
    [InlineData(2_000_000_000, 1_000_000_000, int.MaxValue)]
    [InlineData(3, -10, 0)]
    [InlineData(7, 100, 107)]
    public void EventPointsStayWithinAThirtyTwoBitCount(int value, long step, int expected) =>
        Assert.Equal(expected, DebugMenu.EventPtStep(value, step));

    /// <summary>
    /// Type 0 is sorted by id range, with OTHER for an id such as 2,500,000. Type 12 gives OTHER
    /// for a small id too, and type 3 belongs to no sub-tab.
    /// </summary>
    [Theory]
    [InlineData(0, 1_000_001, DebugMenu.OtherItemType.BIRTHDAY_PT)]
    [InlineData(0, 3_100_000, DebugMenu.OtherItemType.BIRTHDAY_ITEM)]
    [InlineData(0, 100_012, DebugMenu.OtherItemType.EVENT_ITEM)]
    [InlineData(0, 500_001, DebugMenu.OtherItemType.BINGO_PT)]
    [InlineData(0, 2_500_000, DebugMenu.OtherItemType.OTHER)]
    [InlineData(12, 7, DebugMenu.OtherItemType.OTHER)]
    [InlineData(3, 7, null)]
    public void TypelessItemsFallIntoTheSubTabOfTheirRange(int type, int id, DebugMenu.OtherItemType? kind) =>
        Assert.Equal(kind, DebugMenu.OtherKindOf(type, id));

    /// <summary>
    /// The smaller of the step and limit - held. It turns negative when more than the limit is
    /// held: 99 - 120 = -21.
    /// </summary>
    [Theory]
    [InlineData(1_000_000_000, 10, 99, 89)]
    [InlineData(5, 10, 99, 5)]
    [InlineData(5, 99, 99, 0)]
    [InlineData(5, 120, 99, -21)]
    public void APlusPressAddsNoMoreThanTheLimitLeaves(long step, int held, int limit, int added) =>
        Assert.Equal(added, DebugMenu.ItemRoom(step, held, limit));

    [Fact]
    public void APlusPressOnACountAboveTheLimitBringsItToTheLimit()
    {
        LoadTables(new() { ["csv/item"] = "id,name,info,item_type,limit\n1001,ラムネ,LPを|回復する,1,99" });
        Player.haveItem[1001] = new HaveItem(1001, 120, null);
        // The amount is -21 here, so adding it takes the count from 120 down to 99.
        Player.GetItem(1001, DebugMenu.ItemRoom(5, 120, 99));
        Assert.Equal(99, Player.HaveItemNum(1001));
    }
}
