/*
 * Sets the points that the player holds on a gacha with a point gauge. CeilingPtGetStep runs the
 * screen as a coroutine and polls m_CPtGetButton; the back button sends GET while the dialog is
 * open and BACK otherwise. A tab press rebuilds the list through CeilingGachaIds, and a row click
 * stores the gacha in m_GetPtGachaID and opens the picker. Picker and card presses change only
 * m_SetCeilPtNum until CommitCeilingPoints asks, sends it and copies the server's reply into
 * userData_.
 */
namespace KelvApp;

// The ceiling-point editor: the gachas with a point gauge by tab, and the digit picker that sets one gacha's points.
public sealed partial class DebugMenu
{
    public const int CEIL_PT_LIMIT = 10_000;
    /// <summary>
    /// The highest value that the picker and the card buttons can reach.
    /// </summary>
    public const int SET_CEILPT_LIMIT = 1_000;
    static readonly Color Highlight = Color.FromBytes(250, 245, 168);

    public enum GachaType
    {
        ALL,
        NOW,
        BIRTHDAY,
        EVENT,
        OTHER,
    }

    public enum CeilingPtGetButton
    {
        NONE,
        GET,
        BACK,
    }

    /// <summary>
    /// Ties each tab's node name to its filter and its status text. ALL has no row here, which is
    /// how the status lookup finds that no filter is on.
    /// </summary>
    static readonly (string Tab, GachaType Type, string Status)[] GachaTabs =
    [
        ("NowGachaTab", GachaType.NOW, "開催中"),
        ("BirthdayGachaTab", GachaType.BIRTHDAY, "誕生日"),
        ("EventGachaTab", GachaType.EVENT, "イベント・ピックアップ"),
        ("OtherTab", GachaType.OTHER, "その他"),
    ];

    Node CeilingPtGetLayer_ = null!;
    Node CeilingPtGetTabContainer_ = null!;
    Node CeilingPtGetStatusWindow = null!;
    Node CeilingPtDialogLayer_ = null!;
    /// <summary>
    /// The current filter; pressing the active tab again sets it back to ALL.
    /// </summary>
    GachaType m_GachaType;
    CeilingPtGetButton m_CPtGetButton;
    /// <summary>
    /// The gacha being edited, 0 when the dialog is closed or the list has just been rebuilt.
    /// </summary>
    int m_GetPtGachaID;
    /// <summary>
    /// The total to be set, not an amount to add. It starts at the points now held.
    /// </summary>
    int m_SetCeilPtNum;
    /// <summary>
    /// False when the dialog opens and true after a picker or card press; without it, leaving the
    /// dialog sends nothing.
    /// </summary>
    bool isCeilPtEdit;
    /// <summary>
    /// The ids behind the scroll rows, in row order. The music and event editors fill this same
    /// list, so each clears it before use.
    /// </summary>
    readonly List<int> editScrollItemList_ = [];
    /// <summary>
    /// The card buttons cloned for the last opened dialog, kept so that they can be destroyed
    /// before the next set is built.
    /// </summary>
    readonly List<Node> CeilTradeScrollObjectList = [];

