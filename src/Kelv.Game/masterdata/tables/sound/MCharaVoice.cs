/*
 * Loads the voice lines into a map by row id and finds them in two ways: straight through the map
 * by id, or by scanning the rows for a character together with one of two voice numbers.
 */
namespace KelvApp;

/// <summary>The voice lines that the player can unlock.</summary>
public sealed class MCharaVoice(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public string title { get; } = row.Text("title");
        public int dia { get; } = row.Int("dia");
        public int voice_id { get; } = row.Int("voice_id");
        public int lv { get; } = row.Int("lv");
        public int type { get; } = row.Int("type");
        public string get_info { get; } = row.Text("get_info");
        public int chara_voice_id { get; } = row.Int("chara_voice_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MCharaVoice Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "voice_id", nameof(MCharaVoice));

    /// <summary>
    /// Scans the rows and takes the first match. Unlike the lookup by id, a miss gives null without
    /// going through FindOrTrace.
    /// </summary>
    public One? Get(int chara_id, int voice_id) =>
        dict.Values.FirstOrDefault(one => one.chara_id == chara_id && one.voice_id == voice_id);

    /// <summary>
    /// Matches the chara_voice_id column, which is separate from voice_id; the two numbers can't be
    /// swapped between these lookups.
    /// </summary>
    public One? GetCharaVoice(int chara_id, int chara_voice_id) =>
        dict.Values.FirstOrDefault(one => one.chara_id == chara_id && one.chara_voice_id == chara_voice_id);
}
