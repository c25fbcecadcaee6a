/*
 * Builds the node tree of the screen and the clips its animators play. Template composes cameras
 * and canvases, taking the cards, map columns, score panel and menu buttons from the smaller
 * builders. Names are the contract with the rest of the class: nodes are fetched by path and clips
 * played by name, as with "In", "Out", "Left" and "Right", so a rename here must be matched there.
 * Hidden nodes are part of the tree from the start and are only shown or hidden later. Positions
 * are offsets from the edge or corner that the At method names.
 */
namespace KelvApp;

public sealed partial class HighScoreEventTop
{
    /// <summary>
    /// Distance between neighbouring map points and also the length of a slide, which must stay
    /// equal: after moving by 340 the side point stands exactly where the centre one was. Points
    /// are 300 wide, so 40 remains between them.
    /// </summary>
    const float PointGap = 340;

    /// <summary>
    /// The shared fade clips under this screen's names: InitUIFadeIn plays "In" and CloseStep plays
    /// "Out". The first clip keeps the name it has in Motions.Fade. The copies made by "with" leave
    /// the shared clips unchanged for others.
    /// </summary>
    static readonly Clip[] TopStates =
    [
        Motions.Fade[0],
        Motions.Fade[1] with
        {
            Name = "In",
        },
        Motions.Fade[2] with
        {
            Name = "Out",
        },
    ];

    /// <summary>The map slides one point aside, then "Default" puts it back on the new day.</summary>
    static readonly Clip[] MapStates =
    [
        new("Default", Track.X("", (0, 0))),
        new("Left", Track.X("", (0, 0), (0.25f, -PointGap, Ease.InOut))),
        new("Right", Track.X("", (0, 0), (0.25f, PointGap, Ease.InOut))),
    ];

    /// <summary>
    /// Only Card2 is animated. It comes after Card1 in the group and covers it, so raising its
    /// alpha from 0 to 1 over one second blends from one card to the other, while Card1 needs no
    /// fade. "default" sets Card2 back to transparent. Both tracks fetch a CanvasGroup, which
    /// Template adds to Card2 alone.
    /// </summary>
    static readonly Clip[] CardStates =
    [
        new("default", new Track("Card2", static (node, alpha) => node.Get<CanvasGroup>().Alpha = alpha, (0, 0))),
        new(
            "loop",
            new Track(
                "Card2",
                static (node, alpha) => node.Get<CanvasGroup>().Alpha = alpha,
                (0, 0),
                (1, 1, Ease.InOut)
            )
        ),
    ];

