/*
 * Checks parts of the live result screen without driving it through its pages. The first test
 * hides reward slots and compares positions before and after a layout step. The second loads
 * tables whose S lines are 0 and calls InitPage1 and InitHighScore directly to read the gauges
 * they fill.
 */
namespace KelvApp.Tests;

public sealed class BattleResultLayoutTests : ScreenTest
{
    [Fact]
    public void AFirstPageWithoutDropsKeepsItsFixedRewardsInTheirOwnRow()
    {
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.Get("UICanvas/Page1").SetActive(true);
        var window = result.Get("UICanvas2/Page1/Reward/Window/DropPage1");
        // Positions are read only after a frame, here and after the slots are hidden, so that the
        // layout has had its chance to move them.
        Step();
        var topLeft = window.Get("Item1").WorldCorners()[1];
        var seventh = window.Get("Item7").WorldCorners()[1];

        // The first six slots belong to drops; with none they stay empty and the fixed rewards keep the second row.
        foreach (int number in Enumerable.Range(1, 6))
            window.Get($"Item{number}").SetActive(false);
        foreach (int number in Enumerable.Range(9, 4))
            window.Get($"Item{number}").SetActive(false);
        Step();
        Assert.Equal(seventh, window.Get("Item7").WorldCorners()[1]);
        // Slot 7 lines up with slot 1 on the left but lies lower, so it begins the second row of
        // six.
        Assert.Equal(topLeft.X, seventh.X);
        Assert.True(seventh.Y < topLeft.Y);
    }

    // Past an S line of 0 a part's gauge is full; only nothing over nothing leaves it empty.
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 1f)]
    public void APartOverAnSLineOf0IsFullUnlessItIsNothing(int total, float fill)
    {
        LoadTables(
            new()
            {
                ["csv/main_quest"] = "stage_id,type\n5,1",
                ["csv/main_quest_area"] = "quest_id,stage_id,area_id,clear_rank_S\n51,5,1,0",
            }
        );
        // Together with clear_rank_S of 0 in the area's row, this puts the S line at 0 for all
        // three parts: a total of 5 must give a full gauge, and 0 an empty one.
        SetUtility("fan_rate_rank_S,0", "finale_gauge_rank_S,0", "denominator_heart,10", "denominator_panel,10");
        var score = new QuestScore { m_TotalRank = ScoreRank.A };
        foreach (var part in (QuestScoreStyle[])[score.m_Fever, score.m_FanRate, score.m_FinaleGauge])
            part.m_Total = total;
        Player.m_BattleDecks.m_Deck = [new(0)];
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(51, score, new QuestReward());

        result.InitPage1();
        foreach (string part in (string[])["Melody", "Rhythm", "Harmony"])
            Assert.Equal(fill, result.Get<Image>($"UICanvas/Page1/Score/Window/{part}/GaugeFrame/Gauge").FillAmount);
        result.InitHighScore();
        Assert.Equal(fill, result.Get<Image>("UICanvas/HighScore/Evaluation/Score/GaugeFrame/Gauge").FillAmount);
    }
}
