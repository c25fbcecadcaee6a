/*
 * Parses the loading tips into a map by their number and looks one up at a time, with no random
 * choice made here.
 */
namespace KelvApp;

/// <summary>The tips of the loading screen, numbered from 1 without gaps.</summary>
public sealed class MLoadingTips(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        /// <summary>
        /// Key of the map, read from the id column. Callers may count on numbers from 1 to
        /// dict.Count, so keep the sequence unbroken.
        /// </summary>
        public int tips_id { get; } = row.Int("id");
        public string name { get; } = row.Text("name");
        public string info { get; } = row.Text("info");
        public int bg_id { get; } = row.Int("bg_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.tips_id);

    public static MLoadingTips Create(byte[]? bytes) => new(bytes);

    public One? Get(int tips_id) => dict.FindOrTrace(tips_id, "tips_id", nameof(MLoadingTips));
}
