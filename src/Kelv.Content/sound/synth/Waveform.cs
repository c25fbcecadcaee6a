namespace Kelv.Content;

/// <summary>Sound as interleaved samples from -1 to 1.</summary>
sealed record Waveform(float[] Samples, int Channels)
{
    public const int Rate = 44100;

    /// <summary>Leaves room for the overshoot of lossy coding.</summary>
    const float Ceiling = 0.8f;

    const float Silence = 0.0008f;

    public int Frames => Samples.Length / Channels;
    public float Peak => Samples.Aggregate(0f, (peak, sample) => MathF.Max(peak, MathF.Abs(sample)));

    /// <summary>In decibels: the mean power of the tenths of a second that are not pauses or dying echoes.</summary>
    public float Loudness
    {
        get
        {
            var window = FramesOf(0.1f) * Channels;
            var powers = Samples.Chunk(window).Select(chunk => chunk.Sum(sample => sample * sample) / window).ToList();
            var gate = powers.Max() / 30;
            return 10 * MathF.Log10(powers.Where(power => power >= gate).Average());
        }
    }

    public static int FramesOf(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>The factor that, applied every frame, leaves about a third after the given time.</summary>
    public static float FallPerFrame(float seconds) => MathF.Exp(-1 / (seconds * Rate));

    /// <summary>The gain that reaches a loudness, or comes as near as it can without clipping.</summary>
    public float GainFor(float loudness) => MathF.Min(MathF.Pow(10, (loudness - Loudness) / 20), Ceiling / Peak);

    public Waveform Scaled(float gain) => this with { Samples = Array.ConvertAll(Samples, sample => sample * gain) };

    public Waveform Slice(int from, int to) => this with { Samples = Samples[(from * Channels)..(to * Channels)] };

    public Waveform Then(Waveform next) => this with { Samples = [.. Samples, .. next.Samples] };

    public Waveform WithoutSilentEnd() =>
        Slice(0, Array.FindLastIndex(Samples, sample => MathF.Abs(sample) > Silence) / Channels + 1);

    public byte[] ToOgg() => Ogg.Encode([this])[0];
}
