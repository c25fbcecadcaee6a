/*
 * Builds the node tree of the main quest map screen: the cameras, the canvases they draw, and the
 * panels laid over the scrolling belt of points. Template assembles the whole tree once, calling
 * one helper for each panel, so positions are mostly set where a panel is placed and inner layout
 * stays in its helper. Nodes are known by path strings such as "Camera/UICamera", which the
 * canvases use to name their camera, so a renamed node must be renamed wherever its path is used.
 * Parts that depend on the player's state start hidden or empty and are filled or switched on at
 * run time.
 */
namespace KelvApp;

public sealed partial class MainQuestTop
{
    /// <summary>
    /// Gap from the left edge for the fan rate panel and walk button, and from the right edge for
    /// the tabs, map button and campaign badges. Changing it shifts both sides inward or outward
    /// together.
    /// </summary>
    const float Margin = 24;
    /// <summary>
    /// Shared top line of the fan rate panel on the left and the difficulty tabs on the right,
    /// which keeps the two level. The rows under the tabs are offsets from it, so they follow when
    /// it changes.
    /// </summary>
    const float TopOfContent = 96;

    /// <summary>
    /// Slides the "UI" group from -12 to 0 in 0.3. It ends at 0 so that the offsets given in
    /// Template hold once the entrance is over. The belt is a sibling of that group and does not
    /// move with it.
    /// </summary>
    static readonly Clip[] PanelMotions = [new("In", Track.Y("", (0, -12), (0.3f, 0, Ease.Out)))];
    /// <summary>
    /// Brings the "Bg" group in over 0.4 while its scale settles from 1.04 to 1 over 0.6. Starting
    /// above 1 keeps the photo larger than the screen, about 2% over on each side, so its edges
    /// never come into view; a start below 1 would show the back image around it. BgImageBack lies
    /// outside the animated group and stays still.
    /// </summary>
    static readonly Clip[] BackgroundMotions =
    [
        new("In", Motions.Presence((0, 0), (0.4f, 1, Ease.Out)), Track.Scale("", (0, 1.04f), (0.6f, 1, Ease.Out))),
    ];

