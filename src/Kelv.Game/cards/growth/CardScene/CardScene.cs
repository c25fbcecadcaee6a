namespace KelvApp;

/// <summary>
/// Trains one owned card, in one of three modes that it switches between in place: practice, the skill road and
/// blooming. Controls only leave a request; the input loop acts on it once a frame.
/// </summary>
public sealed partial class CardScene : ParallelScene
{
    public enum CardMode
    {
        NONE,
        PRACTICE,
        SKILLRODE,
        BLOOMING,
    }

    public enum MainExec
    {
        NONE,
        CHARA_DETAIL,
        RETURN,
        PRACTICE_UPDATE,
        PRACTICE_RESET,
        PRACTICE_RESET_ERROR,
        ITEM_USE,
        ITEM_USE_DBG,
        BLOOMING_UP,
        BLOOMING_DOWN,
        BLOOMING_MAX,
        BLOOMING_USE,
        BLOOMING_UP_ERROR,
        BLOOMING_DOWN_ERROR,
        PANEL_CLICK,
        PANEL_OPNE_INFO,
        PANEL_CLOSE_INFO,
        PANEL_OPEN,
        PANEL_CLEAR,
        PANEL_USE_ITEM,
        DBG,
        SIDE_BLOOMING,
        SIDE_SKILLROAD,
        SIDE_PRACTICE,
        SIDE_MEMBER,
        DBG_TEST1,
        DBG_TEST2,
        DBG_TEST3,
        DBG_TEST4,
        ADD_DIA,
        HEAL_STAMINA,
        EFFECT_TEST,
    }

    const string Base = "UICanvas/CardBase";
    const float FadeSeconds = 0.33f;
    const float ZoomSpeed = 2;

    CardMode cardMode;
    MainExec mainExec_;
    bool isBreak;
    bool isRoadBuilt,
        isBloomBuilt;
    CanvasGroup SceneCanvasGroup;

    /// <summary>What lies over the panels, on a camera of its own; it comes and goes with them.</summary>
    CanvasGroup FrontCanvasGroup;
    Node tavi;
    Camera tavi_camera;

    /// <summary>The members' voices and the practice sounds of this screen, which go with it.</summary>
    SvrAssetManager? m_SystemVoiceSvrAssetMgr;

    /// <summary>The training's sound effects, loaded as they are played and released with the screen.</summary>
    SvrAssetManager? m_SystemSESvrAssetMgr;

    /// <summary>A background change for an index of the screens, which the holder of the screen runs.</summary>
    public delegate IEnumerator BGChangeFunc(int scene);

    /// <summary>Loads the sub-top's background for a screen of <see cref="CardTopSub.SCENE_"/>.</summary>
    public BGChangeFunc? changeFunc { get; set; }

    public CardMode Mode => cardMode;

    static UserData User => UserData.Get();
    static MasterData Master => MasterData.Get();

    HaveCard? Card => User.GetHave(selectPracticeCardSlot_);

    public void SetInitCardScene(CardMode mode)
    {
        cardMode = mode;
        SetSlideButton(mode);
        Get(Base + "/Tapestry").SetActive(mode == CardMode.BLOOMING);
        Get(Base + "/MiniCharaZone/TaviObject").SetActive(mode == CardMode.BLOOMING);
    }

    public void SetTaviTf(Node transform, Camera camera) => (tavi, tavi_camera) = (transform, camera);

    public static UserData.TRAINING_TYPE GetTrainingType(CardMode mode) =>
        mode switch
        {
            CardMode.PRACTICE => UserData.TRAINING_TYPE.PRACTICE,
            CardMode.SKILLRODE => UserData.TRAINING_TYPE.SKILLROAD,
            CardMode.BLOOMING => UserData.TRAINING_TYPE.BLOOMING,
            _ => UserData.TRAINING_TYPE.NONE,
        };

    public enum SceneStep
    {
        STEP_NONE,
        STEP_MAIN,
    }

    SceneStep nowStep_;
    bool isChangeStep_;

    /// <summary>Asks for another pass of the input loop once the present one ends.</summary>
    public void RequestStep(SceneStep step) => (nowStep_, isChangeStep_) = (step, true);

    public override IEnumerator Drive()
    {
        if (Card is { } card)
            SetBloomingMenu(card);
        SetCameraDepth();
        SetSlideButton(cardMode);
        SlideInit = false;
        do
        {
            isChangeStep_ = false;
            nowStep_ = SceneStep.STEP_MAIN;
            yield return CardSceneDriveStep();
        } while (isChangeStep_);
        // Whatever the way out, the header and footer are not left dimmed for the next screen.
        m_Common?.SetCommonFilter(false);
    }

