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

    /// <summary>By card slot id, what each own card of the deck brought.</summary>
    public readonly OrderedDictionary<int, DamageHistory> m_DamageHistory = [];

    /// <summary>The bonus factors earned, in the order the turns earned them.</summary>
    public readonly List<int> m_StyleFactor = [];

    public int m_TotalRank = ScoreRank.C;

    /// <summary>The points of a high-score event.</summary>
    public int m_Score { get; set; }

    /// <summary>Works in single precision, each product in the order written, as the event's points always have.</summary>
    /// <param name="trustRate">The bond with the event's member, as a share of its denominator.</param>
    /// <param name="panelRate">Its opened skill-road panels, likewise.</param>
    public void SetScoreInHighScoreEvent(float trustRate, float panelRate)
    {
        var tuning = MasterData.Get().mUtility;
        int fever = Util.Floor(MMainQuestArea.One.ConvertLiveRate * m_Fever.m_Total);
        float x =
            tuning.coefficient_live
            * fever
            * (m_FanRate.m_Total * 0.01f + 1)
            * (tuning.coefficient_finale * m_FinaleGauge.m_Total + 1);
        x = tuning.coefficient_live_bonus * ((panelRate + 1) * ((trustRate + 1) * x));
        m_Score = (int)x;
    }
}
