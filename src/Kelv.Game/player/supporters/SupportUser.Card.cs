/*
 * Works out the values of a supporter's lead card in stages whose order matters. SetCard looks up
 * the card and derives the base stats from level and bloom, OpenPanels adds what the opened skill
 * road panels give, and ApplySkills turns the base stats into the final ones. The constructors
 * drive the stages, and an NPC goes without the panels. The stages hand their results on through
 * the properties here, so one that runs too early would work with defaults or unfinished stats.
 */
namespace KelvApp;

public sealed partial class SupportUser
{
    public MCard.One m_CardOne { get; set; }
    public int m_CardID { get; set; }
    public int m_CardLv { get; set; }
    public int m_CardLvMax { get; set; }
    public int m_LimitOver { get; set; }
    public int m_ImageNo { get; set; } = 1;
    public bool m_EnableImageChange { get; set; }

    /// <summary>
    /// The stats after level, bloom and panels but before passive skills. The final stats and the
    /// practice bonus both start from these.
    /// </summary>
    public int m_MelodyBase { get; set; }
    public int m_RhythmBase { get; set; }
    public int m_HarmonyBase { get; set; }

    // With the card's own passive skills.
    public int m_Melody { get; set; }
    public int m_Rhythm { get; set; }
    public int m_Harmony { get; set; }
    public int m_CardTotal { get; set; }

    public int m_ActiveSkillLv { get; set; } = 1;
    public int m_PassiveSkillLv { get; set; } = 1;
    public int m_ConcertSkillLv { get; set; } = 1;

    /// <summary>A passive or rental skill id; 0 for none.</summary>
    public int m_EquipSkill { get; set; }
    public PassiveSkillParam m_PassiveSkillParam { get; set; } = new();
    public PassiveSkillParam m_EquipSkillParam { get; set; } = new();

    /// <summary>The practice bonus, per mille.</summary>
    public int m_StatusBonus { get; set; }

    public int m_Total => Stats.Sum(GetStat);
    public int m_MelodyPracticeBonus => PracticeBonus(Stat.Melody);
    public int m_RhythmPracticeBonus => PracticeBonus(Stat.Rhythm);
    public int m_HarmonyPracticeBonus => PracticeBonus(Stat.Harmony);
    public int m_TotalPracticeBonus => Stats.Sum(PracticeBonus);

    public int GetStat(Stat stat) => stat.Pick(m_Melody, m_Rhythm, m_Harmony);

    /// <summary>
    /// Starts from the base stat and not from m_Melody, so trying another set of skills does not
    /// stack on the result already stored.
    /// </summary>
    public int GetPassiveCalcMelody(PassiveSkillParam skills) => skills.Gain(Stat.Melody).ApplyTo(m_MelodyBase);

    public int GetPassiveCalcRhythm(PassiveSkillParam skills) => skills.Gain(Stat.Rhythm).ApplyTo(m_RhythmBase);

    public int GetPassiveCalcHarmony(PassiveSkillParam skills) => skills.Gain(Stat.Harmony).ApplyTo(m_HarmonyBase);

    /// <summary>
    /// Integer division drops the fraction for each stat separately. With three bases of 1010 and a
    /// bonus of 50 each stat gives 50, so the total is 150, although 3030 * 50 / 1000 would be 151.
    /// </summary>
    int PracticeBonus(Stat stat) => stat.Pick(m_MelodyBase, m_RhythmBase, m_HarmonyBase) * m_StatusBonus / 1000;

    static MCard.One CardRow(int cardId) =>
        Master.mCard.Get(cardId)
        ?? throw new InvalidDataException($"A supporter leads with card {cardId}, which the tables lack.");

    void SetCard(int cardId, int level, int limitOver)
    {
        (m_CardID, m_CardLv, m_LimitOver) = (cardId, level, limitOver);
        m_CardOne = CardRow(cardId);

        // Without a row for this bloom the level cap is 0, and only panels can raise it.
        var bloom = Master.mCardLimitOverParam.Get(m_CardOne.limit_over_type, limitOver);
        m_CardLvMax = bloom?.max_lv ?? 0;
        m_MelodyBase = StatGain.Of(bloom, Stat.Melody).ApplyTo(m_CardOne.Melody(level));
        m_RhythmBase = StatGain.Of(bloom, Stat.Rhythm).ApplyTo(m_CardOne.Rhythm(level));
        m_HarmonyBase = StatGain.Of(bloom, Stat.Harmony).ApplyTo(m_CardOne.Harmony(level));
    }

    void OpenPanels(IEnumerable<int> panelIds)
    {
        // The skill levels are replaced, but the cap and the stats are added to, so this must
        // follow SetCard and run once per card. A cap of 60 with a LimitLv of 5 becomes 65.
        var road = new SkillRoadStatus();
        road.Update(m_CardID, panelIds);
        (m_ActiveSkillLv, m_PassiveSkillLv, m_ConcertSkillLv) = (
            road.ActiveSkillLv,
            road.PassiveSkillLv,
            road.ConcertSkillLv
        );
        m_CardLvMax += road.LimitLv;
        m_MelodyBase += road.Melody;
        m_RhythmBase += road.Rhythm;
        m_HarmonyBase += road.Harmony;
        m_EnableImageChange = road.imageChange;
    }

    /// <summary>A passive skill row without a factor gives way to the rental skill of the same id.</summary>
    internal EquippedSkill EquipSkillRow()
    {
        if (m_EquipSkill <= 0)
            return default;
        // At most one half of the result is set. A row whose factor is null counts as missing in
        // both tables.
        if (Master.mPassiveSkill.Get(m_EquipSkill) is { factor: not null } passive)
            return new(passive, null);
        return new(null, Master.mRentalSkill?.Get(m_EquipSkill) is { factor: not null } rental ? rental : null);
    }

    /// <summary>Outside a deck only those skills count that set no condition on the deck's attributes.</summary>
    void ApplySkills(int eventId)
    {
        // The own skill counts at the level that the panels gave, so OpenPanels has to come first;
        // the equipped one counts at level 1.
        m_PassiveSkillParam.AddPassiveStatus(Master.mPassiveSkill.Get(m_CardOne.passive_skill), m_PassiveSkillLv);
        var equip = EquipSkillRow();
        m_EquipSkillParam.AddPassiveStatus(equip.Passive, 1);
        m_EquipSkillParam.AddPassiveStatus(equip.Rental, 1);

        var skills = new PassiveSkillParam();
        PassiveSource.Of(this).AddTo(skills, isSelf: true, eventId, skill => skill.attr == 0);
        m_Melody = GetPassiveCalcMelody(skills);
        m_Rhythm = GetPassiveCalcRhythm(skills);
        m_Harmony = GetPassiveCalcHarmony(skills);
        m_CardTotal = m_Total;
    }
}
