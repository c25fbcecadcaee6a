namespace KelvApp;

/// <summary>Notices with a web link, shown after a stage is cleared.</summary>
public sealed class MCampaignQuestLink(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public Date? start_time { get; } = row.DateOrNull("start_time");
        public Date? end_time { get; } = row.DateOrNull("end_time");
        public int stage_id { get; } = row.Int("stage_id");
        public string url { get; } = row.Text("url");
        public string title { get; } = row.Text("title");
        public string txt1 { get; } = row.Text("txt1");
        public string txt2 { get; } = row.Text("txt2");
        public string txt3 { get; } = row.Text("txt3");
        public string link { get; } = row.Text("link");

        public bool IsValid => Schedule.Includes(start_time, end_time);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MCampaignQuestLink Create(byte[]? bytes) => new(bytes);

    public One? GetCampaign(int id) => dict.Find(id) ?? Missing(id);

    public One? GetFromStageID(int stageId) =>
        dict.Values.FirstOrDefault(one => one.stage_id == stageId && one.IsValid) ?? Missing(stageId);

    public OrderedDictionary<int, One> GetDict() => dict;

    static One? Missing(int id)
    {
        Util.Tr($"id = {id} does not exist in MCampaignQuestLink");
        return null;
    }
}
