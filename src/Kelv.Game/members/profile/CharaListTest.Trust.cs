/*
 * Shows the displayed member's cards in rows of five, with trust gauges, the summed trust levels
 * and the entrances to the two reward lists. PickCardListSlots fills the shared _cardListSlots;
 * RefreshTrustWindow derives the row count, captions and sums from it, and the scroll view calls
 * DrawTrustRow to fill pooled rows from the same list. The list must therefore be picked again
 * before a resize or repaint that should show a new order or filter. Clicks do no work themselves
 * but put a request in m_MainExec, which the page's loop carries out later, for example through
 * TrustWindowSort or TrustFilterDialog.
 */
using FilterType = KelvApp.CardSortWindow.CardSortFilter.FilterType;
using SortType = KelvApp.CardSortWindow.CardSortFilter.SortType;

namespace KelvApp;

// The trust tab: the member's cards with their trust, the sums and the two reward lists.
public sealed partial class CharaListTest
{
    /// <summary>
    /// Cells per row. The row count, the index of a cell's card and the number of cells built in
    /// NodeTrust all use it, so the row prefab must hold Node_Member_1 up to this number.
    /// </summary>
    public const int CARD_NUM_PROF = 5;

    public sealed class TrustWindow(Node root) : ProfileWindow(root)
    {
        /// <summary>
        /// Static because the property initialisers below call it, and C# lets no instance member
        /// be used there. They run before the base constructor's body.
        /// </summary>
        static Node Inner(Node root) => root.Get("Window/Anim");

        /// <summary>
        /// Writes the caption while the property is being initialised and hands the same text back,
        /// so NoCard needs no separate set-up step. RefreshTrustWindow later just switches its node
        /// on or off.
        /// </summary>
        static Text Captioned(Text noCard)
        {
            noCard.Value = MasterData.Get().mUtility.not_exist_sort_card;
            return noCard;
        }

        /// <summary>
        /// Replaced in OnCreate by one built from the user's stored filter. PickCardListSlots reads
        /// it on every pick, and TrustFilterDialog writes the confirmed choice into it.
        /// </summary>
        public CardSortWindow.CardSortFilter SortFilter { get; set; } = new();
        public Node ScrollObj { get; } = Inner(root).Get("ScrollV/ScrollV");
        /// <summary>
        /// Null until the first RefreshTrustWindow, which takes that as the sign to build the list
        /// instead of resizing it.
        /// </summary>
        public QRWScrollViewWrapper? ScrollView { get; set; }
        /// <summary>
        /// Indexed by the pooled row's slot, not by the row number in the list. The scroll view's
        /// callbacks clear it and append to it in creation order, and DrawTrustRow relies on that
        /// order.
        /// </summary>
        public List<NodeTrust> Nodes { get; } = [];
        public Node TrustNewIconObj { get; } =
            Inner(root).Get("Btn_TrustRewardList/button_045_normal/Button/icon_001_new");
        public Node PracticeNewIconObj { get; } =
            Inner(root).Get("Btn_PracticeRewardList/button_045_normal/Button/icon_001_new");
        public Text NoCard { get; } = Captioned(Inner(root).Get<Text>("txt_noCard"));
        public Text HaveCardNum { get; } = Inner(root).Get<Text>("label_Num/txt_Num");

        // A kit button keeps its texts in its "Normal" face, hence the extra step in the three paths below.
        public Text TrustPointNum { get; } =
            Inner(root).Get<Text>("Btn_TrustRewardList/button_045_normal/Button/Normal/txt_nextRewardNum");
        public Text PerformanceBonus { get; } =
            Inner(root).Get<Text>("Btn_PracticeRewardList/button_045_normal/Button/Normal/txt_Bonus");
        public Text FilterName { get; } =
            Inner(root).Get<Text>("Btn_Filter/button_005_normal/Button/Normal/txt_Filter");
        public QRWCommonButton Btn_StoL { get; } = Inner(root).Get<QRWCommonButton>("Btn_StoL/button_004_normal");
        public QRWCommonButton Btn_LtoS { get; } = Inner(root).Get<QRWCommonButton>("Btn_LtoS/button_003_normal");
        public QRWCommonButton Btn_Filter { get; } = Inner(root).Get<QRWCommonButton>("Btn_Filter/button_005_normal");
        public QRWCommonButton Btn_TrustRewardList { get; } =
            Inner(root).Get<QRWCommonButton>("Btn_TrustRewardList/button_045_normal");
        public QRWCommonButton Btn_PracticeRewardList { get; } =
            Inner(root).Get<QRWCommonButton>("Btn_PracticeRewardList/button_045_normal");

