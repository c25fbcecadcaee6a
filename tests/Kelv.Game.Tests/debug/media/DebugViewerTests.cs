namespace KelvApp.Tests;

public sealed class DebugViewerTests : GameTest
{
    [Theory]
    [InlineData(3, -10, 500, 493)]
    [InlineData(0, -10, 7, 4)]
    [InlineData(2, -10, 30, 22)]
    [InlineData(5, -50, 20, 15)]
    [InlineData(29, 1, 30, 0)]
    [InlineData(0, -1, 30, 29)]
    [InlineData(4, 50, 5, 4)]
    [InlineData(0, 1, 0, 0)]
    public void StepsGoRoundBothEndsOfTheList(int index, int step, int count, int expected) =>
        Assert.Equal(expected, DebugViewer.Wrap(index, step, count));
}
