/*
 * Parses the item rows into dict, keyed by id, and finds them again through Get, which hands a
 * missing id to FindOrTrace with the names to report. The values of a One are fixed once it is
 * read, while IsExpire is worked out anew at each access.
 */
namespace KelvApp;

/// <summary>Every item that a player can hold.</summary>
public sealed class MItem(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int item_id { get; } = row.Int("id");
        public string name { get; } = row.Text("name");
        public string info { get; } = row.Text("info");
        public string info2 { get; } = row.Text("info2");
        /// <summary>
        /// The item's own id stands in when the icon cell has no positive number: a row with id 120
        /// and icon 0 gets icon 120.
        /// </summary>
        public int icon { get; } = row.PositiveOr("icon", "id");
        public int item_type { get; } = row.Int("item_type");
        public int limit { get; } = row.Int("limit");
        public Date? expire { get; } = row.DateOrNull("expire");
        public int stamina_heal { get; } = row.Int("stamina_heal");
        public int stamina_heal_rate { get; } = row.Int("stamina_heal_rate");
        public int compose_exp { get; } = row.Int("compose_exp");
        /// <summary>
        /// The column is called compose_price, so a search of the table for the property's name
        /// will not find it.
        /// </summary>
        public int compose_cost { get; } = row.Int("compose_price");
        public int gacha_id { get; } = row.Int("gacha_id");
        public int use_time_sec { get; } = row.Int("use_time_sec");
        public int nexus_point { get; } = row.Int("nexus_point");
        public int gift_chara_id { get; } = row.Int("gift_chara_id");
        public bool add_up { get; } = row.Positive("add_up");
        public int sort_id { get; } = row.Int("sort_id");

        /// <summary>
        /// Not stored at loading, because an item can expire while the table stays in memory. A
        /// null expire is passed on as it is.
        /// </summary>
        public bool IsExpire => Schedule.HasPassed(expire);

        /// <summary>A lucky bag: an item that an item gacha opens.</summary>
        public bool IsLuckyBag => item_type == UseItemType.LUCKY_BAG;
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.item_id);

    public static MItem Create(byte[]? bytes) => new(bytes);

    public One? Get(int itemId) => dict.FindOrTrace(itemId, "item_id", nameof(MItem));
}
