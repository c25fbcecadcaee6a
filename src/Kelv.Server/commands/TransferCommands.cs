using System.Security.Cryptography;

namespace Kelv.Server;

/// <summary>Moving an account to another device by code and password.</summary>
static class TransferCommands
{
    /// <summary>Without the letters and digits that are mistaken for each other.</summary>
    const string CodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    const int CodeLength = 10;

    /// <summary>More devices than a player leaves in years; beyond them the oldest is merely refused, not told it left.</summary>
    const int KeptRetiredKeys = 32;

    /// <summary>A new code ends a transfer whose device never logged in: it is told that the account has moved on.</summary>
    [Command(10300, Prepare = nameof(HashPassword))]
    static object IssueCode(Call call)
    {
        call.Account.PasswordHash = (string)call.Prepared!;
        call.Account.TransferCode = RandomNumberGenerator.GetString(CodeLetters, CodeLength);
        if (call.Player.ArrivingKey is { } arriving)
            Retire(call.Player, arriving);
        call.Store.ForgetTransferTries(call.Account.Uuid);
        (call.Player.IsCodeUsed, call.Player.ArrivingKey) = (false, null);
        return new { migrationCode = call.Account.TransferCode };
    }

    [Command(10303, Access.Anyone, Prepare = nameof(CheckPassword))]
    static object ShowAccount(Call call) => Introduce(call, FindByCode(call));

    /// <summary>
    /// A code moves the account to one device. The earlier device keeps its key until that one logs in, so a key that
    /// never arrives loses nothing: the earlier device goes on, and a new code from it can move the account again.
    /// </summary>
    [Command(10301, Access.Anyone, Prepare = nameof(CheckPassword))]
    static object Transfer(Call call)
    {
        var account = FindByCode(call);
        (string pub, account.Player.ArrivingKey) = Secrets.Agree(call.Body.Text("pub"));
        account.Player.IsCodeUsed = true;
        call.Store.Save(account);
        return new
        {
            uuid = account.Uuid,
            pub,
            showID = account.ShowId,
        };
    }

    /// <summary>
    /// A login proves that the account has arrived, so the code that brought it serves no more and the earlier device
    /// has left. A login with the earlier key leaves the transfer under way.
    /// </summary>
    public static void Complete(AccountRecord account, bool hasArrived)
    {
        var player = account.Player;
        // An earlier version gave the new key at the transfer itself, so any login completes its transfers.
        if (!player.IsCodeUsed || (player.ArrivingKey is not null && !hasArrived))
            return;
        if (player.ArrivingKey is { } arriving)
        {
            Retire(player, account.Key);
            account.Key = arriving;
        }
        (account.TransferCode, account.PasswordHash, player.IsCodeUsed, player.ArrivingKey) = (null, null, false, null);
    }

    static void Retire(Player player, string key)
    {
        player.RetiredKeys.Add(key);
        // Each login key is a device that may still come back; the record is read at every command.
        if (player.RetiredKeys.Count > KeptRetiredKeys)
            player.RetiredKeys.RemoveRange(0, player.RetiredKeys.Count - KeptRetiredKeys);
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
        Retire(account.Player, account.Key);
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
    /// wrong ones are refused alike, and each costs the same reads, one hash and, after the answer, one write of its
    /// count, so that neither the answer nor its time, nor that of the next request, tells whether the code exists.
    /// </summary>
    static string CheckPassword(World world, Body body)
    {
        string code = Code(body);
        using var reading = world.TransferLockout.Read(code);
        var tries = world.Transact(store => store.ReadTransferTries(code));
        // A guesser would otherwise try password after password on a code until one fits.
        using var check = tries.Hash is not null
            ? world.TransferLockout.Begin(code, tries.Failures, tries.FailedAt)
            : null;
        bool isRight = Secrets.IsPassword(
            body.Text("password"),
            check is null ? world.UnknownPasswordHash : tries.Hash!,
            world.Options.PasswordHasher
        );
        check?.Report(isRight);
        world.AfterAnswer(() => StoreCounts(world, code, tries, hasVerdict: check is not null));
        return check is not null && isRight ? tries.Hash! : throw WrongCodeOrPassword();
    }

    static void StoreCounts(World world, string code, AccountStore.TransferTries tries, bool hasVerdict)
    {
        try
        {
            var (failed, failedAt) = world.TransferLockout.Current(code) ?? (tries.Failures, tries.FailedAt);
            world.Transact(store =>
            {
                store.KeepTransferTries(tries.Uuid, tries.Hash ?? world.UnknownPasswordHash, failed, failedAt);
                return 0;
            });
        }
        finally
        {
            if (hasVerdict)
                world.TransferLockout.Stored(code);
        }
    }

    public static Refusal WrongCodeOrPassword() =>
        new("The code or the password is wrong.", ResultCode.WrongCodeOrPassword);

    /// <summary>
    /// The account, if its password was found right and has not changed since, and its code has not moved it yet: a
    /// second device told that the account was moved to it would find it gone at its first login.
    /// </summary>
    static AccountRecord FindByCode(Call call) =>
        call.Prepared is string checkedHash
        && call.Store.FindByTransferCode(Code(call.Body))
            is { PasswordHash: { } hash, Player.IsCodeUsed: false } account
        && Secrets.AreEqual(hash, checkedHash)
            ? account
            : throw WrongCodeOrPassword();

    public static string Code(Body body) => body.Text("migrationCode").ToUpperInvariant();
}
