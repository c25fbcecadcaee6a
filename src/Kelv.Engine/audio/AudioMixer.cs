namespace Kelv.Engine;

/// <summary>Sums all playing sources into one stereo stream, and keeps the clock on which starts are scheduled.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    const int BlockFrames = 1024;

    /// <summary>Louder sums are bent towards full scale rather than cut off.</summary>
    const float Knee = 0.85f;

    readonly List<Voice> voices = [];
    readonly float[] echoInput = new float[BlockFrames * Channels];
    long frame;
    volatile bool deviceChanged;

    internal AudioMixer() { }

    /// <summary>Raised on the game thread after the system has switched to another output.</summary>
    public event Action? DeviceChanged;

    /// <summary>Raised by <see cref="ResetDevice"/>, for whoever owns the device.</summary>
    public event Action? DeviceResetRequested;

    /// <summary>Set while a device pulls <see cref="Mix"/>. Without one, the game's frames move the clock in silence.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Seconds of sound mixed so far.</summary>
    public double Time => (double)Frame / SampleRate;

    internal long Frame => Interlocked.Read(ref frame);
    internal Lock Gate { get; } = new();

    /// <summary>Fills the buffer with the next interleaved stereo samples. May be called from any thread.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        for (var at = 0; at < stereo.Length; at += echoInput.Length)
            MixBlock(stereo.Slice(at, Math.Min(echoInput.Length, stereo.Length - at)));
    }

    /// <summary>May be called from any thread.</summary>
    public void NotifyDeviceChanged() => deviceChanged = true;

    /// <summary>Asks for the output to be opened anew. The clock and the sources carry on.</summary>
    public void ResetDevice() => DeviceResetRequested?.Invoke();

    internal void Add(Voice voice)
    {
        if (!voices.Contains(voice))
            voices.Add(voice);
    }

    internal void BeginFrame(int frames)
    {
        if (!HasDevice)
            Skip(frames);
        if (!deviceChanged)
            return;
        deviceChanged = false;
        DeviceChanged?.Invoke();
    }

    /// <summary>Ends a run. The device outlives it and stays attached.</summary>
    internal void Clear()
    {
        lock (Gate)
        {
            voices.ForEach(voice => voice.Stop());
            voices.Clear();
            (frame, deviceChanged, DeviceChanged) = (0, false, null);
        }
    }

    void MixBlock(Span<float> block)
    {
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Echo.Enabled)
                {
                    MixWithEcho(voice, block);
                    continue;
                }
                voice.Echo.Silence();
                voice.Render(frame, block);
            }
            Advance(block.Length / Channels);
        }
        foreach (ref var sample in block)
        {
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);
        }
    }

    void MixWithEcho(Voice voice, Span<float> block)
    {
        var own = echoInput.AsSpan(0, block.Length);
        own.Clear();
        voice.Render(frame, own);
        voice.Echo.Apply(own);
        for (var i = 0; i < block.Length; i++)
            block[i] += own[i];
    }

    void Skip(int frames)
    {
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                voice.Skip(frame, frames);
                voice.Echo.Silence();
            }
            Advance(frames);
        }
    }

    void Advance(int frames)
    {
        Interlocked.Add(ref frame, frames);
        voices.RemoveAll(static voice => !voice.IsPlaying && !voice.Echo.IsRinging);
    }
}
