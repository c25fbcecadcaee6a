using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Kelv.Engine;

/// <summary>
/// One version of the server's catalogue, arranged for look-ups. It never changes. It is held for the whole session,
/// so its some 44,000 assets are kept packed: their addresses as UTF-8 in one array, the rest as numbers in another,
/// with a table of their own for the look-ups. As records and strings, with a dictionary over them, they took some 7 MB
/// of the collector's heap; packed, under 3.
/// </summary>
sealed class Catalog
{
    /// <summary>An asset of the catalogue; its address ends where the next one's begins.</summary>
    struct Packed
    {
        public int AddressEnd;
        public int Hash;

        /// <summary>The next asset in the same bucket of the table, or -1.</summary>
        public int Next;
        public int Bundle;
        public int File;

        /// <summary>An index into the files, or -1.</summary>
        public int Atlas;
        public AssetKind Kind;
    }

    /// <summary>The bundles, in the catalogue's order, without their lists of assets, which are packed.</summary>
    readonly BundleEntry[] bundles;

    /// <summary>Where each bundle's assets begin; one more than there are bundles.</summary>
    readonly int[] bundleStarts;

    readonly Packed[] packed;
    readonly byte[] addresses;

    /// <summary>Some 44,000 assets name some 3,000 files: each name is kept once.</summary>
    readonly string[] files;

    /// <summary>Few assets have a shape.</summary>
    readonly Dictionary<int, SpriteShape> shapes = [];

    /// <summary>The first asset of each bucket, or -1; only the asset that serves an address and kind is in it.</summary>
    readonly int[] buckets;
    readonly ILookup<string, int> bundlesByLabel;

    /// <summary>
    /// The last catalogue read in this process. A game started again in the same process, as a relaunch and a test
    /// start one, is mostly sent the same catalogue, which it then takes as it is instead of reading its 4 MB again.
    /// </summary>
    static Catalog? last;

