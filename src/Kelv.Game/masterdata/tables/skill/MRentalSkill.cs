/*
 * Maps ids to the rows of lent skills and tells from two dates whether each has been released or
 * has run out. As with the other skill tables, MSkillFactor must be loaded before the rows are
 * built.
 */
namespace KelvApp;

/// <summary>The skills lent for the time of an event.</summary>
public sealed class MRentalSkill(byte[]? bytes)
{
    public sealed class One(CsvRow row) : SkillOne(row)
    {
        public int id { get; } = row.Int("id");
        public bool active_skill { get; } = row.Positive("active_skill");
        public int target { get; } = row.Int("target");
        public Date? implementation { get; } = row.ReleaseDate("implementation_id");
        public Date? expire { get; } = row.DateOrNull("expire_time");
        public int event_id { get; } = row.Int("event_id");

        public bool IsImplementation => Schedule.IsReleased(implementation);
        /// <summary>
        /// Independent of IsImplementation: a skill is usable only when that is true and this is
        /// false.
        /// </summary>
        public bool IsExpire => Schedule.HasPassed(expire);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MRentalSkill Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);
}
