/*
 * Settles the score, the fan reward and the win or loss from the formation, leaving the sums to
 * ConcertScoring. ConcertStep calls PreConcertSkill and then CheckResult, once the characters
 * exist in m_DeckCharaObj and before the curtain. Without a quest area both return and leave the
 * score and result untouched.
 */
namespace KelvApp;

// The score, settled from the formation before the curtain.
public sealed partial class Concert
{
    /// <summary>Areas of the stage-nine trial that a debug switch lets win.</summary>
    static readonly int[] TrialQuests = [815, 816];

    void PreConcertSkill()
    {
        if (m_MainQuestArea is not { } area)
            return;
        ConcertScoring.AddBuffs(m_DeckCharaObj, area, m_MainQuest, m_IsEvent);
        // Requests the cut-ins early for the same characters that ConcertSkillStep will show.
        foreach (var chara in m_DeckCharaObj.Take(CutinPositions))
            m_SvrAssetMgr.RequestTemplate(Address.SpineConcertCutin(chara.m_Card.chara_id));
    }

    List<SpineChara> CheckConcertSkillTarget(SpineChara caster, MConcertSkill.One skill) =>
        ConcertScoring.Targets(m_DeckCharaObj, caster, skill);

    void CheckResult()
    {
        if (m_MainQuestArea is not { } area)
            return;
        ConcertScoring.Settle(m_Score, m_DeckCharaObj, area, m_FanRate, m_IsHighScoreConcert);
        m_Reward.m_Fan = m_UserData.GetAllFan(area.fan_area);
        // Lifts a rank below B to B and leaves a better one alone, so with the switch on, area 815
        // or 816 ends in a win below.
        if (DebugFlag.Value(DebugFlag.Type.STAGE9_TEST) && TrialQuests.Contains(area.quest_id))
            m_Score.m_TotalRank = Math.Max(m_Score.m_TotalRank, ScoreRank.B);
        m_Result = m_Score.m_TotalRank < ScoreRank.B ? Result.LOSE : Result.WIN;
    }

    void CalculaleScoreInHighScoreEvent() => ConcertScoring.SetHighScorePoints(m_Score, m_MainQuest);
}
