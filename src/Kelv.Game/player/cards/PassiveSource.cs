namespace KelvApp;

/// <summary>The passive skills that one member brings: the card's own, the worn item's and the assist card's.</summary>
readonly record struct PassiveSource(
    MCard.One Card,
    PassiveSkillParam OwnEffect,
    int EquipSkill,
    PassiveSkillParam EquipEffect,
    (MPassiveSkill.One? Skill, PassiveSkillParam Effect)[] AssistSkills
)
{
    public static PassiveSource Of(HaveCardBase card, HaveAssistCard? assist = null) =>
        new(
            card.master,
            card.m_PassiveSkillParam,
            card.m_EquipSkill,
            card.m_EquipSkillParam,
            assist?.UnlockedSkills() ?? NoAssistSkills
        );

    public static PassiveSource Of(SupportUser supporter) =>
        new(
            supporter.m_CardOne,
            supporter.m_PassiveSkillParam,
            supporter.m_EquipSkill,
            supporter.m_EquipSkillParam,
            UnlockedAssistSkills(supporter)
        );

    public static readonly (MPassiveSkill.One? Skill, PassiveSkillParam Effect)[] NoAssistSkills = new (
        MPassiveSkill.One?,
        PassiveSkillParam
    )[0];

    // Plain loops: queries over the slots' pairs would be compiled when the first supporter is read.
    static (MPassiveSkill.One? Skill, PassiveSkillParam Effect)[] UnlockedAssistSkills(SupportUser supporter)
    {
        var (effects, levels) = (supporter.m_AssistSkillParam, supporter.m_AssistSkillLevel);
        int count = 0;
        for (int index = 0; index < effects.Count; index++)
            if (levels.GetValueOrDefault(effects.GetAt(index).Key) > 0)
                count++;
        if (count == 0)
            return NoAssistSkills;
        var unlocked = new (MPassiveSkill.One? Skill, PassiveSkillParam Effect)[count];
        count = 0;
        for (int index = 0; index < effects.Count; index++)
        {
            var (slot, effect) = effects.GetAt(index);
            if (levels.GetValueOrDefault(slot) > 0)
                unlocked[count++] = (MasterData.Get().mAssistSkill?.Get(supporter.m_AssistCardID, slot), effect);
        }
        return unlocked;
    }

    /// <summary>Adds the effects that reach a card. A skill's target is tested on its owner, not on that card.</summary>
    public void AddTo(PassiveSkillParam sum, bool isSelf, int eventId, Func<MPassiveSkill.One, bool> isConditionMet)
    {
        var tables = MasterData.Get();
        var owner = Card;
        bool Applies(MPassiveSkill.One? skill) =>
            skill is not null && isConditionMet(skill) && QuestDeck.CheckPassiveSkillTarget(owner, skill, isSelf);
        bool EquipApplies(int id) =>
            tables.mPassiveSkill.Get(id) is { } skill
                ? Applies(skill)
                : QuestDeck.CheckPassiveSkillTarget(owner, tables.mRentalSkill?.Get(id), isSelf, eventId);

        if (Applies(tables.mPassiveSkill.Get(Card.passive_skill)))
            sum.Add(OwnEffect);
        if (EquipSkill > 0 && EquipApplies(EquipSkill))
            sum.Add(EquipEffect);
        foreach (var (skill, effect) in AssistSkills)
            if (Applies(skill))
                sum.Add(effect);
    }
}
