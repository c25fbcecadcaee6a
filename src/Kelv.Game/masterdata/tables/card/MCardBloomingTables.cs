namespace KelvApp;

/// <summary>What one step of blooming costs, by rarity and stage.</summary>
public sealed class MCardBloomingTables(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int rarity { get; } = row.Int("rarity");
        public int stage { get; } = row.Int("stage");
        public int common { get; } = row.Int("common");
        public int unique { get; } = row.Int("unique");
        public int coin { get; } = row.Int("coin");

        /// <param name="type">0 for the common item, anything else for the card's own.</param>
        public int getItemNum(int type) => type != 0 ? unique : common;
    }

    public OrderedDictionary<int, OrderedDictionary<int, One>> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToTwoLevelMap(one => one.rarity, one => one.stage);

    public static MCardBloomingTables Create(byte[]? bytes) => new(bytes);

    public List<One>? Get(int rarity) => dict.Find(rarity)?.Values.ToList();
}
