/*
 * Parses the question desk categories into a map and returns them as a new list in map order.
 */
namespace KelvApp;

/// <summary>The categories of the question desk.</summary>
public sealed class MQuestionDeskTitle(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        /// <summary>
        /// Separate from id, which is the map's key, so dict cannot be looked up by category.
        /// </summary>
        public int category_id { get; } = row.Int("category_id");
        public string title { get; } = row.Text("title");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MQuestionDeskTitle Create(byte[]? bytes) => new(bytes);

    public List<One> Get() => [.. dict.Values];
}
