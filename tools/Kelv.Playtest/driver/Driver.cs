using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Kelv.Server;
using KelvApp;

namespace Kelv.Playtest;

public enum SavedGame
{
    Fresh,
    Veteran,
}

/// <summary>
/// Plays the real game against the local server, on a virtual clock and in a temporary folder. Only one can exist in
/// a process at a time. Whatever goes wrong is a <see cref="PlaytestException"/>.
/// </summary>
public sealed partial class Driver : IDisposable
{
    const int Seed = 1;
    const float FrameSeconds = 1f / App.StepsPerSecond;

    static bool hasLaunchedBefore;

    readonly DirectoryInfo folder;
    readonly bool keepsFolder;
    readonly ConcurrentQueue<string> problems = [];
    readonly string outFolder;
    readonly Action<Host> startGame;
    readonly GameWindow? window;
    Launcher launcher;
    Host? host;
    string device = "main";
    bool debugMode;
    int launches;

    /// <param name="outFolder">Where screenshots go.</param>
    /// <param name="startGame">Something to play in place of the game.</param>
    /// <param name="dataFolder">Where server and devices keep their data, in place of a temporary folder.</param>
    public Driver(string outFolder, bool showsWindow = false, Action<Host>? startGame = null, string? dataFolder = null)
    {
        keepsFolder = dataFolder is not null;
        folder = dataFolder is null
            ? Directory.CreateTempSubdirectory("kelv-playtest-")
            : Directory.CreateDirectory(dataFolder);
        this.outFolder = outFolder;
        this.startGame = startGame ?? StartWithFreshStatics;
        window = showsWindow ? new GameWindow() : null;
        DecodesPicturesWhenDrawn = !showsWindow;
        launcher = new Launcher(folder.FullName, Clock, Seed);
        Network = new Network(problems.Enqueue);
        Diagnostics.Failed += NoteFailure;
        Diagnostics.DefectFound += NoteDefect;
    }

    /// <summary>The time of the server and of every device.</summary>
    public VirtualClock Clock { get; } = new();
    public Network Network { get; }
    public LocalServer Server => launcher.Server;
    public ServerConditions Conditions => Server.Conditions;

    /// <summary>Takes the place of <see cref="App.Step"/>, for a caller who measures or draws every frame.</summary>
    public Action Frame { get; set; } = App.Step;

    /// <summary>
    /// Whether pictures are decoded only when drawn (see <see cref="Host.DecodesPicturesWhenDrawn"/>): so where nothing
    /// but the screenshots is drawn, as without a window, unless a caller who draws every frame says otherwise.
    /// </summary>
    public bool DecodesPicturesWhenDrawn { get; set; }

    internal string DataFolder => folder.FullName;
    internal string DeviceFolder => Path.Combine(folder.FullName, "devices", device);

    /// <summary>Installs the game anew on the present device and launches it.</summary>
    /// <param name="hasBeenHome">
    /// A veteran's device has already been home this month, so the month's first visit, with its offer of the monthly
    /// pass, is behind it; without this its login record is missing, as on any new install. A new account's device
    /// keeps no record from before the account.
    /// </param>
    public void Start(SavedGame saved, bool debug = false, bool hasBeenHome = true)
    {
        CloseGame();
        if (Directory.Exists(DeviceFolder))
            Directory.Delete(DeviceFolder, recursive: true);
        debugMode = debug;
        Launch(saved, hasBeenHome);
    }

    /// <param name="withServer">Also stops the server and starts it again, with its conditions back to normal.</param>
    public void Restart(bool withServer = false)
    {
        if (!Directory.Exists(DeviceFolder))
            throw new PlaytestException($"the game was never started on the device {device}");
        CloseGame();
        if (withServer)
        {
            launcher.Dispose();
            launcher = new Launcher(folder.FullName, Clock, Seed + launches);
        }
        Launch(SavedGame.Fresh);
    }

    /// <summary>Launches the game on whatever the present device holds, which may be nothing.</summary>
    internal void Resume()
    {
        Directory.CreateDirectory(DeviceFolder);
        Restart();
    }

    /// <summary>Closes the game. The next start or restart is on the named device.</summary>
    public void UseDevice(string name)
    {
        CloseGame();
        device = name;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (host is null)
                throw new PlaytestException("the game is not running; start it first");
            Frame();
            NoteHeld();
            window?.Present();
            if (window?.IsClosed == true)
                problems.Enqueue("the window was closed");
            ThrowOnProblems();
        }
    }

    public void Dispose()
    {
        App.Stop();
        host?.Dispose();
        Diagnostics.Failed -= NoteFailure;
        Diagnostics.DefectFound -= NoteDefect;
        launcher.Dispose();
        window?.Dispose();
        if (!keepsFolder)
            folder.Delete(recursive: true);
    }

    static void StartWithFreshStatics(Host host)
    {
        Action<Host> start = hasLaunchedBefore ? FreshGame.Start : Launcher.StartGame;
        hasLaunchedBefore = true;
        start(host);
    }

    void Launch(SavedGame saved, bool hasBeenHome = false)
    {
        // A launch's requests are what a script asks of after it.
        Network.GoPastAll();
        host = Host.Virtual(DeviceFolder, BuiltFiles.Packaged, Clock, Seed + launches++);
        host.DebugMode = debugMode;
        host.DecodesPicturesWhenDrawn = DecodesPicturesWhenDrawn;
        host.Http.Interceptor = Network.Intercept;
        if (saved == SavedGame.Veteran)
        {
            launcher.SeedVeteran(host);
            if (hasBeenHome)
                RecordVisitHome(host);
        }
        launcher.Launch(host, startGame);
        Step();
    }

    /// <summary>
    /// Leaves the login record that a visit home now would leave: only its date, the rest being what a missing file
    /// reads as.
    /// </summary>
    void RecordVisitHome(Host host)
    {
        var file = new FileInfo(Path.Combine(host.PersistentFolder, "local", LocalSave.LOGIN_FILE_PATH));
        file.Directory!.Create();
        var now = TimeZoneInfo.ConvertTime(Clock.GetUtcNow(), Clock.LocalTimeZone);
        string date = now.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        File.WriteAllText(file.FullName, JsonSerializer.Serialize(new { version = 1, pre_date = date }));
    }

    void CloseGame()
    {
        App.Stop();
        host?.Dispose();
        host = null;
        FreshGame.Close();
        ThrowOnProblems();
    }

    void NoteFailure(Failure failure) => NoteDefect(failure.ToString());

    void NoteDefect(string defect)
    {
        // A card renamed on the way has no pictures, which the game may fail to load as it shows the rest.
        if (!Network.NamesRenamedCard(defect))
            problems.Enqueue(defect);
    }

    void ThrowOnProblems()
    {
        if (problems.IsEmpty)
            return;
        string all = string.Join("\n  ", problems.Distinct());
        problems.Clear();
        throw new PlaytestException(all);
    }
}
