using System.Collections.Concurrent;

namespace Kelv.Engine;

/// <summary>Writes the resources packaged with the app. Assets may be added from several threads.</summary>
public sealed class PackageWriter(string folder)
{
    readonly string folder = Directory.CreateDirectory(folder).FullName;
    readonly ConcurrentDictionary<(string, AssetKind), AssetEntry> entries = [];

    /// <summary>The address is the resource path, without extension. One path may hold one asset of each kind.</summary>
    public void Add(AssetFile asset)
    {
        asset = asset with { Address = asset.Address.Replace('\\', '/') };
        var entry = AssetEntry.Store(asset, (name, bytes) =>
            Files.ReplaceIfDifferent(Path.Combine(folder, name), bytes)
        );
        if (!entries.TryAdd((asset.Address.ToUpperInvariant(), asset.Kind), entry))
            throw new InvalidOperationException($"The resource '{asset.Address}' ({asset.Kind}) is packaged twice.");
    }

    /// <summary>Writes the index and deletes everything else that the folder held before.</summary>
    public void Finish()
    {
        var assets = entries
            .Values.OrderBy(entry => entry.Address, StringComparer.Ordinal)
            .ThenBy(entry => entry.Kind)
            .ToArray();
        Files.ReplaceIfDifferent(Path.Combine(folder, AssetIndex.PackageFile), AssetIndex.Write(assets));
        var names = assets.SelectMany(entry => new[] { entry.File, entry.AtlasFile }).OfType<string>();
        Files.DeleteAllBut(folder, names.Append(AssetIndex.PackageFile).Select(name => Path.Combine(folder, name)));
    }
}
