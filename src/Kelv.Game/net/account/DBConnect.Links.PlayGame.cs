namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class SetLinkPlayGameSend : SetLinkSend
    {
        public string playGameUserID { get; set; } = "";
        public string validation { get; set; } = "";
    }

    public IEnumerator SetLinkPlayGame(SetLinkPlayGameSend send) =>
        SetLink(
            Prot.Link_SetLinkPlayGame,
            send,
            [("playGameUserID", send.playGameUserID), ("validation", send.validation)]
        );

    public IEnumerator SendCancelLinkPlayGame() => Send(Prot.Link_CancelLinkPlayGame);

    public static void GetCancelLinkPlayGameReceive(JSON2Object json, out int canceled) =>
        canceled = ReadCanceled(json);

    public IEnumerator SendInfoPlayGame(string userID, string validation) =>
        Send(Prot.Link_GetInfoPlayGame, ("playGameUserID", userID), ("validation", validation));

    public static void GetInfoPlayGameReceive(JSON2Object json, out AccountData? data) =>
        data = LastResultIsOk ? new AccountData(json) : null;

    public IEnumerator SendRestoreLinkPlayGame(string publicKey, string userID, string validation) =>
        Send(Prot.Link_RestoreLinkPlayGame, ("pub", publicKey), ("playGameUserID", userID), ("validation", validation));

    public static void GetRestoreLinkPlayGameReceive(JSON2Object json, out MigrationData? data) =>
        data = LastResultIsOk ? new MigrationData(json) : null;
}
