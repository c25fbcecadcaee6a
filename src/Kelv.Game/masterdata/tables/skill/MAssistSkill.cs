namespace KelvApp;

/// <summary>The passive skills of assist cards, kept by card and order; the lookup by skill id finds none of them.</summary>
public sealed class MAssistSkill(byte[]? bytes) : MPassiveSkill([])
{
    public new sealed class One(CsvRow row) : MPassiveSkill.One(row)
    {
        public int assist_card_id { get; } = row.Int("assist_card_id");
        public int order { get; } = row.Int("order");
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static new MAssistSkill Create(byte[]? bytes) => new(bytes);

    /// <summary>The card's skills by their order.</summary>
    public OrderedDictionary<int, One> GetCardDict(int assist_card_id) =>
        dict_.Values.Where(one => one.assist_card_id == assist_card_id).ToIdMap(one => one.order);

    public One? Get(int assist_card_id, int order) => GetCardDict(assist_card_id).Find(order);
}
