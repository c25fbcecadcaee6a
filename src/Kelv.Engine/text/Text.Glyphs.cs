using System.Runtime.InteropServices;

namespace Kelv.Engine;

public partial class Text
{
    readonly List<GlyphQuad> glyphs = [];
    (Rect Box, Color Ink)? placedFor;
    Rect inkBounds;
    Rect lastLineStart;
    bool isPictureCurrent;

    /// <summary>One cell for each character, blanks and line ends included, after any <see cref="IGlyphEffect"/>.</summary>
    public ReadOnlySpan<GlyphQuad> Glyphs
    {
        get
        {
            if (placedFor != (Node.Rect, Ink))
                PlaceGlyphs(Node.Rect);
            return CollectionsMarshal.AsSpan(glyphs);
        }
    }

    public void RefreshGlyphs() => placedFor = null;

    /// <summary>How many times the glyphs have been placed.</summary>
    int placings;

    /// <summary>
    /// The drawing that last showed the text, its glyphs' placing then, and the mask and mask's rectangle that it was
    /// shown through.
    /// </summary>
    (int Drawing, int Placing, Mask? Mask, Rect Through) shown = (-1, -1, null, default);

    /// <summary>
    /// Whether the drawing numbered <paramref name="drawing"/> may show glyphs of the text that Skia has not drawn
    /// before, noted as the text's latest showing: one whose glyphs are placed anew (its string, font, size or box
    /// changed), one the drawing before did not show, or one under a mask that changed since, as a line typed out
    /// behind a mask that widens, whose glyphs Skia writes into its atlas only once the mask lets them through. A text
    /// that changes only its colour is counted too.
    /// </summary>
    internal bool MayShowNewGlyphs(int drawing, Mask? mask)
    {
        // Placed now if anything changed, as the drawing would: a text that the drawing finds hidden is left unbuilt.
        _ = Glyphs;
        bool may =
            shown.Placing != placings
            || shown.Drawing != drawing - 1
            || shown.Mask != mask
            || (mask is not null && shown.Through != mask.Node.Rect);
        shown = (drawing, placings, mask, mask?.Node.Rect ?? default);
        return may;
    }

    /// <summary>Alpha is applied while drawing, so that a fading text is not laid out again.</summary>
    Color Ink => Color.WithAlpha(1);

    void PlaceGlyphs(Rect box)
    {
        (placedFor, isPictureCurrent) = ((box, Ink), false);
        placings++;
        float scale = Fit == TextFit.Shrink ? LargestScaleWithin(box.Size) : 1;
        Vector2 block = Shaped.Break(WrapWidth / scale) * scale;
        float scaleX = Fit == TextFit.Squeeze && block.X > box.Width ? MathF.Max(box.Width, 1) / block.X : scale;
        Vector2 shares = Alignment.Shares();
        float top = box.YMax - (box.Height - block.Y) * shares.Y;

        glyphs.Clear();
        ReadOnlySpan<TextLayout.Line> lines = layout.Lines;
        for (int i = 0; i < lines.Length; i++)
        {
            Vector2 pen = new(
                box.X + (box.Width - lines[i].Width * scaleX) * shares.X,
                top - lines[i].Baseline * scale
            );
            lastLineStart = new Rect(pen.X, pen.Y - (1 - TextLayout.Ascent) * FontSize * scale, 0, FontSize * scale);
            int end = i + 1 < lines.Length ? lines[i + 1].Start : layout.Letters.Length;
            foreach (TextLayout.Letter letter in layout.Letters[lines[i].Start..end])
            {
                glyphs.Add(Cell(letter, pen, new Vector2(scaleX, scale)));
                pen.X += letter.Advance * scaleX;
            }
        }

        foreach (Component component in Node.Components)
        {
            if (component is IGlyphEffect effect && component.Enabled)
                effect.Rewrite(CollectionsMarshal.AsSpan(glyphs));
        }
        inkBounds = BoundsOf(glyphs) ?? box;
    }

    GlyphQuad Cell(TextLayout.Letter letter, Vector2 pen, Vector2 scale)
    {
        Vector2 topLeft = pen + new Vector2(0, letter.Size * TextLayout.Ascent * scale.Y);
        Color color = letter.Color ?? Ink;
        return new GlyphQuad
        {
            Index = letter.Index,
            TopLeft = topLeft,
            TopRight = topLeft + new Vector2(letter.Advance * scale.X, 0),
            BottomLeft = topLeft - new Vector2(0, letter.Size * scale.Y),
            TopColor = color * (Gradient?.Top ?? Color.White),
            BottomColor = color * (Gradient?.Bottom ?? Color.White),
        };
    }

    static Rect? BoundsOf(List<GlyphQuad> cells)
    {
        (Vector2 min, Vector2 max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (GlyphQuad cell in cells)
        {
            foreach (
                Vector2 corner in (ReadOnlySpan<Vector2>)
                    [cell.TopLeft, cell.TopRight, cell.BottomLeft, cell.BottomRight]
            )
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }
        return cells.Count > 0 ? Rect.Between(min, max) : null;
    }

    float LargestScaleWithin(Vector2 room)
    {
        for (float size = FontSize; size > MinFontSize; size--)
        {
            float scale = size / FontSize;
            Vector2 block = Shaped.Break(WrapWidth / scale) * scale;
            // The leading above the first line and below the last holds no ink.
            float inkHeight = block.Y - (TextLayout.LineHeight - 1) * size;
            if (block.X <= room.X + 0.5f && inkHeight <= room.Y)
                return scale;
        }
        return MathF.Min(1, MathF.Max(MinFontSize, 1) / FontSize);
    }
}
