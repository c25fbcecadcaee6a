/*
 * Builds the node trees that the belt copies for its points, arrows and trailing placeholder.
 * Point wraps a normal and a hidden disabled look in one button; Look draws the face by area type,
 * and LockedConcertLook takes the place of a concert's disabled face. Nothing here knows an area:
 * AddPoint instantiates a template and fills in icon, name, cost, gauge and ranks by node path,
 * and the map's animation steps start clips by name. A renamed node or clip therefore has to be
 * renamed in those callers too.
 */
namespace KelvApp;

// The templates of the belt: its map points, the arrows that join them, and the empty point that says the way goes on.
public sealed partial class MainQuestTop
{
    const float Rim = 6;
    const float SmallWidth = 156;
    const float LargeWidth = 196;
    const float ConcertWidth = 220;
    const float PointHeight = 252;

    /// <summary>Unseen while the belt is built; at rest; sliding in; and the reached point, which rises and glows.</summary>
    static readonly Clip[] PointMotions =
    [
        new("Wait", Motions.Presence((0, 0))) { Length = 0.05f },
        new("Default", Motions.Presence((0, 1)), Track.Y("", (0, 0))) { Length = 0.05f },
        new("In", Motions.Presence((0, 0), (0.2f, 1, Ease.Out)), Track.Y("", (0, -24), (0.25f, 0, Ease.OutBack))),
        new(
            "New",
            Motions.Presence((0, 0), (0.2f, 1, Ease.Out)),
            Track.Y("", (0, -24), (0.25f, 0, Ease.OutBack)),
            Track.Scale("", (0, 0.8f), (0.3f, 1.06f, Ease.Out), (0.45f, 1, Ease.InOut))
        ),
    ];

    /// <summary>
    /// The clip names repeat those of the points, since the same loops play Wait and Default on
    /// points and arrows alike. There is no New, as MapPointAnim brings arrows in with In.
    /// </summary>
    static readonly Clip[] ArrowMotions =
    [
        new("Wait", Motions.Presence((0, 0))) { Length = 0.05f },
        new("Default", Motions.Presence((0, 1))) { Length = 0.05f },
        new("In", Motions.Presence((0, 0), (0.15f, 1, Ease.Out))),
    ];

    /// <summary>
    /// One second from -4 to 4 and back to -4; starting and ending at the same place keeps the loop
    /// from jumping.
    /// </summary>
    static readonly Clip[] ArrowPlay =
    [
        new("Play", Track.X("", (0, -4), (0.5f, 4, Ease.InOut), (1, -4, Ease.InOut))) { Loops = true },
    ];

    /// <summary>
    /// A template's type argument must agree with the switch in AddPoint, which picks the template
    /// by area_type and then expects the nodes of that type.
    /// </summary>
    static readonly Template r_SmallPointBaseObj = new(() => Point("SmallPoint", SmallWidth, AreaType.SMALL));
    static readonly Template r_LargePointBaseObj = new(() => Point("LargePoint", LargeWidth, AreaType.LARGE));
    static readonly Template r_ConcertPointBaseObj = new(() => Point("ConcertPoint", ConcertWidth, AreaType.CONCERT));
    static readonly Template r_EmptyPointBaseObj = new(EmptyPoint);
    static readonly Template r_SmallNextBaseObj = new(() => Arrow("SmallNext", 44));
    static readonly Template r_LargeNextBaseObj = new(() => Arrow("LargeNext", 56));

    /// <summary>
    /// AddPoint reaches the looks as Button/Button/Normal and Button/Button/Disable. The disabled
    /// look starts hidden; for a concert it is a plain sealed face without ranks, cost or name.
    /// </summary>
    static Node Point(string name, float width, int type) =>
        new Node(
            name,
            Kit.PlainButton(
                    "Button",
                    Look("Normal", width, type, isDisabled: false),
                    (
                        type == AreaType.CONCERT
                            ? LockedConcertLook(width)
                            : Look("Disable", width, type, isDisabled: true)
                    ).Hidden()
                )
                .Fill()
        ).Sized(width, PointHeight);

