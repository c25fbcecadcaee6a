/*
 * Checks the pure helpers of the practice dialogs, namely grouping, text formatting, clamping and
 * node counts, by calling them directly without opening a dialog.
 */
namespace KelvApp.Tests;

public sealed class DebugPracticeTests : GameTest
{
    [Fact]
    public void TheForestJoinsGroupsAndCountsTheirMembers()
    {
        // The joins leave {0, 3, 5}, {1, 2} and {4}. The last one unites two members already
        // together and must not count them twice.
        var groups = new DebugEditPracticeLvDialog.DisjointSet(6);
        groups.Unite(0, 3);
        groups.Unite(3, 5);
        groups.Unite(1, 2);
        groups.Unite(5, 0);
        Assert.Equal((3, 2, 1), (groups.Count(5), groups.Count(1), groups.Count(4)));
        Assert.True(groups.IsSame(0, 5));
        Assert.False(groups.IsSame(0, 1));
    }

    /// <summary>
    /// The number 7 is padded to two places, and both that padding and the plain space after "Lv"
    /// come out as U+3000.
    /// </summary>
    [Fact]
    public void PaddingTurnsIntoIdeographicSpaces() =>
        Assert.Equal(
            "Lv\u3000\u30007<size=18>/10</size>",
            DebugEditPracticeLvDialog.FormatValue("Lv {0,2:D}<size=18>/{1}</size>", 7, 10)
        );

    [Fact]
    public void APeriodSaysFromAndUntil_OrThatItHasNoEnd()
    {
        var start = new Date("2026-04-01 10:00:00");
        var end = new Date("2026-04-30 23:59:00");
        Assert.Equal(
            "2026/4/1 10:00 から 2026/4/30 23:59 まで",
            DebugAddCountFreePracticeDialog.PeriodText(start, end, "期限なし")
        );
        Assert.Equal("2026/4/30 23:59 まで", DebugAddCountFreePracticeDialog.PeriodText(null, end, "期限なし"));
        Assert.Equal("期限なし", DebugAddCountFreePracticeDialog.PeriodText(null, null, "期限なし"));
    }

    /// <summary>
    /// A step past either end is clamped and does not wrap round.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(998, 1, 999)]
    [InlineData(999, 1, 999)]
    public void CountsStayWithinZeroAnd999(int count, int step, int expected) =>
        Assert.Equal(expected, DebugAddCountFreePracticeDialog.Stepped(count, step));

    /// <summary>
    /// The division rounds up: seven characters need two full nodes and a third for the one left
    /// over.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(6, 2)]
    [InlineData(0, 0)]
    public void ThreeCharactersShareANode(int characters, int nodes) =>
        Assert.Equal(nodes, DebugResetPracticeLvDialog.NodeCount(characters));
}
