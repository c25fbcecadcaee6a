namespace KelvApp;

public sealed partial class DBConnect
{
    public static class BingoSheetChannel
    {
        public const int NORMAL = 10;
        public const int RARE = 20;
    }

    public static class BingoModeChannel
    {
        public const int NORMAL = 10;
        public const int AUTO = 20;
    }

    public IEnumerator GetEventPointRewardList() => Send(Prot.Event_GetEventPointRewardList);

    public IEnumerator GetEventTotalPoint(int openid) => Send(Prot.Event_GetEventTotalPoint, ("openid", openid));

    public IEnumerator GetEventMySeasonPoint(int openid) => Send(Prot.Event_GetEventMySeasonPoint, ("openid", openid));

    public IEnumerator GetEventRewardChoice(int openid) => Send(Prot.Event_GetEventRewardChoice, ("openid", openid));

    public IEnumerator SetEventRewardChoice(int openid, int choiceid) =>
        Send(Prot.Event_SetEventRewardChoice, ("openid", openid), ("choiceid", choiceid));

    public IEnumerator GetBingoSheetState(int openid) => Send(Prot.Event_GetBingoSheetState, ("openid", openid));

    public IEnumerator SpinRoulette(int openid, bool isRare, bool isAutoMode) =>
        Send(
            Prot.Event_SpinRoulette,
            ("openid", openid),
            ("sheetchannel", SheetChannel(isRare)),
            ("mode", isAutoMode ? BingoModeChannel.AUTO : BingoModeChannel.NORMAL)
        );

    public IEnumerator GoToNextBingoSheet(int openid, bool isRare) =>
        Send(Prot.Event_GoToNextBingoSheet, ("openid", openid), ("sheetchannel", SheetChannel(isRare)));

    public IEnumerator BoxGacha(int openid, int runCount) =>
        Send(Prot.Event_BoxGacha, ("openid", openid), ("runcount", runCount));

    public IEnumerator GetBoxGachaSheetItem(int openid) => Send(Prot.Event_GetBoxGachaSheetItem, ("openid", openid));

    public IEnumerator GoToNextBoxGachaSheetItem(int openid) =>
        Send(Prot.Event_GoToNextBoxGachaSheetItem, ("openid", openid));

    public IEnumerator GetDuetCharaList(int openid) => Send(Prot.Event_GetDuetCharaList, ("openid", openid));

    public IEnumerator UseDuetItem(int openid, int charaid, int itemid) =>
        Send(Prot.Event_UseDuetItem, ("openid", openid), ("charaid", charaid), ("itemid", itemid));

    public IEnumerator GetHighScoreMissionRewardList(int openid) =>
        Send(Prot.Event_GetHighScoreMissionRewardList, ("openid", openid));

    static int SheetChannel(bool isRare) => isRare ? BingoSheetChannel.RARE : BingoSheetChannel.NORMAL;
}