    /// <summary>
    /// The parts depend on the type: a small point has no NameFrame, a concert has no gauge and no
    /// NextIcon, and only a concert has a VisitIcon. Code that looks up these nodes must check the
    /// type first, as AddPoint does. isDisabled changes only the fill.
    /// </summary>
    static Node Look(string name, float width, int type, bool isDisabled)
    {
        bool isConcert = type == AreaType.CONCERT;
        // The icon starts 10 units down, so on a large point it ends at 150; the name frame begins
        // at icon - 10, which is 130, and covers its lowest 20 units.
        float icon = type == AreaType.SMALL ? 112 : 140;
        var face = Theme.Card with
        {
            Fill = isDisabled ? Theme.Inset : Theme.Paper,
            Stroke = isConcert ? Theme.Gold : Theme.Card.Stroke,
            StrokeWidth = isConcert ? 2.5f : Theme.Card.StrokeWidth,
        };
        // Counted from the bottom, the cost takes 8 to 40, the gauge 46 to 58, and the ranks start
        // at 58, so a taller gauge would run into them. The campaign plates share the cost's place
        // at 8 and start hidden.
        return Kit.Box(
                name,
                face,
                Kit.Photo("Icon", icon, icon).Clipped(icon / 2).AtTop(Rim + 4),
                type == AreaType.SMALL
                    ? null
                    : Kit.Box(
                            "NameFrame",
                            Theme.Flat(Theme.Ink, 8),
                            Kit.Caption("Text").Bold().Squeezed().Tinted(Theme.Paper).Fill(4)
                        )
                        .Sized(width - 24, 30)
                        .AtTop(icon - 10),
                Kit.Area("RankLabel", 96, 28, Crown("Rank1").AtLeft(0), Crown("Rank2"), Crown("Rank3").AtRight(0))
                    .With(new Image())
                    .AtBottom(58),
                isConcert ? null : Gauge(width - 36).AtBottom(46),
                Kit.Box(
                        "Lp",
                        Theme.Flat(Theme.Inset, ShapeStyle.Round) with
                        {
                            Stroke = Theme.Gold,
                            StrokeWidth = 1.5f,
                        },
                        Kit.Caption("LpLabel", "LP").Bold().Tinted(Theme.Accent).AtLeft(12).Sized(32, 24),
                        Kit.Label("LpText", "", 22).Bold().Aligned(Alignment.Right).AtRight(14).Sized(48, 28)
                    )
                    .Sized(112, 32)
                    .AtBottom(8),
                LpPlate("Lp_First", "FirstText", 140),
                LpPlate("Lp_Limit_1", "LimitText", 140),
                LpPlate("Lp_Limit_2", "LimitText", 172),
                isConcert ? null : Kit.Tag("NextIcon", "NEXT", Theme.Warning, width: 72).AtTopRight(-6, -10).Hidden(),
                Kit.Box(
                        "Lock",
                        Theme.Flat(Theme.Ink.WithAlpha(0.55f), 14),
                        Kit.Icon("Icon", "lock", 48).Tinted(Theme.Paper)
                    )
                    .Fill()
                    .Hidden(),
                isConcert
                    ? new Node("VisitIcon", Kit.Caption("txt_time").Bold().Tinted(Theme.Paper).Fill())
                        .With(new Shape { Style = Theme.Flat(Theme.Accent, 12) })
                        .Sized(width - 24, 26)
                        .AtTop(-14)
                        .Hidden()
                    : null
            )
            .Fill()
            .With(new Animator(PointMotions), new CanvasGroup());
    }

    /// <summary>
    /// The face of a concert that the reached area does not open yet: the button shows it in place of the normal
    /// look, which is nothing of its own but the concert's gold rim and a lock.
    /// </summary>
    static Node LockedConcertLook(float width) =>
        Kit.Box(
                "Disable",
                Theme.Card with
                {
                    Fill = Theme.Inset,
                    Stroke = Theme.Gold,
                    StrokeWidth = 2.5f,
                },
                Kit.Box(
                        "Seal",
                        Theme.Flat(Theme.Ink.WithAlpha(0.35f), 70),
                        Kit.Icon("Icon", "lock", 56).Tinted(Theme.Paper)
                    )
                    .Sized(140, 140)
                    .AtTop(Rim + 4)
            )
            .Fill()
            .With(new Animator(PointMotions), new CanvasGroup());

    static Node Crown(string name) => Kit.Switcher(name, 28, 28, "ui/quest/crown_off", "ui/quest/crown_on");

    /// <summary>
    /// The fill is 4 units narrower than the frame and starts 2 in, leaving an even rim: on a small
    /// point the frame is 120 wide and the fill 116. It is empty until AddPoint sets FillAmount.
    /// </summary>
    static Node Gauge(float width) =>
        Kit.Box(
                "GaugeFrame",
                Theme.Flat(Theme.Ink.WithAlpha(0.25f), ShapeStyle.Round),
                Kit.Switcher("Gauge", width - 4, 8, "ui/quest/gauge", "ui/quest/gauge_max")
                    .Set<Image>(image => image.FillAmount = 0)
                    .AtLeft(2),
                Kit.Caption("Max", "MAX").Bold().Tinted(Theme.GoldLight).Outlined(Theme.Ink).Sized(60, 22).Hidden()
            )
            .Sized(width, 12);

    /// <summary>The cost under a campaign that lowers it for the first clear or for a number of plays.</summary>
    static Node LpPlate(string name, string captionName, float width) =>
        Kit.Box(
                name,
                Theme.Flat(Theme.Warning, ShapeStyle.Round),
                Kit.Caption(captionName).Bold().Squeezed().Tinted(Color.White).AtLeft(10).Sized(width - 60, 24),
                Kit.Label("LpText", "", 22).Bold().Tinted(Color.White).AtRight(12).Sized(40, 28)
            )
            .Sized(width, 32)
            .AtBottom(8)
            .Hidden();

    static Node EmptyPoint() =>
        new Node(
            "EmptyPoint",
            Kit.Box(
                    "Dots",
                    Theme.Flat(Theme.Paper.WithAlpha(0.55f), 16),
                    Kit.Icon("Icon", "next", 40).Tinted(Theme.Quiet)
                )
                .Sized(96, 120)
        ).Sized(96, PointHeight);

    /// <summary>
    /// Two animators on two nodes: the outer one brings the arrow in, the inner one sways the
    /// picture, so both can run at once without driving the same node.
    /// </summary>
    static Node Arrow(string name, float width) =>
        new Node(
            name,
            Kit.Group(
                    "Anim",
                    Kit.Switcher("Image", width, 24, "ui/quest/arrow_off", "ui/quest/arrow_on")
                        .With(new Animator(ArrowPlay))
                )
                .With(new Animator(ArrowMotions), new CanvasGroup())
        ).Sized(width, PointHeight);
}
