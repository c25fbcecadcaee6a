/*
 * Builds the node tree of the skip result window and the two pieces that fill its list. Template
 * makes the screen itself, ResultNode makes a headed card with an empty Content column, and
 * RewardRow makes a line of slots as wide as that column. OnOverlayCreate and RewardItem find
 * these nodes by path, such as Scroll/ScrollBar or NumFrame/NumText, so a node renamed here must
 * be renamed in its lookup as well.
 */
namespace KelvApp;

public sealed partial class QuestSkip
{
    /// <summary>
    /// The picture starts 32 from the left and is 320 wide, so it ends at 352; the list ends 32
    /// from the right and starts at 1040 - 32 - 640 = 368, which leaves 16 between them.
    /// </summary>
    const float WindowWidth = 1040;
    const float WindowHeight = 640;
    const float ListWidth = 640;
    /// <summary>
    /// The band is drawn 8 lower than this, at 56, while Content starts at the full 64, so a gap of
    /// 8 stays under the band.
    /// </summary>
    const float HeaderHeight = 64;
    const float RowHeight = 104;
    const float SlotSize = 92;

    /// <summary>The node of one play or of the total, and the row of six reward slots inside it.</summary>
    readonly Template m_ScrollNodeObj = new(ResultNode);
    readonly Template m_RewardItemObj = new(RewardRow);

    /// <summary>
    /// Fore comes last and fills the canvas, so while it is active it covers the window and its
    /// buttons; Back comes before the window and lies behind it. The list's movement is
    /// unrestricted, so its content is not held to the ends of the view.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/UICamera", 1),
            Kit.Camera("Camera/SpineCamera", 2),
            Kit.Camera("Camera/DialogCamera", 3),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Backdrop(),
                Kit.PlainButton("Back").Fill(),
                Kit.Window(
                    "Window",
                    WindowWidth,
                    WindowHeight,
                    Kit.Title("Title", "スキップ結果"),
                    Kit.Area("Mask", 320, 440, Kit.Photo("BgSky", 320, 440), Kit.Photo("BgTop", 320, 440))
                        .Clipped(12)
                        .AtTopLeft(32, 88),
                    Kit.Box(
                            "SkipTicket",
                            Theme.Panel,
                            Kit.Caption("Label", "使用したチケット").Aligned(Alignment.Left).AtLeft(16).Sized(160, 28),
                            Kit.Label("txt_SkipTicket_Num", "", 24)
                                .Bold()
                                .Aligned(Alignment.Right)
                                .AtRight(16)
                                .Sized(100, 32),
                            new Node("VisitIcon", Kit.Caption("txt_time").Fill()).Sized(280, 24).AtBottom(-28).Hidden()
                        )
                        .Sized(320, 48)
                        .AtBottomLeft(32, 108),
                    Kit.ScrollArea("Scroll", 10)
                        .Sized(ListWidth, 440)
                        .AtTopRight(32, 88)
                        .Recessed()
                        .Wired(scroll => scroll.Holding(new Node("ScrollBar").Hidden()))
                        .Wired(scroll => scroll.Get<ScrollView>().Movement = ScrollMovement.Unrestricted),
                    Kit.Button("Btn_Encore/button_038_normal", "アンコール", ButtonLook.Quiet)
                        .Sized(Kit.ButtonWidth, Kit.ButtonHeight)
                        .AtBottom(28, x: -Kit.ButtonWidth / 2 - 16),
                    Kit.Ok(label: "OK").AsOk()
                ),
                new Node("Spine", new Node("Figure").Scaled(0.9f)).AtBottomLeft(339, 82),
                Kit.PlainButton("Fore").Fill()
            )
        );

    /// <summary>
    /// Bonus hangs outside Reward: its right edge is 136 past Reward's, which is itself 148 in from
    /// the band's edge, so the tag ends 12 from that edge and, being 120 wide, starts 16 clear of
    /// Reward. The card is only as tall as its header while Content is empty.
    /// </summary>
    static Node ResultNode() =>
        new Node(
            "Node",
            Kit.Card(
                    "window_014",
                    Kit.Box(
                            "Header",
                            Theme.Band,
                            Kit.Label("SkipCount/Label_txt", "", 24)
                                .Bold()
                                .Tinted(Theme.GoldLight)
                                .AtLeft(16)
                                .Sized(120, 32),
                            new Node(
                                "Reward",
                                new Node(
                                    "Normal",
                                    Kit.Caption("ExpLabel", "EXP").Tinted(Theme.Paper).AtLeft(0).Sized(48, 24),
                                    Kit.Label("ExpText", "", 22).Bold().Tinted(Color.White).AtLeft(48).Sized(80, 28),
                                    Kit.Icon("ExpUpIcon", "up", 20).Tinted(Theme.GoldLight).AtLeft(124).Hidden(),
                                    Kit.Icon("MoneyLabel", "note", 22).Tinted(Theme.GoldLight).AtLeft(156),
                                    Kit.Label("MoneyText", "", 22)
                                        .OneLine()
                                        .Bold()
                                        .Tinted(Color.White)
                                        .AtLeft(184)
                                        .Sized(96, 28),
                                    Kit.Icon("MoneyUpIcon", "up", 20).Tinted(Theme.GoldLight).AtLeft(280).Hidden()
                                ).Fill(),
                                Kit.Tag("Bonus", "", Theme.Warning, width: 120).AtRight(-136).Hidden()
                            )
                                .Sized(300, 40)
                                .AtRight(148)
                        )
                        .AcrossTop(HeaderHeight - 8),
                    Kit.Column("Content", 8).Inset(12, HeaderHeight, 12, 8)
                )
                .Fill()
        ).Sized(ListWidth - 48, HeaderHeight);

    /// <summary>
    /// The slots are named "1" to "6", counted from one. The width of 640 - 72 = 568 is the card's
    /// 592 less the 12 that Content leaves free on either side.
    /// </summary>
    static Node RewardRow() =>
        Kit.Row("Row", 8, Enumerable.Range(1, ITEM_COUNT).Select(Slot)).Sized(ListWidth - 72, RowHeight - 8);

    /// <summary>
    /// The order of the three pictures is the frame number that RewardItem describes, so it must
    /// not change. The icon spans 6 to 74 from the top and the number's band 64 to 88, so the band,
    /// added second, overlaps the icon's foot by 10.
    /// </summary>
    static Node Slot(int number) =>
        Kit.Switcher($"{number}", SlotSize, SlotSize, "ui/quest/slot_0", "ui/quest/slot_1", "ui/quest/slot_2")
            .Holding(
                Kit.Photo("Item", SlotSize - 24, SlotSize - 24).AtTop(6),
                Kit.Box(
                        "NumFrame",
                        Theme.Flat(Theme.Ink.WithAlpha(0.75f), ShapeStyle.Round),
                        Kit.Caption("NumText").Bold().Tinted(Color.White).Fill()
                    )
                    .Sized(SlotSize - 12, 24)
                    .AtBottom(4)
            );
}
