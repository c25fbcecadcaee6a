namespace Kelv.Engine;

/// <summary>One clip's way through the mixer. The device's thread moves it, so changes take the mixer's lock.</summary>
sealed class Voice(AudioMixer mixer)
{
    const int FramesDecodedAhead = 4096;

    Pcm? pcm;
    long startFrame;
    double position;
    float? gain;

    public AudioClip? Clip
    {
        get;
        set
        {
            if (field == value)
                return;
            Stop();
            field = value;
        }
    }

    public float Volume { get; set; } = 1;
    public float Speed { get; set; } = 1;
    public bool Loop { get; set; }
    public Echo Echo { get; } = new();

    /// <summary>Also true while it waits for its scheduled start.</summary>
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>In the clip's frames.</summary>
    public double Position
    {
        get => position;
        set
        {
            value = Math.Clamp(value, 0, Clip?.Frames ?? 0);
            if (IsPlaying)
                DecodeAhead(value);
            lock (mixer.Gate)
                position = value;
        }
    }

    double Step => (double)Speed * Clip!.SampleRate / AudioMixer.SampleRate;

    /// <param name="frame">On the mixer's clock, or null for now. A start that is already past joins in step.</param>
    public void Start(long? frame)
    {
        if (IsPlaying)
            Stop();
        if (Clip is not { Frames: > 0 })
            return;
        pcm = Clip.OpenForVoice();
        DecodeAhead(position);
        lock (mixer.Gate)
        {
            (IsPlaying, IsPaused, gain) = (true, false, null);
            startFrame = frame ?? mixer.Frame;
            Skip(startFrame, mixer.Frame - startFrame);
            mixer.Add(this);
        }
    }

    public void Pause()
    {
        lock (mixer.Gate)
        {
            if (IsPlaying)
                (IsPlaying, IsPaused) = (false, true);
        }
    }

    public void Stop()
    {
        lock (mixer.Gate)
        {
            if (pcm is not null)
                Clip?.GiveBack(pcm);
            (IsPlaying, IsPaused, position, pcm) = (false, false, 0, null);
        }
    }

    /// <summary>Lets a stretch of the mixer's clock pass without making sound.</summary>
    public void Skip(long now, long frames)
    {
        frames -= Math.Max(0, startFrame - now);
        if (!IsPlaying || frames <= 0)
            return;
        position += frames * Step;
        WrapOrEnd();
    }

    /// <summary>Adds the stretch that starts at <paramref name="now"/> to interleaved stereo samples.</summary>
    public void Render(long now, Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        var first = (int)Math.Clamp(startFrame - now, 0, frames);
        if (!IsPlaying || first == frames)
            return;

        // Fades set the volume once a game frame; gliding across the block keeps the steps from being heard.
        var target = Volume * Pcm.Scale;
        var level = gain ?? target;
        var glide = (target - level) / (frames - first);
        gain = target;

        var (channels, pcm) = (Clip!.Channels, this.pcm!);
        lock (pcm.Gate)
        {
            var samples = pcm.Samples((long)position * channels, (long)(position + frames * Step + 2) * channels);
            Render(stereo, first, samples, level, glide);
        }
        WrapOrEnd();
    }

    void Render(Span<float> stereo, int first, Samples samples, float level, float glide)
    {
        var (length, channels, step, frames) = (Clip!.Frames, Clip.Channels, Step, stereo.Length / 2);
        for (var i = first; i < frames && WrapOrEnd(); i++)
        {
            var index = (int)position;
            var here = index * channels;
            var next =
                index + 1 < length ? here + channels
                : Loop ? 0
                : here;
            var blend = (float)(position - index);
            level += glide;
            stereo[2 * i] += level * float.Lerp(samples[here], samples[next], blend);
            stereo[2 * i + 1] += level * float.Lerp(samples[here + channels - 1], samples[next + channels - 1], blend);
            position += step;
        }
    }

    /// <summary>Whether it plays on.</summary>
    bool WrapOrEnd()
    {
        if (position < Clip!.Frames)
            return true;
        if (Loop)
            position %= Clip.Frames;
        else
            Stop();
        return IsPlaying;
    }

    /// <summary>Keeps the cost of opening a stream, or of catching up after a seek, off the device's thread.</summary>
    void DecodeAhead(double from)
    {
        if (mixer.HasDevice)
            pcm?.DecodeAhead((long)from * Clip!.Channels, (long)(from + FramesDecodedAhead) * Clip.Channels);
    }
}
