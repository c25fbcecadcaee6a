namespace KelvApp.Tests;

/// <summary>A live of the seaside festival's stage ends on the high-score page, for the veteran of the sample game.</summary>
public sealed class BattleHighScoreResultTests : SampleServerTest
{
    public BattleHighScoreResultTests() => LogInVeteran();

    static MMainQuestArea.One HighScoreLive() =>
        Master.mMainQuestArea.dict.Values.First(area =>
            area.area_type != AreaType.CONCERT && Master.mMainQuest.Get(area.stage_id)?.type == QuestType.HighScore
        );

    static QuestScore Score(int points)
    {
        var score = new QuestScore { m_Score = points, m_TotalRank = ScoreRank.S };
        (score.m_Fever.m_Total, score.m_Fever.m_Rank) = (900, ScoreRank.S);
        (score.m_FanRate.m_Total, score.m_FanRate.m_Rank) = (85, ScoreRank.A);
        (score.m_FinaleGauge.m_Total, score.m_FinaleGauge.m_Rank) = (120, ScoreRank.S);
        return score;
    }

    BattleResult Drive(MMainQuestArea.One area, QuestScore score, QuestReward reward)
    {
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(area.quest_id, score, reward);
        var deck = Player.GetBattleDeck().m_CardSlot.First(member => member.m_SlotID > 0);
        result.SetMVP(Player.GetHaveCard_Slot(deck.m_SlotID));
        result.StartRoutine(result.Drive());
        return result;
    }

    [Fact]
    public void TheHighScorePageTakesThePlaceOfTheFirstTwoAndRecordsANewBestOnce()
    {
        var area = HighScoreLive();
        var result = Drive(area, Score(123456), new QuestReward { m_ClearMission = 0b001 });
        StepUntil(() => IsShown("ボーナス評価"));
        // The buttons stay away while the page comes in.
        Assert.False(result.Get("UICanvas/HighScore/NextButton").ActiveInTree);
        Assert.Equal(123456, Player.GetHighScore(area.quest_id));
        Assert.True(IsShown("123,456"));
        Assert.True(IsShown("85%"));
        Assert.False(result.Get("UICanvas/Page1").ActiveSelf);

        // The crown won for the first time hands out its area reward before the page answers.
        StepUntil(() => IsShown("エリア報酬獲得"));
        Tap("OK");
        // The mark of a new best stays once the crown is stamped, and Next leads to the growth page.
        StepUntil(() => IsShown("ハイスコア更新！"));
        // Only the crown that this play won is stamped; the others stay off as the page comes in.
        var crowns = Enumerable.Range(1, 3).Select(n => $"UICanvas/HighScore/Mission/Mission{n}/Get");
        Assert.Equal([1f, 0f, 0f], crowns.Select(crown => result.Get<CanvasGroup>(crown).Alpha));
        Tap("次へ");
        StepUntil(() => result.Get("UICanvas/Page3").ActiveSelf);
        Assert.False(result.Get("UICanvas/HighScore").ActiveSelf);
        Assert.False(result.Get("UICanvas/Page2").ActiveSelf);
    }

    [Fact]
    public void APlayBelowTheBestIsNotMarkedAndLeavesTheBestAsItWas()
    {
        var area = HighScoreLive();
        var before = Drive(area, Score(5000), new QuestReward());
        StepUntil(() => IsShown("ハイスコア更新！"));
        int first = Player.GetHighScore(area.quest_id);
        Tap("次へ");
        StepUntil(() => !before.Get("UICanvas/HighScore").ActiveSelf);

        var again = CurrentScene.CreateSubScene<BattleResult>();
        again.SetInit(area.quest_id, Score(4000), new QuestReward());
        again.StartRoutine(again.Drive());
        StepUntil(() => IsShown("4,000"));
        Step(App.StepsPerSecond * 6);
        Assert.Equal(5000, first);
        Assert.False(IsShown("ハイスコア更新！"));
        Assert.Equal(first, Player.GetHighScore(area.quest_id));
    }

    // The high-score sparks stand at (-1.02, -0.68) of the effect camera, which sees the rank pages through 60
    // degrees from 10 units away: some 65 points to a unit.
    [Theory]
    [InlineData(false, "RankSEffect", 0f, 0f)]
    [InlineData(true, "RankSEffectSmall", -66.25f, -44.17f)]
    public void TheRankSparksBurstAtTheirPlaceOnTheEffectLayer(bool highScore, string sparks, float x, float y)
    {
        var area = highScore
            ? HighScoreLive()
            : Master.mMainQuestArea.dict.Values.First(area =>
                area.area_type != AreaType.CONCERT && Master.mMainQuest.Get(area.stage_id)?.type != QuestType.HighScore
            );
        var result = Drive(area, Score(123456), new QuestReward());
        var layer = result.Get("Effect");
        StepUntil(() => layer.Find(sparks) is not null);

        var burst = layer.Get(sparks).LocalPosition;
        Assert.Equal(x, burst.X, tolerance: 0.05f);
        Assert.Equal(y, burst.Y, tolerance: 0.05f);
    }
}
