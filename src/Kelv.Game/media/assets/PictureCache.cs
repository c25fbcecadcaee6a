namespace KelvApp;

/// <summary>A value and the number of its uses.</summary>
sealed class CountData<T>(T value)
{
    public T data => value;
    public int count { get; set; }
}

/// <summary>A value loaded from a downloaded bundle, with the hold on that bundle.</summary>
sealed class AssetData<T>(AssetLoad<SkeletonData>? asset, T value)
{
    public AssetLoad<SkeletonData>? asset_ => asset;
    public T data => value;

    /// <summary>Lets go of the bundle and of what was loaded from it.</summary>
    public void Release() => asset_?.Release();
}

/// <summary>Packaged assets of one kind, by number, kept while they are in use.</summary>
sealed class PictureCache<T>
    where T : class
{
    readonly Dictionary<int, CountData<T>> entries = [];

    /// <param name="path">The resource's path, without its extension.</param>
    public T? Get(int key, string path)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            if (Resources.Find<T>(path) is not { } picture)
                return null;
            entries[key] = entry = new(picture);
        }
        entry.count++;
        return entry.data;
    }

    public void Release(int key, int uses)
    {
        if (!entries.TryGetValue(key, out var entry) || (entry.count -= uses) >= 1)
            return;
        entries.Remove(key);
        // Nothing in the engine collects a picture that nobody holds, so the last release lets go of it itself.
        Resources.Unload(entry.data);
        if (entry.data is Sprite sprite)
            Resources.Unload(sprite.Texture);
    }

    /// <summary>Destroys every cached picture, a sprite with its texture, however many still use it.</summary>
    public void ReleaseAll()
    {
        foreach (var entry in entries.Values)
        {
            // Let go by the package first, so that a later load decodes it anew rather than finding it destroyed.
            Resources.Unload(entry.data);
            if (entry.data is Sprite sprite)
                Destroy(sprite.Texture);
            (entry.data as IDisposable)?.Dispose();
        }
        entries.Clear();
    }

    static void Destroy(Texture texture)
    {
        Resources.Unload(texture);
        texture.Dispose();
    }
}

/// <summary>Object templates from downloaded bundles, by number, counted by use. An empty entry is a load under way.</summary>
sealed class ModelCache
{
    readonly Dictionary<int, CountData<AssetData<Template>?>> entries = [];

    public bool Holds(int id) => entries.ContainsKey(id);

    public bool IsLoading(int id) => entries.TryGetValue(id, out var entry) && entry.data is null;

    public void Begin(int id) => entries[id] = new(null);

    public void Fill(int id, AssetData<Template> model) => entries[id] = new(model);

    public void Forget(int id) => entries.Remove(id);

    public Template? Get(int id)
    {
        if (!entries.TryGetValue(id, out var entry) || entry.data is null)
            return null;
        entry.count++;
        return entry.data.data;
    }

    public void Release(int id, int uses)
    {
        if (!entries.TryGetValue(id, out var entry) || (entry.count -= uses) >= 1)
            return;
        entries.Remove(id);
        entry.data?.Release();
    }

    public void ReleaseAll()
    {
        foreach (var entry in entries.Values)
            entry.data?.Release();
        entries.Clear();
    }
}
