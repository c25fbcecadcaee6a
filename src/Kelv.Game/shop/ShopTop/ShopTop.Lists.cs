using Recommended = KelvApp.MPaymentRecommended;

namespace KelvApp;

// The content of the tabs: which goods each shows, in rows of cells, and the marks of goods not yet seen.
public sealed partial class ShopTop
{
    const int CellsPerRow = 3;

    public List<int> ResRecommendList = [];
    public List<int> RecommendList = [];
    public Dictionary<int, int> RankUpTime = [];
    readonly List<Node> rows = [];

    /// <summary>Builds the current tab anew; after a purchase the list keeps its place.</summary>
    public void InitShop(bool isUpdate)
    {
        float position = NormalParentScroll.NormalizedPosition.Y;
        DisposeList();
        if (shopType == ShopType.SUBSCRIPTION)
            CreateSubscription();
        else
        {
            SubscParentObj.SetActive(false);
            ShopWindow.SetActive(true);
            NormalParentObj.SetActive(true);
            int count = shopType switch
            {
                ShopType.RECOMMEND => CreateRecommends(),
                ShopType.DIA => CreateDiaPacks(),
                ShopType.SP => CreateItems(1),
                _ => CreateItems(2),
            };
            bool scrolls = count > (shopType == ShopType.RECOMMEND ? 2 : CellsPerRow);
            NormalScrollObj.SetActive(scrolls);
            NormalParentScroll.Movement = scrolls ? ScrollMovement.Elastic : ScrollMovement.Clamped;
            if (!isUpdate && shopType != ShopType.RECOMMEND)
                NormalParentScroll.NormalizedPosition = NormalParentScroll.NormalizedPosition with { Y = position };
        }
        UpdateNewIcon();
        User.SaveShopCheckFlag();
        prevShopType = shopType;
        shopTab.SetTab(shopType);
    }

    public void DisposeList()
    {
        rows.ForEach(row => row.Destroy());
        rows.Clear();
    }

    Node AddRow(Func<Node> template, int number, Node parent)
    {
        var row = new Template(template).Instantiate(parent);
        row.Name = "LIST" + number;
        rows.Add(row);
        return row;
    }

    /// <summary>Each id that the server recommends, while it can still be bought.</summary>
    public List<int> GetRecommendList() =>
        [
            .. ResRecommendList.Where(id =>
                Master.mPaymentRecommended.Get(id) is { } row
                && row.Type switch
                {
                    Recommended.MPaymentRecommendedTypeITEM => User.GetItemShop(row.ListId) is { isActive: true } record
                        && Master.mPaymentItem.Get(row.ListId) is { IsValid: true } item
                        && PeriodCount(item.reset_day, item.reset_month, record) < item.buy_limit,
                    Recommended.MPaymentRecommendedTypeDIA => User.GetDiaShop(row.ListId) is { } record
                        && Master.mPayment.Get($"{row.ListId}") is { IsValid: true } pack
                        && PeriodCount(pack.reset_day, pack.reset_month, record) < pack.buy_limit,
                    Recommended.MPaymentRecommendedTypeSUBSC => true,
                    _ => false,
                }
            ),
        ];

    static int PeriodCount(bool perDay, bool perMonth, UserData.ShopBuyInfo record) =>
        perDay ? record.d_cnt
        : perMonth ? record.m_cnt
        : record.cnt;

    static UserData.ShopCheckFlag? FlagOf(Recommended.One row) =>
        row.Type switch
        {
            Recommended.MPaymentRecommendedTypeDIA => new(UserData.PaymentType.DIA, row.ListId),
            Recommended.MPaymentRecommendedTypeITEM => new(UserData.PaymentType.ITEM, row.ListId),
            _ => null,
        };

    int CreateRecommends()
    {
        RecommendList = GetRecommendList();
        var row = AddRow(RecommendRowTemplate, 1, NormalParent);
        for (int cell = 0; cell < 2; cell++)
        {
            var node = row.Get($"Node_Recommend_{cell + 1}");
            bool isShown =
                cell < ResRecommendList.Count && Master.mPaymentRecommended.Get(ResRecommendList[cell]) is not null;
            node.SetActive(isShown);
            if (isShown)
                UpdateRecommend(
                    node.Get("window_040/BuyButton"),
                    Master.mPaymentRecommended.Get(ResRecommendList[cell])!
                );
        }
        NoItemObj.SetActive(false);
        return ResRecommendList.Count;
    }

