/*
 * Builds the node trees of the item count dialog and the item choice dialog. Each Template returns
 * a whole screen, and the node names in it form the paths that the dialogs look up as strings, so
 * renaming or nesting a node differently here breaks those lookups. ItemHeader and PickerRow are
 * building blocks that other count dialogs can place under the same names.
 */
namespace KelvApp;

public sealed partial class ItemConsumeDialog
{
    /// <summary>
    /// The group and window names join into BG/NumberPicker/window_011, the tail of the path in
    /// ItemConsumeDialog.Window. The photo has to stay named icon, since the picker loads the
    /// item's texture into Item/parts_var3_shopbase_02/icon.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Group(
                "BG/NumberPicker",
                Kit.Backdrop(),
                Kit.Window(
                    "window_011",
                    760,
                    460,
                    Kit.Title("Title", "使用数の選択"),
                    ItemHeader(Kit.Photo("icon", 96, 96)),
                    PickerRow().AcrossTop(72, 240),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok(label: "使う").AsOk()
                )
            )
        );

    /// <summary>The item's icon, name and info, across the top of the count dialogs.</summary>
    internal static Node ItemHeader(params Node[] icons) =>
        Kit.Group(
                "Item",
                Kit.Box("parts_var3_shopbase_02", Theme.Glossy(Theme.Inset, 16), icons).Sized(120, 120).AtLeft(48),
                Kit.Label("txt_ItemName", size: 26).Bold().Aligned(Alignment.Left).Sized(480, 40).AtTopLeft(200, 10),
                Kit.Caption("txt_Info_1").Aligned(Alignment.TopLeft).Sized(480, 64).AtTopLeft(200, 60)
            )
            .AcrossTop(140, 84);

    /// <summary>Minus, the count, plus and all, as the count dialogs share them.</summary>
    internal static Node PickerRow() =>
        Kit.Group(
            "UseNum",
            Kit.Area("Btn_Minus", 72, 64, Kit.IconButton("button_035_normal", "down", ButtonLook.Quiet, 64))
                .At(-170, 0),
            Kit.Box("label_UseNum", Theme.Card, Kit.Label("txt_UseNum", "0", 28).Bold().Fill())
                .Sized(180, 60)
                .At(-40, 0),
            Kit.Area("Btn_Plus", 72, 64, Kit.IconButton("button_034_normal", "up", ButtonLook.Quiet, 64)).At(90, 0),
            Kit.ButtonArea("Btn_All", 140, 64, "button_059_normal", "最大", ButtonLook.Quiet).At(220, 0)
        );
}

public sealed partial class ItemSelectDialog
{
    /// <summary>
    /// Row is passed as a function, from which the list makes its entries. The bottom inset of
    /// Kit.ButtonBarHeight leaves a strip for the Cancel button.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Group(
                "BG/ItemList",
                Kit.Backdrop(),
                Kit.Window(
                    "window_001",
                    820,
                    600,
                    Kit.Title("Title", "アイテムの選択"),
                    Kit.List("ScrollV/ScrollV", Row).Inset(36, 84, 36, Kit.ButtonBarHeight).Recessed(),
                    Kit.Cancel().AtBottom(28)
                )
            )
        );

    /// <summary>
    /// One entry, 116 high. Its texts start at 120, which is a margin of 12, the 92 wide icon box
    /// and a gap of 16; the title ends at 48 and the body runs from 50 to 102. ItemSelectDialog
    /// finds these children under window_005_a/Button/Normal, so the two inner levels come from
    /// Kit.Button.
    /// </summary>
    static Node Row() =>
        new Node(
            "Node_Item",
            Kit.Button("window_005_a", ButtonLook.Tile, _ =>
                    [
                        Kit.Box("Icon", Theme.Glossy(Theme.Inset, 12), Kit.Photo("icon_000_present", 80, 80))
                            .Sized(92, 92)
                            .AtLeft(12),
                        Kit.Label("txt_ItemTitle", size: 24)
                            .Bold()
                            .Aligned(Alignment.Left)
                            .Sized(440, 36)
                            .AtTopLeft(120, 12),
                        Kit.Caption("txt_ItemBody").Aligned(Alignment.TopLeft).Sized(440, 52).AtTopLeft(120, 50),
                        Kit.Label("txt_ItemNum", size: 22).Bold().Aligned(Alignment.Right).Sized(120, 32).AtRight(24),
                    ]
                )
                .Fill()
        ).AsRow(116);
}
