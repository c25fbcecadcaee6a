/*
 * Binds the ranking window's controls to named nodes and fills them from the window's ranking
 * state. Layout looks up the controls once and tracks which of two player panels is shown, while
 * the Update methods copy the chosen tab, season, border and rank into it. InitBorderUpdate has to
 * run before the border methods because it sets the page range they read, and UpdateActiveBorder
 * before UpdateBorderNumber, which names only visible side buttons. CreateScroll builds the list,
 * whose callbacks register row nodes by slot and have OnNodeUpdate fill them from the ranking
 * lists.
 */
using Pivot = KelvApp.DBConnect.GetEventRankingListPivot;
using Season = KelvApp.DBConnect.GetEventRankingListSsn;

namespace KelvApp;

// The layout's parts: the player's panel, the borders, the tabs and the list.
public sealed partial class EventRanking
{
    /// <summary>
    /// Number of row nodes requested from the scroll view; the slot passed to OnNodeUpdate picks
    /// one of these nodes, while the index picks the ranking entry.
    /// </summary>
    const int PoolSize = 10;

    /// <summary>
    /// Controls of one player panel, looked up when the panel is created. The nullable ones depend
    /// on the variant: the high-score panel has RankIcon but no icon_Point, and only the season
    /// panel has txt_AllRank.
    /// </summary>
    sealed class OwnPanel(Node panel)
    {
        public Node Obj => panel;
        public Text Name { get; } = panel.Get<Text>("txt_Name");
        public Text Point { get; } = panel.Get<Text>("txt_Point");
        public RawImage? PointIcon { get; } = panel.Find<RawImage>("icon_Point");
        public Text Rank { get; } = panel.Get<Text>("txt_Rank");
        public Text? RankLabel { get; } = panel.Find<Text>("txt_RankLabel");
        public Text? PointLabel { get; } = panel.Find<Text>("txt_PointLabel");
        public Text? AllRank { get; } = panel.Find<Text>("txt_AllRank");
        public RawImage CardIcon { get; } = panel.Get<RawImage>("CardIcon/Icon");
        public ImageControl CardFrame { get; } = panel.Get<ImageControl>("CardIcon/Frame");
        public QRWCommonButton Reward { get; } = panel.Get<QRWCommonButton>("Btn_Reward/button");
        public ImageControl? RankIcon { get; } = panel.Find<ImageControl>("RankIcon");
    }

    sealed class Layout
    {
        readonly Node root;
        readonly bool season;

        /// <summary>
        /// The season flag must match the root's variant, because it selects the paths to look up:
        /// the two variants name their tabs and panels differently.
        /// </summary>
        public Layout(Node root, bool season)
        {
            (this.root, this.season) = (root, season);
            Group = root.Get<CanvasGroup>();
            Anim = root.Get<Animator>();
            Banner = root.Get<RawImage>("Info/Banner");
            EventDay = root.Get<Text>("Info/txt_EventDay");
            // Only the season variant has this line, so it is null elsewhere and UpdateSsnPeriod
            // then does nothing.
            SeasonDay = root.Find<Text>("Info/txt_SeasonDay");
            UpdateTime = root.Get<Text>("Info/txt_UpdateTimeNum");
            Update = root.Get<QRWCommonButton>("Info/Btn_Update/button");
            List = root.Get("Scroll/List");
            EmptyText = root.Get<Text>("Scroll/EmptyText");
            EmptyText.Node.SetActive(false);
            // Indices 0, 1 and 2 are the previous, current and next border, the order
            // UpdateActiveBorder and UpdateBorderNumber rely on.
            Borders = [.. Enumerable.Range(1, 3).Select(n => root.Get<QRWCommonButton>($"BoderRanking/Border_{n}"))];
            // Order matters here: UpdateTab compares a season tab's index with the season's
            // number, and SetSeasonTexts uses the same index for its label. Without seasons, 0 is
            // the border tab and 1 the player's own page.
            Tabs = season
                ?
                [
                    .. new[]
                    {
                        "Btn_GenaralRanking",
                        "Btn_GenaralRanking_Early",
                        "Btn_GenaralRanking_Middle",
                        "Btn_GenaralRanking_End",
                    }
                        .Select(name => root.Find<QRWCommonButton>($"tab_1/{name}"))
                        .OfType<QRWCommonButton>(),
                ]
                :
                [
                    root.Get<QRWCommonButton>("tab_1/Btn_GenaralRanking"),
                    root.Get<QRWCommonButton>("tab_1/Btn_MyRanking"),
                ];
            Toggle = season ? root.Get<QRWCommonButton>("Btn_RankingAll") : null;
            // Index 0 is the default panel (whole event or normal) and index 1 the special one
            // (single season or high score); the two methods that set Shown depend on this.
            Panels = season
                ? [new(root.Get("User_All")), new(root.Get("User_Season"))]
                : [new(root.Get("Normal")), new(root.Get("HighScore"))];
            AllPoints = season ? root.Get<Text>("User_Season/txt_AllPoint") : null;
        }

