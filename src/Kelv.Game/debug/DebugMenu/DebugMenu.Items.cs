/*
 * Grants or clears holdings through debug requests to the server, then brings the local model into
 * line. UseItemAllStep shows the toggle layer, where button callbacks only change the ticked set
 * or itemAllExec_, and the coroutine polls that field once per frame. On GET the ticked rows
 * become item ids, then absolute counts, and the currencies follow as separate requests.
 * UseItemDiscardStep takes the same request path with zeros. SetHolding touches the model only
 * after its request completed, so a failed write leaves the local value as it was.
 */
namespace KelvApp;

// The all-items tools: every chosen kind of item, money and gems to a maximum, or everything owned to zero.
public sealed partial class DebugMenu
{
    const int ItemMax = 9_999,
        GemMax = 9_999,
        MoneyMax = 99_999_999;

    public enum ItemAllExec
    {
        NONE,
        CLOSE,
        GET,
    }

    /// <summary>What a ticked toggle grants: an item type, a range of typeless ids, or money and gems.</summary>
    public enum Grant
    {
        Type,
        BirthdayPoints,
        BirthdayItems,
        EventTickets,
        HappinessPoints,
        Money,
        PaidGems,
        FreeGems,
    }

    /// <summary>
    /// Name is the node looked up under the window, and the row's index is what the ticked set
    /// stores. Type counts only in rows with Grant.Type; the 0 elsewhere is a filler that must not
    /// reach ChosenItemIds as a type.
    /// </summary>
    static readonly (string Name, string Label, Grant Grant, int Type)[] ItemToggles =
    [
        ("StaminaBtn", "LP回復", Grant.Type, UseItemType.STAMINA_HEAL),
        ("CardGrowBtn", "カード育成", Grant.Type, UseItemType.GROW_CARD),
        ("SkillGrowBtn", "スキル育成", Grant.Type, UseItemType.GROW_SKILL),
        ("GachaTicketBtn", "スカウト券", Grant.Type, UseItemType.GACHA_TICKET),
        ("SkipTicketBtn", "スキップ券", Grant.Type, UseItemType.SKIP_TICKET),
        ("LevelPieceBtn", "レベルピース", Grant.Type, UseItemType.LEVEL_PIECE),
        ("NexusUpBtn", "ネクサス", Grant.Type, UseItemType.NEXUS_UP),
        ("TradeBtn", "交換", Grant.Type, UseItemType.TRADE),
        ("LimitOverBtn", "限界突破", Grant.Type, UseItemType.LIMIT_OVER),
        ("CakeBtn", "ケーキ", Grant.Type, UseItemType.BIRTHDAY_CAKE),
        ("StoryKeyBtn", "ストーリー鍵", Grant.Type, UseItemType.STORY_UNLOCK),
        ("BirthPtBtn", "誕生日Pt", Grant.BirthdayPoints, 0),
        ("BirthTradeBtn", "誕生日交換", Grant.BirthdayItems, 0),
        ("EventTicketBtn", "イベント券", Grant.EventTickets, 0),
        ("HappinessPtBtn", "ハピネスPt", Grant.HappinessPoints, 0),
        ("MoneyBtn", "コイン", Grant.Money, 0),
        ("PayGemBtn", "有償ジュエル", Grant.PaidGems, 0),
        ("FreeGemBtn", "無償ジュエル", Grant.FreeGems, 0),
    ];

    Node itemMaxGetLayer_ = null!;
    ItemAllExec itemAllExec_;

    /// <summary>Of an item without a type, the range toggle that picks it, if any.</summary>
    public static bool IsInRange(Grant grant, int id) =>
        grant switch
        {
            Grant.BirthdayPoints => id is >= 1_000_000 and <= 1_999_999,
            Grant.BirthdayItems => id is >= 3_000_000 and <= 3_999_999,
            Grant.EventTickets => id is >= 100_000 and <= 199_999 && id % 10 == 1,
            Grant.HappinessPoints => id is >= 500_000 and <= 599_999
                || (id is >= 100_000 and <= 199_999 && id % 10 == 2),
            _ => false,
        };

