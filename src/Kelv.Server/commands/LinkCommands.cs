using System.Security.Cryptography;
using System.Text;

namespace Kelv.Server;

/// <summary>Linking an account to an outside sign-in, and getting it back through one.</summary>
static class LinkCommands
{
    const string Facebook = "facebook";
    const string PlayGames = "playGame";

    /// <summary>Each platform has four commands in a row from this one: link, unlink, restore and show.</summary>
    const int FirstCommand = 22001;

    static readonly string[] Platforms = [Facebook, "twitter", PlayGames, "gameCenter", "signInApple"];

    [Command(22050)]
    static object GetStatus(Call call) =>
        Reply.From(
            new { migrationCode = call.Account.TransferCode ?? "" },
            Platforms.ToDictionary(platform => platform, platform => call.Store.IsLinked(call.Account, platform))
        );

    [Command(22000, Access.EvenSuspected)]
    static object IssueKey(Call call)
    {
        call.Player.LinkKey = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        return new
        {
            result = 0,
            key = call.Player.LinkKey,
            facebookAppID = "kelv",
        };
    }

    [Command(22001), Command(22005), Command(22009), Command(22013), Command(22017)]
    static object Link(Call call)
    {
        int key = call.Body.Int("key");
        Refusal.Unless(key == call.Player.LinkKey, "The link key is wrong.", ResultCode.NotAuthorized);
        string user = ShownUser(call, challenge: key.ToString());
        if (
            call.Store.FindByLink(PlatformOf(call), user) is { } other
            && other != call.Account
            && !call.Body.Flag("overwrite")
        )
            return new { result = 1 };
        call.Store.Link(call.Account, PlatformOf(call), user);
        call.Player.LinkKey = null;
        return new { result = 0 };
    }

    [Command(22002), Command(22006), Command(22010), Command(22014), Command(22018)]
    static object Unlink(Call call) => new { canceled = call.Store.Unlink(call.Account, PlatformOf(call)) };

    [Command(22003, Access.Anyone), Command(22007, Access.Anyone), Command(22011, Access.Anyone)]
    [Command(22015, Access.Anyone), Command(22019, Access.Anyone)]
    static object Restore(Call call)
    {
        string user = ShownUser(call, challenge: call.Body.Text("pub"));
        var account = call.Store.FindByLink(PlatformOf(call), user)
            ?? throw new Refusal("No account is linked.", ResultCode.NotAuthorized);
        return TransferCommands.HandOver(call, account);
    }

    [Command(22004, Access.Anyone), Command(22008, Access.Anyone), Command(22012, Access.Anyone)]
    [Command(22016, Access.Anyone), Command(22020, Access.Anyone)]
    static object ShowAccount(Call call)
    {
        string user = ProvenUser(call, challenge: call.World.Options.PlatformProofSecret);
        if (PlatformOf(call) == PlayGames)
            call.Caller?.Player.ProvenPlayGamesUser = user;
        return TransferCommands.Introduce(call, call.Store.FindByLink(PlatformOf(call), user));
    }

    static string PlatformOf(Call call) => Platforms[(call.Number - FirstCommand) / 4];

    /// <summary>
    /// The game-services proof of a link or a restore holds no secret, so whoever knows the id can make it. It counts
    /// only after the question about that user, whose proof does.
    /// </summary>
    static string ShownUser(Call call, string challenge)
    {
        string user = ProvenUser(call, challenge);
        bool wasShown = PlatformOf(call) != PlayGames || call.Caller?.Player.ProvenPlayGamesUser == user;
        Refusal.Unless(wasShown, "The identity was not shown first.", ResultCode.NotAuthorized);
        return user;
    }

    /// <summary>A user id alone proves nothing, and only two platforms have a sign-in here that can vouch for one.</summary>
    /// <returns>The id's digest, which is all that is ever stored of it.</returns>
    static string ProvenUser(Call call, string challenge)
    {
        string platform = PlatformOf(call);
        string user = call.Body.Text($"{platform}UserID");
        bool isProven = platform switch
        {
            // The sign-in stand-in ends a user id in the digest of its token.
            Facebook => Secrets.AreEqual(user.Split('-')[^1], Secrets.Digest(call.Body.Text("facebookAccessToken"))),
            PlayGames => Secrets.AreEqual(
                call.Body.Text("validation"),
                Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes($"{user}:{challenge}")))
            ),
            _ => false,
        };
        Refusal.Unless(isProven && user != "", $"The {platform} identity is not proven.", ResultCode.NotAuthorized);
        return Secrets.Digest(user);
    }
}
