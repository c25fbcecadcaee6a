/*
 * Sends the event commands for points, reward choices, bingo roulette, box gacha and duets. Except
 * for GetEventPointRewardList, each request names its event by openid. Boolean choices are turned
 * into channel numbers before sending, and replies are not read here.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public static class BingoSheetChannel
    {
        /// <summary>
        /// These numbers go out as sheetchannel, so they have to stay what the server expects.
        /// </summary>
        public const int NORMAL = 10;
        public const int RARE = 20;
    }

    public static class BingoModeChannel
    {
        /// <summary>
        /// Sent under mode. The numbers equal those of BingoSheetChannel, but the two sets are
        /// independent, so one should not stand in for the other.
        /// </summary>
        public const int NORMAL = 10;
        public const int AUTO = 20;
    }

    public IEnumerator GetEventPointRewardList() => Send(Prot.Event_GetEventPointRewardList);

    public IEnumerator GetEventTotalPoint(int open_id) => Send(Prot.Event_GetEventTotalPoint, ("openid", open_id));

    public IEnumerator GetEventMySeasonPoint(int open_id) =>
        Send(Prot.Event_GetEventMySeasonPoint, ("openid", open_id));

    public IEnumerator GetEventRewardChoice(int open_id) => Send(Prot.Event_GetEventRewardChoice, ("openid", open_id));

    public IEnumerator SetEventRewardChoice(int open_id, int choice_id) =>
        Send(Prot.Event_SetEventRewardChoice, ("openid", open_id), ("choiceid", choice_id));

    public IEnumerator GetBingoSheetState(int open_id) => Send(Prot.Event_GetBingoSheetState, ("openid", open_id));

    /// <summary>
    /// A rare sheet spun by hand sends sheetchannel 20 and mode 10; a normal one in auto mode sends
    /// 10 and 20.
    /// </summary>
    public IEnumerator SpinRoulette(int open_id, bool isRare, bool isAutoMode) =>
        Send(
            Prot.Event_SpinRoulette,
            ("openid", open_id),
            ("sheetchannel", SheetChannel(isRare)),
            ("mode", isAutoMode ? BingoModeChannel.AUTO : BingoModeChannel.NORMAL)
        );

    public IEnumerator GoToNextBingoSheet(int open_id, bool isRare) =>
        Send(Prot.Event_GoToNextBingoSheet, ("openid", open_id), ("sheetchannel", SheetChannel(isRare)));

    public IEnumerator BoxGacha(int open_id, int runCount) =>
        Send(Prot.Event_BoxGacha, ("openid", open_id), ("runcount", runCount));

    public IEnumerator GetBoxGachaSheetItem(int open_id) => Send(Prot.Event_GetBoxGachaSheetItem, ("openid", open_id));

    public IEnumerator GoToNextBoxGachaSheetItem(int open_id) =>
        Send(Prot.Event_GoToNextBoxGachaSheetItem, ("openid", open_id));

    public IEnumerator GetDuetCharaList(int openid) => Send(Prot.Event_GetDuetCharaList, ("openid", openid));

    public IEnumerator UseDuetItem(int open_id, int charaid, int itemid) =>
        Send(Prot.Event_UseDuetItem, ("openid", open_id), ("charaid", charaid), ("itemid", itemid));

    public IEnumerator GetHighScoreMissionRewardList(int open_id) =>
        Send(Prot.Event_GetHighScoreMissionRewardList, ("openid", open_id));

    /// <summary>
    /// SpinRoulette, GoToNextBingoSheet and DebugChangeBingoSheet all get their channel here, so a
    /// change reaches the three.
    /// </summary>
    static int SheetChannel(bool isRare) => isRare ? BingoSheetChannel.RARE : BingoSheetChannel.NORMAL;
}
