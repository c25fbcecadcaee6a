/*
 * Runs the event ranking screen as a coroutine: Drive starts MainStep once SetEvent has found both
 * the schedule and its event, InitMain picks the layout and binds the buttons, and a loop then
 * serves requests until the screen closes. Button handlers load nothing themselves; they store a
 * MainExec request or raise m_ClickBorderBtn, and the loop acts on these and waits for GetRanking.
 * The tab, the season and the border rank are what each GetRanking call is given. Fetched results
 * are held per season, or per grade for a high-score event, until an update or a border click
 * drops them.
 */
using Pivot = KelvApp.DBConnect.GetEventRankingListPivot;
using Season = KelvApp.DBConnect.GetEventRankingListSsn;

namespace KelvApp;

/// <summary>
/// The ranking of one event: the page around the player's own place or the page at a reward border, border by border;
/// with season tabs where the event has seasons, and by grade for a high-score event.
/// </summary>
public sealed partial class EventRanking : OverlayScreen
{
    public const int CROWN_IMAGE_PLACE = 3;

    /// <summary>
    /// Holds one pending request at a time: a later click overwrites an earlier one, and MainStep
    /// goes back to NONE after serving it. The four members from SSN_TAB_ALL to SSN_TAB_SSN3 must
    /// stay consecutive and in the order of Season, because MainStep turns their offset into a
    /// Season by a cast.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        ADD_DIA,
        HEAL_STAMINA,
        REWARD,
        UPDATE,
        TAB_RANKER,
        TAB_MYRANK,
        SSN_TAB_ALL,
        SSN_TAB_SSN1,
        SSN_TAB_SSN2,
        SSN_TAB_SSN3,
        SSN_RANKER_ONOFF,
    }

    static readonly SeasonMap<string> SsnNames = new();

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;
    UserData m_UserData;

    MEventSchedule.One? m_EventSchedule;
    MEventList.One? m_EventList;
    bool m_isSeasonRanking;
    Pivot m_Tab = Pivot.MYSELF;
    Season m_SsnTab = Season.ALL;
    MainExec m_MainExec;

    /// <summary>
    /// A null entry means that nothing is held for that season. InitMain starts the entries at
    /// null, and DropCaches and a border click set them back to it.
    /// </summary>
    readonly SeasonMap<DBConnect.GetEventRankingListOne?> m_Ranking = new();
    readonly SeasonMap<DBConnect.GetEventRankingListOne?> m_MyRanking = new();
    readonly SeasonMap<DBConnect.GetEventRankingListOne?> m_NextRanking = new();
    readonly SeasonMap<int> m_LastBorder = new();

    // By the grade's number: the framework's dictionary over the grade would be compiled as the window first opens.
    readonly Dictionary<int, DBConnect.GetHighScoreEventRankingListOne> m_HighScoreRanking = [];
    DBConnect.GetHighScoreEventRankingListOne? m_HighScoreMyRanking;
    List<DBConnect.GetEventRankingListOne.One> m_RankingList = [];
    List<DBConnect.GetHighScoreEventRankingListOne.One> m_HighScoreRankingList = [];
    List<MEventRankingReward.RankingGroup> m_RankingRewardList = [];
    int m_SheetNum;
    int m_SheetMax;
    /// <summary>
    /// The border shown, kept between 0 and m_SheetMax by the click handlers and handed to UserData
    /// when the screen closes.
    /// </summary>
    int m_CurrentNum;
    int m_NextNum;
    int m_BorderRank;
    int m_NextBorderRank;
    /// <summary>
    /// Kept apart from m_MainExec, so a border click and a request stored in the same frame are
    /// both served, the border first.
    /// </summary>
    bool m_ClickBorderBtn;
    bool m_ActivateNextBorder = true;
    readonly SeasonMap<int> m_MySsnRankTable = new() { [Season.ALL] = 0 };
    readonly SeasonMap<long> m_MySsnPointTable = new();
    int m_MyRankIndex = -1;
    int m_BorderRankIndex = -1;
    Date? m_LastUpdate;
    bool m_RankingUpdate;

    /// <summary>The player's place in the whole event, 0 while unranked.</summary>
    public int m_MyRank => m_MySsnRankTable.GetValueOrDefault(Season.ALL);
    public int m_MyRankGrade { get; private set; }
    /// <summary>
    /// Also false until SetEvent has found an event, since the pattern fails on null.
    /// </summary>
    public bool m_IsHighScoreEvent => m_EventList is { type: EventType.HIGHSCORE };
    public IReadOnlyDictionary<Season, int> m_MySsnRank => m_MySsnRankTable;
    public IReadOnlyDictionary<Season, long> m_MySsnPoint => m_MySsnPointTable;

    /// <summary>
    /// True when either the player's own result or the page at the current border is flagged as
    /// processing. Comparing with true makes a result that is not held count as not processing.
    /// </summary>
    public bool m_IsRankProcessing =>
        m_IsHighScoreEvent
        && (m_HighScoreMyRanking?.isProcessing == true || HighScorePage(m_BorderRank)?.isProcessing == true);

    public override bool IsCommonHeaderActive() => false;

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnOverlayCreate()
    {
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        m_BlurCamera?.Enabled = false;
        // The event is not known yet, so the plain layout is taken and hidden; InitMain swaps in
        // the season layout if the schedule calls for it.
        m_Layout = new(Get("UICanvas/Event_Ranking"), season: false);
        m_Layout.Hide();
    }

    /// <summary>
    /// Reads m_MasterData, so OnOverlayCreate must have run first. An unknown schedule id leaves
    /// m_EventSchedule null, and a schedule without an event row leaves m_EventList null; in both
    /// cases Drive has nothing to run.
    /// </summary>
    public void SetEvent(int scheduleId)
    {
        m_EventSchedule = m_MasterData.mEventSchedule?.Get(scheduleId);
        if (m_EventSchedule is not null)
            m_EventList = m_MasterData.mEventList?.Get(m_EventSchedule.event_id);
    }

    /// <summary>
    /// A failed lookup gives an empty enumerator, so the caller gets a run that ends at once and
    /// needs no null check.
    /// </summary>
    public override IEnumerator Drive() =>
        m_EventSchedule is not null && m_EventList is not null
            ? MainStep()
            : Enumerable.Empty<object>().GetEnumerator();

    public override void Release()
    {
        base.Release();
        m_ScrollView?.Release();
        m_Nodes.Clear();
        m_SvrAssetMgr.Release();
    }

    IEnumerator MainStep()
    {
        InitMain();
        m_Common?.SetSceneNameAndAnimIn(m_MasterData.mUtility.common_ranking);
        // Started alongside instead of being waited for, so the first page loads while the fades
        // play. The wait on m_RankingUpdate further down joins the two before the layout accepts
        // input.
        StartRoutine(GetRanking(m_Tab, m_BorderRank, Season.ALL));
        yield return Root.Get().FadeIn(Root.FadeSeconds);
        m_BlurCamera?.Enabled = true;
        yield return SetAnimFadeIn(m_Layout.Anim);
        yield return Wait.Until(() => m_RankingUpdate);
        m_Layout.Group.CatchesPointer = true;
        m_Common?.InitSelect();
        m_MainExec = MainExec.NONE;
        while (true)
        {
            if (ProcCommon())
            {
                if (m_CommonStatus >= 1)
                    m_MainExec = MainExec.CLOSE;
                else if (m_CommonLocalState == Common.LocalState.BACK)
                {
                    m_Common?.InitPushState();
                    m_MainExec = MainExec.CLOSE;
                }
                else if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
                    m_MainExec = MainExec.ADD_DIA;
                else if (m_CommonLocalState == Common.LocalState.HEAL_STAMINA)
                    m_MainExec = MainExec.HEAL_STAMINA;
            }
            if (m_ClickBorderBtn)
            {
                // This map is keyed by season and not by border, so the page of the previous
                // border has to go before the new one is requested. High-score pages are keyed by
                // grade and can stay.
                if (!m_IsHighScoreEvent)
                    m_Ranking[m_SsnTab] = null;
                yield return GetRanking(m_Tab, m_BorderRank, m_SsnTab);
                m_ClickBorderBtn = false;
            }
            switch (m_MainExec)
            {
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.CLOSE:
                    m_Common?.HeaderLeftAnimOUT();
                    // A high-score event stores its border page under its own event id; for other
                    // events the number alone is stored.
                    if (m_IsHighScoreEvent)
                        m_UserData.SetHighScoreBorderPage(m_EventList!.event_id, m_CurrentNum);
                    else
                        m_UserData.SetBorderPage(m_CurrentNum);
                    // Input goes off before the fade, so that no button can be pressed on a
                    // closing screen.
                    m_Layout.Group.CatchesPointer = false;
                    yield return SetAnimFadeOut(m_Layout.Anim);
                    m_BlurCamera?.Enabled = false;
                    yield break;
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    break;
                case MainExec.REWARD:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return RewardStep();
                    break;
                case MainExec.UPDATE:
                    DropCaches();
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return GetRanking(m_Tab, m_BorderRank, m_SsnTab);
                    break;
                // The guard applies to both patterns. On a season layout neither request matches a
                // case, so it is cleared below without effect.
                case MainExec.TAB_RANKER or MainExec.TAB_MYRANK when !m_isSeasonRanking:
                    PlaySe(Sound.Se.TAB);
                    m_Tab = m_MainExec == MainExec.TAB_RANKER ? Pivot.RANKER : Pivot.MYSELF;
                    UpdateTab();
                    if (m_Tab == Pivot.MYSELF)
                        UpdateActiveBorder(true);
                    yield return GetRanking(m_Tab, m_BorderRank, Season.ALL);
                    break;
                case MainExec.SSN_TAB_ALL
                or MainExec.SSN_TAB_SSN1
                or MainExec.SSN_TAB_SSN2
                or MainExec.SSN_TAB_SSN3 when m_isSeasonRanking:
                    PlaySe(Sound.Se.TAB);
                    // The offset from SSN_TAB_ALL is the season's number: SSN_TAB_SSN2 is 10 and
                    // SSN_TAB_ALL is 8, which gives (Season)2.
                    m_SsnTab = (Season)(m_MainExec - MainExec.SSN_TAB_ALL);
                    UpdateTab();
                    if (m_Tab == Pivot.MYSELF)
                        UpdateActiveBorder(true);
                    yield return GetRanking(m_Tab, m_BorderRank, m_SsnTab);
                    break;
                // One button serves both directions, so the new tab is worked out from the current
                // one.
                case MainExec.SSN_RANKER_ONOFF when m_isSeasonRanking:
                    PlaySe(Sound.Se.TAB);
                    m_Tab = m_Tab == Pivot.MYSELF ? Pivot.RANKER : Pivot.MYSELF;
                    if (m_Tab == Pivot.MYSELF)
                        UpdateActiveBorder(true);
                    yield return GetRanking(m_Tab, m_BorderRank, m_SsnTab);
                    break;
            }
            // NONE and CLOSE never get here, as they leave by continue and yield break. After any
            // other request, a positive status ends the screen with a fade of the whole root
            // instead of the layout's own closing animation.
            if (m_CommonStatus > 0)
            {
                yield return Root.Get().FadeOut(Root.FadeSeconds);
                yield break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>The event's reward catalogue, opened on its ranking tab.</summary>
    IEnumerator RewardStep() =>
        DriveSubScene<EventPointRewardDialog>(dialog =>
            dialog.SetEvent(m_EventSchedule!, EventPointRewardDialog.Tab.RANKING)
        );

    /// <summary>
    /// Makes the coming GetRanking start without a held result for the current view. A high-score
    /// event loses its pages of all grades and the player's own result; otherwise just the current
    /// season's entry of the current tab goes, together with all season points on the ranker tab.
    /// </summary>
    void DropCaches()
    {
        if (m_IsHighScoreEvent)
        {
            m_HighScoreRanking.Clear();
            m_HighScoreMyRanking = null;
        }
        else if (m_Tab == Pivot.RANKER)
        {
            m_Ranking[m_SsnTab] = null;
            m_MySsnPointTable.Clear();
        }
        else
            m_MyRanking[m_SsnTab] = null;
    }

    /// <summary>
    /// Relies on the null checks in Drive for the schedule and the event. The layout is settled
    /// first because everything after it, from the banner to the button handlers, writes into
    /// m_Layout.
    /// </summary>
    void InitMain()
    {
        var texts = m_MasterData.mUtility;
        m_isSeasonRanking = m_EventSchedule!.IsExistSeasonRanking;
        SsnNames[Season.SSN1] = texts.ranking_sp_period1;
        SsnNames[Season.SSN2] = texts.ranking_sp_period2;
        SsnNames[Season.SSN3] = texts.ranking_sp_period3;
        m_Ranking[Season.ALL] = null;
        m_MyRanking[Season.ALL] = null;
        if (m_isSeasonRanking)
        {
            // The plain layout was already hidden in OnOverlayCreate and stays so once m_Layout
            // points here.
            m_Layout = new(Get("UICanvas/Event_Ranking_season"), season: true);
            foreach (var season in new[] { Season.SSN1, Season.SSN2, Season.SSN3 })
                (m_Ranking[season], m_MyRanking[season]) = (null, null);
            m_Layout.SetSeasonTexts(texts);
        }
        else
        {
            // The season layout is kept out of sight when the schedule has no seasons.
            Get("UICanvas/Event_Ranking_season").SetActive(false);
            m_Layout.UseHighScorePanel(m_IsHighScoreEvent);
        }
        m_Layout.Show();
        LoadAddressableTexture(m_SvrAssetMgr, m_Layout.Banner, Address.BannerSc(m_EventList!.banner_id));
        m_Layout.EventDay.Value = string.Format(texts.common_until, m_EventSchedule.event_end.ToMDhmString());
        foreach (var panel in m_Layout.Panels)
            panel.Name.Value = m_UserData.user_name;
        // Points are normally the player's count of the event's happiness_id item, shown with a
        // unit. A high-score event shows its total score without one, and so gets no item icon in
        // the loop below.
        string points = m_IsHighScoreEvent
            ? Util.CammaText(m_UserData.GetTotalHighScore(m_EventList.event_id))
            : Util.CammaText(m_UserData.TotalItemNum(m_EventList.happiness_id)) + texts.ranking_point_unit;
        foreach (var panel in m_Layout.Panels)
        {
            if (!m_IsHighScoreEvent && panel.PointIcon is { } icon)
                LoadAddressableItemIcon(m_SvrAssetMgr, icon, m_EventList.happiness_id);
            panel.Point.SetScaledText(points);
        }
        // With no AllPoints text in the layout, the whole assignment is skipped, formatting
        // included.
        m_Layout
            .AllPoints
            ?.Value = string.Format(
                "(<size=20>{0}</size> {1}{2})",
                texts.ranking_sp_period0,
                Util.CammaText(m_UserData.TotalItemNum(m_EventList.happiness_id)),
                texts.ranking_point_unit
            );
        if (m_UserData.GetHaveCard_Slot(m_UserData.m_FavoriteCardSlot) is { } card)
            foreach (var panel in m_Layout.Panels)
            {
                LoadAddressableCardIcon(m_SvrAssetMgr, panel.CardIcon, card.card_id, card.imageNo);
                // Rarity counts from 1 and the frames from 0, so a card of rarity 3 takes frame 2.
                panel.CardFrame.Change(card.master.rarity - 1);
            }
        BindHandlers();
        UpdateSsnPeriod();
        UpdateMyRank();
        UpdateTab();
        InitBorderUpdate();
        UpdateBorderNumber();
        UpdateActiveBorder(true);
    }

    void BindHandlers()
    {
        void On(QRWCommonButton? button, MainExec request) => button?.SetOnClick(() => m_MainExec = request);
        if (m_isSeasonRanking)
        {
            On(m_Layout.Tabs[0], MainExec.SSN_TAB_ALL);
            On(m_Layout.Tabs[1], MainExec.SSN_TAB_SSN1);
            On(m_Layout.Tabs[2], MainExec.SSN_TAB_SSN2);
            // A layout with three tabs yields null here, which On ignores.
            On(m_Layout.Tabs.ElementAtOrDefault(3), MainExec.SSN_TAB_SSN3);
            On(m_Layout.Toggle, MainExec.SSN_RANKER_ONOFF);
            // Clicks in the disabled state arrive through a separate callback, so the same request
            // is bound to both and the toggle answers in either state.
            m_Layout.Toggle?.SetOnDisableClick(() => m_MainExec = MainExec.SSN_RANKER_ONOFF);
        }
        else
        {
            On(m_Layout.Tabs[0], MainExec.TAB_RANKER);
            On(m_Layout.Tabs[1], MainExec.TAB_MYRANK);
        }
        foreach (var panel in m_Layout.Panels)
            On(panel.Reward, MainExec.REWARD);
        On(m_Layout.Update, MainExec.UPDATE);
        m_Layout
            .Borders[0]
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.TAB);
                // Stops at the first border: from 3 a click gives current 2 and next 3, while from
                // 0 it gives current 0 and next 1.
                m_CurrentNum = Math.Max(m_CurrentNum - 1, 0);
                m_NextNum = m_CurrentNum + 1;
                SetBorderValues();
                (m_ClickBorderBtn, m_ActivateNextBorder) = (true, true);
            });
        m_Layout.Borders[1].SetOnClick(() => { });
        m_Layout
            .Borders[2]
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.TAB);
                // Both numbers stop at the last border. With m_SheetMax at 5, a click from 3 gives
                // current 4 and next 5, and a click from 4 gives 5 for both.
                m_CurrentNum = Math.Min(m_CurrentNum + 1, m_SheetMax);
                m_NextNum = Math.Min(m_CurrentNum + 1, m_SheetMax);
                SetBorderValues();
                m_ClickBorderBtn = true;
            });
    }
}
