namespace KelvApp;

/// <summary>The backgrounds that the player can choose for the home screen.</summary>
public sealed class MMypageBg(byte[]? bytes)
{
    const int DefaultId = 1;

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string name { get; } = row.Text("name");
        public int bg_id { get; } = row.Int("bg_id");
        public int story_id { get; } = row.Int("story_id");

        /// <summary>The full id of a story: once it is read, the background can be chosen even if it is not owned.</summary>
        // Wider than the other ids: a full id of a card or event story does not fit in 32 bits.
        public long frame_id { get; } = row.Long("frame_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MMypageBg Create(byte[]? bytes) => new(bytes);

    /// <summary>An unknown id gives the default background.</summary>
    public One? Get(int id) => dict.Find(id) ?? dict.Find(DefaultId);

    public List<One> Get() => [.. dict.Values];

    public int Count() => dict.Count;
}
