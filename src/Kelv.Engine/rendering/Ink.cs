using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Where a picture shows anything, whether it hides all that lies behind it, and where it hides it wholly.</summary>
readonly record struct Ink(SKRect Bounds, bool IsOpaque, SKRectI OpaqueBand)
{
    /// <summary>Room for the smoothing of a shrunk picture, in pixels.</summary>
    const int Margin = 8;

    const uint LeastOpaque = 0xFF000000;

    /// <summary>
    /// The fewest pixels of a picture whose opaque band is sought: a smaller one could not hide enough of the screen
    /// to be worth the search, which reads every pixel again.
    /// </summary>
    const int LeastPixelsForBand = 1 << 18;

    /// <param name="pixels">RGBA, premultiplied: a clear pixel is 0.</param>
    public static Ink Of(ReadOnlySpan<uint> pixels, int width)
    {
        int first = pixels.IndexOfAnyExcept(0u);
        if (first < 0)
            return new Ink(SKRect.Empty, IsOpaque: false, SKRectI.Empty);
        var (top, bottom) = (first / width, pixels.LastIndexOfAnyExcept(0u) / width + 1);
        var (left, right) = (width, 0);
        for (int y = top; y < bottom; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var start)
                (left, right) = (Math.Min(left, start), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
        }
        var bounds = SKRect.Inflate(new SKRect(left, top, right, bottom), Margin, Margin);
        int height = pixels.Length / width;
        bool isOpaque = !pixels.ContainsAnyExceptInRange(LeastOpaque, uint.MaxValue);
        var band =
            isOpaque ? new SKRectI(0, 0, width, height)
            : pixels.Length >= LeastPixelsForBand ? LargestOpaqueBox(pixels, width)
            : SKRectI.Empty;
        return new Ink(bounds, isOpaque, band);
    }

    /// <summary>
    /// The largest box of opaque pixels, by each row's heights of opaque pixels ending there and a stack of the rising
    /// ones: a picture with a window onto what lies behind hides all but that window, and this much of it surely.
    /// </summary>
    static SKRectI LargestOpaqueBox(ReadOnlySpan<uint> pixels, int width)
    {
        int[] heights = new int[width + 1];
        int[] starts = new int[width + 1];
        int[] stack = new int[width + 1];
        long best = 0;
        var box = SKRectI.Empty;
        for (int y = 0, rows = pixels.Length / width; y < rows; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (int x = 0; x < width; x++)
                heights[x] = row[x] >= LeastOpaque ? heights[x] + 1 : 0;
            int count = 0;
            for (int x = 0; x <= width; x++)
            {
                int start = x;
                while (count > 0 && heights[stack[count - 1]] >= heights[x])
                {
                    int top = stack[--count];
                    long area = (long)heights[top] * (x - starts[top]);
                    if (area > best)
                        (best, box) = (area, new SKRectI(starts[top], y + 1 - heights[top], x, y + 1));
                    start = starts[top];
                }
                starts[x] = start;
                stack[count++] = x;
            }
        }
        return box;
    }
}
