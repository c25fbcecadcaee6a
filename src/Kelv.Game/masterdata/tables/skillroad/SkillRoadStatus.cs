/*
 * Adds up the bonuses of the unlocked panels of one card's board. The Update that takes a card id
 * finds the board in the master data and passes it to the other Update, which resets all totals
 * before it adds, so repeated calls don't accumulate.
 */
namespace KelvApp;

/// <summary>The sum of what a card's unlocked panels grant. Update changes it in place: hold it in a field.</summary>
public struct SkillRoadStatus
{
    public int LimitLv;
    public int LimitTrust;
    public int Melody;
    public int Rhythm;
    public int Harmony;
    public int ActiveSkillLv;
    public int PassiveSkillLv;
    public int ConcertSkillLv;
    /// <summary>
    /// Counts the panels that grant a slot, not the amounts: a panel with skill_slot_plus 2 still
    /// adds 1.
    /// </summary>
    public int SkillSlot;
    public bool imageChange;

    /// <summary>
    /// Skill levels start at 1 because panels hold increments: two panels of +1 give level 3. A
    /// default struct has 0 there until this runs.
    /// </summary>
    public void Reset() =>
        this = new()
        {
            ActiveSkillLv = 1,
            PassiveSkillLv = 1,
            ConcertSkillLv = 1,
        };

    public void Update(int card_id, IEnumerable<int> unlocked) =>
        Update(MasterData.Get().mSkillRoad.Get(card_id), unlocked);

    /// <summary>
    /// Without a board the totals stay at their reset values, with skill levels of 1.
    /// </summary>
    public void Update(MSkillRoad? board, IEnumerable<int> unlocked)
    {
        Reset();
        if (board is null)
            return;
        // IntersectBy works on sets, so an id repeated in unlocked counts once and an id that is
        // not on the board is ignored.
        foreach (var panel in board.dict.Values.IntersectBy(unlocked, panel => panel.panel_id))
        {
            LimitLv += panel.level_limit_plus;
            LimitTrust += panel.nexus_limit_plus;
            Melody += panel.param1_plus;
            Rhythm += panel.param2_plus;
            Harmony += panel.param3_plus;
            ActiveSkillLv += panel.lvup_active_skill;
            PassiveSkillLv += panel.lvup_passive_skill;
            ConcertSkillLv += panel.lvup_concert_skill;
            if (panel.skill_slot_plus > 0)
                SkillSlot++;
            imageChange |= panel.change_image > 0;
        }
    }
}
