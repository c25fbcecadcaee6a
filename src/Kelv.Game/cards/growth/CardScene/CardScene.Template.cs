namespace KelvApp;

public sealed partial class CardScene
{
    const float Top = 100;
    const float PanelLeft = 288;
    const float PanelWidth = 1022;
    const float ItemWidth = 236;
    const string FrontCamera = "Camera/FrontCamera";
    const string FrontCanvas = "FrontCanvas";

    static readonly Clip[] PanelMotions =
    [
        new("In", Track.Alpha("", (0, 0), (0.2f, 1, Ease.Out)), Track.Y("", (0, -16), (0.2f, 0, Ease.Out))),
        new("Out", Track.Alpha("", (0, 1), (0.14f, 0))),
    ];

    static readonly Clip[] BannerMotions =
    [
        new(
            "In",
            Track.Alpha("", (0, 0), (0.15f, 1), (1.1f, 1), (1.4f, 0)),
            Track.Scale("Banner", (0, 1.6f), (0.2f, 1, Ease.OutBack))
        ),
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera(Kit.UICamera, 1),
            Kit.Camera(FrontCamera, 2),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group(
                        "CardBase",
                        CardThumbnail(),
                        StatusPanelPart(),
                        Kit.Group("underUi/Base", PracticePanel(), SkillRoadPanel(), BloomingPanel()),
                        Kit.Area("Tapestry", 0, 0).AtTopLeft(0, 0),
                        Kit.Area("tag", 96, 40, Kit.Button("button_tag", "花びら", ButtonLook.Dark).Fill())
                            .AtTopLeft(36, Top + 12),
                        MiniCharaZonePart()
                    )
                    .With(new CanvasGroup(), new Animator(PanelMotions))
            ),
            Front(
                Kit.TouchArea("m_ScreenButton").With<Button>(),
                SlideMenuPart(),
                Kit.Solid("BGObj", Theme.Ink.WithAlpha(0.2f)).Fill().Catching().With<Button>(),
                Kit.Group("eff_parent", Kit.Icon("ef_sy_016", "sparkle", 40).Tinted(Theme.GoldLight).Hidden()),
                Kit.Group(
                    "SuccessStart",
                    SuccessGlint("ef_mc_mark07_0", new Kit.Burst("burst", 1.1f, new(170, 130)), 10, 120),
                    SuccessGlint("ef_live_004", new Kit.Burst("burst", 1.4f, new(340, 260)), 26, 220),
                    Kit.Sparks("ef_sy_009", new Kit.Burst("burst", 1.6f, new(220, 280))).Hidden()
                ),
                Kit.Sparks("ef_sy_012", new Kit.Burst("burst", 1.2f, new(1300, 720))).Hidden(),
                Kit.Group(
                        "EffectDraw",
                        Kit.Sparks("Sparks1", new Kit.Burst("burst", 1.1f, new(240, 130))).At(-300, 0),
                        Kit.Sparks("Sparks2", new Kit.Burst("burst", 1.1f, new(240, 130))).At(300, 0),
                        Kit.Box(
                                "Banner",
                                Theme.Band with
                                {
                                    Stroke = Theme.Gold,
                                    StrokeWidth = 3,
                                    Radius = 16,
                                },
                                Kit.Label("Text", "", 56).Bold().Squeezed().Tinted(Theme.GoldLight).Inset(24, 0, 24, 0)
                            )
                            .Sized(640, 120)
                    )
                    .With(new CanvasGroup(), new Animator(BannerMotions)),
                Kit.TouchArea("InputMask"),
                Kit.TouchArea("ScreenTap").With<Button>().Hidden()
            )
        );

    /// <summary>
    /// What lies over the card's panels: the wall and the side menu, then the effects and the masks that also keep
    /// taps off the menu. Its own camera lets the panels' camera blur all below it while the menu is open.
    /// </summary>
    static Node Front(params IEnumerable<Node?> content) => Kit.Canvas(FrontCanvas, FrontCamera, content);

    /// <summary>
    /// The glint at the member as a practice lands: a burst of notes, and glints that rise from the member until the
    /// run stops them and let those in the air fade.
    /// </summary>
    static Node SuccessGlint(string name, Kit.Burst burst, float perSecond, float width) =>
        new Node(
            name,
            Kit.Sparks("Sparks", burst),
            new Node("Glints").With(
                new ParticleEmitter
                {
                    Style = Theme.Glints with
                    {
                        Area = new(width, 60),
                        PerSecond = perSecond,
                        Lifetime = (0.5f, 0.9f),
                        Speed = (60, 140),
                        Direction = (75, 105),
                    },
                }
            )
        ).Hidden();

    static Node CardThumbnail() =>
        Kit.Area(
                "LeftUi/CardThumbnail",
                240,
                560,
                Kit.Box(
                        "Art",
                        Theme.Glossy(Theme.Inset, 12),
                        Kit.Photo("Picture", 0, 0).Fill(6),
                        Kit.Switcher(
                                "Frame",
                                0,
                                0,
                                [.. Enumerable.Range(0, 5).Select(r => $"ui/frame/tall_{Math.Max(r, 1)}")]
                            )
                            .Fill(),
                        Kit.Box("parts_Change", Theme.Pill, Kit.Icon("Icon", "swap", 20))
                            .Sized(32, 32)
                            .AtTopRight(10, 258)
                    )
                    .Sized(180, 300)
                    .AtTop(0),
                Kit.IconButton("Btn_Info/button_058_normal", "info", ButtonLook.Quiet, 56).AtTopRight(0, 0),
                Kit.Column(
                        "parts_marker",
                        4,
                        Kit.Tag("parts_marker_great", "経験値UP", Theme.Warning, 104),
                        Kit.Tag("parts_marker_cptaishou", "コイン割引", Theme.Accent, 104)
                    )
                    .Sized(104, 60)
                    .AtTopLeft(-6, 8),
                Kit.Box(
                        "Name",
                        Theme.Pill,
                        Kit.Caption("Rarity").Bold().Tinted(Theme.GoldLight).Aligned(Alignment.Left).Inset(16, 0, 0, 0),
                        Kit.Label("Text", "", 20).Bold().Squeezed().Tinted(Theme.Paper).Inset(64, 0, 12, 0)
                    )
                    .Sized(240, 44)
                    .AtTop(312),
                Kit.Row("Stars", 4, Enumerable.Range(1, 7).Select(star => Kit.Icon($"Star{star}", "sparkle", 26)))
                    .Sized(240, 28)
                    .AtTop(364),
                Kit.Panel(
                        "Lv",
                        Kit.Label("Text").Bold().Aligned(Alignment.Left).Inset(16, 8, 16, 64),
                        Kit.Gauge("Gauge", 208, 14).AtTop(52),
                        Kit.Caption("Next").Aligned(Alignment.Right).Inset(16, 72, 16, 8)
                    )
                    .Sized(240, 104)
                    .AtTop(400),
                Kit.Tag("LvUp", "LEVEL UP!", Theme.Warning, 160).AtTop(380),
                Kit.Area("DBG_Bt", 240, 44, Kit.Button("button_dbg", "親密度+1000", ButtonLook.Dark).Fill()).AtTop(512)
            )
            .AtTopLeft(24, Top);

    static Node StatusPanelPart() =>
        Kit.Panel(
                "TopUi/Status",
                StatusRow("Level", "レベル", 0, 0, StatusWidth),
                Kit.Area(
                        "Exp",
                        StatusWidth,
                        66,
                        Kit.Caption("Label", "得られる経験値")
                            .Tinted(Theme.Quiet)
                            .Aligned(Alignment.Left)
                            .Inset(16, 2, 8, 40),
                        Kit.Label("Value", "", 22)
                            .Bold()
                            .Tinted(Theme.Accent)
                            .Aligned(Alignment.Left)
                            .Inset(16, 28, 8, 4)
                    )
                    .AtTopLeft(StatusWidth, 8),
                StatusRow("Melody", "メロディ", 0, 1, StatusWidth),
                StatusRow("Rhythm", "リズム", StatusWidth, 1, StatusWidth),
                StatusRow("Harmony", "ハーモニー", StatusWidth * 2, 1, StatusWidth)
            )
            .Sized(StatusWidth * 3 + 24, 150)
            .AtTopLeft(PanelLeft, Top);

    const float StatusWidth = 256;
    const float MiniCharaLeft = PanelLeft + StatusWidth * 3 + 24;

    /// <summary>The avatar and the member, standing on the edge of the lower panel beside the values.</summary>
    static Node MiniCharaZonePart() =>
        Kit.Group(
            "MiniCharaZone",
            MiniCharaPlace("LeftChara").AtTopLeft(MiniCharaLeft + 8, Top - 12),
            MiniCharaPlace("RightChara")
                .Holding(Kit.TouchArea("TapButton").With<Button>(), TextBalloon.Template("TextBalloon").AtTop(-8))
                .AtTopLeft(MiniCharaLeft + 100, Top - 12),
            Kit.Sparks("ef_live_002_a", new Kit.Burst("loop", 1.6f, new(110, 80)))
                .AtTopLeft(MiniCharaLeft + 96, Top + 40)
                .Hidden(),
            BloomingFigure().AtTopLeft(PanelLeft + 770, Top + 168).Hidden()
        );

    static readonly Clip[] BloomingFigureMotions =
    [
        new(
            "taviDefault",
            Track.Alpha("", (0, 0), (0.25f, 1)),
            Track.Scale("", (0, 0.3f), (0.55f, 1.2f, Ease.OutBack), (0.9f, 1, Ease.InOut)),
            Track.Turn("Bloom", (0, -40), (0.9f, 0, Ease.Out))
        ),
        new("taviOut", Track.Alpha("", (0, 1), (0.2f, 1), (0.6f, 0)), Track.Scale("", (0, 1), (0.6f, 1.5f, Ease.Out))),
    ];

    /// <summary>The bud that stands beside the stars in blooming mode and opens while a card blooms.</summary>
    static Node BloomingFigure() =>
        Kit.Area(
            "TaviObject",
            160,
            120,
            Kit.Area(
                "tavi",
                120,
                120,
                Kit.Picture("Bud", "ui/ornament/bloom_bud", 108, 108),
                Kit.Area("tavi_front", 160, 160, Kit.Picture("Bloom", "ui/ornament/bloom_open", 160, 160))
                    .With(new CanvasGroup(), new Animator(BloomingFigureMotions))
                    .Hidden()
            )
        );

    static Node MiniCharaPlace(string name) =>
        Kit.Area(
            name,
            92,
            174,
            Kit.Group("Chara", Kit.Group("Spine").AtBottom(6), Kit.Group("CharaEmocon").AtTopRight(-6, 34).Scaled(0.4f))
        );

    static Node StatusRow(string name, string label, float x, int line, float width) =>
        Kit.Area(
                name,
                width,
                66,
                Kit.Caption("Label", label).Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(16, 2, 8, 40),
                Kit.Label("Now", "", 22).Bold().Aligned(Alignment.Left).Inset(16, 28, width / 2, 4),
                Kit.Label("Arrow", "▶", 16).Tinted(Theme.Gold).Inset(width / 2 - 20, 28, width / 2 - 28, 4),
                Kit.Label("After", "", 22)
                    .Bold()
                    .Tinted(Theme.Accent)
                    .Aligned(Alignment.Left)
                    .Inset(width / 2 + 8, 28, 8, 4)
            )
            .AtTopLeft(x, 8 + line * 70);

    /// <summary>The side menu; the bar of the shown mode is marked by its "Current".</summary>
    static Node SlideMenuPart() =>
        SlideBar.Template("button_side", ["スキルロード", "練習", "開花", "メンバー"], () =>
            Kit.Solid("Current", Theme.Accent).Sized(120, 4).AtBottom(2)
        );

    static Node PracticePanel() =>
        Kit.Box(
                "PersonalPractice",
                Theme.Band with
                {
                    Radius = 16,
                },
                Kit.Group(
                    "ItemDev/UpItem/UpItem",
                    Enumerable
                        .Range(1, 4)
                        .Select(row => ItemRow($"UpItem{row}").AtTopLeft(16 + (row - 1) * (ItemWidth + 12), 16))
                ),
                CoinCost(),
                Kit.Area(
                        "Btn_Reset",
                        200,
                        Kit.ButtonHeight,
                        Kit.Button("button_036_normal", "リセット", ButtonLook.Quiet).Fill()
                    )
                    .AtBottomRight(300, 20),
                ActionButton("btn_Start", "練習する", ButtonLook.Primary)
            )
            .Sized(PanelWidth, 396)
            .AtTopLeft(PanelLeft, Top + 162)
            .With(new CanvasGroup(), new Animator(ModeSlideMotions));

    static Node ItemRow(string name) =>
        Kit.Box(
                name,
                Theme.Window with
                {
                    Radius = 12,
                },
                Kit.ItemIcon("Icon", "Image", null, 80).AtTopLeft(12, 12),
                Kit.Label("Name", "", 20).Bold().Squeezed().Aligned(Alignment.Left).Inset(100, 14, 8, 212),
                Kit.Caption("HoldLabel", "所持").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(100, 48, 8, 182),
                Kit.Label("txt_HoldItemNum", "", 20).Bold().Aligned(Alignment.Left).Inset(144, 46, 8, 180),
                Kit.Label("Arrow", "▶", 14).Tinted(Theme.Gold).Aligned(Alignment.Left).Inset(100, 80, 8, 150),
                Kit.Box("After", Theme.Pill, Kit.Label("txt_AfterItemNum", "", 20).Bold().Fill())
                    .Sized(90, 30)
                    .AtTopLeft(124, 78),
                Kit.Caption("ExpLabel").Squeezed().Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(16, 116, 12, 104),
                Kit.Area(
                        "btn_ItemMinus",
                        44,
                        Kit.ButtonHeight,
                        Kit.IconButton("button_035_normal", "down", ButtonLook.Quiet, 44).Fill()
                    )
                    .AtBottomLeft(10, 16),
                Kit.Box("ItemNum", Theme.Panel, Kit.Label("txt_ItemNum", "0", 22).Bold().Fill())
                    .Sized(52, 48)
                    .AtBottomLeft(58, 24),
                Kit.Area(
                        "btn_ItemPlus",
                        44,
                        Kit.ButtonHeight,
                        Kit.IconButton("button_034_normal", "plus", ButtonLook.Quiet, 44).Fill()
                    )
                    .AtBottomLeft(114, 16),
                Kit.Area(
                        "btn_ItemMax",
                        66,
                        Kit.ButtonHeight,
                        Kit.Button("button_059_normal", "最大", ButtonLook.Quiet).Fill()
                    )
                    .AtBottomLeft(162, 16)
            )
            .Sized(ItemWidth, 256);

    /// <summary>The coin cost pill both the practice and the blooming panels show at their bottom left.</summary>
    static Node CoinCost() =>
        Kit.Box(
                "NeedBP",
                Theme.Pill,
                Kit.Caption("Label", "必要コイン").Tinted(Theme.GoldLight).Aligned(Alignment.Left).Inset(24, 0, 0, 0),
                Kit.Picture("Coin", "ui/currency/coin", 32, 32).AtLeft(140),
                Kit.Label("txt_NeedBpNum", "", 26).Bold().Squeezed().Aligned(Alignment.Right).Inset(180, 0, 24, 0),
                Kit.Tag("parts_txt_cphangen02", "割引中", Theme.Warning, 88).AtTopRight(-8, -14)
            )
            .Sized(420, 64)
            .AtBottomLeft(16, 20);

    /// <summary>The wide action button at a panel's bottom right.</summary>
    static Node ActionButton(string name, string text, ButtonLook look) =>
        Kit.Area(name, 260, Kit.ButtonHeight + 8, Kit.Button("button_001_normal", text, look).Fill())
            .AtBottomRight(16, 16);
}
