/*
 * Maps ids to skill types, with flags telling whether a type belongs to active, passive or concert
 * skills. The class only stores sort_id and does not sort by it, so callers must do the ordering
 * themselves.
 */
namespace KelvApp;

/// <summary>The names and order of the skill types that the filters offer.</summary>
public sealed class MSkillType(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int sort_id { get; } = row.Int("sort_id");
        public string name { get; } = row.Text("name");
        public bool active_skill { get; } = row.Positive("active_skill");
        public bool passive_skill { get; } = row.Positive("passive_skill");
        public bool concert_skill { get; } = row.Positive("concert_skill");
        public Date? implementation { get; } = row.ReleaseDate("implementation_id");

        /// <summary>
        /// Checked on each read, so a type can become available while the table stays loaded.
        /// </summary>
        public bool IsImplementation => Schedule.IsReleased(implementation);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MSkillType Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);
}
