namespace Kelv.Server.Tests;

public sealed class GachaLotteryTests
{
    static readonly List<Row> Rates = Row.Parse(
        "id,tables_id,rarity,probability\n1,7,2,8200\n2,7,3,1500\n3,7,4,300\n4,7,5,900"
    );

    // Rarity 5 has a weight but no prize, so it must be neither drawn nor published.
    static readonly List<Row> Drops = Row.Parse(
        "id,gacha_id,card_id,rarity\n1,7,201,2\n2,7,202,2\n3,7,203,2\n4,7,301,3\n5,7,302,3\n6,7,401,4"
    );

    [Fact]
    public void TenThousandDrawsKeepToThePublishedRates()
    {
        var lottery = new GachaLottery(Rates, Drops, 7);
        var random = new Random(20260415);
        const int draws = 10_000;
        var byCard = Enumerable
            .Range(0, draws)
            .Select(_ => lottery.Draw(random))
            .GroupBy(prize => prize["card_id"])
            .ToDictionary(group => group.Key, group => group.Count());

        var published = lottery.Rates.ToList();
        Assert.Equal([2, 3, 4], published.Select(rate => rate.Rarity));
        Assert.Equal(1.0, published.Sum(rate => rate.Chance), 9);
        Assert.Equal(0.82, published[0].Chance, 9);

        // Each card's share is its rarity's chance split evenly; a count more than 4.5 standard deviations off would
        // come by chance about once in 150,000 runs.
        foreach (var drop in Drops)
        {
            var rate = published.Single(rate => rate.Rarity == drop["rarity"]);
            double p = rate.Chance / rate.Prizes;
            double expected = draws * p;
            double bound = 4.5 * Math.Sqrt(draws * p * (1 - p));
            int seen = byCard.GetValueOrDefault(drop["card_id"]);
            Assert.True(Math.Abs(seen - expected) <= bound, $"card {drop["card_id"]}: {seen} draws, {expected:F0} due");
        }
        Assert.Equal(draws, byCard.Values.Sum());
    }

    [Fact]
    public void ATableWithNothingToDrawIsRefused() =>
        Assert.Throws<Refusal>(() => new GachaLottery(Rates, Drops.Where(drop => drop["rarity"] == 9), 7));
}
