/*
 * Describes the gallery screen as a tree of nodes: a tab bar and four views on one page, then
 * layers for a picture's background, the movie, the picture and the dialogs, drawn by cameras
 * numbered 0 to 3. Template calls the view and dialog builders and nests what they return, while
 * row builders are handed to a list or registered under a template key. The scene finds its nodes
 * by path, such as UICanvas/SafeArea/gallery_card/window_011, so a node's name and its place under
 * its parents must change together with those lookups. Nodes marked hidden wait for the scene to
 * switch them on.
 */
namespace KelvApp;

public sealed partial class GalleryScene
{
    /// <summary>
    /// Serves as width and height of a card cell and as the height of the whole row in CardRow, so
    /// the cells stay square and fill their row.
    /// </summary>
    const float IconCell = 120;
    /// <summary>
    /// With ThumbHeight this keeps thumbnails at 16:9, the shape of the 1920 by 1080 movie texture.
    /// Four of them with gaps of 16 take 4 × 256 + 3 × 16 = 1072 in width.
    /// </summary>
    const float ThumbWidth = 256;
    /// <summary>
    /// Gives both the thumbnail and its row their height, so a change here moves the two together.
    /// </summary>
    internal const float ThumbHeight = 144;
    /// <summary>
    /// Width of the side buttons, from which their neighbours are placed: the card list ends 196 +
    /// 16 = 212 before the right edge, and the order button of the still and movie lists stands 196
    /// + 12 = 208 from it, which leaves a gap of 12 beside the filter button.
    /// </summary>
    const float SideWidth = 196;
    /// <summary>
    /// Names the camera for three users that must agree: the template that creates it, the canvas
    /// that draws through it, and OnOverlayCreate, which fetches its BlurEffect by this path.
    /// </summary>
    const string MediaBGCamera = "Camera/MediaBGCamera";
    /// <summary>
    /// The movie, the picture and the dialogs all draw through this camera. The scene keeps it as
    /// its movie camera, so a change of its depth moves the three layers together.
    /// </summary>
    const string DialogCamera = "Camera/DialogCamera";

    /// <summary>The fade of a window, and "Appear", its "In" again, for a view that is rebuilt on entry.</summary>
    static readonly Clip[] ViewStates =
    [
        .. Motions.Fade,
        Motions.Fade.Single(clip => clip.Name == "In") with
        {
            Name = "Appear",
        },
    ];

