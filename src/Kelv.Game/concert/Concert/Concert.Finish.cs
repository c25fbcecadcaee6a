/*
 * Closes a concert by judging its missions, reporting it to the server and driving the result
 * screen. ResultStep leads: it prepares the result scene, sends the finish through FinishQuest or
 * FinishHighScoreQuest, and both hand the answer to FinishReply. That method stores an accepted
 * reply and reports back through the onOk and onEventEnd callbacks. Only after onOk does
 * ResultStep show the audience's comments, record the clear and drive the result. A refused or
 * failed finish leaves the clear record untouched.
 */
namespace KelvApp;

// The finish of a scored concert: its missions, the command to the server, and the result screen.
public sealed partial class Concert
{
    const int Missions = 3;

    IEnumerator ResultStep()
    {
        if (m_MainQuestArea is not { } area)
            yield break;
        int missions = JudgeMissions(area);
        // Read before ClearMap or UpdateClearMission below changes the record, since the newly
        // achieved missions are worked out against it.
        int previous = m_UserData.GetClearMapMission(m_SelectQuest);

        var result = CreateSubScene<ConcertResult>();
        m_Reward.m_PrevMission = previous;
        // Keeps only missions achieved for the first time: with 101 achieved now and 001 held
        // before, 100 remains.
        m_Reward.m_ClearMission = missions & ~previous;
        m_Reward.m_Money = area.money;
        var mvp = m_UserData.GetHave(m_UserData.GetConcertDeck().m_Slots[0].m_SlotID);
        result.SetInit(m_SelectQuest, m_Score, m_Reward, mvp);
        result.LoadWU();
        if (m_Result == Result.LOSE)
            result.SetLoseMode();

        // Iterators cannot take ref or out parameters, so the finish routines set these two flags
        // through callbacks. Both stay false when the request fails or the server answers with
        // another error.
        bool ok = false;
        bool eventEnd = false;
        // This debug mode counts as accepted without contacting the server, and for the same
        // reason skips the clear record further down.
        if (DebugFlag.Value(DebugFlag.Type.QUEST_ALONE_MODE))
            ok = true;
        else if (m_IsHighScoreConcert)
        {
            CalculaleScoreInHighScoreEvent();
            yield return FinishHighScoreQuest(m_Score.m_TotalRank, missions, () => ok = true, () => eventEnd = true);
        }
        else
            yield return FinishQuest(m_Score.m_TotalRank, missions, () => ok = true, () => eventEnd = true);

        if (eventEnd)
        {
            // The prepared result is dropped without being driven, as the server did not accept
            // the concert.
            ReleaseSubScene(result);
            yield return null;
            // A high-score event without a schedule row, or exactly at its end time, counts as
            // updated rather than ended.
            bool ended = HasEventEnded(
                m_IsHighScoreConcert,
                m_IsHighScoreConcert ? m_MasterData.mEventSchedule?.Get(m_MainQuest?.event_id ?? 0) : null,
                Util.JapaneseDate()
            );
            yield return ended ? EventEndErrorDialogStep() : EventUpdatedErrorDialogStep();
            yield return FadeOut();
            m_Result = Result.EVENT_END;
            yield break;
        }
        // FinishReply has already shown the error dialog by now, so there is nothing more to tell
        // the player.
        if (!ok)
            yield break;

        if (!m_Skip)
            yield return CommentStep();
        if (!DebugFlag.Value(DebugFlag.Type.QUEST_ALONE_MODE))
        {
            // Missions count even without a win, but only a win records the map as cleared,
            // together with its rank.
            if (m_Result == Result.WIN)
                m_UserData.ClearMap(m_SelectQuest, missions, m_Score.m_TotalRank);
            else
                m_UserData.UpdateClearMission(m_SelectQuest, missions);
        }
        // The stage's effects go out of sight while the result stands over the stage.
        Get<Camera>("Camera/EffectCamera").Enabled = false;
        yield return result.Drive();
        // The scene is released only once the screen is dark, or when Root already reports a fade,
        // so it does not vanish in view.
        if (!Root.Get().IsFade())
            yield return FadeOut();
        ReleaseSubScene(result);
    }

