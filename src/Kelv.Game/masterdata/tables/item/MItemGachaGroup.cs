/*
 * Indexes the roulettes by id and finds the one that a given item opens now. Each One also
 * collects costumes from a set of columns that can vary, which ReadCostumes discovers from the
 * table's header while the row is read. Get does not look at the period, while
 * GetItemGachaByLotItem does.
 */
namespace KelvApp;

/// <summary>The roulettes that lucky bags open.</summary>
public sealed class MItemGachaGroup(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int lottery_item_id { get; } = row.Int("lottery_item_id");
        public int lottery_item_qty { get; } = row.Int("lottery_item_qty");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? end_date { get; } = row.DateOrNull("end_date");
        public string background { get; } = row.Text("background");
        public string roulette { get; } = row.Text("roulette");
        public int howtoplay { get; } = row.Int("howtoplay");
        public string rate_webpage { get; } = row.Text("rate_webpage");

        /// <summary>The costume of each character who may stand beside the wheel.</summary>
        public OrderedDictionary<int, int> bingosheet_chara { get; } = ReadCostumes(row);

        /// <summary>
        /// Sorting by random keys shuffles the pairs, and Take keeps the first of them, so no
        /// character comes twice. A count above the number of costumes gives them all, and 0 gives
        /// an empty map.
        /// </summary>
        public OrderedDictionary<int, int> GetRandomBingoSheetChara(int count) =>
            new(bingosheet_chara.OrderBy(_ => App.Host.Random.Next()).Take(count));

        static OrderedDictionary<int, int> ReadCostumes(CsvRow row)
        {
            var costumes = new OrderedDictionary<int, int>();
            foreach (var column in row.Csv.GetKeys())
            {
                // The character's id comes from the column's name: "bingosheet_chara_12" leaves
                // "12", so the cell goes to costumes[12]. A name such as "howtoplay" is left
                // whole, is no number and is skipped.
                if (Cell.IntOrNull(column.Replace("bingosheet_chara_", "")) is { } charaId)
                    costumes[charaId] = row.Int(column);
            }
            return costumes;
        }
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MItemGachaGroup Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);

    public One? GetItemGachaByLotItem(int itemId)
    {
        var now = Util.JapaneseDate();
        // If two roulettes for the same item overlap in time, the first in dict's order wins; with
        // none running the result is null.
        return dict.Values.FirstOrDefault(one =>
            one.lottery_item_id == itemId && Date.BetweenDate(now, one.start_date, one.end_date)
        );
    }
}
