namespace KelvApp;

// The parts of both layouts, bound once when the screen is made.
public sealed partial class ConcertResult
{
    Animator m_Page1Anim;
    CanvasGroup m_ScoreCanvasGroup;
    Text m_MelodyStatusText;
    ImageControl m_MelodyRankImageCtrl;
    Text m_RhythmStatusText;
    ImageControl m_RhythmRankImageCtrl;
    Text m_HarmonyStatusText;
    ImageControl m_HarmonyRankImageCtrl;
    Node m_RankSpineParentRect;
    Text m_Verdict;
    Text m_GetMoneyText;
    Text m_AudienceText;
    Node m_Mission1Spine;
    Node m_Mission2Spine;
    Node m_Mission3Spine;
    Text m_Mission1Text;
    Text m_Mission2Text;
    Text m_Mission3Text;
    QRWCommonButton m_Page1NextButton;

    Animator m_HighScoreAnim;
    Node m_HighScoreNewIconSpine;
    Text m_HighScoreText;
    QuestEvaluation m_HighScoreScoreEvaluation;
    QuestStyleEvaluation m_HighScoreStyleBonusEvaluation;
    QuestEvaluation m_HighScoreTrustEvaluation;
    QuestEvaluation m_HighScorePanelEvaluation;
    RawImage m_HighScoreFaceIcon;
    Node m_HighScoreRankSpineParentRect;
    Node m_HighScoreMission1Spine;
    Node m_HighScoreMission2Spine;
    Node m_HighScoreMission3Spine;
    Text m_HighScoreMission1Text;
    Text m_HighScoreMission2Text;
    Text m_HighScoreMission3Text;
    QRWCommonButton m_HighScoreNextButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        var utility = m_MasterData.mUtility;

        var page = Get("UICanvas/Page1");
        m_Page1Anim = page.Get<Animator>();
        m_ScoreCanvasGroup = page.Get<CanvasGroup>();
        var score = page.Get("Score");
        (m_MelodyStatusText, m_MelodyRankImageCtrl) = BindPart(score.Get("Melody"));
        (m_RhythmStatusText, m_RhythmRankImageCtrl) = BindPart(score.Get("Rhythm"));
        (m_HarmonyStatusText, m_HarmonyRankImageCtrl) = BindPart(score.Get("Harmony"));
        m_RankSpineParentRect = page.Get("Total/SpineParent");
        m_Verdict = page.Get<Text>("Total/Verdict");
        m_GetMoneyText = page.Get<Text>("Counts/Money/Text");
        m_AudienceText = page.Get<Text>("Counts/Audience/Text");
        var missions = page.Get("Mission");
        (m_Mission1Spine, m_Mission1Text) = BindMission(missions, 1);
        (m_Mission2Spine, m_Mission2Text) = BindMission(missions, 2);
        (m_Mission3Spine, m_Mission3Text) = BindMission(missions, 3);
        m_Page1NextButton = page.Get<QRWCommonButton>("NextButton");

        var high = Get("UICanvas/HighScore");
        m_HighScoreAnim = high.Get<Animator>();
        m_HighScoreNewIconSpine = high.Get("Score/Icon/Spine");
        m_HighScoreText = high.Get<Text>("Score/Text");
        high.Get<Text>("Score/Label/Text").Value = utility.score;
        m_HighScoreRankSpineParentRect = high.Get("Score/SpineParent");
        var evaluation = high.Get("Evaluation");
        m_HighScoreScoreEvaluation = new(evaluation.Get("Score"), utility.status);
        m_HighScoreStyleBonusEvaluation = new(evaluation.Get("StyleBonus"), utility.style_bonus);
        evaluation.Get<Text>("Label/Text").Value = utility.evaluation;
        var bonus = high.Get("BonusEvaluation");
        m_HighScoreTrustEvaluation = new(bonus.Get("Trust"), utility.chara_trust_unit);
        m_HighScorePanelEvaluation = new(bonus.Get("Panel"), utility.open_panel);
        bonus.Get<Text>("Label/Text").Value = utility.bonus_evaluation;
        m_HighScoreFaceIcon = bonus.Get<RawImage>("FaceIcon");
        var highMissions = high.Get("Mission");
        highMissions.Get<Text>("Label/Text").Value = utility.live_mission;
        (m_HighScoreMission1Spine, m_HighScoreMission1Text) = BindMission(highMissions.Get("Rows"), 1);
        (m_HighScoreMission2Spine, m_HighScoreMission2Text) = BindMission(highMissions.Get("Rows"), 2);
        (m_HighScoreMission3Spine, m_HighScoreMission3Text) = BindMission(highMissions.Get("Rows"), 3);
        m_HighScoreNextButton = high.Get<QRWCommonButton>("NextButton");
    }

    static (Text, ImageControl) BindPart(Node part) =>
        (part.Get<Text>("Text/StatusText"), part.Get<ImageControl>("Label/Line/Rank"));

    static (Node, Text) BindMission(Node missions, int number)
    {
        var stamp = missions.Get($"Mission{number}/Get");
        stamp.Get<CanvasGroup>().Alpha = 0;
        return (stamp, missions.Get<Text>($"Mission{number}/Text"));
    }

    /// <summary>The layout in use: the high-score page or the normal one.</summary>
    Animator LayoutAnim => m_IsHighScoreConcert ? m_HighScoreAnim : m_Page1Anim;

    Node[] MissionSpines =>
        m_IsHighScoreConcert
            ? [m_HighScoreMission1Spine, m_HighScoreMission2Spine, m_HighScoreMission3Spine]
            : [m_Mission1Spine, m_Mission2Spine, m_Mission3Spine];

    Text[] MissionTexts =>
        m_IsHighScoreConcert
            ? [m_HighScoreMission1Text, m_HighScoreMission2Text, m_HighScoreMission3Text]
            : [m_Mission1Text, m_Mission2Text, m_Mission3Text];
}
