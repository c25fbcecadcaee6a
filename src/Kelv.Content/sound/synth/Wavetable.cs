namespace Kelv.Content;

/// <summary>One period of a tone, with only the harmonics that fit under the sample rate, at a power of 1.</summary>
sealed class Wavetable
{
    const int Size = 1024;
    const int MostHarmonics = 64;
    const float HighestHz = 12000;

    static readonly float[] Sine = [.. Enumerable.Range(0, Size).Select(i => MathF.Sin(MathF.Tau * i / Size))];

    readonly float[] period = new float[Size + 1];

    /// <param name="strengthOf">The strength of a harmonic, counted from 1.</param>
    public Wavetable(float hz, Func<int, float> strengthOf)
    {
        var count = Math.Clamp((int)(HighestHz / hz), 1, MostHarmonics);
        var strengths = Enumerable.Range(1, count).Select(strengthOf).ToArray();
        var scale = MathF.Sqrt(2 / strengths.Sum(strength => strength * strength));
        for (var harmonic = 1; harmonic <= count; harmonic++)
        {
            // Scattered phases keep the harmonics from piling up in one sharp peak.
            var offset = harmonic * harmonic * 97;
            for (var i = 0; i <= Size; i++)
                period[i] += scale * strengths[harmonic - 1] * Sine[(i * harmonic + offset) % Size];
        }
    }

    /// <summary>The wave at a phase, counted in periods.</summary>
    public float this[double phase]
    {
        get
        {
            var place = phase * Size;
            var whole = (long)place;
            var index = (int)(whole & (Size - 1));
            return float.Lerp(period[index], period[index + 1], (float)(place - whole));
        }
    }

    /// <summary>How much resonances raise a frequency.</summary>
    public static float Resonance(float hz, IEnumerable<(float Hz, float Boost)> formants) =>
        1 + formants.Sum(formant => formant.Boost / (1 + MathF.Pow(6 * MathF.Log2(hz / formant.Hz), 2)));

    /// <summary>How much of a frequency is left above a cut-off.</summary>
    public static float Rolloff(float hz, float cutoff) => 1 / MathF.Sqrt(1 + MathF.Pow(hz / cutoff, 4));
}
