/*
 * Builds the dialog's node tree: a character list between its title and four buttons. The dialog's
 * logic finds nodes by these names, so a rename must be made in both.
 */
namespace KelvApp;

public sealed partial class DebugResetPracticeLvDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "DebugResetPracticeLvDialog/Safe/window_001",
                1180,
                680,
                Kit.Title("Title", "自主練Lvリセット"),
                Kit.List("ScrollV", Row).Recessed().Inset(24, 84, 24, 124),
                Kit.Button("Btn_None/btn_var3_007", "選択解除", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(32, 32),
                Kit.Button("Btn_All/btn_var3_007", "全て選択", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(228, 32),
                Kit.Cancel().AtBottomRight(248, 32).Sized(200, 64),
                Kit.Ok(label: "リセット", look: ButtonLook.Danger).AtBottomRight(32, 32).Sized(200, 64)
            )
        );

    /// <summary>
    /// Boxes count from 1 and centre on the second: offsets -356, 0 and 356, with 16 between boxes
    /// 340 wide.
    /// </summary>
    static Node Row() =>
        new Node(
            "Node",
            Enumerable
                .Range(1, BoxesPerNode)
                .Select(k => CharaBox($"Node_Checkbox{k}", "Text").Sized(340, 76).At((k - 2) * 356, 0))
        ).AsRow(76);
}
