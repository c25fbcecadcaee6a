/*
 * Runs a card picker as a coroutine: Drive enters MainStep, which finds the nodes, builds the
 * entries and then polls once a frame until the player closes or decides. Button callbacks only
 * record an event in m_MainExec, and the loop acts on it. The caller sets the present card, the
 * deck slots and the remove flag before Drive, since the entries are built at its start, and reads
 * the output fields afterwards. Sort and filter changes are saved in the user's data, after which
 * the entries are rebuilt and redrawn.
 */
using FilterType = KelvApp.CardSortWindow.CardSortFilter.FilterType;
using SortType = KelvApp.CardSortWindow.CardSortFilter.SortType;

namespace KelvApp;

/// <summary>Chooses the card for one of the home screen's places, or empties it; the caller reads the result.</summary>
public sealed partial class FavoriteCardListDialog : SubScene
{
    public const int INVALID_SLOT = -1;
    public const int NODE_NUM = 10;
    const float FadeSeconds = 0.33f;
    const float HoldSeconds = 1;

    public enum MainExec
    {
        NONE,
        CLOSE,
        DECIDE,
        FILTER,
        SORT,
    }

    /// <summary>One entry: an owned card's slot, or the remove entry.</summary>
    public sealed class ItemcharacterCard
    {
        public int Slot = INVALID_SLOT;
        /// <summary>
        /// True for the present card and for cards whose slot is in DeckCardSlots.
        /// </summary>
        public bool bSetting;
        /// <summary>
        /// Such an entry keeps Slot at INVALID_SLOT, so test this flag before using the slot.
        /// </summary>
        public bool RemoveFlag;
    }

    public int SettingCardSlot = INVALID_SLOT;
    /// <summary>
    /// Null marks no card as set, apart from the present one.
    /// </summary>
    public List<int>? DeckCardSlots;
    public bool isSetRemoveFlag;
    public int OutputCardSlot = INVALID_SLOT;
    public int OutputCardID = INVALID_SLOT;
    /// <summary>
    /// Raised by the remove entry, which writes neither output slot nor id, so the caller has to
    /// look at this flag as well.
    /// </summary>
    public bool setEmptyFlag;
    /// <summary>
    /// Holds a single pending event: a later write before the loop looks replaces the earlier one.
    /// </summary>
    MainExec m_MainExec;

    /// <summary>
    /// Owned by this dialog: card faces load through it, and Release lets go of them.
    /// </summary>
    readonly SvrAssetManager SvrAssetMgr = new();
    Animator FadeAnimator;
    Node Background;
    Text NoCard,
        HaveCardNum,
        FilterName;
    QRWCommonButton CancelButton,
        FilterButton,
        LtoSButton,
        StoLButton;
    CardListWindow CardListWin;

    static UserData User => UserData.Get();

    public void SetRemoveFlag(bool remove) => isSetRemoveFlag = remove;

    public override bool IsFullScreen() => true;

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    public override void SetActiveThisScene(bool active) { }

