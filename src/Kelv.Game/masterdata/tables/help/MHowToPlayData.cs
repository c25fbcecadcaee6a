/*
 * Parses the how-to-play pages into a map by id and returns them sorted by id, chosen either by
 * pattern or by a range of ids.
 */
namespace KelvApp;

/// <summary>The pages of the how-to-play carousels.</summary>
public sealed class MHowToPlayData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public int patternID_ { get; } = row.Int("pattern_id");
        public int imageID_ { get; } = row.Int("image_id");
        public string title_ { get; } = row.Text("title");
        public string text_ { get; } = row.Text("text");
        public string under_text_ { get; } = row.Text("under_text");
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id_);

    public static MHowToPlayData Create(byte[]? bytes) => new(bytes);

    public List<One> Get_Pattern(int patternId) => Pages(one => one.patternID_ == patternId);

    /// <summary>
    /// Both ends are included: 3 and 5 give pages 3, 4 and 5 where they exist, whatever their
    /// pattern. A first id above the last gives an empty list.
    /// </summary>
    public List<One> Get_Pattern(int firstId, int lastId) => Pages(one => firstId <= one.id_ && one.id_ <= lastId);

    List<One> Pages(Func<One, bool> wanted) => [.. dict_.Values.Where(wanted).OrderBy(one => one.id_)];
}
