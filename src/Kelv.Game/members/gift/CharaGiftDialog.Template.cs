/*
 * Builds the node tree of the gift dialog: a dimmed backdrop, two windows that list gifts, and the
 * window that asks for a count. The tree carries layout and placeholders only; texts, icons and
 * button handlers are filled in at run time by looking nodes up by name. Those names therefore act
 * as keys, and changing one breaks the lookup that uses it. The level-up label is kept apart as a
 * template, because a single gift may need several copies of it or none.
 */
namespace KelvApp;

public sealed partial class CharaGiftDialog
{
    /// <summary>
    /// The label that GiveStep adds for a newly reached level. It climbs 46 units in half a second
    /// while its opacity goes from 0 to 1 in the first 0.1 s, holds until 0.45 s and drops to 0.6
    /// at 0.5 s. It never fades out completely, so it disappears only when GiveStep releases it. If
    /// the clip is made longer, the wait before that release has to grow with it, or the last label
    /// is cut short.
    /// </summary>
    static readonly Template LevelUpEffect = new(() =>
        Kit.Label("LvUp", "Lv UP!", 30)
            .Bold()
            .Outlined(Theme.Warning)
            .Tinted(Theme.GoldLight)
            .Sized(160, 44)
            .With(
                new CanvasGroup(),
                new Animator([
                    new Clip(
                        "Rise",
                        Track.Y("", (0, 0), (0.5f, 46, Ease.Out)),
                        Track.Alpha("", (0, 0), (0.1f, 1), (0.45f, 1), (0.5f, 0.6f))
                    ),
                ])
            )
    );

