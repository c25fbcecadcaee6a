/*
 * Lays out a dialog that lists bonus items in a 900 by 540 window with a single close button.
 * Template builds the window and hands Row to the scrolling list as the layout of one entry.
 */
namespace KelvApp;

public sealed partial class GachaBonusListDialog
{
    /// <summary>
    /// The list's insets take 112 and 100 from the window's height, leaving 328, slightly less than
    /// three rows with their gaps (3 × 112 + 2 × 8 = 352).
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                    "BonusList",
                    900,
                    540,
                    Kit.Title("label/txt_Title"),
                    Kit.Caption("txt_Info").Tinted(Theme.Quiet).AcrossTop(30, 76, 28),
                    Kit.List("ScrollV", Row, gap: 8).Inset(28, 112, 28, 100).Recessed(),
                    Kit.Ok(label: "閉じる").AsOnlyButton()
                )
                .At(0, 20)
        );

    /// <summary>
    /// The inset is about 6.67, so the art is about 66.67 wide and the frame's negative fill brings
    /// it back to 80.
    /// </summary>
    const float IconSize = 80,
        IconInset = IconSize / 12;

    /// <summary>
    /// The tile ends at 12 + 80 = 92 and the text starts at a fixed 108, so a larger IconSize needs
    /// those insets moved too.
    /// </summary>
    static Node Row() =>
        Kit.Card(
                "window_005_a",
                Kit.ItemTile("Icon/Tile", IconSize).AtLeft(12),
                // The art stands inset on its tile, and the rarity frame runs round the whole tile.
                Kit.Photo("Icon/icon_000_present", IconSize - 2 * IconInset, IconSize - 2 * IconInset)
                    .Holding(Kit.RarityFrame("Rarity").Fill(-IconInset))
                    .AtLeft(12 + IconInset),
                Kit.Tag("Icon/icon_itemGet", "受取済", Theme.Quiet, 96).AtTopLeft(4, 4).Hidden(),
                Kit.Label("txt_ItemTitle", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Inset(108, 12, 200, 54),
                Kit.Label("txt_ItemNum", size: 24).Bold().Squeezed().Aligned(Alignment.Right).Inset(600, 12, 20, 54),
                Kit.Caption("txt_Detail").Tinted(Theme.Quiet).Aligned(Alignment.TopLeft).Inset(108, 52, 20, 8)
            )
            .AsRow(112);
}
