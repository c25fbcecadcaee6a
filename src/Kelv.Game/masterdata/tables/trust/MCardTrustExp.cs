/*
 * Builds one TypeOne ladder per trust type and answers questions about levels and experience from
 * it. The outer methods pick the ladder and return 0 when the type is unknown. Levels are found
 * from running totals in row order, so each type's rows must come in ascending level order.
 */
namespace KelvApp;

/// <summary>The experience steps of a card's trust levels, one ladder for each trust type.</summary>
public sealed class MCardTrustExp
{
    public sealed class One(CsvRow row)
    {
        public int lv { get; } = row.Int("lv");
        public int next { get; } = row.Int("next");
    }

    public sealed class TypeOne
    {
        public OrderedDictionary<int, One> dict { get; } = [];
        public int max_lv { get; private set; }

        public void Add(One one)
        {
            dict[one.lv] = one;
            max_lv = Math.Max(max_lv, one.lv);
        }

        public int GetTotalExp() => dict.Values.Sum(one => one.next);

        /// <summary>
        /// Includes the step of the given level itself.
        /// </summary>
        public int GetTotalExp(int lv) => dict.Values.Where(one => one.lv <= lv).Sum(one => one.next);

        /// <summary>
        /// With steps of 0, 100 and 200 for levels 1 to 3, the totals are 0, 100 and 300, so 150
        /// experience gives level 2. Experience below the first total gives 0.
        /// </summary>
        public int GetLv(int exp) => RunningTotals().LastOrDefault(step => exp >= step.Total).Lv;

        /// <summary>The running total up to and including the level, not its single step.</summary>
        public int GetNextVal(int lv) => RunningTotals().FirstOrDefault(step => step.Lv == lv).Total;

        IEnumerable<(int Lv, int Total)> RunningTotals()
        {
            int total = 0;
            foreach (var one in dict.Values)
                yield return (one.lv, total += one.next);
        }
    }

    public OrderedDictionary<int, TypeOne> dict { get; } = [];

    public static MCardTrustExp Create(byte[]? bytes)
    {
        var table = new MCardTrustExp();
        foreach (var row in CsvRow.All(bytes))
        {
            int type = row.Int("type");
            // Keeps the ladder that earlier rows of this type have begun.
            table.dict.TryAdd(type, new TypeOne());
            table.dict[type].Add(new One(row));
        }
        return table;
    }

    /// <summary>
    /// The single step of the level, where GetNextVal gives the total: with steps of 0, 100 and
    /// 200, level 3 gives 200 here and 300 there.
    /// </summary>
    public int GetNext(int type, int lv) =>
        (
            dict.Find(type)?.dict.Find(lv)
            ?? TableMaps.Missing<One>($"type = {type} & lv = {lv}", nameof(MCardTrustExp))
        )?.next
        ?? 0;

    public int GetMaxLv(int type) => dict.FindOrTrace(type, "type", nameof(MCardTrustExp))?.max_lv ?? 0;

    public int GetTotalExp(int type) => dict.Find(type)?.GetTotalExp() ?? 0;

    public int GetTotalExp(int type, int lv) => dict.Find(type)?.GetTotalExp(lv) ?? 0;

    public int GetLv(int type, int exp) => dict.Find(type)?.GetLv(exp) ?? 0;

    public int GetNextVal(int type, int lv) => dict.Find(type)?.GetNextVal(lv) ?? 0;
}
