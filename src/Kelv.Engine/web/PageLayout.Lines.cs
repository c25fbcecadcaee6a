/*
 * Turns a block's inline content into placed lines. AddText and AddWholeElement collect it in the
 * shared list of pieces, where nothing has a position yet. FlushLines then asks NextLineStart
 * where each line ends, and PlaceLine adds the line's items and moves y down. The list must be
 * flushed before another block starts and when a block's content ends, or its text would land in
 * the wrong column.
 */
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;

namespace Kelv.Engine;

sealed partial class PageLayout
{
    const float LineHeight = 1.6f;
    const float WordGap = 6;
    const float ControlHeight = 64;
    const float TickBoxSize = 40;
    const float FieldWidth = 480;
    const float TextAreaHeight = 160;
    const float ButtonPadding = 40;

    /// <summary>A character, or a picture or control, waiting for its line.</summary>
    readonly record struct Piece(string Text, PageStyle Style, Vector2 Size, PageItem? Item = null)
    {
        public bool IsSpace => Text == " ";
        public bool EndsLine => Text == "\n";
    }

    readonly List<Piece> pieces = [];
    /// <summary>
    /// Keyed by the text and the two parts of a style that the ruler is given, so a repeated
    /// character is shaped once.
    /// </summary>
    readonly Dictionary<(string, float, bool), float> widths = [];
    readonly TextLayout ruler = new();

    void AddText(string text, PageStyle style)
    {
        // One piece per rune lets a line break between characters without splitting a surrogate
        // pair.
        foreach (var rune in (style.KeepsLineEnds ? text : BlanksPattern().Replace(text, " ")).EnumerateRunes())
        {
            var character = rune.ToString();
            // A space is spare at the start, after another space or after a line end. This also
            // joins blanks across elements, as when "a " is followed by " b" from the next one.
            var isSpareBlank = character == " " && pieces is [] or [.., { IsSpace: true } or { EndsLine: true }];
            if (!isSpareBlank || style.KeepsLineEnds)
                pieces.Add(new Piece(character, style, SizeOf(character, style)));
        }
    }

    /// <summary>Takes an inline element that stands for itself, and says whether this was one.</summary>
    bool AddWholeElement(IElement element, PageStyle style, float maxWidth)
    {
        switch (element)
        {
            // The break has a line's height, so a second one in a row makes an empty line.
            case IHtmlBreakRowElement:
                pieces.Add(new Piece("\n", style, new(0, style.FontSize * LineHeight)));
                break;
            case IHtmlImageElement image when page.PictureOf(image) is { } texture:
                Add(new PageItem.Picture(texture, style.Target), PictureSize(image, texture, maxWidth));
                break;
            case IHtmlImageElement image:
                AddText(image.AlternativeText ?? "", style);
                break;
            // Has to come before the next case, which would give it a field's room on the line.
            case IHtmlInputElement { Type: "hidden" }:
                break;
            case IHtmlInputElement or IHtmlButtonElement or IHtmlTextAreaElement or IHtmlSelectElement:
                // The margin is part of the piece, and PlaceLine takes it off again: a 480 by 64
                // field waits as 492 by 76.
                var size = ControlSize(element) + new Vector2(2 * WordGap);
                Add(new PageItem.FormControl(element), size with { X = Math.Min(size.X, maxWidth) });
                break;
            default:
                return false;
        }
        return true;

        void Add(PageItem item, Vector2 size) => pieces.Add(new Piece("", style, size, item));
    }

    static Vector2 PictureSize(IElement image, Texture texture, float maxWidth)
    {
        // A missing, unreadable or non-positive width falls back to the texture's own. The height
        // follows the texture's proportions after the cap: 400 by 200 in a column of 300 becomes
        // 300 by 150.
        var stated = image.GetAttribute("width") ?? "";
        var width =
            !int.TryParse(stated.TrimEnd('%'), out var number) || number <= 0 ? texture.Width
            : stated.EndsWith('%') ? maxWidth * number / 100
            : number;
        return new Vector2(1, (float)texture.Height / texture.Width) * Math.Min(width, maxWidth);
    }

