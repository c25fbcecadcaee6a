/*
 * Builds and caches the Skia colour filters for toned and tinted drawing. Tint joins a multiply
 * with the full-strength filter from Tone, which rounds the strength to a step and calls Matrix
 * only on a miss. The caches are static and have no lock, so calls must not overlap between
 * threads.
 */
using SkiaSharp;

namespace Kelv.Engine;

public enum ColorTone
{
    Natural,
    Gray,
    Sepia,
    Inverted,
}

/// <summary>Colour filters, cached because the same few are asked for every frame.</summary>
internal static class ColorFilters
{
    const int MostTints = 512;
    const int StrengthSteps = 64;

    static readonly Dictionary<(SKColor, ColorTone), SKColorFilter> tints = [];
    static readonly Dictionary<(ColorTone, int), SKColorFilter> tones = [];

    /// <summary>Tones, then multiplies by the colour; null when that changes nothing.</summary>
    public static SKColorFilter? Tint(SKColor color, ColorTone tone)
    {
        // Alpha stays out of the key, so a fade reuses one filter; the paint carries the alpha
        // instead.
        color = color.WithAlpha(255);
        // Returning here for white also keeps the initial lastTint, whose filter is null, from
        // being matched.
        if (color == SKColors.White)
            return Tone(tone, 1);
        // A figure's slots and an emitter's particles ask for one tint after another.
        if (color == lastTint.Color && tone == lastTint.Tone)
            return lastTint.Filter;
        if (!tints.TryGetValue((color, tone), out var filter))
        {
            if (tints.Count == MostTints)
                tints.Clear();
            filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
            // Skia runs the second argument first, so the tint multiplies colours that are already
            // toned.
            if (Tone(tone, 1) is { } first)
                filter = SKColorFilter.CreateCompose(filter, first);
            tints[(color, tone)] = filter;
        }
        lastTint = (color, tone, filter);
        return filter;
    }

    /// <summary>The tint last asked for that is not white; its filter stays in <see cref="tints"/> until cleared.</summary>
    static (SKColor Color, ColorTone Tone, SKColorFilter Filter) lastTint = (SKColors.White, ColorTone.Natural, null!);

    public static SKColorFilter? Tone(ColorTone tone, float strength)
    {
        // Rounding holds an animated strength to 64 filters a tone: 0.3 becomes step 19, drawn as
        // 19/64, and anything below 1/128 gives none.
        int step = (int)MathF.Round(Maths.Clamp01(strength) * StrengthSteps);
        if (tone == ColorTone.Natural || step == 0)
            return null;
        if (!tones.TryGetValue((tone, step), out var filter))
            tones[(tone, step)] = filter = SKColorFilter.CreateColorMatrix(Matrix(tone, (float)step / StrengthSteps));
        return filter;
    }

    /// <summary>
    /// Each row makes one output channel, its fifth column an offset where 1 is full. At full
    /// strength Inverted gives 1 - c, and Sepia turns a grey of 0.5 into 0.66, 0.52, 0.36.
    /// </summary>
    static float[] Matrix(ColorTone tone, float strength)
    {
        const int columns = 5;
        float[] luminance = [0.299f, 0.587f, 0.114f];
        float[] sepiaShift = [0.16f, 0.02f, -0.14f];
        var matrix = new float[4 * columns];
        matrix[3 * columns + 3] = 1;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float unchanged = row == column ? 1 : 0;
                float toned = tone == ColorTone.Inverted ? -unchanged : luminance[column];
                matrix[row * columns + column] = Maths.Lerp(unchanged, toned, strength);
            }
            matrix[row * columns + 4] =
                strength
                * tone switch
                {
                    ColorTone.Inverted => 1,
                    ColorTone.Sepia => sepiaShift[row],
                    _ => 0,
                };
        }
        return matrix;
    }
}
