namespace KelvApp;

public sealed partial class DebugCutinTest
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/UICamera", 2),
            DebugViewerKit.CutinBgTemplate("CutinBg"),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.PlainButton("Bg").Fill(),
                Kit.Group(
                    "All",
                    Kit.Row(
                            "Jumps",
                            16,
                            DebugViewerKit.Toggle("MsEvItemButton", "アイテム", 220),
                            DebugViewerKit.Toggle("MsEvCutinButton", "イベント", 220),
                            DebugViewerKit.Toggle("MsWuButton", "立ち絵", 220)
                        )
                        .Sized(692, 64)
                        .AtTopLeft(24, 24),
                    Kit.Sheet(
                            "Bar",
                            1286,
                            112,
                            Kit.Column(
                                    "Number",
                                    0,
                                    DebugViewerKit.NumberStepper("Step", 1254, fifties: true),
                                    Kit.Label("Text_Name", size: 18).Sized(1254, 32)
                                )
                                .Fill(8)
                        )
                        .AtBottom(96),
                    Kit.Button("HideButton", "隠す", ButtonLook.Quiet).Sized(200, 64).AtBottomLeft(24, 20),
                    DebugViewerKit.Toggle("BgColorButton", "背景:黒").AtBottomLeft(240, 20),
                    DebugViewerKit.Close().AtBottomRight(24, 20)
                )
            )
        );
}
