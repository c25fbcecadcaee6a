/*
 * Builds and runs the concert stage as a sub-scene. OnCreate binds the template's nodes by path,
 * raises the cameras' depths and hides the covers, the skip and the whole UI canvas; Drive then
 * hands the run to MainStep, while OnLateUpdate moves characters and effects each frame by the
 * stage's own clock. The waits count on that same clock, and m_Skip cuts short those made through
 * WaitUnskipped. SetTargetConcert picks one concert by its id, which also changes how m_IsEvent
 * and m_IsScored answer. Release lets go of the characters, effects and assets.
 */
namespace KelvApp;

/// <summary>
/// Plays a concert quest as a show that plays itself: the score is settled from the formation before the curtain, the
/// orchestra plays under a story script, and the quest is finished on the server afterwards.
/// </summary>
public sealed partial class Concert : SubScene
{
    public enum Result
    {
        CONTINUE = 0,
        WIN = 1,
        LOSE = 2,
        EVENT_END = 3,
    }

    /// <summary>Below this width over height the stage is laid out for a narrow screen.</summary>
    const float NarrowAspect = 1.4f;
    const float ReferenceAspect = 1334f / 750f;

    MasterData m_MasterData;
    UserData m_UserData;
    TemporaryData m_Temporary;
    Sound m_Sound;
    SvrAssetManager m_SvrAssetMgr;

    Node m_BgBaseLayer;
    Image m_BgSpriteRenderer;
    Image m_BgEfSpriteRenderer;
    Image m_MobSpriteRenderer;
    Node m_CharaLayer;
    Node m_EffectLayer;
    Node m_MotionGraphicLayer;
    Node m_UICanvas;
    readonly List<Comment> m_Comment = [];
    Node m_SkillCutinRect;
    readonly List<Node> m_SkillCutinCharaRect = [];
    Node m_SkillCutinLineRect;
    Node m_Cover2DObj;
    Node m_FinaleCoverObj;
    Animator m_FinaleWipeAnim;
    Node m_SkipBackButton;
    QRWCommonButton m_SkipButton;

    public Result m_Result { get; private set; } = Result.CONTINUE;

    bool m_IsTargetMode;
    bool m_IsResultSkipCancel;
    bool m_IsDebugMode;
    int m_TargetConcertID;

    readonly List<SimpleFunc> m_UpdateFuncs = [];
    readonly float m_SpeedScale = 1;
    readonly bool m_StopTime = false;

    int m_SelectMap;
    int m_SelectQuest;
    MMainQuestArea.One? m_MainQuestArea;
    MMainQuest.One? m_MainQuest;
    MConcertMainChara.One? m_ConcertMain;
    int m_FanRate;
    bool m_IsClearQuest;
    bool m_Skip;
    int m_PreEventPoint;
    StorySubEvent? StorySubEventScript;

    readonly ConcertScore m_Score = new();
    readonly QuestReward m_Reward = new();

    SpinePlayer? m_PlayerObj;
    readonly List<SpineChara> m_DeckCharaObj = [];
    readonly List<ConcertChara> m_ConcertCharaObj = [];
    SpineConductor? m_Conductor;
    ConcertChara? m_Conductor2;
    readonly float m_CharaScale = 13;

    readonly List<BattleBaseObject> m_Effect = [];
    Node? r_BuffBaseObj;

    public bool m_IsHighScoreConcert => m_MainQuest?.type == QuestType.HighScore;

    /// <summary>
    /// The version test or target mode chooses the source: when either holds, the concert row's
    /// mode decides, otherwise the quest's event id. The || binds tighter than the ?:, so both
    /// conditions share the first branch. A missing row gives false in either case.
    /// </summary>
    public bool m_IsEvent =>
        ConstData.ServerVersion > ConstData.Version_1_07_00 - 1 || m_IsTargetMode
            ? m_ConcertMain?.mode == ConcertMode.EVENT
            : m_MainQuest?.event_id > 0;

    bool m_IsNpc => m_ConcertMain?.mode == ConcertMode.NPC;

    /// <summary>
    /// False for a concert picked by SetTargetConcert and for an NPC one. With no concert row
    /// loaded m_IsNpc is false, so only target mode counts then.
    /// </summary>
    bool m_IsScored => !m_IsTargetMode && !m_IsNpc;

    /// <summary>With the skip enabled no story runs at all.</summary>
    public bool m_EnableSkip => m_UserData.config.concert_skip && m_IsClearQuest || m_IsHighScoreConcert;

    public override bool IsFullScreen() => true;

    public override bool IsCommonTitleActive() => false;

    protected override bool CoversForLong => true;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    public void SetTargetConcert(int concert_id, bool resultSkipCancel, bool isDebugMode)
    {
        m_TargetConcertID = concert_id;
        m_IsTargetMode = true;
        m_IsResultSkipCancel = resultSkipCancel;
        m_IsDebugMode = isDebugMode;
    }

    public override IEnumerator Drive() => MainStep();

    protected override void OnCreate()
    {
        // Without a booted root the scene only starts the boot and leaves here, so none of the
        // fields bound below are set in that case.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData, m_Temporary, m_Sound) = (
            MasterData.Get(),
            UserData.Get(),
            TemporaryData.Get(),
            Sound.Get()
        );
        m_SvrAssetMgr = new();
        // Read once before the loop, so each camera gets the same offset and the order given by
        // the template's depths 0 to 6 is kept.
        float depth = Util.LargestCameraDepth();
        foreach (var camera in Get("Camera").Children.Select(node => node.Get<Camera>()))
            camera.Depth += depth;