        public CanvasGroup Group { get; }
        public Animator Anim { get; }
        public RawImage Banner { get; }
        public Text EventDay { get; }
        public Text? SeasonDay { get; }
        public Text UpdateTime { get; }
        public QRWCommonButton Update { get; }
        public Node List { get; }
        public Text EmptyText { get; }
        public QRWCommonButton[] Borders { get; }
        public QRWCommonButton[] Tabs { get; }
        public QRWCommonButton? Toggle { get; }
        public OwnPanel[] Panels { get; }
        public Text? AllPoints { get; }

        /// <summary>The panel of the view: whole event or season, or normal or high score.</summary>
        public OwnPanel Shown { get; private set; } = null!;

        /// <summary>
        /// Makes the layout transparent and deaf to the pointer while its node stays active. Show
        /// sets only the node's active state and leaves these two values alone.
        /// </summary>
        public void Hide()
        {
            Group.Alpha = 0;
            Group.CatchesPointer = false;
        }

        public void Show() => root.SetActive(true);

        /// <summary>
        /// Switches both panels and Shown together, so that exactly one panel is active and Shown
        /// refers to it. Shown is null until this or ShowSeasonPanel has run.
        /// </summary>
        public void UseHighScorePanel(bool highScore)
        {
            Panels[0].Obj.SetActive(!highScore);
            Panels[1].Obj.SetActive(highScore);
            Shown = Panels[highScore ? 1 : 0];
        }

        /// <summary>
        /// The season counterpart of UseHighScorePanel: true selects the single-season panel, false
        /// the whole-event panel.
        /// </summary>
        public void ShowSeasonPanel(bool onSeason)
        {
            Panels[0].Obj.SetActive(!onSeason);
            Panels[1].Obj.SetActive(onSeason);
            Shown = Panels[onSeason ? 1 : 0];
        }

        /// <summary>
        /// Valid only for the season layout, since it dereferences Toggle, which is null otherwise.
        /// It ends on the whole-event panel, which also gives Shown its first value.
        /// </summary>
        public void SetSeasonTexts(MUtility texts)
        {
            // One label for each tab, in tab order: the whole event first, then the three seasons.
            // A further tab would need a further label, or the loop below would run past the
            // array.
            string[] labels =
            [
                texts.ranking_sp_period0,
                texts.ranking_sp_period1,
                texts.ranking_sp_period2,
                texts.ranking_sp_period3,
            ];
            for (int i = 0; i < Tabs.Length; i++)
                foreach (var text in Tabs[i].Node.AllBelow<Text>())
                    text.Value = labels[i];
            Panels[0].PointLabel?.Value = texts.ranking_sp_period0;
            Panels[0].RankLabel?.Value = texts.ranking_sp_period0 + texts.ranking_sp_rank;
            foreach (var panel in Panels)
            foreach (var text in panel.Reward.Node.AllBelow<Text>())
                text.Value = texts.ranking_sp_reward_list;
            root.Get<Text>("txt_Ranking").Value = texts.common_ranking;
            root.Get<Text>("Info/txt_UpdateTime").Value = texts.ranking_sp_update_time + texts.common_colon_doublebyte;
            foreach (var text in Toggle!.Node.AllBelow<Text>())
                text.Value = texts.ranking_sp_all;
            // The season's dates occupy the same place as the event's dates, so they stay hidden
            // until UpdateSsnPeriod swaps the two.
            SeasonDay?.Node.SetActive(false);
            ShowSeasonPanel(false);
        }
    }

    Layout m_Layout;

