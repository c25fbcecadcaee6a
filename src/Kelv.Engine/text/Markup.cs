/*
 * Splits text with tags into runs that each carry one style, or returns the text without its tags.
 * ReadTags collects the well-formed tags and marks those that have a partner, and Parse walks only
 * the marked ones, keeping the outer styles on a stack. A run's offsets count in the text as
 * given, tags included, so a shown letter can be traced back to its place in the source.
 */
using System.Globalization;

namespace Kelv.Engine;

/// <summary>
/// Reads the tags of rich text: color, size and b. They nest; a tag without its partner, or with a value that makes no
/// sense, is ordinary text.
/// </summary>
static class Markup
{
    const float LargestSize = 500;

    /// <summary>What the tags around a stretch of text have set.</summary>
    public readonly record struct Style(Color? Color, float? Size, bool Bold);

    public readonly record struct Run(int Start, int End, Style Style);

    sealed record Tag(int Start, int End, string Name, bool Closes, Style Style)
    {
        public bool IsPaired { get; set; }
    }

    /// <summary>The stretches of <paramref name="text"/> that are shown, in order.</summary>
    public static List<Run> Parse(string text)
    {
        List<Run> runs = [];
        Stack<Style> outer = [];
        Style style = default;
        int position = 0;
        foreach (Tag tag in ReadTags(text).Where(tag => tag.IsPaired))
        {
            // The run is empty where a tag opens the text or follows another directly, as between
            // the two in "<b><size=30>".
            runs.Add(new Run(position, tag.Start, style));
            position = tag.End;
            if (tag.Closes)
            {
                // An entry is there to pop because ReadTags pairs a closing tag only with an
                // opening one before it, and paired tags never cross.
                style = outer.Pop();
                continue;
            }
            outer.Push(style);
            style = new Style(
                tag.Style.Color ?? style.Color,
                tag.Style.Size ?? style.Size,
                tag.Style.Bold || style.Bold
            );
        }
        runs.Add(new Run(position, text.Length, style));
        return runs;
    }

    public static string Strip(string text) =>
        text.Contains('<') ? string.Concat(Parse(text).Select(run => text[run.Start..run.End])) : text;

    static List<Tag> ReadTags(string text)
    {
        List<Tag> tags = [];
        List<Tag> open = [];
        for (int start = text.IndexOf('<'); start >= 0; start = text.IndexOf('<', start + 1))
        {
            if (ReadTag(text, start) is not { } tag)
                continue;
            tags.Add(tag);
            if (!tag.Closes)
                open.Add(tag);
            else if (open.FindLastIndex(candidate => candidate.Name == tag.Name) is >= 0 and int partner)
            {
                tag.IsPaired = open[partner].IsPaired = true;
                // Tags opened inside the pair lose their chance of a partner. In
                // "<b><size=9>x</b></size>" the b tags pair and size is dropped, so "</size>"
                // finds nothing and both size tags stay visible.
                open.RemoveRange(partner, open.Count - partner);
            }
        }
        return tags;
    }

    static Tag? ReadTag(string text, int start)
    {
        // The added 1 turns "not found" into 0 and otherwise puts the end just past the bracket.
        int end = text.IndexOf('>', start) + 1;
        if (end == 0)
            return null;
        string[] parts = text[(start + 1)..(end - 1)].Split('=', 2);
        string name = parts[0].ToLowerInvariant();
        string? value = parts.Length > 1 ? parts[1].Trim('"', '\'') : null;
        if (value is null && name is "/color" or "/size" or "/b")
            return new Tag(start, end, name[1..], Closes: true, default);

        // A size of 900 becomes 500, while zero, a negative number or NaN fails the comparison and
        // leaves the tag as ordinary text.
        Style? style = name switch
        {
            "b" when value is null => new Style { Bold = true },
            "color" when HtmlColor.Parse(value) is { } color => new Style { Color = color },
            "size" when float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size > 0 => new Style
            {
                Size = MathF.Min(size, LargestSize),
            },
            _ => null,
        };
        return style is null ? null : new Tag(start, end, name, Closes: false, style.Value);
    }
}
