using SkiaSharp;

namespace Kelv.Engine;

/// <summary>A laid-out text in the form in which Skia draws it fastest: a few blobs that are kept until it changes.</summary>
sealed class TextPicture
{
    static readonly SKTextBlobBuilder Builder = new();
    static readonly Dictionary<(SKTypeface, float), SKFont> Fonts = [];

    readonly List<Piece> pieces = [];

    /// <summary>Glyphs on one baseline with one paint; <paramref name="Placement"/> takes them onto the canvas.</summary>
    readonly record struct Piece(SKTextBlob Blob, SKMatrix Placement, Color Color, SKShader? Gradient);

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
        canvas.DrawText(piece.Blob, 0, 0, paint);
        canvas.Restore();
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

        var run = Builder.AllocateRawHorizontalRun(font, letters.Length, first.Size * TextLayout.Ascent);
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
            return new Piece(Builder.Build()!, placement, cell.TopColor, null);

        SKShader gradient = SKShader.CreateLinearGradient(
            SKPoint.Empty,
            new SKPoint(0, first.Size),
            [cell.TopColor.ToSkia(), cell.BottomColor.ToSkia()],
            SKShaderTileMode.Clamp
        );
        return new Piece(Builder.Build()!, placement, Color.White, gradient);
    }
}
