/*
 * Files the locked stories under story_id rather than the row's own id, so Get answers directly
 * whether a story is locked: null means that it has no row.
 */
namespace KelvApp;

/// <summary>The character stories that the story list shows as locked.</summary>
public sealed class MCharaStoryLock(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int story_id { get; } = row.Int("story_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.story_id);

    public static MCharaStoryLock Create(byte[]? bytes) => new(bytes);

    public One? Get(int story_id) => dict.Find(story_id);
}
