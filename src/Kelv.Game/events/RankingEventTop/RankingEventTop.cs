/*
 * Runs the scene from creation to release. OnCreate finds the nodes and keeps both canvases
 * transparent, then Drive loads the chosen event's rows and hands over to MainStep. InitUIFadeIn
 * reveals the controls and CanvasGroupFadeOut takes everything away again. The fades choose their
 * clips from m_EventListOne, so InitEventData has to run before them.
 */
namespace KelvApp;

/// <summary>
/// The top of a ranking, revival, box gacha or secondo event: its logo and period, an illustration, the player's
/// points, tickets, next reward and place, and the ways into its quests, stories, rankings and rewards.
/// </summary>
public sealed partial class RankingEventTop : SubScene, EventSceneBase
{
    /// <summary>
    /// NONE stays first because m_MainExec has no initializer and so starts at the zero member.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        ADD_DIA,
        HEAL_STAMINA,
        QUEST,
        STORY,
        TRADE,
        RANKING,
        REWARD,
        BOX_GACHA,
        MISSION,
        HOW_TO_PLAY,
        REWARD_CARD,
        BANNER_LINK,
        TOTAL_POINT,
    }

    const float FadeScale = 3;

    /// <summary>From this server version on, the server keeps the read marks of event stories.</summary>
    const int ReadMarksVersion = 11300;

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;
    UserData m_UserData;
    Camera m_UICamera;
    Camera m_BlurCamera;
    CanvasGroup m_CharaCanvas;
    CanvasGroup m_UICanvas;
    Animator m_TopAnim;
    Node m_Cover;

    bool m_bFromHome;
    SimpleFunc? m_FadeCompleteFunc;
    bool m_EnteredByMission;
    bool isStartEventStory = true;
    bool m_InitUILoad;
    bool m_InitUIFadeIn;
    MainExec m_MainExec;

    MEventSchedule.One m_EventSchedule;
    MEventList.One m_EventListOne;
    List<MEventPointReward.One> m_EventRewardList = [];
    MMainQuest.One m_MainQuest;

    public override bool IsFullScreen() => true;

    /// <summary>
    /// Does nothing, so a request to switch the scene on or off leaves it as it is.
    /// </summary>
    public override void SetActiveThisScene(bool active) { }

    public void FromHome() => m_bFromHome = true;

    public void SetFadeCompleteFunc(SimpleFunc? func) => m_FadeCompleteFunc = func;

    public IEnumerator CanvasGroupFadeOut()
    {
        // Starts the illustration from full opacity, even if its fade-in had not finished.
        m_CharaCanvas.Alpha = 1;
        var topOut = TopFadeOut();
        if (m_StoryBgObj.ActiveSelf)
            StartRoutine(m_StoryBg.FadeOut(FadeScale));
        // The waits run in turn: top animation, controls, then illustration. Only the story
        // background fades alongside them.
        yield return topOut;
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
        yield return UIHelper.CanvasGroupFadeOut(m_CharaCanvas, FadeScale);
    }

    bool IsRewardcard => m_EventListOne.reward_card > 0;

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    protected override void OnCreate()
    {
        // When the game was not started through the root, this boots it and leaves every field
        // below unset.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        m_UICamera = Get<Camera>(Kit.UICamera);
        m_BlurCamera = Get<Camera>("Camera/BlurCamera");
        m_UICamera.Depth += Util.LargestCameraDepth();
        m_BlurCamera.Enabled = false;
        Get<QRWCommonButton>("UICanvas/Btn_HowtoPlay/button").SetLabel(STR_TABLE.BUTTON_HOW_TO_PLAY);
        Get<QRWCommonButton>("UICanvas/Btn_RewardCard/button").SetLabel(m_MasterData.mUtility.event_card_btn);
        // The mission button is part of the layout but is never offered.
        Get("UICanvas/Btn_EventMission").SetActive(false);
        m_CharaCanvas = Get<CanvasGroup>("CharaCanvas");
        m_UICanvas = Get<CanvasGroup>("UICanvas");
        // Both canvases start invisible so that nothing shows before the fades raise their alpha.
        m_CharaCanvas.Alpha = 0;
        m_UICanvas.Alpha = 0;
        m_TopAnim = Get<Animator>("UICanvas/All/EventTop");
        m_Cover = Get("UICanvas/Cover");
        m_Cover.SetActive(true);
        BindPanel();
        BindIllustration();
        UpdateCampaign();
    }

    public override IEnumerator Drive()
    {
        m_Common?.ChangeHeaderNormal();
        // Drive is not an iterator itself, so the event data is loaded during the call, before
        // MainStep takes its first step.
        InitEventData();
        return MainStep();
    }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
        m_StoryBg.Release();
    }

    protected override void OnUpdate()
    {
        if (m_StoryBgObj.ActiveSelf)
            m_StoryBg.Update(App.Time.DeltaTime);
    }

    void InitEventData()
    {
        // Read once before either camera moves, so both shift by the same amount and keep their
        // distance.
        float depth = Util.LargestCameraDepth();
        m_BlurCamera.Depth += depth;
        Get<Camera>("Camera/WebCamera").Depth += depth;
        var temporary = TemporaryData.Get();
        // Each row leads to the next: the selected schedule gives the event id, which finds the
        // event, its rewards and its first stage. The schedule and event rows must exist; missing
        // rewards become an empty list.
        m_EventSchedule = m_MasterData.mEventSchedule!.Get(temporary.m_SelectEventSchedule)!;
        m_EventListOne = m_MasterData.mEventList!.Get(m_EventSchedule.event_id)!;
        m_EventRewardList = m_MasterData.mEventPointReward?.GetList(m_EventListOne.event_id) ?? [];
        m_MainQuest = m_MasterData.mMainQuest.GetFirstStageOfEvent(m_EventListOne.event_id)!;
        ChoosePanel();
        if (IsBoxGacha)
            UpdateBoxgachaReward();
        UpdateNextReward();
        UpdateTradeNewBadge();
    }

    IEnumerator TopAnimation(string state) => UIHelper.WaitAnimation(m_TopAnim, state);

    IEnumerator TopFadeIn() => IsRewardcard ? TopAnimation("EventTop_AllAnim_In") : TopFadeIn2();

    IEnumerator TopFadeIn2() => TopAnimation("EventTop_AllAnim_In2");

    IEnumerator TopFadeOut() => IsRewardcard ? TopAnimation("EventTop_AllAnim_Out") : TopFadeOut2();

    IEnumerator TopFadeOut2() => TopAnimation("EventTop_AllAnim_Out2");

    void SetTitle()
    {
        m_Common?.SetSceneNameAndAnimIn(STR_TABLE.QUEST_TXT_EVENT_QUEST);
        m_Common?.InitSelect();
        m_Common?.InitPushState();
    }

    void UpdateCampaign() => m_QuestCampaign.SetActive(TemporaryData.Get().IsQuestCampaign(QuestType.Event, 0));

    IEnumerator InitUIFadeIn()
    {
        yield return null;
        SetTitle();
        // Started without waiting, so the top animation plays while the canvas fades in.
        StartRoutine(TopFadeIn());
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvas, FadeScale);
        // Called once the controls are fully faded in, and before the flag reports completion; a
        // null callback is skipped.
        m_FadeCompleteFunc?.Invoke();
        m_InitUIFadeIn = true;
    }
}
