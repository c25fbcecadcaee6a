/*
 * Shows the player's owned items by tab and opens lucky bags. MainStep fetches the items, sorts
 * them into three lists and then loops once a frame: actions of the common header come first, then
 * the request that a button callback left in m_MainExec. The scroll view calls back to fill its
 * pooled rows from HaveItemItems, the list of the tab in focus. After the shop, a stamina heal or
 * an opened bag, the items are fetched again while the scroll position is kept. A pending banner
 * jump can request a bag without a tap.
 */
using LocalState = KelvApp.Common.LocalState;

namespace KelvApp;

/// <summary>The items the player owns, in three tabs: training, gifts and the rest. Lucky bags open a roulette.</summary>
public sealed partial class ItemListWindow : MenuScreen
{
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        OPEN_BAG = 2,
        /// <summary>
        /// The three tab values must stay consecutive and in the order of TabID and TabPaths,
        /// because a tap computes RAISE_TAB + index and StepChangeList subtracts RAISE_TAB again.
        /// </summary>
        RAISE_TAB = 3,
        GIFT_TAB = 4,
        OTHER_TAB = 5,
        TAB_TOP = RAISE_TAB,
    }

    public enum TabID
    {
        RAISE = 0,
        GIFT = 1,
        OTHER = 2,
        /// <summary>
        /// The number of tabs, also passed to StepChangeList to make it work out the tab from
        /// m_MainExec.
        /// </summary>
        NUM = 3,
        INIT = RAISE,
    }

    const int NODE_NUM = 10;

    /// <summary>The banner jump that names a lucky bag to open.</summary>
    const int BagJump = MypageBanner.Jump.OPEN_LUCKY_BAG;

    static readonly string[] TabPaths =
    [
        "tab_1/Btn_Raise/tab_002_inactive",
        "tab_1/Btn_Gift/tab_003_inactive",
        "tab_1/Btn_Other/tab_004_inactive",
    ];

    readonly SvrAssetManager SvrAssetMgr = new();
    MainExec m_MainExec;
    int m_OpenBagItemId;
    /// <summary>
    /// True while the bag to open came from a banner jump. The page then does not wait for its
    /// entry animation, and the choice sound is left out.
    /// </summary>
    bool isJumpOpen;
    TabID FocusTabID;
    readonly List<HaveItem> RaiseList = [];
    readonly List<HaveItem> GiftList = [];
    readonly List<HaveItem> OtherList = [];
    /// <summary>
    /// The same object as one of the three lists above and not a copy, so refilling them in
    /// PickHaveItemList changes what the rows read.
    /// </summary>
    List<HaveItem> HaveItemItems = [];
    readonly Dictionary<int, NodeHaveItem> Nodes = [];
    bool isListMade;

    Node Window => Get("UICanvas/itemList");
    Animator FadeAnimator => Window.Get<Animator>();
    Node ScrollObj => Window.Get("window_001/window_014/ScrollV/ScrollV");
    QRWScrollView ScrollView => ScrollObj.Get<QRWScrollView>("Scroll");
    Node OtherTabBadgeObj => Window.Get("tab_1/Btn_Other/icon_001_new");
    Node NoItemText => Window.Get("window_001/window_014/txt_noItem");

    public override bool IsCommonHeaderActive() => true;

    public override void SetActiveThisScene(bool isActive) { }

    public override void Release()
    {
        base.Release();
        SvrAssetMgr.Release();
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        // Chooses the starting tab from the banner jump, so it has to run before BagJumpCheck
        // resets the jump data.
        InitMain();
        yield return PickHaveItemList();
        UpdateListContents(FocusTabID);
        BagJumpCheck();
        if (!isJumpOpen)
        {
            PlaySe(Sound.Se.MENU);
            m_Common?.HeaderLeftAnimIN();
            yield return UIHelper.WaitAnimation(FadeAnimator, "In");
        }
        else
        {
            m_Common?.HeaderLeftAnimIN();
            FadeAnimator.Play("In");
            // A jump starts on the OTHER tab, so its badge counts as seen at once.
            EraseBadge();
        }

        while (true)
        {
            if (ProcCommon())
            {
                if (m_CommonLocalState == LocalState.DIA_SHOP)
                {
                    yield return BuyDialog();
                    // Checked again in case a jump was set while the shop dialog was open. A bag
                    // found here waits in m_MainExec for a later pass, as this branch ends in
                    // continue and skips the switch.
                    BagJumpCheck();
                    // The tab is passed by name because m_MainExec holds OPEN_BAG here, from which
                    // StepChangeList could not work out OTHER.
                    if (m_MainExec == MainExec.OPEN_BAG && FocusTabID != TabID.OTHER)
                        StepChangeList(TabID.OTHER);
                    if (User.isDisplayLuckyBagBadge)
                    {
                        if (FocusTabID == TabID.OTHER)
                            EraseBadge();
                        else
                            OtherTabBadgeObj.SetActive(true);
                    }
                    yield return UpdateHaveItemList();
                    m_CommonStatus = 0;
                }
                else if (m_CommonLocalState == LocalState.HEAL_STAMINA)
                {
                    yield return HealStaminaStep();
                    yield return UpdateHaveItemList();
                    m_CommonStatus = 0;
                }
                else
                {
                    m_Common?.HeaderLeftAnimOUT();
                    yield return UIHelper.WaitAnimation(FadeAnimator, "Out");
                    yield break;
                }
                yield return null;
                continue;
            }
            switch (m_MainExec)
            {
                case MainExec.OPEN_BAG:
                    if (!isJumpOpen)
                        PlaySe(Sound.Se.CHOICE);
                    yield return OpenBagStep();
                    // Only the bag named by the jump opens silently; later taps play the sound
                    // again.
                    isJumpOpen = false;
                    yield return UpdateHaveItemList();
                    // Cleared last, so a request made while the bag was opening or the items were
                    // loading is dropped.
                    m_MainExec = MainExec.NONE;
                    break;
                case MainExec.RAISE_TAB or MainExec.GIFT_TAB or MainExec.OTHER_TAB:
                    StepChangeList(TabID.NUM);
                    m_MainExec = MainExec.NONE;
                    break;
            }
            yield return null;
        }
    }

    void InitMain()
    {
        m_MainExec = MainExec.NONE;
        m_Common?.SetSceneName(STR_TABLE.HAVEITEM_TXT_NAME);
        m_Common?.HeaderLeftAnimDefaultOUT();
        m_Common?.InitSelect();
        NoItemText.Get<Text>().Value = Master.mUtility.impossible_display_item;
        NoItemText.SetActive(false);
        InitList();
    }

    void InitList()
    {
        var buttons = TabPaths.Select(path => Window.Get<QRWCommonButton>(path)).ToList();
        foreach (var (index, button) in buttons.Index())
            button.SetOnClick(() =>
            {
                // The tap lights the tab at once, while the list changes when the main loop
                // handles this request.
                m_MainExec = MainExec.RAISE_TAB + index;
                SelectTab(buttons, (TabID)index);
            });
        // Looks only at the kind of jump, so a jump whose bag cannot be opened now still starts on
        // OTHER.
        FocusTabID = JumpData.Get().banner_jump_param == BagJump ? TabID.OTHER : TabID.RAISE;
        SelectTab(buttons, FocusTabID);
        OtherTabBadgeObj.SetActive(User.isDisplayLuckyBagBadge);
    }

    /// <summary>The chosen tab is the disabled one, which shows it lit.</summary>
    static void SelectTab(List<QRWCommonButton> buttons, TabID tab)
    {
        foreach (var (index, button) in buttons.Index())
            button.SetActive(index != (int)tab);
    }

    /// <summary>
    /// Refills the three lists in the order given by GetHaveItemsSort. They are cleared only after
    /// the fetch has returned and are filled without yielding, so no frame sees them half built.
    /// </summary>
    IEnumerator PickHaveItemList()
    {
        yield return GetItemList();
        RaiseList.Clear();
        GiftList.Clear();
        OtherList.Clear();
        foreach (var item in User.GetHaveItemsSort())
        {
            // Used up items and ids without a master row appear in no tab.
            if (item.num == 0 || Master.mItem.Get(item.item_id) is not { } row)
                continue;
            // A null list keeps the item off the page: type 0, birthday cakes, and lucky bags
            // while the tutorial seals the item gacha or no gacha takes the bag. Types not named
            // here go to OTHER.
            var list = row.item_type switch
            {
                0 or UseItemType.BIRTHDAY_CAKE => null,
                UseItemType.GROW_CARD or UseItemType.GROW_SKILL or UseItemType.LIMIT_OVER => RaiseList,
                UseItemType.NEXUS_UP => GiftList,
                UseItemType.LUCKY_BAG => Tutorial.SealItemGacha || GroupOf(item.item_id) is null ? null : OtherList,
                _ => OtherList,
            };
            list?.Add(item);
        }
    }

    /// <summary>The item gacha that this bag opens now; none while the table is not loaded.</summary>
    static MItemGachaGroup.One? GroupOf(int itemId) => Master.mItemGachaGroup?.GetItemGachaByLotItem(itemId);

    void UpdateListContents(TabID tab)
    {
        // NUM, or another value outside the three tabs, leaves the current list as it is.
        if (tab is not (TabID.RAISE or TabID.GIFT or TabID.OTHER))
            return;
        FocusTabID = tab;
        HaveItemItems = tab switch
        {
            TabID.RAISE => RaiseList,
            TabID.GIFT => GiftList,
            _ => OtherList,
        };
        UpdateResizeList(HaveItemItems);
    }

    void UpdateResizeList(List<HaveItem> list)
    {
        // Only the first call sets up the scroll view and hands over the callbacks that wrap its
        // nodes; later calls change the count and pass OnNodeUpdate alone.
        if (!isListMade)
            ScrollView.Initialize(ScrollObj, list.Count, OnNodeUpdate, OnInitialize, OnNodeInitialize, 0, NODE_NUM);
        else
            ScrollView.resize(list.Count, OnNodeUpdate, NODE_NUM, 0);
        isListMade = true;
        NoItemText.SetActive(list.Count == 0);
    }

    void OnInitialize(int count) => Nodes.Clear();

    /// <summary>
    /// Wraps a pooled node and keeps it by slot for OnNodeUpdate. The open button's label does not
    /// depend on the item, so it is set here and not on each update.
    /// </summary>
    void OnNodeInitialize(int slot, Node node)
    {
        var row = new NodeHaveItem(node);
        foreach (var label in row.OpenButton.Node.AllBelow<Text>())
            label.Value = Master.mUtility.lucky_bag_open;
        Nodes[slot] = row;
    }

    void OnNodeUpdate(int slot, int index, Node node)
    {
        // Skips slots that have no wrapped node, and indexes past the end, which a refetch can
        // cause by shortening the list before the view is resized.
        if (!Nodes.TryGetValue(slot, out var row) || index >= HaveItemItems.Count)
            return;
        var item = HaveItemItems[index];
        var master = Master.mItem.Get(item.item_id);
        // Replaces the icon of the item that the reused node showed before, until the new one is
        // loaded.
        row.Icon.Texture = Util.LoadDefaultSprite().Texture;
        LoadAddressableItemIcon(SvrAssetMgr, row.Icon, item.item_id, slot + 1);
        row.Name.Value = Util.NoBreakSpace(master?.name ?? "");
        row.HaveNum.Value = string.Format(STR_TABLE.SYS_FMT_DIGIT, item.num);
        string explanation = (master?.info ?? "").WithLineBreaks();
        bool isBag = master?.IsLuckyBag == true;
        row.ExplanationMrq.Node.SetActive(!isBag);
        row.ExplanationMrqBtn.Node.SetActive(isBag);
        (isBag ? row.ExplanationMrqBtn : row.ExplanationMrq).SetTexts(explanation, force: true);
        // The parent is the Btn_Open area, so the whole button goes. A row reused for an ordinary
        // item keeps its earlier click handler, but behind the hidden button.
        row.OpenButton.Node.Parent!.SetActive(isBag);
        if (isBag)
            row.OpenButton.SetOnClick(() => (m_MainExec, m_OpenBagItemId) = (MainExec.OPEN_BAG, item.item_id));
    }

    void StepChangeList(TabID tab)
    {
        PlaySe(Sound.Se.TAB);
        // GIFT_TAB gives 4 - 3 = 1, which is GIFT; a request below RAISE_TAB gives a negative
        // number and falls back to RAISE.
        if (tab == TabID.NUM)
            tab = (int)m_MainExec - (int)MainExec.RAISE_TAB is >= 0 and var chosen ? (TabID)chosen : TabID.RAISE;
        if (tab == TabID.OTHER && User.isDisplayLuckyBagBadge)
            EraseBadge();
        var buttons = TabPaths.Select(path => Window.Get<QRWCommonButton>(path)).ToList();
        SelectTab(buttons, tab);
        UpdateListContents(tab);
    }

    void EraseBadge()
    {
        if (!User.isDisplayLuckyBagBadge)
            return;
        User.SetLuckyBagBadgeErasedFlag(true);
        OtherTabBadgeObj.SetActive(false);
    }

    IEnumerator UpdateHaveItemList()
    {
        var view = ScrollView.Get<ScrollView>();
        // Read before the refetch and put back after the resize, clamped to 0 to 1. It is a
        // fraction of the scroll range and not a row number, so 0.5 in a shorter list can show
        // slightly different rows.
        float position = view.NormalizedPosition.Y;
        yield return PickHaveItemList();
        UpdateListContents(FocusTabID);
        view.NormalizedPosition = view.NormalizedPosition with { Y = Math.Clamp(position, 0, 1) };
    }

    IEnumerator OpenBagStep()
    {
        // Looked up again at this point, because the gacha may have closed since the list was
        // built; the player then gets a message and no roulette.
        if (GroupOf(m_OpenBagItemId) is not { } group)
        {
            Util.Err($"No ItemGachaGroup that requires ItemId {m_OpenBagItemId} now.");
            yield return SimpleDialogStep(
                new(Master.mUtility.common_confirmation, STR_TABLE.CONNECT_ERROR_DATE_UPDATE),
                playSe: true
            );
            yield break;
        }
        yield return DriveSubScene<RouletteDialog>(dialog => dialog.SetItemGacha(group.id));
    }

    /// <summary>
    /// Requests the bag only when one can be opened, but resets the jump data either way, so the
    /// same jump is not handled twice.
    /// </summary>
    void BagJumpCheck()
    {
        if (BagToOpen(JumpData.Get()) is int itemId)
            (m_MainExec, m_OpenBagItemId, isJumpOpen) = (MainExec.OPEN_BAG, itemId, true);
        JumpData.bannerParamInit();
    }

    /// <summary>The bag that a pending banner jump names, when an item gacha opens it now.</summary>
    public static int? BagToOpen(JumpData jump) =>
        jump.banner_jump_param == BagJump
        && int.TryParse(jump.banner_jump_param_str, out int itemId)
        && GroupOf(itemId) is not null
            ? itemId
            : null;

    /// <summary>One row of the list, over a pooled node.</summary>
    sealed class NodeHaveItem(Node node)
    {
        /// <summary>
        /// This and the properties below look their nodes up on each access; the wrapper itself
        /// holds only the row's root.
        /// </summary>
        Node Row => node.Get("window_005_a");
        public RawImage Icon => Row.Get<RawImage>("Icon/icon_000_present");
        public Text Name => Row.Get<Text>("txt_ItemTitle");
        public Marquee ExplanationMrq => Row.Get<Marquee>("txt_ItemBody");
        public Marquee ExplanationMrqBtn => Row.Get<Marquee>("txt_ItemBody_btn");
        public Text HaveNum => Row.Get<Text>("txt_ItemNum");
        public QRWCommonButton OpenButton => Row.Get<QRWCommonButton>("Btn_Open/button_036_normal");
    }
}
