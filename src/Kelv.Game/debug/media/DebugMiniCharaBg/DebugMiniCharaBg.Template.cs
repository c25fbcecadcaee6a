/*
 * Lays out the layered background, three text plates for the layer addresses, the number stepper
 * and the hide and close buttons. Bind looks up Sky, Top, Bot and Number by name, so a rename here
 * has to be made there too.
 */
namespace KelvApp;

public sealed partial class DebugMiniCharaBg
{
    [ScreenTemplate]
    static Node Template() =>
        DebugViewerKit.ViewerScreen(
            2,
            SeparateBg.Template("SeparateBg"),
            [
                Kit.Sheet("Layers", 760, 248).AtTopLeft(24, 24),
                DebugViewerKit.Plate("Sky", 712).AtTopLeft(48, 40),
                DebugViewerKit.Plate("Top", 712).AtTopLeft(48, 112),
                DebugViewerKit.Plate("Bot", 712).AtTopLeft(48, 184),
                Kit.Sheet("Bar", 1286, 96).AtBottom(104),
                DebugViewerKit.NumberStepper("Number", 1254).AtBottom(120),
                Kit.Button("HideButton", "隠す", ButtonLook.Quiet).Sized(200, 64).AtBottomLeft(24, 24),
                DebugViewerKit.Close().AtBottomRight(24, 24),
            ]
        );
}
