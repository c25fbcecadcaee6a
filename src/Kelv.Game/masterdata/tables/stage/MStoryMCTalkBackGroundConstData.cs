/*
 * Loads the backgrounds into a map by id; each entry names the layers of a scene along with its
 * map icon, step sound and place name.
 */
namespace KelvApp;

/// <summary>The layered backgrounds of scenes with mini characters.</summary>
public sealed class MStoryMCTalkBackGroundConstData(byte[]? bytes)
{
    public sealed class ConstDataElem(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public string name_ { get; } = row.Text("name");
        public string top_ { get; } = row.Text("top");
        public string bot_ { get; } = row.Text("bot");
        public string sky_ { get; } = row.Text("sky");
        public string questMapIcon_ { get; } = row.Text("quest_map_icon");
        public string stepSound_ { get; } = row.Text("step_sound");
        public string placeName_ { get; } = row.Text("place_name");
    }

    /// <summary>
    /// A repeated id keeps the later row, so ids must be unique for every background to be
    /// reachable.
    /// </summary>
    public OrderedDictionary<int, ConstDataElem> constDataElems_ { get; } =
        CsvRow.ReadAll(bytes, row => new ConstDataElem(row)).ToIdMap(one => one.id_);

    public static MStoryMCTalkBackGroundConstData Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Returns null for an unknown id and, with plain Find, leaves it to the caller to notice the
    /// miss.
    /// </summary>
    public ConstDataElem? getElem(int id) => constDataElems_.Find(id);
}
