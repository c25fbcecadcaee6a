namespace Kelv.Content;

/// <summary>A small hall: eight echoes of unrelated lengths that feed each other and lose their treble as they go.</summary>
static class Reverb
{
    const float SecondsToSilence = 1.7f;
    const float TrebleKept = 0.55f;

    /// <summary>Keeps the feedback clear of denormal numbers, which are very slow.</summary>
    const float Floor = 1e-12f;

    static readonly int[] Delays = [1117, 1361, 1657, 1949, 2293, 2657, 3079, 3559];

    public static void Add(Waveform sound, float amount)
    {
        var lines = Array.ConvertAll(Delays, delay => new float[delay]);
        var gains = Array.ConvertAll(Delays, delay => MathF.Pow(0.001f, delay / (SecondsToSilence * Waveform.Rate)));
        var places = new int[Delays.Length];
        var echoes = new float[Delays.Length];
        for (var start = 0; start < sound.Samples.Length; start += sound.Channels)
        {
            var frame = sound.Samples.AsSpan(start, sound.Channels);
            var input = (frame[0] + frame[^1]) / 2 + Floor;
            var sum = 0f;
            for (var i = 0; i < lines.Length; i++)
                sum += echoes[i] += TrebleKept * (lines[i][places[i]] * gains[i] - echoes[i]);
            for (var i = 0; i < lines.Length; i++)
            {
                lines[i][places[i]] = echoes[i] - 2 * sum / lines.Length + (i % 4 < 2 ? input : -input);
                if (++places[i] == lines[i].Length)
                    places[i] = 0;
            }
            for (var side = 0; side < frame.Length; side++)
                frame[side] += amount / 2 * (echoes[side] + echoes[side + 2] - echoes[side + 4] - echoes[side + 6]);
        }
    }
}