    /// <summary>
    /// Works out the border pages for the current event and restores the remembered one. It needs
    /// m_EventList and m_IsHighScoreEvent to be set; a missing reward table counts as no reward
    /// groups.
    /// </summary>
    void InitBorderUpdate()
    {
        m_RankingRewardList = m_MasterData.mEventRankingReward?.GetGroup(
            m_EventList!.event_id,
            m_EventList.percentile_rank,
            0
        ) ?? [];
        // High-score events remember their page by event id; the others share one remembered
        // number, which may therefore come from an event with more borders.
        m_SheetNum = m_IsHighScoreEvent ? m_UserData.GetHighScoreBorderPage(m_EventList!.event_id) : m_UserData.border;
        m_SheetMax = LastBorder(m_RankingRewardList.Count, m_IsHighScoreEvent);
        // The limit has to be known before the page is clamped: a remembered 5 with a last border
        // of 2 becomes 2, and with no borders it becomes 0.
        m_SheetNum = RememberedBorder(m_SheetNum, m_SheetMax);
        if (m_SheetMax < 0)
            m_Layout.Tabs[0].SetDisable(true);
        m_CurrentNum = m_SheetNum;
        // The next page stops at the last one and never goes below 0: page 1 of a last 2 gives 2,
        // page 2 stays 2, and a last border of -1 gives 0.
        m_NextNum = Math.Min(m_SheetNum + 1, Math.Max(m_SheetMax, 0));
        SetBorderValues();
    }

    /// <summary>
    /// LastBorder yields -1 for an ordinary event without reward groups, which is how the absence
    /// of borders is recorded.
    /// </summary>
    bool HasBorders => m_SheetMax >= 0;

    /// <summary>The index of the last border: one for each reward group, and for a high-score event no more than its grades.</summary>
    public static int LastBorder(int groups, bool highScore)
    {
        // With four grades this is 3. A high-score event with 2 groups therefore ends at 1, and
        // one with 6 groups or none ends at 3; an ordinary event with 6 groups ends at 5.
        int lastGrade = DBConnect.HighScoreRankingGrades.Count - 1;
        // A high-score event pages by its grades, so one without reward groups still shows all four of them.
        if (highScore)
            return groups < 1 ? lastGrade : Math.Min(groups - 1, lastGrade);
        return groups - 1;
    }

    /// <summary>
    /// The remembered border is shared by all events, so it is kept within this one's borders; without any borders only
    /// the player's own page can be shown.
    /// </summary>
    public static int RememberedBorder(int remembered, int lastBorder) =>
        Math.Clamp(remembered, 0, Math.Max(lastBorder, 0));

    /// <summary>
    /// For a high-score event the result is the grade's number, not a place. Otherwise it is the
    /// upper rank of the reward group, with 1 for an index outside the list, so an event without
    /// borders starts from rank 1.
    /// </summary>
    int BorderAt(int index) =>
        m_IsHighScoreEvent ? (int)DBConnect.HighScoreRankingGrades[Math.Clamp(index, 0, 3)]
        : index >= 0 && index < m_RankingRewardList.Count ? m_RankingRewardList[index].ranking_upper
        : 1;

    /// <summary>
    /// These two ranks are copies derived from the page numbers, so this must run again whenever
    /// m_CurrentNum or m_NextNum changes.
    /// </summary>
    void SetBorderValues() => (m_BorderRank, m_NextBorderRank) = (BorderAt(m_CurrentNum), BorderAt(m_NextNum));

    /// <summary>
    /// The grade lookup is not clamped as in BorderAt, so the index must lie between 0 and
    /// m_SheetMax; UpdateBorderNumber checks this before each call.
    /// </summary>
    string BorderName(int index) =>
        m_IsHighScoreEvent
            ? DBConnect.ConvertHighScoreRankingGradeToString(DBConnect.HighScoreRankingGrades[index])
            : $"{BorderAt(index)}{m_MasterData.mUtility.ranking_unit}{m_MasterData.mUtility.common_wave}";

    /// <summary>
    /// Shows the side buttons only on the border tab and only where a neighbouring page exists. The
    /// caller can still hold back the next button through nextAllowed, even when m_SheetMax would
    /// permit it.
    /// </summary>
    void UpdateActiveBorder(bool nextAllowed)
    {
        var (previous, current, next) = (m_Layout.Borders[0], m_Layout.Borders[1], m_Layout.Borders[2]);
        bool ranker = m_Tab == Pivot.RANKER && HasBorders;
        previous.Node.SetActive(ranker && m_CurrentNum > 0);
        current.Node.SetActive(ranker);
        // The middle button only names the current border, so it is kept disabled. The SetActive
        // below belongs to the button and is separate from its node's visibility, set above.
        current.SetDisable(true);
        current.SetActive(false);
        next.Node.SetActive(ranker && m_CurrentNum < m_SheetMax && nextAllowed);
        m_Layout.Toggle?.SetDisable(m_Tab == Pivot.RANKER);
    }

