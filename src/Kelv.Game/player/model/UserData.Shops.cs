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
}
