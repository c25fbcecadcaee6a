/*
 * Loads the list behind one friend tab, sorts it and shows it on that tab's sheet, and holds the
 * dialog that picks the sort key. UpdateListContents is a coroutine: it turns the requested step
 * into a tab, waits for the server's reply and passes the parsed list to UpdateResizeList. That
 * method sets the shared FocusTabID, FriendFilterID and FriendItems before it touches the scroll
 * view, whose row callbacks read them. UpdateState then paints counts and marks from the same
 * fields, and the finished sheet is shown last. The search tab gets its players through
 * PickRecommendedSearch instead.
 */
namespace KelvApp;

// The four tabs, their lists from the server and the order they are shown in.
public sealed partial class FriendWindow
{
    /// <summary>One tab's sheet.</summary>
    sealed class FriendListTab
    {
        public readonly Node ListObject;
        public readonly Animator FadeAnimator;
        public readonly Node ScrollObj;
        public readonly QRWScrollView ScrollView;
        /// <summary>
        /// Indexed by the baseID of the pooled node, not by the player's place in FriendItems.
        /// </summary>
        public readonly List<NodeFriendList> Nodes = [];
        public readonly Text FriendNum;
        public readonly Node NoFriend;
        public readonly List<Text> FilterName;
        public readonly List<QRWCommonButton> Buttons;
        public readonly List<Node> NewObjs;
        public readonly Node StoLObj,
            LtoSObj;
        public readonly QRWCommonButton StoLButton,
            LtoSButton;
        public readonly QRWCommonButton FilterButton;
        /// <summary>
        /// False until the scroll view has been initialised once; after that UpdateResizeList only
        /// resizes it, so the pooled rows are kept.
        /// </summary>
        public bool IsScrollMade;

        public FriendListTab(Node panel, TabID tab)
        {
            ListObject = panel;
            FadeAnimator = panel.Get<Animator>();
            ScrollObj = panel.Get("ScrollV/ScrollV");
            ScrollView = ScrollObj.Get<QRWScrollView>("Scroll");
            FriendNum = panel.Get<Text>("txt_FriendNum");
            NoFriend = panel.Get("txt_noFriend");
            FilterButton = panel.Get<QRWCommonButton>("Btn_Filter/button_005_normal");
            // The button can hold several labels of this name, so all are collected and
            // UpdateResizeList writes the sort name to each.
            FilterName = [.. FilterButton.Node.AllBelow<Text>().Where(text => text.Node.Name == "txt_Filter")];
            // Each sheet carries its own copy of the tab strip. Buttons and NewObjs follow the
            // order of Tabs, which must match the numbers of TabID because both are indexed by it.
            Buttons = [.. Tabs.Select((t, index) => panel.Get<QRWCommonButton>($"{t.Path}/{TabButtonNames[index]}"))];
            NewObjs = [.. Tabs.Select(t => panel.Get($"{t.Path}/icon_001_new"))];
            (StoLObj, LtoSObj) = (panel.Get("Btn_StoL"), panel.Get("Btn_LtoS"));
            StoLButton = StoLObj.Get<QRWCommonButton>("button_004_normal");
            LtoSButton = LtoSObj.Get<QRWCommonButton>("button_003_normal");

            FriendNum.Value = "";
            if (tab == TabID.SEARCH)
                NoFriend.Get<Text>().Value = Master.mUtility.impossible_recommend_friend;
            // The button of the sheet's own tab is switched off, as that tab is the one being
            // looked at.
            Buttons[(int)tab].SetActive(false);
            NewObjs.ForEach(mark => mark.SetActive(false));
            LtoSObj.SetActive(false);
            // A sheet starts hidden and without marks; UpdateListContents reveals it once its
            // contents are ready.
            panel.SetActive(false);
        }
    }

