/*
 * Fills and runs the result page of a high-score live, from binding its nodes to taking it down.
 * BindHighScore finds the widgets and hides the page, InitHighScore writes the figures from
 * m_Score and the master data, and HighScoreStep then plays the page as a coroutine. The step runs
 * the shared rank display beside its own sequence, so both read m_ResultSkip and the step must
 * stop the rank before leaving. Button callbacks do no work themselves: they leave a request in
 * m_HighScoreExec, which the step's closing loop polls once a frame.
 */
namespace KelvApp;

// The high-score page, which a high-score live shows instead of the first two pages: the score with its new-best
// mark, the three parts weighed with their bonus factors, the event member's trust and panels, and the crowns.
public sealed partial class BattleResult
{
    /// <summary>
    /// A single pending request, not a queue: a later write replaces an earlier one that the loop
    /// has not yet read.
    /// </summary>
    public enum HighScoreExec
    {
        NONE = 0,
        NEXT = 1,
        REPORT = 2,
    }

    HighScoreExec m_HighScoreExec;
    bool m_IsMissionUpdated;

    QuestEvaluation m_HighScoreFanRateEvaluation;
    QuestEvaluation m_HighScoreFinaleEvaluation;
    QRWCommonButton m_HighScoreReportButton;

    Node HighScorePage => UI.Get("HighScore");

    /// <summary>
    /// The order matters: index i here is bit i of the mission masks.
    /// </summary>
    Node[] HighScoreMissionSpines => [m_HighScoreMission1Spine, m_HighScoreMission2Spine, m_HighScoreMission3Spine];

    void BindHighScore()
    {
        var utility = m_MasterData.mUtility;
        var page = HighScorePage;
        var evaluation = BindHighScoreParts(page, utility.play_value);
        m_HighScoreRankSpineParentRect = Get("UICanvas2/Page1/Score/HighScoreSpineParent");
        m_HighScoreFanRateEvaluation = new(evaluation.Get("Fan"), utility.fan_gather);
        m_HighScoreFinaleEvaluation = new(evaluation.Get("Finale"), utility.finale);
        m_HighScoreReportButton = evaluation.Get<QRWCommonButton>("ReportButton");
        page.SetActive(false);
    }

    internal void InitHighScore()
    {
        var tuning = m_MasterData.mUtility;
        int stageId = m_MainQuestArea?.stage_id ?? 0;
        // Goes from stage to event to character; a gap anywhere along the chain ends in 0.
        int chara = m_MasterData.mEventList?.Get(m_MasterData.mMainQuest.Get(stageId)?.event_id ?? 0)?.chara_id ?? 0;

        var fever = m_Score.m_Fever;
        var score = m_HighScoreScoreEvaluation;
        score.SetText($"{Util.Floor(MMainQuestArea.One.ConvertLiveRate * fever.m_Total)}", scales: true);
        score.SetRank(fever.m_Rank);
        // The gauge measures the raw total, not the converted figure shown above: 600 against an S
        // line of 800 gives 0.75.
        score.SetGauge(Rate(fever.m_Total, m_MainQuestArea?.clear_rank_S ?? 0));
        score.SetBonus(-1);

        var fanRate = m_Score.m_FanRate;
        var fan = m_HighScoreFanRateEvaluation;
        fan.SetText(string.Format(tuning.SYS_FMT_PERCENT, fanRate.m_Total), scales: false);
        fan.SetRank(fanRate.m_Rank);
        fan.SetGauge(fanRate.m_Total / 100f);
        // The percentage becomes a factor above one: 80 gives 1.8.
        fan.SetBonus(fanRate.m_Total / 100f + 1);

        var finaleGauge = m_Score.m_FinaleGauge;
        var finale = m_HighScoreFinaleEvaluation;
        finale.SetText(string.Format(tuning.SYS_FMT_PERCENT, finaleGauge.m_Total), scales: false);
        finale.SetRank(finaleGauge.m_Rank);
        finale.SetGauge(finaleGauge.m_Total / 100f);
        // Here the coefficient applies to each whole percent, with no division by 100: 0.02 and 50
        // give 2.
        finale.SetBonus(tuning.coefficient_finale * finaleGauge.m_Total + 1);

        ShowMemberBonus(m_HighScoreTrustEvaluation, m_HighScorePanelEvaluation, m_HighScoreFaceIcon, chara);
        m_HighScoreText.Value = Util.CommaString(m_Score.m_Score);
        m_Sound.LoadSe(m_SvrAssetMgr, Sound.Se.PRACTICE_2);
        Text[] texts = [m_HighScoreMission1Text, m_HighScoreMission2Text, m_HighScoreMission3Text];
        for (int i = 0; i < Missions; i++)
        {
            // An area with fewer missions yields id 0 for the rest, and a mission without a row
            // leaves its text blank.
            var mission = m_MasterData.mMainQuestMission.Get(m_MainQuestArea?.mission.ElementAtOrDefault(i) ?? 0);
            texts[i].Value = mission?.Info(m_MainQuestArea, is1Line: true) ?? "";
        }
    }

