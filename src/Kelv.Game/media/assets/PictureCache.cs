namespace KelvApp;

/// <summary>A value and the number of its uses.</summary>
sealed class CountData<T>(T value)
{
    public T data => value;
    public int count { get; set; }
}

/// <summary>Packaged sprites or textures of one kind, by number, kept while they are in use.</summary>
sealed class PictureCache<T>(string prefix = "")
    where T : class
{
    readonly Dictionary<int, CountData<T>> entries = [];

    public T? Get(int key, string fileName)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            if (Resources.Find<T>(prefix + fileName.Split('.')[0]) is not { } picture)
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

    public void ReleaseAll()
    {
        foreach (var (key, entry) in entries.ToArray())
            Release(key, entry.count);
    }
}
