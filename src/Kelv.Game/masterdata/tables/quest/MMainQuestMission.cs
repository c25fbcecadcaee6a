/*
 * Keeps the missions by id, each with a description whose placeholder is filled in once at
 * construction. Info then only decides, per call, what becomes of the line break marks.
 */
namespace KelvApp;

/// <summary>The missions that earn an area's crowns.</summary>
public sealed class MMainQuestMission(byte[]? bytes)
{
    public static class Type
    {
        public const int CLEAR_RANK = 1;
        public const int ATTRACT = 2;
        public const int MAP_FAN_RATE = 3;
        public const int TURN_BONUS = 4;
        public const int MUSIC_QUALITY = 100;
        public const int CONCERT_FAN = 101;
        public const int CHARA_NUM = 102;
    }

    public sealed class One(CsvRow row)
    {
        /// <summary>
        /// The finished text still contains its bars, because one mission may be shown on one line
        /// or on several.
        /// </summary>
        readonly string _info = Describe(row);

        public int id { get; } = row.Int("id");
        public int mission_type { get; } = row.Int("mission_type");
        /// <summary>
        /// Kept as text because it may be a whole number or a fraction; the reader picks IntValue
        /// or FloatValue to suit the mission type.
        /// </summary>
        public string value { get; } = row.Text("value");
        public int chara_id { get; } = row.Int("chara_id");

        public int IntValue => Util.ParseInt(value);
        public float FloatValue => Util.ParseFloat(value);

        public string Info(MMainQuestArea.One? area, bool is1Line) => _info.Replace("|", is1Line ? "" : "\n");

        static string Describe(CsvRow row)
        {
            string text = row.Text("info");
            // A clear rank is stored as a number and shown by its name, while the other listed
            // types show the value as written. TURN_BONUS and unknown types keep their text
            // untouched, including any "{0}".
            return row.Int("mission_type") switch
            {
                Type.CLEAR_RANK => text.Replace("{0}", ScoreRank.RankToString(row.Int("value"))),
                Type.ATTRACT or Type.MAP_FAN_RATE or Type.MUSIC_QUALITY or Type.CONCERT_FAN or Type.CHARA_NUM =>
                    text.Replace("{0}", row.Text("value")),
                _ => text,
            };
        }
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MMainQuestMission Create(byte[]? bytes) => new(bytes);

    public One? Get(int mission_id) => dict.FindOrTrace(mission_id, "mission_id", nameof(MMainQuestMission));
}
