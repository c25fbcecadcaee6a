/*
 * Shows the prizes of a box draw and records the player's answer. The caller passes the prizes to
 * SetReward and may forbid another draw with SetDrawRunButton, both before Drive, then reads
 * result. Drive binds a layout by the number of prizes: one or ten go through ResultStep, which
 * reveals icons and can open a card's detail, and other counts go through ListResultStep, which
 * shows summed rows. The click handlers only set fields; the waiting steps act on them in a later
 * frame.
 */
namespace KelvApp;

/// <summary>
/// What one draw from an event's box gave: one large icon, ten that come out one after another, or a list that sums
/// equal prizes. Tapping or holding a card opens its detail; the answer says whether to draw again.
/// </summary>
public sealed partial class BoxGachaResultDialog : OverlayScreen
{
    public enum Result
    {
        NONE = 0,
        AGAIN = 1,
        OK = 2,
    }

    /// <summary>
    /// Frame for items, coins and jewels; a card takes its frame from its rarity.
    /// </summary>
    const int ItemFrame = 5;
    const int ListPool = 10;
    /// <summary>
    /// Delay between the starts of two icons. In a draw of ten, the last starts about 9 * 0.07 =
    /// 0.63 seconds after the first.
    /// </summary>
    const float IconInterval = 0.07f;
    const float IconSettle = 0.04f;
    const float LastIconPause = 0.2f;
    const float FirstIconPause = 0.03f;

    /// <summary>The prizes in draw order: the prize's row of the box and the quantity the server granted.</summary>
    readonly List<(int m_PrizeId, int m_Itemqty)> m_BoxGachaResult = [];
    /// <summary>
    /// Decides which buttons ResultStep offers; true until SetDrawRunButton says otherwise.
    /// </summary>
    public bool RunOk { get; private set; } = true;
    public Result result { get; private set; }
    /// <summary>
    /// Request raised by a tap or hold on an icon and taken up by the loop in ResultStep, together
    /// with selectedIconIndex_.
    /// </summary>
    bool isCardDetail;
    int selectedIconIndex_;
    ResultDialog resultDialog;
    readonly List<ResultListInfo> resultListInfo = [];
    readonly List<GachaResultList> gachaResultList = [];
    /// <summary>
    /// Kept after the list is closed, so a later list only resizes it.
    /// </summary>
    QRWScrollViewWrapper? ScrollView;
    SvrAssetManager m_SvrAssetMgr;
    MasterData m_MasterData;
    Sound m_Sound;
    Camera EFCamera;
    Node UICanvas;

    /// <summary>A row of the list layout: 1 coins, 2 jewels, 3 card, 8 item, 0 none of these.</summary>
    public sealed record ResultListInfo(int Type, string name, int number)
    {
        /// <summary>
        /// Declared again with a setter so that Add can raise the sum in place; the record's own
        /// property could be set only at creation.
        /// </summary>
        public int number { get; set; } = number;
    }

    /// <summary>A row view of the list layout.</summary>
    public sealed class GachaResultList(Node row)
    {
        public Text ItemName = row.Get<Text>("txt_ItemName");
        public Text ItemNum = row.Get<Text>("txt_ItemNum");
    }

    protected override void OnOverlayCreate()
    {
        (m_SvrAssetMgr, m_MasterData, m_Sound) = (new SvrAssetManager(), MasterData.Get(), Sound.Get());
        EFCamera = Get<Camera>("Camera/EFCamera");
        UICanvas = Get("UICanvas");
    }

    public override void Release()
    {
        base.Release();
        // The dialog creates this manager itself in OnOverlayCreate, so it also has to release it.
        m_SvrAssetMgr.Release();
    }

    public void SetReward(IEnumerable<(int PrizeId, int Itemqty)> prizes)
    {
        // The prizes are copied into the dialog's own list, replacing those of an earlier draw.
        m_BoxGachaResult.Clear();
        m_BoxGachaResult.AddRange(prizes);
    }

    public void SetDrawRunButton(bool isRunOk) => RunOk = isRunOk;

