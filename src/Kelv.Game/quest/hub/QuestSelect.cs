/*
 * Runs the quest hub as a loop that polls for requests. OnCreate caches the nodes and StartDrive
 * wires the buttons, whose clicks do no more than store a request in m_MainExec. Drive then runs
 * MainStep, which takes a banner or mission jump or shows the menu with its tutorials, and hands
 * over to MainLoop, where StepOf turns each request into a step. StartDrive has to come before
 * Drive, because InitMain clears m_MainExec and would wipe out a jump's route. A positive
 * m_CommonStatus after a step ends the hub.
 */
using static KelvApp.MMission.Transition;

namespace KelvApp;

/// <summary>The quest hub behind the footer's quest tab: main, local and event quests and the point shop.</summary>
public sealed partial class QuestSelect : ParallelScene
{
    const string Menu = "UICanvas/SafeArea/MiddleRight";
    const float FadeSeconds = 0.33f;
    const float SlideTimeScale = 3;
    const float OneTimeTutorialDelay = 0.5f;

    /// <summary>Events stop counting as locked by the tutorial from this server version on.</summary>
    const int OpenEventsVersion = 11300;

    /// <summary>
    /// What the hub is asked to do next. NONE keeps MainLoop idle, RETURN ends it, and the two
    /// ERROR values come from taps on a disabled button and lead to a notice.
    /// </summary>
    public enum MainExec
    {
        NONE,
        RETURN,
        ADD_DIA,
        HEAL_STAMINA,
        MAIN_QUEST,
        LOCAL_QUEST,
        EVENT_QUEST,
        POINT_SHOP,
        ERROR_LOCAL,
        ERROR_EVENT,
    }

    public enum SlideBarExec
    {
        NONE,
        MAIN,
        LOCAL,
    }

    /// <summary>The quest kind of its own that the hub routes a banner jump into, or NONE.</summary>
    // A switch, not a table: a dictionary over the hub's own enum would be compiled as the hub first opens.
    static MainExec BannerRoute(int banner) =>
        banner switch
        {
            MypageBanner.Jump.EVENT => MainExec.EVENT_QUEST,
            MypageBanner.Jump.QUEST_GOTOCHI_TOP or MypageBanner.Jump.QUEST_GOTOCHI => MainExec.LOCAL_QUEST,
            MypageBanner.Jump.QUEST_MAIN or MypageBanner.Jump.CHANGE_CHAPTER => MainExec.MAIN_QUEST,
            _ => MainExec.NONE,
        };

    /// <summary>The main tutorial steps on which the hub goes straight into the map of stage 1.</summary>
    static readonly HashSet<int> ForcedMainQuestSteps =
    [
        501,
        502,
        601,
        610,
        710,
        720,
        950,
        960,
        1000,
        1010,
        1020,
        1110,
        1600,
        1610,
        1720,
        1800,
        1900,
        1910,
        1911,
        2010,
    ];

    /// <summary>
    /// Taken from Root and not created here, so Release lets go of its contents just when the game
    /// leaves the quest step.
    /// </summary>
    SvrAssetManager m_QuestSvrAssetMgr;
    CanvasGroup m_SceneCanvasGroup;
    Node m_UICamera;
    Canvas m_UICanvas;
    RawImage m_BgVideoTexture;
    VideoPlayer m_BgVideoPlayer;
    Animator m_MiddleRightAnim;
    CanvasGroup m_MiddleRightCanvasGroup;
    QRWCommonButton m_MainQuestButton;
    QRWCommonButton m_LocalQuestButton;
    QRWCommonButton m_EventQuestButton;
    QRWCommonButton m_PointShopButton;
    Node m_MainQuestCampaignObj;
    Node m_LocalQuestCampaignObj;
    Node m_EventQuestMarkerObj;
    Animator m_EventQuestMarkerAnim;
    Node m_EventQuestEventMarkerObj;
    Animator m_EventQuestEventMarkerAnim;
    Node m_EventQuestCampaignObj;
    Node m_EventBadge;
    Node m_VisitIconObj;
    Node m_SlideCanvas;
    Node m_SlideBarRect;
    SlideBar2 m_SlideBar;
    QRWCommonButton m_SlideButton1;
    QRWCommonButton m_SlideButton2;

