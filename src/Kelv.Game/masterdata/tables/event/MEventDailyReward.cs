/*
 * Reads the daily tasks into a map by id and turns each task's text into a number while its row is
 * built. Callers fetch one task by id, where a miss is traced and gives null, or an event's whole
 * list in day order.
 */
namespace KelvApp;

/// <summary>The daily tasks of a high-score event and their rewards.</summary>
public sealed class MEventDailyReward(byte[]? bytes)
{
    public static class HighScoreTask
    {
        /// <summary>
        /// These numbers do not appear in the file, which names tasks by text; GetTaskId links the
        /// two, so a new task needs an entry in both places.
        /// </summary>
        public const int Highscore_bd_concert = 1;
        public const int Highscore_concert = 2;
        public const int Highscore_bd_road_live = 3;
        public const int Highscore_road_live = 4;
    }

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int event_id { get; } = row.Int("event_id");
        public string name { get; } = row.Text("name");
        public int task { get; } = GetTaskId(row.Text("task"));
        public int count { get; } = row.Int("count");
        public int day { get; } = row.Int("day");
        public int chara_id { get; } = row.Int("chara_id");
        public int sort_id { get; } = row.Int("sort_id");
        public int dia { get; } = row.Int("dia");
        /// <summary>
        /// The item columns are named differently from the properties that hold them.
        /// </summary>
        public int item_id { get; } = row.Int("item");
        public int item_num { get; } = row.Int("item_qty");
        public int limit_day { get; } = row.Int("limit_day");
        public string comment { get; } = row.Text("comment");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MEventDailyReward Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// The match is exact and case-sensitive. Unknown or empty text gives 0, which equals none of
    /// the task constants.
    /// </summary>
    public static int GetTaskId(string text) =>
        text switch
        {
            "Highscore:bd_concert" => HighScoreTask.Highscore_bd_concert,
            "Highscore:concert" => HighScoreTask.Highscore_concert,
            "Highscore:bd_road_live" => HighScoreTask.Highscore_bd_road_live,
            "Highscore:road_live" => HighScoreTask.Highscore_road_live,
            _ => 0,
        };

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MEventDailyReward));

    /// <summary>
    /// The pair compares day first and sort_id only within a day, so day 1 with sort_id 9 comes
    /// before day 2 with sort_id 1. An event without tasks gives an empty list.
    /// </summary>
    public List<One> GetList(int event_id) =>
        [.. dict.Values.Where(one => one.event_id == event_id).OrderBy(one => (one.day, one.sort_id))];
}
