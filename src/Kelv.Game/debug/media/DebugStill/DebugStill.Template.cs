/*
 * Builds the node tree of the still viewer: one canvas and camera for the picture, another pair
 * for the controls and the two number dialogs. Bind, InitMain and the InputDialog constructor find
 * these nodes by path, so a name changed here must change there too. InputDialogTemplate makes
 * both dialogs, which differ only in root name, digit group name and title. X and Pow10 turn a
 * digit's place into its column position and its node name.
 */
namespace KelvApp;

public sealed partial class DebugStill
{
    /// <summary>
    /// Sets the largest number a dialog accepts: InputDialog probes for labels named 1, 10, 100 and
    /// so on until one is missing, so four columns give 0 to 9999.
    /// </summary>
    const int Digits = 4;
    /// <summary>
    /// Distance between column centres; labels and buttons are 80 wide, which leaves 16 between
    /// neighbours.
    /// </summary>
    const float DigitStep = 96;

    /// <summary>
    /// The Back button sits in the still canvas, outside the "UI" group, so it stays active when
    /// that group is hidden and can bring it back. The dialogs are siblings of "UI" for the same
    /// reason: switching the group does not touch them.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/StillCamera", 0).Set<Camera>(camera => camera.ClearColor = Color.Black),
            Kit.Camera("Camera/UICamera", 1),
            Kit.Canvas(
                "StillCanvas",
                "Camera/StillCamera",
                Kit.PlainButton("Back").Fill(),
                Kit.Photo("Still", Screen.Width, Screen.Height)
            ),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Group(
                    "UI",
                    Kit.Sheet("Steps", 1000, 168).AtTopLeft(24, 24),
                    DebugViewerKit
                        .Stepper(
                            "Number",
                            "Text",
                            968,
                            [("Minus10", "-10"), ("Minus", "-1")],
                            [("Plus", "+1"), ("Plus10", "+10")]
                        )
                        .AtTopLeft(40, 40),
                    DebugViewerKit
                        .Stepper("Name", "Text", 968, [("DiffMinus", "差分-")], [("DiffPlus", "差分+")])
                        .AtTopLeft(40, 112),
                    Kit.Sheet("ThumbPanel", 262, 162).AtTopRight(24, 24),
                    Kit.Photo("Thumb", 230, 130)
                        .AtTopRight(40, 40)
                        .Holding(Kit.Label("Message", size: 18).Outlined().Fill()),
                    DebugViewerKit.Close("CloseButton").AtBottomLeft(24, 24),
                    DebugViewerKit.Toggle("HideButton", "隠す", 140).AtBottomLeft(234, 24),
                    DebugViewerKit.Checked("ExpandButton", "全体表示", 190).AtBottomLeft(384, 24),
                    DebugViewerKit.Checked("AutoLoadButton", "自動読込", 190).AtBottomLeft(584, 24),
                    DebugViewerKit.Toggle("InputIDButton", "ID入力", 160).AtBottomLeft(784, 24),
                    DebugViewerKit.Toggle("InputFilenameButton", "番号入力", 160).AtBottomLeft(954, 24),
                    Kit.Button("LoadButton", "読込", ButtonLook.Primary).Sized(180, 64).AtBottomLeft(1124, 24)
                ),
                InputDialogTemplate("InputID", "ID", "スチルIDを入力"),
                InputDialogTemplate("InputFilename", "Filename", "画像番号を入力")
            )
        );

    /// <summary>
    /// The digits argument must equal the group name that the dialog's class passes to InputDialog,
    /// "ID" or "Filename". BackButton fills the whole dialog, so a click on the dimmed area around
    /// the window closes it.
    /// </summary>
    static Node InputDialogTemplate(string name, string digits, string title) =>
        new Node(
            name,
            Kit.PlainButton("BackButton", Kit.Box("Dim", Theme.Flat(Theme.Ink.WithAlpha(0.55f))).Fill()).Fill(),
            Kit.Sheet(
                "Window",
                640,
                480,
                Kit.Title("Title", title),
                new Node(
                    digits,
                    [
                        .. Enumerable
                            .Range(0, Digits)
                            .Select(place => Kit.Heading($"{Pow10(place)}", "0").Sized(80, 64).At(X(place), 20)),
                    ]
                ).Fill(),
                new Node(
                    "DigitButtons",
                    [
                        .. Enumerable
                            .Range(0, Digits)
                            .SelectMany(place =>
                                new[]
                                {
                                    Kit.Button($"Up{Pow10(place)}", "▲", ButtonLook.Quiet)
                                        .Sized(80, 56)
                                        .At(X(place), 90),
                                    Kit.Button($"Down{Pow10(place)}", "▼", ButtonLook.Quiet)
                                        .Sized(80, 56)
                                        .At(X(place), -50),
                                }
                            ),
                    ]
                ).Fill(),
                DebugViewerKit.Plate("StillName", 560, 56, textName: "StillNameText").AtBottom(104),
                Kit.Button("StartButton", "決定", ButtonLook.Primary)
                    .Sized(Kit.ButtonWidth, Kit.ButtonHeight)
                    .AsOnlyButton()
            )
        ).Fill();

    /// <summary>
    /// Place 0, the ones, is rightmost: places 0 to 3 give 144, 48, -48 and -144, centred on 0.
    /// </summary>
    static float X(int place) => (Digits - 1) / 2f * DigitStep - place * DigitStep;

    /// <summary>
    /// Yields 1, 10, 100 and 1000, the names InputDialog searches for.
    /// </summary>
    static int Pow10(int place) => (int)Math.Pow(10, place);
}
