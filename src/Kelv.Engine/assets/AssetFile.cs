using System.Text;

namespace Kelv.Engine;

public enum AssetKind
{
    Picture,
    Data,
    Audio,
    Movie,
    Skeleton,
}

/// <summary>How a picture is used as a sprite: its nine-slice border in pixels, its pivot (y up) and its scale.</summary>
public sealed record SpriteShape(
    float Left = 0,
    float Bottom = 0,
    float Right = 0,
    float Top = 0,
    float PivotX = 0.5f,
    float PivotY = 0.5f,
    float PixelsPerUnit = 1
)
{
    public static SpriteShape Sliced(float border) => new(border, border, border, border);
}

/// <summary>One built asset on its way into a <see cref="PackageWriter"/> or a <see cref="CatalogWriter"/>.</summary>
public sealed record AssetFile(
    string Address,
    AssetKind Kind,
    byte[] Bytes,
    SpriteShape? Shape = null,
    byte[]? Atlas = null
)
{
    /// <summary>PNG, JPEG or WebP; loads as a texture or a sprite.</summary>
    public static AssetFile Picture(string address, byte[] encoded, SpriteShape? shape = null) =>
        new(address, AssetKind.Picture, encoded, shape);

    public static AssetFile Data(string address, byte[] bytes) => new(address, AssetKind.Data, bytes);

    public static AssetFile Text(string address, string text) => Data(address, Encoding.UTF8.GetBytes(text));

    /// <summary>Ogg Vorbis or 16-bit PCM WAV, mono or stereo; 44,100 Hz plays without resampling.</summary>
    public static AssetFile Audio(string address, byte[] encoded) => new(address, AssetKind.Audio, encoded);

    public static AssetFile Movie(string address, byte[] mp4) => new(address, AssetKind.Movie, mp4);

    public static AssetFile Skeleton(string address, string json, byte[] atlas) =>
        Skeleton(address, Encoding.UTF8.GetBytes(json), atlas);

    public static AssetFile Skeleton(string address, byte[] json, byte[] atlas) =>
        new(address, AssetKind.Skeleton, json, Atlas: atlas);
}
