namespace KelvApp;

/// <summary>The experience, money and skill points of each card level, by rarity.</summary>
public sealed class CardInfo(byte[]? bytes)
{
    public const int MAX_RARE_ = 6;

    public sealed class Rare(IEnumerable<CsvRow> rows)
    {
        public sealed class One(CsvRow row)
        {
            public int next_exp_total_ { get; } = row.Int("next");
            public int lvup_money_ { get; } = row.Int("tribute");
            public int spoint_ { get; } = row.Int("spoint");
        }

        public OrderedDictionary<int, One> card_exp_table { get; } =
            rows.ToIdMap(row => row.Int("level"), row => new One(row));
    }

    public OrderedDictionary<int, Rare> dict { get; } = ReadRarities(bytes);

    public static CardInfo Create(byte[]? bytes) => new(bytes);

    public Rare? GetRare(int rarity) => dict.Find(rarity);

    public Rare.One? GetOne(int rarity, int lv) => GetRare(rarity)?.card_exp_table.Find(lv);

    public int GetExp(int rarity, int lv) => GetOne(rarity, lv)?.next_exp_total_ ?? 0;

    /// <summary>The experience of the levels strictly between the two; a limit below 1 means no limit.</summary>
    public int GetMaxExp(int rarity, int nowLv, int limitLv) =>
        Enumerable
            .Range(1, GetRare(rarity)?.card_exp_table.Count ?? 0)
            .TakeWhile(lv => lv != limitLv)
            .Where(lv => lv > nowLv)
            .Sum(lv => GetExp(rarity, lv));

    static OrderedDictionary<int, Rare> ReadRarities(byte[]? bytes)
    {
        var rows = CsvRow.All(bytes).ToLookup(row => row.Int("rarity"));
        return Enumerable.Range(1, MAX_RARE_).ToIdMap(rarity => rarity, rarity => new Rare(rows[rarity]));
    }
}
