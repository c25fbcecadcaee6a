using System.Globalization;

namespace KelvApp;

/// <summary>The assets that one story, or all of them, needs downloaded.</summary>
public sealed class MStoryMaterialData
{
    public sealed class One(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public int storyID_ { get; } = row.Int("story_id");
        public int category_ { get; } = row.Int("category");

        // A mini still's label is a name, not a number: it reads as 0 here and is used as text.
        public long label_ { get; } =
            long.TryParse(row.Text("label"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long label)
                ? label
                : 0;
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
