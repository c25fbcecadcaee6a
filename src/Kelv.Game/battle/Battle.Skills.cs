/*
 * Decides whether a card's skills act, whom they reach and what they add. SetSelectCommandPosition
 * calls ApplySkills for each ordered card whenever it evaluates the order, after clearing the
 * active buffs, so repeated calls do not pile up. ActiveSkillStep comes with the turn itself and
 * adds no buffs, only texts, effects and the turn's counts. Passive skills go their own way
 * through ActivatePassiveSkill, which must run only once because its buffs are not cleared here.
 */
namespace KelvApp;

public sealed partial class Battle
{
    const int ActiveSkillTurns = 1;
    const int LastingTurns = 99;
    const int AllBrass = 5;

    /// <summary>Whether an active skill acts with the order as it stands; a condition needs the whole order.</summary>
    public bool CheckActiveSkillCondition(MActiveSkill.One activeRow)
    {
        // A skill without a condition acts from the first card on.
        if (activeRow.style_condition < 1)
            return true;
        // Cards are counted, not members: three cards of one member make a whole order. With one
        // or two cards a conditional skill adds nothing yet, and the evaluation after the third
        // card brings it in.
        var ordered = m_SelectSkillCard.Where(slot => slot.m_Select).ToList();
        if (ordered.Count < 3)
            return false;
        var allowed = activeRow.style_condition_type;
        // Every ordered card must fit, the owner's included. A member missing from the character
        // table fails the school check, and an unknown condition counts as met.
        return activeRow.style_condition switch
        {
            ActiveSkillCondition.SCHOOL => ordered.All(slot =>
                m_MasterData.mChara.Get(CardOf(slot).chara_id) is { } chara && allowed.Contains(chara.school_id)
            ),
            ActiveSkillCondition.INST => ordered.All(slot => allowed.Contains(CardOf(slot).instruments)),
            ActiveSkillCondition.INST_TYPE => ordered.All(slot => allowed.Contains(CardOf(slot).InstrumentsType)),
            _ => true,
        };
    }

    /// <summary>A rental skill acts in the quests of its own event, while it is released and has not expired.</summary>
    public bool CheckActiveSkillCondition(MRentalSkill.One? rentalRow) =>
        rentalRow is { active_skill: true }
        && rentalRow.event_id == (m_MainQuest?.event_id ?? 0)
        && rentalRow.IsImplementation
        && !rentalRow.IsExpire;

    /// <summary>
    /// Targets come from the whole deck, whether ordered or not. An unknown target gives an empty
    /// list, which raises nobody, though ApplySkill still weakens the mobs and returns the finale
    /// points.
    /// </summary>
    public List<SpineChara> CheckActiveSkillTarget(SpineChara owner, MActiveSkill.One activeRow) =>
        activeRow.target switch
        {
            SkillTarget.SELF => [owner],
            SkillTarget.ALL => [.. m_CharaObj],
            SkillTarget.ATTR => [.. m_CharaObj.Where(chara => chara.m_Attr == activeRow.target_type)],
            SkillTarget.SCHOOL => [.. m_CharaObj.Where(chara => chara.m_School == activeRow.target_type)],
            SkillTarget.INST => [.. m_CharaObj.Where(chara => PlaysInstrument(chara, activeRow.target_type))],
            _ => [],
        };

    public List<SpineChara> CheckActiveSkillTarget(SpineChara owner, MRentalSkill.One rentalRow) =>
        rentalRow.target switch
        {
            SkillTarget.SELF => [owner],
            SkillTarget.ALL => [.. m_CharaObj],
            _ => [],
        };

    // The brass target also takes the first violins and the basses.
    static bool PlaysInstrument(SpineChara chara, int instrument) =>
        chara.m_Instruments == instrument || instrument == AllBrass && chara.m_Instruments is 1 or 4;

    /// <summary>
    /// The index counts places in m_CharaObj, not deck slots, which may have gaps.
    /// </summary>
    MCard.One CardOf(SelectSkillCard slot) => m_CharaObj[slot.m_CharaIndex].m_Card;

