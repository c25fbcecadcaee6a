namespace KelvApp;

/// <summary>The instruments that cards and characters play.</summary>
public sealed class MInstruments(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public string name { get; } = row.Text("name");
        public int type { get; } = row.Int("type");
        public int range { get; } = row.Int("range");
        public int harmony { get; } = row.Int("harmony");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MInstruments Create(byte[]? bytes) => new(bytes);

    public One? Get(int instrumentsId) => dict.FindOrTrace(instrumentsId, "instruments_id", nameof(MInstruments));
}
