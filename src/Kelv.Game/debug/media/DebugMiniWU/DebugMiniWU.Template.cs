/*
 * Builds the node tree of the mini face viewer: a scrolling list at the top right, the number bar
 * and backdrop buttons, and the canvas that shows the chosen face. Bind and InitMain look the
 * nodes up by these names, so a rename must be made on both sides.
 */
namespace KelvApp;

public sealed partial class DebugMiniWU
{
    [ScreenTemplate]
    static Node Template() =>
        DebugViewerKit.ViewerScreen(
            1,
            new Node("CutinBg", Kit.Camera("BgCamera", 0).Set<Camera>(camera => camera.ClearColor = Color.Black)),
            [
                Kit.Sheet("List", 400, 500).AtTopRight(24, 24),
                DebugScrolls.ListPane("WUListScroll", 376, 476, 8, 12, Row()).AtTopRight(36, 36),
                .. DebugViewerKit.NamedNumberBar(),
                .. DebugViewerKit.BackdropButtons(),
            ],
            Kit.Photo("MiniWUCanvas", 360, 360).At(-120, 60)
        );

    /// <summary>
    /// The insets swap 6 and 34, so the two labels split the tile's height: 72 - 6 - 34 leaves 32
    /// for either one.
    /// </summary>
    static Node Row() =>
        Kit.Button("WUButton", ButtonLook.Tile, ink =>
                [
                    Kit.Label("Text1", size: 20).Squeezed().Tinted(ink).Aligned(Alignment.Left).Inset(16, 6, 16, 34),
                    Kit.Label("Text2", size: 18).Squeezed().Tinted(ink).Aligned(Alignment.Left).Inset(16, 34, 16, 6),
                ]
            )
            .Sized(340, 72);
}
