namespace KelvApp;

/// <summary>The gacha screen: the gachas on sale as banners, the chosen one's goods, and the draws made from them.</summary>
public sealed partial class Gacha3 : ParallelScene
{
    public enum GachaSelectExec
    {
        NONE = 0,
        BACK = 1,
        ADD_DIA = 2,
        HISTORY = 3,
        DETAIL = 4,
        BONUS_LIST = 5,
        RATIO = 6,
        SHIKINKESSAI = 7,
        TOKUTEISHOUTORIHIKI = 8,
        PLAY_TICKET = 9,
        PLAY = 10,
        MOVIE = 11,
        POINT = 12,
        BIRTHDAY_POINT = 13,
        SELECT = 14,
        RIGHT_BG_IMAGE = 15,
        LEFT_BG_IMAGE = 16,
    }

    public enum GachaResult
    {
        FAILED = 0,
        SUCCESSED = 1,
    }

    /// <summary>The goods of the two daily draws.</summary>
    public static class DailyScout
    {
        public const int NORMALSCOUT = 100001;
        public const int JEWELSCOUT = 200000;
    }

    public const int NUM_OF_GACHA_GOODS_BUTTONS = 4;
    public const int LOT_COUNT_01 = 1;
    public const int LOT_COUNT_10 = 10;
    public const int LOT_COUNT_30 = 30;

    /// <summary>Servers from this version draw several tickets' worth at once.</summary>
    const int TicketCountVersion = 11900;

    const string Areas = "UICanvas/RectMask";
    const float FadeSeconds = 0.3f;
    const float LoadingFadeSeconds = 0.6f;

    /// <summary>The gacha shown when nothing else is asked for.</summary>
    public int INIT_GACHA_ID { get; } = 2000;

    MasterData masterData_;
    UserData userData_;

    /// <summary>The clear picture that an empty place shows.</summary>
    Sprite defaultSprite_ = null!;
    CanvasGroup SceneCanvasGroup;
    List<Animator> FadeAnim;
    Camera blurCamera_,
        bgCamera_,
        dialogCamera_,
        EffectCamera_,
        TutorialCamera_;
    Node backGroundObj;

    public GachaSelectExec gachaSelectExec_ { get; set; }
    public GachaResult gachaResult_ { get; private set; } = GachaResult.SUCCESSED;
    public DrawReply Draws { get; } = new();
    bool isNext;
    bool gachaReplay_;
    bool isTutorialGachaMode_;
    int tuto_gacha_id;
    int selectSubscId;
    int benefit;

    /// <summary>The valid pass version when the player began to choose; -1 until then.</summary>
    int m_SubscVersion = -1;

    /// <summary>The server's time when the player began to choose, in Unix seconds; sent with every draw.</summary>
    long SvrUnixTime;

    public override bool IsCommonTitleLabelActive() => false;

    public override IEnumerator StartDrive()
    {
        SceneCanvasGroup.Alpha = 0;
        StartRoutine(BuildSmallDialogsNextFrame());
        if (!userData_.m_IsLoadSubscInfo)
            yield return (userData_.nowSubscriptionList ??= new()).Connect();
        yield return GetGachaList(conv: true);
        yield return GetItemList();
        defaultSprite_ = Util.LoadDefaultSprite();
        CreateCommon();
        isHistoryLock = false;
        gachaButton.ForEach(button => button.SetImageCtl());
        InitButton();
        int bannerIndex = InitGachaSelect();
        MarkGoodsOnSaleSeen();
        InitEvent();
        isNext = true;
        StartRoutine(Sound.Get().ChangeFadeOutBgm(Sound.Address.MENU, 1));
        if (bannerIndex >= 1)
        {
            yield return null;
            BannerScrollRectEx.SetIndexPos(bannerIndex);
            nowIndex = PreIndex = BannerScrollRectEx.GetIndex();
        }
    }

    public override IEnumerator Drive()
    {
        yield return null;
        SetDepth();
        yield return GachaSelectStep();
        yield return Wait.Until(() => !m_Reserve.Any());
    }

    public override IEnumerator EndDrive() => FadesAnimWait("Out");

    /// <summary>The shared gacha assets stay when the next screen is the gacha again, which reuses them.</summary>
    public override void Release()
    {
        base.Release();
        labelRoutines.ForEach(routine => routine.Stop());
        UnLoadCardImg();
        ReleaseScrollGachaBanners();
        m_GachaBuckSvrAssetMgr.Release();
        if (Main.step_ != Main.Step.GACHA)
            m_GachaSvrAssetMgr.Release();
    }

    /// <summary>The parts that the screen slides move; this screen registers none.</summary>
    readonly List<SlideClass> m_SlideRect = [];

    public override IEnumerator SlideInScreen() => SlideRowsIn(SetSlideRectX);

    public override IEnumerator SlideOutScreen() => SlideRowsOut(SetSlideRectX);

    /// <summary>Sets the x of every part that the slides move, keeping its y.</summary>
    public void SetSlideRectX(float x) => SetSlideRowsX(m_SlideRect, x);

    public override IEnumerator SlideIn__() => Util.UIFadeInAlpha(SceneCanvasGroup, null, FadeSeconds);

