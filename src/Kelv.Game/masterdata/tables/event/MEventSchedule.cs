namespace KelvApp;

/// <summary>The runs of events and their dates. A start is inclusive, an end exclusive.</summary>
public sealed class MEventSchedule(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int schedule_id { get; } = row.Int("id");
        public int event_id { get; } = row.Int("event_id");
        public int revival_id { get; } = row.Int("revival_id");
        public int sort_id { get; } = row.Int("sort_id");
        public string name { get; } = row.Text("name");
        public bool exist_ranking { get; } = row.Positive("exist_ranking");

        /// <summary>The number of ranking seasons.</summary>
        public int season_ranking { get; } = row.Int("exist_ranking");
        public long specialsite_target { get; } = row.Long("specialsite_target");
        public Date notice_start { get; } = new(row.Text("notice_start"));
        public Date event_start { get; } = new(row.Text("event_start"));
        public Date event_end { get; } = new(row.Text("event_end"));

        /// <summary>Whether the run was given a start at all; an empty start reads as long past.</summary>
        public bool HasStart { get; } = row.DateOrNull("event_start") is not null;

        /// <summary>Whether the run was given an end at all; an empty end reads as long past.</summary>
        public bool HasEnd { get; } = row.DateOrNull("event_end") is not null;
        public Date reward_end { get; } = new(row.Text("reward_end"));
        public string banner_name { get; } = row.Text("banner_name");
        public string banner_link { get; } = row.Text("banner_link");
        public string banner_link_develop { get; } = row.Text("banner_link_develop");

        public bool IsExistSeasonRanking => !Tutorial.SealSeasonRanking && season_ranking > 1;

        /// <summary>Whether the run is being played at that instant: from its start until its end.</summary>
        public bool IsRunning(Date date) => event_start <= date && date < event_end;

        /// <summary>Day 1 opens with the event; every later day at the time of day at which the stages switch.</summary>
        public Date? GetHighScoreOpenAreaDate(int day)
        {
            var master = MasterData.Get();
            if (master.mEventList?.Get(event_id) is not { type: EventType.HIGHSCORE } || day < 1)
                return null;
            if (day == 1)
                return event_start;

            // Dates are parsed by position, so the hour has to fill two characters.
            string time = master.mUtility.stage_switch;
            if (time.Length == "H:MM:SS".Length)
                time = " " + time;
            return Date.DateOrNull($"{(event_start + (day - 1) * Date.DAY).ToFormattedDayString()} {time}");
        }
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.schedule_id);

    public static MEventSchedule Create(byte[]? bytes) => new(bytes);

    public One? Get(int schedule_id) => dict.FindOrTrace(schedule_id, "schedule_id", nameof(MEventSchedule));

    public List<One> GetList(int event_id) =>
        [.. dict.Values.Where(one => one.event_id == event_id).OrderBy(one => one.schedule_id)];

    /// <summary>The runs whose rewards can be claimed, latest start first.</summary>
    public List<One> GetSchedule(Date date) => [.. Claimable(date).OrderByDescending(one => one.event_start)];

    /// <summary>Every run's event is looked up before its dates, so each run of a missing event is traced.</summary>
    public List<One> GetSchedule(Date date, int eventType) =>
        [
            .. dict
                .Values.Where(one => MasterData.Get().mEventList?.Get(one.event_id)?.type == eventType)
                .Where(one => IsClaimable(one, date))
                .OrderByDescending(one => one.schedule_id),
        ];

    public List<One> GetStartSchedule(Date date) => [.. Started(date).OrderByDescending(one => one.schedule_id)];

    /// <summary>The runs being played, latest start first.</summary>
    public List<One> GetOpendSchedule(Date date) =>
        [.. dict.Values.Where(one => one.IsRunning(date)).OrderByDescending(one => one.event_start)];

    public List<int> GetEventStory(Date date) => [.. GetStartSchedule(date).Select(one => one.event_id).Distinct()];

    /// <summary>The events in the order of the story chapter list; revivals add no chapter.</summary>
    public List<int> GetEventStorySort(Date date) =>
        [
            .. Started(date)
                .Where(one => one.revival_id == 0)
                .OrderByDescending(one => (one.sort_id, one.schedule_id))
                .Select(one => one.event_id)
                .Distinct(),
        ];

    IEnumerable<One> Started(Date date) => dict.Values.Where(one => one.event_start <= date);

    IEnumerable<One> Claimable(Date date) => dict.Values.Where(one => IsClaimable(one, date));

    static bool IsClaimable(One one, Date date) => one.event_start <= date && date < one.reward_end;
}
