/*
 * Builds the node tree of the reward dialog: a backdrop, a touch area and three windows with the
 * same frame but their own rows and tabs. SetEvent shows one of the windows by name and hides the
 * other two, then finds its tabs, texts and close button by node path. The node names, sprite
 * names included, are therefore keys that must change together with those paths. Lists take a row
 * builder such as PointRow or RankingRow, and the rows are put together from the smaller slot
 * builders at the end. Parts that depend on the event start hidden and are switched on later.
 */
namespace KelvApp;

public sealed partial class EventPointRewardDialog
{
    /// <summary>
    /// All sizes are in the same layout units. A list is inset by 28 on both sides, so it is 1080 -
    /// 56 = 1024 wide and a row of 980 fits with 44 to spare.
    /// </summary>
    const float WindowWidth = 1080;
    const float WindowHeight = 640;
    const float RowWidth = 980;
    const float RankingRowHeight = 204;

    /// <summary>
    /// Alpha clips that ItemSlot attaches, with keys given as (time, alpha). FadeInOut rises until
    /// 0.3, holds full alpha until 2.7 and is back at 0 at 3. Hide runs for the same length of 3 at
    /// alpha 0, so a slot playing it keeps step with one playing FadeInOut.
    /// </summary>
    static readonly Clip[] SlotStates =
    [
        new("Appear", Track.Alpha("", (0, 0), (0.25f, 1))),
        new("FadeInOut", Track.Alpha("", (0, 0), (0.3f, 1), (2.7f, 1), (3, 0))),
        new("Hide", Track.Alpha("", (0, 0), (3, 0))),
    ];

