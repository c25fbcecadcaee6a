/*
 * Maps skill ids to concert skill rows, each of which fetches its factor through SkillOne while
 * being built, so MSkillFactor has to be loaded before this table.
 */
namespace KelvApp;

/// <summary>The skills that act in a concert.</summary>
public sealed class MConcertSkill(byte[]? bytes)
{
    public sealed class One(CsvRow row) : SkillOne(row)
    {
        public int target { get; } = row.Int("target");
        public int target_type { get; } = row.Int("target_type");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MConcertSkill Create(byte[]? bytes) => new(bytes);

    public One? Get(int skill_id) => dict.FindOrTrace(skill_id, "skill_id", nameof(MConcertSkill));
}
