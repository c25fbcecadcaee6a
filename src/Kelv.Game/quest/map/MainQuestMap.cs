/*
 * Runs the chapter choice from entry to exit. MainStep builds the list, loads the chart, plays the
 * entry and then loops, reading one request per frame from m_MainExec, which row taps and the
 * common header write. Choosing a chapter shows its result only in UserData, where the selected
 * stage and area are changed before the routine ends; the caller reads them there. In the tutorial
 * step the loop is replaced by a guided tap on one chapter. The routine ends without hiding the
 * screen, so EndFadeOut and Release are left to the caller.
 */
namespace KelvApp;

/// <summary>
/// The chapter world map: a chart of the bay with a point for each chapter, where the player's figure stands at the
/// current one, and beside it the list of chapters. A chosen chapter becomes the stage of the map underneath.
/// </summary>
public sealed partial class MainQuestMap : SubScene
{
    const float FadeScale = 3;
    const float NavigationPause = 0.5f;
    /// <summary>
    /// Stage id that the tutorial leads to. It has to be among the listed chapters and bound to a
    /// pooled row, or the guided step ends without a choice.
    /// </summary>
    const int NextChapter = 2;
    const int RowPoolSize = 10;
    const float RowDragCancel = 20;

    enum MainExec
    {
        NONE,
        CLOSE,
        SELECT_STAGE,
        ADD_DIA,
        HEAL_STAMINA,
    }

    Camera m_UICamera;
    Camera m_CharaCamera;
    Node m_UICanvasRect;
    Node m_CharaLayer;
    CanvasGroup m_BgCanvasGroup;
    CanvasGroup m_MapCanvasGroup;
    Node m_MapRect;
    Animator m_MapFadeAnim;
    Node m_ScrollObj;
    CanvasGroup m_ScrollCanvasGroup;
    Animator m_ScrollFadeAnim;
    ScrollView m_ScrollRect;
    QRWScrollView m_UIOScrollView;
    Node m_ContentRect;
    Node m_ContentDummyRect;
    Node m_ScrollBar;
    /// <summary>
    /// Borrowed from the root and shared with it, so this scene loads through it but does not
    /// release it.
    /// </summary>
    SvrAssetManager m_QuestSvrAssetMgr;

    /// <summary>
    /// Fade-out of the scene underneath, to be set before Drive reaches the entry; MainStep starts
    /// it so that both screens change at the same time.
    /// </summary>
    IEnumerator? m_PrevSceneFadeOut;
    float m_BaseDepth;
    PressSlideBarFunc? m_SlideBarTapFunc;
    MainExec m_MainExec;
    int m_SelectStage;
    /// <summary>
    /// Keyed by the id of the normal chapter. A hard chapter has no entry and must be converted
    /// first.
    /// </summary>
    readonly Dictionary<int, Node> m_WorldMapPoint = [];
    QRWScrollViewWrapper? m_StageListScrollView;
    readonly List<int> m_StageList = [];
    StageListNode[] m_StageListNode = [];
    /// <summary>
    /// Stays null until LoadWorldMap finds the current chapter's marker, and remains so if the
    /// chart has no point for that chapter.
    /// </summary>
    Skeleton? m_MapPointSpine;

    /// <summary>A pooled chapter row: its plain form, and the focus form that marks the current chapter.</summary>
    sealed class StageListNode
    {
        /// <summary>
        /// Rewritten whenever the pooled row is bound to another chapter; the tutorial finds its
        /// row by this id.
        /// </summary>
        public int m_StageID;
        public readonly QRWCommonButton m_Button;
        public readonly Node m_List;
        public readonly Text m_ListText;
        public readonly RawImage m_ListBanner;
        public readonly Node m_Focus;
        public readonly Text m_FocusText;
        public readonly RawImage m_FocusBanner;
        public readonly Node m_MainQuestCampaignObj;

