namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Owned items by id, expired ones included.</summary>
    public OrderedDictionary<int, HaveItem> haveItem = [];

    /// <summary>Lifetime totals, such as event points, which spending does not lower.</summary>
    public Dictionary<int, HaveItem> m_TotalItem = [];
    public int luckyBagNum;
    public bool isErasedLuckyBagBadge;
}
