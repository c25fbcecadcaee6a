/*
 * Adds up the bonuses of an assist card's unlocked panels into one struct. Update calls Reset,
 * finds the card's board through MasterData and adds each panel whose id is in the unlocked list,
 * so calling it again never counts a panel twice. If the road table is not loaded, the Reset
 * values stay: one skill at level 1 and no bonuses.
 */
namespace KelvApp;

/// <summary>The sum of what an assist card's unlocked panels grant. Update changes it in place: hold it in a field.</summary>
public struct AssistSkillRoadStatus
{
    public int LimitLv;
    public int Melody;
    public int Rhythm;
    public int Harmony;
    public int AssistSkillNum;
    public int AssistSkill1Lv;
    public int AssistSkill2Lv;
    public int AssistSkill3Lv;
    public int AssistSkill4Lv;

    public void Reset() => this = new() { AssistSkillNum = 1, AssistSkill1Lv = 1 };

    public void Update(int assist_card_id, IEnumerable<int> unlocked)
    {
        Reset();
        if (MasterData.Get().mAssistSkillRoad is not { } roads)
            return;
        foreach (var panel in roads.GetCardDict(assist_card_id).Values.IntersectBy(unlocked, panel => panel.panel_id))
        {
            LimitLv += panel.level_limit_plus;
            Melody += panel.param1_plus;
            Rhythm += panel.param2_plus;
            Harmony += panel.param3_plus;
            AssistSkillNum += panel.add_assist_skill;
            // A panel that adds a skill also gives it its first level: with AssistSkillNum at 1,
            // adding 1 makes newSkill 2, so AssistSkill2Lv rises by 1.
            int newSkill = panel.add_assist_skill > 0 ? AssistSkillNum : 0;
            AssistSkill1Lv += panel.lvup_assist_skill1;
            AssistSkill2Lv += panel.lvup_assist_skill2 + (newSkill == 2 ? 1 : 0);
            AssistSkill3Lv += panel.lvup_assist_skill3 + (newSkill == 3 ? 1 : 0);
            AssistSkill4Lv += panel.lvup_assist_skill4 + (newSkill == 4 ? 1 : 0);
        }
    }
}
