/*
 * Builds the node tree of the bingo event's top screen as data: Template nests the sky, the
 * turning ground and the UI in three canvases, each drawn by a camera of its own. Names matter as
 * much as places, because the class's other methods find nodes by paths such as
 * UICanvas/SafeArea/SystemEventTop, so a renamed node needs its lookup renamed too. Texts that
 * depend on the event start empty, and the balloon and the item button start hidden, until the
 * screen's code fills or shows them. The width constants tie the panel's pieces together, so
 * changing one moves several nodes.
 */
namespace KelvApp;

public sealed partial class BingoEventTop
{
    /// <summary>
    /// The strip is two periods wide, 2668 units, and scrolls left by at most one. At the furthest
    /// offset, -1334, it still reaches from -1334 to 1334, so its right end stays out of a view up
    /// to 1334 wide.
    /// </summary>
    public const float SkyPeriod = 1334;
    /// <summary>
    /// The buttons left of the window are placed from this width: the bingo button's offset from
    /// the right is 540 + 44 = 584, which leaves 20 units beyond the window's own 540 + 24 = 564.
    /// </summary>
    const float AreaWindowWidth = 540;
    const float AreaRowHeight = 124;

    /// <summary>The bingo button's two forms: alone, or narrower beside the item button.</summary>
    const float BingoButtonWide = 270;
    /// <summary>
    /// Doubles as the item button's width and as part of its offset, 584 + 200 + 10 = 794 from the
    /// right. A wide bingo button would reach 584 + 270 = 854 and run under the item button, so the
    /// two must not show together.
    /// </summary>
    const float BingoButtonNarrow = 200;

    /// <summary>
    /// The idle clip comes first, then three renamed copies each of the fade in and the fade out.
    /// The variants differ only in name, and the names must match those TopState builds, such as
    /// EventTop_AllAnim_Out3.
    /// </summary>
    static readonly Clip[] TopStates =
    [
        Motions.Fade[0],
        .. new[] { "EventTop_AllAnim_In", "EventTop_AllAnim_In2", "EventTop_AllAnim_In3" }.Select(name =>
            Motions.Fade[1] with
            {
                Name = name,
            }
        ),
        .. new[] { "EventTop_AllAnim_Out", "EventTop_AllAnim_Out2", "EventTop_AllAnim_Out3" }.Select(name =>
            Motions.Fade[2] with
            {
                Name = name,
            }
        ),
    ];