    /// <summary>
    /// Whether a finish refused for the event tells the event ended: always for an ordinary concert; for a high-score
    /// one only when its run's end has passed, else the event has only changed.
    /// </summary>
    internal static bool HasEventEnded(bool highScore, MEventSchedule.One? schedule, Date now) =>
        !highScore || schedule is { } run && now > run.event_end;

    /// <summary>Bit i for each of the area's missions that this concert achieves.</summary>
    int JudgeMissions(MMainQuestArea.One area)
    {
        int bits = 0;
        // A mission without a row leaves its bit clear. Achieving the first and third gives 1 | 4
        // = 5.
        for (int i = 0; i < Missions; i++)
            if (m_MasterData.mMainQuestMission.Get(area.mission.ElementAtOrDefault(i)) is { } mission)
            {
                // The character count is considered only from rank B up; below it, and for mission
                // types not listed, the value is null.
                int? value = mission.mission_type switch
                {
                    MMainQuestMission.Type.CLEAR_RANK => m_Score.m_TotalRank,
                    MMainQuestMission.Type.MUSIC_QUALITY => m_Score.m_Music.m_Total,
                    MMainQuestMission.Type.CONCERT_FAN => m_Score.m_FanRate.m_Total,
                    MMainQuestMission.Type.CHARA_NUM when m_Score.m_TotalRank >= ScoreRank.B => m_UserData
                        .GetConcertDeck()
                        .ToHaveCardList()
                        .Count(card => card.chara_id == mission.chara_id),
                    _ => null,
                };
                // A comparison with null is false, so a mission without a value is never achieved
                // here.
                if (value >= mission.IntValue)
                    bits |= 1 << i;
            }
        return bits;
    }

    IEnumerator FinishQuest(int scoreRank, int missions, SimpleFunc onOk, SimpleFunc onEventEnd)
    {
        var db = DBConnect.Get();
        var session = m_Temporary;
        // All three must hold: the tutorial step, a win and the tutorial's quest. A lost tutorial
        // concert goes through the ordinary command.
        bool isTutorial =
            m_UserData.m_TutorialStep == Tutorial.Step.BATTLE_11_END
            && m_Result == Result.WIN
            && m_SelectQuest == Tutorial.QUEST_11;
        if (isTutorial)
        {
            // The step that follows is sent with the finish, while the local step moves on only
            // once the request has completed, so the two do not drift apart on a failure.
            yield return db.TutorialFinishQuest(
                m_SelectQuest,
                session.m_QuestStartKey,
                isClear: true,
                missions,
                fan: 0,
                finale: 0,
                bossDead: false,
                scoreRank,
                supportUser: null,
                Tutorial.CHANNEL_MAIN,
                (int)m_UserData.CheckTutorialNext()
            );
            if (db.IsCompleted)
                m_UserData.TutorialNext();
        }
        else
            yield return db.FinishQuest(
                m_SelectQuest,
                session.m_QuestStartKey,
                m_Result == Result.WIN,
                missions,
                fan: 0,
                finale: 0,
                bossDead: false,
                scoreRank,
                supportUser: null
            );
        // Reads status, result code and reply from the same connection object, so it must come
        // straight after the request.
        yield return FinishReply(db, scoreRank, onOk, onEventEnd, highScore: false);
    }

    IEnumerator FinishHighScoreQuest(int scoreRank, int missions, SimpleFunc onOk, SimpleFunc onEventEnd)
    {
        var db = DBConnect.Get();
        // Unlike the ordinary finish, this sends the whole score and the number of cards in the
        // deck.
        yield return db.FinishHighScoreConcert(
            m_SelectQuest,
            m_Temporary.m_QuestStartKey,
            m_Result == Result.WIN,
            missions,
            m_Score,
            m_UserData.GetConcertDeck().ToHaveCardList().Count
        );
        yield return FinishReply(db, scoreRank, onOk, onEventEnd, highScore: true);
    }

