/*
 * Holds the prizes of all boxes in one map by prize id and picks out a box by scanning for its
 * event and order number. The list for a box and the choice of its required prize share one
 * ranking, in which higher flags come first. Stock left comes from the player's data, so that
 * choice can change between calls.
 */
namespace KelvApp;

/// <summary>The prizes of each box and their stock.</summary>
public sealed class MBoxGachaDrop(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int prize_id { get; } = row.Int("id");
        public int event_id { get; } = row.Int("event_id");
        public int box_order { get; } = row.Int("box_order");
        public int item_max { get; } = row.Int("item_max");
        public int card_id { get; } = row.Int("card_id");
        public int item_id { get; } = row.Int("item_id");
        public int item_num { get; } = row.Int("item_num");
        public int dia { get; } = row.Int("dia");
        public int money { get; } = row.Int("money");

        /// <summary>Above 0 for a required prize; a higher value ranks first.</summary>
        public int required_items_flag { get; } = row.Int("required_items_flag");
    }

    public OrderedDictionary<int, One> m_Dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.prize_id);

    public static MBoxGachaDrop Create(byte[]? bytes) => new(bytes);

    public One? Get(int prize_id) => m_Dict.FindOrTrace(prize_id, "id", "MBoxDrop");

    /// <summary>
    /// Equal flags are ordered by prize id: prizes 5, 6, 7 with flags 0, 2, 1 come out as 6, 7, 5.
    /// </summary>
    public List<One> GetList(int event_id, int box_order) =>
        [.. RequiredFirst(event_id, box_order).ThenBy(one => one.prize_id)];

    /// <summary>The first required prize that is still in stock, or else the first of them all.</summary>
    public int GetRequiredItem(int event_id, int box_order)
    {
        // No tie-break is added here, so equal flags stay in map order.
        var required = RequiredFirst(event_id, box_order).Where(one => one.required_items_flag > 0).ToList();
        // When all required prizes are used up, the top-ranked one is still returned; only a box
        // without required prizes is traced.
        var shown = required.Find(one => UserData.Get().RemainCount(one.prize_id) > 0)
            ?? required.FirstOrDefault()
            ?? TableMaps.Missing<One>($"event_id = {event_id} & box_order= {box_order}", nameof(MBoxGachaGroup));
        // 0 means that the box has no required prize.
        return shown?.prize_id ?? 0;
    }

    /// <summary>
    /// Returned as an ordered sequence so that a caller can add ThenBy.
    /// </summary>
    IOrderedEnumerable<One> RequiredFirst(int event_id, int box_order) =>
        m_Dict
            .Values.Where(one => one.event_id == event_id && one.box_order == box_order)
            .OrderByDescending(one => one.required_items_flag);
}
