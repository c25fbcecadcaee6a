/*
 * Builds the node tree of the practice count dialog: a backdrop, a window with a scrolling list,
 * and buttons for resetting, cancelling and running. Row supplies the layout of a list entry. The
 * dialog's code finds its nodes by these path strings, so a renamed node has to be renamed there
 * as well.
 */
namespace KelvApp;

public sealed partial class DebugAddCountFreePracticeDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "DebugAddCountFreePracticeDialog/Safe/window_001",
                1180,
                680,
                Kit.Title("Title", "自主練回数実行"),
                Kit.List("ScrollV", Row, gap: 10).Recessed().Inset(24, 84, 24, 124),
                Kit.Button("Btn_Reset/btn_var3_007", "全て0回", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(32, 32),
                Kit.Cancel().AtBottomRight(248, 32).Sized(200, 64),
                Kit.Ok(label: "実行").AtBottomRight(32, 32).Sized(200, 64)
            )
        );

    /// <summary>
    /// Normal and Disable both fill the row, and the picker code shows one of them at a time. The
    /// spelling "TIme" is part of a path that is looked up exactly so. In the picker, 12 units
    /// separate the parts: the button at 76 is 64 wide and ends at 140, the count starts at 152 and
    /// ends at 242, and the plus button at 254 ends at 318, within the width of 320. Plate and text
    /// share one place, so the number lies on its plate.
    /// </summary>
    static Node Row() =>
        new Node(
            "Node",
            new Node(
                "window",
                Kit.Box("Normal", Theme.Card).Fill(),
                Kit.Box("Disable", Theme.Flat(Color.Hex(0xD9D7D6), 12)).Fill(),
                Kit.Label("NameText", size: 22)
                    .OneLine()
                    .Bold()
                    .Aligned(Alignment.Left)
                    .Sized(640, 32)
                    .AtTopLeft(20, 10),
                Kit.Label("DateText", size: 18)
                    .OneLine()
                    .Aligned(Alignment.Left)
                    .Tinted(Theme.Quiet)
                    .Sized(420, 28)
                    .AtTopLeft(20, 46),
                Kit.Label("LPText", size: 18).Aligned(Alignment.Left).Sized(100, 28).AtTopLeft(450, 46),
                Kit.Icon("TIme/Clock", "refresh", 20).Tinted(Theme.Quiet).AtTopLeft(556, 50),
                Kit.Label("TIme/Text", size: 18).Aligned(Alignment.Left).Sized(90, 28).AtTopLeft(582, 46),
                Kit.Label("InfoText", size: 18)
                    .Aligned(Alignment.Left)
                    .Tinted(Theme.Accent)
                    .Sized(640, 28)
                    .AtTopLeft(20, 78),
                new Node(
                    "Picker",
                    Kit.Button("ResetButton/button_036_normal", "0", ButtonLook.Quiet).Sized(64, 56).AtLeft(0),
                    Kit.Button("MinusButton/button_035_normal", "−", ButtonLook.Quiet).Sized(64, 56).AtLeft(76),
                    Kit.Panel("Count/Plate").Sized(90, 56).AtLeft(152),
                    Kit.Heading("Count/Text").Sized(90, 56).AtLeft(152),
                    Kit.Button("PlusButton/button_034_normal", "+", ButtonLook.Quiet).Sized(64, 56).AtLeft(254)
                )
                    .Sized(320, 56)
                    .AtRight(20)
            ).Fill()
        ).AsRow(116);
}