    public override IEnumerator Drive()
    {
        var layouts = UICanvas.Get("RectMask");
        // An earlier run may have left its layout bound or visible, so all are hidden before one
        // is chosen.
        foreach (var layout in layouts.Children)
            layout.SetActive(false);
        switch (m_BoxGachaResult.Count)
        {
            case 0:
                // With nothing to show, the answer is set to OK here, so the caller does not read
                // one left from an earlier draw.
                result = Result.OK;
                yield break;
            case 1:
                resultDialog = new(layouts.Get("BoxGachaResultSingle"), icons: 1);
                WireIcons();
                yield return ResultStep();
                break;
            case 10:
                resultDialog = new(layouts.Get("BoxGachaResult"), icons: 10);
                WireIcons();
                yield return ResultStep();
                break;
            // Any count other than 0, 1 and 10 lands here, so 3 prizes are listed just as 50 are.
            default:
                resultDialog = new(layouts.Get("BoxGachaResultList"), icons: 0);
                SetResultListInfo();
                yield return ListResultStep();
                break;
        }
    }

    void WireIcons()
    {
        for (int i = 0; i < resultDialog.gachaIcons.Count; i++)
        {
            // The handlers need a copy of their own: a for loop has one i, and each lambda
            // capturing it would see its final value.
            int index = i;
            resultDialog.gachaIcons[i].IconButton.SetOnClick(() => onPushIconButton(index));
            resultDialog.gachaIcons[i].IconButton.SetOnHold(() => onPushIconButton(index), isTapOrHold: true, sec: 1);
        }
    }

    void onPushIconButton(int index) => (isCardDetail, selectedIconIndex_) = (true, index);

    void WireButtons()
    {
        resultDialog.m_OKButton.SetOnClick(() => result = Result.OK);
        resultDialog.m_AgainButton.SetOnClick(() => result = Result.AGAIN);
        resultDialog.m_OKButton_only.SetOnClick(() => result = Result.OK);
        // Hidden until the caller has chosen a set, so ResultStep can hold the buttons back while
        // the icons come out.
        resultDialog.HideButtons();
        resultDialog.m_Title.Value = m_MasterData.mUtility.result_lottery;
        foreach (var text in resultDialog.AgainText)
            text.Value = STR_TABLE.GACHA_TXT_ONCE_AGAIN;
    }

    IEnumerator ResultStep()
    {
        SetGachaResultItem();
        WireButtons();
        resultDialog.m_InfoText.Node.SetActive(false);
        resultDialog.m_InfoText.Value =
            m_BoxGachaResult.Count == 10 ? STR_TABLE.EVENT_REWARED_INFO_2 : STR_TABLE.EVENT_REWARED_INFO_1;
        foreach (var icon in resultDialog.gachaIcons)
            icon.ItemNumObject.SetActive(false);
        // Clears the answer of an earlier draw; otherwise the loop below would close the window on
        // its first pass.
        result = Result.NONE;
        resultDialog.tf.SetActive(true);
        m_Sound.PlaySe(Sound.Se.MENU);
        yield return resultDialog.anim.PlayToEnd("In");
        yield return Wait.Seconds(FirstIconPause);
        for (int i = 0; i < resultDialog.gachaIcons.Count && i < m_BoxGachaResult.Count; i++)
        {
            // Icons before the last run as routines of their own and overlap. The last is awaited,
            // so the buttons appear only after it has settled.
            if (i < resultDialog.gachaIcons.Count - 1)
            {
                StartRoutine(AppearIconEffect(resultDialog.gachaIcons[i]));
                yield return Wait.Seconds(IconInterval);
            }
            else
            {
                yield return AppearIconEffect(resultDialog.gachaIcons[i]);
                yield return Wait.Seconds(LastIconPause);
            }
        }
        // Either the pair of again and OK is shown, or the single OK.
        if (RunOk)
        {
            resultDialog.m_AgainButton.Node.Parent!.SetActive(true);
            resultDialog.m_OKButton.Node.Parent!.SetActive(true);
        }
        else
            resultDialog.m_OKButton_only.Node.Parent!.SetActive(true);
        resultDialog.m_InfoText.Node.SetActive(true);

        while (true)
        {
            // Escape leaves the loop with result still NONE, so another draw is asked for only by
            // the again button.
            if (Util.IsPressEscape())
            {
                m_Sound.PlaySe(Sound.Se.CHOICE);
                break;
            }
            // A tap made while the icons were still coming out is kept and handled on the first
            // pass.
            if (isCardDetail)
            {
                var prize = m_MasterData.mBoxGachaDrop?.Get(m_BoxGachaResult[selectedIconIndex_].m_PrizeId);
                // Only cards have a detail. A tap on another prize just clears the request below.
                if (prize is { card_id: >= 1 })
                {
                    m_Sound.PlaySe(Sound.Se.CHOICE);
                    yield return CardDetailStep(prize.card_id);
                }
                isCardDetail = false;
                // CardDetailStep copies the detail's status here. A value above 0 closes this
                // window too, without waiting for an answer.
                if (m_CommonStatus > 0)
                {
                    yield return resultDialog.anim.PlayToEnd("Out");
                    resultDialog.tf.SetActive(false);
                    yield break;
                }
            }
            if (result is Result.OK or Result.AGAIN)
            {
                m_Sound.PlaySe(Sound.Se.CHOICE);
                break;
            }
            yield return null;
        }
        yield return resultDialog.anim.PlayToEnd("Out");
        resultDialog.tf.SetActive(false);
    }

