/*
 * Runs the supporter choice as one coroutine: Drive looks up the area and quest of the current
 * selection, then MainStep loops once a frame until a command or a destination ends it. Button
 * callbacks only write a command into m_MainExec; the loop carries it out, so steps that yield
 * never overlap. CreateScroll rebuilds the rows from the supporters held in TemporaryData, and
 * runs again after a fetch or a change of the event preference. The outcome is left in m_Result
 * and the chosen supporter in TemporaryData.
 */
namespace KelvApp;

/// <summary>The supporters offered for the chosen quest: tap one to take it along, hold one to see its card.</summary>
public sealed partial class SupportUserList : SubScene
{
    public enum Result
    {
        CANCEL,
        SELECT,
    }

    enum MainExec
    {
        NONE,
        CLOSE,
        SELECT,
        HOLD,
        UPDATE,
        ADD_DIA,
        HEAL_STAMINA,
        RECCOMEND_EVENT,
    }

    /// <summary>
    /// Passed to the scroll wrapper as its node count, apart from the number of supporters, which
    /// goes in separately.
    /// </summary>
    const int PooledRows = 6;
    const string HeaderHidden = "CommonTitleOutDefault";
    const float DragCancel = 20;

    /// <summary>
    /// Only the SELECT command changes this, so every other way out, including an early end of
    /// Drive, reads as CANCEL.
    /// </summary>
    public Result m_Result = Result.CANCEL;
    public int m_RecommendType = UserData.RecommendType.All;

    MasterData m_MasterData;
    UserData m_UserData;
    TemporaryData m_Temporary;
    SvrAssetManager m_SvrAssetMgr;
    Node m_ListWindowObj;
    Animator m_WindowAnim;
    ScrollView m_ListWindowScrollRect;
    QRWScrollView m_SupportUserUIOScrollView;
    QRWCommonButton m_UpdateButton;
    QRWCommonSwitchButton m_EventBonusOrderButton;
    QRWCommonButton m_BackButton;
    Animator m_HeaderAnim;
    MMainQuest.One m_MainQuest;
    MMainQuestArea.One m_MainQuestArea;
    /// <summary>
    /// Restarted when the screen is set up and after each fetch, whether or not the fetch
    /// succeeded.
    /// </summary>
    float m_StartTime;
    /// <summary>
    /// Null before the first CreateScroll and after ReleaseScroll, which is why its users test it
    /// first.
    /// </summary>
    QRWScrollViewWrapper? m_SupportUserScrollView;
    /// <summary>
    /// Ids in the order RecommendSupportUserList gave them; the count is the number of rows, and
    /// m_SupportUserList gives the supporter for an id.
    /// </summary>
    readonly List<string> m_SupportUserID = [];
    readonly Dictionary<string, SupportUser> m_SupportUserList = [];
    OrderedDictionary<int, PowerupOne> m_Powerups = [];
    OrderedDictionary<int, OrderedDictionary<int, int>> m_DropPlus = [];
    OrderedDictionary<int, OrderedDictionary<int, int>> m_CoinUp = [];
    /// <summary>
    /// Holds a single pending command: a later write in the same frame replaces the earlier one.
    /// </summary>
    MainExec m_MainExec;
    /// <summary>
    /// Has to be set before a SELECT or HOLD command is handled, because the loop passes it on to
    /// TemporaryData.
    /// </summary>
    string m_SelectSupportUserID = "";

    public override bool IsFullScreen() => false;

    public override bool IsCommonUpdateDepth() => false;

    protected override void OnCreate()
    {
        // Without a booted root this only starts the boot, and the fields below stay unset.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData, m_Temporary) = (MasterData.Get(), UserData.Get(), TemporaryData.Get());
        m_SvrAssetMgr = Root.Get().m_QuestSvrAssetMgr;
        // Added to the camera's own depth rather than assigned, so a positive depth of its own
        // puts this window above the largest one measured.
        Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth();
        m_ListWindowObj = Get("UICanvas/SafeArea/Window");
        m_WindowAnim = m_ListWindowObj.Get<Animator>();
        m_ListWindowScrollRect = m_ListWindowObj.Get<ScrollView>("ScrollWindow/Scroll");
        m_SupportUserUIOScrollView = m_ListWindowObj.Get<QRWScrollView>("ScrollWindow/Scroll");
        m_UpdateButton = m_ListWindowObj.Get<QRWCommonButton>("UpdateButton");
        m_EventBonusOrderButton = m_ListWindowObj.Get<QRWCommonSwitchButton>("Special/checkbtn_special/check_on");
        var topLeft = Get("UICanvas/SafeArea/TopLeft");
        m_BackButton = topLeft.Get<QRWCommonButton>("BackButtonObj/Base/BackButton");
        m_HeaderAnim = topLeft.Get<Animator>("TitleBaseObj/TitleBase");
        m_HeaderAnim.Play(HeaderHidden, 1);
        m_Result = Result.CANCEL;
        m_RecommendType = UserData.RecommendType.All;
    }

