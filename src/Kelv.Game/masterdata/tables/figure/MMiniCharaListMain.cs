/*
 * Maps the ids of the main mini characters to their names, which go through
 * MMiniCharaList.ReadName so that a character is called the same in both tables.
 */
namespace KelvApp;

/// <summary>The mini characters of the main cast.</summary>
public sealed class MMiniCharaListMain(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int sd_id { get; } = row.Int("id");
        public string name { get; } = MMiniCharaList.ReadName(row);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.sd_id);

    public static MMiniCharaListMain Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MMiniCharaListMain));
}
