using System.Text;
using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Turns an asset's files into the type that was asked for. It runs on any thread.</summary>
static class AssetDecoder
{
    static readonly Dictionary<Type, AssetKind[]> KindsByType = new()
    {
        [typeof(Texture)] = [AssetKind.Picture, AssetKind.Skeleton],
        [typeof(Sprite)] = [AssetKind.Picture],
        [typeof(byte[])] = [AssetKind.Data, AssetKind.Movie],
        [typeof(string)] = [AssetKind.Data],
        [typeof(AudioClip)] = [AssetKind.Audio],
        [typeof(MovieClip)] = [AssetKind.Movie],
        [typeof(SkeletonData)] = [AssetKind.Skeleton],
    };

    /// <summary>The kinds that can be loaded as the type, the best first.</summary>
    public static AssetKind[] KindsOf(Type type) =>
        KindsByType.GetValueOrDefault(type) ?? throw new ArgumentException($"No asset loads as {type.Name}.");

    /// <summary>Sprites and skeletons are built on the asset's texture, which they share with its other users.</summary>
    public static bool NeedsTexture(Type type) => type == typeof(Sprite) || type == typeof(SkeletonData);

    /// <param name="whenAsked">A picture keeps its file until it is asked for; see <see cref="Texture.DecodeWhenAsked"/>.</param>
    /// <param name="beside">A large picture is decoded beside the caller; see <see cref="Texture.DecodeBeside"/>.</param>
    /// <param name="readEncoded">
    /// Reads a picture's file outside the collector's heap: read as arrays, a screen's encoded pictures piled up in
    /// its large-object heap until its next full collection.
    /// </param>
    public static object Decode(
        Type type,
        AssetEntry entry,
        Texture? texture,
        Func<string, byte[]> read,
        Func<string, SKData> readEncoded,
        Func<string, string> locate,
        DrawnSize? within = null,
        bool whenDrawn = false,
        bool whenAsked = false,
        bool beside = false
    )
    {
        if (type == typeof(Texture))
        {
            var file = entry.AtlasFile ?? entry.File;
            using var encoded = readEncoded(file);
            return DecodeTexture(
                encoded,
                () => readEncoded(file),
                entry.Address,
                IsStretchedWhole(entry) ? within : null,
                whenDrawn,
                whenAsked,
                beside
            );
        }
        if (type == typeof(Sprite))
            return MakeSprite(texture!, entry.Shape ?? new SpriteShape());
        if (type == typeof(MovieClip))
            return new MovieClip(locate(entry.File), entry.Address);

        if (type == typeof(AudioClip))
        {
            // Read outside the collector's heap, where the files of the music heard piled up as free space.
            using var file = readEncoded(entry.File);
            return AudioClip.Decode(file.AsSpan(), entry.Address, () => file.ToArray());
        }
        var bytes = read(entry.File);
        if (type == typeof(SkeletonData))
            return SkeletonData.Parse(bytes, texture!);
        return type == typeof(string) ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : bytes;
    }

    /// <summary>
    /// Whether the picture is drawn whole and stretched, so that a smaller copy looks the same: a sheet's regions and a
    /// sliced sprite's rim are counted in the pixels of the file.
    /// </summary>
    public static bool IsStretchedWhole(AssetEntry entry) =>
        entry is { Kind: AssetKind.Picture, AtlasFile: null }
        && entry.Shape is null or { Left: 0, Bottom: 0, Right: 0, Top: 0 };

    /// <param name="readAgain">Reads the file again where it lies, for a picture that lets its pixels go.</param>
    static Texture DecodeTexture(
        SKData encoded,
        Func<SKData> readAgain,
        string name,
        DrawnSize? within,
        bool whenDrawn,
        bool whenAsked,
        bool beside
    )
    {
        var texture = (
            whenAsked ? Texture.DecodeWhenAsked(encoded, within)
            : whenDrawn ? Texture.DecodeWhenDrawn(encoded, within, readAgain)
            : beside && within is null ? Texture.DecodeBeside(encoded, readAgain, name)
            : Texture.Decode(encoded, within, readAgain)
        ) ?? throw new InvalidDataException($"The picture '{name}' cannot be decoded.");
        texture.Name = name;
        return texture;
    }

    static Sprite MakeSprite(Texture texture, SpriteShape shape) =>
        new(texture)
        {
            Border = new Edges(shape.Left, shape.Top, shape.Right, shape.Bottom),
            Pivot = new Vector2(shape.PivotX, shape.PivotY),
            PixelsPerUnit = shape.PixelsPerUnit,
        };
}
