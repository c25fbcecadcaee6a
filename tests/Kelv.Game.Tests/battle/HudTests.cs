/*
 * Checks the numbers behind the battle's gauges and seating without opening a battle screen. The
 * BattleGauges tests compare plain inputs with results. HpBar and MobPositionSlot keep state from
 * call to call, so the order of the calls in their tests matters.
 */
namespace KelvApp.Tests;

public sealed class HudTests : GameTest
{
    /// <summary>
    /// In the last case the bar is held at 600 and the preview keeps its share of the total: 300 of
    /// 1500 is a fifth of the bar, 120, and not the 180 that 300 of 1000 would give.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(300, 0, 180, 0, false)]
    // 600 of a full 1000, of which 200 the order's preview: 360 and 120 of a 600-unit bar.
    [InlineData(400, 200, 360, 120, false)]
    [InlineData(1200, 300, 600, 120, true)]
    public void TheFeverBarShowsItsShareAndThePreviewWithinIt(
        int getFever,
        int addFever,
        float bar,
        float preview,
        bool isFull
    ) => Assert.Equal((isFull, bar, preview), BattleGauges.FeverBar(getFever, addFever, 1000, 600));

    [Theory]
    [InlineData(99, 1, 0)]
    [InlineData(100, 2, 0)]
    [InlineData(199.5f, 2, 0)]
    [InlineData(200, 0, 2)]
    public void TheFinaleLabelsChangeAtTheirThresholds(float gauge, int finale, int special) =>
        Assert.Equal((finale, special), BattleGauges.FinaleLabels(gauge));

    /// <summary>
    /// Below 200 is stage 0, and each further 100 adds a stage until 4, where 650 is held.
    /// </summary>
    [Theory]
    [InlineData(199, 0)]
    [InlineData(200, 1)]
    [InlineData(299.9f, 1)]
    [InlineData(300, 2)]
    [InlineData(499, 3)]
    [InlineData(650, 4)]
    public void AHighScoreGaugeShowsTheStageOfItsPreview(float preview, int stage) =>
        Assert.Equal(stage, BattleGauges.HighScoreStage(preview));

    [Fact]
    public void TheFinaleGaugeFillsTowardItsThresholdAndMarksItOnceReached()
    {
        // A preview past the threshold is held at 1, as 130 of 100 shows. Once the gauge itself
        // reaches 100 the preview drops to 0 and the flag turns true.
        Assert.Equal((0.5f, 0.75f, false), BattleGauges.FinaleFills(50, 75, 100));
        Assert.Equal((0.99f, 1f, false), BattleGauges.FinaleFills(99, 130, 100));
        Assert.Equal((1f, 0f, true), BattleGauges.FinaleFills(100, 130, 100));
        // It rises by the threshold × 1.5 a second, so 2/3 s fills it; a lower gauge shows at once.
        Assert.Equal(5, BattleGauges.CatchUp(0, 100, 100 * 1.5f / 30), 4);
        // 98 + 5 would overshoot, so the rise stops at the target of 100.
        Assert.Equal(100, BattleGauges.CatchUp(98, 100, 5));
        Assert.Equal(40, BattleGauges.CatchUp(98, 40, 5));
    }

    /// <summary>
    /// From 0.25 to 1 the angle runs evenly from 35 to -27. A share of 0.625 is halfway along, so
    /// 35 - 31 = 4.
    /// </summary>
    [Theory]
    [InlineData(0, 35)]
    [InlineData(0.25f, 35)]
    [InlineData(0.625f, 4)]
    [InlineData(1, -27)]
    public void TheBusLeansForwardAsTheHallFillsPastAQuarter(float share, float angle) =>
        Assert.Equal(angle, BattleGauges.BusAngle(share), 3);

    [Fact]
    public void AMembersGaugeFillsWithinASecondOfBattleTimeAndSaysWhenItIsFull()
    {
        var bar = new Battle.HpBar(HpBarNode(), 0, 200);
        bar.FixHp(200);
        Assert.Equal(0, bar.Fill);
        Assert.False(bar.Update(Vector2.Zero, 0.5f));

        // The gauge fills as hit points fall: 100 of 200 aims at 0.5, and half a second covers
        // half of that, 0.25.
        bar.Hp(100);
        Assert.False(bar.Update(Vector2.Zero, 0.5f));
        Assert.Equal(0.25f, bar.Fill, 4);
        bar.Hp(0);
        int frames = 1;
        // Update returns true once the gauge is full; the limit of 100 frames keeps a gauge that
        // never fills from hanging the test.
        while (!bar.Update(new(10, 20), 1f / 30) && frames < 100)
            frames++;
        // Three quarters were left to fill, in one second of battle time.
        Assert.InRange(frames, 29, 31);
        Assert.Equal(1, bar.m_BarImageCtrl.m_Index);

        // Hit points that go back up show at once, with no Update between: 150 of 200 is a fill of
        // 0.25.
        bar.Hp(150);
        Assert.Equal(0.25f, bar.Fill, 4);
    }

    static Node HpBarNode() =>
        new Node(
            "Bar",
            new Node(
                "Hp",
                new Node("Gauge").With(new Image(), new ImageControl()),
                new Node("Debug", new Node("HpText").With(new Text()))
            )
        ).Spawn();

    [Fact]
    public void SeatsAreGivenLowestLevelFirstAndRunOut()
    {
        var plan = new Battle.MobPositionSlot();
        plan.ResetPhase1();
        Assert.Equal([5, 5, 3], plan.m_Slot[0].Select(level => level.Count));
        Assert.Equal([3, 4, 3], plan.m_Slot[1].Select(level => level.Count));
        Assert.Equal([3, 5, 3], plan.m_Slot[2].Select(level => level.Count));

        // Slot 0 holds 5 + 5 + 3 = 13 seats, so thirteen calls empty it.
        var seats = Enumerable.Range(0, 13).Select(_ => plan.NextPosition(0)!).ToList();
        Assert.Equal([1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 3, 3, 3], seats.Select(seat => seat.m_MFLevel));
        Assert.Equal(13, seats.Distinct().Count());
        Assert.All(seats, seat => Assert.InRange(seat.m_Position.Z, -5.9f, -1.6f));
        // An emptied slot gives null and leaves the others alone, so slot 1 can still seat
        // someone.
        Assert.Null(plan.NextPosition(0));
        Assert.NotNull(plan.NextPosition(1));
    }
}
