using System.Net;

namespace Kelv.Server;

/// <summary>The hexadecimal hash of a password with its salt; the same two always give the same hash.</summary>
public delegate string PasswordHasher(string password, string salt);

/// <summary>What a server is started with.</summary>
public sealed class ServerOptions
{
    /// <summary>Holds the database. Keep it outside the folders that the game wipes.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The built content, with its "catalog" and "packaged" folders.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Port 0 takes any free one.</summary>
    public IPEndPoint Endpoint { get; init; } = new(IPAddress.Loopback, 0);

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the rules' randomness repeatable. Keys, sessions and transfer codes never come from it.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// The public half of the key that signs the store's receipts, as PEM. By default it is that of the stand-in
    /// store, whose private half ships with the game: a receipt it signed is as that store wrote it, but anyone with
    /// the game's files can sign one too, so it proves no payment.
    /// </summary>
    public string StorePublicKey { get; init; } = StandInStoreKey;

    /// <summary>Derives the stored form of a transfer password from it and its salt; slow on purpose, so guessing is.</summary>
    public PasswordHasher PasswordHasher { get; init; } = Secrets.Pbkdf2;

    /// <summary>The cores that the server may use, of which slow work takes half at most.</summary>
    public int Processors { get; init; } = Environment.ProcessorCount;

    /// <summary>Gets one line for each request that was refused or failed.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;

    const string StandInStoreKey = """
        -----BEGIN PUBLIC KEY-----
        MFkwEwYHKoZIzj0CAQYIKoZIzj0DAQcDQgAE6/sxYgsxWwG0+Hz/woI7E52UVERI
        CZel+jt2MFlXY8sd4CBYEA8kkl/UjevVFJoBUd1aVglZXpwuEYM7iffUJQ==
        -----END PUBLIC KEY-----
        """;
}
