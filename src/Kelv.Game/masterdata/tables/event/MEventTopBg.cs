/*
 * Groups the background rows by event id, since one event can have several pictures to pick from.
 */
namespace KelvApp;

/// <summary>The pictures among which an event's top screen picks.</summary>
public sealed class MEventTopBg(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int event_id { get; } = row.Int("event_id");
        public int bg_id { get; } = row.Int("bg_id");
        public int card_id { get; } = row.Int("card_id");
        public int card_id2 { get; } = row.Int("card_id2");
        public int still_id { get; } = row.Int("still_id");
    }

    public OrderedDictionary<int, List<One>> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToGroupMap(one => one.event_id);

    public static MEventTopBg Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// The list is a fresh copy, so a caller may shuffle or trim it without changing the table; an
    /// event with no rows gives null, not an empty list.
    /// </summary>
    public List<One>? GetList(int event_id) => dict.Find(event_id)?.ToList();
}
