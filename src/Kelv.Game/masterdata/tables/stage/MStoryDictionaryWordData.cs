/*
 * Loads the glossary into a map by word id, either from bytes that the caller has or from the
 * cached story CSV.
 */
namespace KelvApp;

/// <summary>The glossary words that the reader can tap in a message.</summary>
public sealed class MStoryDictionaryWordData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public string name_ { get; } = row.Text("name");
        public string ruby_ { get; } = row.Text("ruby");
        public string sort_ { get; } = row.Text("sort");
        public string info_ { get; } = row.Text("info");
    }

    /// <summary>
    /// The id must be unique per word: when one repeats, the later row replaces the earlier.
    /// </summary>
    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id_);

    public static MStoryDictionaryWordData Create(byte[]? bytes) => new(bytes);

    public static MStoryDictionaryWordData Create() => Create(StoryDataUtil.LoadCacheResource("csv/yougo_data.csv"));

    /// <summary>
    /// Returns null for an unknown id, so callers must check before using the word.
    /// </summary>
    public One? Get(int id) => dict_.FindOrTrace(id, "id", "dictionary_word");
}
