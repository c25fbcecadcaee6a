/*
 * Decides which goods each shop tab offers, builds their rows and fills the cells. InitShop picks
 * the builder for shopType; a builder disposes the old rows, gathers the goods from master data
 * and the player's purchase records, and makes rows of up to three cells. A tapped cell buys
 * nothing itself: it leaves the goods in itemInfo and a request in shopScene. New marks rest on
 * two stores, m_ShopCheckFlagSet for the cells' icons and the flags kept by User for the tabs'
 * icons, and UpdateNewIcon ties them together when the tab changes.
 */
using Recommended = KelvApp.MPaymentRecommended;

namespace KelvApp;

// The content of the tabs: which goods each shows, in rows of cells, and the marks of goods not yet seen.
public sealed partial class ShopTop
{
    const int CellsPerRow = 3;

    /// <summary>
    /// The ids the server recommends, in its order. The tab shows these, including goods that are
    /// sold out.
    /// </summary>
    public List<int> ResRecommendList = [];
    /// <summary>
    /// The part of ResRecommendList that can still be bought, as of the last build of the tab. It
    /// decides whether a cell shows a remaining count.
    /// </summary>
    public List<int> RecommendList = [];
    /// <summary>
    /// Maps a level to the time, in seconds, at which the player reached it. RankTimeCheck reads
    /// it.
    /// </summary>
    public Dictionary<int, int> RankUpTime = [];
    public List<ShopListItems> ShopListItemIDs_ = [];
    public List<int> DiaList = [];
    /// <summary>
    /// Kept as text because mPayment is keyed by string. The numeric form is parsed where records
    /// and flags need it.
    /// </summary>
    public List<string> MonthlyPassOnlyIDList = [];
    public readonly List<ListRecommend> listRecommends = [];
    public readonly List<ListDevItem> listDevItem = [];
    public readonly List<ListShopDia> listShopDia = [];
    /// <summary>
    /// Null unless the pass tab has been built since the last DisposeList.
    /// </summary>
    public ListShopDia[]? MonthlyPassOnlyNodeList;

    /// <summary>One shop item chosen for a tab.</summary>
    public sealed record ShopListItems(int ShopListItemID, int ShopListItemPriority);

    ScrollView MonthlyPassScrollRect => MonthlyPassScrollObject.Get<ScrollView>("Scroll");

    /// <summary>Only its row template serves: the pass holders' rows are laid out whole, not recycled.</summary>
    QRWScrollView MonthlyPassScrollView => MonthlyPassScrollObject.Get<QRWScrollView>("Scroll");

    /// <summary>Builds the current tab anew; after a purchase the list keeps its place.</summary>
    public void InitShop(bool isUpdate)
    {
        // The pass tab is the default branch, so a shop type without a case of its own also ends
        // there.
        switch (shopType)
        {
            case ShopType.RECOMMEND:
                CreateRecommends();
                break;
            case ShopType.DIA:
                CreateDiaPacks(isUpdate);
                break;
            case ShopType.SP:
                CreateSp(isUpdate);
                break;
            case ShopType.ITEM:
                CreateItems(isUpdate);
                break;
            default:
                CreateSubscription();
                break;
        }
        // Has to run before prevShopType is overwritten, since it compares the two to find the tab
        // being left. It also follows the build, in which the cells have reported their goods to
        // User, and the flags are saved after that.
        UpdateNewIcon();
        User.SaveShopCheckFlag();
        prevShopType = shopType;
        shopTab.SetTab(shopType);
    }

    /// <summary>The frame of every list tab: old rows gone, the list window shown.</summary>
    void OpenListWindow()
    {
        DisposeList();
        SubscParentObj.SetActive(false);
        ShopWindow.SetActive(true);
        NormalParentObj.SetActive(true);
    }

    /// <summary>The scroll bar and elastic list only when the goods do not fit on one screen.</summary>
    void SetScrollable(int count, int onScreen)
    {
        // Three packs with room for three stay fixed, while a fourth brings the bar and the
        // elastic movement.
        bool scrolls = count > onScreen;
        NormalScrollObj.SetActive(scrolls);
        NormalParentScroll.Movement = scrolls ? ScrollMovement.Elastic : ScrollMovement.Clamped;
    }

    /// <summary>Runs a tab's build; a rebuild after a purchase puts the list back where it was.</summary>
    void KeepingPosition(bool isUpdate, Action build)
    {
        float position = NormalParentScroll.NormalizedPosition.Y;
        build();
        if (!isUpdate)
            NormalParentScroll.NormalizedPosition = NormalParentScroll.NormalizedPosition with { Y = position };
    }

