namespace KelvApp.Tests;

/// <summary>The result page of an ordinary concert of the sample game, for the veteran.</summary>
public sealed class ConcertResultPageTests : SampleServerTest
{
    public ConcertResultPageTests() => LogInVeteran();

    static MMainQuestArea.One Concert(bool highScore) =>
        Master.mMainQuestArea.dict.Values.First(area =>
            area.area_type == AreaType.CONCERT
            && (Master.mMainQuest.Get(area.stage_id)?.type == QuestType.HighScore) == highScore
        );

    static ConcertScore Score()
    {
        var score = new ConcertScore { m_TotalRank = ScoreRank.A, m_Score = 4321 };
        (score.m_Total.m_Total, score.m_Total.m_Rank) = (5400, ScoreRank.A);
        (score.m_Music.m_Total, score.m_Music.m_Rank) = (92, ScoreRank.S);
        (score.m_FanRate.m_Total, score.m_FanRate.m_Rank) = (70, ScoreRank.B);
        return score;
    }

    (ConcertResult Screen, Routine Drive) Drive(MMainQuestArea.One area, QuestReward reward)
    {
        var result = CurrentScene.CreateSubScene<ConcertResult>();
        var first = Player.GetBattleDeck().m_CardSlot.First(member => member.m_SlotID > 0);
        result.SetInit(area.quest_id, Score(), reward, Player.GetHaveCard_Slot(first.m_SlotID));
        result.LoadWU();
        return (result, result.StartRoutine(result.Drive()));
    }

    static (float Alpha, string? State) Crown(ConcertResult screen, string page, int n)
    {
        var crown = screen.Get($"UICanvas/{page}/Mission/Mission{n}/Get");
        return (crown.Get<CanvasGroup>().Alpha, crown.Get<Animator>().State);
    }

    // A crown won before rests in its loop from the start; the one won now is stamped in and then rests the same way.
    [Theory]
    [InlineData(false, "Page1")]
    [InlineData(true, "HighScore")]
    public void CrownsWonBeforeRestAndCrownsWonNowAreStampedIntoTheirLoop(bool highScore, string page)
    {
        var (screen, drive) = Drive(
            Concert(highScore),
            new QuestReward { m_PrevMission = 0b001, m_ClearMission = 0b010 }
        );
        StepUntil(() => screen.Get<Animator>($"UICanvas/{page}").State == "Play");
        Assert.Equal((1f, "spi_loop"), Crown(screen, page, 1));
        Assert.Equal(0f, Crown(screen, page, 2).Alpha);

        StepUntil(() => Crown(screen, page, 2).State == "spi_loop");
        Assert.Equal((1f, "spi_loop"), Crown(screen, page, 2));
        Assert.Equal(0f, Crown(screen, page, 3).Alpha);

        // The other layout stays in its first state, unseen, and the page still ends on Next.
        string other = highScore ? "Page1" : "HighScore";
        Assert.True(screen.Get($"UICanvas/{other}").ActiveInTree);
        Assert.Equal("Default", screen.Get<Animator>($"UICanvas/{other}").State);
        // The crown won now on a high-score stage hands out its area reward first.
        if (highScore)
        {
            StepUntil(() => IsShown("エリア報酬獲得"));
            Tap("OK");
        }
        Tap("次へ");
        StepUntil(() => drive.IsDone);
        Assert.Equal((ConcertResult.Result.NEXT, 0), (screen.m_Result, screen.m_Status));
    }

    // The rank sparks stand at (0.15, 0.3) of the effect camera on the normal page and at (-1.02, -0.68) on the
    // high-score page; the camera sees the rank pages through 60 degrees from 10 units away, some 65 points to a unit.
    [Theory]
    [InlineData(false, "RankBEffect", 9.74f, 19.49f)]
    [InlineData(true, "RankBEffectSmall", -66.25f, -44.17f)]
    public void TheRankSparksBurstAtTheirPlaceOnTheEffectLayer(bool highScore, string sparks, float x, float y)
    {
        var (screen, _) = Drive(Concert(highScore), new QuestReward());
        var layer = screen.Get("Effect");
        StepUntil(() => layer.Find(sparks) is not null);

        var burst = layer.Get(sparks).LocalPosition;
        Assert.Equal(x, burst.X, tolerance: 0.05f);
        Assert.Equal(y, burst.Y, tolerance: 0.05f);
    }

    // The total rank lands on the page's second layer and, as Next ends the page, fades with the page's figures.
    [Theory]
    [InlineData(false, "Page1", "UICanvas/Page1/Score")]
    [InlineData(true, "HighScore", "UICanvas2/HighScore/Score")]
    public void TheTotalRankStandsOnTheSecondLayerAndFadesWithItsPage(bool highScore, string page, string figures)
    {
        var (screen, drive) = Drive(Concert(highScore), new QuestReward());
        var parent = screen.Get($"UICanvas2/{page}/Score/SpineParent");
        StepUntil(() => parent.Children.Count > 0);
        var rank = parent.Children[0].Get<Skeleton>();
        Step(5 * App.StepsPerSecond);
        Assert.Equal(1f, rank.Color.A);

        var next = Find("次へ")!.Value;
        Input.Send(new InputEvent.PointerDown(next));
        Step();
        Input.Send(new InputEvent.PointerUp(next));
        Step(4);
        Assert.InRange(rank.Color.A, 0f, 0.9f);
        // It follows a frame behind.
        Assert.Equal(screen.Get<CanvasGroup>(figures).Alpha, rank.Color.A, tolerance: 0.3f);
        StepUntil(() => drive.IsDone);
        Assert.Empty(parent.Children);
    }

    // While results are checked, the testers' buttons stand on the normal page's second layer and replay the page at
    // the rank asked for.
    [Fact]
    public void WhileResultsAreCheckedTheReplayButtonsStandOnTheSecondLayer()
    {
        App.Host.DebugMode = true;
        DebugFlag.On(DebugFlag.Type.RESULT_CHECK);
        try
        {
            var (screen, _) = Drive(Concert(false), new QuestReward());
            var debug = screen.Get("UICanvas2/Page1/Debug");
            StepUntil(() => debug.ActiveSelf);
            Tap("SSS");
            // An SSS stamp comes with its loop beside it; the concert's own rank A has none.
            var parent = screen.Get("UICanvas2/Page1/Score/SpineParent");
            StepUntil(() => parent.Children.Count == 2);
        }
        finally
        {
            DebugFlag.Off(DebugFlag.Type.RESULT_CHECK);
        }
    }

    // The score gauge of a high-score concert is the total over the stage's S line; a stage without one is full.
    [Theory]
    [InlineData(2700, 5400, 0.5f)]
    [InlineData(8100, 5400, 1f)]
    [InlineData(5400, 0, 1f)]
    public void ScoreGaugeIsTheTotalOverTheSLine(int power, int rankS, float shown)
    {
        float gauge = ConcertResult.ScoreGauge(power, rankS);
        Assert.False(float.IsNaN(gauge));
        Assert.Equal(shown, Math.Clamp(gauge, 0, 1));
    }
}
