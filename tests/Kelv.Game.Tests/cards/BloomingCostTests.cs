namespace KelvApp.Tests;

public class BloomingCostTests : GameTest
{
    static readonly List<MCardBloomingTables.One> Stages = MCardBloomingTables
        .Create(Csv("id,rarity,stage,common,unique,coin", "1,2,1,4,2,2000", "2,2,2,8,4,4000", "3,2,3,12,6,6001"))
        .Get(2)!;

    [Theory]
    [InlineData(0, 1, 0, 4)]
    [InlineData(1, 2, 0, 20)]
    [InlineData(1, 2, 1, 10)]
    [InlineData(0, 0, 0, 0)]
    public void Each_stage_from_the_cards_count_adds_its_buds(int count, int add, int type, int need) =>
        Assert.Equal(need, CardScene.GetBlooming(Stages, count, add, type));

    [Theory]
    [InlineData(0, 3, 100, 12001)]
    [InlineData(1, 2, 80, 8000)]
    [InlineData(2, 1, 50, 3000)]
    [InlineData(1, 0, 80, 0)]
    public void The_price_is_the_stages_coins_at_the_rate_truncated_once(int count, int add, int rate, int price) =>
        Assert.Equal(price, CardScene.BloomPrice(Stages, count, add, rate));
}
