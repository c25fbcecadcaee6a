namespace KelvApp;

/// <summary>The full-screen pictures of stories.</summary>
public sealed class MStoryStillConstData(byte[]? bytes)
{
    public sealed class ConstDataElem(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public int imageId_ { get; } = row.IntOrNull("image_id") ?? -1;
        public int chara_id_ { get; } = row.Int("chara_id");
        public string effect_ { get; } = row.Text("effect");
        public bool gallery_ { get; } = row.NonZero("gallery");
        public long story_id1_ { get; } = row.Long("story_id1");
        public long story_id2_ { get; } = row.Long("story_id2");
        public long story_id3_ { get; } = row.Long("story_id3");

        /// <summary>For a variant, the picture id of its base still; otherwise 0.</summary>
        public int org_id_ { get; } = row.Int("org_id");
        public int order_ { get; } = row.Int("order");

        /// <summary>The story whose reading unlocks the still in the gallery.</summary>
        public long frame_id { get; } = row.Long("frame_id");
        public Date? implementation { get; } = row.ReleaseDate("implementation_id");
        public string name_ { get; } = row.Text("name");
    }

    // A faulty file still loads: an id that does not parse files its row under 0; a repeated id keeps the later row.
    public OrderedDictionary<int, ConstDataElem> constDataElems_ { get; } =
        CsvRow.ReadAll(bytes, row => new ConstDataElem(row)).ToIdMap(one => one.id_);

    public static MStoryStillConstData Create(byte[]? bytes) => new(bytes);

    public ConstDataElem? getElem(int id) => constDataElems_.Find(id);

    public OrderedDictionary<int, ConstDataElem> GetCharaDict(int chara_id) =>
        OfChara(chara_id).ToIdMap(still => still.id_);

    public List<int> GetStillIDList(int chara_id) => [.. OfChara(chara_id).Select(still => still.imageId_)];

    public List<int> GetIDList(int chara_id) => [.. OfChara(chara_id).Select(still => still.id_)];

    IEnumerable<ConstDataElem> OfChara(int chara_id) =>
        constDataElems_.Values.Where(still => still.chara_id_ == chara_id);
}
