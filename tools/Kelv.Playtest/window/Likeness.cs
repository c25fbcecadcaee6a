namespace Kelv.Playtest;

/// <summary>
/// Whether two pictures of one frame, drawn by different painters, show the same things. Edges, text and filtering
/// differ a little between them; a picture missing, black or left from an earlier frame differs over a whole patch.
/// </summary>
public static class Likeness
{
    /// <summary>The side of the squares whose mean colours are compared.</summary>
    internal const int Square = 16;

    /// <summary>How far a square's mean colour may stray in one channel, of 255.</summary>
    const int MostStray = 40;

    /// <summary>How many squares across and down a patch takes, all of them strayed, to count as a picture apart.</summary>
    const int PatchSquares = 3;

    /// <summary>
    /// The bounds, in pixels, of the strayed squares around the first patch found; null when the pictures agree.
    /// Both are RGBA rows of the same size, top row first.
    /// </summary>
    public static (int X, int Y, int Width, int Height)? FirstPatchApart(
        ReadOnlySpan<byte> seen,
        ReadOnlySpan<byte> drawn,
        int width,
        int height
    )
    {
        int across = width / Square,
            down = height / Square;
        bool[,] strayed = new bool[across, down];
        for (int y = 0; y < down; y++)
        for (int x = 0; x < across; x++)
            strayed[x, y] = Strays(seen, drawn, width, x * Square, y * Square);

        for (int y = 0; y + PatchSquares <= down; y++)
        for (int x = 0; x + PatchSquares <= across; x++)
        {
            if (IsPatch(strayed, x, y))
                return BoundsAround(strayed, x, y);
        }
        return null;
    }

    static bool Strays(ReadOnlySpan<byte> seen, ReadOnlySpan<byte> drawn, int width, int left, int top)
    {
        Span<int> difference = stackalloc int[3];
        for (int y = top; y < top + Square; y++)
        {
            int row = (y * width + left) * 4;
            for (int i = row; i < row + Square * 4; i += 4)
            {
                for (int channel = 0; channel < 3; channel++)
                    difference[channel] += seen[i + channel] - drawn[i + channel];
            }
        }
        foreach (int sum in difference)
        {
            if (Math.Abs(sum) > MostStray * Square * Square)
                return true;
        }
        return false;
    }

    static bool IsPatch(bool[,] strayed, int left, int top)
    {
        for (int y = top; y < top + PatchSquares; y++)
        for (int x = left; x < left + PatchSquares; x++)
        {
            if (!strayed[x, y])
                return false;
        }
        return true;
    }

    /// <summary>The strayed squares that touch the patch, one another and so on, as one box of pixels.</summary>
    static (int X, int Y, int Width, int Height) BoundsAround(bool[,] strayed, int startX, int startY)
    {
        var (left, top, right, bottom) = (startX, startY, startX, startY);
        Stack<(int X, int Y)> open = new([(startX, startY)]);
        bool[,] reached = new bool[strayed.GetLength(0), strayed.GetLength(1)];
        reached[startX, startY] = true;
        while (open.TryPop(out var square))
        {
            (left, top) = (Math.Min(left, square.X), Math.Min(top, square.Y));
            (right, bottom) = (Math.Max(right, square.X), Math.Max(bottom, square.Y));
            foreach (var (x, y) in Neighbours(square))
            {
                if (x < 0 || y < 0 || x >= strayed.GetLength(0) || y >= strayed.GetLength(1))
                    continue;
                if (strayed[x, y] && !reached[x, y])
                {
                    reached[x, y] = true;
                    open.Push((x, y));
                }
            }
        }
        return (left * Square, top * Square, (right - left + 1) * Square, (bottom - top + 1) * Square);
    }

    static (int X, int Y)[] Neighbours((int X, int Y) square) =>
        [(square.X - 1, square.Y), (square.X + 1, square.Y), (square.X, square.Y - 1), (square.X, square.Y + 1)];
}
