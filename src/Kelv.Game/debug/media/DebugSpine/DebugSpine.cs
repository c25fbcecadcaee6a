/*
 * Runs the viewer as a coroutine: Drive downloads assets and tables, builds the character list,
 * then stays in MainStep until BACK. Button callbacks only store a request in m_MainExec, and
 * MainStep carries out one per pass, so it can wait for a load inside the loop. Selected indices
 * are kept apart from the loaded and playing ones, which allows browsing without loading.
 * LoadSpine drops the current character and builds the next under a new holder, through
 * SpineControl for members and story mobs, or as a bare Skeleton for the audience. Release drops
 * whatever is still shown.
 */
using KelvApp.SpineMotion;

namespace KelvApp;

/// <summary>
/// Shows every skeletal character of the game, one at a time: the members in each costume, the story mobs and the
/// audience. Any of its motions plays with a chosen face, on black, white or a talk background.
/// </summary>
public sealed partial class DebugSpine : DebugViewer
{
    public enum Type
    {
        MiniChara,
        StoryMob,
        LiveMob,
    }

    /// <summary>
    /// The values index m_BackName, so both must keep the same order. COUNT is the number of
    /// choices and serves as the wrapping limit.
    /// </summary>
    public enum BACKNAME
    {
        BLACK,
        WHITE,
        COUNT,
    }

    /// <summary>
    /// Order matters: MainStep matches SPINE_PREV to SPINE_NEXT_10 and PLUS to MINUS10 as ranges,
    /// so a value inserted inside either run would be handled as a step.
    /// </summary>
    public enum MainExec
    {
        NONE,
        BACK,
        RESET,
        LAYER_ORDER,
        LOAD,
        AUTO_LOAD,
        PLAY,
        LOOP,
        MOUTH,
        EYE,
        PAUSE,
        SPINE_PREV,
        SPINE_PREV_10,
        SPINE_NEXT,
        SPINE_NEXT_10,
        ANIM_PREV,
        ANIM_NEXT,
        FACE_PREV,
        FACE_NEXT,
        BACK_PREV,
        BACK_NEXT,
        PLUS,
        PLUS10,
        MINUS,
        MINUS10,
        BACKGROUND,
    }

    /// <summary>One entry of the character list.</summary>
    public sealed record MiniCharaSet(Type m_Type, int m_Chara, int m_Costume, string m_Name)
    {
        /// <summary>
        /// Mobs have no costume choice, so theirs is stored as 0.
        /// </summary>
        public MiniCharaSet(Type type, int chara, string name)
            : this(type, chara, 0, name) { }
    }

    const float MouthSpeed = 0.12f;
    const float Mix = 0.2f;
    const float MinScale = 0.1f,
        MaxScale = 5;
    /// <summary>
    /// LoadSpine lists only the motions whose names begin with one of these; the skeleton's other
    /// motions cannot be selected.
    /// </summary>
    static readonly string[] AnimationPrefixes = ["012", "013", "022", "032", "099"];

    readonly List<MiniCharaSet> m_SpineList = [];
    int m_SpineIndex;
    /// <summary>
    /// Position in m_SpineList of the character last loaded. The initial -1 matches no selection,
    /// so no name is red before the first load.
    /// </summary>
    int m_LoadSpineIndex = -1;
    readonly List<string> m_SpineAnimationNames = [];
    int m_AnimationIndex;
    /// <summary>
    /// Index of the motion last started, or -1 after a release, when none has been started.
    /// </summary>
    int m_PlayAnimationIndex = -1;
    readonly Face[] m_FaceName = Face.All;
    int m_FaceIndex;
    readonly List<string> m_BackName = ["BackGround_Black", "BackGround_White"];
    BACKNAME m_BackNumber = BACKNAME.BLACK;
    List<(int Id, MStoryMCTalkBackGroundConstData.ConstDataElem Row)> m_Pairs = [];
    int m_Index;
    bool m_AnimationLoop = true;
    bool m_MouthAnimation;
    bool m_EyeAnimation;
    bool m_AnimationPause;
    bool m_BackGroundBW = true;
    bool m_AutoLoad;
    float m_SpineScale = 1;
    Node? m_SpineCharaObj;
    /// <summary>
    /// Set for members and story mobs only. It stays null for the audience, which is driven through
    /// m_SpineSkeleton alone.
    /// </summary>
    SpineControl? m_SpineCtrl;
    Skeleton? m_SpineSkeleton;
    /// <summary>
    /// The one pending request. A newer tap overwrites an older one that MainStep has not yet
    /// picked up.
    /// </summary>
    MainExec m_MainExec;

