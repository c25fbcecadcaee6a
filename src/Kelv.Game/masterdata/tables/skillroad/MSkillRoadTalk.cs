/*
 * Groups the rows of a CSV table by talk_id, so that Get hands back a whole talk as one list of
 * lines. The grouping happens once, in the constructor; each row becomes a One, which settles its
 * display time as it is built.
 */
namespace KelvApp;

/// <summary>The talks of the card growth screen, line by line.</summary>
public sealed class MSkillRoadTalk(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        const float BaseSeconds = 2f;
        const float SecondsPerCharacter = 0.08f;

        public int target_ { get; } = row.Int("target");
        public int faceID_ { get; } = row.Int("face_id");
        public int motionID_ { get; } = row.Int("motion_id");
        public int emoconID_ { get; } = row.Int("emocon_id");
        public int voiceID_ { get; } = row.Int("voice_id");
        public string message_ { get; } = row.Text("message");
        /// <summary>
        /// A wait above zero is kept as given. Otherwise a line with text gets a time from its
        /// length: 10 characters give 2 + 0.08 * 10 = 2.8 seconds. A line without text keeps its
        /// wait even at zero.
        /// </summary>
        public float wait_ { get; } = DisplaySeconds(row.Float("wait"), row.Text("message"));

        static float DisplaySeconds(float given, string message) =>
            given <= 0 && message != "" ? BaseSeconds + SecondsPerCharacter * message.Length : given;
    }

    public OrderedDictionary<int, List<One>> dict { get; } =
        CsvRow.All(bytes).ToGroupMap(row => row.Int("talk_id"), row => new One(row));

    public static MSkillRoadTalk Create(byte[]? bytes) => new(bytes);

    public List<One>? Get(int talk_id) => dict.FindOrTrace(talk_id, "talk_id", nameof(MSkillRoadTalk));
}
