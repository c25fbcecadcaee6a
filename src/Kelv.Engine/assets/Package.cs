using SkiaSharp;

namespace Kelv.Engine;

/// <summary>
/// The packaged folder: its index, and what has been decoded from it. A picture is shared while anything holds it and
/// goes with the last holder, such as the screen that showed it: the title's, the loading screen's and the menus'
/// full-screen pictures would otherwise stay resident for the whole session. Small pictures and the rest are kept.
/// </summary>
sealed class Package
{
    /// <summary>Pictures with fewer bytes of pixels than this are kept once decoded; see <see cref="IsSmall"/>.</summary>
    const long KeptPictureBytes = 256 * 1024;

    readonly string folder;
    readonly Dictionary<string, AssetEntry[]> entries;
    readonly Dictionary<(AssetEntry, Type), object> loaded = [];
    readonly Dictionary<(AssetEntry, Type), WeakReference<object>> pictures = [];
    readonly bool decodesWhenDrawn;

    /// <param name="decodesWhenDrawn">See <see cref="Host.DecodesPicturesWhenDrawn"/>.</param>
    public Package(string? folder, bool decodesWhenDrawn = false)
    {
        this.folder = folder ?? "";
        this.decodesWhenDrawn = decodesWhenDrawn;
        var index = folder is null ? [] : AssetIndex.ReadPackage(Read(AssetIndex.PackageFile));
        entries = index
            .GroupBy(entry => entry.Address, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(group => group.Key, group => group.ToArray(), StringComparer.OrdinalIgnoreCase);
    }

    /// <param name="beside">Whether a large picture is decoded beside the caller; see <see cref="Texture.DecodeBeside"/>.</param>
    public object? Find(Type type, string path, bool beside = true)
    {
        var kinds = AssetDecoder.KindsOf(type);
        if (!entries.TryGetValue(path, out var candidates))
            return null;
        foreach (var kind in kinds)
        {
            foreach (var entry in candidates)
            {
                if (entry.Kind == kind)
                    return Load(type, entry, beside);
            }
        }
        return null;
    }

    /// <summary>
    /// Decodes the pictures named that are small enough to be kept for the session, for their first loads to find them.
    /// A larger one is let go again, to be decoded at its first load, where GL keeps its file; one that is missing or
    /// cannot be read is left for that load to tell.
    /// </summary>
    public void DecodeAhead(IEnumerable<string> addresses)
    {
        foreach (var address in addresses)
        {
            try
            {
                if (
                    Find(typeof(Sprite), address, beside: false) is not Sprite { Texture: var texture } sprite
                    || IsSmall(sprite)
                )
                    continue;
                Unload(sprite);
                Unload(texture);
                texture.Dispose();
            }
            catch (Exception trouble) when (trouble is InvalidDataException or IOException) { }
        }
    }

    public void Unload(object resource)
    {
        foreach (var (key, value) in loaded)
        {
            if (value == resource)
                loaded.Remove(key);
        }
        foreach (var (key, held) in pictures)
        {
            if (!held.TryGetTarget(out var value) || value == resource)
                pictures.Remove(key);
        }
    }

    object Load(Type type, AssetEntry entry, bool beside)
    {
        if (loaded.TryGetValue((entry, type), out var known))
            return known;
        if (pictures.TryGetValue((entry, type), out var held) && held.TryGetTarget(out var shared))
            return shared;
        var texture = AssetDecoder.NeedsTexture(type) ? (Texture)Load(typeof(Texture), entry, beside) : null;
        var resource = AssetDecoder.Decode(
            type,
            entry,
            texture,
            Read,
            ReadEncoded,
            Locate,
            whenAsked: decodesWhenDrawn,
            beside: beside
        );

        // Bytes can be changed by whoever gets them, and text is usually parsed once.
        if (resource is Texture or Sprite && !IsSmall(resource))
            pictures[(entry, type)] = new(resource);
        else if (resource is not (byte[] or string))
            loaded[(entry, type)] = resource;
        return resource;
    }

    /// <summary>
    /// Whether a picture is small enough to keep for the session: a frame, an icon or a mark, which most screens show
    /// again. Decoded anew at each screen's opening, such pictures took a third of the longest frames of the card and
    /// formation screens, some 0.2 to 0.8 ms each.
    /// </summary>
    static bool IsSmall(object picture)
    {
        var texture = picture is Sprite sprite ? sprite.Texture : (Texture)picture;
        return (long)texture.Width * texture.Height * 4 < KeptPictureBytes;
    }

    string Locate(string file) => Path.Combine(folder, file);

    byte[] Read(string file) => File.ReadAllBytes(Locate(file));

    SKData ReadEncoded(string file) =>
        SKData.Create(Locate(file)) ?? throw new FileNotFoundException($"The packaged file {file} cannot be read.");
}