        /// <summary>
        /// Switches the buttons' parents, the Btn_StoL and Btn_LtoS holders, so that the whole
        /// holder vanishes and exactly one of the two is active. Both buttons raise the same
        /// request, which flips the order.
        /// </summary>
        public void UpdateSortButton(bool ascending)
        {
            Btn_StoL.Node.Parent!.SetActive(ascending);
            Btn_LtoS.Node.Parent!.SetActive(!ascending);
        }

        public void SetTrustLevel(int count, int total) =>
            HaveCardNum.Value = string.Format(STR_TABLE.SYS_FMT_RATE, count, total);

        public void SetNextTrustLevel(int levels) => TrustPointNum.Value = levels.ToString();

        /// <param name="bonus">In tenths of a percent.</param>
        public void SetPerformanceBonus(int bonus) =>
            PerformanceBonus.Value =
                MasterData.Get().mUtility.free_practice18 + " " + Util.ToPerformanceBonusString(bonus);

        public void SetIsNewTrust(bool shown) => TrustNewIconObj.SetActive(shown);

        public void SetIsNewPractice(bool shown) => PracticeNewIconObj.SetActive(shown);
    }

    /// <summary>One row of five card cells.</summary>
    public sealed class NodeTrust
    {
        /// <summary>
        /// Holds CARD_NUM_PROF cells in the order of Node_Member_1 to Node_Member_5, so position 0
        /// is the first cell of the row and the index sum in DrawTrustRow holds.
        /// </summary>
        public List<CharacterCard> Cards { get; }

        public NodeTrust(Node row, ScrollView? scroll) =>
            Cards = [
                .. Enumerable
                    .Range(1, CARD_NUM_PROF)
                    .Select(n => new CharacterCard(row.Get($"Node_Member_{n}/CardThum_Pos/Node_card3_5"), scroll)),
            ];

        /// <summary>One card with its level, blooms and trust gauge.</summary>
        public sealed class CharacterCard
        {
            public const int LIMIT_NUM = 7;

            public Node CardObj { get; }
            public ButtonHoldDC Button { get; }
            public RawImage IconImg { get; }
            public ImageControl Frame { get; }
            public Node ChangeObj { get; }
            public Node SpecialObj { get; }
            public ImageControl Attribute { get; }
            public Text Level { get; }
            /// <summary>
            /// The gauge parts are looked up with Find and may be null, unlike the parts fetched
            /// with Get. The setters below test for that, so a cell without a heart gauge can still
            /// be drawn.
            /// </summary>
            public Node? BondHeartGaugeObj { get; }
            public Node? LevelUpImageObj { get; }
            public Text? BondNumberText { get; }
            public Node? HeartGaugeObj { get; }
            public Image? HeartGaugeFill { get; }
            public List<ImageControl> Limits { get; }

            public CharacterCard(Node cell, ScrollView? scroll)
            {
                CardObj = cell;
                // The button and the picture are two components of the same node, card_000_dummy.
                Button = cell.Get<ButtonHoldDC>("card_000_dummy");
                Button.SetScrollRect(scroll);
                IconImg = cell.Get<RawImage>("card_000_dummy");
                // Drops the texture that came with the cell. DrawTrustRow puts in the clear one
                // first and then asks for the card's own.
                IconImg.Texture = null;
                Frame = cell.Get<ImageControl>("imgctl_004");
                ChangeObj = cell.Get("parts_Change");
                ChangeObj.SetActive(false);
                SpecialObj = cell.Get("icon_spe_001");
                Attribute = cell.Get<ImageControl>("imgctl_002");
                Level = cell.Get<Text>("level/txt_level_1");
                BondHeartGaugeObj = cell.Find("Bond_heart_gauge");
                LevelUpImageObj = cell.Find("Bond_heart_gauge/gauge_Bond/icon_000_txt_levelup");
                BondNumberText = cell.Find<Text>("Bond_heart_gauge/Heart/BondNum/txt_BondNumber_1");
                HeartGaugeObj = cell.Find("Bond_heart_gauge/gauge_Bond/gauge_007_bar_05");
                HeartGaugeFill = cell.Find<Image>("Bond_heart_gauge/gauge_Bond/gauge_004_bar");
                Limits =
                [
                    .. Enumerable
                        .Range(1, LIMIT_NUM)
                        .Select(n => cell.Get<ImageControl>($"AwakeningStar/icon_00{n}_on")),
                ];
            }

