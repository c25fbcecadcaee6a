/*
 * Builds the node tree of the story character viewer: separate canvases and cameras for
 * background, effects, portrait, mini characters and controls. Panel, List, Row and TwoLineRow are
 * the shared pieces of the side panels, while WUPanel puts together the wider portrait panel with
 * its switches, alpha steps and costume counters. The panels and row templates start hidden, and
 * the row templates serve as patterns that Fill clones. Other code finds nodes by these names and
 * paths, for example LoadWU with "CharaCanvas/RectMask/WU/NewStoryChara", so names and nesting
 * must change together with it.
 */
namespace KelvApp;

public sealed partial class DebugStoryChara
{
    /// <summary>
    /// Width of the background, effect and mini character panels; the portrait panel shares only
    /// the height and is 760 wide. Rows default to 80 less than this, which is 480. The portrait
    /// area's right inset of 560 is written out separately and does not follow a change here.
    /// </summary>
    const float PanelWidth = 560;
    const float PanelHeight = 600;

    /// <summary>
    /// The order fixes each switch's place in the grid of WUPanel. It also matches the order in
    /// which UpdateWuStatus reads its switches: eyes, mouth, then accessories 1 to 5, so a new
    /// entry belongs at the end.
    /// </summary>
    static readonly (string Name, string Caption)[] Switches =
    [
        ("Eye", "目"),
        ("Mouth", "口"),
        ("Acce1", "小物1"),
        ("Acce2", "小物2"),
        ("Acce3", "小物3"),
        ("Acce4", "小物4"),
        ("Acce5", "小物5"),
    ];

