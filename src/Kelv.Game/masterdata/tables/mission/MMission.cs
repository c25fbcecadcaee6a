namespace KelvApp;

/// <summary>What each mission is called, counts and leads to. The server keeps the progress.</summary>
public sealed partial class MMission(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        const int TargetCount = 20;

        public int mission_id { get; } = row.Int("id");
        public string name { get; } = row.Text("name");
        public string text { get; private set; } = row.Text("text");
        public int type { get; } = Type.Parse(row.Text("type"));
        public Date? event_start_date { get; } = row.DateOrNull("event_start_date");
        public Date? event_end_date { get; } = row.DateOrNull("event_end_date");
        public Date? reward_end_date { get; } = row.DateOrNull("reward_end_date");
        public Date? show_end_date { get; } = row.DateOrNull("show_end_date");
        public int task { get; } = Task.Parse(row.Text("task"));
        public int count { get; private set; } = Math.Max(1, row.Int("count"));
        public int target_etc { get; } = row.Int("target_etc");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? end_date { get; } = EndAfter(row.DateOrNull("start_date"), row.DateOrNull("end_date"));
        public int transition { get; } = row.Int("transition");
        public int trnstn_val { get; } = row.Int("trnstn_val");
        public int parent { get; } = row.Int("parent");
        public int sort_id { get; } = row.Int("sort_id");
        public List<int> target_list { get; } =
        [row.Int("target"), .. Enumerable.Range(2, TargetCount - 1).Select(number => row.Int($"target_{number}"))];

        public int target => target_list[0];

        public void setCnt(int goal) => count = goal;

        /// <summary>A row's period is read once, with the table; nothing on it moves with the clock.</summary>
        public void updateTime() { }

        /// <summary>Fills the text's placeholders. "/name" goes first because it begins with "/n".</summary>
        public void text_(int goal, string goodsName) =>
            text = text.Replace("/name", goodsName).Replace("/n", $"{goal}");

        /// <summary>A period that ends at an earlier time of day than it starts ends on the next day.</summary>
        static Date? EndAfter(Date? start, Date? end) =>
            start is not null && end is not null && end <= start ? end + ConstData.DAY_S : end;
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.mission_id);

    public static MMission Create(byte[]? bytes)
    {
        var table = new MMission(bytes);
        foreach (var mission in table.dict.Values.Where(one => one.task == Task.Gacha_lot && one.target > 0))
        {
            if (MasterData.Get().mGachaGoods.GetOne(mission.target) is { } goods)
                mission.text_(mission.count, goods.name);
        }
        return table;
    }

    public One? Get(int missionId) => dict.FindOrTrace(missionId, "mission_id", nameof(MMission));

    public int GetParent(int missionId) => dict.Find(missionId)?.parent ?? 0;

    public bool MyParentCheck(int missionId) => dict.Values.Any(one => one.parent == missionId);

    public List<int> MissionTypeId(int task) =>
        [.. dict.Values.Where(one => one.task == task).Select(one => one.mission_id)];

    /// <summary>The missions of a set of kinds, except the one for finishing all daily missions.</summary>
    public List<One> MissionTypeOne(int types) =>
        [.. dict.Values.Where(one => (one.type & types) != 0 && one.task != Task.All_day)];

    public int MMissonCnt(int types) => MissionTypeOne(types).Count;

    public void UpDateTime()
    {
        foreach (var one in dict.Values)
            one.updateTime();
    }
}
