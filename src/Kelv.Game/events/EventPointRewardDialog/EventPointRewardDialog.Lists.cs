/*
 * Fills the dialog's reward list for the tab in m_Tab. CreateScroll empties the former state,
 * takes the tab's rows from the master data and gives FlexibleScrollView callbacks that make one
 * holder for each row object and fill it. Point and ranking rows are laid out in one go, while
 * daily and area rows pass through UpdateAreaPageContents, which lays out the day in
 * m_CurrentPageNum and runs again at each page click. BindLists must run before CreateScroll, and
 * BindPageBar before a daily or area tab opens.
 */
namespace KelvApp;

// The lists of the tabs: one list object re-bound to the point, daily, area or ranking rows.
public sealed partial class EventPointRewardDialog
{
    /// <summary>One mission of one area of a high-score stage, with the reward of its first clear.</summary>
    public sealed class AreaMissionOne
    {
        public MMainQuestArea.One? Area { get; }
        public MMainQuestMission.One? Mission { get; }
        public MMainQuestFirstReward.One? Reward { get; }

        /// <summary>
        /// index counts from 0 within Area.mission, while the reward table ranks from 1, so index 2
        /// finds the reward of rank 3. An unknown quest leaves the three properties null, and an
        /// index out of range leaves Mission null; AreaMissions drops such rows later.
        /// </summary>
        public AreaMissionOne(int questId, int index)
        {
            var master = MasterData.Get();
            Area = master.mMainQuestArea?.Get(questId);
            if (Area is null)
                return;
            if (index >= 0 && index < Area.mission.Length)
                Mission = master.mMainQuestMission?.Get(Area.mission[index]);
            Reward = master.mMainQuestFirstReward?.Get(questId)?.list.FirstOrDefault(one => one.rank == index + 1);
        }
    }

    sealed class PointNode(Node row)
    {
        /// <summary>
        /// The window is looked up once, but the properties below search it again at each read.
        /// </summary>
        readonly Node window = row.Get("window_005_a");
        public RawImage m_Icon => window.Get<RawImage>("Icon/icon_000_present");
        public ImageControl m_Rarity => window.Get<ImageControl>("Icon/icon_000_present/Rarity");
        public Node m_Get => window.Get("Icon/icon_itemGet");
        public Text m_NumText => window.Get<Text>("txt_ItemNum");
        public Text m_PointText => window.Get<Text>("txt_PointNum");
        public Text m_NameText => window.Get<Text>("txt_ItemTitle");
        public RawImage m_PointIcon => window.Get<RawImage>("icon_Point");
    }

    sealed class HighScoreRewardNode(Node row)
    {
        readonly Node window = row.Get("window_005_a");
        public RawImage m_Icon => window.Get<RawImage>("Icon/icon_000_present");
        public ImageControl m_Rarity => window.Get<ImageControl>("Icon/icon_000_present/Rarity");
        public Node m_Get => window.Get("Icon/icon_itemGet");
        public Text m_NameText => window.Get<Text>("txt_ItemTitle");
        public Text m_NumText => window.Get<Text>("txt_ItemNum");
        public Marquee m_MissionText => window.Get<Marquee>("txt_Mission");
        public Text m_DayText => window.Get<Text>("txt_Day");
        /// <summary>
        /// Builds a new array at each read; index 0 is crown_1.
        /// </summary>
        public ImageControl[] m_Crowns =>
            [.. Enumerable.Range(1, 3).Select(n => window.Get<ImageControl>($"Mission/crown_{n}"))];
    }

    readonly FlexibleScrollView m_RewardScrollView = new();
    /// <summary>
    /// Of the four row lists just the one of the open tab holds rows, as ReleaseScroll empties them
    /// before CreateScroll fills one.
    /// </summary>
    readonly List<MEventPointReward.One> m_PointRewardList = [];
    readonly List<MEventDailyReward.One> m_DailyRewardList = [];
    readonly List<AreaMissionOne> m_AreaMissionList = [];
    /// <summary>
    /// Takes over the list that GetGroup returns, so ReleaseScroll swaps in a new list and leaves
    /// that one untouched.
    /// </summary>
    List<MEventRankingReward.RankingGroup> m_RankingRewardList = [];
    PointNode[] m_PointNode = [];
    HighScoreRewardNode[] m_HighScoreRewardNode = [];
    RankingNode[] m_RankingNode = [];
    Node m_ListObj;
    Node m_RankingListObj;
    /// <summary>
    /// Null until BindPageBar runs; until then UpdateAreaPageContents lays out no rows at all.
    /// </summary>
    Node? m_PageBar;

