/*
 * Loads the words and their readings into a map by id, from given bytes or from the cached story
 * CSV.
 */
namespace KelvApp;

/// <summary>The words that messages show with their reading above them.</summary>
public sealed class MStoryRubyWordData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public string name_ { get; } = row.Text("name");
        public string ruby_ { get; } = row.Text("ruby");
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id_);

    public static MStoryRubyWordData Create(byte[]? bytes) => new(bytes);

    public static MStoryRubyWordData Create() => Create(StoryDataUtil.LoadCacheResource("csv/ruby_word.csv"));

    /// <summary>
    /// Finds a word by its id, not by its spelling; an unknown id gives null.
    /// </summary>
    public One? Get(int id) => dict_.FindOrTrace(id, "id", "");
}