    Camera m_BgCamera,
        m_SpineCamera,
        m_UICamera;
    Image m_BgImage;
    Node m_CharaLayer,
        m_BackGroundColor,
        m_Ui;
    SeparateBg m_SeparateBg;

    protected override bool CoversScreen => true;

    protected override void Bind()
    {
        (m_BgCamera, m_SpineCamera, m_UICamera) = (
            Get<Camera>("Camera/BgCamera"),
            Get<Camera>("Camera/SpineCamera"),
            Get<Camera>("Camera/UICamera")
        );
        m_SpineCamera.Viewport = Util.ScreenViewPort();
        m_SeparateBg = new SeparateBg(Get("SeparateBg"), m_BaseDepth);
        m_CharaLayer = Get("Chara");
        m_BgImage = Get<Image>("BgCanvas/Bg");
        m_Ui = Get("UICanvas/RectMask");
        m_BackGroundColor = m_Ui.Get("BackGround");
        // The mark starts hidden to agree with m_AutoLoad, which starts false.
        m_Ui.Get("AutoLoadButton/CheckBox/Check").SetActive(false);
        m_Ui.Get("Bg").Add(new DragArea(this));
    }

    public override IEnumerator Drive()
    {
        // Multi-touch is switched on only while the viewer runs. InitLoad has to finish before
        // MainStep, because InitMain reads the tables and the character list.
        Util.SetMultiTouch(true);
        yield return InitLoad();
        yield return MainStep();
        Util.SetMultiTouch(false);
    }

    /// <summary>
    /// Destroying the holder here also stops an audience load still under way: its callback finds
    /// the holder gone and returns.
    /// </summary>
    public override void Release()
    {
        base.Release();
        ReleaseSpine();
    }

    /// <summary>
    /// Needs a filled list; the index is not checked here.
    /// </summary>
    MiniCharaSet Selected => m_SpineList[m_SpineIndex];

    /// <summary>
    /// Tells the types that are driven through SpineControl, with face, mouth and eyes, from the
    /// audience.
    /// </summary>
    bool IsFigure(Type type) => type is Type.MiniChara or Type.StoryMob;

    IEnumerator InitLoad()
    {
        yield return PrepareFigures(m_MasterData, m_SvrAssetMgr);
        // Emptied first so that a second run does not list the characters twice.
        m_SpineList.Clear();
        m_SpineList.AddRange(Entries(m_MasterData));
        yield return SpineControl.InitLoad();
    }

    /// <summary>The figures' catalogue checked, their assets and the tables downloaded, and the tables loaded if need be.</summary>
    public static IEnumerator PrepareFigures(MasterData master, SvrAssetManager assets)
    {
        yield return Root.Get().m_SpineSvrAssetMgr.CheckCatalog();
        yield return ServerAssetManager.ShortLoad(Address.Label.SpineMiniChara);
        yield return ServerAssetManager.ShortLoad(Address.Label.DataTable);
        // One missing table is enough to request the load; when all five are present the step is
        // skipped.
        if (
            master.mChara is null
            || master.mMiniCharaList is null
            || master.mMiniCharaListMain is null
            || master.mMiniCharaNumber is null
            || master.mLiveMobSD is null
        )
            yield return master.DebugLoadSpineCsv(assets);
    }

