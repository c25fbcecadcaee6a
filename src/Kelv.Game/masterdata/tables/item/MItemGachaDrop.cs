/*
 * Groups the prize rows by wheel and then by prize id, and hands out the prizes of one wheel in
 * order of position. Nothing here draws a prize: probability is just carried as read.
 */
namespace KelvApp;

/// <summary>The prizes on each lucky-bag wheel.</summary>
public sealed class MItemGachaDrop(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int group_id { get; } = row.Int("group_id");
        public int probability { get; } = row.Int("probability");
        public int item_id { get; } = row.Int("item_id");
        public int item_num { get; } = row.Int("item_num");
        public int rarity { get; } = row.Int("rarity");
        public int dia { get; } = row.Int("dia");
        public int money { get; } = row.Int("money");
        public int position { get; } = row.Int("position");
        public Date? expire { get; } = row.DateOrNull("expire");
        public string comment { get; } = row.Text("comment");
    }

    public OrderedDictionary<int, OrderedDictionary<int, One>> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToTwoLevelMap(one => one.group_id, one => one.id);

    public static MItemGachaDrop Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// An unknown group gives an empty list, not null. The sort is stable, so prizes that share a
    /// position keep their order from the map, and the list is new at each call, so reordering it
    /// leaves dict as it was.
    /// </summary>
    public List<One> GetGroupList(int groupId) =>
        dict.Find(groupId)?.Values.OrderBy(one => one.position).ToList() ?? [];
}
