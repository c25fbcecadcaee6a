/*
 * Keeps a backup of the current mode's decks and works out from it what the editing changed.
 * BackupDeck copies the live or the concert decks as IsLive says; CheckChangeLiveDeck,
 * CheckChangeConcertDeck and ChangedActiveDeckId compare the user's decks with that copy, and
 * RollBackDeck hands it back, so a backup must have been taken in the same mode before one of them
 * runs. The other methods preset decks for tutorial quests, judge the missions of a skipped quest
 * and play the leader's voice.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    const int LeaderVoiceType = MSystemVoice.Type.QuestStart;

    /// <summary>Keeps the decks of the current mode as they are, to compare with and to fall back on.</summary>
    internal void BackupDeck()
    {
        // Only the mode being edited is copied and the other mode's backup keeps what it held, so
        // IsLive must not change between this and a comparison or rollback.
        if (IsLive)
            m_BackupLiveDeck = new BattleDeckList
            {
                m_Deck = m_UserData.m_BattleDecks.m_Deck.ConvertAll(CopyOf),
                m_ActiveIndex = m_UserData.m_BattleDecks.m_ActiveIndex,
            };
        else
            m_BackupConcertDeck = new ConcertDeckList
            {
                m_Deck = m_UserData.m_ConcertDecks.m_Deck.ConvertAll(CopyOf),
                m_ActiveIndex = m_UserData.m_ConcertDecks.m_ActiveIndex,
            };
    }

    /// <summary>
    /// A separate deck object with the same index and name; its slots come from Duplicate, so that
    /// a member put into the user's deck later does not show up in the backup.
    /// </summary>
    static BattleDeck CopyOf(BattleDeck deck) =>
        new(deck.m_DeckIndex) { m_Name = deck.m_Name, m_CardSlot = deck.Duplicate() };

    static ConcertDeck CopyOf(ConcertDeck deck) =>
        new(deck.m_DeckIndex) { m_Name = deck.m_Name, m_Slots = deck.Duplicate() };

    /// <summary>The user's decks take over the backup itself.</summary>
    internal void RollBackDeck()
    {
        // No copy is made here: afterwards the user's decks and the backup share one list, so
        // comparisons find no difference until BackupDeck runs again.
        if (IsLive)
            (m_UserData.m_BattleDecks.m_Deck, m_UserData.m_BattleDecks.m_ActiveIndex) = (
                m_BackupLiveDeck.m_Deck,
                m_BackupLiveDeck.m_ActiveIndex
            );
        else
            (m_UserData.m_ConcertDecks.m_Deck, m_UserData.m_ConcertDecks.m_ActiveIndex) = (
                m_BackupConcertDeck.m_Deck,
                m_BackupConcertDeck.m_ActiveIndex
            );
    }

    /// <summary>Every deck that differs from the backup in some position, once and in order.</summary>
    public List<BattleDeck> CheckChangeLiveDeck() => ChangedDecks(m_BackupLiveDeck, m_UserData.m_BattleDecks);

    /// <summary>
    /// Decks are paired by their place in the list, and the user's current deck is returned, not
    /// the backup's. A deck without a partner in the other list is left out.
    /// </summary>
    public List<ConcertDeck> CheckChangeConcertDeck() =>
        [
            .. m_BackupConcertDeck
                .m_Deck.Index()
                .Where(pair =>
                    pair.Index < m_UserData.m_ConcertDecks.m_Deck.Count
                    && !pair.Item.m_Slots.SequenceEqual(m_UserData.m_ConcertDecks.m_Deck[pair.Index].m_Slots)
                )
                .Select(pair => m_UserData.m_ConcertDecks.m_Deck[pair.Index]),
        ];

    /// <summary>
    /// Slot j is compared with slot j, so the current deck needs at least as many slots as the
    /// backup's. Any stops at the first difference: a deck with three changed positions is still
    /// listed once.
    /// </summary>
    static List<BattleDeck> ChangedDecks(BattleDeckList backup, BattleDeckList now) =>
        [
            .. backup
                .m_Deck.Index()
                .Where(pair =>
                    pair.Index < now.m_Deck.Count
                    && pair.Item.m_CardSlot.Where((member, j) => member != now.m_Deck[pair.Index].m_CardSlot[j]).Any()
                )
                .Select(pair => now.m_Deck[pair.Index]),
        ];

    /// <summary>The active deck's id when another deck was made active, else 0.</summary>
    internal int ChangedActiveDeckId() =>
        IsLive
            ? m_UserData.m_BattleDecks.m_ActiveIndex == m_BackupLiveDeck.m_ActiveIndex
                ? 0
                : m_UserData.m_BattleDecks.m_ActiveIndex + ConstData.DECK_ID_LIVE_MIN
            : m_UserData.m_ConcertDecks.m_ActiveIndex == m_BackupConcertDeck.m_ActiveIndex
                ? 0
                : m_UserData.m_ConcertDecks.m_ActiveIndex + ConstData.DECK_ID_CONCERT_MIN;

    /// <summary>The first tutorial quests come with their members already chosen.</summary>
    internal void Tutorial_SetDeck()
    {
        // Both the tutorial step and the selected quest have to match a case below; otherwise the
        // deck stays as it is.
        var step = m_UserData.m_TutorialStep;
        int quest = m_UserData.m_SelectQuest;
        var deck = ActiveBattleDeck;
        switch (step)
        {
            case Tutorial.Step.MAP_1_FORMATION when quest == Tutorial.QUEST_1:
            case Tutorial.Step.MAP_2_FORMATION when quest == Tutorial.QUEST_2:
            case Tutorial.Step.MAP_3_FORMATION when quest == Tutorial.QUEST_3:
                // Position 0, the leader, gets slot 2, position 1 gets slot 1, positions 2 to 4
                // get slot 0, and position 5 gets the supporter's slot.
                foreach (var (position, slot) in ((int[])[2, 1, 0, 0, 0, BattleDeck.One.SupporterSlot]).Index())
                    deck.m_CardSlot[position] = new BattleDeck.One(slot, deck, 0);
                break;
            // Only the third position is overwritten here; the others keep their members.
            case Tutorial.Step.MAP_4_FORMATION when quest == Tutorial.QUEST_4:
                deck.m_CardSlot[2] = new BattleDeck.One(0, deck, 0);
                break;
            // The concert deck is filled by recommendation instead of fixed slots, over all
            // attributes and with zeros for the event and campaign arguments.
            case Tutorial.Step.MAP_11_FORMATION when quest == Tutorial.QUEST_11:
                m_UserData.SetRecommendConcertDeck(
                    m_LimitMember,
                    UserData.RecommendType.All,
                    m_MainQuestBgm?.attr ?? 0,
                    BuffRate,
                    QuestType_,
                    0,
                    0,
                    0
                );
                break;
        }
    }

    /// <summary>Judges a skipped quest's missions here, the skip counting as rank S, and records the clear.</summary>
    void UpdateQuestMission(int questId)
    {
        // An id without an area row records nothing, not even the clear.
        if (m_MasterData.mMainQuestArea.Get(questId) is not { } area)
            return;
        int bits = QuestMissionBits(
            area,
            m_MasterData.mMainQuestMission.Get,
            m_UserData.GetQuestFanCompleteRate(questId),
            ActiveBattleDeck.ToHaveCardList().ConvertAll(card => card.chara_id)
        );
        m_UserData.ClearMap(questId, bits, ScoreRank.S);
    }

    /// <summary>Bit k is set when mission k is met. The deck's characters are those of its own cards, without the supporter.</summary>
    public static int QuestMissionBits(
        MMainQuestArea.One area,
        Func<int, MMainQuestMission.One?> missionOf,
        float fanCompleteRate,
        IReadOnlyList<int> deckCharas
    )
    {
        int bits = 0;
        foreach (var (k, id) in area.mission.Index())
        {
            // A missing row is skipped while k still advances, so later missions keep their own
            // bits: with missions 0 and 2 met, the result is 1 + 4 = 5.
            if (missionOf(id) is not { } mission)
                continue;
            // A type not listed gives null, and null >= a number is false, so its bit stays clear.
            // The fan rate becomes whole percent, rounded down: 0.755 counts as 75 and misses a
            // goal of 76.
            int? value = mission.mission_type switch
            {
                MMainQuestMission.Type.CLEAR_RANK => ScoreRank.S,
                MMainQuestMission.Type.ATTRACT => area.skip_get_fan,
                MMainQuestMission.Type.MAP_FAN_RATE => Util.Floor(fanCompleteRate * 100),
                MMainQuestMission.Type.CHARA_NUM => deckCharas.Count(chara => chara == mission.chara_id),
                _ => null,
            };
            if (value >= mission.IntValue)
                bits |= 1 << k;
        }
        return bits;
    }

    /// <summary>The leader's voice as the quest starts. The type asked for does not matter.</summary>
    void PlayVoice(int type)
    {
        // Position 0 is the leader. Without a card there, or without a voice row for the
        // character, nothing is played.
        if (m_UserData.GetHaveCard_Slot(ActiveBattleDeck.m_CardSlot[0].m_SlotID) is not { } leader)
            return;
        if (m_MasterData.mSystemVoice.Get(leader.chara_id, LeaderVoiceType) is { } voice)
            m_Sound.LoadAndPlayVoice(m_QuestSvrAssetMgr, voice.address);
    }
}
