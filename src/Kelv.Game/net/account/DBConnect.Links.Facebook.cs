namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class SetLinkFacebookSend : SetLinkSend
    {
        public string facebookUserID { get; set; } = "";
        public string facebookAccessToken { get; set; } = "";
    }

    public IEnumerator SetLinkFacebook(SetLinkFacebookSend send) =>
        SetLink(
            Prot.Link_SetLinkFacebook,
            send,
            [("facebookUserID", send.facebookUserID), ("facebookAccessToken", send.facebookAccessToken)]
        );

    public IEnumerator SendCancelLinkFacebook() => Send(Prot.Link_CancelLinkFacebook);

    public static void GetCancelLinkFacebookReceive(JSON2Object json, out int canceled) =>
        canceled = ReadCanceled(json);

    public IEnumerator SendInfoFacebook(string userID, string accessToken) =>
        Send(Prot.Link_GetInfoFacebook, ("facebookUserID", userID), ("facebookAccessToken", accessToken));

    public static void GetInfoFacebookReceive(JSON2Object json, out AccountData? data) =>
        data = LastResultIsOk ? new AccountData(json) : null;

    public IEnumerator SendRestoreLinkFacebook(string publicKey, string userID, string accessToken) =>
        Send(
            Prot.Link_RestoreLinkFacebook,
            ("pub", publicKey),
            ("facebookUserID", userID),
            ("facebookAccessToken", accessToken)
        );

    public static void GetRestoreLinkFacebookReceive(JSON2Object json, out MigrationData? data) =>
        data = LastResultIsOk ? new MigrationData(json) : null;
}
