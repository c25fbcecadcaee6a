/*
 * Sets up the town quest screen, follows its place list frame by frame and takes the screen down
 * again. OnCreate fetches the game's services, five cameras and the nodes of the stage window, the
 * area window and the balloon, and leaves all three transparent. Drive then hands control to
 * MainStep. Meanwhile OnUpdate keeps m_SelectIndex in step with the list and OnLateUpdate
 * refreshes the list while it takes input. The two windows share one pattern: a CanvasGroup whose
 * pointer flag tells whether the window is live. Release stops what the run started and gives back
 * the assets.
 */
namespace KelvApp;

/// <summary>
/// The map of the town quests: a list of places on the right, then the quests of the chosen place, over a turning
/// ground with the place's people on it. A quest opens its detail.
/// </summary>
public sealed partial class LocalQuestTop : SubScene
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        SELECT_STAGE,
        SELECT_AREA,
        SELECT_AREA_LOCKED,
        SELECT_AREA_LIMITED,
        TRADE_SHOP,
        ADD_DIA,
        HEAL_STAMINA,
    }

    public enum SelectStep
    {
        Stage,
        Area,
    }

    public enum AnimationState
    {
        Default,
        Start,
        Keep,
        End,
    }

    const string StageNodePath = "LocalQuestTop/StageNode";
    const string StageNodeEmptyPath = "LocalQuestTop/StageNodeEmpty";

    Root m_Root;
    MasterData m_MasterData;
    UserData m_UserData;
    TemporaryData m_Temporary;
    Sound m_Sound;
    /// <summary>
    /// Created and owned by this scene, so Release must release it here; no other owner is shown to
    /// do so.
    /// </summary>
    readonly SvrAssetManager m_SvrAssetMgr = new();

    Camera m_BgCamera;
    Camera m_BlurCamera;
    Camera m_UICamera;
    Camera m_SDCamera;
    Camera m_FrontCamera;

    CanvasGroup m_StageScrollCanvasGroup;
    ScrollRectEx m_StageScrollRect;
    Node m_StageScrollContentRect;
    Animator m_StageScrollFadeAnimator;
    QuestCampaignObj m_StageCampaignObj;
    CanvasGroup m_AreaScrollCanvasGroup;
    Text m_AreaStageName;
    Node m_AreaStageNoLp;
    QuestCampaignObj m_AreaStageCampaignObj;
    Node m_AreaScrollObj;
    ScrollView m_AreaScrollRect;
    QRWScrollView m_AreaQRWScrollView;
    Node m_AreaScrollBarObj;
    Animator m_AreaScrollFadeAnimator;
    Node m_TradeShopObj;
    Text m_TradeTicketNum;
    QRWCommonButton m_TradeShopButton;
    RawImage m_TradeTicketIcon;

    float m_BaseDepth;
    public SimpleFunc? m_FadeCompleteFunc;
    public PressSlideBarFunc? m_SlideBarTapFunc;
    MainExec m_MainExec;
    MainExec m_NextMainExec;
    bool m_IsRetry;
    SelectStep m_SelectStep;

    /// <summary>The place last chosen, for the whole run, so that the screen opens on it again.</summary>
    static int s_SelectLocalPlace;
    int m_LastListStage = -1;
    int m_SelectStage;
    int m_SelectArea;
    bool m_IsPickupStage;
    int m_SelectIndex;
    bool m_IsUpdateArea;
    int m_TradeTicketId;
    int m_LpRate = TemporaryData.CAMPAIGN_BASE_RATE;

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool active) { }

    /// <summary>
    /// Adds the depth to what the cameras already have, so their order among themselves stays as
    /// the template set it. The calls add up: 10 and then 5 raises the cameras by 15, while
    /// m_BaseDepth holds only 5.
    /// </summary>
    public void SetCameraDepth(float depth)
    {
        m_BaseDepth = depth;
        foreach (var camera in new[] { m_BgCamera, m_BlurCamera, m_UICamera, m_SDCamera, m_FrontCamera })
            camera.Depth += depth;
    }

    public void SetFadeCompleteFunc(SimpleFunc? func) => m_FadeCompleteFunc = func;

    public void SetSlideBarTapFunc(PressSlideBarFunc? func) => m_SlideBarTapFunc = func;

    public IEnumerator FadeIn() => m_Root.FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => m_Root.FadeOut(Root.FadeSeconds);

    protected override void OnCreate()
    {
        // Without a booted root the services are not there to fetch. The method starts the boot
        // and returns, which leaves the fields below unset, so nothing may count on them after
        // this path.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_Root, m_MasterData, m_UserData, m_Temporary, m_Sound) = (
            Root.Get(),
            MasterData.Get(),
            UserData.Get(),
            TemporaryData.Get(),
            Sound.Get()
        );
        var cameras = Get("Camera");
        (m_BgCamera, m_BlurCamera, m_UICamera, m_SDCamera, m_FrontCamera) = (
            cameras.Get<Camera>("BgCamera"),
            cameras.Get<Camera>("BlurCamera"),
            cameras.Get<Camera>("UICamera"),
            cameras.Get<Camera>("SDCamera"),
            cameras.Get<Camera>("FrontCamera")
        );

        var sky = Get("BackCanvas/Sky");
        (m_SkyRect, m_SkyCanvasGroup) = (sky, sky.Get<CanvasGroup>());
        m_SkyCanvasGroup.Alpha = 0;
        m_SphereCanvasRect = Get("SphereCanvas");
        m_MapBgRect = Get("UICanvas/SafeArea/Bg");

        var stages = Get("UICanvas/SafeArea/StageScrollWindow");
        m_StageScrollCanvasGroup = stages.Get<CanvasGroup>();
        m_StageScrollFadeAnimator = stages.Get<Animator>();
        // Transparent and closed to input, but still an active node, so the scroll and its rows
        // can be built while the window can't be seen. OnLateUpdate reads the same pointer flag to
        // know when the list is live.
        SetInput(m_StageScrollCanvasGroup, alpha: 0, blocks: false);
        m_StageScrollRect = stages.Get<ScrollRectEx>("Rect/Scroll");
        m_StageScrollContentRect = stages.Get("Rect/Scroll/Content");
        m_StageCampaignObj = new(stages.Get("QuestCampaign"));
        m_StageCampaignObj.Update(-1, 0);

        var areas = Get("UICanvas/SafeArea/AreaScrollWindow");
        // Unlike the stage window, this one may come without a CanvasGroup, so one is added when
        // it is missing.
        m_AreaScrollCanvasGroup = areas.GetOrAdd<CanvasGroup>();
        m_AreaScrollFadeAnimator = areas.Get<Animator>();
        SetInput(m_AreaScrollCanvasGroup, alpha: 0, blocks: false);
        m_AreaStageName = areas.Get<Text>("Title/StageName");
        m_AreaStageNoLp = areas.Get("Title/NoLp");
        m_AreaStageCampaignObj = new(areas.Get("Title/QuestCampaign"));
        m_AreaScrollObj = areas.Get("Scroll");
        // The pooled list and the plain scroll view are two components of the same node, so moving
        // or hiding m_AreaScrollObj affects both.
        m_AreaQRWScrollView = m_AreaScrollObj.Get<QRWScrollView>();
        m_AreaScrollRect = m_AreaScrollObj.Get<ScrollView>();
        m_AreaScrollBarObj = m_AreaScrollObj.Get("ScrollBar");
        m_AreaScrollBarObj.SetActive(false);
        m_AreaScrollRect.HidesIdleBars = false;
        m_TradeShopObj = areas.Get("Ticket");
        m_TradeShopObj.SetActive(false);
        var point = m_TradeShopObj.Get("Point");
        m_TradeTicketIcon = point.Get<RawImage>("icon_point");
        m_TradeTicketNum = point.Get<Text>("txt_pointNum");
        m_TradeShopButton = point.Get<QRWCommonButton>("Btn_Trade/button_040_normal");
        point.Get<Text>("txt_point").Value = m_MasterData.mUtility.common_have;
        m_TradeShopButton.Node.Get<Text>("Button/Normal/Text").Value = m_MasterData.mUtility.common_ticket_trade;

        var balloon = Get("FrontCanvas/Balloon");
        (m_BalloonObj, m_BalloonCanvasGroup) = (balloon, balloon.Get<CanvasGroup>());
        m_BalloonNameText = balloon.Get<Text>("NameFrame/Name");
        m_BalloonText = balloon.Get<Text>("Text");
        m_BalloonCanvasGroup.Alpha = 0;
        balloon.SetActive(false);
        UpdateCampaign();
    }

    /// <summary>
    /// A null argument leaves that side as it is, so a window can be faded without touching its
    /// input, or closed to input without a jump in alpha. Interactable and CatchesPointer change
    /// together, which lets CatchesPointer alone stand for a live window.
    /// </summary>
    static void SetInput(CanvasGroup group, float? alpha = null, bool? blocks = null)
    {
        if (alpha is { } value)
            group.Alpha = value;
        if (blocks is { } on)
            group.Interactable = group.CatchesPointer = on;
    }

    public override IEnumerator Drive() => MainStep();

    /// <summary>
    /// The figures and both lists are let go before the asset manager they may have loaded from.
    /// The ground routine is optional because the scene can be released before it was started.
    /// </summary>
    public override void Release()
    {
        base.Release();
        m_UpdateGround?.Stop();
        ReleaseMainSDChara();
        ReleaseSubSDChara();
        m_Talk = null;
        ReleaseStageScroll();
        ReleaseAreaScroll();
        m_SvrAssetMgr.Release();
    }

    /// <summary>
    /// While the list is dragged, the selected index follows the finger. A requested scroll waits
    /// until the drag is over and then uses the index the drag left behind. With m_SelectIndex at 2
    /// and the request set, a drag to row 5 makes the index 5, and the list then settles on 5, not
    /// on 2.
    /// </summary>
    protected override void OnUpdate()
    {
        // With no rows there is no index to read or to scroll to; a pending request stays set
        // until rows exist.
        if (m_StageNode.Count == 0)
            return;
        if (m_StageScrollRect.IsDragging)
            m_SelectIndex = m_StageScrollRect.GetIndex();
        else if (m_IsUpdateArea)
        {
            // Cleared as it is served, so the list is pushed to the index once and is then free to
            // move.
            m_IsUpdateArea = false;
            m_StageScrollRect.SetPushTagPos(m_SelectIndex);
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        ScrollStrips();
        // Rows are refreshed only while the window takes input, so a hidden or fading list makes
        // no selection sound. This runs after OnUpdate, so it reads the index after a requested
        // scroll has been applied.
        if (m_StageScrollCanvasGroup.CatchesPointer && m_StageNode.Count > 0)
            UpdateStageScroll(m_StageScrollRect.GetIndex(), flagStart: true, isPlaySe: true);
    }
}
