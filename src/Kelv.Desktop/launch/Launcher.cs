using System.Globalization;
using System.Text.Json;
using Kelv.Server;
using KelvApp;

namespace Kelv.Desktop;

/// <summary>Brings a game and its server together, for the window and for the playtest driver alike.</summary>
public sealed class Launcher : IDisposable
{
    readonly LocalServer? server;
    readonly string serverUrl;

    /// <summary>For a server elsewhere.</summary>
    public Launcher(Uri serverUrl) => this.serverUrl = serverUrl.AbsoluteUri;

    /// <summary>Starts the local server on a loopback port, with its state below <paramref name="dataFolder"/>.</summary>
    public Launcher(string dataFolder, TimeProvider clock, int? seed = null)
    {
        ServerOptions options = new()
        {
            DataFolder = Directory.CreateDirectory(Path.Combine(dataFolder, "server")).FullName,
            ContentFolder = BuiltFiles.Content,
            Clock = clock,
            Seed = seed,
        };
        server = Task.Run(() => LocalServer.StartAsync(options)).GetAwaiter().GetResult();
        serverUrl = server.Url;
    }

    public LocalServer Server => server ?? throw new InvalidOperationException("The server is not the local one.");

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
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        host.ServerUrl = serverUrl;
        // Without a window too, as in the playtests, pictures keep mappings of their own.
        NativeHeap.KeepLargeBlocksApart();
        host.TrimNativeHeap = NativeHeap.Trim;
        server?.Conditions.AllowsDebugCommands = host.DebugMode;
        (start ?? StartGame)(host);
    }

    public void Dispose() => Task.Run(() => server?.DisposeAsync().AsTask() ?? Task.CompletedTask).Wait();
}
