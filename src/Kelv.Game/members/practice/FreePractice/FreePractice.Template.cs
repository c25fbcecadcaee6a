namespace KelvApp;

public sealed partial class FreePractice
{
    static readonly Clip[] BlockMotions =
    [
        new("Default", Motions.Presence((0, 1))) { Length = 1 },
        new(
            "In",
            Motions.Presence((0, 0), (0.22f, 1, Ease.Out)),
            Track.Scale("", (0, 0.94f), (0.22f, 1, Ease.OutBack))
        ),
        new("Out", Motions.Presence((0, 1), (0.14f, 0))),
    ];

    static readonly Clip[] PageMotions =
    [
        new("Default", Track.X("Page1", (0, 0)), Track.X("Page2", (0, 2000))) { Length = 0.01f },
        new(
            "Left",
            Track.X("Page1", (0, 0), (0.3f, -900, Ease.InOut)),
            Track.X("Page2", (0, 900), (0.3f, 0, Ease.InOut))
        ),
        new(
            "Right",
            Track.X("Page1", (0, 0), (0.3f, 900, Ease.InOut)),
            Track.X("Page2", (0, -900), (0.3f, 0, Ease.InOut))
        ),
    ];

    static readonly Clip[] ResultTitleMotions =
    [
        new("CardTopRightDefault", Track.Alpha("", (0, 0))) { Length = 0.01f },
        new("CardTopLeft", Track.Alpha("", (0, 0), (0.25f, 1)), Track.X("", (0, 120), (0.25f, 0, Ease.Out))),
    ];

    static readonly Clip[] LevelUpMotions =
    [
        new("Default", Track.Alpha("Up", (0, 0))) { Length = 0.01f },
        new("Play", Track.Alpha("Up", (0, 1), (0.8f, 1), (1.1f, 0)), Track.Y("Up", (0, 0), (0.3f, 14, Ease.Out))),
    ];