    /// <summary>
    /// Empties the rows of every tab, not just the current one, so it can be called whichever tab
    /// was built last. Calling it again does nothing, as the lists are cleared and the array is
    /// null.
    /// </summary>
    public void DisposeList()
    {
        listRecommends.ForEach(row => row.Dispose());
        listRecommends.Clear();
        listDevItem.ForEach(row => row.Dispose());
        listDevItem.Clear();
        listShopDia.ForEach(row => row.Dispose());
        listShopDia.Clear();
        foreach (var row in MonthlyPassOnlyNodeList ?? [])
            row.Dispose();
        MonthlyPassOnlyNodeList = null;
    }

    static Node NewRow(Func<Node> template, int number, Node parent) => NewRow(new Template(template), number, parent);

    static Node NewRow(Template template, int number, Node parent)
    {
        // The number becomes part of the node's name, counted from 1: LIST1, LIST2 and so on.
        var row = template.Instantiate(parent);
        row.Name = "LIST" + number;
        return row;
    }

    /// <summary>
    /// Rounds up: 7 goods give (7 + 2) / 3 = 3 rows, 6 give 2 and none give 0.
    /// </summary>
    static int RowCount(int goods) => (goods + CellsPerRow - 1) / CellsPerRow;

    /// <summary>Each id that the server recommends, while it can still be bought.</summary>
    public List<int> GetRecommendList() =>
        [
            .. ResRecommendList.Where(id =>
                Master.mPaymentRecommended.Get(id) is { } row
                && row.Type switch
                {
                    Recommended.MPaymentRecommendedTypeITEM => User.GetItemShop(row.ListId) is { isActive: true } record
                        && Master.mPaymentItem.Get(row.ListId) is { IsValid: true } item
                        && record.Counted(item.reset_day, item.reset_month) < item.buy_limit,
                    Recommended.MPaymentRecommendedTypeDIA => User.GetDiaShop(row.ListId) is { } record
                        && Master.mPayment.Get($"{row.ListId}") is { IsValid: true } pack
                        && record.Counted(pack.reset_day, pack.reset_month) < pack.buy_limit,
                    Recommended.MPaymentRecommendedTypeSUBSC => true,
                    _ => false,
                }
            ),
        ];

    /// <summary>
    /// A recommended goods shares its flag with the same goods in its own tab, so seeing it in one
    /// place counts in the other. A pass has no flag and so never gets a new mark.
    /// </summary>
    static UserData.ShopCheckFlag? FlagOf(Recommended.One row) =>
        row.Type switch
        {
            Recommended.MPaymentRecommendedTypeDIA => new(UserData.PaymentType.DIA, row.ListId),
            Recommended.MPaymentRecommendedTypeITEM => new(UserData.PaymentType.ITEM, row.ListId),
            _ => null,
        };

    /// <summary>
    /// The type is checked before the lookup because ListId points into a different table for each
    /// type. It also means that at most one of the three Recommended lookups yields a row for an
    /// id, which the ?? chains below rely on.
    /// </summary>
    static MPaymentItem.One? RecommendedItem(int id) =>
        Master.mPaymentRecommended.Get(id) is { Type: Recommended.MPaymentRecommendedTypeITEM } row
            ? Master.mPaymentItem.Get(row.ListId)
            : null;

    /// <summary>
    /// The payment table is keyed by text, hence the formatted id.
    /// </summary>
    static MPayment.One? RecommendedPack(int id) =>
        Master.mPaymentRecommended.Get(id) is { Type: Recommended.MPaymentRecommendedTypeDIA } row
            ? Master.mPayment.Get($"{row.ListId}")
            : null;

    static MPaymentSubscription.One? RecommendedPass(int id) =>
        Master.mPaymentRecommended.Get(id) is { Type: Recommended.MPaymentRecommendedTypeSUBSC } row
            ? Master.mPaymentSubscription?.Get(row.ListId)
            : null;

    /// <summary>The purchase limit of a recommended goods and whether it resets monthly or daily; 0 for a pass.</summary>
    public static int GetRecommendLimit(int id, out bool isMon, out bool isDay)
    {
        (isMon, isDay) = (false, false);
        if (RecommendedItem(id) is { } item)
        {
            (isMon, isDay) = (item.reset_month, item.reset_day);
            return item.buy_limit;
        }
        if (RecommendedPack(id) is { } pack)
        {
            (isMon, isDay) = (pack.reset_month, pack.reset_day);
            return pack.buy_limit;
        }
        // Passes and unknown ids both end here, with the two reset flags left false.
        return 0;
    }

