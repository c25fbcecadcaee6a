/*
 * Builds the node tree of a shop screen where points are exchanged for goods: panels listing
 * exchange groups, a panel listing goods, and dialogs for confirming a trade, reporting it
 * complete and telling that the exchange has ended. Template is the root and calls the panel and
 * dialog builders directly, while the row builders GroupRow and GoodsNode are handed to Kit.List
 * as methods. Only layout, starting visibility and fixed captions are set here; names, counts and
 * dates are left as empty labels. The builders are static and share nothing but constants, so they
 * have no order of calls beyond the nesting. Nodes are told apart by string names, several of
 * which recur in different panels and dialogs, so a name identifies a node only together with its
 * parent.
 */
namespace KelvApp;

public sealed partial class TradeShop
{
    const float SlotWidth = 272,
        SlotHeight = 236,
        GoodsHeight = 132;

    /// <summary>
    /// The screen is split over two canvases, each tied to a camera by name: "Camera/DialogCamera"
    /// is written once for the camera and once for the canvas, and the two strings must stay the
    /// same. The panels all sit in SafeArea, which keeps 96 free at top and bottom, and overlap
    /// there, so they are meant to be shown in turn; only ExchangePt_Old is hidden by this method.
    /// The Back touch area is shared by the three dialogs, since it is their sibling and not part
    /// of any one of them.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera(Kit.UICamera, 1),
            Kit.BlurCamera("Camera/BlurCamera", 2),
            Kit.Camera("Camera/DialogCamera", 3),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Harbour(),
                Kit.Group(
                        "SafeArea",
                        GroupPanelTemplate("ExchangePt", withTabs: true),
                        GroupPanelTemplate("ExchangePt_Old", withTabs: false).Hidden(),
                        GoodsPanelTemplate()
                    )
                    .Inset(0, 96, 0, 96)
            ),
            Kit.Canvas(
                "DialogCanvas",
                "Camera/DialogCamera",
                Kit.TouchArea("Back").With(new CanvasGroup()).With<QRWCommonButton>(),
                CheckDialog(),
                CompleteDialog(),
                EndDialog()
            )
        );

    /// <summary>
    /// Serves both the tabbed and the plain group panel, which therefore have the same inner names
    /// for the list and the empty-list label. Without tabs the two tab entries are null children,
    /// and the list's top inset drops from 72 to 8 to take up the freed strip. With tabs, the first
    /// spans 40 to 260 and the second starts at 272, a gap of 12; that 272 is its own number and
    /// does not follow SlotWidth. NoGroupText starts hidden and lies over the list.
    /// </summary>
    static Node GroupPanelTemplate(string name, bool withTabs) =>
        Kit.Group(
                name,
                withTabs ? Kit.Choice("tab/Btn_Tab1", "", 220).AtTopLeft(40, 0) : null,
                withTabs ? Kit.Choice("tab/Btn_Tab2", "", 220).AtTopLeft(272, 0) : null,
                Kit.List("ScrollV/ScrollV", GroupRow, gap: 16).Inset(32, withTabs ? 72 : 8, 32, 8).Recessed(),
                Kit.Label("window_014/NoGroupText").Tinted(Theme.Quiet).Sized(800, 40).At(0, 0).Hidden()
            )
            .Opening(Motions.Fade);

    /// <summary>
    /// A list row is a fixed set of four slots, not one group, so whoever fills the list has to map
    /// groups to rows: ten groups need three rows, with two slots of the last left over. Slot names
    /// count from 1, while the position uses i - 1. With a width of 272 and a gap of 16 the left
    /// edges fall at 20, 308, 596 and 884, and the last slot ends at 1156. A different number of
    /// slots changes both the names and the width the row needs.
    /// </summary>
    static Node GroupRow() =>
        new Node(
            "Node_PtBanaList",
            Enumerable.Range(1, 4).Select(i => GroupSlot($"Node_PtBana_{i}").AtLeft(20 + (i - 1) * (SlotWidth + 16)))
        ).AsRow(SlotHeight);

    /// <summary>
    /// The button's own content is empty; what the player sees are its siblings laid over it.
    /// Several parts are alternatives occupying one place: txt_date, txt_closed and txt_today all
    /// fill LimitDate, and only the date starts visible, so showing one of the others calls for
    /// hiding it. Under txt_Title only the child "1" is laid out and visible; "2" to "5" exist
    /// hidden, without a size. The title pill ends at 128 and the 80 wide badge begins at 184, so
    /// both fit in the top line, while the wider badge sits lower, at 44.
    /// </summary>
    static Node GroupSlot(string name) =>
        Kit.Area(
            name,
            SlotWidth,
            SlotHeight,
            Kit.Button("label_045_normal", ButtonLook.Tile, _ => []).Fill(),
            Kit.Photo("logo", SlotWidth - 24, 110).AtTop(12),
            Kit.Group(
                    "txt_Title",
                    Enumerable
                        .Range(1, 5)
                        .Select(i =>
                            i == 1
                                ? Kit.Label($"{i}", size: 20).Bold().Tinted(Theme.Paper).Fill()
                                : Kit.Label($"{i}").Hidden()
                        )
                )
                .With(new Shape { Style = Theme.Pill with { Fill = Theme.InkLight } })
                .Sized(120, 32)
                .AtTopLeft(8, 8),
            Kit.Photo("point_icon", 40, 40).AtTopLeft(20, 132),
            Kit.Label("txt_ItemNum", size: 24)
                .Bold()
                .Aligned(Alignment.Left)
                .Squeezed()
                .Sized(150, 40)
                .AtTopLeft(68, 132),
            Kit.Group(
                    "LimitDate",
                    Kit.Caption("txt_date").Squeezed().Fill(),
                    Kit.Label("txt_closed", "受付終了").Tinted(Theme.Warning).Fill().Hidden(),
                    Kit.Label("txt_today", "本日まで").Tinted(Theme.Warning).Fill().Hidden()
                )
                .AcrossBottom(32, 12, 12),
            Kit.Badge("icon_000_kaisai", "開催中", width: 80)
                .AtTopRight(8, 8)
                .With(new Animator([Motions.Pulse]))
                .Hidden(),
            Kit.Badge("icon_000_syuryo", "まもなく終了", width: 130).AtTopRight(8, 44).Hidden()
        );

    /// <summary>
    /// The title and the held points share a header strip above the list. The title ends at 56 from
    /// the top and the points pill at 58, so the list's top inset of 72 leaves 14 clear; a taller
    /// header needs a larger inset. In the pill the icon covers 12 to 52, and the number's left
    /// inset of 60 keeps long values off it.
    /// </summary>
    static Node GoodsPanelTemplate() =>
        Kit.Group(
                "ExchangeItem",
                Kit.Label("EventTitle/txt_EventTitle", size: 28)
                    .Bold()
                    .Aligned(Alignment.Left)
                    .Sized(700, 48)
                    .AtTopLeft(48, 8),
                Kit.Box(
                        "Pt",
                        Theme.Pill,
                        Kit.Photo("point_icon", 40, 40).AtLeft(12),
                        Kit.Label("txt_PtNum", size: 26)
                            .Bold()
                            .Tinted(Theme.Paper)
                            .Aligned(Alignment.Right)
                            .Squeezed()
                            .Inset(60, 0, 20, 0)
                    )
                    .Sized(280, 52)
                    .AtTopRight(48, 6),
                Kit.List("ScrollV/ScrollV", GoodsNode, gap: 12).Inset(32, 72, 32, 8).Recessed()
            )
            .Opening(Motions.Fade);

    /// <summary>
    /// Decorations come in pairs at the same place, the first shown and the second hidden:
    /// window_013_a and _c, the two rules, and the two remain grounds. A change of state has to
    /// switch all three pairs together, or the row shows a mix. The decoration group and the text
    /// group label_Item use the same inset, 140 left and 360 right, so the rule at 46 meets the
    /// bottom of the name, which covers 12 to 46. RemainGround undoes that right inset with 12 -
    /// 360 = -348, putting its edge 12 from the button's edge; changing 360 means changing all
    /// three.
    /// </summary>
    static Node GoodsNode() =>
        new Node(
            "Node_ExchangeItem",
            Kit.Button("Button", ButtonLook.Tile, _ => [])
                .Fill()
                .Holding(
                    // Over the button's own looks: the rule under the goods' name and the ground of its remaining
                    // trades, gold while it may be traded and grey once it may not.
                    Kit.Solid("Button/window_013_a", Theme.Paper.WithAlpha(0)).Fill(),
                    Kit.Solid("Button/window_013_c", Theme.Ink.WithAlpha(0.18f)).Fill().Hidden(),
                    Kit.Group(
                            "Button/label_Item",
                            [
                                .. GoodsRule("line_002", "line_005_a_l", "line_005_a_r", Theme.Gold),
                                .. GoodsRule("line_002_b", "line_005_c_l", "line_005_c_r", Theme.Quiet)
                                    .Select(part => part.Hidden()),
                                RemainGround("label_014_normal", Theme.Accent.WithAlpha(0.12f)),
                                RemainGround("label_016_normal", Theme.Quiet.WithAlpha(0.16f)).Hidden(),
                            ]
                        )
                        .Inset(140, 0, 360, 0),
                    Kit.Box(
                            "Item",
                            Theme.Glossy(Theme.Inset, 12),
                            Kit.Photo("icon_004_present", 100, 100).Holding(Kit.RarityFrame("Rarity"))
                        )
                        .Sized(108, 108)
                        .AtLeft(14),
                    Kit.Group(
                            "label_Item",
                            Kit.Label("txt_ItemName", size: 24)
                                .Bold()
                                .Aligned(Alignment.Left)
                                .Squeezed()
                                .AcrossTop(34, 12, 0),
                            Kit.Label("txt_ItemNum", size: 22).Aligned(Alignment.Left).AcrossTop(30, 50, 0),
                            Kit.Caption("txt_limitTime").Aligned(Alignment.Left).AcrossTop(26, 88, 0)
                        )
                        .Inset(140, 0, 360, 0),
                    Kit.Box(
                            "label_Pt",
                            Theme.Pill,
                            Kit.Photo("point_icon", 36, 36).AtLeft(10),
                            Kit.Label("txt_NeedPtNum", size: 22)
                                .Bold()
                                .Tinted(Theme.Paper)
                                .Aligned(Alignment.Right)
                                .Inset(52, 0, 16, 0)
                        )
                        .Sized(180, 44)
                        .AtTopRight(24, 18),
                    Kit.Label("txt_ItemRemain", size: 22)
                        .Tinted(Theme.Accent)
                        .Aligned(Alignment.Right)
                        .Sized(300, 32)
                        .AtBottomRight(24, 16),
                    Kit.Group(
                            "MyItemNum",
                            Kit.Caption("Caption", "所持").Aligned(Alignment.Left).Sized(60, 28).AtLeft(0),
                            Kit.Label("txt_MyItemNum").Aligned(Alignment.Right).Sized(90, 28).AtRight(0)
                        )
                        .Sized(160, 28)
                        .AtBottomRight(340, 16)
                )
        ).AsRow(GoodsHeight);

    /// <summary>The rule under the goods' name and its two ends, side by side so that each can be shown alone.</summary>
    static Node[] GoodsRule(string line, string leftEnd, string rightEnd, Color color) =>
        [
            Kit.Solid(line, color.WithAlpha(0.6f)).AcrossTop(1.5f, 46, 0),
            Kit.Solid(leftEnd, color).Sized(7, 7).Turned(45).AtTopLeft(-3, 43),
            Kit.Solid(rightEnd, color).Sized(7, 7).Turned(45).AtTopRight(-3, 43),
        ];

    /// <summary>The ground of the remaining trades, at the button's lower right corner outside the name's column.</summary>
    static Node RemainGround(string name, Color color) =>
        Kit.Box(name, Theme.Flat(color, ShapeStyle.Round)).Sized(170, 36).AtBottomRight(12 - 360, 14);

    /// <summary>
    /// ItemInfo, Achievement and ImageFrame occupy the same band under the title, and only ItemInfo
    /// starts visible, so showing another one means hiding it. Everything below is placed by fixed
    /// distances from Kit.TitleHeight: the band ends at 147 at most, LimitOverInfo runs from 150 to
    /// 178, Limit from 186 to 214 and ExchangeItem from 226 to 366. A taller part pushes nothing
    /// down, so the later offsets must be moved by hand. LimitOverInfo is hidden at first, and its
    /// space stays empty until it is shown. The held points are in Pt/txt_PtNum and the held goods
    /// in MyItemNum/txt_ItemNum.
    /// </summary>
    static Node CheckDialog() =>
        Kit.Window(
            "ExchangeCheckDialog",
            1000,
            620,
            Kit.Group(
                "window_011",
                Kit.Title("Title", "交換確認"),
                Kit.Group(
                        "ItemInfo",
                        Kit.Photo("icon_004_present", 120, 120).Holding(Kit.RarityFrame("Rarity")).AtTopLeft(40, 0),
                        Kit.Label("txt_ItemName", size: 26)
                            .Bold()
                            .Aligned(Alignment.Left)
                            .Squeezed()
                            .Sized(720, 40)
                            .AtTopLeft(180, 8),
                        Kit.Caption("txt_ItemInfo").Aligned(Alignment.TopLeft).Sized(720, 60).AtTopLeft(180, 56)
                    )
                    .AcrossTop(130, Kit.TitleHeight + 16, 20),
                Kit.Photo("Achievement", 480, 96).AtTop(Kit.TitleHeight + 32).Hidden(),
                Kit.Group("ImageFrame", Kit.Photo("icon_still", 240, 135).AtTop(0))
                    .AcrossTop(135, Kit.TitleHeight + 12)
                    .Hidden(),
                Kit.Group("LimitOverInfo", Kit.Caption("txt_LimitOverInfo").Tinted(Theme.Accent).Fill())
                    .AcrossTop(28, Kit.TitleHeight + 150, 40)
                    .Hidden(),
                Kit.Group(
                        "Limit",
                        Kit.Caption("LimitDate/Caption", "交換期限")
                            .Aligned(Alignment.Left)
                            .Sized(120, 28)
                            .AtTopLeft(60, 0),
                        Kit.Label("LimitDate/txt_LimitDateNum")
                            .Aligned(Alignment.Left)
                            .Sized(360, 28)
                            .AtTopLeft(180, 0),
                        Kit.Caption("LimitTimes/Caption", "交換回数")
                            .Aligned(Alignment.Left)
                            .Sized(120, 28)
                            .AtTopLeft(560, 0),
                        Kit.Label("LimitTimes/txt_LimitTimesNum")
                            .Aligned(Alignment.Left)
                            .Sized(220, 28)
                            .AtTopLeft(680, 0)
                    )
                    .AcrossTop(28, Kit.TitleHeight + 186),
                Kit.Group(
                        "ExchangeItem",
                        Kit.Group(
                                "Pt",
                                Kit.Photo("icon_000_pointcat_1", 40, 40).AtTopLeft(60, 0),
                                Kit.Caption("Need", "必要数").Sized(90, 40).AtTopLeft(110, 0),
                                Kit.Label("txt_TotalptNum", size: 26)
                                    .Bold()
                                    .Tinted(Theme.Accent)
                                    .Squeezed()
                                    .Sized(150, 40)
                                    .AtTopLeft(200, 0),
                                Kit.Caption("Held", "所持数").Sized(90, 40).AtTopLeft(380, 0),
                                Kit.Label("txt_PtNum", size: 26).Bold().Squeezed().Sized(150, 40).AtTopLeft(470, 0)
                            )
                            .AcrossTop(40, 0),
                        Kit.Group(
                                "ItemNum",
                                Kit.Box(
                                        "labe_Num",
                                        Theme.Panel,
                                        Kit.Label("txt_Num", size: 30).Bold().Sized(120, 48).At(0, 0),
                                        Kit.ButtonArea("Btn_Minus", 64, 64, "button_035_normal", "－", ButtonLook.Tile)
                                            .AtLeft(8),
                                        Kit.ButtonArea("Btn_Plus", 64, 64, "button_034_normal", "＋", ButtonLook.Tile)
                                            .AtRight(100),
                                        Kit.ButtonArea("Btn_Max", 84, 56, "button_059_normal", "最大", ButtonLook.Quiet)
                                            .AtRight(8)
                                    )
                                    .Sized(420, 76)
                                    .AtLeft(60),
                                Kit.Group(
                                        "MyItemNum",
                                        Kit.Caption("Caption", "所持").Sized(60, 28).AtLeft(0),
                                        Kit.Label("txt_ItemNum").Aligned(Alignment.Left).Sized(140, 28).AtLeft(64)
                                    )
                                    .Sized(220, 28)
                                    .AtLeft(520)
                            )
                            .AcrossTop(80, 52)
                    )
                    .AcrossTop(140, Kit.TitleHeight + 226),
                Kit.Ok("Btn_Cancel", "キャンセル", ButtonLook.Quiet).AsCancel(),
                Kit.Ok("Btn_Exchnage", "交換する", button: "button_037_normal").AsOk()
            )
        );

    /// <summary>
    /// Icon, Achievement and ImageFrame are alternatives in one band, with Icon the one visible at
    /// first. Icon runs from 12 to 172 below the title and ItemInfo starts at 184, so the message
    /// and the held count keep their place whichever picture is shown. Of the five count labels
    /// under Icon only the first has a size and a position; the others are hidden and would need
    /// both before being shown. The single button is laid out with AsOnlyButton, as there is
    /// nothing to cancel any more.
    /// </summary>
    static Node CompleteDialog() =>
        Kit.Window(
            "ItemExchangeComplete",
            760,
            480,
            Kit.Group(
                "window_001",
                Kit.Title("Title", "交換完了"),
                Kit.Group(
                        "Icon",
                        Kit.Photo("icon_000_present", 120, 120).Holding(Kit.RarityFrame("Rarity")).AtTop(0),
                        Kit.Label("txt_ItemNum_1", size: 24).Bold().Sized(200, 32).AtTop(128),
                        Kit.Label("txt_ItemNum_2").Hidden(),
                        Kit.Label("txt_ItemNum_3").Hidden(),
                        Kit.Label("txt_ItemNum_4").Hidden(),
                        Kit.Label("txt_ItemNum_5").Hidden()
                    )
                    .AcrossTop(160, Kit.TitleHeight + 12),
                Kit.Photo("Achievement", 480, 96).AtTop(Kit.TitleHeight + 40).Hidden(),
                Kit.Group("ImageFrame", Kit.Photo("icon_still", 240, 135).AtTop(0))
                    .AcrossTop(135, Kit.TitleHeight + 12)
                    .Hidden(),
                Kit.Group(
                        "ItemInfo",
                        Kit.Message("txt_Info").AcrossTop(60, 0, 40),
                        Kit.Group(
                                "MyItemNum",
                                Kit.Caption("Caption", "所持数").Sized(90, 28).AtLeft(0),
                                Kit.Label("txt_ItemNum").Aligned(Alignment.Left).Sized(160, 28).AtLeft(96)
                            )
                            .Sized(260, 28)
                            .AtTop(64)
                    )
                    .AcrossTop(100, Kit.TitleHeight + 184),
                Kit.Ok(button: "button_019_normal").AsOnlyButton()
            )
        );

    /// <summary>
    /// Title and message are fixed here, so this dialog needs no values filled in before it opens,
    /// unlike the other two. The message is inset from the title and the button bar instead of
    /// having its own height, so it follows a change of the window's size.
    /// </summary>
    static Node EndDialog() =>
        Kit.Window(
            "EndExchange",
            680,
            360,
            Kit.Group(
                "window_011",
                Kit.Title("Title", STR_TABLE_Expired),
                Kit.Message("txt_Info", "この交換は受付を終了しました。")
                    .Inset(40, Kit.TitleHeight + 20, 40, Kit.ButtonBarHeight),
                Kit.Ok("Btn_Close", "閉じる").AsOnlyButton()
            )
        );

    /// <summary>
    /// Title of EndDialog, telling the player that the exchange period is over. Being a const it is
    /// fixed at compile time and cannot be switched to another language while running.
    /// </summary>
    const string STR_TABLE_Expired = "交換期間終了";
}
