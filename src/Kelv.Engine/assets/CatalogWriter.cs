/*
 * Collects assets in memory through Add, then turns them into zip bundles and an index in one call
 * to Finish. Finish sorts and groups the assets, has WriteBundle pack each group, and builds the
 * index from the entries that come back. Add takes a lock but Finish does not, so every Add must
 * have returned before Finish starts.
 */
using System.IO.Compression;
using System.Text;

namespace Kelv.Engine;

/// <summary>
/// Writes the downloadable catalogue as static files: its index, the index's hash, and one bundle for each set of
/// labels. Equal input gives equal bytes. Assets may be added from several threads.
/// </summary>
public sealed class CatalogWriter(string folder)
{
    /// <summary>
    /// A longer key is cut to this, then gets a dash and 8 characters of hash: 57 characters at
    /// most.
    /// </summary>
    const int LongestReadableName = 48;
    /// <summary>
    /// Zip entries carry a time; the clock's would change a bundle's bytes, and so its hash, at
    /// each run.
    /// </summary>
    static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    readonly string folder = Directory.CreateDirectory(folder).FullName;
    readonly Dictionary<(string, AssetKind), (AssetFile Asset, string[] Labels)> assets = [];

    /// <summary>One address may hold one asset of each kind. An asset without labels is fetched when it is loaded.</summary>
    public void Add(AssetFile asset, params IEnumerable<string> labels)
    {
        lock (assets)
        {
            // Labels are sorted and freed of repeats because Finish groups by their joined text:
            // "b, a, b" and "a, b" both become "a+b".
            if (
                !assets.TryAdd(
                    (asset.Address, asset.Kind),
                    (asset, [.. labels.Distinct().Order(StringComparer.Ordinal)])
                )
            )
                throw new InvalidOperationException(
                    $"The asset '{asset.Address}' ({asset.Kind}) is in the catalogue twice."
                );
        }
    }

    /// <summary>Writes the bundles and the index, and deletes everything else that the folder held before.</summary>
    public void Finish()
    {
        // Sorted before grouping, since threads add in no fixed order and groups keep the order
        // they are given. Without labels the key is "@" and the address, so an address's
        // unlabelled kinds share a bundle.
        var bundles = assets
            .Values.OrderBy(item => item.Asset.Address, StringComparer.Ordinal)
            .ThenBy(item => item.Asset.Kind)
            .GroupBy(item => item.Labels.Length > 0 ? string.Join('+', item.Labels) : $"@{item.Asset.Address}")
            .Select(group => WriteBundle(BundleName(group.Key), group.First().Labels, group.Select(item => item.Asset)))
            .ToArray();

        var index = AssetIndex.Write(bundles);
        Files.ReplaceIfDifferent(PathOf(AssetIndex.CatalogFile), index);
        Files.ReplaceIfDifferent(PathOf(AssetIndex.CatalogHashFile), Encoding.ASCII.GetBytes(AssetIndex.Hash(index)));
        string[] written =
        [
            AssetIndex.CatalogFile,
            AssetIndex.CatalogHashFile,
            .. bundles.Select(bundle => bundle.FileName),
        ];
        Files.DeleteAllBut(folder, written.Select(PathOf));
    }

    static string BundleName(string key)
    {
        if (BundleEntry.IsSafeName(key) && key.Length <= LongestReadableName)
            return key;
        // Cutting and replacing can make different keys look alike; the hash, taken of the whole
        // key, tells them apart.
        var readable = string.Concat(key.Take(LongestReadableName).Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_'));
        return $"{readable}-{AssetIndex.Hash(Encoding.UTF8.GetBytes(key))[..8]}";
    }

    BundleEntry WriteBundle(string name, string[] labels, IEnumerable<AssetFile> members)
    {
        var buffer = new MemoryStream();
        var entries = new List<AssetEntry>();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            var packed = new HashSet<string>();
            foreach (var asset in members)
            {
                var isText = asset.Kind is AssetKind.Data or AssetKind.Skeleton;
                entries.Add(AssetEntry.Store(asset, (file, content) =>
                    {
                        // Assets that share a file name within the bundle share one zip entry.
                        if (!packed.Add(file))
                            return;
                        var entry = archive.CreateEntry(
                            file,
                            isText ? CompressionLevel.Fastest : CompressionLevel.NoCompression
                        );
                        entry.LastWriteTime = FixedTime;
                        using var stream = entry.Open();
                        stream.Write(content);
                    }));
            }
        }

        // Read only after the archive is disposed, which writes the zip's directory. The buffer
        // may be longer than its content, hence the slice.
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        var bundle = new BundleEntry(name, AssetIndex.Hash(bytes), bytes.Length, labels, [.. entries]);
        Files.ReplaceIfDifferent(PathOf(bundle.FileName), bytes);
        return bundle;
    }

    string PathOf(string name) => Path.Combine(folder, name);
}
