/*
 * Builds the node tree of the sound test: three tabs, the main window with its number steps,
 * volume slider and action buttons, the echo window beside it, and the close button. Bind,
 * InitMain, BindEcho and UpdateEcho find these nodes by path, so a renamed or moved node has to be
 * changed there as well. The Steps and EchoRows arrays generate the repeated controls. Positions
 * are plain offsets within the parent, so a changed size usually means moving its neighbours.
 */
namespace KelvApp;

public sealed partial class DebugSound
{
    /// <summary>
    /// InitMain walks the same array to attach the handlers, so a number added here gets both its
    /// buttons and their action; the row of buttons would then need a new spacing.
    /// </summary>
    static readonly int[] Steps = [1000, 100, 10, 1];
    /// <summary>
    /// Node names, not captions: each takes the caption at the same index in EchoNames, so the two
    /// arrays keep one length and order.
    /// </summary>
    static readonly string[] EchoRows = ["Delay", "DecayRatio", "WetMix", "DryMix"];
    const float WindowHeight = 560;
    /// <summary>
    /// The text window starts at 208 and so ends at 320, which leaves 12 above the step buttons at
    /// 332.
    /// </summary>
    const float TextWindowHeight = 112;
    static readonly string[] EchoNames = ["ディレイ", "減衰率", "ウェット", "ドライ"];

    /// <summary>
    /// The step buttons run from -1000 up to -1 and then from +1 up to +1000, which is why Steps is
    /// reversed for the second half. Eight of them at a pitch of 93 start at 32 and end at 32 + 7 *
    /// 93 + 85 = 768, leaving the same margin of 32 in the 800 wide window.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/UICamera", 1),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Box("Ground", Theme.Band).Fill().Catching(),
                Kit.Group(
                    "SafeArea",
                    Tab("ScenarioVoiceButton", "シナリオボイス").AtTopLeft(24, 20),
                    Tab("SystemVoiceButton", "システムボイス").AtTopLeft(280, 20),
                    Tab("SystemSeButton", "ＳＥ").AtTopLeft(536, 20),
                    Kit.Sheet(
                            "Window",
                            800,
                            WindowHeight,
                            [
                                Kit.Title("Title/Text"),
                                Kit.Group(
                                        "Count",
                                        Kit.Heading("CountText").Aligned(Alignment.Right).Sized(120, 48).AtLeft(0),
                                        Kit.Heading("MaxText").Aligned(Alignment.Left).Sized(140, 48).AtLeft(124)
                                    )
                                    .Sized(264, 48)
                                    .AtTopLeft(32, 88),
                                DebugViewerKit.Plate("NumberWindow", 440, 48, 24).AtTopRight(32, 88),
                                DebugViewerKit.Plate("Situation", 736, 48).AtTopLeft(32, 148),
                                Kit.Panel("TextWindow", Kit.Paragraph("Text", size: 22).Fill(12))
                                    .Sized(736, TextWindowHeight)
                                    .AtTopLeft(32, 208),
                                .. Steps
                                    .Select(step => StepButton($"MinusButton{step}", $"-{step}"))
                                    .Concat(Steps.Reverse().Select(step => StepButton($"PlusButton{step}", $"+{step}")))
                                    .Select((button, i) => button.AtTopLeft(32 + i * 93, 332)),
                                Kit.Slider("VolumeSlider", 560)
                                    .Holding(
                                        Kit.Heading("VolumeText").Aligned(Alignment.Left).Sized(96, 48).AtRight(-112)
                                    )
                                    .AtTopLeft(32, 400),
                                Kit.Button("LoadButton", "ダウンロード", ButtonLook.Quiet)
                                    .Sized(220, 64)
                                    .AtBottomLeft(34, 24),
                                Kit.Button("StopButton", "停止", ButtonLook.Quiet).Sized(220, 64).AtBottomLeft(270, 24),
                                Kit.Button("PlayButton", "再生", ButtonLook.Primary)
                                    .Sized(260, 64)
                                    .AtBottomLeft(506, 24),
                            ]
                        )
                        .AtTopLeft(24, 88),
                    Kit.Sheet(
                            "EchoWindow",
                            462,
                            560,
                            [
                                Kit.Title("Title", "ボイスエコー"),
                                Kit.CheckBox("OnOffToggle", "エコーをかける").Sized(400, 56).AtTop(84),
                                .. EchoRows.Select((row, i) => EchoRow(row, EchoNames[i]).AtTop(156 + i * 96)),
                            ]
                        )
                        .AtTopRight(24, 88),
                    DebugViewerKit.Close("BackButton").AtBottomLeft(24, 24)
                )
            )
        );

    /// <summary>
    /// The tabs stand 256 apart, so a width of 244 leaves a gap of 12.
    /// </summary>
    static Node Tab(string name, string label) => Kit.Button(name, label, ButtonLook.Tile).Sized(244, 64);

    static Node StepButton(string name, string label) => Kit.Button(name, label, ButtonLook.Quiet).Sized(85, 64);

    /// <summary>
    /// The row is filled exactly: two buttons of 72 with a gap of 6 take 150 on either side, and
    /// the centred plate of 102 keeps 6 from both, 150 + 6 + 102 + 6 + 150 = 414. The text is laid
    /// over the plate, 12 narrower at each end.
    /// </summary>
    static Node EchoRow(string name, string caption) =>
        Kit.Area(
            name,
            414,
            88,
            Kit.Caption("Caption", caption).Aligned(Alignment.Left).Sized(200, 24).AtTopLeft(0, 0),
            Kit.Button("Minus10Button", "-10", ButtonLook.Quiet).Sized(72, 56).AtBottomLeft(0, 0),
            Kit.Button("Minus1Button", "-1", ButtonLook.Quiet).Sized(72, 56).AtBottomLeft(78, 0),
            Kit.Panel("TextPlate").Sized(102, 56).AtBottom(0),
            Kit.Label("Text", size: 22).Squeezed().Aligned(Alignment.Left).Sized(78, 56).AtBottom(0),
            Kit.Button("Plus1Button", "+1", ButtonLook.Quiet).Sized(72, 56).AtBottomRight(78, 0),
            Kit.Button("Plus10Button", "+10", ButtonLook.Quiet).Sized(72, 56).AtBottomRight(0, 0)
        );
}
