namespace KelvApp.Tests;

/// <summary>What the live result shows before its first page, for the veteran of the sample game.</summary>
public sealed class BattleResultOpeningTests : SampleServerTest
{
    public BattleResultOpeningTests() => LogInVeteran();

    static MMainQuestArea.One StreetLive() =>
        Master.mMainQuestArea.dict.Values.First(area =>
            area.area_type != AreaType.CONCERT && Master.mMainQuest.Get(area.stage_id)?.type != QuestType.HighScore
        );

    // The result tester passes no MVP when the player owns no card that it may choose.
    [Fact]
    public void AResultWithoutAnMvpOpensWithNoPortraitAndNoName()
    {
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(StreetLive().quest_id, new QuestScore { m_TotalRank = ScoreRank.A }, new QuestReward());
        result.SetMVP(null);
        result.LoadWU();
        result.StartRoutine(result.Drive());

        StepUntil(() => IsShown("ライブ結果"));
        Assert.Empty(result.Get("CharaCanvas/Init/NewStoryChara").Children);
        Assert.Equal("", result.Get<Text>("UICanvas/Init/Chara/Talk/Name").Value);
    }

    // The testers' backdrop and replay buttons stand from the start while results are checked, and only then.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTestersPartsFollowTheResultCheckFromTheStart(bool check)
    {
        App.Host.DebugMode = true;
        if (check)
            DebugFlag.On(DebugFlag.Type.RESULT_CHECK);
        try
        {
            var result = CurrentScene.CreateSubScene<BattleResult>();
            Assert.Equal(check, result.Get("DebugBgCanvas").ActiveSelf);
            Assert.Equal(check, result.Get("UICanvas2/Page1/Debug").ActiveSelf);
        }
        finally
        {
            DebugFlag.Off(DebugFlag.Type.RESULT_CHECK);
        }
    }
}
