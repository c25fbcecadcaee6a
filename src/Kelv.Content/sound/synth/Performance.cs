namespace Kelv.Content;

/// <summary>Plays a score, and cuts the result into clips that join without a seam.</summary>
sealed class Performance
{
    /// <summary>After this long, nothing is left of a released note or its echo.</summary>
    public const float RingSeconds = 4;

    public static readonly int RingFrames = Waveform.FramesOf(RingSeconds);

    readonly Score score;
    readonly Lazy<(Waveform Take, float Gain)> mix;

    public Performance(Score score)
    {
        this.score = score;
        mix = new(() =>
        {
            var take = Play(score.Parts, channels: 2);
            var gain = take.GainFor(score.Level);
            return (take.Scaled(gain), gain);
        });
    }

    int EndFrame => score.Bars * score.BarFrames;
    int LoopFrames => (score.Bars - score.IntroBars) * score.BarFrames;

    /// <summary>The whole of a piece without intro, or else the part that repeats.</summary>
    public Waveform Body() => BodyOf(mix.Value.Take);

    /// <summary>Runs on into the loop until its own last notes have died away; the loop's clip begins there.</summary>
    public Waveform Intro() => mix.Value.Take.Slice(0, EndFrame - LoopFrames + RingFrames);

    /// <summary>One instrument in mono, as loud as it is in the mix.</summary>
    public Waveform Stem(string name) =>
        BodyOf(Play(score.Parts.Where(part => part.Stem == name), channels: 1).Scaled(mix.Value.Gain));

    /// <summary>A soundtrack: the piece from its first bar, repeated or padded to the length, and faded out.</summary>
    public Waveform Excerpt(float seconds, float fadeSeconds = 1.5f)
    {
        var (frames, take) = (Waveform.FramesOf(seconds), mix.Value.Take);
        var sequel = score.Loops ? take.Slice(take.Frames - LoopFrames, take.Frames) : take.Scaled(0);
        while (take.Frames < frames)
            take = take.Then(sequel);
        var excerpt = take.Slice(0, frames);
        var fade = Math.Min(frames, Waveform.FramesOf(fadeSeconds)) * excerpt.Channels;
        for (var i = 0; i < fade; i++)
            excerpt.Samples[^(i + 1)] *= (float)i / fade;
        return excerpt;
    }

    Waveform BodyOf(Waveform take) =>
        score switch
        {
            { Loops: false } => take.WithoutSilentEnd(),
            { IntroBars: > 0 } => take.Slice(take.Frames - LoopFrames, take.Frames),
            _ => take.Slice(EndFrame, take.Frames).Then(take.Slice(RingFrames, EndFrame)),
        };

    /// <summary>All bars and the time in which they ring out; a loop has begun again by then.</summary>
    Waveform Play(IEnumerable<Part> parts, int channels)
    {
        var take = new Waveform(new float[(EndFrame + RingFrames) * channels], channels);
        foreach (var part in parts)
        {
            Dictionary<Tone, float[]> tones = [];
            foreach (var note in part.Notes)
            {
                var tone = new Tone(
                    part.Timbre,
                    note.Pitch,
                    note.EndPitch,
                    (int)Math.Round(note.Length * score.BarFrames)
                );
                if (!tones.TryGetValue(tone, out var samples))
                    tones[tone] = samples = tone.Synthesise();
                var start = (int)Math.Round(note.Start * score.BarFrames);
                Add(take, samples, start, note.Strength, part.Timbre.Pan);
                if (score.Loops && note.Start >= score.IntroBars)
                    Add(take, samples, start + LoopFrames, note.Strength, part.Timbre.Pan);
            }
        }
        Reverb.Add(take, score.Room);
        return take;
    }

    static void Add(Waveform take, float[] samples, int start, float strength, float pan)
    {
        var (mixed, channels) = (take.Samples, take.Channels);
        var count = Math.Min(samples.Length, take.Frames - start);
        for (var side = 0; side < channels; side++)
        {
            var gain = strength * (channels == 1 ? 1 : MathF.Sqrt(side == 0 ? 1 - pan : 1 + pan));
            for (var i = 0; i < count; i++)
                mixed[(start + i) * channels + side] += gain * samples[i];
        }
    }
}