    /// <summary>The gachas with a gauge under a filter, in the list's order.</summary>
    public static List<int> CeilingGachaIds(IEnumerable<MGachaGoods.One> goods, GachaType type, Date now)
    {
        var cases = MasterData.Get().mGachaCase;
        // Packs a date into one sortable number, so 3 May 2024 becomes 20240503. A missing date
        // becomes 0 and sorts before real dates.
        static long Day(Date? date) => date is null ? 0 : date.Year * 10000L + date.Month * 100 + date.Day;
        // The NOW filter needs both dates and includes both ends, so a row that lacks a start or
        // an end never counts as running.
        var rows = goods
            .Where(row => cases.CheckPointGage(row.gacha_id))
            .Where(row =>
                type switch
                {
                    GachaType.NOW => row.start_date is { } start
                        && row.end_date is { } end
                        && start <= now
                        && now <= end,
                    GachaType.BIRTHDAY => row.gacha_type == MGachaGoods.Type.BIRTHDAY,
                    GachaType.EVENT => row.gacha_type == MGachaGoods.Type.EVENT,
                    GachaType.OTHER => row.gacha_type is not (MGachaGoods.Type.BIRTHDAY or MGachaGoods.Type.EVENT),
                    _ => true,
                }
            )
            .OrderBy(row => type == GachaType.NOW ? row.sort : Day(row.end_date))
            .ThenByDescending(row => Day(row.start_date));
        // A gacha can have several rows; Distinct keeps the first one met, so the sort above
        // decides its place.
        var ids = rows.Select(row => row.gacha_id).Distinct().ToList();
        // Outside NOW the order is turned round, which puts the latest end first. Ends of 31 May,
        // 30 June and none sort as none, May, June and come out as June, May, none.
        if (type != GachaType.NOW)
            ids.Reverse();
        return ids;
    }

    /// <summary>A plus press stops at the highest settable value, a minus press at zero.</summary>
    public static int CeilingStep(int value, int step) =>
        step > 0 ? Math.Min(value + step, SET_CEILPT_LIMIT) : Math.Max(value + step, 0);

    /// <summary>
    /// A gacha without an entry in the player's data counts as 0 points.
    /// </summary>
    int CeilingPointsOf(int gachaId) => userData_.GetInfoCeilpts(gachaId)?.ceilpts ?? 0;

    IEnumerator CeilingPtGetStep()
    {
        // The layer nodes are looked up here, so this must run before the loop or any dialog
        // method uses them.
        InitCeilingPtEdit();
        ClearCeilTradeCards();
        while (true)
        {
            // BACK is sent only while the dialog is closed, so leaving here drops no edit that is
            // still open.
            if (m_CPtGetButton == CeilingPtGetButton.BACK)
            {
                ReleaseEditScroll();
                CeilingPtGetLayer_.SetActive(false);
                CeilingPtGetTabContainer_.SetActive(false);
                CeilingPtGetStatusWindow.SetActive(false);
                yield break;
            }
            if (m_CPtGetButton == CeilingPtGetButton.GET)
                yield return CommitCeilingPoints();
            // Cleared only after acting, so presses made while the question, the send or the result was up are dropped.
            m_CPtGetButton = CeilingPtGetButton.NONE;
            yield return null;
        }
    }

    IEnumerator CommitCeilingPoints()
    {
        // With no picker or card press the dialog closes without a question or a request.
        if (!isCeilPtEdit)
        {
            CloseCeilPtDialog();
            yield break;
        }
        Console.Out.WriteLine("天井ポイント所持数操作");
        string name = masterData_.mGachaGoods.GetOne(m_GetPtGachaID)?.name ?? "マスタに該当なし";
        bool agrees = false;
        // The callback runs on a yes; after a refusal agrees stays false and the dialog closes
        // with the player's data unchanged.
        yield return YesNoDialogStep(new("確認", "", name, $"の所持天井Ptを{m_SetCeilPtNum}Ptにしますか？"), () =>
            agrees = true
        );
        if (agrees)
        {
            yield return Db.DebugSetCeilingPt(m_GetPtGachaID, m_SetCeilPtNum);
            if (Db.IsCompleted)
            {
                var reply = Db.m_ResponseJson;
                // The reply's value is used in place of the requested one, and it goes to each id
                // in addIDs, so one edit can change several gachas.
                int after = reply.getInt("afterPoints");
                foreach (int id in reply.ints("addIDs"))
                {
                    userData_.SetInfoCeilpts(after, id);
                    Util.Tr($"UserData:ガチャ台ID{id}の所持天井Ptが{after}Ptになりました");
                }
                yield return SimpleDialogStep(new("成功", name, $"の所持天井Ptが{after}Ptになりました"));
            }
            else
                yield return SimpleDialogStep(new("エラー", "操作できませんでした"));
        }
        CloseCeilPtDialog();
    }

