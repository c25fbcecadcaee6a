/*
 * Keeps the purchase counts of two shops, each in its own table by id, and the times at which
 * player ranks were reached. Both shops go through the same static helpers: SetPurchases writes
 * the figures it is given, and CountPurchase adds a purchase to them. TakeOffSale clears nothing
 * but the sale flag, so the counts outlive it until they are set again.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public int paidThisMonth;
    public int paidTotal;
    public int paymentLimit;

    /// <summary>The store key sent with the purchase set-up reply.</summary>
    public string publicKey = "";

    public OrderedDictionary<int, ShopBuyInfo> ItemShop_ = [];
    public OrderedDictionary<int, ShopBuyInfo> DiaShop_ = [];

    /// <summary>Player rank to the Unix time at which it was reached.</summary>
    public Dictionary<int, int> m_RankUpTime = [];

    public bool IsShopOpened() => true;

    public void InitItemShop() => TakeOffSale(ItemShop_);

    public void InitDiaShop() => TakeOffSale(DiaShop_);

    public void SetItemShop_(int goodsId, int total, int month, int day, bool active) =>
        SetPurchases(ItemShop_, goodsId, total, month, day, active);

    public void SetDiaShop_(int paymentId, int total, int month, int day, bool active) =>
        SetPurchases(DiaShop_, paymentId, total, month, day, active);

    /// <summary>
    /// An id without an entry is ignored; no entry is made just to hold the flag.
    /// </summary>
    public void SetItemShopFlag_(int goodsId, bool active) => GetItemShop(goodsId)?.isActive = active;

    public void SetDiaShopFlag_(int paymentId, bool active) => GetDiaShop(paymentId)?.isActive = active;

    public void AddItemShop(int goodsId, int count) => CountPurchase(ItemShop_, goodsId, count);

    public void AddDiaShop_(int paymentId, string product) => CountPurchase(DiaShop_, paymentId, 1);

    public ShopBuyInfo? GetItemShop(int goodsId) => ItemShop_.Find(goodsId);

    public ShopBuyInfo? GetDiaShop(int paymentId) => DiaShop_.Find(paymentId);

    /// <summary>The purchases that count against the goods' limit.</summary>
    public int GetItemShopLimit(int goodsId, bool perMonth, bool perDay) =>
        LimitedPurchases(GetItemShop(goodsId), perMonth, perDay) ?? 0;

    public void LoadRankUpTimeDB(JSON2Object reply)
    {
        var reached = reply.objects("rchrnks").ToList();
        // A missing or empty list leaves the known times in place, while a filled one replaces
        // them all.
        if (reached.Count > 0)
            m_RankUpTime.Clear();
        // TryAdd keeps the first time given for a rank and does not throw when the rank comes
        // twice.
        foreach (var entry in reached)
            m_RankUpTime.TryAdd(entry.getInt("rnk"), entry.getInt("rchdt"));
    }

    /// <summary>Rank 0 stands for the player's current rank.</summary>
    public int GetRankUpTime(int rank = 0) => m_RankUpTime.GetValueOrDefault(rank == 0 ? playerLv : rank);

    /// <summary>
    /// Null means never bought, which the caller turns into 0. Counted takes the day flag before
    /// the month flag, the reverse of this method; both are bool, so a mix-up would still compile.
    /// </summary>
    static int? LimitedPurchases(ShopBuyInfo? bought, bool perMonth, bool perDay) => bought?.Counted(perDay, perMonth);

    static void TakeOffSale(OrderedDictionary<int, ShopBuyInfo> shop)
    {
        foreach (var bought in shop.Values)
            bought.isActive = false;
    }

    static void SetPurchases(
        OrderedDictionary<int, ShopBuyInfo> shop,
        int id,
        int total,
        int month,
        int day,
        bool active
    )
    {
        // A known entry is changed in place, so code that already holds the object sees the new
        // figures.
        if (shop.Find(id) is { } bought)
            (bought.cnt, bought.m_cnt, bought.d_cnt, bought.isActive) = (total, month, day, active);
        else
            shop[id] = new ShopBuyInfo(id, total, month, day, active);
    }

    static void CountPurchase(OrderedDictionary<int, ShopBuyInfo> shop, int id, int count)
    {
        if (shop.Find(id) is not { } bought)
        {
            // A first purchase falls in the current month and day, so all three counts start at
            // the same number.
            shop[id] = new ShopBuyInfo(id, count, count, count, true);
            return;
        }

        // The period has to be checked before the counts are raised, or this purchase would be
        // wiped with the old ones. From total 10, month 4 and day 2, buying 1 gives 11, 5 and 1 on
        // a new day, and 11, 1 and 1 in a new month.
        var period = bought.CheckTime();
        if (period is ShopBuyInfo.NewMonth)
            bought.m_cnt = 0;
        if (period is ShopBuyInfo.NewMonth or ShopBuyInfo.NewDay)
            bought.d_cnt = 0;
        bought.cnt += count;
        bought.m_cnt += count;
        bought.d_cnt += count;
    }
}
