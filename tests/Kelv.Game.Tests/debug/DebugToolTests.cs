namespace KelvApp.Tests;

public sealed class DebugToolTests : GameTest
{
    /// <summary>
    /// Stages 1 and 2 are main stages with a pick-up twin of area 3 of stage 2; stage 1001 is the hard stage of stage 1;
    /// stage 3001 is an event stage whose hard twin is stage 3002.
    /// </summary>
    void WithStages()
    {
        Master.mMainQuest = MMainQuest.Create(
            Csv(
                "stage_id,type,hard_base_stage,event_id",
                "1,1,0,0",
                "2,1,0,0",
                "1001,1,1,0",
                "3001,3,0,1",
                "3002,3,3001,1"
            )
        );
        Master.mMainQuestArea = MMainQuestArea.Create(
            Csv(
                "quest_id,stage_id,area_id,is_pickup",
                "1,1,1,0",
                "2,1,2,0",
                "101,2,1,0",
                "102,2,2,0",
                "103,2,3,0",
                "104,2,4,0",
                "199,2,3,1",
                "1101,1001,1,0",
                "1102,1001,2,0",
                "30001,3001,1,0",
                "30002,3001,2,0",
                "30101,3002,1,0",
                "30102,3002,2,0"
            )
        );
    }

    [Theory]
    [InlineData(103, new[] { 1, 2, 101, 102, 103 })]
    // A pick-up area follows its own twins of the stage, after the stages before.
    [InlineData(199, new[] { 1, 2, 199 })]
    // A hard stage comes after the whole of its normal stage.
    [InlineData(1102, new[] { 1, 2, 1101, 1102 })]
    [InlineData(30002, new[] { 30001, 30002 })]
    // An event's hard stage comes after the whole of its normal stage.
    [InlineData(30101, new[] { 30001, 30002, 30101 })]
    [InlineData(424242, new int[0])]
    public void TheRouteRunsFromTheEarliestStageToTheChosenQuest(int quest, int[] route)
    {
        WithStages();
        Assert.Equal(route, DebugMenu.CheckQuestRoot(quest));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, -1, 1)]
    [InlineData(5, 10_000_000, 10_000_005)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    public void TheRepeatCountStaysAtOneOrMore(int count, int step, int expected) =>
        Assert.Equal(expected, DebugMenu.SteppedQuestCount(count, step));

    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(5, 5, 0)]
    [InlineData(2, 5, 2)]
    [InlineData(3, 0, 0)]
    public void TheEventToolsIndexesComeRound(int index, int count, int expected) =>
        Assert.Equal(expected, DebugMenu.Wrapped(index, count));

    [Theory]
    [InlineData(0, "-")]
    [InlineData(4, "1")]
    [InlineData(5, "2")]
    [InlineData(49, "4")]
    [InlineData(50, "5")]
    [InlineData(99, "5")]
    public void TheFriendCountGivesItsBonusRank(int friends, string label) =>
        Assert.Equal(label, DebugMenu.BonusRankLabel(friends));

    [Theory]
    // Nine turns over to naught without carrying into the tens, so the count drops by nine.
    [InlineData(19, 9, 1, 1, 10, 0)]
    [InlineData(0, 0, -1, 1, 9, 9)]
    [InlineData(5, 0, -1, 10, 95, 9)]
    public void ADigitWheelTurnsWithoutCarry(int count, int digit, int step, int place, int after, int turned) =>
        Assert.Equal((after, turned), DebugMenu.TurnedDigit(count, digit, step, place));

    [Theory]
    [InlineData(400, 0, new int[0])]
    [InlineData(1030, 3, new int[0])]
    [InlineData(1200, 5, new[] { 6000 })]
    [InlineData(1600, 10, new[] { 6000, 7000, 8000, 9000, 9001 })]
    [InlineData(1720, 15, new[] { 6000, 7000, 8000, 9000, 9001, 10000, 11000 })]
    [InlineData(10000, 16, new[] { 6000, 7000, 8000, 9000, 9001, 10000, 11000, 12000, 13000 })]
    public void ATutorialStepHasPlayedItsQuestsAndReadItsStories(int step, int lastQuest, int[] stories)
    {
        Assert.Equal(lastQuest, DebugTutorial.LastQuestBefore(step));
        Assert.Equal(stories, DebugTutorial.StoriesBefore(step));
    }

    [Fact]
    public void TheBulkGrantRaisesTheChosenSetsAndKeepsWhatIsOwned()
    {
        Master.mItem = MItem.Create(Csv("id,item_type", "1,2", "2,2", "3,3", "4,7"));
        var owned = new List<HaveItem> { new(1, 1200), new(3, 5), new(9, 1) };
        Assert.Equal(
            [new(1, 1200), new(3, 5), new(9, 1), new(2, 999), new(4, 999)],
            DebugMenu.AnyGetRecords(owned, Master.mItem.dict.Values, new HashSet<int> { 2, 7 }, 999)
        );
    }

    [Theory]
    [InlineData(3, -5, 1)]
    [InlineData(50, 200, 99)]
    public void TheStoryTypeStaysWithinItsRange(int type, int step, int expected) =>
        Assert.Equal(expected, DebugMenu.SteppedStoryType(type, step));

    [Theory]
    [InlineData(5, 100_000_000, 99_999_999)]
    [InlineData(0, -1, 0)]
    [InlineData(123, 1000, 1123)]
    public void TheStoryNumberStaysWithinEightDigits(int number, int step, int expected) =>
        Assert.Equal(expected, DebugMenu.SteppedStoryNumber(number, step));
}
