/*
 * Parses the benefit rows into a map by id when the object is built, and lets each row say whether
 * it applies now. That answer comes from the version table in MasterData, which is asked on each
 * read and not while parsing.
 */
namespace KelvApp;

/// <summary>The benefits that a pass grants.</summary>
public sealed class MPaymentSubscriptionBenefit(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        const int FirstVersion = 1;

        public int id { get; } = row.Int("id");
        public int goods_id { get; } = row.Int("goods_id");
        public int frequency { get; } = row.Int("frequency");
        public int type { get; } = row.Int("type");
        public int count { get; } = row.Int("count");
        public int item_id { get; } = row.Int("item_id");
        public int item_qty { get; } = row.Int("item_qty");
        public string info { get; } = row.Text("info");
        public string info_2 { get; } = row.Text("info_2");
        public int gold { get; } = row.Int("gold");
        public string comment { get; } = row.Text("comment");
        public int limitday { get; } = row.Int("limitday");
        public string daily_limit_time { get; } = row.Text("daily_limit_time");
        public int version_id { get; } = row.Int("version_id");

        /// <summary>
        /// With a version table loaded, the row's version must exist there and be valid, so an
        /// unknown version_id gives false. Without the table only versions up to FirstVersion
        /// count: version_id 1 is valid, 2 is not.
        /// </summary>
        public bool IsValid =>
            MasterData.Get().mPaymentSubscriptionVersion is { } versions
                ? versions.Get(version_id) is { IsValid: true }
                : version_id <= FirstVersion;
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MPaymentSubscriptionBenefit Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict_.Find(id);

    public List<One> GetList() => [.. dict_.Values];
}
