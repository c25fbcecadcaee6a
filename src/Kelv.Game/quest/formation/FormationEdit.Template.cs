/*
 * Builds the node tree of the formation screen: the tools and power figures, the deck with its
 * arrows, and the ticket dialog on a canvas of its own. Template assembles what MainWindow,
 * DeckWindow and SkipTicketWindow return, and smaller helpers make the tabs, rows and check boxes.
 * Other code finds the nodes by name, as FindSkipWidgets does with DialogCanvas/skipticket, so
 * renaming or moving a node breaks its lookup. The clips in Slides likewise address the children
 * of Mask by name.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    /// <summary>
    /// Width of one deck and also the distance it slides. Deck2 and CharaChange_2 rest one width to
    /// the side, where the equally wide Mask clips them away, and Slides moves both pairs by this
    /// amount, so layout and animation change together.
    /// </summary>
    const float DeckWidth = 1200;
    /// <summary>
    /// Shared by Mask and both decks; whatever a slot draws above or below it is clipped.
    /// </summary>
    const float DeckHeight = 330;
    /// <summary>
    /// Number of deck tabs, named "1" to "10". Each is 48 wide and they start every 52, leaving
    /// gaps of 4: the last begins at 9 * 52 = 468 and ends at 516, inside the area's width of 520.
    /// </summary>
    const int CarouselSize = 10;
    /// <summary>
    /// Strip kept free below the backdrop. Ground is inset by this at the bottom and by the
    /// header's height at the top, and clipped so that the harbour does not spill into either.
    /// </summary>
    const float FooterHeight = 92;

    /// <summary>
    /// The dialog has a canvas and camera of its own, apart from the deck's. Cover, Back and the
    /// skip window start hidden, because they belong to moments such as SkipStep, which shows its
    /// window when it begins and hides it again when it closes.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0).Wired(camera => camera.Get<BlurEffect>().Enabled = false),
            Kit.Camera(Kit.UICamera, 1),
            Kit.BlurCamera("Camera/EffectCamera", 2),
            Kit.Camera("Camera/DialogCamera", 3),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group("Ground", Kit.Harbour(), Kit.Solid("Veil", Theme.Paper.WithAlpha(0.3f)).Fill())
                    .Inset(0, Common.HeaderHeight, 0, FooterHeight)
                    .Clipped(),
                MainWindow(),
                Kit.TouchArea("Cover").Hidden(),
                DeckWindow()
            ),
            Kit.Canvas(
                "DialogCanvas",
                "Camera/DialogCamera",
                Kit.TouchArea("Back").Hidden(),
                SkipTicketWindow().Hidden()
            )
        );

    /// <summary>The quest, the deck's power and the deck's tools, above the deck.</summary>
    static Node MainWindow() =>
        Kit.Group(
                "Window",
                QuestTitle().Sized(600, 64).AtTopLeft(24, 100),
                Kit.Group(
                        "tab_1",
                        Kit.Button("Btn_Live/tab_002_inactive", "ライブ", ButtonLook.Dark).Sized(200, 56).At(-104, 0),
                        Kit.Button("Btn_Concert/tab_004_inactive", "演奏会", ButtonLook.Dark).Sized(200, 56).At(104, 0)
                    )
                    .Sized(420, 60)
                    .AtTopLeft(24, 110),
                Kit.Box(
                        "TotalStatus",
                        Theme.Plate,
                        Kit.Caption("Caption", "総合力").Tinted(Theme.GoldLight).Sized(90, 28).AtLeft(16),
                        Kit.Heading("TotalText").Tinted(Theme.Paper).Aligned(Alignment.Right).Inset(110, 8, 20, 8)
                    )
                    .Sized(330, 64)
                    .AtTopRight(248, 108),
                Kit.Area("NavigationArea", 330, 64).AtTopRight(248, 108),
                Kit.Button("DeckBonusButton", "ボーナス", ButtonLook.Quiet)
                    .Wired(button => button.Get("Button").Holding(Kit.Badge("BonusCount").AtTopRight(-8, -8)))
                    .Sized(200, 64)
                    .AtTopRight(24, 108),
                Kit.Caption("SkillText").Hidden().AtTopLeft(40, 196),
                Kit.Subheading("MainMember", "メイン").Sized(140, 32).AtTopLeft(80, 230),
                Kit.Subheading("SupportMember", "サポート").Sized(140, 32).AtTopLeft(80, 404),
                Kit.Caption("SpecialAttackText").Tinted(Theme.Warning).Sized(520, 28).AtBottom(124, 0),
                Carousel().AtTopLeft(24, 172),
                Kit.Button("ClosetButton", "衣装", ButtonLook.Quiet).Sized(150, 52).AtTopRight(392, 168),
                Kit.Button("ClosetButton_old", "衣装", ButtonLook.Quiet).Sized(150, 52).AtTopRight(392, 168),
                Kit.Button("AssistButton", "", ButtonLook.Quiet).Sized(150, 52).AtTopRight(546, 168),
                Kit.Button("RecommendButton", "おまかせ", ButtonLook.Primary).Sized(200, 52).AtTopRight(24, 168)
            )
            .Opening(Motions.Fade);

    /// <summary>
    /// MainWindow puts this plate over the same corner as the live and concert tabs, so only one of
    /// the two can be on show at a time. The texts stop 250 short of the right edge to leave room
    /// for the style: its picture covers 196 to 236 from that edge and the rate text 12 to 192. In
    /// the height of 64, the name takes 4 to 34 and the target power 34 to 60.
    /// </summary>
    static Node QuestTitle() =>
        Kit.Box(
            "Title",
            Theme.Plate,
            Kit.AttributeIcon("Attr", 48).AtLeft(16).Holding(AttributeGlow("DetailAttr", 72, hidden: false)),
            Kit.Label("QuestName").Bold().Squeezed().Tinted(Theme.Paper).Aligned(Alignment.Left).Inset(76, 4, 250, 30),
            Kit.Group(
                    "TargetStatus",
                    Kit.Caption("Caption", "目標総合力")
                        .Tinted(Theme.GoldLight)
                        .Aligned(Alignment.Left)
                        .Inset(0, 0, 110, 0),
                    Kit.Label("TotalText").Bold().Tinted(Theme.Paper).Aligned(Alignment.Right).Inset(100, 0, 0, 0)
                )
                .Inset(76, 34, 250, 4),
            Kit.Switcher("Style", 40, 40, null, "ui/formation/style_1", "ui/formation/style_2", "ui/formation/style_3")
                .AtRight(196),
            Kit.Caption("StyleRateText").Tinted(Theme.GoldLight).Squeezed().Sized(180, 56).AtRight(12)
        );

    /// <summary>
    /// The face of the numbered tabs: solid ink, as the scene's posts and rails would show through the
    /// see-through face of a dark button.
    /// </summary>
    static ButtonLook RoundLook => ButtonLook.Dark with { Face = Theme.Pill with { Fill = Theme.Ink } };

    /// <summary>The tab of the deck on show, which cannot be pressed: lit, with a gold rim, rather than greyed out.</summary>
    static ButtonLook ChosenRoundLook =>
        new(Theme.Glossy(Theme.Accent) with { Stroke = Theme.GoldLight, StrokeWidth = 3 }, Color.White);

    /// <summary>The decks' numbered tabs; their numbers keep the whole round, so that "10" is not squeezed.</summary>
    internal static Node Carousel() =>
        Kit.Area(
            "Carousel",
            CarouselSize * 52,
            48,
            Enumerable
                .Range(1, CarouselSize)
                .Select(i =>
                    Kit.Button($"{i}", RoundLook, ChosenRoundLook, ink =>
                            [Kit.Label("Text", $"{i}", 24).Bold().Tinted(ink).Fill()]
                        )
                        .Sized(48, 48)
                        .AtLeft((i - 1) * 52)
                )
        );

    /// <summary>The deck itself, its arrows and the buttons that leave.</summary>
    static Node DeckWindow() =>
        Kit.Group(
                "DeckWindow",
                Kit.Area(
                        "Mask",
                        DeckWidth,
                        DeckHeight,
                        Kit.Area("Deck1", DeckWidth, DeckHeight),
                        Kit.Area("Deck2", DeckWidth, DeckHeight).At(DeckWidth, 0),
                        CostumePanel("CharaChange_1"),
                        CostumePanel("CharaChange_2").At(DeckWidth, 0).Hidden()
                    )
                    .At(0, -20)
                    .Clipped()
                    .With(
                        new Image { CatchesPointer = true, Color = Color.Clear },
                        new EventTrigger(),
                        new Animator(Slides)
                    ),
                Kit.IconButton("ArrowL", "back", ButtonLook.Dark, 56).AtLeft(8, -20),
                Kit.IconButton("ArrowR", "next", ButtonLook.Dark, 56).AtRight(8, -20),
                Kit.Button("CancelButton", "もどる", ButtonLook.Quiet).AtBottom(110, -420),
                Kit.Button("CardEditButton", "", ButtonLook.Quiet).AtBottom(110),
                Kit.Button("OkButton", "決定", ButtonLook.Primary).AtBottom(110, 420),
                Kit.Button("StartButton", "ライブ開始", ButtonLook.Primary).AtBottom(110, 420)
            )
            .Opening(Motions.Fade);

    /// <summary>"Left" brings the next deck in from the right, "Right" the previous one from the left.</summary>
    static readonly Clip[] Slides =
    [
        new(
            "Default",
            Track.X("Deck1", (0, 0)),
            Track.X("Deck2", (0, DeckWidth)),
            Track.X("CharaChange_1", (0, 0)),
            Track.X("CharaChange_2", (0, DeckWidth))
        )
        {
            // Each track has a single key at time 0, so the length is given by hand. Playing this
            // clip puts both pairs back at rest after a slide, the first at 0 and the second one
            // width to the right.
            Length = 0.01f,
        },
        new(
            "Left",
            Slide("Deck1", 0, -DeckWidth),
            Slide("Deck2", DeckWidth, 0),
            Slide("CharaChange_1", 0, -DeckWidth),
            Slide("CharaChange_2", DeckWidth, 0)
        ),
        new(
            "Right",
            Slide("Deck1", 0, DeckWidth),
            Slide("Deck2", -DeckWidth, 0),
            Slide("CharaChange_1", 0, DeckWidth),
            Slide("CharaChange_2", -DeckWidth, 0)
        ),
    ];

    /// <summary>
    /// Two keys, the start at once and the end after a quarter of a second. Both decks of a clip
    /// travel the same distance with the same easing, so they stay exactly one width apart and no
    /// gap opens: in "Left", when Deck1 has reached -300, Deck2 is at 900. "Right" first places
    /// Deck2 at -1200, on the other side from its resting place.
    /// </summary>
    static Track Slide(string path, float from, float to) => Track.X(path, (0, from), (0.25f, to, Ease.InOut));

    /// <summary>Glints over an attribute icon. The quest's glows from the start; a slot's waits for its card to match.</summary>
    static Node AttributeGlow(string name, float size, bool hidden = true)
    {
        // The particles are spread over the node's full size, so the quest's glow of 72 reaches
        // past the edges of its 48 icon.
        var glow = new Node(name)
            .Sized(size, size)
            .With(
                new ParticleEmitter
                {
                    Style = Theme.Glints with { Area = new(size, size), PerSecond = 8, Size = (10, 24) },
                }
            );
        // A glow left hidden shows nothing until other code activates it; QuestTitle passes false
        // because its glow is wanted at once.
        return hidden ? glow.Hidden() : glow;
    }

    /// <summary>Which attributes the recommendation favours, and in the event window whether bonus cards come first.</summary>
    static Node RecommendFilter(string name, bool withEvent) =>
        Kit.Window(
            name,
            720,
            withEvent ? 430 : 360,
            Kit.Title("Title", "おまかせ編成"),
            Kit.Caption("Hint", "優先する属性を選んでください").Sized(640, 28).AtTop(92),
            Kit.Group(
                    "tab_1/Node_Property/Check1/Property_CheckBox",
                    Kit.CheckBox("checkbtn_All/check_on", "すべて").Sized(180, 56).At(-240, 0),
                    AttributeCheck("Sei/btn_Sei/check_001_on", "ui/attribute/clear").At(-40, 0),
                    AttributeCheck("Sai/btn_Sai/check_001_on", "ui/attribute/bright").At(90, 0),
                    AttributeCheck("Syu/btn_Syu/check_001_on", "ui/attribute/wistful").At(220, 0)
                )
                .Sized(640, 64)
                .AtTop(140),
            withEvent
                ? Kit.Group(
                        "tab_Special/Node/Check1",
                        Kit.CheckBox("checkbtn_special/check_on", "イベント・キャンペーンの特効カードを優先する")
                            .Sized(620, 56)
                    )
                    .Sized(640, 64)
                    .AtTop(226)
                : null,
            Kit.Cancel("Btn_Cancel ").AsCancel(),
            Kit.Ok().AsOk()
        );

    /// <summary>
    /// The contents are built from the on state, but only the tick box depends on it, so the
    /// attribute's picture looks the same either way. The picture ends at 58 + 44 = 102 of the
    /// width of 116.
    /// </summary>
    static Node AttributeCheck(string name, string picture) =>
        Kit.Switch(name, false, on =>
                [Kit.TickBox("Box", on).AtLeft(8), Kit.Picture("Attr", picture, 44, 44).AtLeft(58)]
            )
            .Sized(116, 56);

    /// <summary>What a ticket skip takes: tickets and stamina before and after.</summary>
    static Node SkipTicketWindow() =>
        Kit.Window(
            "skipticket",
            720,
            400,
            [
                Kit.Title("Title", "スキップチケットを使う"),
                .. Before("Ticket", "スキップチケット", "txt_num_4", "txt_num_3", 110),
                .. Before("Lp", "LP", "txt_num_1", "txt_num_2", 190),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "スキップ").AsOk(),
            ]
        );

    /// <summary>
    /// Makes one row as a flat array, which SkipTicketWindow spreads into the window. The two
    /// numbers thus lie beside the panel rather than inside it, which is where FindSkipWidgets
    /// looks for them. The offsets centre each piece on the panel's height of 64: for a top of 110,
    /// the numbers span 122 to 162 and the arrow 128 to 156, all around 142.
    /// </summary>
    static Node[] Before(string name, string caption, string before, string after, float top) =>
        [
            Kit.Panel(name, Kit.Label("Caption", caption).Aligned(Alignment.Left).Inset(24, 0, 340, 0))
                .Sized(620, 64)
                .AtTop(top),
            Kit.Label(before).OneLine().Bold().Aligned(Alignment.Right).Sized(110, 40).AtTopRight(270, top + 12),
            Kit.Icon($"{name}Arrow", "next", 28).Tinted(Theme.Gold).AtTopRight(220, top + 18),
            Kit.Label(after)
                .OneLine()
                .Bold()
                .Tinted(Theme.Accent)
                .Aligned(Alignment.Right)
                .Sized(120, 40)
                .AtTopRight(80, top + 12),
        ];
}
