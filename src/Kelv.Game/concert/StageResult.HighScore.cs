namespace KelvApp;

// What the high-score pages of a live and of a concert share: the score with its new-best mark and rank, the
// bonuses that the event's member brings, the crowns and the way on. Each page adds its own evaluations.
public abstract partial class StageResult
{
    // The parts of a high-score page that both results have alike.
    protected Animator m_HighScoreAnim;
    protected Node m_HighScoreNewIconSpine;
    protected Text m_HighScoreText;
    protected QuestEvaluation m_HighScoreScoreEvaluation;
    protected QuestEvaluation m_HighScoreTrustEvaluation;
    protected QuestEvaluation m_HighScorePanelEvaluation;
    protected RawImage m_HighScoreFaceIcon;
    protected Node m_HighScoreRankSpineParentRect;
    protected Node m_HighScoreMission1Spine;
    protected Node m_HighScoreMission2Spine;
    protected Node m_HighScoreMission3Spine;
    protected Text m_HighScoreMission1Text;
    protected Text m_HighScoreMission2Text;
    protected Text m_HighScoreMission3Text;
    protected QRWCommonButton m_HighScoreNextButton;

    /// <summary>
    /// Binds a high-score page's shared parts, writes the labels of its panels, and hands back its evaluation panel,
    /// whose rows each page binds itself, as it binds the holder of its total rank; the score row is labelled by
    /// <paramref name="scoreLabel"/>.
    /// </summary>
    protected Node BindHighScoreParts(Node page, string scoreLabel)
    {
        var utility = m_MasterData.mUtility;
        page.Get<Text>("Score/Label/Text").Value = utility.score;
        var evaluation = page.Get("Evaluation");
        evaluation.Get<Text>("Label/Text").Value = utility.evaluation;
        var bonus = page.Get("BonusEvaluation");
        bonus.Get<Text>("Label/Text").Value = utility.bonus_evaluation;
        var missions = page.Get("Mission");
        missions.Get<Text>("Label/Text").Value = utility.live_mission;
        m_HighScoreAnim = page.Get<Animator>();
        m_HighScoreNewIconSpine = page.Get("Score/Icon/Spine");
        m_HighScoreText = page.Get<Text>("Score/Text");
        m_HighScoreScoreEvaluation = new(evaluation.Get("Score"), scoreLabel);
        m_HighScoreTrustEvaluation = new(bonus.Get("Trust"), utility.chara_trust_unit);
        m_HighScorePanelEvaluation = new(bonus.Get("Panel"), utility.open_panel);
        m_HighScoreFaceIcon = bonus.Get<RawImage>("FaceIcon");
        (m_HighScoreMission1Spine, m_HighScoreMission1Text) = BindMission(missions, 1);
        (m_HighScoreMission2Spine, m_HighScoreMission2Text) = BindMission(missions, 2);
        (m_HighScoreMission3Spine, m_HighScoreMission3Text) = BindMission(missions, 3);
        m_HighScoreNextButton = page.Get<QRWCommonButton>("NextButton");
        return evaluation;
    }

    /// <summary>A crown's stamp, unseen until it is won, and the text of its mission.</summary>
    protected static (Node, Text) BindMission(Node missions, int number)
    {
        var stamp = missions.Get($"Mission{number}/Get");
        stamp.Get<CanvasGroup>().Alpha = 0;
        return (stamp, missions.Get<Text>($"Mission{number}/Text"));
    }

    /// <summary>
    /// The event member's part in a high-score result: her trust and her open panels, each weighed as a bonus
    /// factor, beside her face.
    /// </summary>
    protected void ShowMemberBonus(QuestEvaluation heart, QuestEvaluation panel, RawImage face, int chara)
    {
        var tuning = m_MasterData.mUtility;
        var status = m_UserData.charaStatus.GetValueOrDefault(chara);

        int trust = status?.m_TrustLv ?? 0;
        heart.SetText($"{trust}", scales: false);
        heart.SetRank(0);
        heart.SetGauge(trust / tuning.denominator_heart);
        heart.SetBonus(trust / tuning.denominator_heart + 1);

        int panels = status?.GetOpenPanelCount() ?? 0;
        panel.SetText($"{panels}", scales: false);
        panel.SetUnit(string.Format(tuning.style_bonus_qty, ""));
        panel.SetRank(0);
        panel.SetGauge(panels / tuning.denominator_panel);
        panel.SetBonus(panels / tuning.denominator_panel + 1);

        LoadAddressableMiniCharaIcon(m_SvrAssetMgr, face, chara);
    }
}