    /// <summary>
    /// Captions are measured in bold because PageNodes draws them so.
    /// </summary>
    Vector2 ControlSize(IElement control) =>
        control switch
        {
            IHtmlInputElement { Type: "checkbox" or "radio" } => new(TickBoxSize),
            IHtmlTextAreaElement => new(2 * FieldWidth, TextAreaHeight),
            _ when PageNodes.CaptionOf(control) is { } caption => new(
                SizeOf(caption, new PageStyle(Color.White, Bold: true)).X + 2 * ButtonPadding,
                ControlHeight
            ),
            _ => new(FieldWidth, ControlHeight),
        };

    Vector2 SizeOf(string text, PageStyle style)
    {
        var key = (text, style.FontSize, style.Bold);
        if (!widths.TryGetValue(key, out var width))
        {
            // A failed lookup has set the width to 0, so the advances add up from there.
            ruler.Shape(text, new TextLayout.Font(style.FontSize, style.Bold, 0, 1), rich: false);
            foreach (var letter in ruler.Letters)
                width += letter.Advance;
            widths[key] = width;
        }
        return new(width, style.FontSize * LineHeight);
    }

    void FlushLines(Column column, float align)
    {
        for (var start = 0; start < pieces.Count; )
        {
            var next = NextLineStart(start, column.Width);
            var end = next;
            // Trailing spaces would shift centred and right-aligned lines. A line of nothing but
            // spaces takes no height.
            while (end > start && pieces[end - 1].IsSpace)
                end--;
            if (end > start)
                PlaceLine(pieces[start..end], column, align);
            start = next;
        }
        pieces.Clear();
    }

    /// <summary>
    /// The result is greater than start, which keeps FlushLines moving; a first piece wider than
    /// the column is accepted anyway.
    /// </summary>
    int NextLineStart(int start, float maxWidth)
    {
        var width = 0f;
        int? lastBreak = null;
        for (var i = start; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece.EndsLine)
                return i + 1;
            if (i > start && MayBreak(pieces[i - 1], piece))
                lastBreak = i;
            width += piece.Size.X;
            // With pieces 10 wide and room for 35, the fourth overflows at 40. The line then ends
            // at the last allowed break, or just before that piece if there was none. A space may
            // overhang.
            if (width > maxWidth && i > start && !piece.IsSpace)
                return lastBreak ?? i;
        }
        return pieces.Count;
    }

    /// <summary>
    /// Pictures and controls have empty text, so they are ruled out before characters are indexed.
    /// </summary>
    static bool MayBreak(Piece before, Piece after) =>
        before.Item is not null || after.Item is not null || LineBreaking.IsAllowed(before.Text[^1], after.Text[0]);

    void PlaceLine(List<Piece> line, Column column, float align)
    {
        var height = line.Max(piece => piece.Size.Y);
        // The free width is shared out by align: 0 puts the line left, 0.5 in the centre, 1 right.
        var x = column.X + (column.Width - line.Sum(piece => piece.Size.X)) * align;
        for (var i = 0; i < line.Count; )
        {
            var first = line[i];
            var run = first.Item is null
                ? line.Skip(i).TakeWhile(piece => piece.Item is null && piece.Style == first.Style).ToList()
                : [first];
            // Lower pieces are centred in the line: text 26 high beside a control of 76 starts 25
            // down.
            var box = new Rect(x, y + (height - first.Size.Y) / 2, run.Sum(piece => piece.Size.X), first.Size.Y);
            var item = first.Item
                ?? new PageItem.Words(string.Concat(run.Select(piece => piece.Text)).TrimEnd('\n'), first.Style);
            items.Add(item with { Box = item is PageItem.FormControl ? box.Inflate(-WordGap) : box });
            x += box.Width;
            i += run.Count;
        }
        y += height;
    }

    [GeneratedRegex(@"[ \t\r\n]+")]
    private static partial Regex BlanksPattern();
}
