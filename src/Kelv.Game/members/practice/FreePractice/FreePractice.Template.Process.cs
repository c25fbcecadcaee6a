/*
 * Builds the node trees for the running practice and for its end, as plain layout with empty texts
 * and no behaviour. Template places both trees under UICanvas, and OnCreate finds them there by
 * root name and hands them to ProcessView and EndView, so the root names are a contract with that
 * code. Each visible piece is wrapped in Block, which gives it the fade and scale clips that it
 * enters and leaves with. Picker supplies the four item columns of the running view. Later
 * siblings draw over earlier ones, which is why each card face comes first in its block.
 */
namespace KelvApp;

// The templates of the practice under way and of its end.
public sealed partial class FreePractice
{
    /// <summary>
    /// Lays out three blocks: the remaining time, the item pickers and the buttons. Value_0 and
    /// Value_1 share the same band of the time block, so Value_1, the before-and-after pair, starts
    /// hidden and the two are meant to be shown in turn. Expected lies under the gauge of equal
    /// size, so it shows only where the upper one leaves it uncovered. The Max tag is 72 wide and
    /// set 36 beyond the right edge, which centres it on the gauge's end. Reset and Stop take 160
    /// and 190 of the 362 width, leaving 12 between them above the full-width Skip button.
    /// </summary>
    static Node ProcessViewTemplate() =>
        Kit.Group(
            "FreePracticeProcess",
            Kit.Group(
                "Window",
                Kit.Group(
                    "Label",
                    Block(
                            "Time",
                            720,
                            136,
                            Kit.Card("Face").Fill(),
                            Kit.Caption("Title", "練習終了まで").Tinted(Theme.Quiet).AcrossTop(28, 14, 24),
                            Kit.Group("Value_0", Kit.Label("txt_Time", "", 44).Bold().AcrossTop(56, 40, 24)),
                            Kit.Group(
                                    "Value_1",
                                    Kit.Label("txt_BeforeTime", "", 36)
                                        .Bold()
                                        .Tinted(Theme.Quiet)
                                        .Sized(240, 56)
                                        .AtTop(40, x: -160),
                                    Kit.Label("Arrow", "▶", 22).Tinted(Theme.Gold).Sized(40, 56).AtTop(40),
                                    Kit.Label("txt_AfterTime", "", 44)
                                        .Bold()
                                        .Tinted(Theme.Accent)
                                        .Sized(240, 56)
                                        .AtTop(40, x: 160)
                                )
                                .Hidden(),
                            Kit.Area(
                                    "Gauge",
                                    640,
                                    22,
                                    Kit.Solid("Back", Theme.Ink.WithAlpha(0.3f)).Fill(),
                                    Kit.Switcher(
                                            "Expected",
                                            640,
                                            22,
                                            "ui/practice/gauge_running",
                                            "ui/practice/gauge_done"
                                        )
                                        .Fill(),
                                    Kit.Switcher(
                                            "Gauge",
                                            640,
                                            22,
                                            "ui/practice/gauge_running",
                                            "ui/practice/gauge_done"
                                        )
                                        .Fill(),
                                    Kit.Tag("Max", "完了", Theme.Gold, 72).AtRight(-36).Hidden()
                                )
                                .AtBottom(22)
                        )
                        .AtTop(96)
                ),
                Kit.Group(
                    "NumberPickerArea",
                    Block(
                            "NumberPickerArea",
                            920,
                            180,
                            [
                                Kit.Card("Face").Fill(),
                                .. Enumerable.Range(1, 4).Select(n => Picker(n).AtTopLeft(12 + (n - 1) * 210, 12)),
                                Kit.Area(
                                        "InfoButton",
                                        56,
                                        56,
                                        Kit.IconButton("button_058_normal", "help", ButtonLook.Quiet, 56)
                                    )
                                    .AtTopRight(12, 12),
                            ]
                        )
                        .AtBottomLeft(24, 104)
                ),
                Kit.Group(
                    "ButtonArea",
                    Block(
                            "ButtonArea",
                            362,
                            216,
                            Kit.ButtonArea("Btn_Reset", 160, 56, "button_036_normal", "リセット", ButtonLook.Quiet)
                                .AtTopLeft(0, 0),
                            Kit.Area(
                                    "Btn_Stop",
                                    190,
                                    56,
                                    Kit.Button("button_038_normal", "中止する", ButtonLook.Danger, labelName: "txt_{0}")
                                        .Fill()
                                )
                                .AtTopRight(0, 0),
                            Kit.Area(
                                    "Btn_Skip",
                                    362,
                                    Kit.ButtonHeight + 8,
                                    Kit.Button(
                                            "button_001_normal",
                                            "時間を短縮",
                                            ButtonLook.Primary,
                                            labelName: "txt_Start_{0}"
                                        )
                                        .Fill()
                                )
                                .AtBottom(0)
                        )
                        .AtBottomRight(24, 104)
                )
            )
        );

