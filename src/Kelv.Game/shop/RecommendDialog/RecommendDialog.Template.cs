/*
 * Builds both windows of the offer, one for the pass and one for the members' pack, with the same
 * Offer method, and leaves both hidden. InitMain finds one of them by its name under UICanvas,
 * fills it and shows it. The node names are therefore a contract with RecommendWindow, which looks
 * up Item_Pack/icon, Item_Pack/txt_ItemName and the two buttons by path; rename them in both
 * places.
 */
namespace KelvApp;

public sealed partial class RecommendDialog
{
    /// <summary>
    /// Shared by both windows. Inside them the item row starts 24 below the title when there is a
    /// picture and 36 below it when there is none.
    /// </summary>
    const float WindowWidth = 760;
    const float WindowHeight = 500;

    /// <summary>
    /// Only the pass window gets a shop_item_icon_3200 node. InitMain searches for it by that name
    /// and skips the change of picture when it is absent, as in the pack window.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Offer(
                "RecommendDialog_MonthlyPass",
                "灯台パスのご案内",
                "毎日の差し入れが届く「灯台パス」、|今月からはじめてみませんか？",
                Kit.Picture("shop_item_icon_3200", "qrwTool/CommonUI/icon/shop_item_icon_3200", 342, 190)
                    .AtTop(Kit.TitleHeight + 24)
            ),
            Offer(
                "RecommendDialog_LimitedPack",
                "パス会員さま限定",
                "パス会員さまだけの今月のパックが|入荷しました。",
                null
            )
        );

    /// <summary>A window with the product, a word about it, and the way to the shop.</summary>
    static Node Offer(string name, string title, string message, Node? picture) =>
        Kit.Window(
                name,
                WindowWidth,
                WindowHeight,
                Kit.Title("Title", title),
                picture,
                Kit.Area(
                        "Item_Pack",
                        560,
                        120,
                        Kit.Photo("icon", 112, 112).AtLeft(0),
                        Kit.Label("txt_ItemName", size: 26)
                            .Bold()
                            .Squeezed()
                            .Aligned(Alignment.Left)
                            .Inset(132, 8, 0, 8)
                    )
                    .AtTop(Kit.TitleHeight + (picture is null ? 36 : 24)),
                Kit.Label("Message", message.WithLineBreaks(), 24)
                    .Set<Text>(text => text.LineSpacing = 1.2f)
                    .AcrossBottom(84, Kit.ButtonBarHeight + 4, sides: 40),
                Kit.Cancel(label: "あとで").AsCancel(),
                Kit.ButtonArea(
                        "Btn_toShop",
                        Kit.ButtonWidth,
                        Kit.ButtonHeight,
                        "button_036_normal",
                        "ショップへ",
                        ButtonLook.Primary,
                        "txt_All_{0}"
                    )
                    .AsOk()
            )
            .Hidden();
}
