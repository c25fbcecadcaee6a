namespace Kelv.Content.Tests;

/// <summary>A throw-away content folder, with room beside it for output and cache.</summary>
sealed class TempContent : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("kelv-content-").FullName;

    /// <summary>The sample game's own sources.</summary>
    public static Sources Real { get; } = new(Path.Combine(Repository.Root, "content"));

    public string Output => Path.Combine(root, "output");

    /// <summary>Sources remember what they have read, so each build gets new ones.</summary>
    public Sources Sources => new(Path.Combine(root, "content"));

    public void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Sources.FullPath(file))!);
        File.WriteAllText(Sources.FullPath(file), text);
    }

    public void CopyReal(IEnumerable<string> files)
    {
        foreach (var file in files)
            Write(file, Real.Text(file));
    }

    public ContentBuild Build(IProducer producer, params ICheck[] checks) =>
        new(Sources, Output, Path.Combine(root, "cache")) { Producers = [producer], Checks = checks };

    public void Dispose() => Directory.Delete(root, recursive: true);
}
