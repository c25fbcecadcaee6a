/*
 * Builds the node tree of the favourite card dialog: a toolbar over a scrolling list of card rows,
 * with a cancel button below. Template lays out the window and hands RowTemplate to the list, and
 * each row is made of cells from Cell. The dialog's InitMain finds its nodes by the names given
 * here, so a renamed node must be renamed there too.
 */
namespace KelvApp;

public sealed partial class FavoriteCardListDialog
{
    /// <summary>
    /// A cell and its gap give a pitch of 150. Template repeats the 14 as the list's row gap.
    /// </summary>
    const float CellWidth = 136;
    const float CellHeight = 227;
    const float CellGap = 14;
    const float ToolbarTop = Kit.TitleHeight + 12;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Backdrop("Background"),
            Kit.Window(
                "Window",
                1290,
                728,
                Kit.Title("Title", "お気に入りカード"),
                Kit.Box(
                        "label_004",
                        Theme.Panel,
                        Kit.Label("txt_own", "所持数", 20).Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(left: 20)
                    )
                    .Sized(240, 48)
                    .AtTopLeft(32, ToolbarTop),
                Kit.Label("txt_Num", "0").Bold().Aligned(Alignment.Right).Sized(100, 48).AtTopLeft(152, ToolbarTop),
                OrderButton("btn_Ascending", "up", "昇順"),
                OrderButton("btn_Descending", "down", "降順"),
                Kit.Button("btn_Filter", ButtonLook.Quiet, ink => [Kit.Icon("Icon", "menu", 24).Tinted(ink).AtLeft(20)])
                    .Sized(260, 56)
                    .AtTopRight(32, ToolbarTop - 4)
                    .Wired(button =>
                        Kit.Label("txt_Filter", "", 22)
                            .Bold()
                            .Squeezed()
                            .Inset(left: 52, right: 16)
                            .SetParent(button.Get("Button"))
                    ),
                Kit.List("ScrollV/ScrollV", RowTemplate, gap: 14)
                    .Inset(24, ToolbarTop + 60, 24, Kit.ButtonBarHeight)
                    .Recessed(),
                Kit.Label("txt_noCard", "").Tinted(Theme.Quiet).Sized(800, 48).Hidden(),
                Kit.Cancel().AsOnlyButton()
            )
        );

    /// <summary>
    /// Both order buttons take the same spot, as UpdateSortButton shows just one at a time. The 308
    /// clears the filter button: 32 + 260 wide + 16 between. The 4 taken from the top centres 56
    /// high buttons on the 48 high labels.
    /// </summary>
    static Node OrderButton(string name, string symbol, string label) =>
        Kit.Button(name, ButtonLook.Quiet, ink =>
                [
                    Kit.Icon("Icon", symbol, 24).Tinted(ink).AtLeft(20),
                    Kit.Label("Text", label).Bold().Tinted(ink).Inset(left: 48, right: 12),
                ]
            )
            .Sized(150, 56)
            .AtTopRight(308, ToolbarTop - 4);

    /// <summary>
    /// Cells are centred on the row's middle. With five cells the row is 5 * 150 - 14 = 736 wide
    /// and the centres run from -300 to 300; dividing by 2f keeps the half step that an even count
    /// needs.
    /// </summary>
    static Node RowTemplate() =>
        Kit.Area(
            "Node",
            NodecharacterCard.CARD_NUM_PROF * (CellWidth + CellGap) - CellGap,
            CellHeight,
            Enumerable
                .Range(0, NodecharacterCard.CARD_NUM_PROF)
                .Select(index =>
                    Cell($"Node_card_fav_{index + 1}")
                        .At((index - (NodecharacterCard.CARD_NUM_PROF - 1) / 2f) * (CellWidth + CellGap), 0)
                )
        );

    /// <summary>
    /// The second argument of Range is a count, so the frames end at SSR only while N is 1.
    /// </summary>
    static Node Cell(string name) =>
        Kit.Area(
            name,
            CellWidth,
            CellHeight,
            Kit.Photo("Face", CellWidth - 8, CellHeight - 8).Catching().With<ButtonHoldDC>(),
            Kit.Switcher(
                "Frame",
                CellWidth,
                CellHeight,
                [.. Enumerable.Range(CardRarity.N, CardRarity.SSR).Select(rarity => $"ui/frame/tall_{rarity}")]
            ),
            Kit.Box("parts_Change", Theme.Pill, Kit.Icon("Icon", "swap", 20)).Sized(32, 32).AtTopRight(6, 6),
            Kit.Tag("settei", "設定中", Theme.Accent, 76).AtTopLeft(4, 6),
            Node_card.RemoveCover(CellWidth, CellHeight)
        );
}
