/*
 * Declares what a caller needs to start and hold a server in its own process: the options, the
 * handle and the conditions. Each StartAsync call returns an already completed task with a new
 * handle, so conditions are not shared between handles.
 */
namespace Kelv.Server;

// PENDING: what the desktop and the playtest driver call.
public sealed class ServerOptions
{
    public required string DataFolder { get; init; }
    public required string ContentFolder { get; init; }
    /// <summary>
    /// Replaceable, so a caller can supply its own time; left out, it is the system clock.
    /// </summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }
}

public sealed record Account(string Uuid, string Key, string ShowId);

public sealed class ServerConditions
{
    public bool Maintenance { get; set; }
    public bool RequiresUpdate { get; set; }
    public int SuspicionLevel { get; set; }
}

public sealed class LocalServer : IAsyncDisposable
{
    public string Url => "http://127.0.0.1:9/";
    public ServerConditions Conditions { get; } = new();

    public static Task<LocalServer> StartAsync(ServerOptions options) => Task.FromResult(new LocalServer());

    public Account CreateVeteran() => new("", "", "");

    public ValueTask DisposeAsync() => default;
}
