/*
 * Translates between the ids and names of body motions and tells whether a motion leaves the face
 * animation running. Create reads the rows, logs their count and only then builds the map by id.
 * Searches by name go through Named, which scans the map and takes the first match.
 */
namespace KelvApp;

/// <summary>The body motions of mini characters.</summary>
public sealed class MSpineBodyMotion
{
    /// <summary>
    /// Below this server version the start motion keeps the face animation whatever its row says;
    /// from it on, the keep_face_anim column alone decides.
    /// </summary>
    const int FirstVersionWithFaceFlags = ConstData.Version_1_23_00;

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string motionName { get; } = row.Text("motion_name");
        public bool keepFaceAnim { get; } = row.Positive("keep_face_anim");
    }

    MSpineBodyMotion(List<One> rows) => dict = rows.ToIdMap(one => one.id);

    public OrderedDictionary<int, One> dict { get; }

    public static MSpineBodyMotion Create(byte[]? bytes)
    {
        // The count is of the file's lines, a repeated id included.
        var rows = CsvRow.ReadAll(bytes, row => new One(row));
        Util.Tr($"=============== MSpineBodyMotion {rows.Count}");
        return new(rows);
    }

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MSpineBodyMotion));

    public string GetMotionName(int id) => Get(id)?.motionName ?? "";

    /// <summary>
    /// An unknown name gives -1, so that it can't be mistaken for a row with id 0.
    /// </summary>
    public int GetMotionNo(string name) => Named(name)?.id ?? -1;

    /// <summary>Whether the face animation keeps running during the motion.</summary>
    public bool IsKeepFaceAnimMotion(string name) =>
        (ConstData.ServerVersion < FirstVersionWithFaceFlags && name == SpineMotion.Body.start)
        || Named(name) is { keepFaceAnim: true };

    /// <summary>
    /// The id is first turned into its name, so rows that share a name also share the answer.
    /// </summary>
    public bool IsKeepFaceAnimMotion(int id) => IsKeepFaceAnimMotion(GetMotionName(id));

    One? Named(string name) => dict.Values.FirstOrDefault(one => one.motionName == name);
}