    MActiveSkill.One? ActiveRowOf(SpineChara chara) =>
        m_MasterData.mActiveSkill.dict.GetValueOrDefault(chara.ActiveSkill);

    MRentalSkill.One? RentalRowOf(SpineChara chara) =>
        chara.EquipSkill > 0 ? m_MasterData.mRentalSkill?.Get(chara.EquipSkill) : null;

    /// <summary>Lets one ordered card's skills act on their targets; returns the finale points they add.</summary>
    float ApplySkills(SpineChara chara)
    {
        // While the tutorial seals skills, neither the card's own skill nor the rental one acts.
        if (Tutorial.SealBattleSkill)
            return 0;
        float finale = 0;
        // The pattern also drops a row without a factor, since there would be nothing to apply.
        // The rental skill below is judged on its own, so it can act when this one does not.
        if (ActiveRowOf(chara) is { factor: { } factor } active && CheckActiveSkillCondition(active))
            finale += ApplySkill(factor, chara.ActiveSkillLv, CheckActiveSkillTarget(chara, active));
        if (RentalRowOf(chara) is { factor: { } rentalFactor } rental && CheckActiveSkillCondition(rental))
            finale += ApplySkill(rentalFactor, chara.EquipSkillLv, CheckActiveSkillTarget(chara, rental));
        return finale;
    }

    float ApplySkill(MSkillFactor.One factor, int lv, List<SpineChara> targets)
    {
        foreach (var target in targets)
            target.AddSatatusBuff(BuffType.Active, StatusBuff.Buff(factor, lv, ActiveSkillTurns, m_Turn));
        // The mobs are weakened whatever the skill's target is.
        foreach (var mob in m_MobObj)
            mob.AddSatatusBuff(BuffType.Active, StatusBuff.Debuff(factor, lv, ActiveSkillTurns));
        // Counted once per skill, not once per target.
        return factor.FinaleRate(lv);
    }

    /// <summary>Shows which members the order's skills raise, then counts the turn's fever and attraction.</summary>
    public IEnumerator ActiveSkillStep()
    {
        // One list per raised member across the whole order, so that texts from different skills
        // are stacked rather than drawn over each other.
        var texts = new OrderedDictionary<SpineChara, List<SkillFactor>>();
        foreach (var one in m_StyleOrder.m_Styles)
        {
            var chara = one.m_Chara;
            // Comes before the seal check, so melody cards add attraction in the tutorial too, and
            // a member ordered twice with melody adds it twice.
            if (one.m_CommandType == CommandType.MELODY)
                m_AttractAdd += chara.m_Melody;
            if (Tutorial.SealBattleSkill)
                continue;
            if (ActiveRowOf(chara) is { factor: { } factor } active)
            {
                if (!CheckActiveSkillCondition(active))
                    continue;
                ActiveSkillStepCore(texts, chara, factor, chara.ActiveSkillLv, CheckActiveSkillTarget(chara, active));
            }
            if (RentalRowOf(chara) is { factor: { } rentalFactor } rental && CheckActiveSkillCondition(rental))
                ActiveSkillStepCore(
                    texts,
                    chara,
                    rentalFactor,
                    chara.EquipSkillLv,
                    CheckActiveSkillTarget(chara, rental)
                );
        }
        foreach (var (chara, list) in texts)
        {
            // Up to three texts start at height 0. Longer lists start lower so that the topmost
            // stays at height 2: four texts run from -1 to 2, five from -2 to 2.
            int height = list.Count < 4 ? 0 : 3 - list.Count;
            foreach (var text in list)
                CreateText(chara.TextPosition(height++), text.m_Text, text.m_Color);
        }
        CommitTempFever();
        PlaySe(Sound.Se.SKILL);
        yield return WaitForSeconds(1, true);
    }