    void BindLists()
    {
        m_ListObj = m_Window.Get("ScrollV");
        // A window without RankingScroll shows its rankings in the common list. Both fields then
        // hold the same node, which CreateScroll tests for before it hides either.
        m_RankingListObj = m_Window.Find("RankingScroll") ?? m_ListObj;
    }

    bool IsRankingTab => m_Tab is Tab.RANKING or Tab.RANKING_SSN1 or Tab.RANKING_SSN2 or Tab.RANKING_SSN3;

    /// <summary>
    /// Runs as a routine over several frames. m_Tab must stay the same while the list is in use,
    /// because the callbacks below read it again when they run.
    /// </summary>
    IEnumerator CreateScroll()
    {
        // Must come first: the lists below are filled with AddRange, so rows of an earlier run
        // would stay in front of the new ones.
        ReleaseScroll();
        yield return null;
        var master = m_MasterData;
        int eventId = m_EventListOne.event_id;
        // A missing table or a null result gives an empty list, so the tab opens without rows.
        if (m_Tab == Tab.POINT)
            m_PointRewardList.AddRange(PointOrder(master.mEventPointReward?.GetList(eventId) ?? [], m_EventPoint));
        else if (IsRankingTab)
            m_RankingRewardList = master.mEventRankingReward?.GetGroup(
                eventId,
                m_EventListOne.percentile_rank,
                m_SsnIDs[m_Tab]
            ) ?? [];
        else if (m_Tab == Tab.DAILY)
            m_DailyRewardList.AddRange(master.mEventDailyReward?.GetList(eventId) ?? []);
        else
            m_AreaMissionList.AddRange(AreaMissions());

        var list = IsRankingTab ? m_RankingListObj : m_ListObj;
        // With one shared node the second SetActive must be skipped: on the point tab it would
        // pass false and hide the list that was just shown.
        m_ListObj.SetActive(!IsRankingTab || m_RankingListObj == m_ListObj);
        if (m_RankingListObj != m_ListObj)
            m_RankingListObj.SetActive(IsRankingTab);
        var template = list.Get<QRWScrollView>("Scroll").nodeTemplate;
        // The scroll view hands over a single number, used both as row index and as holder index,
        // so rows and holders must keep the same order.
        FlexibleScrollView.CallBackNodeUpdate update = m_Tab switch
        {
            Tab.POINT => node => SetPointNode(node, node),
            Tab.DAILY => node => SetDailyRewardNode(node, node),
            Tab.AREA => node => SetAreaMissionNode(node, node),
            _ => node => SetRankingNode(node, node),
        };
        m_RewardScrollView.Initialize(
            list,
            template,
            update,
            count =>
            {
                // This callback must run before the next one, which writes into the array made
                // here, and both before update, which reads the holders. The daily and area tabs
                // share one kind of holder.
                if (m_Tab == Tab.POINT)
                    m_PointNode = new PointNode[count];
                else if (IsRankingTab)
                    m_RankingNode = new RankingNode[count];
                else
                    m_HighScoreRewardNode = new HighScoreRewardNode[count];
            },
            (index, row) =>
            {
                if (m_Tab == Tab.POINT)
                    m_PointNode[index] = new(row);
                else if (IsRankingTab)
                    m_RankingNode[index] = new(row);
                else
                    m_HighScoreRewardNode[index] = new(row);
            }
        );
        // Daily and area rows are counted per page there; the other tabs pass the size of their
        // full list.
        if (m_Tab is Tab.DAILY or Tab.AREA)
            yield return UpdateAreaPageContents();
        else
            yield return m_RewardScrollView.InitNode(
                IsRankingTab ? m_RankingRewardList.Count : m_PointRewardList.Count
            );
        yield return null;
        // The scrollbar is looked at one frame after the rows are made. If it is missing or
        // hidden, the list is clamped and doesn't spring past its ends.
        if (m_Tab == Tab.POINT)
        {
            var scroll = list.Get<ScrollView>("Scroll");
            scroll.Movement = scroll.VerticalScrollbar is { Node.ActiveSelf: true }
                ? ScrollMovement.Elastic
                : ScrollMovement.Clamped;
        }
        m_PageBar?.SetActive(m_Tab is Tab.DAILY or Tab.AREA);
    }

