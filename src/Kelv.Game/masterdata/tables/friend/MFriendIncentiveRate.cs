/*
 * Parses the CSV bytes into rows keyed by id once, at construction, and serves them from that map
 * either singly, with null for an unknown id, or together as a new list.
 */
namespace KelvApp;

/// <summary>The ranks of the friend bonus and their rates.</summary>
public sealed class MFriendIncentiveRate(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int bonus_rank { get; } = row.Int("bonus_rank");
        public int rate { get; } = row.Int("rate");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MFriendIncentiveRate Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);

    public List<One> Get() => [.. dict.Values];
}