    void UpdateRecommend(Node cell, Recommended.One row)
    {
        var now = Util.JapaneseDate();
        var (item, pack, pass) = (
            row.Type == Recommended.MPaymentRecommendedTypeITEM ? Master.mPaymentItem.Get(row.ListId) : null,
            row.Type == Recommended.MPaymentRecommendedTypeDIA ? Master.mPayment.Get($"{row.ListId}") : null,
            row.Type == Recommended.MPaymentRecommendedTypeSUBSC ? Master.mPaymentSubscription?.Get(row.ListId) : null
        );
        var (lastDay, limitDay) = (cell.Get<Text>("txt_lastday"), cell.Get<Text>("txt_limitday"));
        lastDay.Node.SetActive(false);
        limitDay.Node.SetActive(false);
        if ((item?.EndDate ?? pack?.EndDate) is { } end)
        {
            var label = Date.IsSameDay(end, now) ? lastDay : limitDay;
            label.Value = GetEndDateLabel(end);
            label.Node.SetActive(true);
        }
        SetItemName(cell, item?.name ?? pack?.name ?? pass?.name ?? "");
        int tag = item?.tab_name ?? pack?.tab_name ?? pass?.tab_name ?? 0;
        int value = item?.tab_value ?? 0;
        var (category, good) = (cell.Get("category"), cell.Get("category_goodvalue"));
        category.SetActive(false);
        good.SetActive(false);
        if (tag is 1 or 2 or 3)
        {
            category.SetActive(true);
            category.Get<Text>("txt_recommend").Value = tag switch
            {
                1 => "初回限定",
                2 => "オススメ",
                _ => "期間限定",
            };
        }
        else if (tag == 4)
        {
            good.SetActive(true);
            good.Get<Text>("txt_recommend").Value = string.Format("{0}％お得", value);
        }

        var times = cell.Get<Text>("Price/txt_Times");
        times.Node.SetActive(false);
        int limit = item?.buy_limit ?? pack?.buy_limit ?? 0;
        if (RecommendList.Contains(row.id) && limit >= 1)
        {
            var record = item is not null ? User.GetItemShop(row.ListId) : User.GetDiaShop(row.ListId);
            var (perDay, perMonth) = (
                item?.reset_day ?? pack?.reset_day ?? false,
                item?.reset_month ?? pack?.reset_month ?? false
            );
            var (total, month, day) = (record?.cnt ?? 0, record?.m_cnt ?? 0, record?.d_cnt ?? 0);
            times.Value =
                perDay ? $"本日残り{limit - day}回"
                : perMonth ? $"今月残り{limit - month}回"
                : $"残り{limit - total}回";
            times.Node.SetActive(true);
        }

        (int price, int money) = item switch
        {
            { price: >= 1 } => (item.price, 1),
            { gold: >= 1 } => (item.gold, 3),
            not null => (0, 1),
            _ when pack is not null => (pack.price, 2),
            // The pass is sold at a fixed price in yen.
            _ when pass is not null => (700, 2),
            _ => (0, 1),
        };
        cell.Get("Price/PriceNum/icon_000_kakinseki_shop").SetActive(money == 1);
        cell.Get("Price/PriceNum/txt_PriceYen").SetActive(money == 2);
        cell.Get<Text>("Price/PriceNum/txt_PriceNum").Value = Util.CommaString(price);

        var flag = FlagOf(row);
        var newIcon = cell.Get("icon_001_new");
        if (flag is not null)
        {
            newIcon.SetActive(!m_ShopCheckFlagSet.Contains(flag));
            User.AddShopCheckFlag(flag);
        }
        int icon = item?.icon ?? pack?.icon ?? pass?.icon ?? 30001;
        LoadAddressableTexture(
            ShopIconAsset,
            cell.Get<RawImage>("icon"),
            pack is not null ? Address.DiaIcon(icon) : Address.ShopIcon(icon),
            $"{row.id * 100}"
        );
        var jewels = cell.Get("Jewel_Info");
        int dia = pack?.dia ?? 0,
            omake = pack is null ? 0 : Master.mPaymentOmake.GetDia($"{row.ListId}");
        jewels.SetActive(dia != 0 || omake != 0);
        cell.Get<Text>("Jewel_Info/txt_PaidJewel_Num").Value = Util.CommaString(dia);
        cell.Get<Text>("Jewel_Info/txt_FreeJewel_Num").Value = Util.CommaString(omake);

        cell.Get<QRWCommonButton>()
            .SetOnClick(() =>
            {
                if (flag is not null)
                    m_ShopCheckFlagSet.Add(flag);
                newIcon.SetActive(false);
                (itemInfo.type, itemInfo.id, shopScene) = (row.Type, row.ListId, ShopScene.PAYMENT_BUY);
            });
        var info = cell.Get<QRWCommonButton>("Btn_Info/button_036_normal");
        info.Node.Parent!.SetActive(pack is not null && !Master.mPaymentOmake.CheckFreeDiaOnly($"{row.ListId}"));
        info.SetOnClick(() =>
        {
            newIcon.SetActive(false);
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
                    && (pack.buy_limit <= 0 || PeriodCount(pack.reset_day, pack.reset_month, record) < pack.buy_limit)
                )
                .OrderByDescending(pack => pack.priority)
                .Select(pack => Util.ParseInt(pack.payment_id)),
        ];

    int CreateDiaPacks()
    {
        var packs = GetDiaList();
        for (int r = 0; r * CellsPerRow < packs.Count; r++)
        {
            var row = AddRow(DiaRowTemplate, r + 1, NormalParent);
            for (int c = 0; c < CellsPerRow; c++)
            {
                var cell = row.Get($"Node_ShopDia_{c + 1}/Btn_Buy");
                int at = r * CellsPerRow + c;
                cell.SetActive(at < packs.Count);
                if (at < packs.Count)
                    UpdateDiaPack(cell, packs[at], ShopScene.PAYMENT_BUY);
            }
        }
        NoItemObj.SetActive(packs.Count == 0);
        return packs.Count;
    }

    void UpdateDiaPack(Node cell, int id, ShopScene buy)
    {
        if (Master.mPayment.Get($"{id}") is not { } pack)
            return;
        var flag = new UserData.ShopCheckFlag(UserData.PaymentType.DIA, id);
        var newIcon = cell.Get("icon_001_new");
        newIcon.SetActive(!m_ShopCheckFlagSet.Contains(flag));
        User.AddShopCheckFlag(flag);
        cell.Get<QRWCommonButton>("BuyButton")
            .SetOnClick(() =>
            {
                m_ShopCheckFlagSet.Add(flag);
                newIcon.SetActive(false);
                (itemInfo.type, itemInfo.id, shopScene) = (Recommended.MPaymentRecommendedTypeDIA, id, buy);
            });
        var info = cell.Get<QRWCommonButton>("Btn_Info/button_036_normal");
        info.SetOnClick(() =>
        {
            m_ShopCheckFlagSet.Add(flag);
            newIcon.SetActive(false);
            (itemInfo.type, itemInfo.id, shopScene) = (
                Recommended.MPaymentRecommendedTypeDIA,
                id,
                ShopScene.PAYMENT_INFO
            );
        });
        string name = pack.name.WithLineBreaks();
        bool isOneLine = name.Length <= 10;
        cell.Get("ItemInfo/txt_ItemName").SetActive(isOneLine);
        cell.Get("ItemInfo/txt_ItemName_TwoLine").SetActive(!isOneLine);
        cell.Get<Text>(isOneLine ? "ItemInfo/txt_ItemName" : "ItemInfo/txt_ItemName_TwoLine").Value = name;
        LoadAddressableTexture(
            ShopIconAsset,
            cell.Get<RawImage>("Icon/icon_005_kakinseki"),
            Address.DiaIcon(pack.icon)
        );
        var deadline = cell.Get<Text>("txt_deadline");
        deadline.Value = GetEndDateLabel(pack.EndDate);
        deadline.Node.SetActive(deadline.Value != "");
        var limit = cell.Get<Text>("Price/txt_Times");
        limit.Node.SetActive(false);
        if (User.GetDiaShop(id) is { } record && pack.buy_limit > 0)
        {
            string prefix =
                pack.reset_day ? "本日"
                : pack.reset_month ? "今月"
                : "";
            limit.Value = $"{prefix}残り{pack.buy_limit - PeriodCount(pack.reset_day, pack.reset_month, record)}回";
            limit.Node.SetActive(true);
        }
        cell.Get<Text>("Jewel_Info/txt_PaidJewel_Num").Value = Util.CommaString(pack.dia);
        cell.Get<Text>("Jewel_Info/txt_FreeJewel_Num").Value = Util.CommaString(Master.mPaymentOmake.GetDia($"{id}"));
        cell.Get<Text>("Price/txt_PriceNum").Value = pack.price.ToString(
            "N0",
            System.Globalization.CultureInfo.InvariantCulture
        );
        info.Node.Parent!.SetActive(!Master.mPaymentOmake.CheckFreeDiaOnly($"{id}"));
    }

    /// <summary>The items of a place that may be bought now, by descending priority.</summary>
    public List<int> GetShopItemList(int place) =>
        [
            .. Master
                .mPaymentItem.GetType(place)
                .Select(id => Master.mPaymentItem.Get(id))
                .OfType<MPaymentItem.One>()
                .Where(item =>
                    User.playerLv >= item.rank
                    && RankTimeCheck(item.rank, item.rank_n) >= 1
                    && User.GetItemShop(item.id) is { isActive: true } record
                    && !(item.buy_limit >= 1 && PeriodCount(item.reset_day, item.reset_month, record) >= item.buy_limit)
                )
                .OrderByDescending(item => item.priority)
                .Select(item => item.id),
        ];

    /// <summary>2 without a window, 1 while the window after reaching the rank lasts, -1 after it, 0 when unknown.</summary>
    public int RankTimeCheck(int Lv, int LimitTime)
    {
        if (Lv == 0 || LimitTime == 0)
            return 2;
        if (!RankUpTime.TryGetValue(Lv, out int reached))
            return 0;
        return Date.InJapan((long)reached + LimitTime * 3600L) >= Util.JapaneseDate() ? 1 : -1;
    }

    int CreateItems(int place)
    {
        var items = GetShopItemList(place);
        var request = place == 1 ? ShopScene.SP_BUY : ShopScene.ITEM_BUY;
        for (int r = 0; r * CellsPerRow < items.Count; r++)
        {
            var row = AddRow(ItemRowTemplate, r + 1, NormalParent);
            for (int c = 0; c < CellsPerRow; c++)
            {
                var cell = row.Get($"Node_Item_{c + 1}");
                int at = r * CellsPerRow + c;
                cell.SetActive(at < items.Count);
                if (at < items.Count)
                    UpdateItem(cell, items[at], request);
            }
        }
        NoItemObj.SetActive(items.Count == 0);
        return items.Count;
    }

    void UpdateItem(Node cell, int id, ShopScene request)
    {
        if (Master.mPaymentItem.Get(id) is not { } item)
            return;
        var face = cell.Get("Btn_Buy/Limit/window_025");
        cell.Get("Btn_Buy/NoLimit").SetActive(false);
        face.Find<Text>("txt_limitday")?.Value = GetEndDateLabel(item.EndDate);
        SetItemName(face, item.name);
        if (User.GetItemShop(id) is { } record)
        {
            int left = item.buy_limit - PeriodCount(item.reset_day, item.reset_month, record);
            face.Find<Text>("Price/txt_Times")?.Value =
                item.buy_limit < 1 ? ""
                : item.reset_day ? $"本日残り{left}回"
                : item.reset_month ? $"今月残り{left}回"
                : $"残り{left}回";
        }
        LoadAddressableTexture(ShopIconAsset, face.Get<RawImage>("icon"), Address.ShopIcon(item.icon));
        face.Get("Price/Price/txt_PriceYen").SetActive(false);
        var kakin = face.Get("Price/Price/icon_000_kakinseki_shop");
        var price = face.Get<Text>("Price/Price/txt_PriceNum");
        if (item.price >= 1)
        {
            price.Value = Util.CommaString(item.price);
            kakin.SetActive(true);
        }
        else if (item.gold > 0)
        {
            price.Value = Util.CommaString(item.gold);
            kakin.SetActive(false);
        }
        face.Find("category_other")?.SetActive(false);
        face.Find("category_recommend")?.SetActive(false);
        face.Find("category_goodvalue")?.SetActive(false);
        if (item.tab_name is 1 or 2 or 3 && face.Find("category_recommend") is { } badge)
        {
            badge.SetActive(true);
            badge.Get<Text>("txt_recommend").Value = item.tab_name switch
            {
                1 => "初回限定",
                2 => "オススメ",
                _ => "期間限定",
            };
        }
        else if (item.tab_name == 4 && face.Find("category_goodvalue") is { } good)
        {
            good.SetActive(true);
            good.Get<Text>("txt_goodvalue").Value = string.Format("{0}%お得", item.tab_value);
        }
        var flag = new UserData.ShopCheckFlag(UserData.PaymentType.ITEM, id);
        var newIcon = cell.Get("Btn_Buy/icon_001_new");
        newIcon.SetActive(!m_ShopCheckFlagSet.Contains(flag));
        User.AddShopCheckFlag(flag);
        cell.Get<QRWCommonButton>("Btn_Buy")
            .SetOnClick(() =>
            {
                m_ShopCheckFlagSet.Add(flag);
                newIcon.SetActive(false);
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
                                pack.buy_limit > 0
                                && PeriodCount(pack.reset_day, pack.reset_month, record) >= pack.buy_limit
                            )
                    )
                )
                .OrderByDescending(pack => pack.priority)
                .Select(pack => pack.payment_id),
        ];

