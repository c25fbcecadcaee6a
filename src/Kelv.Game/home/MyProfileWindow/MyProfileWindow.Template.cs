/*
 * Builds the node tree of the player's own profile page. Template joins the card's still, the
 * tabbed window, the label over the still, the copy toast, two name dialogs and the node for the
 * mini character, with small helpers that take their sizes and shapes from ProfileSections. Node
 * names act as the contract with the screen's logic, which finds nodes by path strings such as
 * Panel and StillLabel, so a renamed node needs its path changed too. The old and the new layout
 * both start hidden, and the template itself shows neither.
 */
namespace KelvApp;

public sealed partial class MyProfileWindow
{
    const float PageWidth = ProfileSections.PageWidth;
    /// <summary>
    /// Two halves leave a gap of 8 across the page: 744 - 2 * 368 = 8.
    /// </summary>
    const float HalfWidth = ProfileSections.HalfWidth;
    const float StillWidth = ProfileSections.StillWidth;
    const float StillHeight = ProfileSections.StillHeight;

    [ScreenTemplate]
    static Node Template()
    {
        // The window is 744 + 56 = 800 wide, so the 28 that PageArea insets on either side leaves
        // exactly PageWidth for the sections. Only the progress group starts hidden, which agrees
        // with the first tab being the chosen one.
        var root = Page(
                ProfileSections.Still(),
                Kit.Window(
                        "SafeArea/Window/Profile",
                        PageWidth + 56,
                        606,
                        [
                            .. ProfileSections.Tabs(),
                            Kit.Group("myProfile", PlayerIdTemplate(), OldLayout(), NewLayout()),
                            Kit.Group("play_progress", ProgressTemplate()).Hidden(),
                        ]
                    )
                    .AtTopRight(24, 16),
                StillLabelTemplate(),
                Kit.Area(
                        "Front/copy_dialog",
                        0,
                        0,
                        Kit.Box(
                                "Plate",
                                Theme.Pill,
                                Kit.Label("Text", "プレイヤーIDをコピーしました").Tinted(Theme.Paper).Fill()
                            )
                            .Sized(400, 56)
                            .At(-366, 331)
                    )
                    .Opening(Motions.Toast)
            )
            .Holding([
                .. DialogLayer(
                    NameDialog(
                        "player_name_change",
                        "プレイヤー名の変更",
                        Kit.Field("player_name/InputField", 480, "プレイヤー名")
                    ),
                    NameDialog(
                        "heroine_name_change",
                        "主人公名の変更",
                        Kit.Field("last_name/InputField", 232, "姓").At(-124, 0),
                        Kit.Field("first_name/InputField", 232, "名").At(124, 0)
                    )
                ),
                FigureLayer(),
            ]);
        // The layer is OR-ed in, so the camera goes on drawing the layers it already had; a plain
        // assignment would drop them.
        root.Get<Camera>(Kit.UICamera).LayerMask |= Layers.Mask(ConstData.orderLayerName);
        return root;
    }

    /// <summary>
    /// The old layout's mini character stands in the world rather than on a canvas, over its costume section at the
    /// page's lower right; the window's camera draws its layer.
    /// </summary>
    static Node FigureLayer() => new Node("SDChara") { LocalPosition = new(431, -207, 0) };

    /// <summary>
    /// Puts the two buttons after the fields. The heroine's two fields span as much as the player's
    /// single one: 232 + a gap of 16 + 232 = 480.
    /// </summary>
    static Node NameDialog(string name, string title, params Node[] fields) =>
        OverlayDialog.Template(
            name,
            title,
            720,
            380,
            [.. fields, Kit.Cancel().AsCancel(), Kit.Ok(label: "変更する").AsOk()]
        );

    /// <summary>
    /// Size and position repeat those of ProfileSections.Still, so that the name plate and button
    /// lie over the picture; move both together. The plate is 464 - 112 = 352 wide and starts at
    /// 20, which leaves 464 - 372 = 92 on the right for the change button.
    /// </summary>
    static Node StillLabelTemplate() =>
        Kit.Area(
                "Front/FavoriteCard",
                StillWidth,
                StillHeight,
                ProfileSections.CardNamePlate("cardName", StillWidth - 112),
                Kit.IconButton(ChangeButton, "swap", ButtonLook.Quiet).AtBottomRight(20, 20)
            )
            .Opening()
            .AtTopLeft(24, 96);

    /// <summary>
    /// Belongs to neither layout, so it shows with both. It ends at 22 + 68 = 90, above the
    /// layouts, which begin at 100. It holds a copy button in place of a change button, as the ID
    /// can't be edited here.
    /// </summary>
    static Node PlayerIdTemplate() =>
        Line("window_011/header", "プレイヤーID", "txt_PlayerID", HalfWidth, height: 68)
            .Holding(Kit.IconButton("Btn_copy/button_090_normal", "copy", ButtonLook.Quiet, 56).AtRight(12))
            .AtTopRight(28, 22);