    public override IEnumerator SlideOut__() => Util.UIFadeOutAlpha(SceneCanvasGroup, null, FadeSeconds);

    public override IEnumerator Wait_()
    {
        yield return Wait.Until(() => isNext);
    }

    /// <summary>A full-screen child covers the screen: its cameras rest, all but the blur's.</summary>
    public override void SetActiveThisScene(bool isActive)
    {
        Get<Camera>(Kit.UICamera).Enabled = isActive;
        bgCamera_.Enabled = isActive;
        dialogCamera_.Enabled = isActive;
        EffectCamera_.Enabled = isActive;
        TutorialCamera_.Enabled = isActive;
    }

    /// <summary>The dialogs' cameras and the blur go above every other camera, the header's and footer's too.</summary>
    void SetDepth()
    {
        float depth = Util.LargestCameraDepth();
        dialogCamera_.Depth += depth;
        EffectCamera_.Depth += depth;
        TutorialCamera_.Depth += depth;
        blurCamera_.Depth += depth;
        blurCamera_.Enabled = false;
    }

    /// <summary>Dims and blurs what lies behind the screen's own dialogs.</summary>
    void DialogActive(bool isActive)
    {
        blurCamera_.Enabled = isActive;
        Small.gachaDialogBg.SetActive(isActive);
    }

    protected override void OnCreate()
    {
        // Switched off so that its frame work never runs over the parts left unbound; the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        masterData_ = MasterData.Get();
        userData_ = UserData.Get();
        SceneCanvasGroup = Node.Get<CanvasGroup>();
        (blurCamera_, bgCamera_, dialogCamera_, EffectCamera_, TutorialCamera_) = (
            Get<Camera>("Camera/BlurCamera"),
            Get<Camera>("Camera/BGCamera"),
            Get<Camera>("Camera/DialogCamera"),
            Get<Camera>("Camera/EffectCamera"),
            Get<Camera>("Camera/TutorialCamera")
        );
        blurCamera_.Enabled = false;
        backGroundObj = Get("DialogCanvas/BackGround");
        FadeAnim =
        [
            Get<Animator>($"{Areas}/Gacha/GachaTop/MainArea"),
            Get<Animator>($"{Areas}/Gacha/GachaTop/BtnArea"),
            Get<Animator>($"{Areas}/SideArea/Safe/window_032"),
            Get<Animator>($"{Areas}/SideArea/Safe/Btn_tokusho"),
            Get<Animator>($"{Areas}/SideArea/Safe/window_base"),
        ];
        backGroundObj.SetActive(false);
        BindCarousel();
        BindSelect();
        BindHistory();
        Get<Button>($"{Areas}/Base/Title/DetailButton").Clicked = () => gachaSelectExec_ = GachaSelectExec.DETAIL;
        Get<Button>($"{Areas}/Base/TokuteishoutorihikiButton").Clicked = () =>
            gachaSelectExec_ = GachaSelectExec.TOKUTEISHOUTORIHIKI;
        Get<QRWCommonButton>($"{Areas}/Gacha/GachaTop/BtnArea/Btn_CacheGacha/button_052_normal")
            .SetOnClick(() => gachaSelectExec_ = GachaSelectExec.HISTORY);
        Get<QRWCommonButton>($"{Areas}/SideArea/Safe/Btn_tokusho/button_036_normal")
            .SetOnClick(() => gachaSelectExec_ = GachaSelectExec.SHIKINKESSAI);
        provideButton_ = Get<QRWCommonButton>($"{Areas}/Gacha/GachaTop/BtnArea/Btn_Provide/button_013_normal");
        provideButton_.SetOnClick(() => gachaSelectExec_ = GachaSelectExec.RATIO);
        BindTutorial();
    }

    protected override void OnStart()
    {
        WipeParentObject = Get("Wipe");
        WipeSpine = Find<Skeleton>("Wipe/WipeSpine");
        WipeParentObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        UpdateBannerStandOut();
        UpdateCarousel();
    }

    protected override void OnLateUpdate()
    {
        isInit = true;
        base.OnLateUpdate();
    }

    void CreateCommon()
    {
        if (m_Common is not { } common)
            return;
        common.SetSceneName(STR_TABLE.GACHA_TEXT_NAME);
        common.SetActiveHeader(true);
        common.InitSelect();
        common.ChangeHearderGacha();
        common.SetUpdate();
    }

    public void ReleaseCommon() { }

    /// <summary>Covers the screen with the root's loading fade.</summary>
    public IEnumerator FadeOut()
    {
        if (Root.IsRootBoot())
            yield return Root.Get().FadeOut(LoadingFadeSeconds);
    }

    /// <summary>Takes the root's loading fade away at once.</summary>
    public IEnumerator FadeIn()
    {
        Root.Get().FadeActive(false);
        yield return null;
    }

    void FadesAnim(string state) => FadeAnim.ForEach(anim => anim.Play(state));

    IEnumerator FadesAnimWait(string state)
    {
        if (FadeAnim is not [var first, ..])
            yield break;
        FadesAnim(state);
        yield return UIHelper.WaitAnimation(first, state);
    }
}