    /// <summary>The last reward reached first, then those still ahead, then the rest that were reached.</summary>
    public static List<MEventPointReward.One> PointOrder(List<MEventPointReward.One> rows, int points)
    {
        // With rewards at 100, 200, 300 and 400 and 250 points, reached is 1 and the result is
        // 200, 300, 400, 100. The last match by position counts, so the highest reward reached
        // comes first only if the rows come in rising order of points.
        int reached = rows.FindLastIndex(row => row.point <= points);
        // With nothing reached, or the last row reached, the order stays and the caller gets the
        // same list object back, not a copy. CreateScroll only copies from it.
        if (reached < 0 || reached == rows.Count - 1 || rows.Skip(reached + 1).All(row => row.point <= points))
            return rows;
        // Together the three parts hold each row exactly once, since the last one leaves out the
        // row at reached.
        return
        [
            rows[reached],
            .. rows.Where(row => row.point > points),
            .. rows.Where((row, index) => row.point <= points && index != reached),
        ];
    }

    List<AreaMissionOne> AreaMissions()
    {
        int stage = m_MasterData.mMainQuest?.GetFromEvent(m_EventListOne.event_id)?.stage_id ?? -1;
        // The sort is stable: areas of one day keep the table's order, apart from concert areas,
        // which go after the others.
        var areas = (m_MasterData.mMainQuestArea?.GetStageAreaList(stage, false) ?? [])
            .OrderBy(area => area.daily1_start_date)
            .ThenBy(area => area.area_type == AreaType.CONCERT ? 1 : 0);
        // Rows without a mission or a first-clear reward are dropped here, which lets
        // SetAreaMissionNode use both, and the area, without a null check.
        return
        [
            .. areas
                .SelectMany(area =>
                    area.mission.Select(mission => new AreaMissionOne(
                        area.quest_id,
                        Array.IndexOf(area.mission, mission)
                    ))
                )
                .Where(one => one.Mission is not null && one.Reward is not null),
        ];
    }

