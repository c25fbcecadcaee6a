/*
 * Builds the result screen's node tree, to which OnCreate binds by path, so node names and nesting
 * here are part of that contract. Both layouts are always built, each in two layers: the page
 * itself on UICanvas and, on UICanvas2, a node of the same name, size and anchor with the socket
 * for the total rank. Since the layers are separate trees, they line up only through the shared
 * constants, and they move together only because Page1Step plays the same states on both
 * animators.
 */
namespace KelvApp;

// The MVP on the left, the page of figures on the right, over the stage, which stays in sight. A high-score concert
// shows its own page, with the score, its evaluations and the bonuses of the event's member.
public sealed partial class ConcertResult
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen([
            Kit.Camera("Camera/CharaCamera", 1),
            Kit.Camera(Kit.UICamera, 2),
            // The rank's lens, whose blur stays off on this screen.
            Kit.BlurCamera("Camera/EffectCamera2", 2.5f),
            ResultStage.DebugBgCanvas(),
            ResultStage.BgCanvas(),
            ResultStage.CharaCanvas(),
            ResultStage.UICanvas(
                Page1().Sized(PageWidth, PageHeight).AtRight(40, 0),
                HighScore().AtRight(40, 0),
                ResultStage.RankTemplates(),
                ResultStage.CardLvupTemplates()
            ),
            // Each page's second layer, over the page, holds its total rank.
            Kit.Canvas(
                "UICanvas2",
                Kit.UICamera,
                Kit.Area(
                        "Page1",
                        PageWidth,
                        PageHeight,
                        Kit.Area("Score", TotalWidth, TotalHeight, Kit.Area("SpineParent", 150, 150).At(0, -12))
                            .AtTopRight(40, TotalTop)
                            .With(new CanvasGroup()),
                        // Beside the page, clear of its title.
                        ResultStage.Page1DebugButtons("Debug").AtTopLeft(-336, 24)
                    )
                    .AtRight(40, 0)
                    .With(ResultStage.RankLayer("Score")),
                Kit.Area(
                        "HighScore",
                        ResultStage.HighScoreWidth,
                        HighScoreHeight,
                        Kit.Area(
                                "Score",
                                ResultStage.HighScorePanelWidth,
                                104,
                                ResultStage.HighScoreRankParent("SpineParent")
                            )
                            .AtTop(ResultStage.HighScoreScoreTop)
                            .With(new CanvasGroup())
                    )
                    .AtRight(40, 0)
                    .With(ResultStage.RankLayer("Score"))
            ),
            ResultStage.EffectCanvas(),
        ]);

    /// <summary>
    /// Used for the page and for its second layer alike, so a change moves both.
    /// </summary>
    const float PageWidth = 780;
    const float PageHeight = 660;
    const float HighScoreHeight = 680;
    /// <summary>
    /// This and the next two size and place both the caption's area on the page and the rank's area
    /// on the second layer, which keeps the rank under its caption.
    /// </summary>
    const float TotalWidth = 220;
    const float TotalHeight = 240;
    const float TotalTop = 100;

    /// <summary>
    /// Stacks from the top: three part rows from 96 to 336, the two counts from 356 to 412, and the
    /// missions from 428 to 556. The clips are rewritten last, since ScoreFollows needs the states
    /// that the page's animator already has.
    /// </summary>
    static Node Page1() =>
        Kit.Window(
                "Page1",
                PageWidth,
                PageHeight,
                Kit.Title("Heading", "コンサート結果"),
                Kit.Group(
                        "Score",
                        Part("Melody", "総合力", 0),
                        Part("Rhythm", "演奏の完成度", 1),
                        Part("Harmony", "ファン獲得率", 2)
                    )
                    .With(new CanvasGroup()),
                Kit.Area(
                        "TotalCaption",
                        TotalWidth,
                        TotalHeight,
                        Kit.Caption("Caption", "総合評価").Sized(200, 32).AtTop(-2)
                    )
                    .AtTopRight(40, TotalTop),
                Count("Money", "獲得コイン").AtTopLeft(40, 356),
                Count("Audience", "観客").AtTopRight(40, 356),
                Kit.Column("Mission", 8, ResultStage.Mission(1), ResultStage.Mission(2), ResultStage.Mission(3))
                    .AtTop(428)
                    .Sized(700, 128),
                Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOnlyButton()
            )
            .AsResultPage()
            .Set<Animator>(anim => anim.States = [.. anim.States.Select(ScoreFollows)]);

    /// <summary>The figures fade with the page as it goes, so that the total rank beside them can follow them.</summary>
    static Clip ScoreFollows(Clip state) =>
        state.Name switch
        {
            "Play" => state with { Tracks = [.. state.Tracks, Track.Alpha("Score", (0, 1))] },
            "End" => state with { Tracks = [.. state.Tracks, Track.Alpha("Score", (0, 1), (state.Length, 0))] },
            _ => state,
        };

    /// <summary>
    /// Each row is 72 high and starts 84 below the one before, a gap of 12: rows 0, 1 and 2 start
    /// at 96, 180 and 264. Text/StatusText and Label/Line/Rank are the paths that BindPart looks
    /// up.
    /// </summary>
    static Node Part(string name, string label, int row) =>
        Kit.Area(
                name,
                420,
                72,
                Kit.Label("Label/Text", label).OneLine().Aligned(Alignment.Left).AtLeft(0).Sized(200, 40),
                Kit.Label("Text/StatusText", "", 30)
                    .OneLine()
                    .Bold()
                    .Aligned(Alignment.Right)
                    .AtRight(84)
                    .Sized(160, 44),
                RankMark("Label/Line/Rank", 64).AtRight(0)
            )
            .AtTopLeft(40, 96 + row * 84);

    /// <summary>
    /// Two of these fit side by side: with margins of 40 in a page 780 wide, the left one ends at
    /// 378 and the right one starts at 402.
    /// </summary>
    static Node Count(string name, string label) =>
        Kit.Panel(
                name,
                Kit.Caption("Caption", label).AtLeft(20).Sized(140, 32).Aligned(Alignment.Left),
                Kit.Label("Text", "", 28).OneLine().Bold().Aligned(Alignment.Right).AtRight(20).Sized(160, 40)
            )
            .Sized(338, 56);

    /// <summary>
    /// The Next button has its own canvas group because its entrance is a state apart from the
    /// page's: Page1Step plays ButtonIn on this layout alone, after the page has come in. The names
    /// in the evaluation lists become nodes that are looked up by name, such as StyleBonus.
    /// </summary>
    static Node HighScore() =>
        Kit.Window(
                "HighScore",
                ResultStage.HighScoreWidth,
                HighScoreHeight,
                Kit.Title("Heading", "コンサート結果"),
                ResultStage.HighScoreScore(),
                ResultStage.EvaluationPanel("Evaluation", 196, [("Score", true), ("StyleBonus", false)]),
                ResultStage.EvaluationPanel(
                    "BonusEvaluation",
                    336,
                    [("Trust", true), ("Panel", true)],
                    Kit.Photo("FaceIcon", 40, 40).AtTopRight(16, 4)
                ),
                ResultStage.HighScoreMissions(448),
                Kit.Button("NextButton", "次へ", ButtonLook.Primary)
                    .Sized(220, 64)
                    .AtBottomRight(32, 32)
                    .With(new CanvasGroup())
            )
            .AsResultPage()
            .WithButtonIn("NextButton");

    static Node RankMark(string name, float size) => ResultStage.RankMark(name, size);
}
