/*
 * Builds the node tree of the jewel shop window: the title, the row of held jewels, the goods list
 * and the buttons. Template hands Row to the list as the maker of its lines, and Row calls Cell
 * for each of its four packs. The node names are a contract with the rest of the class: DiaDialog
 * and OnOverlayCreate find nodes by path, such as window_011/Dia_Num/txt_DiaNum, so a renamed or
 * moved node must be changed there too.
 */
namespace KelvApp;

public sealed partial class ShopDiaBuyDialog
{
    /// <summary>
    /// Row derives its size from these, while the offsets in Cell are fixed numbers laid out for
    /// this size, so a change here means checking both.
    /// </summary>
    const float CellWidth = 250,
        CellHeight = 300;

    /// <summary>
    /// The jewel row starts at TitleHeight + 8 and is 40 high, so it ends at TitleHeight + 48; the
    /// list's inset of TitleHeight + 56 leaves 8 between them.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                "Dia",
                Kit.Window(
                    "window_011",
                    1180,
                    700,
                    Kit.Title("Title", "ジュエルショップ"),
                    Kit.Row(
                            "Dia_Num",
                            12,
                            Kit.Caption("PaidCaption", "有償").Sized(60, 36),
                            Kit.Label("txt_PaidDiaNum").Bold().Sized(120, 36),
                            Kit.Caption("FreeCaption", "無償").Sized(60, 36),
                            Kit.Label("txt_DiaNum").Bold().Sized(120, 36),
                            Kit.Picture("Gem", "ui/currency/gem", 36, 36),
                            Kit.Label("txt_TotalDiaNum", size: 28).Bold().Tinted(Theme.Accent).Sized(160, 36)
                        )
                        .Sized(700, 40)
                        .AtTop(Kit.TitleHeight + 8),
                    Kit.List("ScrollV/ScrollV", Row)
                        .Inset(24, Kit.TitleHeight + 56, 24, Kit.ButtonBarHeight)
                        .Recessed(),
                    Kit.ButtonArea("Btn_tokusho", 300, 56, "button_036_normal", "法律に基づく表示", ButtonLook.Tile)
                        .AtBottomLeft(28, 24),
                    Kit.ButtonArea(
                            "Btn_MonthlyPass",
                            Kit.ButtonWidth,
                            Kit.ButtonHeight,
                            "button_036_normal",
                            "月間パス",
                            ButtonLook.Primary
                        )
                        .AtBottomRight(28, 24),
                    Kit.Ok(label: "閉じる").AsOnlyButton()
                )
            )
        );

    /// <summary>
    /// Names the cells Node_Dia_1 to Node_Dia_4. The width is four cells plus three gaps of 16: 4 *
    /// 250 + 48 = 1048.
    /// </summary>
    static Node Row() =>
        Kit.Row("Node_DiaList", 16, Enumerable.Range(1, 4).Select(i => Cell($"Node_Dia_{i}")))
            .AsRow(CellHeight)
            .Sized(4 * CellWidth + 48, CellHeight);

    /// <summary>
    /// From the top, the icon covers 66 to 176, Jewel_Info 180 to 232, and the deadline starts at
    /// 234. The two-line name, the badge, the deadline and txt_Times start hidden, so whatever
    /// fills a cell has to show the ones it needs.
    /// </summary>
    static Node Cell(string name) =>
        Kit.Area(
            name,
            CellWidth,
            CellHeight,
            Kit.Button("BuyButton", ButtonLook.Tile, _ => []).Fill(),
            Kit.Group(
                    "ItemInfo",
                    Kit.Label("txt_ItemName", size: 22).Bold().Squeezed().AcrossTop(32, 12, 12),
                    Kit.Label("txt_ItemName_TwoLine", size: 20).Bold().AcrossTop(56, 8, 12).Hidden()
                )
                .AcrossTop(64),
            Kit.Area("Icon", 110, 110, Kit.Photo("icon_005_kakinseki", 110, 110)).AtTop(66),
            Kit.Badge("recommend", "おすすめ", width: 90).AtTopLeft(8, 8).Hidden(),
            Kit.Group(
                    "Jewel_Info",
                    Kit.Caption("PaidCaption", "有償").Aligned(Alignment.Left).Sized(60, 24).AtTopLeft(16, 0),
                    Kit.Label("txt_PaidJewel_Num", size: 20).Aligned(Alignment.Right).Sized(120, 24).AtTopRight(16, 0),
                    Kit.Caption("FreeCaption", "無償").Aligned(Alignment.Left).Sized(60, 24).AtTopLeft(16, 26),
                    Kit.Label("txt_FreeJewel_Num", size: 20).Aligned(Alignment.Right).Sized(120, 24).AtTopRight(16, 26)
                )
                .AcrossTop(52, 180),
            Kit.Caption("txt_deadline").Tinted(Theme.Warning).AcrossTop(24, 234, 8).Hidden(),
            Kit.Group(
                    "Price",
                    Kit.Caption("txt_Times").Tinted(Theme.Warning).Sized(200, 24).AtTop(0).Hidden(),
                    Kit.Label("txt_PriceNum", size: 26).Bold().Tinted(Theme.Accent).Sized(150, 32).AtBottom(0)
                )
                .AcrossBottom(60, 8),
            Kit.Area("Btn_Info", 44, 44, Kit.IconButton("button_036_normal", "info", ButtonLook.Quiet, 44))
                .AtTopRight(6, 6)
        );
}