    /// <summary>The badge of a recommended goods, with the percentage that a saving badge shows.</summary>
    public static int GetRecommendTagType(int id, out int val)
    {
        // Stays 0 for packs and passes, as only an item's row supplies the percentage here.
        val = 0;
        if (RecommendedItem(id) is { } item)
        {
            val = item.tab_value;
            return item.tab_name;
        }
        return RecommendedPack(id)?.tab_name ?? RecommendedPass(id)?.tab_name ?? 0;
    }

    /// <summary>
    /// Null for a pass or an unknown id, and also for goods without an end. UpdateRecommend then
    /// shows neither date label.
    /// </summary>
    public static Date? GetRecommendEndTime(int id) => RecommendedItem(id)?.EndDate ?? RecommendedPack(id)?.EndDate;

    public static string GetRecommendItemName(int id) =>
        RecommendedItem(id)?.name ?? RecommendedPack(id)?.name ?? RecommendedPass(id)?.name ?? "";

    /// <summary>
    /// Falls back to icon 30001 when no row is found, so the caller always has an icon id to load.
    /// </summary>
    public static int GetRecommendIconId(int id) =>
        RecommendedItem(id)?.icon ?? RecommendedPack(id)?.icon ?? RecommendedPass(id)?.icon ?? 30001;

    /// <summary>How often the recommended goods was bought in all, this month and today; 0 without a record.</summary>
    public static void GetNowLimitCnt(int id, out int cnt, out int m_cnt, out int d_cnt)
    {
        // An unknown id leaves row null and falls to the last arm. The counts are then all 0, the
        // same as for goods never bought.
        var row = Master.mPaymentRecommended.Get(id);
        var record = row?.Type switch
        {
            Recommended.MPaymentRecommendedTypeITEM => User.GetItemShop(row.ListId),
            Recommended.MPaymentRecommendedTypeDIA => User.GetDiaShop(row.ListId),
            _ => null,
        };
        (cnt, m_cnt, d_cnt) = (record?.cnt ?? 0, record?.m_cnt ?? 0, record?.d_cnt ?? 0);
    }

    /// <summary>The paid jewels of a recommended pack and the bonus jewels that come with it.</summary>
    public static void BuyDiaToOmake(int id, out int dia, out int omake)
    {
        // Only packs carry jewels. Another kind of goods gives 0 and 0, which the cell receives
        // like any other amounts.
        var pack = RecommendedPack(id);
        dia = pack?.dia ?? 0;
        omake = pack is null ? 0 : Master.mPaymentOmake.GetDia(pack.payment_id);
    }

    /// <summary>The price of a recommended goods and its money: 1 paid jewels, 2 yen, 3 coins.</summary>
    public static int BuyVal(int id, out int MoneyType)
    {
        (int price, MoneyType) = RecommendedItem(id) switch
        {
            { price: >= 1 } item => (item.price, 1),
            { gold: >= 1 } item => (item.gold, 3),
            not null => (0, 1),
            _ when RecommendedPack(id) is { } pack => (pack.price, 2),
            // The pass is sold at a fixed price in yen.
            _ when RecommendedPass(id) is not null => (700, 2),
            _ => (0, 1),
        };
        // The arms are tried in order, so an item with both prices costs jewels. One with price 0
        // and gold 500 gives 500 and money type 3; one with neither gives 0 and type 1, as does an
        // unknown id.
        return price;
    }

    /// <summary>
    /// Answers from the list made at the last build, not from the current records, so RecommendList
    /// has to be filled before the cells are updated.
    /// </summary>
    public bool CheckRecommendFlag(int id) => RecommendList.Contains(id);

    void CreateRecommends()
    {
        OpenListWindow();
        RecommendList = GetRecommendList();
        // The whole tab is a single row whose cells are filled in place, unlike the other tabs,
        // which add rows as the goods need them.
        var row = new ListRecommend(NewRow(RecommendRowTemplate, 1, NormalParent));
        listRecommends.Add(row);
        row.SetButtonScroll(NormalParentScroll);
        UpdateRecommends(row);
        SetScrollable(ResRecommendList.Count, 2);
        NoItemObj.SetActive(false);
    }

    void UpdateRecommends(ListRecommend row)
    {
        foreach (var (at, cell) in row.Node_Recommends.Index())
        {
            // A cell is hidden when the list is shorter than the row or when the master data has
            // no row for the id. That second test is what allows the forced non-null lookup below.
            bool isShown =
                at < ResRecommendList.Count && Master.mPaymentRecommended.Get(ResRecommendList[at]) is not null;
            cell.tf.SetActive(isShown);
            if (isShown)
                UpdateRecommend(cell, Master.mPaymentRecommended.Get(ResRecommendList[at])!);
        }
    }

