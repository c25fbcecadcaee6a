/*
 * Builds the node tree of the practice reward dialog: a window with a title, a scroll list whose
 * rows come from RowTemplate, and a single OK button. OnCreate looks up the window and the list by
 * the names given here, so a rename has to be made in both places.
 */
namespace KelvApp;

public sealed partial class FreePracticeRewardListDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "OpenStoryDialog/window_011",
                860,
                600,
                Kit.Title("Title", "練習レベル報酬"),
                Kit.List("ScrollV/ScrollV", RowTemplate).Inset(32, 88, 32, 112).Recessed(),
                Kit.Ok().AsOnlyButton()
            )
        );

    /// <summary>
    /// ScrollNode finds the icon and the three texts by these names under window_005_a, and hides
    /// txt_Count for rewards without a number.
    /// </summary>
    static Node RowTemplate() =>
        new Node(
            "Node_Reward",
            Kit.Card(
                    "window_005_a",
                    Kit.ItemIcon("Frame", "Icon", null, 72).AtLeft(16),
                    Kit.Label("txt_Name").Bold().Squeezed().Aligned(Alignment.Left).Inset(104, 12, 160, 48),
                    Kit.Caption("txt_Info").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(104, 52, 160, 12),
                    Kit.Label("txt_Count", "", 26).Bold().Aligned(Alignment.Right).Sized(140, 96).AtRight(24)
                )
                .Fill()
        ).AsRow(96);
}
