/*
 * Lays out the reset screen's buttons and card row, whose node names are the paths that the
 * screen's code looks up to bind handlers and switch the check marks.
 */
namespace KelvApp;

public sealed partial class DebugTrustReset
{
    [ScreenTemplate]
    static Node Template() =>
        Frame(
            Kit.Button("BottomLeft/AllResetButton", "全キャラ選択", ButtonLook.Quiet)
                .Sized(160, 64)
                .AtBottomLeft(24, 24),
            Kit.Button("BottomLeft/CharaResetButton", "このキャラ選択", ButtonLook.Quiet)
                .Sized(160, 64)
                .AtBottomLeft(192, 24),
            Kit.Button("BottomRight/CancelButton", "キャンセル", ButtonLook.Quiet)
                .Sized(160, 64)
                .AtBottomRight(192, 24),
            Kit.Button("BottomRight/OKButton", "リセット", ButtonLook.Danger).Sized(160, 64).AtBottomRight(24, 24)
        );

    protected override Node TrustListOne() => Row();

    /// <summary>
    /// The check mark is attached under the button's inner "Button" node, which gives the path
    /// Reset/Button/Check that EditListOne looks up. SetAllCheckBoxActive finds the marks by the
    /// name "Check" alone, so that name must change in both places.
    /// </summary>
    static Node Row() =>
        RowBase(
            "TrustListOne",
            Kit.Button("Reset", ButtonLook.Quiet, ink =>
                    [
                        new Node("CheckBox", Kit.Box("Frame", Theme.Panel).Fill()).Sized(28, 28).AtLeft(14),
                        Kit.Label("Text", "リセット", 22).Bold().Tinted(ink).Inset(48, 4, 8, 4),
                    ]
                )
                .Wired(button =>
                    Kit.Icon("Check", "check", 24).Tinted(Theme.Warning).AtLeft(16).SetParent(button.Get("Button"))
                )
                .Sized(160, 56)
                .AtRight(56)
        );
}
