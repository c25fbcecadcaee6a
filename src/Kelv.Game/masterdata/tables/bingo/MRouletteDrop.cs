/*
 * Keeps the roulette prizes of the bingo sheets as a flat list, because a sheet id repeats for
 * each of its prizes. A row is found by sheet and prize number together.
 */
namespace KelvApp;

/// <summary>The roulette prizes of each bingo sheet.</summary>
public sealed class MRouletteDrop(byte[]? bytes)
{
    public sealed class One(CsvRow row) : BingoDropBase(row)
    {
        public int bingocard_id { get; } = row.Int("bingocard_id");
        public int prize { get; } = row.Int("prize");
        public bool required_items_flag { get; } = row.Positive("required_items_flag");
        public bool rareitem_flag { get; } = row.Positive("rareitem_flag");
    }

    public List<One> m_List { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MRouletteDrop Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// The first match in file order wins; callers must handle null when the pair is absent.
    /// </summary>
    public One? Get(int bingocard_id, int prize) =>
        m_List.Find(one => one.bingocard_id == bingocard_id && one.prize == prize)
        ?? TableMaps.Missing<One>($"bingocard_id = {bingocard_id} & prize = {prize}", nameof(MRouletteDrop));

    /// <summary>
    /// Builds a new list on each call, ordered by prize number, and empty for an unknown sheet.
    /// </summary>
    public List<One> GetList(int bingocard_id) =>
        [.. m_List.Where(one => one.bingocard_id == bingocard_id).OrderBy(one => one.prize)];
}
