/*
 * Keeps a character card's skills, skill road and the values that follow from them.
 * UpdateSkillRoadStatus is the central step: it recomputes the road status from the unlocked
 * panels, copies panel counts and skill levels into fields, passes the trust gain to the shared
 * status record and then refills the two stored skill effects. GetStat does not use those fields
 * directly but gathers the skills that count outside a deck on each call, while GetPassiveCalc
 * takes the skills from its caller.
 */
namespace KelvApp;

public abstract partial class HaveCardBase
{
    /// <summary>
    /// A worn item has no level of its own; its effect is always added at this one.
    /// </summary>
    const int EquipSkillLevel = 1;

    /// <summary>The worn skill item, a passive or a rental skill; 0 for none.</summary>
    public int m_EquipSkill;
    public readonly PassiveSkillParam m_PassiveSkillParam = new();
    public readonly PassiveSkillParam m_EquipSkillParam = new();
    public int m_ActiveSkillLv = 1;
    public int m_PassiveSkillLv = 1;
    public int m_ConcertSkillLv = 1;
    public int m_LimitNumberOfImageChangePanel;

    /// <summary>Panels on the sheets within reach now, and after one more bloom.</summary>
    public int m_NowSkillPanelNum;
    public int m_NextSkillPanelNum;

    SkillRoadStatus m_SkillRoadStatus = new();

    public SkillRoadStatus SkillRoadStatus => m_SkillRoadStatus;

    protected override int RoadLevels => m_SkillRoadStatus.LimitLv;

    /// <summary>
    /// The skills' gain is applied after sumStatus is added, so it works on that part as well.
    /// </summary>
    public override int GetStat(Stat stat, int lv, int sumStatus = 0, int eventId = 0) =>
        DefaultPassiveParam(eventId).Gain(stat).ApplyTo(sumStatus + GetStatBase(stat, lv));

    /// <summary>The value under the given skills in place of the card's own.</summary>
    public int GetPassiveCalc(Stat stat, PassiveSkillParam passive) =>
        passive.Gain(stat).ApplyTo(GetStatBase(stat, Level));

    public int GetPassiveCalcMelody(PassiveSkillParam passive) => GetPassiveCalc(Stat.Melody, passive);

    public int GetPassiveCalcRhythm(PassiveSkillParam passive) => GetPassiveCalc(Stat.Rhythm, passive);

    public int GetPassiveCalcHarmony(PassiveSkillParam passive) => GetPassiveCalc(Stat.Harmony, passive);

    public bool CheckPassiveSkillTarget(MPassiveSkill.One? skill) => master.CheckPassiveSkillTarget(skill, true);

    public bool CheckPassiveSkillTarget(int skillId) =>
        CheckPassiveSkillTarget(MasterData.Get().mPassiveSkill.Get(skillId));

    public bool CheckRentalSkillTarget(MRentalSkill.One? skill, int eventId) =>
        master.CheckPassiveSkillTarget(skill, true, eventId);

    public bool CheckRentalSkillTarget(int skillId, int eventId) =>
        CheckRentalSkillTarget(MasterData.Get().mRentalSkill?.Get(skillId), eventId);

    /// <summary>
    /// Stores the id only; m_EquipSkillParam follows at the next UpdatePassiveStatus.
    /// </summary>
    public void SetEquipSkill(int skillId) => m_EquipSkill = skillId;

    public override void AddUnLockSkillRoad(int panelId)
    {
        // The panel goes both to this copy and to the status record of the card id, which ignores
        // a panel it already has. Without a record only the copy is changed.
        base.AddUnLockSkillRoad(panelId);
        Player.GetCardStatus(card_id)?.AddSkillRoadPanel(panelId);
    }

    /// <summary>
    /// Sealed because the constructor calls it: a subclass override would run before that
    /// subclass's constructor body.
    /// </summary>
    public sealed override void UpdateSkillRoadStatus() =>
        UpdateSkillRoadStatus(MasterData.Get().mSkillRoad.Get(card_id));

    /// <summary>
    /// A null road gives 0 for the panel counts that come from master data, while the unlocked
    /// count still follows the card's own list.
    /// </summary>
    public void UpdateSkillRoadStatus(MSkillRoad? road)
    {
        m_SkillRoadStatus.Update(road, unLockSkillRoad);
        int PanelsUpToSheet(int sheet) => road?.dict.Values.Count(panel => panel.sheet_id <= sheet) ?? 0;
        m_UnlockSkillPanelNum = unLockSkillRoad.Count;
        m_AllSkillPanelNum = road?.dict.Count ?? 0;
        // Sheets count from 1 and each bloom opens one more: with no blooms, sheet 1 is within
        // reach now and sheets 1 and 2 after the next bloom.
        m_NowSkillPanelNum = PanelsUpToSheet(limitOver + 1);
        m_NextSkillPanelNum = PanelsUpToSheet(limitOver + 2);
        m_LimitNumberOfImageChangePanel = road?.LimitNumberOfImageChangePanel() ?? 0;
        m_ActiveSkillLv = m_SkillRoadStatus.ActiveSkillLv;
        m_PassiveSkillLv = m_SkillRoadStatus.PassiveSkillLv;
        m_ConcertSkillLv = m_SkillRoadStatus.ConcertSkillLv;

        // A card made only for display shares the owned card's status record and must not lower its trust limit.
        if (Player.GetHaveCard_id(card_id) is not { } owned || owned == this || unLockSkillRoad.Count > 0)
            OpenCardStatusTrustLvUpSkillRoad(m_SkillRoadStatus.LimitTrust);
        // Must follow the level fields above, because the passive effect is added at
        // m_PassiveSkillLv.
        UpdatePassiveStatus();
    }

    public void UpdatePassiveStatus()
    {
        // Both effects are emptied before they are filled, so nothing stays from an earlier level
        // or item.
        m_PassiveSkillParam.Reset();
        m_PassiveSkillParam.AddPassiveStatus(master.passive_skill, m_PassiveSkillLv);
        m_EquipSkillParam.Reset();
        m_EquipSkillParam.AddPassiveStatus(m_EquipSkill, EquipSkillLevel);
    }

    protected override int RawStat(Stat stat, int lv) =>
        stat.Pick(master.Melody(lv), master.Rhythm(lv), master.Harmony(lv));

    protected override int RoadGain(Stat stat) =>
        stat.Pick(m_SkillRoadStatus.Melody, m_SkillRoadStatus.Rhythm, m_SkillRoadStatus.Harmony);

    /// <summary>
    /// The road gain is added before the skills apply, so they raise it too; no event is taken into
    /// account.
    /// </summary>
    protected override int StatAtLimitOver(Stat stat, int lv, int count) =>
        DefaultPassiveParam().Gain(stat).ApplyTo(BloomedStat(stat, lv, count) + RoadGain(stat));

    // Outside a deck only those skills count that set no condition on the deck's attributes.
    PassiveSkillParam DefaultPassiveParam(int eventId = 0)
    {
        // A new object on each call, so gathering the skills leaves the card's stored effects
        // untouched.
        var sum = new PassiveSkillParam();
        PassiveSource.Of(this).AddTo(sum, isSelf: true, eventId, skill => skill.attr == 0);
        return sum;
    }
}
