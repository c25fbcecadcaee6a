namespace KelvApp;

/// <summary>The records of one kind of asset, by address.</summary>
sealed class AssetTable<T>(Func<SeverAsset<T>> create, Action<string>? removed = null) : IAssetTable
    where T : class
{
    readonly Dictionary<string, SeverAsset<T>> records = [];

    public void Request(int sceneCode, string address) =>
        (records.GetValueOrDefault(address) ?? Insert(address)).Load(sceneCode, address);

    /// <summary>An address that nobody asked for gets an empty record, which the next unload removes.</summary>
    public SeverAsset<T> GetAsset(string address)
    {
        if (records.TryGetValue(address, out var record))
            return record;
        Util.Err($"ServerResourceManager::GetAsset<{typeof(T).Name}> null : {address}");
        return Insert(address);
    }

    /// <summary>NONE for an address that nobody holds; unlike a look-up, it adds no record.</summary>
    public SeverAsset.Status StatusOf(string address) =>
        records.TryGetValue(address, out var record) ? record.m_Status : SeverAsset.Status.NONE;

    public void Unload(int sceneCode)
    {
        foreach (string address in records.Keys.ToArray())
            Unload(sceneCode, address);
    }

    public void Unload(int sceneCode, string address)
    {
        if (!records.TryGetValue(address, out var record))
            return;
        record.Unload(sceneCode);
        if (record.m_Status != SeverAsset.Status.UNLOAD)
            return;
        records.Remove(address);
        removed?.Invoke(address);
    }

    SeverAsset<T> Insert(string address) => records[address] = create();
}

/// <summary>What the tables of all kinds have in common.</summary>
interface IAssetTable
{
    void Unload(int sceneCode);
    void Unload(int sceneCode, string address);
}
