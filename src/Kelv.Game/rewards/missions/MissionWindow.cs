/*
 * Runs the mission window as a coroutine: it fetches the missions, sorts them into tabs, shows one
 * tab in a scroll list and carries out what the player asks for. Button handlers do little but
 * write a request to m_MainExec, and the loop in MainStep picks it up, handles it and resets it.
 * PickMissionList has to come before UpdataListContents, because the first fills the tab lists,
 * counts and buttons that the second and MissionListTab read. ServerTime is stamped with each
 * successful pick, and deadlines are measured from it.
 */
using MISSION_STATE = KelvApp.DBConnect.MISSION_STATE;
using MISSION_TYPE = KelvApp.DBConnect.MISSION_TYPE;

namespace KelvApp;

/// <summary>The missions in tabs, with their progress and first reward. Rewards are taken here, one or all at once.</summary>
public sealed partial class MissionWindow : OverlayScreen
{
    /// <summary>
    /// The values index MissionLists, Achieved, NewCount and the tab buttons, so they must run from
    /// 0 without gaps. BEGINNER comes last so that the bar of four can drop it without shifting the
    /// others, and NUM is the count that sizes the arrays.
    /// </summary>
    public enum TabID
    {
        DAILY = 0,
        MAIN = 1,
        CHARA = 2,
        LIMITED = 3,
        BEGINNER = 4,
        NUM = 5,
    }

