namespace KelvApp;

/// <summary>Files that load side by side and are then built in list order, whichever arrived first.</summary>
// Built in list order: a table that reads another of its batch would otherwise be built against an empty one.
internal sealed class TableBatch(IEnumerable<TableFile> files)
{
    readonly Dictionary<string, byte[]> arrived = [];

    public IReadOnlyList<TableFile> Files { get; } = [.. files.Where(file => !file.IsSealed)];

    // A required file that the catalogue does not hold at all stops the load like a failed one, rather than passing
    // as loaded and leaving its table empty for every screen.
    public bool LacksRequiredFile => Files.Any(file => file.IsRequired && !arrived.ContainsKey(file.Address));

    public IEnumerator Load(SvrAssetManager assets)
    {
        var queue = new ReserveFuncGroup();
        foreach (var file in Files)
            queue.Add(assets.ReserveLoadBinary(file.Address, bytes => Receive(file.Address, bytes), null), false);
        while (queue.Any())
        {
            queue.Check();
            yield return null;
        }
        Build();
    }

    public void Receive(string address, byte[]? bytes)
    {
        if (bytes != null)
            arrived[address] = bytes;
    }

    public void Build()
    {
        foreach (var file in Files)
        {
            var canBuild = file.Dependency == null || arrived.ContainsKey(file.Dependency);
            if (canBuild && arrived.TryGetValue(file.Address, out var bytes))
                file.Build(bytes);
        }
    }
}
