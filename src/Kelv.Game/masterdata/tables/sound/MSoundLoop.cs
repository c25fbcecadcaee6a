namespace KelvApp;

/// <summary>For a clip that is an intro, the clip that loops after it.</summary>
public sealed class MSoundLoop(byte[]? bytes)
{
    public OrderedDictionary<string, string> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Text("intro"), row => row.Text("loop"));

    public static MSoundLoop Create(byte[]? bytes) => new(bytes);

    public string? GetLoop(string intro) => dict.Find(intro);
}
