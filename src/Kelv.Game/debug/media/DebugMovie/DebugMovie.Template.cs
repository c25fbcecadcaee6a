/*
 * Lays out the movie viewer as two canvases with a camera each: one for the picture with its pause
 * overlay, one for the list and the two number pickers. The node names are the contract with the
 * rest of the class, since Bind and the dialogs find their parts by these paths. The movie node
 * and the pickers start hidden and are shown by PrepareMovie and InputDialog.Initialize. The
 * pickers come from one builder, which differs in name, title and number of digits.
 */
namespace KelvApp;

public sealed partial class DebugMovie
{
    /// <summary>
    /// The position is the power of ten: "0th" is the units digit. The template names the digit
    /// nodes from this array and InputDialog.Initialize looks them up through it, so it needs an
    /// entry for each digit of the longest picker, which has ten.
    /// </summary>
    static readonly string[] DigitNames = ["0th", "1st", "2nd", "3rd", "4th", "5th", "6th", "7th", "8th", "9th"];

    /// <summary>
    /// The list sits in the "UI" group together with its filling ground, so PlayMovie can uncover
    /// the movie by switching off that one node.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/MovieCamera", 0),
            Kit.Camera("Camera/UICamera", 1),
            Kit.Canvas(
                "MovieCanvas",
                "Camera/MovieCamera",
                Kit.Group(
                    "RectMask",
                    Kit.Solid("Ground", Color.Black).Fill(),
                    Kit.Group(
                        "MovieObj",
                        new Node("Movie").Fill().With<RawImage>().With<VideoPlayer>().Hidden(),
                        Kit.Solid("CoverMovieRect", Color.Black.WithAlpha(0)).Fill()
                    )
                ),
                Kit.PlainButton("PauseButton").Fill(),
                Kit.Group(
                    "Overlay",
                    Kit.Solid("Dim", Theme.Ink.WithAlpha(0.4f)).Fill(),
                    Kit.Sheet("Bar", 1000, 112).AtBottom(40),
                    Kit.Slider("Slider", 700).AtBottom(64, x: -118),
                    Kit.Button("StopButton", "停止", ButtonLook.Quiet).Sized(200, 64).AtBottom(64, x: 368)
                )
            ),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Group(
                    "UI",
                    Kit.Box("Ground", Theme.Band).Fill().Catching(),
                    Kit.Sheet(
                        "Dialog",
                        900,
                        520,
                        [
                            Kit.Title("Title", "ムービー確認"),
                            DebugViewerKit.Plate("NameText", 820, 64, 28).AtTop(96),
                            Chooser("IDText", "ID入力").AtTop(176),
                            Chooser("FileNameText", "番号入力").AtTop(256),
                            .. DebugViewerKit.StepperParts(
                                "StepText",
                                820,
                                [("Minus10Button", "-10"), ("Minus1Button", "-1")],
                                [("Plus1Button", "+1"), ("Plus10Button", "+10")],
                                "ムービーを切り替える",
                                inset: 40,
                                y: -108
                            ),
                            Kit.Button("CloseButton", "とじる", ButtonLook.Quiet).Sized(240, 64).AtBottom(32, x: -136),
                            Kit.Button("PlayButton", "再生", ButtonLook.Primary).Sized(240, 64).AtBottom(32, x: 136),
                        ]
                    )
                ),
                InputDialogTemplate("InputID", "ムービーIDを入力", 4),
                InputDialogTemplate("InputFileName", "ファイル番号を入力", 10)
            )
        );

    /// <summary>
    /// A text plate with a button at its right: 600 + 200 of the 820 leaves a gap of 20. The label
    /// is 576 wide, the plate less 12 on both sides. UIDialog reaches the parts as "Text" and
    /// "Button" below the given name.
    /// </summary>
    static Node Chooser(string name, string button) =>
        Kit.Area(
            name,
            820,
            64,
            Kit.Panel("Plate").Sized(600, 64).AtLeft(0),
            Kit.Label("Text", size: 20).Squeezed().Aligned(Alignment.Left).Sized(576, 64).AtLeft(12),
            Kit.Button("Button", button, ButtonLook.Quiet).Sized(200, 64).AtRight(0)
        );

    /// <summary>
    /// The digit count must equal the one that the matching InputDialog passes to its base class,
    /// because Initialize looks up a node for each of its digits.
    /// </summary>
    static Node InputDialogTemplate(string name, string title, int digits)
    {
        // The distance between digit centres: a digit is 76 wide, which leaves 8 between
        // neighbours.
        const float pitch = 84;
        // Four digits need 4 * 84 + 80 = 416, so the window keeps its minimum of 640; ten need
        // 920. Digits are placed about the middle with the units at the right: of four, place 0
        // lies at (1.5 - 0) * 84 = 126 and place 3 at -126. Dividing by 2f keeps the half that
        // whole numbers would drop.
        return Kit.Group(
                name,
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                    "Window",
                    Math.Max(640, digits * pitch + 80),
                    480,
                    Kit.Title("Title", title),
                    new Node(
                        "NumberPicker",
                        [
                            .. Enumerable
                                .Range(0, digits)
                                .Select(place =>
                                    Kit.Area(
                                            $"Digit{DigitNames[place]}",
                                            76,
                                            200,
                                            Kit.Button("PlusButton", "▲", ButtonLook.Quiet).Sized(76, 56).AtTop(0),
                                            Kit.Heading("Text", "0").Sized(76, 64),
                                            Kit.Button("MinusButton", "▼", ButtonLook.Quiet).Sized(76, 56).AtBottom(0)
                                        )
                                        .At(((digits - 1) / 2f - place) * pitch, 0)
                                ),
                        ]
                    )
                        .Sized(digits * pitch, 200)
                        .AtTop(88),
                    DebugViewerKit.Plate("NameText", 560, 56).AtBottom(112),
                    Kit.Button("CancelButton", "キャンセル", ButtonLook.Quiet).Sized(240, 64).AtBottom(32, x: -136),
                    Kit.Button("OKButton", "決定", ButtonLook.Primary).Sized(240, 64).AtBottom(32, x: 136)
                )
            )
            .Hidden();
    }
}
