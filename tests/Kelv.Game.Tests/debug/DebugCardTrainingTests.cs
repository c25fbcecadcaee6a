namespace KelvApp.Tests;

public sealed class DebugCardTrainingTests : GameTest
{
    [Theory]
    [InlineData(31, "31 21 11")]
    [InlineData(11, "11")]
    // A parent without a row ends the chain with itself, so that a selection stops at it.
    [InlineData(41, "41 99")]
    [InlineData(99, "99")]
    public void APanelsChainRunsToItsRootOrToAParentThatIsNotThere(int panel, string chain)
    {
        var road = MSkillRoad.Create(1, Csv("panel_id,parent,pos_id", "11,0,11", "21,11,21", "31,21,31", "41,99,41"));
        List<int> found = [];
        DebugCardTraining.CheckPanelParentID(road, panel, found);
        Assert.Equal(chain, string.Join(" ", found));
    }
}
