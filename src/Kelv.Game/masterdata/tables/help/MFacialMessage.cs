/*
 * Turns CSV rows into positioned face lines and returns the lines of one pattern in id order.
 * Height and text are converted while a row is read, so users get final values. The row id lives
 * only in the map's key, which is why the map is built from raw rows and Get sorts whole entries.
 */
namespace KelvApp;

/// <summary>The lines of the tutorial's talking-face overlay.</summary>
public sealed class MFacialMessage(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int pattern_id { get; } = row.Int("pattern_id");
        public int chara_id { get; } = row.Int("chara_id");
        public int emotion_id { get; } = row.Int("emotion_id");

        /// <summary>The side of the face: 0 is left, anything else right.</summary>
        public int vector { get; } = row.Int("vector");
        public float pos_x { get; } = row.Float("pos_x");
        /// <summary>
        /// An explicit pos_y wins; pos_y_type is consulted only without one. Type 1 then gives 138,
        /// and type 2 falls to the default of 0.
        /// </summary>
        public float pos_y { get; } = row.Has("pos_y") ? row.Float("pos_y") : PresetHeight(row.Int("pos_y_type"));
        /// <summary>
        /// The table writes line breaks as a vertical bar.
        /// </summary>
        public string text { get; } = row.Text("text").Replace('|', '\n');

        static float PresetHeight(int type) =>
            type switch
            {
                0 => 277,
                1 => 138,
                3 => -138,
                4 => -277,
                _ => 0,
            };
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MFacialMessage Create(byte[]? bytes) => new(bytes);

    public List<One> Get(int patternId) =>
        [
            .. dict.Where(line => line.Value.pattern_id == patternId)
                .OrderBy(line => line.Key)
                .Select(line => line.Value),
        ];
}
