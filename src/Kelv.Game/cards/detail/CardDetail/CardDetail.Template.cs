/*
 * Builds the node tree of the card detail screen: cameras, canvases, the main window with its two
 * panels, the equip window and the zoom view. Template is the root and calls the other builders,
 * which return nodes that it nests. The names given here are the paths that BindParts looks up,
 * and the clip names are those the rest of the class plays, so both sides must change together.
 * Texts left empty and nodes built hidden are filled or shown later from the card's data. Sizes
 * are hand-fitted to each other, so a change to one constant usually touches its neighbours.
 */
namespace KelvApp;

public sealed partial class CardDetail
{
    /// <summary>
    /// Also used to place the figure, which lies outside the window but has to follow its corner.
    /// </summary>
    const float WindowWidth = 1290;
    const float WindowHeight = 720;
    /// <summary>
    /// A 16:9 area, 704 by 396. The window places it 24 from the left, so it ends at 728.
    /// </summary>
    const float CardWidth = 704;
    const float CardHeight = 396;
    /// <summary>
    /// Starts 24 to the right of the card area, which ends at 728. With the right inset of 24 a
    /// panel is 1290 - 752 - 24 = 514 wide, enough for the 480 wide content.
    /// </summary>
    const float PanelLeft = 752;
    /// <summary>
    /// The tabs start at 96 and are 56 high, so they end at 152 and leave a gap of 16 above the
    /// panels.
    /// </summary>
    const float PanelTop = 168;
    const float FigureScale = 0.25f;
    /// <summary>
    /// Camera paths are constants because the template, the canvases drawn by each camera and
    /// BindParts must all name the same node.
    /// </summary>
    const string ZoomBgCamera = "Camera/ZoomBGCamera";
    const string FigureCamera = "Camera/FigureCamera";
    const string ZoomUiCamera = "Camera/ZoomUICamera";

