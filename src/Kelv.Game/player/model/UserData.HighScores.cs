namespace KelvApp;

public sealed partial class UserData
{
    public Dictionary<int, ClearHighScoreMapInfo> m_ClearHighScoreMapInfo { get; set; } = [];
    public Date? m_HighScoreQuestLastUpdateDate;
    public List<int> m_HighScoreEventDailyRewardsReceived { get; set; } = [];
    public bool m_IsLoadHighScoreEventDailyRewardsReceived { get; set; }
}
