/*
 * Brings the player onto the quest map and then serves requests until the screen ends. MainStep
 * reads the jump data to choose between a walk, a banner's stage and the world map, builds and
 * reveals the map, and runs CheckLabel before handing over to MainLoop. Each pass of MainLoop
 * takes the request in m_MainExec, lets Serve carry it out and reads the answer from an Outcome.
 * m_CommonStatus above 0 means that the player is leaving for another screen, so it is tested
 * after steps that may raise it. RememberStartLpRate must precede the loop, which compares the
 * rate on every pass.
 */
using static KelvApp.MMission.Transition;

namespace KelvApp;

// The arrival on the map and its main loop, which serves one request a pass.
public sealed partial class MainQuestTop
{
    IEnumerator MainStep()
    {
        InitMain();
        int mission = JumpData.MissionPoint();
        int banner = JumpData.Get().banner_jump_param;
        // A walk mission goes straight into the walk, and the map is built only if the player
        // comes back without leaving for another screen.
        if (mission == WALK)
        {
            SetWalkChara();
            yield return WalkStep();
            if (m_CommonStatus > 0)
                yield break;
        }
        else if (mission != 0)
        {
            if (m_CommonStatus > 0)
                yield break;
        }
        else if (
            banner == MypageBanner.Jump.QUEST_MAIN
            && BannerStage(JumpData.Get().banner_jump_param_str) is { } stage
        )
        {
            // An invalid or closed banner stage yields null and never gets here, so the stage
            // selected earlier stays.
            User.m_SelectStage = stage;
            SetMap();
            SelectFirstOpenArea();
        }

        if (m_NeedUpdateConnect)
            yield return UpdateConnect();
        UpdateCampaign();
        yield return LoadQuestAsset();
        yield return CreateMapPoint();

        // Both a banner and a mission can lead straight to the world map; the panels then stay
        // hidden, because that map covers this screen first.
        bool isWorldMapEntry = banner == MypageBanner.Jump.CHANGE_CHAPTER || mission == CHAPTER_CHANGE;
        if (isWorldMapEntry)
            HidePanels();
        else
        {
            yield return null;
            SetTitle();
        }
        // Not awaited, so the screen fade overlaps with the panel animations below.
        if (Root.Get().IsFade())
            StartRoutine(Root.Get().FadeIn(FadeSeconds));
        if (!isWorldMapEntry)
        {
            m_BeltCanvasGroup.Alpha = 1;
            m_UIAnim.Play("In", normalizedTime: 0);
            StartRoutine(UIHelper.CanvasGroupFadeIn(m_UICanvasGroup, PanelFadeScale));
            StartRoutine(UIHelper.CanvasGroupFadeIn(m_NormalPointInfoCanvasGroup, PanelFadeScale));
            yield return Wait.Seconds(ArrivalPause);
        }
        else
            HidePanels();

        m_BgImageBack.Texture = m_BgImage.Texture;
        yield return MapPointAnim();
        // Called once the points have animated, so the listener does not act on a half-built map.
        m_FadeCompleteFunc?.Invoke();

        if (isWorldMapEntry)
        {
            yield return QuestWorldMapStep(isMission: true);
            // A chapter change mission that ends by leaving for another screen closes the quest
            // here, before any stories are checked.
            if (mission == CHAPTER_CHANGE && m_CommonStatus > 0)
            {
                yield return QuestClose();
                yield break;
            }
        }

        (m_IsRetry, m_MainExec, m_NextMainExec) = (false, MainExec.NONE, MainExec.NONE);
        // The requests are cleared just before this because CheckLabel offers the concert only
        // when m_MainExec is NONE, and may then file a SELECT_AREA that the loop serves on its
        // first pass.
        yield return CheckLabel();
        if (m_CommonStatus > 0)
            yield break;
        RememberStartLpRate();
        yield return MainLoop();
    }

    /// <summary>
    /// The third alpha matters later: QuestWorldMapStep fades the point info back in only when it
    /// finds it at 0.
    /// </summary>
    void HidePanels() =>
        (m_BeltCanvasGroup.Alpha, m_UICanvasGroup.Alpha, m_NormalPointInfoCanvasGroup.Alpha) = (0, 0, 0);