    /// <summary>
    /// The quest kind that a quest screen should show. StepOf and the slide buttons set it, and
    /// IsTapSlideBar clears it once the matching screen has asked.
    /// </summary>
    SlideBarExec m_SlideBarExec;
    /// <summary>
    /// A single slot, not a queue: a later tap replaces an earlier one that MainLoop has not yet
    /// taken.
    /// </summary>
    MainExec m_MainExec;
    Routine? m_MoviePlayStart;
    MovieSurveillance? m_Surveillance;

    /// <summary>
    /// Both conditions are needed: with the tutorial seal on, server version 11299 still locks
    /// events and 11300 no longer does.
    /// </summary>
    static bool AreEventsLocked => Tutorial.SealEvent && ConstData.ServerVersion < OpenEventsVersion;

    /// <summary>
    /// Pointer catching doubles as the shown flag, which works because HideMenu and RevealMenu set
    /// it together with the opacity.
    /// </summary>
    bool IsMenuShowing => m_MiddleRightCanvasGroup.CatchesPointer;

    protected override void OnCreate()
    {
        // The lookups below need Root, so without it this starts the boot and leaves before any
        // field is assigned.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        m_QuestSvrAssetMgr = Root.Get().m_QuestSvrAssetMgr;
        m_SceneCanvasGroup = Node.Get<CanvasGroup>();
        m_UICamera = Get("Camera/UICamera");
        m_UICanvas = Get<Canvas>("UICanvas");
        m_BgVideoTexture = Get<RawImage>("BgCanvas/BgMovie/Movie");
        m_BgVideoPlayer = Get<VideoPlayer>("BgCanvas/BgMovie/Movie");
        m_MiddleRightAnim = Get<Animator>(Menu);
        m_MiddleRightCanvasGroup = Get<CanvasGroup>(Menu);
        var menu = Get(Menu);
        m_MainQuestButton = menu.Get<QRWCommonButton>("MainQuestButton");
        m_LocalQuestButton = menu.Get<QRWCommonButton>("LocalQuestButton");
        m_EventQuestButton = menu.Get<QRWCommonButton>("EventQuestButton");
        m_PointShopButton = menu.Get<QRWCommonButton>("PointShopButton");
        // The marks are looked up under Normal because the other looks of a button carry none.
        m_MainQuestCampaignObj = menu.Get("MainQuestButton/Button/Normal/parts_marker_campaign");
        m_LocalQuestCampaignObj = menu.Get("LocalQuestButton/Button/Normal/parts_marker_campaign");
        m_EventQuestMarkerObj = menu.Get("EventQuestButton/Button/Normal/event_marker");
        m_EventQuestMarkerAnim = m_EventQuestMarkerObj.Get<Animator>();
        // Searched from the holder, since the inner sign has the same name as the holder itself.
        m_EventQuestEventMarkerObj = m_EventQuestMarkerObj.Get("event_marker");
        m_EventQuestEventMarkerAnim = m_EventQuestEventMarkerObj.Get<Animator>();
        m_EventQuestCampaignObj = m_EventQuestMarkerObj.Get("parts_marker_campaign");
        m_EventBadge = menu.Get("EventQuestButton/Button/Normal/Badge");
        m_VisitIconObj = menu.Get("EventQuestButton/Button/Normal/VisitIcon");
        m_SlideCanvas = Get("SlideCanvas");
        m_SlideBarRect = m_SlideCanvas.Get("QuestTab");
        m_SlideButton1 = m_SlideBarRect.Get<QRWCommonButton>("SlideObj/Slide3/slide_001_normal/slideButton1");
        m_SlideButton2 = m_SlideBarRect.Get<QRWCommonButton>("SlideObj/Slide3/slide_001_normal/slideButton2");

        // The video and the menu start invisible, so nothing of them shows before MainStep has
        // chosen a way in. HideMenu also stops the pointer, which keeps the unseen buttons from
        // being tapped.
        m_BgVideoTexture.Color = Color.White.WithAlpha(0);
        HideMenu();
        m_VisitIconObj.SetActive(false);
        UpdateCampaign();
        m_SlideCanvas.SetActive(false);
        m_SlideBar = new SlideBar2(this, m_SlideBarRect);
    }

