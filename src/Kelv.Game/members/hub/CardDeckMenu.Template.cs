/*
 * Builds the node tree of the hub's screen: the cameras, the canvases bound to them, the room with
 * its easel, the speech balloon, the two kinds of button tile, the placement panel, the poster
 * list and the full-size poster. Template assembles the whole from the methods below it, and those
 * lay out their pieces with fixed sizes and offsets. Nodes are found again by name and path, so a
 * name here is a contract with the code that looks it up or animates it. Panels, badges and
 * markers that depend on the state of the game are built hidden, and the button tiles begin with
 * an alpha of zero. The clips are static and shared, while the nodes and their animators are made
 * anew on each call.
 */
namespace KelvApp;

public sealed partial class CardDeckMenu
{
    /// <summary>
    /// TrainingTile and the right-hand column of ButtonPanel share this size, so a change here
    /// resizes the tiles and their column together. The insets inside a tile are plain numbers and
    /// do not follow.
    /// </summary>
    const float TileWidth = 224;
    const float TileHeight = 92;
    /// <summary>
    /// The smaller tile of the two left-hand columns. The columns reckon their heights from it:
    /// three tiles of 76 and two gaps of 10 make 248, two tiles and one gap make 162.
    /// </summary>
    const float SideTileWidth = 196;
    const float SideTileHeight = 76;

    /// <summary>The slides of the hub's buttons; a button is unseen until "In" has played.</summary>
    static readonly Clip[] ButtonSlides =
    [
        new("Default", Motions.Presence((0, 1))) { Length = 0.01f },
        new(
            "In",
            Motions.Presence((0, 0), (0.25f, 1, Ease.Out)),
            Track.Scale("", (0, 0.85f), (0.25f, 1, Ease.OutBack))
        ),
        new("Out", Motions.Presence((0, 1), (0.2f, 0)), Track.Scale("", (0, 1), (0.2f, 0.9f, Ease.In))),
    ];

    /// <summary>
    /// Swells the campaign marker from 1 to 1.12 and back within 1.2 seconds. The track finds its
    /// target by name, so "parts_marker_campaign" has to stay the same here and in TrainingTile.
    /// </summary>
    static readonly Clip[] CampaignMotions =
    [
        new("CP_Start", Track.Scale("parts_marker_campaign", (0, 1), (0.6f, 1.12f, Ease.InOut), (1.2f, 1, Ease.InOut)))
        {
            // The clip ends at scale 1, where it began, so each repeat joins the last without a
            // jump; keep the first and last keys equal when changing it.
            Loops = true,
        },
    ];

