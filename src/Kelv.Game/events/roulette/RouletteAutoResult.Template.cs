/*
 * Builds the nodes of the roulette result list: the window with its backdrop, counter and scroll
 * area, and the rows that are added to it while it runs. The window is built once, whereas the
 * rows are templates that the result code instantiates into the scroll content, one for a spin and
 * six sizes for the totals. Row and Slot give them a common shape, so the same paths, such as
 * "window_014/Header" and "NumFrame/NumText", work in all of them. Positions are computed from the
 * size constants, so changing a constant moves whatever depends on it.
 */
namespace KelvApp;

public sealed partial class RouletteAutoResult
{
    const float WindowWidth = 1040;
    const float WindowHeight = 640;
    const float ListWidth = 640;
    const float HeaderHeight = 52;
    /// <summary>
    /// Side of a square reward slot; the row heights and column steps below are derived from it.
    /// </summary>
    const float SlotSize = 84;
    const float SlotGap = 8;

    /// <summary>A spin: its label, the roulette prize and up to three line rewards.</summary>
    static readonly Template m_ScrollNode = new(SpinNode);

    /// <summary>The totals rows, by their reward slots and bingo slots.</summary>
    static readonly Template m_ScrollNode2 = new(() => TotalNode(5, 5));
    /// <summary>
    /// The number in the field's name is the template number that TotalsLayout returns, and the
    /// slot counts here must equal the ones it returns with it. Number 3, for example, stands for 8
    /// reward slots and 5 bingo slots.
    /// </summary>
    static readonly Template m_ScrollNode3 = new(() => TotalNode(8, 5));
    static readonly Template m_ScrollNode4 = new(() => TotalNode(5, 8));
    static readonly Template m_ScrollNode5 = new(() => TotalNode(8, 8));
    static readonly Template m_ScrollNode6 = new(() => TotalNode(5, 0));
    static readonly Template m_ScrollNode7 = new(() => TotalNode(8, 0));

