namespace KelvApp;

/// <summary>The level cap and stat bonuses of a card by limit-over type and count.</summary>
public sealed class MCardLimitOverParam(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int max_lv { get; } = row.Int("max_lv");

        // Parameter 1 is melody, 2 rhythm and 3 harmony. Rates are in percent.
        // Read as written, not in the device's number format, where a decimal comma would misread the rates.
        public float param1_add_rate { get; } = row.Float("param1_add_rate");
        public float param2_add_rate { get; } = row.Float("param2_add_rate");
        public float param3_add_rate { get; } = row.Float("param3_add_rate");
        public int param1_add { get; } = row.Int("param1_add");
        public int param2_add { get; } = row.Int("param2_add");
        public int param3_add { get; } = row.Int("param3_add");
    }

    public OrderedDictionary<int, OrderedDictionary<int, One>> dict { get; } =
        CsvRow.All(bytes).ToTwoLevelMap(row => row.Int("type"), row => row.Int("limitover"), row => new One(row));

    public static MCardLimitOverParam Create(byte[]? bytes) => new(bytes);

    public One? Get(int type, int limitover) =>
        dict.Find(type)?.Find(limitover)
        ?? TableMaps.Missing<One>($"type = {type} & limitover = {limitover}", nameof(MCardLimitOverParam));

    /// <summary>The count needed to reach a level; the highest count when none reaches it.</summary>
    public int GetRequiredLimitOver(int type, int lv)
    {
        if (dict.Find(type) is not { } counts)
            return 0;
        var enough = counts.Where(count => count.Value.max_lv >= lv).ToList();
        return enough.Count == 0 ? counts.Keys.Max() : enough.MinBy(count => count.Value.max_lv).Key;
    }
}