    /// <summary>
    /// The four places fill a grid of two columns, left to right and then down. Place 3 becomes
    /// AchievementIcon_4 in column 3 % 2 = 1, row 3 / 2 = 1. Each place adds two nodes, hence
    /// SelectMany.
    /// </summary>
    static Node NewLayout() =>
        ProfileLayout(
            "window_014",
            Editable(Line("Closet", "衣装", "txt_Costume", HalfWidth), "shirt").AtTopRight(0, 88),
            Achievements(
                PageWidth,
                Enumerable.Range(0, 4).SelectMany(place => Plate($"AchievementIcon_{place + 1}", place % 2, place / 2))
            )
        );

    /// <summary>
    /// The costume section has no value label here, since the mini character stands over it. The
    /// single plate's name has no number, unlike those of the new layout.
    /// </summary>
    static Node OldLayout() =>
        ProfileLayout(
            "window_014_Old",
            Editable(Section("Closet", "衣装", HalfWidth, 180), "shirt").AtBottomRight(0, 0),
            Achievements(HalfWidth, Plate("AchievementIcon", 0, 0))
        );

    /// <summary>
    /// Rows stand 88 apart, a height of 80 and a gap of 8. Rank and birthday share a half: 152 + 8
    /// + 208 = 368. The support card ends at 176 + 114 = 290, and the 180 high sections at the
    /// bottom begin at 606 - 100 - 28 - 180 = 298, so a taller row would run into them.
    /// </summary>
    static Node ProfileLayout(string name, params Node[] rest) =>
        PageArea(
                name,
                [
                    Editable(Line("Player_Name", "プレイヤー名", "txt_Player_Name", HalfWidth)).AtTopLeft(0, 0),
                    Editable(Line("Heroine_Name", "主人公名", "txt_Heroine_Name", HalfWidth)).AtTopRight(0, 0),
                    Line("Rank", "ランク", "txt_Rank", 152, room: 16).AtTopLeft(0, 88),
                    Line("Birthday", "誕生日", "txt_Birthday", 208, room: 16).AtTopLeft(160, 88),
                    Editable(SupportTemplate(), "swap").AtTopLeft(0, 176),
                    .. rest,
                ]
            )
            .Hidden();

    static Node PageArea(string name, params IEnumerable<Node?> content) =>
        Kit.Group(name, content).Inset(28, 100, 28, 28);

    static Node Section(string name, string caption, float width, float height, params IEnumerable<Node?> content) =>
        ProfileSections.Section(name, caption, width, height, content);

    /// <param name="room">What the value leaves free on its right.</param>
    static Node Line(string name, string caption, string value, float width, float height = 80, float room = 80) =>
        ProfileSections.Line(name, caption, value, width, height, room);

    /// <summary>
    /// The button takes 56 + 12 = 68 on the right, which fits in the 80 that Line leaves free by
    /// default. Lines without a button pass a smaller room.
    /// </summary>
    static Node Editable(Node section, string symbol = "edit") =>
        section.Holding(Kit.IconButton(ChangeButton, symbol, ButtonLook.Quiet, 56).AtRight(12));

    static Node SupportTemplate() =>
        ProfileSections.Support("txt_SupportCard_title", "txt_SupportCard_name", PageWidth, 520, 80);

    /// <summary>
    /// With one column in a half, the plate ends at 16 + 280 = 296 and leaves 72 for the button's
    /// 68. The badge stays hidden until it is switched on.
    /// </summary>
    static Node Achievements(float width, IEnumerable<Node> plates) =>
        Editable(Section("Achievement", "称号", width, 180, plates), "trophy")
            .Holding(Kit.Badge("icon_point_new").AtRight(4, y: 26).Hidden())
            .AtBottomLeft(0, 0);

    /// <summary>An empty place and, over it, the picture of a plate.</summary>
    static Node[] Plate(string name, int column, int row)
    {
        // PlacedPlate gives both nodes the same size and spot, so the photo's own 0 by 0 doesn't
        // matter.
        return
        [
            ProfileSections.PlacedPlate(ProfileSections.EmptyPlate(name), column, row),
            ProfileSections
                .PlacedPlate(Kit.Photo(name, 0, 0), column, row)
                .Holding(Kit.Label("Rank", size: 20).Bold().Outlined().Sized(120, 32)),
        ];
    }

    /// <summary>
    /// Shares the name window_014 with the new layout, so a path to either must include its group.
    /// </summary>
    static Node ProgressTemplate() =>
        PageArea("window_014", PlayRecord.Page(Kit.Stack("node_playStory", 6))).Recessed();

    /// <summary>
    /// The labels abut, 76 + 36 = 112 and 112 + 16 = 128, so widening one means moving those after
    /// it.
    /// </summary>
    static Node CharaCell(string name) =>
        Kit.Card(
                name,
                Kit.Photo("icon", 60, 60).AtLeft(8),
                Kit.Label("txt_StoryNum").Bold().Sized(36, 32).AtLeft(76),
                Kit.Label("Slash", "/").Tinted(Theme.Quiet).Sized(16, 32).AtLeft(112),
                Kit.Label("txt_StoryTotalNum").Sized(36, 32).AtLeft(128)
            )
            .Sized(226, 68);
}
