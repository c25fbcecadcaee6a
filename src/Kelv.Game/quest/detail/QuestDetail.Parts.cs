/*
 * Looks up the parts of the quest detail's cameras and main window by path and keeps them in
 * fields that the rest of the class reads and writes. BindWindow handles the title, backgrounds,
 * missions and main buttons, and passes the other areas to BindNormal, BindHighScore and
 * BindUnderBase. Besides finding nodes, these methods set the starting state: optional badges
 * hidden, backgrounds transparent and blur off. Master data must be present before BindWindow
 * runs, because BindHighScore takes its captions from it. The paths have to agree with the node
 * names in the templates.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    /// <summary>
    /// BindCameras raises the four cameras together, so their order among themselves is fixed by
    /// the depths they start with.
    /// </summary>
    Camera m_BlurCamera;
    Camera m_UICamera;
    Camera m_EffectCamera;
    /// <summary>
    /// A component on m_EffectCamera. InfoDialogStep switches it on while a small window is open.
    /// </summary>
    BlurEffect m_EffectCameraBlur;
    Camera m_DialogCamera;

    CanvasGroup m_WindowCanvasGroup;
    /// <summary>
    /// Plays the window's "In" and "Out" animations; DetailStep and CloseWindow wait on it.
    /// </summary>
    Animator m_WindowFadeAnim;
    ImageControl m_QuestAttrImgCtrl;
    Node m_QuestAttrObj;
    /// <summary>
    /// Lies inside the attribute node but is switched separately: DetailStep turns it on once the
    /// window has faded in, and CloseWindow turns it off before the fade out.
    /// </summary>
    Node m_QuestAttrParticleObj;
    Text m_QuestNameText;
    Node m_QuestTargetStatusObj;
    Text m_QuestLabelText;
    Text m_QuestTargetText;
    ImageControl m_StyleBonusImgCtrl;
    Node m_StyleBonusRateObj;
    Text m_StyleBonusRateText;
    Node m_VisitIconObj;
    Text m_VisitTimeText;
    Node m_PointUpObj;
    Text m_PointUpPercentText;

    /// <summary>
    /// The three backgrounds start with alpha 0, so showing one takes a colour change as well as a
    /// picture.
    /// </summary>
    Image m_LiveSkyBgImage;
    Image m_LiveBgImage;
    RawImage m_ConcertBgImage;

    Node m_MissionObj;
    /// <summary>
    /// Index 0 holds the node Rank1, so a star's index is its rank minus 1.
    /// </summary>
    ImageControl[] m_MissionStarImageControls;
    QRWCommonButton m_MissionInfoButton;

    /// <summary>
    /// Parent of the normal body of the window; m_HighScoreParentObj is its counterpart for the
    /// high score body.
    /// </summary>
    Node m_NormalParentObj;
    Node m_MusicObj;
    Text m_MusicLabelText;
    Text m_MusicTitleText;
    Image m_MusicGaugeImage;
    Text m_MusicLvText;
    Node m_MusicLvMaxObj;
    Node m_AudienceObj;
    Text m_AudienceText;
    QRWCommonButton m_AudienceInfoButton;
    Node m_FanRateObj;
    Text m_FanRateText;
    Node m_RewardItemRect;
    /// <summary>
    /// Index 0 wraps the node Item1, and the array has the six entries that Slots yields. The drop
    /// icons follow the same rule.
    /// </summary>
    RewardItemIcon[] m_RewardItemIcon;
    Node m_DropItemRect;
    DropItemIcon[] m_DropItemIcon;
    /// <summary>
    /// Normal and event prediction are separate nodes with the same inner names, so each has its
    /// own rank picture and its own info button.
    /// </summary>
    Node m_PredictionRankObj;
    ImageControl m_PredictionRankImgCtrl;
    QRWCommonButton m_PredictionButton;
    Node m_PredictionEventRankObj;
    ImageControl m_PredictionEventRankImgCtrl;
    QRWCommonButton m_PredictionEventButton;

    Node m_HighScoreParentObj;
    Text m_HighScoreMusicText;
    Node m_HighScoreFanObj;
    Text m_HighScoreFanCountText;
    QRWCommonButton m_HighScoreFanInfoButton;
    Text m_HighScoreText;
    Node m_HighScoreQuestObj;
    ImageControl m_HighScoreQuestTotalRank;
    /// <summary>
    /// These wrappers are built anew by BindHighScore from a row's node and a value of mUtility.
    /// </summary>
    QuestEvaluation m_HighScoreQuestScoreEvaluation;
    QuestEvaluation m_HighScoreQuestFanEvaluation;
    QuestEvaluation m_HighScoreQuestFinaleEvaluation;
    Node m_HighScoreConcertObj;
    ImageControl m_HighScoreConcertTotalRank;
    QuestEvaluation m_HighScoreConcertScoreEvaluation;
    QuestStyleEvaluation m_HighScoreConcertStyleBonusEvaluation;

    Node m_UnderBaseObj;
    Node m_SkipObj;
    Node m_SkipItemTicketIconObj;
    Skeleton m_SkipItemTicketIconSpine;
    Node m_SkipItemTicketObj;
    Text m_SkipItemUseNumText;
    QRWCommonButton m_SkipItemPlusButton;
    QRWCommonButton m_SkipItemMinusButton;
    QRWCommonButton m_SkipItemMaxButton;
    Node m_SkipItemUseObj;
    Text m_SkipItemBeforeNumText;
    Text m_SkipItemAfterNumText;
    Node m_SkipUnUseTextObj;
    Node m_EventCostObj;
    RawImage m_EventCostTicketImage;
    Text m_EventCostDefaultText;
    Text m_EventCostBeforeText;
    Text m_EventCostAfterText;
    Text m_EventPlayCountText;
    QRWCommonButton m_EventPlayCountPlusButton;
    QRWCommonButton m_EventPlayCountMinusButton;
    QRWCommonButton m_EventPlayCountMaxButton;
    /// <summary>
    /// Found directly under the window, not under m_UnderBaseObj, so its visibility has to be
    /// handled apart from that of the base.
    /// </summary>
    Node m_CostObj;
    Text m_CostBeforeText;
    Text m_CostAfterText;

    QRWCommonButton m_NextButton;
    QRWCommonButton m_StartButton;
    QRWCommonButton m_CancelButton;
    /// <summary>
    /// A second reference to one of the two buttons above, not a button of its own. It starts as
    /// m_NextButton.
    /// </summary>
    QRWCommonButton m_NextOrStartButton;
    /// <summary>
    /// Set by BindDialogs from the dialog canvas, so that method must have run before
    /// InfoDialogStep is used.
    /// </summary>
    QRWCommonButton m_DialogBackButton;

    /// <summary>
    /// To be run once per instance, since each run adds to the depths again.
    /// </summary>
    void BindCameras()
    {
        var cameras = Get("Camera");
        // Read before the loop changes any depth, so that the four cameras get the same offset.
        float depth = Util.LargestCameraDepth();
        m_BlurCamera = cameras.Get<Camera>("BlurCamera");
        m_UICamera = cameras.Get<Camera>("UICamera");
        m_EffectCamera = cameras.Get<Camera>("EffectCamera");
        m_EffectCameraBlur = m_EffectCamera.Get<BlurEffect>();
        m_DialogCamera = cameras.Get<Camera>("DialogCamera");
        // Adding one offset to all four lifts them while keeping their order: with a largest depth
        // of 10, cameras at 1 and 2 move to 11 and 12.
        foreach (var camera in new[] { m_BlurCamera, m_UICamera, m_EffectCamera, m_DialogCamera })
            camera.Depth += depth;
        m_EffectCameraBlur.Enabled = false;
    }

    /// <summary>
    /// Sets fields and starting states, and must run before DetailStep, which needs the animator
    /// and the attribute effect at once. Names below are relative to the window node, so moving a
    /// part in the tree changes its path here.
    /// </summary>
    void BindWindow()
    {
        var window = Get("UICanvas/Window");
        // Adds the CanvasGroup if the window has none, so the tree need not supply one.
        m_WindowCanvasGroup = window.GetOrAdd<CanvasGroup>();
        m_WindowFadeAnim = window.Get<Animator>();

        var title = window.Get("Title");
        m_QuestAttrObj = title.Get("Attr");
        m_QuestAttrImgCtrl = m_QuestAttrObj.Get<ImageControl>();
        m_QuestAttrParticleObj = title.Get("Attr/DetailAttr");
        // The effect must stay off during the fade in; DetailStep switches it on afterwards.
        m_QuestAttrParticleObj.SetActive(false);
        m_QuestNameText = title.Get<Text>("QuestName");
        m_QuestTargetStatusObj = title.Get("TargetStatus");
        m_QuestLabelText = m_QuestTargetStatusObj.Get<Text>("Label");
        m_QuestTargetText = m_QuestTargetStatusObj.Get<Text>("TotalText");
        m_StyleBonusImgCtrl = title.Get<ImageControl>("Style");
        // Starts the style picture at index 0, with the rate text beside it hidden below, so no
        // bonus shows until one is set.
        m_StyleBonusImgCtrl.Change(0);
        m_StyleBonusRateObj = title.Get("StyleRateText");
        m_StyleBonusRateText = m_StyleBonusRateObj.Get<Text>("Text");
        m_StyleBonusRateObj.SetActive(false);
        m_VisitIconObj = title.Get("VisitIcon");
        m_VisitTimeText = m_VisitIconObj.Get<Text>("txt_time");
        m_VisitIconObj.SetActive(false);
        m_PointUpObj = title.Get("PointUpText");
        m_PointUpPercentText = m_PointUpObj.Get<Text>("txt_percentNum");
        m_PointUpObj.SetActive(false);

        var backgrounds = window.Get("QuestBg");
        m_LiveSkyBgImage = backgrounds.Get<Image>("LiveSkyBg");
        m_LiveBgImage = backgrounds.Get<Image>("LiveBg");
        m_ConcertBgImage = backgrounds.Get<RawImage>("ConcertBg");
        // White leaves a picture's own colours unchanged, and alpha 0 makes it invisible. The cast
        // to Graphic lets Image and RawImage share the loop.
        foreach (Graphic picture in new Graphic[] { m_LiveSkyBgImage, m_LiveBgImage, m_ConcertBgImage })
            picture.Color = Color.White.WithAlpha(0);

        m_MissionObj = window.Get("Mission");
        m_MissionStarImageControls =
        [
            .. Enumerable.Range(1, 3).Select(rank => m_MissionObj.Get<ImageControl>($"Rank{rank}")),
        ];
        m_MissionInfoButton = m_MissionObj.Get<QRWCommonButton>("InfoButton");

        // The normal and the high score part are both bound, whichever the quest needs, so code
        // for either can rely on its fields.
        BindNormal(window.Get("Normal"));
        BindHighScore(window.Get("HighScore"));
        // Gets the whole window rather than the UnderBase node, because the cost display lies
        // beside that node.
        BindUnderBase(window);

        m_NextButton = window.Get<QRWCommonButton>("NextButton");
        m_StartButton = window.Get<QRWCommonButton>("StartButton");
        m_CancelButton = window.Get<QRWCommonButton>("CancelButton");
        // Gives the shared reference a valid button from the start; code that wants the start
        // button has to reassign it.
        m_NextOrStartButton = m_NextButton;
    }

    /// <summary>
    /// Paths such as "Window/LvGauge/Bar" go several levels down from the music node, so the levels
    /// between are part of the contract with the tree.
    /// </summary>
    void BindNormal(Node normal)
    {
        m_NormalParentObj = normal;
        m_MusicObj = normal.Get("Music");
        m_MusicLabelText = m_MusicObj.Get<Text>("Label");
        m_MusicTitleText = m_MusicObj.Get<Text>("Window/MusicTitleText");
        m_MusicGaugeImage = m_MusicObj.Get<Image>("Window/LvGauge/Bar");
        m_MusicLvText = m_MusicObj.Get<Text>("Window/MusicLvText");
        m_MusicLvMaxObj = m_MusicObj.Get("Window/MusicLvMax");
        m_AudienceObj = normal.Get("Audience");
        m_AudienceText = m_AudienceObj.Get<Text>("AttractText");
        m_AudienceInfoButton = m_AudienceObj.Get<QRWCommonButton>("InfoButton");
        m_FanRateObj = normal.Get("FanRate");
        m_FanRateText = m_FanRateObj.Get<Text>("FanRateText");
        m_RewardItemRect = normal.Get("Reward");
        // The spread runs through Slots once and wraps each node, giving an array in slot order.
        m_RewardItemIcon = [.. Slots(m_RewardItemRect).Select(slot => new RewardItemIcon(slot))];
        m_DropItemRect = normal.Get("Drop");
        m_DropItemIcon = [.. Slots(m_DropItemRect).Select(slot => new DropItemIcon(slot))];
        m_PredictionRankObj = normal.Get("Prediction");
        m_PredictionRankImgCtrl = m_PredictionRankObj.Get<ImageControl>("TotalRank");
        m_PredictionButton = m_PredictionRankObj.Get<QRWCommonButton>("InfoButton");
        m_PredictionEventRankObj = normal.Get("PredictionEvent");
        m_PredictionEventRankImgCtrl = m_PredictionEventRankObj.Get<ImageControl>("TotalRank");
        m_PredictionEventButton = m_PredictionEventRankObj.Get<QRWCommonButton>("InfoButton");
    }

    /// <summary>
    /// Lazy: the nodes are looked up while the caller enumerates, and a second enumeration would
    /// look them up again. The names run from Item1 to Item6, so a row needs six slots even if
    /// fewer are filled.
    /// </summary>
    static IEnumerable<Node> Slots(Node row) => Enumerable.Range(1, 6).Select(slot => row.Get($"Item{slot}"));

    /// <summary>
    /// Unlike BindNormal, this also writes texts: the captions come from mUtility and are set this
    /// one time, while songs, counts and scores are left to be written later.
    /// </summary>
    void BindHighScore(Node highScore)
    {
        var utility = m_MasterData.mUtility;
        m_HighScoreParentObj = highScore;
        m_HighScoreMusicText = highScore.Get<Text>("Music/title");
        highScore.Get<Text>("Music/Label").Value = utility.music;
        m_HighScoreFanObj = highScore.Get("Fan");
        m_HighScoreFanCountText = m_HighScoreFanObj.Get<Text>("num");
        m_HighScoreFanInfoButton = m_HighScoreFanObj.Get<QRWCommonButton>("InfoButton");
        m_HighScoreFanObj.Get<Text>("Label").Value = utility.audience;
        m_HighScoreText = highScore.Get<Text>("HighScore/score");
        highScore.Get<Text>("HighScore/Label/Text").Value = utility.highscore;

        // Quest and concert have separate evaluation nodes that reuse inner names such as
        // "TotalRank" and "Score", so lookups must start from the right parent.
        m_HighScoreQuestObj = highScore.Get("QuestEvaluation");
        m_HighScoreQuestTotalRank = m_HighScoreQuestObj.Get<ImageControl>("TotalRank");
        m_HighScoreQuestScoreEvaluation = new(m_HighScoreQuestObj.Get("Score"), utility.play_value);
        m_HighScoreQuestFanEvaluation = new(m_HighScoreQuestObj.Get("Fan"), utility.fan_gather);
        m_HighScoreQuestFinaleEvaluation = new(m_HighScoreQuestObj.Get("Finale"), utility.finale);
        m_HighScoreQuestObj.Get<Text>("Label/Text").Value = utility.highscore_rank;

        m_HighScoreConcertObj = highScore.Get("ConcertEvaluation");
        m_HighScoreConcertTotalRank = m_HighScoreConcertObj.Get<ImageControl>("TotalRank");
        m_HighScoreConcertScoreEvaluation = new(m_HighScoreConcertObj.Get("Score"), utility.status);
        m_HighScoreConcertStyleBonusEvaluation = new(m_HighScoreConcertObj.Get("StyleBonus"), utility.style_bonus);
        m_HighScoreConcertObj.Get<Text>("Label/Text").Value = utility.highscore_rank;
    }

    /// <summary>
    /// Binds three displays: skip tickets, event tickets with play count, and the plain cost. The
    /// first two sit under UnderBase, the last under the window.
    /// </summary>
    void BindUnderBase(Node window)
    {
        m_UnderBaseObj = window.Get("UnderBase");
        m_SkipObj = m_UnderBaseObj.Get("Skip");
        // The icon and the Spine skeleton lie side by side under "Back" and are reached
        // separately.
        m_SkipItemTicketIconObj = m_SkipObj.Get("Back/Icon");
        m_SkipItemTicketIconSpine = m_SkipObj.Get<Skeleton>("Back/Spine");
        m_SkipItemTicketObj = m_SkipObj.Get("Ticket");
        m_SkipItemUseNumText = m_SkipItemTicketObj.Get<Text>("UseCountText");
        m_SkipItemPlusButton = m_SkipItemTicketObj.Get<QRWCommonButton>("PlusButton");
        m_SkipItemMinusButton = m_SkipItemTicketObj.Get<QRWCommonButton>("MinusButton");
        m_SkipItemMaxButton = m_SkipItemTicketObj.Get<QRWCommonButton>("MaxButton");
        m_SkipItemUseObj = m_SkipObj.Get("Use");
        m_SkipItemBeforeNumText = m_SkipItemUseObj.Get<Text>("BeforeText");
        m_SkipItemAfterNumText = m_SkipItemUseObj.Get<Text>("AfterText");
        m_SkipUnUseTextObj = m_SkipObj.Get("UnUseText");
        // The text is fixed, so it is written here once, and later code need only show or hide the
        // node.
        m_SkipUnUseTextObj.Get<Text>().Value = STR_TABLE.QUEST_SKIP_TICKET_UNUSE;

        // The event cost repeats names from the skip part, such as "Ticket/PlusButton", so these
        // paths start from m_EventCostObj.
        m_EventCostObj = m_UnderBaseObj.Get("EventCost");
        m_EventCostTicketImage = m_EventCostObj.Get<RawImage>("Back/Icon");
        m_EventCostDefaultText = m_EventCostObj.Get<Text>("Back/TicketText");
        m_EventPlayCountText = m_EventCostObj.Get<Text>("Ticket/UseCountText");
        m_EventPlayCountPlusButton = m_EventCostObj.Get<QRWCommonButton>("Ticket/PlusButton");
        m_EventPlayCountMinusButton = m_EventCostObj.Get<QRWCommonButton>("Ticket/MinusButton");
        m_EventPlayCountMaxButton = m_EventCostObj.Get<QRWCommonButton>("Ticket/MaxButton");
        m_EventCostBeforeText = m_EventCostObj.Get<Text>("Use/BeforeText");
        m_EventCostAfterText = m_EventCostObj.Get<Text>("Use/AfterText");

        m_CostObj = window.Get("Cost");
        m_CostBeforeText = m_CostObj.Get<Text>("BeforeText");
        m_CostAfterText = m_CostObj.Get<Text>("AfterText");
    }
}