    /// <summary>
    /// The depths 0, 1.5 and 2 put the sky behind the ground and the ground behind the UI; OnCreate
    /// raises all three by the same amount. The sky and the ground carry their own CanvasGroup so
    /// that each can fade apart from the UI. The cover comes after the panel and the balloon in its
    /// canvas, to lie over both.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BgCamera", 0),
            Kit.Camera("Camera/SDCamera", 1.5f),
            Kit.Camera("Camera/UICamera", 2),
            Kit.Canvas(
                "BackCanvas",
                "Camera/BgCamera",
                // The sky's colour fades in with its clouds: standing alone, it hid the screen beneath before the
                // top had anything to show.
                Kit.Group(
                        "SkyLayer",
                        Kit.Box("Dusk", new ShapeStyle { Fill = Color.Hex(0xA8D8E8), FillEnd = Color.Hex(0xFCEFD8) })
                            .Fill(),
                        Sky()
                    )
                    .Fill()
                    .With(new CanvasGroup())
            ),
            Kit.Canvas(
                "SphereCanvas",
                "Camera/SDCamera",
                Kit.Area(
                        "quest_sphere",
                        Screen.Width,
                        Screen.Height,
                        Kit.Photo("GroundBg", 1800, 1800).AtBottom(-1560),
                        Kit.Area("Ground", 800, 300).At(-267, -225)
                    )
                    .Fill()
                    .With(new CanvasGroup())
            ),
            Kit.Canvas("UICanvas", "Camera/UICamera", Kit.Group("SafeArea", Panel(), Balloon()), Kit.TouchArea("Cover"))
        );

    /// <summary>
    /// Lanterns and clouds over the canal market, two periods wide and the same in each, so that the strip repeats
    /// every <see cref="SkyPeriod"/> units as it scrolls.
    /// </summary>
    static Node Sky() => Kit.Area("Sky", 2 * SkyPeriod, 260, Clouds()).Anchored(0, 1).Pivoted(0, 1).At(0, -70);

    // Left, top and width of each cloud in a period, in loops: the framework's queries over these numbers are
    // compiled as the top first opens.
    static readonly float[] CloudPlaces = [140, 40, 220, 520, 110, 150, 860, 30, 260, 1180, 120, 170];

    /// <summary>
    /// Lays the same four clouds out twice, the second set one period to the right, so that jumping
    /// back by a period shows no change. The last cloud ends at 1180 + 120 = 1300, inside the
    /// period, so none is cut at the seam.
    /// </summary>
    static Node[] Clouds()
    {
        // Three numbers make one cloud, so the 12 entries give 4; new places must be added in
        // whole triples.
        int perPeriod = CloudPlaces.Length / 3;
        var clouds = new Node[2 * perPeriod];
        for (int half = 0; half < 2; half++)
        for (int i = 0; i < perPeriod; i++)
        {
            // For i = 2 this reads entries 6 to 8: left 860, top 30, width 260.
            var (x, y, w) = (CloudPlaces[3 * i], CloudPlaces[3 * i + 1], CloudPlaces[3 * i + 2]);
            // With half = 1 and i = 2 the cloud goes into slot 1 * 4 + 2 = 6, at x = 1334 + 860 =
            // 2194. Its height is a third of its width.
            clouds[half * perPeriod + i] = Kit.Box(
                    $"Cloud{half}_{i}",
                    Theme.Flat(Color.White.WithAlpha(0.8f), ShapeStyle.Round)
                )
                .Sized(w, w / 3)
                .AtTopLeft(half * SkyPeriod + x, y);
        }
        return clouds;
    }

    /// <summary>
    /// The CanvasGroup and the Animator sit on the group as a whole, so one clip moves or fades the
    /// logo, the buttons and the area window together.
    /// </summary>
    static Node Panel() =>
        Kit.Group(
                "SystemEventTop",
                Kit.Group(
                    "window_049",
                    Kit.Photo("Logo", 400, 150).AtTopLeft(40, 96),
                    Kit.Box(
                            "EventDayPlate",
                            Theme.Flat(Theme.Ink.WithAlpha(0.6f), 18),
                            Kit.Label("txt_EventDay", "", 22).Tinted(Theme.Paper).Fill()
                        )
                        .Sized(300, 40)
                        .AtTopLeft(40, 254)
                ),
                Kit.ButtonArea("Btn_HowtoPlay", 200, 56, "button", "", ButtonLook.Quiet).AtTopLeft(40, 302),
                Kit.ButtonArea("Btn_RewardCard", 200, 56, "button", "", ButtonLook.Quiet).AtTopLeft(252, 302),
                BingoPlayScene.PointPanel("PointTicket_system", "button").Sized(520, 84).AtTopLeft(24, 370),
                BingoButton().AtTopRight(AreaWindowWidth + 44, 96),
                Kit.PlainButton("Btn_Item", Kit.Photo("Picture", 0, 0).Fill())
                    .Sized(BingoButtonNarrow, 110)
                    .AtTopRight(AreaWindowWidth + 44 + BingoButtonNarrow + 10, 96)
                    .Hidden(),
                AreaWindow().AtTopRight(24, 92)
            )
            .Fill()
            .With(new CanvasGroup(), new Animator(TopStates));

    /// <summary>The way into the bingo: its title and the icon of the sheet's complete reward.</summary>
    static Node BingoButton() =>
        Kit.Button("Btn_Bingo", ButtonLook.Tile, ink =>
                [
                    Kit.Label("Title", "ビンゴに挑戦", 28).Bold().Tinted(ink).Sized(240, 40).AtTop(10),
                    Kit.ItemIcon("Reward", "Icon", null, 72).AtBottom(10),
                    Kit.CardIcon("CardIcon", size: 72).AtBottom(10).Hidden(),
                ]
            )
            .Sized(BingoButtonWide, 130);

    /// <summary>
    /// The title row ends at 20 + 56 = 76 and the list begins at 84. That leaves the list 470 - 84
    /// - 24 = 362 units high: two rows with their gap take 258, and part of a third shows below
    /// them.
    /// </summary>
    static Node AreaWindow() =>
        Kit.Sheet(
            "AreaScrollWindow",
            AreaWindowWidth,
            470,
            Kit.Area(
                    "Title",
                    AreaWindowWidth - 56,
                    56,
                    Kit.Heading("txt_Place").Aligned(Alignment.Left).Squeezed().Inset(right: 200),
                    CampaignBadges("QuestCampaign").AtRight(0)
                )
                .AtTopLeft(28, 20),
            Kit.List("AreaList", AreaRowTemplate, gap: 10).Inset(20, 84, 20, 24).Recessed()
        );

    /// <summary>
    /// The name has to stay QuestCampaign under Title, where OnCreate looks for it.
    /// </summary>
    static Node CampaignBadges(string name) => LocalQuestTop.CampaignBadgeRow(name, 260);

    /// <summary>
    /// One row of the area list, 540 - 84 = 456 wide. The name ends at 16 + 264 = 280 and the gauge
    /// at 190 + 90 = 280, while reward slot 1 sits 96 from the right and slot 2 sits 16. The gauge
    /// is 86 wide in a 90 wide frame, 2 units clear on either side, and starts empty.
    /// </summary>
    static Node AreaRowTemplate() =>
        Kit.PlainButton(
                "Row",
                Kit.Card(
                        "Normal",
                        [
                            // The name and the gauge end short of the first reward icon, which they ran under.
                            LocalQuestTop.StageFrame().Sized(264, 44).AtTopLeft(16, 10),
                            Kit.Caption("Lp").Tinted(Theme.Quiet).Sized(56, 26).AtBottomLeft(16, 44),
                            Kit.Label("LpText", size: 22)
                                .Bold()
                                .Aligned(Alignment.Left)
                                .Sized(48, 28)
                                .AtBottomLeft(74, 42),
                            Kit.Caption("LvLabel", "目安Lv").Tinted(Theme.Quiet).Sized(72, 26).AtBottomLeft(130, 44),
                            Kit.Label("TargetLvText", size: 22)
                                .Bold()
                                .Aligned(Alignment.Left)
                                .Sized(48, 28)
                                .AtBottomLeft(204, 42),
                            Kit.Caption("txt_FanRate")
                                .Tinted(Theme.Quiet)
                                .Aligned(Alignment.Left)
                                .Sized(180, 24)
                                .AtBottomLeft(16, 14),
                            Kit.Box(
                                    "GaugeFrame",
                                    Theme.Flat(Theme.Ink.WithAlpha(0.2f), ShapeStyle.Round),
                                    // Sprite 0 is the full gauge, sprite 1 the one still filling.
                                    Kit.Switcher("Gauge", 86, 10, "ui/quest/gauge_max", "ui/quest/gauge")
                                        .Set<Image>(image => image.FillAmount = 0)
                                        .AtLeft(2),
                                    Kit.Caption("Max", "MAX")
                                        .Bold()
                                        .Tinted(Theme.Gold)
                                        .Outlined(Theme.Ink)
                                        .Sized(56, 22)
                                        .At(0, 0)
                                        .Hidden()
                                )
                                .Sized(90, 14)
                                .AtBottomLeft(190, 19),
                            .. Enumerable
                                .Range(1, 2)
                                .Select(slot => LocalQuestTop.AreaRewardSlot(slot).AtRight(16 + 80 * (2 - slot), y: 4)),
                            LocalQuestTop.AreaLock(),
                        ]
                    )
                    .Fill()
            )
            .Sized(AreaWindowWidth - 84, AreaRowHeight);

    /// <summary>
    /// The name plate is 36 high and raised by 18, so it straddles the top edge. The arrow is a
    /// small square turned by 45 degrees and sunk 10 units below the bottom edge, so that a corner
    /// shows as the tip. To be seen, the balloon needs both its active flag and its alpha, which
    /// OnCreate sets to 0.
    /// </summary>
    static Node Balloon() =>
        Kit.Box(
                "Balloon",
                Theme.Window,
                Kit.Box("NameFrame", Theme.Pill, Kit.Label("Name", size: 20).Bold().Tinted(Theme.Paper).Fill())
                    .Sized(200, 36)
                    .AtTopLeft(20, -18),
                Kit.Label("Text", size: 22).Aligned(Alignment.Left).Inset(24, 22, 24, 12),
                Kit.Box("Arrow", Theme.Window).Sized(24, 24).Turned(45).AtBottomLeft(250, -10)
            )
            .Sized(340, 108)
            .AtBottomLeft(400, 392)
            .With(new CanvasGroup())
            .Hidden();
}
