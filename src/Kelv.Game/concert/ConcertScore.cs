namespace KelvApp;

/// <summary>The score of one concert, settled before its show.</summary>
public sealed class ConcertScore
{
    /// <summary>The formation's power, and its rank.</summary>
    public readonly QuestScoreStyle m_Total = new();

    /// <summary>The music's completeness in percent; untouched in a high-score concert.</summary>
    public readonly QuestScoreStyle m_Music = new();

    /// <summary>The stage's fan completion in percent; untouched in a high-score concert.</summary>
    public readonly QuestScoreStyle m_FanRate = new();

    /// <summary>The style cards of a high-score concert, which a concert never counts.</summary>
    public readonly QuestScoreStyle m_StyleBonus = new();

    public int m_TotalRank = ScoreRank.C;

    /// <summary>The points of a high-score event.</summary>
    public int m_Score;

    /// <summary>In single precision, in this order, as the server computes it.</summary>
    public void SetScoreInHighScoreEvent(float trustRate, float panelRate)
    {
        var tuning = MasterData.Get().mUtility;
        float c = tuning.coefficient_concert;
        float b = tuning.coefficient_concert_bonus;
        m_Score = Util.Floor(b * ((panelRate + 1) * ((trustRate + 1) * (c * m_Total.m_Total))));
    }
}
