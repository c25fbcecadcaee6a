namespace KelvApp;

// What the high-score pages of a live and of a concert share: the score with its new-best mark and rank, the
// bonuses that the event's member brings, the crowns and the way on. Each page adds its own evaluations.
public abstract partial class StageResult
{
    /// <summary>The parts of a high-score page that both results bind alike.</summary>
    protected sealed record HighScoreParts(
        Animator Anim,
        Node NewIcon,
        Text Score,
        Node RankParent,
        Node Evaluation,
        QuestEvaluation Trust,
        QuestEvaluation Panel,
        RawImage FaceIcon,
        (Node Stamp, Text Text)[] Missions,
        QRWCommonButton Next
    );

    /// <summary>Binds a high-score page's shared parts and writes the labels of its panels.</summary>
    protected HighScoreParts BindHighScoreParts(Node page)
    {
        var utility = m_MasterData.mUtility;
        page.Get<Text>("Score/Label/Text").Value = utility.score;
        var evaluation = page.Get("Evaluation");
        evaluation.Get<Text>("Label/Text").Value = utility.evaluation;
        var bonus = page.Get("BonusEvaluation");
        bonus.Get<Text>("Label/Text").Value = utility.bonus_evaluation;
        var missions = page.Get("Mission");
        missions.Get<Text>("Label/Text").Value = utility.live_mission;
        var rows = missions.Get("Rows");
        return new(
            page.Get<Animator>(),
            page.Get("Score/Icon/Spine"),
            page.Get<Text>("Score/Text"),
            page.Get("Score/SpineParent"),
            evaluation,
            new(bonus.Get("Trust"), utility.chara_trust_unit),
            new(bonus.Get("Panel"), utility.open_panel),
            bonus.Get<RawImage>("FaceIcon"),
            [BindMission(rows, 1), BindMission(rows, 2), BindMission(rows, 3)],
            page.Get<QRWCommonButton>("NextButton")
        );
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

        face.Node.SetActive(chara > 0);
        if (chara > 0)
            LoadAddressableMiniCharaIcon(m_SvrAssetMgr, face, chara);
    }
}
