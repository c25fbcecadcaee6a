namespace Kelv.Engine;

/// <summary>One version of the server's catalogue, arranged for look-ups. It never changes.</summary>
sealed class Catalog
{
    readonly Dictionary<(string, AssetKind), (BundleEntry, AssetEntry)> assets;
    readonly ILookup<string, BundleEntry> bundlesByKey;

    public Catalog(byte[] json)
    {
        Hash = AssetIndex.Hash(json);
        var bundles = AssetIndex.ReadCatalog(json);
        // Sized at once: grown by doubling, its tables passed some 5 MB through the large-object heap.
        assets = new(bundles.Sum(bundle => bundle.Assets.Length));
        foreach (var bundle in bundles)
        {
            if (!BundleEntry.IsSafeName(bundle.Name) || !BundleEntry.IsSafeName(bundle.Hash))
                throw new InvalidDataException($"The catalogue names a bundle '{bundle.FileName}'.");
            foreach (var asset in bundle.Assets)
                assets[(asset.Address, asset.Kind)] = (bundle, asset);
        }
        bundlesByKey = bundles
            .SelectMany(
                bundle => bundle.Labels.Union(bundle.Assets.Select(asset => asset.Address)),
                (bundle, key) => (bundle, key)
            )
            .ToLookup(pair => pair.key, pair => pair.bundle);
    }

    public string Hash { get; }

    /// <summary>A key is a label or an address.</summary>
    public IEnumerable<BundleEntry> BundlesOf(string key) => bundlesByKey[key];

    public (BundleEntry Bundle, AssetEntry Asset)? Find(string address, AssetKind[] kinds)
    {
        foreach (var kind in kinds)
        {
            if (assets.TryGetValue((address, kind), out var found))
                return found;
        }
        return null;
    }
}
