/*
 * Accumulates the percent and flat gains of skills for the three stats. A skill id leads to a row,
 * the row's factor is evaluated at the given level, and the results join the sums while the skill
 * joins the list. Whole sums merge in the same way, and Gain hands out the pair for one stat. Add
 * and Reset change the instance in place, while the + operator does not.
 */
namespace KelvApp;

/// <summary>A passive skill or a rental skill, and the level at which it counts.</summary>
public sealed class PassiveSkillLvPair
{
    /// <summary>
    /// Each constructor sets one of the two rows and leaves the other null, so a reader must test
    /// which is there.
    /// </summary>
    public readonly MPassiveSkill.One? m_SkillOne;
    public readonly MRentalSkill.One? m_RentalSkillOne;
    public readonly int m_SkillLv;

    public PassiveSkillLvPair(MPassiveSkill.One skill, int lv) => (m_SkillOne, m_SkillLv) = (skill, lv);

    public PassiveSkillLvPair(MRentalSkill.One skill, int lv) => (m_RentalSkillOne, m_SkillLv) = (skill, lv);
}

/// <summary>The summed effect of passive skills, in percent and flat, and the skills that went into it.</summary>
public sealed class PassiveSkillParam()
{
    public readonly List<PassiveSkillLvPair> m_SkillList = [];
    public float MelodyRate;
    public float RhythmRate;
    public float HarmonyRate;
    public int MelodyFix;
    public int RhythmFix;
    public int HarmonyFix;

    public PassiveSkillParam(PassiveSkillParam origin)
        : this() => Add(origin);

    public static PassiveSkillParam operator +(PassiveSkillParam left, PassiveSkillParam? right)
    {
        // Summing into a copy leaves both operands unchanged; a null right side yields just the
        // copy of the left.
        var sum = new PassiveSkillParam(left);
        if (right is not null)
            sum.Add(right);
        return sum;
    }

    public StatGain Gain(Stat stat) =>
        stat.Pick<StatGain>(new(MelodyRate, MelodyFix), new(RhythmRate, RhythmFix), new(HarmonyRate, HarmonyFix));

    public void Reset()
    {
        m_SkillList.Clear();
        MelodyRate = RhythmRate = HarmonyRate = 0;
        MelodyFix = RhythmFix = HarmonyFix = 0;
    }

    public void Add(PassiveSkillParam other)
    {
        m_SkillList.AddRange(other.m_SkillList);
        // Rates add up and do not compound: 10 and 5 percent make 15.
        MelodyRate += other.MelodyRate;
        RhythmRate += other.RhythmRate;
        HarmonyRate += other.HarmonyRate;
        MelodyFix += other.MelodyFix;
        RhythmFix += other.RhythmFix;
        HarmonyFix += other.HarmonyFix;
    }

    public void AddPassiveStatus(int skillId, int lv)
    {
        if (skillId <= 0)
            return;
        // The passive table wins when both hold the id. An id found in neither reaches the rental
        // overload as null and adds nothing.
        if (MasterData.Get().mPassiveSkill.Get(skillId) is { } skill)
            AddPassiveStatus(skill, lv);
        else
            AddPassiveStatus(MasterData.Get().mRentalSkill?.Get(skillId), lv);
    }

    public void AddPassiveStatus(MPassiveSkill.One? skill, int lv)
    {
        if (skill is { factor: { } factor })
            Add(new PassiveSkillLvPair(skill, lv), factor);
    }

    public void AddPassiveStatus(MRentalSkill.One? skill, int lv)
    {
        // An active rental skill stays out of both the sums and the list.
        if (skill is { active_skill: false, factor: { } factor })
            Add(new PassiveSkillLvPair(skill, lv), factor);
    }

    void Add(PassiveSkillLvPair skill, MSkillFactor.One factor)
    {
        m_SkillList.Add(skill);
        int lv = skill.m_SkillLv;
        MelodyRate += factor.MelodyRate(lv);
        RhythmRate += factor.RhythmRate(lv);
        HarmonyRate += factor.HarmonyRate(lv);
        MelodyFix += factor.MelodyFix(lv);
        RhythmFix += factor.RhythmFix(lv);
        HarmonyFix += factor.HarmonyFix(lv);
    }
}
