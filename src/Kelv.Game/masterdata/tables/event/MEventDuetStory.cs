/*
 * Keeps the duet stories keyed by their own id, because one event has many of them. The lookups
 * all start from OfEvent, which scans the whole table for the event's rows, and then narrow by
 * episode, story or character.
 */
namespace KelvApp;

/// <summary>The duet stories of an event, by character and episode.</summary>
public sealed class MEventDuetStory(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int duet_id { get; } = row.Int("id");
        public int event_id { get; } = row.Int("event_schedule_id");
        public long story_id { get; } = row.Long("story_id");
        public int chara_id { get; } = row.Int("chara_id");
        public int episode { get; } = row.Int("episode");
        public int last_episode { get; } = row.Int("last_episode");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.duet_id);

    public static MEventDuetStory Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// The character plays no part in the match, so if two rows of an event share an episode
    /// number, the first in the map is returned.
    /// </summary>
    public One? Get(int event_id, int episode_id) => OfEvent(event_id).FirstOrDefault(one => one.episode == episode_id);

    public One? GetByStoryId(int event_id, long full_story_id) =>
        OfEvent(event_id).FirstOrDefault(one => one.story_id == full_story_id);

    public List<One> GetCharaStoryList(int event_id, int chara_id) =>
        [.. OfEvent(event_id).Where(one => one.chara_id == chara_id)];

    IEnumerable<One> OfEvent(int event_id) => dict.Values.Where(one => one.event_id == event_id);
}
