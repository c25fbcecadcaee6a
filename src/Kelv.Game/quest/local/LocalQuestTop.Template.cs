/*
 * Builds the node trees and animation clips of the local quest screen in code. Template lays out
 * the cameras, canvases, stage window, area window and balloon, while Sphere and Map are separate
 * templates that BuildScene instantiates and then searches by node name. Names, paths and clip
 * names are therefore a contract with the code that looks them up, and renaming one here breaks
 * that lookup. Positions are tied to the clips as well: a node's resting place has to agree with
 * the value at which its clip ends, and the doubled strips have to agree with the wrap lengths
 * used by Scroll.
 */
namespace KelvApp;

public sealed partial class LocalQuestTop
{
    /// <summary>
    /// Height of a stage button and of the blank row alike. The stage window is sized as five of
    /// these, so a change here resizes the window with its rows.
    /// </summary>
    const float StageNodeHeight = 88;
    const float StageWindowWidth = 440;
    const float AreaWindowWidth = 700;
    const float AreaRowHeight = 132;
    const float SlideSeconds = 0.25f;

    /// <summary>
    /// Names of the slide clips: the Left pair moves the small map, Right1 the stage window and
    /// Right2 the area window. Each In clip ends where its Out clip begins, so playing one after
    /// the other makes no jump.
    /// </summary>
    const string LeftIn = "LocalQuestTop_LeftAnim_In";
    const string LeftOut = "LocalQuestTop_LeftAnim_Out";
    const string Right1In = "LocalQuestTop_Right1Anim_In";
    const string Right1Out = "LocalQuestTop_Right1Anim_Out";
    const string Right2In = "LocalQuestTop_Right2Anim_In";
    const string Right2Out = "LocalQuestTop_Right2Anim_Out";

