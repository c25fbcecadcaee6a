namespace KelvApp;

// The MVP on the left and one page at a time on the right, over the stage.
public sealed partial class BattleResult
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen([
            Kit.Camera("Camera/CharaCamera", 1),
            Kit.Camera(Kit.UICamera, 2),
            ResultStage.DebugBgCanvas(),
            ResultStage.BgCanvas(),
            ResultStage.CharaCanvas(),
            ResultStage
                .UICanvas(
                    Page1().AtRight(40, 0),
                    Page2().AtRight(40, 0),
                    Page3().AtRight(40, 0),
                    HighScore().AtRight(40, 0),
                    ResultStage.RankTemplates(),
                    ResultStage.CardLvupTemplates()
                )
                .With(ResultStage.RankLayer("Page1/Total/SpineParent", "HighScore/Score/HighScoreSpineParent")),
            Kit.Canvas("UICanvas2", Kit.UICamera, Kit.Group("Page1", ResultStage.Page1DebugButtons("Debug"))),
            ResultStage.EffectCanvas(),
            // Blurs the result behind the report while the report is open.
            Kit.BlurCamera("Camera/EffectCamera2", 2.5f),
            Kit.Camera("Camera/FrontCamera", 3),
            Kit.Canvas(
                "FrontCanvas",
                "Camera/FrontCamera",
                // The front's full-screen catch: clear, and holding taps only while the report is open.
                Kit.PlainButton("Back").Fill().With(new CanvasGroup()),
                ReportWindow()
            ),
        ]);

    /// <summary>A high-score live's page: the score, the three parts weighed, the member's bonuses and the crowns.</summary>
    static Node HighScore() =>
        Kit.Window(
                "HighScore",
                ResultStage.HighScoreWidth,
                680,
                Kit.Title("Heading", "ライブ結果"),
                ResultStage.HighScoreScore(ResultStage.HighScoreRankParent("HighScoreSpineParent")),
                ResultStage.EvaluationPanel("Evaluation", 196, [("Score", true), ("Fan", true), ("Finale", true)]),
                ResultStage.EvaluationPanel(
                    "BonusEvaluation",
                    382,
                    [("Trust", true), ("Panel", true)],
                    Kit.Photo("FaceIcon", 40, 40).AtTopRight(16, 4)
                ),
                ResultStage.HighScoreMissions(440),
                Kit.Button("ReportButton", "レポート", ButtonLook.Quiet)
                    .Sized(220, 56)
                    .AtBottomRight(32, 100)
                    .With(new CanvasGroup()),
                Kit.Button("NextButton", "次へ", ButtonLook.Primary)
                    .Sized(220, 64)
                    .AtBottomRight(32, 28)
                    .With(new CanvasGroup())
            )
            .AsResultPage()
            .WithButtonIn("ReportButton", "NextButton");

    static Node ReportWindow() =>
        Kit.Group(
            "success_report",
            Kit.Backdrop("Shade"),
            Kit.Window(
                "window_029",
                1060,
                620,
                Kit.Title("Title", "演奏レポート"),
                Kit.Caption("Label", "熱狂度／目標").AtTopLeft(48, 96).Sized(240, 32).Aligned(Alignment.Left),
                Kit.Label("txt_performance_num", "", 30)
                    .Bold()
                    .AtTopLeft(300, 92)
                    .Sized(300, 40)
                    .Aligned(Alignment.Right),
                Kit.Column("Cards", 8, Enumerable.Range(1, ReportRows).Select(ReportRow))
                    .Sized(600, 320)
                    .AtTopLeft(40, 140),
                ReportPart(
                    "Fan",
                    "集客率",
                    96,
                    Kit.Label("txt_fan_Num1", "", 22)
                        .Bold()
                        .Aligned(Alignment.Right)
                        .AtBottomRight(84, 10)
                        .Sized(120, 30),
                    Kit.Caption("txt_fan_Num2").Aligned(Alignment.Left).AtBottomRight(16, 12).Sized(64, 28)
                ),
                ReportPart("Finale", "フィナーレ", 210),
                Kit.Panel(
                        "FinaleBonus",
                        Kit.Caption("Caption", "フィナーレの内訳")
                            .AtTopLeft(16, 6)
                            .Sized(300, 28)
                            .Aligned(Alignment.Left),
                        Kit.Column("Content", 2)
                            .Set<ColumnLayout>(layout => layout.Alignment = Alignment.Top)
                            .Inset(16, 38, 16, 8),
                        FinaleBonusRow().Hidden()
                    )
                    .Sized(348, 180)
                    .AtTopRight(40, 324),
                Kit.Button("CloseButton", "閉じる", ButtonLook.Quiet).AsOnlyButton()
            )
        );

    /// <summary>A share of the report with its gauge, which turns gold when it is full, and its figure.</summary>
    static Node ReportPart(string name, string label, float top, params Node[] extra) =>
        Kit.Panel(
                name,
                [
                    Kit.Caption("Caption", label).AtTopLeft(16, 6).Sized(200, 28).Aligned(Alignment.Left),
                    Kit.Label($"txt_{name.ToLowerInvariant()}_percent", "", 26)
                        .Bold()
                        .Aligned(Alignment.Right)
                        .AtTopRight(16, 4)
                        .Sized(140, 34),
                    ReportGauge($"{name}_gauge").AtTopLeft(16, 48),
                    .. extra,
                ]
            )
            .Sized(348, 106)
            .AtTopRight(40, top);

    /// <summary>A report gauge whose bar shows the plain picture, or the full one once its share is complete.</summary>
    static Node ReportGauge(string name) =>
        Kit.Box(
                name,
                Theme.Flat(Theme.Ink.WithAlpha(0.35f), ShapeStyle.Round),
                Kit.Switcher("gauge_013_bar_01", 0, 0, "ui/quest/gauge", "ui/quest/gauge_max")
                    .Fill(2)
                    .Set<Image>(bar => bar.FillAmount = 0)
            )
            .Sized(316, 16);

    /// <summary>One kind of finale bonus and the share of the finale that it gave.</summary>
    static Node FinaleBonusRow() =>
        Kit.Area(
            "NodeReportFinaleObj",
            316,
            28,
            Kit.Label("txt_FinaleBonusName", "", 20).Aligned(Alignment.Left).AtLeft(0).Sized(220, 28),
            Kit.Label("txt_PercentNum", "", 20).Bold().Aligned(Alignment.Right).AtRight(0).Sized(90, 28)
        );

    static Node ReportRow(int number) =>
        Kit.Panel(
                $"Card{number}",
                Kit.CardIcon("card_icon", "card_icon", "rarity", 48).AtLeft(12),
                Kit.Gauge("Gauge", 360, 16).AtLeft(80),
                Kit.Label("Text", "", 22).Bold().Aligned(Alignment.Right).AtRight(16).Sized(100, 32)
            )
            .Sized(600, 56);

    /// <summary>The result testers' retries of the first page at rank B, S or SSS.</summary>
    static Node Page1() =>
        Kit.Window(
                "Page1",
                780,
                660,
                Kit.Title("Heading", "ライブ結果"),
                Kit.Group(
                    "Score",
                    Kit.Group(
                        "Window",
                        Part("Melody", "熱狂度", 0),
                        Part("Rhythm", "集客率", 1),
                        Part("Harmony", "フィナーレ", 2),
                        Kit.Button("ReportButton", "レポート", ButtonLook.Quiet).Sized(180, 56).AtBottomLeft(28, 32)
                    )
                ),
                Kit.Area(
                        "Total",
                        220,
                        220,
                        // Inside the area: astride its top edge, the lesson's frame around the rank ran through it.
                        Kit.Caption("Caption", "総合評価").Sized(200, 32).AtTop(6),
                        Kit.Area("SpineParent", 140, 140).At(0, 4).With(new CanvasGroup())
                    )
                    .AtTopRight(40, 96),
                Kit.Area(
                        "Reward",
                        716,
                        196,
                        // The list on display and the page that slides in beside it as the page turns.
                        Kit.Panel("Window", [RewardList("DropPage1"), RewardList("DropPage2"), .. BonusFlashes()])
                            .Clipped(14)
                            .Fill()
                            .With(new Animator(RewardListMotions), new EventTrigger()),
                        Kit.Caption("Caption", "獲得報酬").AtTopLeft(16, -30).Sized(200, 28).Aligned(Alignment.Left),
                        Kit.IconButton("ArrowL", "back", ButtonLook.Quiet, 48).AtLeft(-20),
                        Kit.IconButton("ArrowR", "next", ButtonLook.Quiet, 48).AtRight(-20)
                    )
                    .AtTop(350),
                Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOnlyButton()
            )
            .AsResultPage();

    const float RewardListWidth = 716;

    /// <summary>Twelve reward slots in fixed places, six to a row: a slot left empty keeps its place.</summary>
    static Node RewardList(string name) =>
        Kit.Group(
                name,
                Enumerable
                    .Range(1, BattleRewardPages.REWARD_ITEM_COUNT)
                    .Select(number => RewardSlot(number).AtTopLeft(SlotPlace(number).X, SlotPlace(number).Y))
            )
            .Fill();

    const int RewardColumns = 6;
    const float RewardCell = 88;
    static readonly Vector2 RewardPadding = new(22, 8);
    static readonly Vector2 RewardSpacing = new(26, 6);

    static Node RewardSlot(int number) =>
        Kit.Area(
            $"Item{number}",
            88,
            88,
            Kit.ItemIcon("Face", size: 88),
            Kit.Tag("Boss", "審査員", Theme.Warning, 72).AtTop(-6).Hidden(),
            Kit.Tag("Campaign", "CP", Theme.Accent, 56).AtTop(-6).Hidden()
        );

    static Vector2 SlotPlace(int number) =>
        new(
            RewardPadding.X + (number - 1) % RewardColumns * (RewardCell + RewardSpacing.X),
            RewardPadding.Y + (number - 1) / RewardColumns * (RewardCell + RewardSpacing.Y)
        );

    /// <summary>The flashes over the first page's fourth to sixth slots, where a fine play's bonus drops land.</summary>
    static IEnumerable<Node> BonusFlashes() =>
        Enumerable
            .Range(4, 3)
            .Select(number =>
                Kit.Area(
                        $"Item{number}ef",
                        88,
                        88,
                        Kit.ItemIcon("Face", size: 88)
                            .Set<Shape>(face =>
                                face.Style = Theme.Flat(Theme.GoldLight.WithAlpha(0.55f), 11) with
                                {
                                    Stroke = Theme.GoldLight,
                                    StrokeWidth = 3,
                                }
                            )
                    )
                    .AtTopLeft(SlotPlace(number).X, SlotPlace(number).Y)
                    .With(new CanvasGroup { Alpha = 0, CatchesPointer = false }, new Animator(FlashMotions))
            );

    /// <summary>A bonus drop of a fine play flares once over its slot, which was filled hidden.</summary>
    static readonly Clip[] FlashMotions =
    [
        new("Default", Track.Alpha("", (0, 0))) { Length = 0.01f },
        new(
            "Play",
            Track.Active("", (0, 1)),
            Track.Alpha("", (0, 0.9f), (0.35f, 0, Ease.Out)),
            Track.Scale("", (0, 1), (0.35f, 1.35f, Ease.Out))
        ),
    ];

    static Node Part(string name, string label, int row) =>
        Kit.Area(
                name,
                420,
                72,
                Kit.Label("Label/Text", label).Aligned(Alignment.Left).AtLeft(0).Sized(200, 40),
                Kit.Label("Text/StatusText", "", 30).Bold().Aligned(Alignment.Right).AtRight(80).Sized(160, 44),
                Kit.Picture("Label/Line/Rank", null, 56, 56).AtRight(8),
                Kit.Gauge("GaugeFrame", 320, 10, "Gauge").AtBottomLeft(0, 6)
            )
            .AtTopLeft(40, 92 + row * 76);

    static Node Page2() =>
        Kit.Window(
                "Page2",
                780,
                660,
                Kit.Title("Heading", "ライブの成果"),
                Kit.Row(
                        "Counts",
                        24,
                        Count("Money", "獲得コイン", MoneyExtras()),
                        Count("GetFan", "ファン", FanExtras())
                    )
                    .Sized(700, 56)
                    .AtTop(110),
                Kit.Panel(
                        "GetFanRate",
                        Kit.Caption("Caption", "ファン達成率").AtLeft(20).Sized(200, 32).Aligned(Alignment.Left),
                        Kit.Label("Text", "", 26).Bold().Aligned(Alignment.Right).AtRight(20).Sized(160, 40)
                    )
                    .Sized(700, 52)
                    .AtTop(206),
                Kit.Panel(
                        "Music",
                        Kit.Group(
                            "Window",
                            Kit.Caption("Caption", "曲の習熟度")
                                .AtTopLeft(20, 12)
                                .Sized(200, 28)
                                .Aligned(Alignment.Left),
                            Kit.Tag("Max", "MAX", Theme.Warning, 72).AtTopLeft(230, 10),
                            Kit.Label("Text", "").Bold().AtTopLeft(20, 44).Sized(420, 36).Aligned(Alignment.Left),
                            Kit.Label("ExpText", "", 26)
                                .Bold()
                                .Aligned(Alignment.Right)
                                .AtTopRight(20, 44)
                                .Sized(220, 36),
                            Kit.Tag("UpIcon", "UP", Theme.Accent, 56).AtTopRight(250, 48).Hidden(),
                            Kit.Gauge("ExpGauge", 660, 18, "Bar").AtBottom(16)
                        )
                    )
                    .Sized(700, 124)
                    .AtTop(268)
                    .With(new Animator(MusicMotions)),
                Kit.Column("Mission", 6, ResultStage.Mission(1), ResultStage.Mission(2), ResultStage.Mission(3))
                    .AtTop(402)
                    .Sized(700, 128),
                Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOnlyButton()
            )
            .AsResultPage();

    static Node Page3() =>
        Kit.Window(
                "Page3",
                780,
                660,
                [
                    Kit.Title("Heading", "成長"),
                    Kit.Panel(
                            "Player",
                            Kit.Area(
                                    "PlayerLv",
                                    660,
                                    40,
                                    Kit.Caption("Label", "ランク").AtLeft(0).Sized(70, 40).Aligned(Alignment.Left),
                                    Kit.Label("LvText", "", 28)
                                        .Bold()
                                        .AtLeft(70)
                                        .Sized(150, 40)
                                        .Aligned(Alignment.Left),
                                    Kit.Label("LvupText", "", 26)
                                        .Bold()
                                        .Tinted(Theme.Warning)
                                        .Sized(150, 40)
                                        .AtLeft(380)
                                        .Holding(Kit.Tag("Badge", "ランクアップ", Theme.Warning, 150).AtTop(-22)),
                                    Kit.Caption("NextText").AtRight(0).Sized(120, 32).Aligned(Alignment.Right),
                                    // Beneath the rank's line, across the panel.
                                    GaugeTrack(660, 18).AtTop(58),
                                    GaugeBar(660, 18, Theme.Accent).AtTop(60)
                                )
                                .AtTop(10)
                                .With(new Animator(LevelUpMotions("LvupText"))),
                            Kit.Label("Exp/Text", "", 26)
                                .Tinted(Theme.Accent)
                                .AtTopLeft(240, 10)
                                .Sized(150, 40)
                                .Aligned(Alignment.Left),
                            Kit.Tag("Exp/UpIcon", "UP", Theme.Accent, 56).AtTop(14).Hidden()
                        )
                        .Sized(700, 100)
                        .AtTop(92),
                    .. Enumerable.Range(1, PartyRows).Select(number => CardRow(number).AtTop(200 + (number - 1) * 64)),
                    Kit.Area("NavigationArea", 700, 330).AtTop(200),
                    Kit.Button("FrinedButton", "フレンド申請", ButtonLook.Quiet)
                        .Sized(200, 56)
                        .AtBottomLeft(28, 32)
                        .Hidden(),
                    Kit.Button("EncoreButton", "もう一度", ButtonLook.Quiet).AsCancel(),
                    Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOk(),
                ]
            )
            .AsResultPage();

    /// <summary>The ground of a gauge whose filled bar stands beside it, its sibling, and 2 points inside it.</summary>
    static Node GaugeTrack(float width, float height) =>
        Kit.Box("Track", Theme.Flat(Theme.Ink.WithAlpha(0.35f), ShapeStyle.Round)).Sized(width, height);

    static Node GaugeBar(float width, float height, Color color) =>
        Kit.Box("Bar", Theme.Glossy(color)).Sized(width - 4, height - 4).Set<Image>(bar => bar.FillAmount = 0);

    static Node CardRow(int number) =>
        Kit.Panel(
                $"Card{number}",
                Kit.Area("CardImage", 34, 56, Kit.Area("SpineTarget", 34, 56)).With<RawImage>().AtLeft(10),
                Kit.RarityFrame("Rarity").Sized(34, 56).AtLeft(10),
                Kit.AttributeIcon("Attr", 22).AtTopLeft(72, 6),
                Kit.Switcher("Inst", 22, 22, [.. Enumerable.Range(1, 4).Select(kind => $"ui/card/instrument_{kind}")])
                    .AtTopLeft(96, 6),
                Kit.Tag("Special", "特効", Theme.Warning, 56).AtTopLeft(4, -6),
                Kit.Label("LvText", "", 20).Bold().Aligned(Alignment.Left).AtBottomLeft(72, 4).Sized(130, 26),
                Kit.Caption("LvNextText").Aligned(Alignment.Right).AtBottomLeft(190, 4).Sized(112, 26),
                Kit.Gauge("LvGauge", 180, 14, "Bar")
                    .Holding(
                        Kit.Tag("UpIcon", "UP", Theme.Accent, 48).AtRight(-52).Hidden(),
                        Kit.Tag("Lvup", "レベルアップ", Theme.Warning, 128).AtTop(-18)
                    )
                    .AtLeft(316)
                    .With(new Animator(LevelUpMotions("Lvup"))),
                Kit.Area(
                        "HeartGauge",
                        110,
                        40,
                        Kit.Label("HeartLvText", "", 18).Tinted(Theme.Warning).AtTop(0).Sized(110, 22),
                        GaugeTrack(110, 10).AtBottom(2),
                        GaugeBar(110, 10, Theme.Warning).AtBottom(4),
                        Kit.Tag("UpIcon", "UP", Theme.Warning, 48).AtRight(-40).Hidden(),
                        Kit.Tag("Up", "UP!", Theme.Warning, 56).AtTop(-18)
                    )
                    .AtRight(46)
                    .With(new Animator(LevelUpMotions("Up"))),
                Kit.Icon("Heart", "heart", 24).Tinted(Theme.Warning).AtRight(164)
            )
            .Sized(700, 58);

    /// <summary>"Left" brings the next page in from the right, "Right" the one before from the left.</summary>
    static readonly Clip[] RewardListMotions =
    [
        new("Default", Track.X("DropPage1", (0, 0)), Track.X("DropPage2", (0, RewardListWidth))) { Length = 0.01f },
        new(
            "Left",
            Track.X("DropPage1", (0, 0), (0.25f, -RewardListWidth, Ease.InOut)),
            Track.X("DropPage2", (0, RewardListWidth), (0.25f, 0, Ease.InOut))
        ),
        new(
            "Right",
            Track.X("DropPage1", (0, 0), (0.25f, RewardListWidth, Ease.InOut)),
            Track.X("DropPage2", (0, -RewardListWidth), (0.25f, 0, Ease.InOut))
        ),
    ];

    static readonly Clip[] MusicMotions =
    [
        new("Default", Track.Active("Window/Max", (0, 0))) { Length = 0.01f },
        new("Max", Track.Active("Window/Max", (0, 1))) { Length = 0.01f },
        new("LvupMax", Track.Active("Window/Max", (0, 1)), Track.Scale("Window/Max", (0, 2), (0.3f, 1, Ease.OutBack))),
    ];

    /// <summary>A tag that pops up over a gauge and fades again, whenever a level is gained.</summary>
    static Clip[] LevelUpMotions(string tag) =>
        [
            new("Default", Track.Active(tag, (0, 0))) { Length = 0.01f },
            new("Play", Track.Active(tag, (0, 1), (1, 0)), Track.Scale(tag, (0, 1.6f), (0.2f, 1))),
        ];

    static Node Count(string name, string label, params Node[] extras) =>
        Kit.Panel(
                name,
                [
                    Kit.Caption("Caption", label).AtLeft(20).Sized(140, 32).Aligned(Alignment.Left),
                    Kit.Label("Text", "", 28).Bold().Aligned(Alignment.Right).AtRight(20).Sized(160, 40),
                    .. extras,
                ]
            )
            .Sized(338, 56);

    /// <summary>Below the money, what a coin campaign added; beside it, the mark of a bonus.</summary>
    static Node[] MoneyExtras() =>
        [
            Kit.Tag("Bonus", "", Theme.Accent, 200).AtRight(20, -40).Hidden(),
            Kit.Tag("UpIcon", "UP", Theme.Accent, 56).Hidden(),
        ];

    /// <summary>Below the fans, the extra audience that a bonus brought.</summary>
    static Node[] FanExtras() =>
        [
            Kit.Label("AddText", "", 20).Tinted(Theme.Accent).Aligned(Alignment.Right).AtRight(20, -40).Sized(100, 28),
            Kit.Caption("AddLabel", "追加ファン").AtRight(124, -40).Sized(110, 28).Aligned(Alignment.Right),
        ];
}
