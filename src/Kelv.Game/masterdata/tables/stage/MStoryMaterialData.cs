namespace KelvApp;

/// <summary>The assets that one story, or all of them, needs downloaded.</summary>
public sealed class MStoryMaterialData
{
    public sealed class One(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public int storyID_ { get; } = row.Int("story_id");
        public int category_ { get; } = row.Int("category");
        public long label_ { get; } = row.Long("label");
        public string labelStr_ { get; } = row.Text("label");
        public string fileName_ { get; } = row.Text("file_name");
        public string path_ { get; } = row.Text("path");
    }

    MStoryMaterialData(OrderedDictionary<int, One> rows) => dict_ = rows;

    public OrderedDictionary<int, One> dict_ { get; }

    public static MStoryMaterialData Create(int subEventId, byte[]? bytes) =>
        new(
            CsvRow
                .All(bytes)
                .Where(row => row.Int("story_id") == subEventId)
                .ToIdMap(row => row.Int("id"), row => new One(row))
        );

    public static MStoryMaterialData CreateAll(byte[]? bytes) =>
        new(CsvRow.All(bytes).ToIdMap(row => row.Index, row => new One(row)));

    public List<One> GetCategory(int category) => [.. dict_.Values.Where(one => one.category_ == category)];
}