    public override bool IsFullScreen() => true;

    public override IEnumerator StartDrive()
    {
        // Keeps the whole scene invisible until SlideIn__ fades this same group in.
        m_SceneCanvasGroup.Alpha = 0;
        PlayBgm();
        // A jump by mission or local banner goes on to another screen, so the header change and
        // the title are left out. InitMain runs in either case, as the buttons are needed when the
        // player comes back to the hub.
        if (!JumpData.IsValidMission() && !JumpData.BannerGotouchi())
        {
            m_Common?.HeaderLeftAnimDefaultOUT();
            m_Common?.ChangeHeaderNormal();
            yield return null;
            SetTitle();
        }
        InitMain();
    }

    public override IEnumerator EndDrive()
    {
        // The header leaves while the menu plays its Out clip, and the scene waits for the clip
        // alone.
        m_Common?.HeaderLeftAnimOUT();
        yield return UIHelper.WaitAnimation(m_MiddleRightAnim, "Out");
    }

    public override IEnumerator SlideInScreen()
    {
        yield break;
    }

    public override IEnumerator SlideOutScreen()
    {
        yield break;
    }

    public override IEnumerator SlideIn__()
    {
        // The scene's node may already be gone when the transition gets here, and the fade needs
        // its canvas group.
        if (!Node.Exists())
            yield break;
        yield return UIHelper.CanvasGroupFadeIn(m_SceneCanvasGroup, SlideTimeScale);
        m_SlideBar.SetSlidePos(m_UICamera.Get<Camera>());
    }

    public override IEnumerator SlideOut__()
    {
        if (!Node.Exists())
            yield break;
        yield return UIHelper.CanvasGroupFadeOut(m_SceneCanvasGroup, SlideTimeScale);
    }

    public override IEnumerator Wait_()
    {
        yield break;
    }

    public override void Release()
    {
        base.Release();
        ReleaseMoviePlay();
        // The quest assets are kept while the main step is still QUEST, so that moving between
        // quest screens does not drop them.
        if (Main.step_ != Main.Step.QUEST)
            m_QuestSvrAssetMgr.Release();
    }

    public override IEnumerator Drive()
    {
        // The movie watch runs beside MainStep, not before it, and lasts exactly as long: once
        // MainStep returns, it is told to end and its routine is stopped.
        m_Surveillance = new MovieSurveillance();
        var watch = StartRoutine(m_Surveillance.MovieSurveillanceUpdate(m_BgVideoPlayer));
        yield return MainStep();
        m_Surveillance.End();
        watch.Stop();
    }

    /// <summary>The answer to a quest screen that asks every frame whether the slide bar wants another kind.</summary>
    public bool IsTapSlideBar(SlideBarExec asking)
    {
        // A screen of another kind gets true as long as a kind is pending, and the request stays;
        // the screen of the wanted kind takes it and gets false. With LOCAL pending, a screen
        // asking with MAIN hears true and can close, then one asking with LOCAL clears it and
        // hears false. With NONE pending the answer is false for each kind.
        if (asking != m_SlideBarExec)
            return m_SlideBarExec != SlideBarExec.NONE;
        m_SlideBarExec = SlideBarExec.NONE;
        return false;
    }

    public static bool IsCampaign(int questType, int stageId) =>
        TemporaryData.Get().IsQuestCampaign(questType, stageId);