    /// <summary>
    /// On page 1 of a last 3, the three buttons are named after borders 0, 1 and 2. The range
    /// checks keep BorderName within its limits even if a button's visibility is out of date.
    /// </summary>
    void UpdateBorderNumber()
    {
        if (!HasBorders)
            return;
        void Name(QRWCommonButton button, string text)
        {
            foreach (var label in button.Node.AllBelow<Text>())
                label.Value = text;
        }
        if (m_Layout.Borders[0].Node.ActiveSelf && m_CurrentNum > 0)
            Name(m_Layout.Borders[0], BorderName(m_CurrentNum - 1));
        Name(m_Layout.Borders[1], BorderName(m_CurrentNum));
        if (m_Layout.Borders[2].Node.ActiveSelf && m_CurrentNum + 1 <= m_SheetMax)
            Name(m_Layout.Borders[2], BorderName(m_CurrentNum + 1));
    }

    /// <summary>
    /// Fills the player's panel for the current tab. A single season takes its own branch and
    /// returns; other views fall through to Shown, which for a layout without seasons must have
    /// been chosen beforehand.
    /// </summary>
    void UpdateMyRank()
    {
        var texts = m_MasterData.mUtility;
        // A missing time, or one before 2021 such as a default date, shows as the blank date.
        m_Layout.UpdateTime.Value =
            m_LastUpdate is { } time && time.Year >= 2021 ? time.ToMDhmString() : texts.ranking_sp_blank_date;
        // Ranks count from 1, so 0 or less means the player has no place and shows the blank
        // number.
        string overall = m_MyRank < 1 ? texts.ranking_sp_blank_num : Util.CommaString(m_MyRank);
        string allRank = string.Format(
            "(<size=20>{0}</size> {1}{2})",
            texts.ranking_sp_period0,
            overall,
            texts.ranking_unit
        );
        if (m_isSeasonRanking && m_SsnTab != Season.ALL)
        {
            m_Layout.ShowSeasonPanel(true);
            var panel = m_Layout.Shown;
            panel.RankLabel?.Value = SsnNames[m_SsnTab] + texts.ranking_sp_rank;
            panel.PointLabel?.Value = SsnNames[m_SsnTab];
            panel.Point.Value = string.Format(
                "{0}<size=24>{1}</size>",
                Util.CommaString(m_MySsnPointTable.GetValueOrDefault(m_SsnTab)),
                texts.ranking_point_unit
            );
            // A season without an entry reads as 0, which the text below turns into the blank
            // number; missing points, by contrast, show as 0.
            int rank = m_MySsnRankTable.GetValueOrDefault(m_SsnTab);
            panel.Rank.Value = string.Format(
                "{0}<size=24>{1}</size>",
                rank > 0 ? Util.CommaString(rank) : texts.ranking_sp_blank_num,
                texts.ranking_unit
            );
            panel.AllRank?.Value = allRank;
            // A season without an end date counts as running, and so does the exact moment of its
            // end. The whole-event rank and points are shown only during the season and disappear
            // afterwards.
            bool during =
                m_MasterData.mEventRankingSp?.GetEndDate(m_EventList!.event_id, (int)m_SsnTab) is not { } end
                || !(Util.JapaneseDate() > end);
            panel.AllRank?.Node.SetActive(during);
            m_Layout.AllPoints?.Node.SetActive(during);
            return;
        }
        // The whole-event panel reads its rank as the other layouts do.
        if (m_isSeasonRanking)
            m_Layout.ShowSeasonPanel(false);
        var shown = m_Layout.Shown;
        // While ranks are being counted the message replaces both the number and its unit, as any
        // rank held so far is not final.
        shown.Rank.Value = m_IsRankProcessing ? texts.ranking_highscore_counting : overall + texts.ranking_unit;
        // Picture 0 is the empty grade, used while counting or without a rank. Converted grades
        // follow it, so 1 shows bronze.
        if (m_IsHighScoreEvent)
            shown.RankIcon?.Change(
                m_IsRankProcessing || m_MyRank == 0
                    ? 0
                    : DBConnect.ConvertHighScoreRankingGradeFromServer((DBConnect.HighScoreRankingGrade)m_MyRankGrade)
            );
    }