    public IEnumerator FadeIn() => Root.Get().FadeIn(FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(FadeSeconds);

    public override void Release()
    {
        base.Release();
        SvrAssetMgr.Release();
    }

    protected override void OnCreate()
    {
        // Without a booted root this only starts the boot and returns, so neither the camera nor
        // the saved sort is touched.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        // Added to the camera's own depth, so a depth of 1 over a largest depth of 50 gives 51.
        Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth();
        User.LoadCardSort();
    }

    public override IEnumerator Drive() => MainStep();

    /// <summary>The entries in order, for checking without a screen: the remove entry, the present card, then the rest.</summary>
    public List<ItemcharacterCard> Items => CardListWin.Items;

    /// <summary>
    /// Has to run before anything that touches the list or the labels, since it creates CardListWin
    /// and fills the node fields.
    /// </summary>
    void InitMain()
    {
        m_MainExec = MainExec.NONE;
        var window = Get("UICanvas/Window");
        FadeAnimator = window.Get<Animator>();
        Background = Get("UICanvas/Background");
        NoCard = window.Get<Text>("txt_noCard");
        HaveCardNum = window.Get<Text>("txt_Num");
        FilterName = window.Get<Text>("btn_Filter/Button/txt_Filter");
        NoCard.Value = MasterData.Get().mUtility.not_exist_sort_card;
        FilterName.Value = CardSortWindow.SortName(User.cardSortFilter);
        (CancelButton, FilterButton, LtoSButton, StoLButton) = (
            window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal"),
            window.Get<QRWCommonButton>("btn_Filter"),
            window.Get<QRWCommonButton>("btn_Descending"),
            window.Get<QRWCommonButton>("btn_Ascending")
        );
        CancelButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        FilterButton.SetOnClick(() => m_MainExec = MainExec.FILTER);
        // Both order buttons raise the same event, because only one shows and StepSort simply
        // flips the order.
        LtoSButton.SetOnClick(() => m_MainExec = MainExec.SORT);
        StoLButton.SetOnClick(() => m_MainExec = MainExec.SORT);
        CardListWin = new CardListWindow(window.Get("ScrollV/ScrollV"));
    }

    /// <summary>Builds the entries from a copy of the saved sort state, which itself stays as it is.</summary>
    public void PickHaveItemList()
    {
        List<int> excluded = SettingCardSlot == INVALID_SLOT ? [] : [SettingCardSlot];
        var filter = new CardSortWindow.CardSortFilter(User.cardSortFilter);
        // StepFilter takes special attack out of the filter window, so a saved sort by it falls
        // back to rarity here, in the copy alone.
        if (filter.sortState_ == SortType.SPECIAL_ATTACK)
            filter.SetSortType(SortType.RARITY);
        filter.AddIgnoreFilterType(FilterType.SPECIAL_ATTACK);
        FilterName?.Value = CardSortWindow.SortName(filter);
        var slots = HaveCard.GetSortHaveCard(filter, User.haveCard, excluded);
        // Reversed before the fixed entries go in, so the remove entry and the present card stay
        // in front in either order.
        if (!User.cardSortOrder)
            slots.Reverse();
        var items = CardListWin.Items;
        items.Clear();
        if (isSetRemoveFlag)
            items.Add(new() { RemoveFlag = true });
        if (SettingCardSlot != INVALID_SLOT)
            items.Add(new() { Slot = SettingCardSlot, bSetting = true });
        // The present card was added above and is skipped here. With the remove entry on, present
        // slot 7 and sorted slots 3, 7, 9, the list becomes remove, 7, 3, 9.
        items.AddRange(
            slots
                .Where(slot => slot != SettingCardSlot)
                .Select(slot => new ItemcharacterCard { Slot = slot, bSetting = DeckCardSlots?.Contains(slot) == true })
        );
    }

    void UpdataListContents()
    {
        // Rounds up: at five cells a row, 11 entries give 15 / 5 = 3 rows, and none give 4 / 5 =
        // 0.
        int rows = (CardListWin.Items.Count + NodecharacterCard.CARD_NUM_PROF - 1) / NodecharacterCard.CARD_NUM_PROF;
        CardListWin.Show(rows, OnNodeUpdate);
        // The remove entry is no card, so the empty notice can show while that entry is listed.
        int count = CardListWin.Items.Count - (isSetRemoveFlag ? 1 : 0);
        HaveCardNum.Value = $"{count}";
        NoCard.Node.SetActive(count < 1);
    }

    /// <summary>
    /// Fills one pooled row object for a list row: poolIndex picks the reused cells, row picks the
    /// entries. Cells keep their earlier state, so what differs between entries is set again here.
    /// </summary>
    void OnNodeUpdate(int poolIndex, int row, Node rowObject)
    {
        if (poolIndex >= CardListWin.Nodes.Count)
            return;
        var cells = CardListWin.Nodes[poolIndex].Cards;
        for (int place = 0; place < cells.Count; place++)
        {
            int index = row * NodecharacterCard.CARD_NUM_PROF + place;
            var cell = cells[place];
            // Hides the unused end of the last row: with five cells and 11 entries, row 2 shows
            // index 10 and hides 11 to 14.
            if (index >= CardListWin.Items.Count)
            {
                cell.SetActive(false);
                continue;
            }
            var item = CardListWin.Items[index];
            if (item.RemoveFlag)
            {
                cell.SetRemove(true);
                SimpleFunc remove = () => (setEmptyFlag, m_MainExec) = (true, MainExec.DECIDE);
                cell.RemoveButton.SetOnClick(remove).SetOnHold(remove, HoldSeconds, once: true);
                continue;
            }
            cell.SetRemove(false);
            cell.SetActive(true);
            if (User.GetHave(item.Slot) is not { } card)
                continue;
            // The last argument numbers the pooled cell from 1, not the entry, so a reused cell
            // passes the same number: pool row 2, place 3 at five cells gives 14.
            LoadAddressableCard(
                SvrAssetMgr,
                cell.FaceImg,
                card.card_id,
                card.imageNo,
                poolIndex * NodecharacterCard.CARD_NUM_PROF + place + 1
            );
            cell.SetData(card, item.bSetting);
            int slot = item.Slot;
            SimpleFunc choose = () =>
                (OutputCardSlot, OutputCardID, m_MainExec) = (slot, card.card_id, MainExec.DECIDE);
            cell.Button.SetOnClick(choose).SetOnHold(choose, HoldSeconds, once: true);
        }
    }

    /// <summary>
    /// With change, flips and saves the order and rebuilds the entries, but does not redraw them;
    /// the caller follows with UpdataListContents. Without it, only the buttons are matched to the
    /// saved order.
    /// </summary>
    void UpdateSortButton(bool change)
    {
        if (change)
        {
            User.cardSortOrder = !User.cardSortOrder;
            User.SaveCardSort();
            PickHaveItemList();
        }
        StoLButton.Node.SetActive(User.cardSortOrder);
        LtoSButton.Node.SetActive(!User.cardSortOrder);
    }

    void StepSort()
    {
        PlaySe(Sound.Se.START);
        UpdateSortButton(true);
        UpdataListContents();
    }

    /// <summary>
    /// MainStep waits on this, so the list takes no events while the filter window is open. That
    /// window edits a copy, and the saved state is overwritten only when it reports an update.
    /// </summary>
    IEnumerator StepFilter()
    {
        PlaySe(Sound.Se.START);
        yield return UIHelper.WaitAnimation(FadeAnimator, "Out");
        Background.SetActive(false);
        var copy = new CardSortWindow.CardSortFilter(User.cardSortFilter);
        var window = CreateSubScene<CardSortWindow>();
        window.RemoveSortType(SortType.SPECIAL_ATTACK);
        window.RemoveFilterType(FilterType.SPECIAL_ATTACK);
        if (copy.sortState_ == SortType.SPECIAL_ATTACK)
            copy.SetSortType(SortType.RARITY);
        window.SetFilter(copy);
        yield return window.Drive();
        if (window.isUpdate_)
        {
            // Here the argument is the target: the window's result is written into the user's own
            // filter object.
            window.GetFilter(User.cardSortFilter);
            User.SaveCardSort();
            FilterName.Value = CardSortWindow.SortName(User.cardSortFilter);
            PickHaveItemList();
            UpdataListContents();
        }
        ReleaseSubScene(window);
        Background.SetActive(true);
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(FadeAnimator, "In");
    }

    IEnumerator MainStep()
    {
        InitMain();
        UpdateSortButton(false);
        PickHaveItemList();
        UpdataListContents();
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(FadeAnimator, "In");
        while (true)
        {
            // Escape overrides whatever event a button left pending.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            // A true result ends the dialog at once, but a pending close or choice still gets its
            // sound.
            if (ProcCommon())
            {
                if (m_MainExec == MainExec.CLOSE)
                    PlaySe(Sound.Se.CANCEL);
                else if (m_MainExec == MainExec.DECIDE)
                    PlaySe(Sound.Se.CHOICE);
                break;
            }
            if (m_MainExec == MainExec.CLOSE)
            {
                PlaySe(Sound.Se.CANCEL);
                break;
            }
            if (m_MainExec == MainExec.DECIDE)
            {
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            if (m_MainExec == MainExec.FILTER)
                yield return StepFilter();
            else if (m_MainExec == MainExec.SORT)
                StepSort();
            // Cleared after the step, which also drops presses made while the filter window was
            // up.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        yield return UIHelper.WaitAnimation(FadeAnimator, "Out");
    }
}
