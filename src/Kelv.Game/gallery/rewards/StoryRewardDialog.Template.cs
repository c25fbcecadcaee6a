/*
 * Builds the node tree of the story reward dialog, with one window for a single reward and another
 * for a scrolling list. Both start hidden, and the other half of the class shows the one that fits
 * the reward. That half finds the nodes by path, so the names here must stay in step with the
 * paths there.
 */
namespace KelvApp;

public sealed partial class StoryRewardDialog
{
    const float RowHeight = 64;

    /// <summary>
    /// The count badge is two nodes at nearly the same place: an empty tag as the ground and
    /// txt_ItemNum_1 as the text, which SetInfo controls separately. The coin node shows nothing,
    /// but the StoryRewardSingleGet constructor looks it up.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                "Safe",
                Kit.Window(
                        "SingleGet_Reward1",
                        640,
                        420,
                        new Node(
                            "window_001",
                            Kit.Title("Title", "ストーリー報酬"),
                            Kit.Box(
                                    "Icon",
                                    Theme.Glossy(Theme.Inset, 16),
                                    Kit.Photo("icon_000_present", 112, 112),
                                    Kit.Picture("icon_000_present/Rarity", null, 112, 112).Hidden(),
                                    Kit.Tag("label_069_normal", "", Theme.InkLight, width: 96).AtBottom(-14),
                                    Kit.Label("txt_ItemNum_1", size: 22).Bold().Sized(96, 30).AtBottom(-12)
                                )
                                .Sized(128, 128)
                                .At(0, 60),
                            Kit.Label("txt_Info").Sized(560, 76).At(0, -72),
                            new Node("coin").Hidden(),
                            Kit.Ok(label: "OK").AsOnlyButton()
                        ).Fill()
                    )
                    .Hidden(),
                Kit.Window(
                        "AllGet_Reward1",
                        680,
                        520,
                        new Node(
                            "window_001",
                            Kit.Title("Title", "ストーリー報酬"),
                            Kit.List("ScrollV/ScrollV", Row).Inset(32, 72, 32, 104).Recessed(),
                            Kit.Ok(button: "button_001_normal").AsOnlyButton()
                        ).Fill()
                    )
                    .Hidden()
            )
        );

    /// <summary>
    /// Builds one list row. The list is 680 - 2 * 32 = 616 wide, so in a row of that width the name
    /// ends at 456 and the number starts at 460, which keeps them apart.
    /// </summary>
    static Node Row() =>
        new Node(
            "Node_Reward",
            Kit.Card(
                    "frame",
                    Kit.Label("txt_ItemName").Aligned(Alignment.Left).Squeezed().Inset(24, 0, 160, 0),
                    Kit.Label("txt_ItemNum").Bold().Aligned(Alignment.Right).Inset(460, 0, 24, 0)
                )
                .Fill()
        ).AsRow(RowHeight);
}