    /// <summary>
    /// Each canvas names the camera that draws it, so the camera paths here must match the canvas
    /// arguments. The tab row's width is six buttons of 150 plus five gaps of 10, or 950; adding a
    /// tab means raising both the 6 and the 50. Names such as "BgButton" occur both as a tab and as
    /// a row template, and only their parent paths tell them apart.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BgCamera", 0).Set<Camera>(camera => camera.ClearColor = Theme.Ink),
            Kit.Camera("Camera/EffectCamera", 1),
            Kit.Camera("Camera/CharaCamera", 2),
            Kit.Camera("Camera/MiniCharaCamera", 3),
            Kit.Camera("Camera/UICamera", 4),
            Kit.Canvas(
                "BgCanvas",
                "Camera/BgCamera",
                Kit.Group("RectMask", StoryBg.Template("BG"), Kit.Group("Bg", Kit.PlainButton("BgImage").Fill()))
            ),
            Kit.Canvas("EffectCanvas", "Camera/EffectCamera", Kit.Group("RectMask", Kit.Group("EffectParent"))),
            Kit.Canvas(
                "CharaCanvas",
                "Camera/CharaCamera",
                Kit.Group("RectMask", Kit.Group("WU", Kit.Group("NewStoryChara").AtBottom(0)).Inset(right: 560))
            ),
            Kit.Canvas("MiniCharaCanvas", "Camera/MiniCharaCamera", Kit.Group("RectMask", Kit.Group("MC"))),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Group(
                    "RectMask",
                    Kit.Row(
                            "Default",
                            10,
                            Tab("BackButton", "もどる"),
                            Tab("HideButton", "隠す"),
                            Tab("BgButton", "背景"),
                            Tab("MCButton", "ミニキャラ"),
                            Tab("WUButton", "立ち絵"),
                            Tab("EffectButton", "エフェクト")
                        )
                        .Sized(6 * 150 + 50, 64)
                        .AtTopLeft(24, 20),
                    Panel(
                        "Bg",
                        "背景",
                        List("BgListScroll", "BgButton", Row("BgButton")).Inset(16, 72, 16, 96),
                        Kit.Button("Season/Button", "春秋", ButtonLook.Quiet).Sized(200, 64).AtBottom(20)
                    ),
                    Panel(
                        "Effect",
                        "エフェクト",
                        List("EffectListScroll", "EffectButton", TwoLineRow("EffectButton")).Inset(16, 72, 16, 96),
                        Kit.Button("EffectResetButton", "リセット", ButtonLook.Quiet).Sized(200, 64).AtBottom(20)
                    ),
                    Panel(
                        "MC",
                        "ミニキャラ",
                        List("MCListScroll", "MCButton", Row("MCButton")).Inset(16, 72, 16, 72),
                        Kit.Caption("SelectMCText", "キャラをドラッグで移動、タップで感情")
                            .Sized(PanelWidth - 32, 28)
                            .AtBottom(28)
                    ),
                    WUPanel(),
                    Kit.Group("Coution", Kit.Heading("CoutionText").Outlined().Sized(900, 48).AtTop(120))
                )
            )
        );

    /// <summary>
    /// The width of 150 is also counted in the tab row's total above, so the two must change
    /// together.
    /// </summary>
    static Node Tab(string name, string label) => Kit.Button(name, label, ButtonLook.Quiet).Sized(150, 64);

    /// <summary>
    /// The title goes in ahead of the panel's own content. All panels made here, and the portrait
    /// panel too, sit in the same bottom right corner, so two shown at once would cover each other.
    /// </summary>
    static Node Panel(string name, string title, params Node[] content) =>
        Kit.Sheet(name, PanelWidth, PanelHeight, [Kit.Title("Title", title), .. content])
            .AtBottomRight(24, 24)
            .Hidden();

    /// <summary>A scroll list with its row template beside the rows' content.</summary>
    static Node List(string name, string rowName, Node row) =>
        Kit.Area(
            name,
            0,
            0,
            Kit.Scroll("Viewport", new ScrollView(), new ColumnLayout { Spacing = 6, Padding = Padding.Sides(8, 8) })
                .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsHeight = true }))
                .Fill()
                .Recessed(),
            row.Hidden()
        );

    /// <summary>
    /// The caption is empty because the callback passed to Fill writes it for each clone. The
    /// costume list passes 320 to fit its 360 wide area.
    /// </summary>
    static Node Row(string name, float width = PanelWidth - 80) =>
        Kit.Button(name, "", ButtonLook.Tile).Sized(width, 52);

    /// <summary>
    /// The insets split the height of 60 into two bands of 26: Text1 in the upper one for the word,
    /// Text2 in the lower one for the file name or "wu_" id.
    /// </summary>
    static Node TwoLineRow(string name, float width = PanelWidth - 80) =>
        Kit.PlainButton(
                name,
                Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
                Kit.Label("Text1", size: 20).Squeezed().Aligned(Alignment.Left).Inset(14, 4, 14, 30),
                Kit.Caption("Text2").Tinted(Theme.Quiet).Squeezed().Aligned(Alignment.Left).Inset(14, 30, 14, 4)
            )
            .Sized(width, 60);

    /// <summary>
    /// Does not use Panel, because it needs its own width. The lists fill a left column from 16 to
    /// 376, and the controls start at 392. Switches run in two columns by remainder and integer
    /// division: Acce3, at index 4, lands at x 392 and y 72 + 2 * 62 = 196. The seventh switch ends
    /// at y 314, just above the alpha row at 330, so an eighth still fits beside it but a ninth
    /// would run into that row.
    /// </summary>
    static Node WUPanel() =>
        Kit.Sheet(
                "WU",
                760,
                PanelHeight,
                [
                    Kit.Title("Title", "立ち絵"),
                    List("WUListScroll", "WUButton", TwoLineRow("WUButton", 320)).Sized(360, 300).AtTopLeft(16, 72),
                    List("CosListScroll", "CosButton", Row("CosButton", 320)).Sized(360, 140).AtTopLeft(16, 380),
                    Kit.Caption("WUText").Aligned(Alignment.Left).Sized(360, 30).AtBottomLeft(20, 24),
                    .. Switches.Select(
                        (item, i) =>
                            Kit.Area(
                                    item.Name,
                                    176,
                                    56,
                                    Kit.Caption("Caption", item.Caption).Sized(60, 56).AtLeft(0),
                                    Kit.Button("OnOffBtn", "", ButtonLook.Quiet).Sized(112, 52).AtRight(0)
                                )
                                .AtTopLeft(392 + i % 2 * 184, 72 + i / 2 * 62)
                    ),
                    Kit.Area(
                            "Alpha",
                            352,
                            56,
                            Kit.Button("MinusButton10", "-10", ButtonLook.Quiet).Sized(64, 52).AtLeft(0),
                            Kit.Button("MinusButton1", "-1", ButtonLook.Quiet).Sized(56, 52).AtLeft(70),
                            Kit.Heading("AlphaVal", "100").Sized(90, 52),
                            Kit.Button("PlusButton1", "+1", ButtonLook.Quiet).Sized(56, 52).AtRight(70),
                            Kit.Button("PlusButton10", "+10", ButtonLook.Quiet).Sized(64, 52).AtRight(0)
                        )
                        .AtTopLeft(392, 330),
                    Kit.Group("Costume", Counter("NumTxt_1").AtLeft(0), Counter("NumTxt_2").AtRight(0))
                        .Sized(352, 56)
                        .AtTopLeft(392, 398),
                    Kit.Button("LoadBtn", "読込", ButtonLook.Primary).Sized(352, 64).AtBottomRight(16, 24),
                ]
            )
            .AtBottomRight(24, 24)
            .Hidden();

    /// <summary>
    /// The buttons are children of the number itself, so their paths run through it, as in
    /// "NumTxt_1/MinusBtn". Two counters of 170 leave a gap of 12 in the 352 wide costume row.
    /// </summary>
    static Node Counter(string name) =>
        Kit.Heading(name, "0")
            .Sized(170, 56)
            .Holding(
                Kit.Button("MinusBtn", "-", ButtonLook.Quiet).Sized(52, 52).AtLeft(0),
                Kit.Button("PlusBtn", "+", ButtonLook.Quiet).Sized(52, 52).AtRight(0)
            );
}