    void InitMain()
    {
        // The handlers just record the wish, so the work happens inside MainLoop and two steps
        // cannot overlap. A disabled button still reports taps through its own handler, which
        // leads to the notice that explains the lock.
        m_MainQuestButton.SetOnClick(() => m_MainExec = MainExec.MAIN_QUEST);
        m_LocalQuestButton.SetOnClick(() => m_MainExec = MainExec.LOCAL_QUEST);
        m_LocalQuestButton.SetOnDisableClick(() => m_MainExec = MainExec.ERROR_LOCAL);
        m_EventQuestButton.SetOnClick(() => m_MainExec = MainExec.EVENT_QUEST);
        m_EventQuestButton.SetOnDisableClick(() => m_MainExec = MainExec.ERROR_EVENT);
        m_PointShopButton.SetOnClick(() => m_MainExec = MainExec.POINT_SHOP);
        m_SlideButton1.SetOnClick(() => m_SlideBarExec = SlideBarExec.MAIN);
        m_SlideButton2.SetOnClick(() => m_SlideBarExec = SlideBarExec.LOCAL);

        // The general seal closes local quests, events and the shop at once. Without it, the local
        // seal takes the shop along, and events have their own lock.
        if (Tutorial.SealTransition)
        {
            m_LocalQuestButton.SetDisable(true);
            m_EventQuestButton.SetDisable(true);
            m_PointShopButton.Node.SetActive(false);
        }
        else
        {
            if (Tutorial.SealLocalQuest)
            {
                m_LocalQuestButton.SetDisable(true);
                m_PointShopButton.Node.SetActive(false);
            }
            if (AreEventsLocked)
                m_EventQuestButton.SetDisable(true);
        }
        m_Common?.InitSelect();
        m_Common?.ResetLocalState();
        m_MainExec = MainExec.NONE;
    }

    void PlayBgm()
    {
        // The music follows the last stage played; if the master data has no such stage, the
        // current music goes on.
        var stage = MasterData.Get().mMainQuest.Get(UserData.Get().m_LastStage);
        if (stage is not null)
            StartRoutine(Sound.Get().ChangeFadeOutBgm(stage.bgm, 1));
    }

    void SetTitle()
    {
        m_Common?.SetSceneNameAndAnimIn("クエスト");
        m_Common?.InitSelect();
        m_Common?.setSkipScenes(Common.Status.NONE);
    }

    void SetActiveDraw(bool active)
    {
        m_UICanvas.Enabled = active;
        m_UICamera.SetActive(active);
    }

    static IEnumerator FadeIn() => Root.Get().FadeIn(FadeSeconds);

    static IEnumerator FadeOut() => Root.Get().FadeOut(FadeSeconds);

    void HideMenu() => (m_MiddleRightCanvasGroup.Alpha, m_MiddleRightCanvasGroup.CatchesPointer) = (0, false);

    void RevealMenu() => (m_MiddleRightCanvasGroup.Alpha, m_MiddleRightCanvasGroup.CatchesPointer) = (1, true);

    /// <summary>The hub's visit icon stays hidden, and its slide bar is never brought out or put away.</summary>
    void UpdateVisitIcon() { }

    void ApperSlideBar() { }

    void HideSlideBar() { }

    void ReleaseMoviePlay()
    {
        // Clearing the field after the stop makes a second call harmless.
        m_MoviePlayStart?.Stop();
        m_MoviePlayStart = null;
    }

    IEnumerator MainStep()
    {
        yield return FadeIn();
        int banner = JumpData.Get().banner_jump_param;
        int mission = JumpData.MissionPoint();
        // A banner is checked before a mission, so it wins when both are set. With the menu hidden
        // and the request stored, MainLoop opens the quest on its first pass.
        if (BannerRoute(banner) is not MainExec.NONE and var routed)
        {
            HideMenu();
            m_MainExec = routed;
        }
        else if (mission != 0)
        {
            HideMenu();
            // A mission without a route here falls back to the plain menu, so the player is not
            // left with a hidden one.
            if (MissionRoute(mission) is { } request)
                m_MainExec = request;
            else
                yield return ShowMenu();
            m_Common?.InitSelect();
            m_Common?.ResetLocalState();
        }
        else
        {
            yield return SetBgMovie(restart: false);
            // The clip starts while the menu is still invisible and gets one frame to move it to
            // its starting offset of 80. Revealing it earlier could flash the menu at its resting
            // place.
            m_MiddleRightAnim.Play("In", normalizedTime: 0);
            yield return null;
            RevealMenu();
            // An iterator cannot have ref or out parameters, so TutorialBranch reports through a
            // callback that the hub is over. In that case both the one-time tutorial and MainLoop
            // are skipped.
            bool ends = false;
            yield return TutorialBranch(() => ends = true);
            if (ends)
                yield break;
            yield return OneTimeTutorial();
        }
        yield return MainLoop();
    }