    void UpdateRecommend(Node_Recommend cell, Recommended.One row)
    {
        int id = row.id;
        // Both date labels are hidden first, so that at most one shows: the last-day label when
        // the goods end today in Japan, the other for any later end.
        cell.txt_lastday.Node.SetActive(false);
        cell.txt_limitday.Node.SetActive(false);
        if (GetRecommendEndTime(id) is { } end)
        {
            var label = Date.IsSameDay(end, Util.JapaneseDate()) ? cell.txt_lastday : cell.txt_limitday;
            label.Value = GetEndDateLabel(end);
            label.Node.SetActive(true);
        }
        cell.SetItemName(GetRecommendItemName(id));
        int tag = GetRecommendTagType(id, out int val);
        cell.SetCategoryRecoomend(tag, tag > 0, val);

        cell.txt_Times.Node.SetActive(false);
        int limit = GetRecommendLimit(id, out bool isMon, out bool isDay);
        // Unlimited goods and goods that can no longer be bought show no count. A daily limit goes
        // before a monthly one: with a limit of 5 and 2 bought today the cell reads 本日残り3回.
        if (CheckRecommendFlag(id) && limit >= 1)
        {
            GetNowLimitCnt(id, out int cnt, out int m_cnt, out int d_cnt);
            cell.txt_Times.Value =
                isDay ? $"本日残り{limit - d_cnt}回"
                : isMon ? $"今月残り{limit - m_cnt}回"
                : $"残り{limit - cnt}回";
            cell.txt_Times.Node.SetActive(true);
        }

        // Coins, money type 3, switch on neither the jewel icon nor the yen sign.
        int price = BuyVal(id, out int money);
        cell.KakinIcon.SetActive(money == 1);
        cell.Yen.SetActive(money == 2);
        cell.txt_PriceNum.Value = Util.CommaString(price);

        var flag = FlagOf(row);
        if (flag is not null)
        {
            // The icon follows the screen's own set, while User is told in the same step that the
            // goods was shown. The mark therefore stays visible on the cell until it is tapped or
            // the tab is left, although the goods already counts as shown for User.
            cell.NewIcon.SetActive(!m_ShopCheckFlagSet.Contains(flag));
            User.AddShopCheckFlag(flag);
        }
        bool isPack = row.Type == Recommended.MPaymentRecommendedTypeDIA;
        int icon = GetRecommendIconId(id);
        // Packs and other goods have their pictures under different addresses, so the icon id
        // alone is not enough.
        LoadAddressableTexture(
            ShopIconAsset,
            cell.ShopItemIcon,
            isPack ? Address.DiaIcon(icon) : Address.ShopIcon(icon),
            $"{id * 100}"
        );
        BuyDiaToOmake(id, out int dia, out int omake);
        cell.SetJewel(dia, omake);

        // Sets three fields together: the kind of goods, its id in that kind's table and the
        // request. The id is ListId, not the recommendation's own id.
        cell.BuyButton.SetOnClick(() =>
        {
            if (flag is not null)
                m_ShopCheckFlagSet.Add(flag);
            cell.NewIcon.SetActive(false);
            (itemInfo.type, itemInfo.id, shopScene) = (row.Type, row.ListId, ShopScene.PAYMENT_BUY);
        });
        // The details button is for packs only, and only when CheckFreeDiaOnly does not hold for
        // the pack's extras. Its parent is switched, so the whole button area goes.
        cell.InfoButton.Node.Parent!.SetActive(isPack && !Master.mPaymentOmake.CheckFreeDiaOnly($"{row.ListId}"));
        cell.InfoButton.SetOnClick(() =>
        {
            cell.NewIcon.SetActive(false);
            (itemInfo.type, itemInfo.id, shopScene) = (row.Type, row.ListId, ShopScene.PAYMENT_INFO);
        });
    }

    /// <summary>The packs on sale that this player may still buy, those for pass holders left out.</summary>
    public List<int> GetDiaList() =>
        [
            .. Master
                .mPayment.GetDict()
                .Where(pack =>
                    pack.subscription_id <= 0
                    && User.GetDiaShop(Util.ParseInt(pack.payment_id)) is { isActive: true } record
                    && (pack.buy_limit <= 0 || record.Counted(pack.reset_day, pack.reset_month) < pack.buy_limit)
                )
                .OrderByDescending(pack => pack.priority)
                .Select(pack => Util.ParseInt(pack.payment_id)),
        ];