    /// <summary>
    /// Nests the layers from back to front. A canvas names the camera that draws it, so the path
    /// must be the same in both places. Zoom exists in MediaBGCanvas and in MediaCanvas; both start
    /// hidden, and SetZoomActive switches them as a pair. The Movie photo also carries the
    /// VideoPlayer, because the scene reads player and image from that one node. The four tab
    /// buttons are found as holder and button name together, which matters since tab_003_inactive
    /// occurs under both Btn_Still and Btn_Music.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen([
            // Off: it would blur the title and the footer, which stay beneath the gallery.
            Kit.BlurCamera("Camera/BlurCamera", 0).Set<BlurEffect>(blur => blur.Enabled = false),
            // Off: it blurs the lists, the title and the footer behind a dialog of the gallery.
            Kit.BlurCamera(Kit.UICamera, 1).Set<BlurEffect>(blur => blur.Enabled = false),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                // The menu beneath takes no taps; the title and the footer, drawn beneath the gallery, still do.
                Kit.TouchArea("Cover").Inset(0, Common.HeaderHeight, 0, Common.FooterReach),
                Kit.Sheet(
                        "SafeArea",
                        Kit.PageWidth,
                        Kit.PageHeight,
                        Kit.Row(
                                "tab_1/tab_window",
                                12,
                                Kit.Area(
                                    "Btn_Card",
                                    220,
                                    Kit.ButtonHeight,
                                    Kit.Choice("tab_002_inactive", "カード", 220)
                                ),
                                Kit.Area(
                                    "Btn_Still",
                                    220,
                                    Kit.ButtonHeight,
                                    Kit.Choice("tab_003_inactive", "スチル", 220)
                                ),
                                Kit.Area(
                                    "Btn_Music",
                                    220,
                                    Kit.ButtonHeight,
                                    Kit.Choice("tab_003_inactive", "楽曲", 220)
                                ),
                                Kit.Area(
                                    "Btn_Movie",
                                    220,
                                    Kit.ButtonHeight,
                                    Kit.Choice("tab_004_inactive", "ムービー", 220)
                                )
                            )
                            .Set<RowLayout>(row => row.Alignment = Alignment.Left)
                            .AcrossTop(Kit.ButtonHeight, 20, 28)
                            .Opening(Motions.Fade),
                        View("gallery_card", CardView()),
                        View("gallery_still", ZoomedListView()),
                        View("gallery_music", MusicView(), "Window"),
                        View("gallery_movie", ZoomedListView())
                    )
                    .At(0, (Screen.Height - Kit.PageHeight) / 2 - Common.HeaderHeight - 6)
            ),
            // Above the list, the background of a picture, which its camera blurs with all beneath it when asked.
            Kit.BlurCamera(MediaBGCamera, 2),
            Kit.Canvas(
                "MediaBGCanvas",
                MediaBGCamera,
                Kit.Group("Zoom", Kit.Solid("BlackScreen", Theme.Ink).Fill(), Kit.Photo("Bg", 0, 0).Fill()).Hidden()
            ),
            // The movie, the picture and the dialogs stand sharp in front of all that is blurred.
            Kit.Camera(DialogCamera, 3),
            Kit.Canvas(
                "MovieCanvas",
                DialogCamera,
                Kit.Group(
                    "RectMask/MovieObj",
                    Kit.Photo("Movie", 0, 0).Fill().With<VideoPlayer>(),
                    new Node("CoverMovieRect").Fill()
                )
            ),
            Kit.Canvas(
                "MediaCanvas",
                DialogCamera,
                Kit.Group(
                        "Zoom",
                        Kit.Photo("Card", 0, 0).Fill(),
                        Kit.Photo("Front", 0, 0).Fill(),
                        Kit.Photo("Effect", 0, 0).Fill(),
                        Kit.PlainButton("Button").Fill()
                    )
                    .Opening(CardPictureStates)
                    .Hidden()
            ),
            Kit.Canvas(
                "DialogCanvas",
                DialogCamera,
                Kit.TouchArea("Black").Holding(Kit.Backdrop("Dim")).Hidden(),
                NoGetCardDialogTemplate(),
                UnreleaseDialogTemplate(),
                UnimplementDialogTemplate()
            ),
        ]);

    /// <summary>
    /// The picture layer: "Appear" fades a whole picture in; a card of lower rarity waits unseen in "Default" for its
    /// character, who comes in from the side with "In".
    /// </summary>
    static readonly Clip[] CardPictureStates =
    [
        Motions.FadeIn with
        {
            Name = "Appear",
        },
        new("Default", Track.Alpha("", (0, 0)), Track.X("", (0, 0))) { Length = 1 },
        new("In", Track.Alpha("", (0, 0), (0.3f, 1, Ease.Out)), Track.X("", (0, 120), (0.3f, 0, Ease.Out))),
    ];

    /// <summary>
    /// Wraps the content twice: the outer group takes the tab's name and the margins, the inner one
    /// is the root that the scene hands to its view object. The clips must sit on the inner group,
    /// because GalleryObject reads its Animator from that root and plays "In", "Out" and "Appear"
    /// on it. Showing or hiding a tab therefore switches the inner group and leaves the outer one
    /// alone. The margins run left, top, right, bottom; the 96 at the top keeps the content clear
    /// of the tab bar.
    /// </summary>
    static Node View(string name, Node[] content, string root = "window_011") =>
        Kit.Group(name, Kit.Group(root, content).Opening(ViewStates)).Inset(28, 96, 28, 24);

    /// <summary>The still and movie lists: their order and filter buttons stand in a line above the thumbnails.</summary>
    static Node[] ZoomedListView() =>
        [
            Kit.ScrollArea("ScrollV/ScrollV/Scroll", 16).Inset(0, Kit.ButtonHeight + 16, 0, 0).Recessed(),
            SideButton("Btn_Filter", "button_005_normal", "絞り込み", "txt_Filter").AtTopRight(0, 0),
            SideButton("Btn_StoL", "button_004_normal", "昇順").AtTopRight(SideWidth + 12, 0),
            SideButton("Btn_LtoS", "button_003_normal", "降順").AtTopRight(SideWidth + 12, 0).Hidden(),
        ];

    /// <summary>
    /// Splits the view into the list on the left and a column 196 wide on the right, which holds
    /// the count panel from 0 to 88, the filter button at 104 and the order button at 184. Btn_StoL
    /// and Btn_LtoS share one place and only the first starts visible; SetSortButton later shows
    /// one and hides the other. The text for an empty list is moved left by half the column, 98, to
    /// sit near the middle of the narrowed list. The box of tab_1 is two buttons and 12 high, so
    /// its buttons, held to top and bottom, end up 12 apart.
    /// </summary>
    static Node[] CardView() =>
        [
            Kit.List("ScrollV/ScrollV", CardRow).Inset(0, 0, SideWidth + 16, 0).Recessed(),
            Kit.Label("txt_noCard").Tinted(Theme.Quiet).Sized(600, 40).At(-SideWidth / 2, 0).Hidden(),
            Kit.Panel(
                    "cardNum",
                    Kit.Caption("Caption", "所持数").AtTop(10).Sized(SideWidth, 26),
                    Kit.Label("txt_cardNum", size: 28).Bold().Sized(SideWidth, 40).AtTop(38)
                )
                .Sized(SideWidth, 88)
                .AtTopRight(0, 0),
            SideButton(
                    "Btn_Filter",
                    "button_005_normal",
                    CardFilterDialog.GalleryCardSortFilter.SortName(0),
                    "txt_Filter"
                )
                .AtTopRight(0, 104),
            SideButton("Btn_StoL", "button_004_normal", "昇順").AtTopRight(0, 184),
            SideButton("Btn_LtoS", "button_003_normal", "降順").AtTopRight(0, 184).Hidden(),
            Kit.Area(
                    "tab_1",
                    SideWidth,
                    Kit.ButtonHeight * 2 + 12,
                    Kit.Area("Btn_Chara", SideWidth, Kit.ButtonHeight, Kit.Choice("tab_002_inactive", "", SideWidth))
                        .AtTop(0),
                    Kit.Area("Btn_Assist", SideWidth, Kit.ButtonHeight, Kit.Choice("tab_004_inactive", "", SideWidth))
                        .AtBottom(0)
                )
                .AtBottomRight(0, 0)
                .Hidden(),
        ];

    /// <summary>
    /// Puts the button inside a holder of its own name, so it is found as, for example,
    /// Btn_Filter/button_005_normal. SetSortButton hides the button's parent, which is this holder,
    /// so the extra level must stay. A caller passes a label name such as txt_Filter when the
    /// caption has to be found apart from the usual Text.
    /// </summary>
    static Node SideButton(string holder, string name, string label, string labelName = "Text") =>
        Kit.ButtonArea(holder, SideWidth, Kit.ButtonHeight, name, label, ButtonLook.Tile, labelName);

    /// <summary>
    /// Builds one list row with NODE_NUM cells, named from 1 upwards: Node_gallery_card_1,
    /// Node_gallery_card_2 and so on, so code that counts from 0 must add one to reach a cell. The
    /// two property icons share the same corner, and the assist one starts hidden, so a cell should
    /// show one of them at a time. The assist icon chooses among four pictures, instrument_1 to
    /// instrument_4, in that order. The lock box has the same margin of 5 as the picture and so
    /// covers it exactly, and it comes last in the group to lie over the other icons.
    /// </summary>
    static Node CardRow() =>
        Kit.Row(
                "Node_gallery_card",
                12,
                Enumerable
                    .Range(1, Node_gallery_card.NODE_NUM)
                    .Select(i =>
                        Kit.Area(
                            $"Node_gallery_card_{i}",
                            IconCell,
                            IconCell,
                            Kit.Group(
                                "Button",
                                Kit.Box("icon", Theme.Glossy(Theme.Inset, 14)).Fill(),
                                Kit.Photo("icon_chara", 0, 0).Fill(5).Catching().With<ButtonHoldDC>(),
                                Kit.RarityFrame("icon_frame"),
                                Kit.AttributeIcon("icon_property", 30).AtTopLeft(6, 6),
                                Kit.Switcher(
                                        "icon_property_assist",
                                        30,
                                        30,
                                        [.. Enumerable.Range(1, 4).Select(kind => $"ui/card/instrument_{kind}")]
                                    )
                                    .AtTopLeft(6, 6)
                                    .Hidden(),
                                Kit.Icon("icon_release", "sparkle", 26).Tinted(Theme.Gold).AtTopRight(8, 8),
                                Kit.Tag("icon_new", "NEW", Theme.Warning, 56).AtBottomLeft(4, 4),
                                Kit.Box(
                                        "icon_lock",
                                        Theme.Flat(Theme.Ink.WithAlpha(0.45f)),
                                        Kit.Icon("Icon", "lock", 40).Tinted(Theme.Paper)
                                    )
                                    .Fill(5)
                            )
                        )
                    )
            )
            .Set<RowLayout>(row => row.Alignment = Alignment.Left)
            .AsRow(IconCell);

    [Template(LabelTemplate)]
    static Node StillLabelTemplate() =>
        Kit.Area(
            "gallery_still_list_label",
            0,
            48,
            Kit.Group(
                "label",
                Kit.Subheading("txt_Title").Aligned(Alignment.Left).Inset(8, 8, 200, 8),
                Kit.Label("txt_stillNum").Bold().Aligned(Alignment.Right).Inset(600, 8, 16, 8)
            )
        );

    /// <summary>
    /// Second level below the still heading: it is lower, 40 against 48, and its title starts at 32
    /// instead of 8, which shows it as a part of the heading. The number keeps the same right
    /// margin of 16, so the numbers of both levels end in one column.
    /// </summary>
    [Template(CharaLabelTemplate)]
    static Node StillCharaLabelTemplate() =>
        Kit.Area(
            "gallery_still_list_label_chara",
            0,
            40,
            Kit.Group(
                "label_chara",
                Kit.Label("txt_Title_CharaName").Tinted(Theme.InkLight).Aligned(Alignment.Left).Inset(32, 4, 200, 4),
                Kit.Label("txt_stillCharaNum").Tinted(Theme.InkLight).Aligned(Alignment.Right).Inset(600, 4, 16, 4)
            )
        );

    /// <summary>A row of four still thumbnails, which the hub's poster list shows too.</summary>
    [Template(RowTemplate)]
    internal static Node StillRow() =>
        Kit.Row(
                "gallery_still_list",
                16,
                Enumerable
                    .Range(1, Node_gallery_still.NODE_NUM)
                    .Select(i =>
                        Kit.Area(
                            $"Node_gallery_still_{i}",
                            ThumbWidth,
                            ThumbHeight,
                            Kit.PlainButton(
                                    "QRWButton",
                                    Kit.Box(
                                            "Normal",
                                            Theme.Glossy(Theme.Inset, 10) with
                                            {
                                                Stroke = Theme.Gold,
                                                StrokeWidth = 2,
                                            },
                                            Kit.Photo("icon_still", 0, 0)
                                                .Fill(4)
                                                .Holding(
                                                    Kit.Badge("icon_001_new", "NEW", width: 64)
                                                        .AtTopRight(-4, -4)
                                                        .Hidden(),
                                                    Kit.Tag("settei", "使用中", Theme.Accent, 88)
                                                        .AtTopLeft(4, 4)
                                                        .Hidden()
                                                ),
                                            Kit.Icon("icon_lock", "lock", 48).Tinted(Theme.Quiet),
                                            Kit.Box(
                                                    "icon_play",
                                                    Theme.Glossy(Theme.Ink.WithAlpha(0.6f), 28),
                                                    Kit.Icon("Icon", "play", 28).Tinted(Theme.Paper)
                                                )
                                                .Sized(56, 56)
                                        )
                                        .Fill()
                                )
                                .Fill()
                        )
                    )
            )
            .Sized(0, ThumbHeight)
            .Set<RowLayout>(row => row.Alignment = Alignment.Left);

    /// <summary>
    /// Places a panel 520 wide with the details of a tune on the left and the list of tunes from
    /// 540 on, which leaves a gap of 20. The text node txt_ComposerInfo occurs twice, under
    /// Composer and under Composer_1, so a lookup has to go through the line's name to reach the
    /// right one. The list starts 80 below the top to leave room for the number of tunes and the
    /// filter button, whose caption begins with the name of the song-name order.
    /// </summary>
    static Node[] MusicView() =>
        [
            Kit.Panel(
                    "Left",
                    // The bar stands beside the scrolled view; the view moves it into its holder.
                    Kit.Group(
                            "ScrollV_1/ScrollV",
                            Kit.ScrollArea(
                                    "Scroll",
                                    0,
                                    Kit.Stack(
                                        "Node_MusicyInfo",
                                        12,
                                        InfoLine("MelodyTitle", "曲名", "txt_MelodyTitleinfo"),
                                        InfoLine("Composer", "作曲", "txt_ComposerInfo"),
                                        InfoLine("Overview", "解説", "txt_OverviewInfo"),
                                        InfoLine("Lyricist", "作詞", "txt_LyricistInfo"),
                                        InfoLine("Composer_1", "作曲", "txt_ComposerInfo"),
                                        InfoLine("Arranger", "編曲", "txt_ArrangerInfo")
                                    )
                                )
                                .Fill()
                        )
                        .Wired(list =>
                        {
                            // The scroll area brings its own bar, which can be found under this
                            // path only until it is moved and renamed below, so the lookup has to
                            // come first.
                            var bar = list.Get("Scroll/Scrollbar");
                            // Makes the bar a sibling of Scroll, so it is no longer part of the
                            // scroll area's own subtree.
                            bar.SetParent(list);
                            // From here on the bar is reached as ScrollV_1/ScrollV/bar_v; the old
                            // path no longer leads to it.
                            bar.Name = "bar_v";
                        })
                )
                .DownLeft(520),
            Kit.Group(
                    "Right",
                    Kit.Label("MusicNum/txt_MusicNum", size: 26)
                        .Bold()
                        .Aligned(Alignment.Left)
                        .Sized(300, 40)
                        .AtTopLeft(8, 12),
                    SideButton(
                            "Btn_Filter",
                            "button_005_normal",
                            MusicFilterDialog.SortName(MusicFilterDialog.SORT.SONG_NAME),
                            "txt_Filter"
                        )
                        .AtTopRight(0, 0),
                    Kit.List("ScrollV/ScrollV", MusicRow).Inset(0, 80, 0, 0).Recessed()
                )
                .Inset(540, 0, 0, 0),
        ];

    /// <summary>
    /// Stacks a gold caption over a paragraph. The first name is the holder and the last the text
    /// node, which together form the path, for example Lyricist/txt_LyricistInfo. The caption has a
    /// fixed height of 26, while the paragraph is given no size here, as its text may be long.
    /// </summary>
    static Node InfoLine(string name, string caption, string text) =>
        Kit.Stack(
            name,
            4,
            Kit.Caption("Caption", caption).Tinted(Theme.Gold).Aligned(Alignment.Left).Sized(0, 26),
            Kit.Paragraph(text)
        );

    static Node MusicRow() =>
        new Node(
            "Node_gallery_music",
            Kit.Area(
                    "titleButton",
                    0,
                    64,
                    Kit.PlainButton(
                            "window_013_a",
                            Kit.Switcher(
                                    "Normal",
                                    0,
                                    0,
                                    "ui/frame/voice_row",
                                    "ui/frame/voice_row_lit",
                                    "ui/frame/music_row_locked"
                                )
                                .Holding(
                                    MusicRowLine("line_006_a_left").AtLeft(56),
                                    MusicRowLine("line_006_a_right").AtRight(12),
                                    Kit.Icon("playButton/play", "play", 28).Tinted(Theme.Accent).AtLeft(16),
                                    Kit.Group(
                                        "Title",
                                        Kit.Label("txt_Melody").Aligned(Alignment.Left).Inset(68, 0, 24, 0),
                                        Kit.Label("txt_Melody_play")
                                            .Bold()
                                            .Tinted(Theme.Accent)
                                            .Aligned(Alignment.Left)
                                            .Inset(68, 0, 24, 0),
                                        Kit.Label("txt_Melody_none")
                                            .Tinted(Theme.Quiet)
                                            .Aligned(Alignment.Left)
                                            .Inset(68, 0, 24, 0)
                                    )
                                )
                                .Fill()
                        )
                        .Fill()
                )
                .Fill()
        ).AsRow(64);

    /// <summary>A thin upright line beside a music title, in the look of the row's state.</summary>
    static Node MusicRowLine(string name) =>
        Kit.Switcher(name, 3, 40, "ui/frame/music_line", "ui/frame/music_line_lit", "ui/frame/music_line_locked");

    /// <summary>
    /// Starts hidden and is handed to NoGetCardDialog, whose InitInfo runs as soon as the scene is
    /// created. The title and the three values for name, place and period are given only as node
    /// names, so their texts have to be filled in before the dialog is shown. The comment line
    /// txt_Info starts hidden, so without a comment the three lines stand alone.
    /// </summary>
    static Node NoGetCardDialogTemplate() =>
        Kit.Group(
                "gallery_noget_card",
                Kit.Window(
                    "window_029",
                    760,
                    440,
                    Kit.Title("label/txt_Title"),
                    Kit.Label("txt_Info").Hidden(),
                    Kit.Stack(
                            "Information",
                            12,
                            OverlayDialog.Line("card_name", "カード名", OverlayDialog.Value("txt_card_name")),
                            OverlayDialog.Line("card_get_place", "入手場所", OverlayDialog.Value("txt_card_get_place")),
                            OverlayDialog.Line(
                                "card_get_period",
                                "入手期間",
                                OverlayDialog.Value("txt_card_get_period")
                            )
                        )
                        // Held by a low point, so that the dialog's own places for it, y -20 without the comment and
                        // 0 with it, leave the lines just below the title.
                        .Sized(640, 200)
                        .Pivoted(0.5f, 0.3f)
                        .At(0, -20),
                    Kit.Ok().AsOnlyButton()
                )
            )
            .Hidden();

    /// <summary>
    /// The one dialog of the three whose title and body are written here, so the scene only has to
    /// show it and wait for its button. InitMain wires that button to set m_UnimplementDialogExec;
    /// it does not close the dialog by itself.
    /// </summary>
    static Node UnimplementDialogTemplate() =>
        Kit.Group(
                "gallery_unimplement",
                Kit.Window(
                    "window_029",
                    720,
                    400,
                    Kit.Title("label/txt_Title", "お知らせ"),
                    OverlayDialog.Body(
                        "txt_Info",
                        "これはまだ公開されていません。\n公開まで、もうしばらくお待ちください。"
                    ),
                    Kit.Ok(button: "button_019_normal").AsOnlyButton()
                )
            )
            .Hidden();

    /// <summary>
    /// Has the same window and button as the unimplement dialog, but names its title and body
    /// without giving them a text. Both must be set before it is shown, since the wording depends
    /// on what was tapped.
    /// </summary>
    static Node UnreleaseDialogTemplate() =>
        Kit.Group(
                "gallery_unrelease",
                Kit.Window(
                    "window_029",
                    720,
                    400,
                    Kit.Title("label/txt_Title"),
                    OverlayDialog.Body("txt_Info"),
                    Kit.Ok(button: "button_019_normal").AsOnlyButton()
                )
            )
            .Hidden();
}
