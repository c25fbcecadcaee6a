namespace Kelv.Server.Tests;

/// <summary>The worked examples that the game's previews must also reach.</summary>
public sealed class GrowthRuleTests
{
    [Theory]
    [InlineData(1500, 80, 1200)]
    [InlineData(333, 50, 166)]
    [InlineData(3, 33, 0)]
    public void The_price_is_scaled_and_truncated_once(long sum, int rate, long price) =>
        Assert.Equal(price, Player.CoinPrice(sum, rate));

    [Theory]
    [InlineData(1000, Player.NormalPractice, 1000)]
    [InlineData(1000, Player.GreatPractice, 1500)]
    [InlineData(333, Player.GreatPractice, 499)]
    [InlineData(20_000_001, Player.GreatPractice, 30_000_001)]
    public void A_great_success_scales_the_experience_in_whole_numbers(long exp, int effect, long gained) =>
        Assert.Equal(gained, Player.PracticeExp(exp, effect, 1500));
}
