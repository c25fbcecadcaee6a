/*
 * Holds the practice rates and scales a practice's experience for display. GetExp takes its rates
 * from the first row through GetTopOne, not from a row chosen by id. Whether an event applies is
 * the caller's decision, passed as isEvent: the event times and flag in the row are not consulted.
 */
namespace KelvApp;

/// <summary>The multipliers of card practice, in thousandths.</summary>
public sealed class MPracticeInfo(byte[]? bytes)
{
    /// <summary>The outcome of a practice as the server reports it.</summary>
    public static class EFT
    {
        public const int NORMAL = 1;
        public const int SUCCESS = 2;
    }

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        /// <summary>
        /// Kept in thousandths, so 1500 means 1.5 times; Scaled does the division.
        /// </summary>
        public float magnification { get; } = row.Int("magnification");
        public float probability { get; } = row.Int("probability");
        public float event_normal_magnification { get; } = row.Int("event_normal_magnification");
        public float event_magnification { get; } = row.Int("event_magnification");
        public float event_probability { get; } = row.Int("event_probability");
        public string event_start_time { get; } = row.Text("event_start_time");
        public string event_end_time { get; } = row.Text("event_end_time");
        public bool event_flag { get; } = row.Positive("event_flag");
        public int voluntary_magnification1 { get; } = row.Int("voluntary_magnification1");
        public int voluntary_probability1 { get; } = row.Int("voluntary_probability1");
        public int voluntary_magnification2 { get; } = row.Int("voluntary_magnification2");
        public int voluntary_probability2 { get; } = row.Int("voluntary_probability2");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MPracticeInfo Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Logs a miss and still returns null, so callers must test the result.
    /// </summary>
    public One? Get(int id)
    {
        var one = dict.Find(id);
        if (one is null)
            Util.Tr($"practiceInfo_id = {id} does not exist in MPracticeInfo");
        return one;
    }

    /// <summary>
    /// Null only when the table has no rows.
    /// </summary>
    public One? GetTopOne() => dict.Values.FirstOrDefault();

    /// <summary>The experience to show for a practice, or -1 for an unknown outcome.</summary>
    public int GetExp(int exp, int effect, bool isEvent)
    {
        // Without rates the experience comes back unchanged, and the outcome is not examined, so
        // -1 cannot occur here.
        if (GetTopOne() is not { } rates)
            return exp;
        Util.Tr($"//////////GetExp///////////_{exp}____{rates.magnification}");
        // A normal practice outside an event is not scaled at all. Otherwise the fraction is
        // dropped: 333 experience at 1500 gives 499500 / 1000, so 499.
        return effect switch
        {
            EFT.SUCCESS => Scaled(isEvent ? rates.event_magnification : rates.magnification),
            EFT.NORMAL => isEvent ? Scaled(rates.event_normal_magnification) : exp,
            _ => -1,
        };

        // In whole numbers, as the server scales it: single precision loses experience above some 16 million.
        int Scaled(float thousandths) => (int)((long)thousandths * exp / 1000);
    }
}
