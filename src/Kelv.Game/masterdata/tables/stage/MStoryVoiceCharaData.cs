/*
 * Files each row's id and name under the id when the table is constructed, so callers read dict_
 * directly and a repeated id keeps the later row.
 */
namespace KelvApp;

/// <summary>The names of the characters who have story voices.</summary>
public sealed class MStoryVoiceCharaData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public string name_ { get; } = row.Text("name");
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id_);

    public static MStoryVoiceCharaData Create(byte[]? bytes) => new(bytes);
}