    void CreateSubscription()
    {
        SubscParentObj.SetActive(true);
        ShopWindow.SetActive(false);
        NormalParentObj.SetActive(false);
        MonthlyPassButton.SetOnClick(() =>
        {
            PlaySe(Sound.Se.DECISION);
            shopScene = ShopScene.MONTHlY_PASS;
        });
        var ids = GetMonthlyPassOnlyIDList();
        var content = MonthlyPassScrollObject.Get("Scroll/Content");
        for (int r = 0; r < (ids.Count + 2) / 3; r++)
        {
            var row = AddRow(DiaRowTemplate, r + 1, content);
            for (int c = 0; c < CellsPerRow; c++)
            {
                var cell = row.Get($"Node_ShopDia_{c + 1}/Btn_Buy");
                int at = r * CellsPerRow + c;
                bool isShown = at < ids.Count && Master.mPayment.Get(ids[at]) is not null;
                cell.SetActive(isShown);
                if (!isShown)
                    continue;
                int id = Util.ParseInt(ids[at]);
                UpdateDiaPack(cell, id, ShopScene.PAYMENT_BUY);
                var buy = cell.Get<QRWCommonButton>("BuyButton");
                buy.SetDisable(!IsPassOpen);
                buy.SetOnDisableClick(() =>
                {
                    m_ShopCheckFlagSet.Add(new(UserData.PaymentType.DIA, id));
                    cell.Get("icon_001_new").SetActive(false);
                    shopScene = ShopScene.MONTHlY_PASS_ONLY_DIALOG;
                });
            }
        }
        NoItemObj.SetActive(ids.Count == 0);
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
    static void SetItemName(Node cell, string name)
    {
        var (one, two) = (
            cell.Get<Text>("ItemName/txt_ItemName_OneLine"),
            cell.Get<Text>("ItemName/txt_ItemName_TwoLine")
        );
        (one.Value, two.Value) = ("", "");
        bool isTwoLines = name.Contains('|') || name.Length > 10;
        one.Node.SetActive(!isTwoLines);
        two.Node.SetActive(isTwoLines);
        if (name.Contains('|'))
            two.Value = string.Join('\n', name.Split('|', StringSplitOptions.RemoveEmptyEntries));
        else if (name.Length > 10)
            two.Value = string.Join('\n', name.Chunk(10).Select(piece => new string(piece)));
        else
            one.Value = name;
        two.Value = Util.NoBreakSpace(two.Value);
    }

    /// <summary>Marks the tabs that hold goods never shown; the goods of the tab being left count as seen.</summary>
    public void UpdateNewIcon()
    {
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
                [.. GetShopItemList(1).Select(id => new UserData.ShopCheckFlag(UserData.PaymentType.ITEM, id))]
            ),
            (
                ShopType.ITEM,
                [.. GetShopItemList(2).Select(id => new UserData.ShopCheckFlag(UserData.PaymentType.ITEM, id))]
            ),
            (ShopType.DIA, [.. GetDiaList().Select(id => new UserData.ShopCheckFlag(UserData.PaymentType.DIA, id))]),
        };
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
            shopTab.SetNewIcon(tab, User.AnyNewShopGoods(flags));
            if (tab == prevShopType && prevShopType != shopType)
                m_ShopCheckFlagSet.UnionWith(flags);
        }
    }
}