    /// <summary>
    /// A high-score live records the play once, before anything shows, then shows its page with the rank and the
    /// crowns, marks a new best, and hands out its tickets and rewards before the buttons answer.
    /// </summary>
    IEnumerator HighScoreStep()
    {
        int questId = m_MainQuestArea?.quest_id ?? 0;
        // Compared before the call below hands over the new score; an equal score is no new best.
        bool isNewRecord = m_UserData.GetHighScore(questId) < m_Score.m_Score;
        m_UserData.SetHighScoreQuestResult(
            questId,
            m_Score.m_TotalRank > ScoreRank.C,
            m_PrevMission | m_ClearMission,
            m_Score.m_Score,
            m_Score.m_TotalRank,
            m_Score.m_Fever.m_Total,
            m_Score.m_FanRate.m_Total,
            m_Score.m_FinaleGauge.m_Total
        );

        UseEffectLens();
        // Must precede the two routines, since it clears the skip flag and puts the stamps back to
        // their state before this live.
        ResetHighScore();
        var rank = StartRoutine(UpdateRank());
        StartRoutine(UpdateMission());
        yield return ShowPage(HighScorePage, m_Page1Anim2);
        if (isNewRecord)
            yield return HighScoreIconSpine();
        m_HighScoreAnim.Play("ButtonIn", m_ResultSkip ? 1 : 0);

        foreach (var ticket in m_Reward.m_EventTicket)
            yield return EventTicketGetStep(ticket.m_ItemID, ticket.m_ItemNum, isCampaign: false);
        foreach (var ticket in m_Reward.m_CampaignTicket)
            yield return EventTicketGetStep(ticket.m_ItemID, ticket.m_ItemNum, isCampaign: true);
        if (m_Reward.m_EventReward.Count > 0)
            yield return EventPointRewardStep();
        yield return HighScoreDailyRewardStep();
        yield return HighScoreAreaRewardStep();

        if (Tutorial_Navigation_Page1() is { } guide)
        {
            yield return guide;
            // After the guide the loop below leaves on its first pass, without waiting for a
            // press.
            m_HighScoreExec = HighScoreExec.NEXT;
        }
        if (
            m_Score.m_Fever.m_Total < (m_MainQuestArea?.clear_rank_B ?? 0)
            && m_UserData.m_OneTimeQuestLoseStep == Tutorial.OneTimeStep.START
        )
            yield return LoseHowToStep();

        m_HighScoreReportButton.SetOnClick(() => m_HighScoreExec = HighScoreExec.REPORT);
        m_HighScoreNextButton.SetOnClick(() => m_HighScoreExec = HighScoreExec.NEXT);
        while (true)
        {
            if (Util.IsPressEscape())
                m_HighScoreExec = HighScoreExec.NEXT;
            if (m_HighScoreExec == HighScoreExec.NEXT)
                break;
            if (m_HighScoreExec == HighScoreExec.REPORT)
            {
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return ReportStep();
            }
            // Drops whatever was requested while the report was open, and keeps a handled REPORT
            // from opening again next frame.
            m_HighScoreExec = HighScoreExec.NONE;
            yield return null;
        }

        PlaySe(Sound.Se.DECISION);
        // A NEXT while the rank is still being stamped: left running, it adds sparks after the page released them.
        rank.Stop();
        m_HighScoreEffect.Stop();
        // Fades alongside the page's exit; the rank objects are removed once HideRankPage has
        // finished.
        StartRoutine(FadeOutRank());
        yield return HideRankPage(HighScorePage, "HighScoreEnd", m_HighScoreEffect);
        RemoveRankObj();
        m_Sound.StopSe(Sound.Se.PRACTICE_2);
    }

    IEnumerator HighScoreIconSpine() =>
        ResultStage.HighScoreIconSpine(
            m_HighScoreNewIconSpine,
            () => m_IsMissionUpdated,
            () => m_ResultSkip,
            WaitSkippable
        );

    void ResetHighScore()
    {
        if (m_Page1Voice is { } voice)
            PlayLine(voice);
        foreach (var (i, stamp) in HighScoreMissionSpines.Index())
            ResultStage.ShowStampAtRest(stamp, (m_PrevMission >> i & 1) == 1);
        m_HighScoreExec = HighScoreExec.NONE;
        m_ResultSkip = false;
        m_RewardObj2.SetActive(false);
        // Stays invisible unless HighScoreStep finds a new best and runs the icon's animation.
        m_HighScoreNewIconSpine.Get<CanvasGroup>().Alpha = 0;
    }
}