            public void SetActive(bool active) => CardObj.SetActive(active);

            public void SetCardRarity(int rarity) => Frame.ShowRarity(rarity);

            public void SetAttributeIcon(int attribute) => Attribute.Change(attribute);

            public void SetChange(bool shown) => ChangeObj.SetActive(shown);

            public void SetSpecial(bool shown) => SpecialObj.SetActive(shown);

            /// <summary>
            /// The format changes from level 100 on: level 99 still takes MMBRPRF_FMT_LEVEL, level
            /// 100 takes MMBRPRF_FMT_LEVEL_100. The maximum has no part in the choice.
            /// </summary>
            public void SetLevel(int level, int max) =>
                Level.Value = string.Format(
                    level > 99 ? STR_TABLE.MMBRPRF_FMT_LEVEL_100 : STR_TABLE.MMBRPRF_FMT_LEVEL,
                    level,
                    max
                );

            public void SetTrustLevel(int now, int max)
            {
                if (BondHeartGaugeObj is not null && BondNumberText is not null)
                    BondNumberText.Value = $"{now}/{max}";
            }

            /// <summary>
            /// Caps the value at 1, so a fill of 1.2 is drawn as 1. There is no lower bound here,
            /// and without a gauge the call does nothing.
            /// </summary>
            public void SetTrustFillGauge(float fill)
            {
                if (BondHeartGaugeObj is not null && HeartGaugeFill is not null)
                    HeartGaugeFill.FillAmount = Math.Min(1, fill);
            }

            public void SetTrustFillGaugeEffect(bool shown) => HeartGaugeObj?.SetActive(shown);

            public void SetLvUpImage(bool shown) => LevelUpImageObj?.SetActive(shown);

            /// <summary>
            /// Stars below limitOver get state 0 and the rest state 1. With limitOver at 3, the
            /// first three of the seven stars get 0 and the other four get 1; at 0 the whole row
            /// gets 1. Each star is set on every call, as the cell may have shown another card
            /// before.
            /// </summary>
            public void SetLimit(HaveCardBase card)
            {
                foreach (var (index, star) in Limits.Index())
                    star.Change(index < card.limitOver ? 0 : 1);
            }
        }
    }

    /// <summary>
    /// The displayed member's cards in display order. DrawTrustRow reads it by index whenever a row
    /// is drawn, so its content must match the row count last given to the scroll view.
    /// </summary>
    readonly List<CardList.CardTypeSlot> _cardListSlots = [];

    /// <summary>
    /// Binds the tab's buttons and fills the window. The handlers leave a request in m_MainExec;
    /// LoopStep picks it up, because dialogs and fades have to run inside its coroutine.
    /// </summary>
    void InitTrustWindow()
    {
        var window = profileTop.TrustWin;
        window.Btn_Filter.SetOnClick(() => m_MainExec = MainExec.TRUST_FILTER);
        window.Btn_StoL.SetOnClick(() => m_MainExec = MainExec.TRUST_SORT);
        window.Btn_LtoS.SetOnClick(() => m_MainExec = MainExec.TRUST_SORT);
        // The three values belong together: the mode tells which reward list is meant, the REWARD
        // tab makes LoopStep listen for Escape instead of the common menu, and the request opens
        // the list.
        window.Btn_TrustRewardList.SetOnClick(() =>
            (_rewardMode, ProfileTabModeNext, m_MainExec) = (RewardMode.TRUST, TabMode.REWARD, MainExec.REWARD)
        );
        window.Btn_PracticeRewardList.SetOnClick(() =>
            (_rewardMode, ProfileTabModeNext, m_MainExec) = (RewardMode.PRACTICE, TabMode.REWARD, MainExec.REWARD)
        );
        // Matches TrustFilterDialog, which takes the same two types out of the dialog. The list
        // holds one member's cards, so a filter by member has nothing to choose from.
        window.SortFilter.AddIgnoreFilterType(FilterType.CHARA);
        window.SortFilter.AddIgnoreFilterType(FilterType.SPECIAL_ATTACK);
        RefreshTrustWindow();
    }

