namespace KelvApp;

/// <summary>The experience to an assist card's next level, by rarity and level.</summary>
public sealed class MAssistCardExp(byte[]? bytes)
{
    public OrderedDictionary<int, OrderedDictionary<int, int>> dict { get; } =
        CsvRow.All(bytes).ToTwoLevelMap(row => row.Int("rarity"), row => row.Int("level"), row => row.Int("next"));

    public static MAssistCardExp Create(byte[]? bytes) => new(bytes);

    public int Get(int rarity, int lv)
    {
        if (dict.Find(rarity) is { } levels && levels.TryGetValue(lv, out var next))
            return next;
        Util.Tr($"■rarity = {rarity} & lv = {lv} does not exist in {nameof(MAssistCardExp)}");
        return 0;
    }
}
