using static KelvApp.MMission.Transition;

namespace KelvApp;

/// <summary>
/// The stage map: one chapter of the main story, its hard version or an event stage, as a belt of map points from
/// the first area to the one the player has reached. A tapped point opens the quest of its area.
/// </summary>
public sealed partial class MainQuestTop : SubScene
{
    const float FadeSeconds = 0.33f;
    const float PanelFadeScale = 2;
    const float ArrivalPause = 0.2f;

    public enum Result
    {
        NONE,
        EVENT_END,
    }

    public enum MainExec
    {
        NONE,
        CLOSE,
        ADD_DIA,
        HEAL_STAMINA,
        SELECT_AREA,
        SEALED_AREA,
        MAP,
        WALK,
        NORMAL,
        HARD,
        EVENT_TRADE,
        EVENT_BOXGACHA,
        EVENT_REWARD,
        EVENT_RANKING,
        DEBUG_HMS_TEST,
    }

    /// <summary>A map point or link arrow, with the animator that plays its states.</summary>
    public sealed record MapPoint(Node m_Obj, Animator m_Anim);

    /// <summary>The visit label of a concert point.</summary>
    public sealed record ServiceTime(Node m_Obj, Text m_VisitTimeText);

    SvrAssetManager m_SvrAssetMgr;
    Camera m_UICamera;
    Camera m_EffectCamera;
    Camera m_CoverCamera;
    RawImage m_BgImageBack;
    RawImage m_BgImage;
    Animator m_BgAnim;
    Image m_Glass;
    float m_BeltMatValueMax;
    CanvasGroup m_BeltCanvasGroup;
    ScrollView m_ScrollRect;
    Node m_ScrollContent;
    Node m_ContentDummyRect;
    Node m_ScrollBarObj;
    CanvasGroup m_UICanvasGroup;
    Animator m_UIAnim;
    Node m_NormalUIObj;
    Node m_EventUIObj;
    Node m_CoverObj;
    Node m_CoverWhiteObj;
    Node m_CoverBlackObj;
    Node m_EffectCanvas;
    Node m_BandRect;
    QuestCampaignObj m_QuestCampaignObj;
    float m_BaseDepth;
    Texture? m_ClearTexture;

    public SimpleFunc? m_FadeCompleteFunc { get; set; }
    public PressSlideBarFunc? m_SlideBarTapFunc { get; set; }
    public Result m_Result { get; private set; }

    MainExec m_MainExec;
    MainExec m_NextMainExec;
    bool m_IsRetry;
    int m_SelectArea;
    int m_LpRate = TemporaryData.CAMPAIGN_BASE_RATE;

    MMainQuest.One m_MainQuest;
    List<MMainQuestArea.One> m_MainQuestAreaList = [];

    static UserData User => UserData.Get();
    static MasterData Master => MasterData.Get();
    bool IsEventStage => m_MainQuest.event_id > 0;
    bool m_NeedUpdateConnect => User.m_NeedUpdateGeneralCampaign;

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        m_SvrAssetMgr = new SvrAssetManager();
        m_UICamera = Get<Camera>("Camera/UICamera");
        m_EffectCamera = Get<Camera>("Camera/EffectCamera");
        m_CoverCamera = Get<Camera>("Camera/CoverCamera");
        m_BgImageBack = Get<RawImage>("BgCanvas/BgImageBack");
        m_BgAnim = Get<Animator>("BgCanvas/Bg");
        m_BgImage = Get<RawImage>("BgCanvas/Bg/BgImage");
        m_Glass = Get<Image>("UICanvas/SafeArea/Glass");
        m_BeltMatValueMax = m_Glass.Color.A;
        var belt = Get("UICanvas/SafeArea/Belt");
        m_BeltCanvasGroup = belt.Get<CanvasGroup>();
        m_ScrollRect = belt.Get<ScrollView>("Point/Scroll");
        m_ScrollContent = belt.Get("Point/Scroll/Content");
        m_ContentDummyRect = belt.Get("Point/Scroll/ContentDummy");
        m_ScrollBarObj = belt.Get("Point/Scrollbar");
        var ui = Get("UICanvas/SafeArea/UI");
        (m_UIAnim, m_UICanvasGroup) = (ui.Get<Animator>(), ui.Get<CanvasGroup>());
        BindPanels(ui);
        m_NormalUIObj = ui.Get("MiddleCenter/Normal");
        m_EventUIObj = ui.Get("BottomCenter/Event");
        m_QuestCampaignObj = new QuestCampaignObj(ui.Get("MiddleRight/QuestCampaign"));
        m_CoverObj = Get("UICanvas/Cover");
        m_CoverWhiteObj = Get("CoverCanvas/CoverWhite");
        m_CoverBlackObj = Get("CoverCanvas/CoverBlack");
        m_EffectCanvas = Get("EffectCanvas");
        m_BandRect = Get("EffectCanvas/Band");

