using System.IO.Compression;
using System.Text.Json;

namespace Kelv.Server;

/// <summary>Reads what the content build wrote, so that the rules go by the very tables that the client gets.</summary>
sealed class BuiltContent(string folder)
{
    readonly string catalog = Path.Combine(folder, "catalog");
    readonly string packaged = Path.Combine(folder, "packaged");

    readonly Lock indexing = new();
    Dictionary<string, Place>? indexed;

    // Indexed once, by the first command to need it: a crowd at the start would each read the 4 MB catalogue at once.
    Dictionary<string, Place> Texts
    {
        get
        {
            lock (indexing)
                return indexed ??= IndexTexts();
        }
    }

    /// <summary>The catalogue is flat, so a name with anything of a path in it is none of its files.</summary>
    public FileInfo? CatalogFile(string name) =>
        name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.')
        && new FileInfo(Path.Combine(catalog, name)) is { Exists: true } file
            ? file
            : null;

    public string? FindText(string address) =>
        Texts.TryGetValue(address, out var place)
            ? place.Bundle is { } bundle
                ? Unpack(bundle, place.File)
                : File.ReadAllText(Path.Combine(packaged, place.File))
            : null;

    /// <summary>Where a text lies: a packaged file, or a file in a bundle.</summary>
    readonly record struct Place(Bundle? Bundle, string File);

    // The index is held for the session: a place for each of its some 2,900 texts, where a reader for each, with
    // its record of the asset, took some 0.5 MB.
    Dictionary<string, Place> IndexTexts()
    {
        Dictionary<string, Place> texts = [];
        foreach (var asset in ReadIndex<Asset>(Path.Combine(packaged, "index.json")).Where(IsText))
            texts[asset.Address] = new(null, asset.File);
        foreach (var bundle in ReadIndex<Bundle>(Path.Combine(catalog, "catalog.json")))
        {
            // A text keeps its bundle's name alone: held with every asset of its bundle, the index took some 10 MB.
            var named = bundle with { Assets = [] };
            foreach (var asset in bundle.Assets.Where(IsText))
                texts[asset.Address] = new(named, asset.File);
        }
        return texts;
    }

    string Unpack(Bundle bundle, string file)
    {
        using var archive = ZipFile.OpenRead(Path.Combine(catalog, $"{bundle.Name}_{bundle.Hash}.bundle"));
        using var reader = new StreamReader(archive.GetEntry(file)!.Open());
        return reader.ReadToEnd();
    }

    static bool IsText(Asset asset) => asset.Kind == "Data";

    /// <summary>Read as a stream, so that the catalogue's 4 MB never lie in memory whole.</summary>
    static T[] ReadIndex<T>(string path)
    {
        using var file = File.OpenRead(path);
        return JsonSerializer.Deserialize<T[]>(file, JsonSerializerOptions.Web)!;
    }

    sealed record Asset(string Address, string Kind, string File);

    sealed record Bundle(string Name, string Hash, Asset[] Assets);
}
