/*
 * Drives the screen from entry to exit. MainStep loads the data, builds and fades in the UI, shows
 * first-visit guides, then loops: button handlers only write a request into m_MainExec, and the
 * loop hands it to Carry, which runs the matching step to its end before the next request is read.
 * Steps report leaving the screen through m_CommonStatus, where 1 or more ends the loop.
 * InitUILoad must come before InitUIFadeIn, and both set a flag that QuestStep checks. After an
 * ended event, Refresh rebuilds the screen and RestartStems must follow it to bring the
 * character's motions back.
 */
namespace KelvApp;

// The entry, the main loop and the steps behind the map and the buttons.
public sealed partial class HighScoreEventTop
{
    IEnumerator MainStep()
    {
        yield return InitMain(beforeFadeIn: true);
        if (m_MainQuest is null)
            yield break;
        StartRoutine(Sound.Get().ChangeFadeOutBgm(m_MainQuest.bgm, 1));
        // Each list is fetched only if it is missing, so a return visit with everything loaded
        // skips the connecting effect here.
        bool loaded =
            m_UserData.m_IsLoadHighScoreQuestList
            && m_UserData.m_IsLoadHighScoreEventDailyRewardsReceived
            && m_UserData.m_IsLoadCardList
            && !m_UserData.m_NeedUpdateGeneralCampaign;
        if (!loaded)
        {
            Root.Get().SetConnectingEffect(true);
            if (!m_UserData.m_IsLoadHighScoreQuestList)
                yield return GetHighScoreQuestList();
            if (!m_UserData.m_IsLoadHighScoreEventDailyRewardsReceived)
                yield return GetHighScoreMissionRewardList();
            if (!m_UserData.m_IsLoadCardList)
                yield return GetCardPanelList();
            if (m_UserData.m_NeedUpdateGeneralCampaign)
                yield return GetGeneralCampaignList();
            Root.Get().SetConnectingEffect(false);
        }
        yield return Wait.Until(() => !m_Reserve.Any());
        // InitUILoad already drew these, but before the lists above had arrived, so they are drawn
        // again.
        UpdateDay();
        UpdateTotalHighScore();
        Root.Get().SetConnectingEffect(true);
        // Unlike the lists, the ranking has no loaded flag and is asked for on each entry.
        yield return UpdateRankingConnect();
        Root.Get().SetConnectingEffect(false);
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_CharaCanvas, FadeScale));
        if (m_StoryBgObj.ActiveSelf)
            StartRoutine(m_StoryBg.FadeIn(FadeScale));
        yield return InitUIFadeIn();
        yield return FirstVisitGuides();
        // Goes only after the entrance and the guides, right before the loop starts to read
        // requests.
        m_Cover.SetActive(false);

        while (true)
        {
            if (ProcCommon())
            {
                // Written after the button handlers have had their turn, so a header action
                // replaces a request that is still waiting.
                if (m_CommonStatus >= 1 || m_CommonLocalState == Common.LocalState.BACK)
                    m_MainExec = MainExec.CLOSE;
                else if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
                    m_MainExec = MainExec.ADD_DIA;
                else if (m_CommonLocalState == Common.LocalState.HEAL_STAMINA)
                    m_MainExec = MainExec.HEAL_STAMINA;
            }
            if (m_MainExec == MainExec.CLOSE)
            {
                yield return CloseStep();
                yield break;
            }
            if (m_MainExec != MainExec.NONE)
            {
                yield return Carry(m_MainExec);
                // Cleared only after the step has ended: until then DayInput refuses new input,
                // and a request written meanwhile by another handler is dropped.
                m_MainExec = MainExec.NONE;
            }
            // A step such as QuestStep or RankingStep may have raised the status, so it is tested
            // again before the next frame.
            if (m_CommonStatus >= 1)
            {
                yield return FadeOut();
                yield break;
            }
            yield return RefreshDueCampaigns(UpdateCampaign);
            yield return null;
        }
    }

    IEnumerator InitMain(bool beforeFadeIn)
    {
        // Started before the UI load so that the stems load alongside it.
        StartLoadHarmonyMake();
        yield return InitUILoad(beforeFadeIn);
        m_MainExec = MainExec.NONE;
    }

    IEnumerator Carry(MainExec request)
    {
        // Day changes are missing here because DayInput has already played their sound; other
        // requests without an entry stay silent.
        string? se = request switch
        {
            MainExec.QUEST
            or MainExec.CONCERT
            or MainExec.HIGHSCORE
            or MainExec.RANKING
            or MainExec.REWARD
            or MainExec.HOW_TO_PLAY => Sound.Se.CATEGORY_OK,
            MainExec.QUEST_CLOSE or MainExec.CONCERT_CLOSE => Sound.Se.DISABLE,
            _ => null,
        };
        if (se is { } sound)
            Sound.Get().PlaySe(sound);
        switch (request)
        {
            case MainExec.ADD_DIA:
                yield return BuyDialog();
                UpdateCampaign();
                break;
            case MainExec.HEAL_STAMINA:
                yield return HealStaminaStep();
                UpdateCampaign();
                break;
            case MainExec.QUEST:
                // A retry runs the whole step again, including its checks of the event's end and
                // the area's opening. Concerts have no such loop.
                do yield return QuestStep(battle: true);
                while (m_IsRetry);
                break;
            case MainExec.CONCERT:
                yield return QuestStep(battle: false);
                break;
            case MainExec.QUEST_CLOSE:
                yield return NotOpenQuestStep(battle: true);
                break;
            case MainExec.CONCERT_CLOSE:
                yield return NotOpenQuestStep(battle: false);
                break;
            case MainExec.DAY_BACK:
                // Clamped to the first day: from day 1, Max(0, 1) stays 1. The map slides right
                // because the earlier day's point stands on the left.
                yield return ChangeDay(Math.Max(m_FocusedDay - 1, 1), "Right");
                break;
            case MainExec.DAY_FORWARD:
                // Clamped to the last day: with 7 days, Min(8, 7) stays 7.
                yield return ChangeDay(Math.Min(m_FocusedDay + 1, m_DailyQuestCount), "Left");
                break;
            case MainExec.HIGHSCORE:
                yield return HighScoreListStep();
                break;
            case MainExec.RANKING:
                yield return RankingStep();
                break;
            case MainExec.REWARD:
                yield return RewardStep();
                break;
            case MainExec.HOW_TO_PLAY:
                yield return HowToPlayStep(m_EventListOne.howto_id);
                break;
        }
    }

    IEnumerator ChangeDay(int day, string slide)
    {
        m_FocusedDay = day;
        yield return UIHelper.WaitAnimation(m_MapPointAnim, slide);
        // Waits for the slide to end, so the points keep the old days' contents while they move.
        UpdateDay();
    }

    IEnumerator CloseStep()
    {
        // When m_bFromHome is set, the screen is left as it stands: no release of the character
        // and no fade.
        if (m_bFromHome)
            yield break;
        ReleaseMiniChara();
        HideGradeMarks();
        StartRoutine(UIHelper.WaitAnimation(m_TopAnim, "Out"));
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
        // MainStep ends right after this step without reaching its own fade, so the fade is done
        // here.
        if (m_CommonStatus >= 1)
            yield return FadeOut();
    }

    /// <summary>
    /// Runs on entry and again from Refresh, so whatever is added here must bear being set up twice
    /// on the same nodes.
    /// </summary>
    IEnumerator InitUILoad(bool beforeFadeIn)
    {
        var logo = Get<RawImage>($"{TopPath}/LogoFrame/logo");
        // The default picture stands in the frame until the banner has loaded.
        logo.Texture = m_DefaultSprite.Texture;
        LoadAddressableTexture(m_SvrAssetMgr, logo, Address.BannerSc(m_EventListOne.banner_id));
        // The end moment itself still counts as running; QuestStep uses the same comparison, so
        // text and behaviour agree.
        Get<Text>($"{TopPath}/LogoFrame/txt_EventDay").Value =
            m_EventSchedule.event_end < Util.JapaneseDate()
                ? "イベント終了"
                : string.Format(m_MasterData.mUtility.common_until, m_EventSchedule.event_end.ToMDhmString());
        foreach (var point in m_BattleMapPoints)
        {
            // A closed point still answers a tap, with a different request that leads to the
            // dialog about its opening.
            point.SetButtonFunc(() => m_MainExec = MainExec.QUEST);
            point.SetButtonDisableFunc(() => m_MainExec = MainExec.QUEST_CLOSE);
        }
        foreach (var point in m_ConcertMapPoints)
        {
            point.SetButtonFunc(() => m_MainExec = MainExec.CONCERT);
            point.SetButtonDisableFunc(() => m_MainExec = MainExec.CONCERT_CLOSE);
        }
        InitSlideArea();
        m_LeftScrollButton.SetOnKeepHold(() => DayInput(MainExec.DAY_BACK, Sound.Se.TAB));
        m_RightScrollButton.SetOnKeepHold(() => DayInput(MainExec.DAY_FORWARD, Sound.Se.TAB));
        PanelButton("Btn_RewardList", MainExec.REWARD);
        PanelButton("Btn_Ranking", MainExec.RANKING);
        PanelButton("Btn_HighScore", MainExec.HIGHSCORE);
        Get<QRWCommonButton>($"{TopPath}/Btn_HowtoPlay/button")
            .SetOnClick(m_EventListOne.howto_id > 0 ? () => m_MainExec = MainExec.HOW_TO_PLAY : null);
        InitMiniCharaButtons();
        yield return LoadTopBg(beforeFadeIn);
        UpdateDay();
        UpdateTotalHighScore();
        HideGradeMarks();
        // The icons stay faded until InitUIFadeIn has finished the entrance and turns them opaque.
        SetRankIconsColour(opaque: false);
        m_InitUILoad = true;
    }

    void PanelButton(string name, MainExec request) =>
        Get<QRWCommonButton>($"{PanelPath}/{name}/button").SetOnClick(() => m_MainExec = request);

    void DayInput(MainExec request, string se)
    {
        // The first request wins: repeated input from a held arrow or a swipe is ignored, sound
        // included, until the main loop has carried it out.
        if (m_MainExec != MainExec.NONE)
            return;
        Sound.Get().PlaySe(se);
        m_MainExec = request;
    }

    void InitSlideArea()
    {
        var slide = new SlideArea();
        foreach (var hook in m_SlideEventTriggers)
        {
            // InitUILoad can run more than once; without clearing, each run would leave another
            // set of listeners on the hook.
            hook.Clear();
            slide.Listen(
                hook,
                () =>
                {
                    // Swipes at either end are dropped before DayInput, so neither sound nor slide
                    // is wasted: with 7 days, day 7 has no forward and day 1 no back.
                    if (m_FocusedDay < m_DailyQuestCount)
                        DayInput(MainExec.DAY_FORWARD, Sound.Se.COUNT);
                },
                () =>
                {
                    if (m_FocusedDay >= 2)
                        DayInput(MainExec.DAY_BACK, Sound.Se.COUNT);
                }
            );
        }
    }

    IEnumerator InitUIFadeIn()
    {
        yield return null;
        SetTitle();
        // Runs beside the canvas fade below; the second wait on m_TopAnim then holds the character
        // back until the entrance is over.
        StartRoutine(UIHelper.WaitAnimation(m_TopAnim, "In"));
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvas, FadeScale);
        yield return UIHelper.WaitAnimation(m_TopAnim);
        StartMiniChara();
        m_PyramidSpine.SetActive(true);
        // An animator starts over whenever its node is shown, so the pyramid takes up its grade's loop again.
        m_PyramidSpine.Get<Animator>().Play(m_PyramidAnimation);
        SetRankIconsColour(opaque: true);
        m_FadeCompleteFunc?.Invoke();
        m_InitUIFadeIn = true;
    }

    IEnumerator FirstVisitGuides()
    {
        // The saved step advances only after the guide was shown; an event whose guide has no
        // pages leaves it untouched. EventHowToOnce below runs in either case.
        if (
            m_UserData.GetOtherOneTimeSteps(Tutorial.HIGHSCORE_EVENT) != Tutorial.OneTimeStep.END
            && m_MasterData.mHowToPlayData.Get_Pattern(m_EventListOne.HowToID_HighScoreFirst).Count > 0
        )
        {
            yield return HowToPlayStep(m_EventListOne.HowToID_HighScoreFirst);
            yield return SetTutorialStep(
                Tutorial.HIGHSCORE_EVENT,
                (int)m_UserData.StepOtherOneTimeTutorialNext(Tutorial.HIGHSCORE_EVENT)
            );
        }
        yield return EventSceneBase.EventHowToOnce(this, m_EventListOne);
    }

    IEnumerator EventEndedDialog() =>
        SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_JUMP_ERROR_0, STR_TABLE.EVENT_JUMP_ERROR_1));

    /// <summary>
    /// Takes a day's battle or concert from the opening checks through QuestDetail to the redrawn
    /// top. The result decides how much follows: a raised status leaves at once, an ended event
    /// rebuilds the screen, a retry returns to Carry, and only a normal result goes on to the story
    /// and review steps.
    /// </summary>
    IEnumerator QuestStep(bool battle)
    {
        if (m_EventSchedule.event_end < Util.JapaneseDate())
        {
            // The flags tell whether the top was ever built and faded in; if not, that happens
            // first so the dialog has a screen behind it.
            if (!m_InitUILoad)
            {
                yield return InitUILoad(beforeFadeIn: false);
                yield return Wait.Until(() => !m_Reserve.Any());
            }
            if (!m_InitUIFadeIn)
                yield return InitUIFadeIn();
            yield return EventEndedDialog();
            yield return Refresh();
            RestartStems();
            yield break;
        }
        // The day in focus chooses the area, whichever column's point was tapped.
        var area = battle ? GetBattleQuestArea(m_FocusedDay) : GetConcertQuestArea(m_FocusedDay);
        if (area is null)
            yield break;
        // A side point is enabled by its own day; without this its tap would play and score a closed centre day.
        if (!area.IsOpenHighScoreQuest(Util.JapaneseDate()))
        {
            yield return NotOpenQuestStep(battle);
            yield break;
        }
        // QuestDetail is given no area here, so the choice is stored in m_UserData before it is
        // created.
        m_UserData.m_SelectStage = area.stage_id;
        m_UserData.m_SelectArea = area.area_id;
        var detail = CreateSubScene<QuestDetail>();
        detail.SetStartFunc(() =>
        {
            // The loop stops before the stems fade; otherwise it could bring the stage music back
            // or start another motion under the quest.
            StopMiniCharaMotion();
            PlayMiniCharaIdleMotion(0);
            m_HarmonyMake?.FadeOut(detail, 0.5f);
            if (battle)
                Sound.Get().PlayBgmScheduled(m_MainQuest!.bgm, 0.5f, isLoop: true);
        });
        yield return detail.Drive();
        // The results are copied out before the sub scene is released.
        var (start, result) = (detail.m_QuestStartResult, detail.m_QuestResult);
        m_CommonStatus = detail.m_CommonStatus;
        ReleaseSubScene(detail);
        m_IsRetry = result == QuestDetail.QuestResult.RETRY;
        if (m_CommonStatus >= 1)
            yield break;
        if (result == QuestDetail.QuestResult.EVENT_END)
        {
            yield return Refresh();
            RestartStems();
            yield return FadeIn();
            // The dialog appears only if the schedule, looked up afresh, confirms that the end has
            // passed.
            if (
                m_MasterData.mEventSchedule!.Get(m_MainQuest!.event_id) is { } schedule
                && schedule.event_end < Util.JapaneseDate()
            )
                yield return EventEndedDialog();
            yield break;
        }
        // Drawn while the screen is still dark, so the new scores are in place when it fades in.
        UpdateDay();
        UpdateTotalHighScore();
        yield return FadeIn();
        if (m_IsRetry)
            yield break;
        UpdateCampaign();
        // Starting a quest stopped the motion loop and faded the stems, so both are set going
        // again with the music.
        if (start == FormationEdit.Result.START && result == QuestDetail.QuestResult.NORMAL)
        {
            RestartStems();
            Sound.Get().PlayBgm(m_MainQuest!.bgm, true);
        }
        Root.Get().SetConnectingEffect(true);
        yield return UpdateRankingConnect();
        Root.Get().SetConnectingEffect(false);
        if (result != QuestDetail.QuestResult.NORMAL)
            yield break;
        yield return StoryUnlockDialog(false);
        if (
            start is not (FormationEdit.Result.START or FormationEdit.Result.SKIP)
            || m_UserData.m_TutorialStep < Tutorial.Step.END
        )
            yield break;
        // Both requests share one flag, so two failures still show a single error dialog.
        bool failed = false;
        yield return Util.RequestStoreReview(Util.StoreReviewType.COMEBACK_LOGIN, () => failed = true);
        yield return Util.RequestStoreReview(Util.StoreReviewType.AFTER_BATTLE, () => failed = true);
        if (failed)
            yield return ConnectErrorDialogStep();
    }

    /// <summary>After the event has ended under the player: the character rests and the top is drawn again.</summary>
    IEnumerator Refresh()
    {
        // The motion loop is not started again here; both callers do that through RestartStems.
        StopMiniCharaMotion();
        PlayMiniCharaIdleMotion(0);
        m_HarmonyMake?.FadeOut(this, 0.5f);
        if (!Sound.Get().IsPlayingBgm(m_MainQuest!.bgm))
            Sound.Get().PlayBgmScheduled(m_MainQuest.bgm, 0.5f, isLoop: true);
        // The event data must be renewed before InitUILoad, which reads the banner, the end date
        // and the guide id from the event's fields.
        InitEventData();
        yield return InitUILoad(beforeFadeIn: false);
    }

    IEnumerator NotOpenQuestStep(bool battle)
    {
        var area = battle ? GetBattleQuestArea(m_FocusedDay) : GetConcertQuestArea(m_FocusedDay);
        if (area is null)
            yield break;
        var utility = m_MasterData.mUtility;
        // With a next opening the text names its date; without one, the general message is used.
        string text = area.GetNextOpenDate(Util.JapaneseDate()) is { } opening
            ? string.Format(utility.suspend_stage_play, opening.ToYMDhmString(), "")
            : utility.unable_play_stage;
        // Carry has already played a sound for the tap, so the dialog opens without its own.
        yield return SimpleDialogStep(new(utility.common_confirmation, text), playSe: false);
    }

    IEnumerator HighScoreListStep()
    {
        yield return DriveSubScene<HighScoreListWindow>(window =>
            window.SetEvent(m_EventListOne.event_id, m_DailyQuestCount)
        );
        UpdateCampaign();
    }

    IEnumerator RankingStep()
    {
        yield return m_Common?.HeaderLeftAnimOUT2();
        var ranking = CreateSubScene<EventRanking>();
        ranking.SetEvent(m_EventSchedule.schedule_id);
        yield return ranking.Drive();
        UpdateCampaign();
        m_CommonStatus = ranking.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield break;
        SetTitle();
        // The ranking window's own figures are taken over, which saves another request; they must
        // be read before the window is released.
        UpdateRanking(ranking.m_MyRank, ranking.m_IsRankProcessing);
        UpdateRankingGrade(
            DBConnect.ConvertHighScoreRankingGradeFromServer(ranking.m_MyRankGrade),
            ranking.m_IsRankProcessing
        );
        ReleaseSubScene(ranking);
    }

    IEnumerator RewardStep()
    {
        yield return DriveSubScene<EventPointRewardDialog>(dialog =>
            dialog.SetEvent(m_EventSchedule, EventPointRewardDialog.Tab.POINT)
        );
        UpdateCampaign();
    }

    IEnumerator GetHighScoreQuestList() =>
        Fetch(DBConnect.Get().GetHighScoreQuestList(), m_UserData.LoadHighScoreQuestListDB);

    /// <summary>
    /// Asks by event id, whereas the ranking requests use the schedule id; the two must not be
    /// swapped.
    /// </summary>
    IEnumerator GetHighScoreMissionRewardList() =>
        Fetch(
            DBConnect.Get().GetHighScoreMissionRewardList(m_EventSchedule.event_id),
            m_UserData.LoadHighScoreMissionRewardListDB
        );

    IEnumerator UpdateRankingConnect() =>
        Fetch(DBConnect.Get().GetHighScoreEventMyRanking(m_EventSchedule.schedule_id), reply =>
        {
            // Rank and grade both receive the flag, so they agree on whether the ranking is still
            // being counted.
            bool counting = reply.getInt("isProcessing") > 0;
            UpdateRanking(reply.getInt("plc"), counting);
            UpdateRankingGrade(DBConnect.ConvertHighScoreRankingGradeFromServer(reply.getInt("scrgroup")), counting);
        });
}