        /// <summary>
        /// Looks up both forms once, when the row is made, so binding needs no search. The paths
        /// follow the names in StageRow and Form.
        /// </summary>
        public StageListNode(Node row)
        {
            m_Button = row.Get<QRWCommonButton>();
            m_List = row.Get("Button/List");
            m_ListText = m_List.Get<Text>("StageText");
            m_ListBanner = m_List.Get<RawImage>("Banner");
            m_Focus = row.Get("Button/Focus");
            m_FocusText = m_Focus.Get<Text>("StageText");
            m_FocusBanner = m_Focus.Get<RawImage>("Banner");
            m_MainQuestCampaignObj = row.Get("Button/parts_marker_campaign");
        }
    }

    static UserData User => UserData.Get();

    protected override void OnCreate()
    {
        // Without a booted root there is no asset manager to borrow. The boot is started and the
        // rest skipped, which leaves the fields unset.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        m_QuestSvrAssetMgr = Root.Get().m_QuestSvrAssetMgr;
        m_UICamera = Get<Camera>("Camera/UICamera");
        m_CharaCamera = Get<Camera>("Camera/CharaCamera");
        // The character camera draws the figures of the staff layer, above the canvas.
        Util.SetCullingMask(m_CharaCamera, ConstData.staffLayerName);
        m_UICanvasRect = Get("UICanvas");
        m_CharaLayer = Get("Chara");
        m_BgCanvasGroup = Get<CanvasGroup>("UICanvas/Bg");
        m_MapRect = Get("UICanvas/SafeArea/Map");
        (m_MapCanvasGroup, m_MapFadeAnim) = (m_MapRect.Get<CanvasGroup>(), m_MapRect.Get<Animator>());
        var window = m_ScrollObj = Get("UICanvas/SafeArea/ScrollWindow");
        (m_ScrollCanvasGroup, m_ScrollFadeAnim) = (window.Get<CanvasGroup>(), window.Get<Animator>());
        m_ScrollRect = window.Get<ScrollView>("Scroll");
        m_UIOScrollView = window.Get<QRWScrollView>("Scroll");
        m_ContentRect = window.Get("Scroll/Content");
        m_ContentDummyRect = window.Get("Scroll/ContentDummy");
        m_ScrollBar = window.Get("Scroll/ScrollBar");
        (m_BgCanvasGroup.Alpha, m_MapCanvasGroup.Alpha, m_ScrollCanvasGroup.Alpha) = (0, 0, 0);
        m_ScrollBar.SetActive(false);
    }

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool active) { }

    /// <summary>
    /// The depth is added to both cameras, which keeps the figure's camera above the canvas camera.
    /// A second call adds to the first.
    /// </summary>
    public void SetCameraDepth(float depth)
    {
        m_BaseDepth = depth;
        m_UICamera.Depth += depth;
        m_CharaCamera.Depth += depth;
    }

    public void SetPrevSceneFadeOut(IEnumerator? fadeOut) => m_PrevSceneFadeOut = fadeOut;

    public void SetSlideBarTapFunc(PressSlideBarFunc? func) => m_SlideBarTapFunc = func;

    public override IEnumerator Drive() => MainStep();

    public static IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public static IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    void SetTitle()
    {
        m_Common?.SetSceneNameAndAnimIn("章変更");
        m_Common?.InitSelect();
    }

    /// <summary>
    /// The chapters that the list offers: on a hard chapter the open hard ones; otherwise chapter 1 and each one whose
    /// previous chapter is cleared to its last area and which has an area released.
    /// </summary>
    public static List<int> ListedStages(int current, Func<int, bool> isOpenHard, Func<int, bool> isCleared)
    {
        var master = MasterData.Get();
        var main = master
            .mMainQuest.dict.Values.Where(stage => stage is { type: QuestType.Main, IsImplementation: true })
            .OrderBy(stage => stage.stage_id);
        // A current stage that is missing from the master data does not match this pattern either,
        // so it falls through to the normal chapters.
        if (master.mMainQuest.Get(current) is { hard_base_stage: > 0 })
            return
            [
                .. main.Where(stage => stage.hard_base_stage > 0 && isOpenHard(stage.hard_base_stage))
                    .Select(stage => stage.stage_id),
            ];

        // Chapter 1 skips both checks. Chapter 3 needs an implemented area of its own and, of
        // chapter 2's areas, the quest of the one with the highest area_id cleared. If chapter 2
        // has no areas at all, it doesn't hold chapter 3 back. That test on Count also keeps MaxBy
        // from being read on an empty list.
        return
        [
            .. main.Where(stage => stage.hard_base_stage < 1)
                .Where(stage =>
                    stage.stage_id == 1
                    || master.mMainQuestArea.GetStageAreaList(stage.stage_id, false).Any(area => area.IsImplementation)
                        && master.mMainQuestArea.GetStageAreaList(stage.stage_id - 1, false) is var before
                        && (before.Count == 0 || isCleared(before.MaxBy(area => area.area_id)!.quest_id))
                )
                .Select(stage => stage.stage_id),
        ];
    }

    /// <summary>
    /// Clears the old list first, because the ids are appended and a second call would list them
    /// twice. The ids must be in place before Initialize, which takes their count. The pool
    /// callback creates the node array that the slot callback then fills, so it has to come first.
    /// </summary>
    void CreateStageScroll()
    {
        ReleaseStageScroll();
        m_StageList.AddRange(ListedStages(User.m_SelectStage, User.IsOpenHardStage, User.IsClearMap));
        m_StageListScrollView = new QRWScrollViewWrapper { mQRWScrollView = m_UIOScrollView };
        m_StageListScrollView.Initialize(
            m_ScrollObj,
            m_StageList.Count,
            UpdateStageRow,
            poolSize => m_StageListNode = new StageListNode[poolSize],
            (slot, row) =>
            {
                var node = m_StageListNode[slot] = new StageListNode(row);
                node.m_Button.SetScrollRect(m_ScrollRect);
                node.m_Button.SetDragDistance(true, RowDragCancel);
            },
            RowPoolSize,
            0,
            copyOption: false
        );
    }

    /// <summary>
    /// The slot is the pooled row and the index is the place in m_StageList; they drift apart as
    /// the list scrolls. Slot 2 may show index 2 now and index 12 later, so everything a row shows
    /// must be set again here, or it would keep the former chapter's value.
    /// </summary>
    void UpdateStageRow(int slot, int index, Node row)
    {
        var master = MasterData.Get();
        var node = m_StageListNode[slot];
        int stageId = m_StageList[index];
        // A hard chapter borrows the number, name and banner of the chapter it is based on, while
        // stageId keeps its own id. A hard stage based on 3 reads as chapter 3, yet the tap
        // selects the hard stage.
        var shown = master.mMainQuest.Get(stageId) is { hard_base_stage: > 0 } hard
            ? master.mMainQuest.Get(hard.hard_base_stage)!
            : master.mMainQuest.Get(stageId)!;
        bool isCurrent = stageId == User.m_SelectStage;
        node.m_List.SetActive(!isCurrent);
        node.m_Focus.SetActive(isCurrent);
        var (banner, text) = isCurrent ? (node.m_FocusBanner, node.m_FocusText) : (node.m_ListBanner, node.m_ListText);
        // The default picture goes in first, so a reused row doesn't show the former chapter's
        // banner while the new one loads.
        banner.Texture = Util.LoadDefaultSprite().Texture;
        m_QuestSvrAssetMgr.LoadTexture(m_Reserve, Address.MainQuestMapBanner(shown.stage_id), banner, slot + 1);
        text.Value = $"{shown.stage_id}章　{shown.name}";
        node.m_MainQuestCampaignObj.SetActive(TemporaryData.Get().IsQuestCampaign(QuestType.Main, stageId));
        node.m_StageID = stageId;
        // The tap only records the choice; MainStep acts on it in its loop. The lambda holds this
        // binding's stageId, so it must be set again each time the row is bound.
        node.m_Button.SetOnClick(() => (m_SelectStage, m_MainExec) = (stageId, MainExec.SELECT_STAGE));
    }

    void ReleaseStageScroll()
    {
        m_StageList.Clear();
        m_StageListScrollView?.Release();
        m_StageListScrollView = null;
        m_StageListNode = [];
    }

    /// <summary>
    /// Instantiates the chart under the map area, hides the chapters' points and shows the current
    /// one, with the player's figure on it.
    /// </summary>
    IEnumerator LoadWorldMap()
    {
        var master = MasterData.Get();
        m_Reserve.Add(m_QuestSvrAssetMgr.ReserveLoadTemplate(Address.MainQuestMap, template =>
            {
                var map = template.Instantiate(m_MapRect);
                foreach (
                    var stage in master.mMainQuest.dict.Values.Where(stage =>
                        stage is { type: QuestType.Main, hard_base_stage: 0, IsImplementation: true }
                    )
                )
                {
                    // An implemented chapter without a point on the chart is passed over, so new
                    // master data doesn't break the map. Points found are hidden here until the
                    // current one is chosen below.
                    if (map.Find($"{stage.stage_id}") is { } point)
                    {
                        m_WorldMapPoint[stage.stage_id] = point;
                        point.SetActive(false);
                    }
                }
            }));
        // The points are registered in the load callback, so the lookup below has to wait for it.
        // m_Reserve is also handed to the row banners.
        yield return Wait.While(m_Reserve.Any);
        // Only normal chapters were registered above, so a hard stage is mapped to its normal one
        // to find its point.
        int key = master.mMainQuest.ConvertNormalStage(User.m_SelectStage);
        if (m_WorldMapPoint.TryGetValue(key, out var here))
        {
            here.SetActive(true);
            if (here.Find("PlayerPos") is { } position)
                CreatePlayerSpine(position);
            if (here.Find("Spine") is { } marker)
            {
                // Hidden until StartAreaAnimation, so the marker springs up after the entry
                // instead of standing there during it.
                marker.SetActive(false);
                m_MapPointSpine = marker.Get<Skeleton>();
            }
        }
    }

    const float FigureScale = 0.14f;
    const float FigureOffsetX = 1.1f;
    SpineControl? m_PlayerSpine;

    /// <summary>The player's mini figure stands at the current chapter's point, in the costume they wear.</summary>
    void CreatePlayerSpine(Node position)
    {
        // The figure is made once; a later call only moves it to the given position.
        if (m_PlayerSpine is null)
        {
            m_PlayerSpine = SpineControl.CreateCostume(m_CharaLayer, 0, User.EquipPlayerAvatarSD);
            var body = m_PlayerSpine.m_Object;
            body.LocalAngles = Vector3.Zero;
            body.LocalScale = new Vector3(FigureScale);
            // The character camera's culling mask is set to the staff layer, so the figure has to
            // be on that layer to be drawn by it.
            Util.SetLayer(body, ConstData.Layer_Staff);
            var figure = m_PlayerSpine.m_Spine;
            figure.Play(SpineMotion.Body.start, loop: false, 0).SetFace(SpineMotion.Face.f_default).SetEyeAnim(false);
            figure.SetShadowActive(false);
            // Runs beside the map's own steps, so the entry doesn't wait for the greeting to end.
            StartRoutine(SettleFigure(figure));
        }
        // The point lies on the canvas and the figure is drawn by another camera, so the position
        // is converted from one to the other and then shifted sideways by the offset.
        m_PlayerSpine.m_Object.Position =
            Util.CanvasToWorld(position, m_UICamera, m_UICanvasRect, m_CharaCamera) + new Vector3(FigureOffsetX, 0, 0);
    }

    /// <summary>The figure and the point's marker fade in and out with the map they stand on.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // The figure stands outside the canvas, so the map's CanvasGroup doesn't reach it; its
        // alpha is copied over after the frame's updates.
        m_PlayerSpine?.m_Spine.SetAlpha(m_MapCanvasGroup.Alpha);
        m_MapPointSpine?.Color = m_MapPointSpine.Color.WithAlpha(m_MapCanvasGroup.Alpha);
    }

    const float FigureMixSeconds = 0.2f;

    /// <summary>After its greeting the figure stands still and quiet at its point.</summary>
    static IEnumerator SettleFigure(KelvSpine figure)
    {
        // The greeting doesn't loop, so it comes to an end and the idle motion can take over.
        yield return Wait.Until(figure.IsPlayEnd);
        figure
            .Play(SpineMotion.Body.idle, loop: true, FigureMixSeconds)
            .SetFace(SpineMotion.Face.f_default)
            .SetEyeAnim(false)
            .SetMouthAnim(false);
    }

    void ReleasePlayerSpine()
    {
        m_PlayerSpine?.Release();
        m_PlayerSpine = null;
    }

    /// <summary>The current chapter's marker springs up once, then keeps pulsing.</summary>
    void StartAreaAnimation()
    {
        // No marker was found for the current chapter, so there is nothing to animate.
        if (m_MapPointSpine is null)
            return;
        m_MapPointSpine.Node.SetActive(true);
        // A mix of 0 makes the cut between motions hard, so the spring and the pulse are not
        // blended into each other. The loop is queued on the same track and starts when the spring
        // is over.
        m_MapPointSpine.Play(0, "spi_start")?.MixDuration = 0;
        m_MapPointSpine.Queue(0, "spi_loop", loop: true)?.MixDuration = 0;
    }

    void InitMain()
    {
        SetTitle();
        CreateStageScroll();
        m_MainExec = MainExec.NONE;
    }

    /// <summary>
    /// The steps build on one another: the list has to exist before its size is compared with the
    /// view, and the chart must be loaded before the entry shows it.
    /// </summary>
    IEnumerator MainStep()
    {
        InitMain();
        yield return LoadWorldMap();

        // The view draws its own bar; this bar object only marks that the rows do not fit.
        m_ScrollBar.SetActive(m_ContentRect.Size.Y > m_ScrollRect.Node.Size.Y);
        // Only a list that overflows is opened at the current chapter. A list that fits keeps its
        // place and is clamped, so it can't be pulled off its edges.
        if (m_ScrollBar.ActiveSelf)
        {
            m_ScrollRect.Movement = ScrollMovement.Elastic;
            if (ListPosition(m_StageList, User.m_SelectStage) is { } position)
                m_ScrollRect.VerticalPosition = position;
        }
        else
            m_ScrollRect.Movement = ScrollMovement.Clamped;
        yield return null;

        if (m_PrevSceneFadeOut is not null)
            StartRoutine(m_PrevSceneFadeOut);
        // Both slides are started without waiting. The background fade is the one awaited, and the
        // marker's animation starts after it.
        m_MapFadeAnim.Play("MainQuestMap_LeftAnim_In");
        m_ScrollFadeAnim.Play("MainQuestMap_RightAnim_In");
        yield return UIHelper.CanvasGroupFadeIn(m_BgCanvasGroup, FadeScale);
        StartAreaAnimation();
        // The tutorial takes the place of the loop: once the guided step returns, the routine
        // ends, whether or not a chapter was set.
        if (User.m_TutorialStep == Tutorial.Step.QUEST_MAP)
        {
            yield return Wait.Seconds(NavigationPause);
            yield return NextChapterNavigation();
            yield break;
        }

        while (true)
        {
            // A header action is read after the taps and replaces a chapter tapped in the same
            // frame. Other header states keep the request as it is. A status of 1 or more closes
            // the screen whatever the local state says.
            if (ProcCommon())
                m_MainExec =
                    m_CommonStatus >= 1
                        ? MainExec.CLOSE
                        : m_CommonLocalState switch
                        {
                            Common.LocalState.BACK => MainExec.CLOSE,
                            Common.LocalState.DIA_SHOP => MainExec.ADD_DIA,
                            Common.LocalState.HEAL_STAMINA => MainExec.HEAL_STAMINA,
                            _ => m_MainExec,
                        };
            switch (m_MainExec)
            {
                case MainExec.CLOSE:
                    yield break;
                case MainExec.SELECT_STAGE:
                    // The current chapter needs no asset check and no change to UserData. The
                    // screen just closes, and the area chosen before is kept.
                    if (m_SelectStage == User.m_SelectStage)
                    {
                        PlaySe(Sound.Se.CATEGORY_OK);
                        yield break;
                    }
                    // Set only by the callback. If CheckMapAsset ends without calling it, the
                    // selection stays as it was and the loop goes on with the list. When it is
                    // set, the area goes back to 1, since the old area number belonged to the
                    // former chapter.
                    bool isReady = false;
                    yield return MainQuestTop.CheckMapAsset(m_SelectStage, () =>
                    {
                        isReady = true;
                        PlaySe(Sound.Se.CATEGORY_OK);
                    });
                    if (isReady)
                    {
                        (User.m_SelectArea, User.m_SelectStage) = (1, m_SelectStage);
                        yield break;
                    }
                    break;
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    break;
            }
            // The request has been handled; left in place, it would open the same dialog again in
            // the next frame.
            m_MainExec = MainExec.NONE;
            // Checked again because the status may have changed while a dialog or the asset check
            // above was running.
            if (m_CommonStatus >= 1)
                yield break;
            // The slide bar's handler answers true when the screen is to be left; without a
            // handler the loop goes on.
            if (m_SlideBarTapFunc?.Invoke(QuestSelect.SlideBarExec.MAIN) == true)
                yield break;
            yield return null;
        }
    }

    /// <summary>Where the list opens so that the current chapter is in view; none while it is among the first three.</summary>
    internal static float? ListPosition(List<int> stages, int current)
    {
        // The chapter's place in the list, not its stage id: a hard chapter's id would scroll far past either end.
        int f = stages.IndexOf(current) + 1;
        // The value is 1 at the start of the list and falls as the chapter lies further down. For
        // the sixth of ten chapters, f is 6 and the result is 1 - 4/7, about 0.43. A chapter that
        // isn't listed gives f = 0 and so none. The count check keeps the divisor above 0.
        return f > 3 && stages.Count > 3 ? 1 - (f - 2f) / (stages.Count - 3) : null;
    }

    /// <summary>
    /// Guides the player to chapter 2 with a copy of its row laid over the real one, waits for a
    /// tap on it and makes the chapter current.
    /// </summary>
    IEnumerator NextChapterNavigation()
    {
        if (m_StageListNode.FirstOrDefault(row => row.m_StageID == NextChapter) is not { } row)
            yield break;
        // The dummy takes the place and size of the list's content, so a copy with the row's own
        // position lands exactly on that row, even when the list is scrolled.
        var button = row.m_Button.Node;
        (m_ContentDummyRect.Position, m_ContentDummyRect.Size) = (m_ContentRect.Position, m_ContentRect.Size);
        var copy = button.Clone(m_ContentDummyRect);
        // The button stretches across its row; under the dummy rect it would stretch across the whole list.
        copy.Size = button.Size;
        copy.Position = button.Position;
        CreateNavigation(m_UICamera, copy, worldPositionStays: true, existMask: true);
        SetNavigationArrowAt(copy);
        bool pressed = false;
        // Gives the copy its own handler. The row's handler would only write m_MainExec, which
        // nothing reads here because the main loop isn't running.
        copy.Get<QRWCommonButton>().SetOnClick(() => pressed = true);
        yield return AppExitDialogWaitWhileStep(() => !pressed);
        PlaySe(Sound.Se.CATEGORY_OK);
        // Taken down before the asset check, so the arrow and mask don't lie over whatever that
        // step shows.
        ReleaseNavigation();
        bool isReady = false;
        yield return MainQuestTop.CheckMapAsset(NextChapter, () => isReady = true);
        // As in the main loop, the stage changes only when its assets are ready. Otherwise
        // UserData is left alone and the screen closes on the old chapter.
        if (isReady)
            (User.m_SelectArea, User.m_SelectStage) = (1, NextChapter);
    }

    /// <summary>
    /// Counterpart of the entry, for the caller to run after Drive has ended. The slides take 0.2
    /// seconds and aren't awaited; the routine ends with the background fade, so Release should
    /// come after it.
    /// </summary>
    public IEnumerator EndFadeOut()
    {
        m_MapFadeAnim.Play("MainQuestMap_LeftAnim_Out");
        m_ScrollFadeAnim.Play("MainQuestMap_RightAnim_Out");
        yield return UIHelper.CanvasGroupFadeOut(m_BgCanvasGroup, FadeScale);
    }

    /// <summary>
    /// Drops the list and the figure, both of which may never have been made; the two helpers
    /// accept that. The shared asset manager is left to the root.
    /// </summary>
    public override void Release()
    {
        base.Release();
        ReleaseStageScroll();
        ReleasePlayerSpine();
    }
}
