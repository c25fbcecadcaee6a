/*
 * Runs the reward dialog from opening to closing. OnOverlayCreate has to come first, then
 * SetEvent, which picks the window and binds its nodes, and then Drive, whose coroutine loads what
 * is needed, builds the list and loops until the dialog closes. Buttons do no work themselves:
 * they store a MainExec value in m_MainExec, and the loop acts on it, changes m_Tab and rebuilds
 * the list. The event type decides the window, while the schedule decides whether ranking and
 * season tabs are really offered.
 */
namespace KelvApp;

/// <summary>
/// Everything an event can give: its point rewards, its ranking rewards for the whole event and each season, and for
/// a high-score event the daily and area rewards day by day. What the player has already reached is marked.
/// </summary>
public sealed partial class EventPointRewardDialog : OverlayScreen
{
    public enum Tab
    {
        POINT,
        RANKING,
        RANKING_SSN1,
        RANKING_SSN2,
        RANKING_SSN3,
        DAILY,
        AREA,
    }

    /// <summary>
    /// Requests from the buttons to MainStep. There is room for one at a time, so a later press
    /// replaces one that has not been handled yet.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        TAB_POINT,
        TAB_RANKING,
        TAB_RANKING1,
        TAB_RANKING2,
        TAB_RANKING3,
        TAB_DAILY,
        TAB_AREA,
    }

    /// <summary>
    /// NONE and CLOSE have no entry, because MainStep deals with both before it looks here. A new
    /// tab needs a request, an entry in this table and a click handler in InitMain.
    /// </summary>
    static readonly Dictionary<MainExec, Tab> TabOf = new()
    {
        [MainExec.TAB_POINT] = Tab.POINT,
        [MainExec.TAB_RANKING] = Tab.RANKING,
        [MainExec.TAB_RANKING1] = Tab.RANKING_SSN1,
        [MainExec.TAB_RANKING2] = Tab.RANKING_SSN2,
        [MainExec.TAB_RANKING3] = Tab.RANKING_SSN3,
        [MainExec.TAB_DAILY] = Tab.DAILY,
        [MainExec.TAB_AREA] = Tab.AREA,
    };

    /// <summary>
    /// Season number for each ranking tab, with 0 for the whole event. The point, daily and area
    /// tabs have no entry, so indexing with them throws.
    /// </summary>
    readonly Dictionary<Tab, int> m_SsnIDs = new()
    {
        [Tab.RANKING] = 0,
        [Tab.RANKING_SSN1] = 1,
        [Tab.RANKING_SSN2] = 2,
        [Tab.RANKING_SSN3] = 3,
    };

    MasterData m_MasterData;
    UserData m_UserData;

    /// <summary>The root's handle for quest screens, which the dialog shares and does not release.</summary>
    SvrAssetManager m_SvrAssetMgr;

    /// <summary>
    /// These stay unset until SetEvent runs, and IsHighScore and HasRanking read m_EventListOne, so
    /// neither can be used earlier.
    /// </summary>
    MEventSchedule.One m_EventSchedule;
    MEventList.One m_EventListOne;
    /// <summary>
    /// Counted once in SetEvent; it does not follow points gained while the dialog is open.
    /// </summary>
    int m_EventPoint;
    Tab m_Tab;
    MainExec m_MainExec;
    /// <summary>
    /// Day page counted from 1, set for high-score events alone. It can be one past the last day,
    /// see StartDay.
    /// </summary>
    int m_CurrentPageNum;

    Node m_Window;
    Animator m_WindowAnim;
    CanvasGroup m_WindowCanvasGroup;
    Node? m_TabObj;
    Node? m_SeasonTabObj;
    /// <summary>
    /// Holds the tabs of tab_1, either the high-score or the plain set. The season tabs are kept
    /// apart in m_SeasonTabButtons because both sets use the keys POINT and RANKING.
    /// </summary>
    readonly Dictionary<Tab, QRWCommonButton> m_TabButtons = [];
    QRWCommonButton m_CloseButton;

    bool IsHighScore => EventType.IsHighScoreType(m_EventListOne.type);
    bool HasRanking => EventType.HasRanking(m_EventListOne.type);

    /// <summary>
    /// Deliberately empty body: a call to switch this screen on or off changes nothing here.
    /// </summary>
    public override void SetActiveThisScene(bool active) { }

    /// <summary>
    /// The blur stays off until MainStep has the list ready, so the screen behind is not blurred
    /// while nothing is shown in front of it.
    /// </summary>
    protected override void OnOverlayCreate()
    {
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        m_SvrAssetMgr = Root.Get().m_QuestSvrAssetMgr;
        m_BlurCamera?.Enabled = false;
    }

    /// <summary>
    /// Needs the master and user data from OnOverlayCreate, and an event_id that is in the event
    /// list. A high-score event ignores defaultTab and opens on the daily rewards.
    /// </summary>
    public void SetEvent(MEventSchedule.One schedule, Tab defaultTab)
    {
        m_EventSchedule = schedule;
        m_EventListOne = m_MasterData.mEventList!.Get(schedule.event_id)!;
        m_EventPoint = m_UserData.TotalItemNum(m_EventListOne.happiness_id);
        m_Tab = IsHighScore ? Tab.DAILY : defaultTab;
        // High score is tested first, so an event that is both high-score and ranked gets the area
        // window. The order of these cases matters.
        string chosen =
            IsHighScore ? "AreaEventRewardList"
            : HasRanking ? "EventRewardList"
            : "SystemEventRewardList";
        foreach (var name in new[] { "AreaEventRewardList", "EventRewardList", "SystemEventRewardList" })
            Get($"UICanvas/{name}").SetActive(name == chosen);
        m_Window = Get($"UICanvas/{chosen}");
        if (IsHighScore)
            m_Window.Get<Text>("txt_TimeForGet").Value = m_MasterData.mUtility.EVENT_REWARED_LIST;
        else if (!HasRanking)
        {
            m_Window.Get<Text>("label/txt_Title").Value = STR_TABLE.EVENT_DIALOG_TOTAL_POINT_REWARD;
            m_Window.Get<Text>("txt_info_PointTab/txt_TimeForGet").Value = STR_TABLE.EVENT_REWARED_LIST;
        }
        m_WindowAnim = m_Window.Get<Animator>();
        m_WindowCanvasGroup = m_Window.Get<CanvasGroup>();
        // The window is already active but must stay invisible while MainStep loads; the fade-in
        // comes after the list is built.
        m_WindowCanvasGroup.Alpha = 0;
        // This asks the event type only. A schedule of such a type can still lack a ranking, in
        // which case InitMain hides the tabs bound here.
        if (HasRanking)
            BindTabs();
        BindLists();
        m_CloseButton = m_Window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        if (IsHighScore)
            m_CurrentPageNum = StartDay();
    }

    /// <summary>
    /// Finds the tab buttons below m_Window, so the window must have been chosen before. The
    /// high-score branch returns early because its window has no tab_season group.
    /// </summary>
    void BindTabs()
    {
        var texts = m_MasterData.mUtility;
        m_TabObj = m_Window.Get("tab_1");
        if (IsHighScore)
        {
            TabButton(Tab.DAILY, "tab_1/Btn_tab1/tab_com_01_off_shop", texts.daily_reward);
            TabButton(Tab.AREA, "tab_1/Btn_tab2/tab_com_02_off_shop", texts.area_reward);
            TabButton(Tab.RANKING, "tab_1/Btn_tab3/tab_com_03_off_shop", texts.common_ranking);
            BindPageBar();
            return;
        }
        TabButton(Tab.POINT, "tab_1/Btn_Point/tab_002_inactive", null);
        TabButton(Tab.RANKING, "tab_1/Btn_Ranking/tab_004_inactive", null);
        m_SeasonTabObj = m_Window.Get("tab_season");
        TabButton(Tab.POINT, "tab_season/Btn_Point/tab_com_01_off_shop", texts.event_reward_point, season: true);
        TabButton(Tab.RANKING, "tab_season/Btn_AllSeason/tab_com_02_off_shop", texts.ranking_sp_period0, season: true);
        TabButton(
            Tab.RANKING_SSN1,
            "tab_season/Btn_Season1/tab_com_02_off_shop",
            texts.ranking_sp_period1,
            season: true
        );
        TabButton(
            Tab.RANKING_SSN2,
            "tab_season/Btn_Season2/tab_com_02_off_shop",
            texts.ranking_sp_period2,
            season: true
        );
        TabButton(
            Tab.RANKING_SSN3,
            "tab_season/Btn_Season3/tab_com_03_off_shop",
            texts.ranking_sp_period3,
            season: true
        );
    }

    readonly Dictionary<Tab, QRWCommonButton> m_SeasonTabButtons = [];

    /// <summary>
    /// The button has a separate text for each of its three looks, so the label is written to all
    /// of them; otherwise it would change when pressed or disabled. A null label keeps the
    /// template's text.
    /// </summary>
    void TabButton(Tab tab, string path, string? label, bool season = false)
    {
        var button = m_Window.Get<QRWCommonButton>(path);
        if (label is not null)
            foreach (var look in new[] { "Normal", "Press", "Disable" })
                button.Node.Get<Text>($"Button/{look}/Text").Value = label;
        (season ? m_SeasonTabButtons : m_TabButtons)[tab] = button;
    }

    public override IEnumerator Drive() => MainStep();

    public override void Release()
    {
        base.Release();
        ReleaseScroll();
    }

    /// <summary>
    /// The selected choice is loaded before the list is created, and the list before blur, sound
    /// and fade-in, so the window appears complete. A request made while this loads stays in
    /// m_MainExec and is handled on the first pass of the loop.
    /// </summary>
    IEnumerator MainStep()
    {
        InitMain();
        yield return LoadSelectedEventRewardChoice();
        yield return CreateScroll();
        m_BlurCamera?.Enabled = true;
        PlaySe(Sound.Se.OPEN);
        yield return SetAnimFadeIn(m_WindowAnim);
        while (true)
        {
            // Checked on every pass, before the request is read, so escape wins over a tab tapped
            // in the same frame.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            if (m_MainExec == MainExec.NONE)
            {
                yield return null;
                continue;
            }
            if (m_MainExec == MainExec.CLOSE)
            {
                PlaySe(Sound.Se.CHOICE);
                yield return SetAnimFadeOut(m_WindowAnim);
                m_BlurCamera?.Enabled = false;
                yield break;
            }
            // m_Tab has to change before UpdateTabState, which compares each button with it.
            if (TabOf.TryGetValue(m_MainExec, out var tab))
            {
                PlaySe(Sound.Se.TAB);
                m_Tab = tab;
                UpdateTabState();
                yield return CreateScroll();
            }
            // A tab tapped while the list was rebuilt is dropped.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>
    /// Sets handlers just for the tab set that will be visible, and clears m_MainExec last so that
    /// the loop starts without a request.
    /// </summary>
    void InitMain()
    {
        Get<QRWCommonButton>("UICanvas/Back").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_CloseButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        if (IsHighScore)
        {
            m_TabButtons[Tab.DAILY].SetOnClick(() => m_MainExec = MainExec.TAB_DAILY);
            m_TabButtons[Tab.AREA].SetOnClick(() => m_MainExec = MainExec.TAB_AREA);
            m_TabButtons[Tab.RANKING].SetOnClick(() => m_MainExec = MainExec.TAB_RANKING);
            // The parent is the Btn_tab area around the button, so hiding it removes the whole
            // tab.
            m_TabButtons[Tab.DAILY].Node.Parent!.SetActive(m_EventListOne.daily_reward);
            m_TabButtons[Tab.AREA].Node.Parent!.SetActive(m_EventListOne.area_reward);
        }
        else if (HasRanking && m_EventSchedule.exist_ranking)
        {
            bool seasons = m_EventSchedule.IsExistSeasonRanking;
            m_TabObj?.SetActive(!seasons);
            m_SeasonTabObj?.SetActive(seasons);
            if (seasons)
            {
                m_SeasonTabButtons[Tab.POINT].SetOnClick(() => m_MainExec = MainExec.TAB_POINT);
                m_SeasonTabButtons[Tab.RANKING].SetOnClick(() => m_MainExec = MainExec.TAB_RANKING);
                m_SeasonTabButtons[Tab.RANKING_SSN1].SetOnClick(() => m_MainExec = MainExec.TAB_RANKING1);
                m_SeasonTabButtons[Tab.RANKING_SSN2].SetOnClick(() => m_MainExec = MainExec.TAB_RANKING2);
                m_SeasonTabButtons[Tab.RANKING_SSN3].SetOnClick(() => m_MainExec = MainExec.TAB_RANKING3);
            }
            else
            {
                m_TabButtons[Tab.POINT].SetOnClick(() => m_MainExec = MainExec.TAB_POINT);
                m_TabButtons[Tab.RANKING].SetOnClick(() => m_MainExec = MainExec.TAB_RANKING);
            }
        }
        else
        {
            // Without a ranking the start tab's list is the only one.
            m_TabObj?.SetActive(false);
            m_SeasonTabObj?.SetActive(false);
        }
        UpdateTabState();
        m_MainExec = MainExec.NONE;
    }

    /// <summary>
    /// Disables the button of the current tab, so tapping it cannot start a needless rebuild, and
    /// enables the rest. The first test leaves out events whose tabs InitMain has hidden.
    /// </summary>
    void UpdateTabState()
    {
        if (!HasRanking || (!IsHighScore && !m_EventSchedule.exist_ranking))
            return;
        if (IsHighScore)
        {
            foreach (var (tab, button) in m_TabButtons)
                button.SetDisable(tab == m_Tab);
            return;
        }
        if (m_EventSchedule.IsExistSeasonRanking)
        {
            foreach (var (tab, button) in m_SeasonTabButtons)
                button.SetDisable(tab == m_Tab);
            return;
        }
        m_TabButtons[Tab.POINT].SetDisable(m_Tab == Tab.POINT);
        // Any tab other than POINT counts as the ranking tab here. If the dialog was opened with
        // RANKING_SSN1 on a schedule without seasons, the ranking button is still the disabled
        // one.
        m_TabButtons[Tab.RANKING].SetDisable(m_Tab != Tab.POINT);
    }

    IEnumerator LoadSelectedEventRewardChoice()
    {
        int eventId = m_EventListOne.event_id;
        // Asks the server only when the event has a selectable reward and no choice is known yet.
        // "is not > 0" is also true for null, so a missing reward table ends here too. A stored
        // choice of 0 or more counts as known, a negative one as not loaded.
        if (
            Tutorial.SealDualRevivalEvent
            || m_MasterData.mEventPointReward?.GetSelectableRewardId(eventId) is not > 0
            || m_UserData.GetSelectedEventRewardChoice(eventId) >= 0
        )
            yield break;
        yield return FetchConnecting(DBConnect.Get().GetEventRewardChoice(eventId), reply =>
            m_UserData.LoadSelectedEventRewardChoice(eventId, reply)
        );
    }

    /// <summary>The day page a high-score event opens on.</summary>
    int StartDay()
    {
        var now = Util.JapaneseDate();
        if (m_MasterData.mMainQuest?.GetFromEvent(m_EventListOne.event_id) is not { } stage)
            return 1;
        var areas = m_MasterData.mMainQuestArea!;
        int days = areas.GetHighScoreQuestCount(stage.stage_id);
        // A day without an area gives null, which is not equal to true and so counts as closed.
        int open = Enumerable
            .Range(1, days)
            .Count(day => areas.GetHighScoreConcertArea(stage.stage_id, day)?.IsOpenHighScoreQuest(now) == true);
        int first = 1;
        // During the event this looks for the first open day. It stops at days + 1 if none is
        // open, or at a day that has no area. After event_end the search is skipped and first
        // stays 1.
        if (now <= m_EventSchedule.event_end)
        {
            while (
                first <= days
                && areas.GetHighScoreConcertArea(stage.stage_id, first) is { } area
                && !area.IsOpenHighScoreQuest(now)
            )
                first++;
        }
        // With 5 days and only day 4 open during the event, open is 1 and the result is 4. With
        // two or more days open the result is 6, the page after the last day, whatever first is.
        return open <= 1 ? first : days + 1;
    }
}
