/*
 * Sends debug commands that add, drop, reset or level cards, assist cards, trust and practice
 * characters, and holds the data of a trust change. Requests pick their targets by kind of id: new
 * cards by card id, owned cards by slot id, and practice levels by character id, so ids of one
 * kind must not be passed for another. DebugAddTrustLevelData reads its whole reply while being
 * constructed.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>Trust by card slot after a debug change, and what the new levels unlocked.</summary>
    public sealed class DebugAddTrustLevelData(JSON2Object json)
    {
        /// <summary>
        /// Levels and experience come from the same afterTrustLevels rows, each keyed by slotID, so
        /// one slot id looks up both.
        /// </summary>
        public OrderedDictionary<int, int> tlvs { get; } = FirstMap(json, "afterTrustLevels", "slotID", "tlv");
        public OrderedDictionary<int, int> texps { get; } = FirstMap(json, "afterTrustLevels", "slotID", "texp");
        public int fgem { get; } = json.getInt("fgem");
        public OrderedDictionary<int, int> items { get; } = FirstMap(json, "items", "id", "qty");
        /// <summary>
        /// Matched by index with unlockedStoriesID, as both are columns of unlockedStories.
        /// </summary>
        public List<int> unlockedStoriesType { get; } = Column(json, "unlockedStories", "type");
        public List<int> unlockedStoriesID { get; } = Column(json, "unlockedStories", "id");
        public List<int> unlockedVoiceIDs { get; } = json.ints("unlockedVoiceIDs");
        public List<int> rcvcrtstrwdids { get; } = json.ints("rcvcrtstrwdids");
    }

    public IEnumerator DebugPushCards(IEnumerable<int> card_id) =>
        Send(Prot.Debug_PushCards, ("cardIDs", Ids(card_id)));

    public IEnumerator DebugDropCard(int slot_id) => Send(Prot.Debug_DropCard, ("slotID", slot_id));

    /// <summary>
    /// The amount goes out as addExp, an increase by its key, although the parameter is named
    /// setExp.
    /// </summary>
    public IEnumerator DebugAddCardExp(int slot_id, int setExp) =>
        Send(Prot.Debug_AddCardExp, ("slotID", slot_id), ("addExp", setExp));

    public IEnumerator DebugResetCardParams(IEnumerable<int> slotIDs) =>
        Send(Prot.Debug_ResetCardParams, ("slotIDs", Ids(slotIDs)));

    public IEnumerator DebugSetCardParamsMax(IEnumerable<int> slotIDs) =>
        Send(Prot.Debug_SetCardParamsMax, ("slotIDs", Ids(slotIDs)));

    public IEnumerator DebugPushAssistCards(IEnumerable<int> card_id) =>
        Send(Prot.Debug_PushAssistCards, ("ascardIDs", Ids(card_id)));

    /// <summary>
    /// Assist slots have a key of their own here, aslotIDs instead of slotIDs.
    /// </summary>
    public IEnumerator DebugResetAssistCardParams(IEnumerable<int> slotIDs) =>
        Send(Prot.Debug_ResetAssistCardParams, ("aslotIDs", Ids(slotIDs)));

    public IEnumerator DebugAddTrustExpCards(IEnumerable<int> slotIDs, int trustExp) =>
        Send(Prot.Debug_AddTrustExpCards, ("slotIDs", Ids(slotIDs)), ("trustExp", trustExp));

    /// <summary>
    /// Carries the same two values as DebugAddTrustExpCards, but under the command
    /// Card_DebugAddTrustExpCards.
    /// </summary>
    public IEnumerator Card_DebugAddTrustExpCards(IEnumerable<int> slotIDs, int trustExp) =>
        Send(Prot.Card_DebugAddTrustExpCards, ("trustExp", trustExp), ("slotIDs", Ids(slotIDs)));

    public IEnumerator DebugAddTrustLevel(OrderedDictionary<int, int> trustLvs) =>
        Send(Prot.Debug_AddTrustLevel, ("cardTrustLevels", Rows(trustLvs, "slotID", "tlv")));

    public IEnumerator DebugResetTrustLevel(IEnumerable<int> slotIDs) =>
        Send(Prot.Debug_ResetCardTrustLevel, ("slotIDs", Ids(slotIDs)));

    public IEnumerator DebugSetCharaCommu(int chara_id, int comu_pt) =>
        Send(Prot.Debug_SetCharaCommu, ("crid", chara_id), ("cmu", comu_pt));

    /// <summary>
    /// The level dictionary decides which characters are sent; experience is only looked up, with 0
    /// where it has no entry. If characters 3 and 8 have levels 5 and 2, and characters 3 and 9
    /// have experience 120 and 40, the rows are 3 at level 5 with 120 and 8 at level 2 with 0,
    /// while 9 is dropped.
    /// </summary>
    public IEnumerator DebugAddFreePracticeCharaLevel(
        OrderedDictionary<int, int> charaLevelDict,
        IReadOnlyDictionary<int, int> charaExpDict
    ) =>
        Send(
            Prot.FreePractice_DebugAddFreePracticeCharaLevel,
            (
                "charaLevels",
                Rows(charaLevelDict, chara =>
                    [("charaID", chara.Key), ("lv", chara.Value), ("exp", charaExpDict.GetValueOrDefault(chara.Key))]
                )
            )
        );

    public IEnumerator DebugResetFreePracticeLevel(IEnumerable<int> charaIDList) =>
        Send(Prot.FreePractice_DebugResetFreePracticeLevel, ("charaIDs", Ids(charaIDList)));

    public IEnumerator DebugCountUpFreePractice(OrderedDictionary<int, int> menuCountDict) =>
        Send(Prot.FreePractice_DebugCountUpFreePractice, ("practiceMenus", Rows(menuCountDict, "menuID", "count")));
}
