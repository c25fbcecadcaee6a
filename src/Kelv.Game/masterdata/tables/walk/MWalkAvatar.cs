namespace KelvApp;

/// <summary>The character that the player moves in each chapter's walk.</summary>
public sealed class MWalkAvatar(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chapter_id { get; } = row.Int("chapter_id");
        public int chara_id { get; } = row.Int("chara_id");
        public int sd_id { get; } = row.Int("sd_id");
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MWalkAvatar Create(byte[]? bytes) => new(bytes);

    /// <summary>The first row of the chapter; the walk asks for it for each of its cast every frame.</summary>
    public One? Get(int chapter)
    {
        foreach (var one in dict_.Values)
        {
            if (one.chapter_id == chapter)
                return one;
        }
        return null;
    }
}
