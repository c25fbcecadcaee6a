namespace KelvApp.Tests;

public sealed class DebugMenuTests : GameTest
{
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

    [Theory]
    [InlineData(int.MaxValue - 999, 1000, int.MaxValue, int.MaxValue)]
    [InlineData(5, -10, int.MaxValue, 0)]
    [InlineData(99990, 100, 99999, 99999)]
    [InlineData(50, -100000, 99999, 0)]
    [InlineData(int.MaxValue, 1_000_000_000, int.MaxValue, int.MaxValue)]
    public void AStepStopsAtTheCapAndAtZeroWithoutOverflow(int value, long step, int cap, int expected) =>
        Assert.Equal(expected, DebugMenu.Stepped(value, step, cap));
}
