using System.Security.Cryptography;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Kelv.Server;

/// <summary>What a device needs to log in.</summary>
public sealed record Account(string Uuid, string Key, string ShowId);

/// <summary>The game server on a loopback port: commands, web pages and the asset catalogue.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    const int MaxRequestBytes = 256 * 1024;

    readonly World world;
    readonly KestrelServer kestrel;

    // Kestrel without the generic host: it starts sooner, and leaves the process's signals to the game around it.
    LocalServer(ServerOptions options)
    {
        world = new World(options);
        KestrelServerOptions settings = new() { AddServerHeader = false };
        settings.Limits.MaxRequestBodySize = MaxRequestBytes;
        settings.Listen(options.Endpoint);
        var sockets = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions()),
            NullLoggerFactory.Instance
        );
        kestrel = new KestrelServer(Options.Create(settings), sockets, NullLoggerFactory.Instance);
    }

    internal World World => world;

    /// <summary>Ends in a slash.</summary>
    public string Url => world.Url;

    public ServerConditions Conditions => world.Conditions;

    /// <summary>Returns once the port is open. The database and the tables are opened when first needed.</summary>
    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        var server = new LocalServer(options);
        await server.kestrel.StartAsync(new Router(server.world), CancellationToken.None);
        server.world.Url = server.kestrel.Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/";
        return server;
    }

    /// <summary>Registers a player who is past the tutorial and has a fair collection.</summary>
    public Account CreateVeteran() =>
        world.Transact(store =>
        {
            var record = store.Create(RandomNumberGenerator.GetHexString(64, lowercase: true));
            Veteran.Raise(record.Player, world);
            store.Save(record);
            return new Account(record.Uuid, record.Key, record.ShowId);
        });

    /// <summary>Each player's stored document, as JSON, the oldest player first.</summary>
    public string[] ExportPlayers() => world.Transact(store => store.Documents());

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        await kestrel.StopAsync(patience.Token);
        kestrel.Dispose();
        world.Dispose();
    }
}
