/*
 * Maps skill ids to passive skill rows, whose factors come from MSkillFactor at construction.
 * MAssistSkill derives from this class and passes it no bytes, keeping its own rows in a separate
 * map.
 */
namespace KelvApp;

/// <summary>The skills that raise a card's status.</summary>
public class MPassiveSkill(byte[]? bytes)
{
    public class One(CsvRow row) : SkillOne(row)
    {
        public int target { get; } = row.Int("target");
        public int target_type { get; } = row.Int("target_type");
        public int attr { get; } = row.Int("attr");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MPassiveSkill Create(byte[]? bytes) => new(bytes);

    public One? Get(int skill_id) => dict.Find(skill_id);
}
