/*
 * Draws a line of text on a canvas whose y runs down, fitting it to a width and optionally
 * outlining it. The two typefaces are found once, when the type is first used, and shared by all
 * styles.
 */
namespace Kelv.Content;

/// <summary>A style for the words on signs, banners and plates.</summary>
sealed record Lettering(float Size, SKColor Colour)
{
    static readonly SKTypeface Serif = Find("Noto Serif CJK JP");
    static readonly SKTypeface Sans = Find("Noto Sans CJK JP");

    public bool IsSans { get; init; }
    public SKColor? Outline { get; init; }
    public SKTextAlign Align { get; init; } = SKTextAlign.Center;

    /// <summary>Longer lines are squeezed to this width.</summary>
    public float MaxWidth { get; init; } = float.MaxValue;

    /// <summary>Draws one line, with <paramref name="y"/> at half its height.</summary>
    public void Draw(SKCanvas canvas, string text, float x, float y)
    {
        using var font = new SKFont(IsSans ? Sans : Serif, Size) { Subpixel = true, Hinting = SKFontHinting.None };
        // Measured before squeezing, so the ratio is exact: 200 wide with a limit of 150 gives
        // 0.75. Short lines are never stretched.
        font.ScaleX = Math.Min(1, MaxWidth / font.MeasureText(text));
        var baseline = y + Size * 0.37f;
        if (Outline is { } outline)
        {
            using var edge = new SKPaint
            {
                IsAntialias = true,
                Color = outline,
                IsStroke = true,
                StrokeWidth = Size * 0.2f,
                StrokeJoin = SKStrokeJoin.Round,
            };
            // Goes under the fill, which covers the stroke's inner half and leaves about 0.1 of
            // the size showing.
            canvas.DrawText(text, x, baseline, Align, font, edge);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = Colour };
        canvas.DrawText(text, x, baseline, Align, font, paint);
    }

    /// <summary>
    /// The family is a preference: another font that has the character may be returned, and only
    /// finding none throws.
    /// </summary>
    static SKTypeface Find(string family) =>
        SKFontManager.Default.MatchCharacter(family, SKFontStyle.Bold, ["ja"], '灯')
        ?? throw new ContentException(family, 0, "no font with Japanese letters is installed");
}
