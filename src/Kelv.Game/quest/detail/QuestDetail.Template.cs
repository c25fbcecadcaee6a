/*
 * Builds the node tree of the quest detail screen: its cameras, the main window and a dialog
 * canvas with a dimming back button. Template assembles the tree, and the smaller methods each
 * return one piece of it, with Section, RankMark, UseArea and Counter reused between panels.
 * Positions are fixed numbers measured from the edges of the parent, so panels do not push each
 * other aside, and changing one size means checking its neighbours by hand. Several panels are
 * alternatives that occupy the same place. Node names repeat under different parents, so a part
 * has to be found through its parent and not by its name alone.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    /// <summary>
    /// Two columns of 524 and a 28 margin at each side leave 1136 - 2 * 28 - 2 * 524 = 32 between
    /// the columns. A narrower window eats into that gap first, because the left column is placed
    /// from the left edge and the right one from the right edge.
    /// </summary>
    const float WindowWidth = 1136;
    /// <summary>
    /// The right column uses nearly all of this height: the cost panel ends at 524 + 48 = 572 and
    /// the bottom buttons start at 664 - 24 - 64 = 576. Taking more than 4 off the height makes
    /// them overlap.
    /// </summary>
    const float WindowHeight = 664;
    /// <summary>
    /// Width of a full panel in either column. The half panels are written as a literal 256 and do
    /// not follow this value: 256 + 12 + 256 = 524. Inner areas use ColumnWidth - 32, which keeps a
    /// margin of 16 at each side.
    /// </summary>
    const float ColumnWidth = 524;

    /// <summary>
    /// Also sets the pitch of SlotRow, where slot n starts at 16 + 72 * (n - 1): slot 1 at 16 and
    /// slot 6 at 376, ending at 440 inside the 524 panel. A slot stands 4 above the bottom of the
    /// 108 high row, so its top is at 40, just under the caption that ends at 34. A size above 70
    /// would run into the caption.
    /// </summary>
    const float SlotSize = 64;

    /// <summary>
    /// NextButton and StartButton have the same size and corner, and Normal and HighScore cover the
    /// same area, so showing both of a pair draws one over the other. The evaluation panels of
    /// HighScore run from 172 to 472 and also reach over the ticket panels, which start at 424;
    /// UnderBase groups those two panels so that they can be switched together. Each canvas refers
    /// to its camera by path, so a renamed camera needs the same change in that string.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera("Camera/UICamera", 1),
            Kit.BlurCamera("Camera/EffectCamera", 2),
            Kit.Camera("Camera/DialogCamera", 3),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Backdrop(),
                Kit.Window(
                        "Window",
                        WindowWidth,
                        WindowHeight,
                        TitleTemplate(),
                        Kit.Box(
                                "QuestBg",
                                Theme.Glossy(Theme.Inset, 12),
                                Kit.Picture("LiveSkyBg", null, 0, 0).Fill(),
                                Kit.Picture("LiveBg", null, 0, 0).Fill(),
                                Kit.Photo("ConcertBg", 0, 0).Fill()
                            )
                            .Clipped(12)
                            .Sized(ColumnWidth, 196)
                            .AtTopLeft(28, 100),
                        MissionTemplate().AtTopLeft(28, 308),
                        NormalTemplate(),
                        HighScoreTemplate(),
                        Kit.Group("UnderBase", SkipTemplate(), EventCostTemplate()),
                        CostTemplate(),
                        Kit.Button("CancelButton", "もどる", ButtonLook.Quiet).Sized(240, 64).AtBottomLeft(28, 24),
                        Kit.Button("NextButton", "編成へ", ButtonLook.Primary).Sized(280, 64).AtBottomRight(28, 24),
                        Kit.Button("StartButton", "開演する", ButtonLook.Primary).Sized(280, 64).AtBottomRight(28, 24)
                    )
                    .At(0, -24)
            ),
            Kit.Canvas(
                "DialogCanvas",
                "Camera/DialogCamera",
                Kit.PlainButton("Back", Kit.Box("Dim", Theme.Flat(Theme.Ink.WithAlpha(0.4f))).Fill()).Fill().Hidden(),
                MissionDialogTemplate(),
                AudienceDialogTemplate(),
                PredictionDialogTemplate()
            )
        );

    /// <summary>
    /// The right side is packed from the edge inwards: the target panel takes 0 to 320, the style
    /// picture 332 to 380 and the rate pill 388 to 556. The quest name therefore stops 560 from the
    /// right and has 1080 - 72 - 560 = 448 left for its text. VisitIcon and PointUpText are 32 high
    /// at -36, so they float 4 above the title area, and since that area starts at 20 they stick
    /// out 16 above the window's top edge.
    /// </summary>
    static Node TitleTemplate() =>
        Kit.Area(
                "Title",
                WindowWidth - 56,
                72,
                Kit.AttributeIcon("Attr", 56)
                    .Holding(Kit.Icon("DetailAttr", "sparkle", 28).Tinted(Theme.GoldLight).AtTopRight(-8, -8).Hidden())
                    .AtLeft(0),
                Kit.Heading("QuestName").Squeezed().Aligned(Alignment.Left).Inset(left: 72, right: 560),
                Kit.Panel(
                        "TargetStatus",
                        Kit.Caption("Label").Tinted(Theme.InkLight).Aligned(Alignment.Left).Inset(left: 16, right: 150),
                        Kit.Label("TotalText", size: 30).Bold().Aligned(Alignment.Right).Inset(left: 140, right: 16)
                    )
                    .Sized(320, 56)
                    .AtRight(0),
                Kit.Switcher("Style", 48, 48, null, "ui/quest/style_1", "ui/quest/style_2", "ui/quest/style_3")
                    .AtRight(332),
                Kit.Box(
                        "StyleRateText",
                        Theme.Pill,
                        Kit.Caption("Text").Tinted(Theme.GoldLight).Squeezed().Inset(left: 10, right: 10)
                    )
                    .Sized(168, 32)
                    .AtRight(388)
                    .Hidden(),
                Kit.Box("VisitIcon", Theme.Pill, Kit.Caption("txt_time").Tinted(Theme.Paper).Fill())
                    .Sized(200, 32)
                    .AtTopRight(0, -36)
                    .Hidden(),
                Kit.Box("PointUpText", Theme.Pill, Kit.Caption("txt_percentNum").Tinted(Theme.GoldLight).Fill())
                    .Sized(120, 32)
                    .AtTopLeft(72, -36)
                    .Hidden()
            )
            .AtTopLeft(28, 20);

    /// <summary>
    /// The crowns Rank1 to Rank3 start at 150, 222 and 294, to the right of the caption. The last
    /// one ends at 350, and the info button starts at 524 - 12 - 112 = 400, so a fourth crown at
    /// this pitch would run under the button.
    /// </summary>
    static Node MissionTemplate() =>
        Section(
            "Mission",
            "ミッション",
            ColumnWidth,
            80,
            [.. Enumerable.Range(1, 3).Select(rank => Crown($"Rank{rank}").AtLeft(150 + 72 * (rank - 1))), InfoButton()]
        );

    /// <summary>
    /// Both states have a picture, so index 0 shows crown_0. This differs from the rank and style
    /// switchers, whose first entry is null and shows nothing.
    /// </summary>
    static Node Crown(string name) => Kit.Switcher(name, 56, 56, "ui/quest/crown_0", "ui/quest/crown_1");

    /// <summary>
    /// Each section that has one gets the same node name, so the button is told apart by its
    /// section. It takes 112 + 12 = 124 from the right edge, which is why the texts beside it keep
    /// a right inset of 140.
    /// </summary>
    static Node InfoButton() => Kit.Button("InfoButton", "詳細", ButtonLook.Quiet).Sized(112, 48).AtRight(12);

    /// <summary>
    /// Puts the caption first, under the fixed name "Caption", and the given content after it. The
    /// caption takes 8 to 34 from the top, so content must either start below 34 or keep clear of
    /// the caption sideways, as the texts with a left inset of 150 do. The params collection
    /// accepts single nodes as well as a whole sequence, which is how SlotRow passes its six slots.
    /// </summary>
    static Node Section(string name, string caption, float width, float height, params IEnumerable<Node?> content) =>
        Kit.Panel(
                name,
                [
                    Kit.Caption("Caption", caption)
                        .Bold()
                        .Tinted(Theme.InkLight)
                        .Aligned(Alignment.Left)
                        .AcrossTop(26, 8, sides: 16),
                    .. content,
                ]
            )
            .Sized(width, height);

    /// <summary>
    /// Audience fills the top row of the right column alone, while FanRate and a prediction panel
    /// share that row: 28 + 256 + 12 = 296 is where FanRate starts from the right. Prediction and
    /// PredictionEvent have identical places. None of the four starts hidden, so the choice between
    /// them has to be made after the tree is built. Below, Reward runs from 192 to 300 and Drop
    /// from 308 to 416, ending 8 above the ticket panels at 424.
    /// </summary>
    static Node NormalTemplate() =>
        Kit.Group(
            "Normal",
            MusicTemplate().AtTopLeft(28, 400),
            Section(
                    "Audience",
                    "観客",
                    ColumnWidth,
                    80,
                    Kit.Label("AttractText", size: 28).Bold().Aligned(Alignment.Left).Inset(150, 8, 140, 8),
                    InfoButton()
                )
                .AtTopRight(28, 100),
            Section(
                    "FanRate",
                    "ファン達成率",
                    256,
                    80,
                    Kit.Label("FanRateText", size: 28).Bold().Aligned(Alignment.Right).Inset(96, 8, 16, 8)
                )
                .AtTopRight(296, 100),
            Section("Prediction", "公演予想", 256, 80, PredictionMark(), InfoButton()).AtTopRight(28, 100),
            Section("PredictionEvent", "公演予想", 256, 80, PredictionMark(), InfoButton()).AtTopRight(28, 100),
            SlotRow("Reward", "初回報酬", withGet: true).AtTopRight(28, 192),
            SlotRow("Drop", "ドロップ", withGet: false).AtTopRight(28, 308)
        );

    /// <summary>
    /// Builds its own panel instead of using Section, because its caption is named "Label" and has
    /// no fixed text. MusicLvText and MusicLvMax share the bottom right corner; the second starts
    /// hidden and is meant to replace the first, so showing it alone would overlay the level. The
    /// gauge ends at 96 + 280 = 376, and the level text starts at 492 - 96 = 396.
    /// </summary>
    static Node MusicTemplate() =>
        Kit.Panel(
                "Music",
                Kit.Caption("Label").Bold().Tinted(Theme.InkLight).Aligned(Alignment.Left).AcrossTop(26, 8, sides: 16),
                Kit.Area(
                        "Window",
                        ColumnWidth - 32,
                        96,
                        Kit.Label("MusicTitleText", size: 28)
                            .Bold()
                            .Squeezed()
                            .Aligned(Alignment.Left)
                            .AcrossTop(40, 0),
                        Kit.Caption("Exp", "習熟度")
                            .Tinted(Theme.Quiet)
                            .Aligned(Alignment.Left)
                            .Sized(96, 28)
                            .AtBottomLeft(0, 14),
                        Kit.Gauge("LvGauge", 280, 20, "Bar", Theme.Gold).AtBottomLeft(96, 18),
                        Kit.Label("MusicLvText", size: 22)
                            .Bold()
                            .Aligned(Alignment.Right)
                            .Sized(96, 32)
                            .AtBottomRight(0, 12),
                        Kit.Box(
                                "MusicLvMax",
                                Theme.Pill,
                                Kit.Caption("Text", "MAX").Bold().Tinted(Theme.GoldLight).Fill()
                            )
                            .Sized(80, 30)
                            .AtBottomRight(0, 12)
                            .Hidden()
                    )
                    .AtTopLeft(16, 40)
            )
            .Sized(ColumnWidth, 148);

    /// <summary>Six item slots under a caption; each slot is "Icon", "Num/Text" and, for rewards, "Get".</summary>
    internal static Node SlotRow(string name, string caption, bool withGet) =>
        Section(
            name,
            caption,
            ColumnWidth,
            108,
            Enumerable
                .Range(1, 6)
                .Select(slot =>
                    Kit.ItemIcon($"Item{slot}", countName: null, size: SlotSize)
                        .Holding(
                            Kit.Area("Num", SlotSize, 26, Kit.Count("Text", SlotSize)).AtBottom(0),
                            withGet
                                ? Kit.Box(
                                        "Get",
                                        Theme.Pill,
                                        Kit.Caption("Text", "獲得済").Bold().Tinted(Theme.GoldLight).Fill()
                                    )
                                    // Kept within the slot's width and clear of the caption above,
                                    // so that it hides no more than the top of the reward's picture.
                                    .Sized(SlotSize, 22)
                                    .AtTop(-2)
                                    .Hidden()
                                : null
                        )
                        .AtBottomLeft(16 + (SlotSize + 8) * (slot - 1), 4)
                )
        );

    /// <summary>
    /// The whole group starts hidden, so its children carry no hidden state of their own. Section
    /// names its caption "Caption"; the two Wired steps rename it to "Label", which gives this
    /// Music panel the same child name as the one in Normal, and a lookup of "Caption" finds
    /// nothing here. The two evaluation panels lie on the same spot, so only one of them can be
    /// read at a time. The inner panel has the same name as the group, which matters when searching
    /// by name.
    /// </summary>
    static Node HighScoreTemplate() =>
        Kit.Group(
                "HighScore",
                Section(
                        "Music",
                        "",
                        ColumnWidth,
                        80,
                        Kit.Label("title", size: 28).Bold().Squeezed().Aligned(Alignment.Left).Inset(150, 8, 16, 8)
                    )
                    .Wired(music => music.Get("Caption").Name = "Label")
                    .AtTopLeft(28, 400),
                Section(
                        "Fan",
                        "",
                        ColumnWidth,
                        80,
                        Kit.Label("num", size: 28).Bold().Aligned(Alignment.Left).Inset(150, 8, 140, 8),
                        InfoButton()
                    )
                    .Wired(fan => fan.Get("Caption").Name = "Label")
                    .AtTopLeft(28, 488),
                Kit.Panel(
                        "HighScore",
                        Kit.Area(
                                "Label",
                                200,
                                26,
                                Kit.Caption("Text").Bold().Tinted(Theme.InkLight).Aligned(Alignment.Left).Fill()
                            )
                            .AtTopLeft(16, 8),
                        Kit.Label("score", size: 32).Bold().Aligned(Alignment.Right).Inset(160, 8, 16, 8)
                    )
                    .Sized(ColumnWidth, 64)
                    .AtTopRight(28, 100),
                EvaluationPanel("QuestEvaluation", "Score", "Fan", "Finale").AtTopRight(28, 172),
                EvaluationPanel("ConcertEvaluation", "Score", "StyleBonus").AtTopRight(28, 172)
            )
            .Hidden();

    /// <summary>
    /// Each entry in lines becomes the node name of a row, and the exact text "StyleBonus" also
    /// adds a style picture to that row. Rows start at 92 + 64 * index, below the total rank that
    /// ends at 8 + 72 = 80. With three rows the last one covers 220 to 276 of the 300 height; a
    /// fourth would start at 284 and end at 340, outside the panel, so the height must grow with
    /// it.
    /// </summary>
    static Node EvaluationPanel(string name, params string[] lines) =>
        Kit.Panel(
                name,
                [
                    Kit.Area(
                            "Label",
                            240,
                            26,
                            Kit.Caption("Text").Bold().Tinted(Theme.InkLight).Aligned(Alignment.Left).Fill()
                        )
                        .AtTopLeft(16, 8),
                    RankMark("TotalRank", 72).AtTopRight(16, 8),
                    .. lines.Select(
                        (line, index) => EvaluationLine(line, line == "StyleBonus").AtTopLeft(16, 92 + 64 * index)
                    ),
                ]
            )
            .Sized(ColumnWidth, 300);

    /// <summary>One line of an evaluation: label, value, unit, gauge, rank and bonus.</summary>
    static Node EvaluationLine(string name, bool withStyle) =>
        Kit.Area(
            name,
            ColumnWidth - 32,
            56,
            Kit.Area("Label", 132, 28, Kit.Caption("Text").Squeezed().Aligned(Alignment.Left).Fill()).AtTopLeft(0, 0),
            Kit.Label("Num", size: 24).Bold().Squeezed().Aligned(Alignment.Right).Sized(132, 28).AtTopLeft(136, 0),
            Kit.Caption("Unit").Tinted(Theme.Quiet).Sized(48, 28).AtTopLeft(272, 0).Hidden(),
            Kit.Gauge("GaugeFrame", 268, 14, "Gauge").AtBottomLeft(0, 4),
            RankMark("Rank", 48).AtRight(120),
            Kit.Caption("Bonus").Tinted(Theme.Accent).Aligned(Alignment.Right).Sized(112, 28).AtRight(0),
            withStyle
                ? Kit.Switcher("Style", 32, 32, null, "ui/quest/style_1", "ui/quest/style_2", "ui/quest/style_3")
                    .AtTopLeft(328, 0)
                : null
        );

    /// <summary>A score rank: <see cref="ImageControl"/> 0 is nothing, 1 to 6 are C to SSS.</summary>
    // Under the caption: beside it, the mark lay over the caption's last word.
    static Node PredictionMark() => RankMark("TotalRank", 44).AtLeft(20, y: -16);

    /// <summary>
    /// The list holds null and then rank_1 to rank_6, seven entries in all, so the index equals the
    /// number in the picture's name and 0 shows nothing. In PredictionMark the 44 high mark,
    /// centred in an 80 high section, would cover 18 to 62; the shift of 16 moves it to 34 to 78,
    /// right under the caption.
    /// </summary>
    static Node RankMark(string name, float size) =>
        Kit.Switcher(name, size, size, [null, .. Enumerable.Range(1, 6).Select(rank => $"ui/quest/rank_{rank}")]);

    /// <summary>
    /// UnUseText covers the area from 84 to the right margin, where Counter and UseArea also lie,
    /// so it is an alternative to them and not an addition. The y of -12 lowers the row below the
    /// caption: in a height of 92 the 48 high counter then covers 34 to 82.
    /// </summary>
    static Node SkipTemplate() =>
        Kit.Panel(
                "Skip",
                Kit.Caption("Caption", "スキップ")
                    .Bold()
                    .Tinted(Theme.InkLight)
                    .Aligned(Alignment.Left)
                    .AcrossTop(26, 8, sides: 16),
                Kit.Area(
                        "Back",
                        56,
                        56,
                        Kit.Icon("Icon", "skip", 40).Tinted(Theme.Quiet),
                        Kit.IconFigure("Spine", "skip", 40).Tinted(Theme.Accent)
                    )
                    .AtLeft(16, y: -12),
                Counter("Ticket").AtLeft(84, y: -12),
                UseArea(),
                Kit.Caption("UnUseText").Tinted(Theme.Quiet).Inset(84, 34, 16, 6)
            )
            .Sized(ColumnWidth, 92)
            .AtTopRight(28, 424);

    /// <summary>
    /// Lies exactly on the skip panel, so it starts hidden and the two must not be shown together.
    /// The counter ends at 150 + 216 = 366, while UseArea starts at 524 - 16 - 150 = 358. Those 8
    /// stay free only because BeforeText is aligned right and its count is short.
    /// </summary>
    static Node EventCostTemplate() =>
        Kit.Panel(
                "EventCost",
                Kit.Caption("Caption", "イベントチケット")
                    .Bold()
                    .Tinted(Theme.InkLight)
                    .Aligned(Alignment.Left)
                    .AcrossTop(26, 8, sides: 16),
                Kit.Area(
                        "Back",
                        130,
                        56,
                        Kit.Photo("Icon", 48, 48).AtLeft(0),
                        Kit.Label("TicketText", size: 20).Aligned(Alignment.Left).Sized(76, 32).AtLeft(52)
                    )
                    .AtLeft(16, y: -12),
                Counter("Ticket").AtLeft(150, y: -12),
                UseArea()
            )
            .Sized(ColumnWidth, 92)
            .AtTopRight(28, 424)
            .Hidden();

    /// <summary>A count between minus and plus, with a max button.</summary>
    /// <summary>What a ticket count is before and after the quest is taken, at the right of a cost panel.</summary>
    static Node UseArea() =>
        Kit.Area(
                "Use",
                150,
                40,
                Kit.Label("BeforeText", size: 22).Aligned(Alignment.Right).Sized(56, 32).AtLeft(0),
                Kit.Icon("Arrow", "next", 20).Tinted(Theme.Quiet).AtLeft(62),
                Kit.Label("AfterText", size: 22).Bold().Aligned(Alignment.Left).Sized(56, 32).AtLeft(90)
            )
            .AtRight(16, y: -12);

    /// <summary>
    /// The parts follow each other with gaps of 4: minus 0 to 44, count 48 to 100, plus 104 to 148,
    /// max 152 to 216. The width of 216 is the end of the last button, so a wider part moves all
    /// that follow and needs a new total.
    /// </summary>
    static Node Counter(string name) =>
        Kit.Area(
            name,
            216,
            48,
            Kit.IconButton("MinusButton", "down", ButtonLook.Quiet, 44).AtLeft(0),
            Kit.Label("UseCountText", size: 24).Bold().Sized(52, 40).AtLeft(48),
            Kit.IconButton("PlusButton", "up", ButtonLook.Quiet, 44).AtLeft(104),
            // Narrow enough to leave a three-figure ticket count beside it in the event cost panel.
            Kit.Button("MaxButton", "最大", ButtonLook.Quiet).Sized(64, 44).AtLeft(152)
        );

    /// <summary>
    /// The row reads from left to right with fixed places: the amount before is aligned right and
    /// ends at 256, the arrow takes 268 to 288, and the amount after starts at 300. Both numbers
    /// thus stay close to the arrow whatever their length.
    /// </summary>
    static Node CostTemplate() =>
        Kit.Panel(
                "Cost",
                Kit.Picture("Icon", "ui/currency/stamina", 36, 36).AtLeft(16),
                Kit.Caption("Caption", "消費LP")
                    .Bold()
                    .Tinted(Theme.InkLight)
                    .Aligned(Alignment.Left)
                    .Sized(96, 28)
                    .AtLeft(60),
                Kit.Label("BeforeText", size: 24).Aligned(Alignment.Right).Sized(96, 32).AtLeft(160),
                Kit.Icon("Arrow", "next", 20).Tinted(Theme.Quiet).AtLeft(268),
                Kit.Label("AfterText", size: 24).Bold().Aligned(Alignment.Left).Sized(96, 32).AtLeft(300)
            )
            .Sized(ColumnWidth, 48)
            .AtTopRight(28, 524);
}
