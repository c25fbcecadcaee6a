namespace KelvApp.Tests;

/// <summary>The growth page of a live's result, for the veteran of the sample game and the first card of the deck.</summary>
public sealed class BattleResultGrowthTests : SampleServerTest
{
    public BattleResultGrowthTests() => LogInVeteran();

    // The sample ladder asks 40 points for trust level 2 and 80 more for level 3, 120 more for level 4; a card keeps
    // only the points gathered within its level.
    [Theory]
    [InlineData(30, 2, 60, 60 / 80f)]
    [InlineData(60, 3, 20, 20 / 120f)]
    public void TheHeartGaugeFillsWithThePointsWithinTheLevel(
        int pointsBefore,
        int levelAfter,
        int pointsAfter,
        float fillAfter
    )
    {
        var area = Master.mMainQuestArea.dict.Values.First(area =>
            area.area_type != AreaType.CONCERT && Master.mMainQuest.Get(area.stage_id)?.type != QuestType.HighScore
        );
        var card = Player.GetHaveCard_Slot(
            Player.GetBattleDeck().m_CardSlot.First(member => member.m_SlotID > 0).m_SlotID
        )!;
        card.UpdateTrustExp(2, pointsBefore);
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(
            area.quest_id,
            new QuestScore { m_TotalRank = ScoreRank.A },
            new QuestReward { m_CardTrust = 30 }
        );
        // What the finish reply leaves on the card.
        card.UpdateTrustExp(levelAfter, pointsAfter);
        result.StartRoutine(result.Drive());

        var heart = result.Get("UICanvas/Page3/Card1/HeartGauge");
        var gauge = heart.Get<Image>("Bar");
        Tap("次へ");
        StepUntil(() => result.Get("UICanvas/Page2").ActiveSelf && IsShown("次へ"));
        Step(App.StepsPerSecond / 2);
        var next = Find("次へ")!.Value;
        Input.Send(new InputEvent.PointerDown(next));
        Step();
        Input.Send(new InputEvent.PointerUp(next));
        StepUntil(() => result.Get("UICanvas/Page3").ActiveSelf);
        Assert.Equal(pointsBefore / 80f, gauge.FillAmount, 3);

        Step(App.StepsPerSecond * 3);
        Assert.Equal($"{levelAfter}/{card.MaxTrustLevel()}", heart.Get<Text>("HeartLvText").Value);
        Assert.Equal(fillAfter, gauge.FillAmount, 3);
    }
}
