namespace KelvApp;

/// <summary>The highest trust level of each character.</summary>
public sealed class MCharaTrustCap(byte[]? bytes)
{
    public const int NoCap = 0xFFFFFF;

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public int trust_lv_cap { get; } = row.Int("trust_lv_cap");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MCharaTrustCap Create(byte[]? bytes) => new(bytes);

    public int getCap(int charaId) =>
        dict.Values.FirstOrDefault(one => one.chara_id == charaId) is { trust_lv_cap: not 0 } row
            ? row.trust_lv_cap
            : NoCap;
}
