/*
 * Maps skill ids to the rows of battle command skills. Building a row also runs SkillOne's
 * constructor, which looks up the skill's factor in MasterData, so the MSkillFactor table must be
 * in place before Create is called.
 */
namespace KelvApp;

/// <summary>The skills played as battle commands.</summary>
public sealed class MActiveSkill(byte[]? bytes)
{
    public sealed class One(CsvRow row) : SkillOne(row)
    {
        public int icon_2 { get; } = row.Int("icon_2");
        public int icon_3 { get; } = row.Int("icon_3");
        public int target { get; } = row.Int("target");
        public int target_type { get; } = row.Int("target_type");
        public int style_condition { get; } = row.Int("style_condition");
        public List<int> style_condition_type { get; } = row.NumberedIds("style_condition_type", 3);
    }

    /// <summary>
    /// The key is read straight from the CSV row because One keeps no id.
    /// </summary>
    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MActiveSkill Create(byte[]? bytes) => new(bytes);

    public One? Get(int skill_id) => dict.FindOrTrace(skill_id, "skill_id", nameof(MActiveSkill));
}
