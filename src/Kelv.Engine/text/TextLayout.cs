using System.Runtime.InteropServices;
using System.Text;

namespace Kelv.Engine;

/// <summary>The glyphs of a text and their lines. Lengths run right and down from the block's top left corner.</summary>
sealed class TextLayout
{
    /// <summary>The height of a line as a share of its largest font size.</summary>
    public const float LineHeight = 1.3f;

    /// <summary>How far kanji reach above the baseline, as a share of the font size.</summary>
    public const float Ascent = 0.88f;

    /// <summary>Keeps a text on one line in a box that was sized from it, whatever the rounding.</summary>
    const float Slack = 0.05f;

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];
    Font font;

    public readonly record struct Font(float Size, bool Bold, float LetterSpacing, float LineSpacing);

    /// <summary>One shown character; <paramref name="Index"/> is its place in the source, tags included.</summary>
    public readonly record struct Letter(
        int Index,
        char Character,
        Typeface.Glyph Glyph,
        float Size,
        float Advance,
        Color? Color
    );

    public readonly record struct Line(int Start, int End, float Width, float Top, float FontSize)
    {
        public float Height => FontSize * LineHeight;
        public float Baseline => Top + Height / 2 + (Ascent - 0.5f) * FontSize;
    }

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    public void Shape(string text, Font font, bool rich)
    {
        this.font = font;
        letters.Clear();
        if (!rich || !text.Contains('<'))
        {
            Append(text, new Markup.Run(0, text.Length, default));
            return;
        }
        foreach (Markup.Run run in Markup.Parse(text))
            Append(text, run);
    }

    /// <summary>Breaks the text into <see cref="Lines"/> no wider than given, and answers the size of the block.</summary>
    public Vector2 Break(float maxWidth)
    {
        lines.Clear();
        int start = 0;
        int lastChance = 0;
        int paragraph = 0;
        float width = 0;
        for (int i = 0; i < letters.Count; i++)
        {
            Letter letter = letters[i];
            if (letter.Character == '\n')
            {
                AddLastLine(start, i, paragraph, maxWidth);
                (start, width, paragraph) = (i + 1, 0, lines.Count);
                continue;
            }
            if (i > start && LineBreaking.IsAllowed(letters[i - 1].Character, letter.Character))
                lastChance = i;
            width += letter.Advance;
            if (i == start || width - font.LetterSpacing <= maxWidth + Slack || LineBreaking.IsSpace(letter.Character))
                continue;

            int next = lastChance > start ? lastChance : i;
            AddLine(start, WithoutTrailingSpaces(start, next));
            (start, lastChance, width, i) = (next, next, 0, next - 1);
        }
        AddLastLine(start, letters.Count, paragraph, maxWidth);

        float widest = 0;
        foreach (Line line in lines)
            widest = MathF.Max(widest, line.Width);
        return new Vector2(widest, lines[^1].Top + lines[^1].Height);
    }

    void Append(string text, Markup.Run run)
    {
        Typeface typeface = font.Bold || run.Style.Bold ? Typeface.Bold : Typeface.Regular;
        float size = run.Style.Size ?? font.Size;
        int index = run.Start;
        foreach (Rune rune in text.AsSpan(run.Start..run.End).EnumerateRunes())
        {
            Typeface.Glyph glyph = typeface[rune.Value];
            float advance = glyph.Advance > 0 ? glyph.Advance * size + font.LetterSpacing : 0;
            letters.Add(new Letter(index, text[index], glyph, size, advance, run.Style.Color));
            index += rune.Utf16SequenceLength;
        }
    }

    /// <summary>
    /// Ends a paragraph whose lines before <paramref name="start"/> begin at line <paramref name="firstLine"/>. A last
    /// line that would hold a single character takes letters from the line above, as far as the next allowed break.
    /// </summary>
    void AddLastLine(int start, int end, int firstLine, float maxWidth)
    {
        if (lines.Count > firstLine && Characters(start, end) == 1)
        {
            Line above = lines[^1];
            for (int split = start - 1; split > above.Start; split--)
            {
                if (!LineBreaking.IsAllowed(letters[split - 1].Character, letters[split].Character))
                    continue;
                if (Width(split, end) > maxWidth + Slack)
                    break;
                if (Characters(split, end) < 2)
                    continue;
                lines.RemoveAt(lines.Count - 1);
                AddLine(above.Start, WithoutTrailingSpaces(above.Start, split));
                start = split;
                break;
            }
        }
        AddLine(start, end);
    }

    /// <summary>How many letters the range holds besides blanks and the marks that may not begin a line.</summary>
    int Characters(int start, int end)
    {
        int count = 0;
        foreach (Letter letter in Letters[start..end])
            if (!LineBreaking.IsSpace(letter.Character) && !LineBreaking.IsMark(letter.Character))
                count++;
        return count;
    }

    float Width(int start, int end)
    {
        float width = 0;
        foreach (Letter letter in Letters[start..end])
            width += letter.Advance;
        return width - font.LetterSpacing;
    }

    int WithoutTrailingSpaces(int start, int end)
    {
        while (end > start && LineBreaking.IsSpace(letters[end - 1].Character))
            end--;
        return end;
    }

    void AddLine(int start, int end)
    {
        float width = 0;
        float size = start == end ? font.Size : 0;
        foreach (Letter letter in Letters[start..end])
        {
            width += letter.Advance;
            size = MathF.Max(size, letter.Size);
        }
        float top = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height * font.LineSpacing;
        lines.Add(new Line(start, end, width > 0 ? width - font.LetterSpacing : 0, top, size));
    }
}
