namespace Kelv.Engine;

/// <summary>A source's echo: a delay line that feeds back into itself, and rings on after the sound has ended.</summary>
public sealed class Echo
{
    const int ShortestDelay = 10;
    const int LongestDelay = 5000;
    const float Inaudible = 1e-4f;

    float[] line = [];
    int cursor;
    int samplesSinceSound;

    public bool Enabled { get; set; }
    public float DelayMilliseconds { get; set; } = 500;

    /// <summary>How much of each repeat is left in the next, from 0 to 1.</summary>
    public float Decay { get; set; } = 0.5f;

    /// <summary>The level of the repeats.</summary>
    public float Wet { get; set; } = 1;

    /// <summary>The level of the sound itself.</summary>
    public float Dry { get; set; } = 1;

    internal bool IsRinging => samplesSinceSound < line.Length;

    internal void Apply(Span<float> stereo)
    {
        var delay = Math.Clamp(DelayMilliseconds, ShortestDelay, LongestDelay);
        var length = 2 * (int)(delay * AudioMixer.SampleRate / 1000);
        if (line.Length != length)
            (line, cursor) = (new float[length], 0);

        var decay = Math.Clamp(Decay, 0, 1);
        foreach (ref var sample in stereo)
        {
            var repeat = line[cursor];
            line[cursor] = (sample + repeat) * decay;
            samplesSinceSound = Math.Abs(line[cursor]) > Inaudible ? 0 : Math.Min(samplesSinceSound + 1, length);
            cursor = (cursor + 1) % length;
            sample = sample * Dry + repeat * Wet;
        }
    }

    internal void Silence()
    {
        if (IsRinging)
            Array.Clear(line);
        samplesSinceSound = line.Length;
    }
}
