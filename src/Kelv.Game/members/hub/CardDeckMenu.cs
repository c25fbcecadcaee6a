/*
 * Runs the member tab from its creation to its release. OnCreate fetches the data singletons and
 * binds cameras, nodes and panels; StartDrive then loads pictures and missing server data, places
 * the figures and ends with InitMainStep; Drive hands control to MainStep; EndDrive takes the
 * buttons out and Release frees figures and assets. The coroutines rely on the fields OnCreate has
 * set. The cameras must be raised once only, so OnCreate and Drive share that step between them by
 * testing the tutorial step.
 */
namespace KelvApp;

/// <summary>
/// The footer's member tab: the members of the mini-character deck walk on a small floor, and the buttons around
/// them lead to training, formations, the member list, gifts, cakes, the placement of the figures and free practice.
/// </summary>
public sealed partial class CardDeckMenu : ParallelScene
{
    /// <summary>The idle loop's requests; the same numbers are the scene codes handed to the training sub-top.</summary>
    public enum MainExec
    {
        NONE = 0,
        RETURN = 1,
        ADD_DIA = 2,
        HEAL_STAMINA = 3,
        DECK = 4,
        PRACTICE = 5,
        PRE_PRACTICE = 6,
        BLOOMING = 7,
        SKILL_GROW = 8,
        FREE_PRACTICE = 9,
        UNIT_LIST = 10,
        MEMBER = 11,
        CARDLIST = 12,
        TRAINING = 13,
        CHARA = 14,
        GIFT = 15,
        BIRTHDAY = 16,
        POSTER_EXPAND = 17,
    }

    /// <summary>The requests of the mini-character placement.</summary>
    public enum SDExec
    {
        NONE = 0,
        OK = 1,
        BACK = 2,
        ADD_DIA = 3,
        HEAL_STAMINA = 4,
        CLOSET = 5,
        CHANGE = 6,
        POSTER_LIST = 7,
    }

    public const int BIRTHDAY_TRADE_GROUP_MIN = 4000;
    public const int BIRTHDAY_TRADE_GROUP_MAX = 4999;

    // The jumps of banners and missions that lead straight into a training under the loading fade.
    static readonly int[] TrainingBannerJumps =
    [
        MypageBanner.Jump.PRACTICE_MEMBER,
        MypageBanner.Jump.SKILLROAD,
        MypageBanner.Jump.BLOOMING,
    ];
    static readonly int[] TrainingMissionJumps =
    [
        MMission.Transition.PRACTICE,
        MMission.Transition.SKIL_ROAD,
        MMission.Transition.SKILL_ROAD_CARD,
        MMission.Transition.BLOOMING_CARD,
        MMission.Transition.PRACTICE_CARD,
        MMission.Transition.BLOOMING,
        MMission.Transition.FREE_PRACTICE_MENU,
    ];

    /// <summary>The background of the floor: the music room by day.</summary>
    const int FloorBg = 100;

    MasterData masterData_;
    UserData userData_;
    TemporaryData temporaryData_;
    FreePracticeData freePracticeData_;
    Sound sound_;
    SvrAssetManager m_CardSvrAssetMgr;
    SvrAssetManager m_SpineSvrAssetMgr;
    string m_ThisSceneName = "";
    /// <summary>
    /// MainExec and SDExec hold one pending request each, for the hub itself and for the placement
    /// of the figures.
    /// </summary>
    MainExec mainExec_;
    SDExec sDExec;
    JumpData? jumpData_;
    int missionPoint_;
    bool isTutorialRun_;

    Camera FrontCamera,
        GiftCharaCamera,
        BlurCamera,
        PosterCamera;
    BlurEffect m_BackBlur;
    CanvasGroup SceneCanvasGroup;
    Node TutoCanvas;
    TutorialBlack tutorialBlack;
    Node newCanvasBlack;
    RawImage m_Background;
    CardTop CardTop_;
    TopMiniChara topMiniChara;

    public int SelectCardSlot { get; set; } = -1;
    public int SelectChara { get; set; } = -1;

    /// <summary>
    /// A jump counts when either its banner parameter or its mission point is in the lists above;
    /// StartDrive chooses the fade by it.
    /// </summary>
    static bool IsTrainingJump =>
        TrainingBannerJumps.Contains(JumpData.Get().banner_jump_param)
        || TrainingMissionJumps.Contains(JumpData.MissionPoint());

    /// <summary>
    /// True when the player's current tutorial step is one of those given, and false for an empty
    /// list.
    /// </summary>
    static bool IsTutorialStep(params Tutorial.Step[] steps) => steps.Contains(UserData.Get().m_TutorialStep);

