/*
 * Builds the requests that rename and save decks. The battle, concert, member-top and home savers
 * share the command Card_UpdateDecks and differ in how they pick slots and in the keys sent beside
 * them. Apart from the home row, slots pass through BattleDecks, ConcertDecks or MiniDeck into
 * Deck, which writes cards, assists and avatars as parallel arrays, so all three must come from
 * the same slots in the same order.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public IEnumerator UpdateDeckName(int deckID, string name) =>
        Send(Prot.Card_UpdateDeckName, ("dkid", deckID), ("name", name));

    public IEnumerator UpdateDecks_Battle(IEnumerable<BattleDeck>? decks, int activeDeck) =>
        Send(Prot.Card_UpdateDecks, ("decks", BattleDecks(decks)), ("acdkid", activeDeck));

    public IEnumerator UpdateDecks_Concert(IEnumerable<ConcertDeck>? decks, int activeDeck) =>
        Send(Prot.Card_UpdateDecks, ("decks", ConcertDecks(decks, zeroAvatars: true)), ("acdkid", activeDeck));

    public IEnumerator UpdateDecksMemberTop(SDDeck deck, int posterID)
    {
        foreach (var (position, slot) in deck.m_CardSlot.Index())
            Util.Tr($"{deck.m_CardSlot.Count}UpdateDecksMemberTop_SLOT_{slot.m_SlotID}___{position}");
        // Only slot ids of 0 and up are sent: 5, -1, 0 goes out as 5, 0. The battle filter does
        // the reverse, dropping 0 and keeping -1.
        var body = Body(
            ("decks", JSON2Array.of([MiniDeck([.. deck.m_CardSlot.Where(slot => slot.m_SlotID >= 0)])])),
            ("acdkid", 0)
        );
        // While SealPoster is set the key is left out altogether, not sent as 0.
        if (!Tutorial.SealPoster)
            body.putInt("posterid", posterID);
        return Send(Prot.Card_UpdateDecks, body);
    }

    public IEnumerator UpdateDecks_Home(HomeDeck homeDeck, SDDeck sdDeck, int bgID, int musicID)
    {
        // The home row carries cards alone, with no assist or avatar arrays, so it does not go
        // through Deck.
        var home = Body(("deckID", HomeDeck.DECK_ID), ("cardSlotIDs", Ids(homeDeck.m_CardSlot)));
        // The SD slots are passed on unfiltered here, so negative ids go out too.
        var decks = JSON2Array.of([MiniDeck(sdDeck.m_CardSlot), home]);
        return Send(Prot.Card_UpdateDecks, ("decks", decks), ("acdkid", 0), ("hmbgid", bgID), ("hmmscid", musicID));
    }

    /// <summary>The supporter's place, slot -1, counts as filled.</summary>
    static JSON2Array BattleDecks(IEnumerable<BattleDeck>? decks) => Decks(decks, deck =>
        {
            // Listed once so that the three arrays below stay in step: slots 7, 0, -1 give two
            // cards, two assists and two avatars.
            var filled = deck.m_CardSlot.Where(slot => slot.m_SlotID != 0).ToList();
            return Deck(
                deck.m_DeckID,
                filled.Select(slot => slot.m_SlotID),
                filled.Select(slot => slot.m_AssistSlotID),
                filled.Select(slot => slot.GetServerAvatarID())
            );
        });

    /// <summary>Concerts have no costumes: saving sends a 0 for each member, starting a quest sends none at all.</summary>
    static JSON2Array ConcertDecks(IEnumerable<ConcertDeck>? decks, bool zeroAvatars = false) => Decks(decks, deck =>
        {
            var filled = deck.m_Slots.Where(slot => slot.m_SlotID != 0).ToList();
            return Deck(
                deck.m_DeckID,
                filled.Select(slot => slot.m_SlotID),
                filled.Select(slot => slot.m_AssistSlotID),
                new int[zeroAvatars ? filled.Count : 0]
            );
        });

    /// <summary>
    /// Assists are all 0, one for each slot, which keeps the arrays equally long.
    /// </summary>
    static JSON2Object MiniDeck(IReadOnlyList<SDDeck.One> slots) =>
        Deck(
            SDDeck.DECK_ID,
            slots.Select(slot => slot.m_SlotID),
            new int[slots.Count],
            slots.Select(slot => slot.GetServerAvatarID())
        );

    /// <summary>The server wants at least one deck, so "no change" is deck 0.</summary>
    static JSON2Array Decks<T>(IEnumerable<T>? decks, Func<T, JSON2Object> write) =>
        JSON2Array.of((decks ?? []).Select(write).DefaultIfEmpty(Body(("deckID", 0), ("cardSlotIDs", Ids()))));

    static JSON2Object Deck(int id, IEnumerable<int> cards, IEnumerable<int> assists, IEnumerable<int> avatars) =>
        Body(("deckID", id), ("cardSlotIDs", Ids(cards)), ("ascardSlotIDs", Ids(assists)), ("avatarIDs", Ids(avatars)));
}
