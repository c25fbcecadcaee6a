/*
 * Holds the bingo game settings, keyed by game id and also searchable by event. Each row collects
 * its mini characters from a varying set of columns, which GetRandomBingoSheetChara later draws
 * from. That makes the column names part of the data: a new character needs a new column but no
 * new code.
 */
namespace KelvApp;

/// <summary>The bingo game of each event.</summary>
public sealed class MBingorouletteGroup(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        const string CharaColumn = "bingosheet_chara_";

        public int bingoroulette_id { get; } = row.Int("id");
        public int event_id { get; } = row.Int("event_id");
        public string place { get; } = row.Text("place");
        public string name { get; } = row.Text("name");
        public int bingo_max { get; } = row.Int("bingo_max");
        public int uniquebingo_max { get; } = row.Int("uniquebingo_max");
        public int lottery_item_id { get; } = row.Int("lottery_item_id");
        public int lottery_item_qty { get; } = row.Int("lottery_item_qty");
        public int card_id { get; } = row.Int("card_id");
        public int raresheet_price { get; } = row.Int("raresheet_price");
        public int raresheet_getmax { get; } = row.Int("raresheet_getmax");

        /// <summary>The mini character shown for each character; the character's id ends the column's name.</summary>
        public OrderedDictionary<int, int> bingosheet_chara { get; } = ReadCharas(row);

        /// <summary>
        /// Draws one pair of character id and mini character id, each pair having its own index in
        /// the ordered map. Both results are 0 when the row lists no characters, so callers must
        /// expect that.
        /// </summary>
        public void GetRandomBingoSheetChara(out int chara_id, out int sd_id) =>
            (chara_id, sd_id) =
                bingosheet_chara.Count == 0
                    ? default
                    : bingosheet_chara.GetAt(Util.RandInt(0, bingosheet_chara.Count - 1));

        static OrderedDictionary<int, int> ReadCharas(CsvRow row)
        {
            OrderedDictionary<int, int> charas = [];
            // Goes through the header names because the character ids are known only from there;
            // columns for which the row has no value are left out.
            foreach (string column in row.Csv.GetKeys().Where(row.Has))
            {
                // For example, bingosheet_chara_12 gives character 12, and the cell holds the
                // value stored for it. A column whose ending is not a number is skipped.
                if (
                    column.StartsWith(CharaColumn, StringComparison.Ordinal)
                    && Cell.IntOrNull(column[CharaColumn.Length..]) is { } charaId
                )
                    charas[charaId] = row.Int(column);
            }
            return charas;
        }
    }

    public OrderedDictionary<int, One> m_Dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.bingoroulette_id);

    public static MBingorouletteGroup Create(byte[]? bytes) => new(bytes);

    public One? Get_FromBingo(int bingoroulette_id) =>
        m_Dict.FindOrTrace(bingoroulette_id, "bingoroulette_id", nameof(MBingorouletteGroup));

    /// <summary>
    /// Events are not the key, so this scans the rows and takes the first one in table order.
    /// </summary>
    public One? Get_FromEvent(int event_id) =>
        m_Dict.Values.FirstOrDefault(one => one.event_id == event_id)
        ?? TableMaps.Missing<One>($"event_id = {event_id}", nameof(MBingorouletteGroup));
}