    void CreateDiaPacks(bool isUpdate) => KeepingPosition(isUpdate, () =>
        {
            OpenListWindow();
            // Filled before the rows are made, because both the row count and UpdateDiaPacks read
            // it.
            DiaList = GetDiaList();
            for (int r = 0; r < RowCount(DiaList.Count); r++)
            {
                var row = new ListShopDia(NewRow(DiaRowTemplate, r + 1, NormalParent));
                listShopDia.Add(row);
                row.SetButtonScroll(NormalParentScroll);
            }
            UpdateDiaPacks();
            SetScrollable(DiaList.Count, CellsPerRow);
            NoItemObj.SetActive(listShopDia.Count == 0);
        });

    void UpdateDiaPacks()
    {
        foreach (var (r, row) in listShopDia.Index())
        foreach (var (c, cell) in row.Node_DiaPacks.Index())
        {
            // Turns row and column into a place in the list: row 1, column 2 is place 5. With 5
            // packs that place is past the end, so the last cell of the second row is hidden.
            int at = r * CellsPerRow + c;
            cell.SetActive(at < DiaList.Count);
            if (at < DiaList.Count)
                UpdateDiaPack(cell, DiaList[at]);
        }
    }

    /// <summary>Fills a pack's cell; without its master row the cell stays as made.</summary>
    void UpdateDiaPack(Node_DiaPack cell, int id)
    {
        if (Master.mPayment.Get($"{id}") is not { } pack)
            return;
        // Built once per cell and captured by both handlers, so that tapping either button marks
        // the same goods as seen.
        var flag = new UserData.ShopCheckFlag(UserData.PaymentType.DIA, id);
        cell.NewIcon.SetActive(!m_ShopCheckFlagSet.Contains(flag));
        User.AddShopCheckFlag(flag);
        cell.Buy.SetOnClick(() =>
        {
            m_ShopCheckFlagSet.Add(flag);
            cell.NewIcon.SetActive(false);
            (itemInfo.type, itemInfo.id, shopScene) = (
                Recommended.MPaymentRecommendedTypeDIA,
                id,
                ShopScene.PAYMENT_BUY
            );
        });
        // A row template may have no details button, hence the null checks here and at the end of
        // the method.
        cell.Info?.SetOnClick(() =>
        {
            m_ShopCheckFlagSet.Add(flag);
            cell.NewIcon.SetActive(false);
            (itemInfo.type, itemInfo.id, shopScene) = (
                Recommended.MPaymentRecommendedTypeDIA,
                id,
                ShopScene.PAYMENT_INFO
            );
        });
        cell.SetText(pack.name.WithLineBreaks());
        LoadAddressableTexture(ShopIconAsset, cell.icon, Address.DiaIcon(pack.icon));
        cell.TimeDate.Value = GetEndDateLabel(pack.EndDate);
        // An empty label means that the pack has no end date, so the node is hidden instead of
        // standing blank.
        cell.TimeDate.Node.SetActive(cell.TimeDate.Value != "");
        // Hidden first and shown again only for a limited pack with a purchase record. The pass
        // tab decides this label anew after the call.
        cell.Limit.Node.SetActive(false);
        if (User.GetDiaShop(id) is { } record && pack.buy_limit > 0)
        {
            /// <summary>
            /// A monthly limit of 3 with 1 counted gives 今月残り2回. Without a reset the period is
            /// empty and the text is 残り2回.
            /// </summary>
            cell.Limit.Value = string.Format(
                "{0}残り{1}回",
                LimitPeriod(pack),
                pack.buy_limit - record.Counted(pack.reset_day, pack.reset_month)
            );
            cell.Limit.Node.SetActive(true);
        }
        cell.SetJewell(pack.dia, Master.mPaymentOmake.GetDia($"{id}"));
        // The invariant culture keeps the comma as separator whatever the device's language: 1200
        // becomes 1,200.
        cell.DiaVal.Value = pack.price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        cell.Info?.Node.Parent!.SetActive(!Master.mPaymentOmake.CheckFreeDiaOnly($"{id}"));
    }

    /// <summary>
    /// Daily goes before monthly when both are set, the same order as in the item and recommended
    /// cells.
    /// </summary>
    static string LimitPeriod(MPayment.One pack) =>
        pack.reset_day ? "本日"
        : pack.reset_month ? "今月"
        : "";

    /// <summary>The items of a place that may be bought now, by descending priority.</summary>
    public List<ShopListItems> GetShopItemList(int place) =>
        [
            .. Master
                .mPaymentItem.GetType(place)
                .Select(id => Master.mPaymentItem.Get(id))
                .OfType<MPaymentItem.One>()
                .Where(item =>
                    User.playerLv >= item.rank
                    && RankTimeCheck(item.rank, item.rank_n) >= 1
                    && User.GetItemShop(item.id) is { isActive: true } record
                    && !(item.buy_limit >= 1 && record.Counted(item.reset_day, item.reset_month) >= item.buy_limit)
                )
                .Select(item => new ShopListItems(item.id, item.priority))
                .OrderByDescending(item => item.ShopListItemPriority),
        ];