    /// <summary>The ids to raise: those of the chosen types, then the typeless ones of the ticked ranges.</summary>
    List<int> ChosenItemIds(ICollection<Grant> ranges, ICollection<int> types)
    {
        // Sorting by id keeps the result independent of the dictionary's order and of the order in
        // which toggles were ticked. Grants such as Type or Money may sit in ranges without harm,
        // since IsInRange answers false for them. In the shared block of ids the last digit
        // decides: 100011 is an event ticket, 100012 a happiness item, and 100013 is picked by
        // neither.
        var rows = masterData_.mItem.dict.Values.OrderBy(row => row.item_id).ToList();
        return
        [
            .. rows.Where(row => types.Contains(row.item_type)).Select(row => row.item_id),
            .. rows.Where(row => row.item_type == 0 && ranges.Any(range => IsInRange(range, row.item_id)))
                .Select(row => row.item_id),
        ];
    }

    /// <summary>Owned items keep a count above the maximum; the others rise to it.</summary>
    public static List<DBConnect.DebugItem> RaisedCounts(IReadOnlyList<HaveItem> owned, IReadOnlyList<int> ids)
    {
        // With the maximum at 9,999, a chosen item held 12 times goes out as 9,999, one held
        // 12,000 times stays at 12,000, and a chosen item not yet owned is added at 9,999. Owned
        // items outside ids are left out of the list altogether.
        var chosen = ids.ToHashSet();
        var ownedIds = owned.Select(item => item.item_id).ToHashSet();
        return
        [
            .. owned
                .Where(item => chosen.Contains(item.item_id))
                .Select(item => new DBConnect.DebugItem(item.item_id, Math.Max(item.num, ItemMax))),
            .. ids.Where(id => !ownedIds.Contains(id)).Select(id => new DBConnect.DebugItem(id, ItemMax)),
        ];
    }

    IEnumerator UseItemAllStep()
    {
        itemMaxGetLayer_ = Get("UICanvas/RectMask/ItemMaxGet");
        itemMaxGetLayer_.SetActive(true);
        itemAllExec_ = ItemAllExec.NONE;
        var window = itemMaxGetLayer_.Get("Window");
        // Holds indexes into ItemToggles. It starts with all of them, matching the check marks
        // switched on below, so pressing GET at once grants everything.
        var ticked = new HashSet<int>();
        foreach (var (index, toggle) in ItemToggles.Index())
        {
            var node = window.Get(toggle.Name);
            var check = node.Get("CheckBox/Check");
            check.SetActive(true);
            ticked.Add(index);
            node.Get<QRWCommonButton>("Button")
                .SetOnClick(() =>
                {
                    // Remove returns false when the index was not in the set, which is the case
                    // for ticking it again. The mark is then drawn from the set, so the two cannot
                    // drift apart.
                    if (!ticked.Remove(index))
                        ticked.Add(index);
                    check.SetActive(ticked.Contains(index));
                });
        }
        itemMaxGetLayer_.Get<QRWCommonButton>("BackButton").SetOnClick(() => itemAllExec_ = ItemAllExec.CLOSE);
        window.Get<QRWCommonButton>("GetBtn").SetOnClick(() => itemAllExec_ = ItemAllExec.GET);

        // A press lands while the coroutine is suspended at the yield, and the condition sees it
        // on resuming, before the reset can wipe it.
        while (itemAllExec_ is not (ItemAllExec.CLOSE or ItemAllExec.GET))
        {
            itemAllExec_ = ItemAllExec.NONE;
            yield return null;
        }
        if (itemAllExec_ == ItemAllExec.GET)
        {
            // The set is read only now, after the loop, so later toggling cannot alter what is
            // being granted.
            var chosen = ticked.Select(index => ItemToggles[index]).ToList();
            bool Has(Grant grant) => chosen.Any(toggle => toggle.Grant == grant);
            // Types are taken from Grant.Type rows only. Were the filler 0 of the other rows let
            // through, it would match every typeless item, whichever ranges were ticked.
            var ids = ChosenItemIds(
                [.. chosen.Select(toggle => toggle.Grant)],
                [.. chosen.Where(toggle => toggle.Grant == Grant.Type).Select(toggle => toggle.Type)]
            );
            Root.Get().SetConnectingEffect(true);
            yield return SetItemsAndReload(RaisedCounts(userData_.GetHaveItems(), ids));
            // Currencies are written as the fixed maximum, without the comparison that
            // RaisedCounts makes for items.
            if (Has(Grant.Money))
                yield return SetHolding(Db.DebugSetMoney(MoneyMax), () => userData_.SetMoney(MoneyMax));
            if (Has(Grant.PaidGems))
                yield return SetHolding(Db.DebugSetPaidGem(GemMax), () => userData_.SetPayment(GemMax));
            if (Has(Grant.FreeGems))
                yield return SetHolding(Db.DebugSetFreeGem(GemMax), () => userData_.SetMc(GemMax));
            Root.Get().SetConnectingEffect(false);
            yield return SimpleDialogStep(new("確認", "入手処理が完了しました"));
        }
        itemMaxGetLayer_.SetActive(false);
    }

