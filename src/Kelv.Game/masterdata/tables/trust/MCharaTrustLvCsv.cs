/*
 * Turns a character's total experience into a level and a remainder by walking the steps in table
 * order, so rows must be in ascending level order.
 */
namespace KelvApp;

/// <summary>The experience steps of a character's trust levels.</summary>
public sealed class MCharaTrustLvCsv(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        /// <summary>
        /// The level is stored in the "id" column.
        /// </summary>
        public int lv { get; } = row.Int("id");
        public int next { get; } = row.Int("next");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.lv);

    public static MCharaTrustLvCsv Create(byte[]? bytes) => new(bytes);

    public int GetLv(int exp)
    {
        // Experience below the first total still counts as level 1.
        int level = 1;
        int total = 0;
        foreach (var one in dict.Values)
        {
            total += one.next;
            if (exp >= total)
                level = one.lv;
        }
        return level;
    }

    /// <summary>The experience left over within the level reached.</summary>
    public int GetRemainingExp(int exp)
    {
        foreach (var one in dict.Values)
        {
            // With steps of 100 and 200, 150 experience leaves 50. Past the last step, the whole
            // surplus remains.
            if (exp < one.next)
                break;
            exp -= one.next;
        }
        return exp;
    }

    public int GetNextVal(int lv) => dict.Find(lv)?.next ?? 0;
}
