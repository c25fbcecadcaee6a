/*
 * Builds the node tree of the step chooser: a dimmed backdrop that is itself a button, the window
 * with its step controls, and the Connect and Dialog overlays, which start hidden. The other
 * methods of the class find these nodes by name path and switch the overlays on while they are
 * needed.
 */
namespace KelvApp;

public sealed partial class DebugTutorial
{
    /// <summary>
    /// Node names are lookup keys: "NowStepText", "DoneButton", "Window/Text" or "Tap" must change
    /// together with the strings in OnToolCreate, InitMain and DialogStep.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Solid("Back", Theme.Ink.WithAlpha(0.55f)).Fill().Catching().With<Button>(),
            Kit.Sheet(
                "UI",
                900,
                460,
                Kit.Title("Title", "チュートリアルテスト"),
                Kit.Caption("NowCaption", "現在のステップ").Sized(300, 32).At(0, 110),
                Kit.Label("NowStepText", size: 26).Sized(700, 40).At(0, 70),
                Kit.Button("MinusButton", "◀", ButtonLook.Quiet).Sized(100, 64).At(-330, -20),
                Kit.Heading("StepText").Sized(520, 56).At(0, -20),
                Kit.Button("PlusButton", "▶", ButtonLook.Quiet).Sized(100, 64).At(330, -20),
                Kit.Button("CloseButton", "とじる", ButtonLook.Quiet).Sized(240, 64).At(-160, -150),
                Kit.Button("DoneButton", "このステップにする", ButtonLook.Primary).Sized(300, 64).At(160, -150)
            ),
            Kit.Group(
                    "Connect",
                    Kit.Solid("Shade", Theme.Ink.WithAlpha(0.55f)).Fill().Catching(),
                    Kit.Heading("Text", "通信中…").Tinted(Theme.Paper).Sized(400, 60)
                )
                .Hidden(),
            Kit.Group(
                    "Dialog",
                    Kit.Solid("Shade", Theme.Ink.WithAlpha(0.55f)).Fill(),
                    Kit.Sheet("Window", 820, 320, Kit.Label("Text", size: 26).Inset(40, 40, 40, 40)),
                    Kit.TouchArea("Tap").With<Button>()
                )
                .Hidden()
        );
}