    protected override void OnCreate()
    {
        // Without a booted root this only starts the boot and leaves, so none of the fields below
        // are set in that case.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (masterData_, userData_, temporaryData_, freePracticeData_, sound_) = (
            MasterData.Get(),
            UserData.Get(),
            TemporaryData.Get(),
            FreePracticeData.Get(),
            Sound.Get()
        );
        // The card manager belongs to the root and outlives this scene, while the spine manager is
        // the scene's own. Release therefore frees the second each time and the first only under a
        // condition.
        m_CardSvrAssetMgr = Root.Get().m_CardSvrAssetMgr;
        m_SpineSvrAssetMgr = new SvrAssetManager();
        m_ThisSceneName = STR_TABLE.MEMBER_TXT_NAME;

        FrontCamera = Get<Camera>("Camera/FrontCamera");
        GiftCharaCamera = Get<Camera>("Camera/GiftCharaCamera");
        BlurCamera = Get<Camera>("Camera/BlurCamera");
        PosterCamera = Get<Camera>("Camera/PosterCamera");
        m_BackBlur = Get<BlurEffect>("Camera/FadeCamera");
        m_BackBlur.Enabled = false;
        SceneCanvasGroup = Get<CanvasGroup>("UINewCanvas");
        m_Background = Get<RawImage>("SeparateBg/Bg/Top");

        BindPosterEasel();
        BindBalloon();

        TutoCanvas = Get("TutoCanvas");
        tutorialBlack = new TutorialBlack();
        tutorialBlack.SetCardDeckMenuObj(TutoCanvas);
        TutoCanvas.SetActive(false);
        tutorialBlack.SetActive(false);
        // In these two tutorial steps the black cover has to be up from the start, so the cameras
        // are raised here already. Drive skips its SetDepth under the same test, because a second
        // call would raise them again.
        if (IsTutorialStep(Tutorial.Step.SKILL_ROAD_ROOT, Tutorial.Step.PRACTICE_CHARA_SELECT))
        {
            TutoCanvas.SetActive(true);
            tutorialBlack.back?.SetActive(true);
            SetDepth();
        }

        newCanvasBlack = Get("UINewCanvas/Safe/black");
        newCanvasBlack.SetActive(false);

        CardTop_ = new CardTop(this, Get("UINewCanvas/Safe/ButtonObj"));
        UpdateCampaign();
        topMiniChara = new TopMiniChara(this, Get("UINewCanvas/Safe/CharaChange_Poster"));
        topMiniChara.SetActive(false);

