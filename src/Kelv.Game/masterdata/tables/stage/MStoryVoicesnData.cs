namespace KelvApp;

/// <summary>The voice of each spoken line, found by a hash of the script's name, the speaker and the text.</summary>
public sealed class MStoryVoicesnData
{
    public sealed class One(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public string hash_ { get; } = row.Text("hash");
    }

    MStoryVoicesnData(List<One> rows)
    {
        dictID_ = rows.ToIdMap(one => one.id_);
        dictHash_ = rows.ToIdMap(one => one.hash_);
    }

    public OrderedDictionary<int, One> dictID_ { get; }
    public OrderedDictionary<string, One> dictHash_ { get; }

    public static MStoryVoicesnData Create(byte[]? bytes) => new(CsvRow.ReadAll(bytes, row => new One(row)));

    public One? Get_ID(int id) => dictID_.Find(id);

    public One? Get_Hash(string hash) => dictHash_.Find(hash);
}
