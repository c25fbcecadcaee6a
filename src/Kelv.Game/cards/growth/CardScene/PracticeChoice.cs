namespace KelvApp;

/// <summary>
/// The practice items chosen for one card: their experience, their price and how far each count may grow. The server
/// repeats this arithmetic, so a change here must be made there too.
/// </summary>
public sealed class PracticeChoice(int[] itemIds)
{
    public const int FullRate = 100;

    readonly int[] counts = new int[itemIds.Length];

    public IReadOnlyList<int> ItemIds => itemIds;

    /// <summary>The card being practised; none refuses every plus.</summary>
    public HaveCard? Card { get; set; }

    /// <summary>The coin rate in per cent, below 100 in a coin-down campaign.</summary>
    public int Rate { get; set; } = FullRate;

    /// <summary>The money that the player holds.</summary>
    public int Money { get; set; }

    /// <summary>How many of an item the player holds; expired items count as none.</summary>
    public Func<int, int> Held { get; set; } = _ => 0;

    /// <summary>How many of a row's item are chosen; none for a row that is not there.</summary>
    public int GetUseNum(int row) => row >= 0 && row < counts.Length ? counts[row] : 0;

    public bool isItemUse()
    {
        foreach (int count in counts)
        {
            if (count > 0)
                return true;
        }
        return false;
    }

    public void SetUseNum(int row, int count) => counts[row] = Math.Max(count, 0);

    public void AddUseNum(int row, int count) => SetUseNum(row, GetUseNum(row) + count);

    /// <summary>Every count back to none, nothing redrawn.</summary>
    public void SetUseNumOnlyClear() => Array.Clear(counts);

    /// <summary>The sum is scaled by the rate once and truncated once.</summary>
    public static int CoinPrice(long sum, int rate) => (int)(sum * rate / 100);

    // Loops whose sums are checked, as the queries' sums were: a query over the rows' numbers is code that the card's screen
    // compiled as it first opened.
    public int GetItemExp()
    {
        int exp = 0;
        for (int row = 0; row < itemIds.Length; row++)
        {
            int gain = counts[row] * Exp(itemIds[row]);
            exp = checked(exp + gain);
        }
        return exp;
    }

    public int GetItemCost()
    {
        long sum = 0;
        for (int row = 0; row < itemIds.Length; row++)
        {
            long cost = (long)Cost(itemIds[row]) * counts[row];
            sum = checked(sum + cost);
        }
        return CoinPrice(sum, Rate);
    }

    /// <summary>Changes a row's count by as much of <paramref name="add"/> as the limits allow.</summary>
    /// <param name="bExecute">False only asks whether anything would change.</param>
    public bool ItemButtonProc(int row, int add, bool bExecute)
    {
        int n = add < 1 ? Math.Min(-add, counts[row]) : Addable(row, add);
        if (n > 0 && bExecute)
        {
            counts[row] += add < 1 ? -n : n;
            TrimSurplus();
        }
        return n > 0;
    }

    /// <summary>Drops whole items whose experience would be wasted beyond the highest level, the last row first.</summary>
    public void TrimSurplus()
    {
        if (Card is not { } card)
            return;
        int exp = GetItemExp();
        card.ResultAddCardExp(exp, out _, out int after);
        if (after < card.MaxLevel())
            return;
        long surplus = card.Exp + (long)exp - ExpBetween(card, card.Level, after);
        for (int row = counts.Length - 1; row >= 0 && surplus > 0; row--)
        {
            int each = Exp(itemIds[row]);
            if (each <= 0)
                continue;
            int c = (int)Math.Min(counts[row], surplus / each);
            counts[row] -= c;
            surplus -= (long)c * each;
        }
    }

    int Addable(int row, int add)
    {
        int id = itemIds[row];
        if (Card is not { } card || Held(id) <= 0 || MasterData.Get().mItem.Get(id) is not { } item)
            return 0;
        int candidate = Math.Min(add, Math.Max(Held(id) - counts[row], 0));
        candidate = Math.Min(candidate, ItemsToMaxLevel(card, item.compose_exp));
        return Affordable(Math.Max(Money - GetItemCost(), 0), (long)Rate * item.compose_cost, candidate);
    }

    /// <summary>The fewest items that cover what the present choice still lacks of the highest level.</summary>
    int ItemsToMaxLevel(HaveCard card, int each)
    {
        if (each <= 0)
            return 0;
        long need = ExpBetween(card, card.Level, card.MaxLevel()) - card.Exp;
        return (int)Math.Max((need - GetItemExp() - 1 + each) / each, 0);
    }

    /// <summary>The most of <paramref name="candidate"/> items, each <paramref name="unit"/>/100 coins, that fit.</summary>
    public static int Affordable(long left, long unit, int candidate)
    {
        if (unit * candidate / 100 <= left)
            return Math.Max(candidate, 0);
        int lo = 0,
            hi = candidate;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (left < unit * mid / 100)
                hi = mid;
            else
                lo = mid;
        }
        return lo;
    }

    /// <summary>The experience from the start of one level to the start of another.</summary>
    static long ExpBetween(HaveCard card, int from, int to)
    {
        long sum = 0;
        for (int level = from; level < to; level++)
            sum += card.GetNextExp(level);
        return sum;
    }

    static int Exp(int itemId) => MasterData.Get().mItem.Get(itemId)?.compose_exp ?? 0;

    static int Cost(int itemId) => MasterData.Get().mItem.Get(itemId)?.compose_cost ?? 0;
}