    /// <summary>
    /// Shows either the event's dates or the season's, never both. For the whole event it returns
    /// early, as the season text is then hidden.
    /// </summary>
    void UpdateSsnPeriod()
    {
        if (!m_isSeasonRanking || m_Layout.SeasonDay is not { } seasonDay)
            return;
        bool whole = m_SsnTab == Season.ALL;
        m_Layout.EventDay.Node.SetActive(whole);
        seasonDay.Node.SetActive(!whole);
        if (whole)
            return;
        var sp = m_MasterData.mEventRankingSp;
        int eventId = m_EventList!.event_id;
        // A missing date is formatted as empty text, so an open end leaves just the start and the
        // wave sign.
        seasonDay.Value =
            $"{sp?.GetStartDate(eventId, (int)m_SsnTab)?.ToMDhmString()} {m_MasterData.mUtility.common_wave} {sp?.GetEndDate(eventId, (int)m_SsnTab)?.ToMDhmString()}";
    }

    /// <summary>
    /// The selected tab is the disabled one, and the others are enabled. The border tab is also
    /// disabled when the event has no borders to page through.
    /// </summary>
    void UpdateTab()
    {
        if (m_isSeasonRanking)
        {
            for (int i = 0; i < m_Layout.Tabs.Length; i++)
                m_Layout.Tabs[i].SetDisable(i == (int)m_SsnTab);
            return;
        }
        m_Layout.Tabs[0].SetDisable(m_Tab == Pivot.RANKER || !HasBorders);
        m_Layout.Tabs[1].SetDisable(m_Tab == Pivot.MYSELF);
    }

    /// <summary>
    /// Gives access to one row's controls below its plate. Only the plate is stored; each property
    /// looks its control up on every read, so the paths must match those built by Row.
    /// </summary>
    sealed class RankingNode(Node row)
    {
        readonly Node plate = row.Get("Ranking_Black");
        public ImageControl m_Label => plate.Get<ImageControl>();
        public Text m_UserRankText => plate.Get<Text>("txt_UserRank");
        public Text m_RankNumText => plate.Get<Text>("txt_RankNum");
        public ImageControl m_RankNumIcon => plate.Get<ImageControl>("icon_Crown");
        public Text m_UserNameText => plate.Get<Text>("txt_UserName");
        public RawImage m_CardIcon => plate.Get<RawImage>("CardIcon/Icon");
        public ImageControl m_CardRarity => plate.Get<ImageControl>("CardIcon/Frame");
        public Text m_PtText => plate.Get<Text>("txt_Pt");
        public RawImage m_PtIcon => plate.Get<RawImage>("icon_Pt");
        public ImageControl m_HighScoreRankIcon => plate.Get<ImageControl>("icon_HighScoreRank");
        public Text m_HighScoreRankNumText => plate.Get<Text>("txt_HighScoreRankNum");
    }

    QRWScrollViewWrapper? m_ScrollView;
    /// <summary>
    /// Keyed by slot, not by place in the ranking: a slot keeps its node while scrolling gives it
    /// new entries. The list's own callbacks empty and refill the map.
    /// </summary>
    readonly Dictionary<int, RankingNode> m_Nodes = [];

    /// <summary>
    /// Coroutine that builds the list from m_RankingList, waits one frame and then scrolls to the
    /// row of interest, so the lists must be filled before it starts.
    /// </summary>
    IEnumerator CreateScroll()
    {
        m_ScrollView = new() { mQRWScrollView = m_Layout.List.Get<QRWScrollView>("Scroll") };
        m_ScrollView.Initialize(
            m_Layout.List,
            m_RankingList.Count,
            OnNodeUpdate,
            _ => m_Nodes.Clear(),
            (slot, row) => m_Nodes[slot] = new(row),
            NodeCnt: PoolSize
        );
        yield return null;
        int count = m_RankingList.Count;
        var view = m_Layout.List.Find<ScrollView>("Scroll");
        // The row to bring to the top, or null to leave the position alone, as with fewer than 6
        // rows. The player's row and ordinary borders go one row lower, so index 21 gives 20 and
        // the row above stays visible; a high-score border goes to the very top.
        int? top =
            count < 6 ? null
            : m_Tab == Pivot.MYSELF && m_MyRankIndex >= 0 ? Math.Max(0, m_MyRankIndex - 1)
            : m_Tab == Pivot.RANKER && m_BorderRankIndex >= 0 && m_BorderRank != 1
                ? m_IsHighScoreEvent ? m_BorderRankIndex
                    : Math.Max(0, m_BorderRankIndex - 1)
            : null;
        if (view is null)
            yield break;
        // Position 1 is the top and 0 the bottom. With 50 rows and c = 20 this is 1 - 20 / 45.5,
        // about 0.56; c = 46 would fall below 0 and is clamped. The divisor is at least 1.5,
        // because c is null below 6 rows.
        if (top is { } c)
            view.VerticalPosition = Math.Clamp(1 - c / (count - 4.5f), 0, 1);
        view.Movement = view.VerticalScrollbar is { Node.ActiveSelf: true }
            ? ScrollMovement.Elastic
            : ScrollMovement.Clamped;
    }

