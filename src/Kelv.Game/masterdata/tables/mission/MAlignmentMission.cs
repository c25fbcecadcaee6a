/*
 * Reads the tie-in missions and picks those of one task and target that are running now. The task
 * text is reduced to the Task enum while a row is read, and GetFromTarget compares that value and
 * asks IsValid, which checks the clock at each access. Get and GetDict return missions whatever
 * their period.
 */
namespace KelvApp;

/// <summary>An event's tie-in missions: goals in event points that lead to a web page.</summary>
public sealed class MAlignmentMission(byte[]? bytes)
{
    public enum Task
    {
        None,
        Roulette_pt,
    }

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public Date? event_start_date { get; } = row.DateOrNull("event_start_date");
        public Date? event_end_date { get; } = row.DateOrNull("event_end_date");
        /// <summary>
        /// The text must match exactly, case included; anything else becomes None and does not
        /// fail.
        /// </summary>
        public Task task { get; } = row.Text("task") == "Alignment_Roulette:pt" ? Task.Roulette_pt : Task.None;
        public int count { get; } = row.Int("count");
        public int target { get; } = row.Int("target");
        public string url { get; } = row.Text("url");

        /// <summary>
        /// Without an end date the mission counts as not running, and BetweenDate is not asked.
        /// </summary>
        public bool IsValid =>
            event_end_date is not null && Date.BetweenDate(Util.JapaneseDate(), event_start_date, event_end_date);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MAlignmentMission Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MAlignmentMission));

    public OrderedDictionary<int, One> GetDict() => dict;

    /// <summary>
    /// The goals come in rising order, such as 100, 300, 500.
    /// </summary>
    public List<One> GetFromTarget(Task task, int target) =>
        [
            .. dict
                .Values.Where(one => one.task == task && one.target == target && one.IsValid)
                .OrderBy(one => one.count),
        ];
}
