/*
 * Turns the tags, style sheets and inline styles of a parsed page into one immutable PageStyle per
 * element. The PageStyleSheet constructor runs the selectors of the page's rules against the
 * document once and files the declarations under the elements they hit. StyleOf then layers tag,
 * align attribute, rules and style attribute over the parent's finished style, so a caller has to
 * work from the root downwards.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using AngleSharp.Dom;

namespace Kelv.Engine;

/// <summary>How an element looks. Its children inherit everything but the background.</summary>
/// <param name="Align">The share of a line's spare room that lies to its left.</param>
/// <param name="Target">The link or label that a tap on the content activates.</param>
sealed record PageStyle(
    Color Color,
    float FontSize = PageStyle.BodySize,
    bool Bold = false,
    float Align = 0,
    bool KeepsLineEnds = false,
    bool Hidden = false,
    Color? Background = null,
    IElement? Target = null
)
{
    public const float BodySize = 24;
    /// <summary>
    /// Both limits bound sizes that come from CSS. At 1.5 units to a page pixel, 18 is 12 px and 64
    /// is about 43 px.
    /// </summary>
    public const float SmallestSize = 18;
    public const float LargestSize = 64;

    public static readonly Color Paper = Color.Hex(0xFFFDF8);
    public static readonly Color Ink = Color.Hex(0x1E2748);
    public static readonly Color Panel = Color.Hex(0xEFE7D6);
    public static readonly Color Rule = Color.Hex(0xC9A24B);
    public static readonly Color Accent = Color.Hex(0x2F8F9D);
    public static readonly Color Quiet = Color.Hex(0x7C8096);
}

/// <summary>
/// Styles elements by their tag, then by the page's style rules in source order, then by their style attribute.
/// It knows colours, font size and weight, alignment and "display: none", and ignores the rest.
/// </summary>
sealed partial class PageStyleSheet
{
    /// <summary>A page's 16 px are the body size.</summary>
    const float UnitsPerPixel = PageStyle.BodySize / 16;

    /// <summary>
    /// Yields an empty sequence for an element that no rule matches, so StyleOf needs no check.
    /// </summary>
    readonly ILookup<IElement, string> declarations;

    public PageStyleSheet(IDocument document)
    {
        var css = string.Concat(document.QuerySelectorAll("style").Select(sheet => sheet.TextContent));
        declarations = RulePattern()
            .Matches(IgnoredPattern().Replace(css, ""))
            .SelectMany(
                rule => Select(document, rule.Groups[1].Value),
                (rule, element) => (element, text: rule.Groups[2].Value)
            )
            .ToLookup(match => match.element, match => match.text);
    }

    public PageStyle StyleOf(IElement element, PageStyle parent)
    {
        // Hidden and Target carry over from the parent. Nothing here sets Hidden back to false, so
        // a child cannot reappear inside a hidden element.
        var style = ByTag(element, parent with { Background = null });
        style = Apply(style, "text-align", element.GetAttribute("align") ?? "", parent);
        // Later declarations overwrite earlier ones, so the style attribute goes last; a missing
        // one joins as empty text. The semicolons put between the texts keep a rule that ends
        // without one from running into the next.
        var text = string.Join(';', declarations[element].Append(element.GetAttribute("style")));
        foreach (
            var pair in text.ToLowerInvariant()
                .Split(';')
                .Select(item => item.Split(':', 2, StringSplitOptions.TrimEntries))
        )
        {
            // The empty piece after a closing semicolon has no colon, splits into one part and is
            // passed over.
            if (pair is [var name, var value])
                style = Apply(style, name, value, parent);
        }
        return element.HasAttribute("hidden") ? style with { Hidden = true } : style;
    }

    static PageStyle ByTag(IElement element, PageStyle style) =>
        element.LocalName switch
        {
            "h1" => style with { FontSize = 32, Bold = true },
            "h2" => style with { FontSize = 28, Bold = true },
            "h3" or "h4" or "h5" or "h6" or "b" or "strong" or "dt" or "legend" or "summary" => style with
            {
                Bold = true,
            },
            "small" or "figcaption" or "footer" => style with { FontSize = 20, Color = PageStyle.Quiet },
            "th" => style with { Bold = true, Align = 0.5f, Background = PageStyle.Panel },
            "blockquote" => style with { Background = PageStyle.Panel },
            "pre" => style with { KeepsLineEnds = true, FontSize = 20 },
            "center" or "caption" => style with { Align = 0.5f },
            "a" when element.HasAttribute("href") => style with { Color = PageStyle.Accent, Target = element },
            "label" => style with { Target = element },
            "script" or "style" or "template" or "title" or "svg" => style with { Hidden = true },
            _ => style,
        };

    /// <summary>
    /// The parent is needed for em and %, which count from its size and not from the one the tag
    /// has just set: an h1 with "font-size: 2em" under 24-unit text gets 48, not 64.
    /// </summary>
    static PageStyle Apply(PageStyle style, string name, string value, PageStyle parent) =>
        (name, value) switch
        {
            ("color", _) => style with { Color = HtmlColor.Parse(value) ?? style.Color },
            ("background" or "background-color", _) => style with
            {
                Background = HtmlColor.Parse(value) ?? style.Background,
            },
            ("font-size", _) => style with { FontSize = ParseSize(value, parent.FontSize) ?? style.FontSize },
            ("font-weight", _) => style with { Bold = value is "bold" or "bolder" or "600" or "700" or "800" or "900" },
            ("text-align", "left") => style with { Align = 0 },
            ("text-align", "center") => style with { Align = 0.5f },
            ("text-align", "right") => style with { Align = 1 },
            ("display", "none") => style with { Hidden = true },
            _ => style,
        };

    static float? ParseSize(string value, float inherited)
    {
        // TrimEnd strips any of these characters, not a whole unit, so what was cut is checked
        // next: "12px" leaves "12" and "px", while "large" leaves "larg" and "e", which is no unit
        // and gives null.
        var digits = value.TrimEnd("pxrem%".ToCharArray());
        float? unit = value[digits.Length..] switch
        {
            "px" => UnitsPerPixel,
            "rem" => PageStyle.BodySize,
            "em" => inherited,
            "%" => inherited / 100,
            _ => null,
        };
        // TryParse also accepts "NaN" and turns huge numbers into infinity; Clamp would let NaN
        // through, hence the IsFinite test.
        return
            unit is not null
            && float.TryParse(digits, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number)
            ? Math.Clamp(number * unit.Value, PageStyle.SmallestSize, PageStyle.LargestSize)
            : null;
    }

    /// <summary>
    /// A selector that AngleSharp rejects costs the page that one rule, not the whole sheet.
    /// </summary>
    static IEnumerable<IElement> Select(IDocument document, string selector)
    {
        try
        {
            return document.QuerySelectorAll(selector.Trim());
        }
        catch (DomException)
        {
            return [];
        }
    }

    [GeneratedRegex(@"([^{}]+)\{([^{}]*)\}")]
    private static partial Regex RulePattern();

    /// <summary>Comments, and at-rules with all that they hold.</summary>
    [GeneratedRegex(@"/\*.*?\*/|@[^{};]*(;|\{([^{}]|\{[^{}]*\})*\})", RegexOptions.Singleline)]
    private static partial Regex IgnoredPattern();
}
