namespace KelvApp;

/// <summary>
/// What the battle's and the concert's results share: the MVP's portrait and line over the stage, the crown rows and
/// the line that the MVP says for the total rank.
/// </summary>
public static partial class ResultStage
{
    // A crown rests as the code leaves it until it is stamped: were the stamp its first state, every crown of a
    // page shown again would stamp itself in.
    static readonly Clip[] StampMotions =
    [
        new("Default"),
        new("spi_start", Track.Alpha("", (0, 0), (0.12f, 1)), Track.Scale("", (0, 1.8f), (0.25f, 1, Ease.OutBack))),
        new("spi_loop", Track.Scale("", (0, 1), (1, 1))) { Loops = true },
    ];

    /// <summary>A crown won before stands opaque in its loop; one not won yet is unseen.</summary>
    public static void ShowStampAtRest(Node stamp, bool won)
    {
        stamp.Get<CanvasGroup>().Alpha = won ? 1 : 0;
        if (won)
            stamp.Get<Animator>().Play("spi_loop");
    }

    // The opening of the three layers: the dark strip under the portrait holds while it slides, the portrait comes in
    // from the left as it fades in, and the MVP's line rises beneath it.
    static readonly Clip[] BackInitMotions = [new("Default"), new("Play", Track.Alpha("", (0, 1), (0.75f, 1)))];
    static readonly Clip[] CharaInitMotions =
    [
        new("Default"),
        new("Play", Track.X("", (0, -80), (0.25f, -80), (0.75f, 0, Ease.Out))),
    ];
    static readonly Clip[] TalkInitMotions =
    [
        new("Default"),
        new(
            "Play",
            Motions.Presence((0, 0), (0.25f, 0), (0.75f, 1)),
            Track.Y("", (0, -24), (0.25f, -24), (0.75f, 0, Ease.Out))
        ),
    ];

    /// <summary>
    /// What the result testers show behind a result, which otherwise stands over their menus: a plain night backdrop.
    /// </summary>
    public static Node DebugBgCanvas(string camera = CharaCamera) =>
        Kit.Canvas("DebugBgCanvas", camera, Kit.Solid("Backdrop", Theme.Ink).Fill()).Hidden();

    const string CharaCamera = "Camera/CharaCamera";

    /// <summary>
    /// The shade over the stage, a full-screen tap beneath everything, and the dark strip that slides away as the result
    /// opens.
    /// </summary>
    public static Node BgCanvas(string camera = CharaCamera) =>
        Kit.Canvas(
            "BgCanvas",
            camera,
            Kit.Solid("Shade", Theme.Ink.WithAlpha(0.45f)).Fill(),
            Kit.PlainButton("Back", Kit.TouchArea("Tap")).Fill(),
            Kit.Group("Init", Kit.Solid("Back", Theme.Ink.WithAlpha(0.85f)).Fill())
                .With(new CanvasGroup(), new Animator(BackInitMotions))
        );

    /// <summary>The MVP's portrait on the left.</summary>
    public static Node CharaCanvas() =>
        Kit.Canvas(
            "CharaCanvas",
            CharaCamera,
            Kit.Group("Init", Kit.Group("NewStoryChara").AtBottomLeft(244, 0)).With(new Animator(CharaInitMotions))
        );

    /// <summary>The layer of the rank's sparks, over the pages.</summary>
    public static Node EffectCanvas() => Kit.Canvas("Effect", Kit.UICamera);

    /// <summary>The tap that hurries the counting, the MVP's line below the portrait, then the pages.</summary>
    public static Node UICanvas(params Node[] pages) =>
        UICanvas(Kit.PlainButton("Back", Kit.TouchArea("Tap")).Fill(), pages);

