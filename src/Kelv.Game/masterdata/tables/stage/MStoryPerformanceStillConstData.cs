/*
 * Loads the performance pictures into a map by id, with the coordinates that go with each picture;
 * callers look entries up in the map themselves.
 */
namespace KelvApp;

/// <summary>The pictures of performances, with the place of the portrait in each.</summary>
public sealed class MStoryPerformanceStillConstData(byte[]? bytes)
{
    public sealed class ConstDataElem(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public string name_ { get; } = row.Text("name");
        public string cg_ { get; } = row.Text("cg");
        public string bg_ { get; } = row.Text("bg");
        public float wuX_ { get; } = row.Float("wu_x");
        public float wuY_ { get; } = row.Float("wu_y");
        /// <summary>
        /// Both rectangles are given as left, top, right and bottom edges, not as a position and a
        /// size: a width is right minus left.
        /// </summary>
        public float rectL_ { get; } = row.Float("rect_l");
        public float rectT_ { get; } = row.Float("rect_t");
        public float rectR_ { get; } = row.Float("rect_r");
        public float rectB_ { get; } = row.Float("rect_b");
        public float faceL_ { get; } = row.Float("face_l");
        public float faceT_ { get; } = row.Float("face_t");
        public float faceR_ { get; } = row.Float("face_r");
        public float faceB_ { get; } = row.Float("face_b");
    }

    /// <summary>
    /// Indexing this map with an unknown id throws, so use a lookup that tolerates a miss when the
    /// id may be absent.
    /// </summary>
    public OrderedDictionary<int, ConstDataElem> constDataElems_ { get; } =
        CsvRow.ReadAll(bytes, row => new ConstDataElem(row)).ToIdMap(one => one.id_);

    public static MStoryPerformanceStillConstData Create(byte[]? bytes) => new(bytes);
}
