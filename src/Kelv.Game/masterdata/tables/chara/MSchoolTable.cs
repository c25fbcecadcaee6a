/*
 * Loads the rows into a map by id at construction and serves them one by one, as the whole map, or
 * sorted for display.
 */
namespace KelvApp;

/// <summary>The schools that the characters come from.</summary>
public sealed class MSchoolTable(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string name { get; } = row.Text("name");
        public string rubyName { get; } = row.Text("rubyh_name");
        public string shortName { get; } = row.Text("short_name");
        public int bg_id { get; } = row.Int("bg_id");
        public int sort_id { get; } = row.Int("sort_id");
        public bool not_school_flag { get; } = row.Positive("not_school_flag");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MSchoolTable Create(byte[]? bytes) => new(bytes);

    public One? Get(int schoolId) => dict.FindOrTrace(schoolId, "school_id", nameof(MSchoolTable));

    /// <summary>
    /// Hands out the table's own map, not a copy, so a caller's change would reach later look-ups.
    /// </summary>
    public OrderedDictionary<int, One> Get() => dict;

    /// <summary>
    /// The sort is stable: rows with equal sort_id keep their map order.
    /// </summary>
    public List<One> GetSortIDList() => [.. dict.Values.OrderBy(one => one.sort_id)];
}