    /// <summary>
    /// Null means that the hub has no route for the mission, which MainStep answers with the menu.
    /// The range from Yokohama to Sapporo takes in both ends and each number between them, so a new
    /// transition placed there counts as a local quest.
    /// </summary>
    static MainExec? MissionRoute(int transition) =>
        transition switch
        {
            MAIN_QUEST or MAIN_QUEST_NORMAL or MAIN_QUEST_HARD or WALK or CHAPTER_CHANGE => MainExec.MAIN_QUEST,
            LOCAL_QUEST
            or PICUP_LOCAL_QUEST
            or (>= LOCAL_QUEST_YOKOHAMA and <= LOCAL_QUEST_SAPPORO)
            or LOCAL_QUEST_LEGEND
            or LOCAL_QUEST_KANAZAWA => MainExec.LOCAL_QUEST,
            EXCHANGE => MainExec.POINT_SHOP,
            EVENT or EVENT_NORMAL or EVENT_HARD or BINGO_TOP or BINGO_ROULETTE => MainExec.EVENT_QUEST,
            _ => null,
        };

    /// <summary>The way through the hub that the main tutorial takes; <paramref name="end"/> when the hub ends with it.</summary>
    IEnumerator TutorialBranch(SimpleFunc end)
    {
        var user = UserData.Get();
        int step = (int)user.m_TutorialStep;
        if (step >= (int)Tutorial.Step.END)
        {
            yield return PlainShow();
            yield break;
        }
        // Up to this step the saved position is rebuilt from the open quests of stage 1. The later
        // forced step 2010 therefore keeps the position it has.
        if (step <= 1911)
            ReachLastOpenAreaOfStage1(user);

        // Cases are tried from the top, so the two guided steps come before the lookup in
        // ForcedMainQuestSteps. A step that matches nothing just shows the menu.
        switch (step)
        {
            case (int)Tutorial.Step.QUEST_SELECT:
                yield return PlainShow();
                yield return Tutorial_NavigationQuest();
                break;
            case 1640:
                yield return PlainShow();
                yield return Tutorial_NavigationLocalQuest();
                break;
            case var forced when ForcedMainQuestSteps.Contains(forced):
                yield return UIHelper.WaitAnimation(m_MiddleRightAnim);
                yield return CheckMapAsset(() => { });
                yield return MainQuestStep();
                // The player came back from the main quest to the hub: the request is dropped, the
                // screen is faded in if it is still dark, and end is not called, so MainStep
                // carries on to MainLoop. With a status of 1 or more the menu leaves and the hub
                // ends.
                if (m_CommonStatus < 1)
                {
                    m_MainExec = MainExec.NONE;
                    if (Root.Get().IsFade())
                        yield return FadeIn();
                    yield break;
                }
                yield return UIHelper.WaitAnimation(m_MiddleRightAnim, "Out");
                end();
                yield break;
            default:
                yield return PlainShow();
                yield break;
        }
        // Reached after the two guided steps alone, as the other cases leave on their own; it
        // clears what the guidance left in the common state.
        m_Common?.InitSelect();
        m_Common?.ResetLocalState();
    }

    /// <summary>
    /// Walks the areas in list order and stops at the first closed one. With areas 1 and 2 open, 3
    /// closed and 4 open, the result is 2; if the first is closed, it stays at 1.
    /// </summary>
    static void ReachLastOpenAreaOfStage1(UserData user)
    {
        (user.m_LastStage, user.m_LastArea) = (1, 1);
        foreach (var area in MasterData.Get().mMainQuestArea.GetStageAreaList(1, false))
        {
            if (!user.IsOpenedQuest(area.quest_id))
                break;
            user.m_LastArea = area.area_id;
        }
    }

