/*
 * Builds the shop screen's node tree in code: cameras, canvases, the tab bar, the goods window and
 * the row templates its lists are filled from. Template makes the screen itself, with TabBar and
 * GoodsList as parts of it, while the row templates each describe one row out of smaller cell
 * builders. Node names are a contract, because the row and cell classes find their texts and
 * buttons by path; a renamed or moved node breaks that lookup. Many nodes start hidden, and the
 * code that fills the shop has to show them when they apply.
 */
namespace KelvApp;

public sealed partial class ShopTop
{
    /// <summary>
    /// The sizes depend on each other. A row is ListWidth - 48 = 992 wide, and three cells of 316
    /// with two gaps of 14 take 976, so 16 are left over. A CellWidth above 321 would push the
    /// third cell past the row. Rows of three are CellHeight + 40 = 254 high.
    /// </summary>
    const float ListWidth = 1040,
        ListHeight = 470,
        CellWidth = 316,
        CellHeight = 214;

    /// <summary>
    /// The tab bar starts at 96 and is 64 high, so it ends at 160, 12 above the goods window at
    /// 172. Inside that window the goods list, the empty-shop text, the pass panel and
    /// ShopCharaStill share the same space; only the list starts visible, so showing another
    /// usually means hiding it. The pass panel has its own list, which gets DiaRowTemplate right
    /// here and keeps 280 of the 470 height, enough for one whole row of 254. The legal notice
    /// button has a canvas and camera of its own, apart from the main ones.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
                Kit.Camera(Kit.UICamera, 1),
                Kit.Camera("Camera/TokushoCamera", 2),
                Kit.Canvas("UICanvas", Kit.UICamera, Kit.Harbour(), ClerkTemplate()),
                Kit.Canvas(
                    "MainCanvas",
                    Kit.UICamera,
                    TabBar().AtTop(96, x: 0),
                    Kit.Area(
                            "DevItem",
                            ListWidth,
                            ListHeight,
                            Kit.Group(
                                    "DevItem",
                                    Kit.Box("window_011", Theme.Panel).Fill(),
                                    Kit.Group("ScrollV", GoodsList()),
                                    Kit.Label("txt_noItem", "ただいま販売中の商品はありません。")
                                        .Tinted(Theme.Quiet)
                                        .Sized(600, 40)
                                        .At(0, 0)
                                        .Hidden(),
                                    Kit.Group(
                                            "MonthlyPass",
                                            Kit.Box("Panel", Theme.Panel).Fill(),
                                            Kit.Picture("Pass", "qrwTool/CommonUI/icon/shop_item_icon_3200", 270, 150)
                                                .AtTopLeft(24, 20),
                                            Kit.Message(
                                                    "Info",
                                                    "毎日の差し入れが届く月間パスです。|加入中はパス会員だけのパックも買えます。".WithLineBreaks()
                                                )
                                                .Sized(444, 90)
                                                .AtTopLeft(302, 30),
                                            ShopDialog.PassButton("Btn_MonthlyPass").AtTopRight(40, 50),
                                            Kit.ScrollArea("ScrollV/ScrollV/Scroll", 12)
                                                .With(new QRWScrollView { nodeTemplate = new Template(DiaRowTemplate) })
                                                .Inset(0, 190, 0, 0)
                                        )
                                        .Hidden(),
                                    Kit.Group("ShopCharaStill").Hidden()
                                )
                                .Opening(Motions.Fade)
                        )
                        .AtTop(172, x: 0),
                    Kit.Group(
                            "SafeLeftButtom",
                            Kit.Group(
                                    "CharaLine",
                                    Kit.Button("window_024", ButtonLook.Tile, _ => []).Fill(),
                                    Kit.Label("txt_CharaLine", size: 16).Tinted(Theme.Quiet).Inset(10, 8, 10, 8)
                                )
                                .Opening(Motions.Fade)
                        )
                        // Narrow enough to stay left of the goods window, so that it never covers a lower row.
                        .Sized(278, 100)
                        .AtBottomLeft(4, 104)
                        .Hidden()
                ),
                LocalDialogTemplate(),
                Kit.Canvas(
                    "TokushoCanvas",
                    "Camera/TokushoCamera",
                    Kit.Group(
                        "safe",
                        Kit.ButtonArea("Btn_tokusho", 260, 52, "button_036_normal", "法律に基づく表示", ButtonLook.Tile)
                            .Opening(Motions.Fade)
                            .AtTopRight(24, 104)
                    )
                ),
                DiagnosticsTemplate()
            )
            .With(new CanvasGroup());

    /// <summary>The goods list, its bar beside the scrolled view so that the bar's handle alone can be hidden.</summary>
    static Node GoodsList() =>
        Kit.Group("ScrollV", Kit.ScrollArea("Scroll", 12).Fill())
            .With(new CanvasGroup())
            .Wired(list =>
            {
                // Looked up before anything is moved or renamed, since this path is valid only
                // until the next line.
                var bar = list.Get("Scroll/Scrollbar");
                // Makes the bar a sibling of Scroll. While it was a child, hiding or fading Scroll
                // would have taken the bar along.
                bar.SetParent(list);
                // From here on the bar is found as bar_v and its grip as bar_v/handle, relative to
                // this list. The pass panel's list does not go through this step and keeps the
                // names that ScrollArea gave it.
                bar.Name = "bar_v";
                bar.Get("Handle").Name = "handle";
            });

    /// <summary>One tab of the shop's row: its button, whose "NEW" badge rides above the label's line.</summary>
    /// <summary>The tab bar: five tab objects, of which the item, spare item and pass tabs wait hidden.</summary>
    internal static Node TabBar() =>
        Kit.Area(
            "tab_1",
            1040,
            64,
            Kit.Group(
                    "MoveAnim",
                    Tab("Btn_Recommend", "tab_002_inactive", "おすすめ", 0),
                    Tab("Btn_Jewel", "tab_003_inactive", "ジュエル", 1),
                    Tab("Btn_Special", "tab_003_inactive", "セット", 2),
                    Tab("Btn_Item", "tab_003_inactive", "アイテム", 3).Hidden(),
                    // The last of four when the pass is not on offer, after the three moved right.
                    Tab("Btn_Item_bk", "tab_004_inactive", "アイテム", 3, shift: 84).Hidden(),
                    Tab("Btn_MonthlyPass", "tab_004_inactive", "", 4).Hidden()
                )
                .Opening(Motions.Fade)
        );

    /// <summary>
    /// A tab is an area of 170 by 60 around the actual button, so each step of 176 leaves a gap of
    /// 6. The name belongs to the area and the button argument to the node inside it, so a path to
    /// the button needs both, as in Btn_Jewel/tab_003_inactive. The shift is added to the place got
    /// from the index: index 3 with 84 gives 528 + 84 = 612.
    /// </summary>
    internal static Node Tab(string name, string button, string label, int index, float shift = 0) =>
        Kit.Area(
                name,
                170,
                60,
                Kit.Choice(button, label, 170)
                    .Holding(Kit.Badge("Button/icon_001_new", "NEW", width: 64).AtTopRight(-6, -20).Hidden())
            )
            .AtLeft(index * 176 + shift);

    /// <summary>
    /// Two cells of 484 set against the edges of a 992 wide row leave a gap of 24 between them. The
    /// cell names are the ones ListRecommend looks up.
    /// </summary>
    internal static Node RecommendRowTemplate() =>
        Kit.Area(
            "Node_RecommendList",
            ListWidth - 48,
            400,
            RecommendCell("Node_Recommend_1").AtLeft(0),
            RecommendCell("Node_Recommend_2").AtRight(0)
        );

    /// <summary>
    /// Everything hangs inside BuyButton, so the whole tile is the button and Node_Recommend binds
    /// from that node. From the top down, the icon ends at 258, the jewel line runs from 266 to
    /// 290, the limit line from 296 to 320, and the price block from 328 to 392 of 400; a taller
    /// part needs the ones below it moved. The two category badges share one spot, as do
    /// txt_limitday and txt_lastday, so only one of each pair should be shown. The gem and the yen
    /// unit both start visible, and the caller has to choose between them.
    /// </summary>
    static Node RecommendCell(string name) =>
        Kit.Area(
            name,
            484,
            400,
            Kit.Group(
                "window_040",
                Kit.Button("BuyButton", ButtonLook.Tile, _ => [])
                    .Fill()
                    .Holding(
                        Kit.Photo("icon", 200, 200).AtTop(58),
                        Names(440).AtTop(20),
                        Kit.Box(
                                "category",
                                Theme.Pill with
                                {
                                    Fill = Theme.Warning,
                                },
                                Kit.Label("txt_recommend", size: 20).Tinted(Theme.Paper).Fill()
                            )
                            .Sized(130, 34)
                            .AtTopLeft(12, -14)
                            .Hidden(),
                        Kit.Box(
                                "category_goodvalue",
                                Theme.Pill with
                                {
                                    Fill = Theme.Gold,
                                },
                                Kit.Label("txt_recommend", size: 20).Tinted(Theme.Paper).Fill()
                            )
                            .Sized(130, 34)
                            .AtTopLeft(12, -14)
                            .Hidden(),
                        Kit.Group(
                                "Jewel_Info",
                                Kit.Caption("Paid", "有償").Sized(60, 24).AtLeft(40),
                                Kit.Label("txt_PaidJewel_Num").Aligned(Alignment.Left).Sized(100, 24).AtLeft(100),
                                Kit.Caption("Free", "無償").Sized(60, 24).AtLeft(240),
                                Kit.Label("txt_FreeJewel_Num").Aligned(Alignment.Left).Sized(100, 24).AtLeft(300)
                            )
                            .AcrossTop(24, 266)
                            .Hidden(),
                        Kit.Caption("txt_limitday").AcrossTop(24, 296).Hidden(),
                        Kit.Caption("txt_lastday").Tinted(Theme.Warning).AcrossTop(24, 296).Hidden(),
                        Kit.Group(
                                "Price",
                                Kit.Caption("txt_Times").Tinted(Theme.Warning).Sized(200, 24).AtTop(0).Hidden(),
                                PriceRow(
                                        "PriceNum",
                                        Kit.Picture("icon_000_kakinseki_shop", "ui/currency/gem", 30, 30),
                                        Kit.Label("txt_PriceNum", size: 28).Bold().Tinted(Theme.Accent).Sized(140, 36),
                                        Kit.Caption("txt_PriceYen", "円").Sized(30, 36)
                                    )
                                    .AcrossBottom(36)
                            )
                            .AcrossBottom(64, 8),
                        Kit.Area("Btn_Info", 44, 44, Kit.IconButton("button_036_normal", "info", ButtonLook.Quiet, 44))
                            .AtTopRight(8, 56)
                            .Hidden(),
                        Kit.Badge("icon_001_new", "NEW", width: 64).AtTopRight(-6, -8).Hidden()
                    )
            )
        );

    /// <summary>
    /// Both labels fill the same area, so only one may be visible; the one-line text is shown at
    /// first. Recommended cells use it 440 wide, item faces 316 - 24 = 292 wide. The jewel cell
    /// does not use it: its pair sits under ItemInfo, and its one-line label is called plain
    /// txt_ItemName.
    /// </summary>
    static Node Names(float width) =>
        Kit.Group(
                "ItemName",
                Kit.Label("txt_ItemName_OneLine", size: 24).Bold().Squeezed().Fill(),
                Kit.Label("txt_ItemName_TwoLine", size: 20).Bold().Fill().Hidden()
            )
            .Sized(width, 50);

    /// <summary>
    /// The three cells start at 0, 330 and 660, and the last ends at 976 of 992. The count of 3 has
    /// to match CellsPerRow, by which ListShopDia looks the cells up.
    /// </summary>
    static Node DiaRowTemplate() =>
        Kit.Area(
            "Node_ShopDiaList",
            ListWidth - 48,
            CellHeight + 40,
            Enumerable.Range(1, 3).Select(i => DiaCell($"Node_ShopDia_{i}").AtLeft((i - 1) * (CellWidth + 14)))
        );

    /// <summary>
    /// Btn_Buy is a plain group here, and the real button is its child BuyButton, lying beside the
    /// texts and not around them. In ItemCell the same name, Btn_Buy, is the button itself, so
    /// paths cannot be copied from one cell to the other. The info button is visible from the
    /// start, unlike the recommended cell's. The price is a lone label with neither gem nor unit
    /// beside it, so any currency sign must be part of the text written to it.
    /// </summary>
    static Node DiaCell(string name) =>
        Kit.Area(
            name,
            CellWidth,
            CellHeight + 40,
            Kit.Group(
                "Btn_Buy",
                Kit.Button("BuyButton", ButtonLook.Tile, _ => []).Fill(),
                Kit.Group(
                        "ItemInfo",
                        Kit.Label("txt_ItemName", size: 22).Bold().Squeezed().Fill(),
                        Kit.Label("txt_ItemName_TwoLine", size: 20).Bold().Fill().Hidden()
                    )
                    .AcrossTop(52, 8, 12),
                Kit.Area("Icon", 90, 90, Kit.Photo("icon_005_kakinseki", 90, 90)).AtTop(62),
                Kit.Group(
                        "Jewel_Info",
                        Kit.Caption("Paid", "有償").Sized(50, 24).AtLeft(20),
                        Kit.Label("txt_PaidJewel_Num", size: 20).Aligned(Alignment.Left).Sized(80, 24).AtLeft(70),
                        Kit.Caption("Free", "無償").Sized(50, 24).AtLeft(160),
                        Kit.Label("txt_FreeJewel_Num", size: 20).Aligned(Alignment.Left).Sized(80, 24).AtLeft(210)
                    )
                    .AcrossTop(24, 158),
                Kit.Caption("txt_deadline").Tinted(Theme.Warning).AcrossTop(22, 184).Hidden(),
                Kit.Group(
                        "Price",
                        Kit.Caption("txt_Times").Tinted(Theme.Warning).Sized(200, 22).AtTop(0).Hidden(),
                        Kit.Label("txt_PriceNum", size: 24).Bold().Tinted(Theme.Accent).Sized(160, 30).AtBottom(0)
                    )
                    .AcrossBottom(54, 6),
                Kit.Area("Btn_Info", 40, 40, Kit.IconButton("button_036_normal", "info", ButtonLook.Quiet, 40))
                    .AtTopRight(6, 60),
                Kit.Badge("recommend", "おすすめ", width: 90).AtTopLeft(6, 60).Hidden(),
                Kit.Badge("icon_001_new", "NEW", width: 64).AtTopRight(-6, -8).Hidden()
            )
        );

    /// <summary>
    /// Uses the same grid as the jewel row, with starts at 0, 330 and 660, but names its cells
    /// Node_Item_1 to Node_Item_3 for ListDevItem.
    /// </summary>
    internal static Node ItemRowTemplate() =>
        Kit.Area(
            "Node_ItemList",
            ListWidth - 48,
            CellHeight + 40,
            Enumerable.Range(1, 3).Select(i => ItemCell($"Node_Item_{i}").AtLeft((i - 1) * (CellWidth + 14)))
        );

    /// <summary>
    /// The two faces cover the same area of one button, so whoever shows NoLimit must also hide
    /// Limit, or their texts overlap. The NEW badge belongs to the button and not to a face, so
    /// switching faces does not affect it.
    /// </summary>
    static Node ItemCell(string name) =>
        Kit.Area(
            name,
            CellWidth,
            CellHeight + 40,
            Kit.Button("Btn_Buy", ButtonLook.Tile, _ => [])
                .Fill()
                .Holding(
                    ItemFace("Limit"),
                    ItemFace("NoLimit").Hidden(),
                    Kit.Badge("icon_001_new", "NEW", width: 64).AtTopRight(-6, -8).Hidden()
                )
        );

    /// <summary>
    /// Both faces come from this one builder, which lets Node_DevItemBase bind either by the same
    /// paths; a change here reaches both. The three category badges share one spot and start
    /// hidden, so at most one should be on. The txt_limitday and txt_Times lines start visible,
    /// unlike in the other cells, and have to be emptied or hidden for goods without a limit.
    /// Price/Price is no slip: the outer group holds the count line and the inner row the gem,
    /// number and unit.
    /// </summary>
    static Node ItemFace(string name) =>
        Kit.Group(
            name,
            Kit.Group(
                "window_025",
                Names(CellWidth - 24).AtTop(8),
                Kit.Photo("icon", 96, 96).AtTop(62),
                Kit.Box(
                        "category_recommend",
                        Theme.Pill with
                        {
                            Fill = Theme.Warning,
                        },
                        Kit.Label("txt_recommend", size: 18).Tinted(Theme.Paper).Fill()
                    )
                    .Sized(110, 30)
                    .AtTopLeft(8, 62)
                    .Hidden(),
                Kit.Box(
                        "category_goodvalue",
                        Theme.Pill with
                        {
                            Fill = Theme.Gold,
                        },
                        Kit.Label("txt_goodvalue", size: 18).Tinted(Theme.Paper).Fill()
                    )
                    .Sized(110, 30)
                    .AtTopLeft(8, 62)
                    .Hidden(),
                Kit.Box("category_other", Theme.Pill, Kit.Label("txt_other", size: 18).Fill())
                    .Sized(110, 30)
                    .AtTopLeft(8, 62)
                    .Hidden(),
                Kit.Caption("txt_limitday").Tinted(Theme.Warning).AcrossTop(22, 166),
                Kit.Group(
                        "Price",
                        Kit.Caption("txt_Times").Tinted(Theme.Warning).Sized(200, 22).AtTop(0),
                        PriceRow(
                                "Price",
                                Kit.Picture("icon_000_kakinseki_shop", "ui/currency/gem", 28, 28),
                                Kit.Label("txt_PriceNum", size: 24).Bold().Tinted(Theme.Accent).Sized(120, 30),
                                Kit.Caption("txt_PriceYen", "円").Sized(30, 30)
                            )
                            .AcrossBottom(30)
                    )
                    .AcrossBottom(54, 6)
            )
        );

    /// <summary>A price with its money beside it, centred together whatever the number's length.</summary>
    static Node PriceRow(string name, Node icon, Node number, Node unit) =>
        Kit.Row(name, 4, icon, number, unit).Set<RowLayout>(row => row.FitsChildren = true);
}
