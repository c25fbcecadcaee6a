using System.IO.Compression;
using System.Text.Json;

namespace Kelv.Server;

/// <summary>Reads what the content build wrote, so that the rules go by the very tables that the client gets.</summary>
sealed class BuiltContent(string folder)
{
    readonly string catalog = Path.Combine(folder, "catalog");
    readonly string packaged = Path.Combine(folder, "packaged");

    readonly Lock indexing = new();
    Dictionary<string, Func<string>>? indexed;

    // Indexed once, by the first command to need it: a crowd at the start would each read the 4 MB catalogue at once.
    Dictionary<string, Func<string>> Texts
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

    public string? FindText(string address) => Texts.GetValueOrDefault(address)?.Invoke();

    Dictionary<string, Func<string>> IndexTexts()
    {
        Dictionary<string, Func<string>> texts = [];
        foreach (var asset in ReadIndex<Asset>(Path.Combine(packaged, "index.json")).Where(IsText))
            texts[asset.Address] = () => File.ReadAllText(Path.Combine(packaged, asset.File));
        foreach (var bundle in ReadIndex<Bundle>(Path.Combine(catalog, "catalog.json")))
        {
            // A text keeps its bundle's name alone: held with every asset of its bundle, the index took some 10 MB.
            var named = bundle with { Assets = [] };
            foreach (var asset in bundle.Assets.Where(IsText))
                texts[asset.Address] = () => Unpack(named, asset);
        }
        return texts;
    }

    string Unpack(Bundle bundle, Asset asset)
    {
        using var archive = ZipFile.OpenRead(Path.Combine(catalog, $"{bundle.Name}_{bundle.Hash}.bundle"));
        using var reader = new StreamReader(archive.GetEntry(asset.File)!.Open());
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
