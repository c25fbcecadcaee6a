/*
 * Holds the groups of the trade shop in a map by group_id, with separate lists of their start and
 * end dates. Create parses the rows and the private constructor fills the map and both lists from
 * them. Besides the lookup by id, groups can be found by event or by the item they are paid with.
 */
namespace KelvApp;

/// <summary>The groups of the trade shop, each paid for with one item.</summary>
public sealed class MTradeGroup
{
    public enum Tab
    {
        /// <summary>
        /// The order matters: the tab column is compared with the number of CONSTANT, which is 1.
        /// </summary>
        LIMITED,
        CONSTANT,
    }

    public sealed class One(CsvRow row)
    {
        public int group_id { get; } = row.Int("id");
        public string name { get; } = row.Text("name");
        public string category { get; } = row.Text("category");
        public int limit_reset_type { get; } = row.Int("limit_reset_type");
        public int src_item_id { get; } = row.Int("src_item_id");
        public int event_id { get; } = row.Int("event_id");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? end_date { get; } = row.DateOrNull("end_date");
        public int group_icon_size { get; } = row.Int("group_icon_size");
        public int goods_icon_offset_x { get; } = row.Int("goods_icon_offset_x");
        /// <summary>
        /// Any value other than 1 falls back to LIMITED, so a 2 in the table gives LIMITED.
        /// </summary>
        public Tab tab { get; } = row.Int("tab") == (int)Tab.CONSTANT ? Tab.CONSTANT : Tab.LIMITED;
    }

    MTradeGroup(List<One> rows)
    {
        dict = rows.ToIdMap(one => one.group_id);
        m_StartDateList = [.. rows.Select(one => one.start_date).OfType<Date>()];
        m_EndDateList = [.. rows.Select(one => one.end_date).OfType<Date>()];
    }

    public OrderedDictionary<int, One> dict { get; }
    public List<Date> m_StartDateList { get; }
    public List<Date> m_EndDateList { get; }

    public static MTradeGroup Create(byte[]? bytes) => new(CsvRow.ReadAll(bytes, row => new One(row)));

    public One? Get(int group) => dict.FindOrTrace(group, "group", nameof(MTradeGroup));

    /// <summary>
    /// When several groups share an event, the first in the map's order wins.
    /// </summary>
    public One? GetEventGroup(int event_id) => dict.Values.FirstOrDefault(one => one.event_id == event_id);

    public One? GetItemGroup(int item_id) => dict.Values.FirstOrDefault(one => one.src_item_id == item_id);
}
