using System.Security.Cryptography;

namespace Kelv.Server;

/// <summary>Linking an account to an outside sign-in, and getting it back through one.</summary>
static class LinkCommands
{
    const string Facebook = "facebook";
    const string PlayGames = "playGame";

    /// <summary>Each platform has four commands in a row from this one: link, unlink, restore and show.</summary>
    const int FirstCommand = 22001;

    static readonly string[] Platforms = [Facebook, "twitter", PlayGames, "gameCenter", "signInApple"];

    /// <summary>A platform user as the server keeps it: the digests of the id and of what proved it.</summary>
    readonly record struct Identity(string User, string Proof);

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

    /// <summary>
    /// A platform user already linked with another proof belongs to someone else, whom an overwrite must not rob of it.
    /// </summary>
    [Command(22001), Command(22005), Command(22009), Command(22013), Command(22017)]
    static object Link(Call call)
    {
        int key = call.Body.Int("key");
        Refusal.Unless(key == call.Player.LinkKey, "The link key is wrong.", ResultCode.NotAuthorized);
        var identity = ProvenUser(call);
        var linked = call.Store.FindLink(PlatformOf(call), identity.User);
        Refusal.Unless(
            linked is null || Secrets.AreEqual(linked.Proof, identity.Proof),
            "The platform user is linked with another proof.",
            ResultCode.NotAuthorized
        );
        if (linked is { Uuid: var other } && other != call.Account.Uuid && !call.Body.Flag("overwrite"))
            return new { result = 1 };
        call.Store.Link(call.Account, PlatformOf(call), identity.User, identity.Proof);
        call.Player.LinkKey = null;
        return new { result = 0 };
    }

    [Command(22002), Command(22006), Command(22010), Command(22014), Command(22018)]
    static object Unlink(Call call) => new { canceled = call.Store.Unlink(call.Account, PlatformOf(call)) };

    [Command(22003, Access.Anyone), Command(22007, Access.Anyone), Command(22011, Access.Anyone)]
    [Command(22015, Access.Anyone), Command(22019, Access.Anyone)]
    static object Restore(Call call) =>
        TransferCommands.HandOver(
            call,
            LinkedAccount(call) ?? throw new Refusal("No account is linked.", ResultCode.NotAuthorized)
        );

    [Command(22004, Access.Anyone), Command(22008, Access.Anyone), Command(22012, Access.Anyone)]
    [Command(22016, Access.Anyone), Command(22020, Access.Anyone)]
    static object ShowAccount(Call call) => TransferCommands.Introduce(call, LinkedAccount(call));

    static string PlatformOf(Call call) => Platforms[(call.Number - FirstCommand) / 4];

    /// <summary>
    /// The account that the platform user was linked to with the same proof. A proof unlike the one given at the link
    /// is answered as no link at all, so that a known id tells nothing of its account.
    /// </summary>
    static AccountRecord? LinkedAccount(Call call)
    {
        var identity = ProvenUser(call);
        return
            call.Store.FindLink(PlatformOf(call), identity.User) is var (uuid, proof)
            && Secrets.AreEqual(proof, identity.Proof)
            ? call.Store.FindByUuid(uuid)
            : null;
    }

    /// <summary>
    /// A user id alone proves nothing: the proof is what only the platform account's holder has, its sign-in's token,
    /// and only two platforms have a sign-in here that gives one.
    /// </summary>
    static Identity ProvenUser(Call call)
    {
        string platform = PlatformOf(call);
        string user = call.Body.Text($"{platform}UserID");
        string? proof = platform switch
        {
            // The social network's stand-in ends a user id in the digest of its token, which anyone can check.
            Facebook
                when call.Body.Text("facebookAccessToken") is var token
                    && Secrets.AreEqual(user.Split('-')[^1], Secrets.Digest(token)) => token,
            // The game services' proof is a digest of the id and the holder's token, which only the link can vouch for.
            PlayGames
                when call.Body.Text("validation") is { Length: 32 } validation && validation.All(Uri.IsHexDigit) =>
                validation.ToUpperInvariant(),
            _ => null,
        };
        Refusal.Unless(
            proof is not null && user != "",
            $"The {platform} identity is not proven.",
            ResultCode.NotAuthorized
        );
        return new(Secrets.Digest(user), Secrets.Digest($"{platform}:{proof}"));
    }
}
