namespace KelvApp;

public sealed partial class DebugCutinTest
{
    [ScreenTemplate]
    static Node Template() =>
        DebugViewerKit.ViewerScreen(
            2,
            DebugViewerKit.CutinBgTemplate("CutinBg"),
            [
                Kit.Row(
                        "Jumps",
                        16,
                        DebugViewerKit.Toggle("MsEvItemButton", "アイテム", 220),
                        DebugViewerKit.Toggle("MsEvCutinButton", "イベント", 220),
                        DebugViewerKit.Toggle("MsWuButton", "立ち絵", 220)
                    )
                    .Sized(692, 64)
                    .AtTopLeft(24, 24),
                .. DebugViewerKit.NamedNumberBar(fifties: true),
                .. DebugViewerKit.BackdropButtons(),
            ]
        );
}