    /// <summary>
    /// The requests a button can leave for MainStep. The tab entries must follow each other in
    /// TabID's order, because OnTab adds the index to TAB_TOP and MainStep subtracts it again:
    /// CHARA is 2, becomes 2 + 2 = 4, CHARA_TAB, and returns to 2.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        DAILY_TAB = 2,
        MAIN_TAB = 3,
        CHARA_TAB = 4,
        LIMITED_TAB = 5,
        BEGINNER_TAB = 6,
        ALL_RECIEVE = 7,
        SINGLE_RECIEVE = 8,
        JUMP_ORDER = 9,
        RECEIVED_ERROR = 10,
        EXPIRED_ERROR = 11,
        ALL_RECIEVE_ERROR = 12,
        LIMITED_ERROR = 13,
        DEBUG_CONDITION = 14,
        TAB_TOP = DAILY_TAB,
    }

    /// <summary>One mission of the list, from the server's record and its master row.</summary>
    public sealed class MissionData(DBConnect.Mission mission, MMission.One? row)
    {
        public MISSION_TYPE Type { get; } = mission.type;
        public int MissionID { get; } = mission.miid;
        public int Progress { get; } = mission.prg;
        public MISSION_STATE State { get; set; } = mission.stat;
        /// <summary>
        /// Seconds left at the moment the server answered. It does not count down;
        /// IsRecieveLimitTime compares it with the time gone since ServerTime.
        /// </summary>
        public int RemainingTime { get; } = mission.rest;
        /// <summary>
        /// Worked out once from the state received, so setting State later does not move the
        /// mission in the order. ACHIEVED has no case of its own in PriorityOf and gets 0 from the
        /// default, which puts it first.
        /// </summary>
        public int SortPriority { get; } = PriorityOf(mission.stat);
        /// <summary>
        /// Without a master row this is 0, which sorts ahead of positive table orders within the
        /// same state.
        /// </summary>
        public int SortID { get; } = row?.sort_id ?? 0;
        public Date? EventEndDate { get; } = row?.event_end_date;
        public MMission.One? Row { get; } = row;

        /// <summary>Waiting rewards first, then open missions, taken ones, missed ones and expired ones.</summary>
        public static int PriorityOf(MISSION_STATE state) =>
            state switch
            {
                MISSION_STATE.UNACHIEVED => 1,
                MISSION_STATE.RECEIVED_REWARD => 2,
                MISSION_STATE.UNRECEIVED_REWARD => 3,
                MISSION_STATE.UNACHIEVED_EXPIRED => 4,
                _ => 0,
            };
    }

    const int NODE_NUM = 10;
    const int MainStory13000 = 13000;

    static UserData User => UserData.Get();
    static MasterData Master => MasterData.Get();

    readonly SvrAssetManager SvrAssetMgr = new();
    /// <summary>
    /// A single slot and not a queue: a second click before MainStep reads it replaces the first.
    /// </summary>
    MainExec m_MainExec;
    /// <summary>
    /// True while MainStep carries out a request, so that OnTab ignores clicks and the lit tab
    /// cannot drift from the list shown.
    /// </summary>
    bool bHoldTab;
    /// <summary>
    /// Asks MainStep to fetch the missions again and redraw the focused tab once the current
    /// request is done.
    /// </summary>
    bool bUpdateList;
    /// <summary>
    /// Tells UpdateResizeList whether the scroll view has been initialised, after which it is
    /// resized instead.
    /// </summary>
    bool isListMade;
    long ServerTime;
    int? SendItemIndex;

    /// <summary>The rewards waiting, handed in by the home screen and read back by it.</summary>
    public int MissionCount { get; set; }

    /// <summary>A reward went to the present box, so the home screen refreshes it.</summary>
    public bool m_UpdatePresentBox { get; private set; }

    public TabID FocusTabID { get; private set; } = TabID.DAILY;

    /// <summary>
    /// One list per tab, indexed by TabID. The lists are made once, then cleared and refilled by
    /// SortIntoTabs.
    /// </summary>
    readonly List<MissionData>[] MissionLists =
    [
        .. Enumerable.Range(0, (int)TabID.NUM).Select(_ => new List<MissionData>()),
    ];
    int[] Achieved = new int[(int)TabID.NUM];
    int[] NewCount = new int[(int)TabID.NUM];
    /// <summary>
    /// The sorted copy of the focused tab's missions, whose count the scroll view is given.
    /// Refilling MissionLists leaves it unchanged until UpdataListContents runs.
    /// </summary>
    List<MissionData> MissionItems = [];
    readonly Dictionary<int, NodeMission> Nodes = [];
    readonly MissionListTab listTab = new();

    /// <summary>
    /// This and the lookups below follow the node names set in the template, so the two must change
    /// together.
    /// </summary>
    Node ListPanel => Get("UICanvas/MissionTop3");
    Node Window => ListPanel.Get("window_001");
    Animator FadeAnimator => ListPanel.Get<Animator>();
    Node ScrollObj => Window.Get("ScrollV/ScrollV");
    QRWScrollView ScrollView => ScrollObj.Get<QRWScrollView>("Scroll");
    Text MissionNum => Window.Get<Text>("txt_MissionNum");
    Text MissionMax => Window.Get<Text>("txt_MissionMaxNum");
    Node NoMissionTxt => Window.Get("txt_noMission");
    QRWCommonButton AllButton => Window.Get<QRWCommonButton>("moveButton/Btn_All/button_036_normal");

    /// <summary>
    /// Hands out the live list, not a copy: its contents change with the next pick. NUM is not a
    /// valid argument and would run past the array.
    /// </summary>
    public IReadOnlyList<MissionData> TabList(TabID tab) => MissionLists[(int)tab];

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool isActive) { }

    public override void Release()
    {
        base.Release();
        SvrAssetMgr.Release();
    }

    public override IEnumerator Drive() => MainStep();

    /// <summary>
    /// The blur starts switched off, since it is meant for the time a dialog covers the list.
    /// </summary>
    protected override void OnOverlayCreate()
    {
        UICameraBlur.Enabled = false;
        StoryIcon = Resources.Load<Texture>(StoryIconPicture);
    }

    /// <summary>The picture of a story reward, which the window carries instead of loading.</summary>
    Texture StoryIcon;

    /// <summary>Blurs the list behind the window's own dialogs.</summary>
    BlurEffect UICameraBlur => m_UICamera.Get<BlurEffect>();

    /// <summary>
    /// The order of the opening matters. The focus is chosen before the pick, which may put it back
    /// to DAILY if the bar lacks that tab, and the list is drawn and the tab lit after it, when the
    /// lists and buttons exist.
    /// </summary>
    IEnumerator MainStep()
    {
        InitMain();
        ChooseFocusTab();
        Get<Camera>("Camera/DLGCamera").Depth = Util.LargestCameraDepth();
        allRewardWindow = new(Get("DLGCanvas/AllGet_Reward1/window_001"));
        yield return PickMissionList(null);
        UpdataListContents(FocusTabID);
        listTab.Select(FocusTabID);
        if (Root.Get().IsFade())
            yield return FadeIn();
        yield return null;
        if (JumpData.BannerMission())
            User.mMyPageBannerMove.Init();
        else
            PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(FadeAnimator, "In");
        if (User.m_TutorialStep == Tutorial.Step.MISSION)
            yield return Tutorial_NavigationMission();
        bUpdateList = false;

        while (true)
        {
            // There are two ways out. A footer jump leaves at once, without the closing animation;
            // closing by the button or through ProcCommon waits for "Out" first.
            if (ProcCommon() || m_MainExec == MainExec.CLOSE || JumpData.MissionFooterMenu() != 0)
            {
                if (m_MainExec == MainExec.CLOSE)
                    PlaySe(Sound.Se.CANCEL);
                if (JumpData.MissionFooterMenu() != 0)
                    yield break;
                yield return UIHelper.WaitAnimation(FadeAnimator, "Out");
                yield break;
            }
            if (m_MainExec == MainExec.NONE)
            {
                yield return null;
                continue;
            }
            // Tabs are held from here until the request is finished, which may take many frames
            // while a dialog or a connection runs.
            bHoldTab = true;
            var request = m_MainExec;
            switch (request)
            {
                case >= MainExec.DAILY_TAB and <= MainExec.BEGINNER_TAB:
                    PlaySe(Sound.Se.TAB);
                    // The lit tab was already changed in OnTab, so the list alone is left to do.
                    // LIMITED_TAB gives 5 - 2 = 3, which is LIMITED.
                    UpdataListContents((TabID)(request - MainExec.TAB_TOP));
                    break;
                case MainExec.ALL_RECIEVE:
                    yield return AllRecive();
                    break;
                case MainExec.SINGLE_RECIEVE:
                    yield return SingleReceive();
                    break;
                case MainExec.JUMP_ORDER:
                    yield return JumpOrder();
                    break;
                case MainExec.RECEIVED_ERROR:
                    yield return Recived();
                    break;
                case MainExec.EXPIRED_ERROR:
                    yield return Expired();
                    break;
                case MainExec.ALL_RECIEVE_ERROR:
                    yield return NoAllRecive();
                    break;
                case MainExec.LIMITED_ERROR:
                    yield return NoLimitedTab();
                    break;
            }
            // Runs after the switch so that any handler can ask for fresh data by setting the
            // flag. It is cleared before the fetch, and the player stays on the same tab if the
            // new bar still has it.
            if (bUpdateList)
            {
                bUpdateList = false;
                yield return PickMissionList(null);
                UpdataListContents(FocusTabID);
            }
            (bHoldTab, m_MainExec) = (false, MainExec.NONE);
            yield return null;
        }
    }

    void InitMain()
    {
        m_MainExec = MainExec.NONE;
        m_Common?.InitSelect();
        JumpData.ResetMission();
        Window
            .Get<QRWCommonButton>("moveButton/Btn_Cancel/button_038_normal")
            .SetOnClick(() => m_MainExec = MainExec.CLOSE);
        AllButton.SetOnClick(() => m_MainExec = MainExec.ALL_RECIEVE);
        // PickMissionList disables this button when no reward waits. A press then still gets an
        // answer, through the error request.
        AllButton.SetOnDisableClick(() => m_MainExec = MainExec.ALL_RECIEVE_ERROR);
    }

    /// <summary>The tab of the last mission jump, or the one a banner names; DAILY otherwise.</summary>
    void ChooseFocusTab()
    {
        FocusTabID = TabID.DAILY;
        // A value of 0 or more is a remembered tab. Writing -1 back uses it up, so the next
        // opening does not return to it.
        if (JumpData.FocusTabID() >= 0)
        {
            FocusTabID = (TabID)JumpData.FocusTabID();
            JumpData.FocusTabID(-1);
        }
        var jump = JumpData.Get();
        // A banner wins over the remembered tab. Its text counts from 1, so "4" means LIMITED (3),
        // while "0" or text that is no number gives DAILY. A number that is too high passes here
        // and is caught in PickMissionList.
        if (jump.banner_jump_param > 0)
        {
            FocusTabID =
                int.TryParse(jump.banner_jump_param_str, out int banner) && banner >= 1
                    ? (TabID)(banner - 1)
                    : TabID.DAILY;
            JumpData.bannerParamInit();
        }
    }

    /// <summary>Fetches the missions, or takes those of a reply, and sorts them into the tabs.</summary>
    public IEnumerator PickMissionList(List<DBConnect.Mission>? given)
    {
        var list = given;
        if (list is null)
        {
            yield return DBConnect.Get().PickMissionList(MISSION_TYPE.ALL);
            var db = DBConnect.Get();
            // A failed fetch shows the error and stops before anything is changed, so lists,
            // badges and ServerTime keep their former values.
            if (!db.IsCompleted)
            {
                yield return ConnectErrorDialogStep(db);
                yield break;
            }
            list = [];
            DBConnect.GetMissionListReceive(db.m_ResponseJson, list);
        }
        SortIntoTabs(list);
        // The beginner tab exists just as long as the server sends a beginner mission. InitTab
        // rebuilds the Buttons list, so the click handlers are attached after it on each pick.
        listTab.InitTab(Window, MissionLists[(int)TabID.BEGINNER].Count > 0);
        foreach (var (index, button) in listTab.Buttons.Index())
            button.SetOnClick(() => OnTab(index));
        // A remembered or banner focus that the shown bar lacks would name no tab button: show DAILY instead.
        if ((int)FocusTabID >= listTab.Buttons.Count || FocusTabID < TabID.DAILY)
            FocusTabID = TabID.DAILY;
        bool anyWaiting = false;
        foreach (var (index, badge) in listTab.Badges.Index())
        {
            // Badges stand in TabID's order, so the badge's index also finds its count.
            bool on = index < (int)TabID.NUM && NewCount[index] > 0;
            badge.SetActive(on);
            anyWaiting |= on;
        }
        AllButton.SetDisable(!anyWaiting);
        // Stamped together with the list, because the remaining times in it count from this
        // moment.
        ServerTime = Util.SvrDate().GetUnixTime();
    }

    /// <summary>
    /// Refills the tab lists and counts without touching the screen. Achieved counts cleared
    /// missions whether or not the reward was taken, NewCount just those still waiting: one
    /// ACHIEVED, one RECEIVED_REWARD and one UNACHIEVED make 2 achieved of 3, with 1 waiting.
    /// </summary>
    internal void SortIntoTabs(List<DBConnect.Mission> list)
    {
        foreach (var tab in MissionLists)
            tab.Clear();
        (Achieved, NewCount) = (new int[(int)TabID.NUM], new int[(int)TabID.NUM]);
        foreach (var mission in list)
        {
            int tab = (int)TabOf(mission.type);
            MissionLists[tab].Add(new MissionData(mission, Master.mMission.Get(mission.miid)));
            if (mission.stat is MISSION_STATE.ACHIEVED or MISSION_STATE.RECEIVED_REWARD)
                Achieved[tab]++;
            if (mission.stat == MISSION_STATE.ACHIEVED)
                NewCount[tab]++;
        }
    }

    /// <summary>
    /// A type without a case lands in DAILY, so its missions still show up somewhere.
    /// </summary>
    public static TabID TabOf(MISSION_TYPE type) =>
        type switch
        {
            MISSION_TYPE.LIMITED => TabID.LIMITED,
            MISSION_TYPE.BEGINNER => TabID.BEGINNER,
            MISSION_TYPE.MAIN => TabID.MAIN,
            MISSION_TYPE.CHARA => TabID.CHARA,
            _ => TabID.DAILY,
        };

    /// <summary>The event tab stays shut until the harbour story has been read, on servers older than 1.13.</summary>
    public static bool IsDisableLimitedTAB => !User.IsReadStory((int)StoryType.MAIN, MainStory13000);

    /// <summary>
    /// Both conditions must hold: from Version_1_13_00 on, the tab opens even if the story is
    /// unread.
    /// </summary>
    static bool IsLimitedLocked => IsDisableLimitedTAB && ConstData.ServerVersion < ConstData.Version_1_13_00;

    void OnTab(int index)
    {
        if (bHoldTab)
            return;
        m_MainExec = MainExec.TAB_TOP + index;
        // The locked tab replaces the request and returns before Select, so the former tab stays
        // lit and its list stays in view while the message is shown.
        if (index == (int)TabID.LIMITED && IsLimitedLocked)
        {
            m_MainExec = MainExec.LIMITED_ERROR;
            return;
        }
        listTab.Select((TabID)index);
    }

    /// <summary>
    /// Draws the tab's list from what SortIntoTabs left, without fetching. It does not light the
    /// tab, which is the work of listTab.Select.
    /// </summary>
    public void UpdataListContents(TabID tab)
    {
        FocusTabID = tab;
        SendItemIndex = null;
        if (tab is >= TabID.DAILY and < TabID.NUM)
            UpdateResizeList(MissionLists[(int)tab], Achieved[(int)tab]);
    }

    /// <summary>The order of the list: by state, by the table's order, by end date, by id; ties keep the reply's order.</summary>
    public static List<MissionData> Sorted(IEnumerable<MissionData> list)
    {
        // A stable insertion by hand: the framework's ordering by the later keys is compiled as the window first opens.
        List<MissionData> sorted = [];
        foreach (var mission in list)
        {
            // Starts at the end and steps back past missions that rank later. Stopping at equality
            // keeps ties in reply order: priorities 1, 0, 1 become 0, 1, 1, with the two ones
            // still in the order they came.
            int at = sorted.Count;
            while (at > 0 && Compare(sorted[at - 1], mission) > 0)
                at--;
            sorted.Insert(at, mission);
        }
        return sorted;
    }

    static int Compare(MissionData a, MissionData b)
    {
        int by = a.SortPriority.CompareTo(b.SortPriority);
        if (by == 0)
            by = a.SortID.CompareTo(b.SortID);
        // A missing end date counts as 0, so such missions come before those with a date when
        // state and table order are equal.
        if (by == 0)
            by = (a.EventEndDate?.GetUnixTime() ?? 0).CompareTo(b.EventEndDate?.GetUnixTime() ?? 0);
        return by != 0 ? by : a.MissionID.CompareTo(b.MissionID);
    }

    void UpdateResizeList(List<MissionData> list, int achieved)
    {
        // MissionItems must be replaced before the scroll view is told the new count, so that rows
        // drawn from then on read the new list.
        MissionItems = Sorted(list);
        if (!isListMade)
        {
            ScrollView.Initialize(
                ScrollObj,
                MissionItems.Count,
                OnNodeUpdate,
                OnInitialize,
                OnNodeInitialize,
                0,
                NODE_NUM
            );
        }
        else
            ScrollView.resize(MissionItems.Count, OnNodeUpdate, NODE_NUM, 0);
        isListMade = true;
        MissionNum.Value = achieved.ToString();
        MissionMax.Value = list.Count.ToString();
        NoMissionTxt.SetActive(list.Count == 0);
    }

    void OnInitialize(int count) => Nodes.Clear();

    /// <summary>
    /// Keeps a wrapper for each slot of the scroll view; the key is the slot, not the mission's
    /// position in the list.
    /// </summary>
    void OnNodeInitialize(int slot, Node node) => Nodes[slot] = new NodeMission(node);

    /// <summary>Whole days, hours and minutes left, as the list shows them; empty below a minute.</summary>
    public static string DeadlineText(int rest)
    {
        // Whole divisions split the seconds: 93784 gives 1 day, 26 - 24 = 2 hours and 1563 - 1560
        // = 3 minutes, and the last 4 seconds are dropped. Parts that are zero or negative are
        // left out, so a negative rest gives an empty text.
        int days = rest / 86400;
        int hours = rest / 3600 - days * 24;
        int minutes = rest / 60 - rest / 3600 * 60;
        string text = "";
        if (days >= 1)
            text += string.Format(STR_TABLE.SYS_FMT_DAY, days);
        if (hours > 0)
            text += string.Format(STR_TABLE.SYS_FMT_HOUR, hours);
        if (minutes > 0)
            text += string.Format(STR_TABLE.SYS_FMT_MINUTE, minutes);
        return text.Length == 0 ? "" : STR_TABLE.SYS_TXT_ATO + text;
    }

    /// <summary>The deadline of a daily or event mission has passed since the list was fetched.</summary>
    public bool IsRecieveLimitTime(MissionData? mission)
    {
        if (mission is null || mission.Type is not (MISSION_TYPE.DAILY or MISSION_TYPE.LIMITED))
            return false;
        // Compares the seconds left at the fetch with the seconds gone since. With 600 left, the
        // mission still counts as open after 600 seconds and as passed after 601.
        return mission.RemainingTime < Util.SvrDate().GetUnixTime() - ServerTime;
    }

    IEnumerator NoLimitedTab()
    {
        PlaySe(Sound.Se.CANCEL);
        yield return NormalDialogStep(STR_TABLE.MISN_HEADING_LOCK, STR_TABLE.MISN_CONTENT_ERROR1);
    }

    /// <summary>The first mission lesson: a spotlight on the beginner tab, then the page on kinds of mission.</summary>
    IEnumerator Tutorial_NavigationMission()
    {
        // The bar of four tabs has no beginner tab to point at.
        if (listTab.Buttons.Count <= (int)TabID.BEGINNER)
            yield break;
        var tab = listTab.Buttons[(int)TabID.BEGINNER];
        // The copy stands in for the real tab and takes the press, so OnTab is not involved. The
        // original is made transparent instead of inactive and gets its alpha back after the copy
        // is destroyed.
        var copy = tab.Node.Clone(tab.Node.Parent!);
        bool pushed = false;
        var copyButton = copy.Get<QRWCommonButton>();
        copyButton.SetOnClick(() => pushed = true);
        CreateNavigation(copy);
        SetNavigationArrowAt(copy);
        var hidden = tab.Node.GetOrAdd<CanvasGroup>();
        hidden.Alpha = 0;
        yield return AppExitDialogWaitWhileStep(() => !pushed);
        // Stops further presses during the short pause. The navigation is then released before the
        // copy it points at is destroyed.
        copyButton.interactable = false;
        yield return Wait.Seconds(0.2f);
        ReleaseNavigation();
        copy.Destroy();
        hidden.Alpha = 1;
        PlaySe(Sound.Se.TAB);
        // Lights the tab and draws its list directly, because MainStep's loop has not started yet
        // and would not pick up a request.
        listTab.Select(TabID.BEGINNER);
        UpdataListContents(TabID.BEGINNER);
        yield return Wait.Seconds(0.5f);
        yield return HowToPlayStep(Tutorial.HowTo.MISSION_2);
        yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)User.CheckTutorialNext());
        User.TutorialNext();
        // Drops any request left by a click during the lesson, so that the loop starts with
        // nothing to do.
        m_MainExec = MainExec.NONE;
    }

    /// <summary>The tab buttons of whichever bar is shown, five with the beginner tab and four without.</summary>
    sealed class MissionListTab
    {
        /// <summary>
        /// The place in the array is the TabID. The part before the slash names the holder, the
        /// rest the button, and both must match what TabBar builds.
        /// </summary>
        static readonly string[] Five =
        [
            "Main_btn/tab_002_active",
            "Main_btn_2/tab_003_inactive",
            "Chara_btn/tab_003_inactive",
            "Card_btn/tab_003_inactive",
            "Extra_btn/tab_004_inactive",
        ];

        /// <summary>
        /// The event tab is again at index 3, but its holder here is Extra_btn.
        /// </summary>
        static readonly string[] Four =
        [
            "Main_btn/tab_002_active",
            "Main_btn_2/tab_003_inactive",
            "Chara_btn/tab_003_inactive",
            "Extra_btn/tab_004_inactive",
        ];

        /// <summary>The bar of five tabs, with the beginner tab, and the bar of four without it.</summary>
        Node? Tab05,
            Tab04;
        public List<QRWCommonButton> Buttons { get; } = [];
        public List<Node> Badges { get; } = [];

        /// <summary>
        /// Runs at each pick, since the beginner missions may come or go between two fetches. The
        /// bars are looked up once and kept, while the two lists are emptied and refilled from the
        /// bar now shown.
        /// </summary>
        public void InitTab(Node window, bool withBeginner)
        {
            Buttons.Clear();
            Badges.Clear();
            Tab05 ??= window.Get("moveButton/tab_1");
            Tab04 ??= window.Get("moveButton/tab_2");
            Tab05.SetActive(withBeginner);
            Tab04.SetActive(!withBeginner);
            var bar = withBeginner ? Tab05 : Tab04;
            foreach (string path in withBeginner ? Five : Four)
            {
                Buttons.Add(bar.Get<QRWCommonButton>(path));
                // The badge is a sibling of the button, so the path is cut at the slash:
                // "Card_btn/tab_003_inactive" leads to "Card_btn/icon_001_new".
                Badges.Add(bar.Get(path[..path.IndexOf('/')] + "/icon_001_new"));
            }
        }

        /// <summary>The chosen tab is the disabled one, which shows it lit.</summary>
        public void Select(TabID tab)
        {
            // Touches the buttons of the bar in use. A tab that this bar lacks matches no index,
            // so none would be lit.
            foreach (var (index, button) in Buttons.Index())
                button.SetActive(index != (int)tab);
        }
    }
}