    /// <summary>
    /// The cover camera starts at depth 0, under the UI camera at 1 and the effect camera at 2. The
    /// tutorial lifts it above the largest depth while the white cover is shown and later puts it
    /// back to 0, so a new starting depth here needs the same change there. Order among siblings
    /// matters too: "Cover" comes after "SafeArea" so that it lies over the panels and takes their
    /// taps. The two event groups share a hidden parent, so showing an event takes both that parent
    /// and the right group.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/UICamera", 1),
            Kit.Camera("Camera/EffectCamera", 2),
            Kit.Camera("Camera/CoverCamera", 0),
            Kit.Canvas(
                "BgCanvas",
                "Camera/UICamera",
                Kit.Photo("BgImageBack", Screen.Width, Screen.Height),
                Kit.Group("Bg", Kit.Photo("BgImage", Screen.Width, Screen.Height))
                    .With(new CanvasGroup(), new Animator(BackgroundMotions))
            ),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Group(
                    "SafeArea",
                    Kit.Solid("Glass", Theme.Paper.WithAlpha(0.7f)).Inset(0, 262, 0, 218),
                    Belt(),
                    Kit.Group(
                            "UI",
                            FanRate().AtTopLeft(Margin, TopOfContent),
                            WalkButton().AtBottomLeft(Margin, 116).Hidden(),
                            PointInfo(),
                            Tabs(),
                            Kit.Group(
                                    "BottomCenter/Event",
                                    EventGroup("PointTicket", true),
                                    EventGroup("PointTicket_noRanking", false)
                                )
                                .Hidden()
                        )
                        .With(new CanvasGroup(), new Animator(PanelMotions))
                ),
                // The cover only holds taps off the panels while the map arrives: painted, it hid the background's and
                // the points' entrance behind a blank screen.
                Kit.Solid("Cover", Color.Clear).Fill().Catching()
            ),
            Kit.Canvas(
                "CoverCanvas",
                "Camera/CoverCamera",
                Kit.Solid("CoverWhite", Color.White).Fill().Catching().Hidden(),
                Kit.Solid("CoverBlack", Color.Black).Fill().Catching().Hidden()
            ),
            Kit.Canvas("EffectCanvas", "Camera/EffectCamera", Kit.Group("Band"))
        );

    /// <summary>
    /// Content is made by Kit.Scroll, so its size fitter is added afterwards, letting the row grow
    /// as wide as its points. ContentDummy stands beside Content, not in it: the tutorial lines it
    /// up with Content and clones a point into it, and a clone put in the row itself would take a
    /// slot and push the real points along. The scroll's insets, 250 and 200, are smaller than the
    /// glass's 262 and 218, so the belt is 30 taller than the pane behind it.
    /// </summary>
    static Node Belt() =>
        Kit.Group(
                "Belt",
                Kit.Group(
                    "Point",
                    Kit.Scroll(
                            "Scroll",
                            new ScrollView(),
                            new RowLayout
                            {
                                Spacing = 4,
                                Padding = Padding.Sides(48, 0),
                                Alignment = Alignment.Center,
                            }
                        )
                        .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsWidth = true }))
                        .Wired(scroll => scroll.Holding(new Node("ContentDummy").Fill()))
                        .Inset(0, 250, 0, 200),
                    new Node("Scrollbar").Hidden()
                )
            )
            .With(new CanvasGroup());

    /// <summary>
    /// The gauge is 264 wide in a 268 frame and set 2 from the left, which leaves an even rim of 2
    /// at both ends. Its fill starts at 0 to agree with the "0%" text. In BossProgress the
    /// completion text fills the same area as the level line, and none of the three is hidden here,
    /// so showing a single state means switching them at run time.
    /// </summary>
    static Node FanRate() =>
        Kit.Box(
                "MiddleLeft/FanRate",
                Theme.Card,
                Kit.Caption("Title", "ファン達成率").Bold().Aligned(Alignment.Left).AtTopLeft(16, 10).Sized(180, 26),
                Kit.Label("FanRateText", "0%", 26).Bold().Aligned(Alignment.Right).AtTopRight(16, 8).Sized(100, 30),
                Kit.Box(
                        "FanRateGaugeFrame",
                        Theme.Flat(Theme.Ink.WithAlpha(0.2f), ShapeStyle.Round),
                        Kit.Switcher("Gauge", 264, 10, "ui/quest/gauge", "ui/quest/gauge_max")
                            .Set<Image>(image => image.FillAmount = 0)
                            .AtLeft(2),
                        Kit.Caption("Max", "MAX")
                            .Bold()
                            .Tinted(Theme.Gold)
                            .Outlined(Theme.Ink)
                            .Sized(56, 22)
                            // On the gauge's end, as on the area points: above it, it ran into the rate's digits.
                            .AtRight(-4, 0)
                            .Hidden()
                    )
                    .Sized(268, 14)
                    .AtTop(48),
                Kit.Area(
                        "BossProgress",
                        268,
                        30,
                        Kit.Caption("CompleteText", "審査員をすべて満足させた！").Bold().Tinted(Theme.Gold).Fill(),
                        Kit.Caption("LvText", "次に来る審査員　Lv.").Aligned(Alignment.Left).AtLeft(0).Sized(200, 30),
                        Kit.Label("txt_Level", "1", 24).Bold().Tinted(Theme.Warning).AtRight(0).Sized(60, 30)
                    )
                    .AtTop(72)
            )
            .Sized(300, 112);

    /// <summary>
    /// Starts hidden by Template; the tutorial's walk step turns it on and clones it to point at
    /// it. The Spine node has its own CanvasGroup so that its art can be made invisible while the
    /// button stays active. The trust number is five captions, 1 to 5, stacked on one 40 by 24
    /// spot, so a value is shown by picking a caption, not by writing text. The trust pill hangs 20
    /// below the button, so with the button at 116 it reaches down to 96.
    /// </summary>
    static Node WalkButton() =>
        Kit.Button("MiddleLeft/WalkButton", ButtonLook.Tile, ink =>
                [
                    Kit.Icon("Walk", "user", 32).Tinted(ink).AtLeft(18),
                    Kit.Label("Text", "まち歩き", 24).Bold().Tinted(ink).Inset(60, 0, 12, 0),
                ]
            )
            .Sized(220, 72)
            .Wired(button =>
                button.Holding(
                    new Node("Button/Spine").Fill().With(new CanvasGroup()),
                    Kit.Badge("icon_new", "NEW", width: 60).AtTopRight(-8, -10).Hidden(),
                    Kit.Icon("icon_heart", "heart", 28).Tinted(Theme.Warning).AtTopLeft(-6, -8).Hidden(),
                    Kit.Box(
                            "Trust",
                            Theme.Pill,
                            Kit.Icon("Heart", "heart", 18).Tinted(Theme.Warning).AtLeft(10),
                            Kit.Caption("Label", "信頼度").Tinted(Theme.Paper).Sized(64, 24).AtLeft(30),
                            Kit.Area(
                                    "txt_TrustNum",
                                    40,
                                    24,
                                    Enumerable
                                        .Range(1, 5)
                                        .Select(n => Kit.Caption($"{n}").Bold().Tinted(Theme.GoldLight).Sized(40, 24))
                                )
                                .AtRight(10)
                        )
                        .Sized(150, 28)
                        .AtBottom(-20)
                        .Hidden()
                )
            );

    /// <summary>
    /// Name and description start empty and wait for a point to be chosen. The window covers 108 to
    /// 220 from the bottom, and the event box, at 104 with a height of 120, covers 104 to 224 in
    /// the same middle place, so the two overlap if shown together. Its own CanvasGroup lets the
    /// window fade apart from the rest of the panels.
    /// </summary>
    static Node PointInfo() =>
        Kit.Group(
            "MiddleCenter/Normal",
            Kit.Box(
                    "Window",
                    Theme.Window,
                    Kit.Label("PointName", "", 26).Bold().Aligned(Alignment.Left).AtTopLeft(24, 12).Sized(560, 32),
                    Kit.Paragraph("PointInfo", "", 20).Aligned(Alignment.Left).AtTopLeft(24, 48).Sized(560, 52)
                )
                .Sized(640, 112)
                .AtBottom(108)
                .With(new CanvasGroup())
        );

    /// <summary>
    /// Offsets are worked out by hand from the sizes, so a resized item means moving its
    /// neighbours. From the right edge, HARD spans 24 to 184 and NORMAL starts at 192, a gap of 8.
    /// Downwards, the tabs span 96 to 160, the map button 176 to 240, and the badges start at 256,
    /// with 16 between rows. The parent is a plain group, so the copy of the map button that the
    /// tutorial adds beside it stays on top of it; a row or column layout would move it.
    /// </summary>
    static Node Tabs() =>
        Kit.Group(
            "MiddleRight",
            DifficultyTab("NormalTab", "NORMAL").AtTopRight(Margin + 168, TopOfContent),
            DifficultyTab("HardTab", "HARD").AtTopRight(Margin, TopOfContent),
            Kit.Button("WorldMapButton", "章変更", ButtonLook.Primary)
                .Sized(200, 64)
                .AtTopRight(Margin, TopOfContent + 80),
            CampaignBadges("QuestCampaign").AtTopRight(Margin, TopOfContent + 160)
        );

    /// <summary>The tickets and points of an event, with its buttons; the ranking's only where the event ranks.</summary>
    static Node EventGroup(string name, bool hasRanking) =>
        Kit.Box(
                name,
                Theme.Window,
                Kit.Area(
                        "ConcertTicket",
                        220,
                        40,
                        Kit.Photo("icon_ConcertTicket", 40, 40).AtLeft(2),
                        Kit.Label("txt_TicketNum", "", 24).OneLine().Bold().Aligned(Alignment.Left).Inset(52, 4, 0, 4)
                    )
                    .AtTopLeft(24, 10),
                Kit.Area(
                        "Point",
                        hasRanking ? 780 : 600,
                        56,
                        Kit.Photo("icon_point", 44, 44).AtLeft(0),
                        Kit.Caption("txt_Have", STR_TABLE.EVENT_TXT_HAVE)
                            .Tinted(Theme.Quiet)
                            .Aligned(Alignment.Left)
                            .AtLeft(52)
                            .Sized(40, 28),
                        Kit.Label("txt_pointNum", "", 24)
                            .Bold()
                            .Squeezed()
                            .Aligned(Alignment.Left)
                            .AtLeft(92)
                            .Sized(84, 32),
                        Kit.Caption("txt_Total", STR_TABLE.EVENT_TXT_TOTAL)
                            .Tinted(Theme.Quiet)
                            .Aligned(Alignment.Left)
                            .AtLeft(180)
                            .Sized(40, 28),
                        Kit.Caption("txt_TotalpointNum").Squeezed().Aligned(Alignment.Left).AtLeft(220).Sized(76, 28),
                        Kit.Button("Btn_RewardList/button_040_normal", "", ButtonLook.Quiet, "txt_RewardList")
                            .Sized(150, 56)
                            .AtLeft(300),
                        Kit.Button("Btn_PointTrade/button_040_normal", ButtonLook.Quiet, ink =>
                                [
                                    Kit.Label("txt_PointTrade", "", Theme.BodySize)
                                        .Bold()
                                        .Squeezed()
                                        .Tinted(ink)
                                        .Fill(8),
                                    Kit.Badge("Badge", "NEW", width: 56).AtTopRight(-8, -10).Hidden(),
                                ]
                            )
                            .Sized(150, 56)
                            .AtLeft(462),
                        hasRanking
                            ? Kit.Button("Btn_Ranking/button_040_normal", "", ButtonLook.Quiet, "txt_Ranking")
                                .Sized(150, 56)
                                .AtLeft(624)
                            : null
                    )
                    .AtBottomLeft(24, 10),
                Kit.Caption("NextReward").Hidden(),
                hasRanking ? Kit.Caption("PlayerRanking").Hidden() : null,
                hasRanking ? Kit.Caption("PlayerRanking_season").Hidden() : null
            )
            // Low enough to leave the belt's LP plates in sight above it.
            .Sized(hasRanking ? 828 : 648, 120)
            .AtBottom(104);

    /// <summary>The version shown is the disabled tab, so its disabled look is the lit one.</summary>
    static Node DifficultyTab(string name, string label) =>
        Kit.PlainButton(
                name,
                Kit.TabFace("Normal", label, on: false),
                Kit.TabFace("Press", label, on: false).Hidden(),
                Kit.TabFace("Disable", label, on: true).Hidden()
            )
            .Sized(160, 64);

    /// <summary>The badges of the campaigns that run on a stage, in a column.</summary>
    public static Node CampaignBadges(string name) =>
        Kit.Column(
                name,
                6,
                QuestCampaignObj.BadgeNames.Select(badge => Kit.Tag(badge, "", Theme.Warning, width: 200).Hidden())
            )
            .Sized(200, 260);
}
