namespace KelvApp;

// The page of a high-score concert: the score, how the formation and its styles weighed, and the bonuses that the
// event's member brought with trust and open panels.
public sealed partial class ConcertResult
{
    void InitHighScore()
    {
        var tuning = m_MasterData.mUtility;
        var area = m_MainQuestArea;
        int chara = m_MasterData.mEventList?.Get(m_MainQuest?.event_id ?? 0)?.chara_id ?? 0;

        int power = m_Score.m_Total.m_Total;
        var score = m_HighScoreScoreEvaluation;
        score.SetText($"{power}", scales: true);
        score.SetRank(m_Score.m_Total.m_Rank);
        score.SetGauge(ScoreGauge(power, area?.concert_deck_rank_S ?? 0));
        score.SetBonus(-1);

        int styleCards = m_Score.m_StyleBonus.m_Total;
        var style = m_HighScoreStyleBonusEvaluation;
        style.SetText(
            string.Format(tuning.coefficient, string.Format(tuning.style_bonus_qty, styleCards)),
            scales: false
        );
        style.SetRank(m_Score.m_StyleBonus.m_Rank);
        int deckCards = m_UserData.GetConcertDeck().ToHaveCardList().Count;
        // The quest detail's style factors, the only ones our tuning holds, so that both screens give one bonus.
        style.SetBonus(
            tuning.coefficient_bonus__style_default * deckCards
                + 1
                + tuning.coefficient_bonus__style_additional * styleCards
        );
        style.SetStyle(area?.target_style ?? 0);

        ShowMemberBonus(m_HighScoreTrustEvaluation, m_HighScorePanelEvaluation, m_HighScoreFaceIcon, chara);
        m_HighScoreText.Value = Util.CommaString(m_Score.m_Score);
        m_Sound.LoadSe(m_SvrAssetMgr, Sound.Se.PRACTICE_2);
        SetMissionTexts();
    }

    /// <summary>How far the formation's total reaches towards the stage's S line; the widget keeps it within 0..1.</summary>
    internal static float ScoreGauge(int power, int rankS) => (float)power / rankS;

    void ResetHighScore()
    {
        ResetMissions();
        SayLine();
        m_HighScoreNewIconSpine.Get<CanvasGroup>().Alpha = 0;
        m_HighScoreNextButton.Node.SetActive(false);
    }

    IEnumerator HighScoreIconSpine() =>
        ResultStage.HighScoreIconSpine(
            m_HighScoreNewIconSpine,
            () => m_IsMissionUpdated,
            () => m_ResultSkip,
            WaitSkippable
        );
}