    /// <summary>
    /// The scroll movement starts unrestricted because the code pushes the list up itself while
    /// rows appear; ResultStep sets a bounded movement at the end. The OK button starts hidden
    /// until the results are complete. "Fore" fills the canvas and comes last, so a tap anywhere
    /// can serve as the skip.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera("Camera/UICamera", 1),
            Kit.Camera("Camera/SpineCamera", 2),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Backdrop(),
                Kit.Window(
                    "Window",
                    WindowWidth,
                    WindowHeight,
                    Kit.Title("Title"),
                    Kit.Area(
                            "Mask",
                            320,
                            440,
                            Kit.Photo("BgSky", 320, 440),
                            Kit.Photo("BgTop", 320, 440),
                            Kit.Photo("ItemGachaBg", 320 * 1000f / 600, 440).At(0, 0)
                        )
                        .Clipped(12)
                        .AtTopLeft(32, 88),
                    Kit.Box(
                            "SkipTicket",
                            Theme.Panel,
                            Kit.Caption("txt_SkipTicket").Aligned(Alignment.Left).AtLeft(16).Sized(160, 28),
                            Kit.Label("txt_SkipTicket_Num", "", 24)
                                .Bold()
                                .Aligned(Alignment.Right)
                                .AtRight(16)
                                .Sized(120, 32)
                        )
                        .Sized(320, 48)
                        .AtBottomLeft(32, 108),
                    Kit.ScrollArea("Scroll", 10)
                        .Sized(ListWidth, 440)
                        .AtTopRight(32, 88)
                        .Recessed()
                        .Wired(scroll => scroll.Holding(new Node("ScrollBar").Hidden()))
                        .Wired(scroll => scroll.Get<ScrollView>().Movement = ScrollMovement.Unrestricted),
                    Kit.Ok(label: "OK").AsOnlyButton().Hidden()
                ),
                new Node("Spine", new Node("Figure").Scaled(0.9f).At(0, -150)).AtBottomLeft(339, 0),
                Kit.PlainButton("Fore").Fill()
            )
        );

    /// <summary>
    /// One roulette slot and three bingo slots side by side, in a row 52 + 84 + 16 = 152 high. The
    /// bingo slots start at 306, 398 and 490, and the last ends at 574, inside the row's width of
    /// 592.
    /// </summary>
    static Node SpinNode() =>
        Row(
            HeaderHeight + SlotSize + 16,
            Kit.Group(
                "RewardItem",
                Kit.Caption("txt_Roulette").Tinted(Theme.Quiet).Sized(110, 24).AtTopLeft(16, HeaderHeight + 38),
                Slot("Roulette").AtTopLeft(126, HeaderHeight + 8),
                Kit.Caption("txt_Bingo").Tinted(Theme.Quiet).Sized(80, 24).AtTopLeft(226, HeaderHeight + 38),
                Slot("Bingo_1").AtTopLeft(306, HeaderHeight + 8),
                Slot("Bingo_2").AtTopLeft(306 + SlotSize + SlotGap, HeaderHeight + 8),
                Slot("Bingo_3").AtTopLeft(306 + 2 * (SlotSize + SlotGap), HeaderHeight + 8)
            )
        );

    /// <summary>
    /// Stacks the reward slots above the bingo slots, five to a line, and leaves out the bingo
    /// caption and group when there are no bingo slots.
    /// </summary>
    static Node TotalNode(int rewards, int bingos)
    {
        float rewardRows = rewards > 5 ? 2 : 1;
        float bingoRows =
            bingos > 5 ? 2
            : bingos > 0 ? 1
            : 0;
        // With 5 rewards and 5 bingos, top is 80, bingoTop is 80 + 92 + 28 = 200 and the height is
        // 200 + 116 = 316. Without bingos the height is 200 - 20 = 180, as most of the space kept
        // for the bingo caption is taken back.
        float top = HeaderHeight + 28;
        float bingoTop = top + rewardRows * (SlotSize + SlotGap) + 28;
        float height = bingoTop + bingoRows * (SlotSize + SlotGap + 24) + (bingos > 0 ? 0 : -20);
        return Row(
            height,
            Kit.Caption("txt_Roulette").Tinted(Theme.Quiet).Sized(200, 24).AtTopLeft(16, HeaderHeight + 4),
            Kit.Group("RewardItem_Roulette", Slots(rewards, top, false)),
            bingos > 0
                ? Kit.Caption("txt_Bingo").Tinted(Theme.Quiet).Sized(200, 24).AtTopLeft(16, bingoTop - 24)
                : null,
            bingos > 0 ? Kit.Group("RewardItem_Bingo", Slots(bingos, bingoTop, true)) : null
        );
    }

    static IEnumerable<Node> Slots(int count, float top, bool isBingo) =>
        Enumerable
            .Range(1, count)
            .Select(number =>
            {
                int column = (number - 1) % 5;
                int line = (number - 1) / 5;
                var slot = Slot($"{number}", isBingo);
                return slot.AtTopLeft(
                    16 + column * (SlotSize + SlotGap + 24),
                    top + line * (SlotSize + SlotGap + (isBingo ? 24 : 0))
                );
            });

    /// <summary>
    /// Wraps the content in a card below a header band. The content may hold nulls, which TotalNode
    /// passes for the bingo parts it leaves out.
    /// </summary>
    static Node Row(float height, params IEnumerable<Node?> content) =>
        new Node(
            "Node",
            Kit.Card(
                    "window_014",
                    [
                        Kit.Box(
                                "Header",
                                Theme.Band,
                                Kit.Label("SkipCount/Label_txt", "", 24)
                                    .Bold()
                                    .Tinted(Theme.GoldLight)
                                    .AtLeft(16)
                                    .Sized(200, 32)
                            )
                            .AcrossTop(HeaderHeight - 8),
                        .. content,
                    ]
                )
                .Fill()
        ).Sized(ListWidth - 48, height);

    /// <summary>
    /// Holds both looks of a reward, with the card look hidden until RewardItem.Init chooses one.
    /// The optional "Text" hangs 24 below the slot, outside its box, so the caller has to leave
    /// that space free; BingoRewardItem needs this text.
    /// </summary>
    static Node Slot(string name, bool hasText = false) =>
        Kit.Box(
                name,
                Theme.Glossy(Theme.Inset, 12),
                Kit.Photo("Item", SlotSize - 20, SlotSize - 20).AtTop(4),
                Kit.Area(
                        "Cardicon",
                        SlotSize - 8,
                        SlotSize - 8,
                        Kit.Photo("card_icon", SlotSize - 8, SlotSize - 8),
                        Kit.RarityFrame("rarity")
                    )
                    .Hidden(),
                Kit.Box(
                        "NumFrame",
                        Theme.Flat(Theme.Ink.WithAlpha(0.75f), ShapeStyle.Round),
                        Kit.Caption("NumText").OneLine().Bold().Tinted(Color.White).Fill()
                    )
                    .Sized(SlotSize - 8, 22)
                    .AtBottom(3),
                hasText ? Kit.Caption("Text").Bold().Tinted(Theme.Ink).Sized(SlotSize + 16, 22).AtBottom(-24) : null
            )
            .Sized(SlotSize, SlotSize);
}
