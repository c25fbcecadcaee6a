using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Kelv.Server;

/// <summary>
/// The accounts, their platform links and their last replies, for the length of one transaction. It reads a snapshot
/// and queues its changes, which <see cref="World.Transact"/> applies when the work is done.
/// </summary>
sealed class AccountStore(Database.Connection database, World world)
{
    const int ConstraintFailed = 19;

    /// <summary>More than a client that lost a reply sends under its counter before it hears one.</summary>
    public const int RepliesKeptUnderACounter = 4;

    // One object for each account, however it was found.
    readonly Dictionary<string, AccountRecord> loaded = [];
    readonly List<Func<Database.Connection, bool>> writes = [];

    /// <summary>Each is false when the row that it changes was changed by another transaction since it was read.</summary>
    public IReadOnlyList<Func<Database.Connection, bool>> Writes => writes;

    /// <summary>The id of the account that this transaction wrote last.</summary>
    public string? LastChanged { get; private set; }

    /// <summary>Makes a new player, whom the caller then saves.</summary>
    public AccountRecord Create(string key)
    {
        string showId;
        do showId = world.Random.Next(100_000_000, 1_000_000_000).ToString();
        while (FindByShowId(showId) is not null);
        return new AccountRecord
        {
            Uuid = Guid.NewGuid().ToString(),
            ShowId = showId,
            Key = key,
            Player = Player.Create(world),
        };
    }

    public AccountRecord? FindByUuid(string uuid) => Find("uuid = $1", uuid);

    public AccountRecord? FindByShowId(string showId) => Find("show_id = $1", showId);

    public AccountRecord? FindBySession(string sessionId) => Find("session_digest = $1", Secrets.Digest(sessionId));

    public AccountRecord? FindByTransferCode(string code) => Find("transfer_code = $1", code);

    /// <summary>The account that a platform user is linked to, and the digest of the proof given at the link.</summary>
    public LinkRow? FindLink(string platform, string user) =>
        database.First(
            row => new LinkRow(row.GetString(0), row[1] as string ?? ""),
            "SELECT uuid, proof FROM links WHERE platform = $1 AND platform_user = $2",
            platform,
            user
        );

    public string[] Documents() =>
        database.First(
            row => JsonSerializer.Deserialize<string[]>(row.GetString(0))!,
            "SELECT json_group_array(player ORDER BY rowid) FROM accounts"
        )!;

    public void Save(AccountRecord account)
    {
        object?[] columns = account.Columns();
        long? version = account.Version;
        Change(account, writer => version is { } read
                ? writer.Execute(
                    """
                    UPDATE accounts SET common_key = $3, session_digest = $4, last_counter = $5, transfer_code = $6,
                        password_hash = $7, player = $8, version = $9 + 1
                    WHERE uuid = $1 AND version = $9
                    """,
                    [.. columns, read]
                ) == 1
                : Inserted(writer, columns));
        account.Version = version is null ? 0 : version + 1;
        account.MarkStored();
    }

    public void Delete(AccountRecord account)
    {
        long? version = account.Version;
        Change(account, writer =>
            version is null
            || writer.Execute("DELETE FROM accounts WHERE uuid = $1 AND version = $2", account.Uuid, version) == 1
        );
    }

    public bool IsLinked(AccountRecord account, string platform) =>
        database.First(
            row => row.GetString(0),
            "SELECT uuid FROM links WHERE platform = $1 AND uuid = $2",
            platform,
            account.Uuid
        )
            is not null;

    /// <summary>Replaces the account's link to that platform, and the platform user's link to another account.</summary>
    public void Link(AccountRecord account, string platform, string user, string proof) => Change(account, writer =>
        {
            writer.Execute(
                "INSERT OR REPLACE INTO links (platform, platform_user, uuid, proof) VALUES ($1, $2, $3, $4)",
                platform,
                user,
                account.Uuid,
                proof
            );
            return true;
        });

    public bool Unlink(AccountRecord account, string platform)
    {
        if (!IsLinked(account, platform))
            return false;
        Change(account, writer =>
        {
            writer.Execute("DELETE FROM links WHERE platform = $1 AND uuid = $2", platform, account.Uuid);
            return true;
        });
        return true;
    }

    public JsonObject? FindReply(string requestDigest) =>
        database.First(
            row => JsonNode.Parse(row.GetString(0))!.AsObject(),
            "SELECT reply FROM kept_replies WHERE request_digest = $1",
            requestDigest
        );

