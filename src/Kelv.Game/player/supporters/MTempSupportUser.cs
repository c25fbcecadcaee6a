namespace KelvApp;

/// <summary>Built-in supporters, for the tutorial's quests and to fill up a short list of offers.</summary>
public sealed class MTempSupportUser(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int user_id { get; } = row.Int("id");
        public string user_name { get; } = row.Text("user_name");
        public int card_id { get; } = row.Int("card_id");
        public int card_lv { get; } = row.Int("card_lv");
        public int limitover { get; } = row.Int("limitover");
        public int image_no { get; } = row.Int("image_no");

        /// <summary>The tutorial quest for which this supporter is offered; 0 for none.</summary>
        public int tutorial { get; } = row.Int("tutorial");
        public bool general { get; } = row.Positive("general");
    }

    public List<One> list { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MTempSupportUser Create(byte[]? bytes) => new(bytes);

    public static MTempSupportUser Create() => new(Util.LoadCacheResource("csv/temp_support_user.csv"));

    public List<One> GetTutorialNPC(int questId) => list.FindAll(one => one.tutorial == questId);

    public List<One> GetRandomList(int count)
    {
        var fillers = list.Where(one => one.general).ToArray();
        App.Host.Random.Shuffle(fillers);
        return [.. fillers.Take(count)];
    }
}
