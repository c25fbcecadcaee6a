namespace KelvApp;

/// <summary>
/// The records of one kind of asset, by address and, for a picture loaded at the size it is drawn at, by that size: a
/// load of the whole picture is a record apart.
/// </summary>
sealed class AssetTable<T>(Func<SeverAsset<T>> create, Action<string>? removed = null) : IAssetTable
    where T : class
{
    // Keyed by drawn size too for the memory budget: at which size a picture is decoded is left open; it looks the same.
    readonly Dictionary<(string Address, DrawnSize? DrawnAt), SeverAsset<T>> records = [];

    public void Request(int sceneCode, string address, DrawnSize? drawnAt = null) =>
        (records.GetValueOrDefault((address, drawnAt)) ?? Insert((address, drawnAt))).Load(sceneCode, address, drawnAt);

    /// <summary>An address that nobody asked for gets an empty record, which the next unload removes.</summary>
    public SeverAsset<T> GetAsset(string address, DrawnSize? drawnAt = null)
    {
        if (records.TryGetValue((address, drawnAt), out var record))
            return record;
        Util.Err($"ServerResourceManager::GetAsset<{typeof(T).Name}> null : {address}");
        return Insert((address, drawnAt));
    }

    /// <summary>NONE for an address that nobody holds; unlike a look-up, it adds no record.</summary>
    public SeverAsset.Status StatusOf(string address) =>
        records.TryGetValue((address, null), out var record) ? record.m_Status : SeverAsset.Status.NONE;

    public void Unload(int sceneCode)
    {
        foreach (var key in records.Keys.ToArray())
            Unload(sceneCode, key);
    }

    /// <summary>Every size that the address was asked at.</summary>
    public void Unload(int sceneCode, string address)
    {
        foreach (var key in records.Keys.Where(key => key.Address == address).ToArray())
            Unload(sceneCode, key);
    }

    void Unload(int sceneCode, (string Address, DrawnSize? DrawnAt) key)
    {
        if (!records.TryGetValue(key, out var record))
            return;
        record.Unload(sceneCode);
        if (record.m_Status != SeverAsset.Status.UNLOAD)
            return;
        records.Remove(key);
        if (!records.Keys.Any(other => other.Address == key.Address))
            removed?.Invoke(key.Address);
    }

    SeverAsset<T> Insert((string, DrawnSize?) key) => records[key] = create();
}

/// <summary>What the tables of all kinds have in common.</summary>
interface IAssetTable
{
    void Unload(int sceneCode);
    void Unload(int sceneCode, string address);
}
