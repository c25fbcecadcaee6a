namespace KelvApp;

/// <summary>
/// The top of a high-score event: a map of the event's days, each with one concert whose best score counts, the
/// player's best day, place and grade, and a mini character who now and then plays the music's own part.
/// </summary>
public sealed partial class HighScoreEventTop : SubScene, EventSceneBase
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        ADD_DIA,
        HEAL_STAMINA,
        QUEST,
        CONCERT,
        QUEST_CLOSE,
        CONCERT_CLOSE,
        DAY_BACK,
        DAY_FORWARD,
        HIGHSCORE,
        RANKING,
        REWARD,
        HOW_TO_PLAY,
        MINICHARA,
    }

    const float FadeScale = 3;
    const string TopPath = "UICanvas/All/HighScoreEventTop";

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;
    UserData m_UserData;
    TemporaryData m_Temporary;
    Camera m_UICamera;
    Camera m_BlurCamera;
    Camera m_MiniCharaCamera;
    CanvasGroup m_CharaCanvas;
    CanvasGroup m_UICanvas;
    Animator m_TopAnim;
    Node m_Cover;
    StoryBg m_StoryBg;
    Node m_StoryBgObj;
    QuestCampaignObj m_QuestCampaign;
    Sprite m_DefaultSprite;

    MEventSchedule.One m_EventSchedule;
    MEventList.One m_EventListOne;
    MMainQuest.One? m_MainQuest;
    int m_NowDay = 1;
    int m_FocusedDay = 1;
    MainExec m_MainExec;
    bool m_bFromHome;
    SimpleFunc? m_FadeCompleteFunc;
    bool m_InitUILoad;
    bool m_InitUIFadeIn;
    bool m_IsRetry;
    HarmonyMake? m_HarmonyMake = new();

    int m_DailyQuestCount =>
        m_MainQuest is null ? 0 : m_MasterData.mMainQuestArea.GetHighScoreQuestCount(m_MainQuest.stage_id);

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool active) { }

    public void FromHome() => m_bFromHome = true;

    public void SetFadeCompleteFunc(SimpleFunc? func) => m_FadeCompleteFunc = func;

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData, m_Temporary) = (MasterData.Get(), UserData.Get(), TemporaryData.Get());
        m_UICamera = Get<Camera>(Kit.UICamera);
        m_BlurCamera = Get<Camera>("Camera/BlurCamera");
        m_MiniCharaCamera = Get<Camera>("Camera/MiniCharaCamera");
        m_UICamera.Depth += Util.LargestCameraDepth();
        m_BlurCamera.Enabled = false;
        m_CharaCanvas = Get<CanvasGroup>("CharaCanvas");
        m_CharaCanvas.Alpha = 0;
        m_StoryBgObj = Get("CharaCanvas/StoryBG");
        m_StoryBg = new StoryBg(m_StoryBgObj);
        m_StoryBgObj.SetActive(false);
        m_UICanvas = Get<CanvasGroup>("UICanvas");
        m_UICanvas.Alpha = 0;
        m_TopAnim = Get<Animator>(TopPath);
        BindMap();
        BindScores();
        BindMiniChara();
        m_QuestCampaign = new QuestCampaignObj(Get($"{TopPath}/Campaign"));
        m_Cover = Get("UICanvas/Cover");
        m_Cover.SetActive(true);
        UpdateCampaign();
    }

    /// <summary>The story background's clouds drift whenever it is shown, under child screens too.</summary>
    protected override void OnUpdate()
    {
        if (m_StoryBgObj?.ActiveSelf == true)
            m_StoryBg.Update(0);
    }

    public override IEnumerator Drive()
    {
        m_Common?.ChangeHeaderNormal();
        InitEventData();
        return MainStep();
    }

    public override void Release()
    {
        base.Release();
        ReleaseMiniChara();
        m_SvrAssetMgr.Release();
        m_StoryBg.Release();
        m_HarmonyMake?.Release();
        m_HarmonyMake = null;
    }

    public IEnumerator CanvasGroupFadeOut()
    {
        m_CharaCanvas.Alpha = 1;
        ReleaseMiniChara();
        m_PyramidSpine.SetActive(false);
        SetRankIconsColour(opaque: false);
        foreach (var icon in m_NowSpines)
            icon.SetActive(false);
        StartRoutine(UIHelper.WaitAnimation(m_TopAnim, "Out"));
        if (m_StoryBgObj.ActiveSelf)
            StartRoutine(m_StoryBg.FadeOut(FadeScale));
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
        yield return UIHelper.CanvasGroupFadeOut(m_CharaCanvas, FadeScale);
    }

    /// <summary>Picks the schedule, the event and its stage, and the day the map opens on.</summary>
    void InitEventData()
    {
        m_DefaultSprite = Util.LoadDefaultSprite();
        m_EventSchedule = m_MasterData.mEventSchedule!.Get(m_Temporary.m_SelectEventSchedule)!;
        m_EventListOne = m_MasterData.mEventList!.Get(m_EventSchedule.event_id)!;
        m_MainQuest = m_MasterData.mMainQuest.GetFirstStageOfEvent(m_EventListOne.event_id);
        m_NowDay = FirstPlayableDay(Util.JapaneseDate());
        m_FocusedDay = m_NowDay;
        float depth = Util.LargestCameraDepth();
        m_BlurCamera.Depth += depth;
        m_MiniCharaCamera.Depth += depth;
        UpdateCampaign();
    }

    /// <summary>
    /// The first day whose concert is open now, walking from day 1 up to the first day without a concert; with none
    /// open, that day. After the event it is day 1.
    /// </summary>
    int FirstPlayableDay(Date now)
    {
        if (m_EventSchedule.event_end < now)
            return 1;
        int day = 1;
        while (GetConcertQuestArea(day) is { } area && !area.IsOpenHighScoreQuest(now))
            day++;
        return day;
    }

    // Days count from 1: the table's lookup would match an area without a second window to day 0.
    MMainQuestArea.One? GetBattleQuestArea(int day) =>
        m_MainQuest is null || day < 1
            ? null
            : m_MasterData.mMainQuestArea.GetHighScoreBattleArea(m_MainQuest.stage_id, day);

    MMainQuestArea.One? GetConcertQuestArea(int day) =>
        m_MainQuest is null || day < 1
            ? null
            : m_MasterData.mMainQuestArea.GetHighScoreConcertArea(m_MainQuest.stage_id, day);

    /// <summary>The days that have a concert, in order.</summary>
    IEnumerable<int> ConcertDays() =>
        Enumerable.Range(1, m_DailyQuestCount).Where(day => GetConcertQuestArea(day) is not null);

    void UpdateCampaign()
    {
        if (m_MainQuest is null)
            return;
        m_QuestCampaign.Update(m_MainQuest.type, m_MainQuest.stage_id);
    }

    void SetTitle()
    {
        m_Common?.SetSceneNameAndAnimIn(m_MasterData.mUtility.highscore_birthday);
        m_Common?.InitSelect();
        m_Common?.InitPushState();
    }

    IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);
}
