using SkiaSharp;

namespace Kelv.Engine;

/// <summary>One weight of the system's Japanese font, with other installed fonts standing in for what it lacks.</summary>
sealed class Typeface
{
    /// <summary>Round faces first; the last ones come with Windows and macOS.</summary>
    static readonly string[] Families =
    [
        "M PLUS 2",
        "M+ 2p",
        "Noto Sans CJK JP",
        "Noto Sans JP",
        "Hiragino Sans",
        "Yu Gothic",
        "Meiryo",
    ];

    public static readonly Typeface Regular = new(SKFontStyleWeight.Medium);
    public static readonly Typeface Bold = new(SKFontStyleWeight.Bold);

    readonly SKFontStyle style;
    readonly List<SKTypeface> faces;
    readonly Dictionary<int, Glyph> glyphs = [];

    Typeface(SKFontStyleWeight weight)
    {
        style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        faces =
        [
            .. Families
                .Intersect(SKFontManager.Default.FontFamilies)
                .Select(family => SKFontManager.Default.MatchFamily(family, style)),
            SKTypeface.Default,
        ];
    }

    /// <summary>A glyph of one face; its advance is a share of the font size.</summary>
    public readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

    public Glyph this[int codePoint] =>
        glyphs.TryGetValue(codePoint, out Glyph glyph) ? glyph : glyphs[codePoint] = Find(codePoint);

    /// <summary>Unhinted, so that a text has the same measures at every scale of the screen.</summary>
    public static SKFont CreateFont(SKTypeface face, float size) =>
        new(face, size)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
        };

    Glyph Find(int codePoint) =>
        codePoint switch
        {
            '\u00A0' => this[' '],
            // In Japanese the dots stand at half height.
            '…' when this['⋯'] is { Id: not 0 } centred => centred,
            '\t' or '\u2001' or '\u2003' or '\u3000' => this[' '] with { Advance = 1 },
            < ' ' or '\u200B' or '\u200D' or '\uFE0E' or '\uFE0F' or '\uFEFF' => this[' '] with { Advance = 0 },
            _ => faces.Select(face => Measure(face, codePoint)).FirstOrDefault(glyph => glyph.Id != 0)
                is { Id: not 0 } found
                ? found
                : Measure(SKFontManager.Default.MatchCharacter(null, style, ["ja"], codePoint) ?? faces[0], codePoint),
        };

    static Glyph Measure(SKTypeface face, int codePoint)
    {
        const float Size = 100;
        using SKFont font = CreateFont(face, Size);
        ushort id = font.GetGlyph(codePoint);
        return new Glyph(face, id, font.MeasureText([id]) / Size);
    }
}
