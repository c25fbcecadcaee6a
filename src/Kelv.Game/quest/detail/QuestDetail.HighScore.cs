namespace KelvApp;

public sealed partial class QuestDetail
{
    ClearHighScoreMapInfo HighScoreRecord(int questId) =>
        m_UserData.m_ClearHighScoreMapInfo.GetValueOrDefault(questId) ?? new(questId);

    /// <summary>The rank of a value against the thresholds B, A and S, with that rank's score.</summary>
    static (int Rank, int Score) CheckScoreRank(float value, float b, float a, float s)
    {
        var tuning = MasterData.Get().mUtility;
        return value >= s ? (ScoreRank.S, tuning.rank_S_score)
            : value >= a ? (ScoreRank.A, tuning.rank_A_score)
            : value >= b ? (ScoreRank.B, tuning.rank_B_score)
            : (ScoreRank.C, tuning.rank_C_score);
    }

    static (int Rank, int Score) CheckScoreRank(int value, int b, int s) => CheckScoreRank(value, b, (b + s) / 2, s);

    static int HighScoreRank(int score, int b, int a, int s, int ss, int sss) =>
        score >= sss ? ScoreRank.SSS
        : score >= ss ? ScoreRank.SS
        : score >= s ? ScoreRank.S
        : score >= a ? ScoreRank.A
        : score >= b ? ScoreRank.B
        : ScoreRank.C;

    void FillLiveRecord(MMainQuestArea.One area)
    {
        var tuning = m_MasterData.mUtility;
        var record = HighScoreRecord(area.quest_id);
        bool hasScore = record.HighScore >= 1;
        m_HighScoreText.Value = Util.CommaString(record.HighScore);
        m_HighScoreQuestObj.SetActive(true);
        m_HighScoreConcertObj.SetActive(false);

        var score = CheckScoreRank(record.GetFever, area.clear_rank_B, area.clear_rank_S);
        var gauge = m_HighScoreQuestScoreEvaluation;
        gauge.SetText(Util.Floor(2.0f * record.GetFever).ToString(), scales: true);
        gauge.SetRank(hasScore ? score.Rank : 0);
        gauge.SetGauge(Ratio(record.GetFever, area.clear_rank_S));
        gauge.SetBonus(-1);

        var fan = CheckScoreRank(
            record.FanRate,
            tuning.fan_rate_rank_B,
            tuning.fan_rate_rank_A,
            tuning.fan_rate_rank_S
        );
        gauge = m_HighScoreQuestFanEvaluation;
        gauge.SetText(string.Format(tuning.SYS_FMT_PERCENT, record.FanRate), scales: false);
        gauge.SetRank(hasScore ? fan.Rank : 0);
        gauge.SetGauge(record.FanRate / 100f);
        gauge.SetBonus(hasScore ? record.FanRate / 100f + 1 : -1);

        var finale = CheckScoreRank(record.FinaleGauge, tuning.finale_gauge_rank_B, tuning.finale_gauge_rank_S);
        gauge = m_HighScoreQuestFinaleEvaluation;
        gauge.SetText(string.Format(tuning.SYS_FMT_PERCENT, record.FinaleGauge), scales: false);
        gauge.SetRank(hasScore ? finale.Rank : 0);
        gauge.SetGauge(record.FinaleGauge / 100f);
        gauge.SetBonus(hasScore ? tuning.coefficient_finale * record.FinaleGauge + 1 : -1);

        int sum = score.Score + fan.Score + finale.Score;
        m_HighScoreQuestTotalRank.Change(
            hasScore && record.IsClear
                ? HighScoreRank(
                    sum,
                    tuning.highscore_live_B,
                    tuning.highscore_live_A,
                    tuning.highscore_live_S,
                    tuning.highscore_live_SS,
                    tuning.highscore_live_SSS
                )
                : 0
        );
    }

    void FillConcertRecord(MMainQuestArea.One area)
    {
        var tuning = m_MasterData.mUtility;
        var record = HighScoreRecord(area.quest_id);
        bool hasScore = record.HighScore >= 1;
        m_HighScoreText.Value = Util.CommaString(record.HighScore);
        m_HighScoreQuestObj.SetActive(false);
        m_HighScoreConcertObj.SetActive(true);

        var score = CheckScoreRank(
            record.DeckPower,
            area.concert_deck_rank_B,
            area.concert_deck_rank_A,
            area.concert_deck_rank_S
        );
        var deck = m_HighScoreConcertScoreEvaluation;
        deck.SetText(record.DeckPower.ToString(), scales: true);
        deck.SetRank(hasScore ? score.Rank : 0);
        deck.SetGauge(Ratio(record.DeckPower, area.concert_deck_rank_S));
        deck.SetBonus(-1);

        var style = m_HighScoreConcertStyleBonusEvaluation;
        style.SetText(
            string.Format(tuning.coefficient, string.Format(tuning.style_bonus_qty, record.StyleBonusAdd)),
            scales: false
        );
        style.SetRank(0);
        style.SetBonus(
            hasScore
                ? tuning.coefficient_bonus_style_default * record.StyleBonusDefault
                    + tuning.coefficient_bonus_style_additional * record.StyleBonusAdd
                    + 1
                : -1
        );
        style.SetStyle(area.target_style);

        m_HighScoreConcertTotalRank.Change(
            record.IsClear
                ? HighScoreRank(
                    score.Score,
                    tuning.highscore_concert_B,
                    tuning.highscore_concert_A,
                    tuning.highscore_concert_S,
                    tuning.highscore_concert_SS,
                    tuning.highscore_concert_SSS
                )
            : hasScore ? ScoreRank.C
            : 0
        );
    }
}
