/*
 * Maps box gacha ids to their settings at construction, though the look-up goes by event and scans
 * the values for the first match.
 */
namespace KelvApp;

/// <summary>The box gacha of each event.</summary>
public sealed class MBoxGachaGroup(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int boxgacha_id { get; } = row.Int("id");
        public int event_id { get; } = row.Int("event_id");
        public string name { get; } = row.Text("name");
        public int box_max { get; } = row.Int("box_max");
        public int lottery_item_id { get; } = row.Int("lottery_item_id");
        /// <summary>
        /// Both dates are parsed from the cell's own text, not looked up by implementation id as a
        /// release date would be, so they are never null.
        /// </summary>
        public Date start_date { get; } = new(row.Text("start_date"));
        public Date end_date { get; } = new(row.Text("end_date"));
        public int card_id { get; } = row.Int("card_id");
        public int lot_1 { get; } = row.Int("lot_1");
        public int lot_2 { get; } = row.Int("lot_2");
        public int lottery_item_qty { get; } = row.Int("lottery_item_qty");
        public int howto_id { get; } = row.Int("howto_id");
    }

    public OrderedDictionary<int, One> m_Dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.boxgacha_id);

    public static MBoxGachaGroup Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// The period is not checked here, so a row is returned even before its start or after its end.
    /// A miss is traced and gives null.
    /// </summary>
    public One? Get_FromEvent(int event_id) =>
        m_Dict.Values.FirstOrDefault(one => one.event_id == event_id)
        ?? TableMaps.Missing<One>($"event_id = {event_id}", nameof(MBoxGachaGroup));
}
