/*
 * Loads the icon offsets into a map by icon id, from given bytes or from the cached story CSV, and
 * serves them as vectors.
 */
namespace KelvApp;

/// <summary>The offset of each emotion icon from its character's base position.</summary>
public sealed class MStoryEmoconData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int emoconID_ { get; } = row.Int("id");
        public float posX_ { get; } = row.Float("pos_x");
        public float posY_ { get; } = row.Float("pos_y");
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.emoconID_);

    public static MStoryEmoconData Create(byte[]? bytes) => new(bytes);

    public static MStoryEmoconData Create() => Create(StoryDataUtil.LoadCacheResource("csv/emocon_data.csv"));

    public One? Get(int id) => dict_.FindOrTrace(id, "emocon_id", "");

    /// <summary>
    /// An unknown icon gets a zero offset and so stays at the base position; z is 0 in either case.
    /// </summary>
    public Vector3 GetPos(int id) => Get(id) is { } one ? new(one.posX_, one.posY_, 0) : Vector3.Zero;
}
