/*
 * Stores trial avatars and forced avatar cancellations by deck id, in one pair of files for the
 * regular decks and another for free practice. Saving goes through DecksToJson and loading through
 * ReadDecks, which share the layout of a "decks" array whose entries hold an id and a member list.
 * The key of that list, and for avatars the key of the member id, differ between files, so a save
 * and its load must pass the same ones. The player's own value, in the regular files, stands
 * beside the array.
 */
namespace KelvApp;

public static partial class LocalSave
{
    static readonly LocalFile TrialDeckFile = LocalFile.Game(TEMP_AVATAR_DECK_DATA_PATH);
    static readonly LocalFile TrialPracticeDeckFile = LocalFile.Game(TEMP_AVATAR_FREE_PRACTICE_DECK_DATA_PATH);
    static readonly LocalFile ForceCancelFile = LocalFile.Game(AVATAR_FORCE_CANCEL_DATA_PATH);
    static readonly LocalFile PracticeForceCancelFile = LocalFile.Game(FREE_PRACTICE_AVATAR_FORCE_CANCEL_DATA_PATH);

    /// <summary>The trial costumes of cards that have left their deck are not kept.</summary>
    public static void SaveTempAvatarDeckInfo(
        OrderedDictionary<int, OrderedDictionary<int, int>> decks,
        int playerAvatarId
    )
    {
        var json = DecksToJson(decks, "slots", (deckId, avatars) =>
            AvatarsToJson(avatars.Where(member => MayBeInDeck(deckId, member.Key)), "sid")
        );
        // Set outside the decks, so the player's avatar is kept even when no deck has an entry
        // left.
        json.putInt("plavid", playerAvatarId);
        TrialDeckFile.Write(json);
    }

    public static OrderedDictionary<int, OrderedDictionary<int, int>> LoadTempAvatarDeckInfo(out int playerAvatarId)
    {
        var json = TrialDeckFile.Read();
        // A missing file gives avatar 0 and no decks.
        playerAvatarId = json?.getInt("plavid") ?? 0;
        return ReadDecks(json, "slots", members => ReadAvatars(members, "sid"));
    }

    /// <summary>
    /// Entries are sorted by member key and not checked against the deck, unlike those of the
    /// regular trial file.
    /// </summary>
    public static void SaveTempAvatarFreePracticeDeckInfo(OrderedDictionary<int, OrderedDictionary<int, int>> decks) =>
        TrialPracticeDeckFile.Write(
            DecksToJson(decks, "avids", (_, avatars) => AvatarsToJson(avatars.OrderBy(member => member.Key), "cid"))
        );

    public static OrderedDictionary<int, OrderedDictionary<int, int>> LoadTempAvatarFreePracticeDeckInfo() =>
        ReadDecks(TrialPracticeDeckFile.Read(), "avids", members => ReadAvatars(members, "cid"));

    public static void SaveAvatarForceCancelFlags(OrderedDictionary<int, HashSet<int>> decks, bool isPlayerCanceled)
    {
        // Only the hub deck's flags are limited to cards now in it; battle decks keep the flags of
        // cards that have left.
        var json = DecksToJson(decks, "slots", (deckId, slots) =>
            JSON2Array.of(slots.Where(slot => deckId != SDDeck.DECK_ID || MayBeInDeck(deckId, slot)))
        );
        json.putInt("plav", Bit(isPlayerCanceled));
        ForceCancelFile.Write(json);
    }

    public static OrderedDictionary<int, HashSet<int>> LoadAvatarForceCancelFlags(out bool isPlayerCanceled)
    {
        var json = ForceCancelFile.Read();
        // Without a file the comparison with null yields false.
        isPlayerCanceled = json?.getInt("plav") > 0;
        return ReadDecks(json, "slots", slots => slots.ints().ToHashSet());
    }

    /// <summary>
    /// The intersection drops characters that are no longer in the practice deck; an unknown deck
    /// counts as empty and so vanishes from the file.
    /// </summary>
    public static void SaveAvatarForceCancelFlagsInFreePractice(OrderedDictionary<int, HashSet<int>> decks) =>
        PracticeForceCancelFile.Write(
            DecksToJson(decks, "cids", (deckId, charas) =>
                JSON2Array.of(charas.Intersect(FreePracticeData.Get().GetDeckCharaByDeckID(deckId) ?? []))
            )
        );

    public static OrderedDictionary<int, HashSet<int>> LoadAvatarForceCancelFlagsInFreePractice() =>
        ReadDecks(PracticeForceCancelFile.Read(), "cids", charas => charas.ints().ToHashSet());

    public static void ResetTempAvatarDeckInfo() => TrialDeckFile.Remove();

    public static void ResetTempAvatarFreePracticeDeckInfo() => TrialPracticeDeckFile.Remove();

    public static void ResetAvatarForceCancelFlags() => ForceCancelFile.Remove();

    public static void ResetAvatarForceCancelFlagsInFreePractice() => PracticeForceCancelFile.Remove();

    // A deck that the model does not hold cannot rule a card out.
    static bool MayBeInDeck(int deckId, int slotId)
    {
        IEnumerable<CostumedMember>? members =
            deckId == SDDeck.DECK_ID
                ? Player.m_SDDeck.m_CardSlot
                : Player.m_BattleDecks.m_Deck.Find(deck => deck.m_DeckID == deckId)?.m_CardSlot;
        // An empty list, unlike a missing deck, rules every card out. The hub list starts empty
        // until SDDeck.LoadDB runs, so a save before that loses the hub's entries.
        return members?.Any(member => member.m_SlotID == slotId) ?? true;
    }

    static JSON2Object DecksToJson<T>(OrderedDictionary<int, T> decks, string listKey, Func<int, T, JSON2Array> toJson)
    {
        // Decks with an empty list are left out, so they come back as absent keys rather than as
        // empty collections.
        var lists = decks
            .Select(deck => (Id: deck.Key, Members: toJson(deck.Key, deck.Value)))
            .Where(deck => deck.Members.size() > 0);
        return new()
        {
            ["date"] = Now(),
            ["decks"] = ArrayOf(lists, deck => new() { ["did"] = deck.Id, [listKey] = deck.Members }),
        };
    }

    static OrderedDictionary<int, T> ReadDecks<T>(JSON2Object? json, string listKey, Func<JSON2Array, T> read)
    {
        OrderedDictionary<int, T> decks = [];
        // An id that occurs twice keeps the later list.
        foreach (var deck in json?.objects("decks") ?? [])
            if (deck.getJSON2Array(listKey) is { } members && members.size() > 0)
                decks[deck.getInt("did")] = read(members);
        return decks;
    }

    static JSON2Array AvatarsToJson(IEnumerable<KeyValuePair<int, int>> avatars, string memberKey) =>
        ArrayOf(avatars, member => new() { [memberKey] = member.Key, ["avid"] = member.Value });

    static OrderedDictionary<int, int> ReadAvatars(JSON2Array members, string memberKey)
    {
        OrderedDictionary<int, int> avatars = [];
        foreach (var member in members.objects())
            avatars[member.getInt(memberKey)] = member.getInt("avid");
        return avatars;
    }
}