    /// <summary>The members in every costume, then the story mobs, then the audience.</summary>
    public static IEnumerable<MiniCharaSet> Entries(MasterData master)
    {
        foreach (var (sdId, costume, name) in MemberCostumes(master))
            yield return new(Type.MiniChara, sdId, costume, name);
        // The entry keeps the dictionary key, which LoadSpine passes on to create the mob, while
        // the label shows sd_id.
        foreach (var (id, mob) in master.mMiniCharaList.dict)
            yield return new(Type.StoryMob, id, $"M_{mob.sd_id}・{mob.name}");
        foreach (int id in master.mLiveMobSD.dict.Keys)
            yield return new(Type.LiveMob, id, $"観客{id}");
    }

    /// <summary>Each member in the default costume, then in each of their others, with its label.</summary>
    public static IEnumerable<(int SdId, int Costume, string Name)> MemberCostumes(MasterData master)
    {
        foreach (var (sdId, main) in master.mMiniCharaListMain.dict)
        {
            yield return (sdId, 0, $"{main.name}・デフォルト");
            // Costume 0 has already been returned as the default, so its row is filtered out to
            // avoid a second entry.
            foreach (var costume in master.mMiniCharaNumber.GetCharaList(sdId).Where(row => row.costume_id != 0))
                yield return (sdId, costume.costume_id, $"{main.name}・{costume.costume}");
        }
    }

