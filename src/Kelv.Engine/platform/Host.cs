namespace Kelv.Engine;

/// <summary>Everything that a run takes from outside. Two runs on equal hosts with equal input are the same run.</summary>
public sealed class Host : IDisposable
{
    bool ownsDataFolder;

    /// <param name="dataFolder">Holds all saved state; created when missing.</param>
    public Host(string dataFolder)
    {
        DataFolder = Path.GetFullPath(dataFolder);
        PersistentFolder = CreateFolder("persistent");
        CacheFolder = CreateFolder("cache");
        TempFolder = CreateFolder("temp");
        DeviceFolder = CreateFolder("device");

        FreeSpace = () => new DriveInfo(DataFolder).AvailableFreeSpace;
        Http = new Http(Work, () => Clock);
        Device = new Device(this);
        Keys = new KeyStore(Path.Combine(DeviceFolder, "key"));
        Store = new Store(this);
        GameServices = new SignInService(this, "games");
        SocialNetwork = new SignInService(this, "social");
        Push = new PushService(this);
        Review = new ReviewPrompt(Work);
    }

    /// <summary>A replayable host: virtual clock, fixed seed, lockstep, and plenty of free space.</summary>
    /// <param name="dataFolder">Without one, a temporary folder is made and deleted with the host.</param>
    public static Host Virtual(
        string? dataFolder = null,
        string? packagedFolder = null,
        VirtualClock? clock = null,
        int seed = 1
    ) =>
        new(dataFolder ?? Directory.CreateTempSubdirectory("kelv-").FullName)
        {
            ownsDataFolder = dataFolder is null,
            PackagedFolder = packagedFolder,
            Clock = clock ?? new VirtualClock(),
            Random = new Random(seed),
            Lockstep = true,
            FreeSpace = () => 64L << 30,
            WaitsForDisk = false,
        };

    public Clock Clock { get; init; } = new SystemClock();

    /// <summary>For the game thread only.</summary>
    public Random Random { get; init; } = new();

    /// <summary>
    /// Each frame first waits for all work done beside the game thread, before the clock moves on, so that whatever
    /// was started in one frame has ended in the next and read the clock of the frame that started it. Movies then
    /// decode only the frames that are drawn.
    /// </summary>
    public bool Lockstep { get; set; }

    /// <summary>
    /// Whether a picture is decoded only when something first draws it or asks for its pixels, rather than as it loads:
    /// for a run that draws nothing but its screenshots, which then spends no time on what it never shows, and whose
    /// frames no longer wait for the decodes of pictures that nobody looks at.
    /// </summary>
    public bool DecodesPicturesWhenDrawn { get; set; }

    /// <summary>
    /// Whether a save waits for the disk, so that it outlasts a power cut. A replayable host's files serve one run, which
    /// a power cut ends anyway; killed games find what the system holds, and a playtest spends no time on the disk.
    /// </summary>
    public bool WaitsForDisk { get; init; } = true;

    /// <summary>
    /// Gives the system back the pages that the native heap keeps free, once released pictures have been collected;
    /// the platform's own, or nothing.
    /// </summary>
    public Action TrimNativeHeap { get; set; } = () => { };

    /// <summary>
    /// Has the native heap of the calling thread hold this many bytes more of resident free pages, so that the next
    /// frames' drawing takes them without faulting fresh pages in; the platform's own, or nothing.
    /// </summary>
    public Action<int> WarmNativeHeap { get; set; } = _ => { };

    /// <summary>The root of the game server, with a trailing slash.</summary>
    public string ServerUrl { get; set; } = "http://127.0.0.1/";

    /// <summary>Whether the game runs in its debug build mode.</summary>
    public bool DebugMode { get; set; }

    public string DataFolder { get; }

    /// <summary>The game's own files. Like every folder here, it is given without a trailing slash.</summary>
    public string PersistentFolder { get; }

    /// <summary>Files that can be fetched again, the downloaded bundles among them.</summary>
    public string CacheFolder { get; }

    public string TempFolder { get; }

    /// <summary>What <see cref="PackageWriter"/> wrote; without it, there are no packaged resources.</summary>
    public string? PackagedFolder { get; init; }

    /// <summary>Bytes free on the storage that holds the data folder.</summary>
    public Func<long> FreeSpace { get; set; }

    public Http Http { get; }
    public Device Device { get; }
    public KeyStore Keys { get; }
    public Clipboard Clipboard { get; init; } = new();
    public Browser Browser { get; init; } = new();

    /// <summary>Set by the desktop once its window is open.</summary>
    public Display Display { get; set; } = new();

    public Store Store { get; }
    public SignInService GameServices { get; }
    public SignInService SocialNetwork { get; }
    public PushService Push { get; }
    public AttributionService Attribution { get; } = new();
    public ReviewPrompt Review { get; }

    /// <summary>State of the device and its services, which survives the game wiping its own folders.</summary>
    internal string DeviceFolder { get; }

    internal SideWork Work { get; } = new();

    /// <summary>
    /// Waits for the work started beside the game thread, whose outcomes the next frame hands over: for whoever steps
    /// the frames and looks between them at what that work touches, such as an interceptor's record of requests.
    /// </summary>
    public void WaitForSideWork() => Work.WaitForAll();

    /// <summary>Writes a trial file to each folder, and so throws when the storage is full or read-only.</summary>
    public void CheckStorage()
    {
        const int TrialSize = 256 * 1024;
        foreach (var folder in new[] { PersistentFolder, CacheFolder, DeviceFolder })
        {
            var path = Path.Combine(Files.CreatePrivateFolder(folder), "trial");
            using var trial = File.Create(path, bufferSize: 0, FileOptions.DeleteOnClose);
            trial.Write(new byte[TrialSize]);
        }
    }

    public void Dispose()
    {
        Work.AbandonAll();
        Http.Dispose();
        if (ownsDataFolder)
            Files.TryDeleteFolder(DataFolder);
    }

    string CreateFolder(string name) => Files.CreatePrivateFolder(Path.Combine(DataFolder, name));
}
