namespace KelvApp;

/// <summary>The tiers of the point goal that all players of a run share.</summary>
public sealed class MEventSumpointReward(byte[]? bytes)
{
    public sealed class One(CsvRow row) : EventRewardOne(row)
    {
        public int event_schedule_id { get; } = row.Int("event_schedule_id");
        public int percentage { get; } = row.Int("percentage");

        public long Threshold(long target) => MEventSumpointReward.Threshold(target, percentage);
    }

    /// <summary>The shared total at which a tier is reached: its share of the run's target, rounded down.</summary>
    public static long Threshold(long target, int percentage) => target * percentage / 100;

    public List<One> m_List { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MEventSumpointReward Create(byte[]? bytes) => new(bytes);

    public List<One> GetList(int event_schedule_id) =>
        [.. m_List.Where(one => one.event_schedule_id == event_schedule_id).OrderBy(one => one.percentage)];
}
