using Microsoft.Data.Sqlite;

namespace Kelv.Server;

/// <summary>The SQLite file. Not thread-safe.</summary>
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
        COMMIT;
        """;

    readonly SqliteConnection connection;

    public Database(string folder)
    {
        string path = Path.Combine(Directory.CreateDirectory(folder).FullName, "kelv.db");
        // The file holds the players' login keys.
        if (!File.Exists(path) && !OperatingSystem.IsWindows())
        {
            File.WriteAllBytes(path, []);
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        connection.Open();
        Execute(Schema);
    }

    public T Transact<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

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

    public void Dispose() => connection.Dispose();

    SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        return command;
    }
}
