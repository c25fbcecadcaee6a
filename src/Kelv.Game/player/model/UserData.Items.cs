namespace KelvApp;

public sealed partial class UserData
{
    const int CardExpItemType = 2;
    const int SkipTicketItemType = 5;

    /// <summary>Owned items by id, expired ones included.</summary>
    public OrderedDictionary<int, HaveItem> haveItem = [];

    /// <summary>Lifetime totals, such as event points, which spending does not lower.</summary>
    public Dictionary<int, HaveItem> m_TotalItem = [];
    public int luckyBagNum;
    public bool isErasedLuckyBagBadge;

    public bool isDisplayLuckyBagBadge => !isErasedLuckyBagBadge && luckyBagNum > 0;

    public void LoadItemListDB(JSON2Object reply)
    {
        haveItem.Clear();
        m_TotalItem.Clear();
        foreach (var entry in reply.objects("itemList").Where(IsKnownItem))
        {
            var id = entry.getInt("id");
            // No expiry keeps the no-end date as it reads: through the device's zone it would shift and show a limit.
            var expiry = entry.has("lmdt") ? Date.InJapan(entry.getLong("lmdt")) : null;
            haveItem[id] = new HaveItem(id, entry.getInt("qty"), expiry);
        }
        foreach (var entry in reply.objects("itemaddups").Where(IsKnownItem))
            SetTotalItem(entry.getInt("id"), entry.getInt("addup"));
        UpdateLuckyBagNum();

        static bool IsKnownItem(JSON2Object entry) => Master.mItem.Get(entry.getInt("id")) is not null;
    }

    public HaveItem? GetHaveItem(int itemId) => haveItem.Find(itemId) is { } item && !item.IsExpire() ? item : null;

    public int HaveItemNum(int itemId) => GetHaveItem(itemId)?.num ?? 0;

    public int HaveItemNum_NoExpireCheck(int itemId) => haveItem.Find(itemId)?.num ?? 0;

    public List<HaveItem> GetHaveItems() => [.. haveItem.Values.Where(item => !item.IsExpire())];

    public List<HaveItem> GetHaveItemsSort() =>
        [.. GetHaveItems().OrderBy(item => Master.mItem.Get(item.item_id)?.sort_id ?? int.MaxValue)];

    /// <summary>Adds to an item's count.</summary>
    public void GetItem(int itemId, int count) => SetItem(itemId, HaveItemNum_NoExpireCheck(itemId) + count);

    /// <summary>Sets an item's count, within its limit. Without a new expiry the old one stays.</summary>
    public void SetItem(int itemId, int count, Date? expiry = null)
    {
        var row = Master.mItem.Get(itemId);
        var item = haveItem.Find(itemId) ?? (haveItem[itemId] = new HaveItem(itemId, 0, null));
        item.num = Math.Min(count, row?.limit ?? count);
        if (expiry is not null)
            item.limit = Date.Copy(expiry);
        if (row?.IsLuckyBag == true)
            UpdateLuckyBagNum();
    }

    public bool DropItem(int itemId, int count, bool checkOnly = false)
    {
        if (HaveItemNum(itemId) < count)
            return false;

        if (!checkOnly && haveItem.Find(itemId) is { } item)
        {
            item.num -= count;
            if (item.num <= 0)
                haveItem.Remove(itemId);
        }
        return true;
    }

    /// <summary>Takes all of the items or none.</summary>
    public bool DropItem(IEnumerable<(int ItemId, int Count)> items, bool checkOnly = false)
    {
        // An item named twice is checked for both counts together, or the second would take more than is held.
        var needs = items.AggregateBy(item => item.ItemId, 0, (sum, item) => sum + item.Count).ToList();
        return needs.All(need => HaveItemNum(need.Key) >= need.Value)
            && needs.All(need => DropItem(need.Key, need.Value, checkOnly));
    }

    /// <summary>Feeds practice material to a card, or drinks one stamina item whatever the count.</summary>
    public bool UseItem(int itemId, int count, int cardSlot)
    {
        if (haveItem.Find(itemId) is not { } item || item.num < count || Master.mItem.Get(itemId) is not { } row)
            return false;

        if (row.item_type == CardExpItemType)
            GetHave(cardSlot)?.AddCardExp(count * row.compose_exp, out _, out _);
        else if (row.stamina_heal > 0)
            AddStamina(row.stamina_heal);
        else if (row.stamina_heal_rate > 0)
            AddStamina(staminaMax * 100 / row.stamina_heal_rate);
        DropItem(itemId, count);
        return true;
    }

    public int GetSkipTicketNum()
    {
        int held = 0;
        foreach (var itemId in SkipTicketIds())
            held += HaveItemNum(itemId);
        return held;
    }

    /// <summary>Spends tickets in table order. When they do not suffice, all are gone and the answer is false.</summary>
    public bool UseSkipTicket(int count)
    {
        foreach (var itemId in SkipTicketIds())
        {
            if (count <= 0)
                break;
            var taken = Math.Min(HaveItemNum(itemId), count);
            DropItem(itemId, taken);
            count -= taken;
        }
        return count <= 0;
    }

    public int TotalItemNum(int itemId) => m_TotalItem.GetValueOrDefault(itemId)?.num ?? 0;

    public void SetTotalItem(int itemId, int total) => m_TotalItem[itemId] = new HaveItem(itemId, total, null);

    public void AddTotalItem(int itemId, int count) => SetTotalItem(itemId, TotalItemNum(itemId) + count);

    public int GetLuckyBagNum() =>
        GetHaveItems().Where(item => Master.LuckyBagOpener(item.item_id) is not null).Sum(item => item.num);

    /// <summary>Once the last bag is gone, the next one shows the badge again.</summary>
    public void UpdateLuckyBagNum()
    {
        luckyBagNum = GetLuckyBagNum();
        if (luckyBagNum == 0)
            SetLuckyBagBadgeErasedFlag(false);
    }

    public void SetLuckyBagBadgeErasedFlag(bool erased)
    {
        if (erased == isErasedLuckyBagBadge)
            return;

        isErasedLuckyBagBadge = erased;
        LocalSave.SaveLuckyBagBadgeFlag(erased);
    }

    public void LoadLuckyBagBadgeErasedFlag()
    {
        var erased = isErasedLuckyBagBadge;
        LocalSave.LoadLuckyBagBadgeFlag(ref erased);
        SetLuckyBagBadgeErasedFlag(erased);
    }

    /// <summary>In table order. A loop: queries over the table's pairs and ids are code compiled as a screen opens.</summary>
    static List<int> SkipTicketIds()
    {
        List<int> ids = [];
        foreach (var item in Master.mItem.dict)
        {
            if (item.Value.item_type == SkipTicketItemType)
                ids.Add(item.Key);
        }
        return ids;
    }

    /// <summary>The "items" of a reply are the counts that the player now holds, not gains.</summary>
    void LoadItemCounts(JSON2Object reply)
    {
        foreach (var entry in reply.objects("items"))
            SetItem(entry.getInt("id"), entry.getInt("qty"));
    }
}
