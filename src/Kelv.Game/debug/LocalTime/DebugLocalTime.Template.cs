namespace KelvApp;

public sealed partial class DebugLocalTime
{
    static readonly (string Name, string Unit, int Digits, float X)[] Pickers =
    [
        ("NumberPicker_Year", "年", 4, -390),
        ("NumberPicker_Month", "月", 2, -155),
        ("NumberPicker_Day", "日", 2, -5),
        ("NumberPicker_Hour", "時", 2, 145),
        ("NumberPicker_Minute", "分", 2, 295),
        ("NumberPicker_Second", "秒", 2, 445),
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            DateWindow(
                "ローカル時間変更",
                [
                    Kit.Button("ResetButton", "元の時間に戻す", ButtonLook.Danger).Sized(280, 64).At(-170, -180),
                    Kit.Button("OKButton", "この時間にする", ButtonLook.Primary).Sized(280, 64).At(170, -180),
                ],
                Kit.Button("CancelButton", "キャンセル", ButtonLook.Quiet).Sized(220, 64)
            )
        );

    /// <summary>
    /// The hidden group "UI": a window with its title, the date pickers on the device's clock and its buttons, and the
    /// way out at the foot.
    /// </summary>
    public static Node DateWindow(string title, IEnumerable<Node> buttons, Node cancel) =>
        Kit.Group(
                "UI",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                    "Window",
                    1100,
                    520,
                    [
                        Kit.Title("Title", title),
                        Kit.Caption("Zone", "端末の時刻").Sized(300, 32).At(0, 150),
                        .. DatePickers(),
                        .. buttons,
                    ]
                ),
                cancel.AtBottomLeft(32, 24)
            )
            .Hidden();

    /// <summary>The six pickers of a date and time in a row, each followed by its unit.</summary>
    static IEnumerable<Node> DatePickers() =>
        [
            .. Pickers.Select(picker => Picker(picker.Name, picker.Digits, picker.X)),
            .. Pickers.Select(picker =>
                Kit.Label($"{picker.Name}Unit", picker.Unit, 26)
                    .Sized(40, 40)
                    .At(picker.X + picker.Digits * 28 + 22, 10)
            ),
        ];

    /// <summary>One column per digit, the units on the right; the picker holds its digits alone.</summary>
    static Node Picker(string name, int digits, float x) =>
        Kit.Area(
                name,
                digits * 56,
                220,
                [
                    .. Enumerable
                        .Range(0, digits)
                        .Select(place =>
                            Kit.Area(
                                    $"Digit_{place}",
                                    52,
                                    220,
                                    Kit.Heading("Text").Sized(52, 56),
                                    Kit.Button("PlusButton", "+", ButtonLook.Quiet).Sized(52, 52).At(0, 70),
                                    Kit.Button("MinusButton", "−", ButtonLook.Quiet).Sized(52, 52).At(0, -70)
                                )
                                .At((digits - 1) * 28 - place * 56, 0)
                        ),
                ]
            )
            .At(x, 10);
}
