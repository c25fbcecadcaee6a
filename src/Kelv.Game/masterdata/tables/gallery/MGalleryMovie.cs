namespace KelvApp;

/// <summary>The movies of the gallery.</summary>
public sealed class MGalleryMovie(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public string file_name { get; } = row.Text("file_name");
        public bool gallery { get; } = row.NonZero("gallery");

        // Wider than the other ids: a full id of a card or event story does not fit in 32 bits.
        public long story_id { get; } = row.Long("story_id");
        public long frame_id { get; } = row.Long("frame_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MGalleryMovie Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MGalleryMovie));

    public List<int> GetIdList() => [.. dict.Keys];
}
