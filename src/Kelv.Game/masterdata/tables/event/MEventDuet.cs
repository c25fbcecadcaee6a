/*
 * Parses the duet table once, when the object is built, into a map keyed by event id and not by
 * the row's own id. A caller takes an event's row from Get and hands that row to GetSpineMotion,
 * which looks the character up in the motions the row gathered while it was read.
 */
namespace KelvApp;

/// <summary>The items and motions of each duet event.</summary>
public sealed class MEventDuet(byte[]? bytes)
{
    const int DefaultMotion = 1;

    public sealed class One(CsvRow row)
    {
        /// <summary>
        /// The column numbers start at 1, so duet_chara_1 to duet_chara_30 are read, each with its
        /// _spine partner. A table with a 31st pair needs a larger value here.
        /// </summary>
        const int CharaColumns = 30;

        public int duet_id { get; } = row.Int("id");
        public int event_id { get; } = row.Int("event_schedule_id");
        public IReadOnlyList<int> duetItemList { get; } = row.Numbered("duet_item_", 2);
        public string duet_item_name { get; } = row.Text("duet_item_name");
        public int duet_background { get; } = row.Int("duet_background");
        public int duet_tutorial { get; } = row.Int("duet_tutorial");

        /// <summary>Each character's motion; one listed twice keeps the first.</summary>
        public OrderedDictionary<int, int> duet_chara_dict { get; } =
            Enumerable
                .Range(1, CharaColumns)
                .Select(n => (Chara: row.Int($"duet_chara_{n}"), Motion: row.Int($"duet_chara_{n}_spine")))
                .Where(entry => entry.Chara != 0)
                .DistinctBy(entry => entry.Chara)
                .ToIdMap(entry => entry.Chara, entry => entry.Motion);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.event_id);

    public static MEventDuet Create(byte[]? bytes) => new(bytes);

    public One? Get(int event_id) => dict.FindOrTrace(event_id, "event_id", nameof(MEventDuet));

    /// <summary>
    /// A character the event doesn't list gets motion 1; a listed one gets the stored number, even
    /// if that is 0.
    /// </summary>
    public int GetSpineMotion(One duetOne, int chara_id) =>
        duetOne.duet_chara_dict.GetValueOrDefault(chara_id, DefaultMotion);
}