    /// <summary>2 without a window, 1 while the window after reaching the rank lasts, -1 after it, 0 when unknown.</summary>
    public int RankTimeCheck(int Lv, int LimitTime)
    {
        // Tested first, so goods without a rank or without a time limit never need an entry in
        // RankUpTime.
        if (Lv == 0 || LimitTime == 0)
            return 2;
        // GetShopItemList asks for at least 1, so a level whose time is unknown hides the goods
        // just as an expired window does.
        if (!RankUpTime.TryGetValue(Lv, out int reached))
            return 0;
        // LimitTime is in hours: 48 adds 172800 seconds to the moment the level was reached. The
        // last moment of the window still counts as inside. The sum is done in long, so it cannot
        // overflow an int.
        return Date.InJapan((long)reached + LimitTime * 3600L) >= Util.JapaneseDate() ? 1 : -1;
    }

    void CreateSp(bool isUpdate) => KeepingPosition(isUpdate, () => CreateItemRows(1, UpdateSp));

    void CreateItems(bool isUpdate) => KeepingPosition(isUpdate, () => CreateItemRows(2, UpdateItem));

    /// <summary>
    /// Shared by the two item tabs: place 1 is the SP tab and place 2 the item tab. Both use
    /// ShopListItemIDs_ and listDevItem, so these hold the goods of whichever was built last.
    /// </summary>
    void CreateItemRows(int place, Action update)
    {
        OpenListWindow();
        ShopListItemIDs_ = GetShopItemList(place);
        for (int r = 0; r < RowCount(ShopListItemIDs_.Count); r++)
        {
            var row = new ListDevItem(NewRow(ItemRowTemplate, r + 1, NormalParent));
            listDevItem.Add(row);
            row.SetButtonScroll(NormalParentScroll);
        }
        // Comes after the loop because it walks the rows and the list just made.
        update();
        SetScrollable(ShopListItemIDs_.Count, CellsPerRow);
        NoItemObj.SetActive(listDevItem.Count == 0);
    }

    void UpdateSp() => UpdateItemCells(ShopScene.SP_BUY);

    void UpdateItem() => UpdateItemCells(ShopScene.ITEM_BUY);

    /// <summary>
    /// The request is the one thing in which the two tabs' cells differ. It is stored in shopScene
    /// when a cell is tapped, so it tells which tab the purchase came from.
    /// </summary>
    void UpdateItemCells(ShopScene request)
    {
        foreach (var (r, row) in listDevItem.Index())
        foreach (var (c, cell) in row.Node_DevItems.Index())
        {
            int at = r * CellsPerRow + c;
            cell.tf.SetActive(at < ShopListItemIDs_.Count);
            if (at < ShopListItemIDs_.Count)
                UpdateItemCell(cell, ShopListItemIDs_[at].ShopListItemID, request);
        }
    }

    void UpdateItemCell(Node_DevItem cell, int id, ShopScene request)
    {
        if (Master.mPaymentItem.Get(id) is not { } item)
            return;
        // The Limit face serves all items here, limited or not; an unlimited one just gets an
        // empty count.
        var face = cell.Limit;
        face.SetActive(true);
        cell.NoLimit.SetActive(false);
        face.SetLimitday(GetEndDateLabel(item.EndDate));
        face.SetItemName(item.name);
        if (User.GetItemShop(id) is { } record)
        {
            /// <summary>
            /// Can be 0 or less for an item without a limit, which is why the text below tests
            /// buy_limit before it uses the number.
            /// </summary>
            int left = item.buy_limit - record.Counted(item.reset_day, item.reset_month);
            face.SetLimitTime(
                item.buy_limit < 1 ? ""
                : item.reset_day ? $"本日残り{left}回"
                : item.reset_month ? $"今月残り{left}回"
                : $"残り{left}回"
            );
        }
        // Only goods with contents have a picture of their own; each cell loads it once.
        if (!face.isIconLoaded && Master.mPaymentItemSet.Get(id) is { Count: > 0 })
        {
            LoadAddressableTexture(ShopIconAsset, face.ShopItemIcon, Address.ShopIcon(item.icon));
            face.isIconLoaded = true;
        }
        face.Yen.SetActive(false);
        // Jewels go before coins when an item has both prices, as in BuyVal. An item with neither
        // leaves the price as the template made it.
        if (item.price >= 1)
            face.SetPrice(item.price, iconType: false);
        else if (item.gold > 0)
            face.SetPrice(item.gold, iconType: true);
        face.SetCategory(item.tab_name, item.tab_value);
        var flag = new UserData.ShopCheckFlag(UserData.PaymentType.ITEM, id);
        // Read before anything is added to the screen's set, so goods not yet tapped or left
        // behind keep their mark through a rebuild of the same tab.
        cell.NewIcon.SetActive(!m_ShopCheckFlagSet.Contains(flag));
        User.AddShopCheckFlag(flag);
        // The type is -1 here, where a recommended cell passes its row's type. The request already
        // says that the id belongs to an item.
        cell.SetButton(() =>
        {
            m_ShopCheckFlagSet.Add(flag);
            cell.NewIcon.SetActive(false);
            (itemInfo.type, itemInfo.id, shopScene) = (-1, id, request);
        });
    }