    public void ActiveSkillStepCore(
        OrderedDictionary<SpineChara, List<SkillFactor>> texts,
        SpineChara owner,
        MSkillFactor.One factor,
        int lv,
        List<SpineChara> targets
    )
    {
        // The rate for this turn is the plain one plus the part that depends on the turn number.
        // Fixed amounts are checked apart, below, and only for the texts.
        float melody = factor.MelodyRate(lv) + factor.MelodyRateTurnAdd(m_Turn, lv);
        float rhythm = factor.RhythmRate(lv) + factor.RhythmRateTurnAdd(m_Turn, lv);
        float harmony = factor.HarmonyRate(lv) + factor.HarmonyRateTurnAdd(m_Turn, lv);
        foreach (var target in targets)
        {
            if (!texts.TryGetValue(target, out var list))
                texts[target] = list = [];
            if (melody > 0 || factor.MelodyFix(lv) > 0)
                list.Add(SKILL_MELODY);
            if (rhythm > 0 || factor.RhythmFix(lv) > 0)
                list.Add(SKILL_RHYTHM);
            if (harmony > 0 || factor.HarmonyFix(lv) > 0)
                list.Add(SKILL_HARMONY);
        }
        // The effect appears once, on the skill's owner, while the texts stand over the targets.
        // Only rates are passed, so a skill with nothing but fixed amounts gets the general
        // effect.
        CreateBuffEffect(BuffEffectOf(melody, rhythm, harmony), owner);
    }

    /// <summary>A style's own effect when that rate alone is set and raises; the general one otherwise.</summary>
    internal Template BuffEffectOf(float melody, float rhythm, float harmony) =>
        (melody, rhythm, harmony) switch
        {
            (> 0, 0, 0) => r_BuffMelodyBaseObj,
            (0, > 0, 0) => r_BuffRhythmBaseObj,
            (0, 0, > 0) => r_BuffHarmonyBaseObj,
            _ => r_BuffBaseObj,
        };

    /// <summary>The passive skills of the deck, once before the first turn.</summary>
    public void ActivatePassiveSkill()
    {
        var deck = m_UserData.GetBattleDeck();
        int eventId = m_MainQuest?.event_id ?? 0;
        float finale = 0;
        int audience = 0;
        foreach (var chara in m_CharaObj)
        {
            // Looked up by deck slot, since the position in m_CharaObj shifts when a slot is
            // empty.
            foreach (var pair in deck.GetPassiveSkill(chara.m_DeckIndex, eventId).m_SkillList)
            {
                if (pair.m_SkillOne is null && pair.m_RentalSkillOne is null)
                    continue;
                // The card's own skill goes before the rental one if the pair holds both.
                var factor = pair.m_SkillOne is { } passive ? passive.factor : pair.m_RentalSkillOne?.factor;
                chara.AddSatatusBuff(BuffType.Passive, StatusBuff.Passive(factor, pair.m_SkillLv, LastingTurns));
                // Rounded down for each skill: two skills of 0.6 add 0, not 1.
                finale += Util.Floor(factor?.FinaleRate(pair.m_SkillLv) ?? 0);
                audience += factor?.Audience(pair.m_SkillLv) ?? 0;
            }
        }
        if (finale > 0)
            AddTp(finale, false);
        CallAudience(audience, withSound: false);
    }

    /// <summary>Mobs that skills bring, up to the hall's limit; one place stays free for a reviewer.</summary>
    void CallAudience(int audience, bool withSound)
    {
        int limit = (m_MainQuestArea?.get_fan_max ?? 0) - (m_BossEnemy is null ? 0 : 1);
        // With 30 places, a boss, 27 mobs present and 5 called, the limit is 29 and two are
        // created. A full hall, or no area, gives zero or less, and the loop does not run. The
        // number is fixed before the loop, so mobs created in it can't change it.
        int n = Math.Min(audience + m_MobCount, limit) - m_MobCount;
        for (int i = 0; i < n; i++)
            CreatePhase1MobSkill(withSound);
    }
}
