using System.Collections.Concurrent;

namespace Kelv.Content;

/// <summary>The content/ folder. Paths are relative to it and use forward slashes.</summary>
sealed class Sources(string root)
{
    readonly ConcurrentDictionary<string, string> fingerprints = new();
    readonly ConcurrentDictionary<Type, Lazy<object>> models = new();

    public string FullPath(string path) => Path.Combine(root, path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    public byte[] Bytes(string path) => File.ReadAllBytes(Require(path));

    public string Text(string path) => File.ReadAllText(Require(path)).ReplaceLineEndings("\n");

    public Csv Csv(string path) => new(path, Text(path));

    /// <summary>Every file below a folder, in a fixed order; none when the folder is absent.</summary>
    public IEnumerable<string> Files(string folder, string pattern = "*") =>
        Directory.Exists(FullPath(folder))
            ? Directory
                .EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                .Where(file => !Path.GetFileName(file).StartsWith('.'))
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    /// <summary>Reads a model once for all the producers and checks that use it.</summary>
    public T Shared<T>(Func<Sources, T> read)
        where T : class => (T)models.GetOrAdd(typeof(T), _ => new(() => read(this))).Value;

    /// <summary>A hash of a file, or of the names and contents of a folder's files.</summary>
    public string Fingerprint(string path) =>
        fingerprints.GetOrAdd(path, _ =>
            Directory.Exists(FullPath(path))
                ? Hash.Of(Files(path).Select(file => file + Fingerprint(file)))
                : Hash.Of(Bytes(path))
        );

    string Require(string path) =>
        Exists(path) ? FullPath(path) : throw new ContentException(path, 0, "the file is missing");
}
