namespace KelvApp;

/// <summary>The rewards for reaching an event point total.</summary>
public sealed class MEventPointReward(byte[]? bytes)
{
    /// <summary>Whether a choice reward gives the card that the player picked or one of the others.</summary>
    public static class SelectedGroupId
    {
        public const int NONE = 0;
        public const int SELECTED = 1;
        public const int NOT_SELECTED = 2;
    }

    public sealed class One(CsvRow row) : EventRewardOne(row)
    {
        public int reward_id { get; } = row.Int("id");
        public int event_id { get; } = row.Int("event_id");
        public int point { get; } = row.Int("point");
        public long story_id { get; } = row.Long("story_id");
        public int selected_reward_id { get; } = row.Int("selected_reward_id");
        public int selected_reward_group { get; } = row.Int("selected_reward_group");

        public bool IsSelectedReward => selected_reward_id > 0 && selected_reward_group == SelectedGroupId.SELECTED;
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.reward_id);

    public static MEventPointReward Create(byte[]? bytes) => new(bytes);

    public One? Get(int reward_id) => dict.FindOrTrace(reward_id, "reward_id", nameof(MEventPointReward));

    // By one number and then the other: an order by a pair of numbers is code compiled at an event top's first open.
    public List<One> GetList(int event_id) =>
        [.. dict.Values.Where(one => one.event_id == event_id).OrderBy(one => one.point).ThenBy(one => one.reward_id)];

    public List<One> GetSelectableRewards(int event_id) =>
        Tutorial.SealDualRevivalEvent
            ? []
            : [.. dict.Values.Where(one => one.event_id == event_id && one.selected_reward_id > 0)];

    public int GetSelectableRewardId(int event_id) =>
        GetSelectableRewards(event_id).FirstOrDefault()?.selected_reward_id ?? 0;
}
