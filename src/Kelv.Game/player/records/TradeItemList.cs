/*
 * Counts trades per goods id in three parallel totals. LoadDB replaces them with the "gdscnts" of
 * a reply, AddCount adds further trades on top, and TradeCount picks the total that fits the reset
 * type it is given.
 */
namespace KelvApp;

/// <summary>How often one of the exchange goods was traded: in all, this month and this week.</summary>
public sealed class TradeItem(int goodsId)
{
    public int m_GoodsID = goodsId;
    public int m_Total;
    public int m_Month;
    public int m_Week;

    /// <summary>
    /// The counts start at zero, so adding the reply's numbers sets them.
    /// </summary>
    public TradeItem(JSON2Object json)
        : this(json.getInt("id")) => AddCount(json.getInt("tol"), json.getInt("mon"), json.getInt("wek"));

    public void AddCount(int total, int month, int week)
    {
        m_Total += total;
        m_Month += month;
        m_Week += week;
    }
}

/// <summary>The player's trade counts by goods id.</summary>
public sealed class TradeItemList
{
    public readonly Dictionary<int, TradeItem> m_Items = [];

    public void Reset() => m_Items.Clear();

    public void LoadDB(JSON2Object json)
    {
        Reset();
        foreach (var item in json.objects("gdscnts").Select(entry => new TradeItem(entry)))
            m_Items[item.m_GoodsID] = item;
    }

    /// <summary>
    /// The overall total grows whatever the reset type: 3 trades of monthly goods add 3 to the
    /// total, 3 to the month and 0 to the week.
    /// </summary>
    public void AddCount(int goodsId, int count, int resetType)
    {
        // Leaves an existing record and its counts untouched; only unknown goods get a new one.
        m_Items.TryAdd(goodsId, new TradeItem(goodsId));
        m_Items[goodsId]
            .AddCount(
                count,
                resetType == TradeResetType.MONTH ? count : 0,
                resetType == TradeResetType.WEEK ? count : 0
            );
    }

    /// <summary>
    /// Goods without a record count as 0, and a reset type other than week or month reads the
    /// overall total.
    /// </summary>
    public int TradeCount(int goodsId, int resetType) =>
        m_Items.GetValueOrDefault(goodsId) switch
        {
            null => 0,
            var item when resetType == TradeResetType.WEEK => item.m_Week,
            var item when resetType == TradeResetType.MONTH => item.m_Month,
            var item => item.m_Total,
        };
}
