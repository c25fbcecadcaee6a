namespace KelvApp;

/// <summary>The cards among which a choice reward lets the player pick.</summary>
public sealed class MEventSelectedReward(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int event_schedule_id { get; } = row.Int("event_schedule_id");
        public int selected_reward_id { get; } = row.Int("selected_reward_id");
        public int choice_id { get; } = row.Int("choice_id");
        public int card_id { get; } = row.Int("card_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MEventSelectedReward Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MEventSelectedReward));

    public One? Get(int event_id, int reward_id, int choice_id) =>
        GetList(event_id, reward_id).Find(one => one.choice_id == choice_id);

    public List<One> GetList(int event_id, int reward_id) =>
        [
            .. dict
                .Values.Where(one => one.event_schedule_id == event_id && one.selected_reward_id == reward_id)
                .OrderBy(one => one.choice_id),
        ];

    public int GetNotSelectedChoiceId(int event_id, int reward_id, int choice_id) =>
        GetList(event_id, reward_id).Find(one => one.choice_id != choice_id)?.choice_id ?? 0;

    /// <summary>
    /// The card that a choice reward gives: the player's choice for a reward of the chosen group, the first other
    /// choice for one of the other group; 0 without a matching row.
    /// </summary>
    public int ShownCardId(int event_id, MEventPointReward.One reward, int choice_id)
    {
        if (!reward.IsSelectedReward)
            choice_id = GetNotSelectedChoiceId(event_id, reward.selected_reward_id, choice_id);
        return Get(event_id, reward.selected_reward_id, choice_id)?.card_id ?? 0;
    }
}
