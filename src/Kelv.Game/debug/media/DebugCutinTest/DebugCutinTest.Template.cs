/*
 * Lays out the cut-in picture, three buttons that jump to a picture family, the number bar and the
 * backdrop buttons; InitMain finds the jump buttons by the names given here.
 */
namespace KelvApp;

public sealed partial class DebugCutinTest
{
    [ScreenTemplate]
    static Node Template() =>
        DebugViewerKit.ViewerScreen(
            2,
            DebugViewerKit.CutinBgTemplate("CutinBg"),
            [
                DebugViewerKit.Toggle("MsEvItemButton", "アイテム", 220).AtTopLeft(24, 24),
                DebugViewerKit.Toggle("MsEvCutinButton", "イベント", 220).AtTopLeft(260, 24),
                DebugViewerKit.Toggle("MsWuButton", "立ち絵", 220).AtTopLeft(496, 24),
                .. DebugViewerKit.NamedNumberBar(fifties: true),
                .. DebugViewerKit.BackdropButtons(),
            ]
        );
}
