/*
 * Draws the text from back to front: shadow, outline, fill, then the marks of an input field. The
 * glyph cells come from Glyphs, which places them again when the box, ink or a setting has changed
 * and then marks the picture as outdated. Alpha and the marks are applied outside the cached
 * picture, so fading or moving the caret does not rebuild it.
 */
using SkiaSharp;

namespace Kelv.Engine;

public partial class Text
{
    const float MarkThickness = 2;
    const float SelectionAlpha = 0.25f;

    readonly TextPicture picture = new();

    /// <summary>
    /// What an input field adds: an underline from <paramref name="Start"/> up to the caret, the caret, and a highlight
    /// over the selected letters from <paramref name="SelectionStart"/> up to <paramref name="SelectionEnd"/>.
    /// </summary>
    internal readonly record struct EditMarks(
        int Start,
        int Caret,
        bool ShowsCaret,
        int SelectionStart = 0,
        int SelectionEnd = 0
    );

    internal EditMarks? Editing { get; set; }

    /// <summary>
    /// Reading Glyphs first brings inkBounds up to date. With font size 24, outline 2 and a shadow
    /// offset of (3, 4), the margin is 6 + 2 + 5 = 13.
    /// </summary>
    internal override Rect? Extent =>
        Glyphs.IsEmpty ? Node.Rect : inkBounds.Inflate(FontSize / 4 + OutlineWidth + (Shadow?.Offset.Length() ?? 0));

    internal override void Draw(DrawContext context)
    {
        // Must be read before isPictureCurrent is tested, since placing the glyphs clears that
        // flag.
        ReadOnlySpan<GlyphQuad> cells = Glyphs;
        if (!isPictureCurrent)
            picture.Build(layout.Letters, cells);
        isPictureCurrent = true;

        // The shadow is spread by the outline's width too, so it matches the outlined shape.
        if (Shadow is { } shadow)
            picture.DrawSilhouette(context, Faded(shadow.Color), OutlineWidth, shadow.Offset);
        if (OutlineWidth > 0 && OutlineColor.A > 0)
            picture.DrawSilhouette(context, Faded(OutlineColor), OutlineWidth, Vector2.Zero);
        picture.DrawFill(context, Alpha);
        if (Editing is { } marks)
            DrawMarks(context, marks);
    }

    /// <summary>The place in <see cref="Value"/> whose caret would be nearest to a local point.</summary>
    internal int IndexNear(Vector2 point) =>
        Glyphs
            .ToArray()
            .Select(cell => cell.Index)
            .Append(Value.Length)
            .MinBy(index => Vector2.Distance(CaretAt(index).Center, point));

    protected internal override void OnDestroy() => picture.Clear();

    Color Faded(Color color) => color.WithAlpha(color.A * Alpha);

    void DrawMarks(DrawContext context, EditMarks marks)
    {
        SKPaint highlight = context.Paint(Color.WithAlpha(Color.A * SelectionAlpha));
        foreach (GlyphQuad cell in Glyphs)
        {
            // The end is exclusive: 2 to 4 covers indices 2 and 3, and the default 0 to 0 covers
            // none.
            if (cell.Index >= marks.SelectionStart && cell.Index < marks.SelectionEnd)
                context.Canvas.DrawRect(DrawContext.Flip(Rect.Between(cell.TopLeft, cell.BottomRight)), highlight);
        }
        SKPaint paint = context.Paint(Color);
        foreach (GlyphQuad cell in Glyphs)
        {
            if (cell.Index >= marks.Start && cell.Index < marks.Caret)
            {
                Rect underline = Rect.Between(cell.BottomLeft, cell.BottomRight - new Vector2(0, MarkThickness));
                context.Canvas.DrawRect(DrawContext.Flip(underline), paint);
            }
        }
        if (marks.ShowsCaret)
            context.Canvas.DrawRect(DrawContext.Flip(CaretAt(marks.Caret).Inflate(MarkThickness / 2)), paint);
    }

    Rect CaretAt(int index)
    {
        ReadOnlySpan<GlyphQuad> cells = Glyphs;
        foreach (GlyphQuad cell in cells)
        {
            // Tags have no cells, so an index inside one gets the left edge of the next shown
            // letter.
            if (cell.Index >= index)
                return Rect.Between(cell.TopLeft, cell.BottomLeft);
        }
        // After a final line end the caret belongs on the new, still empty line, not behind the
        // last cell.
        return Value is "" or [.., '\n'] ? lastLineStart : Rect.Between(cells[^1].TopRight, cells[^1].BottomRight);
    }
}