    /// <summary>
    /// Lays out three canvases: the cards and story background, the UI, and the character on its
    /// own camera, which lets its view be scaled apart from the UI. "Cover" comes last in the UI
    /// canvas so that it lies over the controls. The pointer-catching Images on "Head", "Body" and
    /// "MapPoint" give plain areas something to receive taps and swipes. The tap area spans 60 to
    /// 280 from the left and 96 to 296 from the bottom, around the character's origin at 178, 114;
    /// moving one means moving the other.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera("Camera/MiniCharaCamera", 2),
            Kit.Canvas(
                "CharaCanvas",
                Kit.UICamera,
                Kit.Solid("Sky", Theme.Ink).Fill(),
                Kit.Group("Cards", CardSet("Card1"), CardSet("Card2").With<CanvasGroup>())
                    .With(new Animator(CardStates)),
                StoryBg.Template("StoryBG").Hidden()
            ),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group(
                        "All/HighScoreEventTop",
                        Kit.Box(
                                "LogoFrame",
                                Theme.Card,
                                Kit.Photo("logo", 420, 130).AtTop(8),
                                Kit.Label("txt_EventDay").Bold().Sized(420, 32).AtBottom(6)
                            )
                            .Sized(440, 180)
                            .AtTopLeft(24, 92),
                        MenuButton("Btn_HowtoPlay", STR_TABLE.BUTTON_HOW_TO_PLAY, ButtonLook.Quiet, 180, 52)
                            .AtTopLeft(484, 100),
                        LocalQuestTop.CampaignBadgeRow("Campaign", 320).AtTopLeft(680, 110),
                        Kit.Box(
                                "DailyScore",
                                Theme.Card,
                                Kit.Caption("txt_Title").Sized(280, 28).AtTop(10),
                                Kit.Heading("txt_Score").Tinted(Theme.Accent).Sized(280, 44).AtBottom(10)
                            )
                            .Sized(300, 96)
                            .AtTopRight(24, 96),
                        Kit.Area(
                                "EventTop/MapPointMask",
                                1334,
                                250,
                                Kit.Group(
                                        "MapPoint",
                                        MapColumn("Left", -PointGap),
                                        MapColumn("Center", 0),
                                        MapColumn("Right", PointGap)
                                    )
                                    .Fill()
                                    .With(new Animator(MapStates), new Image { CatchesPointer = true })
                            )
                            .At(0, -28),
                        Kit.IconButton("Btn_ScrollLeft", "back", ButtonLook.Dark, 72).AtLeft(60, -28),
                        Kit.IconButton("Btn_ScrollRight", "next", ButtonLook.Dark, 72).AtRight(60, -28),
                        Kit.Area(
                                "EventTop/MiniChara",
                                220,
                                200,
                                Kit.Area("Head", 110, 90).AtTop(10).With(new Image { CatchesPointer = true }),
                                Kit.Area("Body", 150, 100).AtBottom(0).With(new Image { CatchesPointer = true })
                            )
                            .AtBottomLeft(60, 96),
                        ScorePanel().AtBottomRight(24, 100)
                    )
                    .Fill()
                    .Opening(TopStates),
                Kit.TouchArea("Cover")
            ),
            Kit.Canvas(
                "MiniCharaCanvas",
                "Camera/MiniCharaCamera",
                // The character's place and size count in this view's units, each 2.2 screen units, from a point a
                // little above and right of where its feet stand, between the head and body that take its taps.
                Kit.Area("View", 0, 0, Kit.Area("MiniChara", 0, 0)).Scaled(2.2f).AtBottomLeft(178, 114)
            )
        );

    /// <summary>
    /// The clickable part is a child called "button" inside the named area, which is why handlers
    /// are attached at a path like "Btn_Ranking/button" and not at the name itself.
    /// </summary>
    static Node MenuButton(string name, string label, ButtonLook look, float width, float height) =>
        Kit.ButtonArea(name, width, height, "button", label, look);

    /// <summary>
    /// Four layers of the full 1334 by 750 screen, stacked in the order listed, so "Effect" lies on
    /// top. Both cards share the child names and differ only in the root's name.
    /// </summary>
    static Node CardSet(string name) =>
        Kit.Group(
            name,
            Kit.Photo("Bg", 1334, 750).Fill(),
            Kit.Photo("Chara", 1334, 750).Fill(),
            Kit.Photo("Front", 1334, 750).Fill(),
            Kit.Photo("Effect", 1334, 750).Fill()
        );

    /// <summary>
    /// The battle and the concert point occupy the same place at the same size, so a day shows one
    /// or the other without moving anything. The battle point starts hidden. With x at -340, 0 and
    /// 340, the three columns span 980 of the mask's 1334.
    /// </summary>
    static Node MapColumn(string name, float x) =>
        Kit.Area(name, 300, 236, MapPointNode("Quest").Hidden(), MapPointNode("ConcertPoint")).At(x, 0);

    /// <summary>One day's point: its picture, name, stamina, best score and crowns; the closed face adds the opening.</summary>
    static Node MapPointNode(string name) =>
        Kit.Button(name, ButtonLook.Tile, ink =>
                [
                    Kit.Photo("Icon", 276, 104).AtTop(10),
                    Kit.Area("NameFrame", 276, 30, Kit.Label("Text").Bold().Tinted(ink).Squeezed().Fill()).AtTop(120),
                    Kit.Area(
                            "Lp",
                            110,
                            28,
                            Kit.Caption("LpTitle", "LP").Tinted(ink).Sized(40, 28).AtLeft(0),
                            Kit.Label("LpText").Tinted(ink).Aligned(Alignment.Left).Sized(70, 28).AtLeft(40)
                        )
                        .AtBottomLeft(14, 42),
                    Kit.Label("Score").Bold().Tinted(ink).Aligned(Alignment.Right).Sized(150, 28).AtBottomRight(14, 42),
                    Kit.Group(
                            "RankLabel",
                            Crown("Rank1").AtLeft(0),
                            Crown("Rank2").AtLeft(30),
                            Crown("Rank3").AtLeft(60)
                        )
                        .Sized(90, 28)
                        .AtBottomLeft(14, 8),
                    Kit.Caption("ReleaseDay")
                        .Tinted(ink)
                        .Squeezed()
                        .Aligned(Alignment.Right)
                        .Sized(170, 26)
                        .AtBottomRight(14, 9),
                ]
            )
            .Sized(300, 236)
            .At(0, 0);

    /// <summary>A rank icon; its group's alpha stands for the colour the skeleton is tinted with.</summary>
    static Node RankIcon(string name, string text) => Kit.Badge(name, text, width: 104).With<CanvasGroup>();

    /// <summary>Widths of the pyramid's four tiers, from the top one (the best grade) down.</summary>
    static readonly float[] PyramidTierWidths = [22, 40, 58, 76];

    /// <summary>
    /// Together with the gap this gives a step of 10: the tiers start at 0, 10, 20 and 30 from the
    /// top, and the last ends at 38 in an area 40 high.
    /// </summary>
    const float PyramidTierHeight = 8;
    /// <summary>
    /// Also counted once below the last tier, so the area's height is four full steps.
    /// </summary>
    const float PyramidTierGap = 2;

    /// <summary>The pyramid of the grades: four tiers, the top one for the best grade, the bottom one for the lowest.</summary>
    static Node PyramidTiers() =>
        Kit.Area(
            "Tiers",
            PyramidTierWidths[^1],
            4 * (PyramidTierHeight + PyramidTierGap),
            PyramidTierWidths.Select(
                (width, index) =>
                    Kit.Box($"Tier{index + 1}", Theme.Flat(Theme.Gold, 3))
                        .Sized(width, PyramidTierHeight)
                        .AtTop(index * (PyramidTierHeight + PyramidTierGap))
            )
        );

    /// <summary>
    /// The pyramid's loops, "spi_loop_00" to "spi_loop_04": loop 0 leaves every tier dim, loop n lights tier n and lets
    /// it breathe.
    /// </summary>
    static Clip[] PyramidLoops() =>
        [
            .. Enumerable
                .Range(0, 5)
                .Select(loop => new Clip(
                    string.Format("spi_loop_{0:00}", loop),
                    [
                        .. Enumerable
                            .Range(1, 4)
                            .Select(tier =>
                                tier == loop
                                    ? Track.Alpha(
                                        $"Tiers/Tier{tier}",
                                        (0, 1),
                                        (0.8f, 0.6f, Ease.InOut),
                                        (1.6f, 1, Ease.InOut)
                                    )
                                    : Track.Alpha($"Tiers/Tier{tier}", (0, 0.3f), (1.6f, 0.3f))
                            ),
                    ]
                )
                {
                    // The clip can repeat without a jump because the lit tier starts and ends at
                    // 1, dipping to 0.6 halfway. The dim tiers hold 0.3 for the same 1.6 seconds,
                    // so all tracks end together. Loop 0 matches none of the tiers 1 to 4, and so
                    // all four stay dim.
                    Loops = true,
                }),
        ];

    /// <summary>
    /// Two pictures, the unlit one first, so index 0 means not earned and index 1 earned.
    /// </summary>
    static Node Crown(string name) => Kit.Switcher(name, 28, 28, "ui/quest/crown_off", "ui/quest/crown_on");

    /// <summary>
    /// A panel 940 wide, filled from both ends. From the right, the buttons cover 824 to 924, 714
    /// to 814 and 560 to 704, with 10 between them. From the left, "NowIcon" starts at 456 and is
    /// 104 wide, so it ends at 560, exactly where the first button begins: widening either makes
    /// them overlap. The four rank icons share one spot and are told apart by which is visible.
    /// "NowIcon" starts at 62, just under the tiers, which run from 20 to 60. The counting note
    /// stays hidden until it is needed.
    /// </summary>
    static Node ScorePanel() =>
        Kit.Box(
                "ScorePanel",
                Theme.Card,
                Kit.Caption("txt_TotalTitle").Sized(180, 26).AtTopLeft(20, 12),
                Kit.Heading("txt_TotalScore")
                    .Tinted(Theme.Gold)
                    .Aligned(Alignment.Left)
                    .Sized(200, 44)
                    .AtTopLeft(20, 46),
                Kit.Caption("txt_RankLead", "現在の順位").Sized(150, 26).AtTopLeft(230, 12),
                Kit.Heading("txt_Ranking").Aligned(Alignment.Left).Squeezed().Sized(150, 44).AtTopLeft(230, 46),
                Kit.Group(
                        "Pyramid",
                        Kit.Switcher(
                                "Grade",
                                60,
                                60,
                                [
                                    .. new[] { "none", "bronze", "silver", "gold", "platinum" }.Select(grade =>
                                        $"ui/event/grade_{grade}"
                                    ),
                                ]
                            )
                            .AtLeft(0),
                        PyramidTiers().AtTopLeft(72, 0)
                    )
                    .Sized(180, 64)
                    .AtTopLeft(390, 20)
                    .With(new Animator(PyramidLoops())),
                Kit.Group(
                        "NowIcon",
                        RankIcon("Spine1", "TOP 10%"),
                        RankIcon("Spine2", "TOP 30%"),
                        RankIcon("Spine3", "TOP 60%"),
                        RankIcon("Spine4", "参加賞")
                    )
                    .Sized(104, 30)
                    .AtTopLeft(456, 62),
                Kit.Caption("txt_Counting")
                    .Tinted(Theme.Warning)
                    .Squeezed()
                    .Sized(360, 24)
                    .AtBottomLeft(20, 4)
                    .Hidden(),
                // Wider than its neighbours: "ハイスコア一覧" was squeezed into their width.
                MenuButton("Btn_HighScore", "", ButtonLook.Quiet, 144, 88).AtRight(236),
                MenuButton("Btn_RewardList", "", ButtonLook.Quiet, 100, 88).AtRight(126),
                MenuButton("Btn_Ranking", "", ButtonLook.Quiet, 100, 88).AtRight(16)
            )
            .Sized(940, 112);
}
