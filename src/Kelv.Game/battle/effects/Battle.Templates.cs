/*
 * Holds the templates the battle copies for floating texts, numbers, hits and the finale. The
 * finale attacks are looked up by name as the battle is constructed; those without an initializer
 * must be assigned before a Create method copies them, as LoadFinaleBanner's callback does for
 * r_FinaleObj.
 */
namespace KelvApp;

public partial class Battle
{
    public Template r_TextBaseObj;
    public Template r_NumberBaseObj;
    public Template r_AttackBaseObj;
    public Template r_AttackAttrBaseObj;
    public Template r_FeverClearObj;
    public Template r_FinaleAttackAttr1BaseObj = Templates.Get(BattleEffects.FinaleAttack(1, false));
    public Template r_FinaleAttackAttr2BaseObj = Templates.Get(BattleEffects.FinaleAttack(2, false));
    public Template r_FinaleAttackAttr3BaseObj = Templates.Get(BattleEffects.FinaleAttack(3, false));
    public Template r_SpFinaleAttackAttr1BaseObj = Templates.Get(BattleEffects.FinaleAttack(1, true));
    public Template r_SpFinaleAttackAttr2BaseObj = Templates.Get(BattleEffects.FinaleAttack(2, true));
    public Template r_SpFinaleAttackAttr3BaseObj = Templates.Get(BattleEffects.FinaleAttack(3, true));

    /// <summary>The start banner of the finale, a figure downloaded at set-up.</summary>
    public Template r_FinaleObj;
}
