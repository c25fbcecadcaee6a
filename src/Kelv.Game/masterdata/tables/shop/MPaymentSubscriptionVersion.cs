/*
 * Parses the version rows into a map by id and derives from each row's two dates whether it is
 * running. MPaymentSubscriptionBenefit reads IsValid through Get to decide whether a benefit
 * applies.
 */
namespace KelvApp;

/// <summary>The versions of the pass's content and when each applies.</summary>
public sealed class MPaymentSubscriptionVersion(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int goods_id { get; } = row.Int("goods_id");
        public int version { get; } = row.Int("version");
        public Date? start_date { get; } = row.ReleaseDate("start_date");
        public Date? end_date { get; } = row.ReleaseDate("end_date");

        public bool IsStart => Schedule.IsReleased(start_date);
        public bool IsEnd => Schedule.HasPassed(end_date);
        /// <summary>
        /// Worked out afresh on each read, so a row held for a long time can change its answer.
        /// </summary>
        public bool IsValid => IsStart && !IsEnd;
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MPaymentSubscriptionVersion Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict_.Find(id);

    public List<One> GetList() => [.. dict_.Values];
}
