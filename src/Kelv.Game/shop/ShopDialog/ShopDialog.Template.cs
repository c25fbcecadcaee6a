/*
 * Builds the node tree of the shop dialog: a backdrop and a set of named groups, each holding one
 * "window_011" window. Template assembles the tree, and the smaller builders supply the parts that
 * several windows share, such as the contents list, the legal link and the jewel columns. The
 * binding code finds nodes by path, first "UICanvas/" plus the group's name and then
 * "window_011/...", so the strings here are a contract: rename one and its lookup has to change
 * too. OnOverlayCreate fills in the link texts and hides the windows, and the routine for the
 * chosen type runs later.
 */
namespace KelvApp;

public sealed partial class ShopDialog
{
    /// <summary>
    /// Shared by the row template and by PassConfirmHeight, so a row's real height and the height
    /// reckoned for the pass window change together. Were they to differ, the last visible row
    /// would be cut or leave a gap.
    /// </summary>
    const float RowHeight = 52;

    /// <summary>
    /// The space kept above and below the pass list, used both to inset the list and to work out
    /// the window's height, so what remains between them is exactly the list. The 110 clears the
    /// message, which starts 16 below the title and is 80 high, ending at 96. The 56 clears the
    /// legal link, which starts 8 above the button bar and is 40 high, ending at 48.
    /// </summary>
    const float PassListTop = Kit.TitleHeight + 110,
        PassListBottom = Kit.ButtonBarHeight + 56;

    /// <summary>The most benefit rows that the pass confirmation shows at once; more scroll.</summary>
    const int PassRowsShown = 4;

    /// <summary>The pass confirmation tall enough for this many benefit rows.</summary>
    static float PassConfirmHeight(int rows)
    {
        // The list's own margin above and below its rows, and its gap between them.
        const float margin = 12,
            gap = 8;
        // The lower bound gives an empty list the height of one row and keeps the gap count from
        // going negative; the upper bound stops growth where scrolling takes over. Two rows need
        // 24 + 104 + 8 = 136 for the list, four need 24 + 208 + 24 = 256, and seven also give 256.
        // PassRowsShown must stay at least 1, since Math.Clamp throws when its minimum exceeds its
        // maximum.
        int shown = Math.Clamp(rows, 1, PassRowsShown);
        return PassListTop + PassListBottom + 2 * margin + shown * RowHeight + (shown - 1) * gap;
    }