    /// <summary>
    /// A row shows one reward: the kinds are tested in a fixed order and the first with a value
    /// wins, so a row with money and a card shows the money. A row that matches none keeps an empty
    /// name and amount.
    /// </summary>
    void SetPointNode(int dataIndex, int nodeIndex)
    {
        var (row, node) = (m_PointRewardList[dataIndex], m_PointNode[nodeIndex]);
        var key = new ReserveKey($"point{nodeIndex}");
        var texts = m_MasterData.mUtility;
        // Cleared first, because not each branch below sets a rarity or finds a picture, and what
        // the holder showed before would remain.
        node.m_Rarity.Change(0);
        node.m_Icon.Texture = null;
        string amount = "";
        string name = "";
        if (row.money >= 1)
            (amount, name) = (
                Load(() => LoadAddressableMoneyIcon(m_SvrAssetMgr, node.m_Icon, key), Util.CommaString(row.money)),
                texts.unit_text_money
            );
        else if (row.dia >= 1)
            (amount, name) = (
                Load(() => LoadAddressableDiaIcon(m_SvrAssetMgr, node.m_Icon, key), Util.CommaString(row.dia)),
                texts.unit_text_dia
            );
        else if (row.fp >= 1)
            (amount, name) = (
                Load(() => LoadAddressableFpIcon(m_SvrAssetMgr, node.m_Icon, key), Util.CommaString(row.fp)),
                texts.unit_text_friend_point
            );
        else if (row.item_id >= 1 && row.item_num >= 1)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, node.m_Icon, row.item_id, key);
            amount = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CommaString(row.item_num));
            name = m_MasterData.mItem.Get(row.item_id)?.name ?? "";
        }
        else if (row.card_id >= 1)
            name = CardName(node, row.card_id, key);
        else if (row.avatar_id >= 1)
        {
            LoadAddressableAvatar(m_SvrAssetMgr, node.m_Icon, row.avatar_id, key);
            name = MasterData.GetAvatarName(row.avatar_id);
        }
        else if (row.story_id >= 1)
        {
            LoadAddressableStoryIcon(m_SvrAssetMgr, node.m_Icon, key);
            name = m_MasterData.mStorySubEventData.GetEventTypeAndID(row.story_id) is { } story
                ? $"{story.storyMainTitle_}{story.storySubTitle_}"
                : "";
        }
        else if (row.achievement_id >= 1)
        {
            var achievement = m_MasterData.mAchievement?.Get(row.achievement_id);
            LoadAddressableAchievementIcon(m_SvrAssetMgr, node.m_Icon, achievement?.rank_id ?? 0, key);
            name = achievement?.name ?? "";
        }
        else if (row.gallerybgm_id >= 1)
        {
            LoadAddressableMusicIcon(m_SvrAssetMgr, node.m_Icon, key);
            name = m_MasterData.mGalleryMusic?.Get(row.gallerybgm_id)?.Name1Line ?? "";
        }
        else if (row.poster_id >= 1)
        {
            LoadAddressablePosterIcon(m_SvrAssetMgr, node.m_Icon, key);
            name = m_MasterData.mPoster?.Get(row.poster_id)?.name ?? "";
        }
        else if (row.selected_reward_id >= 1)
            name = CardName(node, ChoiceCard(row), key);
        node.m_NumText.SetScaledText(amount);
        node.m_NameText.Value = Util.NoBreakSpace(name);
        node.m_PointText.SetScaledText(string.Format("{0}Pt", Util.CommaString(row.point)));
        // Having exactly row.point is enough, the same limit that PointOrder uses.
        node.m_Get.SetActive(m_EventPoint >= row.point);
        // The row's second icon needs a key of its own: holder 3 uses point3 and point10003. The
        // two ranges stay apart for up to 10000 holders.
        LoadAddressableItemIcon(
            m_SvrAssetMgr,
            node.m_PointIcon,
            m_EventListOne.happiness_id,
            new ReserveKey($"point{nodeIndex + 10000}")
        );

        // Lets a branch start the icon load and give its amount in one expression.
        static string Load(Action load, string amount)
        {
            load();
            return amount;
        }
    }

    string CardName(PointNode node, int cardId, ReserveKey key)
    {
        // ChoiceCard gives 0 when there is no card to show; the icon then stays blank.
        if (cardId < 1)
            return "";
        // The icon is asked for before the card is looked up, so an id unknown to mCard still
        // requests its picture but gives no name and no rarity.
        LoadAddressableCardIcon(m_SvrAssetMgr, node.m_Icon, cardId, 1, key);
        if (m_MasterData.mCard.Get(cardId) is not { } card)
            return "";
        node.m_Rarity.ShowRarity(card.rarity);
        return card.name;
    }

    /// <summary>
    /// Asks the event's table which card stands for the row, given the player's own choice. A null
    /// result becomes 0, which CardName takes as no card.
    /// </summary>
    int ChoiceCard(MEventPointReward.One row) =>
        m_MasterData.mEventSelectedReward?.ShownCardId(
            m_EventListOne.event_id,
            row,
            m_UserData.GetSelectedEventRewardChoice(m_EventListOne.event_id)
        )
        ?? 0;

    /// <summary>
    /// dataIndex counts within the rows of the current day, not the whole list. The filter must
    /// match the count that UpdateAreaPageContents gives to InitNode, or ElementAt throws past the
    /// end.
    /// </summary>
    void SetDailyRewardNode(int dataIndex, int nodeIndex)
    {
        var row = m_DailyRewardList.Where(one => one.day == m_CurrentPageNum).ElementAt(dataIndex);
        var node = m_HighScoreRewardNode[nodeIndex];
        var key = new ReserveKey($"point{nodeIndex}");
        node.m_Rarity.Change(0);
        node.m_Icon.Texture = null;
        if (row.dia >= 1)
        {
            LoadAddressableDiaIcon(m_SvrAssetMgr, node.m_Icon, key);
            node.m_NumText.SetScaledText(Util.CommaString(row.dia));
            node.m_NameText.Value = Util.NoBreakSpace(m_MasterData.mUtility.unit_text_dia);
        }
        else if (row.item_id > 0 && row.item_num > 0)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, node.m_Icon, row.item_id, key);
            node.m_NumText.SetScaledText(string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CommaString(row.item_num)));
            node.m_NameText.Value = Util.NoBreakSpace(
                m_MasterData.mItem.Get(row.item_id)?.name is { Length: > 0 } name ? name : $"Item{row.item_id}"
            );
        }
        node.m_DayText.SetScaledText("");
        node.m_MissionText.text = row.name.Replace("|", "");
        // Crowns belong to area missions, but the daily rows use the same holder.
        foreach (var crown in node.m_Crowns)
            crown.Node.SetActive(false);
        // Looked up by id among the rewards received, not derived from points or clears as on the
        // point and area tabs.
        node.m_Get.SetActive(m_UserData.m_HighScoreEventDailyRewardsReceived.Contains(row.id));
    }

    /// <summary>
    /// Pages like the daily rows, with the area's daily1_start_date as the day number.
    /// </summary>
    void SetAreaMissionNode(int dataIndex, int nodeIndex)
    {
        var one = m_AreaMissionList
            .Where(mission => mission.Area?.daily1_start_date == m_CurrentPageNum)
            .ElementAt(dataIndex);
        var node = m_HighScoreRewardNode[nodeIndex];
        var key = new ReserveKey($"point{nodeIndex}");
        var texts = m_MasterData.mUtility;
        node.m_Rarity.Change(0);
        node.m_Icon.Texture = null;
        var reward = one.Reward!;
        string amount = "";
        string name = "";
        if (reward.money >= 1)
        {
            LoadAddressableMoneyIcon(m_SvrAssetMgr, node.m_Icon, key);
            (amount, name) = (Util.CommaString(reward.money), texts.unit_text_money);
        }
        else if (reward.dia >= 1)
        {
            LoadAddressableDiaIcon(m_SvrAssetMgr, node.m_Icon, key);
            (amount, name) = (Util.CommaString(reward.dia), texts.unit_text_dia);
        }
        else if (reward.item_id >= 1 && reward.item_num >= 1)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, node.m_Icon, reward.item_id, key);
            amount = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CommaString(reward.item_num));
            name = m_MasterData.mItem.Get(reward.item_id)?.name is { Length: > 0 } item
                ? item
                : $"Item{reward.item_id}";
        }
        node.m_NumText.SetScaledText(amount);
        node.m_NameText.Value = Util.NoBreakSpace(name);
        node.m_DayText.SetScaledText("");
        // The day text must be emptied before this, as the mission text gets what its width leaves
        // of 707.
        node.m_MissionText.Node.Width = 707 - node.m_DayText.Node.Width;
        node.m_MissionText.text = one.Mission!.Info(one.Area, true);
        // One clear value covers the whole quest, and index picks this mission out of it, for the
        // crown and for the received mark below.
        var rank = ClearRank.BitToClearRank(m_UserData.GetClearMapMission(one.Area!.quest_id));
        int index = Array.IndexOf(one.Area.mission, one.Mission.id);
        // Just the mission's own crown is marked: for the second mission (index 1) the states are
        // 0, 1, 0 while it is open and 0, 2, 0 once it is complete.
        for (int i = 0; i < node.m_Crowns.Length; i++)
            node.m_Crowns[i]
                .Change(
                    i != index ? 0
                    : rank.IsCompleteIndex(i) ? 2
                    : 1
                );
        node.m_Get.SetActive(rank.IsCompleteIndex(index));
    }

    /// <summary>
    /// Counts distinct days, while the pages compare their number with the day itself, so the days
    /// must run from 1 without a gap. Days 1, 1, 2, 3 give three pages; 1, 2, 4 would leave page 3
    /// empty and day 4 out of reach.
    /// </summary>
    int m_MaxPageNum =>
        m_Tab == Tab.DAILY
            ? m_DailyRewardList.Select(one => one.day).Distinct().Count()
            : m_AreaMissionList.Select(one => one.Area?.daily1_start_date ?? 0).Distinct().Count();

    void BindPageBar()
    {
        m_PageBar = m_Window.Get("PageNum");
        m_PageBar.Get<Text>("PreviousButton/txt_previous").Value = STR_TABLE.SYS_TXT_PREV;
        m_PageBar.Get<Text>("NextButton/txt_next").Value = STR_TABLE.SYS_TXT_NEXT;
    }

    /// <summary>
    /// Each run binds the click handlers anew, with the page and the page count of that run.
    /// </summary>
    IEnumerator UpdateAreaPageContents()
    {
        if (m_PageBar is null)
            yield break;
        int max = m_MaxPageNum;
        // The upper limit is applied last: an empty list gives max 0 and so page 0, with no rows.
        // A page number kept from a longer list falls back to the last page.
        m_CurrentPageNum = Math.Min(Math.Max(m_CurrentPageNum, 1), max);
        int p = m_CurrentPageNum;
        string Label(int page) => string.Format(m_MasterData.mUtility.stage_switch_button, page);
        void Go(int page)
        {
            PlaySe(Sound.Se.TAB);
            m_CurrentPageNum = page;
            StartRoutine(UpdateAreaPageContents());
        }
        // These two jump three pages and stop at the ends: from page 5 of 6 they lead to 2 and 6.
        m_PageBar.Get<QRWCommonButton>("PreviousButton").SetOnClick(() => Go(Math.Max(p - 3, 1)));
        m_PageBar.Get<QRWCommonButton>("NextButton").SetOnClick(() => Go(Math.Min(p + 3, max)));
        for (int i = 0; i < 3; i++)
        {
            // The buttons stand for the pages before, at and after p. page is declared inside the
            // loop so that each click handler keeps its own value.
            int page = p - 1 + i;
            var button = m_PageBar.Get<QRWCommonButton>($"Pages/Page{i + 1}");
            button.Node.Get<Text>("Button/Normal/txt_pagenum").Value = Label(page);
            button.SetOnClick(() => Go(page));
        }
        m_PageBar.Get("PreviousButton").SetActive(p > 1);
        // An end label appears when the three page buttons don't reach that end, and the dots when
        // pages between are left out. Page 5 of 9 reads 1 … 4 5 6 … 9, and page 3 of 9 reads 1 2 3
        // 4 … 9.
        m_PageBar.Get("txt_FirstPage").SetActive(p > 2);
        m_PageBar.Get<Text>("txt_FirstPage").Value = Label(1);
        m_PageBar.Get("Point_previous").SetActive(p > 3);
        m_PageBar.Get("Pages/Page1").SetActive(p > 1);
        m_PageBar.Get("Pages/Page3").SetActive(p < max);
        m_PageBar.Get("NextButton").SetActive(p < max);
        m_PageBar.Get("txt_LastPage").SetActive(p < max - 1);
        m_PageBar.Get<Text>("txt_LastPage").Value = Label(max);
        m_PageBar.Get("Point_next").SetActive(p < max - 2);
        int rows =
            m_Tab == Tab.DAILY
                ? m_DailyRewardList.Count(one => one.day == p)
                : m_AreaMissionList.Count(one => one.Area?.daily1_start_date == p);
        yield return m_RewardScrollView.InitNode(rows);
    }

    void ReleaseScroll()
    {
        m_PointRewardList.Clear();
        m_DailyRewardList.Clear();
        m_AreaMissionList.Clear();
        m_RankingRewardList = [];
        m_RewardScrollView.Release();
        m_PointNode = [];
        m_RankingNode = [];
        // The pagers loop without end, so they must be stopped here. Left running, they would go
        // on writing to the slots of rows already released.
        foreach (var pager in m_Pagers.Values)
            pager.Stop();
        m_Pagers.Clear();
    }
}
