using Microsoft.Data.Sqlite;

namespace Kelv.Server;

/// <summary>
/// The SQLite file. Each transaction reads in a snapshot of its own, side by side with the others, and queues its
/// writes; only applying them takes turns, so that no player waits while another player's command is worked out.
/// </summary>
sealed class Database : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        BEGIN;
        CREATE TABLE IF NOT EXISTS accounts (
            uuid TEXT PRIMARY KEY,
            show_id TEXT NOT NULL UNIQUE,
            common_key TEXT NOT NULL,
            session_digest TEXT UNIQUE,
            last_counter INTEGER NOT NULL,
            transfer_code TEXT UNIQUE,
            password_hash TEXT,
            player TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS links (
            platform TEXT NOT NULL,
            platform_user TEXT NOT NULL,
            uuid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            PRIMARY KEY (platform, platform_user),
            UNIQUE (platform, uuid)
        );
        -- A reply outlives its account, because a deletion may be repeated too. Every reply given under an account's
        -- latest counter is kept, so that an older request repeated after another one is answered, not run again.
        DROP TABLE IF EXISTS replies;
        CREATE TABLE IF NOT EXISTS kept_replies (
            request_digest TEXT PRIMARY KEY,
            uuid TEXT NOT NULL,
            counter INTEGER NOT NULL,
            reply TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS kept_replies_by_account ON kept_replies (uuid);
        -- The wrong passwords given in a row for an account's transfer code, and when the last came. Unknown codes
        -- write theirs to the row of no account, so that every check does the same work.
        CREATE TABLE IF NOT EXISTS transfer_tries (
            uuid TEXT PRIMARY KEY,
            failures INTEGER NOT NULL,
            failed_at INTEGER NOT NULL
        );
        COMMIT;
        """;

    /// <summary>Columns added since the first files were written, by table.</summary>
    static readonly (string Table, string Column, string Type)[] AddedColumns =
    [
        // Counts the writes to an account, so that a transaction finds out whether its account changed since it read it.
        ("accounts", "version", "INTEGER NOT NULL DEFAULT 0"),
        // The digest of what proved the platform user at the link; a link made without one restores nothing.
        ("links", "proof", "TEXT"),
    ];

    readonly string connectionString;
    readonly Lock writing = new();
    readonly Connection writer;

    public Database(string folder)
    {
        string path = Path.Combine(Directory.CreateDirectory(folder).FullName, "kelv.db");
        // The file holds the players' login keys.
        if (!File.Exists(path) && !OperatingSystem.IsWindows())
        {
            File.WriteAllBytes(path, []);
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = true }.ToString();
        writer = new Connection(connectionString);
        writer.Execute(Schema);
        foreach (var (table, column, type) in AddedColumns)
            if (
                writer.First(
                    row => row.GetString(0),
                    $"SELECT name FROM pragma_table_info('{table}') WHERE name = '{column}'"
                )
                is null
            )
                writer.Execute($"ALTER TABLE {table} ADD COLUMN {column} {type}");
    }

    /// <summary>A connection that sees the file as it was when it first reads, until it is disposed.</summary>
    public Connection OpenSnapshot() => new(connectionString, isSnapshot: true);

    /// <summary>Applies the writes in one transaction, or none of them when one finds its row changed meanwhile.</summary>
    public bool Apply(IReadOnlyList<Func<Connection, bool>> writes)
    {
        if (writes.Count == 0)
            return true;
        lock (writing)
        {
            using var transaction = writer.Begin();
            foreach (var write in writes)
                if (!write(writer))
                    return false;
            transaction.Commit();
            return true;
        }
    }

    /// <summary>Lets the file grow to so many pages at most, as a disk with no more room would; a test's full disk.</summary>
    internal void LimitPages(long pages)
    {
        lock (writing)
            writer.Execute($"PRAGMA max_page_count = {pages}");
    }

    public void Dispose()
    {
        lock (writing)
            writer.Dispose();
    }

    /// <summary>One connection to the file. Not thread-safe.</summary>
    public sealed class Connection : IDisposable
    {
        readonly SqliteConnection connection;
        SqliteTransaction? transaction;

        public Connection(string connectionString, bool isSnapshot = false)
        {
            connection = new SqliteConnection(connectionString);
            connection.Open();
            if (isSnapshot)
                transaction = connection.BeginTransaction(deferred: true);
        }

        public SqliteTransaction Begin() => transaction = connection.BeginTransaction();

        /// <summary>The values stand for $1, $2 and so on. Returns the number of rows changed.</summary>
        public int Execute(string sql, params object?[] values)
        {
            using var command = Prepare(sql, values);
            return command.ExecuteNonQuery();
        }

        public T? First<T>(Func<SqliteDataReader, T> read, string sql, params object?[] values)
            where T : class
        {
            using var command = Prepare(sql, values);
            using var rows = command.ExecuteReader();
            return rows.Read() ? read(rows) : null;
        }

        public void Dispose()
        {
            transaction?.Dispose();
            connection.Dispose();
        }

        SqliteCommand Prepare(string sql, object?[] values)
        {
            var command = connection.CreateCommand();
            command.CommandText = sql;
            // A finished transaction has let go of its connection.
            command.Transaction = transaction?.Connection is null ? null : transaction;
            foreach (var (index, value) in values.Index())
                command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
            return command;
        }
    }
}
