using SkiaSharp;

namespace Kelv.Engine.Tests;

public class InkTests
{
    const uint Opaque = 0xFF336699,
        Half = 0x80182430;

    /// <summary>A picture of the size, opaque but for the boxes given, which are painted in the colour.</summary>
    static uint[] Picture(int width, int height, uint ground, params (SKRectI Box, uint Color)[] boxes)
    {
        var pixels = new uint[width * height];
        Array.Fill(pixels, ground);
        foreach (var (box, color) in boxes)
        {
            for (int y = box.Top; y < box.Bottom; y++)
                pixels.AsSpan(y * width + box.Left, box.Width).Fill(color);
        }
        return pixels;
    }

    public static TheoryData<string, int, uint[], SKRectI> Bands =>
        new()
        {
            { "wholly opaque", 640, Picture(640, 480, Opaque), new(0, 0, 640, 480) },
            { "clear above", 640, Picture(640, 480, Opaque, (new(0, 0, 640, 200), 0)), new(0, 200, 640, 480) },
            { "half alpha below", 640, Picture(640, 480, Opaque, (new(0, 300, 640, 480), Half)), new(0, 0, 640, 300) },
            // Of the four boxes round a window, the one below is the largest.
            { "a window", 640, Picture(640, 480, Opaque, (new(100, 100, 300, 200), 0)), new(0, 200, 640, 480) },
            // A clear pixel in two corners: the box between their columns is larger than the one between their rows.
            {
                "pinholes",
                640,
                Picture(640, 480, Opaque, (new(0, 0, 1, 1), 0), (new(639, 479, 640, 480), 0)),
                new(1, 0, 639, 480)
            },
            { "no opaque pixel", 640, Picture(640, 480, Half), SKRectI.Empty },
            { "too small to seek", 256, Picture(256, 256, Opaque, (new(0, 0, 256, 10), 0)), SKRectI.Empty },
        };

    [Theory]
    [MemberData(nameof(Bands))]
    public void TheOpaqueBandIsTheLargestBoxOfOpaquePixels(string picture, int width, uint[] pixels, SKRectI band)
    {
        Assert.Equal((picture, band), (picture, Ink.Of(pixels, width).OpaqueBand));
    }
}