    public override void Release()
    {
        // It stays up until its holder removes it: a tap or a hold meanwhile would play through the let-go handles.
        foreach (var control in Node.AllBelow<Component>().Where(part => part is IPointerHandler))
            control.Enabled = false;
        // A screen that only booted the root has no parts to let go.
        if (miniCharaZone is not null)
        {
            miniCharaZone.Release();
            ReleaseParticleSystemEffects();
            EndBloomingEffect();
            skillRoadUi?.Release();
        }
        base.Release();
        SvrAssetManager.Release(ref m_SystemVoiceSvrAssetMgr);
        SvrAssetManager.Release(ref m_SystemSESvrAssetMgr);
        SvrAssetManager.Release(ref m_CardTopSvrAssetMgr);
    }

    /// <summary>
    /// The front layers rise above the sub-top and its frame; the UI, particle and member cameras keep their depth.
    /// </summary>
    void SetCameraDepth()
    {
        foreach (var camera in (Camera[])[EffPanelCamera, SlideCamera, frontCamera, ParticleFrontCamera, EffectCamera])
            camera.Depth += CardTopSub.CardTopCameraDepth;
    }

    Camera SlideCamera => Get<Camera>("Camera/SlideCamera");

    Camera frontCamera => Get<Camera>(FrontCamera);

    Camera ParticleFrontCamera => Get<Camera>("Camera/ParticleFrontCamera");

    Camera EffectCamera => Get<Camera>("Camera/EffectCamera");

    /// <summary>The time the last frame took, in seconds.</summary>
    public static float DeltaTime() => App.Time.DeltaTime;

    /// <summary>Whether the animation on a skeleton's first track stands at its end; a bare skeleton has none to play.</summary>
    public static bool IsPlayEnd(Skeleton skeleton) =>
        skeleton.Current(0) is not { } playing || playing.Duration <= playing.AnimationTime;

    /// <summary>The handle of the voices and practice sounds, or the root's card handle once the screen is gone.</summary>
    SvrAssetManager VoiceAssets => m_SystemVoiceSvrAssetMgr ?? Root.Get().m_CardSvrAssetMgr;

    public override IEnumerator EndDrive()
    {
        yield return null;
    }

    const float ScreenSlideSeconds = 0.5f;
    const float ScreenWidth = 1334;

    /// <summary>The parts that a sideways slide of the screen moves.</summary>
    Node[] m_SlideRect => [Get(Base)];

    /// <summary>Moves every slide part sideways, keeping its height.</summary>
    void SetSlideRectX(float x)
    {
        foreach (var part in m_SlideRect)
            part.AnchoredPosition = new(x, part.AnchoredPosition.Y);
    }

    /// <summary>Comes in from the right over half a second.</summary>
    public override IEnumerator SlideInScreen()
    {
        for (float t = ScreenSlideSeconds; t > 0; t -= App.Time.DeltaTime)
        {
            SetSlideRectX(t * ScreenWidth * 2);
            yield return null;
        }
        SetSlideRectX(0);
    }

    /// <summary>Leaves to the left over half a second, and stands back in place for the next time.</summary>
    public override IEnumerator SlideOutScreen()
    {
        for (float t = ScreenSlideSeconds; t > 0; t -= App.Time.DeltaTime)
        {
            SetSlideRectX((ScreenSlideSeconds - t) * -ScreenWidth * 2);
            yield return null;
        }
        SetSlideRectX(0);
    }

    /// <summary>The screen fades in while it settles from a little larger.</summary>
    public override IEnumerator SlideIn__()
    {
        foreach (var layer in (CanvasGroup[])[SceneCanvasGroup, FrontCanvasGroup])
            StartRoutine(Util.UIFadeInAlpha(layer, null, Util.FADE_MAX_CNT));
        StartRoutine(Util.UIZoomIn(FrontCanvasGroup.Node, ZoomSpeed));
        yield return Util.UIZoomIn(SceneCanvasGroup.Node, ZoomSpeed);
    }

    public override IEnumerator SlideOut__()
    {
        foreach (var layer in (CanvasGroup[])[SceneCanvasGroup, FrontCanvasGroup])
            StartRoutine(Util.UIFadeOutAlpha(layer, null, Util.FADE_MAX_CNT));
        StartRoutine(Util.UIZoomOut(FrontCanvasGroup.Node, ZoomSpeed));
        yield return Util.UIZoomOut(SceneCanvasGroup.Node, ZoomSpeed);
    }

