namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>The player's transfer code, and 1 for each platform that is linked.</summary>
    public sealed class LinkData(JSON2Object json)
    {
        public string migrationCode { get; } = json.getString("migrationCode");
        public int facebook { get; } = json.getInt("facebook");
        public int twitter { get; } = json.getInt("twitter");
        public int playGame { get; } = json.getInt("playGame");
        public int gameCenter { get; } = json.getInt("gameCenter");
        public int signInApple { get; } = json.getInt("signInApple");
    }

    public sealed class GenerateLinkKeySend
    {
        public int type { get; set; }
    }

    public sealed class GenerateLinkKeyReceive(JSON2Object json)
    {
        public int key { get; } = json.getInt("key");
        public string facebookAppID { get; } = json.getString("facebookAppID");
        public string twitterApiKey { get; } = json.getString("twitterApiKey");
        public string twitterApiSecretKey { get; } = json.getString("twitterApiSecretKey");
    }

    public abstract class SetLinkSend
    {
        /// <summary>From <see cref="GenerateLinkKeyReceive"/>.</summary>
        public int key { get; set; }

        /// <summary>1 once the player has agreed to take the link away from another account.</summary>
        public int overwrite { get; set; }
    }

    public IEnumerator SendLinkStatus() => Send(Prot.Link_GetLinkedStatus);

    public static void GetLinkStatusReceive(JSON2Object json, out LinkData? data) =>
        data = LastResultIsOk ? new LinkData(json) : null;

    public IEnumerator GenerateLinkKey(GenerateLinkKeySend send) =>
        Send(Prot.Link_GenerateLinkKey, ("type", send.type));

    IEnumerator SetLink(ProtCode prot, SetLinkSend send, BodyMember[] user) =>
        Send(prot, [("key", send.key), .. user, ("overwrite", send.overwrite)]);

    static int ReadCanceled(JSON2Object json) => LastResultIsOk ? json.getInt("canceled") : 0;
}
