/*
 * Runs the home scene as a loop over the static step_. OnStart builds the common header and footer
 * and then starts Drive, which resumes the tutorial if it is unfinished and runs the routine of
 * the present step to its end. That routine normally requests the next step, so the loop moves on
 * until a scene change is requested. CreateNextScene swaps the home screens, keeping the outgoing
 * one in m_PrevScene and the new one in m_CurrentSubScene while they slide.
 */
namespace KelvApp;

/// <summary>The home scene: the tutorial's prologue, then one home screen after another until the scene is left.</summary>
public sealed partial class Main : SceneBase, IF_SceneSelect
{
    public enum Step
    {
        MYPAGE,
        INIT = MYPAGE,
        STORY_SELECT,
        DECK,
        GACHA,
        MENU,
        MISSION,
        GIFT,
        NEWS,
        USER,
        CHARA,
        QUEST,
        DEBUG,
        MYPAGESETTING,
        SHOPTOP,
    }

    /// <summary>What one home screen hands to the next.</summary>
    public sealed class SceneVal
    {
        public int back;
        public int chara_id;
    }

    ParallelScene? m_PrevScene;
    ParallelScene? m_CurrentSubScene;

    /// <summary>Handed to every new home screen; the scene sets them, and sets neither.</summary>
    public int SceneMode { get; set; }
    public float m_CameraDepth { get; set; }

    /// <summary>What <see cref="IF_SceneSelect.ChangeScene"/> answers; set in the scene, never here.</summary>
    public bool SceneChangeFlag { get; set; }
    /// <summary>
    /// The node that the common header and footer are built on. The tutorial switches it off during
    /// the prologue.
    /// </summary>
    Node m_CommonObj;

    /// <summary>
    /// Static, so it outlives the scene object; Drive resets it at each start.
    /// </summary>
    public static Step step_ { get; set; }
    public static Step pre_step_ { get; set; }
    public static SceneVal SceneVal_ { get; private set; } = new();

    public static void InitStep() => step_ = pre_step_ = Step.MYPAGE;

    internal static void ResetStatics()
    {
        InitStep();
        SceneVal_ = new();
    }

    public override void Release()
    {
        // The base stops the routines first, so the scene no longer drives the home screens when
        // they are removed. They are not in m_SubScenes, so the base does not remove them.
        base.Release();
        ReleaseSlideScene();
    }

    public void ReleaseSlideScene()
    {
        SubScene.RemoveSubScene(ref m_PrevScene);
        SubScene.RemoveSubScene(ref m_CurrentSubScene);
    }

    bool IF_SceneSelect.ChangeScene() => SceneChangeFlag;

    void IF_SceneSelect.SetPreScene(int scene, int sceneMode) { }

    void IF_SceneSelect.ResetSelect() { }

    void IF_SceneSelect.SetSideButton(bool flag) { }

    void IF_SceneSelect.SetBackButton() { }

    protected override void OnSceneCreate()
    {
        m_CommonCamera = Get<Camera>("Camera/CommonCamera");
        m_CommonObj = Get("CommonCanvas/Rect");
    }

    protected override void OnStart()
    {
        // Must come before Drive, whose steps use m_Common without a null check.
        CreateCommon();
        StartRoutine(Drive());
    }

    void CreateCommon()
    {
        m_Common = new Common(m_CommonObj);
        m_Common.SetSceneName("", true);
        m_Common.InitSelect();
        m_Common.CommonCanvasGroup = Get<CanvasGroup>("CommonCanvas");
        UpdateCommon();
    }

    IEnumerator Drive()
    {
        InitStep();
        if (UserData.Get().m_TutorialStep < Tutorial.Step.END)
            yield return ResumeTutorial();
        while (true)
        {
            // A step without a routine costs one frame per pass until another step is set.
            if (RoutineOf(step_) is { } routine)
                yield return routine;
            if (m_IsChangeScene)
                yield break;
            yield return null;
        }
    }

    /// <summary>Replaces the home screen, runs the new one and requests the step that it chose. It stays up afterwards.</summary>
    IEnumerator CreateNextScene<T>()
        where T : ParallelScene
    {
        var common = m_Common!;
        // Footer and header buttons are off while the screens change places, and come back once
        // the old screen is gone.
        common.isButtonActive = false;
        common.ResetForceFooterSelect();
        var screen = SubScene.Create<T>();
        (m_PrevScene, m_CurrentSubScene) = (m_CurrentSubScene, screen);
        Thread.Sleep((int)ParallelScene.WaitDebugTime);
        // SubScene.Create, unlike CreateSubScene, does not do this.
        HandCommonTo(screen);
        screen.SceneMode = SceneMode;
        screen.SetInterface(this, common, m_CameraDepth);
        // The target serves one screen only. After OnCardGachaOpen(12) the next screen gets 12 and
        // the one after it NoGacha; a target of 0 gives NoGacha at once.
        screen.GachaId = targetGachaID_ > 0 ? targetGachaID_ : ParallelScene.NoGacha;
        targetGachaID_ = ParallelScene.NoGacha;

        yield return screen.StartDrive();
        screen.SetSlideIn(false);
        // Started without waiting, so the new screen slides in while RemovePrevScene slides the
        // old one out.
        screen.StartRoutine(screen.SlideIn());
        yield return RemovePrevScene();
        common.isButtonActive = true;
        yield return screen.Drive();
        int status = screen.m_CommonStatus;
        yield return screen.EndDrive();

        // Leaving for the title requests a scene instead of a step, which ends the loop in Drive.
        if (screen is MenuTop { m_GoTitle: true })
        {
            UserData.Get().isGoToTitle_ = true;
            yield return Root.Get().EnsureFade();
            RequestScene(Scene.TITLE);
        }
        else
            ChangeCommonScene(status);
        common.InitFooter();
    }

    IEnumerator RemovePrevScene()
    {
        if (m_PrevScene is null)
            yield break;
        yield return m_PrevScene.SlideOut(m_CurrentSubScene);
        SubScene.RemoveSubScene(ref m_PrevScene);
    }

    /// <summary>
    /// The node paths must match those looked up in OnSceneCreate, CreateCommon and setFade.
    /// </summary>
    [SceneTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/CommonCamera", 2),
            Kit.Canvas("CommonCanvas", "Camera/CommonCamera", Kit.Group("Rect")),
            FadeCanvas()
        );
}
