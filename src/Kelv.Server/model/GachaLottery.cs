namespace Kelv.Server;

/// <summary>
/// The draw of one gacha table: a rarity by its weight, then one of that rarity's prizes, each as likely as the next.
/// The rates page reads <see cref="Rates"/>, so what is published is what is drawn.
/// </summary>
sealed class GachaLottery
{
    readonly List<(int Rarity, int Weight, Row[] Prizes)> tiers;
    readonly int total;

    public GachaLottery(Tables tables, int tableId)
        : this(
            tables.GachaRates.All(tableId),
            tables.GachaDrops.Rows.Where(drop => drop["gacha_id"] == tableId),
            tableId
        ) { }

    public GachaLottery(IEnumerable<Row> rates, IEnumerable<Row> drops, int tableId)
    {
        var prizes = drops.ToLookup(drop => drop["rarity"]);
        // A rarity without prizes would be a weight that can never pay out; it is neither drawn nor published.
        tiers =
        [
            .. rates
                .Where(rate => rate["probability"] > 0 && prizes[rate["rarity"]].Any())
                .Select(rate => (rate["rarity"], rate["probability"], prizes[rate["rarity"]].ToArray())),
        ];
        total = tiers.Sum(tier => tier.Weight);
        Refusal.Unless(total > 0, $"The gacha table {tableId} has nothing to draw.");
    }

    /// <summary>Each rarity's chance, and how many prizes share it.</summary>
    public IEnumerable<(int Rarity, double Chance, int Prizes)> Rates =>
        tiers.Select(tier => (tier.Rarity, (double)tier.Weight / total, tier.Prizes.Length));

    public Row Draw(Random random)
    {
        int roll = random.Next(total);
        foreach (var (_, weight, prizes) in tiers)
        {
            if (roll < weight)
                return prizes[random.Next(prizes.Length)];
            roll -= weight;
        }
        throw new InvalidOperationException("The roll ran past the last weight.");
    }
}