    /// <summary>The pass-only packs: all of them while no pass runs, else those still to buy.</summary>
    public List<string> GetMonthlyPassOnlyIDList() =>
        [
            .. Master
                .mPayment.GetDict()
                .Where(pack =>
                    pack.subscription_id >= 1
                    && (
                        !IsPassOpen
                        || User.GetDiaShop(Util.ParseInt(pack.payment_id)) is { isActive: true } record
                            && !(
                                pack.buy_limit > 0 && record.Counted(pack.reset_day, pack.reset_month) >= pack.buy_limit
                            )
                    )
                )
                .OrderByDescending(pack => pack.priority)
                .Select(pack => pack.payment_id),
        ];

    void CreateSubscription()
    {
        // Does the opposite of OpenListWindow: the pass panel is shown, and the list window and
        // its parent are hidden. Old rows go first here too.
        DisposeList();
        SubscParentObj.SetActive(true);
        ShopWindow.SetActive(false);
        NormalParentObj.SetActive(false);
        MonthlyPassButton.SetOnClick(() =>
        {
            PlaySe(Sound.Se.DECISION);
            shopScene = ShopScene.MONTHlY_PASS;
        });
        // The scroll below builds its rows from this list, so it has to be filled first.
        MonthlyPassOnlyIDList = GetMonthlyPassOnlyIDList();
        CreateMonthlyPassOnlyScroll();
        NoItemObj.SetActive(MonthlyPassOnlyIDList.Count == 0);
    }

    /// <summary>The pass holders' packs, three to a row; their Buy waits for an open pass.</summary>
    void CreateMonthlyPassOnlyScroll()
    {
        var content = MonthlyPassScrollObject.Get("Scroll/Content");
        // Rounds up like RowCount: 4 packs give (4 + 2) / 3 = 2 rows. The array is stored in the
        // field before it is filled.
        var rows = new ListShopDia[(MonthlyPassOnlyIDList.Count + 2) / 3];
        MonthlyPassOnlyNodeList = rows;
        for (int r = 0; r < rows.Length; r++)
        {
            // The rows are made from the scroll view's own template, so that view must have one.
            rows[r] = new ListShopDia(NewRow(MonthlyPassScrollView.nodeTemplate!, r + 1, content));
            foreach (var (c, cell) in rows[r].Node_DiaPacks.Index())
            {
                int at = r * CellsPerRow + c;
                // The master row is checked here as well, so the lookup further down can rely on
                // it.
                bool isShown =
                    at < MonthlyPassOnlyIDList.Count && Master.mPayment.Get(MonthlyPassOnlyIDList[at]) is not null;
                cell.SetActive(isShown);
                if (!isShown)
                    continue;
                int id = Util.ParseInt(MonthlyPassOnlyIDList[at]);
                UpdateDiaPack(cell, id);
                var pack = Master.mPayment.Get(MonthlyPassOnlyIDList[at])!;
                // Overrides what UpdateDiaPack did with this label. While no pass runs, the list
                // may hold packs without a purchase record, and these show their full limit here:
                // limit 2 with nothing bought reads 残り2回.
                cell.Limit.Node.SetActive(pack.buy_limit >= 1);
                if (pack.buy_limit >= 1)
                {
                    int bought = User.GetDiaShop(id) is { } record
                        ? record.Counted(pack.reset_day, pack.reset_month)
                        : 0;
                    cell.Limit.Value = string.Format("{0}残り{1}回", LimitPeriod(pack), pack.buy_limit - bought);
                }
                // Without an open pass the button is disabled but still answers a tap. It then
                // marks the pack as seen and asks for the dialog on pass-only goods instead of a
                // purchase.
                cell.Buy.SetDisable(!IsPassOpen);
                cell.Buy.SetOnDisableClick(() =>
                {
                    m_ShopCheckFlagSet.Add(new(UserData.PaymentType.DIA, id));
                    cell.NewIcon.SetActive(false);
                    shopScene = ShopScene.MONTHlY_PASS_ONLY_DIALOG;
                });
            }
            rows[r].SetButtonScroll(MonthlyPassScrollRect);
        }
    }

