namespace KelvApp;

// The MVP on the left, the page of figures on the right, over the stage, which stays in sight.
public sealed partial class ConcertResult
{
    static readonly Clip[] StampMotions =
    [
        new("Stamp", Track.Alpha("", (0, 0), (0.12f, 1)), Track.Scale("", (0, 1.8f), (0.25f, 1, Ease.OutBack))),
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen([
            Kit.Camera("Camera/CharaCamera", 1),
            Kit.Camera(Kit.UICamera, 2),
            Kit.Canvas(
                "CharaCanvas",
                "Camera/CharaCamera",
                Kit.Solid("Shade", Theme.Ink.WithAlpha(0.45f)).Fill(),
                Kit.Group(
                    "Init",
                    Kit.Card("Frame", Kit.Photo("NewStoryChara", 360, 480).Fill(8)).Sized(376, 496).AtLeft(56, 60)
                )
            ),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.PlainButton("Back", Kit.TouchArea("Tap")).Fill(),
                Kit.Group(
                    "Init",
                    Kit.Panel(
                            "Chara/Talk",
                            Kit.Subheading("Name").AtTopLeft(24, 16).Sized(340, 36).Aligned(Alignment.Left),
                            Kit.Paragraph("Text", size: 22).Inset(24, 56, 24, 12)
                        )
                        .Sized(376, 150)
                        .AtBottomLeft(56, 24)
                ),
                Page1().Sized(780, 660).AtRight(40, 0)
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
                    Kit.Picture("Rank", null, 150, 150).At(0, 6),
                    Kit.Label("Verdict", "", 26).Bold().Sized(200, 40).AtBottom(8),
                    Kit.Tag("NewRecord", "ハイスコア更新！", Theme.Warning, 200).AtTop(-18)
                )
                .AtTopRight(40, 100),
            Kit.Row("Counts", 24, Count("Money", "獲得マニー"), Count("Audience", "観客")).AtTop(356).Sized(700, 56),
            Kit.Column("Mission", 8, Mission(1), Mission(2), Mission(3)).AtTop(428).Sized(700, 128),
            Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOnlyButton()
        );

    static Node Part(string name, string label, int row) =>
        Kit.Area(
                name,
                420,
                72,
                Kit.Label("Label/Text", label).Aligned(Alignment.Left).AtLeft(0).Sized(200, 40),
                Kit.Label("Text/StatusText", "", 30).Bold().Aligned(Alignment.Right).AtRight(80).Sized(160, 44),
                Kit.Label("Label/Line/Rank", "", 34).Bold().Tinted(Theme.Gold).Outlined().AtRight(0).Sized(72, 48)
            )
            .AtTopLeft(40, 96 + row * 84);

    static Node Count(string name, string label) =>
        Kit.Panel(
                name,
                Kit.Caption("Caption", label).AtLeft(20).Sized(140, 32).Aligned(Alignment.Left),
                Kit.Label("Text", "", 28).Bold().Aligned(Alignment.Right).AtRight(20).Sized(160, 40)
            )
            .Sized(338, 56);

    static Node Mission(int number) =>
        Kit.Area(
            $"Mission{number}",
            700,
            36,
            Kit.Picture("Off", "ui/quest/crown_off", 32, 32).AtLeft(16),
            Kit.Area("Get", 32, 32, Kit.Picture("Crown", "ui/quest/crown_on", 32, 32))
                .AtLeft(16)
                .With(new CanvasGroup { Alpha = 0 }, new Animator(StampMotions)),
            Kit.Label("Text", "", 22).Aligned(Alignment.Left).Inset(left: 64)
        );
}
