/*
 * Lays out the debug menu's screen as a node tree, together with the row templates that its lists
 * use. Template joins the top menu and the tool layers into one page; the editing layers defined
 * here start hidden, so opening a tool shows a layer that already exists. The number editors share
 * DigitColumns, which names buttons and digits after their place value, and DigitX, which keeps
 * them in line. Other code of the class finds nodes by name, as InitTopMenu does with "Window" and
 * "BackButton", so a name changed here must change at its lookups too.
 */
namespace KelvApp;

public sealed partial class DebugMenu
{
    /// <summary>
    /// One count drives the window's width, the row template and the FillRow call in
    /// UpdateTopMenuScrollOne, so the three stay in step. The rows in Entries hold at most this
    /// many entries.
    /// </summary>
    const int RowButtons = 5;
    /// <summary>
    /// The distance between the centres of neighbouring digit columns. Buttons and digits are 88
    /// wide, which leaves a gap of 16.
    /// </summary>
    const float PlaceStep = 104;

    /// <summary>A row of five entry buttons; the title's debug menu builds its rows from it too.</summary>
    internal const string TopMenuScrollOnePath = "Prefab/DebugMenu/TopMenuScrollOne";

    /// <summary>
    /// Ground fills the page and catches the pointer, so a tap between the controls stops at the
    /// menu. It stands first because the layers lie over it; at the end of the list it would cover
    /// them.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Group(
                "RectMask",
                [
                    Kit.Box("Ground", Theme.Band).Fill().Catching(),
                    TopMenuLayer(),
                    MoneyEditLayer(),
                    ExpEditLayer(),
                    ItemMaxGetLayer(),
                    CeilingPtGetLayer(),
                    ItemEditLayer(),
                    // The quest, reset, friend-bonus and bingo tools.
                    .. ToolLayers(),
                ]
            )
        );

    /// <summary>
    /// The window is left empty here: InitTopMenu reads its size and builds the scrolling list
    /// inside it. The back button is a sibling of the window and not a child, so it stays in place
    /// while the rows scroll. The id, version and time labels have no text until run time.
    /// </summary>
    static Node TopMenuLayer() =>
        Kit.Group(
            "TopMenu",
            Kit.Label("ShowIDText", size: 24)
                .Aligned(Alignment.Left)
                .Tinted(Theme.Paper)
                .Sized(360, 40)
                .AtTopLeft(32, 20),
            Kit.Button("ShowIDCopyButton", "コピー", ButtonLook.Quiet).Sized(120, 44).AtTopLeft(360, 18),
            Kit.Label("VersionText", size: 20)
                .Aligned(Alignment.Left)
                .Tinted(Theme.Paper)
                .Sized(360, 56)
                .AtTopLeft(500, 12),
            Kit.Label("TimeText", size: 30)
                .Aligned(Alignment.Right)
                .Tinted(Theme.Paper)
                .Sized(440, 64)
                .AtTopRight(32, 8),
            Kit.Sheet("Window", DebugMenuGrid.WindowWidth(RowButtons), 540).At(0, 10),
            Kit.Button("BackButton", "もどる", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(32, 24)
        );

    /// <summary>
    /// InitTopMenu builds this template once per pooled row and hands the row's SizeDelta to the
    /// scroll list, so the explicit size is what spaces the rows. The width uses the same
    /// expression as the window in TopMenuLayer, so a row spans it exactly.
    /// </summary>
    [Template(TopMenuScrollOnePath)]
    static Node TopMenuScrollOne() =>
        DebugMenuGrid
            .Row(RowButtons)
            .Anchored(0, 1)
            .Sized(DebugMenuGrid.WindowWidth(RowButtons), DebugMenuGrid.EntryHeight);

    /// <summary>
    /// With an empty prefix the buttons are named like Plus1Button, and the digits sit below the
    /// group "Money" as Text1 and so on. The sheet is wide enough for eleven columns: ten steps of
    /// 104 plus one width of 88 make 1128 of its 1160, while a twelfth column would need 1232.
    /// </summary>
    static Node MoneyEditLayer() =>
        Kit.Group(
                "MoneyEdit",
                Kit.Sheet(
                    "Window",
                    1160,
                    420,
                    [Kit.Title("Title"), .. DigitColumns("", "Money", Places(MoneyPlaces), 0)]
                ),
                Kit.Button("BackButton", "決定", ButtonLook.Primary).Sized(240, 64).AtBottom(60)
            )
            .Hidden();

    /// <summary>
    /// Two pickers share one sheet, so the level buttons take the prefix "Lv" (LvPlus1Button) and
    /// the experience buttons none (Plus1Button). Centred on y 120 and -120, their inner buttons
    /// lie at 40 and -40, and with a height of 56 they stay 24 apart. The experience maximum begins
    /// at x 320, which leaves room for six columns, whose right edge is at 304.
    /// </summary>
    static Node ExpEditLayer() =>
        Kit.Group(
                "ExpEdit",
                Kit.Sheet(
                    "Window",
                    1160,
                    520,
                    Kit.Group(
                        "Lv",
                        [
                            Kit.Label("Caption", "レベル").Sized(200, 40).AtTopLeft(40, 40),
                            .. DigitColumns(
                                "Lv",
                                "Lv",
                                Places(LevelPlaces),
                                120,
                                Kit.Label("MaxText", size: 30).Sized(200, 60).At(300, 120)
                            ),
                        ]
                    ),
                    Kit.Group(
                        "Exp",
                        [
                            Kit.Label("Caption", "経験値").Sized(200, 40).AtTopLeft(40, 270),
                            .. DigitColumns(
                                "",
                                "Exp",
                                Places(ExpPlaces),
                                -120,
                                Kit.Label("MaxText", size: 30).Sized(240, 60).At(440, -120)
                            ),
                        ]
                    )
                ),
                Kit.Button("BackButton", "決定", ButtonLook.Primary).Sized(240, 64).AtBottom(30)
            )
            .Hidden();

    /// <summary>
    /// One column per place value, the highest on the left: a plus button, the digit and a minus button. The digits
    /// sit in the group <paramref name="digits"/>, with <paramref name="beside"/>.
    /// </summary>
    static IEnumerable<Node> DigitColumns(
        string buttonPrefix,
        string digits,
        long[] places,
        float y,
        Node? beside = null
    )
    {
        // The buttons become direct children of the caller's node, while the digits go one level
        // deeper into their own group. Both are placed with the same y, so they line up only as
        // long as that group has no offset of its own.
        foreach (var button in DigitButtons(buttonPrefix, places, y))
            yield return button;
        // Without a beside node the list ends in a null, so Kit.Group has to go on accepting null
        // children.
        yield return Kit.Group(digits, [.. DigitTexts(n => $"Text{n}", places, 0, y), beside]);
    }

    /// <summary>The plus and minus buttons of <see cref="DigitColumns"/> alone.</summary>
    static IEnumerable<Node> DigitButtons(string buttonPrefix, long[] places, float y)
    {
        // The array is expected in ascending order; Reverse walks it from the highest place
        // without changing it, and Index numbers the columns from the left. For the places 1, 10,
        // 100 and 1000, column 0 gets n = 1000 and column 3 gets n = 1.
        foreach (var (column, n) in places.Reverse().Index())
        {
            // The name carries the place value and not the column, as in Plus100Button, so an
            // extra place on the left moves the buttons but leaves their names as they were.
            yield return Kit.Button($"{buttonPrefix}Plus{n}Button", "+", ButtonLook.Quiet)
                .Sized(88, 56)
                .At(DigitX(column, places.Length), y + 80);
            // The minus button mirrors the plus button around the digit. The digit reaches 32 from
            // its centre and a button begins 52 from it, so 20 stay free on both sides.
            yield return Kit.Button($"{buttonPrefix}Minus{n}Button", "−", ButtonLook.Quiet)
                .Sized(88, 56)
                .At(DigitX(column, places.Length), y - 80);
        }
    }

    /// <summary>The digits of <see cref="DigitColumns"/> alone, each named after its place value, centred on <paramref name="x"/>.</summary>
    static IEnumerable<Node> DigitTexts(Func<long, string> name, long[] places, float x, float y) =>
        places
            .Reverse()
            .Index()
            .Select(column =>
                Kit.Heading(name(column.Item)).Sized(88, 64).At(x + DigitX(column.Index, places.Length), y)
            );

    /// <summary>
    /// Centres the columns on zero: four columns land at -156, -52, 52 and 156, five run from -208
    /// to 208. The division must stay a float one; with whole numbers an even count would sit 52,
    /// half a step, too far to the right.
    /// </summary>
    static float DigitX(int column, int columns) => (column - (columns - 1) / 2f) * PlaceStep;

    /// <summary>
    /// The toggles fill a grid of six columns, row by row from the top left. Index 7 is column 1 of
    /// row 1 and lands at x (1 - 2.5) * 188 = -282 and y 110 - 84 = 26. Each toggle is named after
    /// its item and holds its button and check mark under fixed names, so one lookup works for them
    /// all.
    /// </summary>
    static Node ItemMaxGetLayer() =>
        Kit.Group(
                "ItemMaxGet",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                    "Window",
                    1180,
                    480,
                    [
                        Kit.Title("Title", "全アイテム最大個数"),
                        .. ItemToggles
                            .Index()
                            .Select(toggle =>
                                new Node(
                                    toggle.Item.Name,
                                    Kit.Button("Button", toggle.Item.Label, ButtonLook.Tile).Fill(),
                                    new Node("CheckBox", Kit.Icon("Check", "check", 28).Tinted(Theme.Accent))
                                        .Sized(28, 28)
                                        .AtTopLeft(10, 10)
                                )
                                    .Sized(178, 72)
                                    .At((toggle.Index % 6 - 2.5f) * 188, 110 - toggle.Index / 6 * 84)
                            ),
                        Kit.Button("GetBtn", "入手", ButtonLook.Primary).Sized(240, 64).AtBottom(28),
                    ]
                ),
                Kit.Button("BackButton", "もどる", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(32, 24)
            )
            .Hidden();

    /// <summary>
    /// The layer and its dialog are hidden separately: showing the layer brings up the tabs and the
    /// status line, and the dialog has to be shown on its own. In the dialog the picker covers x
    /// -560 to -40 and the card list -10 to 550, so neither can grow much wider without meeting the
    /// other.
    /// </summary>
    static Node CeilingPtGetLayer() =>
        Kit.Group(
                "CeilingPtGet",
                Kit.Backdrop("Dim"),
                Kit.Sheet("Window", 1180, 520, []).At(0, -10),
                Kit.Group(
                    "TabContainer",
                    [
                        .. DebugTabRow.Buttons(
                            GachaTabs.Select(tab => (tab.Tab, tab.Status)),
                            220,
                            56,
                            left: 40,
                            top: 16,
                            gap: 12
                        ),
                    ]
                ),
                Kit.Box("StatusWindow", Theme.Band, Kit.Label("Text", size: 22).Tinted(Theme.Paper).Fill())
                    .Sized(300, 48)
                    .AtTopRight(40, 20),
                Kit.Group(
                        "Dialog",
                        Kit.Backdrop("Dim"),
                        Kit.Sheet("Window", 1180, 540, []),
                        Kit.Heading("Name").Sized(1100, 48).AtTop(110),
                        Kit.Area("Picker", 520, 300, [.. DigitColumns("", "Num", Places(4), 0)]).At(-300, -10),
                        DebugScrolls
                            .ListPane(
                                "CardListScroll",
                                560,
                                400,
                                8,
                                10,
                                new Node(
                                    "CardButton",
                                    Kit.Button("Face", "", ButtonLook.Tile).Fill(),
                                    Kit.CardIcon("CardIcon", size: 72).AtLeft(12),
                                    Kit.Label("Text1", size: 22)
                                        .Aligned(Alignment.Left)
                                        .Sized(420, 32)
                                        .AtTopLeft(100, 10),
                                    Kit.Label("Text2", size: 20)
                                        .Aligned(Alignment.Left)
                                        .Sized(420, 30)
                                        .AtTopLeft(100, 48)
                                )
                                    .Sized(540, 88)
                                    .Hidden()
                            )
                            .At(270, -20)
                    )
                    .Hidden(),
                Kit.Button("BackButton", "戻る", ButtonLook.Quiet).Sized(220, 64).AtBottomLeft(32, 24)
            )
            .Hidden();

    /// <summary>
    /// A row of the point editors: a square icon or a wide banner in the same place, then the id, the name with a
    /// period under it, and the count.
    /// </summary>
    static Node EditListOneLongName() =>
        new Node(
            "editListOne_LongName",
            [
                .. IconRowFace(),
                Kit.Photo("ImageForLong", 200, 80).AtLeft(12),
                Kit.Label("ID", size: 22).Sized(96, 36).AtLeft(220),
                Kit.Label("Name", size: 22).Aligned(Alignment.Left).Sized(440, 40).AtTopLeft(324, 8),
                Kit.Caption("Expire").Aligned(Alignment.Left).Sized(440, 30).AtBottomLeft(324, 8),
                Kit.Heading("Num").Aligned(Alignment.Right).Sized(160, 48).AtRight(24),
            ]
        ).Sized(960, 96);

    /// <summary>What every point editor's row starts with: the face to tap and the square icon on its backing.</summary>
    static IEnumerable<Node> IconRowFace() =>
        [
            Kit.Button("Face", "", ButtonLook.Tile).Fill(),
            Kit.Box("ImageBack", Theme.Glossy(Theme.Inset, 10)).Sized(80, 80).AtLeft(12),
            Kit.Photo("Image", 76, 76).AtLeft(14),
        ];

    /// <summary>The short row: an icon, the id, the name and the count.</summary>
    static Node EditListOne() =>
        new Node(
            "editListOne",
            [
                .. IconRowFace(),
                Kit.Label("ID", size: 22).Sized(120, 36).AtLeft(100),
                Kit.Label("Name", size: 22).Aligned(Alignment.Left).Sized(520, 40).AtLeft(230),
                Kit.Heading("Num").Aligned(Alignment.Right).Sized(180, 48).AtRight(40),
            ]
        ).Sized(960, 96);

    /// <summary>
    /// Matched to EventTabs by position in ItemEditLayer, so the two must keep the same order, and
    /// a tab without a label here would throw an index error while the screen is built.
    /// </summary>
    static readonly string[] EventTabLabels = ["ランキング", "シーズン", "その他"];

    /// <summary>
    /// Showing this layer alone reveals just the backdrop, the sheet and the back button, as the
    /// five groups after them are each hidden on their own. The other tabs, the event tabs and the
    /// BGM buttons all use the bottom right corner, so showing two of these groups together would
    /// make them overlap. Offsets there count from the right edge: the other tabs run from 792 at
    /// index 0 to 32 at index 4, and a sixth would get -158, outside the layer. The event tabs
    /// likewise have three slots, at 496, 264 and 32.
    /// </summary>
    static Node ItemEditLayer() =>
        Kit.Group(
                "ItemEdit",
                Kit.Backdrop("Dim"),
                Kit.Sheet("Window", 1180, 560, []).At(0, 20),
                Kit.Button("BackButton", "戻る", ButtonLook.Quiet).Sized(220, 64).AtBottomLeft(32, 24),
                Kit.Group(
                        "TabContainer",
                        [
                            .. ItemTabs
                                .Index()
                                .Select(tab =>
                                    Kit.Button(tab.Item.Tab, tab.Item.Label, ButtonLook.Tile)
                                        .Sized(100, 52)
                                        .AtTopLeft(20 + tab.Index * 108, 12)
                                ),
                        ]
                    )
                    .Hidden(),
                Kit.Group(
                        "OtherTabContainer",
                        [
                            .. OtherItemTabs
                                .Index()
                                .Select(tab =>
                                    Kit.Button(tab.Item.Tab, tab.Item.Label, ButtonLook.Tile)
                                        .Sized(180, 56)
                                        .AtBottomRight(32 + (4 - tab.Index) * 190, 28)
                                ),
                        ]
                    )
                    .Hidden(),
                Kit.Group(
                        "EventTabContainer",
                        [
                            .. EventTabs
                                .Index()
                                .Select(tab =>
                                    Kit.Button(tab.Item.Tab, EventTabLabels[tab.Index], ButtonLook.Tile)
                                        .Sized(220, 56)
                                        .AtBottomRight(32 + (2 - tab.Index) * 232, 28)
                                ),
                        ]
                    )
                    .Hidden(),
                Kit.Group(
                        "BgmEditBtnContainer",
                        Kit.Button("AllMaxBtn", "全てMAX", ButtonLook.Quiet).Sized(220, 64).AtBottomRight(272, 24),
                        Kit.Button("AllInitBtn", "全てリセット", ButtonLook.Danger).Sized(220, 64).AtBottomRight(32, 24)
                    )
                    .Hidden(),
                Kit.Group(
                        "Dialog",
                        Kit.Backdrop("Dim"),
                        Kit.Sheet("Window", 1180, 460, []),
                        Kit.Heading("Name").Sized(1100, 48).AtTop(170),
                        Kit.Area("Picker", 1100, 300, [.. DigitColumns("", "Num", Places(ItemPlaces), 0)]).At(0, -20)
                    )
                    .With(new Image { CatchesPointer = true }, new QRWCommonButton())
                    .Hidden()
            )
            .Hidden();
}
