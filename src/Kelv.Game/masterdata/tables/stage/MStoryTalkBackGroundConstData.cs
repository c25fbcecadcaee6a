/*
 * Turns each CSV row of story backgrounds into a ConstDataElem, whose initialisers read every cell
 * once and put defaults where a cell gives no usable value. The rows are filed by their id column
 * when the table is constructed. getElem looks up that id directly, while GetKeyFromImageId goes
 * the other way and scans for an image.
 */
namespace KelvApp;

/// <summary>The backgrounds of story scenes.</summary>
public sealed class MStoryTalkBackGroundConstData(byte[]? bytes)
{
    public sealed class ConstDataElem(CsvRow row)
    {
        /// <summary>
        /// The Japanese word for "none". The effect lists and cloud seconds treat it like a blank
        /// cell; bgEffect_, wuEffect_ and footSteps_ keep it as plain text.
        /// </summary>
        const string None = "なし";
        const float DefaultCloudSeconds = 850;
        const int DefaultWidth = 1334;
        const int DefaultHeight = 750;

        public int imageId_ { get; } = row.IntOrNull("image_id") ?? -1;
        public string bgEffect_ { get; } = row.Text("bg_effect");
        public string[] bgCloudEffectObjects_ { get; } = ReadEffects(row, "bg_cloud_effect_object");
        public string[] bgEffectObjects_ { get; } = ReadEffects(row, "bg_effect_object");
        public int frameId_ { get; } = row.IntOrNull("frame_id") ?? -1;
        public string wuEffect_ { get; } = row.Text("wu_effect");
        public string footSteps_ { get; } = row.Text("foot_steps");
        public float cloudSec_ { get; } =
            row.Text("bg_cloud_sec") is "" or None ? DefaultCloudSeconds : row.Float("bg_cloud_sec");
        public int objectId_ { get; } = row.IntOrNull("object_id") ?? -1;
        /// <summary>
        /// Zero and negative sizes fall back to the default as well, so width_ and height_ are
        /// always positive.
        /// </summary>
        public int width_ { get; } = row.Positive("width") ? row.Int("width") : DefaultWidth;
        public int height_ { get; } = row.Positive("height") ? row.Int("height") : DefaultHeight;
        public string placeName_ { get; } = row.Text("place_name");

        /// <summary>0 by day, 1 in the evening, 2 at night.</summary>
        public int timeZone_ { get; } =
            row.Text("time_zone") switch
            {
                "夕方" => 1,
                "夜" => 2,
                _ => 0,
            };

        /// <summary>
        /// Reads the columns numbered 1 to 3. Empty slots stay in place, so the array has three
        /// entries and index 0 is always column 1.
        /// </summary>
        static string[] ReadEffects(CsvRow row, string prefix) =>
            [.. Enumerable.Range(1, 3).Select(n => row.Text($"{prefix}{n}")).Select(name => name == None ? "" : name)];
    }

    // A faulty file still loads: an id that does not parse files its row under 0; a repeated id keeps the later row.
    public OrderedDictionary<int, ConstDataElem> constDataElems_ { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new ConstDataElem(row));

    public static MStoryTalkBackGroundConstData Create(byte[]? bytes) => new(bytes);

    public ConstDataElem? getElem(int id) => constDataElems_.Find(id);

    /// <summary>
    /// Several rows may share an image; the first in table order wins.
    /// </summary>
    public int? GetKeyFromImageId(int imageId)
    {
        foreach (var (id, background) in constDataElems_)
        {
            if (background.imageId_ == imageId)
                return id;
        }
        Util.Tr($"{nameof(GetKeyFromImageId)} Not Found {imageId} in StoryBG data.");
        return null;
    }
}
