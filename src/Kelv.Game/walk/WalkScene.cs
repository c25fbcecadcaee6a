/*
 * Runs the street as a loop of requests beside a per-frame update. Drive loads sound and controls,
 * then hands over to MainStep, whose loop serves the request in mainExec_ until the scene is left.
 * Arrows and swipes only file a request; ChangeRoom carries it out inside the loop. While isUpdate
 * is set, OnUpdate moves the characters, sends the avatar to a tapped one and, through Arrive,
 * sets the trigger that starts a talk. Both sides share mainExec_ and trgger: a triggered talk
 * refuses room requests, and a pending room change holds back approaches and talks.
 */
namespace KelvApp;

/// <summary>
/// The walk of a quest stage: a street of two rooms where the avatar strolls among the drawn cast. A tapped character
/// is walked up to and talked with; some hand over a fan reward at the end of the talk.
/// </summary>
public sealed partial class WalkScene : SubScene
{
    /// <summary>
    /// Counts from 1, so default(Location) is neither room; a new field of this type needs an
    /// initial value, as LoadLocationType and shownRoom have.
    /// </summary>
    public enum Location
    {
        LEFT = 1,
        RIGHT = 2,
    }

    /// <summary>
    /// The request MainStep serves on its next pass. There is one field and no queue, so a later
    /// request in the same frame replaces the earlier one.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        ADD_DIA,
        HEAL_STAMINA,
        CHANGE_MAP,
    }

    public enum SoundCheck
    {
        NONE,
        BGM,
        HMS,
        END,
    }

    const float FadeSeconds = 0.33f;
    const float ApproachSpeed = 600;
    const float FaceSpeed = 5;

    MasterData masterData_;
    UserData userData_;
    Sound sound_;
    SvrAssetManager m_SvrAssetMgr;
    SvrAssetManager m_SvrBgAssetMgr1;
    SvrAssetManager m_SvrBgAssetMgr2;
    SvrAssetManager m_SvrBgAssetMgr3;
    SvrAssetManager m_SoundSvrAssetMgr;
    readonly WalkHarmonyMake m_HarmonyMake = new();
    MStorySeConstData seConstData_;
    Camera BGCamera;
    Camera CharaCamera1;
    Camera CharaCamera2;
    Camera UICamera;
    Camera DialogCamera;
    BlurEffect UIBlur;
    Node BalloonRtf;
    Node BalloonSafeRtf;
    QRWCommonButton Left;
    QRWCommonButton Right;
    QRWCommonButton touchButton;
    SlideArea WalkSlideArea;
    Node SlideTrigger;
    Node LeftInitTf;
    Node RightInitTf;
    Node CharaParent;
    readonly List<WalkSeparateBg> m_SeparateBg = [];
    readonly List<Balloon> balloons = [];
    GachaPointSelectCheck gachaPointSelectCheck;
    Routine? SoundActiveCheckCoro;

    public bool TouchFlag { get; set; }
    public SubEvent.StorySoundManager soundManager_ { get; private set; }
    public Vector3 LeftInitPos { get; set; }
    public Vector3 RightInitPos { get; set; }
    public Location LoadLocationType { get; set; } = Location.LEFT;
    /// <summary>
    /// The room whose cast is loaded. LoadLocationType runs ahead of it while a change is pending,
    /// and ChangeRoom takes the request back to this value when the change cannot be made.
    /// </summary>
    Location shownRoom = Location.LEFT;
    public int chapter_id { get; set; } = -1;
    /// <summary>
    /// The highest slot index, not the count: OnCreate binds Chara0 to Chara11, which makes twelve
    /// slots. Slot 0 is the avatar, the others are the cast.
    /// </summary>
    public const int CHARA_NUM = 11;
    public List<CharaList> CharaLists { get; } = [];
    public WalkCharaList? walkCharaList { get; private set; }
    public Trgger trgger { get; } = new();
    /// <summary>
    /// Gates OnUpdate. It is closed while the scene is built and while ChangeMap replaces the
    /// characters, so the update never walks over slots that are being released.
    /// </summary>
    public bool isUpdate { get; private set; } = true;
    public MainExec mainExec_ { get; private set; }
    public SoundCheck soundCheck { get; set; }

    protected override void OnCreate()
    {
        // Without a booted root only the boot is started, and nothing below is bound.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        isUpdate = false;
        (masterData_, userData_, sound_) = (MasterData.Get(), UserData.Get(), Sound.Get());
        (m_SvrAssetMgr, m_SvrBgAssetMgr1, m_SvrBgAssetMgr2, m_SvrBgAssetMgr3, m_SoundSvrAssetMgr) = (
            new(),
            new(),
            new(),
            new(),
            new()
        );
        soundManager_ = new SubEvent.StorySoundManager(null, m_SoundSvrAssetMgr);
        seConstData_ = masterData_.mStorySeConstData;
        (UICamera, BGCamera, DialogCamera, CharaCamera1, CharaCamera2) = (
            Get<Camera>("Camera/UICamera"),
            Get<Camera>("Camera/BGCamera"),
            Get<Camera>("Camera/DialogCamera"),
            Get<Camera>("Camera/SpineCamera1"),
            Get<Camera>("Camera/SpineCamera2")
        );
        // Read once, before any camera is raised, so all five rise by the same amount and keep
        // their order. With a largest depth of 10, depths 1 and 2 become 11 and 12; read inside
        // the loop, each raised camera would lift the next one further.
        float depth = Util.LargestCameraDepth();
        foreach (var camera in new[] { UICamera, BGCamera, DialogCamera, CharaCamera1, CharaCamera2 })
            camera.Depth += depth;
        UIBlur = Get<BlurEffect>("Camera/UICamera");
        UIBlur.Enabled = false;
        // Has to follow the loop above, because the background takes the raised depth of its
        // camera.
        m_SeparateBg.Add(new WalkSeparateBg(Get("Bg/WalkSeparateBg1"), BGCamera.Depth));
        Left = Get<QRWCommonButton>("UICanvas/safe/MoveLeft");
        Right = Get<QRWCommonButton>("UICanvas/safe/MoveRight");
        gachaPointSelectCheck = new(Get("DialogCanvas/Dialog/SingleGetWalk"));
        gachaPointSelectCheck.SetActive(false);
        CharaParent = Get("SpineCanvas/Chara");
        CharaLists.Clear();
        for (int i = 0; i <= CHARA_NUM; i++)
        {
            var slot = new CharaList(CharaParent.Get($"Chara{i}"));
            slot.obj.SetActive(false);
            CharaLists.Add(slot);
        }
        BalloonRtf = Get("SpineCanvas");
        balloons.Clear();
        balloons.Add(new(Get("SpineCanvas/Balloon/Balloon1")));
        balloons.Add(new(Get("SpineCanvas/Balloon/Balloon2")));
        BalloonSafeRtf = Get("SpineCanvas/Balloon");
        balloons.ForEach(balloon => balloon.SetActive(false));
        touchButton = Get<QRWCommonButton>("SpineCanvas/TouchFukidasi");
        SlideTrigger = Get("SpineCanvas/SwaipeObj");
        (LeftInitTf, RightInitTf) = (Get("SpineCanvas/Chara/tg_right"), Get("SpineCanvas/Chara/tg_left"));
    }

    public override bool IsCommonFooterActive() => false;

    /// <summary>
    /// Input is wired before MainStep, which returns only when the scene is being left.
    /// SetVolumeBGM comes last because MainStep ends by fading the sound out.
    /// </summary>
    public override IEnumerator Drive()
    {
        isUpdate = false;
        Util.Tr($"WalkDrive_{chapter_id}");
        yield return LoadBGM();
        PlayBGM();
        CreateCommon(STR_TABLE.QUEST_TXT_NAME);
        InitLocationButton();
        SetInitSlideArea();
        SetSafeRect();
        yield return MainStep();
        SetVolumeBGM();
    }

    /// <summary>
    /// The characters and the harmony go before the asset managers. A manager added to OnCreate
    /// must be added to this array too, or it is not released.
    /// </summary>
    public override void Release()
    {
        base.Release();
        ReleaseChara();
        m_HarmonyMake.Release();
        foreach (
            var assets in new[]
            {
                m_SvrAssetMgr,
                m_SvrBgAssetMgr1,
                m_SvrBgAssetMgr2,
                m_SvrBgAssetMgr3,
                m_SoundSvrAssetMgr,
            }
        )
            assets.Release();
    }

    /// <summary>The title with its back button stays; the purse and stamina of the header are hidden on the street.</summary>
    public void CreateCommon(string title)
    {
        m_Common?.SetSceneName(title, true);
        m_Common?.InitSelect();
        m_Common?.SetUpdate(true);
        m_Common?.SetActiveHeader(false);
    }

    /// <summary>
    /// Pauses or resumes only OnUpdate; the request loop in MainStep goes on either way.
    /// </summary>
    public void SetUpdate(bool update) => isUpdate = update;

    public IEnumerator FadeIn() => Root.Get().FadeIn(FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(FadeSeconds);

    /// <summary>Starts the screen's fade in beside the group's own.</summary>
    public IEnumerator UIFadeIn(Node? obj, CanvasGroup group)
    {
        obj?.SetActive(true);
        StartRoutine(FadeIn());
        // Only the group's fade is waited for; the screen's fade runs by itself and may still be
        // going when this returns. Without obj the group's own node is shown.
        yield return Util.UIFadeIn(group, obj ?? group.Node);
    }

    public IEnumerator UIFadeOut(Node? obj, CanvasGroup group)
    {
        obj?.SetActive(true);
        StartRoutine(FadeOut());
        yield return Util.UIFadeOut(group, obj ?? group.Node);
    }

    /// <summary>
    /// The background and both character cameras must share one size, or the figures would no
    /// longer match the scale of the street. The UI and dialog cameras keep theirs.
    /// </summary>
    public void SetCameraSize(float size) =>
        (BGCamera.OrthographicSize, CharaCamera1.OrthographicSize, CharaCamera2.OrthographicSize) = (size, size, size);

    /// <summary>
    /// A step scaled to the frame's length: value 1 at speed 5 in a frame of 0.02 s gives 0.1.
    /// </summary>
    public float GetTime(float value, float speed) => App.Time.DeltaTime * value * speed;

    public IEnumerator ReserveWait()
    {
        yield return Wait.While(m_Reserve.Any);
    }

    void InitLocationButton()
    {
        Left.SetOnClick(() => RequestRoom(Location.LEFT));
        Right.SetOnClick(() => RequestRoom(Location.RIGHT));
        touchButton.SetOnClick(() => TouchFlag = true);
        touchButton.Node.SetActive(false);
    }

    /// <summary>
    /// Refused during a talk, since ChangeRoom turns the trigger off and releases the characters
    /// the talk is using.
    /// </summary>
    void RequestRoom(Location room)
    {
        if (trgger.isOn)
            return;
        (LoadLocationType, mainExec_) = (room, MainExec.CHANGE_MAP);
    }

    /// <summary>A swipe to the left leads to the right room, as the right arrow does.</summary>
    void SetInitSlideArea()
    {
        WalkSlideArea = new SlideArea();
        var trigger = SlideTrigger.Get<EventTrigger>();
        // Handlers are added below, so clearing first keeps a second call from doubling them.
        trigger.Clear();
        trigger
            .On(PointerEventKind.Down, _ => WalkSlideArea.TouchStart())
            .On(PointerEventKind.Up, _ => WalkSlideArea.Reset())
            .On(PointerEventKind.EndDrag, _ => WalkSlideArea.Reset())
            .On(PointerEventKind.Drag, _ =>
            {
                WalkSlideArea.TouchMove();
                if (WalkSlideArea.SlideLeft())
                {
                    Util.Tr("SLIDE___LEFT");
                    // A hidden arrow means that move is not on offer, so the swipe obeys the same
                    // condition. OnUpdate hides both arrows when a talk is triggered.
                    if (Right.Node.ActiveSelf)
                        RequestRoom(Location.RIGHT);
                    // Reset at once and not only on release, as later Drag events of the same
                    // gesture would otherwise be tested against the same swipe.
                    WalkSlideArea.Reset();
                }
                else if (WalkSlideArea.SlideRight())
                {
                    Util.Tr("SLIDE___RIGHT");
                    if (Left.Node.ActiveSelf)
                        RequestRoom(Location.LEFT);
                    WalkSlideArea.Reset();
                }
            });
    }

    /// <summary>
    /// Each handler is yielded inside the loop, so two requests never run side by side. The code
    /// after the loop fades out the screen and the sound together.
    /// </summary>
    IEnumerator MainStep()
    {
        yield return InitMain();
        if (Root.Get().IsFade())
            yield return FadeIn();
        SoundActiveCheckCoro = StartRoutine(SoundActiveCheck());
        // The guide runs before the loop. The local state, status and request are cleared
        // afterwards, so that nothing pressed during it is served on the first pass.
        if (userData_.m_TutorialStep == Tutorial.Step.WALK)
        {
            yield return Wait.Seconds(0.5f);
            yield return HowToPlayStep(Tutorial.HowTo.WALK, true);
            yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)userData_.CheckTutorialNext());
            userData_.TutorialNext();
            m_Common?.ResetLocalState();
            (m_CommonStatus, mainExec_) = (0, MainExec.NONE);
        }
        isUpdate = true;

        while (true)
        {
            // While the point dialog is active the common controls are not polled, so they cannot
            // file a request beneath it.
            if (!gachaPointSelectCheck.IsActive() && ProcCommon())
                mainExec_ = CommonRequest();
            bool leaves = false;
            switch (mainExec_)
            {
                case MainExec.CLOSE:
                    leaves = true;
                    break;
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    break;
                case MainExec.CHANGE_MAP:
                    var outcome = new RoomChange();
                    yield return ChangeRoom(outcome);
                    leaves = outcome.Leaves;
                    break;
            }
            // A common status of 1 or more ends the scene whatever the request was; ChangeRoom,
            // for one, may have raised it through SceneChangeCheck.
            if (leaves || m_CommonStatus >= 1)
                break;
            // Cleared only after the request is served. Until then CHANGE_MAP stays set and keeps
            // OnUpdate from starting an approach or a talk during the walk out.
            mainExec_ = MainExec.NONE;
            yield return null;
        }

        // ChangeRoom can leave with the screen already dark, and then no second fade is started.
        // The fade is not awaited, so it overlaps the sound's fade below.
        if (!Root.Get().IsFade())
        {
            Util.Tr("DRIVE_100");
            StartRoutine(FadeOut());
        }
        if (sound_.bgmVolume > 0)
            yield return sound_.FadeOutBgm(Sound.FADEOUT_BGM);
        else
        {
            // This call does not wait, so the pause of the same 0.6 s holds the scene until the
            // harmony has faded.
            m_HarmonyMake.FadeOut(this, 0.6f);
            yield return Wait.Seconds(0.6f);
        }
        soundCheck = SoundCheck.END;
        SoundActiveCheckCoro?.Stop();
        SoundActiveCheckCoro = null;
    }

    /// <summary>
    /// The status outranks the local state. MainStep overwrites mainExec_ with the result, so the
    /// default case hands back the current value; otherwise a room request filed by an arrow would
    /// be lost.
    /// </summary>
    MainExec CommonRequest()
    {
        if (m_CommonStatus >= 1)
            return MainExec.CLOSE;
        switch (m_CommonLocalState)
        {
            case Common.LocalState.BACK:
                m_Common?.InitPushState();
                return MainExec.CLOSE;
            case Common.LocalState.DIA_SHOP:
                return MainExec.ADD_DIA;
            case Common.LocalState.HEAL_STAMINA:
                return MainExec.HEAL_STAMINA;
            default:
                return mainExec_;
        }
    }

    /// <summary>
    /// An iterator cannot have ref or out parameters, so ChangeRoom reports through this object
    /// whether the scene is to be left.
    /// </summary>
    sealed class RoomChange
    {
        public bool Leaves;
    }

    /// <summary>
    /// Walks the avatar off the street, darkens the screen, swaps the cast and fades in again. The
    /// swap must wait for the dark, as it takes the visible figures away.
    /// </summary>
    IEnumerator ChangeRoom(RoomChange outcome)
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        trgger.TriggerOff();
        trgger.Init();
        foreach (var slot in CharaLists.Where(slot => slot.Shown))
            slot.ChangeMapInit();
        // A chapter without an avatar row has nobody to walk out; the change would wait for ever.
        if (Slot(0)?.charaSpine is not { } avatar)
        {
            (mainExec_, LoadLocationType) = (MainExec.NONE, shownRoom);
            yield break;
        }
        SetChangePos(0);
        var exit = GetChangePos(LoadLocationType);
        int facing = LoadLocationType == Location.LEFT ? StoryMiniChara.MC_DIRECTION_W : StoryMiniChara.MC_DIRECTION_E;
        MoveTagetPos(0, ApproachSpeed, exit.X, exit.Y, exit.Z, facing);
        // The move flag may not be up yet when the walk has just been ordered, so it must be seen
        // set before a cleared flag counts as the end. The readings false, true, true, false end
        // the loop at the fourth; testing for false alone would end it at the first.
        bool seenMoving = false;
        while (true)
        {
            // Guarded so that the text is not built every frame when tracing is off.
            if (Util.Traces)
                Util.Tr($"chara_one.charaSpine.isMoveFlag___{avatar.isMoveFlag_}___{avatar.isMoveaArivalFlag_}");
            seenMoving |= avatar.isMoveFlag_;
            if (seenMoving && !avatar.isMoveFlag_)
                break;
            yield return null;
        }
        // Arrive returns early during a room change and leaves this flag set, so it is cleared
        // here.
        avatar.isMoveaArivalFlag_ = false;
        isUpdate = false;
        yield return FadeOut();
        if (InstForcedStop())
        {
            yield return Wait.Seconds(1);
            SetVolumeBGM();
            PlayBGM();
        }
        yield return ChangeMap();
        isUpdate = true;
        // SceneChangeCheck may change the status through the ref; the value written back is what
        // MainStep tests once this returns.
        int status = m_CommonStatus;
        m_Common?.SceneChangeCheck(ref status);
        m_CommonStatus = status;
        if (m_Common?.localState == Common.LocalState.BACK)
        {
            outcome.Leaves = ProcCommon() && m_CommonLocalState == Common.LocalState.BACK;
            if (outcome.Leaves)
                m_Common?.InitPushState();
            yield break;
        }
        yield return FadeIn();
    }

    /// <summary>
    /// Builds the first room. Backgrounds and harmony are set up only here and are kept by
    /// ChangeMap, which replaces just the cast. The trigger gets its Parent before isUpdate opens,
    /// so no talk can start without it.
    /// </summary>
    IEnumerator InitMain()
    {
        mainExec_ = MainExec.NONE;
        InitBg();
        trgger.Init();
        CharaListInit();
        CreateChara(LoadLocationType, true);
        shownRoom = LoadLocationType;
        foreach (var part in m_SeparateBg)
            yield return Wait.Until(() => part.InitMapLoad);
        yield return ReserveWait();
        yield return InitHMS(LoadLocationType);
        SetMapPos();
        trgger.Parent = this;
        yield return ReserveWait();
        SetItemGet();
        SetDateEvent();
    }

    /// <summary>
    /// Expects a dark screen and a closed isUpdate. The old story and characters are released
    /// before the slots are set up again for LoadLocationType.
    /// </summary>
    IEnumerator ChangeMap()
    {
        ReleaseStory();
        ReleaseChara();
        trgger.Init();
        CharaListInit();
        balloons.ForEach(balloon => balloon.SetActive(false));
        SetMapPos();
        CreateChara(LoadLocationType, false);
        shownRoom = LoadLocationType;
        yield return ReserveWait();
        SetItemGet();
        SetDateEvent();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isUpdate)
            return;
        for (int i = 0; i < CharaLists.Count; i++)
        {
            var slot = CharaLists[i];
            if (!slot.Shown)
                continue;
            slot.Update(App.Time.DeltaTime);
            // PushCheck comes first, so a shown slot is asked every frame even when the tap is
            // then refused: during a room change, during a talk, or on slot 0, as the avatar
            // cannot walk to itself.
            if (slot.PushCheck() && mainExec_ != MainExec.CHANGE_MAP && i != 0 && !trgger.isOn)
            {
                SetCharaAttentionTurn(0, i, FaceSpeed, false, false);
                SetMyCharaTargetPos(0, i, ApproachSpeed);
            }
            // The pattern also fails while charaSpine is null, so a slot without a figure never
            // arrives.
            if (slot.charaSpine is { isMoveaArivalFlag_: true } figure)
                Arrive(i, slot, figure);
        }
        if (trgger.isOn && mainExec_ != MainExec.CHANGE_MAP)
        {
            IsEnableBackButton = false;
            if (!trgger.isRunning)
            {
                Left.Node.SetActive(false);
                Right.Node.SetActive(false);
                m_Common?.SetActiveHeader(false);
                m_Common?.SetActiveTitle(false);
                if (trgger.isEnd)
                {
                    // Set before the routine starts, so the next frame finds it and does not start
                    // the same talk again.
                    trgger.isRunning = true;
                    StartRoutine(trgger.Update());
                }
            }
        }
    }

    /// <summary>Both turn to each other; when the avatar arrived at someone else, their talk starts.</summary>
    void Arrive(int i, CharaList slot, StoryMiniChara figure)
    {
        if (mainExec_ == MainExec.CHANGE_MAP)
            return;
        // Cleared so that one arrival is handled once; OnUpdate would otherwise call this again in
        // the next frame.
        figure.isMoveaArivalFlag_ = false;
        int t = slot.target_index;
        SetCharaAttentionTurn(i, t, FaceSpeed, false, false);
        SetCharaAttentionTurn(t, i, FaceSpeed, false, false);
        SetMotion(t, MOTION_IDLE, true, false, 0);
        // Only the operated character's arrival opens a talk. t > 0 rules out both -1, which means
        // no target, and slot 0; the last test rules out a partner who is the same character. An
        // avatar sent to slot 3 passes with t = 3.
        if (slot.chara_id == operateCharaId && t > 0 && Slot(t) is { } partner && partner.chara_id != slot.chara_id)
        {
            trgger.TriggerOn();
            (trgger.tag_id, trgger.chara_id, trgger.target_id, trgger.target_index) = (
                partner.id,
                slot.chara_id,
                partner.chara_id,
                t
            );
        }
        slot.target_index = -1;
    }
}