    public override IEnumerator Wait_()
    {
        yield return null;
    }

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        m_SystemVoiceSvrAssetMgr = new SvrAssetManager();
        m_SystemSESvrAssetMgr = new SvrAssetManager();
        (SceneCanvasGroup, FrontCanvasGroup) = (Get<CanvasGroup>("UICanvas"), Get<CanvasGroup>(FrontCanvas));
        (EffectDrawTf, EffectSY012Obj) = (Get(FrontCanvas + "/EffectDraw"), Get(FrontCanvas + "/ef_sy_012"));
        miniCharaZone = new MiniCharaZone(Get(Base + "/MiniCharaZone"));
        taviObject = new TaviObject(Get(Base + "/MiniCharaZone/TaviObject"));
        effParticles = [.. Enumerable.Range(0, 6).Select(_ => new EffParticle(this))];
        BindSlideButtons();
        BindCardPanel();
        BindPractice();
        BindTutorialBlack();
    }

    /// <summary>The controls of a mode, from a clear choice, as the part holder sets the mode up.</summary>
    void InitModeControls(CardMode mode, bool tutorial)
    {
        switch (mode)
        {
            case CardMode.PRACTICE:
                practiceTutorial = tutorial;
                practiceUi.Init();
                topUi.practiceUi.SetInitStatus(CardBase.selectCard);
                setPracticeStatus();
                SetPracticeStartButton();
                break;
            case CardMode.SKILLRODE:
                InitSkillRoad();
                break;
            case CardMode.BLOOMING:
                InitCardStepBlooming();
                break;
        }
        cardBase.setStatus(false, false);
    }

    /// <summary>
    /// Builds the panel of a mode and binds its controls, once: the shown mode's as the screen opens, the others' in
    /// the frames after it, before anything can switch to them.
    /// </summary>
    void BuildPanel(CardMode mode)
    {
        switch (mode)
        {
            case CardMode.SKILLRODE when !isRoadBuilt:
                isRoadBuilt = true;
                CardBase.BottomUi.SkillRoadUi.LoadResources();
                var road = SkillRoadPanel().Spawn(Get(Base + "/underUi/Base"));
                // The panels keep their order under the holder whichever is built first.
                road.SiblingIndex = 1;
                road.SetActive(cardMode == CardMode.SKILLRODE);
                bottomUi.AddPart(CardMode.SKILLRODE, road);
                BindSkillRoad();
                break;
            case CardMode.BLOOMING when !isBloomBuilt:
                isBloomBuilt = true;
                var bloom = BloomingPanel().Spawn(Get(Base + "/underUi/Base"));
                bloom.SetActive(cardMode == CardMode.BLOOMING);
                bottomUi.AddPart(CardMode.BLOOMING, bloom);
                BindBlooming();
                break;
        }
    }

    /// <summary>The panels that the opening frame does not show, one a frame after it.</summary>
    IEnumerator BuildHiddenPanels()
    {
        yield return null;
        BuildPanel(CardMode.SKILLRODE);
        yield return null;
        BuildPanel(CardMode.BLOOMING);
    }

    /// <summary>Shows the parts of one mode and hides those of the others.</summary>
    void ShowMode(CardMode mode)
    {
        BuildPanel(mode);
        foreach (var each in (CardMode[])[CardMode.SKILLRODE, CardMode.PRACTICE, CardMode.BLOOMING])
        {
            bottomUi.SetActive(each, each == mode);
            topUi.SetActive(each, each == mode);
        }
    }

    void SetFooterTitle(bool isInit)
    {
        string? title = cardMode switch
        {
            CardMode.PRACTICE => STR_TABLE.PRACTICE_TXT_NAME,
            CardMode.SKILLRODE => STR_TABLE.SKILOAD_TXT_NAME,
            CardMode.BLOOMING => STR_TABLE.BLOOMING_TXT_NAME,
            _ => null,
        };
        if (title is null)
            return;
        if (isInit)
            m_Common?.SetSceneName(title);
        else
            m_Common?.SetSceneNameAndAnimIn(title);
    }

    /// <summary>Blocks the screen and the header and footer while the server works.</summary>
    void SetCommonFilter(bool isActive)
    {
        Get("FrontCanvas/BGObj").SetActive(isActive);
        m_Common?.SetCommonFilter(isActive);
    }

    void Request(MainExec exec)
    {
        if (isButtonActive)
            mainExec_ = exec;
    }
}
