/*
 * Builds the node tree of the story screen: backgrounds, top menu, list windows and the rows those
 * lists are made from. Template assembles the page from Kit parts and the helpers below it;
 * AddTopTiles makes one tile for each entry of TopEntries, and ListWindow takes its row builder as
 * a function. Many sizes are fixed numbers that depend on one another, such as tile size and
 * pitch, or row height and text insets, so a change to one needs its partners checked. Nodes are
 * named by path, and several names recur in different windows.
 */
namespace KelvApp;

public sealed partial class StorySelect
{
    /// <summary>
    /// Shared by ChapterRow and PickerRow, which derive the bottom inset of their first text line
    /// from it: 112 - 46 = 66, so with 14 above, the line is 32 high. In a taller row that line
    /// keeps its place and the title below takes the extra height.
    /// </summary>
    const float ChapterRowHeight = 112;

    // Four rows and the list's margins fill the episode list exactly, so that it opens on whole rows wherever it
    // starts: at 104 a list opened at its end cut its top row under the window's title.
    const float EpisodeRowHeight = 94;

    /// <summary>
    /// Holder and Button become node names in AddTopTiles, Symbol the icon on the disc, Label and
    /// Hint the two lines of text. Holders must differ from one another, since the button names do
    /// not.
    /// </summary>
    sealed record TopEntry(int Type, string Holder, string Button, string Symbol, string Label, string Hint)
    {
        /// <summary>
        /// Path from the menu panel to the button. The holder is needed in it because the extra and
        /// event entries both use button_042_normal; only Btn_ExtraStory and Btn_EventStory in
        /// front tell them apart.
        /// </summary>
        public string ButtonPath => $"{Holder}/{Button}";
    }

    /// <summary>The top menu's story kinds, in the order of its buttons and of their animation.</summary>
    static readonly TopEntry[] TopEntries =
    [
        new(StoryType.MAIN, "Btn_MainStory", "button_039_normal", "book", "メインストーリー", "港町の物語を章ごとに"),
        new(
            StoryType.CHARA,
            "Btn_CharaStory",
            "button_040_normal",
            "user",
            "メンバーストーリー",
            "仲間ひとりひとりの話"
        ),
        new(StoryType.CARD, "Btn_CardStory", "button_041_normal", "cards", "カードストーリー", "カードに残る思い出"),
        new(StoryType.CANPAIGN, "Btn_ExtraStory", "button_042_normal", "sparkle", "エクストラ", "季節のおまけの話"),
        new(StoryType.EVENT, "Btn_EventStory", "button_042_normal", "bell", "イベント", "催しのあいだの話"),
    ];

