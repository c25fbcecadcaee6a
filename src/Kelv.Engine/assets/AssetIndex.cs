using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelv.Engine;

/// <summary>An asset as an index lists it. Its files lie in the packaged folder, or in its bundle.</summary>
sealed record AssetEntry(
    string Address,
    AssetKind Kind,
    string File,
    string? AtlasFile = null,
    SpriteShape? Shape = null
)
{
    /// <summary>Files are named after their content, so any address is safe and equal assets share a file.</summary>
    public static AssetEntry Store(AssetFile asset, Action<string, byte[]> write)
    {
        string Put(byte[] bytes)
        {
            var name = AssetIndex.Hash(bytes);
            write(name, bytes);
            return name;
        }
        return new(
            asset.Address,
            asset.Kind,
            Put(asset.Bytes),
            asset.Atlas is null ? null : Put(asset.Atlas),
            asset.Shape
        );
    }
}

/// <summary>A bundle as the catalogue lists it: a ZIP archive of its assets' files.</summary>
sealed record BundleEntry(string Name, string Hash, long Size, string[] Labels, AssetEntry[] Assets)
{
    [JsonIgnore]
    public string FileName => $"{Name}_{Hash}.bundle";

    /// <summary>Names become paths in the cache, and they arrive over the network.</summary>
    public static bool IsSafeName(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}

/// <summary>The names and the JSON form of the two indexes.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true
)]
[JsonSerializable(typeof(AssetEntry[]))]
[JsonSerializable(typeof(BundleEntry[]))]
sealed partial class AssetIndex : JsonSerializerContext
{
    public const string PackageFile = "index.json";
    public const string CatalogFile = "catalog.json";
    public const string CatalogHashFile = "catalog.hash";

    const int HashBytes = 16;

    public static string Hash(ReadOnlySpan<byte> bytes) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes), 0, HashBytes);

    public static string Hash(Stream stream) => Convert.ToHexStringLower(SHA256.HashData(stream), 0, HashBytes);

    public static byte[] Write(AssetEntry[] assets) =>
        JsonSerializer.SerializeToUtf8Bytes(assets, Default.AssetEntryArray);

    public static byte[] Write(BundleEntry[] bundles) =>
        JsonSerializer.SerializeToUtf8Bytes(bundles, Default.BundleEntryArray);

    public static AssetEntry[] ReadPackage(byte[] json) =>
        JsonSerializer.Deserialize(json, Default.AssetEntryArray) ?? [];

    public static BundleEntry[] ReadCatalog(byte[] json) =>
        JsonSerializer.Deserialize(json, Default.BundleEntryArray) ?? [];
}