    void InitCeilingPtEdit()
    {
        CeilingPtGetLayer_ = Get("UICanvas/RectMask/CeilingPtGet");
        CeilingPtGetTabContainer_ = CeilingPtGetLayer_.Get("TabContainer");
        CeilingPtGetStatusWindow = CeilingPtGetLayer_.Get("StatusWindow");
        CeilingPtDialogLayer_ = CeilingPtGetLayer_.Get("Dialog");
        CeilingPtGetLayer_.SetActive(true);
        CeilingPtGetTabContainer_.SetActive(true);
        CeilingPtGetStatusWindow.SetActive(true);
        CeilingPtDialogLayer_.SetActive(false);
        (m_GachaType, m_CPtGetButton, m_GetPtGachaID) = (GachaType.ALL, CeilingPtGetButton.NONE, 0);
        // Decides by whether the dialog is open at the moment of the click, so one button serves
        // both to commit and to leave.
        CeilingPtGetLayer_
            .Get<QRWCommonButton>("BackButton")
            .SetOnClick(() =>
                m_CPtGetButton = CeilingPtDialogLayer_.ActiveSelf ? CeilingPtGetButton.GET : CeilingPtGetButton.BACK
            );
        foreach (var (tab, type, _) in GachaTabs)
            CeilingPtGetTabContainer_
                .Get<QRWCommonButton>(tab)
                .SetOnClick(() =>
                {
                    // The second press on a tab turns its filter off: NOW pressed while NOW is on
                    // gives ALL.
                    m_GachaType = m_GachaType == type ? GachaType.ALL : type;
                    GetSortList_func();
                });
        GetSortList_func();

        // The list of the current tab, built at the start and again after every tab press.
        void GetSortList_func()
        {
            editScrollItemList_.Clear();
            // The old scroll object and its row nodes are let go before the new list is built, so
            // that the row nodes match the new ids.
            SavingScrollObject.Release(ref editScrollObj_);
            editScrollObjList_.Clear();
            m_GetPtGachaID = 0;
            // Only the first shape below a tab is coloured, so other shapes under it keep their
            // colour.
            foreach (var (tab, type, _) in GachaTabs)
            foreach (var face in CeilingPtGetTabContainer_.Get(tab).AllBelow<Shape>().Take(1))
                face.Color = m_GachaType == type ? Highlight : Color.White;
            // For ALL no tab matches, so FirstOrDefault gives a tuple whose Status is null and the
            // fallback text is shown.
            CeilingPtGetStatusWindow.Get<Text>("Text").Value = GachaTabs
                .FirstOrDefault(tab => tab.Type == m_GachaType)
                .Status
                ?? "絞り込み無し";
            editScrollItemList_.AddRange(
                CeilingGachaIds(masterData_.mGachaGoods.dict.Values, m_GachaType, Util.JapaneseDate())
            );
            Util.Tr($"GACHA絞り込みID={(int)m_GachaType}, 種類数={editScrollItemList_.Count}");
            BuildEditList(CeilingPtGetLayer_.Get("Window"), EditListOneLongName, UpdateGetPtScrollButton);
        }
    }

