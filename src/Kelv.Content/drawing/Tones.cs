namespace Kelv.Content;

/// <summary>The lighter and darker tones of a colour. Shadows lean to violet, or red in warm colours, so that they never look grey.</summary>
static class Tones
{
    public static readonly SKColor Ink = new(0xFF1E2748);
    public static readonly SKColor Paper = new(0xFFFBF7EE);
    public static readonly SKColor Gold = new(0xFFE2BC5C);
    public static readonly SKColor White = SKColors.White;

    public static SKColor Shade(this SKColor colour) =>
        colour.Green > colour.Blue + 16 && colour.Red > colour.Green
            ? colour.Times(0.88f, 0.77f, 0.74f)
            : colour.Times(0.81f, 0.78f, 0.87f);

    /// <summary>Brighter without turning pale, as a highlight on something glossy.</summary>
    public static SKColor Gloss(this SKColor colour)
    {
        colour.ToHsl(out var hue, out var saturation, out var lightness);
        return SKColor.FromHsl(hue, Math.Min(100, saturation * 1.25f + 8), float.Lerp(lightness, 100, 0.56f));
    }

    /// <summary>The shade of skin, which stays warm.</summary>
    public static SKColor Flush(this SKColor colour) => colour.Times(0.96f, 0.83f, 0.81f);

    public static SKColor Edge(this SKColor colour) => colour.Times(0.46f, 0.37f, 0.46f);

    public static SKColor Light(this SKColor colour, float amount) => colour.Mix(White, amount);

    public static SKColor Faded(this SKColor colour, float opacity) => colour.WithAlpha((byte)(colour.Alpha * opacity));

    public static SKColor Mix(this SKColor a, SKColor b, float share) =>
        new(
            (byte)float.Lerp(a.Red, b.Red, share),
            (byte)float.Lerp(a.Green, b.Green, share),
            (byte)float.Lerp(a.Blue, b.Blue, share),
            a.Alpha
        );

    public static SKColor Times(this SKColor colour, float red, float green, float blue) =>
        new((byte)(colour.Red * red), (byte)(colour.Green * green), (byte)(colour.Blue * blue), colour.Alpha);
}