    IEnumerator UpdataListContents(MainExec exec)
    {
        // Steps 2 to 5 map to tabs 0 to 3, so step 4 opens tab 2. A step outside that range falls
        // back to the friend tab.
        var tab = (int)exec - 2 is >= 0 and <= 3 and var chosen ? (TabID)chosen : TabID.FRIEND;
        if (tab != TabID.FRIEND)
            BuildLaterTabs();
        // The index points into FriendItems, which is about to be replaced, so an old selection
        // would name another player.
        SendFriendIndex = null;
        int newFriends = 0;
        var db = DBConnect.Get();
        if (tab == TabID.SEARCH)
        {
            (bAscendingOrder, FriendFilterID) = (false, FILTER_ID.RANK);
            // Set before the search runs, because the row callbacks find their sheet through
            // FocusTabID.
            FocusTabID = tab;
            yield return PickRecommendedSearch();
        }
        else
        {
            var list = new List<DBConnect.FriendData>();
            var (request, key) = tab switch
            {
                TabID.FRIEND => (db.PickFriendList(), FILTER_ID.LAST_LOGIN),
                TabID.PENDING => (db.PickOrderingFriendList(), FILTER_ID.SEND_TIME),
                _ => (db.PickOrderedFriendList(), FILTER_ID.RECEIVE_TIME),
            };
            // The reply is parsed into the list created above, so the sorting below has to wait
            // for this yield.
            yield return Fetch(request, json =>
            {
                switch (tab)
                {
                    case TabID.FRIEND:
                        // Only this reply sets newFriends. Loading another tab leaves it at 0,
                        // which clears the friend mark and the stored count further down.
                        newFriends = DBConnect.GetFriendListReceive(json, list);
                        // This is the window's own number, not the label of the same name on a
                        // sheet. The other tabs keep showing the count from the last friend reply.
                        FriendNum = list.Count;
                        break;
                    case TabID.PENDING:
                        DBConnect.GetOrderingFriendListReceive(json, list);
                        break;
                    default:
                        DBConnect.GetOrderedFriendListReceive(json, list);
                        break;
                }
            });
            // Must come before UpdateResizeList, which sorts by this flag.
            bAscendingOrder = true;
            UpdateResizeList(tab, list, key);
        }

        arbNewIcon[(int)TabID.FRIEND] = newFriends > 0;
        User.newFriendCount = newFriends;
        if (tab == TabID.UNAPPROVED)
        {
            // Opening the received requests counts as seeing them. The mark is cleared before
            // UpdateState, which copies arbNewIcon to the sheet.
            arbNewIcon[(int)TabID.UNAPPROVED] = false;
            User.newFriendOrder = 0;
        }
        UpdateState(tab);

        // Entries can still be null for tabs not built yet. Hiding every sheet first means just
        // one is visible afterwards.
        foreach (var other in ListTab)
            other?.ListObject.SetActive(false);
        var panel = ListTab[(int)tab]!;
        // Exactly one of the two order buttons shows, depending on the current direction.
        panel.StoLObj.SetActive(bAscendingOrder);
        panel.LtoSObj.SetActive(!bAscendingOrder);
        panel.ListObject.SetActive(true);
        panel.FadeAnimator.Play("Appear");
    }

    void UpdateResizeList(TabID tab, List<DBConnect.FriendData> list, FILTER_ID key)
    {
        // Taken once per list, so the ages on all its rows are measured from the same moment.
        ServerTime = Util.SvrDate();
        (FocusTabID, FriendFilterID) = (tab, key);
        FriendItems = SortedFriends(list, key, bAscendingOrder);

        var panel = ListTab[(int)tab]!;
        panel.FilterName.ForEach(label => label.Value = FriendFilterWindow.SortName(key));
        if (tab == TabID.UNAPPROVED)
            UnapprovedNum.Value = $"{FriendItems.Count}";
        else if (tab == TabID.PENDING)
            PendingNum.Value = $"{FriendItems.Count}";
        // The first visit to a tab creates its rows through OnInitialize and OnNodeInitialize;
        // later visits keep them and change the item count.
        if (panel.IsScrollMade)
            panel.ScrollView.resize(FriendItems.Count, OnNodeUpdate, NODE_NUM, 0);
        else
        {
            panel.ScrollView.Initialize(
                panel.ScrollObj,
                FriendItems.Count,
                OnNodeUpdate,
                OnInitialize,
                OnNodeInitialize,
                0,
                NODE_NUM
            );
        }
        panel.IsScrollMade = true;
    }