    /// <summary>
    /// The sky is two screens wide and holds the same clouds twice, one screen width apart, so that
    /// the second set stands where the first stood once the strip has moved one width. The balloon
    /// starts hidden and carries a CanvasGroup, because ShowTalk first activates it and then fades
    /// that group in. Its name plate is 36 high and set 18 above the top edge, so half of it stands
    /// out of the balloon.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BgCamera", 0),
            Kit.BlurCamera("Camera/BlurCamera", 1),
            Kit.Camera("Camera/UICamera", 2),
            Kit.Camera("Camera/SDCamera", 1.5f),
            Kit.Camera("Camera/FrontCamera", 4),
            Kit.Canvas(
                "BackCanvas",
                "Camera/BgCamera",
                Kit.Box("Dusk", new ShapeStyle { Fill = Color.Hex(0x9FD3E6), FillEnd = Color.Hex(0xFBF1DE) }).Fill(),
                Kit.Area("Sky", 2 * Screen.Width, 260, Clouds(0), Clouds(Screen.Width))
                    .Anchored(0, 1)
                    .Pivoted(0, 1)
                    .At(0, -60)
                    .With(new CanvasGroup())
            ),
            Kit.Canvas("SphereCanvas", "Camera/SDCamera"),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Group(
                    "SafeArea",
                    Kit.Area("Bg", 700, 530).AtTopLeft(24, 108),
                    StageWindowTemplate(),
                    AreaWindowTemplate()
                )
            ),
            Kit.Canvas(
                "FrontCanvas",
                "Camera/FrontCamera",
                Kit.Box(
                        "Balloon",
                        Theme.Window,
                        Kit.Box("NameFrame", Theme.Pill, Kit.Label("Name", size: 20).Bold().Tinted(Theme.Paper).Fill())
                            .Sized(200, 36)
                            .AtTopLeft(20, -18),
                        Kit.Label("Text", size: 22).Aligned(Alignment.Left).Inset(24, 22, 24, 12)
                    )
                    .Sized(420, 108)
                    .AtBottomLeft(150, 470)
                    .With(new CanvasGroup())
                    .Hidden()
            )
        );

    /// <summary>
    /// Both copies must be alike for the wrap to go unseen, so each cloud's size and place come
    /// from its index alone, with nothing random. Index 2, for example, is 260 wide and 48 high and
    /// starts 170 down, so it ends at 218, inside the 260 high strip.
    /// </summary>
    static Node Clouds(float x) =>
        Kit.Area(
                "Clouds",
                Screen.Width,
                260,
                Enumerable
                    .Range(0, 5)
                    .Select(i =>
                        Kit.Box($"Cloud{i}", Theme.Flat(Color.White.WithAlpha(0.8f), ShapeStyle.Round))
                            .Sized(180 + 40 * (i % 3), 48 + 8 * (i % 2))
                            .AtTopLeft(60 + 270 * i, 30 + 70 * (i % 3))
                    )
            )
            .AtTopLeft(x, 0);

    /// <summary>
    /// Makes a pair of mirrored clips: the first comes from away to rest while fading in, the
    /// second goes back while fading out. Rest must be the x at which the node is laid out, such as
    /// -24 for a window set 24 in from the right edge. Away has to clear the node's width and
    /// margin: the stage window needs 440 + 24 = 464 and travels 500. The empty path addresses the
    /// node that holds the animator, which needs a CanvasGroup for the alpha track.
    /// </summary>
    static Clip[] Slide(string inState, string outState, float rest, float away) =>
        [
            new(
                inState,
                Track.X("", (0, away), (SlideSeconds, rest, Ease.Out)),
                Track.Alpha("", (0, 0), (SlideSeconds, 1))
            ),
            new(
                outState,
                Track.X("", (0, rest), (SlideSeconds, away, Ease.In)),
                Track.Alpha("", (0, 1), (SlideSeconds, 0))
            ),
        ];

    /// <summary>
    /// The list shows five rows, 5 * 88 = 440 high, and the window adds 24 below them; the campaign
    /// badges hang under its lower edge. The content is fitted to its rows in height so that longer
    /// lists can scroll. With a spacing of 0, row i begins at exactly 88 * i, which keeps row
    /// positions simple to reckon.
    /// </summary>
    static Node StageWindowTemplate() =>
        Kit.Area(
                "StageScrollWindow",
                StageWindowWidth,
                5 * StageNodeHeight + 24,
                Kit.Area(
                        "Rect",
                        StageWindowWidth,
                        5 * StageNodeHeight,
                        Kit.Scroll("Scroll", new ScrollRectEx(), new ColumnLayout { Spacing = 0 })
                            .Fill()
                            .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsHeight = true }))
                    )
                    .AtTop(0),
                CampaignBadges("QuestCampaign").AtBottom(-40)
            )
            .AtRight(24, y: -40)
            .With(new CanvasGroup(), new Animator(Slide(Right1In, Right1Out, -24, 476)));

    /// <summary>
    /// The button is inset within the row, which leaves a picture of 384 by 80 in a row of 440 by
    /// 88. The row keeps its full height in the list, so the inset does not alter the scroll
    /// distance from one stage to the next.
    /// </summary>
    [Template(StageNodePath)]
    static Node StageNode() =>
        Kit.PlainButton(
                "StageNode",
                Kit.Photo("Normal", 0, 0)
                    .Fill()
                    .Catching()
                    .Holding(
                        Kit.Tag("NoLp", "LP0", Theme.Warning, 72).AtTopRight(12, 10).Hidden(),
                        // The offer label sits above the name lettered into the picture: the name stays readable.
                        LabelSwitcher().AtTopLeft(12, 4)
                    )
            )
            .Sized(StageWindowWidth, StageNodeHeight)
            // Room on each side for the centred stage's step to the left, so the list's edge does not cut it; the
            // picture alone takes the taps.
            .Wired(node => node.Get("Button").Inset(28, 4, 28, 4))
            .Set<Image>(touchArea => touchArea.CatchesPointer = false);

    /// <summary>The offer label of a stage button: pickup, drop plus, coins, LP, exp, drops or a limited stage.</summary>
    static Node LabelSwitcher() =>
        Kit.Area("imgctl_Label", 112, 27)
            .With(
                new Image { Sprite = Resources.Load<Sprite>("ui/quest/label_0") },
                new ImageControl
                {
                    m_Sprites =
                    [
                        .. Enumerable.Range(0, SPRITE_COUNT).Select(k => Resources.Load<Sprite>($"ui/quest/label_{k}")),
                    ],
                },
                new CanvasGroup { Alpha = 0 },
                new Animator(
                    new Clip("Default", Track.Alpha("", (0, 0))) { Length = 0.1f },
                    new Clip("Start", Track.Alpha("", (0, 0), (0.3f, 1)), Track.X("", (0, -20), (0.3f, 0, Ease.Out))),
                    new Clip("Keep", Track.Alpha("", (0, 1), (0.3f, 1))),
                    new Clip("End", Track.Alpha("", (0, 1), (0.3f, 0)), Track.X("", (0, 0), (0.3f, 20, Ease.In)))
                )
            );

    /// <summary>
    /// A blank row of exactly a stage button's size, so that it takes up one step of the list
    /// without showing anything or catching a tap.
    /// </summary>
    [Template(StageNodeEmptyPath)]
    static Node StageNodeEmpty() => Kit.Area("StageNodeEmpty", StageWindowWidth, StageNodeHeight);

    /// <summary>
    /// Used by both windows, and keeps the stage window's width of 440 even in the wider area
    /// window. Three badges fit into it, 3 * 120 + 2 * 6 = 372, whereas four would need 498.
    /// </summary>
    static Node CampaignBadges(string name) => CampaignBadgeRow(name, StageWindowWidth);

    /// <summary>A stage's campaign badges in a row of the given width, each hidden until its campaign runs.</summary>
    internal static Node CampaignBadgeRow(string name, float width) =>
        Kit.Row(
                name,
                6,
                QuestCampaignObj.BadgeNames.Select(badge =>
                    Kit.Box(
                            badge,
                            Theme.Glossy(Theme.Warning, 10),
                            Kit.Caption("Text").Bold().Tinted(Color.White).Squeezed().Fill(6)
                        )
                        .Sized(120, 32)
                        .Hidden()
                )
            )
            .Sized(width, 32);

    /// <summary>
    /// The parts are stacked by hand, so moving one means checking its neighbours. The title ends
    /// 76 from the top, the badges below it run from 80 to 112, and the list starts at 116. At the
    /// bottom the ticket bar reaches up to 92 and the list stops at 104. That leaves the list 380
    /// high: two rows of 132 with their gaps and part of a third. The slide clips are added to the
    /// states the window already has, since assigning them alone would drop those. The window rests
    /// at the same right margin as the stage window, so the two overlap if both are in.
    /// </summary>
    static Node AreaWindowTemplate() =>
        Kit.Window(
                "AreaScrollWindow",
                AreaWindowWidth,
                600,
                Kit.Area(
                        "Title",
                        AreaWindowWidth - 56,
                        56,
                        Kit.Heading("StageName").Aligned(Alignment.Left).Squeezed().Inset(right: 200),
                        Kit.Tag("NoLp", "LP0あり", Theme.Warning, 96).AtRight(0),
                        CampaignBadges("QuestCampaign").AtBottomLeft(0, -36)
                    )
                    .AtTopLeft(28, 20),
                Kit.ListScroll(AreaRowTemplate, gap: 10)
                    .Inset(20, 116, 20, 104)
                    .Recessed()
                    .Wired(scroll => scroll.Get("Scrollbar").Name = "ScrollBar"),
                Kit.Box(
                        "Ticket",
                        Theme.Panel,
                        Kit.Area(
                                "Point",
                                AreaWindowWidth - 56,
                                64,
                                Kit.Photo("icon_point", 48, 48).AtLeft(12),
                                Kit.Caption("txt_point").Tinted(Theme.InkLight).Sized(120, 28).AtLeft(68),
                                Kit.Label("txt_pointNum", size: 24)
                                    .Bold()
                                    .Aligned(Alignment.Right)
                                    .Sized(140, 32)
                                    .AtLeft(190),
                                Kit.Button("Btn_Trade/button_040_normal", "交換", ButtonLook.Quiet)
                                    .Sized(200, 52)
                                    .AtRight(8)
                            )
                            .Fill()
                    )
                    .Sized(AreaWindowWidth - 56, 72)
                    .AtBottom(20)
                    .Hidden()
            )
            .AtRight(24, y: -40)
            .Wired(window =>
                window.Get<Animator>().States = [
                    .. window.Get<Animator>().States,
                    .. Slide(Right2In, Right2Out, -24, 736),
                ]
            );

    /// <summary>The plate that names the area on an area row.</summary>
    internal static Node StageFrame() =>
        Kit.Box(
            "StageFrame",
            Theme.Plate,
            Kit.Label("StageText", size: 24)
                .Bold()
                .Tinted(Theme.Paper)
                .Squeezed()
                .Aligned(Alignment.Left)
                .Inset(16, 0, 16, 0)
        );

    /// <summary>
    /// Reward slots are placed from the right edge but read from left to right: slot 1 lies 176 in,
    /// slot 2 lies 96 and slot 3 lies 16, with 8 between the 72 wide icons. In a row 616 wide, slot
    /// 1 begins at 368, clear of the name plate, which ends at 346. The remaining count and the
    /// lock start hidden, and the lock comes last so that it covers all the row's other parts.
    /// </summary>
    static Node AreaRowTemplate() =>
        Kit.PlainButton(
                "Row",
                Kit.Card(
                        "Normal",
                        [
                            StageFrame().Sized(330, 44).AtTopLeft(16, 12),
                            Kit.Caption("LpLabel", "消費LP").Tinted(Theme.Quiet).Sized(72, 26).AtBottomLeft(16, 20),
                            Kit.Label("LpText", size: 24)
                                .Bold()
                                .Aligned(Alignment.Left)
                                .Sized(56, 30)
                                .AtBottomLeft(92, 18),
                            Kit.Caption("LvLabel", "目安Lv").Tinted(Theme.Quiet).Sized(72, 26).AtBottomLeft(156, 20),
                            Kit.Label("TargetLvText", size: 24)
                                .Bold()
                                .Aligned(Alignment.Left)
                                .Sized(56, 30)
                                .AtBottomLeft(232, 18),
                            .. Enumerable
                                .Range(1, 3)
                                .Select(slot => AreaRewardSlot(slot).AtRight(16 + 80 * (3 - slot), y: 6)),
                            Kit.Box(
                                    "Legend",
                                    Theme.Pill,
                                    Kit.Caption("Label", "残り").Tinted(Theme.Paper).Sized(48, 24).AtLeft(10),
                                    Kit.Caption("txt_Count").Bold().Tinted(Theme.GoldLight).Sized(28, 24).AtLeft(56),
                                    Kit.Caption("Slash", "/").Tinted(Theme.Paper).Sized(12, 24).AtLeft(84),
                                    Kit.Caption("txt_num2").Tinted(Theme.Paper).Sized(28, 24).AtLeft(96)
                                )
                                .Sized(132, 28)
                                // Above the reward icons, right of the area's name: lower down it lay over the first icon.
                                .AtTopRight(16, 2)
                                .Hidden(),
                            AreaLock(),
                        ]
                    )
                    .Fill()
            )
            .Sized(AreaWindowWidth - 84, AreaRowHeight);

    /// <summary>One of an area row's reward icons, with its count and the mark of a reward already won.</summary>
    internal static Node AreaRewardSlot(int slot) =>
        Kit.ItemIcon($"Reward{slot}", "Icon", countName: null, size: 72)
            .Holding(
                Kit.Count("NumText", 72),
                Kit.Box("Get", Theme.Pill, Kit.Caption("Text", "獲得済").Bold().Tinted(Theme.GoldLight).Fill())
                    .Sized(64, 22)
                    .AtTop(-6)
                    .Hidden()
            );

    /// <summary>The veil over an area row that cannot be played yet.</summary>
    internal static Node AreaLock() =>
        Kit.Box("Lock", Theme.Flat(Theme.Ink.WithAlpha(0.45f), 12), Kit.Icon("Icon", "lock", 40).Tinted(Theme.Paper))
            .Fill()
            .Hidden();

    /// <summary>
    /// GroundBg is pivoted at its centre so that the ground routines spin the disc in place. The
    /// twelve path pieces stand 30 degrees apart on a radius of 820 and are turned by the same
    /// angle, so each points outwards; piece 3 is turned by 90 and stands straight above the
    /// centre. Ground, which holds the figures, is a sibling of GroundBg and not its child, so the
    /// figures stay upright and in place while the disc turns beneath them.
    /// </summary>
    [Template(Address.LocalQuestSphere)]
    static Node Sphere() =>
        Kit.Area(
                "local_quest_sphere",
                Screen.Width,
                Screen.Height,
                Kit.Area(
                        "GroundBg",
                        1800,
                        1800,
                        [
                            Kit.Box(
                                    "Disc",
                                    new ShapeStyle
                                    {
                                        Fill = Color.Hex(0x8DB36B),
                                        FillEnd = Color.Hex(0x5F8A4A),
                                        Radius = ShapeStyle.Round,
                                    }
                                )
                                .Fill(),
                            .. Enumerable
                                .Range(0, 12)
                                .Select(i =>
                                    Kit.Box($"Path{i}", Theme.Flat(Color.Hex(0xE9DDBF), 8))
                                        .Sized(64, 24)
                                        .Turned(30 * i)
                                        .At(820 * MathF.Cos(i * MathF.PI / 6), 820 * MathF.Sin(i * MathF.PI / 6))
                                ),
                        ]
                    )
                    .AtBottom(-660)
                    .Pivoted(0.5f, 0.5f),
                Kit.Area("Ground", 800, 300).At(-607, -465)
            )
            .Fill()
            .With(new CanvasGroup());

    /// <summary>
    /// BuildScene finds each marker by its stage's birthplace_id, so the marker names must be those
    /// ids. Select is a child of MiniMap like the markers, which lets FlagStart copy a marker's
    /// position unchanged. The slide clips sit on MiniMap, so the road does not travel with it.
    /// Each street strip is 1970 wide behind a mask of 660: even when moved by the full 985 it
    /// still covers the view, up to 1645, so no gap shows. The bus stands outside the mask and can
    /// bounce without being cut off by it.
    /// </summary>
    [Template(Address.LocalQuestMap)]
    static Node Map() =>
        Kit.Area(
                "local_quest_map",
                700,
                560,
                Kit.Box(
                        "MiniMap",
                        Theme.Glossy(Color.Hex(0xBFE3EA), 24),
                        Kit.Picture("Sea", "ui/ornament/harbour", 640, 360).AtTop(16),
                        Marker("2001", -160, 40, "港"),
                        Marker("2002", 40, 150, "鐘ヶ丘"),
                        Marker("2003", 210, -40, "小灯島"),
                        Marker("2004", -20, -110, "遊覧船"),
                        Kit.Area(
                                "Select",
                                64,
                                64,
                                Kit.Picture("Spine", "ui/ornament/pointer", 48, 48)
                                    .Tinted(Theme.Warning)
                                    .At(0, FlagLift)
                            )
                            .At(0, 0)
                            .With(new Animator(FlagMotions))
                    )
                    .Sized(660, 390)
                    .AtTop(0)
                    .With(new CanvasGroup(), new Animator(Slide(LeftIn, LeftOut, 0, -760))),
                Kit.Box(
                        "BusRoad",
                        Theme.Flat(Color.Hex(0x6B6F80), 12),
                        Kit.Area(
                                "Mask",
                                660,
                                96,
                                Kit.Area("Building", 2 * 985, 56, Houses(0), Houses(985)).AtTopLeft(0, 0),
                                Kit.Area("Wood", 2 * 985, 40, Trees(0), Trees(985)).AtBottomLeft(0, 0)
                            )
                            .Fill()
                            .Clipped(12),
                        Kit.Picture("Bus", "ui/ornament/bus", 120, 64)
                            .AtLeft(60, y: BusRoadY)
                            .With(new Animator(BusMotions))
                    )
                    .Sized(660, 112)
                    .AtBottom(8)
            )
            .With(new CanvasGroup())
            .Fill();

    /// <summary>
    /// Shared by the bus's layout and by its clips, because the Y tracks set the position itself
    /// and not an offset; with differing values the bus would jump when a clip starts.
    /// </summary>
    const float BusRoadY = -8;

    /// <summary>The pointer's drawing stands this far above the flag's place, so that it does not hide the marker.</summary>
    const float FlagLift = 40;

    /// <summary>The flag drops onto the chosen place and bounces, then bobs there.</summary>
    static readonly Clip[] FlagMotions =
    [
        new("Rest") { Length = 0.05f },
        new(
            "spi_start",
            Track.Y(
                "Spine",
                (0, FlagLift + 60),
                (0.3f, FlagLift, Ease.In),
                (0.42f, FlagLift + 10, Ease.Out),
                (0.55f, FlagLift, Ease.In)
            ),
            Track.Scale("Spine", (0, 0.6f), (0.3f, 1.1f, Ease.Out), (0.55f, 1, Ease.InOut))
        )
        {
            // The drop goes from 100 down to 40, up to 50 and back to 40 at full scale. The loop
            // begins at that same height, so the change of clip cannot be seen.
            Next = "spi_loop",
        },
        new("spi_loop", Track.Y("Spine", (0, FlagLift), (0.6f, FlagLift + 8, Ease.InOut), (1.2f, FlagLift, Ease.InOut)))
        {
            // The first and last keys are both at FlagLift, so the repeat is smooth: from 40 up to
            // 48 and back every 1.2 seconds.
            Loops = true,
        },
    ];

    /// <summary>The bus lands on the road with a bounce, then rocks as the town slides past.</summary>
    static readonly Clip[] BusMotions =
    [
        new("Rest") { Length = 0.05f },
        new(
            "fall_00",
            Track.Y(
                "",
                (0, BusRoadY + 40),
                (0.35f, BusRoadY, Ease.In),
                (0.5f, BusRoadY + 8, Ease.Out),
                (0.62f, BusRoadY, Ease.In)
            )
        )
        {
            // The landing ends after 0.62 seconds at BusRoadY, the height at which the driving
            // clip starts; keep these two equal when changing either.
            Next = "drive_00",
        },
        new(
            "drive_00",
            Track.Y("", (0, BusRoadY), (0.25f, BusRoadY + 3, Ease.InOut), (0.5f, BusRoadY, Ease.InOut)),
            Track.Turn("", (0, 0), (0.25f, 1.5f, Ease.InOut), (0.5f, 0, Ease.InOut))
        )
        {
            // Height and turn both come back to their first values after half a second, which the
            // repeat needs to run without a jerk.
            Loops = true,
        },
    ];

    /// <summary>
    /// The name is the id by which BuildScene looks the marker up, while place is just the caption
    /// shown. Whether it is visible is decided there too, from the stage's IsImplementation.
    /// </summary>
    static Node Marker(string name, float x, float y, string place) =>
        Kit.Box(name, Theme.Pill, Kit.Caption("Text", place).Bold().Tinted(Theme.Paper).Fill()).Sized(112, 32).At(x, y);

    /// <summary>One length of the street behind the bus; two side by side scroll without a seam.</summary>
    static Node Houses(float x) => Kit.Picture("Houses", "ui/ornament/street_houses", 985, 56).AtTopLeft(x, 0);

    /// <summary>
    /// As wide as a length of houses, since both strips wrap by the same StripWidth. The trees move
    /// at 30 against the houses' 15, so they pass twice as fast and look nearer; one length takes
    /// about 33 seconds.
    /// </summary>
    static Node Trees(float x) => Kit.Picture("Trees", "ui/ornament/street_trees", 985, 40).AtTopLeft(x, 0);
}
