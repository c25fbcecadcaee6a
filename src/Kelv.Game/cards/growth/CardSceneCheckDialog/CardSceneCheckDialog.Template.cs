/*
 * Builds the node tree of the dialog: three alternative windows over one backdrop, for lacking
 * coins, items or both. The dialog hides all of them when it is created, and Init then shows the
 * one that matches what is lacking. The other half of the class finds the nodes by path, so a name
 * changed here must change in those lookups too.
 */
namespace KelvApp;

public sealed partial class CardSceneCheckDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Backdrop(),
            LayoutPart("cardcoinlack", coins: true, items: false),
            LayoutPart("cardItemlack", coins: true, items: true),
            LayoutPart("cardItemlack_1", coins: false, items: true)
        );

    /// <summary>
    /// The height adds up from the parts shown: 372 with coins only, 596 with items only, 732 with
    /// both. The items start at 136, or at 272 below the coin lines.
    /// </summary>
    static Node LayoutPart(string name, bool coins, bool items) =>
        Kit.Group(
            name,
            Kit.Window(
                "window_011",
                720,
                (coins ? 136 : 0) + (items ? 360 : 0) + 236,
                Kit.Title("Title", "不足しています"),
                Kit.Message("Message", items ? "次のものが足りません。" : "コインが足りません。")
                    .Sized(640, 40)
                    .AtTop(84),
                coins ? CoinLines().AtTop(136) : null,
                items ? ItemRows().AtTop(coins ? 272 : 136) : null,
                Kit.Ok().AsOnlyButton()
            )
        );

    /// <summary>
    /// CoinTexts writes the held coins to txt_coinNum_1 and the needed coins to txt_coinNum_3.
    /// </summary>
    static Node CoinLines() =>
        Kit.Panel(
                "coin",
                Kit.Picture("Coin", "ui/currency/coin", 40, 40).AtLeft(24),
                Kit.Label("Held", "所持コイン").Aligned(Alignment.Left).Inset(80, 8, 300, 64),
                Kit.Label("txt_coinNum_1").Bold().Squeezed().Aligned(Alignment.Right).Inset(360, 8, 32, 64),
                Kit.Label("Need", "必要コイン").Aligned(Alignment.Left).Inset(80, 64, 300, 8),
                Kit.Label("txt_coinNum_3")
                    .Bold()
                    .Squeezed()
                    .Tinted(Theme.Warning)
                    .Aligned(Alignment.Right)
                    .Inset(360, 64, 32, 8)
            )
            .Sized(640, 120);

    /// <summary>The lacking items, as many as there are, in a list that scrolls.</summary>
    static Node ItemRows() => Kit.List("ScrollV/ScrollV", ItemRow, gap: 8).Sized(640, 352);

    /// <summary>
    /// The item list repeats this row; Items looks up its button, icon and texts by these names.
    /// </summary>
    static Node ItemRow() =>
        Kit.Area(
                "Row",
                600,
                64,
                Kit.PlainButton(
                        "window_013_a",
                        Kit.Panel("Face").Fill(),
                        Kit.ItemIcon("icon_004_present", "Icon", null, 48).AtLeft(12),
                        Kit.Label("ItemName/txt_ItemName").Aligned(Alignment.Left).Inset(76, 0, 200, 0),
                        Kit.Label("txt_ItemNum").Bold().Aligned(Alignment.Right).Inset(400, 0, 24, 0)
                    )
                    .Fill()
            )
            .AsRow(64);
}
