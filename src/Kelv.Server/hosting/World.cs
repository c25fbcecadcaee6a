using Microsoft.Data.Sqlite;

namespace Kelv.Server;

/// <summary>Everything that requests share: the clock, the tables, the operator's switches and the database.</summary>
sealed class World(ServerOptions options) : IDisposable
{
    // Far more than two players ever collide on one account; a transaction that keeps losing is a fault.
    const int MaxAttempts = 50;

    const int DatabaseOrDiskFull = 13;

    readonly Lock opening = new();
    Database? database;

    public ServerOptions Options => options;
    public ServerConditions Conditions { get; } = new();
    public Tables Tables { get; } =
        new(new BuiltContent(options.ContentFolder), () => options.Clock.GetUtcNow().ToUnixTimeSeconds());
    public string Url { get; set; } = "";

    /// <summary>Ten refusals a second are written whole; the rest only counted.</summary>
    public CountedLog Refusals { get; } = new(Log(options), linesPerSecond: 10, "more commands refused");

    /// <summary>Counted once a second: while the disk is full, every request that writes fails alike.</summary>
    public CountedLog UnstoredWork { get; } =
        new(Log(options), linesPerSecond: 0, "requests answered 9, as the disk is full,");

    public AccountPace NewAccounts { get; } = new(options.Clock);

    /// <summary>A password takes a core for a quarter of a second: two of them at once for one account, eight waiting.</summary>
    public AccountGate SlowWork { get; } = new(atOnce: 2, waiting: 8, options.Processors);

    /// <summary>Five wrong transfer passwords lock their code for a quarter of an hour.</summary>
    public PasswordLockout TransferLockout { get; } =
        new(failures: 5, TimeSpan.FromMinutes(15), () => options.Clock.GetUtcNow().ToUnixTimeSeconds());

    /// <summary>What an unknown or locked transfer code's password is checked against, which no password matches.</summary>
    public string UnknownPasswordHash { get; } =
        $"{System.Security.Cryptography.RandomNumberGenerator.GetHexString(32)}:";

    readonly Random sharedRandom = new SharedRandom(options.Seed);

    // While luck repeats, each transaction draws from a sequence of its own: one shared sequence, started again by
    // every transaction, gave a command that ran beside another the other's numbers.
    static readonly AsyncLocal<Random?> repeatedLuck = new();

    /// <summary>Safe to share between transactions.</summary>
    public Random Random => repeatedLuck.Value ?? sharedRandom;

    // The clock of the player whose command runs, when the debug menu moved it; it flows with the request's work.
    static readonly AsyncLocal<long> callerClockOffset = new();

    /// <summary>In Unix seconds, as all times are here; a command runs on its caller's clock.</summary>
    public long Now => ServerNow + callerClockOffset.Value;

    /// <summary>The server's own clock, whatever clock the caller lives by.</summary>
    public long ServerNow => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Runs work on a clock that is so many seconds ahead of the server's.</summary>
    public T OnClock<T>(long offset, Func<T> work)
    {
        long outer = callerClockOffset.Value;
        callerClockOffset.Value = offset;
        try
        {
            return work();
        }
        finally
        {
            callerClockOffset.Value = outer;
        }
    }

    /// <summary>
    /// Runs beside other transactions, on a snapshot of the database. Its changes are on disk when this returns, and
    /// undone when it throws. When another transaction changed one of the accounts that it changes, it runs again.
    /// </summary>
    public T Transact<T>(Func<AccountStore, T> work)
    {
        var database = Open();
        var outerLuck = repeatedLuck.Value;
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                repeatedLuck.Value = Conditions.RepeatsLuck ? new SharedRandom(0) : null;
                T result;
                AccountStore store;
                using (var snapshot = database.OpenSnapshot())
                    result = work(store = new AccountStore(snapshot, this));
                if (database.Apply(store.Writes))
                    return result;
                if (attempt == MaxAttempts)
                    throw new InvalidOperationException("A transaction kept meeting others' changes.");
            }
        }
        finally
        {
            repeatedLuck.Value = outerLuck;
        }
    }

    /// <summary>Writes a line to the log. A log that cannot be written, on a full disk, loses the line, not the answer.</summary>
    public void Log(string line) => log(line);

    readonly Action<string> log = Log(options);

    static Action<string> Log(ServerOptions options) =>
        line =>
        {
            try
            {
                options.Log(line);
            }
            catch (IOException) { }
        };

    /// <summary>Whether the error is that of a database that cannot grow, which it counts.</summary>
    public bool IsDiskFull(Exception error)
    {
        if (error is not SqliteException { SqliteErrorCode: DatabaseOrDiskFull })
            return false;
        UnstoredWork.Write("");
        return true;
    }

    readonly Lock laterWork = new();
    Task afterAnswers = Task.CompletedTask;

    /// <summary>Runs work that no answer should wait for, each after the one before; a stop waits for them all.</summary>
    public void AfterAnswer(Action work)
    {
        lock (laterWork)
            afterAnswers = afterAnswers.ContinueWith(
                _ =>
                {
                    try
                    {
                        work();
                    }
                    catch (Exception error)
                    {
                        if (!IsDiskFull(error))
                            Log($"server: work after an answer failed: {error}");
                    }
                },
                TaskScheduler.Default
            );
    }

    public void Dispose()
    {
        lock (laterWork)
            afterAnswers.Wait();
        lock (opening)
            database?.Dispose();
    }

    internal Database Database => Open();

    Database Open()
    {
        lock (opening)
            return database ??= new Database(options.DataFolder);
    }
}
