using KelvApp;

namespace Kelv.Desktop;

/// <summary>The game in its window, with its sound and its server, ready for the first frame.</summary>
sealed class Session : IDisposable
{
    readonly Host host;
    readonly FileStream folderLock;
    readonly Launcher launcher;
    SoundDevice? sound;

    public Session(RunOptions options)
    {
        // The first pictures are decoded before the window's GL is made, and keep their files as under it.
        GlPresenter.ExpectGl(true);
        // The host and the rest of what does not need the window are made on the pool while SDL starts its video here,
        // some 25 ms that the window's thread waited for; the window is made once they are ready.
        var preparing = Task.Run(() => Prepare(options));
        // Then the game starts and builds its first scene there, while the window and its GL are made: after them, on
        // this thread, they took some 50 ms before the first picture. Nothing here touches the game until it has.
        var starting = Task.Run(async () => StartBeside(await preparing, options.Veteran));
        try
        {
            Window = new GameWindow(beforeWindow: preparing);
        }
        catch
        {
            Task.WhenAny(starting).Wait();
            if (preparing.IsCompletedSuccessfully)
            {
                if (starting.IsCompletedSuccessfully)
                    App.Stop();
                preparing.Result.Launcher.Dispose();
            }
            throw;
        }
        (host, folderLock, launcher) = preparing.Result;
        if (!Window.UsesGl)
            GlPresenter.ExpectGl(false);
        starting.GetAwaiter().GetResult();
        host.Display = new SystemDisplay(Window);
        // Opening the output took 15 to 60 ms before the first picture; after it, it falls in the wait for the next frame.
        Window.AfterFirstPicture = OpenSound;
        launcher.Connect(host);
    }

    public GameWindow Window { get; }

    public void Dispose()
    {
        App.Stop();
        sound?.Dispose();
        launcher.Dispose();
        host.Dispose();
        Window.Dispose();
        folderLock.Dispose();
    }

    static (Host Host, FileStream FolderLock, Launcher Launcher) Prepare(RunOptions options)
    {
        Host host = CreateHost(options);
        FileStream folderLock = Lock(options.SaveFolder);
        // The server's port, the templates and the packaged index are made ready beside the window, which takes longest.
        Launcher launcher = options.Server is { } url ? new(url) : new(options.SaveFolder, host.Clock);
        Game.ReadAhead(host);
        return (host, folderLock, launcher);
    }

    static void StartBeside((Host Host, FileStream FolderLock, Launcher Launcher) prepared, bool veteran)
    {
        if (veteran)
            prepared.Launcher.SeedVeteran(prepared.Host);
        prepared.Launcher.LaunchBeforeConnecting(prepared.Host);
        Scenes.BuildAhead();
        // The player's empty state and the downloads' owner, whose many types took some 5 ms of the root's first step.
        UserData.MakeAhead();
        ServerAssetManager.Create();
    }

    /// <summary>Before the first step: until then nothing plays, and the mixer's clock goes by the frames.</summary>
    void OpenSound()
    {
        sound = new SoundDevice(App.Audio);
        Window.SoundOutputChanged += sound.Reconnect;
    }

    /// <summary>Two games on one folder would log each other out and overwrite each other's files.</summary>
    /// <exception cref="IOException">Another game holds the folder.</exception>
    static FileStream Lock(string folder)
    {
        try
        {
            return File.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException trouble)
        {
            throw new IOException(
                $"another game is using {folder}. Close it, or choose another folder with --data.",
                trouble
            );
        }
    }

    /// <exception cref="IOException">Nothing can be saved in the data folder.</exception>
    static Host CreateHost(RunOptions options)
    {
        try
        {
            Host host = new(options.SaveFolder)
            {
                PackagedFolder = BuiltFiles.Packaged,
                Clipboard = new SystemClipboard(),
                Browser = new SystemBrowser(),
                DebugMode = options.Debug,
            };
            host.CheckStorage();
            return host;
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            // The system's message goes on to name a file that would mean nothing to the player.
            string reason = (trouble.InnerException ?? trouble).Message.Split(" : ")[0];
            throw new IOException(
                $"cannot save in {options.SaveFolder} ({reason}). Make room there or allow writing, or choose another folder with --data.",
                trouble
            );
        }
    }
}
