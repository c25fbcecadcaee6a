/*
 * Grades a finished battle and, apart from that, one event's points. The member ScoreCalculation
 * passes the battle's state to the static one, which fills a QuestScore, has CheckScoreRank turn
 * fever, fan rate and finale gauge into a rank and points each, and grades the sum of those
 * points. Thresholds and points come from the master data, so nothing is kept here between calls.
 */
namespace KelvApp;

public sealed partial class Battle
{
    /// <summary>The points of a measure against its thresholds; a measure never ranks above S.</summary>
    public static int CheckScoreRank(int value, int rankB, int rankA, int rankS, out int rank)
    {
        var tuning = MasterData.Get().mUtility;
        if (value >= rankS)
        {
            rank = ScoreRank.S;
            return tuning.rank_S_score;
        }
        // C needs a value below both thresholds. If A lies under B, as with A 50 and B 60, a value
        // of 55 skips this case and the next and ranks A.
        if (value < rankA && value < rankB)
        {
            rank = ScoreRank.C;
            return tuning.rank_C_score;
        }
        if (value < rankA)
        {
            rank = ScoreRank.B;
            return tuning.rank_B_score;
        }
        rank = ScoreRank.A;
        return tuning.rank_A_score;
    }

    /// <summary>A with no threshold of its own lies halfway, in whole numbers.</summary>
    public static int CheckScoreRank(int value, int rankB, int rankS, out int rank) =>
        CheckScoreRank(value, rankB, (rankB + rankS) / 2, rankS, out rank);

    public static int GetHighScoreLiveRank(int score)
    {
        var tuning = MasterData.Get().mUtility;
        return Grade(
            score,
            tuning.highscore_live_SSS,
            tuning.highscore_live_SS,
            tuning.highscore_live_S,
            tuning.highscore_live_A,
            tuning.highscore_live_B
        );
    }

    public static int GetHighScoreConcertRank(int score)
    {
        var tuning = MasterData.Get().mUtility;
        return Grade(
            score,
            tuning.highscore_concert_SSS,
            tuning.highscore_concert_SS,
            tuning.highscore_concert_S,
            tuning.highscore_concert_A,
            tuning.highscore_concert_B
        );
    }

    /// <summary>
    /// The first threshold met wins, so they must fall from sss to b; one set higher than its
    /// predecessor could never be reached.
    /// </summary>
    static int Grade(int score, int sss, int ss, int s, int a, int b) =>
        score >= sss ? ScoreRank.SSS
        : score >= ss ? ScoreRank.SS
        : score >= s ? ScoreRank.S
        : score >= a ? ScoreRank.A
        : score >= b ? ScoreRank.B
        : ScoreRank.C;

    /// <summary>Ranks fever, fans and finale; their points give the total rank. A lost battle is C.</summary>
    public void ScoreCalculation() =>
        ScoreCalculation(
            m_Score,
            m_GetFever,
            m_GetFan,
            m_GetFanMax,
            m_FinaleGauge,
            m_ClearFever,
            m_MainQuestArea,
            m_IsHighScoreQuest
        );

    public static void ScoreCalculation(
        QuestScore score,
        int getFever,
        int getFan,
        int getFanMax,
        float finaleGauge,
        int clearFever,
        MMainQuestArea.One? area,
        bool isHighScore
    )
    {
        var tuning = MasterData.Get().mUtility;
        score.m_FanCount = getFan;
        score.m_Fever.m_Total = getFever;
        // Multiplying before dividing keeps the percentage in whole numbers: 7 of 9 fans give 77.
        // A hall without places gives 0 instead of a division by zero.
        score.m_FanRate.m_Total = getFanMax == 0 ? 0 : getFan * 100 / getFanMax;
        score.m_FinaleGauge.m_Total = Util.Floor(finaleGauge);
        // An area has no A threshold, so B 1000 and S 3000 put A at 2000, and a fever of 1999
        // ranks B. Without an area both are 0, and a fever of 0 or more ranks S.
        int fever = CheckScoreRank(
            score.m_Fever.m_Total,
            area?.clear_rank_B ?? 0,
            area?.clear_rank_S ?? 0,
            out score.m_Fever.m_Rank
        );
        int fans = CheckScoreRank(
            score.m_FanRate.m_Total,
            tuning.fan_rate_rank_B,
            tuning.fan_rate_rank_A,
            tuning.fan_rate_rank_S,
            out score.m_FanRate.m_Rank
        );
        // Fever and fans keep the ranks just given, and the finale keeps its total; only its rank
        // and the total rank are forced to C.
        if (getFever < clearFever)
        {
            score.m_FinaleGauge.m_Rank = score.m_TotalRank = ScoreRank.C;
            return;
        }
        int finale = CheckScoreRank(
            score.m_FinaleGauge.m_Total,
            tuning.finale_gauge_rank_B,
            tuning.finale_gauge_rank_S,
            out score.m_FinaleGauge.m_Rank
        );
        int sum = fever + fans + finale;
        score.m_TotalRank = isHighScore ? GetHighScoreLiveRank(sum) : MasterData.Get().mMainQuestScore.GetRank(sum);
    }

    /// <summary>The event's points, with the bond and the opened skill road of the event's member.</summary>
    public void CalculateScoreInHighScoreEvent()
    {
        int eventId = m_MainQuest?.event_id ?? 0;
        int charaId = m_MasterData.mEventList?.Get(eventId)?.chara_id ?? 0;
        // A member the user does not have gives no status, and both parts then count as 0.
        var status = m_UserData.charaStatus.Values.FirstOrDefault(one => one.m_CharaID == charaId);
        float trust = status is null ? 0 : status.m_TrustLv / m_Utility.denominator_heart;
        float panel = status is null ? 0 : status.GetOpenPanelCount() / m_Utility.denominator_panel;
        m_Score.SetScoreInHighScoreEvent(trust, panel);
    }
}