    /// <summary>
    /// Wires the buttons, then brings the captions in line with the fields. The tables must be
    /// loaded by now, since the background list is read from them.
    /// </summary>
    void InitMain()
    {
        void Tap(string path, MainExec exec) => m_Ui.Get<QRWCommonButton>(path).SetOnClick(() => m_MainExec = exec);
        void Hold(string path, MainExec exec) => m_Ui.Get<QRWCommonButton>(path).SetOnKeepHold(() => m_MainExec = exec);

        Tap("BackButton", MainExec.BACK);
        Tap("ResetButton", MainExec.RESET);
        Tap("LayerButton", MainExec.LAYER_ORDER);
        Tap("PauseButton", MainExec.PAUSE);
        Tap("LoadButton", MainExec.LOAD);
        Tap("AutoLoadButton", MainExec.AUTO_LOAD);
        Tap("PlayButton", MainExec.PLAY);
        Tap("LoopButton", MainExec.LOOP);
        Tap("MouthButton", MainExec.MOUTH);
        Tap("EyeButton", MainExec.EYE);
        Tap("BackGroundButton", MainExec.BACKGROUND);
        Hold("Spine/PrevButton", MainExec.SPINE_PREV);
        Hold("Spine/Prev10Button", MainExec.SPINE_PREV_10);
        Hold("Spine/NextButton", MainExec.SPINE_NEXT);
        Hold("Spine/Next10Button", MainExec.SPINE_NEXT_10);
        Hold("Animation/PrevButton", MainExec.ANIM_PREV);
        Hold("Animation/NextButton", MainExec.ANIM_NEXT);
        Hold("Face/PrevButton", MainExec.FACE_PREV);
        Hold("Face/NextButton", MainExec.FACE_NEXT);
        Hold("BackGround/PrevButton", MainExec.BACK_PREV);
        Hold("BackGround/NextButton", MainExec.BACK_NEXT);
        Hold("BackNumber/Plus", MainExec.PLUS);
        Hold("BackNumber/Plus10", MainExec.PLUS10);
        Hold("BackNumber/Minus", MainExec.MINUS);
        Hold("BackNumber/Minus10", MainExec.MINUS10);

        m_Index = 0;
        // Sorted by id so that stepping m_Index walks the backgrounds in ascending order, even
        // where ids have gaps.
        m_Pairs =
        [
            .. m_MasterData
                .mStoryMCTalkBackGroundConstData.constDataElems_.OrderBy(pair => pair.Key)
                .Select(pair => (pair.Key, pair.Value)),
        ];
        ResetPosition();
        UpdateSpineName();
        UpdateAnimationName();
        UpdateFaceName();
        UpdateBackName();
        UpdateLoop();
        UpdateMouth();
        UpdateScale();
        UpdatePause();
        UpdateText();
        // Clears any leftover request; a remaining BACK would end MainStep's loop before its first
        // pass.
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        // Both counts can be read once, because neither list changes while the loop runs.
        int faces = m_FaceName.Length,
            backgrounds = m_Pairs.Count;
        while (m_MainExec != MainExec.BACK)
        {
            // Kept in a local so that the case and Step work from the same request.
            var exec = m_MainExec;
            switch (exec)
            {
                case MainExec.RESET:
                    ResetPosition();
                    UpdateScale();
                    break;
                case MainExec.LAYER_ORDER:
                    // Mirrors the character camera's depth about the UI camera's: with 2 and 3 it
                    // becomes 4, in front of the controls, and the next press returns it to 2.
                    m_SpineCamera.Depth += 2 * (m_UICamera.Depth - m_SpineCamera.Depth);
                    break;
                case MainExec.LOAD:
                    yield return LoadSpine();
                    break;
                case MainExec.AUTO_LOAD:
                    m_AutoLoad = !m_AutoLoad;
                    m_Ui.Get("AutoLoadButton/CheckBox/Check").SetActive(m_AutoLoad);
                    // Switching on loads the selected character if it is not the loaded one;
                    // otherwise its motion is started again. Switching off leaves everything as it
                    // is.
                    if (m_AutoLoad && m_SpineIndex != m_LoadSpineIndex)
                        yield return LoadSpine();
                    else if (m_AutoLoad)
                        Play();
                    break;
                case MainExec.PLAY:
                    Play();
                    break;
                case MainExec.LOOP:
                    m_AnimationLoop = !m_AnimationLoop;
                    UpdateLoop();
                    break;
                case MainExec.MOUTH:
                    // The flag is kept even when no figure is there to take it, and LoadSpine
                    // applies it to the next one.
                    m_MouthAnimation = !m_MouthAnimation;
                    if (IsFigure(Selected.m_Type))
                        m_SpineCtrl?.m_Spine.SetMouthAnim(m_MouthAnimation, MouthSpeed);
                    UpdateMouth();
                    break;
                case MainExec.EYE:
                    m_EyeAnimation = !m_EyeAnimation;
                    if (IsFigure(Selected.m_Type))
                        m_SpineCtrl?.m_Spine.SetEyeAnim(m_EyeAnimation);
                    UpdateEye();
                    break;
                // The guard limits pausing to characters with a SpineControl; for the audience, or
                // with nothing loaded, the request is simply cleared.
                case MainExec.PAUSE when m_SpineCtrl is not null:
                    m_AnimationPause = !m_AnimationPause;
                    SpineSpeed();
                    UpdatePause();
                    break;
                // With an empty character list the entry steps are left as they stand: there is no entry to select or load.
                case >= MainExec.SPINE_PREV and <= MainExec.SPINE_NEXT_10 when m_SpineList.Count > 0:
                    m_SpineIndex = Wrap(m_SpineIndex, Step(exec), m_SpineList.Count);
                    UpdateSpineName();
                    if (m_AutoLoad)
                        yield return LoadSpine();
                    break;
                case MainExec.ANIM_PREV or MainExec.ANIM_NEXT when m_SpineAnimationNames.Count > 0:
                    m_AnimationIndex = Wrap(m_AnimationIndex, Step(exec), m_SpineAnimationNames.Count);
                    UpdateAnimationName();
                    if (m_AutoLoad)
                        Play();
                    break;
                case MainExec.FACE_PREV or MainExec.FACE_NEXT:
                    m_FaceIndex = Wrap(m_FaceIndex, Step(exec), faces);
                    m_SpineCtrl?.m_Spine.SetFace(m_FaceName[m_FaceIndex]);
                    UpdateFaceName();
                    break;
                case MainExec.BACK_PREV or MainExec.BACK_NEXT:
                    // COUNT is 2, so the choice moves between BLACK and WHITE.
                    m_BackNumber = (BACKNAME)Wrap((int)m_BackNumber, Step(exec), (int)BACKNAME.COUNT);
                    UpdateBackName();
                    break;
                case >= MainExec.PLUS and <= MainExec.MINUS10 when backgrounds > 0:
                    m_Index = Wrap(m_Index, Step(exec), backgrounds);
                    UpdateText();
                    break;
                case MainExec.BACKGROUND:
                    m_BackGroundBW = !m_BackGroundBW;
                    // The backdrop's camera and its colour stepper go on and off together, as the
                    // colour matters only while the backdrop is drawn.
                    m_BgCamera.Node.SetActive(m_BackGroundBW);
                    m_BackGroundColor.SetActive(m_BackGroundBW);
                    UpdateBackGround();
                    break;
            }
            // Cleared after the work so that a request runs once. This also discards taps made
            // while a load was being waited for.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>
    /// The remaining requests, the single steps forward and PLUS, fall to the last arm and give 1.
    /// </summary>
    static int Step(MainExec exec) =>
        exec switch
        {
            MainExec.SPINE_PREV or MainExec.ANIM_PREV or MainExec.FACE_PREV or MainExec.BACK_PREV or MainExec.MINUS =>
                -1,
            MainExec.SPINE_PREV_10 or MainExec.MINUS10 => -10,
            MainExec.SPINE_NEXT_10 or MainExec.PLUS10 => 10,
            _ => 1,
        };

    IEnumerator LoadSpine()
    {
        // Comes first because it also resets the scale, motion index and pause that the steps
        // below use; a new character therefore starts at scale 1.
        ReleaseSpine();
        // Also covers an empty list, where index 0 is not below a count of 0.
        if (m_SpineIndex >= m_SpineList.Count)
            yield break;
        var (type, id, costume, _) = Selected;
        var holder = m_SpineCharaObj = new Node("Holder").Spawn(m_CharaLayer);
        holder.LocalScale = new(m_SpineScale, m_SpineScale, 1);
        switch (type)
        {
            case Type.LiveMob:
                holder.Name = $"LiveMob_{id}";
                m_Reserve.Add(m_SvrAssetMgr.ReserveLoadTemplate(Address.SpineLiveMob(id), template =>
                    {
                        // A load that lands after the screen let its figure go has no holder left to fill.
                        if (!holder.Exists())
                            return;
                        var skeleton = m_SpineSkeleton = template.Instantiate(holder).Get<Skeleton>("Spine");
                        skeleton.SetToSetupPose();
                        ApplyAudienceScale(skeleton, id);
                        skeleton.Advance(0);
                    }));
                // The audience skeleton is set by the callback, so the motion names below cannot
                // be read until the reservations are done. m_Reserve is shared with the talk
                // backgrounds.
                yield return Wait.While(() => m_Reserve.Any());
                break;
            case Type.StoryMob:
                holder.Name = $"StoryMob_{id}";
                m_SpineCtrl = SpineControl.Create(holder, id);
                m_SpineSkeleton = m_SpineCtrl.m_Spine.m_SkeletonAnimation;
                break;
            default:
                holder.Name = $"MiniChara_{id}_{costume}";
                m_SpineCtrl = SpineControl.CreateCostume(holder, id, costume, -1, -1);
                m_SpineSkeleton = m_SpineCtrl.m_Spine.m_SkeletonAnimation;
                break;
        }
        // Without a skeleton or its data the names stay empty, and SpinePlay then has no motion to
        // start.
        if (m_SpineSkeleton?.Data is { } data)
            m_SpineAnimationNames.AddRange(
                data.Animations.Select(animation => animation.Name)
                    .Where(name => AnimationPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            );
        SpinePlay();
        // A new figure does not know the current choices, so the selected face and both toggles
        // are handed to it.
        if (IsFigure(type) && m_SpineCtrl is { m_Spine: var spine })
            spine
                .SetFace(m_FaceName[m_FaceIndex])
                .SetMouthAnim(m_MouthAnimation, MouthSpeed)
                .SetEyeAnim(m_EyeAnimation);
        // Set before the captions are refreshed, as UpdateSpineName compares it with the selection
        // to colour the name red.
        m_LoadSpineIndex = m_SpineIndex;
        UpdateSpineName();
        UpdateAnimationName();
        UpdateFaceName();
        UpdateBackName();
        UpdateScale();
        UpdatePause();
    }

    /// <summary>Children and the cat of the audience are drawn at a size of their own.</summary>
    void ApplyAudienceScale(Skeleton skeleton, int id)
    {
        // A type without a body scale, or a skeleton without the named bone, is left alone. The
        // scale is assigned rather than multiplied, so repeated calls do not build up.
        if (
            MLiveMobSD.BodyScale(m_MasterData.mLiveMobSD.GetType(id)) is { } body
            && skeleton.FindBone(body.Bone) is { } found
        )
            found.ScaleX = found.ScaleY = body.Scale;
    }

    void Play()
    {
        // Lifted before SpinePlay, which passes the speed on through SpineSpeed; a paused figure
        // would otherwise stay frozen in its new motion.
        m_AnimationPause = false;
        SpinePlay();
        UpdateAnimationName();
        UpdatePause();
    }

    /// <summary>
    /// Starts the selected motion in the current loop mode. A figure goes through SpineControl with
    /// a blend of Mix, while the audience plays directly on track 0 of its skeleton.
    /// </summary>
    void SpinePlay()
    {
        bool hasNames = m_SpineAnimationNames.Count > 0;
        if (IsFigure(Selected.m_Type))
        {
            if (m_SpineCtrl is null || !hasNames)
                return;
            SpineSpeed();
            m_SpineCtrl.m_Spine.Play(m_SpineAnimationNames[m_AnimationIndex], m_AnimationLoop, Mix);
            m_PlayAnimationIndex = m_AnimationIndex;
            return;
        }
        if (m_SpineSkeleton is { } skeleton && hasNames)
            skeleton.Play(0, m_SpineAnimationNames[m_AnimationIndex], m_AnimationLoop);
        m_PlayAnimationIndex = m_AnimationIndex;
        if (m_SpineSkeleton is { } mob)
            ApplyAudienceScale(mob, Selected.m_Chara);
    }

    void SpineSpeed()
    {
        // Pausing sets the time scale to 0 and leaves the motion in place, so resuming continues
        // from the same pose.
        float speed = m_AnimationPause ? 0 : 1;
        if (m_SpineCtrl is { } figure)
            figure.m_Spine.TimeScale(speed);
        else if (m_SpineSkeleton is { } skeleton)
            skeleton.TimeScale = speed;
    }

    /// <summary>
    /// Used both before a load and on leaving the screen. With nothing loaded, the null checks skip
    /// the release and only the state is reset. The control is released before the holder above it
    /// is destroyed.
    /// </summary>
    void ReleaseSpine()
    {
        m_SpineCtrl?.Release();
        m_SpineCtrl = null;
        m_SpineCharaObj?.Destroy();
        (m_SpineCharaObj, m_SpineSkeleton) = (null, null);
        m_SpineAnimationNames.Clear();
        (m_AnimationPause, m_AnimationIndex, m_PlayAnimationIndex, m_SpineScale) = (false, 0, -1, 1);
    }

    /// <summary>
    /// Returns the holder to the layer's origin at scale 1. Before the first load there is no
    /// holder, and nothing changes.
    /// </summary>
    void ResetPosition()
    {
        if (m_SpineCharaObj is not { } holder)
            return;
        m_SpineScale = 1;
        holder.LocalScale = Vector3.One;
        holder.LocalPosition = Vector3.Zero;
    }
}
