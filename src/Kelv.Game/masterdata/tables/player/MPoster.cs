/*
 * Keeps the posters by id, released or not, and leaves it to the caller to test IsImplemented.
 */
namespace KelvApp;

/// <summary>Posters that a player collects for the member hub.</summary>
public sealed class MPoster(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string name { get; } = row.Text("name");
        public int still_id { get; } = row.Int("still_id");
        /// <summary>
        /// A row without its own thumbnail falls back to the still's id: still_id 12 and no
        /// thumb_id give 12.
        /// </summary>
        public int thumb_id { get; } = row.Int(row.Has("thumb_id") ? "thumb_id" : "still_id");
        public int voice_id { get; } = row.Int("voice_id");
        public int sort_id { get; } = row.Int("sort_id");
        public Date? implementation { get; } = row.ReleaseDate("implementation_id");

        public bool IsImplemented => Schedule.IsReleased(implementation);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MPoster Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Returns null for an unknown id.
    /// </summary>
    public One? Get(int id) => dict.Find(id);
}
