/*
 * Checks the rules behind the school order and the member page on plain values and small data
 * objects, with no scene built. The school tests change an object in place and then read it back:
 * a list that SetSchoolData reorders, and a SwapIndex that remembers picks between calls. The
 * others compare one result with the expected value.
 */
using static KelvApp.CharaListTest;

namespace KelvApp.Tests;

/// <summary>The rules of the member list's school order and of a member's page.</summary>
public sealed class MemberPageRuleTests
{
    /// <summary>
    /// An id without a group, such as 99, is ignored, and a school stored twice stands at its last
    /// place: 3, 99, 1, 3 gives 1, 3, with the unnamed 2 put before them.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1 }, new[] { -1, 3, 2, 1 })]
    [InlineData(new[] { 3, 99, 1, 3 }, new[] { -1, 2, 1, 3 })]
    [InlineData(new int[0], new[] { -1, 1, 2, 3 })]
    public void SchoolsFollowTheStoredOrderAndAnUnnamedOneComesRightAfterThePickUp(int[] order, int[] shown)
    {
        List<MemberList.CharaListInfo> groups =
        [
            new(0) { SchoolID = -1, Index = -1 },
            .. new[] { 1, 2, 3 }.Select(id => new MemberList.CharaListInfo(0) { SchoolID = id }),
        ];
        MemberList.SetSchoolData(groups, order);
        Assert.Equal(shown, groups.Select(group => group.SchoolID));
    }

    [Fact]
    public void TwoDifferentSlotsMakeASwapAndTheSameSlotTwiceUndoesThePick()
    {
        // SetIndex answers true only when a pair is complete. Picking 2 twice clears the pick, so
        // 4 then starts a new pair and 0 completes it.
        var swap = new MemberList.SwapIndex();
        Assert.False(swap.SetIndex(2));
        Assert.False(swap.SetIndex(2));
        Assert.Equal(-1, swap.FromIndex);
        Assert.False(swap.SetIndex(4));
        Assert.True(swap.SetIndex(0));
        Assert.Equal((4, 0), (swap.FromIndex, swap.ToIndex));
    }

    /// <summary>
    /// A level equal to the trust is already reached: at 5 the next is 8, so 3 remain. With nothing
    /// ahead the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 3, 5, 8 }, 3)]
    [InlineData(9, new[] { 3, 5, 8 }, 0)]
    [InlineData(0, new int[0], 0)]
    public void TheNextRewardIsCountedFromTheTrustLevel(int trust, int[] levels, int expected)
    {
        var rows = levels.Select(lv => new TrustRward(lv, lv, TrustRward.RewardType.ITEM, "", trust, 1, 0)).ToList();
        Assert.Equal(expected, GetNextReward(rows, trust));
    }

    [Fact]
    public void RewardsAlreadyReachedSortAfterTheOnesToCome()
    {
        var reached = new TrustRward(1, 3, TrustRward.RewardType.DIA, "", 5, 10, 0);
        var ahead = new TrustRward(2, 8, TrustRward.RewardType.DIA, "", 5, 10, 0);
        // The larger priority comes later in the list.
        Assert.True(reached.priority > ahead.priority);
    }

    /// <summary>
    /// The fill is points over next, capped at 1, so 90 of 50 is full. Being exactly at the top is
    /// decided before the missing next level, which would otherwise give 0.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 50, 25, 0.5f)]
    [InlineData(3, 10, 0, 25, 0)]
    [InlineData(10, 10, 0, 0, 1)]
    [InlineData(11, 10, 50, 25, 0)]
    [InlineData(3, 10, 50, 90, 1)]
    public void TheTrustGaugeIsFullAtTheTopAndEmptyWithoutANextLevel(
        int now,
        int max,
        int next,
        int points,
        float fill
    ) => Assert.Equal(fill, TrustFill(now, max, next, points));

    /// <summary>
    /// Only the last four digits count, so a year in front changes nothing.
    /// </summary>
    [Theory]
    [InlineData(315, "3月15日")]
    [InlineData(20260315, "3月15日")]
    [InlineData(1231, "12月31日")]
    public void ABirthdayReadsAsMonthAndDay(int birthday, string text) =>
        Assert.Equal(text, CharaProfileWindow.BirthdayText(birthday));

    /// <summary>
    /// The bar is removed after the cut and so uses up one of the eighteen places: the third row
    /// shows seventeen characters before the dots.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかきくけこさしすせそたちつ", "あいうえおかきくけこさしすせそたちつ")]
    [InlineData("あいうえおかきくけこさしすせそたちつて", "あいうえおかきくけこさしすせそたちつ...")]
    [InlineData("あいう|えおかきくけこさしすせそたちつて", "あいうえおかきくけこさしすせそたち...")]
    public void AVoicesWordsAreCutAfterEighteenCharacters(string words, string shown) =>
        Assert.Equal(shown, NodeVoice.Preview(words));
}
