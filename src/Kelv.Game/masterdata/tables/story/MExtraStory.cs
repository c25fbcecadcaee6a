namespace KelvApp;

/// <summary>The stories and concerts that play in a row when a story is started from the quest map.</summary>
public sealed class MExtraStory(byte[]? bytes)
{
    public static class Type
    {
        public const int STORY = 1;
        public const int CONCERT = 2;
    }

    public sealed class ListOne(CsvRow row)
    {
        public int type { get; } = row.Int("type");
        public string value { get; } = row.Text("value");
    }

    public sealed class One(List<ListOne> steps)
    {
        public int triggerStory { get; } = Util.ParseInt(steps[0].value);
        public List<ListOne> list { get; } = steps;
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow
            .All(bytes)
            .GroupBy(row => row.Int("group"), row => new ListOne(row))
            .ToIdMap(group => group.Key, group => new One([.. group]));

    public static MExtraStory Create(byte[]? bytes) => new(bytes);

    public List<ListOne>? Get(int story_id) => dict.Values.FirstOrDefault(one => one.triggerStory == story_id)?.list;
}
