namespace KelvApp;

public sealed partial class MCard
{
    public sealed partial class One
    {
        public int Melody(int lv) => AtLevel(melody, melody_grow, lv);

        public int Rhythm(int lv) => AtLevel(rhythm, rhythm_grow, lv);

        public int Harmony(int lv) => AtLevel(harmony, harmony_grow, lv);

        public int Melody(int lv, int skillLv) =>
            OwnPassiveFactor() is { } factor
                ? new StatGain(factor.MelodyRate(skillLv), factor.MelodyFix(skillLv)).ApplyTo(Melody(lv))
                : Melody(lv);

        public int Rhythm(int lv, int skillLv) =>
            OwnPassiveFactor() is { } factor
                ? new StatGain(factor.RhythmRate(skillLv), factor.RhythmFix(skillLv)).ApplyTo(Rhythm(lv))
                : Rhythm(lv);

        public int Harmony(int lv, int skillLv) =>
            OwnPassiveFactor() is { } factor
                ? new StatGain(factor.HarmonyRate(skillLv), factor.HarmonyFix(skillLv)).ApplyTo(Harmony(lv))
                : Harmony(lv);

        public bool CheckPassiveSkillTarget(MPassiveSkill.One? skill, bool isSelf) =>
            skill?.target switch
            {
                SkillTarget.SELF => isSelf,
                SkillTarget.ALL => true,
                SkillTarget.ATTR => attr == skill.target_type,
                SkillTarget.SCHOOL => MasterData.Get().mChara.Get(chara_id)?.school_id == skill.target_type,
                SkillTarget.INST => instruments == skill.target_type,
                _ => false,
            };

        /// <param name="eventId">A negative id matches every event.</param>
        public bool CheckPassiveSkillTarget(MRentalSkill.One? skill, bool isSelf, int eventId)
        {
            if (skill == null || skill.active_skill || (eventId >= 0 && eventId != skill.event_id))
                return false;
            return skill.target == SkillTarget.ALL || (skill.target == SkillTarget.SELF && isSelf);
        }

        /// <summary>The factor of the card's passive skill, if it applies to the card itself whatever the music.</summary>
        MSkillFactor.One? OwnPassiveFactor() =>
            MasterData.Get().mPassiveSkill.Get(passive_skill) is { attr: 0 } skill
            && CheckPassiveSkillTarget(skill, isSelf: true)
                ? skill.factor
                : null;

        static int AtLevel(int initial, float growth, int lv) => initial + Util.Floor(growth * (lv - 1));
    }
}
