using SkiaSharp;

namespace Kelv.Engine;

/// <summary>A laid-out text in the form in which Skia draws it fastest: a few blobs that are kept until it changes.</summary>
sealed class TextPicture
{
    static readonly SKTextBlobBuilder Builder = new();
    static readonly Dictionary<(SKTypeface, float), SKFont> Fonts = [];

    readonly List<Piece> pieces = [];

    /// <summary>
    /// Filled glyphs below this size on the screen are moved to their quarter pixel, the 18 of a card list's numbers
    /// among them: left, a flung list drew some 70 of them a frame at a new fraction, and Skia made each anew. Larger
    /// ones are left where they stand: moved so up to 32 pixels, the scout's top-rarity reveal, whose texts grow as
    /// they come in, came out otherwise.
    /// </summary>
    const float MostSnappedFillSize = 19;

    /// <summary>Outlines are drawn from masks at any size that Skia's glyph atlas takes.</summary>
    const float MostSnappedOutlineSize = 128;

    /// <summary>Skia places a glyph's mask at the nearest quarter of a pixel, up and down as well as across.</summary>
    const float Subpixels = 4,
        SubpixelRounding = 0.5f / Subpixels;

    /// <summary>Glyphs on one baseline with one paint; <paramref name="Placement"/> takes them onto the canvas.</summary>
    /// <param name="Size">The glyphs' size in the blob.</param>
    /// <param name="Baseline">The baseline's height in the blob.</param>
    readonly record struct Piece(
        SKTextBlob Blob,
        SKMatrix Placement,
        Color Color,
        SKShader? Gradient,
        float Size,
        float Baseline
    );

    /// <summary>Takes one cell for each letter; neighbours that continue each other share a blob.</summary>
    public void Build(ReadOnlySpan<TextLayout.Letter> letters, ReadOnlySpan<GlyphQuad> cells)
    {
        Clear();
        for (int start = 0, end; start < letters.Length; start = end)
        {
            end = start + 1;
            if (letters[start].Advance <= 0)
                continue;
            while (end < letters.Length && Continues(letters[end - 1], cells[end - 1], letters[end], cells[end]))
                end++;
            pieces.Add(CreatePiece(letters[start..end], cells[start]));
        }
    }

    public void Clear()
    {
        foreach (Piece piece in pieces)
        {
            piece.Blob.Dispose();
            piece.Gradient?.Dispose();
        }
        pieces.Clear();
    }

    /// <summary>Draws the glyphs in their own colours.</summary>
    public void DrawFill(DrawContext context, float alpha)
    {
        foreach (Piece piece in pieces)
        {
            Color color = piece.Color.WithAlpha(piece.Color.A * alpha);
            SKPaint paint = piece.Gradient is null ? context.Paint(color) : context.PicturePaint(color);
            paint.Shader = piece.Gradient;
            Draw(context.Canvas, piece, paint, Vector2.Zero);
        }
    }

    /// <summary>Draws the glyphs in one colour, grown by <paramref name="spread"/> on every side.</summary>
    public void DrawSilhouette(DrawContext context, Color color, float spread, Vector2 offset)
    {
        foreach (Piece piece in pieces)
        {
            SKPaint paint = context.Paint(color.WithAlpha(color.A * piece.Color.A));
            (paint.Style, paint.StrokeJoin, paint.StrokeWidth) = (
                SKPaintStyle.StrokeAndFill,
                SKStrokeJoin.Round,
                2 * spread
            );
            Draw(context.Canvas, piece, paint, offset);
        }
    }