        (m_BeltCanvasGroup.Alpha, m_UICanvasGroup.Alpha, m_NormalPointInfoCanvasGroup.Alpha) = (0, 0, 0);
        m_CoverObj.SetActive(true);
        m_CoverWhiteObj.SetActive(false);
        m_CoverBlackObj.SetActive(false);
        m_MainQuest = Master.mMainQuest.Get(User.m_SelectStage)!;
    }

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool active) { }

    public override IEnumerator Drive()
    {
        if (DebugFlag.Value(DebugFlag.Type.STAGE9_TEST))
            DebugStage9Test();
        return MainStep();
    }

    public override void Release()
    {
        base.Release();
        ReleaseMapPoint();
        m_SvrAssetMgr?.Release();
    }

    public void SetCameraDepth(float depth)
    {
        m_BaseDepth = depth;
        m_UICamera.Depth += depth;
        m_EffectCamera.Depth += depth;
    }

    public void SetFadeCompleteFunc(SimpleFunc? func) => m_FadeCompleteFunc = func;

    public void SetSlideBarTapFunc(PressSlideBarFunc? func) => m_SlideBarTapFunc = func;

    /// <summary>The header's title for a stage; the formation editor uses it too.</summary>
    public static string QuestTopTitle(MMainQuest.One stage) =>
        stage.type switch
        {
            QuestType.Local => STR_TABLE.QUEST_TXT_LOCAL_QUEST,
            QuestType.Event => STR_TABLE.QUEST_TXT_EVENT_QUEST,
            _ when stage.hard_base_stage < 1 => string.Format(
                STR_TABLE.QUEST_TXT_MAIN_NORMAL,
                Util.HanToZenNumUnder10(stage.stage_id)
            ),
            _ => string.Format(STR_TABLE.QUEST_TXT_MAIN_HARD, Util.HanToZenNumUnder10(stage.hard_base_stage)),
        };

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // Our materials draw by no glass factor, so the glass's own alpha stands in for it and follows the belt.
        m_Glass.Color = m_Glass.Color.WithAlpha(m_BeltCanvasGroup.Alpha * m_BeltMatValueMax);
        m_WalkSpineCanvasGroup.Alpha = m_UICanvasGroup.Alpha;
        UpdateVisitIcon();
    }

    void InitMain()
    {
        m_WorldMapButton.SetOnClick(() => m_MainExec = MainExec.MAP);
        m_WalkButton.SetOnClick(() => m_MainExec = MainExec.WALK);
        m_NormalButton.SetOnClick(() => m_MainExec = MainExec.NORMAL);
        m_HardButton.SetOnClick(() => m_MainExec = MainExec.HARD);

        if (JumpData.MissionPoint() is MAIN_QUEST_NORMAL or MAIN_QUEST_HARD or EVENT_NORMAL or EVENT_HARD)
        {
            User.m_SelectStage = StageOfMission(User.m_SelectStage, JumpData.MissionPoint(), JumpData.MissionOne());
            SetMap();
            SelectFirstOpenArea();
        }
        else
            SetMap();
        InitPoint();
    }

    /// <summary>The stage that a mission about a quest, or about a difficulty, asks for.</summary>
    internal static int StageOfMission(int stage, int transition, MMission.One? mission)
    {
        var stages = Master.mMainQuest;
        bool aboutQuest =
            mission?.task is MMission.Task.Quest_clear or MMission.Task.Quest_cleared or MMission.Task.Quest_clear2;
        if (aboutQuest && Master.mMainQuestArea.Get(mission!.target) is { } area)
        {
            bool opens =
                mission.task == MMission.Task.Quest_clear2
                    ? User.IsAreaOpened(area.stage_id, area.area_id)
                    : User.IsStageOpened(area.stage_id);
            if (opens)
                stage = area.stage_id;
        }
        if (transition is MAIN_QUEST_NORMAL or EVENT_NORMAL)
        {
            if (stages.Get(stage) is { hard_base_stage: > 0 })
                stage = stages.ChangeNormalStage(stage);
        }
        else
        {
            stage = stages.ConvertNormalStage(stage);
            if (User.IsOpenHardStage(stages.ChangeHardStage(stage)))
                stage = stages.ChangeHardStage(stage);
        }
        return stage;
    }

    void SetMap()
    {
        m_MainQuest = Master.mMainQuest.Get(User.m_SelectStage)!;
        m_MainQuestAreaList = Master.mMainQuestArea.GetStageAreaList(User.m_SelectStage, false);
    }

    void InitPoint() => m_ClearTexture = Util.LoadDefaultSprite().Texture;

    void SetTitle()
    {
        m_Common?.SetSceneNameAndAnimIn(QuestTopTitle(m_MainQuest));
        m_Common?.InitSelect();
    }

    /// <summary>Selects the first area not cleared, passing over one-time areas; the last of them when all are.</summary>
    void SelectFirstOpenArea() => User.m_SelectArea = FirstOpenArea(m_MainQuestAreaList, User.IsClearMap);

    public static int FirstOpenArea(IEnumerable<MMainQuestArea.One> areas, Func<int, bool> isCleared)
    {
        int selected = 1;
        foreach (var area in areas.Where(area => !area.is_one_time).OrderBy(area => area.area_id))
        {
            selected = area.area_id;
            if (!isCleared(area.quest_id))
                break;
        }
        return selected;
    }

    static IEnumerator FadeIn() => Root.Get().FadeIn(FadeSeconds);

    static IEnumerator FadeOut() => Root.Get().FadeOut(FadeSeconds);

    int StageLpRate() => TemporaryData.Get().m_LiveLpCampaignRate(m_MainQuest.type, User.m_SelectStage, 0);

    void RememberStartLpRate() => TemporaryData.Get().m_QuestStartLpRate = StageLpRate();

    void UpdateCampaign()
    {
        m_QuestCampaignObj.Update(m_MainQuest.type, User.m_SelectStage);
        CheckLpRate();
        UpdatePointCampaign();
    }

    bool CheckLpRate()
    {
        int before = m_LpRate;
        m_LpRate = StageLpRate();
        return m_LpRate != before;
    }

    void UpdatePointCampaign() => m_ListPointCampaign.ForEach(point => point.Update(m_LpRate));

    IEnumerator UpdateConnect()
    {
        Root.Get().SetConnectingEffect(true);
        if (m_NeedUpdateConnect)
            yield return GetGeneralCampaignList();
        Root.Get().SetConnectingEffect(false);
    }

    IEnumerator LastQuestInDeliveryStep() =>
        SimpleDialogStep(
            new("お知らせ", "現在公開されているストーリーはここまでです。", "この続きは、今後の配信をお待ちください。")
        );

    void DebugStage9Test()
    {
        foreach (int quest in Enumerable.Range(813, 5))
            User.m_ClearMapInfo.m_ClearMap.Remove(quest);
        if (User.openStory.Find(StoryType.MAIN) is { } stories)
            foreach (int chapter in new[] { 806000, 807000, 808000, 809000, 810000 })
                stories.m_Dict.Remove(chapter);
        User.m_OneTimeTrailerStep = Tutorial.OneTimeStep.START;
    }
}
