/*
 * Keeps the minimum and the two maximum head counts of each chapter's walk, parsed from CSV and
 * indexed by id on construction.
 */
namespace KelvApp;

/// <summary>How many characters stand in each room of a chapter's walk.</summary>
public sealed class MWalkMaxChara(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chapter { get; } = row.Int("chapter");
        public int min { get; } = row.Int("min");
        public int max1 { get; } = row.Int("max1");
        public int max2 { get; } = row.Int("max2");
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MWalkMaxChara Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Searches by chapter, not by the map's key. If two rows share a chapter the first one counts;
    /// without a match the result is null.
    /// </summary>
    public One? GetChapter(int chapter) => dict_.Values.FirstOrDefault(one => one.chapter == chapter);
}
