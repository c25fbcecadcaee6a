/*
 * Parses rate rows into a map by row id and collects the rows that share a tables_id, which
 * together form one table.
 */
namespace KelvApp;

/// <summary>The rate tables that gacha goods name.</summary>
public sealed class MGachaTables(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int tables_id { get; } = row.Int("tables_id");
        public int rarity { get; } = row.Int("rarity");
        public int probability { get; } = row.Int("probability");
        public bool pick { get; } = row.Positive("pick");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MGachaTables Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Scans the values because the map's key is the row id; an unknown table gives an empty list,
    /// in map order.
    /// </summary>
    public List<One> GetList(int tablesId) => [.. dict.Values.Where(one => one.tables_id == tablesId)];
}
