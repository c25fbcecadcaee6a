using System.Security.Cryptography;

namespace Kelv.Server;

/// <summary>What the title asks before a player is in.</summary>
static class LoginCommands
{
    public const int ServiceInfo = 5;
    public const int NewUser = 2;

    const int ServerVersion = 13400;
    const long NoVersionSuffices = 9_999_999_999;

    [Command(ServiceInfo, Access.Anyone)]
    static object GetServiceInfo(Call call) =>
        new
        {
            minappver = call.World.Conditions.RequiresUpdate ? NoVersionSuffices : 0,
            siteUrl = call.World.Url,
            twitterUrl = call.World.Url,
            playStoreUrl = call.World.Url + "info/update.html",
            appStoreUrl = call.World.Url + "info/update.html",
            attUrl = call.World.Url + "info/trackingdetail.html",
            newsTitle = "ただいまメンテナンスを行っています。|終了まで、しばらくお待ちください。",
            newsTime = "終了時刻は未定です",
        };

    [Command(NewUser, Access.Anyone)]
    static object CreateUser(Call call)
    {
        var (pub, key) = Secrets.Agree(call.Body.Text("pub"));
        var account = call.Store.Create(key);
        return Reply.From(new { uuid = account.Uuid, pub }, OpenSession(call, account));
    }

    // The date is the device's local time in an unknown zone, so its freshness cannot be judged.
    [Command(3, Access.Anyone)]
    static object Login(Call call)
    {
        var account = call.Store.FindByUuid(call.Body.Text("uuid"))
            ?? throw new Refusal("There is no such user.", ResultCode.UserNotFound);
        bool IsSignedBy(string key) => Secrets.IsSigned(call.Body.Text("date"), call.Body.Text("hash"), key);

        // Told this, the device starts a new player; any other refusal would keep it from the title for good.
        Refusal.Unless(
            !account.Player.RetiredKeys.Exists(IsSignedBy),
            "The user has moved to another device.",
            ResultCode.UserNotFound
        );
        bool hasArrived = account.Player.ArrivingKey is { } arriving && IsSignedBy(arriving);
        Refusal.Unless(hasArrived || IsSignedBy(account.Key), "The hash is wrong.", ResultCode.NotAuthorized);
        TransferCommands.Complete(account, hasArrived);
        // An earlier version kept any channel that a caller named; the record is read and written at every command.
        foreach (int channel in account.Player.TutorialSteps.Keys.ToList())
            if (!Player.IsTutorialChannel(channel, call.Tables))
                account.Player.TutorialSteps.Remove(channel);
        return OpenSession(call, account);
    }

    /// <summary>Says that the login has reached the home screen. Despite its name in the client, the session goes on.</summary>
    [Command(4)]
    static void LoginFinished(Call call) { }

    [Command(23100, Access.EvenSuspected)]
    static object GetSuspicionLevel(Call call)
    {
        var conditions = call.World.Conditions;
        call.Player.SuspicionPass = conditions.MayClear(call.Account.ShowId) ? call.World.Random.Next(10_000) : null;
        return new { susLv = conditions.SuspicionOf(call.Account.ShowId), pass = $"{call.Player.SuspicionPass:0000}" };
    }

    [Command(23101, Access.EvenSuspected)]
    static object AnswerSuspicion(Call call)
    {
        var conditions = call.World.Conditions;
        if (
            conditions.MayClear(call.Account.ShowId)
            && int.TryParse(call.Body.Text("pass"), out int typed)
            && typed == call.Player.SuspicionPass
        )
            conditions.ClearSuspicion(call.Account.ShowId);
        call.Player.SuspicionPass = null;
        return new { aftersusLv = conditions.SuspicionOf(call.Account.ShowId) };
    }

    /// <summary>Ends the account's earlier session, on whichever device it was.</summary>
    static object OpenSession(Call call, AccountRecord account)
    {
        string sid = RandomNumberGenerator.GetHexString(40, lowercase: true);
        (account.SessionDigest, account.LastCounter) = (Secrets.Digest(sid), 0);
        account.Player.SessionOpenedAt = call.World.Now;
        call.Store.Save(account);
        return new
        {
            sid,
            svrver = ServerVersion,
            showID = account.ShowId,
            username = account.Player.Name,
            tutsteps = account.Player.TutorialSteps.Select(entry => new { chn = entry.Key, step = entry.Value }),
        };
    }
}
