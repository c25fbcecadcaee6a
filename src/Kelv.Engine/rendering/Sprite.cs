using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Distances from the four sides of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>A region of a texture, with what is needed to place and stretch it.</summary>
public sealed class Sprite(Texture texture)
{
    public Texture Texture => texture;
    public string Name { get; init; } = texture.Name;

    /// <summary>In pixels from the texture's bottom left.</summary>
    public Rect Region { get; init; } = new(0, 0, texture.Width, texture.Height);

    /// <summary>The rim, in pixels, that does not stretch in a sliced image.</summary>
    public Edges Border { get; init; }

    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>2 for a picture drawn at twice the screen's density.</summary>
    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>The native size in units.</summary>
    public Vector2 Size => Region.Size / PixelsPerUnit;

    internal SKRect Source => SKRect.Create(Region.X, texture.Height - Region.YMax, Region.Width, Region.Height);
}
