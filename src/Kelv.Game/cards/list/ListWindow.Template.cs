/*
 * Builds the node tree of a card list screen from static factory methods. Screen stacks the
 * cameras and canvases and nests Template under Safe/CardList1/Safe; Template lays out the window
 * itself and calls OrderButton and SortButton for its button bar. The row delegate passes through
 * both to Kit.List unchanged. Node names here double as lookup paths: the ListWindow constructor
 * finds its parts by them, so a node that is renamed or moved here has to be changed there too.
 */
namespace KelvApp;

public abstract partial class ListWindow
{
    const float WindowWidth = 1290;
    const float WindowHeight = 728;
    /// <summary>
    /// Top edge of the toolbar row, 12 below the title bar. Items 48 high start here and items 56
    /// high start 4 higher, so both kinds share one centre line at ToolbarTop + 24.
    /// </summary>
    const float ToolbarTop = Kit.TitleHeight + 12;

    /// <summary>A list screen: its cameras, a dim ground, the window, a common back button and a tutorial layer.</summary>
    public static Node Screen(string title, Func<Node> row) =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Canvas("UICanvas", Kit.UICamera, Kit.Backdrop("bgBlack")),
            Kit.Canvas(
                "NewUICanvas",
                Kit.UICamera,
                Kit.Group("Safe", Kit.Group("CardList1", Kit.Group("Safe", Template(title, row))))
            ),
            Kit.Canvas("CommonCanvas", Kit.UICamera, Kit.Group("Base", Kit.Area("BackButton", 0, 0).Hidden()))
                .Wired(canvas => canvas.Get("Base/BackButton").Add(new QRWCommonButton())),
            Kit.Canvas("TutoCanvas", Kit.UICamera, Kit.Solid("Back", Color.Clear).Fill(), TutorialBlack.Template())
                .Hidden()
        );

    /// <summary>The list window "window_011", with the given title and rows of tiles.</summary>
    public static Node Template(string title, Func<Node> row) =>
        Kit.Window(
            "window_011",
            WindowWidth,
            WindowHeight,
            Kit.Title("label/txt_CardList", title),
            Kit.Panel("label_004").Sized(240, 48).AtTopLeft(32, ToolbarTop),
            Kit.Label("txt_own", "所持数", 20)
                .Tinted(Theme.Quiet)
                .Aligned(Alignment.Left)
                .Sized(120, 48)
                .AtTopLeft(52, ToolbarTop),
            Kit.Label("txt_Num", "0").Bold().Aligned(Alignment.Right).Sized(100, 48).AtTopLeft(152, ToolbarTop),
            Kit.Label("txt_GachaScoutInfo", "", 20)
                .Aligned(Alignment.Left)
                .Sized(800, 56)
                .AtTopLeft(32, ToolbarTop - 4)
                .Hidden(),
            Kit.Label("txt_SpecialAttack", "", Theme.CaptionSize)
                .Tinted(Theme.Warning)
                .Aligned(Alignment.Left)
                .Sized(700, 28)
                .AtBottomLeft(40, 44),
            Kit.List("ScrollV/ScrollV", row, gap: 14).Inset(24, ToolbarTop + 60, 24, Kit.ButtonBarHeight).Recessed(),
            Kit.Label("txt_noCard", "").Tinted(Theme.Quiet).Sized(800, 48).At(0, 0).Hidden(),
            Kit.Group(
                    "ButtonMove",
                    OrderButton("btn_Ascending", "button_004_normal", "up", "昇順"),
                    OrderButton("btn_Descending", "button_003_normal", "down", "降順"),
                    Kit.Area("btn_Filter", 260, 56, SortButton()).AtTopRight(32, ToolbarTop - 4),
                    Kit.Cancel(label: "とじる").AsOnlyButton()
                )
                .Opening(Motions.Fade)
        );

    /// <summary>
    /// Both order buttons get the same place, so just one holder should be active at a time, which
    /// ListWindow.SetSortButton arranges. The right offset of 308 is the filter button's offset of
    /// 32, plus its width of 260, plus a gap of 16.
    /// </summary>
    static Node OrderButton(string holder, string name, string symbol, string label) =>
        Kit.Area(
                holder,
                150,
                56,
                Kit.Button(name, ButtonLook.Quiet, ink =>
                        [
                            Kit.Icon("Icon", symbol, 24).Tinted(ink).AtLeft(20),
                            Kit.Label("Text", label).Bold().Tinted(ink).Inset(left: 48, right: 12),
                        ]
                    )
                    .Fill()
            )
            .AtTopRight(308, ToolbarTop - 4);

    /// <summary>
    /// The caption is attached under the button's inner node named Button, because the ListWindow
    /// constructor looks it up at button_005_normal/Button/txt_Filter. It starts empty and is
    /// filled through the field Filtter_txt_Filter.
    /// </summary>
    static Node SortButton() =>
        Kit.Button("button_005_normal", ButtonLook.Quiet, ink => [Kit.Icon("Icon", "menu", 24).Tinted(ink).AtLeft(20)])
            .Fill()
            .Wired(button =>
                Kit.Label("txt_Filter", "", 22)
                    .Bold()
                    .Squeezed()
                    .Tinted(Theme.Ink)
                    .Inset(left: 52, right: 16)
                    .SetParent(button.Get("Button"))
            );
}
