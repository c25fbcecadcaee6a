/*
 * Files each story's title and script names under its full story id, which joins type and id in
 * one number.
 */
namespace KelvApp;

/// <summary>Each story's title and the scripts that it plays, in order.</summary>
public sealed class MStoryInfoListData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public long storyID { get; } = row.Long("id");
        public string storyTitle { get; } = row.Text("title");
        /// <summary>
        /// Blank pieces are kept, so an empty cell gives a list with one empty name, not an empty
        /// list.
        /// </summary>
        public List<string> subEventName { get; } = [.. row.Text("sub_title").Split(';')];
    }

    public OrderedDictionary<long, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.storyID);

    public static MStoryInfoListData Create(byte[]? bytes) => new(bytes);

    public One? Get(long storyID) => dict.Find(storyID);

    public One? Get(int type, int id) => Get(MStorySubEventData.FullId(type, id));
}
