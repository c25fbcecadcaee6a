/*
 * Builds a map of rows by id once, at construction; a repeated id keeps its first place in the
 * order but takes the later row's values.
 */
namespace KelvApp;

/// <summary>The characters featured in the member list.</summary>
public sealed class MPickUpMember(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        /// <summary>
        /// Kept as text; the look-ups here do not filter by period.
        /// </summary>
        public string start_time { get; } = row.Text("start_time");
        public string end_time { get; } = row.Text("end_time");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MPickUpMember Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "pickup_id", nameof(MPickUpMember));

    public List<One> Get() => [.. dict.Values];
}
