/*
 * Drives the quest detail from its fade in through the start checks to the battle, concert or skip
 * scene. DetailStep is the main loop: it reads the command in m_DetailExec, runs the matching step
 * and goes on until the window closes, a quest starts or a common status is set. Since iterators
 * cannot have out parameters, steps report their outcome through callbacks that set a local of the
 * caller. Results for the surrounding flow are left in m_QuestResult and m_CommonStatus. Sub
 * scenes are read before they are released.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    /// <summary>
    /// Invokes onStart through the start checks when a quest really begins. A refused or cancelled
    /// start leaves the loop running, so the player stays on the detail.
    /// </summary>
    IEnumerator DetailStep(SimpleFunc onStart)
    {
        InitDetail();
        yield return UIHelper.WaitAnimation(m_WindowFadeAnim, "In");
        m_QuestAttrParticleObj.SetActive(true);
        // Drops a command that arrived during the fade in, so the loop does not act on it.
        m_DetailExec = DetailExec.NONE;
        yield return DetailTutorialStep();

        while (true)
        {
            // Escape replaces whatever command is waiting, so closing wins over a start pressed in
            // the same frame.
            if (Util.IsPressEscape())
                m_DetailExec = DetailExec.CLOSE;
            UpdateCost();
            // Tested after UpdateCost and before the command, so a start is not carried out at the
            // old rate. This path ends the step without CloseWindow.
            if (IsLpRateChanged)
            {
                yield return CampaignChanged();
                yield break;
            }

            bool ends = false;
            switch (m_DetailExec)
            {
                case DetailExec.CLOSE:
                    PlaySe(Sound.Se.CANCEL);
                    // For a live quest the close callback runs before the fade out; a concert
                    // closes without calling it.
                    if (!IsConcert)
                        m_CloseFunc?.Invoke();
                    yield return CloseWindow();
                    yield break;
                case DetailExec.MISSION_INFO:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return MissionInfoStep();
                    break;
                case DetailExec.AUDIENCE_INFO:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return AudienceInfoStep();
                    break;
                case DetailExec.PREDICTION_INFO:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return PredictionInfoStep();
                    break;
                // The guarded case must stand before the plain START, which takes the remaining
                // quests.
                case DetailExec.START when IsConcert:
                    yield return ConcertStartChecks(onStart, () => ends = true);
                    break;
                case DetailExec.START:
                    yield return LiveStartChecks(onStart, () => ends = true);
                    break;
                case DetailExec.NONE:
                    break;
                // The commands not named above are passed on as count commands, so a new
                // DetailExec value without its own case ends up there.
                default:
                    yield return CountCommandStep(m_DetailExec);
                    break;
            }
            if (ends || m_CommonStatus > 0)
                yield break;
            // Cleared after the step, so that the command is not repeated and one set meanwhile is
            // dropped. The wait of one frame follows.
            m_DetailExec = DetailExec.NONE;
            yield return null;
        }
    }

    IEnumerator CloseWindow()
    {
        m_QuestAttrParticleObj.SetActive(false);
        yield return UIHelper.WaitAnimation(m_WindowFadeAnim, "Out");
    }

    /// <summary>
    /// A day limit of 0 means unlimited. With a limit of 3 and 2 plays done, one more passes (3
    /// &gt; 3 is false), while two bring up the limit dialog. onEnd is called when the quest starts
    /// and in no other case.
    /// </summary>
    IEnumerator LiveStartChecks(SimpleFunc onStart, SimpleFunc onEnd)
    {
        var area = m_MainQuestArea!;
        // A count of 0 is one play: else, at the day's limit, a rested player was sent to the stamina window.
        if (
            area.day_limit > 0
            && m_UserData.QuestPlayCount(area.quest_id) + Math.Max(m_ChallengeCount, 1) > area.day_limit
        )
        {
            yield return DayLimitDialogStep();
            yield break;
        }
        if (m_UserData.CalcLPCostAndSkipTicketNum(area, m_ChallengeCount, out _, out _))
        {
            PlaySe(Sound.Se.DECISION);
            // Set before onStart, so the callback already finds the number of tickets to use.
            m_Temporary.m_UseSkipTicket = m_ChallengeCount;
            onStart();
            yield return CloseWindow();
            onEnd();
            yield break;
        }
        yield return HealStaminaStep();
    }

    /// <summary>
    /// The checks run from local to remote: stamina, tickets, the low rank question, the download,
    /// then the server request. A refusal at any point returns without onEnd, and the detail stays
    /// open.
    /// </summary>
    IEnumerator ConcertStartChecks(SimpleFunc onStart, SimpleFunc onEnd)
    {
        var area = m_MainQuestArea!;
        if (m_UserData.stamina < area.stamina)
        {
            yield return HealStaminaStep();
            yield break;
        }
        // Tickets count for event quests and are needed per play: at 2 tickets and 3 plays, 5 in
        // hand are too few.
        if (
            m_MainQuest!.type == QuestType.Event
            && m_UserData.HaveItemNum(EventTicketId) < area.use_event_ticket * m_ChallengeCount
        )
        {
            yield return ConcertTicketLessStep(isStart: true);
            yield break;
        }
        // Asks for confirmation when the predicted total rank is C. High score quests skip the
        // question.
        if (!m_IsHighScoreQuest && m_UserData.ConcertTotalRank(m_UserData.m_SelectQuest) == ScoreRank.C)
        {
            bool goesOn = false;
            yield return YesNoDialogStep(
                new(
                    STR_TABLE.SYS_HEADING_CHECK,
                    STR_TABLE.QUEST_CONCERT_NO_CLEAR_1,
                    STR_TABLE.QUEST_CONCERT_NO_CLEAR_2,
                    STR_TABLE.QUEST_CONCERT_NO_CLEAR_3
                ),
                () => goesOn = true
            );
            if (!goesOn)
                yield break;
        }
        // A concert without a row here needs no download. If the download does not complete, the
        // start is given up before the server hears of it.
        if (m_MasterData.mConcertMainChara.Get(area.concert_id) is { } concert)
        {
            bool downloaded = false;
            yield return DownloadAsset(Address.Label.Concert(concert.asset), () => downloaded = true);
            if (!downloaded)
                yield break;
        }

        PlaySe(Sound.Se.START);
        // Stays FAILED when neither callback runs, as after a connection error. The switch has no
        // case for it, so the player returns to the detail.
        var outcome = StartOutcome.FAILED;
        yield return m_IsHighScoreQuest
            ? StartHighScoreConcert(() => outcome = StartOutcome.STARTED, () => outcome = StartOutcome.EVENT_END)
            : StartConcert(() => outcome = StartOutcome.STARTED, () => outcome = StartOutcome.EVENT_END);
        switch (outcome)
        {
            case StartOutcome.STARTED:
                PlayVoiceConcert(MSystemVoice.Type.QuestStart);
                // The screen fades while the voice plays, and the start waits for the voice to
                // end. The quest's assets are released after the fade, when their pictures are out
                // of sight.
                yield return FadeOut();
                yield return Wait.While(m_Sound.IsPlayingVoice);
                m_QuestSvrAssetMgr.Release();
                m_Temporary.m_UseSkipTicket = m_ChallengeCount;
                onStart();
                onEnd();
                break;
            case StartOutcome.EVENT_END:
                yield return FadeOut();
                // Called behind the finished fade. The result EVENT_END then tells the surrounding
                // flow why the detail ended.
                m_CloseFunc?.Invoke();
                m_QuestSvrAssetMgr.Release();
                m_QuestResult = QuestResult.EVENT_END;
                onEnd();
                break;
        }
    }

    enum StartOutcome
    {
        FAILED,
        STARTED,
        EVENT_END,
    }

    /// <summary>
    /// Gives 0 when there is no event list or the quest's event is not in it.
    /// </summary>
    int EventTicketId => m_MasterData.mEventList?.Get(m_MainQuest!.event_id)?.ticket_id ?? 0;

    public IEnumerator StartConcert(SimpleFunc onOk, SimpleFunc onEventEnd) =>
        ConcertStartRequest(isHighScore: false, onOk, onEventEnd);

    public IEnumerator StartHighScoreConcert(SimpleFunc onOk, SimpleFunc onEventEnd) =>
        ConcertStartRequest(isHighScore: true, onOk, onEventEnd);

    /// <summary>
    /// Sends the start request and calls onOk, onEventEnd or neither; neither means that the player
    /// may try again. The high score request carries no play count. The deck is sent as an id, so
    /// active index 0 becomes ConcertDeck.FirstDeckID.
    /// </summary>
    IEnumerator ConcertStartRequest(bool isHighScore, SimpleFunc onOk, SimpleFunc onEventEnd)
    {
        var db = DBConnect.Get();
        var decks = m_UserData.m_ConcertDecks;
        m_Root.SetConnectingEffect(true);
        yield return isHighScore
            ? db.StartHighScoreConcert(
                m_UserData.m_SelectQuest,
                decks.m_Deck,
                decks.m_ActiveIndex + ConcertDeck.FirstDeckID,
                AloneMode
            )
            : db.StartConcert(
                m_UserData.m_SelectQuest,
                decks.m_Deck,
                decks.m_ActiveIndex + ConcertDeck.FirstDeckID,
                m_ChallengeCount,
                AloneMode
            );
        m_Root.SetConnectingEffect(false);

        // The transport is tested before the code: a refusal that never arrived is a connection error, not a refusal.
        if (db.m_Status != DBConnect.Status.SUCCESSED)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        // Runs for every answer that arrived, refusals included, and is skipped after a connection
        // error.
        m_UserData.SaveTempAvatarDeckInfo();
        m_UserData.SaveAvatarForceCancelFlags();
        switch (db.m_ResultCode)
        {
            case DBConnect.ResultCode.OK:
                // The key must be stored before onOk, which lets the caller go on into the
                // concert.
                m_Temporary.m_QuestStartKey = db.m_ResponseJson.getInt("key");
                m_Temporary.ResetBoss();
                onOk();
                break;
            case DBConnect.ResultCode.EventEnd:
                // An ordinary concert gets the event end message. A high score quest gets it if
                // the schedule says the event is over, and otherwise the message that the event
                // was updated.
                yield return !isHighScore || HasEventEnded()
                    ? EventEndErrorDialogStep()
                    : EventUpdatedErrorDialogStep();
                onEventEnd();
                break;
            // These refusals also go to onEventEnd, so the detail is left with the result
            // EVENT_END even if no event has ended.
            case DBConnect.ResultCode.NotEnoughStamina
            or DBConnect.ResultCode.UnderStamina
            or DBConnect.ResultCode.NotEqualWithInputParameter:
                yield return CampaignStatusChangeErrorStep();
                onEventEnd();
                break;
            default:
                yield return ConnectErrorDialogStep(db);
                break;
        }
    }

    static bool AloneMode => DebugFlag.Value(DebugFlag.Type.QUEST_ALONE_MODE);

    /// <summary>
    /// False when the event has no schedule or no end. The end itself still counts as running, as
    /// the date must be later than event_end.
    /// </summary>
    bool HasEventEnded() =>
        m_MasterData.mEventSchedule?.Get(m_MainQuest!.event_id) is { } schedule
        && schedule.HasEnd
        && Util.JapaneseDate() > schedule.event_end;

    /// <summary>
    /// Clears the supporter first, so a failed fetch leaves none chosen and onDone uncalled. The
    /// recommendation follows the fetch because it picks from what was fetched.
    /// </summary>
    IEnumerator ForceSetSupportUser(int questId, SimpleFunc onDone)
    {
        m_Temporary.ResetSupportUser();
        bool fetched = false;
        yield return m_Temporary.SetQuestSupporters(questId, () => fetched = true);
        if (!fetched)
            yield break;
        SetDefaultRecommendUser();
        onDone();
    }

    /// <summary>The running event of the quest, when the player wants its bonus cards first; else null.</summary>
    MEventSchedule.One? RecommendedEvent()
    {
        if (!m_UserData.config.guest_recommend_event || m_Temporary.m_SelectEventSchedule <= 0)
            return null;
        if (m_MasterData.mEventSchedule?.Get(m_Temporary.m_SelectEventSchedule) is not { } schedule)
            return null;
        // The selected schedule has to belong to this quest's event and be running now; a schedule
        // of another event counts as none.
        return schedule.event_id == m_MainQuest!.event_id && schedule.IsRunning(Util.JapaneseDate()) ? schedule : null;
    }

    /// <summary>
    /// Passes event id 0 when no event is to be preferred, so a supporter is recommended either
    /// way.
    /// </summary>
    public void SetDefaultRecommendUser() => Recommend(RecommendedEvent() is null ? 0 : m_MainQuest!.event_id);

    /// <summary>
    /// Changes the recommendation if an event applies; otherwise it returns false and leaves the
    /// current supporter alone.
    /// </summary>
    public bool CheckRecommendEvent()
    {
        if (RecommendedEvent() is null)
            return false;
        Recommend(m_MainQuest!.event_id);
        return true;
    }

    /// <summary>
    /// Without a tune the attribute and the buff rate are both 0. With one, the rate follows from
    /// the experience of the tune in m_SelectQuestBgm.
    /// </summary>
    void Recommend(int eventId)
    {
        var music = m_MainQuestBgm;
        float buffRate = music?.BuffRate(m_UserData.GetBattleBgm(m_Temporary.m_SelectQuestBgm).m_Exp, m_MainQuest) ?? 0;
        m_Temporary.RecommendSupportUser(
            UserData.RecommendType.All,
            music?.attr ?? 0,
            buffRate,
            eventId,
            m_MainQuest!.type,
            m_MainQuest.stage_id,
            m_MainQuest.campaign_id
        );
    }

    /// <summary>
    /// Leaving the list without a choice does not call onSelect. The result is read before the sub
    /// scene is released.
    /// </summary>
    public IEnumerator SupportSelectStep(SimpleFunc onSelect)
    {
        var list = CreateSubScene<SupportUserList>();
        yield return list.Drive();
        if (list.m_Result == SupportUserList.Result.SELECT)
            onSelect();
        ReleaseSubScene(list);
    }

    /// <summary>
    /// An area that cannot be found is treated as a live battle. The supporter is cleared after
    /// either kind, so the next quest starts without one.
    /// </summary>
    IEnumerator BattleStep()
    {
        var area = m_MasterData.mMainQuestArea.Get(m_UserData.m_SelectQuest);
        if (area?.area_type == AreaType.CONCERT)
        {
            var concert = CreateSubScene<Concert>();
            yield return concert.Drive();
            if (concert.m_Result == Concert.Result.EVENT_END)
                m_QuestResult = QuestResult.EVENT_END;
            ReleaseSubScene(concert);
        }
        else
            yield return LiveBattleStep();
        m_Temporary.ResetSupportUser();
    }

    IEnumerator LiveBattleStep()
    {
        var battle = CreateSubScene<Battle>();
        yield return battle.Drive();
        // Copied out first, because the battle is released on the next line.
        var (result, end, status) = (battle.m_Result, battle.m_EndStatus, battle.m_Status);
        ReleaseSubScene(battle);
        // An ended event comes first, then a common status of 1 or more. In both cases the quest
        // music is not restarted and a retry is ignored.
        if (result == Battle.Result.EVENT_END)
            m_QuestResult = QuestResult.EVENT_END;
        else if (status >= 1)
            m_CommonStatus = status;
        else
        {
            if (m_MainQuest!.type == QuestType.Local)
                m_Sound.PlayBgm(Sound.Address.QUEST_1);
            else
                m_Sound.PlayBgm(m_MainQuest.bgm, isLoop: true);
            if (end == Battle.EndStatus.RETRY)
                m_QuestResult = QuestResult.RETRY;
        }
    }

    IEnumerator SkipStep()
    {
        var skip = CreateSubScene<QuestSkip>();
        skip.SetCloseFunc(m_CloseFunc);
        yield return skip.Drive();
        m_CommonStatus = skip.m_CommonStatus;
        // Anything but RETRY counts as NORMAL. The ticket number is then set to 0, so it does not
        // carry over to a later quest.
        m_QuestResult = skip.m_Result == BattleResult.Result.RETRY ? QuestResult.RETRY : QuestResult.NORMAL;
        m_Temporary.m_UseSkipTicket = 0;
        ReleaseSubScene(skip);
    }

    /// <summary>
    /// The card in the deck's first slot speaks; if no owned card is found for it, no voice is
    /// played.
    /// </summary>
    void PlayVoiceConcert(int voiceType)
    {
        var deck = m_UserData.GetConcertDeck();
        if (m_UserData.GetHaveCard_Slot(deck.m_CardSlot[0]) is { } card)
            PlayVoice(card.chara_id, voiceType);
    }

    void PlayVoice(int charaId, int voiceType)
    {
        if (m_MasterData.mSystemVoice.Get(charaId, voiceType) is { } voice)
            PlayVoice(voice.address);
    }

    /// <summary>
    /// Loads through the root asset manager, not the quest's one that ConcertStartChecks releases.
    /// </summary>
    void PlayVoice(string address) => m_Sound.LoadAndPlayVoice(m_RootSvrAssetMgr, address);
}
