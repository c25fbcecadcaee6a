namespace KelvApp;

/// <summary>Time-limited campaigns: login stories, lent avatars and ticket drops.</summary>
public sealed class MCampaign(byte[]? bytes)
{
    public const int CAMPAIGN_NORMAL = 0;
    public const int CAMPAIGN_STORY = 1;
    public const int CAMPAIGN_AVATAR_CHANGE = 3;
    public const int CAMPAIGN_AVATAR_GET = 4;

    const int AnyId = -1;

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int type { get; } = row.Int("type");

        /// <summary>The story type of a story campaign, or the SD id of an avatar campaign.</summary>
        public int val1 { get; } = row.Int("val1");

        /// <summary>The story id of a story campaign.</summary>
        public int val2 { get; } = row.Int("val2");
        public int group_id { get; } = row.Int("group_id");
        public string name { get; } = row.Text("name");
        public int ticket_id { get; } = row.Int("ticket_id");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? registMinDate { get; } = row.DateOrNull("regist_min_date");
        public Date? registMaxDate { get; } = row.DateOrNull("regist_max_date");
        public Date? loginMinDate { get; } = row.DateOrNull("login_min_date");
        public Date? loginMaxDate { get; } = row.DateOrNull("login_max_date");

        public bool IsNowWithinRegistDate() => Schedule.Includes(registMinDate, registMaxDate);

        public bool IsNowWithinLoginDate(Date? date = null) => Schedule.Includes(loginMinDate, loginMaxDate, date);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MCampaign Create(byte[]? bytes) => new(bytes);

    public One? GetCampaign(int id)
    {
        if (!dict.TryGetValue(id, out var campaign))
            Util.Tr($"campaign_id = {id} does not exist in MCampaign");
        return campaign;
    }

    public List<One> GetCampaignType(int type) => [.. dict.Values.Where(one => one.type == type)];

    /// <summary>The campaign of an id if it has started; for -1, all that have.</summary>
    public List<One> GetCampaignTime(int id = AnyId)
    {
        var now = Util.JapaneseDate();
        return
        [
            .. dict.Values.Where(one => (id == AnyId || one.id == id) && one.start_date is { } start && start <= now),
        ];
    }

    public List<One> GetNowDropTicketCampaign(Date? date = null) =>
        [.. dict.Values.Where(one => one.ticket_id > 0 && one.IsNowWithinLoginDate(date))];

    public List<int> GetTempAvailableAvatarSDIds() =>
        [.. Running(CAMPAIGN_AVATAR_GET).Select(one => one.val1).Distinct()];

    /// <summary>The avatar of the running campaign that began last, or -1.</summary>
    public int GetForceChangeAvatarSDId() =>
        Running(CAMPAIGN_AVATAR_CHANGE).MaxBy(one => one.loginMinDate?.datetime ?? DateTime.MinValue)?.val1 ?? -1;

    /// <summary>The running campaign that lends a costume for a while, the one that lends it longest.</summary>
    public One? GetTempAvailableAvatarCampaign(int sdId) =>
        Running(CAMPAIGN_AVATAR_GET)
            .Where(one => one.val1 == sdId && one.loginMaxDate is not null)
            .MaxBy(one => one.loginMaxDate!.Tick());

    IEnumerable<One> Running(int type) => GetCampaignType(type).Where(one => one.IsNowWithinLoginDate());
}
