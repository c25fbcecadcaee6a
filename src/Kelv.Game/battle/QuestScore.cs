namespace KelvApp;

/// <summary>One measure of a performance, and its <see cref="ScoreRank"/>.</summary>
public sealed class QuestScoreStyle
{
    public int m_Rank;
    public int m_Total;
}

/// <summary>The score of one live battle.</summary>
public sealed class QuestScore
{
    public int m_FanCount;
    public readonly QuestScoreStyle m_Fever = new();
    public readonly QuestScoreStyle m_FanRate = new();
    public readonly QuestScoreStyle m_FinaleGauge = new();
    public int m_TotalRank = ScoreRank.C;

    /// <summary>The points of a high-score event.</summary>
    public int m_Score { get; set; }
}
