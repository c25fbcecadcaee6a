namespace Kelv.Engine;

/// <summary>The packaged folder: its index, and what has been decoded from it.</summary>
sealed class Package
{
    readonly string folder;
    readonly Dictionary<string, AssetEntry[]> entries;
    readonly Dictionary<(AssetEntry, Type), object> loaded = [];

    public Package(string? folder)
    {
        this.folder = folder ?? "";
        var index = folder is null ? [] : AssetIndex.ReadPackage(Read(AssetIndex.PackageFile));
        entries = index
            .GroupBy(entry => entry.Address, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(group => group.Key, group => group.ToArray(), StringComparer.OrdinalIgnoreCase);
    }

    public object? Find(Type type, string path)
    {
        var kinds = AssetDecoder.KindsOf(type);
        if (!entries.TryGetValue(path, out var candidates))
            return null;
        foreach (var kind in kinds)
        {
            foreach (var entry in candidates)
            {
                if (entry.Kind == kind)
                    return Load(type, entry);
            }
        }
        return null;
    }

    public void Unload(object resource)
    {
        foreach (var (key, value) in loaded)
        {
            if (value == resource)
                loaded.Remove(key);
        }
    }

    object Load(Type type, AssetEntry entry)
    {
        if (loaded.TryGetValue((entry, type), out var known))
            return known;
        var texture = AssetDecoder.NeedsTexture(type) ? (Texture)Load(typeof(Texture), entry) : null;
        var resource = AssetDecoder.Decode(type, entry, texture, Read, Locate);

        // Bytes can be changed by whoever gets them, and text is usually parsed once.
        if (resource is not (byte[] or string))
            loaded[(entry, type)] = resource;
        return resource;
    }

    string Locate(string file) => Path.Combine(folder, file);

    byte[] Read(string file) => File.ReadAllBytes(Locate(file));
}
