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
            ResultStage.CharaCanvas(),
            ResultStage.UICanvas(
                Page1().Sized(780, 660).AtRight(40, 0),
                HighScore().AtRight(40, 0),
                ResultStage.Page1DebugButtons(),
                ResultStage.RankTemplates(),
                ResultStage.CardLvupTemplates()
            ),
        ]);

    static Node Page1() =>
        Kit.Window(
                "Page1",
                780,
                660,
                Kit.Title("Heading", "コンサート結果"),
                Kit.Group(
                    "Score",
                    Part("Melody", "総合力", 0),
                    Part("Rhythm", "演奏の完成度", 1),
                    Part("Harmony", "ファン獲得率", 2)
                ),
                Kit.Area(
                        "Total",
                        220,
                        240,
                        Kit.Caption("Caption", "総合評価").Sized(200, 32).AtTop(-2),
                        Kit.Area("SpineParent", 150, 150).At(0, -12).With(new CanvasGroup())
                    )
                    .AtTopRight(40, 100)
                    .With(ResultStage.RankLayer("SpineParent")),
                Kit.Row("Counts", 24, Count("Money", "獲得コイン"), Count("Audience", "観客"))
                    .AtTop(356)
                    .Sized(700, 56),
                Kit.Column("Mission", 8, ResultStage.Mission(1), ResultStage.Mission(2), ResultStage.Mission(3))
                    .AtTop(428)
                    .Sized(700, 128),
                Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOnlyButton()
            )
            .AsResultPage();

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

    static Node Count(string name, string label) =>
        Kit.Panel(
                name,
                Kit.Caption("Caption", label).AtLeft(20).Sized(140, 32).Aligned(Alignment.Left),
                Kit.Label("Text", "", 28).OneLine().Bold().Aligned(Alignment.Right).AtRight(20).Sized(160, 40)
            )
            .Sized(338, 56);

    static Node HighScore() =>
        Kit.Window(
                "HighScore",
                ResultStage.HighScoreWidth,
                680,
                Kit.Title("Heading", "コンサート結果"),
                ResultStage.HighScoreScore().With(ResultStage.RankLayer("HighScoreSpineParent")),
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
