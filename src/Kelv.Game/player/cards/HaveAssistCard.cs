/*
 * Models an owned assist card on top of TrainingElemBase, which asks the overrides here for master
 * rows, raw values and skill-road gains. Both constructors resolve the master row first, then
 * refresh the limit values and the skill road, and the road refresh in turn refills the skill
 * effects. Values come plain or with an instrument bonus, and a static query turns a filter into
 * an ordered list of slots.
 */
using SortType = KelvApp.AssistCardSortWindow.AssistCardSortFilter.SortType;

namespace KelvApp;

/// <summary>An owned assist card, which supports a deck member with its values and up to four skills.</summary>
public sealed partial class HaveAssistCard : TrainingElemBase
{
    public readonly MAssistCard.One master;

    /// <summary>
    /// Set by an initializer, which runs before the base constructor, so RoadLevels and RoadGain
    /// find an object at any time.
    /// </summary>
    AssistSkillRoadStatus m_SkillRoadStatus = new();

    public HaveAssistCard(int cardId, int slot, int lv = 1, int limit = 0)
        : base(cardId, slot, lv, limit, Util.SvrDate())
    {
        // Must come first: LimitOverRow on the next line reads the rarity from master.
        master = RequireRow(cardId);
        // A missing row for this limit count gives a maximum level of 0.
        m_MaxLevel = LimitOverRow(limit)?.max_lv ?? 0;
        UpdateLimitParam();
        UpdateSkillRoadStatus();
    }

    public HaveAssistCard(JSON2Object json)
        : base(json)
    {
        master = RequireRow(card_id);
        UpdateLimitParam();
        UpdateSkillRoadStatus();
    }

    public AssistSkillRoadStatus SkillRoadStatus => m_SkillRoadStatus;

    protected override int MaxLimitOver => master.limit_over_count;
    protected override int RoadLevels => m_SkillRoadStatus.LimitLv;

    /// <summary>
    /// The card's own skills do not enter its value, unlike on a character card, and eventId has no
    /// effect here.
    /// </summary>
    public override int GetStat(Stat stat, int lv, int sumStatus = 0, int eventId = 0) =>
        sumStatus + GetStatBase(stat, lv);

    /// <summary>
    /// Applies the instrument bonus without any check; GetStatWithBonusCheck decides whether a
    /// character earns it.
    /// </summary>
    public int GetStatWithBonus(Stat stat, int lv) =>
        new StatGain(MasterData.Get().mUtility.instruments_type_bonus, 0).ApplyTo(GetStat(stat, lv));

    /// <summary>The value in support of a character, raised when that character plays the card's kind of instrument.</summary>
    public int GetStatWithBonusCheck(Stat stat, int lv, int charaId)
    {
        // A character without a master row gets the plain value, because the pattern fails before
        // the instrument is compared.
        var tables = MasterData.Get();
        bool isSameKind =
            tables.mChara.Get(charaId) is { } chara
            && tables.mInstruments.Get(chara.instruments)?.type == master.instruments_type;
        return isSameKind ? GetStatWithBonus(stat, lv) : GetStat(stat, lv);
    }

    public int GetMelodyWithBonus(int lv) => GetStatWithBonus(Stat.Melody, lv);

    public int GetRhythmWithBonus(int lv) => GetStatWithBonus(Stat.Rhythm, lv);

    public int GetHarmonyWithBonus(int lv) => GetStatWithBonus(Stat.Harmony, lv);

    public int GetMelodyWithBonusCheck(int lv, int charaId) => GetStatWithBonusCheck(Stat.Melody, lv, charaId);

    public int GetRhythmWithBonusCheck(int lv, int charaId) => GetStatWithBonusCheck(Stat.Rhythm, lv, charaId);

    public int GetHarmonyWithBonusCheck(int lv, int charaId) => GetStatWithBonusCheck(Stat.Harmony, lv, charaId);

