/*
 * Connects the four assist skills of a card to the levels that its skill road has opened. Levels
 * are read through to the road status, while the effects are stored objects that
 * UpdatePassiveStatus must refill after a level changes. UpdateSkillRoadStatus does this once it
 * has refreshed the road. A level of 0 means the skill is locked.
 */
namespace KelvApp;

public sealed partial class HaveAssistCard
{
    public readonly PassiveSkillParam m_AssistSkill1Param = new();
    public readonly PassiveSkillParam m_AssistSkill2Param = new();
    public readonly PassiveSkillParam m_AssistSkill3Param = new();
    public readonly PassiveSkillParam m_AssistSkill4Param = new();

    public int m_AssistSkillNum => m_SkillRoadStatus.AssistSkillNum;
    public int m_AssistSkill1Lv => m_SkillRoadStatus.AssistSkill1Lv;
    public int m_AssistSkill2Lv => m_SkillRoadStatus.AssistSkill2Lv;
    public int m_AssistSkill3Lv => m_SkillRoadStatus.AssistSkill3Lv;
    public int m_AssistSkill4Lv => m_SkillRoadStatus.AssistSkill4Lv;
    public bool m_bUnlockSkill1 => m_AssistSkill1Lv > 0;
    public bool m_bUnlockSkill2 => m_AssistSkill2Lv > 0;
    public bool m_bUnlockSkill3 => m_AssistSkill3Lv > 0;
    public bool m_bUnlockSkill4 => m_AssistSkill4Lv > 0;

    (int Order, int Level, PassiveSkillParam Effect)[] SkillSlots =>
        [
            (1, m_AssistSkill1Lv, m_AssistSkill1Param),
            (2, m_AssistSkill2Lv, m_AssistSkill2Param),
            (3, m_AssistSkill3Lv, m_AssistSkill3Param),
            (4, m_AssistSkill4Lv, m_AssistSkill4Param),
        ];

    public (MPassiveSkill.One? Skill, PassiveSkillParam Effect)[] UnlockedSkills()
    {
        // Kept in a local because each read of SkillSlots builds a new array.
        var slots = SkillSlots;
        int count = 0;
        foreach (var slot in slots)
            if (slot.Level > 0)
                count++;
        // The first pass only sizes the array; the second reuses count as the write position.
        // Levels 2, 0, 1, 0 give two entries, for skills 1 and 3, so an index here is not the
        // skill's order.
        var unlocked = new (MPassiveSkill.One? Skill, PassiveSkillParam Effect)[count];
        count = 0;
        foreach (var (order, level, effect) in slots)
            if (level > 0)
                unlocked[count++] = (Skill(order), effect);
        return unlocked;
    }

    public void UpdatePassiveStatus()
    {
        foreach (var (order, level, effect) in SkillSlots)
        {
            // Reset comes before the level test so that a locked skill leaves no effect behind.
            effect.Reset();
            if (level > 0)
                effect.AddPassiveStatus(Skill(order), level);
        }
    }

    /// <summary>
    /// Null when the table is not loaded or has no such row; UnlockedSkills still lists the entry
    /// then.
    /// </summary>
    MPassiveSkill.One? Skill(int order) => MasterData.Get().mAssistSkill?.Get(card_id, order);
}
