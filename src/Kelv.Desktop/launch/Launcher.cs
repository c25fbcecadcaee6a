using System.Globalization;
using System.Text.Json;
using Kelv.Server;
using KelvApp;

namespace Kelv.Desktop;

/// <summary>Brings a game and its server together, for the window and for the playtest driver alike.</summary>
public sealed class Launcher : IDisposable
{
    readonly Task<LocalServer>? starting;
    readonly string? remoteUrl;

    /// <summary>For a server elsewhere.</summary>
    public Launcher(Uri serverUrl) => remoteUrl = serverUrl.AbsoluteUri;

    /// <summary>
    /// Starts the local server on a loopback port, with its state below <paramref name="dataFolder"/>. Its port opens
    /// beside what the caller does next, such as opening the window; the launch waits for it.
    /// </summary>
    public Launcher(string dataFolder, TimeProvider clock, int? seed = null) =>
        // Its options are made on the pool too: they are the first touch of the server's code, and its folder, which took
        // 10 to 15 ms of the window's thread. A folder that cannot be made fails the launch, which waits for the port.
        starting = Task.Run(() => Start(dataFolder, clock, seed));

    static Task<LocalServer> Start(string dataFolder, TimeProvider clock, int? seed) =>
        LocalServer.StartAsync(
            new()
            {
                DataFolder = Directory.CreateDirectory(Path.Combine(dataFolder, "server")).FullName,
                ContentFolder = BuiltFiles.Content,
                Clock = clock,
                Seed = seed,
            }
        );

    /// <summary>Waits for the local server's port to open.</summary>
    public LocalServer Server =>
        starting?.GetAwaiter().GetResult() ?? throw new InvalidOperationException("The server is not the local one.");

    public static void StartGame(Host host) => Game.Start(host, new GameSettings());

    /// <summary>Gives a device without an account that of a new player who has finished the tutorial.</summary>
    public void SeedVeteran(Host host)
    {
        string file = Path.Combine(host.PersistentFolder, Util.USER_REGIST_FILE);
        if (File.Exists(file))
            return;
        var veteran = Server.CreateVeteran();
        var account = new
        {
            uuid = veteran.Uuid,
            key = veteran.Key,
            show_id = veteran.ShowId,
        };
        File.WriteAllBytes(file, host.Keys.Protect(JsonSerializer.SerializeToUtf8Bytes(account)));
    }

    /// <param name="start">Stands in for <see cref="StartGame"/>.</param>
    public void Launch(Host host, Action<Host>? start = null)
    {
        Connect(host);
        StartWith(host, start ?? StartGame);
    }

    /// <summary>
    /// Starts the game before the local server's port is open, beside its window: nothing reads the server's address
    /// before the first step, and <see cref="Connect"/> gives it, on the game's thread, before that step.
    /// </summary>
    public void LaunchBeforeConnecting(Host host) => StartWith(host, StartGame);

    /// <summary>Waits for the local server's port to open, and tells the game where its server is.</summary>
    public void Connect(Host host)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        host.ServerUrl = remoteUrl ?? Server.Url;
        if (starting is not null)
            Server.Conditions.AllowsDebugCommands = host.DebugMode;
    }

    static void StartWith(Host host, Action<Host> start)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        // Without a window too, as in the playtests, pictures keep mappings of their own.
        NativeHeap.KeepLargeBlocksApart();
        host.TrimNativeHeap = NativeHeap.Trim;
        host.WarmNativeHeap = NativeHeap.Warm;
        start(host);
    }

    public void Dispose()
    {
        if (starting is null)
            return;
        // A server that could not open its port has nothing to stop, and its failure was the launch's to tell.
        Task.WhenAny(starting).Wait();
        if (starting.IsCompletedSuccessfully)
            Task.Run(() => starting.Result.DisposeAsync().AsTask()).Wait();
    }
}
