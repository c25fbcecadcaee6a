using System.Text.Json;

namespace Kelv.Server;

/// <summary>A row of the accounts table: the credentials, and the player's whole game as one document.</summary>
sealed class AccountRecord
{
    object?[] stored = [];

    public required string Uuid { get; init; }
    public required string ShowId { get; init; }
    public required string Key { get; set; }
    public required Player Player { get; set; }
    public string? SessionDigest { get; set; }

    /// <summary>The "cid" of the session's last command that changed anything.</summary>
    public int LastCounter { get; set; }

    /// <summary>How often the stored account was written, as it was read; null until it is first stored.</summary>
    public long? Version { get; set; }

    public string? TransferCode { get; set; }
    public string? PasswordHash { get; set; }

    public bool HasChanged => !Columns().SequenceEqual(stored);

    /// <summary>In the table's order.</summary>
    public object?[] Columns() =>
        [Uuid, ShowId, Key, SessionDigest, LastCounter, TransferCode, PasswordHash, JsonSerializer.Serialize(Player)];

    public void MarkStored() => stored = Columns();
}
