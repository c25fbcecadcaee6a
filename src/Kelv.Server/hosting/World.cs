namespace Kelv.Server;

/// <summary>Everything that requests share: the clock, the tables, the operator's switches and the database.</summary>
sealed class World(ServerOptions options) : IDisposable
{
    readonly Lock turn = new();
    Database? database;

    public ServerOptions Options => options;
    public ServerConditions Conditions { get; } = new();
    public Tables Tables { get; } =
        new(new BuiltContent(options.ContentFolder), () => options.Clock.GetUtcNow().ToUnixTimeSeconds());
    public string Url { get; set; } = "";

    /// <summary>Only to be used inside a transaction.</summary>
    public Random Random { get; private set; } = options.Seed is { } seed ? new Random(seed) : new Random();

    /// <summary>In Unix seconds, as all times are here.</summary>
    public long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Runs alone. Its changes are on disk when this returns, and undone when it throws.</summary>
    public T Transact<T>(Func<AccountStore, T> work)
    {
        lock (turn)
        {
            if (Conditions.RepeatsLuck)
                Random = new Random(0);
            database ??= new Database(options.DataFolder);
            return database.Transact(() => work(new AccountStore(database, this)));
        }
    }

    public void Dispose()
    {
        lock (turn)
            database?.Dispose();
    }
}
