/*
 * Parses the goods of the gacha cases into a map by goods id and selects from it by case, tutorial
 * flag or prerequisite. Each row carries its raw columns; the other half of the partial One class
 * turns the price and draw columns into current values. Several goods can share a gacha_id, so
 * lookups by case scan the values, while lookups by goods id use the key. Validity and the info
 * address are evaluated on each read, from the schedule and from MasterData.
 */
namespace KelvApp;

/// <summary>The ways of drawing in a gacha case: so many draws for such a price.</summary>
public sealed partial class MGachaGoods(byte[]? bytes)
{
    /// <summary>
    /// Values of the gacha_type column. FRIEND also affects pricing, as it makes goods count as
    /// friend-point goods without a price.
    /// </summary>
    public static class Type
    {
        public const int PREMIUM = 0;
        public const int FRIEND = 1;
        public const int EVENT = 2;
        public const int BIRTHDAY = 3;
        public const int COMUGACHA = 4;
        public const int TUTORIAL = 5;
        public const int SSRFREE = 6;
        public const int COMEBACK = 7;
        public const int LEGEND = 8;
    }

    /// <summary>
    /// Values of the lot_count_type column, which decide whether the row's own prices or those of
    /// MGachaMax apply.
    /// </summary>
    public static class LotCountType
    {
        public const int NORMAL = 0;
        public const int GACHA_MAX = 1;
    }

    public sealed partial class One(CsvRow row)
    {
        public int goods_id { get; } = row.Int("id");
        public int gacha_id { get; } = row.Int("gacha_id");
        public string name { get; } = row.Text("name");
        public string webpage_goods_name { get; } = row.Text("webpage_goods_name");
        /// <summary>
        /// This and the other price, ticket and lot_count columns hold only for rows that are not
        /// GACHA_MAX. Read PriceRM, LotCount and the like for the amount that applies now.
        /// </summary>
        public int price_rm { get; } = row.Int("price_rm");
        public int price_mc { get; } = row.Int("price_mc");
        public int price_fp { get; } = row.Int("price_fp");
        public int ticket_item_id { get; } = row.Int("ticket_item_id");
        public int ticket_item_qty { get; } = row.Int("ticket_item_qty");
        public int lot_count { get; } = row.Int("lot_count");
        public int lot_count_type { get; } = row.Int("lot_count_type");
        public int buy_limit { get; } = row.Int("buy_limit");
        public bool is_daily_reset { get; } = row.Positive("is_daily_reset");
        public int gacha_type { get; } = row.Int("gacha_type");
        public string info_url { get; } = row.Text("info_url");
        public string info_url_code { get; } = row.Text("info_url_code");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? end_date { get; } = row.DateOrNull("end_date");
        public int ssr_change_per { get; } = row.Int("ssr_change_per");
        public int sort { get; } = row.Int("sort");
        public int relot_rank { get; } = row.Int("relot_rank");
        /// <summary>
        /// The goods id that KeyCheck looks for: if goods 12 hold 11 here, KeyCheck(11) is true.
        /// </summary>
        public int require_gacha_goods_id { get; } = row.Int("require_gacha_goods_id");
        public int time_limit_hour { get; } = row.Int("time_limit_hour");
        public string date_description { get; } = row.Text("date_description");
        public string description { get; } = row.Text("description");
        public bool tutorial { get; } = row.Positive("tutorial");
        public int n_point { get; } = row.Int("n_point");
        public int bd_item_id { get; } = row.Int("bd_item_id");
        public int bd_item_qty { get; } = row.Int("bd_item_qty");
        public int select_gacha { get; } = row.Int("select_gacha");
        public int tables { get; } = row.Int("tables");
        public bool can_use_benefit { get; } = row.Positive("can_use_benefit");
        public int campaign_id { get; } = row.Int("campaign_id");
        /// <summary>
        /// Ties the goods to shared bonuses in MGachaOmake; 0 or less matches no group there.
        /// </summary>
        public int omake_group_id { get; } = row.Int("omake_group_id");
        public int premium_ribbon { get; } = row.Int("premium_ribbon");

        /// <summary>In seconds, although the column holds hours.</summary>
        public int campaign_limit_hour { get; } = row.Int("campaign_limit_hour") * ConstData.HOUR_S;

        /// <summary>
        /// Read on demand and not stored, so a row can become valid or expire while the table stays
        /// loaded.
        /// </summary>
        public bool IsValid => Schedule.Includes(start_date, end_date);

        public string InfoURL
        {
            get
            {
                // The row's own info_url counts only when there is no code; otherwise the code
                // goes into a shared address template and info_url is ignored.
                if (info_url_code == "")
                    return info_url;
                var utility = MasterData.Get().mUtility;
                // The HIDE_DEBUG flag selects the release template even when the app is not in
                // release mode.
                var isRelease = ConstData.AppMode_Release || DebugFlag.Value(DebugFlag.Type.HIDE_DEBUG);
                return string.Format(
                    isRelease ? utility.gacha_info_url_release : utility.gacha_info_url_staging,
                    info_url_code
                );
            }
        }
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.goods_id);

    public static MGachaGoods Create(byte[]? bytes) => new(bytes);

    public One? Get(int goodsId) => dict.FindOrTrace(goodsId, "id", nameof(MGachaGoods));

    /// <summary>
    /// Takes the first match in map order, which is not sorted by the sort column, and gives null
    /// when the case has no goods.
    /// </summary>
    public One? GetOne(int gachaId) => dict.Values.FirstOrDefault(one => one.gacha_id == gachaId);

    /// <summary>
    /// Leaves out neither expired nor tutorial goods and does not apply the sort column; callers
    /// that need either have to do it themselves.
    /// </summary>
    public List<One> GetList(int gachaId) => [.. dict.Values.Where(one => one.gacha_id == gachaId)];

    /// <summary>
    /// A tutorial row outside its schedule is skipped, so a later valid one can be picked; null
    /// when none is valid.
    /// </summary>
    public One? GetTutorial() => dict.Values.FirstOrDefault(one => one.tutorial && one.IsValid);

    /// <summary>True when drawing these goods opens others.</summary>
    public bool KeyCheck(int goodsId) => dict.Values.Any(one => one.require_gacha_goods_id == goodsId);
}