    IEnumerator AppearIconEffect(GachaResultIcon icon)
    {
        var button = icon.IconButton.Node;
        // The sparks are placed through EFCamera while the icon lies on the UI canvas, so the
        // button's place is converted from one camera to the other.
        icon.m_AppearEffect.Node.Position = Util.CanvasToWorld(button, m_UICamera, UICanvas, EFCamera);
        icon.tf.SetActive(true);
        icon.m_AppearEffect.Play();
        m_Sound.PlaySe(Sound.Se.GET_ITEM);
        // The animation runs on by itself; only the short settle time is awaited before the count
        // plate appears.
        StartRoutine(icon.iconAnim.PlayToEnd("Appear"));
        yield return Wait.Seconds(IconSettle);
        if (icon.m_isDisplayItemNum)
            icon.ItemNumObject.SetActive(true);
    }

    /// <summary>Each prize's icon, as its row of the box says: an item, a card, coins or jewels.</summary>
    void SetGachaResultItem()
    {
        for (int i = 0; i < resultDialog.gachaIcons.Count && i < m_BoxGachaResult.Count; i++)
        {
            var icon = resultDialog.gachaIcons[i];
            // Hidden again until its turn in ResultStep.
            icon.tf.SetActive(false);
            var (prizeId, qty) = m_BoxGachaResult[i];
            // A prize missing from the table is passed over, and its icon keeps the look it was
            // built with. The same holds below for an unknown item or card.
            if (m_MasterData.mBoxGachaDrop?.Get(prizeId) is not { } prize)
                continue;
            // The first kind set wins, in the order item, card, coins, jewels; SetResultListInfo
            // tests in the same order.
            if (prize.item_id >= 1)
            {
                if (m_MasterData.mItem.Get(prize.item_id) is null)
                    continue;
                icon.RareFrame.Change(ItemFrame);
                LoadAddressableItemIcon(m_SvrAssetMgr, icon.Icon, prize.item_id, i);
                icon.SetItemNum(qty);
            }
            else if (prize.card_id >= 1)
            {
                if (m_MasterData.mCard.Get(prize.card_id) is not { } card)
                    continue;
                // A negative rarity is raised to 0 so that it still picks a frame.
                icon.RareFrame.Change(Math.Max(card.rarity, 0));
                LoadAddressableCardIcon(m_SvrAssetMgr, icon.Icon, prize.card_id, 1, i);
                icon.m_isDisplayItemNum = false;
            }
            else if (prize.money >= 1)
            {
                icon.RareFrame.Change(ItemFrame);
                LoadAddressableMoneyIcon(m_SvrAssetMgr, icon.Icon, i);
                icon.SetItemNum(qty);
            }
            else if (prize.dia >= 1)
            {
                icon.RareFrame.Change(ItemFrame);
                LoadAddressableDiaIcon(m_SvrAssetMgr, icon.Icon, i);
                icon.SetItemNum(qty);
            }
        }
    }

