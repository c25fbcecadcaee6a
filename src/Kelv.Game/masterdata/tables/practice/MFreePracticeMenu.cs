/*
 * Holds the practice menus and works out which are open and until when. A menu is bounded by its
 * start and end dates and may also be tied to weekdays. IsImplemented tests the dates alone, while
 * LimitDate combines both.
 */
namespace KelvApp;

/// <summary>The menus of free practice.</summary>
public sealed class MFreePracticeMenu(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int ID { get; } = row.Int("id");
        public string Name { get; } = row.Text("name");
        public int Group { get; } = row.Int("group");
        public int Order { get; } = row.Int("order");
        public int Stamina { get; } = row.Int("stamina");
        public int PlayerExp { get; } = row.Int("player_exp");
        public int BgmID { get; } = row.Int("bgm");
        public int BgmExp { get; } = row.Int("bgm_exp");
        public int CharaExp { get; } = row.Int("exp");
        public int Coin { get; } = row.Int("coin");
        public int DropNum { get; } = row.Int("drop_num");

        /// <summary>In seconds.</summary>
        public int RequiredTime { get; } = row.Int("required_time") * ConstData.MINUTE_S;
        public int RewardTable { get; } = row.Int("reward_table");
        public Date? StartDate { get; } = row.DateOrNull("start_time");
        public Date? EndDate { get; } = row.DateOrNull("end_time");

        /// <summary>Up to two weekdays in ascending order, from 1 (Monday) to 7.</summary>
        public List<int> DayOfWeekList { get; } =
        [.. new[] { "day_of_week1", "day_of_week2" }.TakeWhile(row.Has).Select(row.Int).Order()];
        public int PremiseID { get; } = row.Int("premise_id");
        public int LiveBgID { get; } = row.Int("live_bg");

        public bool IsImplemented => Schedule.Includes(StartDate, EndDate);

        /// <summary>The end of the current window. Two weekdays that follow each other make one window.</summary>
        public Date? LimitDate
        {
            get
            {
                // With no weekday the end date alone decides, and it may be null for no end.
                if (DayOfWeekList.Count == 0)
                    return EndDate;
                var tonight = Date.Copy(Util.JapaneseDate()).EndDay();
                // Sorted again by date, because weekday numbers break at the week's end: seen from
                // Saturday, 1 and 7 become Sunday, then Monday.
                var nights = DayOfWeekList.Select(tonight.EarliestDateOfDayOfWeek).Order().ToList();
                // On a Friday, weekdays 6 and 7 give nights one day apart, so the window lasts to
                // Sunday night. Weekdays 1 and 4 seen on a Tuesday lie four days apart, so the
                // nearer Thursday counts. A single weekday is both first and last.
                var limit = nights[^1].SubSecond(nights[0]) == Date.DAY ? nights[^1] : nights[0];
                // The menu's own end caps the window when it comes first.
                return EndDate is null || limit < EndDate ? limit : EndDate;
            }
        }
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.ID);

    public static MFreePracticeMenu Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);

    public IReadOnlyList<int> GetPracticeIDList() => [.. dict.Keys];

    /// <summary>
    /// Within a group the higher Order comes first, and the id settles ties so that the order is
    /// stable.
    /// </summary>
    public IReadOnlyList<int> GetImplementedPracticeIDList() =>
        [
            .. dict
                .Values.Where(one => one.IsImplemented)
                .OrderBy(one => one.Group)
                .ThenByDescending(one => one.Order)
                .ThenBy(one => one.ID)
                .Select(one => one.ID),
        ];
}