    static void Draw(SKCanvas canvas, in Piece piece, SKPaint paint, Vector2 offset)
    {
        SKMatrix placement = piece.Placement;
        placement.TransX += offset.X;
        placement.TransY -= offset.Y;
        canvas.Save();
        canvas.Concat(placement);
        if (
            piece.Gradient is null
            && SnapsToRow(canvas.TotalMatrix, piece.Size, piece.Baseline, paint.Style == SKPaintStyle.Fill)
                is { } snapped
        )
            canvas.SetMatrix(snapped);
        canvas.DrawText(piece.Blob, 0, 0, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Skia draws a small glyph from a mask placed at its place on the screen rounded to a quarter of a pixel, and
    /// under GL keeps what it made of a blob for each fraction of a pixel at which the blob stood, looking through
    /// them all at every draw: a row of a flung list, at a new fraction each frame, added one for each of its texts
    /// each time. The glyphs of a horizontal baseline share their height, and land on the same pixels wherever they
    /// stand within that rounding, so the text is moved up or down to the quarter that its baseline rounds to: the
    /// same pixels, at one of four fractions.
    /// </summary>
    /// <param name="matrix">Takes the blob onto the screen.</param>
    /// <param name="size">The glyphs' size in the blob.</param>
    /// <param name="baseline">The baseline's height in the blob.</param>
    /// <param name="filled">Whether the glyphs are filled, not outlined.</param>
    /// <returns>The matrix that puts the baseline on its quarter, or null where it stands on one or is left.</returns>
    internal static SKMatrix? SnapsToRow(SKMatrix matrix, float size, float baseline, bool filled)
    {
        // A slanting baseline puts the glyphs of one run at different heights.
        if (matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1)
            return null;
        float scale = MathF.Max(
            MathF.Abs(matrix.ScaleX),
            MathF.Sqrt(matrix.SkewX * matrix.SkewX + matrix.ScaleY * matrix.ScaleY)
        );
        if (!(size * scale < (filled ? MostSnappedFillSize : MostSnappedOutlineSize)))
            return null;
        float onScreen = matrix.ScaleY * baseline + matrix.TransY;
        float shift = MathF.Floor((onScreen + SubpixelRounding) * Subpixels) / Subpixels - onScreen;
        if (shift == 0 || !float.IsFinite(shift))
            return null;
        matrix.TransY += shift;
        return matrix;
    }

    static bool Continues(in TextLayout.Letter a, in GlyphQuad cellA, in TextLayout.Letter b, in GlyphQuad cellB) =>
        b.Advance > 0
        && a.Glyph.Face == b.Glyph.Face
        && a.Size == b.Size
        && cellA.TopColor == cellB.TopColor
        && cellA.BottomColor == cellB.BottomColor
        && Near(cellA.TopRight, cellB.TopLeft)
        && Near(cellA.BottomRight, cellB.BottomLeft)
        && Near((cellA.TopRight - cellA.TopLeft) * b.Advance / a.Advance, cellB.TopRight - cellB.TopLeft);

    static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 0.0001f;

    static Piece CreatePiece(ReadOnlySpan<TextLayout.Letter> letters, in GlyphQuad cell)
    {
        TextLayout.Letter first = letters[0];
        if (!Fonts.TryGetValue((first.Glyph.Face, first.Size), out SKFont? font))
            Fonts[(first.Glyph.Face, first.Size)] = font = Typeface.CreateFont(first.Glyph.Face, first.Size);

        float baseline = first.Size * TextLayout.Ascent;
        var run = Builder.AllocateRawHorizontalRun(font, letters.Length, baseline);
        float x = 0;
        for (int i = 0; i < letters.Length; i++)
        {
            run.Glyphs[i] = letters[i].Glyph.Id;
            run.Positions[i] = x;
            x += letters[i].Advance;
        }

        Vector2 right = (cell.TopRight - cell.TopLeft) / first.Advance;
        Vector2 down = (cell.BottomLeft - cell.TopLeft) / first.Size;
        SKMatrix placement = new(right.X, down.X, cell.TopLeft.X, -right.Y, -down.Y, -cell.TopLeft.Y, 0, 0, 1);
        if (cell.TopColor == cell.BottomColor)
            return new Piece(Builder.Build()!, placement, cell.TopColor, null, first.Size, baseline);

        SKShader gradient = SKShader.CreateLinearGradient(
            SKPoint.Empty,
            new SKPoint(0, first.Size),
            [cell.TopColor.ToSkia(), cell.BottomColor.ToSkia()],
            SKShaderTileMode.Clamp
        );
        return new Piece(Builder.Build()!, placement, Color.White, gradient, first.Size, baseline);
    }
}
