using SortType = KelvApp.CardSortWindow.CardSortFilter.SortType;

namespace KelvApp;

/// <summary>An owned character card.</summary>
public sealed class HaveCard : HaveCardBase
{
    const int PerMille = 1000;

    public HaveCard(int cardId, int slot, int lv = 1, int limit = 0)
        : base(cardId, slot, lv, limit) { }

    public HaveCard(JSON2Object json)
        : base(json)
    {
        // The server knows two skill slots; a card wears one item, and the later slot wins.
        foreach (int slot in (int[])[1, 2])
            if (json.getInt($"eskid{slot}") is > 0 and var skillId)
                m_EquipSkill = skillId;
        UpdateSkillRoadStatus();
    }

    public int MelodyPracticeBonus => PracticeBonus(Stat.Melody);
    public int RhythmPracticeBonus => PracticeBonus(Stat.Rhythm);
    public int HarmonyPracticeBonus => PracticeBonus(Stat.Harmony);
    public int TotalPracticeBonus => Stats.Sum(PracticeBonus);

    public bool Legend() => MasterData.Get().mChara.Get(chara_id)?.legend ?? false;

    /// <summary>The slots of the cards that pass a filter, ascending. A descending list is the exact reverse.</summary>
    public static List<int> GetSortHaveCard(
        CardSortWindow.CardSortFilter filter,
        IEnumerable<KeyValuePair<int, HaveCard>> haveCard,
        List<int>? excludeSlots,
        int eventId = 0,
        Func<int, int>? eventBonus = null,
        Func<int, int>? dropPlus = null,
        Func<int, int>? coinUp = null
    )
    {
        // A loop and a comparison rather than a query: the query's sorters over these pairs have no code compiled
        // ahead of time, and compiling them was most of the member's page's first open.
        var entries = new List<SortEntry>();
        foreach (var owned in haveCard)
        {
            var (slot, card) = (owned.Key, owned.Value);
            if (card.chara_id <= 0 || excludeSlots?.Contains(slot) == true)
                continue;
            if (!filter.IsApplicableCard(card, eventBonus, dropPlus, coinUp))
                continue;
            entries.Add(
                new SortEntry(
                    slot,
                    entries.Count,
                    [
                        card.SortKey(filter.sortState_, eventId, eventBonus),
                        card.master.rarity,
                        card.CharaOrder(),
                        card.master.implementation?.TickSecond() ?? 0,
                        card.card_id,
                    ]
                )
            );
        }
        entries.Sort(SortEntry.Compare);
        var slots = new List<int>(entries.Count);
        foreach (var entry in entries)
            slots.Add(entry.Slot);
        return slots;
    }

    /// <summary>A card's keys in order of weight; its place in the owned list breaks a tie, as a stable sort would.</summary>
    sealed record SortEntry(int Slot, int Place, long[] Keys)
    {
        public static int Compare(SortEntry a, SortEntry b)
        {
            for (int i = 0; i < a.Keys.Length; i++)
                if (a.Keys[i].CompareTo(b.Keys[i]) is not 0 and var order)
                    return order;
            return a.Place.CompareTo(b.Place);
        }
    }

    int SortKey(SortType type, int eventId, Func<int, int>? eventBonus) =>
        type switch
        {
            SortType.RARITY => master.rarity,
            SortType.LEVEL => Level,
            SortType.PERFORMANCE => GetTotal(Level, eventId) + TotalPracticeBonus,
            SortType.HARMONY => Harmony + HarmonyPracticeBonus,
            SortType.RHYTHM => Rhythm + RhythmPracticeBonus,
            SortType.MELODY => Melody + MelodyPracticeBonus,
            SortType.BLOOMING => limitOver,
            SortType.SKILLROAD => m_UnlockSkillPanelNum,
            SortType.TRUST_LEVEL => TrustLv,
            SortType.CARD_SLOT => slot_,
            SortType.CHARA => CharaOrder(),
            SortType.SPECIAL_ATTACK => eventBonus?.Invoke(card_id) ?? 0,
            _ => 0,
        };

    int CharaOrder() => MasterData.Get().mChara.Get2(chara_id)?.sort_id ?? chara_id;

    int PracticeBonus(Stat stat) => GetStatBase(stat, Level) * StatusBonus() / PerMille;

    int StatusBonus() => PracticeStatusBonus(chara_id);

    /// <summary>The status bonus, in thousandths, that the character's free-practice level gives its cards.</summary>
    public static int PracticeStatusBonus(int charaId)
    {
        if (MasterData.Get().mFreePracticeLv is not { } practiceLevels)
            return 0;
        FreePracticeData.Get().GetCharaStatus(charaId, out int level, out _, out _);
        return practiceLevels.GetTotalStatusBonus(charaId, level);
    }
}
