/*
 * Checks the arithmetic of blooming a card: the buds and coins its stages cost and the bonus a
 * running event gives it. The cost tests share one small stage table, while the event test writes
 * its own master tables for each case.
 */
namespace KelvApp.Tests;

public class BloomingCostTests : GameTest
{
    static readonly List<MCardBloomingTables.One> Stages = MCardBloomingTables
        .Create(Csv("id,rarity,stage,common,unique,coin", "1,2,1,4,2,2000", "2,2,2,8,4,4000", "3,2,3,12,6,6001"))
        .Get(2)!;

    /// <summary>
    /// From count 1, two stages need 8 + 12 = 20 common buds (type 0) or 4 + 6 = 10 unique ones
    /// (type 1).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 4)]
    [InlineData(1, 2, 0, 20)]
    [InlineData(1, 2, 1, 10)]
    [InlineData(0, 0, 0, 0)]
    public void Each_stage_from_the_cards_count_adds_its_buds(int count, int add, int type, int need) =>
        Assert.Equal(need, CardScene.GetBlooming(Stages, count, add, type));

    /// <summary>
    /// The coins are summed, scaled by the percentage and cut down: (4000 + 6001) × 0.8 = 8000.8
    /// gives 8000.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 100, 12001)]
    [InlineData(1, 2, 80, 8000)]
    [InlineData(2, 1, 50, 3000)]
    [InlineData(1, 0, 80, 0)]
    public void The_price_is_the_stages_coins_at_the_rate_truncated_once(int count, int add, int rate, int price) =>
        Assert.Equal(price, CardScene.BloomPrice(Stages, count, add, rate));

    [Theory]
    [InlineData("", 0)]
    [InlineData("7", 20)]
    [InlineData("7 8", 45)]
    public void The_cards_event_bonus_comes_from_the_running_event_that_began_last(string running, int bonus)
    {
        string[] schedules =
        [
            "1,7,2026-04-01 00:00:00,2026-05-01 00:00:00",
            "2,8,2026-04-10 00:00:00,2026-05-01 00:00:00",
        ];
        Master.mEventSchedule = MEventSchedule.Create(
            Csv([
                "id,event_id,event_start,event_end",
                .. schedules.Where(row => running.Split(' ').Contains(row.Split(',')[1])),
            ])
        );
        Master.mCard = MCard.Create(Csv("id,card_id,chara_id", "10001,10001,1"));
        Master.mEventBonusCard = MEventBonusCard.Create(
            Csv("event_id,card_id,bonus_rate,bonus_limitover_rate", "7,10001,10,5", "8,10001,25,10", "8,10002,99,0")
        );

        // With limitOver 2, event 7 gives 10 + 2 × 5 = 20 and event 8 gives 25 + 2 × 10 = 45. When
        // both run, the later start wins; the bonuses aren't added.
        Assert.Equal(bonus, CardScene.GetSpecialAttackBonus(new HaveCard(10001, 6) { limitOver = 2 }));
    }
}