    IEnumerator CardDetailStep(int cardId) =>
        DriveSubScene<CardDetail>(
            detail =>
            {
                // A card the player holds is opened by its slot; a slot below 1 means none was
                // found, and the card is shown by its id.
                if (UserData.Get().GetHaveSlotId(cardId) is var slot and >= 1)
                    detail.SetCardSlot(slot, false, CardDetail.DrawStatusType.STATUS);
                else
                    detail.SetCardID(cardId);
            },
            detail => m_CommonStatus = detail.m_CommonStatus
        );

    /// <summary>The list's rows: equal prizes summed, by the amounts of the box's table.</summary>
    void SetResultListInfo()
    {
        resultListInfo.Clear();
        // The granted quantity is dropped here, since the sums use the table's amounts: three
        // prizes of 500 coins make one row of 1500.
        foreach (var (prizeId, _) in m_BoxGachaResult)
        {
            var prize = m_MasterData.mBoxGachaDrop?.Get(prizeId);
            if (prize is null)
                resultListInfo.Add(new(0, "", 0));
            else if (prize.item_id >= 1)
                Add(m_MasterData.mItem.Get(prize.item_id) is { } item ? (8, item.name, prize.item_num) : null);
            else if (prize.card_id >= 1)
                Add(m_MasterData.mCard.Get(prize.card_id) is { } card ? (3, card.name, 1) : null);
            else if (prize.money >= 1)
                Add((1, "コイン", prize.money));
            else if (prize.dia >= 1)
                Add((2, "ジュエル", prize.dia));
            else
                resultListInfo.Add(new(0, "", 0));
        }

        // A null row, from an item or card missing in its table, becomes a blank row of type 0.
        // Blank rows are added without a search, so they are not merged.
        void Add((int Type, string Name, int Number)? row)
        {
            if (row is not var (type, name, number))
            {
                resultListInfo.Add(new(0, "", 0));
                return;
            }
            // Coins and jewels each make one row, whatever their names; items and cards one row for each name.
            if (resultListInfo.Find(info => info.Type == type && (type is 1 or 2 || info.name == name)) is { } same)
                same.number += number;
            else
                resultListInfo.Add(new(type, name, number));
        }
    }

    IEnumerator ListResultStep()
    {
        WireButtons();
        // The list offers only OK, whatever RunOk says.
        resultDialog.m_OKButton_only.Node.Parent!.SetActive(true);
        resultDialog.m_InfoText.Value = $"{m_MasterData.mUtility.get_box_gacha}\n{STR_TABLE.EVENT_REWARED_INFO_1}";
        resultDialog.m_InfoText.Node.SetActive(true);
        result = Result.NONE;
        m_Sound.PlaySe(Sound.Se.MENU);
        var list = resultDialog.ScrollObj!;
        // The first list creates the wrapper, which fills gachaResultList as its row views are
        // made. Later lists keep those views and change only the row count.
        if (ScrollView is null)
        {
            ScrollView = new() { mQRWScrollView = list.Get<QRWScrollView>("Scroll") };
            ScrollView.Initialize(
                list,
                resultListInfo.Count,
                FillRow,
                onInitialize: _ => gachaResultList.Clear(),
                onNodeInitialize: (_, row) => gachaResultList.Add(new(row)),
                NodeCnt: ListPool
            );
        }
        else
            ScrollView.resize(resultListInfo.Count, FillRow);
        resultDialog.tf.SetActive(true);
        yield return resultDialog.anim.PlayToEnd("In");
        // Waits for OK or Escape; after Escape result stays NONE.
        yield return Wait.Until(() => Util.IsPressEscape() || result == Result.OK);
        m_Sound.PlaySe(Sound.Se.CHOICE);
        yield return resultDialog.anim.PlayToEnd("Out");
        resultDialog.tf.SetActive(false);
    }

    void FillRow(int slot, int row, Node _)
    {
        // Either index may run past its list, for instance when there are fewer prizes than views;
        // such a view is left alone.
        if (slot >= gachaResultList.Count || row >= resultListInfo.Count)
            return;
        var (view, info) = (gachaResultList[slot], resultListInfo[row]);
        view.ItemName.SetScaledText(info.name);
        // Blank rows have the number 0 and show no count, while a single card shows "×1".
        view.ItemNum.SetScaledText(info.number >= 1 ? $"×{Util.CammaText(info.number)}" : "");
    }
}
