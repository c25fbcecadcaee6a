namespace KelvApp;

/// <summary>The kind and file of each story effect.</summary>
public sealed class MStoryEffectData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int idx { get; } = row.Int("idx");
        public int type { get; } = row.Int("type");
        public string file_name { get; } = row.Text("file_name");
    }

    // A faulty file still loads: a repeated key keeps the later row.
    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.idx);

    public static MStoryEffectData Create(byte[]? bytes) => new(bytes);

    public One? Get(int idx) => dict.Find(idx);
}
