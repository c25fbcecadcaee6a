/*
 * Maps each assist card id to the row that names its road type.
 */
namespace KelvApp;

/// <summary>The road type of each assist card.</summary>
public sealed class MAssistSkillRoadType(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int type { get; } = row.Int("type");
        public int assist_card_id { get; } = row.Int("assist_card_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.assist_card_id);

    public static MAssistSkillRoadType Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// The key is the card id, not the type; callers must handle null for a card without a row.
    /// </summary>
    public One? Get(int assist_card_id) =>
        dict.FindOrTrace(assist_card_id, "assist_card_id", nameof(MAssistSkillRoadType));
}
