/*
 * Carries a chosen quest from its lookup to its result as a chain of coroutines. Drive runs
 * MainStep, which calls Prepare and then takes LiveRoad or ConcertRoad; both reach the battle step
 * through StartGate. A live picks a supporter, then loops over detail window and formation, while
 * a concert loops over formation and then detail window. Steps report back through callbacks that
 * set local flags and through m_QuestResult, m_QuestStartResult and m_CommonStatus, where a status
 * above 0 ends the road.
 */
namespace KelvApp;

/// <summary>
/// One quest before it is played, and the whole road to playing it: supporter, detail window, formation, then the
/// battle, the concert or the skip. The opener reads <see cref="m_QuestResult"/> when <see cref="Drive"/> has ended.
/// </summary>
public sealed partial class QuestDetail : SubScene
{
    public enum QuestResult
    {
        CANCEL,
        NORMAL,
        RETRY,
        EVENT_END,
    }

    /// <summary>
    /// The window's click handlers store one of these in m_DetailExec, so a click is a request and
    /// not the action itself.
    /// </summary>
    public enum DetailExec
    {
        NONE,
        CLOSE,
        START,
        MISSION_INFO,
        AUDIENCE_INFO,
        PREDICTION_INFO,
        SKIP_PLUS,
        SKIP_MINUS,
        SKIP_MAX,
        SKIP_MAX_DISABLE,
        CONCERT_PLUS,
        CONCERT_MINUS,
        CONCERT_MAX,
        CONCERT_MAX_DISABLE,
    }

    public SimpleFunc? m_StartFunc;
    public SimpleFunc? m_CloseFunc;
    public bool bItemQuest;
    /// <summary>
    /// Starts as CANCEL, so a road that breaks off early reports a cancel without setting anything.
    /// </summary>
    public QuestResult m_QuestResult = QuestResult.CANCEL;
    /// <summary>
    /// Read by LiveRoad after the formation step to choose between start, skip, event end and
    /// another round.
    /// </summary>
    public FormationEdit.Result m_QuestStartResult = FormationEdit.Result.CANCEL;

    Root m_Root;
    MasterData m_MasterData;
    UserData m_UserData;
    TemporaryData m_Temporary;
    Sound m_Sound;
    SvrAssetManager m_RootSvrAssetMgr;
    SvrAssetManager m_QuestSvrAssetMgr;

    DetailExec m_DetailExec;
    /// <summary>
    /// InitDetail's branches set this: 1 for a concert, the number of skip tickets in use for a
    /// live.
    /// </summary>
    int m_ChallengeCount;
    /// <summary>
    /// Null until the quest is looked up. The two properties below then answer false, so
    /// OnLateUpdate can run before Prepare.
    /// </summary>
    MMainQuest.One? m_MainQuest;
    MMainQuestArea.One? m_MainQuestArea;
    MMainQuestBgm.One? m_MainQuestBgm;

    public bool m_IsHighScoreQuest => m_MainQuest?.type == QuestType.HighScore;

    bool IsConcert => m_MainQuestArea?.area_type == AreaType.CONCERT;

    public int m_ConcertTicketMaxCount => m_MasterData.mUtility.concert_ticket_max_count;

    public void SetStartFunc(SimpleFunc? func) => m_StartFunc = func;

    public void SetCloseFunc(SimpleFunc? func) => m_CloseFunc = func;

    public override bool IsFullScreen() => false;

    protected override void OnCreate()
    {
        // Without a booted root this only boots it and leaves, so the references and bindings
        // below stay unset on that pass.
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
        (m_RootSvrAssetMgr, m_QuestSvrAssetMgr) = (m_Root.m_RootSvrAssetMgr, m_Root.m_QuestSvrAssetMgr);
        BindCameras();
        BindWindow();
        BindDialogs();
        m_QuestResult = QuestResult.CANCEL;
        m_CommonStatus = 0;
    }

