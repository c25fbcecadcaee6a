namespace Kelv.Content;

/// <summary>Results of jobs by key. Files appear whole or not at all, so several builds may share one folder.</summary>
sealed class JobCache(string folder)
{
    public bool Has(string key) => File.Exists(PathOf(key));

    public byte[] Read(string key) => File.ReadAllBytes(PathOf(key));

    public void Write(string key, byte[] bytes)
    {
        var path = PathOf(key);
        var draft = $"{path}.{Guid.NewGuid():N}";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    string PathOf(string key) => Path.Combine(folder, key[..2], key);
}
