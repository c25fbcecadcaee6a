namespace KelvApp;

public sealed partial class UserData
{
    public HashSet<ShopCheckFlag> m_ShopCheckFlagSet = [];
    public HashSet<ScoutCheckFlag> m_ScoutCheckFlagSet = [];

    public void LoadShopCheckFlag() => m_ShopCheckFlagSet = LocalSave.LoadShopCheckFlag();

    public void SaveShopCheckFlag() => LocalSave.SaveShopCheckFlag(m_ShopCheckFlagSet);

    public HashSet<ShopCheckFlag> GetShopCheckFlagSet() => [.. m_ShopCheckFlagSet];

    public void AddShopCheckFlag(ShopCheckFlag flag) => m_ShopCheckFlagSet.Add(flag);

    public void AddShopCheckFlag(IEnumerable<ShopCheckFlag> flags) => m_ShopCheckFlagSet.UnionWith(flags);

    public bool AnyNewShopGoods(ShopCheckFlag flag) => !m_ShopCheckFlagSet.Contains(flag);

    public bool AnyNewShopGoods(IEnumerable<ShopCheckFlag> flags) => flags.Any(AnyNewShopGoods);

    /// <summary>Whether anything unseen can still be bought. A missing list stands for the whole table.</summary>
    public bool AnyNewShopGoods(IEnumerable<MPayment.One>? gems, IEnumerable<MPaymentItem.One>? items) =>
        gems is null && items is null
            ? AnyNewShopGoods()
            : (gems ?? Master.mPayment.GetDict()).Any(IsNewGemProduct)
                || (items ?? Master.mPaymentItem.dict_.Values).Any(IsNewItemProduct);

    /// <summary>The footer's search of the whole tables, made while a screen is idle: loops, without queries.</summary>
    bool AnyNewShopGoods()
    {
        foreach (var gem in Master.mPayment.dict.Values)
            if (gem.IsValid && IsNewGemProduct(gem))
                return true;
        foreach (var item in Master.mPaymentItem.dict_.Values)
            if (IsNewItemProduct(item))
                return true;
        return false;
    }

    public void LoadScoutCheckFlag() => m_ScoutCheckFlagSet = LocalSave.LoadScoutCheckFlag();

    public void SaveScoutCheckFlag() => LocalSave.SaveScoutCheckFlag(m_ScoutCheckFlagSet);

    /// <returns>Whether the flag is new.</returns>
    public bool AddScoutCheckFlag(ScoutCheckFlag flag) => m_ScoutCheckFlagSet.Add(flag);

    public bool AnyNewScouts(IEnumerable<MGachaGoods.One>? goods = null)
    {
        if (goods is not null)
            return goods.Any(IsNewScout);
        foreach (var row in Master.mGachaGoods.dict.Values)
            if (row.IsValid && IsNewScout(row))
                return true;
        return false;
    }

    bool IsNewScout(MGachaGoods.One row) => !m_ScoutCheckFlagSet.Contains(new ScoutCheckFlag(row.goods_id));

    bool IsNewGemProduct(MPayment.One product)
    {
        var id = Util.ParseInt(product.payment_id);
        if (!product.IsValid || !AnyNewShopGoods(new ShopCheckFlag(PaymentType.DIA, id)))
            return false;

        // A pass that has run out can be bought again, whatever was bought before.
        var isLimited =
            product.buy_limit > 0
            && (
                product.subscription_id < 1
                || nowSubscriptionList.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.OPEN)
            );
        return !isLimited
            || LimitedPurchases(GetDiaShop(id), product.reset_month, product.reset_day) < product.buy_limit;
    }

    bool IsNewItemProduct(MPaymentItem.One product) =>
        product.IsValid
        && AnyNewShopGoods(new ShopCheckFlag(PaymentType.ITEM, product.id))
        && (
            product.buy_limit <= 0
            || LimitedPurchases(GetItemShop(product.id), product.reset_month, product.reset_day) < product.buy_limit
        );
}