    /// <summary>
    /// Each canvas names its camera by path, so renaming a camera means renaming it in its canvases
    /// too. The number given to a camera sets its place in the drawing order: the gift canvas at 4
    /// and the poster at 5 come after the blur camera at 3. Within a group a later child lies over
    /// an earlier one, which is why the full-size touch buttons come last; their clear image shows
    /// nothing but still catches the pointer. The poster's gold rim, 972 by 552 around a photo of
    /// 960 by 540, shows 6 units on each side. "RectMask" and "Safe" recur, so a lookup needs the
    /// canvas in its path.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BgCamera", 0),
            // The figures draw above the room and below the balloon and the buttons.
            Kit.Camera("Camera/SDCamera", 0.3f),
            Kit.Camera("Camera/UICamera", 0.6f),
            Kit.BlurCamera("Camera/FadeCamera", 1),
            Kit.Camera("Camera/FrontCamera", 2),
            Kit.BlurCamera("Camera/BlurCamera", 3),
            Kit.Camera("Camera/GiftCharaCamera", 4),
            Kit.Camera("Camera/PosterCamera", 5),
            Kit.Canvas("SeparateBg", "Camera/BgCamera", Backdrop()),
            Kit.Canvas(
                "SDCanvas",
                "Camera/SDCamera",
                Kit.Group("RectMask", new Node("Object").At(95, -22).Scaled(1.15f))
            ),
            Kit.Canvas(
                "UINewCanvas",
                "Camera/UICamera",
                // Between the columns of buttons, which stand over the balloon: wider, a line ran under them, cut.
                Kit.Group("RectMask", Kit.Area("BalloonRect", 820, 300).At(-18, 150), Balloon()),
                Kit.Group("Safe", Kit.Solid("black", Color.Black).Fill(), ButtonPanel(), ChangePanel().At(60, 20))
            ),
            Kit.Canvas("TutoCanvas", "Camera/FrontCamera", TutorialBlack.Template(pointer: "next")),
            Kit.Canvas("FrontCanvas", "Camera/FrontCamera", Kit.Group("Safe", PosterList())),
            Kit.Canvas(
                "GiftCharaCanvas",
                "Camera/GiftCharaCamera",
                Kit.Group(
                    "RectMask",
                    Kit.Box(
                            "Back",
                            new ShapeStyle
                            {
                                Fill = Theme.GoldLight.WithAlpha(0.55f),
                                FillEnd = Theme.Ink.WithAlpha(0.1f),
                                Gradient = GradientDirection.Outward,
                            }
                        )
                        .Fill(),
                    new Node("ObjectGift").At(0, -60),
                    Kit.PlainButton("TouchArea").Fill().With(new Image { CatchesPointer = true, Color = Color.Clear })
                )
            ),
            Kit.Canvas(
                "PosterCanvas",
                "Camera/PosterCamera",
                Kit.Group(
                        "Poster",
                        Kit.Backdrop("Dim"),
                        Kit.Box("Rim", Theme.Flat(Theme.Gold, 10)).Sized(972, 552).At(0, -16),
                        Kit.Photo("Image", 960, 540).At(0, -16),
                        Kit.PlainButton("Button").Fill().With(new Image { CatchesPointer = true, Color = Color.Clear })
                    )
                    .Hidden()
            )
        );

    /// <summary>
    /// The easel is stacked from back to front: legs, board, ledge, poster, button, badge. The
    /// photo of 156 by 108 shares the centre of the 168 by 120 board and leaves a 6 unit margin of
    /// it in view, while the button covers the whole board. The ledge reaches from -50 to -38 and
    /// so overlaps the board's lower edge at -40 by 2 units, leaving no gap. Move the board, photo
    /// and button together, as each holds its own offset.
    /// </summary>
    static Node Backdrop() =>
        Kit.Group(
            "Bg",
            Kit.Photo("Top", 1334, 750).Fill(),
            Kit.Group(
                "Bot",
                Kit.Area("Bus", 120, 60, Kit.Picture("image", "ui/ornament/bus", 120, 60).At(-40, 0)).At(-120, 66),
                Kit.Area(
                        "Poster",
                        220,
                        250,
                        Kit.Group(
                            "Easel",
                            EaselLeg("LegBack", 0).Sized(12, 200).At(0, -50),
                            EaselLeg("LegLeft", -12).At(-52, -66),
                            EaselLeg("LegRight", 12).At(52, -66),
                            Kit.Box("Board", Theme.Card, BoardFace()).Sized(168, 120).At(0, 20),
                            Kit.Box("Ledge", Theme.Flat(Wood, 4)).Sized(188, 12).At(0, -44),
                            Kit.Photo("PosterImage", 156, 108).At(0, 20),
                            Kit.PlainButton("Button").Sized(168, 120).At(0, 20),
                            Kit.Badge("new", "NEW", width: 64).At(76, 76).Hidden()
                        )
                    )
                    // Clear of the practice buttons at the right: at 330 their column hid a third of the board.
                    .At(286, 30)
            )
        );

    /// <summary>
    /// Shared by the three legs and the ledge, so that they stay one colour.
    /// </summary>
    static readonly Color Wood = Color.Hex(0x8A6A44);

    /// <summary>
    /// The size set here is only a default: a later Sized replaces it, as the back leg does with 12
    /// by 200. The two side legs take equal and opposite turns, -12 and 12, at -52 and 52, which
    /// keeps them mirror images.
    /// </summary>
    static Node EaselLeg(string name, float turn) => Kit.Box(name, Theme.Flat(Wood, 5)).Sized(10, 150).Turned(turn);

    /// <summary>
    /// The board's own face, under the poster and seen while none is chosen: a little programme cover, ruled in gold
    /// with a bar of notes, so that the empty easel reads as a notice board and not as a blank box.
    /// </summary>
    static Node BoardFace() =>
        Kit.Group(
            "Face",
            Kit.Box("Rule", Theme.GoldRule(6)).Inset(8, 8, 8, 8),
            Kit.Group(
                "Staff",
                Enumerable
                    .Range(0, 5)
                    .Select(i => Kit.Solid($"Line{i}", Theme.Gold.WithAlpha(0.55f)).Sized(112, 1.5f).At(0, 16 - 8 * i))
            ),
            Kit.Icon("Note0", "note", 26).Tinted(Theme.Ink).At(-34, 4),
            Kit.Icon("Note1", "note", 26).Tinted(Theme.Warning).At(0, 12),
            Kit.Icon("Note2", "note", 26).Tinted(Theme.Accent).At(34, -4),
            Kit.Picture("CornerLeft", "ui/ornament/corner", 28, 28).AtBottomLeft(10, 10),
            Kit.Picture("CornerRight", "ui/ornament/corner", 28, 28).AtBottomRight(38, 10).Scaled(-1, 1)
        );

    /// <summary>
    /// The area and the box that fills it are both called "Balloon", so the box's path holds the
    /// name twice. The name plate, 38 high, stands 18 above the top edge and takes up 20 inside it;
    /// the text starts at 30 and so clears it by 10. The tip is 28 high and hangs 22 below, keeping
    /// 6 units tucked against the window. Inside the BalloonRect, 820 wide, a balloon of 460 stays
    /// within the sides while its centre is at most 180 from the middle.
    /// </summary>
    static Node Balloon() =>
        Kit.Area(
                "Balloon",
                460,
                150,
                Kit.Box("Balloon", Theme.Window).Fill(),
                Kit.Picture("triangle", "ui/ornament/balloon_tip", 40, 28).AtBottom(-22),
                Kit.Box(
                        "NameFrame",
                        Theme.Plate,
                        Kit.Label("Name", size: 20).Bold().Tinted(Theme.Paper).Squeezed().Inset(12, 0, 12, 0)
                    )
                    .Sized(220, 38)
                    .AtTopLeft(16, -18),
                Kit.Paragraph("Text").Inset(24, 30, 24, 14)
            )
            .Hidden();

    /// <summary>
    /// The numbers become the node names, "Button1" to "Button9", and also choose the extras in the
    /// tile methods, so they are identities and not positions: 9 stands under 6 in the upper left
    /// column. A column's height is written out as its tiles plus its gaps, for example 4 * 92 + 3
    /// * 12 = 404 at the right. Adding or removing a tile therefore means correcting that sum as
    /// well.
    /// </summary>
    static Node ButtonPanel() =>
        Kit.Group(
            "ButtonObj",
            Kit.Column(
                    "CenterRight",
                    12,
                    TrainingTile(1, "スキルロード", "note"),
                    TrainingTile(2, "練習", "up"),
                    TrainingTile(3, "開花", "sparkle"),
                    TrainingTile(4, "自主練習", "play")
                )
                .Sized(TileWidth, 4 * TileHeight + 36)
                .AtRight(36, 40),
            Kit.Column(
                    "LeftTop",
                    10,
                    SideTile(5, "キャラ配置", "user"),
                    SideTile(6, "プレゼント", "gift", giftIcons: true),
                    SideTile(9, "ケーキ", "cake", giftIcons: true)
                )
                .Sized(SideTileWidth, 3 * SideTileHeight + 20)
                .AtTopLeft(28, Common.HeaderHeight + 24),
            Kit.Column("LeftDown", 10, SideTile(7, "編成", "cards"), SideTile(8, "メンバー一覧", "friends"))
                .Sized(SideTileWidth, 2 * SideTileHeight + 10)
                .AtBottomLeft(28, 150)
        );

    /// <summary>
    /// The number picks what the face carries beside its disc and label. Tiles 1 to 3 get the
    /// half-price tag, tile 4 gets a two-line box for the practice text and time in the same
    /// corner, and tiles 2 and 4 also get the campaign marker; for 1 and 3 that entry is null. All
    /// these begin hidden. The label keeps 40 units free at the bottom for the tag or box, and its
    /// left inset of 84 clears the disc, which ends at 12 + 58 = 70.
    /// </summary>
    static Node TrainingTile(int number, string label, string symbol) =>
        Kit.Area(
                $"Button{number}",
                TileWidth,
                TileHeight,
                Kit.Button("cardbtn", ButtonLook.Tile, ink =>
                        [
                            Disc(symbol, 58).AtLeft(12),
                            Kit.Label("Text", label)
                                .Bold()
                                .Squeezed()
                                .Tinted(ink)
                                .Aligned(Alignment.Left)
                                .Inset(84, 14, 10, 40),
                            number <= 3
                                ? Kit.Tag("parts_txt_cphangen", "半額", Theme.Warning, 72).AtBottomLeft(84, 8).Hidden()
                                : Kit.Box(
                                        "Label",
                                        Theme.Pill,
                                        Kit.Caption("txt_Practice")
                                            .Tinted(Theme.GoldLight)
                                            .Squeezed()
                                            .Inset(10, 2, 10, 20),
                                        Kit.Caption("txt_Practice_time")
                                            .Tinted(Theme.Paper)
                                            .Squeezed()
                                            .Inset(10, 20, 10, 0)
                                    )
                                    .Sized(132, 44)
                                    .AtBottomLeft(80, 4)
                                    .Hidden(),
                            number is 2 or 4
                                ? Kit.Tag("parts_marker_campaign", "CP", Theme.Warning, 56).AtTopRight(-8, -10).Hidden()
                                : null,
                        ]
                    )
                    .Fill()
                    .Wired(button =>
                    {
                        // The face must exist before it can be looked up by path, hence the wiring
                        // step. The animator sits on the Normal face, above the marker that its
                        // clip names.
                        if (number == 2)
                            button.Get("Button/Normal").Add(new Animator(CampaignMotions));
                    })
            )
            .Opening(ButtonSlides)
            .Set<CanvasGroup>(group => group.Alpha = 0);

    /// <summary>
    /// A plain tile has one disc. With giftIcons it has two of the same size at the same spot, so
    /// that swapping them does not shift the picture: "cardbtn_stop" is still and shown first,
    /// "cardbtn" bobs, carries the glint and starts hidden. The inner "cardbtn" repeats the name of
    /// the button around it, so a lookup has to tell them apart by path. The label's inset of 66
    /// leaves 8 units after the disc, which ends at 58.
    /// </summary>
    static Node SideTile(int number, string label, string symbol, bool giftIcons = false) =>
        Kit.Area(
                $"Button{number}",
                SideTileWidth,
                SideTileHeight,
                Kit.Button("cardbtn", ButtonLook.Tile, ink =>
                        [
                            giftIcons ? null : Disc(symbol, 48).AtLeft(10),
                            giftIcons ? Disc(symbol, 48).AtLeft(10).Named("cardbtn_stop") : null,
                            giftIcons
                                ? Disc(symbol, 48)
                                    .AtLeft(10)
                                    .Named("cardbtn")
                                    .With(new Animator(Motions.Bob))
                                    .Holding(
                                        new Node(
                                            "Spine",
                                            Kit.Icon("Glint", "sparkle", 26).Tinted(Theme.GoldLight).At(20, 20)
                                        ).With(new CanvasGroup())
                                    )
                                    .Hidden()
                                : null,
                            Kit.Label("Text", label, 22)
                                .Bold()
                                .Squeezed()
                                .Tinted(ink)
                                .Aligned(Alignment.Left)
                                .Inset(66, 0, 8, 0),
                        ]
                    )
                    .Fill()
                    .Wired(button =>
                    {
                        // The badge hangs on the button's own node and not in the face builder, so
                        // it does not belong to any one face. Its negative offsets let it jut out
                        // over the corner.
                        if (number == 5)
                            button
                                .Get("Button")
                                .Holding(Kit.Badge("new", "NEW", width: 64).AtTopRight(-6, -8).Hidden());
                    })
            )
            .Opening(ButtonSlides)
            .Set<CanvasGroup>(group => group.Alpha = 0);

    /// <summary>
    /// The icon scales with the disc at 0.55 of its size, about 32 for a disc of 58 and 26 for one
    /// of 48. The with expression copies the glossy style before adding the gold stroke, so the
    /// theme's own style is left alone. SideTile renames the result where it needs two discs.
    /// </summary>
    static Node Disc(string symbol, float size) =>
        Kit.Box(
                "Disc",
                Theme.Glossy(Theme.InkLight) with
                {
                    Stroke = Theme.Gold,
                    StrokeWidth = 2,
                },
                Kit.Icon("Icon", symbol, size * 0.55f).Tinted(Theme.GoldLight)
            )
            .Sized(size, size);

    /// <summary>The placement panel: the player's figure, the five members and the poster, each on a plinth.</summary>
    static Node ChangePanel() =>
        Kit.Area(
                "CharaChange_Poster",
                1000,
                470,
                Kit.Panel("Frame").Fill().With(new CanvasGroup { Alpha = 0.85f }),
                Kit.Group(
                    "member",
                    Plinth("icon_heroine").At(-410, -40),
                    Plinth("icon_001_member").At(-250, -40),
                    Plinth("icon_002_member").At(-90, -40),
                    Plinth("icon_003_member").At(70, -40),
                    Plinth("icon_004_member").At(230, -40),
                    Plinth("icon_005_member").At(390, -40)
                ),
                SlotButton("btn_Change_Heroine", "着替える").At(-410, -200),
                SlotButton("btn_Change1", "入れ替え").At(-250, -200),
                SlotButton("btn_Change2", "入れ替え").At(-90, -200),
                SlotButton("btn_Change3", "入れ替え").At(70, -200),
                SlotButton("btn_Change4", "入れ替え").At(230, -200),
                SlotButton("btn_Change5", "入れ替え").At(390, -200),
                Kit.Area(
                        "btn_Display",
                        260,
                        Kit.ButtonHeight,
                        Kit.Switch("button_031_normal", false, on =>
                                [
                                    Kit.TickBox("Box", on).AtLeft(12),
                                    Kit.Label("Text", "自分を表示").Aligned(Alignment.Left).Inset(left: 64),
                                ]
                            )
                            .Fill()
                    )
                    .AtTopLeft(24, 20),
                Kit.Area(
                        "btn_ChangePoster",
                        240,
                        Kit.ButtonHeight,
                        Kit.Button("button_031_normal", "ポスター", ButtonLook.Primary)
                            .Fill()
                            .Wired(button =>
                                button
                                    .Get("Button")
                                    .Holding(Kit.Badge("new", "NEW", width: 64).AtTopRight(-6, -8).Hidden())
                            )
                    )
                    .AtTopRight(24, 20)
            )
            .Hidden();

    /// <summary>
    /// An empty "spine_parent" is the anchor for a figure, set at -100, which falls within the
    /// floor's span of -111 to -81, so a figure rooted there stands on the disc. ChangePanel sets
    /// plinths 160 apart; at 150 wide they leave 10 units between neighbours.
    /// </summary>
    static Node Plinth(string name) =>
        Kit.Area(
            name,
            150,
            240,
            Kit.Box("Floor", Theme.Flat(Theme.Gold.WithAlpha(0.35f), ShapeStyle.Round)).Sized(130, 30).At(0, -96),
            new Node("spine_parent").At(0, -100)
        );

    /// <summary>
    /// The button inside has the same name in each slot, so only the outer name tells the slots
    /// apart. At 140 wide it fits the 160 step of the plinths, and at -200 its top edge of -172
    /// stays 12 below theirs.
    /// </summary>
    static Node SlotButton(string name, string label) =>
        Kit.ButtonArea(name, 140, 56, "button_031_normal", label, ButtonLook.Quiet);

    /// <summary>
    /// The list is given a function that builds a row, not a finished node, so rows can be made as
    /// they are needed. The row comes from GalleryScene, and a change to its StillRow or
    /// ThumbHeight therefore alters this list too. The list's top inset of 112 keeps it below the
    /// caption, and in a window of 1168 by 500 it leaves 1112 by 360 for the rows.
    /// </summary>
    static Node PosterList() =>
        Kit.Group(
                "gallery_still",
                Kit.Window(
                        "window_011",
                        1168,
                        500,
                        Kit.Title("label/txt_Title", "ポスター選択"),
                        Kit.Caption("txt_Info", "音楽室に飾るポスターを選んでください。")
                            .Tinted(Theme.Quiet)
                            .AcrossTop(28, 78, 32),
                        Kit.List(
                                "ScrollV/ScrollV",
                                () => GalleryScene.StillRow().AsRow(GalleryScene.ThumbHeight),
                                gap: 12
                            )
                            .Inset(28, 112, 28, 28)
                            .Recessed()
                    )
                    .At(0, -10)
            )
            .Hidden();
}
