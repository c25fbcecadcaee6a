/*
 * Sends the tutorial's own versions of commands such as drawing cards, growing them and receiving
 * gifts. Apart from SkipTutorial, each request carries tutchn and tutstep, so the server gets the
 * new position together with what is granted. The methods only build the body and return the
 * coroutine from Send; the caller runs it and reads the reply. The position arguments are plain
 * integers, so check their order at each call.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>
    /// A card and its level, which Tutorial_PushMultiCards writes as cdid and cdlv.
    /// </summary>
    public sealed record PushMultiCardsOne(int m_cdid, int m_cdlv);

    /// <summary>
    /// Hands its values to DebugGifts, so GiftRows can write it like the other gifts.
    /// </summary>
    public sealed record TutorialPushGiftOne(int type, int itemID, int itemQty, string comment)
        : DebugGifts(type, itemID, itemQty, comment);

    /// <summary>Records that the player has reached a step. The other commands here do the same while granting something.</summary>
    public IEnumerator SetTutorialStep(int tutchn, int tutstep) =>
        Send(Prot.Tutorial_SetTutorialStep, ("tutchn", tutchn), ("tutstep", tutstep));

    /// <summary>
    /// Sends only a type, with no channel or step.
    /// </summary>
    public IEnumerator SkipTutorial(int type) => Send(Prot.Tutorial_SkipTutorial, ("type", type));

    /// <summary>
    /// The full name and its two parts are sent as separate members; nothing here checks that they
    /// agree.
    /// </summary>
    public IEnumerator TutorialSetUserHeroineName(
        string name,
        string familyName,
        string givenName,
        int mon,
        int day,
        int tutchn,
        int tutstep
    ) =>
        Send(
            Prot.Tutorial_SetUserHeroineName,
            ("name", name),
            ("familyName", familyName),
            ("givenName", givenName),
            ("mon", mon),
            ("day", day),
            ("tutchn", tutchn),
            ("tutstep", tutstep)
        );

    /// <summary>Unlike the others, this takes the step before the channel.</summary>
    public IEnumerator TutorialRunGacha(int gachaGoodsID, IEnumerable<int> cardIDs, int tutstep, int tutchn) =>
        Send(
            Prot.Tutorial_RunGacha,
            ("gachaGoodsID", gachaGoodsID),
            ("tutstep", tutstep),
            ("tutchn", tutchn),
            ("gachaDropIDs", Ids(cardIDs))
        );

    /// <summary>Despite the name, this is the practice lesson's card growth.</summary>
    public IEnumerator Tutorial_AddFreeGem(GrowCardsSend growCards, int tutchn, int tutstep) =>
        Send(
            Prot.Tutorial_AddFreeGem,
            [("items", growCards.ItemRows), .. growCards.Growth, ("tutchn", tutchn), ("tutstep", tutstep)]
        );

    /// <summary>
    /// Items and money go in one request, so both belong to the same step.
    /// </summary>
    public IEnumerator Tutorial_AddMoneyItems(IEnumerable<ConnectItem> items, int money, int tutchn, int tutstep) =>
        Send(
            Prot.Tutorial_AddMoneyItems,
            ("items", ItemRows(items)),
            ("money", money),
            ("tutchn", tutchn),
            ("tutstep", tutstep)
        );

    public IEnumerator TutorialPushCard(int cdid, int cdlv, int tutchn, int tutstep) =>
        Send(Prot.Tutorial_PushCard, ("cdid", cdid), ("cdlv", cdlv), ("tutchn", tutchn), ("tutstep", tutstep));

    /// <summary>
    /// Writes one row per card: m_cdid 10 with m_cdlv 3 becomes cdid 10, cdlv 3. TutorialPushCard
    /// sends the same two keys directly in the body instead.
    /// </summary>
    public IEnumerator Tutorial_PushMultiCards(IEnumerable<PushMultiCardsOne> cards, int tutchn, int tutstep) =>
        Send(
            Prot.Tutorial_PushMultiCards,
            ("cards", Rows(cards, card => [("cdid", card.m_cdid), ("cdlv", card.m_cdlv)])),
            ("tutchn", tutchn),
            ("tutstep", tutstep)
        );

    /// <summary>
    /// Reuses the members that OpenCardPanelsSend builds and adds the position after them.
    /// </summary>
    public IEnumerator TutorialOpenCardPanels(OpenCardPanelsSend send, int tutchn, int tutstep) =>
        Send(Prot.Tutorial_OpenCardPanels, [.. send.Members, ("tutchn", tutchn), ("tutstep", tutstep)]);

    public IEnumerator Tutorial_PushGifts(IEnumerable<TutorialPushGiftOne> gifts, int tutchn, int tutstep) =>
        Send(Prot.Tutorial_PushGifts, ("gifts", GiftRows(gifts)), ("tutchn", tutchn), ("tutstep", tutstep));

    /// <summary>
    /// The numbers are sent as slotIDs, so they must be gift slots and not item IDs.
    /// </summary>
    public IEnumerator TutorialReceiveGifts(IEnumerable<int> slot, int tutchn, int tutstep) =>
        Send(Prot.Tutorial_ReceiveGifts, ("slotIDs", Ids(slot)), ("tutchn", tutchn), ("tutstep", tutstep));
}
