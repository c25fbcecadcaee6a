namespace KelvApp.Tests;

public sealed class DebugTrustTests : GameTest
{
    [Theory]
    [InlineData(3, 5, 5, 1, 3)]
    [InlineData(3, 5, 3, -1, 5)]
    [InlineData(3, 5, 4, 1, 5)]
    [InlineData(4, 4, 4, 1, 4)]
    [InlineData(5, 3, 5, 1, 5)]
    public void AStepWrapsBetweenTheStartAndTheCap(int before, int max, int after, int step, int expected) =>
        Assert.Equal(expected, DebugTrust.SteppedTrust(before, max, after, step));

    [Fact]
    public void TheOtherCharactersAreLeftOut()
    {
        Master.mChara = MChara.Create(Csv("id,name,sort_other", "3,c,0", "1,a,0", "90,x,1"));
        Assert.Equal([1, 3], DebugTrustScreen.TrustCharacters(Master));
    }
}
