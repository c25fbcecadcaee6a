namespace KelvApp;

public sealed partial class UserData
{
    const int FirstBattleDeckId = 1;
    const int FirstConcertDeckId = 51;
    const int DeckIdsPerKind = 10;

    public HomeDeck m_HomeDeck = new();
    public SDDeck m_SDDeck = new();
    public BattleDeckList m_BattleDecks = new();
    public ConcertDeckList m_ConcertDecks = new();

    // A table without a deck count still gives one deck of each kind: the active deck and its wrap need one.
    static int DeckCount => Math.Max(Master.mUtility.card_deck_max, 1);

    public void LoadDeckListDB(JSON2Object reply)
    {
        var indices = Enumerable.Range(0, DeckCount);
        m_BattleDecks.m_Deck.Refill(indices.Select(index => new BattleDeck(index)));
        m_ConcertDecks.m_Deck.Refill(indices.Select(index => new ConcertDeck(index)));
        m_BattleDecks.m_ActiveIndex = ActiveIndex(reply.getInt("livacdkid"), FirstBattleDeckId);
        m_ConcertDecks.m_ActiveIndex = ActiveIndex(reply.getInt("cctacdkid"), FirstConcertDeckId);

        foreach (var entry in reply.objects("decks"))
        {
            var deckId = entry.getInt("dkid");
            if (DeckIndex(deckId, FirstBattleDeckId) is { } battle)
                GetBattleDeck(battle).LoadDB(entry);
            else if (DeckIndex(deckId, FirstConcertDeckId) is { } concert)
                GetConcertDeck(concert).LoadDB(entry);
            else if (deckId == HomeDeck.DECK_ID)
                m_HomeDeck.LoadDB(entry);
            else if (deckId == SDDeck.DECK_ID)
                m_SDDeck.LoadDB(entry);
        }
    }

    public BattleDeck GetBattleDeck() => GetBattleDeck(m_BattleDecks.m_ActiveIndex);

    public BattleDeck GetBattleDeck(int index) => m_BattleDecks.m_Deck[index];

    public ConcertDeck GetConcertDeck() => GetConcertDeck(m_ConcertDecks.m_ActiveIndex);

    public ConcertDeck GetConcertDeck(int index) => m_ConcertDecks.m_Deck[index];

    public void SetBattleDeckIndex(int index) => m_BattleDecks.m_ActiveIndex = index;

    public void SetConcertDeckIndex(int index) => m_ConcertDecks.m_ActiveIndex = index;

    public void NextBattleDeck() => SetBattleDeckIndex(WrapDeckIndex(m_BattleDecks.m_ActiveIndex + 1));

    public void PrevBattleDeck() => SetBattleDeckIndex(WrapDeckIndex(m_BattleDecks.m_ActiveIndex - 1));

    public void NextConcertDeck() => SetConcertDeckIndex(WrapDeckIndex(m_ConcertDecks.m_ActiveIndex + 1));

    public void PrevConcertDeck() => SetConcertDeckIndex(WrapDeckIndex(m_ConcertDecks.m_ActiveIndex - 1));

    public void AddDeckCardExp(int exp)
    {
        foreach (var card in GetBattleDeck().ToHaveCardList())
            card.AddCardExp(exp, out _, out _);
    }

    public bool CheckJoinDeck(HaveCard card) => GetDeckCardSlots().Contains(card.slot_);

    /// <summary>Every card slot that some deck uses, with 0 for an empty position.</summary>
    public List<int> GetDeckCardSlots() =>
        [
            .. m_BattleDecks
                .m_Deck.SelectMany(deck => deck.m_CardSlot)
                .Select(member => member.m_SlotID)
                .Concat(m_ConcertDecks.m_Deck.SelectMany(deck => deck.m_CardSlot))
                .Concat(m_HomeDeck.m_CardSlot)
                .Concat(m_SDDeck.m_CardSlot.Select(member => member.m_SlotID))
                .Where(slot => slot >= 0)
                .Distinct(),
        ];

    /// <summary>Whether a candidate must be refused: a second guest, or a character who is already in.</summary>
    public static bool UntouchableCheck(int slot, int kind, IReadOnlyList<int> slots, IReadOnlyList<int> kinds)
    {
        const int Guest = 2;
        if (kind == Guest)
            return kinds.Contains(Guest);

        var user = Get();
        return user.GetHave(slot) is { } candidate
            && slots
                .Zip(kinds, (memberSlot, memberKind) => memberKind == Guest ? null : user.GetHave(memberSlot))
                .Any(member => member is not null && member.chara_id == candidate.chara_id);
    }

    /// <summary>Null for an id of another kind, and for one beyond the decks that exist.</summary>
    // Ids beyond the decks built are ignored: there is no deck to load them into.
    static int? DeckIndex(int deckId, int firstId) =>
        deckId >= firstId && deckId < firstId + Math.Min(DeckCount, DeckIdsPerKind) ? deckId - firstId : null;

    static int ActiveIndex(int deckId, int firstId)
    {
        int index = Math.Max(0, deckId - firstId);
        // An active id beyond the decks built picks the first deck, so that the active deck always exists.
        return index < DeckCount ? index : 0;
    }

    static int WrapDeckIndex(int index) => (index + DeckCount) % DeckCount;
}
