/*
 * Defines the buff types and the buff that characters and mobs hold in one list for each type. The
 * factories turn skill factors, powerups, assist cards and practice bonuses into plain numbers
 * when the buff is made, and the holder sums them later. m_Turn is its life: PastTurn lowers it,
 * and the holder's lists drop the buff once it is below 1. A factory given null returns an empty
 * buff with 0 turns, which changes no value and goes at the next turn.
 */
namespace KelvApp;

/// <summary>The kinds of status buff; a holder keeps one list for each.</summary>
public static class BuffType
{
    /// <summary>
    /// These numbers are the keys of the holders' lists. A new type must also be entered in All, or
    /// a character makes no list for it and its buffs are passed over.
    /// </summary>
    public const int Passive = 1;
    public const int Music = 2;
    public const int Player = 3;
    public const int Link = 4;
    public const int Active = 5;
    public const int Powerup = 6;
    public const int AssistStatus = 7;
    public const int PracticeBonus = 8;

    /// <summary>In the order in which a character's lists are made.</summary>
    public static readonly int[] All = [Passive, Music, Player, Link, Active, Powerup, AssistStatus, PracticeBonus];
}

/// <summary>A lasting effect of a skill.</summary>
public abstract class SkillBuff
{
    public virtual void Update(float deltaTime) { }

    public virtual void PastWave() { }

    public virtual bool Removable() => false;
}

/// <summary>One buff of a battle character or mob. Rates are percentages; fixes are added after the rates.</summary>
public sealed partial class StatusBuff : SkillBuff
{
    /// <summary>Lasts the whole battle, which has at most three turns.</summary>
    public const int WholeBattle = 99;

    /// <summary>
    /// Turns left: a buff with 1 is dropped at the first turn change, one with 2 lives through it.
    /// </summary>
    public int m_Turn;
    public float m_AttractRate;
    public float m_FeverRate;
    public float m_DamageRate;
    /// <summary>
    /// Rates of one type are summed and the types are then multiplied: 10 and 20 within a type give
    /// 1.3, but in two types 1.1 * 1.2 = 1.32.
    /// </summary>
    public float m_MelodyRate;
    public float m_RhythmRate;
    public float m_HarmonyRate;
    public int m_MelodyFix;
    public int m_RhythmFix;
    public int m_HarmonyFix;
    public float m_DefDownRate;

    /// <summary>The enemy tag that <see cref="m_CrtTypeValue"/> applies to, 0 for none.</summary>
    public int m_CrtType;
    /// <summary>
    /// Joins m_DamageRate only against enemies of that tag: 10 there and 20 here give a multiplier
    /// of 1.3 for a match and 1.1 otherwise.
    /// </summary>
    public float m_CrtTypeValue;

    public override void Update(float deltaTime) { }

    /// <summary>
    /// Only counts down; removing the buff is left to the list that holds it.
    /// </summary>
    public void PastTurn() => m_Turn--;

    /// <summary>
    /// Takes the values of Passive and adds the part that depends on the battle's turn. That turn
    /// is read once, here, so the rates do not grow as the buff ages. buffTurn is how long it
    /// lasts, battleTurn when it was made.
    /// </summary>
    public static StatusBuff Buff(MSkillFactor.One? factor, int lv, int buffTurn, int battleTurn)
    {
        if (factor is null)
            return new();
        var buff = Passive(factor, lv, buffTurn);
        buff.m_MelodyRate += factor.MelodyRateTurnAdd(battleTurn, lv);
        buff.m_RhythmRate += factor.RhythmRateTurnAdd(battleTurn, lv);
        buff.m_HarmonyRate += factor.HarmonyRateTurnAdd(battleTurn, lv);
        return buff;
    }

    /// <summary>The same rate for all three styles, such as the song's buff.</summary>
    public static StatusBuff Buff(float rate) =>
        new()
        {
            m_Turn = WholeBattle,
            m_MelodyRate = rate,
            m_RhythmRate = rate,
            m_HarmonyRate = rate,
        };

    public static StatusBuff Buff(PowerupOne powerup) =>
        new()
        {
            m_Turn = WholeBattle,
            m_MelodyRate = powerup.melody_rate,
            m_RhythmRate = powerup.rhythm_rate,
            m_HarmonyRate = powerup.harmony_rate,
        };

    /// <summary>
    /// The character's id is passed along because the assist card's values are worked out with a
    /// bonus check for that character.
    /// </summary>
    public static StatusBuff Buff(HaveAssistCard? assistCard, int charaId) =>
        assistCard is null
            ? new()
            : Fixed(
                assistCard.GetMelodyWithBonusCheck(assistCard.Level, charaId),
                assistCard.GetRhythmWithBonusCheck(assistCard.Level, charaId),
                assistCard.GetHarmonyWithBonusCheck(assistCard.Level, charaId)
            );

    public static StatusBuff Buff(SupportUser? supportUser) =>
        supportUser is null
            ? new()
            : Fixed(
                supportUser.GetAssistMelodyWithBonusCheck(),
                supportUser.GetAssistRhythmWithBonusCheck(),
                supportUser.GetAssistHarmonyWithBonusCheck()
            );

    public static StatusBuff Passive(MSkillFactor.One? factor, int lv, int turn)
    {
        if (factor is null)
            return new();
        var buff = new StatusBuff
        {
            m_Turn = turn,
            m_MelodyRate = factor.MelodyRate(lv),
            m_RhythmRate = factor.RhythmRate(lv),
            m_HarmonyRate = factor.HarmonyRate(lv),
            m_MelodyFix = factor.MelodyFix(lv),
            m_RhythmFix = factor.RhythmFix(lv),
            m_HarmonyFix = factor.HarmonyFix(lv),
            m_AttractRate = factor.AttractRate(lv),
            m_FeverRate = factor.FeverRate(lv),
            m_DamageRate = factor.DamageRate(lv),
        };
        // Without a tag both fields stay 0, and the damage sum skips the extra rate.
        if (factor.enemy_tag > 0)
            (buff.m_CrtType, buff.m_CrtTypeValue) = (factor.enemy_tag, factor.EnemyRate(lv));
        return buff;
    }

    public static StatusBuff PracticeBonus(HaveCard ownedCard) =>
        Fixed(ownedCard.MelodyPracticeBonus, ownedCard.RhythmPracticeBonus, ownedCard.HarmonyPracticeBonus);

    public static StatusBuff PracticeBonus(SupportUser supportUser) =>
        Fixed(supportUser.m_MelodyPracticeBonus, supportUser.m_RhythmPracticeBonus, supportUser.m_HarmonyPracticeBonus);

    /// <summary>
    /// Fills only the defense rate, so it leaves the holder's style values and damage as they are.
    /// </summary>
    public static StatusBuff Debuff(MSkillFactor.One? factor, int lv, int turn) =>
        factor is null ? new() : new() { m_Turn = turn, m_DefDownRate = factor.DefDownRate(lv) };

    /// <summary>
    /// For flat gains that last the whole battle. They are added after the rates and so are not
    /// multiplied: base 100 with a 20 percent rate and a fix of 30 gives 150, not 156.
    /// </summary>
    static StatusBuff Fixed(int melody, int rhythm, int harmony) =>
        new()
        {
            m_Turn = WholeBattle,
            m_MelodyFix = melody,
            m_RhythmFix = rhythm,
            m_HarmonyFix = harmony,
        };
}
