/*
 * Works out when each ranking season of an event starts and ends. The table stores only the ends,
 * so Season joins them with the event's run in the schedule: season 1 starts with the run, and a
 * later one just after the season before it. The public date methods all go through Season, so
 * they agree on the bounds.
 */
namespace KelvApp;

/// <summary>The season ends of events whose ranking is split into seasons.</summary>
public sealed class MEventRankingSp(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int event_id { get; } = row.Int("event_id");
        public int ranking_id { get; } = row.Int("ranking_id");
        public Date? ranking1_end { get; } = row.DateOrNull("ranking1_end");
        public Date? ranking2_end { get; } = row.DateOrNull("ranking2_end");
        public Date? ranking3_end { get; } = row.DateOrNull("ranking3_end");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.event_id);

    public static MEventRankingSp Create(byte[]? bytes) => new(bytes);

    public One? Get(int event_id) => dict.FindOrTrace(event_id, "event_id", nameof(MEventRankingSp));

    public Date? GetStartDate(int event_id, int ssn_id) => Season(event_id, ssn_id).Start;

    public Date? GetEndDate(int event_id, int ssn_id) => Season(event_id, ssn_id).End;

    public bool IsInSeason(int event_id, int ssn_id, Date? date)
    {
        var (start, end) = Season(event_id, ssn_id);
        // A season that can't be found arrives here as two null bounds, so the answer then depends
        // on how Date.BetweenDate treats missing dates.
        return Date.BetweenDate(date, start, end);
    }

    (Date? Start, Date? End) Season(int event_id, int ssn_id)
    {
        // A run with seasons has its event's id as its schedule id. Both are looked up, so each miss is traced.
        var ends = Get(event_id);
        var run = MasterData.Get().mEventSchedule?.Get(event_id);
        if (ends is null || run is not { IsExistSeasonRanking: true })
            return (null, null);
        // Seasons count from 1, and any number outside 1 to 3 has no dates. If season 1 ends at
        // 12:00:00, season 2 starts at 12:00:01.
        return ssn_id switch
        {
            1 => (run.event_start, ends.ranking1_end),
            2 => (SecondAfter(ends.ranking1_end), ends.ranking2_end),
            3 => (SecondAfter(ends.ranking2_end), ends.ranking3_end),
            _ => (null, null),
        };
    }

    /// <summary>
    /// A missing end stays null, which leaves the following season without a start.
    /// </summary>
    static Date? SecondAfter(Date? date) => date is null ? null : date + 1;
}
