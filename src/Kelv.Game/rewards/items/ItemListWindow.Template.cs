/*
 * Builds the owned items page: three tabs, a badge on the third, the scrolling list with its
 * message for an empty tab, and the row that the list repeats. ItemListWindow finds these nodes by
 * their names joined with slashes, and shows the hidden ones when they apply.
 */
namespace KelvApp;

public sealed partial class ItemListWindow
{
    /// <summary>
    /// Used for the row and for its title, whose bottom inset of RowHeight - 50 keeps it 120 - 14 -
    /// 70 = 36 high even if this value changes.
    /// </summary>
    const float RowHeight = 120;

    [ScreenTemplate]
    static Node Template() =>
        Page(
            Kit.PageWindow(
                "itemList",
                Kit.Choice("tab_1/Btn_Raise/tab_002_inactive", "育成", 220).AtTopLeft(28, 20),
                Kit.Choice("tab_1/Btn_Gift/tab_003_inactive", "贈り物", 220).AtTopLeft(260, 20),
                Kit.Choice("tab_1/Btn_Other/tab_004_inactive", "その他", 220).AtTopLeft(492, 20),
                Kit.Badge("tab_1/Btn_Other/icon_001_new", "NEW").Sized(60, 26).AtTopLeft(680, 10).Hidden(),
                Kit.Group(
                        "window_001/window_014",
                        Kit.List("ScrollV/ScrollV", Row).Fill().Recessed(),
                        Kit.Label("txt_noItem").Tinted(Theme.Quiet).Sized(600, 40).At(0, 0).Hidden()
                    )
                    .Inset(28, 96, 28, 28)
            )
        );

    /// <summary>
    /// Both body captions start at the same place, and OnNodeUpdate shows one of them. The one for
    /// bags has a right inset of 420 instead of 220, which clears the open button, whose left edge
    /// lies 228 + 180 = 408 from the right.
    /// </summary>
    static Node Row() =>
        new Node(
            "Node_Item",
            Kit.Card(
                    "window_005_a",
                    Kit.Box("Icon", Theme.Glossy(Theme.Inset, 12), Kit.Photo("icon_000_present", 84, 84))
                        .Sized(96, 96)
                        .AtLeft(12),
                    Kit.Label("txt_ItemTitle", size: 24)
                        .Bold()
                        .Aligned(Alignment.Left)
                        .Squeezed()
                        .Inset(124, 14, 220, RowHeight - 50),
                    Kit.Caption("txt_ItemBody").Aligned(Alignment.TopLeft).Inset(124, 54, 220, 8).With<Marquee>(),
                    Kit.Caption("txt_ItemBody_btn")
                        .Aligned(Alignment.TopLeft)
                        .Inset(124, 54, 420, 8)
                        .With<Marquee>()
                        .Hidden(),
                    Kit.Label("txt_ItemNum", size: 24).Bold().Aligned(Alignment.Right).Sized(180, 36).AtRight(28),
                    Kit.ButtonArea("Btn_Open", 180, 60, "button_036_normal", "開ける", ButtonLook.Primary)
                        .AtRight(228)
                        .Hidden()
                )
                .Fill()
        ).AsRow(RowHeight);
}