    /// <summary>The MVP's line below the portrait and the pages, over what catches the taps that miss them.</summary>
    public static Node UICanvas(Node? skipButton, Node[] pages) =>
        Kit.Canvas(
            "UICanvas",
            Kit.UICamera,
            [
                skipButton,
                Kit.Group(
                        "Init",
                        Kit.Panel(
                                "Chara/Talk",
                                Kit.Subheading("Name").AtTopLeft(24, 16).Sized(340, 36).Aligned(Alignment.Left),
                                Kit.Paragraph("Text", size: 22).Inset(24, 56, 24, 12)
                            )
                            .Sized(376, 150)
                            .AtBottomLeft(56, 24)
                    )
                    .With(new CanvasGroup(), new Animator(TalkInitMotions)),
                .. pages,
            ]
        );

    /// <summary>One crown row: the crown off, the crown on that is stamped in, and the mission's text.</summary>
    public static Node Mission(int number, float width = 700) =>
        Kit.Area(
            $"Mission{number}",
            width,
            36,
            Kit.Picture("Off", "ui/quest/crown_off", 32, 32).AtLeft(16),
            Kit.Area("Get", 32, 32, Kit.Picture("Crown", "ui/quest/crown_on", 32, 32))
                .AtLeft(16)
                .With(new CanvasGroup { Alpha = 0 }, new Animator(StampMotions)),
            Kit.Label("Text", "", 22).Aligned(Alignment.Left).Inset(left: 64)
        );

    const float RankSize = 96;

    /// <summary>The flash over a card's picture when it gains a level, and the tag that rises with it.</summary>
    public static Node CardLvupTemplates() =>
        Kit.Group(
                "CardLvupTemplates",
                Kit.Sparks("CardLvupSpine", new Kit.Burst("spi_start", 0.8f, new(70, 50))),
                Kit.Sparks("CardLvupEffect", new Kit.Burst("spi_start", 1.0f, new(150, 150))),
                // The burst over a bonus drop of a high rank.
                Kit.Sparks("DropEffect", new Kit.Burst("spi_start", 0.7f, new(96, 96))),
                Kit.Tag("CardLvupObj", "UP!", Theme.Warning, 56)
                    .With(
                        new CanvasGroup(),
                        new Animator(
                            new Clip(
                                "Play",
                                Track.Y("", (0, 0), (0.8f, 26, Ease.Out)),
                                Track.Alpha("", (0, 1), (0.6f, 1), (1, 0))
                            )
                        )
                    )
            )
            .Hidden();

    /// <summary>The testers' buttons that play the page again at rank B, S or SSS; shown only to the result tester.</summary>
    public static Node Page1DebugButtons(string name) =>
        Kit.Row(
                name,
                12,
                Kit.Button("B_Button", "B", ButtonLook.Quiet).Sized(96, 48),
                Kit.Button("S_Button", "S", ButtonLook.Quiet).Sized(96, 48),
                Kit.Button("SSS_Button", "SSS", ButtonLook.Quiet).Sized(96, 48)
            )
            .Sized(312, 48)
            .AtTopLeft(24, 24)
            .Hidden();

    /// <summary>
    /// The templates of the rank display, unseen: a skeleton for each rank that stamps itself in, the glowing loop
    /// that follows SSS, the mark of a part ranked S, and the sparks that burst with the higher ranks, full-size or
    /// small for a page of many figures.
    /// </summary>
    public static Node RankTemplates() =>
        Kit.Group(
                "RankTemplates",
                [
                    .. Enumerable
                        .Range(ScoreRank.C, ScoreRank.SSS)
                        .Select(rank => RankSpine($"Rank{rank}", rank, loop: false)),
                    RankSpine("RankSSSLoop", ScoreRank.SSS, loop: true),
                    StyleRankSpine(),
                    Kit.Sparks("RankBEffect", new Kit.Burst("spi_start", 0.9f, new(150, 120))),
                    Kit.Sparks("RankSEffect", new Kit.Burst("spi_start", 1.1f, new(220, 170))),
                    Kit.Sparks("RankSSSEffect", new Kit.Burst("spi_start", 1.4f, new(300, 230))),
                    Kit.Sparks("RankBEffectSmall", new Kit.Burst("spi_start", 0.8f, new(110, 90))),
                    Kit.Sparks("RankSEffectSmall", new Kit.Burst("spi_start", 1.0f, new(160, 120))),
                    Kit.Sparks("RankSSSEffectSmall", new Kit.Burst("spi_start", 1.2f, new(210, 160))),
                ]
            )
            .Hidden();