    /// <summary>
    /// Sorts the whole card box first and then keeps the member's cards, so their relative order
    /// comes from the sort. If the sort gives slots 7, 2, 9 and slot 2 belongs to another member,
    /// the list becomes 7, 9, or 9, 7 when cardSortOrder is false. Slots without a card are
    /// skipped. The passed list is emptied and refilled, not replaced.
    /// </summary>
    void PickCardListSlots(int charaId, List<CardList.CardTypeSlot> list)
    {
        var sorted = HaveCard.GetSortHaveCard(
            profileTop.TrustWin.SortFilter,
            m_UserData.haveCard,
            null,
            0,
            null,
            null,
            null
        );
        list.Clear();
        foreach (int slot in sorted)
            if (m_UserData.GetHave(slot) is { } card && card.chara_id == charaId)
                list.Add(new CardList.CardTypeSlot(slot, 1, 0, false));
        if (!m_UserData.cardSortOrder)
            list.Reverse();
    }

    /// <summary>
    /// Rebuilds what the tab shows for the current member and filter. Picking comes first, since
    /// the no-card caption, the row count and the sums are taken from the picked list.
    /// </summary>
    void RefreshTrustWindow()
    {
        var window = profileTop.TrustWin;
        PickCardListSlots(DisplayedCharaID, _cardListSlots);
        window.FilterName.Value = CardSortWindow.SortName(window.SortFilter);
        window.NoCard.Node.SetActive(_cardListSlots.Count == 0);
        // Rounds up so that a partly filled last row counts: 11 cards give (11 + 5 - 1) / 5 = 3
        // rows, 10 give 2, and none gives 0.
        int rows = (_cardListSlots.Count + CARD_NUM_PROF - 1) / CARD_NUM_PROF;
        if (window.ScrollView is { } scroll)
            scroll.resize(rows, DrawTrustRow, NODE_NUM, 0);
        else
        {
            // The wrapper is assigned before Initialize because the node callback reads the scroll
            // rect through window.ScrollView. Later refreshes take the resize branch and keep the
            // built rows.
            window.ScrollView = new() { mQRWScrollView = window.ScrollObj.Get<QRWScrollView>("Scroll") };
            window.ScrollView.Initialize(
                window.ScrollObj,
                rows,
                DrawTrustRow,
                onInitialize: _ => window.Nodes.Clear(),
                onNodeInitialize: (_, row) => window.Nodes.Add(new NodeTrust(row, window.ScrollView.GetScrollRect())),
                NodeCnt: NODE_NUM
            );
        }
        window.UpdateSortButton(m_UserData.cardSortOrder);
        // The sums run over the picked list, not the whole card box. Two cards at 3 of 10 and 5 of
        // 10 show as 8 and 20.
        int count = 0,
            total = 0;
        foreach (var entry in _cardListSlots)
            if (m_UserData.GetHave(entry.slot) is { } card)
            {
                count += m_UserData.GetCardStatusTrustLv(card.card_id);
                total += m_UserData.GetCardStatusMaxTrustLv(card.card_id);
            }
        window.SetTrustLevel(count, total);
        window.SetIsNewTrust(false);
        // While free practice is sealed the button's holder is hidden and its bonus is left
        // uncomputed. Otherwise a missing mFreePracticeLv table counts as a bonus of 0.
        bool sealedPractice = Tutorial.SealFreePractice;
        window.Btn_PracticeRewardList.Node.Parent!.SetActive(!sealedPractice);
        if (!sealedPractice)
        {
            window.SetPerformanceBonus(
                m_MasterData.mFreePracticeLv?.GetTotalStatusBonus(DisplayedCharaID, ShownPracticeLevel) ?? 0
            );
            window.SetIsNewPractice(false);
        }
    }