    public override IEnumerator Drive()
    {
        // When the area or its quest is missing, the screen ends without opening and MainStep can
        // rely on both fields being set.
        var area = m_MasterData.mMainQuestArea.GetStageArea(m_UserData.m_SelectStage, m_UserData.m_SelectArea, false);
        if (area is null || m_MasterData.mMainQuest.Get(area.stage_id) is not { } quest)
            yield break;
        (m_MainQuestArea, m_MainQuest) = (area, quest);
        yield return MainStep();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        m_SupportUserScrollView?.Repaint();
    }

    public static IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public static IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    IEnumerator MainStep()
    {
        // Kept for comparison at closing: switching on, off and on again ends at the starting
        // value and costs no save.
        bool favouredEvent = m_UserData.config.guest_recommend_event;
        InitMain();
        bool closesByHeader = false;
        yield return null;
        // The header's animation is started without waiting, so it runs alongside the window's. A
        // command set while the window opens stays pending and is handled on the loop's first
        // pass.
        m_HeaderAnim.Play("In", normalizedTime: 0);
        PlaySe(Sound.Se.OPEN);
        yield return UIHelper.WaitAnimation(m_WindowAnim, "In");

        while (true)
        {
            if (ProcCommon())
            {
                // A destination chosen through the common controls closes with the animation and
                // the save below; closesByHeader tells it apart from one set by a child screen.
                if (m_CommonStatus > 0)
                {
                    closesByHeader = true;
                    break;
                }
                // A common request overrides a row or button command pending from the same frame;
                // any other state leaves that command in place.
                m_MainExec = m_CommonLocalState switch
                {
                    Common.LocalState.BACK => MainExec.CLOSE,
                    Common.LocalState.DIA_SHOP => MainExec.ADD_DIA,
                    Common.LocalState.HEAL_STAMINA => MainExec.HEAL_STAMINA,
                    _ => m_MainExec,
                };
            }
            bool closes = false;
            switch (m_MainExec)
            {
                case MainExec.CLOSE:
                    PlaySe(Sound.Se.CLOSE);
                    closes = true;
                    break;
                case MainExec.SELECT:
                    PlaySe(Sound.Se.DECISION);
                    m_Temporary.ChoiceSupportUser(m_SelectSupportUserID);
                    m_Result = Result.SELECT;
                    closes = true;
                    break;
                case MainExec.HOLD:
                    PlaySe(Sound.Se.CHOICE);
                    // Comes before CardDetailStep, which reads the supporter to show from
                    // TemporaryData. Holding does not touch m_Result, so the list goes on
                    // afterwards.
                    m_Temporary.ChoiceTempSupportUser(m_SelectSupportUserID);
                    yield return CardDetailStep();
                    break;
                case MainExec.UPDATE:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return UpdateSupportUser(forceUpdate: true);
                    break;
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    break;
                case MainExec.RECCOMEND_EVENT:
                    // Changes the setting in memory at once and rebuilds the list from the
                    // supporters already held, without a fetch; writing it to storage waits until
                    // the screen closes.
                    m_UserData.config.guest_recommend_event = !m_UserData.config.guest_recommend_event;
                    m_EventBonusOrderButton.setSwitchFlag(m_UserData.config.guest_recommend_event);
                    CreateScroll();
                    break;
            }
            // Cleared after the command has finished, so it runs once, and anything set while a
            // step was yielding is dropped as well.
            m_MainExec = MainExec.NONE;
            if (closes || m_CommonStatus > 0)
                break;
            yield return null;
        }

        // A destination passed on by a child screen ends this one at once, unanimated and unsaved.
        if (m_CommonStatus > 0 && !closesByHeader)
            yield break;
        // Runs beside the window's closing animation; only the latter is waited for.
        StartRoutine(UIHelper.WaitAnimation(m_HeaderAnim, "Out"));
        yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
        if (m_UserData.config.guest_recommend_event != favouredEvent)
            LocalSave.SaveConfig();
    }

    /// <summary>
    /// Builds the rows and callbacks before the opening animation, and ends by clearing the command
    /// so that nothing left over runs.
    /// </summary>
    void InitMain()
    {
        m_StartTime = App.Time.Now;
        CreateScroll();
        m_BackButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_UpdateButton.SetOnClick(() => m_MainExec = MainExec.UPDATE);
        bool showsSwitch = IsEventRunning() || IsCampaignRunning();
        // Hides the button's parent, so everything under that node goes with it. The callback is
        // set only when the switch is shown.
        m_EventBonusOrderButton.Node.Parent!.SetActive(showsSwitch);
        if (showsSwitch)
        {
            m_EventBonusOrderButton.setSwitchFlag(m_UserData.config.guest_recommend_event);
            m_EventBonusOrderButton.SetOnClick(() => m_MainExec = MainExec.RECCOMEND_EVENT);
        }
        m_MainExec = MainExec.NONE;
    }

