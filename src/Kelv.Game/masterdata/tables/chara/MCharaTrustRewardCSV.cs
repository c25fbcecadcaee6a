namespace KelvApp;

/// <summary>What a character gives on reaching a trust level.</summary>
public sealed class MCharaTrustRewardCSV(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public int trust_lv { get; } = row.Int("trust_lv");
        public int dia { get; } = row.Int("dia");
        public int item_id { get; } = row.Int("item_id");
        public int item_qty { get; } = row.Int("item_qty");
        public string comment { get; } = row.Text("comment");
        public int limit_day { get; } = row.Int("limit_day");
        public Date? start_date { get; } = row.ReleaseDate("start_date");

        public bool IsImplementation => Schedule.IsReleased(start_date);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MCharaTrustRewardCSV Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);

    public int GetCharaId(int id) => Get(id)?.chara_id ?? 0;

    public List<One> GetList(int chara_id) =>
        [.. dict.Values.Where(one => one.chara_id == chara_id && one.IsImplementation)];
}
