/*
 * Looks up the controls of the normal page, and with BindHighScoreParts those of the high-score
 * page, by their paths in the template, and keeps them in fields for the rest of the class. Both
 * layouts are bound whichever is shown; LayoutAnim, LayoutAnim2, MissionSpines and MissionTexts
 * then choose between them at each read by m_IsHighScoreConcert, so they can be relied on only
 * after SetInit has loaded the quest.
 */
namespace KelvApp;

// The parts of both layouts, bound once when the screen is made.
public sealed partial class ConcertResult
{
    Animator m_Page1Anim;

    /// <summary>The second layers of the two layouts, which hold their total rank.</summary>
    Animator m_Page1Anim2;
    Animator m_HighScoreAnim2;
    CanvasGroup m_ScoreCanvasGroup;
    /// <summary>
    /// Melody, Rhythm and Harmony are names only: these show the formation's total, the music and
    /// the fan rate, in that order.
    /// </summary>
    Text m_MelodyStatusText;
    ImageControl m_MelodyRankImageCtrl;
    Text m_RhythmStatusText;
    ImageControl m_RhythmRankImageCtrl;
    Text m_HarmonyStatusText;
    ImageControl m_HarmonyRankImageCtrl;
    Node m_RankSpineParentRect;
    Text m_GetMoneyText;
    Text m_AudienceText;
    Node m_Mission1Spine;
    Node m_Mission2Spine;
    Node m_Mission3Spine;
    Text m_Mission1Text;
    Text m_Mission2Text;
    Text m_Mission3Text;
    QRWCommonButton m_Page1NextButton;

    QuestStyleEvaluation m_HighScoreStyleBonusEvaluation;
    Camera m_EffectCamera2;

    protected override void OnCreate()
    {
        // Opened before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        base.OnCreate();
        m_EffectCamera2 = Get<Camera>("Camera/EffectCamera2");
        Get<BlurEffect>("Camera/EffectCamera2").Enabled = false;
        var utility = m_MasterData.mUtility;

        var page = Get("UICanvas/Page1");
        m_Page1Anim = page.Get<Animator>();
        var score = page.Get("Score");
        m_ScoreCanvasGroup = score.Get<CanvasGroup>();
        (m_MelodyStatusText, m_MelodyRankImageCtrl) = BindPart(score.Get("Melody"));
        (m_RhythmStatusText, m_RhythmRankImageCtrl) = BindPart(score.Get("Rhythm"));
        (m_HarmonyStatusText, m_HarmonyRankImageCtrl) = BindPart(score.Get("Harmony"));
        // Has the same name as the page on UICanvas but is another node with its own animator, so
        // the two must be played together.
        m_Page1Anim2 = Get<Animator>("UICanvas2/Page1");
        m_RankSpineParentRect = Get("UICanvas2/Page1/Score/SpineParent");
        m_HighScoreAnim2 = Get<Animator>("UICanvas2/HighScore");
        m_HighScoreRankSpineParentRect = Get("UICanvas2/HighScore/Score/SpineParent");
        m_GetMoneyText = page.Get<Text>("Money/Text");
        m_AudienceText = page.Get<Text>("Audience/Text");
        var missions = page.Get("Mission");
        (m_Mission1Spine, m_Mission1Text) = BindMission(missions, 1);
        (m_Mission2Spine, m_Mission2Text) = BindMission(missions, 2);
        (m_Mission3Spine, m_Mission3Text) = BindMission(missions, 3);
        m_Page1NextButton = page.Get<QRWCommonButton>("NextButton");

        // The returned node holds the evaluation rows, so the style row can be bound only after
        // this call.
        var evaluation = BindHighScoreParts(Get("UICanvas/HighScore"), utility.status);
        m_HighScoreStyleBonusEvaluation = new(evaluation.Get("StyleBonus"), utility.style_bonus);
    }

    /// <summary>
    /// Needs the paths that Part in the template gives its children; renaming one there breaks the
    /// lookup here.
    /// </summary>
    static (Text, ImageControl) BindPart(Node part) =>
        (part.Get<Text>("Text/StatusText"), part.Get<ImageControl>("Label/Line/Rank"));

    /// <summary>The layout in use: the high-score page or the normal one.</summary>
    Animator LayoutAnim => m_IsHighScoreConcert ? m_HighScoreAnim : m_Page1Anim;

    Animator LayoutAnim2 => m_IsHighScoreConcert ? m_HighScoreAnim2 : m_Page1Anim2;

    /// <summary>
    /// The order matters: index i stands for bit i of the mission masks and for the same index in
    /// MissionTexts.
    /// </summary>
    Node[] MissionSpines =>
        m_IsHighScoreConcert
            ? [m_HighScoreMission1Spine, m_HighScoreMission2Spine, m_HighScoreMission3Spine]
            : [m_Mission1Spine, m_Mission2Spine, m_Mission3Spine];

    Text[] MissionTexts =>
        m_IsHighScoreConcert
            ? [m_HighScoreMission1Text, m_HighScoreMission2Text, m_HighScoreMission3Text]
            : [m_Mission1Text, m_Mission2Text, m_Mission3Text];
}