    /// <summary>
    /// True only if the selected schedule exists, belongs to this quest's event, is not of a high
    /// score type and covers the current Japanese time. A schedule id of 0 or less means none is
    /// selected.
    /// </summary>
    bool IsEventRunning()
    {
        if (m_Temporary.m_SelectEventSchedule <= 0)
            return false;
        if (m_MasterData.mEventSchedule?.Get(m_Temporary.m_SelectEventSchedule) is not { } schedule)
            return false;
        // An event missing from the list gets type -1 instead of ending the check here.
        int type = m_MasterData.mEventList?.Get(schedule.event_id)?.type ?? -1;
        return schedule.event_id == m_MainQuest.event_id
            && !EventType.IsHighScoreType(type)
            && Date.BetweenDate(Util.JapaneseDate(), schedule.event_start, schedule.event_end);
    }

    /// <summary>
    /// The cheap tests come first: with a campaign id below 1, or while the tutorial seals the
    /// bonus, no campaign is looked up.
    /// </summary>
    bool IsCampaignRunning() =>
        m_MainQuest.campaign_id >= 1
        && !Tutorial.SealCampaignBonus
        && m_MasterData.mCampaign?.GetCampaign(m_MainQuest.campaign_id) is { } campaign
        && campaign.IsNowWithinLoginDate();

    /// <summary>
    /// Setting the wrapper to null keeps OnLateUpdate from repainting a released one and makes a
    /// repeated call harmless.
    /// </summary>
    void ReleaseScroll()
    {
        m_SupportUserID.Clear();
        m_SupportUserList.Clear();
        m_SupportUserScrollView?.Release();
        m_SupportUserScrollView = null;
    }

    void CreateScroll()
    {
        ReleaseScroll();
        var music = m_MasterData.mMainQuestBgm.Get(m_MainQuestArea.bgm);
        // Without music for the area the rate is 0, and the attribute passed on below is 0 too.
        float buffRate = music?.BuffRate(m_UserData.GetBattleBgm(m_Temporary.m_SelectQuestBgm).m_Exp, m_MainQuest) ?? 0;
        // Looked up by the schedule id, an event's power-ups would be those of another event, a plainly wrong bonus.
        m_Powerups = m_MasterData.GetCardPowerupCampaign(
            m_Temporary.m_DeckEditDate,
            m_MainQuest.type,
            m_MainQuest.event_id
        );
        m_DropPlus = m_UserData.GetGeneralCampaignDropPlusDict(m_MainQuest.type);
        m_CoinUp = m_UserData.GetGeneralCampaignCoinUpRateDict(m_MainQuest.type);
        foreach (var (showId, supporter) in m_Temporary.m_SupportUserDict)
            m_SupportUserList[showId] = supporter;
        m_SupportUserID.AddRange(
            m_Temporary
                .RecommendSupportUserList(
                    m_RecommendType,
                    music?.attr ?? 0,
                    buffRate,
                    m_MainQuest.event_id,
                    m_MainQuest.type,
                    m_MainQuest.stage_id,
                    m_MainQuest.campaign_id
                )
                .Select(entry => entry.Key)
        );
        // ReleaseScroll dropped the previous wrapper, so a new one is put around the same scroll
        // view. Both collections must be filled by now, as Initialize takes the count and the row
        // callbacks.
        m_SupportUserScrollView = new() { mQRWScrollView = m_SupportUserUIOScrollView };
        m_SupportUserScrollView.Initialize(
            m_ListWindowObj.Get("ScrollWindow"),
            m_SupportUserID.Count,
            UpdateRow,
            onNodeInitialize: InitRow,
            NodeCnt: PooledRows
        );
    }

    /// <summary>
    /// A forced update clears the held supporters before asking again. The rows are rebuilt only if
    /// the callback ran; otherwise the present ones stay.
    /// </summary>
    IEnumerator UpdateSupportUser(bool forceUpdate)
    {
        bool ok = false;
        if (forceUpdate)
            m_Temporary.ClearSupportUser();
        yield return m_Temporary.SetQuestSupporters(m_MainQuestArea.quest_id, () => ok = true);
        m_StartTime = App.Time.Now;
        if (ok)
            CreateScroll();
    }

    IEnumerator CardDetailStep()
    {
        // Keeps the list from scrolling under the card screen; it is enabled again even when there
        // was no supporter to show.
        m_ListWindowScrollRect.Enabled = false;
        if (m_Temporary.m_TempSelectSupportUser is { } support)
        {
            var detail = CreateSubScene<CardDetail>();
            detail.SetSupport(support);
            yield return detail.Drive();
            // Copied before the child is released; a value above 0 makes MainStep end right after
            // this step.
            m_CommonStatus = detail.m_CommonStatus;
            ReleaseSubScene(detail);
        }
        m_ListWindowScrollRect.Enabled = true;
    }
}
