namespace KelvApp;

/// <summary>The player's ranks: experience to the next one, extra stamina and the friend limit.</summary>
public sealed class MExp(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int lv { get; } = row.Int("lv");
        public int next { get; } = row.Int("next");
        public int lp { get; } = row.Int("lp");
        public int friend { get; } = row.Int("friend");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.lv);

    public static MExp Create(byte[]? bytes) => new(bytes);

    public int maxLv => dict.Keys.Append(1).Max();

    public int Next(int lv) => dict.Find(lv)?.next ?? 0;

    /// <summary>The experience still needed to reach the top from a level and what was earned in it.</summary>
    public int NextMaxLv(int lv, int exp)
    {
        var sum = 0;
        for (var level = lv; dict.TryGetValue(level, out var one); level++)
            sum += one.next;
        return Math.Max(0, sum - exp);
    }

    public int MaxLp(int lv) => MasterData.Get().mUtility.lp_base + (dict.Find(lv)?.lp ?? 0);

    public int MaxFriend(int lv) => dict.Find(lv)?.friend ?? 0;
}