    /// <summary>The stage that a banner names, when the player may open it.</summary>
    static int? BannerStage(string text)
    {
        // Text that is not a whole number and an id without a stage are treated alike: the banner
        // names nothing.
        if (!int.TryParse(text, out int stageId) || Master.mMainQuest.Get(stageId) is not { } stage)
            return null;
        // Normal and hard stages are opened by separate rules; a hard_base_stage of 0 picks the
        // normal one.
        bool opens = stage.hard_base_stage == 0 ? User.IsStageOpened(stageId) : User.IsOpenHardStage(stageId);
        return opens ? stageId : null;
    }

    /// <summary>
    /// One pass goes in a fixed order: common buttons, rate check, request, leaving checks, then a
    /// frame's wait. The rate comes before the request so that nothing is started under campaign
    /// terms that have just changed.
    /// </summary>
    IEnumerator MainLoop()
    {
        while (true)
        {
            if (ProcCommon())
                m_MainExec = CommonRequest(m_MainExec);

            // The screen fades in to show the error and out again, and the result tells the caller
            // that the event has ended.
            if (StageLpRate() != TemporaryData.Get().m_QuestStartLpRate)
            {
                yield return FadeIn();
                yield return CampaignStatusChangeErrorStep();
                yield return FadeOut();
                m_Result = Result.EVENT_END;
                yield break;
            }

            if (m_MainExec != MainExec.NONE)
            {
                var outcome = new Outcome();
                yield return Serve(m_MainExec, outcome);
                if (outcome.Ends)
                    yield break;
                (m_MainExec, m_NextMainExec) = (m_NextMainExec, MainExec.NONE);
                // The follow-up request has already moved into m_MainExec, so CheckLabel sees it
                // and makes no concert offer over it. A retry skips the label check but still
                // records the LP rate for the next comparison.
                if (outcome.Checks)
                {
                    yield return CheckLabel();
                    if (m_CommonStatus > 0)
                        yield break;
                    RememberStartLpRate();
                }
                else if (m_IsRetry)
                    RememberStartLpRate();
            }

            if (m_CommonStatus > 0)
            {
                yield return Root.Get().FadeOut(FadeSeconds);
                yield return QuestClose();
                yield break;
            }
            // Without a handler the call gives null, which is not true, so the loop goes on.
            if (m_SlideBarTapFunc?.Invoke(QuestSelect.SlideBarExec.MAIN) == true)
            {
                yield return QuestClose();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// A raised common status wins over everything; otherwise a header button replaces the pending
    /// request, and any other state leaves it in place.
    /// </summary>
    MainExec CommonRequest(MainExec pending)
    {
        if (m_CommonStatus >= 1)
            return MainExec.CLOSE;
        return m_CommonLocalState switch
        {
            Common.LocalState.BACK => MainExec.CLOSE,
            Common.LocalState.DIA_SHOP => MainExec.ADD_DIA,
            Common.LocalState.HEAL_STAMINA => MainExec.HEAL_STAMINA,
            _ => pending,
        };
    }

    /// <summary>What a served request asks of the loop: to end, or to run the label check again.</summary>
    sealed class Outcome
    {
        /// <summary>
        /// Iterators cannot have ref or out parameters, so Serve answers through this object. The
        /// loop makes a new one per request, so both flags start false.
        /// </summary>
        public bool Ends;
        public bool Checks;
    }

    /// <summary>
    /// Runs one request to its end. A value without a case does nothing, and the loop simply moves
    /// on to the next request.
    /// </summary>
    IEnumerator Serve(MainExec request, Outcome outcome)
    {
        switch (request)
        {
            case MainExec.CLOSE:
                yield return QuestClose();
                outcome.Ends = true;
                break;
            case MainExec.ADD_DIA:
                yield return BuyDialog();
                break;
            case MainExec.HEAL_STAMINA:
                yield return HealStaminaStep();
                break;
            case MainExec.SELECT_AREA:
                yield return SelectAreaStep(outcome);
                break;
            case MainExec.SEALED_AREA:
                yield return LastQuestInDeliveryStep();
                break;
            case MainExec.MAP:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return QuestWorldMapStep(isMission: false);
                // The label check may play stories, so it is asked for only when the player stays
                // on this screen.
                outcome.Checks = m_CommonStatus == 0;
                break;
            case MainExec.WALK:
                // The end time itself already counts as over: an event ending at 12:00 is refused
                // at 12:00 exactly. When no schedule is found, the walk starts.
                if (
                    IsEventStage
                    && Master.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule) is { } schedule
                    && schedule.event_end <= Util.JapaneseDate()
                )
                {
                    yield return EventEndErrorDialogStep();
                    yield return QuestClose();
                    outcome.Ends = true;
                }
                else
                    yield return WalkStep();
                break;
            case MainExec.NORMAL:
                yield return ChangeDifficulty();
                break;
            // The step is the same as for NORMAL, since it finds its own direction; the difference
            // is the label check afterwards.
            case MainExec.HARD:
                yield return ChangeDifficulty();
                outcome.Checks = m_CommonStatus == 0;
                break;
            case MainExec.EVENT_TRADE:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return EventTradeStep();
                break;
            case MainExec.EVENT_BOXGACHA:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return EventBoxGacha();
                break;
            case MainExec.EVENT_REWARD:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return EventRewardStep();
                break;
            case MainExec.EVENT_RANKING:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return EventRankingStep();
                break;
        }
    }

    IEnumerator SelectAreaStep(Outcome outcome)
    {
        // A retry reopens the area without a new press, so it stays silent.
        if (!m_IsRetry)
            PlaySe(Sound.Se.CATEGORY_OK);
        float deceleration = m_ScrollRect.DecelerationRate;
        // Held at 0 while the step runs, then restored on both ways out; a new exit must restore
        // it too, or the map would keep scrolling without its glide.
        m_ScrollRect.DecelerationRate = 0;
        var area = Master.mMainQuestArea.GetStageArea(User.m_SelectStage, m_SelectArea, false);
        // A one-time area skips the detail screen and leaves User.m_SelectArea alone. An area that
        // is not found goes on to the detail step.
        if (area is { is_one_time: true })
        {
            yield return OnceQuestStep(area.quest_id);
            m_ScrollRect.DecelerationRate = deceleration;
            outcome.Checks = true;
            yield break;
        }

        User.m_SelectArea = m_SelectArea;
        bool eventEnded = false;
        yield return QuestDetailStep(() => eventEnded = true);
        m_ScrollRect.DecelerationRate = deceleration;
        // An ended event closes the screen; otherwise the label check follows only if the player
        // stays and has not chosen a retry.
        if (eventEnded)
        {
            m_Result = Result.EVENT_END;
            User.EventServiceTimeNavigationOff();
            outcome.Ends = true;
        }
        else if (m_CommonStatus != 0)
            User.EventServiceTimeNavigationOff();
        else
            outcome.Checks = !m_IsRetry;
    }

    /// <summary>
    /// Runs on arrival and again after requests that can open something new: tutorial first, then
    /// stories, then the concert offer.
    /// </summary>
    IEnumerator CheckLabel()
    {
        if (User.m_TutorialStep < Tutorial.Step.END)
        {
            yield return Tutorial_Navigation();
            if (m_CommonStatus > 0)
                yield break;
            m_Common?.InitSelect();
        }
        yield return ReadMainScenario();
        if (Root.Get().IsFade())
            yield return Root.Get().FadeIn(FadeSeconds);
        // Ends the cover that OnceQuestStep switches on and leaves in place.
        m_CoverObj.SetActive(false);

        // Asking clears every due notice, so it is asked whether or not the navigation is offered.
        bool isDue = User.IsNavigationEventServiceTime(m_MainQuest.stage_id);
        var concert = m_MainQuestAreaList.FirstOrDefault(area => area.area_type == AreaType.CONCERT);
        if (
            isDue
            && m_MainExec == MainExec.NONE
            && IsEventStage
            && concert is not null
            && User.IsOpenedQuest(concert.quest_id)
        )
            yield return YesNoDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_CONCERT_NAVIGATION), () =>
                (m_MainExec, m_SelectArea) = (MainExec.SELECT_AREA, concert.area_id)
            );
    }

    IEnumerator QuestClose()
    {
        if (IsEventStage && m_CommonStatus > 0)
            yield return Root.Get().FadeOut(FadeSeconds);
        // Main and event stages are remembered separately, so closing one does not overwrite the
        // place in the other; other types record nothing.
        if (m_MainQuest.type == QuestType.Main)
            (User.m_LastStage, User.m_LastArea) = (User.m_SelectStage, User.m_SelectArea);
        else if (m_MainQuest.type == QuestType.Event)
            (User.m_LastEventStage, User.m_LastEventArea) = (User.m_SelectStage, User.m_SelectArea);
        if (m_Common is not null)
            yield return m_Common.HeaderLeftAnimOUT2();
    }
}
