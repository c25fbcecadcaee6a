namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class SetLinkTwitterSend : SetLinkSend
    {
        public string twitterUserID { get; set; } = "";
        public string twitterAuthToken { get; set; } = "";
        public string twitterAuthTokenSecret { get; set; } = "";
    }

    public IEnumerator SetLinkTwitter(SetLinkTwitterSend send) =>
        SetLink(
            Prot.Link_SetLinkTwitter,
            send,
            [
                ("twitterUserID", send.twitterUserID),
                ("twitterAuthToken", send.twitterAuthToken),
                ("twitterAuthTokenSecret", send.twitterAuthTokenSecret),
            ]
        );

    public IEnumerator SendCancelLinkTwitter() => Send(Prot.Link_CancelLinkTwitter);

    public static void GetCancelLinkTwitterReceive(JSON2Object json, out int canceled) => canceled = ReadCanceled(json);

    public IEnumerator SendInfoTwitter(string userID, string authToken, string authTokenSecret) =>
        Send(
            Prot.Link_GetInfoTwitter,
            ("twitterUserID", userID),
            ("twitterAuthToken", authToken),
            ("twitterAuthTokenSecret", authTokenSecret)
        );

    public static void GetInfoTwitterReceive(JSON2Object json, out AccountData? data) =>
        data = LastResultIsOk ? new AccountData(json) : null;

    public IEnumerator SendRestoreLinkTwitter(
        string publicKey,
        string userID,
        string authToken,
        string authTokenSecret
    ) =>
        Send(
            Prot.Link_RestoreLinkTwitter,
            ("pub", publicKey),
            ("twitterUserID", userID),
            ("twitterAuthToken", authToken),
            ("twitterAuthTokenSecret", authTokenSecret)
        );

    public static void GetRestoreLinkTwitterReceive(JSON2Object json, out MigrationData? data) =>
        data = LastResultIsOk ? new MigrationData(json) : null;
}