    /// <summary>
    /// The pass confirmation is built at its full four-row height. Titles sit at "Title" in some
    /// windows and at "label_Title/txt_Title" in others, so a lookup written for one kind does not
    /// fit the other. The body handed to Check must start below the price line, which ends 132
    /// under the title; the list starts at 150 and the photo at 160. The two Quantity windows
    /// differ in structure: "Deadline" and "Quantity" exist only in the limited one, where they
    /// start hidden, so code serving both must allow for their absence.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Coins(DiaBuyCompleteName, "購入完了", 720, 460, Kit.Ok().AsOnlyButton()),
            Coins(
                BuyDiaConfirmName,
                "購入確認",
                900,
                // Tall enough for a pack's three rows: at 600 the third was cut in half.
                640,
                Contents().Inset(40, Kit.TitleHeight + 200, 40, Kit.ButtonBarHeight + 56),
                LegalLink(),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "購入する").AsOk()
            ),
            Kit.Group(
                BuyPassConfirmName,
                Kit.Window(
                    "window_011",
                    860,
                    PassConfirmHeight(PassRowsShown),
                    Kit.Title("Title", "月間パス購入確認"),
                    Kit.Message("txt_Info").AcrossTop(80, Kit.TitleHeight + 16, 40),
                    Contents().Inset(40, PassListTop, 40, PassListBottom),
                    LegalLink(),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok(label: "購入する").AsOk()
                )
            ),
            Quantity(BuyConfirmLimitName, isLimited: true),
            Quantity(BuyConfirmNoLimitName, isLimited: false),
            Check(PackBuyCheck, Contents().Inset(40, Kit.TitleHeight + 150, 40, Kit.ButtonBarHeight + 56)),
            Check(ItemBuyCheck, Kit.Photo("Item/icon_itemPack", 120, 120).AtTop(Kit.TitleHeight + 160)),
            Completion(PackBuyComplete, "購入完了"),
            Kit.Group(
                ItemBuyComplete,
                Kit.Window(
                    "window_011",
                    720,
                    460,
                    Kit.Title("label_Title/txt_Title", "購入完了"),
                    Kit.Photo("Item/icon_normal", 120, 120).AtTop(Kit.TitleHeight + 24),
                    Kit.Label("Item/txt_Info", size: 24).Bold().AcrossTop(40, Kit.TitleHeight + 160, 40),
                    Kit.Label("Item/item_num", size: 24).AcrossTop(40, Kit.TitleHeight + 204, 40),
                    Kit.Ok().AsOnlyButton()
                )
            ),
            Completion(PassComplete, "詳細"),
            Kit.Group(
                ConfirmMonthlyPassDialogName,
                Kit.Window(
                    "window_011",
                    720,
                    400,
                    Kit.Title("label_Title/txt_Title"),
                    Kit.Message("txt_Info").Inset(40, Kit.TitleHeight + 20, 40, Kit.ButtonBarHeight),
                    Kit.Cancel().AsCancel(),
                    PassButton("Btn_MonthlyPass").AsOk()
                )
            )
        );

    /// <summary>The check before a purchase: the goods' name, what is held before and after, and the total.</summary>
    static Node Check(string name, Node body) =>
        Kit.Group(
            name,
            Kit.Window(
                "window_011",
                860,
                600,
                Kit.Title("Title", "購入確認"),
                Kit.Label("Item/txt_ItemName", size: 26).Bold().AcrossTop(40, Kit.TitleHeight + 12, 40),
                Kit.Group(
                        "Dia",
                        Kit.Caption("txt_Info", "所持").Sized(120, 32).AtTopLeft(60, 0),
                        Kit.Picture("icon_007_kakinseki", "ui/currency/gem", 28, 28).AtTopLeft(180, 2),
                        Kit.Label("txt_DiaNum", size: 24).Sized(160, 32).AtTopLeft(220, 0),
                        Kit.Icon("Arrow", "next", 24).Tinted(Theme.Gold).AtTopLeft(390, 4),
                        Kit.Label("txt_AfterDiaNum", size: 24)
                            .Bold()
                            .Tinted(Theme.Accent)
                            .Sized(160, 32)
                            .AtTopLeft(430, 0)
                    )
                    .AcrossTop(32, Kit.TitleHeight + 60),
                Kit.Group(
                        "Item/Price",
                        Kit.Caption("Caption", "合計").Sized(80, 32).AtTopLeft(60, 0),
                        Kit.Picture("icon_007_kakinseki", "ui/currency/gem", 28, 28).AtTopLeft(150, 2),
                        Kit.Label("PriceNum", size: 24).Bold().Sized(160, 32).AtTopLeft(190, 0)
                    )
                    .AcrossTop(32, Kit.TitleHeight + 100),
                body,
                LegalLink(),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "購入する").AsOk()
            )
        );

    /// <summary>Jewels before and after a purchase, paid and free apart.</summary>
    static Node Coins(string name, string title, float width, float height, params Node[] rest) =>
        Kit.Group(
            name,
            Kit.Window(
                "window_011",
                width,
                height,
                [
                    Kit.Title("Title", title),
                    CoinColumn("Dia", "購入前", "txt_DiaNum").Sized(300, 170).AtTop(Kit.TitleHeight + 16, x: -170),
                    Kit.Icon("Arrow", "next", 36).Tinted(Theme.Gold).AtTop(Kit.TitleHeight + 80),
                    CoinColumn("Dia_BuyAfter", "購入後", "txt_AfterDiaNum")
                        .Sized(300, 170)
                        .AtTop(Kit.TitleHeight + 16, x: 170),
                    .. rest,
                ]
            )
        );

    /// <summary>
    /// The paid and free labels have the same names in both columns, so a lookup must go through
    /// "Dia" or "Dia_BuyAfter" to reach the right one; only the total's name differs. The positions
    /// assume the 300 by 170 that Coins gives: the free line ends at 132 + 28 = 160, and its
    /// number, 160 wide and 24 from the right, starts at 116, just past the caption's end at 104. A
    /// narrower column would make them overlap.
    /// </summary>
    static Node CoinColumn(string name, string caption, string total) =>
        Kit.Panel(
            name,
            Kit.Caption("Caption", caption).AcrossTop(30, 10),
            Kit.Picture("Gem", "ui/currency/gem", 36, 36).AtTopLeft(40, 48),
            Kit.Label(total, size: 30).Bold().Aligned(Alignment.Right).Sized(180, 40).AtTopRight(24, 46),
            Kit.Caption("PaidCaption", "有償").Aligned(Alignment.Left).Sized(80, 28).AtTopLeft(24, 100),
            Kit.Label("txt_PaidDia_Num").Aligned(Alignment.Right).Sized(160, 28).AtTopRight(24, 100),
            Kit.Caption("FreeCaption", "無償").Aligned(Alignment.Left).Sized(80, 28).AtTopLeft(24, 132),
            Kit.Label("txt_FreeDia_Num").Aligned(Alignment.Right).Sized(160, 28).AtTopRight(24, 132)
        );

    /// <summary>
    /// Serves both the finished pack purchase and the pass detail, with the paths that
    /// CompPackDialog looks up. There "txt_Info" carries the goods' name and "txt_Info2" the
    /// description, which the names do not suggest. With no legal link here, the list can reach
    /// down to the button bar.
    /// </summary>
    static Node Completion(string name, string title) =>
        Kit.Group(
            name,
            Kit.Window(
                "window_011",
                820,
                560,
                Kit.Title("label_Title/txt_Title", title),
                Kit.Label("txt_Info", size: 24).Bold().AcrossTop(40, Kit.TitleHeight + 12, 40),
                Kit.Caption("txt_Info2").AcrossTop(56, Kit.TitleHeight + 56, 40),
                Contents().Inset(40, Kit.TitleHeight + 120, 40, Kit.ButtonBarHeight),
                Kit.Ok().AsOnlyButton()
            )
        );

    /// <summary>
    /// Leaves placement to the caller, since the space above the list differs by window. The
    /// doubled name is the path that BindList and the list windows use before they take the
    /// "Scroll" view beneath it. ContentRow is passed as a method, not as a finished node, so that
    /// the list can make its own rows.
    /// </summary>
    static Node Contents() => Kit.List("ScrollV/ScrollV", ContentRow).Recessed();

    /// <summary>
    /// BuyScrollList finds both labels by these names. The name's right inset of 200 is the count's
    /// 180 plus its 16 margin, with 4 to spare; widen the count and the inset must grow as well, or
    /// long names will run into it.
    /// </summary>
    static Node ContentRow() =>
        new Node(
            "Node_Content",
            Kit.Label("txt_ItemName").Aligned(Alignment.Left).Squeezed().Inset(16, 0, 200, 0),
            Kit.Label("txt_ItemNum")
                .OneLine()
                .Bold()
                .Aligned(Alignment.Right)
                .Inset(0, 0, 16, 0)
                .Sized(180, RowHeight)
                .AtRight(16)
        ).AsRow(RowHeight);

    /// <summary>
    /// The text is left unset here: OnOverlayCreate writes the wording from the master data into
    /// the texts below "Btn_TextLink", going through a fixed list of windows. A new window that
    /// uses this link must join that list, or its link stays without wording. In the check windows
    /// a press does not end the question: ItemCheckDialog resets its answer, runs the notice and
    /// goes on waiting.
    /// </summary>
    static Node LegalLink() =>
        Kit.Area(
                "Btn_TextLink",
                420,
                40,
                Kit.PlainButton("button", Kit.Caption("Button/Normal/Text").Tinted(Theme.Accent).Fill()).Fill()
            )
            .AtBottom(Kit.ButtonBarHeight + 8);

    /// <summary>The pass button, with its five texts in each look.</summary>
    internal static Node PassButton(string holder, string labelName = "txt_MonthlyPass_{0}") =>
        Kit.ButtonArea(
            holder,
            Kit.ButtonWidth,
            Kit.ButtonHeight,
            "button_036_normal",
            "",
            ButtonLook.Primary,
            labelName
        );

    /// <summary>How many of a goods to buy, its total price and, when limited, its end and the purchases left.</summary>
    static Node Quantity(string name, bool isLimited) =>
        Kit.Group(
            name,
            Kit.Window(
                "window_011",
                860,
                540,
                Kit.Title("Title", "購入数の選択"),
                Kit.Group(
                        "Item_Pack",
                        Kit.Photo("icon", 120, 120).AtTopLeft(40, 0),
                        Kit.Label("txt_ItemName", size: 26)
                            .OneLine()
                            .Bold()
                            .Aligned(Alignment.Left)
                            .Sized(560, 40)
                            .AtTopLeft(180, 4),
                        Kit.Caption("txt_Info_1").Aligned(Alignment.TopLeft).Sized(600, 96).AtTopLeft(180, 46)
                    )
                    .AcrossTop(124, Kit.TitleHeight + 16),
                Kit.Group(
                        "Item_Normal",
                        Kit.Photo("icon", 96, 96).AtTopLeft(40, 0),
                        Kit.Label("txt_ItemName").OneLine().Sized(560, 40).AtTopLeft(160, 0),
                        Kit.Caption("txt_Info_1").Sized(560, 60).AtTopLeft(160, 44)
                    )
                    .AcrossTop(110, Kit.TitleHeight + 16)
                    .Hidden(),
                isLimited
                    ? Kit.Group(
                            "Deadline",
                            Kit.Caption("Caption", "販売期間").Sized(120, 28).AtLeft(60),
                            Kit.Label("txt_DeadkineNum").Aligned(Alignment.Left).Sized(300, 28).AtLeft(190)
                        )
                        .AcrossTop(28, Kit.TitleHeight + 150)
                        .Hidden()
                    : null,
                isLimited
                    ? Kit.Group(
                            "Quantity",
                            Kit.Caption("Caption", "残り購入回数").Sized(150, 28).AtLeft(500),
                            Kit.Label("txt_QuantityNum").Aligned(Alignment.Left).Sized(120, 28).AtLeft(660)
                        )
                        .AcrossTop(28, Kit.TitleHeight + 150)
                        .Hidden()
                    : null,
                Kit.Group(
                        "BuyNum",
                        Kit.ButtonArea("Btn_Minus", 64, 64, "button_035_normal", "－", ButtonLook.Tile).AtLeft(60),
                        Kit.Box("label_BuyNum", Theme.Panel, Kit.Label("txt_BuyNum", size: 30).OneLine().Bold().Fill())
                            .Sized(140, 64)
                            .AtLeft(140),
                        Kit.ButtonArea("Btn_Plus", 64, 64, "button_034_normal", "＋", ButtonLook.Tile).AtLeft(296),
                        Kit.ButtonArea("Btn_All", 110, 56, "button_013_normal", "最大", ButtonLook.Quiet).AtLeft(376)
                    )
                    .AcrossTop(64, Kit.TitleHeight + 196),
                Kit.Group(
                        "Dia",
                        Kit.Caption("Caption", "合計").Sized(80, 36).AtLeft(520),
                        Kit.Box("Back", Theme.Pill with { Fill = Theme.InkLight }).Sized(220, 44).AtLeft(590),
                        Kit.Picture("icon_007_kakinseki", "ui/currency/gem", 32, 32).AtLeft(600),
                        Kit.Label("txt_DiaNum", size: 28).Bold().Aligned(Alignment.Left).Sized(160, 36).AtLeft(640)
                    )
                    .AcrossTop(36, Kit.TitleHeight + 210),
                LegalLink(),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "購入する").AsOk()
            )
        );
}
