/*
 * Loads the practice decks from a reply, derives the shown decks from the actual ones and hands
 * out copies of both. LoadFreePracticeDeckDB has to run first: it makes an entry for each deck id
 * from 1 to 10, and SetDeckByDeckID writes only to a deck that already has one.
 * UpdateCampaignAvatars then rebuilds the shown side and can be called again when the loans
 * change. The choice of trial costumes is kept in UserData, which both the setter and the rebuild
 * go through.
 */
namespace KelvApp;

// A deck is five avatar ids, 0 for an empty slot. The actual decks are the server's; the shown ones add trial costumes.
public sealed partial class FreePracticeData
{
    public const int DeckCount = 10;
    public const int SlotCount = 5;

    const int _headDeckID = 1;

    readonly OrderedDictionary<int, int[]> _deckDictInActual = [];
    readonly OrderedDictionary<int, int[]> _deckDictInAppearance = [];

    public int ActiveDeckID { get; private set; } = _headDeckID;

    static IEnumerable<int> DeckIDs => Enumerable.Range(_headDeckID, DeckCount);
    static bool IsLendingAvatars => Tables.mCampaign?.GetTempAvailableAvatarSDIds().Count > 0;

    public static int GetDeckIDAt(int index) => index + _headDeckID;

    public static int GetIndexOf(int deckId) => deckId - _headDeckID;

    /// <summary>
    /// Adding DeckCount keeps the remainder from going negative: from deck 1, (0 + 10 - 1) % 10 is
    /// 9, which is deck 10.
    /// </summary>
    public static int GetPrevDeckID(int deckId) => GetDeckIDAt((GetIndexOf(deckId) + DeckCount - 1) % DeckCount);

    public static int GetNextDeckID(int deckId) => GetDeckIDAt((GetIndexOf(deckId) + 1) % DeckCount);

    /// <summary>The character that wears an avatar; -1 for an empty slot or an unknown avatar.</summary>
    public static int CharaOf(int avatarId) => Tables.mNonplayerAvatar?.Get(avatarId)?.chara_id ?? -1;

    /// <summary>
    /// Hands out a copy, so editing the result doesn't change the stored deck; null when the deck
    /// has no entry, as before the first load.
    /// </summary>
    public int[]? GetDeckByDeckID(int deckId) => _deckDictInAppearance.GetValueOrDefault(deckId)?.ToArray();

    public int[]? GetDeckByDeckIDInActual(int deckId) => _deckDictInActual.GetValueOrDefault(deckId)?.ToArray();

    public int[]? GetDeckByIndex(int index) => GetDeckByDeckID(GetDeckIDAt(index));

    public int[]? GetActiveDeck() => GetDeckByDeckID(ActiveDeckID);

    public OrderedDictionary<int, int[]?> GetDeckDict() => AllDecks(GetDeckByDeckID);

    public OrderedDictionary<int, int[]?> GetDeckDictInActual() => AllDecks(GetDeckByDeckIDInActual);

    /// <summary>
    /// Empty slots and unknown avatars come out as -1 and are dropped.
    /// </summary>
    public List<int>? GetDeckCharaByDeckID(int deckId) =>
        GetDeckByDeckID(deckId)?.Select(CharaOf).Where(id => id > 0).Distinct().ToList();

    public void SetActiveDeckID(int deckId) => ActiveDeckID = deckId;

    public void SetDeckByIndex(int index, int[] shown, int[] actual) =>
        SetDeckByDeckID(GetDeckIDAt(index), shown, actual);

    public void SetDeckByDeckID(int deckId, int[] shown, int[] actual)
    {
        if (_deckDictInAppearance.ContainsKey(deckId))
        {
            _deckDictInAppearance[deckId] = ToSlots(shown);
            // Keyed by character, because the rebuild looks a costume up by who wears it. If one
            // character has two trial costumes here, TryAdd keeps the one in the earlier slot.
            OrderedDictionary<int, int> trials = [];
            foreach (int avatarId in shown.Where(UserData.Get().IsTempGettingAvatar))
                trials.TryAdd(CharaOf(avatarId), avatarId);
            UserData.Get().SetTempAvatarsInFreePracticeDeck(deckId, trials);
        }
        if (_deckDictInActual.ContainsKey(deckId))
            _deckDictInActual[deckId] = ToSlots(actual);
    }

    public void LoadFreePracticeDeckDB(JSON2Object json)
    {
        ActiveDeckID = json.getInt("acdkid");
        _deckDictInActual.Clear();
        foreach (var deck in json.objects("decks"))
            _deckDictInActual[deck.getInt("deckID")] = ToSlots(deck.ints("avatarIDs"));
        // Gives five empty slots to each deck the reply left out; TryAdd leaves the received ones
        // alone.
        foreach (int deckId in DeckIDs)
            _deckDictInActual.TryAdd(deckId, new int[SlotCount]);
        // Comes before the rebuild below, which asks UserData for each deck's trial costumes.
        if (IsLendingAvatars)
            UserData.Get().LoadTempAvatarFreePracticeDeckInfo();
        UpdateCampaignAvatars();
    }

    /// <summary>Rebuilds the shown decks from the actual ones and the trial costumes still on loan.</summary>
    public void UpdateCampaignAvatars()
    {
        var player = UserData.Get();
        foreach (var (deckId, actual) in _deckDictInActual)
        {
            // Stored first: the trial costumes are looked up by the characters of the shown deck.
            var shown = _deckDictInAppearance[deckId] = ToSlots(actual);
            if (!IsLendingAvatars)
                continue;
            var trials = player.GetTempAvatarsInFreePracticeDeck(deckId, false);
            // A slot changes only if its character has a trial costume that the player still has;
            // otherwise the actual avatar stays.
            for (int i = 0; i < SlotCount; i++)
                if (trials.TryGetValue(CharaOf(actual[i]), out int trial) && player.IsHaveAvatar(trial))
                    shown[i] = trial;
        }
    }

    /// <summary>
    /// Makes a new array of exactly five: a longer list is cut and a shorter one padded, so [7, 8]
    /// becomes [7, 8, 0, 0, 0].
    /// </summary>
    static int[] ToSlots(IReadOnlyList<int> avatarIds) =>
        [.. Enumerable.Range(0, SlotCount).Select(i => avatarIds.ElementAtOrDefault(i))];

    static OrderedDictionary<int, int[]?> AllDecks(Func<int, int[]?> deckOf) =>
        new(DeckIDs.Select(id => KeyValuePair.Create(id, deckOf(id))));
}