    /// <summary>
    /// The three window names are the ones SetEvent chooses between. The second window carries both
    /// tab groups because a schedule may or may not have season rankings, which InitMain finds out
    /// later. The third has no tabs, just a caption in their place.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.TouchArea("Back").With<QRWCommonButton>(),
            Window("AreaEventRewardList", HighScoreRow, PageBarHeight, HighScoreTabs(), PageBar()),
            Window("EventRewardList", PointRow, 0, PlainTabs(), SeasonTabs()),
            Window(
                "SystemEventRewardList",
                PointRow,
                0,
                Kit.Caption("txt_info_PointTab/txt_TimeForGet").Tinted(Theme.Quiet).AcrossTop(30, 80, 40)
            )
        );

    /// <summary>The room that the day pages take between the list and the close button.</summary>
    const float PageBarHeight = 66;

    /// <summary>
    /// Both lists fill the same area, and RankingScroll starts hidden so that one shows at a time.
    /// pageBar raises the bottom edge of ScrollV alone: with 66 the bottom inset is 176 and the
    /// list is 640 - 150 - 176 = 314 high, with 0 it is 380. RankingScroll stays at 380 and so
    /// reaches into the room of the page bar.
    /// </summary>
    static Node Window(string name, Func<Node> rows, float pageBar, params Node?[] extras) =>
        Kit.Window(
            name,
            WindowWidth,
            WindowHeight,
            [
                Kit.Title("label/txt_Title", "報酬一覧"),
                Kit.Caption("txt_TimeForGet")
                    .Tinted(Theme.Quiet)
                    .Aligned(Alignment.Right)
                    .Sized(480, 28)
                    .AtTopRight(40, 80),
                Kit.List("ScrollV", rows).Inset(28, 150, 28, 110 + pageBar).Recessed(),
                Kit.List("RankingScroll", RankingRow).Inset(28, 150, 28, 110).Recessed().Hidden(),
                Kit.Ok(label: "閉じる").AsOnlyButton(),
                .. extras,
            ]
        );

    /// <summary>
    /// These labels stay as written here, because BindTabs passes null for both buttons. The inner
    /// sprite names are the last step of the paths BindTabs looks up.
    /// </summary>
    static Node PlainTabs() =>
        Kit.Group(
            "tab_1",
            Kit.Area("Btn_Point", 220, 56, Kit.Choice("tab_002_inactive", "ポイント報酬").Fill()).AtTopLeft(40, 80),
            Kit.Area("Btn_Ranking", 220, 56, Kit.Choice("tab_004_inactive", "ランキング報酬").Fill()).AtTopLeft(272, 80)
        );

    /// <summary>
    /// Starts hidden, and InitMain shows it in place of tab_1 when the schedule has season
    /// rankings. The labels are empty until BindTabs fills them. Three buttons share one sprite
    /// name, so the Btn_ area around each is what tells their paths apart. The tabs are 170 wide
    /// and start every 180, which puts the last one at 760 to 930.
    /// </summary>
    static Node SeasonTabs() =>
        Kit.Group(
                "tab_season",
                Kit.Area("Btn_Point", 170, 56, Kit.Choice("tab_com_01_off_shop", "").Fill()).AtTopLeft(40, 80),
                Kit.Area("Btn_AllSeason", 170, 56, Kit.Choice("tab_com_02_off_shop", "").Fill()).AtTopLeft(220, 80),
                Kit.Area("Btn_Season1", 170, 56, Kit.Choice("tab_com_02_off_shop", "").Fill()).AtTopLeft(400, 80),
                Kit.Area("Btn_Season2", 170, 56, Kit.Choice("tab_com_02_off_shop", "").Fill()).AtTopLeft(580, 80),
                Kit.Area("Btn_Season3", 170, 56, Kit.Choice("tab_com_03_off_shop", "").Fill()).AtTopLeft(760, 80)
            )
            .Hidden();

    /// <summary>
    /// The group is called tab_1 like the plain one, so BindTabs finds either by the same path. In
    /// order the buttons become daily, area and ranking. InitMain can hide the first two areas;
    /// positions are fixed, so the others do not move up to close the gap.
    /// </summary>
    static Node HighScoreTabs() =>
        Kit.Group(
            "tab_1",
            Kit.Area("Btn_tab1", 200, 56, Kit.Choice("tab_com_01_off_shop", "").Fill()).AtTopLeft(40, 80),
            Kit.Area("Btn_tab2", 200, 56, Kit.Choice("tab_com_02_off_shop", "").Fill()).AtTopLeft(252, 80),
            Kit.Area("Btn_tab3", 200, 56, Kit.Choice("tab_com_03_off_shop", "").Fill()).AtTopLeft(464, 80)
        );

    /// <summary>
    /// The parts are placed by hand around the centre, so a change of one width moves its
    /// neighbours' offsets. Three pages of 80 with two gaps of 12 make 264, reaching 132 to each
    /// side; the dots cover 150 to 190 and the first and last page numbers 190 to 270. The bar
    /// spans 104 to 160 from the bottom, just below the list that ends at 176.
    /// </summary>
    static Node PageBar() =>
        Kit.Group(
            "PageNum",
            Kit.Button("PreviousButton", ButtonLook.Quiet, _ => [])
                .Holding(Kit.Label("txt_previous").Fill())
                .Sized(120, 56)
                .AtBottomLeft(40, 104),
            Kit.Label("txt_FirstPage").Sized(80, 56).AtBottom(104, x: -230),
            Kit.Label("Point_previous", "…").Sized(40, 56).AtBottom(104, x: -170),
            Kit.Row(
                    "Pages",
                    12,
                    Enumerable
                        .Range(1, 3)
                        .Select(n => Kit.Button($"Page{n}", "", ButtonLook.Tile, "txt_pagenum").Sized(80, 56))
                )
                .Sized(264, 56)
                .AtBottom(104),
            Kit.Label("Point_next", "…").Sized(40, 56).AtBottom(104, x: 170),
            Kit.Label("txt_LastPage").Sized(80, 56).AtBottom(104, x: 230),
            Kit.Button("NextButton", ButtonLook.Quiet, _ => [])
                .Holding(Kit.Label("txt_next").Fill())
                .Sized(120, 56)
                .AtBottomRight(40, 104)
        );

    /// <summary>
    /// Shared by both row kinds, so the icon, rarity frame and obtained tag have the same paths in
    /// each. The tag starts hidden and has to be shown for a reward the player already has.
    /// </summary>
    static Node RewardIcon() =>
        Kit.Box(
                "Icon",
                Theme.Glossy(Theme.Inset, 10),
                Kit.Photo("icon_000_present", 80, 80).Holding(Kit.RarityFrame("Rarity")),
                Kit.Tag("icon_itemGet", "獲得済", Theme.Quiet, 88).AtBottom(-6).Hidden()
            )
            .Sized(96, 96)
            .AtLeft(16);

    /// <summary>
    /// txt_Mission lies exactly over txt_ItemNum and starts hidden, so showing one calls for hiding
    /// the other. txt_Day has no size and serves as a node to look up. The right inset of 320 keeps
    /// the texts clear of the point icon, whose left edge is 250 + 44 = 294 from the right.
    /// </summary>
    static Node PointRow() =>
        new Node(
            "PointNode",
            Kit.Card(
                    "window_005_a",
                    RewardIcon(),
                    Kit.Label("txt_ItemTitle").Bold().Squeezed().Aligned(Alignment.Left).Inset(132, 14, 320, 52),
                    Kit.Label("txt_ItemNum").Aligned(Alignment.Left).Squeezed().Inset(132, 54, 320, 14),
                    Kit.Photo("icon_Point", 44, 44).AtRight(250),
                    Kit.Heading("txt_PointNum")
                        .Tinted(Theme.Accent)
                        .Aligned(Alignment.Right)
                        .Squeezed()
                        .Sized(220, 44)
                        .AtRight(24),
                    Kit.Caption("txt_Mission").With<Marquee>().Inset(132, 54, 320, 14).Hidden(),
                    Kit.Caption("txt_Day").Sized(0, 0).Hidden(),
                    Crowns()
                )
                .Fill()
        ).Sized(RowWidth, 120);

    /// <summary>A daily or area reward: what the mission asks above the reward, and the area's crowns.</summary>
    static Node HighScoreRow() =>
        new Node(
            "HighScoreRewardNode",
            Kit.Card(
                    "window_005_a",
                    RewardIcon(),
                    Kit.Caption("txt_Mission")
                        .Aligned(Alignment.Left)
                        .With<Marquee>()
                        .Sized(707, 30)
                        .AtTopLeft(132, 12),
                    Kit.Label("txt_ItemTitle").Bold().Squeezed().Aligned(Alignment.Left).Inset(132, 46, 320, 40),
                    Kit.Label("txt_ItemNum").Aligned(Alignment.Left).Squeezed().Inset(132, 80, 320, 8),
                    Kit.Caption("txt_Day").Sized(0, 0).Hidden(),
                    Crowns()
                )
                .Fill()
        ).Sized(RowWidth, 120);

    /// <summary>
    /// Positions count from the right edge, so the number is turned round to make the crowns read
    /// 1, 2, 3 from left to right: they sit at 112, 68 and 24, each 40 wide with a gap of 4.
    /// </summary>
    static Node Crowns() =>
        Kit.Group(
            "Mission",
            [
                .. Enumerable
                    .Range(1, 3)
                    .Select(n =>
                        Kit.Switcher($"crown_{n}", 40, 40, null, "ui/quest/crown_off", "ui/quest/crown_on")
                            .AtRight(24 + (3 - n) * 44)
                    ),
            ]
        );

    /// <summary>
    /// Holds six reward layouts on top of each other, all hidden at first, so that a row can show
    /// the one that suits its rewards. txt_RankingScore and txt_RankingNum_1 also share one place.
    /// The space at the end of some names is part of the key, and a lookup without it would ask for
    /// a different name.
    /// </summary>
    static Node RankingRow() =>
        Kit.Card(
                "Row",
                Kit.Box(
                        "EventReward_1",
                        Theme.Plate,
                        Kit.Heading("txt_RankingScore").Tinted(Theme.GoldLight).Squeezed().Sized(176, 44).AtTop(36),
                        Kit.Heading("txt_RankingNum_1 ").Tinted(Theme.Paper).Squeezed().Sized(176, 44).AtTop(36),
                        Kit.Label("txt_RankingNum_2 ", size: 26)
                            .Tinted(Theme.GoldLight)
                            .Squeezed()
                            .Sized(176, 36)
                            .AtTop(92)
                    )
                    .Sized(200, RankingRowHeight - 32)
                    .AtLeft(16),
                Layout("EventRewardItem_1", 2, 5, 0),
                Layout("EventRewardItem_2", 1, 5, 0),
                Layout("EventRewardItem_3", 0, 5, 0),
                Layout("EventRewardItem_4", 2, 0, 0),
                Layout("EventRewardItem_5", 0, 5, 1),
                TwoRowLayout()
            )
            .Sized(RowWidth, RankingRowHeight);

    /// <summary>
    /// Lays coins from x 236, just right of the rank plate that ends at 216, and then items after
    /// the coins. With 1 coin and 5 items the coin is at 236 and the items run from 406 in steps of
    /// 104 to 822. A count of 0 gives an empty range and no nodes. Plates should be 0 or 1, since
    /// their position does not depend on n.
    /// </summary>
    static Node Layout(string name, int coins, int items, int plates) =>
        Kit.Group(
                name,
                [
                    .. Enumerable
                        .Range(1, coins)
                        .Select(n => CoinSlot($"Coin_And_FP_{n}").AtTopLeft(236 + (n - 1) * 170, 18)),
                    .. Enumerable
                        .Range(1, items)
                        .Select(n => ItemSlot($"RewardItem_{n}").AtTopLeft(236 + coins * 170 + (n - 1) * 104, 18)),
                    .. Enumerable.Range(1, plates).Select(n => PlateSlot($"Achievement_{n}").AtBottomLeft(236, 16)),
                ]
            )
            .Hidden();

    /// <summary>
    /// The two item lists stand side by side at the same height: the first at 236, 340 and 444, the
    /// second 320 further at 556, 660 and 764. Slot names repeat in both, so a lookup has to go
    /// through RewardItemList_1 or RewardItemList_2. The four plates below start every 184, and the
    /// last ends at 788 + 176 = 964, inside the row's 980.
    /// </summary>
    static Node TwoRowLayout() =>
        Kit.Group(
                "EventRewardItem_6",
                [
                    .. Enumerable
                        .Range(1, 2)
                        .Select(row =>
                            Kit.Group(
                                $"RewardItem/RewardItemList_{row}",
                                Enumerable
                                    .Range(1, 3)
                                    .Select(n =>
                                        ItemSlot($"RewardItem_{n}").AtTopLeft(236 + (n - 1) * 104 + (row - 1) * 320, 18)
                                    )
                            )
                        ),
                    .. Enumerable
                        .Range(1, 4)
                        .Select(n => PlateSlot($"Achievement/Achievement_{n}").AtBottomLeft(236 + (n - 1) * 184, 16)),
                ]
            )
            .Hidden();

    static Node CoinSlot(string name) =>
        Kit.Area(
            name,
            160,
            96,
            Kit.Photo("icon_000_coin", 56, 56).AtTop(0),
            Kit.Label("txt_ItemNum").Bold().Squeezed().Sized(160, 32).AtBottom(0)
        );

    /// <summary>
    /// The frame (88) and the name pill (28) add up to 116 in a slot 112 high, so the pill overlaps
    /// the frame by 4. SlotStates is attached to the slot as a whole, so its parts fade together.
    /// </summary>
    static Node ItemSlot(string name) =>
        Kit.Area(
                name,
                96,
                112,
                Kit.Box("label_068_normal ", Theme.Glossy(Theme.Inset, 10)).Sized(88, 88).AtTop(0),
                Kit.Photo("Item_icon", 80, 80).AtTop(4).Holding(Kit.RarityFrame("Rarity")),
                Kit.Box("label_069_normal ", Theme.Pill).Sized(92, 28).AtBottom(0),
                Kit.Caption("txt_Item_Nam").Tinted(Theme.Paper).Squeezed().Sized(88, 26).AtBottom(1)
            )
            .Opening(SlotStates);

    /// <summary>
    /// The rank caption is held by the plate's photo, so it moves with the picture.
    /// </summary>
    static Node PlateSlot(string name) =>
        Kit.Area(
            name,
            176,
            48,
            Kit.Photo("icon_achievement", 176, 48).Holding(Kit.Group("Rank", Kit.Caption("txt_Rank").Outlined()))
        );
}