    public override IEnumerator Drive() => MainStep();

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // Copies the window's alpha to the ticket icon on each late update while it is shown, so
        // it fades along with the window; its other colour channels stay.
        if (m_SkipItemTicketIconSpine.Node.ActiveInTree)
            m_SkipItemTicketIconSpine.Color = m_SkipItemTicketIconSpine.Color.WithAlpha(m_WindowCanvasGroup.Alpha);
        UpdateVisitIcon();
    }

    /// <summary>
    /// Switches the cameras rather than the nodes. The particles need one condition more: this must
    /// also be the current sub scene.
    /// </summary>
    public override void SetActiveThisScene(bool active)
    {
        m_UICamera.Enabled = active;
        m_EffectCamera.Enabled = active;
        m_QuestAttrParticleObj.SetActive(active && m_IsCurrentSubScene);
    }

    public void UpdateVisitIcon()
    {
        if (IsConcert && m_MainQuest is { } quest)
            m_UserData.SetEventServiceTimeObj(quest.stage_id, m_VisitIconObj, m_VisitTimeText);
    }

    public IEnumerator FadeIn() => m_Root.FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => m_Root.FadeOut(Root.FadeSeconds);

    IEnumerator MainStep()
    {
        // Has to come first: IsConcert reads the area that Prepare looks up.
        Prepare();
        yield return IsConcert ? ConcertRoad() : LiveRoad();
    }

    /// <summary>Takes the quest that the opener chose.</summary>
    internal void Prepare()
    {
        var quest = m_MainQuest = m_MasterData.mMainQuest.Get(m_UserData.m_SelectStage)!;
        bool isPickup = quest.type == QuestType.Local && m_UserData.IsPickupStage();
        m_MainQuestArea = m_MasterData.mMainQuestArea.GetStageArea(
            m_UserData.m_SelectStage,
            m_UserData.m_SelectArea,
            isPickup
        )!;
        // InitDetail relies on this song and does not look it up again.
        m_MainQuestBgm = m_MasterData.mMainQuestBgm.Get(m_MainQuestArea.bgm);
        m_UserData.m_SelectQuest = m_MainQuestArea.quest_id;
        // A quest that belongs to no event must not keep the schedule of an event chosen earlier.
        if (m_MainQuest.event_id < 1)
            m_Temporary.m_SelectEventSchedule = 0;
        m_Temporary.m_SelectQuestBgm = m_MainQuestArea.bgm;
        m_Temporary.m_UseSkipTicket = 0;
        // Kept for the comparison in StartGate. It comes after the quest and area are set, because
        // CurrentLpRate reads both.
        m_Temporary.m_QuestStartLpRate = CurrentLpRate();
    }

    int CurrentLpRate() =>
        m_Temporary.m_LiveLpCampaignRate(m_MainQuest!.type, m_UserData.m_SelectStage, m_MainQuestArea!.quest_id);

    /// <summary>
    /// Works out the rate anew on each read, so it notices a campaign that began or ended since
    /// Prepare.
    /// </summary>
    bool IsLpRateChanged => m_Temporary.m_QuestStartLpRate != CurrentLpRate();

    IEnumerator LiveRoad()
    {
        // An iterator cannot return a value or take an out parameter, so the step reports success
        // through a callback that sets this flag.
        bool hasSupporters = false;
        yield return ForceSetSupportUser(m_MainQuestArea!.quest_id, () => hasSupporters = true);
        if (!hasSupporters)
            yield break;

        // Any formation result without a case below, such as CANCEL, falls out of the switch and
        // opens the detail window again.
        while (true)
        {
            SetActiveThisScene(true);
            bool started = false;
            yield return DetailStep(() => started = true);
            if (!started || m_CommonStatus > 0)
                yield break;

            SetActiveThisScene(false);
            yield return FormationEditStep();
            if (m_CommonStatus > 0)
                yield break;

            switch (m_QuestStartResult)
            {
                case FormationEdit.Result.START:
                    yield return StartGate();
                    yield break;
                case FormationEdit.Result.SKIP:
                    yield return SkipStep();
                    // The reward is cleared only after the skip step has ended, so it is available
                    // while that step runs.
                    m_Temporary.m_QuestSkipReward.Reset();
                    RecordLastStage();
                    yield break;
                case FormationEdit.Result.EVENT_END:
                    m_QuestResult = QuestResult.EVENT_END;
                    yield break;
            }
        }
    }

    /// <summary>
    /// The formation comes first here, and the detail window then shows the power of the concert
    /// deck.
    /// </summary>
    IEnumerator ConcertRoad()
    {
        while (true)
        {
            bool formed = false;
            yield return ConcertFormationEditStep(() => formed = true);
            if (!formed || m_CommonStatus > 0)
                yield break;

            SetActiveThisScene(true);
            bool started = false;
            yield return DetailStep(() => started = true);
            if (started)
            {
                SetActiveThisScene(false);
                yield return StartGate();
                yield break;
            }
            // Closing the detail window leads back to the formation, unless the event has ended or
            // a status was raised.
            if (m_QuestResult == QuestResult.EVENT_END || m_CommonStatus > 0)
                yield break;
        }
    }

    /// <summary>
    /// The rate is compared before m_StartFunc and before the stage is recorded, so a changed
    /// campaign leaves both untouched and ends as EVENT_END.
    /// </summary>
    IEnumerator StartGate()
    {
        if (IsLpRateChanged)
        {
            yield return CampaignChanged();
            yield break;
        }
        m_StartFunc?.Invoke();
        RecordLastStage();
        yield return BattleStep();
        // Only an unchanged CANCEL becomes NORMAL; a result such as RETRY that was set during the
        // battle step is kept.
        if (m_CommonStatus == 0 && m_QuestResult == QuestResult.CANCEL)
            m_QuestResult = QuestResult.NORMAL;
    }

    IEnumerator CampaignChanged()
    {
        yield return FadeIn();
        yield return CampaignStatusChangeErrorStep();
        yield return FadeOut();
        m_QuestResult = QuestResult.EVENT_END;
    }

    /// <summary>
    /// Quests of other types leave the last stage and area as they were.
    /// </summary>
    void RecordLastStage()
    {
        if (m_MainQuest?.type != QuestType.Main)
            return;
        m_UserData.m_LastStage = m_UserData.m_SelectStage;
        m_UserData.m_LastArea = m_UserData.m_SelectArea;
    }
}
