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

    /// <summary>A group's steps; its first step names the story that starts them.</summary>
    public sealed class One(ListOne first)
    {
        public int triggerStory { get; } = Util.ParseInt(first.value);
        public List<ListOne> list { get; } = [first];

        public void Add(ListOne step) => list.Add(step);
    }

    public OrderedDictionary<int, One> dict { get; } = Group(bytes);

    public static MExtraStory Create(byte[]? bytes) => new(bytes);

    public List<ListOne>? Get(int story_id) => dict.Values.FirstOrDefault(one => one.triggerStory == story_id)?.list;

    static OrderedDictionary<int, One> Group(byte[]? bytes)
    {
        var groups = new OrderedDictionary<int, One>();
        foreach (var row in CsvRow.All(bytes))
        {
            var step = new ListOne(row);
            if (groups.TryGetValue(row.Int("group"), out var group))
                group.Add(step);
            else
                groups[row.Int("group")] = new One(step);
        }
        return groups;
    }
}
