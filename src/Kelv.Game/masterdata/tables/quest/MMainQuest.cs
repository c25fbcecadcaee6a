namespace KelvApp;

/// <summary>The stages: chapters of the main quest, local quests and the quests of events.</summary>
public sealed class MMainQuest(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int type { get; } = row.Int("type");
        public int stage_id { get; } = row.Int("stage_id");
        public string name { get; } = row.Text("name");
        public string clear_name { get; } = row.Text("clear_name");
        public string asset_id { get; } = row.Text("asset_id");
        public int local_top_image { get; } = row.PositiveOr("local_top_image", "asset_id");
        public string bgm { get; } = row.Text("bgm");
        public string tab_name { get; } = row.Text("tab_name");

        /// <summary>For a hard stage, the id of its normal twin; otherwise 0.</summary>
        public int hard_base_stage { get; } = row.Int("hard_base_stage");

        /// <summary>The place whose daily talks and map marker the stage shows.</summary>
        public int birthplace_id { get; } = row.Int("birthplace_id");
        public int start_story { get; } = row.Int("start_story");
        public long start_event_story { get; } = row.Long("start_event_story");
        public float map_angle { get; } = row.Float("map_angle");
        public int event_id { get; } = row.Int("event_id");
        public int revival_event_id { get; } = row.Int("revival_event_id");
        public int walk_trust { get; } = row.Int("walk_trust");
        public int campaign_id { get; } = row.Int("campaign_id");
        public bool hard_release_flag { get; } = row.Positive("hard_release_flag");
        public bool hard_concert_unique { get; } = row.Positive("hard_concert_unique");
        public Date? implementation { get; } = row.ReleaseDate("implementation_id");

        public bool IsImplementation => IsQuestReleased(implementation);

        public bool IsWithinCampaignPeriod =>
            campaign_id > 0
            && MasterData.Get().mCampaign?.GetCampaign(campaign_id) is { } campaign
            && Date.BetweenDate(Util.JapaneseDate(), campaign.loginMinDate, campaign.loginMaxDate);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.stage_id);

    public static MMainQuest Create(byte[]? bytes) => new(bytes);

    public One? Get(int stage_id) => dict.FindOrTrace(stage_id, "stage_id", nameof(MMainQuest));

    /// <summary>The event's hard stage if it has one, else its normal stage.</summary>
    // A loop, not a sort on a flag: the query's sort over a bool would be compiled as the quest hub first opens.
    public One? GetFromEvent(int event_id)
    {
        One? normal = null;
        foreach (var one in dict.Values)
        {
            if (one.event_id != event_id)
                continue;
            if (one.hard_base_stage != 0)
                return one;
            normal ??= one;
        }
        return normal ?? TableMaps.Missing<One>($"event_id = {event_id}", nameof(MMainQuest));
    }

    /// <summary>The event's stage with the lowest id, or none; the event tops open on it.</summary>
    /// <remarks>A loop: the framework's least-by query over numbers is code compiled at an event top's first open.</remarks>
    public One? GetFirstStageOfEvent(int event_id)
    {
        One? first = null;
        foreach (var one in dict.Values)
            if (one.event_id == event_id && (first is null || one.stage_id < first.stage_id))
                first = one;
        return first;
    }

    public bool IsMainNormalQuest(int stage_id) =>
        dict.Find(stage_id) is { type: QuestType.Main, hard_base_stage: < 1 };

    public bool IsMainHardQuest(int stage_id) => dict.Find(stage_id) is { type: QuestType.Main, hard_base_stage: > 0 };

    public bool IsEventNormalQuest(int stage_id) =>
        dict.Find(stage_id) is { type: QuestType.Event, hard_base_stage: < 1 };

    public bool IsEventHardQuest(int stage_id) =>
        dict.Find(stage_id) is { type: QuestType.Event, hard_base_stage: > 0 };

    /// <summary>The released hard twin of a normal stage, or 0.</summary>
    public int ChangeHardStage(int normal_stage_id) =>
        dict.Values.FirstOrDefault(one => one.hard_base_stage == normal_stage_id && one.IsImplementation)?.stage_id
        ?? 0;

    /// <summary>The normal twin of a hard stage, or 0.</summary>
    public int ChangeNormalStage(int hard_stage_id) => dict.Find(hard_stage_id)?.hard_base_stage ?? 0;

    /// <summary>The normal twin of a hard stage; any other stage stands for itself.</summary>
    public int ConvertNormalStage(int stage_id) =>
        ChangeNormalStage(stage_id) is > 0 and var normal ? normal : stage_id;

    internal static bool IsQuestReleased(Date? date) =>
        DebugFlag.Value(DebugFlag.Type.QUEST_IMPLEMENTAION) || Schedule.IsReleased(date);
}
