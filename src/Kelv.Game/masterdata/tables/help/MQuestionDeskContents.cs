/*
 * Parses the question desk entries into a map by id and picks out those of one category.
 */
namespace KelvApp;

/// <summary>The questions and answers of the question desk.</summary>
public sealed class MQuestionDeskContents(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int category_id { get; } = row.Int("category_id");
        public string title { get; } = row.Text("title");
        public string text { get; } = row.Text("text");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MQuestionDeskContents Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Has no sort column to go by, so entries keep the map's order; an unknown category gives an
    /// empty list.
    /// </summary>
    public List<One> Get(int category_id) => [.. dict.Values.Where(one => one.category_id == category_id)];
}
