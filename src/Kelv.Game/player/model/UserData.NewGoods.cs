namespace KelvApp;

public sealed partial class UserData
{
    public HashSet<ShopCheckFlag> m_ShopCheckFlagSet = [];
    HashSet<ScoutCheckFlag> m_ScoutCheckFlagSet = [];

    /// <summary>Counts the changes of the seen scouts, which <see cref="AnyNewScouts"/> keeps its answer by.</summary>
    int seenScoutChanges;

    /// <summary>
    /// The footer's last answer to whether any scout is new, with what it was worked out from: the goods' table, the
    /// seen scouts' count of changes, and the span of the clock between the goods' starts and ends nearest to the time
    /// it was asked at, within which no good comes on sale or leaves it.
    /// </summary>
    (MGachaGoods Table, int Seen, DateTime From, DateTime Until, bool Any)? newScouts;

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

    public void LoadScoutCheckFlag()
    {
        m_ScoutCheckFlagSet = LocalSave.LoadScoutCheckFlag();
        seenScoutChanges++;
    }

    public void SaveScoutCheckFlag() => LocalSave.SaveScoutCheckFlag(m_ScoutCheckFlagSet);

    /// <returns>Whether the flag is new.</returns>
    public bool AddScoutCheckFlag(ScoutCheckFlag flag)
    {
        seenScoutChanges++;
        return m_ScoutCheckFlagSet.Add(flag);
    }

    /// <summary>Whether any of the goods (by default every good on sale now) is unseen.</summary>
    public bool AnyNewScouts(IEnumerable<MGachaGoods.One>? goods = null)
    {
        if (goods is not null)
            return goods.Any(IsNewScout);
        // The footer asks at every step: the whole table is walked again only once the answer may have changed.
        var table = Master.mGachaGoods;
        var now = Util.JapaneseDateTime();
        if (newScouts is { } kept && kept.Table == table && kept.Seen == seenScoutChanges)
            if (kept.From <= now && now < kept.Until)
                return kept.Any;
        var date = new Date(now);
        (DateTime from, DateTime until, bool any) = (DateTime.MinValue, DateTime.MaxValue, false);
        foreach (var row in table.dict.Values)
        {
            // On sale from the start up to the end included: the sale turns at the start and just after the end.
            Turn(row.start_date?.datetime);
            if (row.end_date?.datetime is { } end && end < DateTime.MaxValue)
                Turn(end.AddTicks(1));
            any = any || Schedule.Includes(row.start_date, row.end_date, date) && IsNewScout(row);
        }
        newScouts = (table, seenScoutChanges, from, until, any);
        return any;

        void Turn(DateTime? at)
        {
            if (at is not { } turn)
                return;
            if (turn <= now)
                from = turn > from ? turn : from;
            else
                until = turn < until ? turn : until;
        }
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
