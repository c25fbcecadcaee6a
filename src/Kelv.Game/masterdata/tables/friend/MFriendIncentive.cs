/*
 * Keeps the friend bonus rewards by their own id, not by bonus rank, so finding those of a rank
 * means filtering the full list.
 */
namespace KelvApp;

/// <summary>The rewards of the friend bonus by rank.</summary>
public sealed class MFriendIncentive(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int bonus_rank { get; } = row.Int("bonus_rank");
        public int item_id { get; } = row.Int("item_id");
        public int item_qty { get; } = row.Int("item_qty");
        public string comment { get; } = row.Text("comment");
        public int limit_day { get; } = row.Int("limit_day");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MFriendIncentive Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);

    /// <summary>
    /// The list is new on each call, so sorting it leaves the map alone, but its rows are the same
    /// objects.
    /// </summary>
    public List<One> Get() => [.. dict.Values];
}
