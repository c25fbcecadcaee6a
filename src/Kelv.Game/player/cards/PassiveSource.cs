namespace KelvApp;

/// <summary>The passive skills that one member brings: the card's own, the worn item's and the assist card's.</summary>
readonly record struct PassiveSource(
    MCard.One Card,
    PassiveSkillParam OwnEffect,
    EquippedSkill Equip,
    PassiveSkillParam EquipEffect,
    (MPassiveSkill.One? Skill, PassiveSkillParam Effect)[] AssistSkills
)
{
    public static PassiveSource Of(HaveCardBase card, HaveAssistCard? assist = null) =>
        new(
            card.master,
            card.m_PassiveSkillParam,
            EquippedSkill.Of(card.m_EquipSkill),
            card.m_EquipSkillParam,
            assist?.UnlockedSkills() ?? NoAssistSkills
        );

    public static PassiveSource Of(SupportUser supporter) =>
        new(
            supporter.m_CardOne,
            supporter.m_PassiveSkillParam,
            supporter.EquipSkillRow(),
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
        bool equipApplies = Equip.Passive is { } passive
            ? Applies(passive)
            : Equip.Rental is { } rental && QuestDeck.CheckPassiveSkillTarget(owner, rental, isSelf, eventId);

        if (Applies(tables.mPassiveSkill.Get(Card.passive_skill)))
            sum.Add(OwnEffect);
        if (equipApplies)
            sum.Add(EquipEffect);
        foreach (var (skill, effect) in AssistSkills)
            if (Applies(skill))
                sum.Add(effect);
    }
}

/// <summary>The row of a worn skill item: a passive skill, or else a rental skill of that id.</summary>
readonly record struct EquippedSkill(MPassiveSkill.One? Passive, MRentalSkill.One? Rental)
{
    public static EquippedSkill Of(int skillId)
    {
        if (skillId <= 0)
            return default;
        var tables = MasterData.Get();
        return tables.mPassiveSkill.Get(skillId) is { } passive
            ? new(passive, null)
            : new(null, tables.mRentalSkill?.Get(skillId));
    }
}