        BindFloor();
        BindPosterViews();
        Main.SceneVal_.back = (int)Main.Step.DECK;
    }

    /// <summary>
    /// Takes the value further left: half the canvas width plus 50, or the present one. With a
    /// width of 1920 the limit is -1010, so -900 becomes -1010 and -1200 stays.
    /// </summary>
    protected override void OnStart() => InitGiftPosX = Math.Min(-0.5f * Get("SDCanvas").Width - 50, InitGiftPosX);

    /// <summary>Raises the front cameras above every camera there is, and hides the blur.</summary>
    void SetDepth()
    {
        // Read once before the loop, so the four cameras keep their order among themselves: with a
        // largest depth of 10, cameras at 1 and 2 go to 11 and 12. The depth is added, not set, so
        // each further call lifts them again.
        float depth = Util.LargestCameraDepth();
        foreach (var camera in new[] { FrontCamera, GiftCharaCamera, BlurCamera, PosterCamera })
            camera.Depth += depth;
        BlurCamera.Node.SetActive(false);
    }

    /// <summary>
    /// The order matters: the fade is settled first, the avatar list arrives before the figures are
    /// made, and the campaign lists arrive before InitMainStep.
    /// </summary>
    public override IEnumerator StartDrive()
    {
        SceneCanvasGroup.Alpha = 1;
        // The filter is on during the listed tutorial steps and is switched off in every other
        // case.
        m_Common?.SetCommonFilter(
            IsTutorialStep(
                Tutorial.Step.PRACTICE_START,
                Tutorial.Step.PRACTICE_CHARA_SELECT,
                Tutorial.Step.PRACTICE_SELECT,
                Tutorial.Step.PRACTICE_RESULT_START,
                Tutorial.Step.PRACTICE_RESULT,
                Tutorial.Step.PRACTICE_HOWTO,
                Tutorial.Step.SKILL_ROAD_PUSHED_COST,
                Tutorial.Step.SKILL_ROAD_OPENED_PANEL
            )
        );
        // A jump into a training fades the screen out while the hub loads behind it. Otherwise the
        // fade is taken away at once, except when coming from MYPAGE, where it is left as it is.
        if (IsTrainingJump)
            yield return Root.Get().FadeOut(Root.FadeSeconds);
        else if (Main.pre_step_ != Main.Step.MYPAGE)
            Root.Get().FadeActive(false);

        CreateCommon();
        LoadAddressableTexture(m_CardSvrAssetMgr, m_Background, Address.StoryBG(FloorBg));
        LoadPosterImage();
        // Waits for the server only when the user data asks for the avatar list; InitSDChara comes
        // after it so that it works with the new list.
        if (userData_.m_IsNeedLoadAvatarDB)
            yield return Root.Get().Connecting(GetAvatarList());

        // The figures are made with alpha 0 and get one frame before they are placed, so they are
        // not seen at a wrong spot.
        InitSDChara();
        CharaAlpha(0);
        yield return null;
        SetSDCharaPos();
        // Started without waiting, so the music changes while loading goes on.
        StartRoutine(sound_.ChangeFadeOutBgm(Sound.Address.MYPAGE, 1));
        if (IsTutorialStep(Tutorial.Step.SKILL_ROAD_ROOT, Tutorial.Step.PRACTICE_CHARA_SELECT))
            tutorialBlack.back?.SetActive(true);
        if (userData_.m_NeedUpdateGeneralCampaign)
            yield return Root.Get().Connecting(GetGeneralCampaignList());
        // Free practice campaigns are fetched only when they are not sealed and their list is
        // marked as outdated.
        if (!Tutorial.SealFreePracticeCampaign && freePracticeData_.IsNeededUpdateCampaignList)
            yield return Root.Get().Connecting(GetFreePracticeCampaignList());
        InitMainStep();
    }

    /// <summary>
    /// Does nothing when the scene has no common parts.
    /// </summary>
    void CreateCommon()
    {
        if (m_Common is not { } common)
            return;
        common.SetSceneName(m_ThisSceneName, isTitleAnim: false);
        common.HeaderLeftAnimDefaultOUT();
        common.ChangeHeaderNormal();
        common.InitSelect();
    }

    /// <summary>
    /// Waits one frame before it raises the cameras, unless OnCreate has done so for the two
    /// tutorial steps; then MainStep runs until the hub is left.
    /// </summary>
    public override IEnumerator Drive()
    {
        if (!IsTutorialStep(Tutorial.Step.SKILL_ROAD_ROOT, Tutorial.Step.PRACTICE_CHARA_SELECT))
        {
            yield return null;
            SetDepth();
        }
        yield return MainStep();
    }

    public override IEnumerator EndDrive()
    {
        yield return FadeOut();
    }

    /// <summary>
    /// Figures on the floor and in the panel go before the scene's own spine assets. Slots without
    /// a figure need no test, since ReleaseMemberSpine accepts them.
    /// </summary>
    public override void Release()
    {
        base.Release();
        ReleaseSDChara();
        topMiniChara.ReleaseHeroineSpine();
        for (int i = 0; i < TopMiniChara.SLOT_MAX; i++)
            topMiniChara.ReleaseMemberSpine(i);
        m_SpineSvrAssetMgr.Release();
        // Card pictures stay loaded while the hub comes back, and go when the player leaves for another tab.
        if (Main.step_ != Main.Step.DECK)
            m_CardSvrAssetMgr.Release();
        ReleasePosterList();
    }

    protected override void OnUpdate() => UpdateFloor(App.Time.DeltaTime);

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        CardTop_.FollowIconAlpha();
        CardTop_.UpdateFreePracticeStatus();
    }

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    /// <summary>
    /// Unlike FadeIn this does not touch the root's fade: it sends the header out and waits for the
    /// buttons. The f in 1 / 3f matters, as 1 / 3 in integers would be 0.
    /// </summary>
    public IEnumerator FadeOut()
    {
        m_Common?.HeaderLeftAnimOUT();
        yield return ButtonOutAnim(1 / 3f);
    }

    /// <summary>The parts the screen slides; the hub keeps none, so its slides only take their time.</summary>
    readonly List<SlideClass> m_SlideRect = [];

    public override IEnumerator SlideInScreen() => SlideRowsIn(SetSlideRectX);

    public override IEnumerator SlideOutScreen() => SlideRowsOut(SetSlideRectX);

    /// <summary>
    /// SlideRowsIn and SlideRowsOut take this as their setter, so a part added to m_SlideRect
    /// slides with the rest, at the same x.
    /// </summary>
    void SetSlideRectX(float x)
    {
        foreach (var slide in m_SlideRect)
            slide.rtf_.SetPosX(x);
    }

    /// <summary>
    /// Ends at once without costing a frame, as SlideOut__ does; Wait_ takes exactly one.
    /// </summary>
    public override IEnumerator SlideIn__()
    {
        yield break;
    }

    public override IEnumerator SlideOut__()
    {
        yield break;
    }

    public override IEnumerator Wait_()
    {
        yield return null;
    }
}
