namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class SetLinkSignInAppleSend : SetLinkSend
    {
        public string signInAppleUserID { get; set; } = "";
    }

    public IEnumerator SetLinkSignInApple(SetLinkSignInAppleSend send) =>
        SetLink(Prot.Link_SetLinkSignInApple, send, [("signInAppleUserID", send.signInAppleUserID)]);

    public IEnumerator SendCancelLinkSignInApple() => Send(Prot.Link_CancelLinkSignInApple);

    public static void GetCancelLinkSignInAppleReceive(JSON2Object json, out int canceled) =>
        canceled = ReadCanceled(json);

    public IEnumerator SendInfoSignInApple(string userID) =>
        Send(Prot.Link_GetInfoSignInApple, ("signInAppleUserID", userID));

    public static void GetInfoSignInAppleReceive(JSON2Object json, out AccountData? data) =>
        data = LastResultIsOk ? new AccountData(json) : null;

    public IEnumerator SendRestoreLinkSignInApple(string publicKey, string userID) =>
        Send(Prot.Link_RestoreLinkSignInApple, ("pub", publicKey), ("signInAppleUserID", userID));

    public static void GetRestoreLinkSignInAppleReceive(JSON2Object json, out MigrationData? data) =>
        data = LastResultIsOk ? new MigrationData(json) : null;
}