    /// <summary>
    /// Fills one pooled row. slot says which row object is reused and picks the NodeTrust; rowIndex
    /// says which row of the list it now shows and picks the cards. A slot outside the built nodes
    /// is ignored.
    /// </summary>
    void DrawTrustRow(int slot, int rowIndex, Node row)
    {
        var nodes = profileTop.TrustWin.Nodes;
        if (slot < 0 || slot >= nodes.Count)
            return;
        foreach (var (i, cell) in nodes[slot].Cards.Index())
        {
            // Row 2, cell 1 gives 2 * 5 + 1 = 11. With 11 cards the last index is 10, so that cell
            // is hidden; reused cells must be switched on again for the same reason.
            int index = rowIndex * CARD_NUM_PROF + i;
            if (index >= _cardListSlots.Count)
            {
                cell.SetActive(false);
                continue;
            }
            cell.SetActive(true);
            int cardSlot = _cardListSlots[index].slot;
            if (m_UserData.GetHave(cardSlot) is not { } card)
                continue;
            // A reused cell still carries the picture of the card it showed before, so the clear
            // texture covers it until the new one is loaded.
            cell.IconImg.Texture = m_ClearSprite.Texture;
            // The name at the end is numbered by the pooled slot, not by the card: slot 1, cell 2
            // gives trust8 whichever card the cell shows.
            LoadAddressableCard(
                SvrAssetMgr,
                cell.IconImg,
                card.card_id,
                card.imageNo,
                $"trust{slot * CARD_NUM_PROF + i + 1}"
            );
            cell.SetCardRarity(card.master.rarity);
            // Attributes count from 1 in the master data as used here, and the image states from
            // 0.
            cell.SetAttributeIcon(card.master.attr - 1);
            cell.SetChange(card.enableImageChange);
            cell.SetSpecial(false);
            cell.SetLevel(card.Level, card.MaxLevel());
            int now = m_UserData.GetCardStatusTrustLv(card.card_id),
                max = m_UserData.GetCardStatusMaxTrustLv(card.card_id);
            cell.SetTrustLevel(now, max);
            // At level 3 of 10 with 50 points of 200 needed, TrustFill gives 0.25. At 10 of 10 it
            // gives 1 whatever the points, and with a next value below 1 it gives 0, which also
            // avoids dividing by zero.
            cell.SetTrustFillGauge(
                TrustFill(
                    now,
                    max,
                    m_UserData.GetCardStatusNextTrust(card.card_id, -1),
                    m_UserData.GetCardStatusTrust(card.card_id)
                )
            );
            cell.SetTrustFillGaugeEffect(false);
            cell.SetLvUpImage(false);
            cell.SetLimit(card);
            // cardSlot is local to this pass of the loop, so each cell opens its own card. The
            // slot is stored before the request because CardDetailStep reads it when the loop gets
            // there. Click and hold share the action.
            SimpleFunc open = () =>
            {
                SetSelectPracticeCardSlot_(cardSlot, false);
                m_MainExec = MainExec.DETAIL_CARD;
            };
            cell.Button.SetOnClick(open).SetOnHold(open, 1, once: true);
        }
    }

    /// <summary>A full gauge at the top level; an empty one when the next level needs nothing or is past the top.</summary>
    public static float TrustFill(int now, int max, int next, int points) =>
        now < max ? (next < 1 ? 0 : Math.Min(1, points / (float)next))
        : now == max ? 1
        : 0;

    /// <summary>
    /// Flips and stores the order, then picks the list again. Only the order changes, not the
    /// number of cards, so a repaint is enough and no resize is needed.
    /// </summary>
    void TrustWindowSort()
    {
        m_Sound.PlaySe(Sound.Se.START);
        m_UserData.cardSortOrder = !m_UserData.cardSortOrder;
        m_UserData.SaveCardSort();
        profileTop.TrustWin.UpdateSortButton(m_UserData.cardSortOrder);
        PickCardListSlots(DisplayedCharaID, _cardListSlots);
        profileTop.TrustWin.ScrollView?.Repaint();
    }

    /// <summary>
    /// Opens the filter dialog and, if the player confirmed a change, writes the result to both the
    /// tab's filter and the user's stored one before saving and refreshing. Writing just one would
    /// let the list and the next visit disagree.
    /// </summary>
    IEnumerator TrustFilterDialog()
    {
        m_Sound.PlaySe(Sound.Se.START);
        var sortWindow = CreateSubScene<CardSortWindow>();
        sortWindow.RemoveSortType(SortType.CHARA, SortType.SPECIAL_ATTACK);
        sortWindow.RemoveFilterType(FilterType.CHARA, FilterType.SPECIAL_ATTACK);
        // The dialog works on a filter built from the tab's one; the tab's own filter is written
        // below, under isUpdate_.
        sortWindow.SetFilter(new CardSortWindow.CardSortFilter(profileTop.TrustWin.SortFilter));
        yield return sortWindow.Drive();
        if (sortWindow.isUpdate_)
        {
            sortWindow.GetFilter(profileTop.TrustWin.SortFilter);
            sortWindow.GetFilter(m_UserData.cardSortFilter);
            m_UserData.SaveCardSort();
            profileTop.TrustWin.UpdateSortButton(m_UserData.cardSortOrder);
            RefreshTrustWindow();
        }
        // RefreshTrustWindow has set this already after a change; here it is set for the other
        // outcome too.
        profileTop.TrustWin.FilterName.Value = CardSortWindow.SortName(profileTop.TrustWin.SortFilter);
        ReleaseSubScene(sortWindow);
    }
}
