namespace KelvApp;

/// <summary>The items given for drawing a card that the player already owns.</summary>
public sealed class MCardBloomingItemList(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int getItemType { get; } = row.Int("getItemType");
        public int item_id { get; } = row.Int("item_id");
        public int item_cnt { get; } = row.Int("item_cnt");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MCardBloomingItemList Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "type", nameof(MCardBloomingItemList));

    public List<One> GetList(int type) => [.. dict.Values.Where(one => one.getItemType == type)];

    /// <summary>The ids of the rows, not of their items.</summary>
    public List<int> itemList(int type) => [.. GetList(type).Select(one => one.id)];
}