    /// <summary>"本日終了！ h:mmまで" for today, else the full date, or nothing without an end.</summary>
    public static string GetEndDateLabel(Date? endDate) =>
        endDate switch
        {
            null => "",
            _ when Date.IsSameDay(endDate, Util.JapaneseDate()) => string.Format(
                "本日終了！ {0}:{1:00}まで",
                endDate.Hour,
                endDate.Minute
            ),
            _ => endDate.ToYMDhmString() + "まで",
        };

    /// <summary>A name with "|" is shown on two lines at its breaks; a long one is cut every 10 characters.</summary>
    /// <param name="keepsWords">Item cells keep the words of their two-line name together; recommended cells do not.</param>
    static void SetItemName(Node cell, string name, bool keepsWords)
    {
        var (one, two) = (
            cell.Get<Text>("ItemName/txt_ItemName_OneLine"),
            cell.Get<Text>("ItemName/txt_ItemName_TwoLine")
        );
        (one.Value, two.Value) = ("", "");
        // A break mark forces the two-line text even for a short name. Exactly 10 characters still
        // fit on one line.
        bool isTwoLines = name.Contains('|') || name.Length > 10;
        one.Node.SetActive(!isTwoLines);
        two.Node.SetActive(isTwoLines);
        // The marks win over the length: "A|B" becomes A and B on separate lines, and empty pieces
        // are dropped, so "A||B" gives the same. Without marks, 25 characters become pieces of 10,
        // 10 and 5.
        if (name.Contains('|'))
            two.Value = string.Join('\n', name.Split('|', StringSplitOptions.RemoveEmptyEntries));
        else if (name.Length > 10)
            two.Value = string.Join('\n', name.Chunk(10).Select(piece => new string(piece)));
        else
            one.Value = name;
        // Runs last, on the finished two-line text. For a one-line name that text is still empty.
        if (keepsWords)
            two.Value = Util.NoBreakSpace(two.Value);
    }

    /// <summary>Marks the tabs that hold goods never shown; the goods of the tab being left count as seen.</summary>
    public void UpdateNewIcon()
    {
        // Gathers for each tab the flags of the goods that can be offered now, whichever tab is
        // open. The lists are computed afresh, so goods that have sold out no longer light up a
        // tab.
        var tabs = new List<(ShopType Tab, List<UserData.ShopCheckFlag> Flags)>
        {
            (
                ShopType.RECOMMEND,
                [
                    .. GetRecommendList()
                        .Select(id => Master.mPaymentRecommended.Get(id))
                        .OfType<Recommended.One>()
                        .Select(FlagOf)
                        .OfType<UserData.ShopCheckFlag>(),
                ]
            ),
            (
                ShopType.SP,
                [
                    .. GetShopItemList(1)
                        .Select(item => new UserData.ShopCheckFlag(UserData.PaymentType.ITEM, item.ShopListItemID)),
                ]
            ),
            (
                ShopType.ITEM,
                [
                    .. GetShopItemList(2)
                        .Select(item => new UserData.ShopCheckFlag(UserData.PaymentType.ITEM, item.ShopListItemID)),
                ]
            ),
            (ShopType.DIA, [.. GetDiaList().Select(id => new UserData.ShopCheckFlag(UserData.PaymentType.DIA, id))]),
        };
        // The pass tab joins in only while the pass is offered, so otherwise its icon is neither
        // set nor cleared here.
        if (IsPassOffered)
            tabs.Add(
                (
                    ShopType.SUBSCRIPTION,
                    [
                        .. GetMonthlyPassOnlyIDList()
                            .Select(id => new UserData.ShopCheckFlag(UserData.PaymentType.DIA, Util.ParseInt(id))),
                    ]
                )
            );
        foreach (var (tab, flags) in tabs)
        {
            // Asks User, who already knows the goods whose cells were just filled, and not the
            // screen's set.
            shopTab.SetNewIcon(tab, User.AnyNewShopGoods(flags));
            // Going from DIA to SP adds the DIA flags to the screen's set, so those packs have no
            // new mark on the next visit. A rebuild of the same tab adds nothing, and its marks
            // stay.
            if (tab == prevShopType && prevShopType != shopType)
                m_ShopCheckFlagSet.UnionWith(flags);
        }
    }
}