    /// <summary>
    /// Fills a reused row, so each branch must set the visibility of both the ordinary and the
    /// high-score rank controls; otherwise the previous entry's would remain. Calls for an
    /// unregistered slot or an index past the list are ignored.
    /// </summary>
    void OnNodeUpdate(int slot, int index, Node row)
    {
        if (!m_Nodes.TryGetValue(slot, out var node) || index >= m_RankingList.Count)
            return;
        var entry = m_RankingList[index];
        var texts = m_MasterData.mUtility;
        // Picture 2 marks the player's own row; the others alternate between 0 and 1.
        node.m_Label.Change(entry.self ? 2 : index % 2);
        node.m_UserRankText.Value = entry.rnk.ToString();
        node.m_UserNameText.Value = entry.name;
        // Cleared first so that the reused row does not keep the previous player's card until the
        // new picture arrives.
        node.m_CardIcon.Texture = null;
        int image = m_UserData.config.image_bloom ? entry.cdthmnum : 1;
        // The key depends on the slot, and its last digit separates the card from the point icon:
        // slot 3 uses rank31 and rank32, so the two loads never share a key.
        LoadAddressableCardIcon(
            m_SvrAssetMgr,
            node.m_CardIcon,
            entry.cdid,
            image,
            new ReserveKey($"rank{slot * 10 + 1}")
        );
        // Frames count from 0 and rarities from 1; a card missing from the master data gets the
        // rarity 1 frame.
        node.m_CardRarity.Change((m_MasterData.mCard.Get(entry.cdid)?.rarity ?? 1) - 1);
        node.m_PtIcon.Texture = null;
        // The two lists are matched by index. Scores come from the high-score list here, while
        // name, card and level come from m_RankingList.
        if (m_IsHighScoreEvent && index < m_HighScoreRankingList.Count)
        {
            var high = m_HighScoreRankingList[index];
            node.m_RankNumIcon.Node.SetActive(false);
            node.m_RankNumText.Node.SetActive(false);
            node.m_HighScoreRankIcon.Node.SetActive(true);
            node.m_HighScoreRankNumText.Node.SetActive(true);
            if (high.scrgroup >= 31)
            {
                // Grades follow the three crowns in this control, hence the 2: converted grade 1
                // becomes picture 3, which is bronze.
                node.m_HighScoreRankIcon.Change(
                    DBConnect.ConvertHighScoreRankingGradeFromServer((DBConnect.HighScoreRankingGrade)high.scrgroup) + 2
                );
                node.m_HighScoreRankNumText.Value = "";
            }
            else if (high.plc > CROWN_IMAGE_PLACE)
            {
                // Places beyond the crowns share the last picture, platinum, and show their place
                // as a number beside it.
                node.m_HighScoreRankIcon.Change(6);
                node.m_HighScoreRankNumText.Value = Util.CommaString(high.plc) + texts.ranking_unit;
            }
            else
            {
                node.m_HighScoreRankIcon.Change(high.plc - 1);
                node.m_HighScoreRankNumText.Value = "";
            }
            node.m_PtText.SetScaledText(Util.CommaString(high.highScore));
            return;
        }
        node.m_HighScoreRankIcon.Node.SetActive(false);
        node.m_HighScoreRankNumText.Node.SetActive(false);
        // Place 1 uses crown picture 0. A place of 0 or less gets no crown and is written out as a
        // number.
        bool crown = entry.plc >= 1 && entry.plc <= CROWN_IMAGE_PLACE;
        node.m_RankNumIcon.Node.SetActive(crown);
        node.m_RankNumText.Node.SetActive(!crown);
        if (crown)
            node.m_RankNumIcon.Change(entry.plc - 1);
        else
            node.m_RankNumText.Value = Util.CommaString(entry.plc) + texts.ranking_unit;
        node.m_PtText.SetScaledText(Util.CommaString(entry.pt) + texts.ranking_point_unit);
        LoadAddressableItemIcon(
            m_SvrAssetMgr,
            node.m_PtIcon,
            m_EventList!.happiness_id,
            new ReserveKey($"rank{slot * 10 + 2}")
        );
    }
}
