/*
 * Maps each subject's id to its row once, when the table is built from the CSV bytes.
 */
namespace KelvApp;

/// <summary>The school subjects.</summary>
public sealed class MSubjectData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string name { get; } = row.Text("name");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MSubjectData Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// A miss gives null without a trace.
    /// </summary>
    public One? Get(int id) => dict.Find(id);
}
