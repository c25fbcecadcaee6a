namespace Kelv.Content;

/// <summary>Sound as interleaved samples from -1 to 1.</summary>
sealed record Waveform(float[] Samples, int Channels)
{
    public const int Rate = 44100;

    /// <summary>Leaves room for the overshoot of lossy coding.</summary>
    const float Ceiling = 0.8f;

    const float Silence = 0.0008f;

    public int Frames => Samples.Length / Channels;
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var sample in Samples)
                peak = MathF.Max(peak, MathF.Abs(sample));
            return peak;
        }
    }

    /// <summary>In decibels: the mean power of the tenths of a second that are not pauses or dying echoes.</summary>
    public float Loudness
    {
        get
        {
            var window = FramesOf(0.1f) * Channels;
            List<float> powers = [];
            for (var start = 0; start < Samples.Length; start += window)
            {
                // Summed in doubles, in order, as a query's sum is.
                var sum = 0d;
                foreach (var sample in Samples.AsSpan(start, Math.Min(window, Samples.Length - start)))
                    sum += sample * sample;
                powers.Add((float)sum / window);
            }
            var gate = powers.Max() / 30;
            return 10 * MathF.Log10(powers.Where(power => power >= gate).Average());
        }
    }

    public static int FramesOf(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>The factor that, applied every frame, leaves about a third after the given time.</summary>
    public static float FallPerFrame(float seconds) => MathF.Exp(-1 / (seconds * Rate));

    /// <summary>The gain that reaches a loudness, or comes as near as it can without clipping.</summary>
    public float GainFor(float loudness) => MathF.Min(MathF.Pow(10, (loudness - Loudness) / 20), Ceiling / Peak);

    public Waveform Scaled(float gain)
    {
        var samples = new float[Samples.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Samples[i] * gain;
        return this with { Samples = samples };
    }

    public Waveform Slice(int from, int to) => this with { Samples = Samples[(from * Channels)..(to * Channels)] };

    public Waveform Then(Waveform next) => this with { Samples = [.. Samples, .. next.Samples] };

    public Waveform WithoutSilentEnd() =>
        Slice(0, Array.FindLastIndex(Samples, sample => MathF.Abs(sample) > Silence) / Channels + 1);

    public byte[] ToOgg() => Ogg.Encode([this])[0];
}
