/*
 * Parses rows that pair an id with a first and a last page id, and looks them up singly by id,
 * with null when there is none.
 */
namespace KelvApp;

/// <summary>The range of how-to-play pages that a help page opens.</summary>
public sealed class MHelpTutorial(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int start_id { get; } = row.Int("start_id");
        public int end_id { get; } = row.Int("end_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MHelpTutorial Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);
}
