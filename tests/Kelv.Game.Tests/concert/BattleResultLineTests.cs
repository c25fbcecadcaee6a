namespace KelvApp.Tests;

public sealed class BattleResultLineTests
{
    [Theory]
    [InlineData(ScoreRank.SSS, MSystemVoice.Type.Result_SSS)]
    [InlineData(ScoreRank.S, MSystemVoice.Type.Result_S)]
    [InlineData(ScoreRank.B, MSystemVoice.Type.Result_B)]
    [InlineData(ScoreRank.C, MSystemVoice.Type.Result_C)]
    [InlineData(0, MSystemVoice.Type.Result_C)]
    public void TheFirstPagesLineFollowsTheTotalRank(int rank, int type) =>
        Assert.Equal(type, BattleResult.Page1VoiceType(rank));

    [Theory]
    // All three crowns won before: nothing to say, even when won again.
    [InlineData(0b111, 0b000, null)]
    // One won before and the other two now completes the set.
    [InlineData(0b001, 0b110, MSystemVoice.Type.QuestMissionComplete_1)]
    [InlineData(0b000, 0b010, MSystemVoice.Type.QuestMissionClear_1)]
    [InlineData(0b000, 0b101, MSystemVoice.Type.QuestMissionClear_2)]
    [InlineData(0b010, 0b000, null)]
    public void TheSecondPagesLineFollowsTheCrowns(int prev, int clear, int? type) =>
        Assert.Equal(type, BattleResult.Page2VoiceType(prev, clear));

    [Fact]
    public void AnAreasRewardsAreTheFirstClearRowsOfTheCrownsWonNow_WithoutRowsLeftOut()
    {
        var rows = new MMainQuestFirstReward(
            System.Text.Encoding.UTF8.GetBytes("id,quest_id,rank\n11,7,1\n13,7,3\n10,7,0\n")
        ).dict[7];
        var reward = new QuestReward { m_PrevMission = 0b001, m_ClearMission = 0b111 };

        // Crown 1 was won before; crown 2 has no row of its own.
        Assert.Equal([13], BattleResult.HighScoreAreaRewards(reward, rows));
        Assert.Empty(BattleResult.HighScoreAreaRewards(reward, null));
    }
}
