/*
 * Works out the assist card that comes with a supporter's main card. ReadAssistCard takes the ids
 * and levels from the server's entry and derives the stats, level cap and skill effects from the
 * master tables. The getters then add the instrument bonus on demand: the plain ones without
 * condition, the Check ones only if PlaysAssistInstrument holds, which needs m_CardOne.
 */
namespace KelvApp;

public sealed partial class SupportUser
{
    public MAssistCard.One? m_AssistCardOne { get; set; }
    public int m_AssistCardID { get; set; }
    public int m_AssistCardLv { get; set; }
    public int m_AssistCardLvMax { get; set; }
    public int m_AssistCardLimitOver { get; set; }
    public int m_AssistCardMelody { get; set; }
    public int m_AssistCardRhythm { get; set; }
    public int m_AssistCardHarmony { get; set; }
    public int m_AssistSkillNum { get; set; }

    // Both by skill slot, 1 to 4.
    public OrderedDictionary<int, int> m_AssistSkillLevel { get; set; } = [];
    public OrderedDictionary<int, PassiveSkillParam> m_AssistSkillParam { get; set; } = [];

    /// <summary>
    /// Compares the instrument type of the main card's character with that of the assist card.
    /// Without an assist card or a character row the answer is false.
    /// </summary>
    bool PlaysAssistInstrument =>
        m_AssistCardOne is { } assist
        && Master.mChara.Get(m_CardOne.chara_id) is { } chara
        && Master.mInstruments.Get(chara.instruments)?.type == assist.instruments_type;

    public int GetAssistMelodyWithBonus() => WithInstrumentBonus(m_AssistCardMelody);

    public int GetAssistRhythmWithBonus() => WithInstrumentBonus(m_AssistCardRhythm);

    public int GetAssistHarmonyWithBonus() => WithInstrumentBonus(m_AssistCardHarmony);

    public int GetAssistMelodyWithBonusCheck() =>
        PlaysAssistInstrument ? GetAssistMelodyWithBonus() : m_AssistCardMelody;

    public int GetAssistRhythmWithBonusCheck() =>
        PlaysAssistInstrument ? GetAssistRhythmWithBonus() : m_AssistCardRhythm;

    public int GetAssistHarmonyWithBonusCheck() =>
        PlaysAssistInstrument ? GetAssistHarmonyWithBonus() : m_AssistCardHarmony;

    /// <summary>
    /// TemporaryData.Power adds this sum to an offer's strength when it ranks the supporters.
    /// </summary>
    public int GetAssistTotalWithBonusCheck() =>
        GetAssistMelodyWithBonusCheck() + GetAssistRhythmWithBonusCheck() + GetAssistHarmonyWithBonusCheck();

    static int WithInstrumentBonus(int value) => new StatGain(Master.mUtility.instruments_type_bonus, 0).ApplyTo(value);

    void ReadAssistCard(JSON2Object entry)
    {
        m_AssistCardID = entry.getInt("ascdid");
        m_AssistCardLv = entry.getInt("aslv");
        m_AssistCardLimitOver = entry.getInt("aslmov");
        m_AssistCardOne = Master.mAssistCard?.Get(m_AssistCardID);

        // Created even if the card is unknown, because the skill count and levels below are read
        // from it either way.
        var road = new AssistSkillRoadStatus();
        if (m_AssistCardOne is { } card)
        {
            road.Update(m_AssistCardID, entry.ints("aspnids"));
            var bloom = Master.mAssistCardLimitOverParam?.Get(card.limit_over_type, m_AssistCardLimitOver);
            // Without a row for this limit-over step, the cap is what the skill road adds.
            m_AssistCardLvMax = (bloom?.max_lv ?? 0) + road.LimitLv;
            // The limit-over gain applies to the stat at the card's level; the road's points are
            // added afterwards, so the gain does not enlarge them.
            m_AssistCardMelody = StatGain.Of(bloom, Stat.Melody).ApplyTo(card.Melody(m_AssistCardLv)) + road.Melody;
            m_AssistCardRhythm = StatGain.Of(bloom, Stat.Rhythm).ApplyTo(card.Rhythm(m_AssistCardLv)) + road.Rhythm;
            m_AssistCardHarmony = StatGain.Of(bloom, Stat.Harmony).ApplyTo(card.Harmony(m_AssistCardLv)) + road.Harmony;
        }

        m_AssistSkillNum = road.AssistSkillNum;
        m_AssistSkillLevel = new()
        {
            [1] = road.AssistSkill1Lv,
            [2] = road.AssistSkill2Lv,
            [3] = road.AssistSkill3Lv,
            [4] = road.AssistSkill4Lv,
        };
        foreach (var (slot, level) in m_AssistSkillLevel)
        {
            // Done before the level check, so that a slot at level 0 also has an entry, to which
            // no effect is added here.
            var effect = m_AssistSkillParam.Ensure(slot);
            if (level > 0)
                effect.AddPassiveStatus(Master.mAssistSkill?.Get(m_AssistCardID, slot), level);
        }
    }
}
