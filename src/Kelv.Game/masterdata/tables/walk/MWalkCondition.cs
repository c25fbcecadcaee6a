/*
 * Holds the rules that tie a character's presence in a walk stage to a story read or a quest
 * cleared. The rows are parsed on construction and kept as a list; judging them against the
 * player's progress is left to the reader of m_List.
 */
namespace KelvApp;

/// <summary>The stories and quests after which a character joins or leaves a walk.</summary>
public sealed class MWalkCondition(byte[]? bytes)
{
    public enum Type
    {
        Appear = 1,
        /// <summary>
        /// Takes the value 2, one after Appear; the numbers must match the type column.
        /// </summary>
        DisAppear,
    }

    public sealed class One(CsvRow row)
    {
        public int spine_id { get; } = row.Int("spine_id");
        public int stage_id { get; } = row.Int("stage_id");
        /// <summary>
        /// The cast checks nothing: a 0 or 3 in the column is kept as a Type that equals neither
        /// named member.
        /// </summary>
        public Type type { get; } = (Type)row.Int("type");
        public int read_main_story_id { get; } = row.Int("read_main_story_id");
        public int clear_quest_id { get; } = row.Int("clear_quest_id");
    }

    public List<One> m_List { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MWalkCondition Create(byte[]? bytes) => new(bytes);
}
