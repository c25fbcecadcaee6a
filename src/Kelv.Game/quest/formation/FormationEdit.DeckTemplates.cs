/*
 * Builds the node trees of the live deck, the concert deck and the closet panel out of Kit parts.
 * The names given here are a contract: LiveDeckSlot and LiveDeckCostumeChangePanel look their
 * parts up by these paths, so a renamed or moved node must be changed there as well. The order of
 * the pictures in a Switcher matters in the same way, since code picks them by index. Cards, icons
 * and figures are spread around the centre of their area by simple formulas on their number.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    const string LiveDeckPath = "Prefab/Formation/LiveDeck";
    const string ConcertDeckPath = "Prefab/Formation/ConcertDeck";
    const float SlotWidth = 192;
    const float SlotHeight = 320;
    /// <summary>
    /// Leaves a gap of 8 between two live cards of width 192. The closet columns use the same
    /// pitch.
    /// </summary>
    const float SlotPitch = 200;
    const float MainIcon = 136;
    const float SupportIcon = 100;

    /// <summary>How far the leader and support tags stand above their card.</summary>
    const float TagRise = 14;

    /// <summary>
    /// The three arrays run in parallel: entry i gives the node name, the initial and the colour of
    /// row i. LiveDeckSlot reads tech as melody, express as rhythm and concerto as harmony.
    /// </summary>
    static readonly string[] StatusNames = ["tech", "express", "concerto"];
    static readonly string[] StatusInitials = ["メ", "リ", "ハ"];
    static readonly Color[] StatusColours = [Color.Hex(0xD9546B), Color.Hex(0x2F8F9D), Theme.Gold];

    /// <summary>
    /// The offset 3.5 centres six slots: slot 1 stands at -500, slot 3 at -100 and slot 6 at 500.
    /// In each slot the "Empty" picture is moved to sibling index 0, behind the card's "Button", so
    /// it shows when LiveDeckSlot.IsEmpty sets the alpha of "Button" to 0. The leader and guest
    /// tags are held by the slot itself and do not fade with the card.
    /// </summary>
    [Template(LiveDeckPath)]
    static Node LiveDeckTemplate() =>
        Kit.Area(
            "LiveDeck",
            DeckWidth,
            DeckHeight,
            Enumerable.Range(1, BattleDeck.SLOT_MAX).Select(i => LiveSlot($"{i}").At((i - 3.5f) * SlotPitch, 0))
        );

    /// <summary>A card standing upright, with its values on a plate below and its marks on top.</summary>
    static Node LiveSlot(string name) =>
        Kit.PlainButton(
                name,
                Kit.Photo("card_000_dummy", SlotWidth - 8, SlotHeight - 8),
                Kit.AttributeIcon("imgctl_002", 40).AtTopLeft(10, 10).Holding(AttributeGlow("DetailAttrCard", 64)),
                Kit.Tag("parts_Change", "絵変更", Theme.Accent, 72).AtTopRight(8, 46),
                Kit.Group(
                    "AwakeningStar",
                    Enumerable
                        .Range(1, 7)
                        .Select(i =>
                            Kit.Switcher($"icon_{i:000}_on", 20, 20, "ui/formation/star_on", "ui/formation/star_off")
                                .AtTopLeft(56 + (i - 1) * 18, 20)
                        )
                ),
                IconBonusValue.Template().AtTopRight(8, 84),
                Status(),
                Kit.Switcher(
                    "imgctl_004",
                    SlotWidth,
                    SlotHeight,
                    "ui/frame/tall_1",
                    "ui/frame/tall_2",
                    "ui/frame/tall_3",
                    "ui/frame/tall_4"
                ),
                AssistBadge().AtBottom(40).Hidden()
            )
            .Sized(SlotWidth, SlotHeight)
            .Wired(slot => slot.Get("Button").Add(new CanvasGroup()))
            .Holding(Kit.Picture("Empty", "ui/formation/empty_live", SlotWidth, SlotHeight))
            .Wired(slot => slot.Get("Empty").SiblingIndex = 0)
            .Holding(
                Kit.Tag("Leader", "リーダー", Theme.Gold, 104).AtTop(-TagRise),
                Kit.Tag("Guest", "サポート", Theme.Accent, 104).AtTop(-TagRise).Hidden()
            );

    /// <summary>
    /// The whole node is switched off while the assist badge is shown. The rows stand 108, 74 and
    /// 40 above the bottom: a step of 34 for a height of 30 leaves 4 between them and keeps them on
    /// the plate, which reaches from 36 to 144. "Bar" lies 2 inside its trough on each side, 92 by
    /// 8 in 96 by 12, and starts unfilled. The place of "txt_level_1" matches
    /// LiveDeckSlot.LevelWithGauge, so both have to be changed together.
    /// </summary>
    static Node Status() =>
        Kit.Area(
                "Status",
                SlotWidth,
                200,
                Kit.Box("Plate", Theme.Plate with { Radius = 10 }).Sized(SlotWidth - 12, 108).AtBottom(36),
                Kit.Group(
                    "TrustGauge",
                    Kit.Icon("Heart", "heart", 22).Tinted(Theme.Warning).AtTopLeft(10, 6),
                    // The slot fills "Bar" itself, so the trough is a box of its own behind it.
                    Kit.Box("Trough", Theme.Flat(Theme.Ink.WithAlpha(0.35f), ShapeStyle.Round))
                        .Sized(96, 12)
                        .AtTopLeft(36, 11),
                    Kit.Box("Bar", Theme.Glossy(Theme.Warning))
                        .Sized(92, 8)
                        .AtTopLeft(38, 13)
                        .Set<Image>(fill => fill.FillAmount = 0),
                    Kit.Caption("HeartLevel").Bold().Outlined().Aligned(Alignment.Right).Sized(50, 24).AtTopRight(6, 5)
                ),
                Kit.Caption("txt_level_1").Bold().Outlined().Aligned(Alignment.Left).Sized(160, 26).AtTopLeft(13, 43),
                Kit.Group(
                    "status",
                    StatusNames.Select((stat, i) => StatusRow(stat, i).Sized(SlotWidth - 20, 30).AtBottom(108 - i * 34))
                )
            )
            .AtBottom(0);

    /// <summary>
    /// The caller sets the size, hence the zeros. In a row 172 wide the insets leave the value the
    /// stretch from 30 to 114 and the increment the stretch from 120 to 172, so the two texts do
    /// not overlap. LiveDeckSlot.StatusParts finds both texts and the animator by this structure.
    /// </summary>
    static Node StatusRow(string name, int index) =>
        Kit.Area(
                name,
                0,
                0,
                Kit.Box(
                        "Disc",
                        Theme.Glossy(StatusColours[index]),
                        Kit.Caption("Initial", StatusInitials[index]).Bold().Tinted(Color.White)
                    )
                    .Sized(26, 26)
                    .AtLeft(0),
                Kit.Label("txt_Num_1", size: 22)
                    .Bold()
                    .Tinted(Theme.Paper)
                    .Aligned(Alignment.Right)
                    .Inset(30, 0, 58, 0),
                Kit.Caption("txt_Num_2")
                    .Bold()
                    .Tinted(Theme.GoldLight)
                    .Squeezed()
                    .Aligned(Alignment.Right)
                    .Inset(120, 0, 0, 0)
            )
            .With(new Animator(PowerUp));

    /// <summary>The rise of a value pulses while there is one.</summary>
    static readonly Clip[] PowerUp =
    [
        new("Default", Track.Alpha("txt_Num_2", (0, 0))) { Length = 0.01f },
        new("Play", Track.Alpha("txt_Num_2", (0, 1), (0.8f, 0.55f, Ease.InOut), (1.6f, 1, Ease.InOut)))
        {
            // The clip begins and ends at alpha 1, with its low of 0.55 at 0.8 seconds, so the
            // repeat shows no jump. "Default" holds the alpha at 0 instead, which hides the "+0"
            // that LiveDeckSlot writes when there is no increment.
            Loops = true,
        },
    ];

    /// <summary>The assist card of a position: its icon in its frame, with its limit-over as a star or a number.</summary>
    static Node AssistBadge() =>
        Kit.Area(
                "AssistCard",
                120,
                120,
                Kit.Photo("icon_card", 104, 104),
                Kit.Switcher(
                    "icon_waku",
                    120,
                    120,
                    "ui/frame/rarity_1",
                    "ui/frame/rarity_2",
                    "ui/frame/rarity_3",
                    "ui/frame/rarity_4",
                    "ui/frame/rarity_0",
                    "ui/frame/rarity_0"
                ),
                Kit.Switcher("icon_star_single", 28, 28, "ui/formation/star_on", "ui/formation/star_off")
                    .AtBottomLeft(4, 4),
                Kit.Caption("txt_star").Bold().Outlined().Sized(40, 28).AtBottomLeft(4, 4)
            )
            .With(new Image { CatchesPointer = true, Color = Color.Clear }, new QRWCommonButton());

    /// <summary>
    /// Names run on from one row to the next: the main icons are 1 to 5 and the support icons 6 to
    /// 15. The main row reaches from -312 to 312 in steps of 156, the support row from -504 to 504
    /// in steps of 112, which leaves gaps of 20 and 12 between the icons.
    /// </summary>
    [Template(ConcertDeckPath)]
    static Node ConcertDeckTemplate() =>
        Kit.Area(
            "ConcertDeck",
            DeckWidth,
            DeckHeight,
            [
                .. Enumerable.Range(0, 5).Select(i => ConcertMain($"{i + 1}").At((i - 2) * 156, 82)),
                .. Enumerable.Range(0, 10).Select(i => ConcertSupport($"{i + 6}").At((i - 4.5f) * 112, -96)),
            ]
        );

    /// <summary>
    /// The level label is hidden but still present, so main and support icons have the same nodes.
    /// The assist card goes inside "Button" after the icon is built, hangs 10 over the lower right
    /// corner and starts hidden. Unlike the live badge it has no button of its own.
    /// </summary>
    static Node ConcertMain(string name) =>
        ConcertIcon(name, MainIcon, Kit.Caption("LvLabel").Hidden())
            .Wired(icon =>
                icon.Get("Button")
                    .Holding(
                        Kit.Area(
                                "AssistCard",
                                56,
                                56,
                                Kit.Photo("icon_card", 48, 48),
                                Kit.Switcher(
                                    "icon_waku",
                                    56,
                                    56,
                                    "ui/frame/rarity_1",
                                    "ui/frame/rarity_2",
                                    "ui/frame/rarity_3",
                                    "ui/frame/rarity_4",
                                    "ui/frame/rarity_0",
                                    "ui/frame/rarity_0"
                                )
                            )
                            .AtBottomRight(-10, -10)
                            .Hidden()
                    )
            );

    /// <summary>
    /// "Lv" stands 36 from the right edge, to the left of the level number, which is aligned right
    /// and ends 6 from that edge.
    /// </summary>
    static Node ConcertSupport(string name) =>
        ConcertIcon(
            name,
            SupportIcon,
            Kit.Caption("LvLabel", "Lv").Bold().Outlined().Sized(26, 24).AtBottomRight(36, 4)
        );

    /// <summary>
    /// Both switchers begin with an empty entry, so index 0 shows no picture and index 1 the first
    /// rarity or attribute. The live card's frames have no such entry and start with the first
    /// rarity at index 0. "LvText" stacks five texts on the same spot with only "5" enabled at
    /// first; enabling several would draw them over each other.
    /// </summary>
    static Node ConcertIcon(string name, float size, Node levelLabel) =>
        Kit.PlainButton(
                name,
                Kit.Photo("Normal", size - 8, size - 8),
                Kit.Switcher(
                    "Rarity",
                    size,
                    size,
                    null,
                    "ui/frame/rarity_1",
                    "ui/frame/rarity_2",
                    "ui/frame/rarity_3",
                    "ui/frame/rarity_4"
                ),
                Kit.Switcher("Attr", 32, 32, null, "ui/attribute/clear", "ui/attribute/bright", "ui/attribute/wistful")
                    .AtTopLeft(4, 4)
                    .Holding(AttributeGlow("DetailAttrCard", 52)),
                IconBonusValue.Template().Scaled(0.8f).AtTopRight(0, 4),
                levelLabel,
                Kit.Group(
                    "LvText",
                    Enumerable
                        .Range(1, 5)
                        .Select(i =>
                            Kit.Caption($"{i}")
                                .Bold()
                                .Outlined()
                                .Aligned(Alignment.Right)
                                .Sized(size - 36, 24)
                                .AtBottomRight(6, 4)
                                .Set<Text>(text => text.Enabled = i == 5)
                        )
                )
            )
            .Sized(size, size);

    /// <summary>The closet view: the heroine and the five members on little stages, each with a button to dress them.</summary>
    static Node CostumePanel(string name) =>
        Kit.Area(
            name,
            DeckWidth,
            DeckHeight,
            [
                Kit.Button("btn_Display/button_031_normal", "表示", ButtonLook.Quiet).Hidden(),
                Kit.Group(
                    "member",
                    [
                        Figure("icon_heroine", 0),
                        .. Enumerable
                            .Range(1, LiveDeckCostumeChangePanel.SLOT_MAX)
                            .Select(i => Figure($"icon_{i:000}_member", i)),
                    ]
                ),
                Kit.Button("btn_Change_Heroine/button_031_normal", "着替える", ButtonLook.Quiet)
                    .Sized(176, 56)
                    .At(ColumnX(0), -120),
                .. Enumerable
                    .Range(1, LiveDeckCostumeChangePanel.SLOT_MAX)
                    .Select(i =>
                        Kit.Button($"btn_Change{i}/button_031_normal", "着替える", ButtonLook.Quiet)
                            .Sized(176, 56)
                            .At(ColumnX(i), -120)
                    ),
            ]
        );

    /// <summary>
    /// Column 0 is the heroine at -500, and members 1 to 5 follow from -300 to 500. Figures and
    /// their buttons both use this, so each button stays under its figure.
    /// </summary>
    static float ColumnX(int column) => (column - 2.5f) * SlotPitch;

    /// <summary>
    /// "spine_parent" has no size of its own: it is the point, 30 above the bottom, where the
    /// costume panel attaches a figure, and its scale of 0.8 applies to what is attached. Column 0
    /// alone gets the name tag.
    /// </summary>
    static Node Figure(string name, int column) =>
        Kit.Area(
                name,
                SlotWidth,
                240,
                Kit.Picture("Stage", "ui/formation/stage", 184, 60).AtBottom(0),
                Kit.Area("spine_parent", 0, 0).AtBottom(30).Scaled(0.8f),
                column == 0 ? Kit.Tag("Who", "あなた", Theme.Gold, 96).AtTop(0) : null
            )
            .At(ColumnX(column), 40);
}