    IEnumerator PlainShow()
    {
        // Started as a separate routine so that the fade and the menu's entry run at the same
        // time; the caller waits for the entry alone.
        if (Root.Get().IsFade())
            StartRoutine(FadeIn());
        yield return UIHelper.WaitAnimation(m_MiddleRightAnim);
    }

    IEnumerator OneTimeTutorial()
    {
        var user = UserData.Get();
        // Runs from tutorial step 1031 on, and just while its own progress is still at START, so a
        // finished one is not repeated.
        if ((int)user.m_TutorialStep < 1031 || user.m_OneTimeQuestSelectStep != Tutorial.OneTimeStep.START)
            yield break;
        yield return Wait.Seconds(OneTimeTutorialDelay);
        yield return HowToPlayStep(Tutorial.HowTo.QUEST_SELECT);
        yield return SetTutorialStep(
            Tutorial.QUEST_SELECT,
            (int)user.CheckOneTimeTutorialNext(ref user.m_OneTimeQuestSelectStep)
        );
        // Drops a tap made during the tutorial, which MainLoop would otherwise act on straight
        // away.
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainLoop()
    {
        while (true)
        {
            // The common controls are handled before the stored tap and may replace it: a tap on
            // local quests in the same frame as the back button ends in RETURN.
            if (ProcCommon())
                m_MainExec = CommonRequest(m_MainExec);
            if (m_MainExec == MainExec.RETURN)
                yield break;
            if (m_MainExec == MainExec.NONE)
            {
                // Without this wait an idle pass would spin inside one frame and freeze the game.
                yield return null;
                continue;
            }

            yield return StepOf(m_MainExec);
            if (m_CommonStatus > 0)
                yield break;
            // Time has passed inside the step, so campaigns may have begun or run out before the
            // menu is seen again. Clearing the request afterwards also discards taps made during
            // the step.
            yield return RefreshDueCampaigns(UpdateCampaign);
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>
    /// The common status outranks the local state, so leaving the scene wins over the shop or
    /// stamina dialogs. If neither applies, the stored request passes through unchanged.
    /// </summary>
    MainExec CommonRequest(MainExec pending)
    {
        if (m_CommonStatus >= 1)
            return MainExec.RETURN;
        switch (m_CommonLocalState)
        {
            case Common.LocalState.BACK:
                m_Common?.InitPushState();
                return MainExec.RETURN;
            case Common.LocalState.DIA_SHOP:
                return MainExec.ADD_DIA;
            case Common.LocalState.HEAL_STAMINA:
                return MainExec.HEAL_STAMINA;
            default:
                return pending;
        }
    }

    /// <summary>
    /// Not an iterator itself, so the sound and the slide bar value are set at the call, before the
    /// returned step first runs. Main and local quests share QuestStep, and m_SlideBarExec is what
    /// tells them apart.
    /// </summary>
    IEnumerator StepOf(MainExec request)
    {
        switch (request)
        {
            case MainExec.ADD_DIA:
                return BuyDialog();
            case MainExec.HEAL_STAMINA:
                return HealStaminaStep();
            case MainExec.MAIN_QUEST:
                m_SlideBarExec = SlideBarExec.MAIN;
                return QuestStep();
            case MainExec.LOCAL_QUEST:
                m_SlideBarExec = SlideBarExec.LOCAL;
                return QuestStep();
            case MainExec.EVENT_QUEST:
                return EventStep();
            case MainExec.POINT_SHOP:
                Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
                return TradeShopStep();
            case MainExec.ERROR_LOCAL:
                Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
                return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TUTORIAL_CONTENT_ERROR2);
            // ERROR_EVENT is what arrives here, since MainLoop has already dealt with NONE and
            // RETURN.
            default:
                Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
                return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TUTORIAL_CONTENT_ERROR3);
        }
    }
}
