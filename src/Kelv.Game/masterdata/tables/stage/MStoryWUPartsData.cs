namespace KelvApp;

/// <summary>The layers of each portrait.</summary>
public sealed class MStoryWUPartsData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public string wu_id { get; } = row.Text("id");
        public List<string> parts_list { get; } = [.. row.Text("parts").Split('|')];
    }

    // A faulty file still loads: a repeated key keeps the later row.
    public OrderedDictionary<string, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.wu_id);

    public static MStoryWUPartsData Create(byte[]? bytes) => new(bytes);

    public One? Get(string wu_id) => dict.Find(wu_id);
}