    Catalog(byte[] json, string hash)
    {
        Hash = hash;
        // Counted first, so that the packed arrays are made at their size: grown by doubling, they would pass some
        // 5 MB through the large-object heap.
        var (bundleCount, assetCount, addressBytes) = Count(json);
        bundles = new BundleEntry[bundleCount];
        bundleStarts = new int[bundleCount + 1];
        packed = new Packed[assetCount];
        addresses = new byte[addressBytes];
        List<string> fileNames = [];
        Dictionary<string, int> fileIndex = [];
        int FileOf(string name)
        {
            if (!fileIndex.TryGetValue(name, out int index))
            {
                fileIndex[name] = index = fileNames.Count;
                fileNames.Add(name);
            }
            return index;
        }

        int bundleCountRead = 0,
            assetCountRead = 0,
            addressEnd = 0;
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType is not (JsonTokenType.StartArray or JsonTokenType.Null))
            throw new JsonException("The catalogue is not a list of bundles.");
        bool ended = reader.TokenType == JsonTokenType.Null;
        // Bundle by bundle, so that each one's records are short-lived.
        while (!ended && reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndArray)
            {
                ended = true;
                break;
            }
            var bundle = JsonSerializer.Deserialize(ref reader, AssetIndex.Default.BundleEntry)
                ?? throw new JsonException("The catalogue lists a bundle as null.");
            if (!BundleEntry.IsSafeName(bundle.Name) || !BundleEntry.IsSafeName(bundle.Hash))
                throw new InvalidDataException($"The catalogue names a bundle '{bundle.FileName}'.");
            if (bundleCountRead == bundleCount || assetCountRead + bundle.Assets.Length > assetCount)
                throw new JsonException("The catalogue holds more than it was counted to hold.");
            bundleStarts[bundleCountRead] = assetCountRead;
            foreach (var asset in bundle.Assets)
            {
                int length = Encoding.UTF8.GetBytes(asset.Address, addresses.AsSpan(addressEnd));
                var address = addresses.AsSpan(addressEnd, length);
                addressEnd += length;
                if (asset.Shape is { } shape)
                    shapes[assetCountRead] = shape;
                packed[assetCountRead++] = new()
                {
                    AddressEnd = addressEnd,
                    Hash = HashOf(address),
                    Bundle = bundleCountRead,
                    File = FileOf(asset.File),
                    Atlas = asset.AtlasFile is { } atlas ? FileOf(atlas) : -1,
                    Kind = asset.Kind,
                };
            }
            bundles[bundleCountRead++] = bundle with { Assets = [] };
        }
        if (!ended || reader.Read())
            throw new JsonException("The catalogue does not end with its list of bundles.");
        if (bundleCountRead != bundleCount)
            throw new JsonException("The catalogue holds less than it was counted to hold.");
        bundleStarts[bundleCount] = assetCountRead;
        files = [.. fileNames];

        buckets = new int[(int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(assetCountRead, 1))];
        Array.Fill(buckets, -1);
        // From the last: where a later asset has the same address and kind as an earlier one, the later one serves.
        for (int i = assetCountRead - 1; i >= 0; i--)
        {
            if (IndexOf(AddressOf(i), packed[i].Hash, packed[i].Kind) >= 0)
                continue;
            ref int bucket = ref buckets[packed[i].Hash & (buckets.Length - 1)];
            packed[i].Next = bucket;
            bucket = i;
        }

        bundlesByLabel = Enumerable
            .Range(0, bundleCount)
            .SelectMany(bundle => bundles[bundle].Labels, (bundle, label) => (bundle, label))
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
    public IEnumerable<BundleEntry> BundlesOf(string key) => BundleIndexesOf(key).Select(bundle => bundles[bundle]);

    /// <summary>The addresses of every asset in the bundles that a key brings.</summary>
    public IEnumerable<string> AddressesOf(string key) =>
        BundleIndexesOf(key)
            .SelectMany(bundle =>
                Enumerable.Range(bundleStarts[bundle], bundleStarts[bundle + 1] - bundleStarts[bundle])
            )
            .Select(asset => Encoding.UTF8.GetString(AddressOf(asset)))
            .Distinct();

    public (BundleEntry Bundle, AssetEntry Asset)? Find(string address, AssetKind[] kinds)
    {
        int found = IndexOf(address, kinds);
        if (found < 0)
            return null;
        var asset = packed[found];
        return (
            bundles[asset.Bundle],
            new AssetEntry(
                address,
                asset.Kind,
                files[asset.File],
                asset.Atlas < 0 ? null : files[asset.Atlas],
                shapes.GetValueOrDefault(found)
            )
        );
    }

    /// <summary>Whether an asset of one of the kinds is at the address.</summary>
    public bool Has(string address, AssetKind[] kinds) => IndexOf(address, kinds) >= 0;

    IEnumerable<int> BundleIndexesOf(string key) =>
        bundlesByLabel[key]
            .Concat(
                Enum.GetValues<AssetKind>()
                    .Select(kind => IndexOf(key, [kind]) is var found and >= 0 ? packed[found].Bundle : -1)
                    .Where(bundle => bundle >= 0)
            )
            .Distinct();

    /// <summary>The asset that serves the address as the first of the kinds that it has, or -1.</summary>
    int IndexOf(string address, AssetKind[] kinds)
    {
        // Addresses are some 20 bytes long; a longer one than this is encoded on the heap.
        const int OnTheStack = 512;
        int most = Encoding.UTF8.GetMaxByteCount(address.Length);
        Span<byte> encoded = most <= OnTheStack ? stackalloc byte[OnTheStack] : new byte[most];
        // An address that is not text (a lone surrogate) names nothing, where a replacement character could.
        if (
            Utf8.FromUtf16(address, encoded, out _, out int length, replaceInvalidSequences: false)
            != OperationStatus.Done
        )
            return -1;
        var key = encoded[..length];
        int hash = HashOf(key);
        foreach (var kind in kinds)
        {
            if (IndexOf(key, hash, kind) is var found and >= 0)
                return found;
        }
        return -1;
    }

    int IndexOf(ReadOnlySpan<byte> address, int hash, AssetKind kind)
    {
        for (int i = buckets[hash & (buckets.Length - 1)]; i >= 0; i = packed[i].Next)
        {
            if (packed[i].Hash == hash && packed[i].Kind == kind && AddressOf(i).SequenceEqual(address))
                return i;
        }
        return -1;
    }

    ReadOnlySpan<byte> AddressOf(int asset)
    {
        int start = asset == 0 ? 0 : packed[asset - 1].AddressEnd;
        return addresses.AsSpan(start, packed[asset].AddressEnd - start);
    }

    static int HashOf(ReadOnlySpan<byte> address)
    {
        HashCode hash = new();
        hash.AddBytes(address);
        return hash.ToHashCode();
    }

    /// <summary>
    /// The bundles, the assets and an upper bound of their addresses' bytes, read through once: a bundle is an
    /// object in the outer list, an asset an object in a list of the bundle's, and an address's text is no longer
    /// unescaped than as it stands.
    /// </summary>
    static (int Bundles, int Assets, int AddressBytes) Count(byte[] json)
    {
        int bundles = 0,
            assets = 0,
            addressBytes = 0;
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject when reader.CurrentDepth == 1:
                    bundles++;
                    break;
                case JsonTokenType.StartObject when reader.CurrentDepth == 3:
                    assets++;
                    break;
                case JsonTokenType.PropertyName when reader.CurrentDepth == 4 && reader.ValueTextEquals("address"u8):
                    if (reader.Read() && reader.TokenType == JsonTokenType.String)
                        addressBytes += reader.ValueSpan.Length;
                    break;
            }
        }
        return (bundles, assets, addressBytes);
    }
}
