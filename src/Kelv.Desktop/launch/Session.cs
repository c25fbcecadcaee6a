namespace Kelv.Desktop;

/// <summary>The game in its window, with its sound and its server, ready for the first frame.</summary>
sealed class Session : IDisposable
{
    readonly Host host;
    readonly Launcher launcher;
    readonly SoundDevice sound;

    public Session(RunOptions options)
    {
        Window = new GameWindow();
        host = new Host(options.SaveFolder)
        {
            PackagedFolder = BuiltFiles.Packaged,
            Clipboard = new SystemClipboard(),
            Browser = new SystemBrowser(),
            DebugMode = options.Debug,
        };
        launcher = options.Server is { } url ? new(url) : new(options.SaveFolder, host.Clock);
        sound = new SoundDevice(App.Audio);
        Window.SoundOutputChanged += sound.Reconnect;

        if (options.Veteran)
            launcher.SeedVeteran(host);
        launcher.Launch(host);
    }

    public GameWindow Window { get; }

    public void Dispose()
    {
        App.Stop();
        sound.Dispose();
        launcher.Dispose();
        host.Dispose();
        Window.Dispose();
    }
}