    /// <summary>
    /// Keeps the reply beside the latest others given under the same counter, and forgets those of older counters.
    /// </summary>
    public void KeepReply(string uuid, int counter, string requestDigest, JsonObject reply)
    {
        string text = Reply.Write(reply);
        writes.Add(writer =>
        {
            writer.Execute("DELETE FROM kept_replies WHERE uuid = $1 AND counter <> $2", uuid, counter);
            writer.Execute(
                "INSERT OR REPLACE INTO kept_replies VALUES ($1, $2, $3, $4)",
                requestDigest,
                uuid,
                counter,
                text
            );
            // A client that keeps changing its request under one counter would otherwise grow the file without end.
            writer.Execute(
                """
                DELETE FROM kept_replies WHERE uuid = $1 AND rowid NOT IN
                    (SELECT rowid FROM kept_replies WHERE uuid = $1 ORDER BY rowid DESC LIMIT $2)
                """,
                uuid,
                RepliesKeptUnderACounter
            );
            return true;
        });
    }

    public sealed record LinkRow(string Uuid, string Proof);

    /// <summary>The account of a transfer code, its password hash and its wrong passwords; an unknown code has none.</summary>
    public sealed record TransferTries(string Uuid, string? Hash, int Failures, long FailedAt);

    /// <summary>The same reads whether or not the code exists: an unknown one reads the counts of no account.</summary>
    public TransferTries ReadTransferTries(string code) =>
        database.First(
            row => new TransferTries(
                row[0] as string ?? "",
                row[1] as string,
                row[2] is long failures ? (int)failures : 0,
                row[3] is long failedAt ? failedAt : 0
            ),
            """
            SELECT accounts.uuid, accounts.password_hash, transfer_tries.failures, transfer_tries.failed_at
            FROM (SELECT $1 AS code) AS asked
                LEFT JOIN accounts ON accounts.transfer_code = asked.code
                LEFT JOIN transfer_tries ON transfer_tries.uuid = coalesce(accounts.uuid, '')
            """,
            code
        )!;

    /// <summary>A new code starts with no wrong passwords.</summary>
    public void ForgetTransferTries(string uuid) =>
        writes.Add(writer =>
        {
            writer.Execute("DELETE FROM transfer_tries WHERE uuid = $1", uuid);
            return true;
        });

    /// <summary>
    /// Stores the counts of the account while its password is still the one that was checked, and otherwise those of
    /// no account, with the same write: a code issued since has counts of its own.
    /// </summary>
    public void KeepTransferTries(string uuid, string? hash, int failures, long failedAt) =>
        writes.Add(writer =>
        {
            writer.Execute(
                """
                INSERT OR REPLACE INTO transfer_tries (uuid, failures, failed_at)
                SELECT iif(is_same, $1, ''), iif(is_same, $3, 0), iif(is_same, $4, 0)
                FROM (SELECT EXISTS (SELECT 1 FROM accounts WHERE uuid = $1 AND password_hash = $2) AS is_same)
                """,
                uuid,
                hash,
                failures,
                failedAt
            );
            return true;
        });

    void Change(AccountRecord account, Func<Database.Connection, bool> write)
    {
        LastChanged = account.Uuid;
        writes.Add(write);
    }

    // A new account whose show id or session another new account took meanwhile is made again.
    static bool Inserted(Database.Connection writer, object?[] columns)
    {
        try
        {
            writer.Execute(
                """
                INSERT INTO accounts (uuid, show_id, common_key, session_digest, last_counter, transfer_code,
                    password_hash, player, version)
                VALUES ($1, $2, $3, $4, $5, $6, $7, $8, 0)
                """,
                columns
            );
            return true;
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == ConstraintFailed)
        {
            return false;
        }
    }

    AccountRecord? Find(string condition, params object?[] values) =>
        database.First(
            row => loaded.GetValueOrDefault(row.GetString(0)) ?? Load(row),
            $"SELECT * FROM accounts WHERE {condition}",
            values
        );

    AccountRecord Load(SqliteDataReader row)
    {
        var account = new AccountRecord
        {
            Uuid = row.GetString(0),
            ShowId = row.GetString(1),
            Key = row.GetString(2),
            SessionDigest = row[3] as string,
            LastCounter = row.GetInt32(4),
            TransferCode = row[5] as string,
            PasswordHash = row[6] as string,
            Player = JsonSerializer.Deserialize<Player>(row.GetString(7))!.In(world),
            Version = row.GetInt64(row.GetOrdinal("version")),
        };
        account.MarkStored();
        return loaded[account.Uuid] = account;
    }
}