    /// <summary>
    /// The list windows begin hidden, which leaves the top menu and the favourites button. The main
    /// story window has two lists made from ChapterRow: the plain one fills the window, while
    /// ScrollV_SV starts at 100 to clear the tabs, which end at 24 + 60 = 84. In the favourites
    /// window the list starts at 92, below buttons that end at 24 + 56 = 80. The CanvasGroup on
    /// safe covers the menu and the windows together; the one on StoryTop1 covers the tiles but not
    /// the favourites button.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
                Kit.Harbour(),
                StoryBg.Template("StoryBGCanvas/StoryBG").Hidden(),
                Kit.Group(
                    "BGCanvas",
                    Kit.Photo("BackImage", Screen.Width, Screen.Height).Hidden(),
                    BackMovieHolder("TopBack"),
                    BackMovieHolder("MainBack"),
                    Kit.Photo("icon_000_StoryCharaZahyo", 560, Screen.Height).AtBottomLeft(0, 0).Hidden()
                ),
                Kit.Group("WUCanvas", Kit.Group("WuRect", Kit.Group("NewStoryChara").AtBottomLeft(200, 0)).Hidden()),
                Kit.Group(
                        "safe",
                        // The tiles stand on their own: they come and go one by one, and a sheet under them was
                        // left empty as they went.
                        Kit.Area("StoryTop/StoryTop1", 944, 364)
                            .With(new CanvasGroup())
                            .Wired(AddTopTiles)
                            .At(TopMenuPosition.X, TopMenuPosition.Y),
                        // Beside the menu rather than in it: it keeps its own state while the menu is hidden.
                        TopButton("StoryTop/Btn_Favorite", FavoriteTile())
                            .At(TopMenuPosition.X + TilePitch.X, TopMenuPosition.Y - 0.5f * TilePitch.Y),
                        ListWindow("MainStory/MainStory_Chapter", ChapterRow)
                            .Holding(
                                Kit.Area(
                                        "tab_1",
                                        560,
                                        60,
                                        Kit.Area("Event_btn", 268, 60, EventTab("tab_002_inactive")).AtLeft(0),
                                        Kit.Area("SV_btn", 268, 60, EventTab("tab_004_inactive")).AtRight(0)
                                    )
                                    .AtTop(24)
                                    .Hidden(),
                                Kit.List("ScrollV/ScrollV_SV", ChapterRow).Inset(24, 100, 24, 24).Recessed().Hidden()
                            ),
                        ListWindow("CharaStory/CharaStory_Chara", PickerRow),
                        Kit.PageWindow(
                                "MainStoryEp/MainStory_Episode",
                                Kit.List("ScrollV/ScrollV", EpisodeRow).Inset(24, 24, 24, 24).Recessed()
                            )
                            .Hidden(),
                        Kit.PageWindow(
                                "FavoriteEpisode/FavoriteEpisode",
                                OrderButton("btn_Ascending", "button_004_normal", "up", "昇順").AtTopRight(320, 24),
                                OrderButton("btn_Descending", "button_003_normal", "down", "降順").AtTopRight(320, 24),
                                Kit.Area(
                                        "btn_Filter",
                                        240,
                                        56,
                                        Kit.Button("button_005_normal", ButtonLook.Quiet, _ => [])
                                            .Holding(
                                                Kit.Icon("Button/Icon", "menu", 28).Tinted(Theme.InkLight).AtLeft(20),
                                                Kit.Label("Button/txt_Filter", size: 22).Bold().Inset(56, 0, 16, 0)
                                            )
                                            .Fill()
                                    )
                                    .AtTopRight(48, 24),
                                Kit.List("ScrollV/ScrollV", EpisodeRow).Inset(24, 92, 24, 24).Recessed()
                            )
                            .Hidden()
                    )
                    .With(new CanvasGroup())
            )
            .Holding(DialogLayer());

    /// <summary>
    /// Both holders have the same two children under the same names, so TopBack and MainBack can be
    /// addressed alike and differ only in the holder's name.
    /// </summary>
    static Node BackMovieHolder(string name) =>
        Kit.Group(name, new Node("Movie").With<VideoPlayer>(), Kit.Photo("DrawImageBack", Screen.Width, Screen.Height));

    /// <summary>
    /// Places the menu as a whole: the tile panel and the favourites button, which stands outside
    /// that panel, both start from it. Moving the panel alone would pull the favourites button out
    /// of the grid.
    /// </summary>
    static readonly Vector2 TopMenuPosition = new(163, 12);
    /// <summary>
    /// Applies to the favourites button too, through TopButton. The insets in Tile and TileLabel
    /// are fixed numbers measured in a height of 136, so a new height needs them changed as well.
    /// </summary>
    static readonly Vector2 TileSize = new(284, 136);
    /// <summary>
    /// Step from one tile to the next, leaving gaps of 298 - 284 = 14 across and 152 - 136 = 16
    /// down. The NEW badge stands 8 out at a tile's top and the campaign tag 8 out at its bottom,
    /// so together they just fill the gap between the rows. Three columns take 2 x 298 + 284 = 880
    /// of the panel's 944, and two rows take 152 + 136 = 288 of its 364.
    /// </summary>
    static readonly Vector2 TilePitch = new(298, 152);

    /// <summary>Three tiles over two, with the favourites' place left free at the end of the second row.</summary>
    static void AddTopTiles(Node panel)
    {
        // The column comes from index % 3 and the row from the whole-number division index / 3,
        // both around the panel's centre. Entry 0 stands at (-298, 76) and entry 4 at (0, -76).
        // Index 5 would give (298, -76), the place where Template puts the favourites button, so a
        // sixth entry would land on top of it.
        foreach (var (index, entry) in TopEntries.Index())
            panel.Holding(
                TopButton(
                        entry.Holder,
                        Tile(entry.Button, entry.Symbol, entry.Label, entry.Hint)
                            .Holding(
                                Kit.Badge("Button/icon_001_new", "NEW", width: 72).AtTopRight(-6, -8).Hidden(),
                                Kit.Tag("Button/parts_marker_campaign", "キャンペーン", Theme.Warning, width: 136)
                                    .AtBottomRight(-6, -8)
                                    .Hidden()
                            )
                    )
                    .At((index % 3 - 1) * TilePitch.X, (0.5f - index / 3) * TilePitch.Y)
            );
    }

    /// <summary>A top button in a holder of its own, which comes in and goes out with the menu's stagger.</summary>
    static Node TopButton(string holder, Node tile) =>
        Kit.Area(holder, TileSize.X, TileSize.Y, tile).With(new CanvasGroup(), new Animator(Motions.Window));

    /// <summary>The favourites' tile, whose one label over all its looks takes the text table's wording.</summary>
    static Node FavoriteTile() =>
        Tile("button", "heart", null, "印をつけた話を読み返す")
            .Holding(TileLabel("Button/Text", "", ButtonLook.Tile.Ink));

    static Node TileLabel(string name, string label, Color ink) =>
        Kit.Label(name, label).Bold().Squeezed().Tinted(ink).Aligned(Alignment.Left).Inset(104, 32, 8, 68);

    /// <summary>
    /// The content is built by a function that receives the ink, so the label takes the colour the
    /// button hands in. A null label leaves the text out, as FavoriteTile needs: it lays its own
    /// label over the button, and a second one here would show beneath it. The hint starts at 72,
    /// just under the label's end at 68, and is 136 - 72 - 36 = 28 high.
    /// </summary>
    static Node Tile(string name, string symbol, string? label, string hint) =>
        Kit.Button(name, ButtonLook.Tile, ink =>
                [
                    Kit.Box(
                            "Disc",
                            Theme.Glossy(Theme.InkLight) with
                            {
                                Stroke = Theme.Gold,
                                StrokeWidth = 2,
                            },
                            Kit.Icon("Icon", symbol, 42).Tinted(Theme.GoldLight)
                        )
                        .Sized(76, 76)
                        .AtLeft(16),
                    label is null ? null : TileLabel("Text", label, ink),
                    Kit.Caption("Hint", hint).Aligned(Alignment.Left).Inset(104, 72, 8, 36),
                ]
            )
            .Fill();

    /// <summary>
    /// Template gives the ascending and descending buttons the same place, 320 from the right, so
    /// they start hidden and only one may be shown at a time. The filter button covers 48 to 288
    /// from the right, which leaves 32 between it and them.
    /// </summary>
    static Node OrderButton(string holder, string button, string symbol, string label) =>
        Kit.Area(
                holder,
                200,
                56,
                Kit.Button(button, ButtonLook.Quiet, ink =>
                        [
                            Kit.Icon("Icon", symbol, 28).Tinted(ink).AtLeft(20),
                            Kit.Label("Text", label, 22).Bold().Tinted(ink).Inset(56, 0, 16, 0),
                        ]
                    )
                    .Fill()
            )
            .Hidden();

    /// <summary>
    /// The window comes hidden, so whatever opens it has to show it. The row is passed as a
    /// function, not as a finished node, so that the list can make rows of its own. Extra parts,
    /// such as the main story's tabs, are added to the result with Holding.
    /// </summary>
    static Node ListWindow(string path, Func<Node> row) =>
        Kit.PageWindow(path, Kit.List("ScrollV/ScrollV", row).Inset(24, 24, 24, 24).Recessed()).Hidden();

    /// <summary>A tab of event types; the chosen one shows its "Disable" look, so that it cannot be chosen again.</summary>
    static Node EventTab(string name) =>
        new Node(
            name,
            Kit.Group(
                "Button",
                Kit.TabFace("Normal", "", on: false),
                Kit.TabFace("Press", "", on: false).Hidden(),
                Kit.TabFace("Disable", "", on: true).Hidden()
            ),
            Kit.Badge("icon_001_new", "NEW", width: 72).AtTopRight(-8, -10).Hidden()
        )
            .Fill()
            .With(new Image { CatchesPointer = true }, new Animator(Motions.Button), new QRWCommonButton());

    /// <summary>
    /// The picture runs from 12 to 172 and the texts start at 196. ThumbFrame has the picture's
    /// exact place and size beneath it, so the two must change together. The Image on window_016 is
    /// clear and serves to catch the pointer over the whole row. Counted from the right, the NEW
    /// badge covers 16 to 88 and the campaign tag 104 to 240, so both can be shown at once.
    /// </summary>
    static Node ChapterRow() =>
        new Node(
            "Node_Chapter",
            Kit.Group(
                "Node_MainChapter",
                new Node(
                    "window_016",
                    Kit.Card("Frame").Fill(),
                    Kit.Box("ThumbFrame", Theme.Flat(Theme.Inset)).Sized(160, 90).AtLeft(12),
                    Kit.Photo("icon_000_still", 160, 90).AtLeft(12),
                    Kit.Label("txt_Chapter", size: 22)
                        .Tinted(Theme.Gold)
                        .Squeezed()
                        .Aligned(Alignment.Left)
                        .Inset(196, 14, 200, ChapterRowHeight - 46),
                    Kit.Label("txt_ChapterTitle", size: 28)
                        .Bold()
                        .Tinted(Theme.Ink)
                        .Squeezed()
                        .Aligned(Alignment.Left)
                        .Inset(196, 48, 120, 14),
                    Kit.Tag("parts_marker_campaign", "キャンペーン", Theme.Warning, width: 136)
                        .AtTopRight(104, 12)
                        .Hidden(),
                    Kit.Badge("icon_Unread", "NEW", width: 72).AtTopRight(16, 12).Hidden(),
                    Kit.Icon("Lock", "lock", 40).Tinted(Theme.Quiet).AtRight(40).Hidden()
                )
                    .Fill()
                    .With(new Image { CatchesPointer = true, Color = Color.Clear }, new ButtonHoldDC())
            )
        ).AsRow(ChapterRowHeight);

    /// <summary>
    /// Shares the names of the row and its two texts with ChapterRow, but the badge and lock are
    /// icon_001_new and lockObj here against icon_Unread and Lock there, so code that looks them up
    /// by name must know which row it has. With no picture, the texts start at 32 instead of 196.
    /// </summary>
    static Node PickerRow() =>
        new Node(
            "Node_Chapter",
            Kit.Button("button", ButtonLook.Tile, _ => []).Fill(),
            Kit.Label("txt_Chapter", size: 22)
                .Tinted(Theme.Gold)
                .Aligned(Alignment.Left)
                .Inset(32, 14, 120, ChapterRowHeight - 46),
            Kit.Label("txt_ChapterTitle", size: 28)
                .Bold()
                .Tinted(Theme.Ink)
                .Squeezed()
                .Aligned(Alignment.Left)
                .Inset(32, 48, 120, 14),
            Kit.Badge("icon_001_new", "NEW", width: 72).AtTopRight(16, 12).Hidden(),
            Kit.Icon("lockObj", "lock", 40).Tinted(Theme.Quiet).AtRight(40).Hidden()
        ).AsRow(ChapterRowHeight);

    /// <summary>
    /// Serves both the episode list and the favourites list. The first text line runs from 12 to 44
    /// and the title from 44 to 80 in a row of 94. Counted from the right, the heart covers 24 to
    /// 88 and the lock 36 to 76, both centred on 56, and the item groups stop at 110, clear of
    /// them. Item3 has no count, yet its icon keeps the offset of 76 and so lines up with the one
    /// in Kakinseki. The NEW badge covers 110 to 182, and the label group stops short of it at 196.
    /// </summary>
    static Node EpisodeRow() =>
        new Node(
            "Node_EpisodeRow",
            Kit.Group(
                "Node_Episode",
                Kit.Box(
                        "window_013_a",
                        ButtonLook.Tile.Face,
                        Kit.Label("txt_Episode", size: 22)
                            .Tinted(Theme.Gold)
                            .Aligned(Alignment.Left)
                            .Inset(28, 12, 240, EpisodeRowHeight - 44),
                        Kit.Label("txt_EpisodeTitle", size: 28)
                            .Bold()
                            .Tinted(Theme.Ink)
                            .Squeezed()
                            .Aligned(Alignment.Left)
                            .Inset(28, 44, 300, 14),
                        Kit.Group(
                                "Icon/Kakinseki",
                                Kit.Tag("geticon", "受取済", Theme.InkLight, width: 84).AtRight(124).Hidden(),
                                Kit.Photo("itemicon", 34, 34).AtRight(76),
                                Kit.Caption("txt_ItemNum").Aligned(Alignment.Left).Sized(72, 34).AtRight(0)
                            )
                            .Inset(300, 50, 110, 10),
                        Kit.Group(
                                "Icon/Item3",
                                Kit.Tag("geticon", "受取済", Theme.InkLight, width: 84).AtRight(124).Hidden(),
                                Kit.Photo("itemicon", 34, 34).AtRight(76)
                            )
                            .Inset(300, 50, 110, 10)
                            .Hidden(),
                        Kit.Badge("icon_001_new", "NEW", width: 72).AtTopRight(110, 10).Hidden(),
                        Kit.Box("glay", Theme.Flat(Theme.Quiet.WithAlpha(0.18f), 14)).Fill().Hidden(),
                        // A locked row has no heart, so its lock takes the heart's place, clear of the gems.
                        Kit.Icon("icon_001_lock", "lock", 40).Tinted(Theme.Quiet).AtRight(36).Hidden(),
                        Kit.Button("favorite", ButtonLook.Quiet, _ => [])
                            .Sized(64, 64)
                            .AtRight(24)
                            .Holding(Kit.Switcher("star", 32, 32, "ui/frame/heart_off", "ui/frame/heart_on"))
                    )
                    .Fill()
                    .Catching()
                    .With<ButtonHoldDC>(),
                Kit.Group("label", Kit.Caption("Text").Aligned(Alignment.Right).Fill())
                    .Inset(300, 14, 196, EpisodeRowHeight - 44)
                    .Hidden()
            )
        ).AsRow(EpisodeRowHeight);
}
