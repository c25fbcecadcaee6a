/*
 * Runs the server's growth rules in Player, for coin prices, practice experience, level-ups and
 * skill road costs, against the figures in TrainingFigures. The rules are called directly, without
 * a server or an account, so a failure points to the arithmetic or to the table. A figure changed
 * in the table changes what the game's previews must reach as well.
 */
using Kelv.TestFigures;

namespace Kelv.Server.Tests;

/// <summary>The worked figures that the game's previews must also reach: both sides read them from one table.</summary>
public sealed class GrowthRuleTests
{
    [Theory]
    [MemberData(nameof(TrainingFigures.CoinPrices), MemberType = typeof(TrainingFigures))]
    public void The_price_is_scaled_and_truncated_once(long sum, int rate, long price) =>
        Assert.Equal(price, Player.CoinPrice(sum, rate));

    [Theory]
    [MemberData(nameof(TrainingFigures.PracticeGains), MemberType = typeof(TrainingFigures))]
    public void A_great_success_scales_the_experience_in_whole_numbers(long exp, int effect, long gained) =>
        Assert.Equal(gained, Player.PracticeExp(exp, effect, TrainingFigures.GreatSuccessRate));

    /// <summary>
    /// Levels start at 1 and the table at 0, so the experience needed to leave level n stands at
    /// index n - 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrainingFigures.LevelUps), MemberType = typeof(TrainingFigures))]
    public void Experience_buys_levels_up_to_the_highest(long gain, int level, long exp) =>
        Assert.Equal(
            (level, exp),
            Player.LevelAfter(
                TrainingFigures.StartLevel,
                TrainingFigures.StartExp + gain,
                TrainingFigures.TopLevel,
                from => TrainingFigures.ExpToLeave[from - 1]
            )
        );

    [Theory]
    [MemberData(nameof(TrainingFigures.SkillRoadCosts), MemberType = typeof(TrainingFigures))]
    public void Panels_cost_their_coins_at_the_rate_once_and_every_item_they_name(
        int[] panels,
        int rate,
        long coins,
        string items
    )
    {
        var road = Row.Parse(string.Join('\n', TrainingFigures.SkillRoad));

        var costs = Player.PanelCosts(road.Where(row => panels.Contains(row["panel_id"])), rate);

        // Items are joined as "idxcount" in the order PanelCosts returns them, so a change of that
        // order fails the test even when the amounts are right.
        Assert.Equal(
            (coins, items),
            (costs.Price, string.Join(" ", costs.Items.Select(item => $"{item.Key}x{item.Value}")))
        );
    }
}