    public override void UpdateSkillRoadStatus()
    {
        // The road status goes first, since UpdatePassiveStatus at the end reads the skill levels
        // from it.
        m_SkillRoadStatus.Update(card_id, unLockSkillRoad);
        m_UnlockSkillPanelNum = unLockSkillRoad.Count;
        m_AllSkillPanelNum = MasterData.Get().mAssistSkillRoad?.GetCardDict(card_id).Count ?? 0;
        UpdatePassiveStatus();
    }

    /// <summary>The slots of the cards that pass a filter, ascending; none for a sort type that only the gallery has.</summary>
    public static List<int> GetSortHaveAssistCard(
        AssistCardSortWindow.AssistCardSortFilter filter,
        IEnumerable<KeyValuePair<int, HaveAssistCard>> haveCard,
        List<int>? excludeSlots
    )
    {
        // The key is picked once as a function; a sort type without a case leaves it null and the
        // result empty.
        Func<HaveAssistCard, int>? key = filter.sortState_ switch
        {
            SortType.RARITY => card => card.master.rarity,
            SortType.LEVEL => card => card.Level,
            SortType.PERFORMANCE => card => card.Total,
            SortType.HARMONY => card => card.Harmony,
            SortType.RHYTHM => card => card.Rhythm,
            SortType.MELODY => card => card.Melody,
            SortType.BLOOMING => card => card.limitOver,
            SortType.SKILLROAD => card => card.m_UnlockSkillPanelNum,
            SortType.CARD_SLOT => card => card.slot_,
            _ => null,
        };
        if (key is null)
            return [];
        // Equal keys fall back to rarity, then sort_id, then card_id, all ascending: of two cards
        // at level 40, the one with rarity 2 stands before the one with rarity 3. OrderBy is
        // stable, so full ties keep the incoming order. A null excludeSlots excludes nothing,
        // because the comparison with true also passes for null.
        return
        [
            .. haveCard
                .Where(owned => filter.IsApplicableCard(owned.Value) && excludeSlots?.Contains(owned.Key) != true)
                .OrderBy(owned => key(owned.Value))
                .ThenBy(owned => owned.Value.master.rarity)
                .ThenBy(owned => owned.Value.master.sort_id)
                .ThenBy(owned => owned.Value.card_id)
                .Select(owned => owned.Key),
        ];
    }

    /// <summary>
    /// Assist cards take their limit row by rarity, where character cards use a limit-over type of
    /// their own.
    /// </summary>
    protected override MCardLimitOverParam.One? LimitOverRow(int count) =>
        MasterData.Get().mAssistCardLimitOverParam?.Get(master.rarity, count);

    /// <summary>
    /// A missing table or row reads as 0 points.
    /// </summary>
    protected override int ExpToLeave(int level) => MasterData.Get().mAssistCardExp?.Get(master.rarity, level) ?? 0;

    protected override int RawStat(Stat stat, int lv) =>
        stat.Pick(master.Melody(lv), master.Rhythm(lv), master.Harmony(lv));

    protected override int RoadGain(Stat stat) =>
        stat.Pick(m_SkillRoadStatus.Melody, m_SkillRoadStatus.Rhythm, m_SkillRoadStatus.Harmony);

    /// <summary>
    /// Includes the gain of the opened road panels, which BloomPreview leaves out.
    /// </summary>
    protected override int StatAtLimitOver(Stat stat, int lv, int count) =>
        BloomedStat(stat, lv, count) + RoadGain(stat);

    protected override int BloomPreview(Stat stat, int lv, int count) => BloomedStat(stat, lv, count);

    /// <summary>
    /// Throws for an unknown id, so a card that was constructed always has its master row.
    /// </summary>
    static MAssistCard.One RequireRow(int cardId) =>
        MasterData.Get().mAssistCard?.Get(cardId)
        ?? throw new ArgumentException($"Assist card {cardId} is not in the master data.");
}
