/*
 * Drives the event top from arrival to exit. MainStep loads what is missing, plays due stories and
 * tutorials, and then loops: a button or the common header sets m_MainExec, the matching step runs
 * to its end, and m_NextMainExec becomes the next request. Steps open child screens and copy their
 * m_CommonStatus back; a value above 0 ends the loop. LeaveTop and RestoreTop bracket the screens
 * that replace the top, while dialogs open over it. An event that is over leads to the bingo
 * screen alone, after which the top ends.
 */
namespace KelvApp;

// The arrival, the main loop and the steps behind the area list and the buttons.
public sealed partial class BingoEventTop
{
    /// <summary>
    /// The order of the arrival matters: the data is loaded before HasEnded is tested, and the
    /// start story plays before the characters are created and the backdrop fades in. The cover is
    /// lifted only after the tutorials and unlocked stories, just before the loop begins to take
    /// requests.
    /// </summary>
    IEnumerator MainStep()
    {
        yield return InitMain();
        // The connecting effect is shown only when at least one of the four needs a request; each
        // is then fetched only if it is itself missing.
        bool loaded =
            m_UserData.m_IsLoadQuestList
            && m_UserData.m_IsLoadCardList
            && m_UserData.m_IsLoadBgmList
            && !m_UserData.m_NeedUpdateGeneralCampaign;
        if (!loaded)
        {
            Root.Get().SetConnectingEffect(true);
            if (!m_UserData.m_IsLoadQuestList)
                yield return GetQuestList();
            if (!m_UserData.m_IsLoadCardList)
                yield return GetCardPanelList();
            if (!m_UserData.m_IsLoadBgmList)
                yield return GetQuestBgmList();
            if (m_UserData.m_NeedUpdateGeneralCampaign)
                yield return GetGeneralCampaignList();
            Root.Get().SetConnectingEffect(false);
        }
        // An event that is over skips the stories, the characters and the main loop; the step
        // below runs the bingo screen and the top ends with it.
        if (HasEnded)
        {
            SetTitle();
            yield return EventEndQuestStep();
            yield break;
        }
        yield return StartStoryStep();
        CreateSDCharas();
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_SkyCanvasGroup, FadeScale));
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_SphereCanvasGroup, FadeScale));
        bool jumpsToBingo = IsBingoMissionJump;
        if (jumpsToBingo)
        {
            // The characters stay unseen until the bingo step releases them.
            SetTitle();
            // The loop's first pass finds this request and opens the bingo screen. Until then the
            // top's UI is not faded in, which is why BingoPlayStep skips the fade-out on this
            // path.
            m_MainExec = MainExec.BINGO;
        }
        else
        {
            m_MainExec = MainExec.NONE;
            yield return InitUIFadeIn(setTitle: true);
            StartRoutine(WaitSDChara());
        }
        yield return EventHowToStep();
        (m_NextMainExec, m_IsRetry) = (MainExec.NONE, false);
        // Runs until the saved step reaches END. It needs the event's row for the id of the how-to
        // pages, so without a row the tutorial is left for another visit.
        if (m_UserData.m_OneTimeBingoEventTopStep != Tutorial.OneTimeStep.END && m_EventListOne is { } row)
        {
            yield return HowToPlayStep(row.HowToID_BingoEventTop);
            yield return SetTutorialStep(
                Tutorial.BINGO_EVENT_TOP,
                (int)m_UserData.CheckOneTimeTutorialNext(ref m_UserData.m_OneTimeBingoEventTopStep)
            );
        }
        // Stories opened by areas cleared earlier are played here, while the cover is still up.
        yield return CheckOpenStory();
        m_Cover.SetActive(false);
        m_Common?.ResetLocalState();
        m_IsTopUIApper = true;

        while (true)
        {
            // A request from the common header or footer replaces an area or button request
            // waiting in m_MainExec. A status of 1 or more is tested first and closes the top
            // whatever the local state says.
            if (ProcCommon())
            {
                if (m_CommonStatus >= 1)
                    m_MainExec = MainExec.CLOSE;
                else if (m_CommonLocalState == Common.LocalState.BACK)
                    m_MainExec = MainExec.CLOSE;
                else if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
                    m_MainExec = MainExec.ADD_DIA;
                else if (m_CommonLocalState == Common.LocalState.HEAL_STAMINA)
                    m_MainExec = MainExec.HEAL_STAMINA;
            }
            // When a step returns, m_MainExec is overwritten with m_NextMainExec, so a step asks
            // for a follow-up through that field. A retry works this way: QuestStep sets it to
            // QUEST and the next pass opens the quest again. A value written to m_MainExec during
            // a step is lost, while one written during the frame wait at the end of the pass is
            // kept.
            switch (m_MainExec)
            {
                case MainExec.CLOSE:
                    // Coming from home, the top ends at once with no animation of its own.
                    // Otherwise the header and UI leave first, and the whole screen fades only
                    // when a status is set.
                    if (m_bFromHome)
                        yield break;
                    m_Common?.HeaderLeftAnimOUT();
                    yield return InitUIFadeOut();
                    if (m_CommonStatus >= 1)
                        yield return FadeOut();
                    yield break;
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    UpdateCampaign();
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    UpdateCampaign();
                    break;
                case MainExec.QUEST:
                    // A retry comes from the loop and not from a tap, so it makes no decision
                    // sound.
                    if (!m_IsRetry)
                        PlaySe(Sound.Se.DECISION);
                    // An iterator can't have ref or out parameters, so QuestStep reports the end
                    // of the event through a callback that sets this local.
                    bool ended = false;
                    yield return QuestStep(() => ended = true);
                    if (ended)
                    {
                        yield return EventEndQuestStep2();
                        yield break;
                    }
                    break;
                case MainExec.REWARD:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return RewardStep();
                    break;
                case MainExec.BINGO:
                    // The jump from a bingo mission opens the screen without a press, so the
                    // button sound is left out.
                    if (!IsBingoMissionJump)
                        PlaySe(Sound.Se.CATEGORY_OK);
                    yield return BingoPlayStep();
                    break;
                case MainExec.ITEM:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return GiveItemStep();
                    break;
                case MainExec.HOW_TO_PLAY:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return HowToPlayStep(m_EventListOne?.howto_id ?? 0);
                    break;
                case MainExec.REWARD_CARD:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return RewardCardStep();
                    break;
            }
            (m_MainExec, m_NextMainExec) = (m_NextMainExec, MainExec.NONE);
            // A step that came back with a status has already left the top, so the loop ends
            // without the animations of CLOSE.
            if (m_CommonStatus > 0)
                yield break;
            // Campaign data can go stale during a step, so it is fetched again before the next
            // pass. The request is skipped when the top is about to close.
            if (m_MainExec != MainExec.CLOSE && m_UserData.m_NeedUpdateGeneralCampaign)
            {
                Root.Get().SetConnectingEffect(true);
                yield return GetGeneralCampaignList();
                UpdateCampaign();
                Root.Get().SetConnectingEffect(false);
            }
            yield return null;
        }
    }

    /// <summary>The event's own how-to pages, shown once.</summary>
    IEnumerator EventHowToStep()
    {
        if (m_EventListOne is { } row)
            yield return EventSceneBase.EventHowToOnce(this, row);
    }

    /// <summary>
    /// Opens the chosen area's quest screen and rebuilds the top from its result. It reads
    /// m_SelectStage and m_SelectArea, which a tap on an area row sets, and calls eventEndFunc when
    /// the event turns out to be over. The cover is up from the start and is lowered on each way
    /// out.
    /// </summary>
    IEnumerator QuestStep(SimpleFunc eventEndFunc)
    {
        m_Cover.SetActive(true);
        var now = Util.JapaneseDate();
        // The start is included and the end is not: at exactly reward_end the quest is refused.
        // The limit is reward_end, while the start story goes by event_end. A missing schedule is
        // refused too.
        if (m_EventSchedule is not { } schedule || !(schedule.event_start <= now && now < schedule.reward_end))
        {
            // The dialog needs the top behind it, so the UI is loaded and faded in here if that
            // hasn't happened yet.
            if (!m_InitUILoad)
                InitUILoad();
            if (!m_InitUIFadeIn)
                yield return InitUIFadeIn(setTitle: true);
            yield return SimpleDialogStep(
                new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_JUMP_ERROR_0, STR_TABLE.EVENT_JUMP_ERROR_1)
            );
            m_Cover.SetActive(false);
            yield break;
        }
        if (NeedUpdateConnect)
            yield return UpdateConnect();
        // The choice is stored before the quest screen is created. If the area isn't found the
        // quest id is 0. The last event stage and area, set just below, are what
        // InitScrollPosition looks for on the way back.
        m_UserData.m_SelectStage = m_SelectStage;
        m_UserData.m_SelectArea = m_SelectArea;
        m_UserData.m_SelectQuest = m_MasterData
            .mMainQuestArea.GetStageArea(m_SelectStage, m_SelectArea, false)
            ?.quest_id
            ?? 0;
        (m_UserData.m_LastEventStage, m_UserData.m_LastEventArea) = (m_SelectStage, m_SelectArea);

        var detail = CreateSubScene<QuestDetail>();
        // Passed as a callback, so the characters stay on the top until the quest screen calls it.
        detail.m_StartFunc = ReleaseSDCharas;
        yield return detail.Drive();
        // The results are copied out before the sub scene is released.
        var (started, result) = (detail.m_QuestStartResult, detail.m_QuestResult);
        m_CommonStatus = detail.m_CommonStatus;
        ReleaseSubScene(detail);
        // The player is leaving for elsewhere, so nothing of the top is rebuilt; MainStep sees the
        // status and ends its loop.
        if (m_CommonStatus > 0)
        {
            m_Cover.SetActive(false);
            yield break;
        }
        UpdateCampaign();
        // Only a battle that really started needs the stage's music, title, scroll position and
        // fade-in restored. After backing out or a skip, the list is rebuilt at the position it
        // had.
        bool isStarted = started == FormationEdit.Result.START;
        bool showsTop = true;
        switch (result)
        {
            case QuestDetail.QuestResult.RETRY:
            case QuestDetail.QuestResult.NORMAL:
                // Both results rebuild the list; they differ in the follow-up. RETRY leaves QUEST
                // in m_NextMainExec and keeps m_IsRetry set, which also holds back the unlocked
                // stories and the review request below.
                m_IsRetry = result == QuestDetail.QuestResult.RETRY;
                m_NextMainExec = m_IsRetry ? MainExec.QUEST : MainExec.NONE;
                if (isStarted)
                {
                    PlayStageBgm();
                    SetTitle();
                }
                CheckLpRate();
                CreateAreaScroll();
                UpdateItemNum();
                if (isStarted)
                {
                    // The new list gets one frame before it is scrolled, and the screen fades in
                    // only after that, so the jump to the last area isn't seen.
                    yield return null;
                    InitScrollPosition();
                    yield return FadeIn();
                }
                break;
            case QuestDetail.QuestResult.EVENT_END:
                (m_IsRetry, m_NextMainExec) = (false, MainExec.NONE);
                PlayStageBgm();
                UpdateItemNum();
                yield return FadeIn();
                // The quest screen itself reported the end. The screen is faded in first, because
                // the closing step that MainStep runs next starts by fading the top's UI out.
                eventEndFunc();
                showsTop = false;
                break;
            default:
                (m_IsRetry, m_NextMainExec) = (false, MainExec.NONE);
                showsTop = false;
                break;
        }
        if (showsTop)
        {
            // The event may also have run out while the quest was played. Then the closing step
            // follows and the characters are not created, since LeaveTop would release them at
            // once.
            if (HasEnded)
                eventEndFunc();
            else
            {
                CreateSDCharas();
                StartRoutine(WaitSDChara());
            }
            yield return StoryUnlockDialog(keepStatus: false);
        }
        // Newly fetched quest data can change open areas, completion and LP, so the list is built
        // again from it.
        if (NeedUpdateConnect)
        {
            yield return UpdateConnect();
            CheckLpRate();
            CreateAreaScroll();
            UpdateCampaign();
        }
        // Has to follow the refresh above, because the stories due depend on the clear states and
        // fan rates in m_UserData.
        if (!m_IsRetry)
            yield return CheckOpenStory();
        m_Cover.SetActive(false);
        // SKIP counts as played here, although isStarted covers START alone. The review request
        // also waits until the tutorial is finished.
        bool played = started is FormationEdit.Result.START or FormationEdit.Result.SKIP;
        if (!m_IsRetry && played && m_UserData.m_TutorialStep >= Tutorial.Step.END)
        {
            // Both requests share one flag, so two failures still show a single error dialog.
            bool hasFailed = false;
            yield return Util.RequestStoreReview(Util.StoreReviewType.COMEBACK_LOGIN, () => hasFailed = true);
            yield return Util.RequestStoreReview(Util.StoreReviewType.AFTER_BATTLE, () => hasFailed = true);
            if (hasFailed)
                yield return ConnectErrorDialogStep();
        }
    }

    void PlayStageBgm()
    {
        if (m_MainQuest is { } stage)
            m_Sound.PlayBgm(stage.bgm, true);
    }

    IEnumerator RewardStep()
    {
        // The dialog opens over the top, which keeps its UI and characters. Without a schedule
        // there is no dialog, but the campaign display is still refreshed.
        if (m_EventSchedule is { } schedule)
            yield return DriveSubScene<EventPointRewardDialog>(dialog =>
                dialog.SetEvent(schedule, EventPointRewardDialog.Tab.POINT)
            );
        UpdateCampaign();
    }

    IEnumerator RewardCardStep()
    {
        if (m_EventListOne is { } row)
            yield return DriveSubScene<RewardCardDialog>(dialog =>
            {
                dialog.SetEvent(row);
                dialog.SetMode(RewardCardDialog.Mode.DISPLAY);
            });
        UpdateCampaign();
    }

    /// <summary>Leaves the top for a child screen: the UI fades, the characters go and the ground stops.</summary>
    IEnumerator LeaveTop(bool fadesUI = true)
    {
        // The fade is skipped when the UI was not shown, as on the jump to bingo. The characters
        // are released after the fade, so they don't vanish while the UI is still leaving.
        if (fadesUI)
            yield return InitUIFadeOut();
        ReleaseSDCharas();
        StopMoveGround();
    }

    /// <summary>Back from a child screen: the sheet is read again and the characters come back.</summary>
    IEnumerator RestoreTop()
    {
        // Undoes LeaveTop: the ground turns again and new characters are made, with a newly drawn
        // talk. Their entrance runs as its own routine alongside the UI fade. The title is left
        // alone, so a caller that changed it must set it back.
        StartMoveGround();
        UpdateCampaign();
        UpdateEvent();
        UpdateItemNum();
        CreateSDCharas();
        StartRoutine(WaitSDChara());
        yield return InitUIFadeIn(setTitle: false);
    }

    IEnumerator BingoPlayStep()
    {
        // On the jump from a bingo mission the UI was not faded in, so there is nothing to fade
        // out. The characters created on arrival are released here before their entrance was
        // started.
        yield return LeaveTop(fadesUI: !IsBingoMissionJump);
        var play = CreateSubScene<BingoPlayScene>();
        yield return play.Drive();
        m_CommonStatus = play.m_CommonStatus;
        ReleaseSubScene(play);
        // With a status set the top stays dismantled, since MainStep is about to end.
        if (m_CommonStatus != 0)
            yield break;
        yield return RestoreTop();
    }

    /// <summary>The duet gift: a partner is chosen, and a story may follow.</summary>
    IEnumerator GiveItemStep()
    {
        // Without the event's duet row there is nothing to give, and the top stays as it is rather than fading away.
        if (m_MasterData.mEventDuet?.Get(EventId) is not { } duet)
            yield break;
        yield return LeaveTop();
        var exec = StoryCharaSelect.StoryExec.NONE;
        // The first function prepares the screen before it runs; the second copies the status and
        // the player's choice out of it. Both locals are needed afterwards, when the screen itself
        // is no longer at hand.
        yield return DriveSubScene<StoryCharaSelect>(
            select => select.SetDuetData(string.Format(m_MasterData.mUtility.duet_gift, duet.duet_item_name), "", duet),
            select => (m_CommonStatus, exec) = (select.m_CommonStatus, select.m_StoryExec)
        );
        if (exec == StoryCharaSelect.StoryExec.STORY)
            yield return StoryMenuStep();
        // The header, footer and title are switched on again before the status is tested, so they
        // are also back when the top is being left.
        m_Common?.SetActiveHeader(true);
        m_Common?.SetActiveFooter(true);
        m_Common?.SetActiveTitleLabel(true);
        if (m_CommonStatus != 0)
            yield break;
        yield return RestoreTop();
    }

    IEnumerator StoryMenuStep()
    {
        var stories = Create<StorySelect>();
        stories.JumpFromEvent(EventId);
        // The footer marks STORY while the story menu is open and goes back to QUEST on a normal
        // return. With a status set it is left as it is and the screen fades out.
        m_Common?.SetForceFooterSelect(Common.FooterName.STORY);
        stories.SetCommon(m_Common);
        yield return EventStories.Run(this, stories);
        m_CommonStatus = stories.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield return FadeOut();
        else
        {
            m_Common?.SetForceFooterSelect(Common.FooterName.QUEST);
            PlayStageBgm();
            SetTitle();
        }
        // The saved depth is held by the story scene, so it is read before that scene is removed.
        RestoreCommonDepth(stories.m_BackupDepth);
        RemoveSubScene(stories);
        m_Common?.InitSelect();
        m_Common?.InitPushState();
    }

    /// <summary>The bingo play screen of an event that is over, whose closing ends the top.</summary>
    IEnumerator EventEndBingo()
    {
        var play = CreateSubScene<BingoPlayScene>();
        // Runs when the bingo screen closes. The sphere's fade is started without waiting, so it
        // overlaps the header's exit. No top is restored afterwards, because both callers end with
        // this step.
        play.SetCloseFunc(() =>
        {
            StartRoutine(UIHelper.CanvasGroupFadeOut(m_SphereCanvasGroup, FadeScale));
            m_Common?.HeaderLeftAnimOUT();
        });
        yield return play.Drive();
        m_CommonStatus = play.m_CommonStatus;
        ReleaseSubScene(play);
    }

    /// <summary>The event had ended before the player came: the top's own UI never shows.</summary>
    IEnumerator EventEndQuestStep()
    {
        // The backdrop is faded in behind the bingo screen, but with the ground at rest and
        // without characters.
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_SkyCanvasGroup, FadeScale));
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_SphereCanvasGroup, FadeScale));
        StopMoveGround();
        yield return EventEndBingo();
    }

    /// <summary>The event ended while the player was at a quest.</summary>
    IEnumerator EventEndQuestStep2()
    {
        // Unlike an arrival after the end, the top is on screen here, so it is marked as gone and
        // dismantled before the bingo screen opens.
        m_IsTopUIApper = false;
        yield return LeaveTop();
        yield return EventEndBingo();
    }

    /// <summary>Whether the event's start story is yet to be read while the event runs.</summary>
    bool CheckStartStory(out int type, out int storyId)
    {
        // The full id holds the type above the last eight digits: 1200000345 gives type 12 and
        // story 345. It is a long because types from 22 up would overflow an int. Without a row it
        // is 0, the out values are 0 and the result is false.
        long story = m_EventListOne?.start_story ?? 0;
        (type, storyId) = ((int)(story / 100000000), (int)(story % 100000000));
        return story > 0
            && m_EventSchedule is { } schedule
            && !m_UserData.IsReadStory(type, storyId)
            && Date.BetweenDate(Util.JapaneseDate(), schedule.event_start, schedule.event_end);
    }

    /// <summary>
    /// Plays the start story if it is due, then marks it as read on servers that know the request.
    /// The stage's music is started again at the end, since the story comes between it and the top.
    /// </summary>
    IEnumerator StartStoryStep()
    {
        if (!CheckStartStory(out int type, out int storyId))
            yield break;
        yield return StoryStep(type, storyId);
        if (ConstData.ServerVersion >= ReadMarksVersion)
        {
            // The mark's reply is not read: the refresh after it brings the read states from the server either way.
            yield return DBConnect.Get().UpdateIsReadEventStory(EventId, storyId);
            yield return UpdateReadEventStory();
        }
        PlayStageBgm();
    }

    /// <summary>Adds the full ids of the stories not read yet, in their order.</summary>
    void AddUnread(List<long> due, List<MStorySubEventData.One> stories)
    {
        // Adds to the caller's list, so the order of the calls is the order of playing.
        foreach (var story in stories)
            if (!m_UserData.IsReadStory(story.subEventType_, story.subEventID_))
                due.Add(MStorySubEventData.FullId(story.subEventType_, story.subEventID_));
    }

    /// <summary>The stories that cleared areas opened, from the lowest area up, each played in turn.</summary>
    IEnumerator CheckOpenStory()
    {
        var stories = m_MasterData.mStorySubEventData;
        List<long> due = [];
        // m_AreaList runs from the highest id down, so it is sorted again here. With areas 1 and 2
        // cleared and only area 1 at full fan rate, the order is the clear stories of 1, the fan
        // stories of 1, then the clear stories of 2.
        foreach (var area in m_AreaList.OrderBy(area => area.area_id))
        {
            if (!m_UserData.IsClearMap(area.quest_id))
                continue;
            AddUnread(due, stories.GetQuestClearOpenStory(area.quest_id));
            if (m_UserData.GetQuestFanCompleteRate(area.quest_id) >= 1)
                AddUnread(due, stories.GetQuestClearOpenFanStory(area.quest_id));
        }
        // Playing begins only when the whole list is gathered, so read states that change during a
        // story don't alter what follows.
        for (int i = 0; i < due.Count; i++)
            yield return StoryStep(due[i]);
    }

    IEnumerator GetQuestList() => GetQuestInfo();

    IEnumerator GetQuestBgmList() => Fetch(DBConnect.Get().Quest_GetQuestBgmList(), m_UserData.LoadBattleBgmDB);

    /// <summary>
    /// Refreshes only the quest list and the general campaign, each if it is out of date; the card
    /// and BGM lists are loaded on arrival. Callers rebuild the area list themselves when they need
    /// the new data shown.
    /// </summary>
    IEnumerator UpdateConnect()
    {
        Root.Get().SetConnectingEffect(true);
        if (!m_UserData.m_IsLoadQuestList)
            yield return GetQuestList();
        if (m_UserData.m_NeedUpdateGeneralCampaign)
            yield return GetGeneralCampaignList();
        Root.Get().SetConnectingEffect(false);
    }
}