    /// <summary>
    /// Builds one item column; the number, counted from 1, goes into the node's name and sets its
    /// place at 12 + (n - 1) * 210. The columns therefore start at 12, 222, 432 and 642, and the
    /// last ends at 848, only 4 short of the info button at 852, so a wider column would run under
    /// it. The bottom row is just as tight: minus ends at 46, the count spans 50 to 98, plus 102 to
    /// 146, and max 150 to 206, the full width. The count starts at "0", while the held and
    /// remaining numbers stay empty until they are filled in.
    /// </summary>
    static Node Picker(int number) =>
        new Node(
            $"Node_FreePracticeItem_{number}",
            Kit.ItemTile("Frame", 72).AtTopLeft(8, 4),
            Kit.Photo("icon_001_devitem", 60, 60).AtTopLeft(14, 10),
            Kit.Caption("txt_Pt", "").Hidden(),
            Kit.Caption("HoldLabel", "所持").Tinted(Theme.Quiet).Sized(60, 24).AtTopLeft(92, 8),
            Kit.Label("txt_HoldItemNum", "", 20).Bold().Aligned(Alignment.Left).Sized(96, 28).AtTopLeft(92, 32),
            Kit.Caption("AfterLabel", "使用後")
                .Tinted(Theme.Quiet)
                .Aligned(Alignment.Left)
                .Sized(60, 24)
                .AtTopLeft(92, 58),
            Kit.Label("txt_AfterItemNum", "", 18)
                .Tinted(Theme.Quiet)
                .Aligned(Alignment.Left)
                .Sized(48, 24)
                .AtTopLeft(158, 58),
            Kit.Area("btn_ItemMinus", 44, 44, Kit.IconButton("button_035_normal", "down", ButtonLook.Quiet, 44))
                .AtBottomLeft(2, 8),
            Kit.Box("ItemNum", Theme.Plate, Kit.Label("txt_ItemNum", "0", 22).Bold().Fill())
                .Sized(48, 40)
                .AtBottomLeft(50, 10),
            Kit.Area("btn_ItemPlus", 44, 44, Kit.IconButton("button_034_normal", "plus", ButtonLook.Quiet, 44))
                .AtBottomLeft(102, 8),
            Kit.Area(
                    "btn_ItemMax",
                    56,
                    44,
                    Kit.Button("button_059_normal", ButtonLook.Tile, ink =>
                            [Kit.Caption("Text", "最大").Bold().Tinted(ink).Fill()]
                        )
                        .Fill()
                )
                .AtBottomLeft(150, 8)
        ).Sized(206, 156);

    /// <summary>
    /// Shows a finish text and one button in a 560 by 200 block standing 112 above the bottom edge.
    /// The text starts empty and must be set before the block is shown. The label name is an
    /// ordinary string, not an interpolated one, so its {0} reaches the button helper unchanged;
    /// turning it into an interpolated string would change the name that the label gets.
    /// </summary>
    static Node EndViewTemplate() =>
        Kit.Group(
            "FreePracticeEnd",
            Kit.Group(
                "FinishProcess",
                Block(
                        "FinishProcess",
                        560,
                        200,
                        Kit.Card("Face").Fill(),
                        Kit.Group(
                            "Time",
                            Kit.Label("txt_Finish", "", 44).Bold().Tinted(Theme.Accent).AcrossTop(60, 24, 24)
                        ),
                        Kit.ButtonArea(
                                "Btn_Result",
                                320,
                                Kit.ButtonHeight + 8,
                                "button",
                                "結果を見る",
                                ButtonLook.Primary,
                                labelName: "txt_{0}"
                            )
                            .AtBottom(28)
                    )
                    .AtBottom(112)
            )
        );
}
