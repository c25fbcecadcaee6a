/*
 * Maps position ids to stage coordinates, read once from the CSV bytes; an unknown id is traced
 * and gives null.
 */
namespace KelvApp;

/// <summary>Where characters stand to bow after a concert.</summary>
public sealed class MConcertBowChara(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public float x { get; } = row.Float("x");
        public float y { get; } = row.Float("y");
    }

    /// <summary>
    /// The id serves only as the key, so a row cannot tell which position it belongs to.
    /// </summary>
    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MConcertBowChara Create(byte[]? bytes) => new(bytes);

    public One? Get(int pos_id) => dict.FindOrTrace(pos_id, "pos_id", nameof(MConcertBowChara));
}