    IEnumerator FinishReply(DBConnect db, int scoreRank, SimpleFunc onOk, SimpleFunc onEventEnd, bool highScore)
    {
        if (db.m_Status != DBConnect.Status.SUCCESSED)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        // Tested before the general check below, which would otherwise show an ended event as a
        // connection error.
        if (db.m_ResultCode == DBConnect.ResultCode.EventEnd)
        {
            onEventEnd();
            yield break;
        }
        if (db.m_ResultCode != DBConnect.ResultCode.OK)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }

        var reply = db.m_ResponseJson;
        // Takes the spent event tickets from the local stock: an area costing 2 with
        // m_UseSkipTicket at 3 removes 6. Other quest types, or an event without a row, remove
        // none.
        if (m_MainQuest?.type == QuestType.Event && m_MasterData.mEventList?.Get(m_MainQuest.event_id) is { } eventRow)
            m_UserData.DropItem(
                eventRow.ticket_id,
                (m_MainQuestArea?.use_event_ticket ?? 0) * m_Temporary.m_UseSkipTicket
            );
        m_Reward.LoadDB(reply);
        if (highScore)
        {
            // FinishHighScoreQuestDB is handed this list to fill, and the reward then carries it
            // to the result screen.
            List<int> daily = [];
            m_UserData.FinishHighScoreQuestDB(m_SelectQuest, reply, daily);
            m_Reward.m_HighScoreDaily = daily;
        }
        else
            m_UserData.FinishQuestDB(m_SelectQuest, reply);
        SendAchievement(reply);
        m_UserData.CountClearedMissions();
        SetAppsFlyer(scoreRank);
        // Comes last, so that ResultStep goes on only when the reply has been stored.
        onOk();
    }

    void SetAppsFlyer(int scoreRank)
    {
        if (m_MainQuest is not { } stage || m_MainQuestArea is not { } area)
            return;
        bool won = m_Result == Result.WIN;
        if (stage.type == QuestType.Event && won)
        {
            AppsFlyerManager.EventClear(stage.event_id, stage.hard_base_stage > 0);
            if (IsEventComp())
                AppsFlyerManager.EventComp(stage.event_id);
        }
        // Everything below concerns main quests only; an event has had its reports above.
        if (stage.type != QuestType.Main)
            return;
        AppsFlyerManager.UpdateChapter4ConcertStatus(area.stage_id, scoreRank);
        AppsFlyerManager.UpdateConcertRank(area.concert_id, scoreRank);
        // Reported for a win on a quest not cleared before, whereas the two updates above go out
        // whatever the outcome.
        if (!m_IsClearQuest && won)
            AppsFlyerManager.ConcertClear(area.stage_id);
        // Reports SS only when the stored best is still below it. ResultStep hands this concert's
        // rank to ClearMap later, after this check.
        if (m_UserData.BestQuestClearRank(area.quest_id) < ScoreRank.SS && scoreRank >= ScoreRank.SS)
            AppsFlyerManager.ConcertSS(area.stage_id);
    }

    /// <summary>Whether this concert reached the last of the event's point rewards.</summary>
    bool IsEventComp()
    {
        if (m_MainQuest is not { type: QuestType.Event } stage || m_Result != Result.WIN)
            return false;
        // Counted after FinishReply has stored the server's answer, so that points from this
        // concert can be included.
        int now = m_UserData.TotalItemNum(m_MasterData.mEventList?.Get(stage.event_id)?.happiness_id ?? 0);
        var rewards = m_MasterData.mEventPointReward?.GetList(stage.event_id) ?? [];
        // True only for the concert that crosses the last threshold. With rewards at 100 and 500,
        // going from 450 to 520 completes the event; going from 500 to 520 does not, as no reward
        // lies above the earlier points.
        return rewards.Count > 0
            && rewards.TrueForAll(reward => reward.point <= now)
            && rewards.Exists(reward => reward.point > m_PreEventPoint);
    }
}
