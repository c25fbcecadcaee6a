/*
 * Holds the cost of each blooming step in a two-level map, first by rarity and then by stage. Get
 * fetches one step, while GetRarityDict and GetRarityList give all the steps of a rarity.
 */
namespace KelvApp;

/// <summary>What each blooming stage of an assist card costs, by rarity.</summary>
public sealed class MAssistCardBloomingTables(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int rarity { get; } = row.Int("rarity");
        public int stage { get; } = row.Int("stage");
        public int item1_id { get; } = row.Int("item1_id");
        public int item1_num { get; } = row.Int("item1_num");
        public int item2_id { get; } = row.Int("item2_id");
        public int item2_num { get; } = row.Int("item2_num");
        public int coin { get; } = row.Int("coin");
    }

    public OrderedDictionary<int, OrderedDictionary<int, One>> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToTwoLevelMap(one => one.rarity, one => one.stage);

    public static MAssistCardBloomingTables Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// An unknown rarity and an unknown stage both end in the same Missing call, so callers must
    /// handle null.
    /// </summary>
    public One? Get(int rarity, int stage) =>
        dict.Find(rarity)?.Find(stage)
        ?? TableMaps.Missing<One>($"rarity = {rarity} & stage = {stage}", nameof(MAssistCardBloomingTables));

    /// <summary>
    /// Returns the table's own map, so callers must not change it; an unknown rarity gives a new
    /// empty one.
    /// </summary>
    public OrderedDictionary<int, One> GetRarityDict(int rarity) => dict.Find(rarity) ?? [];

    public List<One> GetRarityList(int rarity) => [.. GetRarityDict(rarity).Values];
}
