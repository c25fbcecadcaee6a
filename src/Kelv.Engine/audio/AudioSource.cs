namespace Kelv.Engine;

/// <summary>Plays one clip at a time. It falls silent when its node is hidden or destroyed.</summary>
public sealed class AudioSource : Component
{
    readonly Voice voice = new(App.Audio);

    /// <summary>Setting another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => voice.Clip;
        set => voice.Clip = value;
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => voice.Volume;
        set => voice.Volume = Maths.Clamp01(value);
    }

    public bool Loop
    {
        get => voice.Loop;
        set => voice.Loop = value;
    }

    public Echo Echo => voice.Echo;

    /// <summary>Also true while it waits for a scheduled start.</summary>
    public bool IsPlaying => voice.IsPlaying;

    /// <summary>Seconds into the clip. Set on a stopped source, it is where the next play starts.</summary>
    [NotCopied]
    public float Position
    {
        get => Clip is { } clip ? (float)(voice.Position / clip.SampleRate) : 0;
        set => voice.Position = Math.Round((double)value * (Clip?.SampleRate ?? 0));
    }

    /// <summary>The position in the clip's frames.</summary>
    public int SamplePosition => (int)voice.Position;

    /// <summary>Starts now; a source that is playing starts over.</summary>
    public void Play() => voice.Start(null);

    /// <summary>Starts on the exact sample of a time on <see cref="AudioMixer.Time"/>.</summary>
    public void PlayAt(double time) => voice.Start((long)Math.Round(time * AudioMixer.SampleRate));

    public void Pause() => voice.Pause();

    public void Resume()
    {
        if (voice.IsPaused)
            Play();
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop() => voice.Stop();

    /// <summary>The clip's samples from the play position on, whatever the volume; silence without a clip.</summary>
    public void ReadSamples(Span<float> buffer)
    {
        buffer.Clear();
        Clip?.Read(buffer, SamplePosition);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Clip = null;
}
