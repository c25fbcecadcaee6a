namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class SetLinkGameCenterSend : SetLinkSend
    {
        public string gameCenterUserID { get; set; } = "";
    }

    public IEnumerator SetLinkGameCenter(SetLinkGameCenterSend send) =>
        SetLink(Prot.Link_SetLinkGameCenter, send, [("gameCenterUserID", send.gameCenterUserID)]);

    public IEnumerator SendCancelLinkGameCenter() => Send(Prot.Link_CancelLinkGameCenter);

    public static void GetCancelLinkGameCenterReceive(JSON2Object json, out int canceled) =>
        canceled = ReadCanceled(json);

    public IEnumerator SendInfoGameCenter(string userID) =>
        Send(Prot.Link_GetInfoGameCenter, ("gameCenterUserID", userID));

    public static void GetInfoGameCenterReceive(JSON2Object json, out AccountData? data) =>
        data = LastResultIsOk ? new AccountData(json) : null;

    public IEnumerator SendRestoreLinkGameCenter(string publicKey, string userID) =>
        Send(Prot.Link_RestoreLinkGameCenter, ("pub", publicKey), ("gameCenterUserID", userID));

    public static void GetRestoreLinkGameCenterReceive(JSON2Object json, out MigrationData? data) =>
        data = LastResultIsOk ? new MigrationData(json) : null;
}
