/*
 * Parses the help pages into a map by id and lists those of one category in display order.
 */
namespace KelvApp;

/// <summary>The help pages.</summary>
public sealed class MHelpContens(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int category_id { get; } = row.Int("category_id");
        public int sort_id { get; } = row.Int("sort_id");
        public string title { get; } = row.Text("title");
        public string text { get; } = row.Text("text");
        public string text_2 { get; } = row.Text("text_2");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MHelpContens Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Tuples compare sort_id first and id second: pages (2, 5), (1, 9) and (1, 4) come out as (1,
    /// 4), (1, 9), (2, 5). An unknown category gives an empty list.
    /// </summary>
    public List<One> Get(int category_id) =>
        [.. dict.Values.Where(one => one.category_id == category_id).OrderBy(one => (one.sort_id, one.id))];
}
