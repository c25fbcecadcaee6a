/*
 * Holds the bingo sheets by id and picks the one that fits how many sheets a player has reached.
 * Normal and rare sheets of a group form separate series, which Sheets filters for both count
 * lookups.
 */
namespace KelvApp;

/// <summary>The bingo sheets of each group.</summary>
public sealed class MBingorouletteSheets(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int bingocard_id { get; } = row.Int("id");
        public int bingoroulette_id { get; } = row.Int("bingoroulette_id");
        public string name { get; } = row.Text("name");

        /// <summary>The sheet number from which this sheet applies.</summary>
        public int count { get; } = row.Int("count");
        public int m_point { get; } = row.Int("m_point");
        public bool raresheet_flag { get; } = row.Positive("raresheet_flag");
    }

    public OrderedDictionary<int, One> m_Dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.bingocard_id);

    public static MBingorouletteSheets Create(byte[]? bytes) => new(bytes);

    public One? Get_FromBingoCard(int bingocard_id) =>
        m_Dict.FindOrTrace(bingocard_id, "bingocard_id", nameof(MBingorouletteSheets));

    /// <summary>
    /// Takes the highest starting number not above count: with sheets starting at 1, 3 and 6, a
    /// count of 4 gives the sheet of 3. A count below the lowest start gives null.
    /// </summary>
    public One? Get_FromBingoAndCount(int bingoroulette_id, int count, bool isRare) =>
        Sheets(bingoroulette_id, isRare).Where(one => one.count <= count).MaxBy(one => one.count);

    /// <summary>
    /// This is the highest starting number, not the number of rows: starts of 1, 3 and 6 give 6. No
    /// sheets give 0.
    /// </summary>
    public int MaxSheetNum(int bingoroulette_id, bool isRare) =>
        Sheets(bingoroulette_id, isRare).MaxBy(one => one.count)?.count ?? 0;

    IEnumerable<One> Sheets(int bingoroulette_id, bool isRare) =>
        m_Dict.Values.Where(one => one.bingoroulette_id == bingoroulette_id && one.raresheet_flag == isRare);
}
