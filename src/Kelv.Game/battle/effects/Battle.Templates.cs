namespace KelvApp;

public partial class Battle
{
    public Template r_TextBaseObj = Templates.Get(BattleEffects.FloatText);
    public Template r_NumberBaseObj = Templates.Get(BattleEffects.FloatNumber);
    public Template r_AttackBaseObj = Templates.Get(BattleEffects.Attack);
    public Template r_FeverClearObj = Templates.Get(BattleEffects.FeverClear);
    public Template r_MoveGetFanBaseObj = Templates.Get(BattleEffects.Ticket);
    public Template r_HpBarBase = Templates.Get(BattleEffects.HpBar);
    public Template r_FinaleAttackAttr1BaseObj = Templates.Get(BattleEffects.FinaleAttack(1, false));
    public Template r_FinaleAttackAttr2BaseObj = Templates.Get(BattleEffects.FinaleAttack(2, false));
    public Template r_FinaleAttackAttr3BaseObj = Templates.Get(BattleEffects.FinaleAttack(3, false));
    public Template r_SpFinaleAttackAttr1BaseObj = Templates.Get(BattleEffects.FinaleAttack(1, true));
    public Template r_SpFinaleAttackAttr2BaseObj = Templates.Get(BattleEffects.FinaleAttack(2, true));
    public Template r_SpFinaleAttackAttr3BaseObj = Templates.Get(BattleEffects.FinaleAttack(3, true));

    public Template r_SoloBonusObj = Templates.Get("battle/StyleBonusSolo");
    public Template r_MelodyBonusObj = Templates.Get(BattlePresentation.StyleBonusPrefix + CommandType.MELODY);
    public Template r_RhythmBonusObj = Templates.Get(BattlePresentation.StyleBonusPrefix + CommandType.RHYTHM);
    public Template r_HarmonyBonusObj = Templates.Get(BattlePresentation.StyleBonusPrefix + CommandType.HARMONY);
    public Template r_MelodyEffectObj = Templates.Get(BattlePresentation.StyleEffectPrefix + CommandType.MELODY);
    public Template r_RhythmEffectObj = Templates.Get(BattlePresentation.StyleEffectPrefix + CommandType.RHYTHM);
    public Template r_HarmonyEffectObj = Templates.Get(BattlePresentation.StyleEffectPrefix + CommandType.HARMONY);
    public Template r_StyleBonusCutinObj = Templates.Get(BattlePresentation.StyleBonusCutin);
    public Template r_AttrBuff1Obj = Templates.Get(BattlePresentation.AttrBuffPrefix + 1);
    public Template r_AttrBuff2Obj = Templates.Get(BattlePresentation.AttrBuffPrefix + 2);
    public Template r_AttrBuff3Obj = Templates.Get(BattlePresentation.AttrBuffPrefix + 3);
    public Template r_BuffBaseObj = Templates.Get(BattlePresentation.BuffPrefix + 0);
    public Template r_BuffMelodyBaseObj = Templates.Get(BattlePresentation.BuffPrefix + CommandType.MELODY);
    public Template r_BuffRhythmBaseObj = Templates.Get(BattlePresentation.BuffPrefix + CommandType.RHYTHM);
    public Template r_BuffHarmonyBaseObj = Templates.Get(BattlePresentation.BuffPrefix + CommandType.HARMONY);
    public Template r_ExciteEmoObj = Templates.Get(BattlePresentation.ExciteEmo);
    public Template r_QuestSuccessBaseObj = Templates.Get(BattlePresentation.QuestSuccess);
    public Template r_QuestSuccessMaxBaseObj = Templates.Get(BattlePresentation.QuestSuccessMax);
    public Template r_QuestFailedBaseObj = Templates.Get(BattlePresentation.QuestFailed);
    public Template r_LinkSkillSpineBaseObj = Templates.Get(BattlePresentation.LinkSkillBanner);
    public Template r_LinkSkillList1BaseObj = Templates.Get(BattlePresentation.LinkSkillListPrefix + 1);
    public Template r_LinkSkillList2BaseObj = Templates.Get(BattlePresentation.LinkSkillListPrefix + 2);
    public Template r_LinkSkillList3BaseObj = Templates.Get(BattlePresentation.LinkSkillListPrefix + 3);
    public Template r_BossBalloonBaseObj = Templates.Get(BattlePresentation.BossBalloon);
    public Template r_StartTurnObj = Templates.Get(BattlePresentation.StartTurn);
    public Template r_SpotLightBase = Templates.Get(BattlePresentation.SpotLight);
    public Template r_SelectStyleFieldBase = Templates.Get(BattlePresentation.SelectStyleField);

    /// <summary>The start banner of the finale, a figure that is downloaded with the cut-ins.</summary>
    public Template r_FinaleObj;

    /// <summary>The hit of a character of the piece's attribute.</summary>
    public Template r_AttackAttrBaseObj => Templates.Get(BattleEffects.AttrAttack(m_MainQuestBgm?.attr ?? 1));
}
