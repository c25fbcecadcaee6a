/*
 * Keeps the heroine's costumes by avatar id and finds those that use a given skeleton.
 */
namespace KelvApp;

/// <summary>The heroine's costumes. Their ids are below 1000.</summary>
public sealed class MPlayerAvatar(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int avatar_id { get; } = row.Int("id");
        public int sd_id { get; } = row.Int("sd_id");
        /// <summary>
        /// A row without an icon uses its own id as the icon number, so avatar 25 gets icon 25.
        /// </summary>
        public int icon { get; } = row.Int(row.Has("icon") ? "icon" : "id");
        public string name { get; } = row.Text("name");
        public Date? implementation { get; } = row.ReleaseDate("implementation_id");
        public bool furisode_flag { get; } = row.Positive("furisode_flag");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.avatar_id);

    public static MPlayerAvatar Create(byte[]? bytes) => new(bytes);

    public One? Get(int avatar_id) => dict.FindOrTrace(avatar_id, "avatar_id", nameof(MPlayerAvatar));

    /// <summary>
    /// Several costumes can share one skeleton, so all matches are returned, or an empty list if
    /// there are none.
    /// </summary>
    public List<One> GetListFromSDId(int sd_id) => [.. dict.Values.Where(one => one.sd_id == sd_id)];
}
