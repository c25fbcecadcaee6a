namespace KelvApp;

// From back to front: the hall and its audience, the players, the effects, the covers and the skip, then the words and
// cut-ins, then the card art: the front canvas's dimming lies beneath those two.
public sealed partial class Concert
{
    static readonly string[] CameraNames =
    [
        "BgCamera",
        "3DCamera",
        "UICamera",
        "EffectCamera",
        "FrontCamera",
        "EffectCamera2",
        "EffectCamera3",
    ];

    static readonly Clip[] CommentMotions =
    [
        new("Default", Motions.Presence((0, 0))) { Length = 0.01f },
        new("Play", Motions.Presence((0, 0), (0.25f, 1, Ease.Out)), Track.Y("Window", (0, -12), (0.25f, 0, Ease.Out))),
        new("End", Motions.Presence((0, 1), (0.2f, 0))),
    ];

    static readonly Clip[] WipeMotions =
    [
        new("Default", Track.X("", (0, -1400))) { Length = 0.01f },
        new("WipeIn", Track.X("", (0, -1400), (0.4f, 0, Ease.Out))),
        new("WipeOut", Track.X("", (0, 0), (0.4f, 1400, Ease.In))),
    ];

    /// <summary>
    /// Where the five comment windows stand, in the order of their numbers: the first three above the back row's heads,
    /// the last two low over the audience, clear of the conductor and the front row's feet.
    /// </summary>
    static readonly (float X, float Y)[] CommentSpots = [(-440, 316), (440, 316), (0, 316), (-420, -318), (420, -318)];

    /// <summary>Where the skill cut-ins of the five front positions stand.</summary>
    static readonly (float X, float Y)[] CutinSpots = [(0, 40), (330, 170), (-330, 170), (-330, -150), (330, -150)];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen([
            Kit.Group("Camera", CameraNames.Select((name, depth) => Kit.Camera(name, depth))),
            Kit.WorldCanvas(
                "Bg",
                "Camera/BgCamera",
                Kit.Solid("Ground", Theme.Ink).Fill(),
                new Node("Bg").Fill().With<Image>(),
                new Node("BgEf").Fill().With<Image>(),
                new Node("Mob").AcrossBottom(170).With<Image>()
            ),
            Kit.Canvas("CharaCanvas", "Camera/3DCamera", Kit.Group("Base")),
            Kit.WorldCanvas("Effect", "Camera/EffectCamera", Kit.Group("Templates", BuffEffect().Hidden())),
            Kit.Canvas(
                "UICanvas",
                "Camera/EffectCamera2",
                Kit.Group("Comment", CommentSpots.Select((spot, i) => CommentWindow(i + 1).At(spot.X, spot.Y))),
                Kit.Group(
                    "SkillCutin",
                    [
                        .. CutinSpots.Select((spot, i) => Kit.Area($"{i + 1}", 0, 0).At(spot.X, spot.Y)),
                        Kit.Area("Line", 0, 0),
                    ]
                )
            ),
            Kit.WorldCanvas("MotionGraphic", "Camera/EffectCamera3"),
            Kit.Canvas(
                "FrontCanvas",
                "Camera/FrontCamera",
                Kit.Solid("Cover2DRect", Theme.Ink.WithAlpha(0.6f)).Fill(),
                Kit.Group("Cover"),
                Kit.Night("Wipe").With(new Animator(WipeMotions)).Inset(-20, 0, -20, 0),
                Kit.PlainButton("SkipBackButton", Kit.TouchArea("Tap")).Fill(),
                Kit.Group(
                    "SafeArea",
                    Kit.ButtonArea(
                            "BottomRight",
                            Kit.ButtonWidth,
                            Kit.ButtonHeight,
                            "SkipButton",
                            "スキップ",
                            ButtonLook.Quiet
                        )
                        .AtBottomRight(24 + Kit.ButtonWidth / 2, 24 + Kit.ButtonHeight / 2)
                )
            ),
        ]);

    /// <summary>How far above the point where it is placed the buff's arrow starts: a mini character's chest on the stage.</summary>
    const float BuffArrowLift = 80;

    /// <summary>A rising arrow that shines up over a character whose skill raised it.</summary>
    static readonly Clip BuffRise = new(
        "Rise",
        Track.Alpha("", (0, 0), (0.25f, 1), (1.1f, 1), (1.5f, 0)),
        Track.Y("Arrow", (0, BuffArrowLift), (1.5f, BuffArrowLift + 90, Ease.Out)),
        Track.Scale("Arrow", (0, 0.6f), (0.3f, 1.1f, Ease.OutBack), (1.5f, 1))
    );

    static Node BuffEffect() =>
        Kit.Area("BuffBase", 72, 72, Kit.Icon("Arrow", "up", 64).Tinted(Theme.Gold).At(0, BuffArrowLift))
            .With(new CanvasGroup(), new Animator(BuffRise), new ParticleTimer { m_ReleaseTimer = 1.5f });

    static Node CommentWindow(int number) =>
        Kit.Area(
                $"Comment_{number}",
                360,
                104,
                Kit.Panel("Window", Kit.Paragraph("Text", size: 22).Inset(20, 12, 20, 12)).Fill()
            )
            .With(new CanvasGroup { Alpha = 0 }, new Animator(CommentMotions));
}
