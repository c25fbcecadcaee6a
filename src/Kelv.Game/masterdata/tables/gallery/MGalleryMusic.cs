namespace KelvApp;

/// <summary>The tunes of the music gallery.</summary>
public sealed class MGalleryMusic(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string name { get; } = row.Text("name");
        public string composer { get; } = row.Text("composer");
        public string info { get; } = row.Text("info");
        public string file_name { get; } = row.Text("file_name");

        // Full story ids are wider than the other ids: a card or event story's does not fit in 32 bits.
        public long story_id { get; } = row.Long("story_id");
        public string sort_name { get; } = row.Text("sort_name");
        public string sort_composer { get; } = row.Text("sort_composer");

        /// <summary>The full id of a story: once it is read, the gallery lists the tune even if it is not owned.</summary>
        public long frame_id { get; } = row.Long("frame_id");
        public string lyricist { get; } = row.Text("lyricist");
        public string arranger { get; } = row.Text("arranger");

        public string Name1Line => name.Replace("|", "");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MGalleryMusic Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MGalleryMusic));

    public List<One> Get() => [.. dict.Values];

    public List<int> GetIdList() => [.. dict.Keys];
}
