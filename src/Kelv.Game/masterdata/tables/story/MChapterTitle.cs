/*
 * Files each chapter's two title lines under the chapter's id when the table is constructed, and
 * Get returns null for an id that has no row.
 */
namespace KelvApp;

/// <summary>The two-line titles of the main story's chapters.</summary>
public sealed class MChapterTitle(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string chapter_name1 { get; } = row.Text("name1");
        public string chapter_name2 { get; } = row.Text("name2");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MChapterTitle Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);
}