    void UpdateGetPtScrollButton(int templateIndex, int dataIndex)
    {
        // A list let go at a tab press updates once more before it is gone, with the positions of the tab before.
        if (dataIndex >= editScrollItemList_.Count)
            return;
        var row = editScrollObjList_[templateIndex];
        int gachaId = editScrollItemList_[dataIndex];
        var goods = masterData_.mGachaGoods.GetOne(gachaId);
        var image = row.Get<RawImage>("Image");
        image.Texture = defalultTexture;
        // The last pick-up card stands for the gacha; with no pick-up card the id is 0.
        int card = masterData_.mGachaDrop.GetPickUpCard(gachaId).LastOrDefault();
        LoadAddressableCardIcon(m_SvrAssetMgr, image, card, 1, new ReserveKey($"{templateIndex + 1}"));
        row.Get<Text>("ID").Value = $"{gachaId}";
        row.Get<Text>("Name").Value =
            $"<size=\"20\">{(goods is { n_point: 1 } ? goods.name : goods?.webpage_goods_name ?? "")}</size>";
        row.Get<Text>("Num").Value = $"{CeilingPointsOf(gachaId)}";
        row.Get<Text>("Expire").Value = $"{goods?.start_date}～{goods?.end_date}";
        CreateGetPtScrollButton(row.Get<QRWCommonButton>("Face"), gachaId);
    }

    void CreateGetPtScrollButton(QRWCommonButton button, int gachaId) =>
        button.SetOnClick(() =>
        {
            Util.Tr($"ガチャ台ID{gachaId}、天井{masterData_.mGachaCase.Get(gachaId)?.m_point ?? 0}pt");
            m_GetPtGachaID = gachaId;
            InitCeilPtEditDialog();
        });

    void InitCeilPtEditDialog()
    {
        CeilingPtDialogLayer_.SetActive(true);
        // Tabs are hidden while the dialog is open, since a tab press would set m_GetPtGachaID to
        // 0 and the commit would then name no gacha. CloseCeilPtDialog shows them again.
        CeilingPtGetTabContainer_.SetActive(false);
        isCeilPtEdit = false;
        // Must follow the row click that sets m_GetPtGachaID, as the starting value is looked up
        // by it.
        m_SetCeilPtNum = CeilingPointsOf(m_GetPtGachaID);
        // Each value names a pair of buttons and is also the step that they add or take away.
        foreach (long n in Places(4))
        {
            int place = (int)n;
            CeilingPtDialogLayer_
                .Get<QRWCommonButton>($"Picker/Plus{n}Button")
                .SetOnClick(() => CreateCeilPtEditNumButton(place));
            CeilingPtDialogLayer_
                .Get<QRWCommonButton>($"Picker/Minus{n}Button")
                .SetOnClick(() => CreateCeilPtEditNumButton(-place));
        }
        CeilingPtDialogLayer_.Get<Text>("Name").Value = masterData_.mGachaGoods.GetOne(m_GetPtGachaID)?.name ?? "";
        // Cards of the gacha opened before are still in the scroll content, because closing the
        // dialog does not remove them.
        ClearCeilTradeCards();
        var scroll = CeilingPtDialogLayer_.Get("CardListScroll");
        var template = scroll.Get("CardButton");
        // The template stays hidden; each clone is switched on by itself.
        template.SetActive(false);
        var content = scroll.Get("Viewport/Content");
        var view = scroll.Get<ScrollView>();
        (view.Content, view.Viewport) = (content, scroll.Get("Viewport"));
        view.NormalizedPosition = new(0, 1);
        foreach (var (card, needed) in TradeCards(m_GetPtGachaID))
        {
            var entry = template.Clone(content);
            entry.SetActive(true);
            var row = masterData_.mCard.Get(card);
            entry.Get<Text>("Text1").Value = $"{RarityLabel(row?.rarity ?? 0)} {row?.name}";
            entry.Get<Text>("Text2").Value = $"必要ポイント:{needed}";
            LoadAddressableCardIcon(m_SvrAssetMgr, entry.Get<RawImage>("CardIcon/Icon"), card, 1);
            // A card without a rate needs nothing that the picker could add.
            entry
                .Get<QRWCommonButton>("Face")
                .SetOnClick(() =>
                {
                    Util.Tr($"{needed}");
                    // A card press adds its price to the number shown and does not replace it.
                    // With 900 shown and a price of 200 the sum 1,100 is held at 1,000.
                    m_SetCeilPtNum = Math.Clamp(m_SetCeilPtNum + Math.Max(needed, 0), 0, SET_CEILPT_LIMIT);
                    MarkCeilingEdited();
                });
            CeilTradeScrollObjectList.Add(entry);
        }
        UpdateCeilPtEditNum();
    }