    /// <summary>A rank's emblem that lands with a bounce; the loop breathes and glints for as long as it shows.</summary>
    static Node RankSpine(string name, int rank, bool loop)
    {
        var data = new SkeletonData(
            [new("rank", RankSize, RankSize)],
            [new("root", null), new("rank", "root"), new("glow", "root")],
            [
                new("glow", "glow", [new(0, 0, 0, RankSize, RankSize, Scale: 1.7f)], Alpha: 0, Blend: Blend.Additive),
                new("rank", "rank", [new(0, 0, 0, RankSize, RankSize, Scale: 1.5f)]),
            ],
            loop
                ?
                [
                    new(
                        "spi_loop",
                        1.6f,
                        [
                            new("rank", Channel.ScaleX, (0, 1), (0.8f, 1.06f, Ease.InOut), (1.6f, 1, Ease.InOut)),
                            new("rank", Channel.ScaleY, (0, 1), (0.8f, 1.06f, Ease.InOut), (1.6f, 1, Ease.InOut)),
                            new("glow", Channel.Alpha, (0, 0.15f), (0.8f, 0.5f, Ease.InOut), (1.6f, 0.15f, Ease.InOut)),
                        ]
                    ),
                ]
                :
                [
                    new(
                        "spi_start",
                        0.6f,
                        [
                            new("rank", Channel.ScaleX, (0, 2.4f), (0.22f, 0.92f, Ease.In), (0.4f, 1, Ease.Out)),
                            new("rank", Channel.ScaleY, (0, 2.4f), (0.22f, 0.92f, Ease.In), (0.4f, 1, Ease.Out)),
                            new("rank", Channel.Alpha, (0, 0), (0.12f, 1)),
                            new("glow", Channel.Alpha, (0.2f, 0), (0.3f, rank >= ScoreRank.S ? 0.8f : 0.4f), (0.6f, 0)),
                        ]
                    ),
                ]
        )
        {
            Atlas = Resources.Load<Texture>($"ui/quest/rank_{rank}"),
        };
        return new Node(name).With(new Skeleton { Data = data, StartingAnimation = loop ? "spi_loop" : null });
    }

    /// <summary>The mark that a part ranked exactly S gets: a small burst of light behind its rank.</summary>
    static Node StyleRankSpine() => Kit.Sparks("StyleRank", new Kit.Burst("spi_start", 0.8f, new(48, 40)));

    /// <summary>Freezes a page's bursts where they are.</summary>
    /// <summary>Makes a copy of a rank template under a parent, playing its first animation from the start.</summary>
    public static Node Instantiate(Node template, Node parent)
    {
        var copy = template.Clone(parent);
        copy.SetActive(true);
        copy.LocalPosition = Vector3.Zero;
        var skeleton = copy.Get<Skeleton>();
        string first = skeleton.Data?.Animations.FirstOrDefault()?.Name ?? "spi_start";
        skeleton.Play(0, first, loop: first == "spi_loop");
        skeleton.Advance(0);
        return copy;
    }

    /// <summary>The MVP's line for the total rank: a great success, a success or a failure.</summary>
    public static MSystemVoice.One? MvpVoice(this MSystemVoice voices, int chara, int totalRank) =>
        totalRank switch
        {
            >= ScoreRank.SS => voices.GetConcertGreatSuccess(chara),
            >= ScoreRank.B => voices.GetConcertSuccess(chara),
            _ => voices.Get(chara, MSystemVoice.Type.ConcertFailed),
        };
}
