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
            ResultStage.CharaCanvas(),
            ResultStage.UICanvas(
                Page1().Sized(780, 660).AtRight(40, 0),
                HighScore().AtRight(40, 0),
                ResultStage.RankTemplates()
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
                    Kit.Caption("Caption", "総合評価").Sized(200, 32).AtTop(8),
                    Kit.Area("SpineParent", 150, 150).At(0, 6),
                    Kit.Label("Verdict", "", 26).Bold().Sized(200, 40).AtBottom(8)
                )
                .AtTopRight(40, 100),
            Kit.Row("Counts", 24, Count("Money", "獲得マニー"), Count("Audience", "観客")).AtTop(356).Sized(700, 56),
            Kit.Column("Mission", 8, ResultStage.Mission(1), ResultStage.Mission(2), ResultStage.Mission(3))
                .AtTop(428)
                .Sized(700, 128),
            Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOnlyButton()
        );

    static Node Part(string name, string label, int row) =>
        Kit.Area(
                name,
                420,
                72,
                Kit.Label("Label/Text", label).Aligned(Alignment.Left).AtLeft(0).Sized(200, 40),
                Kit.Label("Text/StatusText", "", 30).Bold().Aligned(Alignment.Right).AtRight(84).Sized(160, 44),
                RankMark("Label/Line/Rank", 64).AtRight(0)
            )
            .AtTopLeft(40, 96 + row * 84);

    static Node Count(string name, string label) =>
        Kit.Panel(
                name,
                Kit.Caption("Caption", label).AtLeft(20).Sized(140, 32).Aligned(Alignment.Left),
                Kit.Label("Text", "", 28).Bold().Aligned(Alignment.Right).AtRight(20).Sized(160, 40)
            )
            .Sized(338, 56);

    const float HighScoreWidth = 780;
    const float PanelWidth = HighScoreWidth - 64;

    static Node HighScore() =>
        Kit.Window(
            "HighScore",
            HighScoreWidth,
            680,
            Kit.Title("Heading", "コンサート結果"),
            Kit.Panel(
                    "Score",
                    PanelLabel(),
                    Kit.Label("Text", "", 44)
                        .Bold()
                        .Tinted(Theme.Ink)
                        .Aligned(Alignment.Left)
                        .AtLeft(24, -8)
                        .Sized(360, 56),
                    Kit.Tag("Icon/Spine", "ハイスコア更新！", Theme.Warning, 200)
                        .AtTopLeft(200, 6)
                        .With(new CanvasGroup { Alpha = 0 }, new Animator(NewIconMotions)),
                    Kit.Caption("TotalCaption", "総合評価").Sized(120, 28).Aligned(Alignment.Right).AtRight(136),
                    // The rank emblems are made for the larger page; here they stand smaller inside the panel.
                    Kit.Area("SpineParent", 104, 104).AtRight(32).Scaled(0.72f)
                )
                .Sized(PanelWidth, 112)
                .AtTop(84),
            Kit.Panel(
                    "Evaluation",
                    PanelLabel(),
                    EvaluationLine("Score", withGauge: true).AtTopLeft(16, 34),
                    EvaluationLine("StyleBonus", withGauge: false).AtTopLeft(16, 84)
                )
                .Sized(PanelWidth, 136)
                .AtTop(204),
            Kit.Panel(
                    "BonusEvaluation",
                    PanelLabel(),
                    Kit.Photo("FaceIcon", 40, 40).AtTopRight(16, 4),
                    EvaluationLine("Trust", withGauge: true).AtTopLeft(16, 50),
                    EvaluationLine("Panel", withGauge: true).AtTopLeft(16, 100)
                )
                .Sized(PanelWidth, 152)
                .AtTop(348),
            Kit.Area(
                    "Mission",
                    448,
                    144,
                    PanelLabel(),
                    Kit.Column(
                            "Rows",
                            4,
                            ResultStage.Mission(1, 448),
                            ResultStage.Mission(2, 448),
                            ResultStage.Mission(3, 448)
                        )
                        .AtTop(30)
                        .Sized(448, 112)
                )
                .AtBottomLeft(32, 24),
            Kit.Button("NextButton", "次へ", ButtonLook.Primary).Sized(220, 64).AtBottomRight(32, 32)
        );

    static Node PanelLabel() =>
        Kit.Area("Label", 240, 28, Kit.Caption("Text").Bold().Tinted(Theme.InkLight).Aligned(Alignment.Left).Fill())
            .AtTopLeft(16, 6);

    const float LineWidth = PanelWidth - 32;

    /// <summary>One evaluation: label, value, unit, gauge or style, rank and bonus factor.</summary>
    static Node EvaluationLine(string name, bool withGauge) =>
        Kit.Area(
            name,
            LineWidth,
            44,
            Kit.Area("Label", 150, 32, Kit.Caption("Text").Squeezed().Aligned(Alignment.Left).Fill()).AtLeft(0),
            Kit.Label("Num", size: 26).Bold().Squeezed().Aligned(Alignment.Right).Sized(130, 36).AtLeft(150),
            Kit.Caption("Unit").Tinted(Theme.Quiet).Sized(44, 32).AtLeft(286).Hidden(),
            withGauge
                ? Kit.Gauge("GaugeFrame", 196, 14, "Gauge").AtLeft(336)
                : Kit.Switcher("Style", 36, 36, null, "ui/quest/style_1", "ui/quest/style_2", "ui/quest/style_3")
                    .AtLeft(336),
            RankMark("Rank", 44).AtRight(120),
            Kit.Label("Bonus", "", 24).Bold().Tinted(Theme.Accent).Aligned(Alignment.Right).Sized(112, 32).AtRight(0)
        );

    /// <summary>A score rank: <see cref="ImageControl"/> 0 is nothing, 1 to 6 are C to SSS.</summary>
    static Node RankMark(string name, float size) =>
        Kit.Switcher(name, size, size, [null, .. Enumerable.Range(1, 6).Select(rank => $"ui/quest/rank_{rank}")]);

    /// <summary>The mark of a new best lands with a bounce, then breathes for as long as the page shows.</summary>
    static readonly Clip[] NewIconMotions =
    [
        new("spi_start", Track.Scale("", (0, 1.8f), (0.3f, 1, Ease.OutBack))),
        new("spi_loop", Track.Scale("", (0, 1), (0.7f, 1.06f, Ease.InOut), (1.4f, 1, Ease.InOut))) { Loops = true },
    ];
}
