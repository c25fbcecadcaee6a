using System.Runtime.InteropServices;

namespace Kelv.Engine;

/// <summary>One version of the server's catalogue, arranged for look-ups. It never changes.</summary>
sealed class Catalog
{
    readonly Dictionary<(string, AssetKind), (BundleEntry, AssetEntry)> assets;
    readonly ILookup<string, BundleEntry> bundlesByLabel;

    /// <summary>
    /// The last catalogue read in this process. A game started again in the same process, as a relaunch and a test
    /// start one, is mostly sent the same catalogue, which it then takes as it is instead of reading its 4 MB again.
    /// </summary>
    static Catalog? last;

    Catalog(byte[] json, string hash)
    {
        Hash = hash;
        var bundles = AssetIndex.ReadCatalog(json);
        // Sized at once: grown by doubling, its tables passed some 5 MB through the large-object heap.
        assets = new(bundles.Sum(bundle => bundle.Assets.Length));
        // Some 44,000 assets name some 3,000 files: each name is kept once, which saves some 3.5 MB.
        Dictionary<string, string> files = [];
        foreach (var bundle in bundles)
        {
            if (!BundleEntry.IsSafeName(bundle.Name) || !BundleEntry.IsSafeName(bundle.Hash))
                throw new InvalidDataException($"The catalogue names a bundle '{bundle.FileName}'.");
            for (int i = 0; i < bundle.Assets.Length; i++)
            {
                var asset = bundle.Assets[i];
                ref string? file = ref CollectionsMarshal.GetValueRefOrAddDefault(files, asset.File, out bool seen);
                if (seen)
                    bundle.Assets[i] = asset = asset with { File = file! };
                else
                    file = asset.File;
                assets[(asset.Address, asset.Kind)] = (bundle, asset);
            }
        }
        // Addresses are found through the assets: a look-up of its own for each of some 44,000 took 4 MB.
        bundlesByLabel = bundles
            .SelectMany(bundle => bundle.Labels, (bundle, label) => (bundle, label))
            .ToLookup(pair => pair.label, pair => pair.bundle);
    }

    public string Hash { get; }

    public static Catalog Read(byte[] json)
    {
        var hash = AssetIndex.Hash(json);
        var known = Volatile.Read(ref last);
        if (known?.Hash == hash)
            return known;
        var read = new Catalog(json, hash);
        Volatile.Write(ref last, read);
        return read;
    }

    /// <summary>A key is a label or an address.</summary>
    public IEnumerable<BundleEntry> BundlesOf(string key) =>
        bundlesByLabel[key]
            .Concat(
                Enum.GetValues<AssetKind>()
                    .Select(kind => assets.TryGetValue((key, kind), out var found) ? found.Item1 : null)
                    .OfType<BundleEntry>()
            )
            .Distinct();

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
