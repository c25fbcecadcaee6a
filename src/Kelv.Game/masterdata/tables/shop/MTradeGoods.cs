/*
 * Holds the goods of the trade shop in a map by goods_id, next to two lists of the start and end
 * dates found in the rows. Create parses the bytes once and passes the rows to the private
 * constructor, which fills all three. The queries then scan or filter the map, and those that
 * return a list build a new one on each call.
 */
namespace KelvApp;

/// <summary>The goods of the trade shop.</summary>
public sealed class MTradeGoods
{
    public sealed class One(CsvRow row)
    {
        public int goods_id { get; } = row.Int("id");
        public int group_id { get; } = row.Int("group_id");
        public int sort_index { get; } = row.Int("sort_index");
        public int src_item_qty { get; } = row.Int("src_item_qty");
        public int dst_item_id { get; } = row.Int("dst_item_id");
        public int dst_item_qty { get; } = row.Int("dst_item_qty");
        public int dst_card_id { get; } = row.Int("dst_card_id");
        public int dst_avatar_id { get; } = row.Int("dst_avatar_id");
        public long dst_story_id { get; } = row.Long("dst_story_id");
        public int dst_money { get; } = row.Int("dst_money");
        public int dst_achievement_id { get; } = row.Int("dst_achievement_id");
        public int dst_bg_id { get; } = row.Int("dst_bg_id");
        public int dst_poster_id { get; } = row.Int("dst_poster_id");
        public int dst_skill_id { get; } = row.Int("dst_skill_id");
        public int limit { get; } = row.Int("limit");

        /// <summary>The goods that must first have been exchanged reason_count times.</summary>
        public int reason_id { get; } = row.Int("reason_id");
        public int reason_count { get; } = row.Int("reason_count");
        public bool kirameki_convert { get; } = row.Positive("kirameki_convert");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? end_date { get; } = row.DateOrNull("end_date");
    }

    MTradeGoods(List<One> rows)
    {
        dict = rows.ToIdMap(one => one.goods_id);
        // OfType drops the null dates, so positions in this list and the next do not line up with
        // the goods or with each other.
        m_StartDateList = [.. rows.Select(one => one.start_date).OfType<Date>()];
        m_EndDateList = [.. rows.Select(one => one.end_date).OfType<Date>()];
    }

    public OrderedDictionary<int, One> dict { get; }
    public List<Date> m_StartDateList { get; }
    public List<Date> m_EndDateList { get; }

    public static MTradeGoods Create(byte[]? bytes) => new(CsvRow.ReadAll(bytes, row => new One(row)));

    public One? Get(int goods_id) => dict.FindOrTrace(goods_id, "goods_id", nameof(MTradeGoods));

    /// <summary>
    /// Compares the raw column, so a storyId of 0 would match goods whose dst_story_id is 0.
    /// </summary>
    public bool GetStoryTradeFlag(long storyId) => dict.Values.Any(one => one.dst_story_id == storyId);

    /// <summary>
    /// Limited means that both dates are set; goods with only one of them are left out. The present
    /// time is not checked, so goods already over are included.
    /// </summary>
    public List<One> GetLimitedGoods() =>
        [.. dict.Values.Where(one => one is { start_date: not null, end_date: not null })];

    public List<One> GetLimitedGroupGoods(int group_id) => GetLimitedGoods().FindAll(one => one.group_id == group_id);
}
