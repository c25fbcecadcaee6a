namespace KelvApp;

/// <summary>The families of instruments.</summary>
public sealed class MInstrumentsType(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public string name { get; } = row.Text("name");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MInstrumentsType Create(byte[]? bytes) => new(bytes);

    public One? Get(int instrumentsType) =>
        dict.FindOrTrace(instrumentsType, "instruments_type", nameof(MInstrumentsType));
}
