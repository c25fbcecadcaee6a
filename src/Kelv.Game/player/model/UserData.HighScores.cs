/*
 * Keeps the best record per high-score quest and the ids of the daily event rewards already
 * received. List replies rebuild both, while finished plays are merged in between:
 * FinishHighScoreQuestDB takes over the reply, and the two result setters pass the score to
 * RecordHighScore. Event queries go from event to stage to the day's concert area to its quest,
 * and answer 0 when a link is missing.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public Dictionary<int, ClearHighScoreMapInfo> m_ClearHighScoreMapInfo { get; set; } = [];
    public Date? m_HighScoreQuestLastUpdateDate;
    public List<int> m_HighScoreEventDailyRewardsReceived { get; set; } = [];
    public bool m_IsLoadHighScoreEventDailyRewardsReceived { get; set; }

    public bool m_IsLoadHighScoreQuestList => IsToday(m_HighScoreQuestLastUpdateDate);

    public void LoadHighScoreQuestListDB(JSON2Object reply)
    {
        m_ClearHighScoreMapInfo.Clear();
        foreach (var record in reply.objects("hsQuestList").Select(entry => new ClearHighScoreMapInfo(entry)))
            m_ClearHighScoreMapInfo[record.QuestID] = record;
        // Lets m_IsLoadHighScoreQuestList turn false once this date is no longer today, so a
        // loaded list counts for one day only.
        m_HighScoreQuestLastUpdateDate = Util.JapaneseDate();
    }

    public void LoadHighScoreMissionRewardListDB(JSON2Object reply)
    {
        m_HighScoreEventDailyRewardsReceived.Refill(reply.ints("rwdids").Distinct());
        m_IsLoadHighScoreEventDailyRewardsReceived = true;
    }

    public void FinishHighScoreQuestDB(int questId, JSON2Object reply, List<int> receivedRewardIds)
    {
        LoadGrowth(reply);
        UpdateStamina(reply);
        LoadQuestUnlocks(reply);
        LoadGeneralCampaignQuestDB(reply);
        // The caller's list is an output: its old contents give way to the rewards of this play.
        // They are then merged into the daily list without duplicates. The score is not recorded
        // here.
        receivedRewardIds.Refill(reply.ints("hsevtmissionrwdids"));
        foreach (var id in receivedRewardIds)
            m_HighScoreEventDailyRewardsReceived.AddOnce(id);
        LoadAddGiftsDB(reply);
    }

    public void SetHighScoreQuestResult(
        int questId,
        bool cleared,
        int clearMission,
        int score,
        int rank,
        int fevers,
        int fanRate,
        int finaleGauge
    ) =>
        RecordHighScore(questId, cleared, clearMission, score, best =>
            best with
            {
                ScoreRank = rank,
                GetFever = fevers,
                FanRate = fanRate,
                FinaleGauge = finaleGauge,
            }
        );

    /// <summary>A new best leaves its style bonus at 0 for the next list reply to bring; the given one is not kept.</summary>
    public void SetHighScoreConcertResult(
        int questId,
        bool cleared,
        int clearMission,
        int score,
        int rank,
        int deckPower,
        int defaultStyleBonus
    ) =>
        RecordHighScore(questId, cleared, clearMission, score, best =>
            best with
            {
                ScoreRank = rank,
                DeckPower = deckPower,
                StyleBonusDefault = 0,
                StyleBonusAdd = 0,
            }
        );

    public int GetHighScore(int questId) => m_ClearHighScoreMapInfo.GetValueOrDefault(questId)?.HighScore ?? 0;

    /// <summary>Only concerts are scored by day.</summary>
    public int GetBattleHighScore(int eventId, int day) => 0;

    /// <summary>
    /// The result is the best score of that day's quest, looked up by quest id, so it changes as
    /// soon as RecordHighScore stores a better one.
    /// </summary>
    public int GetConcertHighScore(int eventId, int day) =>
        Master.mMainQuest.GetFromEvent(eventId) is { } stage
        && Master.mMainQuestArea.GetHighScoreConcertArea(stage.stage_id, day) is { } area
            ? GetHighScore(area.quest_id)
            : 0;

    public int GetDailyHighScore(int eventId, int day) => GetConcertHighScore(eventId, day);

    /// <summary>The best day of the event.</summary>
    public int GetTotalHighScore(int eventId) =>
        Master.mMainQuest.GetFromEvent(eventId) is { } stage
        && Master.mMainQuestArea.GetHighScoreQuestCount(stage.stage_id) is > 0 and var days
            ? Enumerable.Range(1, days).Max(day => GetConcertHighScore(eventId, day))
            : 0;

    /// <summary>Every play sets the missions; only a new best score brings its details along.</summary>
    void RecordHighScore(
        int questId,
        bool cleared,
        int clearMission,
        int score,
        Func<ClearHighScoreMapInfo, ClearHighScoreMapInfo> withDetails
    )
    {
        var record = m_ClearHighScoreMapInfo.GetValueOrDefault(questId) ?? new ClearHighScoreMapInfo(questId);
        // A quest once cleared stays cleared after a failed play, whereas the missions are
        // overwritten with the given value. The copy leaves a record fetched earlier unchanged.
        record = record with { ClearMission = clearMission, IsClear = record.IsClear || cleared };
        // With a best of 5000, a play of 4000 or of exactly 5000 keeps the old score and details;
        // 5001 replaces the score and runs withDetails on the copy.
        m_ClearHighScoreMapInfo[questId] =
            score > record.HighScore ? withDetails(record with { HighScore = score }) : record;
    }
}
