using System.Security.Cryptography;

namespace Kelv.Server;

/// <summary>Moving an account to another device by code and password.</summary>
static class TransferCommands
{
    /// <summary>Without the letters and digits that are mistaken for each other.</summary>
    const string CodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    const int CodeLength = 10;

    [Command(10300, Prepare = nameof(HashPassword))]
    static object IssueCode(Call call)
    {
        call.Account.PasswordHash = (string)call.Prepared!;
        call.Account.TransferCode = RandomNumberGenerator.GetString(CodeLetters, CodeLength);
        (call.Player.TransferFailures, call.Player.TransferFailedAt) = (0, 0);
        return new { migrationCode = call.Account.TransferCode };
    }

    [Command(10303, Access.Anyone, Prepare = nameof(CheckPassword))]
    static object ShowAccount(Call call) => Introduce(call, FindByCode(call));

    /// <summary>The code holds until the new device has logged in: a key that never arrives must not lose the account.</summary>
    [Command(10301, Access.Anyone, Prepare = nameof(CheckPassword))]
    static object Transfer(Call call)
    {
        var account = FindByCode(call);
        account.Player.IsCodeUsed = true;
        return HandOver(call, account);
    }

    /// <summary>A login proves that the account has arrived, so the code that brought it serves no more.</summary>
    public static void Complete(AccountRecord account)
    {
        if (account.Player is { IsCodeUsed: true } player)
            (account.TransferCode, account.PasswordHash, player.IsCodeUsed, player.TransferFailures) = (
                null,
                null,
                false,
                0
            );
    }

    /// <summary>What the player is shown before agreeing to take an account over.</summary>
    public static object Introduce(Call call, AccountRecord? account) =>
        account is not { Player: var player }
            ? new { linked = false }
            : new
            {
                linked = true,
                isYourself = account == call.Caller,
                showID = account.ShowId,
                name = player.Name,
                familyName = player.FamilyName,
                givenName = player.GivenName,
                rnk = player.Rank,
            };

    /// <summary>Agrees a new key with the caller, which locks the earlier device out.</summary>
    public static object HandOver(Call call, AccountRecord account)
    {
        account.Player.RetiredKeys.Add(account.Key);
        (string pub, account.Key) = Secrets.Agree(call.Body.Text("pub"));
        account.SessionDigest = null;
        call.Store.Save(account);
        return new
        {
            uuid = account.Uuid,
            pub,
            showID = account.ShowId,
        };
    }

    // A password takes a quarter of a second to hash, which no other player may wait for: it is hashed and checked
    // before the command's turn, and the turn only compares the result.
    static string HashPassword(World world, Body body)
    {
        string password = body.Text("password");
        Refusal.Unless(password.Length is >= 4 and <= 12, "A password has 4 to 12 characters.");
        return Secrets.HashPassword(password, world.Options.PasswordHasher);
    }

    /// <summary>
    /// The stored hash that the password matches. An unknown code, a wrong password and a code locked after too many
    /// wrong ones are refused alike, and each costs one hash, so that neither the answer nor its time tells a guesser
    /// whether the code exists.
    /// </summary>
    static string CheckPassword(World world, Body body)
    {
        string code = Code(body);
        var stored = world.Transact(store =>
            store.FindByTransferCode(code) is { PasswordHash: { } hash, Player: var player }
                ? (Hash: hash, player.TransferFailures, player.TransferFailedAt)
                : default((string Hash, int TransferFailures, long TransferFailedAt)?)
        );
        // A guesser would otherwise try password after password on a code until one fits.
        using var check = stored is var (_, failures, failedAt)
            ? world.TransferLockout.Begin(code, failures, failedAt)
            : null;
        string hash = check is null ? world.UnknownPasswordHash : stored!.Value.Hash;
        bool isRight = Secrets.IsPassword(body.Text("password"), hash, world.Options.PasswordHasher);
        if (check is null)
            throw WrongCodeOrPassword();
        var reported = check.Report(isRight);
        world.Transact(store =>
        {
            if (store.FindByTransferCode(code) is { } account && account.PasswordHash == hash)
            {
                // Read within the transaction, which runs again when another verdict was stored meanwhile: a verdict
                // stored late must not put back a count that a later one had raised.
                (account.Player.TransferFailures, account.Player.TransferFailedAt) = world.TransferLockout.Current(code)
                    ?? reported;
                if (account.HasChanged)
                    store.Save(account);
            }
            return 0;
        });
        return isRight ? hash : throw WrongCodeOrPassword();
    }

    static Refusal WrongCodeOrPassword() => new("The code or the password is wrong.", ResultCode.WrongCodeOrPassword);

    /// <summary>The account, if its password was found right and has not changed since.</summary>
    static AccountRecord FindByCode(Call call) =>
        call.Prepared is string checkedHash
        && call.Store.FindByTransferCode(Code(call.Body)) is { PasswordHash: { } hash } account
        && Secrets.AreEqual(hash, checkedHash)
            ? account
            : throw WrongCodeOrPassword();

    public static string Code(Body body) => body.Text("migrationCode").ToUpperInvariant();
}
