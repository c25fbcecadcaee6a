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
        return new { migrationCode = call.Account.TransferCode };
    }

    [Command(10303, Access.Anyone, Prepare = nameof(CheckPassword))]
    static object ShowAccount(Call call) => Introduce(call, FindByCode(call));

    /// <summary>The code holds until the new device has logged in: a key that never arrives must not lose the account.</summary>
    [Command(10301, Access.Anyone, Prepare = nameof(CheckPassword))]
    static object Transfer(Call call)
    {
        var account = FindByCode(call)
            ?? throw new Refusal("The code or the password is wrong.", ResultCode.NotAuthorized);
        account.Player.IsCodeUsed = true;
        return HandOver(call, account);
    }

    /// <summary>A login proves that the account has arrived, so the code that brought it serves no more.</summary>
    public static void Complete(AccountRecord account)
    {
        if (account.Player.IsCodeUsed)
            (account.TransferCode, account.PasswordHash, account.Player.IsCodeUsed) = (null, null, false);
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

    /// <summary>The stored hash that the password matches, or null. A code that has met too many wrong ones is refused.</summary>
    static string? CheckPassword(World world, Body body)
    {
        string code = Code(body);
        string? hash = world.Transact(store => store.FindByTransferCode(code)?.PasswordHash);
        if (hash is null)
            return null;
        // A guesser would otherwise try password after password on a code until one fits.
        using var check = world.TransferLockout.Begin(code)
            ?? throw new Refusal("The code is locked after too many wrong passwords.", ResultCode.WrongCodeOrPassword);
        bool isRight = Secrets.IsPassword(body.Text("password"), hash, world.Options.PasswordHasher);
        check.Report(isRight);
        return isRight ? hash : null;
    }

    /// <summary>The account, if its password was found right and has not changed since.</summary>
    static AccountRecord? FindByCode(Call call) =>
        call.Prepared is string checkedHash
        && call.Store.FindByTransferCode(Code(call.Body)) is { PasswordHash: { } hash } account
        && Secrets.AreEqual(hash, checkedHash)
            ? account
            : null;

    public static string Code(Body body) => body.Text("migrationCode").ToUpperInvariant();
}
