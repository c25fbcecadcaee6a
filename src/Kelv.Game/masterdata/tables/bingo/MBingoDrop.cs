/*
 * Keeps the line rewards of the bingo sheets as a flat list, since a sheet has a row for each line
 * and its id alone is no key. Both lookups scan the list.
 */
namespace KelvApp;

/// <summary>The line rewards of each bingo sheet.</summary>
public sealed class MBingoDrop(byte[]? bytes)
{
    public sealed class One(CsvRow row) : BingoDropBase(row)
    {
        public int bingocard_id { get; } = row.Int("bingocard_id");
        public int line { get; } = row.Int("line");
        public bool required_items_flag { get; } = row.Positive("required_items_flag");
        public bool rareitem_flag { get; } = row.Positive("rareitem_flag");
        public string dialog_comment { get; } = row.Text("dialog_comment");
    }

    public List<One> m_List { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MBingoDrop Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// The first row in file order wins if a sheet and line occur twice.
    /// </summary>
    public One? Get(int bingocard_id, int line) =>
        m_List.Find(one => one.bingocard_id == bingocard_id && one.line == line)
        ?? TableMaps.Missing<One>($"bingocard_id = {bingocard_id} & line = {line}", nameof(MBingoDrop));

    /// <summary>
    /// Sorted by line whatever the file order; an unknown sheet gives an empty list.
    /// </summary>
    public List<One> GetList(int bingocard_id) =>
        [.. m_List.Where(one => one.bingocard_id == bingocard_id).OrderBy(one => one.line)];
}