    /// <summary>
    /// Orders by the key, then by name; descending reverses the whole, names too. The times of requests are newest
    /// first when "ascending", as players expect of them.
    /// </summary>
    public static List<DBConnect.FriendData> SortedFriends(
        IEnumerable<DBConnect.FriendData> list,
        FILTER_ID key,
        bool isAscending
    )
    {
        // The default arm covers both request times and sorts cusdt from largest to smallest, so a
        // descending request, once reversed, puts the oldest first.
        var ordered = key switch
        {
            FILTER_ID.LAST_LOGIN => list.OrderBy(friend => friend.dt),
            FILTER_ID.RANK => list.OrderBy(friend => friend.rnk),
            FILTER_ID.REGISTRATION => list.OrderBy(friend => friend.cusdt),
            _ => list.OrderByDescending(friend => friend.cusdt),
        };
        // Ordinal comparison keeps ties independent of the machine's language. Ranks C3, B7, A7
        // become C3, A7, B7 ascending and B7, A7, C3 descending.
        var sorted = ordered.ThenBy(friend => friend.name, StringComparer.Ordinal).ToList();
        if (!isAscending)
            sorted.Reverse();
        return sorted;
    }

    static string SortName(FILTER_ID key) => FriendFilterWindow.SortName(key);

    /// <summary>The dialog that chooses the key a tab is ordered by.</summary>
    sealed class FriendFilterWindow
    {
        public readonly Node Window;
        /// <summary>
        /// In the order of SortOptions, which must match the numbers of FILTER_ID, since indexes
        /// are cast to and from it here.
        /// </summary>
        public readonly List<QRWCommonButton> Button;
        public readonly Node DisableRegistration,
            DisableSend,
            DisableReceive;

        public FriendFilterWindow(Node window)
        {
            Window = window;
            Button = [.. SortOptions.Select(option => window.Get<QRWCommonButton>($"{option.Holder}/{option.Button}"))];
            DisableRegistration = window.Get("tab_1/Btn_registration/DisableBtn_registration");
            DisableSend = window.Get("tab_1/Btn_send/DisableBtn_send");
            DisableReceive = window.Get("tab_1/Btn_receive/DisableBtn_receive");
            foreach (var (index, button) in Button.Index())
                button.SetOnClick(() =>
                {
                    // A click changes only the look of the buttons. The choice is stored nowhere
                    // else and is read back through Chosen.
                    PlaySe(Sound.Se.CURSOR);
                    Select(index);
                });
        }

        void Select(int chosen)
        {
            foreach (var (index, button) in Button.Index())
                button.SetActive(index != chosen);
        }

        /// <summary>
        /// Prepares the dialog for a tab: marks the current key, then offers send time only on sent
        /// requests and receive time only on received ones, with the disabled picture in place
        /// elsewhere.
        /// </summary>
        public void Reset(TabID tab, FILTER_ID current)
        {
            Select((int)current);
            DisableRegistration.SetActive(tab != TabID.FRIEND);
            Button[(int)FILTER_ID.SEND_TIME].Node.SetActive(tab == TabID.PENDING);
            DisableSend.SetActive(tab != TabID.PENDING);
            Button[(int)FILTER_ID.RECEIVE_TIME].Node.SetActive(tab == TabID.UNAPPROVED);
            DisableReceive.SetActive(tab != TabID.UNAPPROVED);
        }

        /// <summary>The first option in the chosen look, or null when none is.</summary>
        public FILTER_ID? Chosen =>
            Button.FindIndex(button => !button.interactable) is >= 0 and var index ? (FILTER_ID)index : null;

        public static string SortName(FILTER_ID key) =>
            key switch
            {
                FILTER_ID.LAST_LOGIN => "最終ログイン",
                FILTER_ID.RANK => "ランク",
                FILTER_ID.REGISTRATION => "フレンド登録日",
                FILTER_ID.SEND_TIME => "送信日時",
                _ => "受信日時",
            };
    }

    /// <summary>
    /// Reads FriendItems, FriendNum and arbNewIcon, so it has to run after they are updated for
    /// this tab.
    /// </summary>
    void UpdateState(TabID tab)
    {
        var panel = ListTab[(int)tab]!;
        panel.NoFriend.SetActive(FriendItems.Count == 0);
        panel.FriendNum.Value = string.Format(STR_TABLE.FRIEND_FMT_COUNT, FriendNum, FriendMax);
        foreach (var (index, mark) in panel.NewObjs.Index())
            mark.SetActive(arbNewIcon[index]);
        if (tab != TabID.UNAPPROVED)
            return;
        wasUnapprovedEmpty = FriendItems.Count == 0;
        RejectAllButton.SetDisable(FriendItems.Count == 0);
        // Accepting also needs room for more friends: with 3 requests and 50 of 50 friends, reject
        // all stays enabled while accept all is disabled.
        AcceptAllButton.SetDisable(FriendItems.Count == 0 || FriendNum >= FriendMax);
    }
}
