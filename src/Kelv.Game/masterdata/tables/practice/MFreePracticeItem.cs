/*
 * Keys the rows by their own id, which is separate from the item's id, so GetByItemID has to scan.
 */
namespace KelvApp;

/// <summary>The items that shorten a running free practice.</summary>
public sealed class MFreePracticeItem(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int ID { get; } = row.Int("id");
        public int ItemID { get; } = row.Int("item_id");

        /// <summary>In seconds.</summary>
        public int SavingTime { get; } = row.Int("saving_time") * ConstData.MINUTE_S;
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.ID);

    public static MFreePracticeItem Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);

    /// <summary>
    /// Sorted by item id, not in table order, and not freed of duplicates.
    /// </summary>
    public IReadOnlyList<int> GetItemIDList() => [.. dict.Values.Select(one => one.ItemID).Order()];

    /// <summary>
    /// If several rows share an item, the first in dict's order wins.
    /// </summary>
    public One? GetByItemID(int itemId) => dict.Values.FirstOrDefault(one => one.ItemID == itemId);
}