    IEnumerator UseItemDiscardStep()
    {
        Root.Get().SetConnectingEffect(true);
        // Counts are absolute, so clearing means naming each owned id with 0. The list is built
        // from the model, hence only items the model knows of are cleared.
        yield return SetItemsAndReload([
            .. userData_.GetHaveItems().Select(item => new DBConnect.DebugItem(item.item_id, 0)),
        ]);
        yield return SetHolding(Db.DebugSetMoney(0), () => userData_.SetMoney(0));
        yield return SetHolding(Db.DebugSetPaidGem(0), () => userData_.SetPayment(0));
        yield return SetHolding(Db.DebugSetFreeGem(0), () => userData_.SetMc(0));
        Root.Get().SetConnectingEffect(false);
        yield return SimpleDialogStep(new("確認", "所持個数の初期化が完了しました"));
    }

    IEnumerator SetItemsAndReload(List<DBConnect.DebugItem> items)
    {
        // Nothing is applied to the model here, because the reload that follows replaces the
        // guesswork with the server's own list. The reply must be loaded in the success callback,
        // before another request overwrites Db.m_ResponseJson.
        yield return SetHolding(Db.DebugSetItems(items), () => { });
        yield return SetHolding(Db.GetItemList(), () => userData_.LoadItemListDB(Db.m_ResponseJson));
    }

    /// <summary>A failed request leaves by the connection-error exit, which returns to the title.</summary>
    IEnumerator SetHolding(IEnumerator request, Action onSuccess)
    {
        yield return request;
        // IsCompleted speaks of the latest request on Db, so it is read before anything else is
        // sent.
        if (Db.IsCompleted)
        {
            onSuccess();
            yield break;
        }
        Root.Get().SetConnectingEffect(false);
        yield return ConnectErrorDialogStep(Db);
    }

    /// <summary>Clears every downloaded bundle, each cache folder being the cache of the bundle of its name.</summary>
    IEnumerator SetAssetBundle()
    {
        Util.Tr("cachePath : " + App.Assets.CacheFolder);
        var bundles = CachedBundles();
        if (bundles.Length == 0)
        {
            yield return SimpleDialogStep(new("完了", "指定されたファイルがありません。"));
            yield break;
        }
        foreach (var bundle in bundles)
        {
            Util.Tr("sub : " + bundle.Name);
            bool isCleared = App.Assets.ClearBundle(bundle.Name);
            // The first refusal ends the run: bundles before it are already gone, those after it
            // stay.
            if (!isCleared)
            {
                yield return SimpleDialogStep(new("失敗", "指定されたファイルが削除されませんでした。"));
                yield break;
            }
            // The folder object caches its file-system state, so without a refresh Exists could
            // still answer from before the clear. A folder that outlived ClearBundle is then
            // removed directly.
            bundle.Refresh();
            if (bundle.Exists)
            {
                Util.RemoveDirectory(bundle.FullName);
                Util.Tr($"Remove : {isCleared} : {bundle.Name}");
            }
        }
        yield return SimpleDialogStep(new("成功", "指定されたファイルを削除しました。"));
    }
}
