/*
 * Keeps the login bonuses by id and returns one, or null for an unknown id. The period and the
 * loop length are stored but not applied: Get also returns a bonus that has ended or not begun, so
 * a caller that needs a running one has to compare the dates, either of which can be null.
 */
namespace KelvApp;

/// <summary>The login bonuses: their periods, kinds and presenters.</summary>
public sealed class MLoginBonus(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? end_date { get; } = row.DateOrNull("end_date");
        public int type { get; } = row.Int("type");
        public int ui_type { get; } = row.Int("ui_type");
        public int chara_id { get; } = row.Int("chara_id");
        public int banner_id { get; } = row.Int("banner_id");

        /// <summary>Days after which the prizes start over; 0 for never.</summary>
        public int loop { get; } = row.Int("loop");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MLoginBonus Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);
}
