using System.Runtime.Intrinsics;

namespace Kelv.Content;

/// <summary>A small hall: eight echoes of unrelated lengths that feed each other and lose their treble as they go.</summary>
static class Reverb
{
    const float SecondsToSilence = 1.7f;
    const float TrebleKept = 0.55f;

    /// <summary>Keeps the feedback clear of denormal numbers, which are very slow.</summary>
    const float Floor = 1e-12f;

    static readonly int[] Delays = [1117, 1361, 1657, 1949, 2293, 2657, 3079, 3559];

    /// <summary>
    /// The eight echoes move side by side, one to a lane; each lane does what one echo alone would, in the same order,
    /// and their sum is taken one after another, so the samples are the same to the last bit.
    /// </summary>
    public static void Add(Waveform sound, float amount)
    {
        var lines = Array.ConvertAll(Delays, delay => new float[delay]);
        var gains = Vector256.Create(
            Array.ConvertAll(Delays, delay => MathF.Pow(0.001f, delay / (SecondsToSilence * Waveform.Rate)))
        );
        var places = new int[Delays.Length];
        var echoes = Vector256<float>.Zero;
        // The first two of each four take the input as it is, the others turned over.
        var turns = Vector256.Create(1f, 1, -1, -1, 1, 1, -1, -1);
        for (var start = 0; start < sound.Samples.Length; start += sound.Channels)
        {
            var frame = sound.Samples.AsSpan(start, sound.Channels);
            var input = (frame[0] + frame[^1]) / 2 + Floor;
            var taps = Vector256.Create(
                lines[0][places[0]],
                lines[1][places[1]],
                lines[2][places[2]],
                lines[3][places[3]],
                lines[4][places[4]],
                lines[5][places[5]],
                lines[6][places[6]],
                lines[7][places[7]]
            );
            echoes += TrebleKept * (taps * gains - echoes);
            var sum = 0f;
            for (var i = 0; i < Vector256<float>.Count; i++)
                sum += echoes[i];
            var fed = echoes - Vector256.Create(2 * sum / Delays.Length) + turns * input;
            for (var i = 0; i < lines.Length; i++)
            {
                lines[i][places[i]] = fed[i];
                if (++places[i] == lines[i].Length)
                    places[i] = 0;
            }
            for (var side = 0; side < frame.Length; side++)
                frame[side] += amount / 2 * (echoes[side] + echoes[side + 2] - echoes[side + 4] - echoes[side + 6]);
        }
    }
}
