namespace KelvApp;

/// <summary>The score of one concert.</summary>
public sealed class ConcertScore
{
    /// <summary>The formation's power.</summary>
    public readonly QuestScoreStyle m_Total = new();
    public readonly QuestScoreStyle m_Music = new();
    public readonly QuestScoreStyle m_FanRate = new();
    public readonly QuestScoreStyle m_StyleBonus = new();
    public int m_TotalRank = ScoreRank.C;

    /// <summary>The points of a high-score event.</summary>
    public int m_Score;
}
