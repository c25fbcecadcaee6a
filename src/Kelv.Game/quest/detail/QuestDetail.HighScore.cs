/*
 * Fills the high-score panel of the quest detail from the player's record, with one method for
 * lives and one for concerts. Each shows its own half of the panel and hides the other, ranks its
 * measures through CheckScoreRank and turns the rank scores into a total rank. Without a high
 * score of at least 1, each measure's rank is 0 and its bonus -1.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    /// <summary>
    /// A quest without a record gets a fresh one that is not put into the map, so reading leaves
    /// the user data unchanged.
    /// </summary>
    ClearHighScoreMapInfo HighScoreRecord(int questId) =>
        m_UserData.m_ClearHighScoreMapInfo.GetValueOrDefault(questId) ?? new(questId);

    /// <summary>The rank and rank score of a measure, by the battle's own rule.</summary>
    static (int Rank, int Score) CheckScoreRank(int value, int b, int a, int s)
    {
        int score = Battle.CheckScoreRank(value, b, a, s, out int rank);
        return (rank, score);
    }

    /// <summary>
    /// For measures without a threshold for A, here the live score and the finale gauge.
    /// </summary>
    static (int Rank, int Score) CheckScoreRank(int value, int b, int s)
    {
        int score = Battle.CheckScoreRank(value, b, s, out int rank);
        return (rank, score);
    }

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
        // The text shows twice the fever, 3000 for 1500, while rank and gauge use the plain value.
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
        // A fan rate of 80 fills the gauge to 0.8 and gives a bonus of 1.8.
        gauge.SetBonus(hasScore ? record.FanRate / 100f + 1 : -1);

        var finale = CheckScoreRank(record.FinaleGauge, tuning.finale_gauge_rank_B, tuning.finale_gauge_rank_S);
        gauge = m_HighScoreQuestFinaleEvaluation;
        gauge.SetText(string.Format(tuning.SYS_FMT_PERCENT, record.FinaleGauge), scales: false);
        gauge.SetRank(hasScore ? finale.Rank : 0);
        gauge.SetGauge(record.FinaleGauge / 100f);
        gauge.SetBonus(hasScore ? tuning.coefficient_finale * record.FinaleGauge + 1 : -1);

        int sum = score.Score + fan.Score + finale.Score;
        // The total needs both a score and a clear; a live that was scored but not cleared shows
        // 0.
        m_HighScoreQuestTotalRank.Change(hasScore && record.IsClear ? Battle.GetHighScoreLiveRank(sum) : 0);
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
        // Both style bonuses are weighted and added to a base of 1, so no bonus at all gives 1.
        style.SetBonus(
            hasScore
                ? tuning.coefficient_bonus__style_default * record.StyleBonusDefault
                    + tuning.coefficient_bonus__style_additional * record.StyleBonusAdd
                    + 1
                : -1
        );
        style.SetStyle(area.target_style);

        // Deck power alone decides the rank of a cleared concert. One scored but not cleared gets
        // C, and one with neither gets 0.
        m_HighScoreConcertTotalRank.Change(
            record.IsClear ? Battle.GetHighScoreConcertRank(score.Score)
            : hasScore ? ScoreRank.C
            : 0
        );
    }
}
