using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Where a picture shows anything, and whether it hides all that lies behind it.</summary>
readonly record struct Ink(SKRect Bounds, bool IsOpaque)
{
    /// <summary>Room for the smoothing of a shrunk picture, in pixels.</summary>
    const int Margin = 8;

    const uint LeastOpaque = 0xFF000000;

    /// <param name="pixels">RGBA, premultiplied: a clear pixel is 0.</param>
    public static Ink Of(ReadOnlySpan<uint> pixels, int width)
    {
        int first = pixels.IndexOfAnyExcept(0u);
        if (first < 0)
            return new Ink(SKRect.Empty, IsOpaque: false);
        var (top, bottom) = (first / width, pixels.LastIndexOfAnyExcept(0u) / width + 1);
        var (left, right) = (width, 0);
        for (int y = top; y < bottom; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var start)
                (left, right) = (Math.Min(left, start), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
        }
        var bounds = SKRect.Inflate(new SKRect(left, top, right, bottom), Margin, Margin);
        return new Ink(bounds, IsOpaque: !pixels.ContainsAnyExceptInRange(LeastOpaque, uint.MaxValue));
    }
}
