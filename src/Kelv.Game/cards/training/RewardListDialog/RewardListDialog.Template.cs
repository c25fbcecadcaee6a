/*
 * Builds the window that the dialog's Drive fills by node name: it writes Title and Info, then
 * CreateScroll clones RewardNode into Rewards/Content once per reward, so renaming a node here
 * breaks those lookups.
 */
namespace KelvApp;

public sealed partial class RewardListDialog
{
    /// <summary>
    /// RewardNode sits hidden beside the scroll, not in its Content, so the pattern never shows as
    /// an empty row; CreateScroll switches each clone on.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "Window",
                720,
                560,
                Kit.Title("Title"),
                Kit.Message("Info").Sized(640, 64).AtTop(88),
                Kit.Scroll(
                        "Rewards",
                        new ScrollView(),
                        new ColumnLayout
                        {
                            Spacing = 8,
                            StretchesChildren = true,
                            Padding = Padding.Sides(4, 4),
                        }
                    )
                    .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsHeight = true }))
                    .Sized(608, 300)
                    .AtTop(160),
                RewardNode().Hidden(),
                Kit.Ok().AsOnlyButton()
            )
        );

    /// <summary>
    /// Of the 600 width, the name gets 20 to 460 and the number 470 to 580, so the two cannot
    /// overlap while each stays within its inset.
    /// </summary>
    static Node RewardNode() =>
        Kit.Panel(
                "RewardNode",
                Kit.Label("Name").Squeezed().Aligned(Alignment.Left).Inset(20, 0, 140, 0),
                Kit.Label("Number").Bold().Squeezed().Aligned(Alignment.Right).Inset(470, 0, 20, 0)
            )
            .Sized(600, 48);
}
