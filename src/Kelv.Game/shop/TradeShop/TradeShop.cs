/*
 * Runs the exchange shop's list of trade groups and leads from a chosen group to its goods. Drive
 * goes straight to the goods if a shortcut has set m_SelectGroup beforehand; otherwise MainStep
 * builds the list and polls once a frame. A tap on a counter only stores m_MainExec and
 * m_TempSelectGroup, and the loop does the work on its next pass. CreateGroupScroll fills
 * m_GroupList and OnGroupUpdate reads it back by position, so the list and the scroll view must
 * change together. An m_CommonStatus of 1 or more ends the loop with a fade, and Open hands it to
 * the caller.
 */
using LocalState = KelvApp.Common.LocalState;

namespace KelvApp;

/// <summary>
/// The exchange shop: counters that each take one item for their goods. The group list, the goods of a group and the
/// trade check are three levels of one screen.
/// </summary>
public sealed partial class TradeShop : SubScene
{
    /// <summary>
    /// SELECT has to stay the highest value, because MainStep resets anything above it to NONE.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        ADD_DIA = 2,
        HEAL_STAMINA = 3,
        SELECT = 4,
    }

    /// <summary>
    /// Both bounds belong to the range: groups 4300 and 4399 count as birthday shops, 4299 and 4400
    /// do not.
    /// </summary>
    public const int BIRTHDAY_SHOP_ID_MIN = 4300;
    public const int BIRTHDAY_SHOP_ID_MAX = 4399;
    const int NODE_NUM = 10;
    /// <summary>
    /// Counters in one row. The row count, the index arithmetic and the texture keys all use it,
    /// and a row must hold child nodes named Node_PtBana_1 up to this number.
    /// </summary>
    const int NODE_GROUP_COUNT = 4;

    /// <summary>From this server version on, the groups are kept on two tabs.</summary>
    const int TabbedServerVersion = 12700;

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MainExec m_MainExec;
    /// <summary>
    /// The group that was tapped last. It becomes m_SelectGroup only in SelectStep, so a tap alone
    /// does not change the chosen group.
    /// </summary>
    int m_TempSelectGroup;
    /// <summary>
    /// Below 1 means that no group is chosen. A value set before Drive starts makes it skip the
    /// list.
    /// </summary>
    int m_SelectGroup;
    MTradeGroup.One? m_TradeGroup;
    MTradeGroup.Tab m_Tab;
    /// <summary>
    /// Ids of the groups on show, in display order; a counter finds its group at row * 4 + column.
    /// </summary>
    readonly List<int> m_GroupList = [];
    /// <summary>
    /// Looked up by slot but filled by appending, so the rows must be created in slot order,
    /// starting at 0.
    /// </summary>
    readonly List<TradeGroupNode> m_GroupListNode = [];
    QRWScrollViewWrapper? m_GroupListScrollView;
    /// <summary>
    /// Placeholder for banners and icons. Drive loads it before the list is built, since the rows
    /// take it when they are created.
    /// </summary>
    Texture? m_ClearSprite;

    static MasterData Master => MasterData.Get();
    static UserData User => UserData.Get();

    /// <summary>
    /// For whole version numbers this means at least TabbedServerVersion: 12699 gives the old
    /// layout, 12700 the new one.
    /// </summary>
    bool IsNewLayout => ConstData.ServerVersion > TabbedServerVersion - 1;
    /// <summary>
    /// Both layouts use the same paths for the animator and the scroll view below their panel, so
    /// the members that follow work with either.
    /// </summary>
    Node GroupPanel => Get(IsNewLayout ? "UICanvas/SafeArea/ExchangePt" : "UICanvas/SafeArea/ExchangePt_Old");
    Animator m_ExchangePtAnim => GroupPanel.Get<Animator>();
    Node m_GroupScrollObj => GroupPanel.Get("ScrollV/ScrollV");
    QRWScrollView m_GroupQRWScrollView => m_GroupScrollObj.Get<QRWScrollView>("Scroll");
    /// <summary>
    /// Null in the old layout, which CreateGroupScroll takes as the sign not to filter by tab.
    /// </summary>
    QRWCommonButton? m_GroupLimitedTab => IsNewLayout ? GroupPanel.Get<QRWCommonButton>("tab/Btn_Tab1") : null;
    QRWCommonButton? m_GroupConstantTab => IsNewLayout ? GroupPanel.Get<QRWCommonButton>("tab/Btn_Tab2") : null;
    /// <summary>
    /// The path always leads into the new panel. In the old layout OnCreate switches that panel
    /// off, so the text stays out of sight there whatever its own state.
    /// </summary>
    Node m_NoGroupText => Get("UICanvas/SafeArea/ExchangePt/window_014/NoGroupText");
    Camera m_BlurCamera => Get<Camera>("Camera/BlurCamera");
    Camera m_DialogCamera => Get<Camera>("Camera/DialogCamera");

    /// <summary>Whether the chosen group is a birthday shop.</summary>
    public bool m_IsBirthdayTradeShop =>
        m_TradeGroup is { group_id: >= BIRTHDAY_SHOP_ID_MIN and <= BIRTHDAY_SHOP_ID_MAX };

    public override bool IsFullScreen() => true;

    /// <summary>
    /// Empty on purpose of the override: a request to show or hide this scene changes nothing here.
    /// </summary>
    public override void SetActiveThisScene(bool isActive) { }

    /// <summary>
    /// The scroll views go first and the asset manager that loaded their pictures goes last. This
    /// also works if the list was never built.
    /// </summary>
    public override void Release()
    {
        base.Release();
        ReleaseGroupScroll();
        ReleaseItemScroll();
        m_SvrAssetMgr.Release();
    }

    protected override void OnCreate()
    {
        // Without a running root this only boots it and returns, so none of the set-up below has
        // happened on this instance.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        // Adds to the camera's own depth instead of replacing it, which lifts it by the largest
        // depth in use.
        Get<Camera>("Camera/UICamera").Depth += Util.LargestCameraDepth();
        m_BlurCamera.Enabled = false;
        Get("UICanvas/SafeArea/ExchangePt").SetActive(IsNewLayout);
        Get("UICanvas/SafeArea/ExchangePt_Old").SetActive(!IsNewLayout);
        if (IsNewLayout)
        {
            // Hidden labels are included because a tab button has more than one look, and the
            // label of a look that is off now must be right when it comes on.
            foreach (var text in m_GroupLimitedTab!.Node.AllBelow<Text>(includeHidden: true))
                text.Value = Master.mUtility.trade_tab_event;
            foreach (var text in m_GroupConstantTab!.Node.AllBelow<Text>(includeHidden: true))
                text.Value = Master.mUtility.trade_tab_main;
        }
        m_NoGroupText.Get<Text>().Value = Master.mUtility.trade_tab_event_none;
        InitDialogCanvas();
    }

    /// <summary>Opens on the goods of a group when Japan time now lies in its period.</summary>
    public void Shortcut(int groupId) => CheckOpenGroup(Master.mTradeGroup.Get(groupId));

    /// <summary>
    /// Without a schedule table or an entry for the id nothing is chosen, and Drive opens the list.
    /// </summary>
    public void ShortcutEvent(int scheduleId)
    {
        if (Master.mEventSchedule?.Get(scheduleId) is { } schedule)
            CheckOpenGroup(Master.mTradeGroup.GetEventGroup(schedule.event_id));
    }

    /// <summary>
    /// Only records the choice, so it has to run before Drive, for example from Open's preselect. A
    /// null group or one outside its period leaves m_SelectGroup as it was.
    /// </summary>
    public void CheckOpenGroup(MTradeGroup.One? group)
    {
        if (group is not null && Date.BetweenDate(Util.JapaneseDate(), group.start_date, group.end_date))
            m_SelectGroup = group.group_id;
    }

    /// <summary>Runs the shop for a caller, which takes over the destination that the player chose.</summary>
    public static IEnumerator Open(SubScene caller, Action<TradeShop>? preselect = null) =>
        caller.DriveSubScene<TradeShop>(preselect, shop => caller.m_CommonStatus = shop.m_CommonStatus);

    public override IEnumerator Drive()
    {
        // The blur camera goes one step above the current scene and the dialog camera two, so that
        // dialogs are drawn over the blur and stay sharp.
        m_BlurCamera.Depth = SceneBase.m_CurrentScene!.m_CommonDepth + 1;
        m_DialogCamera.Depth = SceneBase.m_CurrentScene.m_CommonDepth + 2;
        m_ClearSprite = Util.LoadDefaultSprite().Texture;
        if (m_SelectGroup >= 1)
        {
            // Set before the goods step starts, as m_IsBirthdayTradeShop is judged by this group.
            m_TradeGroup = Master.mTradeGroup.Get(m_SelectGroup);
            yield return TradeItemListStep();
            // Only a chosen destination is covered by a fade; a plain return ends without one.
            if (m_CommonStatus >= 1)
                yield return Root.Get().FadeOut(Root.FadeSeconds);
            yield break;
        }
        yield return MainStep();
    }

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().TitleFadeOut(Root.FadeSeconds);

    void SetTitle(string text)
    {
        m_Common?.SetSceneNameAndAnimIn(text);
        m_Common?.InitSelect();
    }

    IEnumerator MainStep()
    {
        InitMain();
        yield return null;
        SetTitle(STR_TABLE.QUEST_TXT_TRADE_SHOP);
        yield return UIHelper.WaitAnimation(m_ExchangePtAnim, "In");
        if (User.m_OneTimeTradeShopStep == Tutorial.OneTimeStep.START)
            yield return HowToPlayStep(Tutorial.HowTo.TRADE_SHOP);
        // Read afresh after the how-to step, so the tutorial advances only if the state is still
        // START.
        if (User.m_OneTimeTradeShopStep == Tutorial.OneTimeStep.START)
        {
            var next = User.CheckOneTimeTutorialNext(ref User.m_OneTimeTradeShopStep);
            yield return SetTutorialStep(Tutorial.TRADE_SHOP, (int)next);
        }

        // Drops a tap made during the opening animation or the tutorial, so the loop starts with
        // nothing pending.
        m_MainExec = MainExec.NONE;
        while (true)
        {
            // A destination comes before the local states. If none of the cases fits, the pending
            // value is kept, so a tap on a counter survives; if one fits, it replaces the tap.
            if (ProcCommon())
                m_MainExec =
                    m_CommonStatus >= 1 ? MainExec.CLOSE
                    : m_CommonLocalState == LocalState.BACK ? MainExec.CLOSE
                    : m_CommonLocalState == LocalState.DIA_SHOP ? MainExec.ADD_DIA
                    : m_CommonLocalState == LocalState.HEAL_STAMINA ? MainExec.HEAL_STAMINA
                    : m_MainExec;
            if (m_MainExec > MainExec.SELECT)
                m_MainExec = MainExec.NONE;
            switch (m_MainExec)
            {
                case MainExec.CLOSE:
                    // Leaving for another screen waits for the fade. Going back only starts the
                    // closing animations and returns at once.
                    if (m_CommonStatus >= 1)
                        yield return Root.Get().FadeOut(Root.FadeSeconds);
                    else
                    {
                        m_Common?.HeaderLeftAnimOUT();
                        m_ExchangePtAnim.Play("Out");
                    }
                    yield break;
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    break;
                case MainExec.SELECT:
                    yield return SelectStep();
                    break;
            }
            // Clears the request once it is handled, so that it runs a single time; taps that came
            // in during the step are dropped with it.
            m_MainExec = MainExec.NONE;
            // A dialog or the goods step may have set a destination, which ends the shop before
            // the next poll.
            if (m_CommonStatus >= 1)
            {
                yield return Root.Get().FadeOut(Root.FadeSeconds);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// Shows the goods of the tapped group and, if the player comes back without a destination,
    /// brings the list up again.
    /// </summary>
    IEnumerator SelectStep()
    {
        PlaySe(Sound.Se.CHOICE);
        // The trade data must be loaded before the goods are shown; an earlier load is reused.
        if (!User.m_IsLoadTradeItem)
            yield return CheckTradeShop();
        m_SelectGroup = m_TempSelectGroup;
        m_TradeGroup = Master.mTradeGroup.Get(m_SelectGroup);
        m_Common?.HeaderLeftAnimOUT();
        yield return UIHelper.WaitAnimation(m_ExchangePtAnim, "Out");
        yield return TradeItemListStep();
        // With a destination set the list is not rebuilt, because MainStep is about to leave.
        if (m_CommonStatus != 0)
            yield break;
        SetTitle(STR_TABLE.QUEST_TXT_TRADE_SHOP);
        // Checked again on the way back: if the flag was cleared in the goods step, the data is
        // loaded anew before the list is drawn.
        if (!User.m_IsLoadTradeItem)
            yield return CheckTradeShop();
        // Rebuilt instead of merely shown, so that item counts and periods that changed meanwhile
        // are up to date.
        CreateGroupScroll();
        m_ExchangePtAnim.Play("In");
    }

    public void InitMain()
    {
        // Has to come first, because the button looks and the list both depend on the m_Tab that
        // it sets.
        InitTab();
        UpdateTabButtonsActive();
        CreateGroupScroll();
    }

    void InitTab()
    {
        var now = Util.JapaneseDate();
        // Opens on the limited tab if at least one limited group is open now, else on the constant
        // one, so the player does not start on an empty event tab.
        m_Tab = Master.mTradeGroup.dict.Values.Any(group =>
            group.tab == MTradeGroup.Tab.LIMITED && Date.BetweenDate(now, group.start_date, group.end_date)
        )
            ? MTradeGroup.Tab.LIMITED
            : MTradeGroup.Tab.CONSTANT;
        if (!IsNewLayout)
            return;
        // Each pass has its own tab variable, so each handler keeps the tab of its own button.
        foreach (
            var (button, tab) in new[]
            {
                (m_GroupLimitedTab!, MTradeGroup.Tab.LIMITED),
                (m_GroupConstantTab!, MTradeGroup.Tab.CONSTANT),
            }
        )
            button.SetOnClick(() =>
            {
                PlaySe(Sound.Se.TAB);
                m_Tab = tab;
                UpdateTabButtonsActive();
                CreateGroupScroll();
            });
    }

    /// <summary>The current tab's button shows the inactive look.</summary>
    void UpdateTabButtonsActive()
    {
        // On the limited tab, the limited button gets false and the constant button true. In the
        // old layout both are null and nothing happens.
        m_GroupLimitedTab?.SetActive(m_Tab != MTradeGroup.Tab.LIMITED);
        m_GroupConstantTab?.SetActive(m_Tab != MTradeGroup.Tab.CONSTANT);
    }

    /// <summary>The open groups of the tab: the ordinary counters by their end, open-ended first; then by id.</summary>
    public void CreateGroupScroll()
    {
        var now = Util.JapaneseDate();
        m_GroupList.Clear();
        // False in the old layout, where open groups of both tabs share one list.
        bool isTabbed = m_GroupLimitedTab is not null && m_GroupConstantTab is not null;
        // Ids from 1000 to 4999 share the sort key 1000, so their end decides, with 0 standing for
        // no end; other ids sort by themselves. Open groups 500, 4300 (ends soon), 1200 (no end)
        // and 6000 come out as 500, 1200, 4300, 6000.
        m_GroupList.AddRange(
            Master
                .mTradeGroup.dict.Values.Where(group =>
                    Date.BetweenDate(now, group.start_date, group.end_date) && (!isTabbed || group.tab == m_Tab)
                )
                .OrderBy(group => group.group_id is >= 1000 and <= 4999 ? 1000 : group.group_id)
                .ThenBy(group => group.end_date?.Tick() ?? 0)
                .ThenBy(group => group.group_id)
                .Select(group => group.group_id)
        );
        // Rounds up to whole rows: 9 groups give (9 + 3) / 4 = 3 rows, 8 give 2, and none gives 0.
        int rows = (m_GroupList.Count + NODE_GROUP_COUNT - 1) / NODE_GROUP_COUNT;
        // A scroll view that exists is resized and keeps its row nodes; only the first call, or
        // one after ReleaseGroupScroll, creates it.
        if (m_GroupListScrollView is { } list)
        {
            foreach (var node in m_GroupListNode)
                node.ResetAnime();
            list.resize(rows, OnGroupUpdate, NODE_NUM, 0);
        }
        else
        {
            m_GroupListScrollView = new() { mQRWScrollView = m_GroupQRWScrollView };
            m_GroupListScrollView.Initialize(
                m_GroupScrollObj,
                rows,
                OnGroupUpdate,
                _ => m_GroupListNode.Clear(),
                OnGroupNodeCreated,
                NODE_NUM,
                0
            );
        }
        // The hint belongs to the event tab alone; an empty constant tab shows no text.
        m_NoGroupText.SetActive(m_GroupList.Count == 0 && m_Tab == MTradeGroup.Tab.LIMITED);
    }

    public void ReleaseGroupScroll()
    {
        m_GroupList.Clear();
        m_GroupListScrollView?.Release();
        // Null makes the next CreateGroupScroll build a new view, and makes a second release do
        // nothing.
        m_GroupListScrollView = null;
    }

    void OnGroupNodeCreated(int slot, Node row)
    {
        var node = new TradeGroupNode(row);
        foreach (var one in node.m_Node)
        {
            // The rows show the placeholder until the thumbnail and the item icon have been
            // loaded.
            one.m_Banner.Texture = one.m_Icon.Texture = m_ClearSprite;
            one.m_Button.SetScrollRect(m_GroupQRWScrollView.GetScrollRect());
            one.m_Button.SetDragDistance(true, 20);
        }
        m_GroupListNode.Add(node);
    }

    /// <summary>
    /// Fills a row object for a position in the list. The slot names the reusable row object and
    /// rowIndex the data, so every part that a previous group may have changed has to be set again.
    /// </summary>
    void OnGroupUpdate(int slot, int rowIndex, Node row)
    {
        var events = Master.mEventSchedule?.GetOpendSchedule(Util.JapaneseDate()) ?? [];
        foreach (var (column, one) in m_GroupListNode[slot].m_Node.Index())
        {
            // Row 2, column 1 stands for entry 2 * 4 + 1 = 9.
            int index = rowIndex * NODE_GROUP_COUNT + column;
            // Hides the counters beyond the end: with 9 groups, row 2 shows only its first one.
            one.m_Obj.SetActive(index < m_GroupList.Count);
            if (index >= m_GroupList.Count || Master.mTradeGroup.Get(m_GroupList[index]) is not { } group)
                continue;
            one.Category(group.category);
            // Built from the slot, not from the data, so a reused row asks under the same keys
            // again. Slot 3, column 1 gives 13, hence 10013 for the banner and 20013 for the icon.
            int key = slot * NODE_GROUP_COUNT + column;
            LoadAddressableTradeThumb(m_SvrAssetMgr, one.m_Banner, group.group_id, $"{10000 + key}");
            LoadAddressableItemIcon(m_SvrAssetMgr, one.m_Icon, group.src_item_id, $"{20000 + key}");
            one.m_ItemNum.SetScaledText(Util.CammaText(User.HaveItemNum(group.src_item_id)));
            one.SetIconSize(group.group_icon_size);
            var now = Util.JapaneseDate();
            // An end date takes precedence over a weekly or monthly reset, so the reset text
            // appears only on open-ended groups.
            if (group.end_date is { } end)
            {
                // The list held only open groups when it was built, but a group can end while it
                // is on screen; a later update of its row then closes the counter.
                if (end < now)
                    one.LimitOver();
                else if (Date.IsSameDay(end, now))
                    one.LimitToday(end);
                else
                    one.LimitDate(end);
            }
            else if (group.limit_reset_type == TradeResetType.WEEK)
                one.WeekReset();
            else if (group.limit_reset_type == TradeResetType.MONTH)
                one.MonthReset();
            else
                one.NoLimit();
            // An event id below 1 means no event, so the mark is hidden. Otherwise it shows only
            // while a schedule of that event is open.
            if (group.event_id < 1)
                one.Constant();
            else
                one.ActiveEvent(events.Exists(schedule => schedule.event_id == group.event_id));
            int id = group.group_id;
            // Both values are set together for MainStep, which starts SelectStep on its next pass.
            one.m_Button.SetOnClick(() => (m_MainExec, m_TempSelectGroup) = (MainExec.SELECT, id));
        }
    }

    /// <summary>A row of the group list: four counters.</summary>
    public sealed class TradeGroupNode(Node row)
    {
        public List<One> m_Node { get; } =
        [.. Enumerable.Range(1, NODE_GROUP_COUNT).Select(i => new One(row.Get($"Node_PtBana_{i}")))];

        public void ResetAnime()
        {
            foreach (var one in m_Node)
                one.m_EventAnim.Play("Loop");
        }

        /// <summary>One counter of a row.</summary>
        public sealed class One
        {
            public Node m_Obj { get; }
            public QRWCommonButton m_Button { get; }
            public List<Text> m_Category { get; }
            public RawImage m_Banner { get; }
            public RawImage m_Icon { get; }
            public Vector2 m_DefaultIconSize { get; }
            public Text m_ItemNum { get; }
            public Text m_LimitDate { get; }
            public Node m_ClosedObj { get; }
            public Node m_TodayObj { get; }
            public Node m_EventObj { get; }
            public Animator m_EventAnim { get; }
            public Node m_FewObj { get; }

            public One(Node node)
            {
                m_Obj = node;
                m_Button = node.Get<QRWCommonButton>("label_045_normal");
                m_Category = [.. Enumerable.Range(1, 5).Select(i => node.Get<Text>($"txt_Title/{i}"))];
                m_Banner = node.Get<RawImage>("logo");
                m_Icon = node.Get<RawImage>("point_icon");
                // Read before SetIconSize can change the node, since this is the size that it
                // falls back to.
                m_DefaultIconSize = m_Icon.Node.Size;
                m_ItemNum = node.Get<Text>("txt_ItemNum");
                m_LimitDate = node.Get<Text>("LimitDate/txt_date");
                m_ClosedObj = node.Get("LimitDate/txt_closed");
                m_TodayObj = node.Get("LimitDate/txt_today");
                m_EventObj = node.Get("icon_000_kaisai");
                m_EventAnim = m_EventObj.Get<Animator>();
                m_EventAnim.Play("Loop");
                m_FewObj = node.Get("icon_000_syuryo");
            }

            public void Category(string text) => m_Category.ForEach(label => label.Value = text);

            /// <summary>
            /// A size of 0 or less restores the default, which matters when the row showed a group
            /// with a size of its own before.
            /// </summary>
            public void SetIconSize(float size) => m_Icon.Node.Size = size > 0 ? new(size, size) : m_DefaultIconSize;

            public void Constant() => m_EventObj.SetActive(false);

            public void ActiveEvent(bool isActive) => m_EventObj.SetActive(isActive);

            /// <summary>
            /// Locks the button and shows the closed mark in place of a deadline.
            /// </summary>
            public void LimitOver() => Show(false, null, closed: true);

            public void LimitToday(Date date) =>
                Show(true, string.Format(STR_TABLE.TRADE_FMT_UNTIL_TODAY, date.Hour, date.Minute), few: true);

            public void LimitDate(Date date) =>
                Show(true, string.Format(STR_TABLE.TRADE_FMT_UNTIL_DAY, date.Month, date.Day, date.Hour, date.Minute));

            public void WeekReset() => Show(true, STR_TABLE.TRADE_WEEKEND_RESET);

            public void MonthReset() => Show(true, STR_TABLE.TRADE_RESET_MONTH);

            public void NoLimit() => Show(true, STR_TABLE.SYS_TXT_KIGENNASHI);

            /// <summary>
            /// Sets the button and all the marks on each call, so nothing from the row's previous
            /// group remains. A null deadline hides the date and leaves its old text untouched.
            /// </summary>
            void Show(bool interactable, string? deadline, bool closed = false, bool few = false)
            {
                m_Button.interactable = interactable;
                m_LimitDate.Node.SetActive(deadline is not null);
                if (deadline is not null)
                    m_LimitDate.Value = deadline;
                m_ClosedObj.SetActive(closed);
                m_FewObj.SetActive(few);
                // Stays hidden in every case; a group that ends today is marked by the date text
                // and m_FewObj instead.
                m_TodayObj.SetActive(false);
            }
        }
    }
}
