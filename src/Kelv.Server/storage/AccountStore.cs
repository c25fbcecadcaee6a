using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Kelv.Server;

/// <summary>The accounts, their platform links and their last replies, for the length of one transaction.</summary>
sealed class AccountStore(Database database, World world)
{
    // One object for each account, however it was found.
    readonly Dictionary<string, AccountRecord> loaded = [];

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

    public AccountRecord? FindByLink(string platform, string user) =>
        Find("uuid = (SELECT uuid FROM links WHERE platform = $1 AND platform_user = $2)", platform, user);

    public string[] Documents() =>
        database.First(
            row => JsonSerializer.Deserialize<string[]>(row.GetString(0))!,
            "SELECT json_group_array(player ORDER BY rowid) FROM accounts"
        )!;

    public void Save(AccountRecord account)
    {
        Change(
            account,
            """
            INSERT INTO accounts VALUES ($1, $2, $3, $4, $5, $6, $7, $8)
            ON CONFLICT (uuid) DO UPDATE SET
                common_key = $3, session_digest = $4, last_counter = $5, transfer_code = $6, password_hash = $7, player = $8
            """,
            account.Columns()
        );
        account.MarkStored();
    }

    public void Delete(AccountRecord account) => Change(account, "DELETE FROM accounts WHERE uuid = $1", account.Uuid);

    public bool IsLinked(AccountRecord account, string platform) =>
        database.First(
            row => row.GetString(0),
            "SELECT uuid FROM links WHERE platform = $1 AND uuid = $2",
            platform,
            account.Uuid
        )
            is not null;

    /// <summary>Replaces the account's link to that platform, and the platform user's link to another account.</summary>
    public void Link(AccountRecord account, string platform, string user) =>
        Change(account, "INSERT OR REPLACE INTO links VALUES ($1, $2, $3)", platform, user, account.Uuid);

    public bool Unlink(AccountRecord account, string platform) =>
        Change(account, "DELETE FROM links WHERE platform = $1 AND uuid = $2", platform, account.Uuid) > 0;

    public JsonObject? FindReply(string requestDigest) =>
        database.First(
            row => JsonNode.Parse(row.GetString(0))!.AsObject(),
            "SELECT reply FROM kept_replies WHERE request_digest = $1",
            requestDigest
        );

    /// <summary>Keeps the reply beside the others given under the same counter, and forgets those of older ones.</summary>
    public void KeepReply(string uuid, int counter, string requestDigest, JsonObject reply)
    {
        database.Execute("DELETE FROM kept_replies WHERE uuid = $1 AND counter <> $2", uuid, counter);
        database.Execute(
            "INSERT OR REPLACE INTO kept_replies VALUES ($1, $2, $3, $4)",
            requestDigest,
            uuid,
            counter,
            Reply.Write(reply)
        );
    }

    int Change(AccountRecord account, string sql, params object?[] values)
    {
        LastChanged = account.Uuid;
        return database.Execute(sql, values);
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
        };
        account.MarkStored();
        return loaded[account.Uuid] = account;
    }
}
