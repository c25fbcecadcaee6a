/*
 * Turns the bytes of one CSV table into rows and keeps them in a map by id. All parsing happens
 * while the object is built, so Create does the work and the lookups only read the finished map.
 */
namespace KelvApp;

/// <summary>The monthly passes.</summary>
public sealed class MPaymentSubscription(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string product_id { get; } = row.Text("product_id");
        public string product_id_ios { get; } = row.Text("product_id_ios");
        public int money { get; } = row.Int("money");
        public string name { get; } = row.Text("name");
        public string info { get; } = row.Text("info");
        public int icon { get; } = row.Int("icon");
        public int tab_name { get; } = row.Int("tab_name");
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MPaymentSubscription Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Can return null, so callers must check the result.
    /// </summary>
    public One? Get(int id) => dict_.Find(id);

    public List<One> GetList() => [.. dict_.Values];
}
