/*
 * Parses the CSV bytes once, at construction, into a map from row id to voice line that the
 * lookups then read. A single lookup traces a miss and gives null, while the per-character list
 * checks release dates at each call, so it can grow as dates pass.
 */
namespace KelvApp;

/// <summary>The voice lines that a character can unlock.</summary>
public sealed class MCharaVoiceListCSV(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public string title { get; } = row.Text("title");
        public int type { get; } = row.Int("type");
        public int open_type { get; } = row.Int("open_type");
        public int param_a { get; } = row.Int("param_a");
        public int param_b { get; } = row.Int("param_b");
        public int voice_id { get; } = row.Int("voice_id");
        public string words { get; } = row.Text("words");
        /// <summary>
        /// The cell holds an implementation id, so the implementation table must be loaded before
        /// this one is built.
        /// </summary>
        public Date? start_date { get; } = row.ReleaseDate("start_date");

        public bool IsImplementation => Schedule.IsReleased(start_date);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MCharaVoiceListCSV Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "rewad_id", nameof(MCharaVoiceListCSV));

    public List<One> Get() => [.. dict.Values];

    /// <summary>
    /// An unknown id gives 0.
    /// </summary>
    public int GetCharaId(int id) => Get(id)?.chara_id ?? 0;

    public List<One> GetList(int charaId) =>
        [.. dict.Values.Where(one => one.chara_id == charaId && one.IsImplementation)];
}