    /// <summary>
    /// Puts the screen together. The camera numbers rise from 0 to 3, with the figure's 1.5 between
    /// the UI at 1 and the zoom background at 2. The figure's canvas is not inside the window, so
    /// its offset adds the margin around the centred window: on a screen 1600 wide, (1600 - 1290) /
    /// 2 + 24 + 30 = 209 from the right. The zoom background has a solid ground below its picture.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera(FigureCamera, 1.5f),
            Kit.BlurCamera(ZoomBgCamera, 2),
            Kit.Camera(ZoomUiCamera, 3),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.PlainButton("Back", Kit.Backdrop()).Fill(),
                Window(),
                EquipWindow()
            ),
            // The figure's own layer, over the status panel's lower right corner.
            Kit.Canvas(
                "FigureCanvas",
                FigureCamera,
                Kit.Area("FigureLayer", 200, 180)
                    .AtBottomRight(
                        (Kelv.Engine.Screen.Width - WindowWidth) / 2 + 24 + 30,
                        (Kelv.Engine.Screen.Height - WindowHeight) / 2 + Kit.ButtonBarHeight + 20
                    )
            ),
            Kit.Canvas(
                "ZoomBGCanvas",
                ZoomBgCamera,
                Kit.Solid("Ground", Theme.Ink).Fill(),
                Kit.Photo("Bg", 0, 0).Fill()
            ),
            Kit.Canvas(
                "ZoomUICanvas",
                ZoomUiCamera,
                Zoom(),
                Kit.IconButton("BackButton", "back", ButtonLook.Dark).AtTopLeft(24, 24)
            )
        );

    /// <summary>
    /// Status and skill panel take the same place on the right, so only one may be shown at a time;
    /// SetTab sees to that. The jump row holds three buttons of 220 with gaps of 12, 684 in all,
    /// and so fits the card's width of 704.
    /// </summary>
    static Node Window() =>
        Kit.Window(
            "Window",
            WindowWidth,
            WindowHeight,
            Header(),
            CardArea(),
            Kit.Row("Tabs", 12, DetailParts.Tab("Btn_Status", "ステータス"), DetailParts.Tab("Btn_Skill", "スキル"))
                .Sized(WindowWidth - PanelLeft - 24, 56)
                .AtTopLeft(PanelLeft, 96),
            StatusPanel(),
            SkillPanel(),
            Kit.Row("Jumps", 12, JumpButton("Btn_Practice"), JumpButton("Btn_SkillRoad"), JumpButton("Btn_Blooming"))
                .Set<RowLayout>(row => row.Alignment = Alignment.Left)
                .Sized(CardWidth, Kit.ButtonHeight)
                .AtBottomLeft(24, 28),
            Kit.Ok(label: "とじる").AtBottomRight(40, 28)
        );

    /// <summary>
    /// The title band, with name and numbers left empty for UpdateCardStatus. The rarity switcher
    /// lists its four pictures in order of rarity, because it is set with the rarity minus 1. The
    /// two number pills are 164 wide: the right one takes 24 to 188 from the edge, so the other
    /// starts at 196.
    /// </summary>
    static Node Header() =>
        Kit.Box(
                "Header",
                Theme.Band with
                {
                    Radius = 14,
                    SquareBottom = true,
                },
                Kit.AttributeIcon("imgctl_attr", 44).AtLeft(20),
                Kit.Switcher(
                        "imgctl_rarity",
                        72,
                        36,
                        "ui/card/rarity_1",
                        "ui/card/rarity_2",
                        "ui/card/rarity_3",
                        "ui/card/rarity_4"
                    )
                    .AtLeft(72),
                Kit.Label("txt_CardName", "", 28)
                    .Bold()
                    .Squeezed()
                    .Tinted(Theme.Paper)
                    .Aligned(Alignment.Left)
                    .Sized(520, 40)
                    .AtLeft(156),
                Kit.Label("txt_CharaName", "", 22)
                    .Tinted(Theme.GoldLight)
                    .Aligned(Alignment.Left)
                    .Sized(220, 40)
                    .AtLeft(684),
                Kit.Tag("DesignMark", "デザイン", Theme.Gold, 96).AtLeft(900),
                Stat("Level", "Lv", "txt_Lv").AtRight(196),
                Stat("Trust", "親密度", "txt_Trust").AtRight(24),
                Kit.Solid("Rule", Theme.Gold).AcrossBottom(2)
            )
            .AcrossTop(Kit.TitleHeight - 7, 7, 7);

    /// <summary>
    /// A pill with a fixed caption on the left and a number on the right. Rich text is needed
    /// because the maximum is written with a size tag, which would otherwise appear as plain
    /// characters.
    /// </summary>
    static Node Stat(string name, string caption, string valueName) =>
        Kit.Box(
                name,
                Theme.Pill,
                Kit.Label("Caption", caption, 16).Tinted(Theme.GoldLight).Aligned(Alignment.Left).Inset(left: 14),
                Kit.Label(valueName, "", 22)
                    .Bold()
                    .Tinted(Theme.Paper)
                    .Aligned(Alignment.Right)
                    .Inset(left: 60, right: 14)
                    .Set<Text>(text => text.RichText = true)
            )
            .Sized(164, 44);

    /// <summary>
    /// The picture layers fill the mask and are stacked in the order listed, background first and
    /// effect on top, with the rounded corners clipped. The extra 44 of height holds the 36 high
    /// star row and a gap of 8. The zoom button starts at 396 - 68 = 328 and is 56 high, so it ends
    /// 12 above the picture's lower edge. Each star lists its unlit picture first, since index 0
    /// means unlit.
    /// </summary>
    static Node CardArea() =>
        Kit.Area(
                "Card",
                CardWidth,
                CardHeight + 44,
                Kit.Box(
                        "Mask",
                        Theme.Glossy(Theme.Inset, 12),
                        Kit.Photo("Bg", 0, 0).Fill(),
                        Kit.Photo("Chara", 0, 0).Fill(),
                        Kit.Photo("Front", 0, 0).Fill(),
                        Kit.Photo("Effect", 0, 0).Fill()
                    )
                    .Sized(CardWidth, CardHeight)
                    .AtTop(0)
                    .Clipped(12),
                Kit.IconButton("Btn_Zoom", "expand", ButtonLook.Dark, 56).AtTopRight(12, CardHeight - 68),
                Kit.Row(
                        "Stars",
                        4,
                        Enumerable
                            .Range(1, StarCount)
                            .Select(n => Kit.Switcher($"star_{n}", 30, 30, "ui/card/star_unlit", "ui/card/star_lit"))
                    )
                    .Sized(CardWidth, 36)
                    .AtBottom(0)
            )
            .AtTopLeft(24, 96);

    /// <summary>
    /// The holder carries the name and the button inside it is called button, which is why
    /// BindParts looks for Btn_Practice/button and InitStatus hides the parent.
    /// </summary>
    static Node JumpButton(string holder) =>
        Kit.ButtonArea(holder, 220, Kit.ButtonHeight, "button", "", ButtonLook.Quiet);

    /// <summary>
    /// Three value rows of 52 with two gaps of 8 fill the 172 of the column exactly. The first
    /// entry of each style switcher is null, so that index 0 stands for no style and the pictures
    /// start at 1. The lower right is left free for the figure, which is drawn there from its own
    /// canvas.
    /// </summary>
    static Node StatusPanel() =>
        Kit.Panel(
                "Status",
                Kit.Column(
                        "Values",
                        8,
                        Value("Melody", "メロディ", Theme.Warning),
                        Value("Rhythm", "リズム", Theme.Accent),
                        Value("Harmony", "ハーモニー", Theme.Gold)
                    )
                    .Sized(480, 172)
                    .AtTop(12),
                Kit.Label("StylesCaption", "スタイル", 18)
                    .Tinted(Theme.Quiet)
                    .Aligned(Alignment.Left)
                    .Sized(100, 44)
                    .AtTopLeft(20, 196),
                Kit.Row(
                        "Styles",
                        8,
                        Enumerable
                            .Range(1, StyleCount)
                            .Select(n =>
                                Kit.Switcher(
                                    $"style_{n}",
                                    44,
                                    44,
                                    null,
                                    "ui/card/style_1",
                                    "ui/card/style_2",
                                    "ui/card/style_3"
                                )
                            )
                    )
                    .Set<RowLayout>(row => row.Alignment = Alignment.Left)
                    .Sized(240, 44)
                    .AtTopLeft(120, 196),
                Kit.Row("Thumbs", 12, Thumb("Btn_Before"), Thumb("Btn_After", isSecond: true))
                    .Set<RowLayout>(row => row.Alignment = Alignment.Left)
                    .Sized(240, 184)
                    .AtTopLeft(20, 256)
            )
            .Inset(PanelLeft, PanelTop, 24, Kit.ButtonBarHeight);

    /// <summary>
    /// One row for melody, rhythm or harmony. The Powerup box starts with an alpha of 0, so it
    /// stays unseen until ShowValue plays a clip; the CanvasGroup fades the box and its text
    /// together.
    /// </summary>
    static Node Value(string name, string caption, Color color) =>
        DetailParts
            .ValueRow(
                name,
                caption,
                color,
                110,
                (130, 110),
                (252, 100),
                Kit.Box(
                        "Powerup",
                        Theme.Glossy(Theme.Warning, 8),
                        Kit.Label("txt_Powerup", "", 18).Bold().Tinted(Color.White).Fill(2)
                    )
                    .Sized(104, 32)
                    .AtRight(10)
                    .With(new CanvasGroup { Alpha = 0 })
            )
            .Sized(480, 52)
            .With(new Animator(ValueClips));

    /// <summary>
    /// Played by name from ShowValue: Default holds the box at alpha 0, and Play pulses it between
    /// 0.4 and 1, so it never fades out wholly during a campaign.
    /// </summary>
    static readonly Clip[] ValueClips =
    [
        new("Default", Track.Alpha("Powerup", (0, 0))) { Length = 1 },
        new("Play", Track.Alpha("Powerup", (0, 0.4f), (0.6f, 1, Ease.Out), (1.6f, 1), (2.2f, 0.4f, Ease.InOut)))
        {
            // The track starts and ends at alpha 0.4, so the repeat after 2.2 seconds shows no
            // jump.
            Loops = true,
        },
    ];

    /// <param name="isSecond">The second picture's thumbnail, which notes a movie and stands locked while the card has
    /// no second picture.</param>
    static Node Thumb(string name, bool isSecond = false) =>
        Kit.Area(
            name,
            110,
            184,
            Kit.PlainButton(
                    "Thumb",
                    Kit.Photo("Image", 104, 173)
                        .AtTop(0)
                        .Holding(
                            Kit.Switcher(
                                    "Frame",
                                    104,
                                    173,
                                    [
                                        .. Enumerable
                                            .Range(CardRarity.N, CardRarity.SSR)
                                            .Select(rarity => $"ui/frame/tall_{rarity}"),
                                    ]
                                )
                                .Fill()
                        ),
                    isSecond
                        ? Kit.Box(
                                "Disable",
                                Theme.Flat(Theme.Inset, 10) with
                                {
                                    Stroke = Theme.Quiet.WithAlpha(0.5f),
                                    StrokeWidth = 2,
                                },
                                Kit.Icon("Lock", "lock", 40).Tinted(Theme.Quiet)
                            )
                            .Sized(104, 173)
                            .AtTop(0)
                            .Hidden()
                        : null
                )
                .Fill(),
            Kit.Tag("Mark", "使用中", Theme.Accent, 80).AtBottom(0),
            isSecond ? Kit.Tag("Movie", "ムービー", Theme.InkLight, 88).AtTop(6) : null
        );

    /// <summary>
    /// Three blocks of 94 with two gaps of 6 take 294 of the column's 300. The equip button is
    /// fixed to the bottom of the panel, independent of the blocks above.
    /// </summary>
    static Node SkillPanel() =>
        Kit.Panel(
                "Skill",
                Kit.Column(
                        "Skills",
                        6,
                        SkillBlock("Live", "ライブ"),
                        SkillBlock("Passive", "パッシブ"),
                        SkillBlock("Concert", "コンサート")
                    )
                    .Sized(480, 300)
                    .AtTop(10),
                EquipButton().AtBottom(14)
            )
            .Inset(PanelLeft, PanelTop, 24, Kit.ButtonBarHeight);

    /// <summary>
    /// The name is squeezed because skill name and level share one line of 340, and the description
    /// starts at 38, just below that line.
    /// </summary>
    static Node SkillBlock(string name, string caption) =>
        Kit.Box(
                name,
                Theme.Card with
                {
                    Radius = 10,
                },
                Kit.Label("Kind", caption, 16)
                    .Bold()
                    .Tinted(Theme.Quiet)
                    .Aligned(Alignment.Left)
                    .Sized(120, 28)
                    .AtTopLeft(14, 6),
                Kit.Label("txt_Name", "", 22)
                    .Bold()
                    .Squeezed()
                    .Aligned(Alignment.Left)
                    .Sized(340, 30)
                    .AtTopLeft(126, 4),
                Kit.Label("txt_Info", "", 17).Aligned(Alignment.TopLeft).Inset(14, 38, 14, 6)
            )
            .Sized(480, 94);

    /// <summary>
    /// The order of the steps matters. The invitation text goes only into the disabled face, the
    /// one shown while no skill is equipped. The skill texts, cover and rental mark are added next,
    /// and the disabled face is moved to the front last, because moved earlier it would lie under
    /// the texts. Cover and mark start hidden and are shown only for rentals.
    /// </summary>
    static Node EquipButton() =>
        Kit.Button("Btn_Equip", ButtonLook.Tile, ink => [Kit.Label("Empty", "", 20).Tinted(ink).Fill()])
            .Sized(480, 118)
            .Wired(button => button.Get<Text>("Button/Disable/Empty").Value = "＋ スキルアイテムを装備する")
            .Holding(
                SkillTexts(440, 16),
                Kit.Solid("Cover", Theme.Ink.WithAlpha(0.35f)).Fill(2).Hidden(),
                Kit.Tag("Rental", "レンタル", Theme.Gold, 96).AtTopRight(10, 8).Hidden()
            )
            .Wired(DisabledLookOnTop);

    /// <summary>
    /// The texts of a skill item, among the looks of its button: over the normal and pressed faces, so that a press
    /// keeps them, and under the disabled one.
    /// </summary>
    static Node SkillTexts(float nameWidth, float infoRight) =>
        Kit.Group(
            "Button/Content",
            Kit.Label("Category", "", 16).Tinted(Theme.Quiet).Aligned(Alignment.Left).Sized(300, 24).AtTopLeft(16, 8),
            Kit.Label("Name", "", 22).Bold().Squeezed().Aligned(Alignment.Left).Sized(nameWidth, 30).AtTopLeft(16, 32),
            Kit.Label("Info", "", 16).Aligned(Alignment.TopLeft).Inset(16, 66, infoRight, 8)
        );

    /// <summary>
    /// Starts hidden and lies after the main window in the same canvas. The filter's label is
    /// attached under the button's Button node by hand, so that BindParts finds it at
    /// btn_Filter/Button/txt_Filter. The list gets EquipRow as a method, to make its rows from, and
    /// begins below the sort buttons. The notice for an empty collection is hidden too until it is
    /// needed.
    /// </summary>
    static Node EquipWindow() =>
        Kit.Window(
                "EquipWindow",
                1180,
                690,
                Kit.Title("Title", "スキルアイテム"),
                OrderButton("btn_Ascending", "up", "昇順"),
                OrderButton("btn_Descending", "down", "降順"),
                Kit.Button("btn_Filter", ButtonLook.Quiet, ink => [Kit.Icon("Icon", "menu", 24).Tinted(ink).AtLeft(20)])
                    .Sized(260, 56)
                    .AtTopRight(32, Kit.TitleHeight + 8)
                    .Wired(button =>
                        Kit.Label("txt_Filter", "", 22)
                            .Bold()
                            .Squeezed()
                            .Inset(left: 52, right: 16)
                            .SetParent(button.Get("Button"))
                    ),
                Kit.List("ScrollV/ScrollV", EquipRow, gap: 12)
                    .Inset(24, Kit.TitleHeight + 76, 24, Kit.ButtonBarHeight)
                    .Recessed(),
                Kit.Label("txt_noSkill", "スキルアイテムを持っていません。")
                    .Tinted(Theme.Quiet)
                    .Sized(800, 48)
                    .Hidden(),
                Kit.Ok().AsOnlyButton()
            )
            .Hidden();

    /// <summary>
    /// Ascending and descending get the very same place, so they cover each other if both are
    /// visible. The offset of 308 is the filter's margin of 32, its width of 260 and a gap of 16.
    /// </summary>
    static Node OrderButton(string name, string symbol, string label) =>
        Kit.Button(name, ButtonLook.Quiet, ink =>
                [
                    Kit.Icon("Icon", symbol, 24).Tinted(ink).AtLeft(20),
                    Kit.Label("Text", label).Bold().Tinted(ink).Inset(left: 48, right: 12),
                ]
            )
            .Sized(150, 56)
            .AtTopRight(308, Kit.TitleHeight + 8);

    /// <summary>
    /// Two entries of 540 and a gap of 16 make 1096, which fits the list's 1180 - 48 = 1132. The
    /// names Skill1 and Skill2 are looked up by EquipSkillScrollNode.
    /// </summary>
    static Node EquipRow() => Kit.Row("Row", 16, EquipEntry("Skill1"), EquipEntry("Skill2")).AsRow(128);

    /// <summary>
    /// Built like the equip button, but its disabled face offers to take the skill off. The card
    /// icon takes 88 plus a margin of 12 on the right, so texts stop 120 before the edge and the
    /// rental mark sits 110 from it. As there, the disabled face is moved to the front last, after
    /// the texts and icon exist.
    /// </summary>
    static Node EquipEntry(string name) =>
        Kit.Button(name, ButtonLook.Tile, ink => [Kit.Label("Empty", "", 20).Tinted(ink).Fill()])
            .Sized(540, 124)
            .Wired(button => button.Get<Text>("Button/Disable/Empty").Value = "はずす")
            .Holding(
                SkillTexts(400, 120),
                Kit.Tag("Rental", "レンタル", Theme.Gold, 96).AtTopRight(110, 8),
                Kit.CardIcon("Button/CardIcon", size: 88).AtRight(12)
            )
            .Wired(DisabledLookOnTop);

    /// <summary>A disabled button shows only its own face: what the enabled one names lies under it, whatever it is.</summary>
    static void DisabledLookOnTop(Node button) => button.Get("Button/Disable").MoveToFront();

    /// <summary>
    /// Four full-size layers, pattern at the bottom and effect on top, that move as one because the
    /// clips act on the group. The blurred background is not among them; it lies on the canvas of
    /// the other zoom camera.
    /// </summary>
    static Node Zoom() =>
        Kit.Group(
                "Zoom",
                Kit.Photo("Pattern", 0, 0).Fill(),
                Kit.Photo("Card", 0, 0).Fill(),
                Kit.Photo("Front", 0, 0).Fill(),
                Kit.Photo("Effect", 0, 0).Fill()
            )
            .Opening(ZoomClips);

    /// <summary>
    /// The empty path addresses the group itself. Both clips fade in over a quarter of a second,
    /// and In also shrinks the card from 1.06 to its true size, so it seems to settle into place.
    /// </summary>
    static readonly Clip[] ZoomClips =
    [
        new("Appear", Track.Alpha("", (0, 0), (0.25f, 1, Ease.Out))),
        new("In", Track.Alpha("", (0, 0), (0.25f, 1, Ease.Out)), Track.Scale("", (0, 1.06f), (0.25f, 1, Ease.Out))),
    ];
}