    static string RarityLabel(int rarity) =>
        rarity switch
        {
            2 => "R",
            3 => "SR",
            4 => "SSR",
            _ => "",
        };

    /// <summary>The cards that the points trade for, highest rarity first, with the points that each needs.</summary>
    List<(int Card, int Needed)> TradeCards(int gachaId)
    {
        // A gacha without a case row has no trade rule, so the dialog opens with no cards.
        if (masterData_.mGachaCase.Get(gachaId) is not { } gachaCase)
            return [];
        var drops = masterData_
            .mGachaDrop.dict.Values.Where(drop =>
                drop.gacha_id == gachaId
                && (drop.pick_up == 1 || drop.scout_trade == 1)
                && drop.rarity >= gachaCase.trade_rarity
            )
            .OrderByDescending(drop => drop.rarity)
            .ToList();
        // The next step reads the first drop, so an empty list must leave here.
        if (drops.Count == 0)
            return [];
        int top = drops[0].rarity;
        // Prices are shares of the full m_point, keyed by rarity. The highest rarity among the
        // drops costs the whole amount.
        var rates = new Dictionary<int, float> { [top] = 1f };
        if (gachaCase.trade_type != 0)
        {
            var trade = masterData_.mGachaTrade?.Get(gachaCase.trade_type);
            // With an sr_rate of 1, an ssr_rate of 4 and an m_point of 200, the rarity one below
            // the top costs 0.25 of 200, which is 50. The cast to float keeps the fraction, and a
            // missing trade row makes the share 0.
            rates[top - 1] = trade is null ? 0f : (float)trade.sr_rate / trade.ssr_rate;
            rates[top - 2] = trade is null ? 0f : (float)trade.r_rate / trade.ssr_rate;
        }
        // A card missing from the master gets 0, and a rarity without a share gets -1. Other
        // prices are cut down to whole points.
        return
        [
            .. drops.Select(drop =>
                (
                    drop.card_id,
                    masterData_.mCard.dict.GetValueOrDefault(drop.card_id) is not { } card ? 0
                    : rates.TryGetValue(card.rarity, out float rate) ? (int)(rate * gachaCase.m_point)
                    : -1
                )
            ),
        ];
    }

    void CreateCeilPtEditNumButton(int num)
    {
        // With 950 shown, plus 100 stops at 1,000; with 30 shown, minus 100 stops at 0.
        m_SetCeilPtNum = CeilingStep(m_SetCeilPtNum, num);
        MarkCeilingEdited();
    }

    /// <summary>
    /// The one place that marks an edit, shared by the picker and the card buttons, so the back
    /// label always changes together with the flag.
    /// </summary>
    void MarkCeilingEdited()
    {
        UpdateCeilPtEditNum();
        isCeilPtEdit = true;
        SetBackLabel("決定 / 戻る");
    }

    void UpdateCeilPtEditNum() => DrawDigits(CeilingPtDialogLayer_.Get("Picker/Num"), m_SetCeilPtNum, 4);

    void SetBackLabel(string label)
    {
        foreach (var text in CeilingPtGetLayer_.Get("BackButton").AllBelow<Text>())
            text.Value = label;
    }

    /// <summary>
    /// Undoes what opening and editing changed on screen. It leaves isCeilPtEdit alone, because the
    /// next opening resets it.
    /// </summary>
    void CloseCeilPtDialog()
    {
        m_GetPtGachaID = 0;
        CeilingPtDialogLayer_.SetActive(false);
        SetBackLabel("戻る");
        CeilingPtGetTabContainer_.SetActive(true);
    }

    void ClearCeilTradeCards()
    {
        CeilTradeScrollObjectList.ForEach(entry => entry.Destroy());
        CeilTradeScrollObjectList.Clear();
    }
}