    static readonly Clip[] MusicMotions =
    [
        new("Default", Track.Alpha("MaxMark", (0, 0))) { Length = 0.01f },
        new("Max", Track.Alpha("MaxMark", (0, 1))) { Length = 0.01f },
        new(
            "LvupMax",
            Track.Alpha("MaxMark", (0, 0), (0.3f, 1)),
            Track.Scale("MaxMark", (0, 1.6f), (0.3f, 1, Ease.OutBack))
        ),
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/3DCamera", 2),
            Kit.Camera("Camera/UIEffectCamera", 3),
            Kit.Camera("Camera/AttrEffectCamera", 4),
            Kit.Camera("Camera/UICamera", 5),
            Kit.Camera("Camera/GlitterEffectCamera", 6),
            Kit.Camera("Camera/BandTextCamera", 7),
            SeparateBg.Template("SeparateBg"),
            Kit.Canvas("CharaCanvas", "Camera/3DCamera", Kit.Group("Chara").At(0, -95)),
            Kit.Canvas(
                "EffectCanvas",
                "Camera/UIEffectCamera",
                Kit.Group("UIEffect"),
                Kit.Group(
                        "Templates",
                        StageBurst("FinaleAttackAttr1", Theme.Accent, Color.White),
                        StageBurst("FinaleAttackAttr2", Theme.Warning, Theme.GoldLight),
                        StageBurst("FinaleAttackAttr3", Theme.Gold, Color.White),
                        Glitter()
                    )
                    .Hidden()
            ),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                SelectViewTemplate(),
                EditViewTemplate(),
                ProcessViewTemplate(),
                EndViewTemplate(),
                ResultViewTemplate()
            ),
            Kit.Canvas("BandTextCanvas", "Camera/BandTextCamera", Kit.Group("BandText"))
        );

    static Node StageBurst(string name, Color colour, Color light) =>
        new Node(name)
            .At(0, 40)
            .With(
                new ParticleEmitter
                {
                    Style = Theme.Glints with
                    {
                        Duration = 1.2f,
                        PerSecond = 28,
                        Area = new(900, 260),
                        Lifetime = (0.8f, 1.6f),
                        Speed = (30, 90),
                        Direction = (60, 120),
                        Size = (20, 48),
                        Colors = [colour, light],
                        AlphaOverLife = [(0, 0), (0.2f, 1), (1, 0)],
                    },
                },
                new ParticleTimer().SetEmissionTimer(1.2f).SetReleaseTimer(2.6f)
            );

    static Node Glitter() =>
        new Node("GlitterEffect").With(
            new ParticleEmitter
            {
                Style = Theme.Glints with
                {
                    PerSecond = 6,
                    Area = new(80, 80),
                    Lifetime = (0.5f, 0.9f),
                    Size = (12, 26),
                    AlphaOverLife = [(0, 0), (0.3f, 1), (1, 0)],
                },
                PlaysWhenShown = false,
            }
        );

    static Node Block(string name, float width, float height, params IEnumerable<Node?> content) =>
        Kit.Area(name, width, height, content).With(new CanvasGroup(), new Animator(BlockMotions));

    /// <summary>A label on a pill; the node itself is the text.</summary>
    static Node Heading(string name, string text) =>
        Kit.Box(name, Theme.Pill)
            .With(
                new Text
                {
                    Value = text,
                    FontSize = 20,
                    Bold = true,
                    Color = Theme.Paper,
                }
            )
            .Sized(220, 40);

    static Node SelectViewTemplate() =>
        Kit.Group(
            "FreePracticeSelect",
            Kit.Window(
                    "window",
                    1040,
                    540,
                    Kit.Group(
                        "window",
                        Kit.Title("Title", "練習メニュー"),
                        FreePracticeCampaignLabel
                            .Template("FreePracticeCampaignLabel")
                            .Sized(240, 72)
                            .AtTopLeft(32, 84),
                        Kit.Button("Btn_Filter/button_005_normal", "種類順", ButtonLook.Quiet)
                            .Sized(200, Kit.ButtonHeight)
                            .AtTopRight(248, 84),
                        Kit.Button("Btn_Order/button", ButtonLook.Quiet, ink =>
                                [
                                    Kit.Switcher("Arrow", 28, 28, "ui/icon/down", "ui/icon/up").Tinted(ink).AtLeft(24),
                                    Kit.Label("Text", "昇順", 22).Bold().Tinted(ink).Inset(44, 0, 8, 0),
                                ]
                            )
                            .Sized(184, Kit.ButtonHeight)
                            .AtTopRight(40, 84),
                        Kit.List("ScrollV/ScrollV", MenuRow, gap: 10).Inset(32, 164, 32, 28).Recessed(),
                        Kit.Label("Txt_NoItem").Tinted(Theme.Quiet).Inset(32, 164, 32, 28)
                    )
                )
                .At(0, -24)
        );

    static Node MenuRow() =>
        new Node(
            "Node_FreePracticeMenu",
            Kit.PlainButton(
                    "window",
                    Kit.Card("Face").Fill(),
                    Kit.Icon("Note", "note", 40).Tinted(Theme.Gold).AtLeft(20),
                    Kit.Label("txt_Name", "", 26).Bold().Squeezed().Aligned(Alignment.Left).Inset(76, 10, 520, 10),
                    Kit.Caption("LPLabel", "消費LP").Tinted(Theme.Quiet).Sized(80, 24).AtTopRight(420, 14),
                    Kit.Label("txt_LP", "", 22).Bold().Aligned(Alignment.Left).Sized(100, 32).AtBottomRight(400, 12),
                    Kit.Caption("DateLabel", "開催期間").Tinted(Theme.Quiet).Sized(90, 24).AtTopRight(230, 14),
                    Kit.Label("txt_Date", "", 20)
                        .Squeezed()
                        .Aligned(Alignment.Left)
                        .Sized(180, 32)
                        .AtBottomRight(200, 12),
                    Kit.Caption("TimeLabel", "練習時間").Tinted(Theme.Quiet).Sized(90, 24).AtTopRight(70, 14),
                    Kit.Label("TIme/txt_Time", "", 24).Bold().Tinted(Theme.Accent).Sized(140, 32).AtBottomRight(24, 12),
                    Kit.Solid("Grey", Theme.Paper.WithAlpha(0.55f)).Fill().Hidden()
                )
                .Fill()
        ).AsRow(88);

    static Node EditViewTemplate() =>
        Kit.Group(
            "FreePracticeEdit",
            Kit.Window(
                "Window",
                1286,
                702,
                Kit.Area(
                        "Title",
                        760,
                        56,
                        Kit.AttributeIcon("Attr", 40).AtLeft(0),
                        Kit.Label("txt_Name", "", 30).Bold().Squeezed().Aligned(Alignment.Left).Inset(52, 0, 220, 0),
                        Kit.Box(
                                "Time",
                                Theme.Pill,
                                Kit.Icon("Clock", "pause", 22).Tinted(Theme.GoldLight).AtLeft(14),
                                Kit.Label("NeedTime", "", 22).Bold().Tinted(Theme.Paper).Inset(40, 0, 12, 0)
                            )
                            .Sized(200, 44)
                            .AtRight(0)
                    )
                    .AtTopLeft(40, 28),
                Kit.Row(
                        "Carousel",
                        8,
                        Enumerable
                            .Range(1, FreePracticeData.DeckCount)
                            .Select(deck => Kit.Button($"{deck}", $"{deck}", ButtonLook.Tile).Sized(64, 48))
                    )
                    .Sized(760, 48)
                    .AtTopLeft(40, 96),
                Kit.Area(
                        "Chara",
                        800,
                        340,
                        Kit.Panel(
                                "Chara",
                                Kit.Group("Page1", Enumerable.Range(0, 6).Select(EditSlot)),
                                Kit.Group("Page2", Enumerable.Range(0, 6).Select(EditSlot)),
                                Kit.IconButton("ArrowL", "back", ButtonLook.Quiet, 56).AtLeft(-20),
                                Kit.IconButton("ArrowR", "next", ButtonLook.Quiet, 56).AtRight(-20)
                            )
                            .Fill()
                            .Clipped(12)
                            .Catching()
                            .With(new EventTrigger(), new Animator(PageMotions))
                    )
                    .AtTopLeft(40, 160),
                Kit.Area(
                        "UnderBase",
                        380,
                        56,
                        Kit.Box(
                                "Cost",
                                Theme.Pill,
                                Kit.Caption("Label", "消費LP").Tinted(Theme.GoldLight).AtLeft(20).Sized(80, 28),
                                Kit.Label("BeforeText", "", 24).Bold().Tinted(Theme.Paper).Sized(80, 36).AtLeft(110),
                                Kit.Label("Arrow", "▶", 16).Tinted(Theme.Gold).Sized(24, 36).AtLeft(196),
                                Kit.Label("AfterText", "", 24).Bold().Sized(80, 36).AtLeft(230)
                            )
                            .Fill()
                    )
                    .AtBottomLeft(40, 32),
                Kit.Button("AutoButton", "おまかせ", ButtonLook.Quiet)
                    .Sized(200, Kit.ButtonHeight)
                    .AtBottomLeft(440, 28),
                Kit.Area(
                        "Music",
                        404,
                        200,
                        Heading("txt_Label", "練習曲").AtTopLeft(0, 0),
                        Kit.Panel(
                                "Window",
                                Kit.Label("MusicTitleText", "", 24)
                                    .Bold()
                                    .Squeezed()
                                    .Aligned(Alignment.Left)
                                    .AcrossTop(36, 16, 20),
                                Kit.Caption("MusicLv", "完成度")
                                    .Tinted(Theme.Quiet)
                                    .Aligned(Alignment.Left)
                                    .AcrossTop(26, 62, 20),
                                Kit.Label("MusicLvText", "", 22).Bold().Aligned(Alignment.Right).AcrossTop(26, 62, 20),
                                Kit.Gauge("LvGauge", 360, 18, "Bar").AtTop(100),
                                Kit.Tag("MusicLvMax", "MAX", Theme.Gold, 80).AtTopRight(20, 56)
                            )
                            .Inset(0, 48, 0, 0)
                    )
                    .AtTopRight(40, 28),
                Kit.Area(
                        "Drop",
                        404,
                        320,
                        [
                            Heading("txt_Label", "ドロップアイテム").AtTopLeft(0, 0),
                            Kit.Panel("Frame").Inset(0, 48, 0, 0),
                            .. Enumerable
                                .Range(1, 6)
                                .Select(n => DropNode(n).AtTopLeft(22 + (n - 1) % 3 * 124, 66 + (n - 1) / 3 * 124)),
                        ]
                    )
                    .AtTopRight(40, 240),
                Kit.Cancel().With(new CanvasGroup()).AtBottomRight(300, 28),
                Kit.Area(
                        "Btn_OrangeBase",
                        240,
                        Kit.ButtonHeight,
                        Kit.Button("button", "練習開始", ButtonLook.Primary, labelName: "txt_{0}").Fill()
                    )
                    .With(new CanvasGroup())
                    .AtBottomRight(40, 28)
            )
        );

    static Node EditSlot(int index) =>
        new Node(
            $"Chara{index}",
            new Node("SpineParent").At(0, -92).Scaled(0.78f),
            index == 0
                ? Kit.Tag("Heroine", "あなた", Theme.Ink, 96).AtBottom(8)
                : Kit.Box("LvText", Theme.Pill, Kit.Caption("txt_1", "").Bold().Tinted(Theme.Paper).Fill(2))
                    .Sized(104, 44)
                    .AtBottom(4),
            Kit.Area("btn_Change", 48, 48, Kit.IconButton("button_031_normal", "shirt", ButtonLook.Quiet, 48))
                .AtTopRight(4, 8),
            index == 0 ? null : Kit.Tag("ExpUp", "EXP UP", Theme.Warning, 88).AtTopLeft(4, 8).Hidden()
        )
            .Sized(128, 300)
            .At(-320 + 128 * index, 0);

    static Node DropNode(int number) =>
        Kit.Area(
                $"Item{number}",
                108,
                112,
                Kit.ItemIcon("Frame", "Icon", null, 84).AtTop(0),
                Kit.Caption("Num/Text").Bold().Sized(108, 24).AtBottom(0),
                Kit.Tag("Get", "GET", Theme.Warning, 56).AtTopRight(0, 0).Hidden()
            )
            .With(new CanvasGroup());

    static Node ProcessViewTemplate() =>
        Kit.Group(
            "FreePracticeProcess",
            Kit.Group(
                "Window",
                Kit.Group(
                    "Label",
                    Block(
                            "Time",
                            720,
                            136,
                            Kit.Card("Face").Fill(),
                            Kit.Caption("Title", "練習終了まで").Tinted(Theme.Quiet).AcrossTop(28, 14, 24),
                            Kit.Group("Value_0", Kit.Label("txt_Time", "", 44).Bold().AcrossTop(56, 40, 24)),
                            Kit.Group(
                                    "Value_1",
                                    Kit.Label("txt_BeforeTime", "", 36)
                                        .Bold()
                                        .Tinted(Theme.Quiet)
                                        .Sized(240, 56)
                                        .AtTop(40, x: -160),
                                    Kit.Label("Arrow", "▶", 22).Tinted(Theme.Gold).Sized(40, 56).AtTop(40),
                                    Kit.Label("txt_AfterTime", "", 44)
                                        .Bold()
                                        .Tinted(Theme.Accent)
                                        .Sized(240, 56)
                                        .AtTop(40, x: 160)
                                )
                                .Hidden(),
                            Kit.Area(
                                    "Gauge",
                                    640,
                                    22,
                                    Kit.Solid("Back", Theme.Ink.WithAlpha(0.3f)).Fill(),
                                    Kit.Switcher(
                                            "Expected",
                                            640,
                                            22,
                                            "ui/practice/gauge_running",
                                            "ui/practice/gauge_done"
                                        )
                                        .Fill(),
                                    Kit.Switcher(
                                            "Gauge",
                                            640,
                                            22,
                                            "ui/practice/gauge_running",
                                            "ui/practice/gauge_done"
                                        )
                                        .Fill(),
                                    Kit.Tag("Max", "完了", Theme.Gold, 72).AtRight(-36).Hidden()
                                )
                                .AtBottom(22)
                        )
                        .AtTop(96)
                ),
                Kit.Group(
                    "NumberPickerArea",
                    Block(
                            "NumberPickerArea",
                            920,
                            180,
                            [
                                Kit.Card("Face").Fill(),
                                .. Enumerable.Range(1, 4).Select(n => Picker(n).AtTopLeft(12 + (n - 1) * 210, 12)),
                                Kit.Area(
                                        "InfoButton",
                                        56,
                                        56,
                                        Kit.IconButton("button_058_normal", "help", ButtonLook.Quiet, 56)
                                    )
                                    .AtTopRight(12, 12),
                            ]
                        )
                        .AtBottomLeft(24, 104)
                ),
                Kit.Group(
                    "ButtonArea",
                    Block(
                            "ButtonArea",
                            362,
                            216,
                            Kit.Area(
                                    "Btn_Reset",
                                    160,
                                    56,
                                    Kit.Button("button_036_normal", "リセット", ButtonLook.Quiet).Fill()
                                )
                                .AtTopLeft(0, 0),
                            Kit.Area(
                                    "Btn_Stop",
                                    190,
                                    56,
                                    Kit.Button("button_038_normal", "中止する", ButtonLook.Danger, labelName: "txt_{0}")
                                        .Fill()
                                )
                                .AtTopRight(0, 0),
                            Kit.Area(
                                    "Btn_Skip",
                                    362,
                                    Kit.ButtonHeight + 8,
                                    Kit.Button(
                                            "button_001_normal",
                                            "時間を短縮",
                                            ButtonLook.Primary,
                                            labelName: "txt_Start_{0}"
                                        )
                                        .Fill()
                                )
                                .AtBottom(0)
                        )
                        .AtBottomRight(24, 104)
                )
            )
        );

    static Node Picker(int number) =>
        new Node(
            $"Node_FreePracticeItem_{number}",
            Kit.ItemIcon("Frame", "icon_001_devitem", null, 72).AtTopLeft(8, 4),
            Kit.Caption("txt_Pt", "").Hidden(),
            Kit.Caption("HoldLabel", "所持").Tinted(Theme.Quiet).Sized(60, 24).AtTopLeft(92, 8),
            Kit.Label("txt_HoldItemNum", "", 20).Bold().Aligned(Alignment.Left).Sized(96, 28).AtTopLeft(92, 32),
            Kit.Label("txt_AfterItemNum", "", 18)
                .Tinted(Theme.Quiet)
                .Aligned(Alignment.Left)
                .Sized(96, 24)
                .AtTopLeft(92, 58),
            Kit.Area("btn_ItemMinus", 44, 44, Kit.IconButton("button_035_normal", "down", ButtonLook.Quiet, 44))
                .AtBottomLeft(2, 8),
            Kit.Box("ItemNum", Theme.Plate, Kit.Label("txt_ItemNum", "0", 22).Bold().Fill())
                .Sized(48, 40)
                .AtBottomLeft(50, 10),
            Kit.Area("btn_ItemPlus", 44, 44, Kit.IconButton("button_034_normal", "plus", ButtonLook.Quiet, 44))
                .AtBottomLeft(102, 8),
            Kit.Area(
                    "btn_ItemMax",
                    56,
                    44,
                    Kit.Button("button_059_normal", ButtonLook.Tile, ink =>
                            [Kit.Caption("Text", "最大").Bold().Tinted(ink).Fill()]
                        )
                        .Fill()
                )
                .AtBottomLeft(150, 8)
        ).Sized(206, 156);

    static Node EndViewTemplate() =>
        Kit.Group(
            "FreePracticeEnd",
            Kit.Group(
                "FinishProcess",
                Block(
                        "FinishProcess",
                        560,
                        200,
                        Kit.Card("Face").Fill(),
                        Kit.Group(
                            "Time",
                            Kit.Label("txt_Finish", "", 44).Bold().Tinted(Theme.Accent).AcrossTop(60, 24, 24)
                        ),
                        Kit.Area(
                                "Btn_Result",
                                320,
                                Kit.ButtonHeight + 8,
                                Kit.Button("button", "結果を見る", ButtonLook.Primary, labelName: "txt_{0}").Fill()
                            )
                            .AtBottom(28)
                    )
                    .AtBottom(112)
            )
        );

    static Node ResultViewTemplate() =>
        Kit.Group(
            "FreePracticeResult",
            Kit.Box(
                    "Bg",
                    Theme.Flat(Theme.Ink.WithAlpha(0.6f)),
                    Kit.Box(
                            "Title",
                            Theme.Band with
                            {
                                Stroke = Theme.Gold,
                                StrokeWidth = 2,
                                Radius = 14,
                            },
                            Kit.Label("Text", "練習結果", 30).Bold().Tinted(Theme.GoldLight).Fill()
                        )
                        .Sized(300, 56)
                        .AtTopRight(40, 20)
                        .With(new CanvasGroup(), new Animator(ResultTitleMotions))
                )
                .Fill()
                .With(new CanvasGroup()),
            Kit.Group(
                "Wu",
                Kit.Area(
                        "Wu",
                        440,
                        750,
                        Kit.Group("NewStoryChara").AtBottomLeft(70, 0),
                        Kit.Box(
                                "Balloon",
                                Theme.Window,
                                Kit.Label("Text", "", 22).Aligned(Alignment.Left).Inset(24, 16, 24, 16)
                            )
                            .Sized(400, 120)
                            .AtBottom(40)
                    )
                    .AtLeft(0)
                    .With(new CanvasGroup(), new Animator(BlockMotions))
            ),
            Kit.Group(
                "Money",
                Block(
                        "Money",
                        380,
                        76,
                        Kit.Card("Face").Fill(),
                        Kit.Group(
                            "Label",
                            Kit.Caption("Text").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(64, 0, 150, 0)
                        ),
                        Kit.Picture("Coin", "ui/currency/coin", 40, 40).AtLeft(16),
                        Kit.Label("Text", "", 28).Bold().Aligned(Alignment.Right).Inset(150, 0, 20, 0)
                    )
                    .AtTopLeft(460, 92)
            ),
            Kit.Group(
                "Player",
                Block(
                        "Player",
                        400,
                        76,
                        Kit.Card("Face").Fill(),
                        Kit.Area(
                                "Exp",
                                170,
                                76,
                                Kit.Caption("ExpText").Tinted(Theme.Quiet).AcrossTop(24, 8, 8),
                                Kit.Label("Text", "", 24).Bold().Tinted(Theme.Accent).AcrossBottom(36, 8, 8)
                            )
                            .AtLeft(0),
                        Kit.Area(
                                "PlayerLv",
                                220,
                                76,
                                Kit.Caption("Rank", "ランク").Tinted(Theme.Quiet).Sized(60, 24).AtTopLeft(0, 8),
                                Kit.Label("LvText", "", 26)
                                    .Bold()
                                    .Aligned(Alignment.Left)
                                    .Sized(70, 32)
                                    .AtTopLeft(60, 4),
                                Kit.Caption("NextText").Aligned(Alignment.Right).Sized(80, 24).AtTopRight(10, 8),
                                Kit.Gauge("Gauge", 200, 14, "Bar").AtBottomLeft(0, 14),
                                Kit.Group(
                                        "Up",
                                        Kit.Label("LvupText", "", 20)
                                            .Bold()
                                            .Tinted(Theme.Warning)
                                            .Sized(60, 24)
                                            .AtTopLeft(120, 8)
                                    )
                                    .With(new CanvasGroup())
                            )
                            .AtRight(0)
                            .With(new Animator(LevelUpMotions))
                    )
                    .AtTopLeft(860, 92)
            ),
            Kit.Group(
                "Music",
                Block(
                        "Music",
                        800,
                        92,
                        Kit.Area(
                                "Window",
                                800,
                                92,
                                Kit.Card("Face").Fill(),
                                Kit.Group(
                                    "Label",
                                    Kit.Caption("Text")
                                        .Tinted(Theme.Quiet)
                                        .Aligned(Alignment.Left)
                                        .AcrossTop(24, 10, 20)
                                ),
                                Kit.Label("Text", "", 24)
                                    .Bold()
                                    .Squeezed()
                                    .Aligned(Alignment.Left)
                                    .Sized(400, 40)
                                    .AtBottomLeft(20, 10),
                                Kit.Label("ExpText", "", 22)
                                    .Bold()
                                    .Aligned(Alignment.Right)
                                    .Sized(100, 32)
                                    .AtTopRight(20, 12),
                                Kit.Gauge("ExpGauge", 320, 16, "Bar").AtBottomRight(20, 22),
                                Kit.Tag("MaxMark", "MAX", Theme.Gold, 72).AtTopRight(140, 10)
                            )
                            .With(new Animator(MusicMotions))
                    )
                    .AtTopLeft(460, 180)
            ),
            Kit.Group(
                "Reward",
                Block(
                        "Reward",
                        800,
                        170,
                        Kit.Card("Face").Fill(),
                        Kit.Group(
                            "Label",
                            Kit.Caption("Text").Tinted(Theme.Quiet).Aligned(Alignment.Left).AcrossTop(24, 8, 20)
                        ),
                        Kit.Area(
                                "Item",
                                800,
                                140,
                                Kit.Box(
                                        "Window",
                                        Theme.Flat(Color.Clear),
                                        Kit.Row("DropPage1", 16, Enumerable.Range(1, 6).Select(ResultSlot))
                                            .Sized(660, 120)
                                            .At(0, 0),
                                        Kit.Row("DropPage2", 16, Enumerable.Range(1, 6).Select(ResultSlot))
                                            .Sized(660, 120)
                                            .At(2000, 0),
                                        Kit.IconButton("ArrowL", "back", ButtonLook.Quiet, 48).AtLeft(12),
                                        Kit.IconButton("ArrowR", "next", ButtonLook.Quiet, 48).AtRight(12)
                                    )
                                    .Sized(800, 140)
                                    .Clipped(12)
                                    .Catching()
                                    .With(new EventTrigger(), new Animator(ResultPageMotions))
                            )
                            .AtBottom(0)
                    )
                    .AtTopLeft(460, 282)
            ),
            Kit.Group(
                "Lv",
                Block(
                        "Lv",
                        800,
                        214,
                        Kit.Card("Face").Fill(),
                        Kit.Group(
                            "Label",
                            Kit.Caption("Text").Tinted(Theme.Quiet).Aligned(Alignment.Left).AcrossTop(24, 8, 20)
                        ),
                        Kit.Row("Units", 8, Enumerable.Range(1, FreePracticeData.SlotCount).Select(ResultUnit))
                            .Inset(12, 32, 12, 8)
                    )
                    .AtTopLeft(460, 462)
            ),
            Kit.Group(
                "ButtonArea",
                Kit.Area(
                        "ButtonArea",
                        280,
                        Kit.ButtonHeight,
                        Kit.Button("NextButton", "次へ", ButtonLook.Primary).Fill()
                    )
                    .With(new CanvasGroup())
                    .AtBottomRight(40, 20)
            ),
            Kit.PlainButton("Front").Fill()
        );

    static readonly Clip[] ResultPageMotions =
    [
        new("Default", Track.X("DropPage1", (0, 0)), Track.X("DropPage2", (0, 2000))) { Length = 0.01f },
        new(
            "Left",
            Track.X("DropPage1", (0, 0), (0.3f, -820, Ease.InOut)),
            Track.X("DropPage2", (0, 820), (0.3f, 0, Ease.InOut))
        ),
        new(
            "Right",
            Track.X("DropPage1", (0, 0), (0.3f, 820, Ease.InOut)),
            Track.X("DropPage2", (0, -820), (0.3f, 0, Ease.InOut))
        ),
    ];

    static Node ResultSlot(int number) =>
        Kit.Area(
            $"Item{number}",
            96,
            116,
            Kit.ItemIcon("Frame", "Item", null, 88).AtTop(0),
            Kit.Box("NumFrame", Theme.Pill, Kit.Caption("NumText").Bold().Tinted(Theme.Paper).Fill(2))
                .Sized(80, 26)
                .AtBottom(0)
        );

    static Node ResultUnit(int number) =>
        Kit.Area(
            $"Chara{number}",
            148,
            174,
            new Node("SpineParent").At(0, 4),
            Kit.Caption("LvText").Bold().AcrossBottom(26, 48, 4),
            Kit.Caption("LvNextText").Tinted(Theme.Quiet).AcrossBottom(22, 24, 4),
            Kit.Area(
                    "LvGauge",
                    132,
                    12,
                    Kit.Gauge("Gauge", 132, 12, "Bar", Theme.Gold),
                    Kit.Group("Up", Kit.Tag("LvUp", "LEVEL UP!", Theme.Warning, 120).At(0, 40)).With(new CanvasGroup())
                )
                .AtBottom(6)
                .With(new Animator(LevelUpMotions))
        );
}
