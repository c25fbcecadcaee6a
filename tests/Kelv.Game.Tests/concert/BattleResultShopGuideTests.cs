namespace KelvApp.Tests;

/// <summary>A rank-up that unlocks a time-limited shop item advertises it before the way home.</summary>
public sealed class BattleResultShopGuideTests : SampleServerTest
{
    public BattleResultShopGuideTests() => LogInVeteran();

    [Fact]
    public void RisingToRank21OffersTheSetAndTheShopButtonLeavesForTheShop()
    {
        var user = UserData.Get();
        var area = Master.mMainQuestArea.dict.Values.First(area => area.area_type != AreaType.CONCERT);
        user.playerLv = 20;
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(area.quest_id, new QuestScore { m_TotalRank = ScoreRank.A }, new QuestReward());
        // The reply of the finish raised the rank after the result took the one before.
        user.playerLv = 21;
        var run = result.StartRoutine(result.Drive());

        StepUntil(() => IsShown("次へ"));
        Tap("次へ");
        StepUntil(() => result.Get("UICanvas/Page2").ActiveSelf && IsShown("次へ"));
        Tap("次へ");
        // The rank-up dialog comes first and closes with OK; then the guide names the set's hours.
        StepUntil(() => IsShown("24時間後に終了") || IsShown("OK"));
        if (!IsShown("24時間後に終了"))
            Tap("OK");
        StepUntil(() => IsShown("24時間後に終了"));
        Tap("ショップへ");
        StepUntil(() => run.IsDone);
        Assert.Equal(Common.Status.JUMP_SHOPTOP, result.m_CommonStatus);
    }

    [Theory]
    [InlineData(ScoreRank.C, false)]
    [InlineData(ScoreRank.B, true)]
    public void OnlyARankOfBOrAboveOffersTheTieInMission(int rank, bool offered)
    {
        Master.mAlignmentMission = MAlignmentMission.Create(
            Csv(
                "id,event_start_date,event_end_date,task,count,target",
                $"4,{StartTime},2026-05-01 12:00:00,Alignment_Roulette:pt,0,0"
            )
        );
        Player.campaignlink_info.CreateInfo();
        var area = Master.mMainQuestArea.dict.Values.First(area =>
            area.area_type != AreaType.CONCERT && Master.mMainQuest.Get(area.stage_id)?.event_id is null or 0
        );
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(area.quest_id, new QuestScore { m_TotalRank = rank }, new QuestReward());
        result.ChooseLinks();
        Assert.Equal(offered, result.m_AlignmentMissions.Count == 1);
    }
}
