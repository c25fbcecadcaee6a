/*
 * Runs white noise through a filter whose state carries on through Tune, so the band can move
 * without starting afresh; until the first Tune the gain is 0 and Next gives silence.
 */
namespace Kelv.Content;

/// <summary>Seeded noise through a band-pass filter, at a power near 1 whatever the band.</summary>
sealed class NoiseBand(int seed, float width)
{
    const float HighestHz = 16000;

    readonly Random random = new(seed);
    float tuning;
    float gain;
    float low;
    float band;

    public void Tune(float hz)
    {
        tuning = MathF.Tan(MathF.PI * MathF.Min(hz, HighestHz) / Waveform.Rate);
        // Noise spread evenly from -1 to 1 has a power of 1/3, which the 3 makes up for.
        gain = MathF.Sqrt(3 * width * (1 + tuning * (tuning + width)) / tuning);
    }

    public float Next()
    {
        var input = random.NextSingle() * 2 - 1;
        var passed = (band + tuning * (input - low)) / (1 + tuning * (tuning + width));
        band = 2 * passed - band;
        low += 2 * tuning * passed;
        return passed * gain;
    }
}
