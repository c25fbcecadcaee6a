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
        foreach (var record in reply.Objects("hsQuestList").Select(entry => new ClearHighScoreMapInfo(entry)))
            m_ClearHighScoreMapInfo[record.QuestID] = record;
        m_HighScoreQuestLastUpdateDate = Util.JapaneseDate();
    }

    public void LoadHighScoreMissionRewardListDB(JSON2Object reply)
    {
        m_HighScoreEventDailyRewardsReceived.Refill(reply.Ints("rwdids").Distinct());
        m_IsLoadHighScoreEventDailyRewardsReceived = true;
    }

    public void FinishHighScoreQuestDB(int questId, JSON2Object reply, List<int> receivedRewardIds)
    {
        LoadGrowth(reply);
        UpdateStamina(reply);
        LoadQuestUnlocks(reply);
        LoadGeneralCampaignQuestDB(reply);
        receivedRewardIds.Refill(reply.Ints("hsevtmissionrwdids"));
        foreach (var id in receivedRewardIds)
            m_HighScoreEventDailyRewardsReceived.AddOnce(id);
        LoadAddGiftsDB(reply);
    }

    public void SetHighScoreQuestResult(int questId, bool cleared, int clearMission, int score, int rank, int fevers, int fanRate, int finaleGauge)
    {
        if (RecordHighScore(questId, cleared, clearMission, score, rank) is not { } best)
            return;

        best.GetFever = fevers;
        best.FanRate = fanRate;
        best.FinaleGauge = finaleGauge;
    }

    /// <summary>The style bonuses of a new best arrive with the next list reply.</summary>
    public void SetHighScoreConcertResult(int questId, bool cleared, int clearMission, int score, int rank, int deckPower, int defaultStyleBonus)
    {
        if (RecordHighScore(questId, cleared, clearMission, score, rank) is not { } best)
            return;

        best.DeckPower = deckPower;
        best.StyleBonusDefault = best.StyleBonusAdd = 0;
    }

    public int GetHighScore(int questId) => m_ClearHighScoreMapInfo.GetValueOrDefault(questId)?.HighScore ?? 0;

    /// <summary>Only concerts are scored by day.</summary>
    public int GetBattleHighScore(int eventId, int day) => 0;

    public int GetConcertHighScore(int eventId, int day) =>
        Master.mMainQuest.GetFromEvent(eventId) is { } stage && Master.mMainQuestArea.GetHighScoreConcertArea(stage.stage_id, day) is { } area
            ? GetHighScore(area.quest_id)
            : 0;

    public int GetDailyHighScore(int eventId, int day) => GetConcertHighScore(eventId, day);

    /// <summary>The best day of the event.</summary>
    public int GetTotalHighScore(int eventId) =>
        Master.mMainQuest.GetFromEvent(eventId) is { } stage && Master.mMainQuestArea.GetHighScoreQuestCount(stage.stage_id) is > 0 and var days
            ? Enumerable.Range(1, days).Max(day => GetConcertHighScore(eventId, day))
            : 0;

    /// <summary>Stores a play's outcome, and returns the record when the score is a new best.</summary>
    ClearHighScoreMapInfo? RecordHighScore(int questId, bool cleared, int clearMission, int score, int rank)
    {
        if (!m_ClearHighScoreMapInfo.TryGetValue(questId, out var record))
            m_ClearHighScoreMapInfo[questId] = record = new ClearHighScoreMapInfo(questId);
        record.ClearMission = clearMission;
        record.IsClear |= cleared;
        if (record.HighScore >= score)
            return null;

        record.HighScore = score;
        record.ScoreRank = rank;
        return record;
    }
}
