namespace KelvApp;

// The MVP on the left and one page at a time on the right, over the stage.
public sealed partial class BattleResult
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen([
            Kit.Camera("Camera/CharaCamera", 1),
            Kit.Camera(Kit.UICamera, 2),
            ResultStage.CharaCanvas(),
            ResultStage.UICanvas(Page1().AtRight(40, 0), Page2().AtRight(40, 0), Page3().AtRight(40, 0)),
            Kit.Camera("Camera/FrontCamera", 3),
            Kit.Canvas("FrontCanvas", "Camera/FrontCamera", ReportWindow()),
        ]);

    static Node ReportWindow() =>
        Kit.Group(
            "success_report",
            Kit.Backdrop("Shade"),
            Kit.Window(
                "window_029",
                760,
                560,
                Kit.Title("Title", "演奏レポート"),
                Kit.Caption("Label", "熱狂度／目標").AtTopLeft(48, 96).Sized(240, 32).Aligned(Alignment.Left),
                Kit.Label("txt_performance_num", "", 30)
                    .Bold()
                    .AtTopRight(48, 92)
                    .Sized(300, 40)
                    .Aligned(Alignment.Right),
                Kit.Column("Cards", 8, Enumerable.Range(1, ReportRows).Select(ReportRow)).Sized(664, 320).AtTop(140),
                Kit.Button("CloseButton", "閉じる", ButtonLook.Quiet).AsOnlyButton()
            )
        );

    static Node ReportRow(int number) =>
        Kit.Panel(
                $"Card{number}",
                Kit.Photo("card_icon", 48, 48).AtLeft(12),
                Kit.Label("Name", "", 20).Squeezed().Aligned(Alignment.Left).AtLeft(72).Sized(200, 32),
                Kit.Gauge("Gauge", 240, 16).AtLeft(284),
                Kit.Label("Text", "", 22).Bold().Aligned(Alignment.Right).AtRight(16).Sized(120, 32)
            )
            .Sized(664, 56);

    static Node Page1() =>
        Kit.Window(
            "Page1",
            780,
            660,
            Kit.Title("Heading", "ライブ結果"),
            Kit.Group(
                "Score",
                Part("Melody", "熱狂度", 0),
                Part("Rhythm", "集客率", 1),
                Part("Harmony", "フィナーレ", 2)
            ),
            Kit.Area(
                    "Total",
                    220,
                    220,
                    Kit.Caption("Caption", "総合評価").Sized(200, 32).AtTop(8),
                    Kit.Picture("Rank", null, 140, 140).At(0, 4),
                    Kit.Label("Verdict", "", 26).Bold().Sized(200, 40).AtBottom(4)
                )
                .AtTopRight(40, 96),
            Kit.Area(
                    "Reward",
                    716,
                    196,
                    // The shown slots flow from the top left: the first page keeps slots 1 to 6 for drops, and
                    // fixed places would leave that row empty above the fixed rewards when nothing dropped.
                    Kit.Panel("Window", Enumerable.Range(1, BattleRewardPages.Slots).Select(RewardSlot))
                        .With(
                            new GridLayout
                            {
                                Columns = 6,
                                CellSize = new(88),
                                Spacing = new(26, 6),
                                Padding = new(22, 8),
                                Alignment = Alignment.TopLeft,
                            }
                        )
                        .Fill(),
                    Kit.Caption("Caption", "獲得報酬").AtTopLeft(16, -30).Sized(200, 28).Aligned(Alignment.Left),
                    Kit.IconButton("ArrowL", "back", ButtonLook.Quiet, 48).AtLeft(-20),
                    Kit.IconButton("ArrowR", "next", ButtonLook.Quiet, 48).AtRight(-20)
                )
                .AtTop(350),
            Kit.Button("ReportButton", "レポート", ButtonLook.Quiet).Sized(180, 56).AtBottomLeft(28, 32),
            Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOnlyButton()
        );

    static Node RewardSlot(int number) =>
        Kit.Area(
            $"Item{number}",
            88,
            88,
            Kit.ItemIcon("Face", size: 88),
            Kit.Tag("Boss", "審査員", Theme.Warning, 72).AtTop(-6).Hidden()
        );

    static Node Part(string name, string label, int row) =>
        Kit.Area(
                name,
                420,
                72,
                Kit.Label("Label/Text", label).Aligned(Alignment.Left).AtLeft(0).Sized(200, 40),
                Kit.Label("Text/StatusText", "", 30).Bold().Aligned(Alignment.Right).AtRight(80).Sized(160, 44),
                Kit.Picture("Label/Line/Rank", null, 56, 56).AtRight(8)
            )
            .AtTopLeft(40, 96 + row * 80);

    static Node Page2() =>
        Kit.Window(
            "Page2",
            780,
            660,
            Kit.Title("Heading", "ライブの成果"),
            Kit.Row("Counts", 24, Count("Money", "獲得マニー"), Count("Fan", "ファン")).Sized(700, 56).AtTop(110),
            Kit.Panel(
                    "Music",
                    Kit.Caption("Caption", "曲の熟練度").AtTopLeft(20, 12).Sized(200, 28).Aligned(Alignment.Left),
                    Kit.Label("Name", "").Bold().AtTopLeft(20, 44).Sized(420, 36).Aligned(Alignment.Left),
                    Kit.Label("Exp", "", 26).Bold().Aligned(Alignment.Right).AtTopRight(20, 44).Sized(220, 36),
                    Kit.Gauge("Gauge", 660, 18).AtBottom(16)
                )
                .Sized(700, 130)
                .AtTop(200),
            Kit.Column("Mission", 8, ResultStage.Mission(1), ResultStage.Mission(2), ResultStage.Mission(3))
                .AtTop(360)
                .Sized(700, 128),
            Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOnlyButton()
        );

    static Node Page3() =>
        Kit.Window(
            "Page3",
            780,
            660,
            Kit.Title("Heading", "成長"),
            Kit.Panel(
                    "Player",
                    Kit.Label("Lv", "", 28).Bold().AtTopLeft(20, 12).Sized(220, 40).Aligned(Alignment.Left),
                    Kit.Label("Exp", "", 26)
                        .Tinted(Theme.Accent)
                        .AtTopLeft(240, 12)
                        .Sized(200, 40)
                        .Aligned(Alignment.Left),
                    Kit.Caption("Next").AtTopRight(20, 16).Sized(260, 32).Aligned(Alignment.Right),
                    Kit.Gauge("Gauge", 660, 18).AtBottom(14)
                )
                .Sized(700, 100)
                .AtTop(96),
            Kit.Column("Cards", 6, Enumerable.Range(1, PartyRows).Select(CardRow)).Sized(700, 300).AtTop(210),
            Kit.Button("RetryButton", "もう一度", ButtonLook.Quiet).AsCancel(),
            Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOk()
        );

    static Node CardRow(int number) =>
        Kit.Panel(
                $"Card{number}",
                Kit.Photo("Icon", 48, 48).AtLeft(12),
                Kit.Label("Name", "", 22).Aligned(Alignment.Left).Squeezed().AtLeft(72).Sized(260, 36),
                Kit.Label("Lv", "", 22).Bold().Aligned(Alignment.Right).AtLeft(340).Sized(130, 36),
                Kit.Tag("LvUp", "LV UP", Theme.Warning, 80).AtLeft(480).Hidden(),
                Kit.Label("Exp", "", 20).Tinted(Theme.Accent).Aligned(Alignment.Right).AtRight(110).Sized(100, 32),
                Kit.Label("Trust", "", 20).Tinted(Theme.Warning).Aligned(Alignment.Right).AtRight(16).Sized(90, 32)
            )
            .Sized(700, 56);

    static Node Count(string name, string label) =>
        Kit.Panel(
                name,
                Kit.Caption("Caption", label).AtLeft(20).Sized(140, 32).Aligned(Alignment.Left),
                Kit.Label("Text", "", 28).Bold().Aligned(Alignment.Right).AtRight(20).Sized(160, 40),
                Kit.Label("Add", "", 20).Tinted(Theme.Accent).Aligned(Alignment.Right).AtRight(20, -38).Sized(160, 28)
            )
            .Sized(338, 56);
}
