/*
 * Gathers the item rows of each story into one entry, keyed by a number made from the story's type
 * and id. Create adds the rows one at a time, so a story's items may be spread over several rows.
 */
namespace KelvApp;

/// <summary>The items that reading a story gives.</summary>
public sealed class MStoryGetItemData
{
    public sealed class One(int type, int id)
    {
        public int story_type { get; } = type;
        public int story_id { get; } = id;
        public OrderedDictionary<int, int> getItems { get; } = [];

        /// <summary>
        /// Repeated items add up: counts of 2 and 3 for one item give 5.
        /// </summary>
        public void Add(int item_id, int count) => getItems[item_id] = getItems.GetValueOrDefault(item_id) + count;
    }

    public OrderedDictionary<int, One> dict { get; } = [];

    public static MStoryGetItemData Create(byte[]? bytes)
    {
        var table = new MStoryGetItemData();
        foreach (var row in CsvRow.All(bytes))
            table.Add(row);
        return table;
    }

    /// <summary>
    /// Story 5 of type 10 gets 510. Keys are distinct only while types stay between 0 and 99.
    /// </summary>
    public static int GetKeyID(int story_type, int story_id) => story_type + story_id * 100;

    public One? Get(int story_type, int story_id) => dict.Find(GetKeyID(story_type, story_id));

    void Add(CsvRow row)
    {
        int type = row.Int("story_type");
        int id = row.Int("story_id");
        int key = GetKeyID(type, id);
        // Does nothing when the story already has an entry, so its earlier items are kept.
        dict.TryAdd(key, new One(type, id));
        dict[key].Add(row.Int("item_id"), row.Int("item_num"));
    }
}
