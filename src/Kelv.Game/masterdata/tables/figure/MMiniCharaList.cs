/*
 * Maps each mini character's id to its name and figure type, and lends its name reading to
 * MMiniCharaListMain so that both tables show names alike.
 */
namespace KelvApp;

/// <summary>Every mini character's name and kind of figure.</summary>
public sealed class MMiniCharaList(byte[]? bytes)
{
    public static class Type
    {
        public const int NORMAL = 0;
        public const int CHILD = 1;
        public const int CAT = 2;
        public const int STANDALONE = 3;
    }

    public sealed class One(CsvRow row)
    {
        public int sd_id { get; } = row.Int("id");
        public string name { get; } = ReadName(row);
        public int type { get; } = row.Int("type");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.sd_id);

    public static MMiniCharaList Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MMiniCharaList));

    /// <summary>
    /// Removes the label wherever it occurs, so ＭＣ人物・猫 becomes 猫. The match needs the full-width
    /// letters exactly as written.
    /// </summary>
    internal static string ReadName(CsvRow row) => row.Text("name").Replace("ＭＣ人物・", "");
}
