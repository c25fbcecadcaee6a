/*
 * Keeps the titles by id and finds them either by that id or by family and rank. Members of a
 * family share a group_id and differ in rank_id, and dict is keyed by id alone, so family look-ups
 * scan its values. To get from one title to its whole family, pass the result of GetGroupFromId to
 * GetGroup.
 */
namespace KelvApp;

/// <summary>Titles that a player earns, in families whose members differ by rank.</summary>
public sealed class MAchievement(byte[]? bytes)
{
    public enum Type
    {
        MAIN = 1,
        CHARA,
        EVENT,
    }

    public enum Rank
    {
        /// <summary>
        /// Marks a title that stands alone, as IsSingle tests. It is 1, not 0, so the first real
        /// rank is 2.
        /// </summary>
        NONE = 1,
        RANK01,
        RANK02,
        RANK03,
        NUM,
    }

    public enum Task
    {
        TASK01 = 1,
        TASK02,
        TASK03,
        TASK04,
        TASK05,
        TASK06,
        TASK07,
        TASK08,
        TASK09,
        TASK10,
        TASK11,
        TASK12,
        TASK13,
        TASK14,
        TASK15,
        TASK16,
        TASK17,
        NUM,
    }

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int sort_id { get; } = row.Int("sort_id");
        public string name { get; } = row.Text("name");
        /// <summary>
        /// The casts here and below do not check the number, so a value that the enum lacks is kept
        /// as it is.
        /// </summary>
        public Type tab_id { get; } = (Type)row.Int("tab_id");
        public int group_id { get; } = row.Int("group_id");
        public Rank rank_id { get; } = (Rank)row.Int("rank_id");
        public Task task { get; } = (Task)row.Int("task");
        public int count { get; } = row.Int("count");
        public long target { get; } = row.Long("target");
        public long target2 { get; } = row.Long("target2");
        public long target3 { get; } = row.Long("target3");
        public long target4 { get; } = row.Long("target4");
        public long target5 { get; } = row.Long("target5");
        public string text { get; } = row.Text("text");
        public bool display { get; } = row.Positive("display");
        public Date? implementation { get; } = row.ReleaseDate("implementation_id");

        /// <summary>The rank mark is drawn on the plate, moved right and down by the offsets.</summary>
        public bool auto_rank { get; } = row.Positive("auto_rank");
        public int offset_x { get; } = row.Int("offset_x");
        public int offset_y { get; } = row.Int("offset_y");

        public bool IsImplementation => Schedule.IsReleased(implementation);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MAchievement Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);

    /// <summary>
    /// Gives the first match in dict's order. Unlike the look-up by id, which returns a plain null,
    /// a miss is handed to TableMaps.Missing with the family and rank.
    /// </summary>
    public One? Get(int groupId, Rank rank) =>
        dict.Values.FirstOrDefault(one => one.group_id == groupId && one.rank_id == rank)
        ?? TableMaps.Missing<One>($"Achievement = groupid{groupId} rank{rank}", nameof(MAchievement));

    public List<One> GetGroup(int groupId) => [.. dict.Values.Where(one => one.group_id == groupId)];

    /// <summary>
    /// Returns 0 for an unknown id.
    /// </summary>
    public int GetGroupFromId(int id) => Get(id)?.group_id ?? 0;

    /// <summary>
    /// False for an unknown id too, since a null rank never equals NONE.
    /// </summary>
    public bool IsSingle(int id) => Get(id)?.rank_id == Rank.NONE;
}
