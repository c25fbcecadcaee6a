/*
 * Lists the start positions for a walk, parsed from CSV and indexed by id on construction.
 * GetChapterList picks those that fit a chapter.
 */
namespace KelvApp;

/// <summary>Where characters may start in a walk. Chapter 0 serves every chapter.</summary>
public sealed class MWalkInit(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chapter { get; } = row.Int("chapter");
        public int pos_x { get; } = row.Int("pos_x");
        public int pos_y { get; } = row.Int("pos_y");
        public int location { get; } = row.Int("location");
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MWalkInit Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Rows of chapter 0 are added to those of the chapter asked for: 3 gives the rows of 3 and of
    /// 0, while 0 gives just the shared ones. Each call scans the table and builds a new list.
    /// </summary>
    public List<One> GetChapterList(int chapter) =>
        [.. dict_.Values.Where(one => one.chapter == chapter || one.chapter == 0)];
}