    /// <summary>
    /// Root of the dialog. Both lists and the count window are siblings under BG, listed after the
    /// backdrop so that they lie over it. BindItemNum finds the count window by the path through
    /// BG, so wrapping it in another group would break that lookup. Only the count window is hidden
    /// here; the lists are built visible.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Group(
                "BG",
                Kit.Backdrop("Dim"),
                ItemList("Charagift", "プレゼントを選ぶ", "Icon/icon_000_present"),
                ItemList("Charagift_Birthday", "ケーキを選ぶ", "Icon/icon_000_cake"),
                CountWindow()
            )
        );

    /// <summary>
    /// Frame shared by the present list and the cake list, which are told apart by the node name
    /// and the title. The insets leave the list 560 - 110 - 112 = 338 units of height. Rows of 112
    /// with gaps of 8 need 352 for three, so slightly less than three rows are visible at once. The
    /// lower 112 units are kept free for the close button.
    /// </summary>
    static Node ItemList(string name, string title, string iconPath) =>
        Kit.Group(
            name,
            Kit.Window(
                    "window_001",
                    900,
                    560,
                    Kit.Title("label/txt_Title", title),
                    Kit.Caption("txt_Info").Tinted(Theme.Quiet).AcrossTop(28, 78, 32),
                    Kit.List("ScrollV/ScrollV", () => ItemRow(), gap: 8).Inset(28, 110, 28, 112).Recessed(),
                    Kit.Cancel(label: "閉じる").AsOnlyButton()
                )
                .At(0, 10)
        );

    /// <summary>
    /// One gift row. The present and cake icons share the same place at the left, ending at 14 + 84
    /// = 98, and the words begin at 116. On the right, the count takes heights 10 to 50 and the day
    /// text 60 to 98, so the two do not collide. Lock is the last child and fills the row, which
    /// lets its half-transparent shade cover everything else; it starts hidden. The height of 112
    /// is given both to the area and to AsRow, and the two have to agree.
    /// </summary>
    static Node ItemRow() =>
        Kit.Area(
                "Row",
                800,
                112,
                Kit.PlainButton(
                        "window_005_a",
                        Kit.Group(
                            "Normal",
                            Kit.Card("Face").Fill(),
                            Kit.ItemIcon("Icon/icon_000_present", "Icon", countName: null, size: 84).AtLeft(14),
                            Kit.ItemIcon("Icon/icon_000_cake", "Icon", countName: null, size: 84).AtLeft(14),
                            Kit.Label("txt_ItemTitle", size: 24)
                                .Bold()
                                .Squeezed()
                                .Aligned(Alignment.Left)
                                .Inset(116, 10, 200, 62),
                            Kit.Caption("txt_ItemBody")
                                .Tinted(Theme.Quiet)
                                .Aligned(Alignment.TopLeft)
                                .Inset(116, 48, 200, 8),
                            Kit.Label("txt_ItemNum", size: 24).Bold().Aligned(Alignment.Right).Inset(560, 10, 20, 62),
                            Kit.Caption("txt_RecieveDay")
                                .Tinted(Theme.Warning)
                                .Aligned(Alignment.Right)
                                .Inset(520, 60, 20, 14),
                            Kit.Box(
                                    "Lock",
                                    Theme.Flat(Theme.Ink.WithAlpha(0.5f), 12),
                                    // Under the count, clear of the words: in the middle it lay over the description.
                                    Kit.Icon("Icon", "lock", 40).AtBottomRight(36, 14)
                                )
                                .Fill()
                                .Hidden()
                        )
                    )
                    .Fill()
            )
            .AsRow(112);

    /// <summary>
    /// The names and nesting here must match the paths in the CharagiftItemNum constructor. All
    /// five copies of each level label sit in one place and only the fifth is active, so they do
    /// not overprint. The current level is right-aligned up to 236 and the maximum left-aligned
    /// from 240, so 7 and /10 read as 7/10. Around the panel's middle, minus covers -186 to -114,
    /// the count -110 to 30 and plus 34 to 106, leaving gaps of 4: widening one means moving its
    /// neighbours. The window stays hidden until ItemCheckStep shows it.
    /// </summary>
    static Node CountWindow() =>
        Kit.Group(
                "Charagift_ItemNum",
                Kit.Window(
                    "window_001",
                    900,
                    520,
                    Kit.Title("label/txt_Title", "プレゼントする数"),
                    Kit.Panel(
                            "Chara",
                            Kit.Group(
                                    "GachaResultIcon/Card/icon_002_charathum/IconButton",
                                    Kit.Group("Button")
                                        .Wired(group =>
                                            group.Holding(Kit.Photo("Normal", 150, 150).Fill().Clipped(12))
                                        ),
                                    Kit.RarityFrame("imgctl_006")
                                )
                                .Sized(150, 150)
                                .AtTop(20),
                            Kit.Group(
                                    "gauge_BondHeart",
                                    [
                                        Kit.Icon("Heart", "heart", 40).Tinted(Theme.Warning).AtLeft(12),
                                        Kit.Gauge("Bond_heart_gauge", 240, 24, "gauge_003_bar_01", Theme.Warning)
                                            .Holding(new Node("icon_000_txt_levelup").At(0, 40))
                                            .AtLeft(60, -8),
                                        Kit.Label("Caption", "親密度Lv", 20)
                                            .Tinted(Theme.Quiet)
                                            .Sized(120, 28)
                                            .AtLeft(60, 24),
                                        .. Enumerable
                                            .Range(1, 5)
                                            .Select(i =>
                                                Kit.Label($"txt_BondNum_{i}", size: 28)
                                                    .Bold()
                                                    .Aligned(Alignment.Right)
                                                    .Sized(60, 32)
                                                    .AtLeft(176, 24)
                                                    .Wired(n => n.SetActive(i == 5))
                                            ),
                                        .. Enumerable
                                            .Range(1, 5)
                                            .Select(i =>
                                                Kit.Label($"txt_MaxBondNum_{i}", size: 22)
                                                    .Tinted(Theme.Quiet)
                                                    .Aligned(Alignment.Left)
                                                    .Sized(60, 32)
                                                    .AtLeft(240, 24)
                                                    .Wired(n => n.SetActive(i == 5))
                                            ),
                                    ]
                                )
                                .AcrossBottom(110, 10)
                        )
                        .Sized(340, 300)
                        .AtTopLeft(36, 88),
                    Kit.Panel(
                            "Item",
                            Kit.Photo("ItemIcon", 96, 96).AtTop(16),
                            Kit.Caption("Have", "所持数").Tinted(Theme.Quiet).Sized(200, 26).AtTop(120, -100),
                            Kit.Label("txt_ItemNum", size: 24).Bold().Sized(80, 30).AtTop(118, -10),
                            Kit.Label("Arrow", "→", 24).Sized(40, 30).AtTop(118, 40),
                            Kit.Label("txt_ItemAfterNum", size: 24)
                                .Bold()
                                .Tinted(Theme.Accent)
                                .Sized(80, 30)
                                .AtTop(118, 100),
                            Kit.Area(
                                    "Btn_Minus",
                                    72,
                                    72,
                                    Kit.IconButton("button_035_normal", "down", ButtonLook.Quiet, 72)
                                )
                                .AtBottom(28, -150),
                            Kit.Box("label_BuyNum", Theme.Card, Kit.Heading("txt_BuyNum").Fill())
                                .Sized(140, 72)
                                .AtBottom(28, -40),
                            Kit.Area(
                                    "Btn_Plus",
                                    72,
                                    72,
                                    Kit.IconButton("button_034_normal", "plus", ButtonLook.Quiet, 72)
                                )
                                .AtBottom(28, 70),
                            Kit.ButtonArea("Btn_All", 96, 60, "button_059_normal", "最大", ButtonLook.Quiet)
                                .AtBottom(34, 176)
                        )
                        .Sized(440, 300)
                        .AtTopRight(36, 88),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok(label: "プレゼント").AsOk()
                )
            )
            .Hidden();
}
