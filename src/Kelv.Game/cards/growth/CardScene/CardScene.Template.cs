namespace KelvApp;

public sealed partial class CardScene
{
    const float Top = 100;
    const float PanelLeft = 288;
    const float PanelWidth = 1022;
    const float ItemWidth = 236;
    const string FrontCamera = "Camera/FrontCamera";
    const string EffPanelCameraPath = "Camera/EffPanelCamera";
    const string MiniCharaCamera = "Camera/miniCharaCamera";
    const string FrontCanvas = "FrontCanvas";

    static readonly Clip[] PanelMotions =
    [
        new("In", Track.Alpha("", (0, 0), (0.2f, 1, Ease.Out)), Track.Y("", (0, -16), (0.2f, 0, Ease.Out))),
        new("Out", Track.Alpha("", (0, 1), (0.14f, 0))),
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera(Kit.UICamera, 1),
            // Its world is laid out in units of 75 points, the size in which the flights' bends and spreads are given.
            Kit.Camera("Camera/ParticleCamera", 1.1f)
                .Set<Camera>(camera =>
                {
                    camera.LayerMask = Layers.Mask(ConstData.emoteLayerName);
                    camera.OrthographicSize = ParticleWorldHalfHeight;
                }),
            // Its blur takes in all below it, the card's panels too, behind the open side menu only.
            Kit.Camera(MiniCharaCamera, 1.2f).With(new BlurEffect { Enabled = false }),
            Kit.Camera(EffPanelCameraPath, 1.5f),
            Kit.Camera("Camera/SlideCamera", 1.6f),
            Kit.Camera(FrontCamera, 2),
            Kit.Camera("Camera/ParticleFrontCamera", 2.1f),
            Kit.Camera("Camera/EffectCamera", 2.2f),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group(
                    "CardBase",
                    Kit.Area("Tapestry", 0, 0).AtTopLeft(0, 0),
                    Kit.ButtonArea("tag", 96, 40, "button_tag", "花びら", ButtonLook.Dark)
                        .AtTopLeft(24, Top + ArtHeight + 64),
                    // A switch lays these three in another order (SwitchLayers): the panel that goes passes over the
                    // art and under the plate.
                    // The skill road's and blooming's panels are built by the screen as it needs them (BuildPanel).
                    Kit.Group("underUi/Base", PracticePanel()),
                    StatusPanelPart(),
                    CardThumbnail(),
                    // The modes' top parts. The practice draws its preview on the card panel and a panel's
                    // information opens as a screen of its own; the skill road's own window is only ever closed.
                    Kit.Group(
                        "TopUi",
                        Kit.Group(
                            "SkillRoad",
                            SkillRoadPanelInfoPart(),
                            // Keeps taps off the screen while the panels open.
                            Kit.TouchArea("Mask").Hidden()
                        ),
                        Kit.Group("PersonalPractice"),
                        Kit.Group("Blooming")
                    ),
                    MiniCharaZonePart(),
                    // The petals' bends, as offsets from where each petal starts: out above the panel, then over
                    // towards the figure.
                    Kit.Area("c1", 0, 0).At(-45, 170),
                    Kit.Area("c2", 0, 0).At(200, 260)
                )
            ),
            // The petals and the practice glints stand in the world, drawn by the particle camera through its layer.
            // Their art is drawn in points, so each group is scaled down to the particle world's units.
            OnLayer(
                new Node("eff_parent", Kit.Icon("ef_sy_016", "sparkle", 40).Tinted(Theme.GoldLight).Hidden())
                {
                    LocalScale = new(ParticleWorldUnitInverse),
                },
                ConstData.Layer_Emote
            ),
            OnLayer(
                new Node(
                    "eff_",
                    SuccessGlint("ef_mc_mark07_0", new Kit.Burst("burst", 1.1f, new(170, 130)), 10, 120),
                    SuccessGlint("ef_live_004", new Kit.Burst("burst", 1.4f, new(340, 260)), 26, 220)
                )
                {
                    LocalScale = new(ParticleWorldUnitInverse),
                },
                ConstData.Layer_Emote
            ),
            // The panels' own effects: a mode switch and the screen's entry keep them out of sight.
            Kit.Canvas("EffPanelCanvas", EffPanelCameraPath),
            Front(
                Kit.TouchArea("m_ScreenButton").With<Button>().Hidden(),
                SlideMenuPart(),
                Kit.Solid("BGObj", Theme.Ink.WithAlpha(0.2f)).Fill().Catching().With<Button>(),
                Kit.Group(
                    "CharaEffect",
                    // Put at a character's top left corner, it sparkles over the character's middle.
                    new Node(
                        "ef_sy_009",
                        new Node("Particle System")
                            .At(46, -87)
                            .With(
                                new ParticleEmitter
                                {
                                    Style = Theme.Glints with
                                    {
                                        Area = new(100, 150),
                                        Duration = 0.3f,
                                        Burst = 16,
                                        PerSecond = 30,
                                        Lifetime = (0.6f, 1.1f),
                                        Speed = (30, 90),
                                    },
                                }
                            )
                    ).Hidden()
                ),
                Kit.Sparks("ef_sy_012", new Kit.Burst("burst", 1.2f, new(1300, 720))).Hidden(),
                Kit.Group("EffectDraw"),
                Kit.TouchArea("InputMask"),
                Kit.Group("safe", TutorialBlack.Template(), Kit.TouchArea("ScreenTap").With<Button>().Hidden())
            )
        );

    /// <summary>
    /// What lies over the card's panels: the wall and the side menu, then the effects and the masks that also keep
    /// taps off the menu. Its own camera lets the panels' camera blur all below it while the menu is open.
    /// </summary>
    static Node Front(params IEnumerable<Node?> content) => Kit.Canvas(FrontCanvas, FrontCamera, content);

    /// <summary>Points to a unit of the particle camera's world, and the half height of its view in those units.</summary>
    const float ParticleWorldUnit = 75,
        ParticleWorldUnitInverse = 1 / ParticleWorldUnit,
        ParticleWorldHalfHeight = Screen.Height / 2f / ParticleWorldUnit;

    static Node OnLayer(Node node, int layer)
    {
        Util.SetLayer(node, layer);
        return node;
    }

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

    const float ArtWidth = 240;
    const float ArtHeight = 420;

    /// <summary>The trained card's art: its still in layers, cut to the card's shape, over its middle picture.</summary>
    internal static Node CardThumbnail() =>
        Kit.Group(
            "LeftUi",
            Kit.Group(
                    "CardDetail",
                    Kit.Box(
                            "window_009/Node_card3_6",
                            Theme.Glossy(Theme.Inset, 12),
                            Kit.Photo("card_000_dummy", 0, 0).Fill().Catching().With<ButtonHoldDC>(),
                            Kit.Group(
                                    "icon_000_parts_me_waku_img",
                                    Kit.Photo("Bg", Screen.Width, Screen.Height),
                                    Kit.Photo("Top1", Screen.Width, Screen.Height),
                                    Kit.Photo("Top2", Screen.Width, Screen.Height),
                                    Kit.Photo("Effect", Screen.Width, Screen.Height)
                                )
                                .Scaled(ArtHeight / Screen.Height),
                            Kit.Box("Frame", Theme.GoldRule(12, 3)).Fill()
                        )
                        .Clipped(12)
                        .Sized(ArtWidth, ArtHeight)
                        .AtTopLeft(24, Top)
                )
                .With(new CanvasGroup(), new Animator(PanelMotions)),
            Kit.ButtonArea("DBG_Bt", ArtWidth, 44, "button_dbg", "親密度+1000", ButtonLook.Dark)
                .AtTopLeft(24, Top + ArtHeight + 12)
        );

    static readonly Clip[] CampaignMarkClips =
    [
        new(
            Node_card.NodeCardOne.CampaignStart,
            Track.Alpha("parts_marker_great", (0, 1), (1.2f, 1), (1.5f, 0), (2.7f, 0), (3, 1)),
            Track.Alpha("parts_marker_cptaishou", (0, 0), (1.2f, 0), (1.5f, 1), (2.7f, 1), (3, 0))
        )
        {
            Loops = true,
        },
    ];

    /// <summary>
    /// The plate of the card's name, level and values. Its level sits at its centre, which is also its pivot: the card
    /// tile puts its level there. The campaign marks and the info button lie over the art to its left.
    /// </summary>
    internal static Node StatusPanelPart() =>
        Kit.Group(
                "SafeLeft",
                Kit.Panel(
                        "Status",
                        Kit.AttributeIcon("imgctl_002", 36).AtTopLeft(16, 14),
                        Kit.Label("imgctl_007", "", 22)
                            .Bold()
                            .Tinted(Theme.Gold)
                            .Aligned(Alignment.Left)
                            .Sized(80, 36)
                            .AtTopLeft(60, 14),
                        Kit.Label("txt_cardName", "", 24)
                            .Bold()
                            .Squeezed()
                            .Aligned(Alignment.Left)
                            .Sized(240, 44)
                            .AtTopLeft(16, 62),
                        Kit.Row(
                                "AwakeningStar",
                                2,
                                Enumerable
                                    .Range(1, 7)
                                    .Select(number =>
                                        Kit.Switcher(
                                            $"icon_00{number}_on",
                                            22,
                                            22,
                                            "ui/card/star_lit",
                                            "ui/card/star_unlit"
                                        )
                                    )
                            )
                            .Sized(240, 22)
                            .AtTopLeft(16, 114),
                        LevelPart(),
                        Kit.Column(
                                "status",
                                4,
                                StatusValue("Melody", "txt_melodyNum", "txt_melodyAfterNum", "メロディ", Theme.Warning),
                                StatusValue("Rhythm", "txt_RhythmNum", "txt_RhythmAfterNum", "リズム", Theme.Accent),
                                StatusValue(
                                    "Harmony",
                                    "txt_HarmonyNum",
                                    "txt_HarmonyAfterNum",
                                    "ハーモニー",
                                    Theme.Gold
                                )
                            )
                            .Sized(StatusValueWidth, 134)
                            .AtTopRight(16, 8),
                        Kit.Group(
                                "parts_marker",
                                Kit.Tag("parts_marker_great", "経験値UP", Theme.Warning, 104).AtTopLeft(0, 0),
                                Kit.Tag("parts_marker_cptaishou", "コイン割引", Theme.Accent, 104).AtTopLeft(0, 0)
                            )
                            .Sized(104, 32)
                            .AtTopLeft(24 - 6 - PanelLeft, ArtHeight - 44)
                            .With(new Animator(CampaignMarkClips) { Enabled = false }, OverTheArt()),
                        Kit.IconButton("Btn_Info/button_058_normal", "info", ButtonLook.Quiet, 56)
                            .AtTopLeft(24 + ArtWidth - 56 - 6 - PanelLeft, 6)
                            .With(OverTheArt())
                    )
                    .Sized(PlateWidth, PlateHeight)
                    .Anchored(0, 1)
                    .Pivoted(0.5f, 0.5f)
                    .At(PanelLeft + PlateWidth / 2, -(Top + PlateHeight / 2))
            )
            .With(new CanvasGroup(), new Animator(PanelMotions));

    /// <summary>The plate's marks that lie on the art, which stands above the plate at rest.</summary>
    static Canvas OverTheArt() => new() { OverridesSorting = true, SortingOrder = 1 };

    const float PlateWidth = StatusWidth * 3 + 24;
    const float PlateHeight = 150;
    const float StatusValueWidth = 260;

    /// <summary>The level now and after training, over the gauge of the experience towards the next one.</summary>
    static Node LevelPart() =>
        Kit.Area(
            "Lv",
            240,
            134,
            Kit.Caption("Label", "レベル").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(8, 4, 8, 100),
            Kit.Label("txt_Lv", "", 18)
                .Bold()
                .Aligned(Alignment.Left)
                .Inset(8, 34, 128, 56)
                .Set<Text>(text => text.RichText = true),
            Kit.Label("icon_000_parts_triangular", "▶", 16).Tinted(Theme.Gold).Inset(112, 34, 108, 56),
            Kit.Label("txt_AfterLv", "", 18)
                .Bold()
                .Tinted(Theme.Accent)
                .Aligned(Alignment.Left)
                .Inset(136, 34, 0, 56)
                .Set<Text>(text => text.RichText = true),
            Kit.Box("Track", Theme.Flat(Theme.Ink.WithAlpha(0.35f), ShapeStyle.Round)).Sized(224, 14).AtTopLeft(8, 92),
            Kit.Box("gauge_007_bar_01", Theme.Glossy(Theme.Accent))
                .Sized(220, 10)
                .AtTopLeft(10, 94)
                .Set<Image>(fill => fill.FillAmount = 0),
            Kit.Box("gauge_007_bar_03", Theme.Glossy(Theme.GoldLight)).Sized(220, 10).AtTopLeft(10, 94).Hidden(),
            Kit.Tag("icon_000_txt_levelup", "LEVEL UP!", Theme.Warning, 140).AtTopRight(0, 0).Hidden()
        );

    /// <summary>One value: its name, the value now and, after the arrow, what training would make of it.</summary>
    static Node StatusValue(string name, string now, string after, string caption, Color color) =>
        Kit.Area(
            name,
            StatusValueWidth,
            42,
            Kit.Box(
                    "Mark",
                    Theme.Glossy(color, 8),
                    Kit.Label("Text", caption, 14).Bold().Squeezed().Tinted(Color.White).Inset(4, 0, 4, 0)
                )
                .Sized(84, 28)
                .AtLeft(0),
            Kit.Label(now, "", 20).Bold().Aligned(Alignment.Right).Inset(88, 0, 96, 0),
            Kit.Area(
                    "icon_000_parts_triangular",
                    92,
                    42,
                    Kit.Label("Arrow", "▶", 14).Tinted(Theme.Gold).Aligned(Alignment.Left).Inset(4, 0, 0, 0),
                    Kit.Label(after, "", 20).Bold().Tinted(Theme.Accent).Aligned(Alignment.Right).Inset(20, 0, 0, 0)
                )
                .AtRight(0)
        );

    const float StatusWidth = 256;
    const float MiniCharaLeft = PanelLeft + StatusWidth * 3 + 24;

    /// <summary>The avatar and the member, standing on the edge of the lower panel beside the values.</summary>
    static Node MiniCharaZonePart() =>
        Kit.Group(
            "MiniCharaZone",
            MiniCharaPlace("LeftChara").AtTopLeft(MiniCharaLeft + 8, Top - 12),
            MiniCharaPlace("RightChara", TextBalloon.Template("TextBalloon").AtTop(-8))
                .Holding(Kit.TouchArea("TapButton").With<Button>())
                .AtTopLeft(MiniCharaLeft + 100, Top - 12),
            Kit.Sparks("ef_live_002_a", new Kit.Burst("loop", 1.6f, new(110, 80)))
                .AtTopLeft(MiniCharaLeft + 96, Top + 40)
                .Hidden(),
            BloomingFigure().AtTopLeft(FigureLeft, FigureTop).Hidden()
        );

    /// <summary>The blooming figure's top left on the screen; the sub-top marks the same place on its background.</summary>
    public const float FigureLeft = PanelLeft + 770,
        FigureTop = Top + 168;

    public const float FigureWidth = 160,
        FigureHeight = 120;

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
            FigureWidth,
            FigureHeight,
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

    /// <summary>The states of a character's emotion animator.</summary>
    static readonly Clip[] EmoconMotions =
    [
        new(MiniChara.EmoconDefault, Track.Y("", (0, -34))),
        new(MiniChara.EmoconBound, Track.Y("", (0, -34), (0.15f, -22, Ease.Out), (0.3f, -34, Ease.In)))
        {
            Loops = true,
        },
        new(MiniChara.EmoconSwing, Track.Turn("", (0, 0), (0.2f, 12), (0.6f, -12), (0.8f, 0))) { Loops = true },
        new(MiniChara.EmoconNoise, Track.X("", (0, 6), (0.05f, 9), (0.1f, 3), (0.15f, 8), (0.2f, 6))) { Loops = true },
    ];

    /// <param name="balloon">The balloon the character speaks in; only the member has one.</param>
    static Node MiniCharaPlace(string name, Node? balloon = null) =>
        Kit.Area(
            name,
            92,
            174,
            Kit.Group(
                "Chara",
                // The marks stand beside the skeleton, over the character's right shoulder.
                Kit.Group("Spine", Kit.Group("CharaEmocon", EmotionMarks()).At(52, 134).Scaled(0.4f)).AtBottom(6),
                Kit.Group("Emocon").With(new Animator(EmoconMotions)),
                balloon
            )
        );

    static IEnumerable<Node> EmotionMarks() =>
        Enumerable
            .Range(0, MiniChara.Marks)
            .Select(index =>
            {
                var mark = EmotionIcons.Make((StoryEmocon.EmoconType)index).Hidden();
                mark.Name = MiniChara.MarkName(index);
                return mark;
            });

    /// <summary>The skill road's panel information: the panel's and its skill's names and texts, its icon, and close.</summary>
    static Node SkillRoadPanelInfoPart() =>
        Kit.Group(
                "PanelInfo",
                Kit.Group(
                    "window_001",
                    Kit.Group(
                        "PanelIcon/PanelButton/Button",
                        Kit.Photo("Normal", 74, 74),
                        Kit.Photo("Press", 74, 74).Hidden(),
                        Kit.Photo("Disable", 74, 74).Hidden()
                    ),
                    Kit.Label("txt_PanelName", ""),
                    Kit.Label("txt_PanelInfo", ""),
                    Kit.Label("txt_SkillName", ""),
                    Kit.Label("txt_SKillInfo", ""),
                    Kit.Label("txt_Text1", ""),
                    Kit.Label("txt_Text2", ""),
                    Kit.Label("txt_Text3", "")
                ),
                Kit.Button("CloseButton", "閉じる", ButtonLook.Quiet)
            )
            .Hidden();

    /// <summary>The side menu: the other modes and the member page.</summary>
    static Node SlideMenuPart() => SlideBar.Template("button_side", ["スキルロード", "練習", "開花", "メンバー"]);

    internal static Node PracticePanel() =>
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
                Kit.ButtonArea("Btn_Reset", 200, Kit.ButtonHeight, "button_036_normal", "リセット", ButtonLook.Quiet)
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
                Kit.Box("After", Theme.Pill).Sized(90, 30).AtTopLeft(124, 78),
                Kit.Label("txt_AfterItemNum", "", 20).Bold().Sized(90, 30).AtTopLeft(124, 78),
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
                Kit.ButtonArea("btn_ItemMax", 66, Kit.ButtonHeight, "button_059_normal", "最大", ButtonLook.Quiet)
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
                Kit.Label("txt_NeedBpNum", "", 26)
                    .Bold()
                    .Tinted(Theme.Paper)
                    .Squeezed()
                    .Aligned(Alignment.Right)
                    .Inset(180, 0, 24, 0),
                Kit.Tag("parts_txt_cphangen02", "割引中", Theme.Warning, 88).AtTopRight(-8, -14)
            )
            .Sized(420, 64)
            .AtBottomLeft(16, 20);

    /// <summary>The wide action button at a panel's bottom right.</summary>
    static Node ActionButton(string name, string text, ButtonLook look) =>
        Kit.ButtonArea(name, 260, Kit.ButtonHeight + 8, "button_001_normal", text, look).AtBottomRight(16, 16);
}
