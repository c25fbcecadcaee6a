/*
 * Parses the gacha cases into a map by id and works out what a card costs in exchange points. That
 * cost comes from the case row itself or, by way of MasterData, from a shared MGachaTrade row. The
 * methods that take an id find the row first and let it answer, and an unknown id gives a cost of
 * 0 or false.
 */
namespace KelvApp;

/// <summary>The gacha cases that the gacha screen lists.</summary>
public sealed class MGachaCase(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string name { get; } = row.Text("name");
        public string date_description { get; } = row.Text("date_description");
        public string description { get; } = row.Text("description");
        public string rate_webpage { get; } = row.Text("rate_webpage");
        public int webpage_send_gacha_id { get; } = row.Int("webpage_send_gacha_id");
        /// <summary>
        /// The flat cost for whatever rarity is asked, used while trade_type is below 1; a negative
        /// value counts as 0.
        /// </summary>
        public int m_point { get; } = row.Int("m_point");
        public int m_point_group { get; } = row.Int("m_point_group");
        public int trade_rarity { get; } = row.Int("trade_rarity");
        /// <summary>
        /// From 1 up, the id of the MGachaTrade row that prices by rarity, and m_point is then
        /// ignored. With trade_type 2 and m_point 300, an SSR costs the ssr_rate of trade row 2, or
        /// 0 if that row is missing.
        /// </summary>
        public int trade_type { get; } = row.Int("trade_type");
        public int change_mny { get; } = row.Int("change_mny");
        public bool ticket_flag { get; } = row.Positive("ticket_flag");
        public int icon { get; } = row.Int("icon");
        public int type { get; } = row.Int("type");
        /// <summary>
        /// Filled from the column named priority, not index_priority.
        /// </summary>
        public int index_priority { get; } = row.Int("priority");
        public int gallery_priority { get; } = row.Int("gallery_priority");
        public int bd_item_id { get; } = row.Int("bd_item_id");
        public int bd_item_big_size { get; } = row.Int("bd_item_big_size");
        public int bd_item_big_offset_x { get; } = row.Int("bd_item_big_offset_x");
        public int bd_item_small_size { get; } = row.Int("bd_item_small_size");
        public int bd_item_small_offset_x { get; } = row.Int("bd_item_small_offset_x");
        public int step_group { get; } = row.Int("step_group");

        /// <summary>The exchange points that a card of this rarity costs; 0 means no exchange.</summary>
        public int GetPointGage(int rarity) =>
            trade_type < 1 ? Math.Max(0, m_point) : MasterData.Get().mGachaTrade?.Get(trade_type)?.GetRate(rarity) ?? 0;
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MGachaCase Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MGachaCase));

    public int GetPointGage(int id, int rarity) => dict.Find(id)?.GetPointGage(rarity) ?? 0;

    /// <summary>
    /// Judges the case by its SSR cost alone, so a trade row that prices only R and SR gives false.
    /// </summary>
    public bool CheckPointGage(int id) => GetPointGage(id, CardRarity.SSR) > 0;

    /// <summary>
    /// The pattern also fails on null, so an unknown id gives false.
    /// </summary>
    public bool StepCacha(int id) => Get(id) is { step_group: > 0 };
}
