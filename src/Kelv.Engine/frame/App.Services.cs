namespace Kelv.Engine;

public static partial class App
{
    /// <summary>Rounded up, so that thirty frames are never short of a second.</summary>
    static readonly TimeSpan FrameLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / StepsPerSecond + 1);

    static AssetLibrary? assets;

    /// <summary>The downloadable assets; the packaged ones are <see cref="Resources"/>.</summary>
    public static AssetLibrary Assets => assets ??= new AssetLibrary(Host);

    public static AudioMixer Audio { get; } = new();

    static partial void StartServices() => Audio.Clear();

    static partial void PumpServices()
    {
        if (Host.Lockstep)
            Host.Work.WaitForAll();
        Host.Clock.CountFrame(FrameLength);
        Audio.BeginFrame(AudioMixer.SampleRate / StepsPerSecond);
        Host.Work.Deliver(waitForAll: Host.Lockstep);
    }

    static partial void StopServices()
    {
        Host.Work.AbandonAll();
        Audio.Clear();
        Resources.Close();
        assets = null;
    }
}
