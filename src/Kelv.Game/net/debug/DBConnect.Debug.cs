/*
 * Sends debug commands that set or query currencies, points, items, time and support data, or
 * reset counters. Each method packs its arguments under the command's own keys and returns the
 * enumerator from Send; values go out as given, and no reply is read here. Lists become JSON
 * through Rows or Ids, and sheet choices go through SheetChannel, which the event requests also
 * use.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>A present to put into the present box.</summary>
    public record DebugGifts(int type, int itemID, int itemQty, string comment);

    public sealed record DebugItem(int itemID, int itemQty);

    /// <summary>Sends any body to any command number.</summary>
    public IEnumerator DebugProtocolTest(JSON2Object? json, int ProtID) =>
        Send(new ProtCode("Debug_ProtocolTest", ProtID), json);

    public IEnumerator DebugSetMoney(int money) => Send(Prot.Debug_SetMoney, ("money", money));

    public IEnumerator DebugGetMoney() => Send(Prot.Debug_GetMoney);

    public IEnumerator DebugSetFreeGem(int freeGem) => Send(Prot.Debug_SetFreeGem, ("freeGem", freeGem));

    public IEnumerator DebugSetPaidGem(int paidGem) => Send(Prot.Debug_SetPaidGem, ("paidGem", paidGem));

    public IEnumerator DebugSetFriendPoint(int friendPoint) =>
        Send(Prot.Debug_SetFriendPoint, ("friendPoint", friendPoint));

    public IEnumerator DebugSetPlayerRankExp(int rank, int exp) =>
        Send(Prot.Debug_SetPlayerRankExp, ("rank", rank), ("exp", exp));

    public IEnumerator DebugSetStamina(int stamina) => Send(Prot.Debug_SetStamina, ("stamina", stamina));

    public IEnumerator DebugSetCeilingPt(int gacha_caseID, int setPt) =>
        Send(Prot.Debug_SetCeilingPt, ("gchid", gacha_caseID), ("setpt", setPt));

    public IEnumerator DebugSetEventPt(int event_id, int season_id, int setPt) =>
        Send(Prot.Debug_SetEventPt, ("evtid", event_id), ("ssnid", season_id), ("setpt", setPt));

    public IEnumerator DebugPushGifts(IEnumerable<DebugGifts> gifts) =>
        Send(Prot.Debug_PushGifts, ("gifts", GiftRows(gifts)));

    /// <summary>
    /// The keys here are itemID and itemQty, not the id and qty that ReduceTimeFreePractice sends.
    /// </summary>
    public IEnumerator DebugSetItems(IEnumerable<DebugItem> items) =>
        Send(Prot.Debug_SetItems, ("items", Rows(items, item => [("itemID", item.itemID), ("itemQty", item.itemQty)])));

    /// <summary>
    /// Takes the same input as DebugSetItems, but the rows and their list are named for skill
    /// items, so the ids must be skill item ids.
    /// </summary>
    public IEnumerator DebugSetSkillItems(IEnumerable<DebugItem> items) =>
        Send(
            Prot.Debug_SetSkillItems,
            ("skillItems", Rows(items, item => [("skillItemID", item.itemID), ("skillItemQty", item.itemQty)]))
        );

    /// <summary>
    /// Keys of the dictionary go out as id and its values as exp, so an id appears at most once in
    /// the request.
    /// </summary>
    public IEnumerator DebugEditBgmExp(OrderedDictionary<int, int> setBgmExpList) =>
        Send(Prot.Debug_SetBgmExp, ("bgmExpList", Rows(setBgmExpList, "id", "exp")));

    public IEnumerator DebugPushAvatars(IEnumerable<int> avatarIDs) =>
        Send(Prot.Debug_PushAvatars, ("avatarIDs", Ids(avatarIDs)));

    /// <summary>
    /// This and the next four resets carry no arguments, so a single entry cannot be picked out.
    /// </summary>
    public IEnumerator DebugResetLoginBonus() => Send(Prot.Debug_ResetLoginBonus);

    public IEnumerator DebugResetDailyGacha() => Send(Prot.Debug_ResetDailyGacha);

    public IEnumerator DebugResetQuest() => Send(Prot.Debug_ResetQuest);

    public IEnumerator DebugResetTradedGoodsCount() => Send(Prot.Debug_ResetTradedGoodsCount);

    public IEnumerator DebugResetShopGoodsCount() => Send(Prot.Debug_ResetShopGoodsCount);

    /// <summary>
    /// A rare sheet goes out as sheetchannel 20 and a normal one as 10.
    /// </summary>
    public IEnumerator DebugChangeBingoSheet(int openid, bool isRare, int sheetnum) =>
        Send(
            Prot.Debug_ChangeBingoSheet,
            ("openid", openid),
            ("sheetchannel", SheetChannel(isRare)),
            ("sheetnum", sheetnum)
        );

    /// <summary>
    /// All four arguments are plain ints, so swapping two still compiles; keep their order, or name
    /// them at the call.
    /// </summary>
    public IEnumerator DebugChangePrevSupportInfo(
        int friendSupportCount,
        int nonFriendSupportCount,
        int supportCountUpdated,
        int lastIncentiveReceived
    ) =>
        Send(
            Prot.Debug_ChangePrevSupportInfo,
            ("frsupcnt", friendSupportCount),
            ("nonfrsupcnt", nonFriendSupportCount),
            ("updated", supportCountUpdated),
            ("lastrcv", lastIncentiveReceived)
        );

    public IEnumerator DebugGetSubscriptionUpdateType() => Send(Prot.Debug_GetSubscriptionUpdateType);

    public IEnumerator DebugSetSubscriptionUpdateType(int type) =>
        Send(Prot.Debug_SetSubscriptionUpdateType, ("type", type));

    /// <summary>
    /// Held as a long: Unix seconds outgrow an int after 2147483647.
    /// </summary>
    public IEnumerator DebugSetLocalTime(long localUnixTime) =>
        Send(Prot.Debug_DebugSetLocalTime, ("dt", localUnixTime));

    public IEnumerator DebugResetLocalTime() => Send(Prot.Debug_DebugResetLocalTime);

    /// <summary>
    /// Mixes numbers and text in one row: type, item id and amount are ints, comment is a string.
    /// </summary>
    static JSON2Array GiftRows(IEnumerable<DebugGifts> gifts) =>
        Rows(gifts, gift =>
            [("type", gift.type), ("itemID", gift.itemID), ("itemQty", gift.itemQty), ("comment", gift.comment)]
        );
}