        m_BgBaseLayer = Get("Bg");
        m_BgSpriteRenderer = m_BgBaseLayer.Get<Image>("Bg");
        m_BgEfSpriteRenderer = m_BgBaseLayer.Get<Image>("BgEf");
        m_MobSpriteRenderer = m_BgBaseLayer.Get<Image>("Mob");
        m_BgEfSpriteRenderer.Color = Color.White.WithAlpha(0);
        m_CharaLayer = Get("CharaCanvas/Base");
        m_EffectLayer = Get("Effect");
        m_MotionGraphicLayer = Get("MotionGraphic");
        m_UICanvas = Get("UICanvas");
        // The nodes are numbered from 1 but the list from 0, so Comment_1 is m_Comment[0].
        // CommentWindows may not exceed the five windows that the template makes from
        // CommentSpots, and CutinPositions is bound to CutinSpots likewise.
        for (int i = 1; i <= CommentWindows; i++)
            m_Comment.Add(new Comment(m_UICanvas.Get($"Comment/Comment_{i}")));
        m_SkillCutinRect = m_UICanvas.Get("SkillCutin");
        for (int i = 1; i <= CutinPositions; i++)
            m_SkillCutinCharaRect.Add(m_SkillCutinRect.Get($"{i}"));
        m_SkillCutinLineRect = m_SkillCutinRect.Get("Line");
        r_BuffBaseObj = Find("Effect/Templates/BuffBase");
        r_BuffBaseObj?.SetActive(false);

        var front = Get("FrontCanvas");
        m_Cover2DObj = front.Get("Cover2DRect");
        m_FinaleCoverObj = front.Get("Cover");
        m_FinaleWipeAnim = front.Get<Animator>("Wipe");
        m_SkipBackButton = front.Get("SkipBackButton");
        m_SkipButton = front.Get<QRWCommonButton>("SafeArea/BottomRight/SkipButton");

        m_Cover2DObj.SetActive(false);
        m_FinaleCoverObj.SetActive(false);
        m_SkipButton.Node.SetActive(false);
        m_SkipBackButton.SetActive(false);
        m_UICanvas.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        float dt = DeltaTime(m_StopTime);
        UpdateChara(dt);
        foreach (var effect in m_Effect)
            effect.Update(dt, m_SpeedScale, !m_StopTime);
        // Released effects are dropped only after the loop, because removing from the list while
        // foreach walks it would throw.
        CleanUp();
        // Walks a copy, so a function may add to or remove from m_UpdateFuncs while it runs; one
        // removed by an earlier function still runs in this frame.
        foreach (var func in m_UpdateFuncs.ToArray())
            func();
    }

    public override void Release()
    {
        base.Release();
        ReleaseAllChara();
        foreach (var effect in m_Effect)
            effect.Release();
        m_Effect.Clear();
        ReleaseMotionGrap();
        StopMF();
        m_SvrAssetMgr.Release();
    }

    /// <summary>Forgets the effects that have released themselves.</summary>
    void CleanUp() => m_Effect.RemoveAll(effect => effect.m_IsRelease);

    float DeltaTime(bool stopTime) => stopTime ? 0 : App.Time.DeltaTime * m_SpeedScale;

    /// <summary>
    /// Counts the seconds of the stage's own clock; the first frame already counts. Asked with the stop flag, it counts
    /// nothing while the stage's time stands still.
    /// </summary>
    IEnumerator WaitForSeconds(float sec, bool stopTime = false)
    {
        float rest = sec;
        while (true)
        {
            // Time is taken off before the first yield. With frames of 0.02 seconds a wait of 0.05
            // leaves 0.03, then 0.01, then less than zero, so it ends in the third frame; a wait
            // of 0 ends without yielding.
            rest -= DeltaTime(stopTime && m_StopTime);
            if (rest <= 0)
                yield break;
            yield return null;
        }
    }

    /// <summary>As <see cref="WaitForSeconds(float, bool)"/>, ending early in the first frame in which the condition fails.</summary>
    IEnumerator WaitForSeconds(float sec, Func<bool> func, bool stopTime = false)
    {
        float rest = sec;
        // The condition is asked before any time is taken off, so if it already fails the wait
        // ends without costing a frame.
        while (func())
        {
            rest -= DeltaTime(stopTime && m_StopTime);
            if (rest <= 0)
                yield break;
            yield return null;
        }
    }

    IEnumerator WaitUnskipped(float sec) => WaitForSeconds(sec, () => !m_Skip);

    IEnumerator FadeIn() => Root.Get().FadeIn();

    IEnumerator FadeOut(float seconds = Root.FadeSeconds) => Root.Get().FadeOut(seconds);

    /// <summary>Shows the loading fade fully or hides it, at once.</summary>
    static void FadeActive(bool on) => Root.Get().FadeActive(on);

    /// <summary>
    /// The wipe slides in from x -1400 to 0 and stays there, covering the screen until
    /// SceneChangeFadeIn is run.
    /// </summary>
    IEnumerator SceneChangeFadeOut()
    {
        m_FinaleCoverObj.SetActive(true);
        yield return m_FinaleWipeAnim.PlayToEnd("WipeIn");
    }

    IEnumerator SceneChangeFadeIn()
    {
        yield return m_FinaleWipeAnim.PlayToEnd("WipeOut");
        // WipeOut leaves the wipe at x 1400, so Default puts it back to -1400 on the other side,
        // ready for the next WipeIn.
        m_FinaleWipeAnim.Play("Default");
        m_FinaleCoverObj.SetActive(false);
    }

    IEnumerator WaitLoadQueue()
    {
        yield return Wait.While(() => m_Reserve.Any());
    }
}
