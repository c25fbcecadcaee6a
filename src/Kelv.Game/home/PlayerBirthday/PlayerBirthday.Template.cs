/*
 * Builds the birthday screen's node tree and the cake's skeleton in code. Template layers the
 * canvases over three cameras: the backdrop at depth 0, the pattern, pennants and card at 1, the
 * effects and screen button at 2. Node names are a contract with OnCreate, BirthdayWindow and
 * BirthdayEffect, which look them up by path, so a rename here needs one there. The pattern,
 * pennants, card and effects start hidden until a celebration shows them.
 */
namespace KelvApp;

public sealed partial class PlayerBirthday
{
    const string BDCamera = "Camera/BDCamera";
    /// <summary>
    /// The bone positions in Cake are centred for five candles, so another count needs another
    /// centre there.
    /// </summary>
    const int CandleCount = 5;
    /// <summary>
    /// Must stay above 1, since Pennant divides by the count less one.
    /// </summary>
    const int PennantCount = 15;

    /// <summary>The party colours that the birthday screens tint their confetti and pennants with.</summary>
    internal static readonly Color[] PartyColors = [Theme.Warning, Theme.GoldLight, Theme.Accent, Theme.Paper];

    /// <summary>
    /// The camera depths are relative, as OnCreate adds one offset to all three. BackImage shares
    /// its canvas with StoryBG, which is why the photo is switched off once the story backdrop is
    /// ready. The confetti's 45 pieces a second, each living 4 seconds, come to about 180 at a
    /// time.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BGCamera", 0),
            Kit.Camera(BDCamera, 1),
            Kit.Camera(Kit.UICamera, 2),
            Kit.Canvas(
                "BgCanvas",
                "Camera/BGCamera",
                Kit.Night("Night"),
                StoryBg.Template("StoryBG"),
                Kit.Photo("BackImage", 0, 0).Fill()
            ),
            Kit.Canvas(
                "BDCanvas1",
                BDCamera,
                Kit.Box(
                        "moyou",
                        new()
                        {
                            Fill = Theme.GoldLight.WithAlpha(0.25f),
                            FillEnd = Theme.Ink.WithAlpha(0.6f),
                            Gradient = GradientDirection.Outward,
                        }
                    )
                    .Fill(-200)
                    .Hidden()
            ),
            Kit.Canvas(
                "BDCanvas2",
                BDCamera,
                Kit.Group("flag", Enumerable.Range(0, PennantCount).Select(Pennant)).Hidden()
            ),
            Kit.Canvas("BDCanvas3", BDCamera, Card().Hidden()),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group("Effect", Confetti("hubuki", 45), Sparkles("kirakira")).Hidden(),
                Kit.PlainButton("ScreenButton").Fill()
            )
        );

    /// <summary>
    /// The month, the day and the cake must remain direct children of the sheet, because
    /// BirthdayWindow looks for them right under its path. The two numbers are made without text
    /// and get it from SetDateImage.
    /// </summary>
    static Node Card() =>
        Kit.Sheet(
                "chara_birthday",
                680,
                540,
                Kit.Label("Greeting", "Happy Birthday", 60).Bold().Tinted(Theme.Gold).AcrossTop(84, 24),
                Kit.Rule(420).AtTop(114),
                Cake().At(0, -138),
                Number("month").AtBottom(32, x: -110),
                Kit.Heading("MonthUnit", "月").Sized(48, 48).AtBottom(40, x: -32),
                Number("day").AtBottom(32, x: 50),
                Kit.Heading("DayUnit", "日").Sized(48, 48).AtBottom(40, x: 128)
            )
            .At(0, -56);

    /// <summary>
    /// The fixed box keeps the layout the same for one digit or two, since the unit signs beside it
    /// are placed by offsets of their own.
    /// </summary>
    static Node Number(string name) => Kit.Label(name, size: 68).Bold().Squeezed().Tinted(Theme.Warning).Sized(104, 88);

    /// <summary>One flag of a string that sags across the top of the screen.</summary>
    static Node Pennant(int index)
    {
        // Runs from -1 at the left end to 1 at the right: of 15 pennants, index 0 gives -1, index
        // 7 gives 0 and index 14 gives 1.
        float across = 2f * index / (PennantCount - 1) - 1;
        // The square makes the curve: the middle flag hangs at 56 and the end flags at 56 - 64 =
        // -8, partly above the edge. The ends sit at 644 to either side and are turned by 11
        // degrees in opposite directions.
        return Kit.Picture($"Pennant{index}", "ui/birthday/pennant", 96, 84)
            .Tinted(PartyColors[index % PartyColors.Length])
            .AtTop(56 - 64 * across * across, x: across * 644)
            .Turned(11 * across);
    }

    /// <summary>The cake springs up, and its candles are lit one after another.</summary>
    static Node Cake()
    {
        // Matches the flicker, whose 13 keys lie a third of a second apart and so end at 12 / 3 =
        // 4 seconds. Change both together.
        const float seconds = 4;
        int[] candles = [.. Enumerable.Range(0, CandleCount)];
        // Grows a bone from nothing to full size in 0.4 seconds, overshooting a little. The cake
        // starts at 0, so its frozen first frame has no size. The flames start 0.15 seconds apart
        // from 0.5 on: the last, candle 4, starts at 1.1 and is full at 1.5.
        static Timeline[] Spring(string bone, float start) =>
            [
                new(bone, Channel.ScaleX, (start, 0), (start + 0.4f, 1, Ease.OutBack)),
                new(bone, Channel.ScaleY, (start, 0), (start + 0.4f, 1, Ease.OutBack)),
            ];
        // Neighbouring flames lean opposite ways, as the sign depends on beat plus candle: at beat
        // 0, candle 0 is at 7 and candle 1 at -7. With 13 keys the first and last angles are
        // equal.
        static Timeline Flicker(int candle) =>
            new(
                $"flame{candle}",
                Channel.Rotation,
                [
                    .. Enumerable
                        .Range(0, 13)
                        .Select(beat => new Key(beat / 3f, (beat + candle) % 2 == 0 ? 7 : -7, Ease.InOut)),
                ]
            );

        // The flame bones hang from the cake's bone, so they move and scale with it. Their X runs
        // -72, -36, 0, 36, 72 around candle 2. The cake's picture is 220 high and centred at 110,
        // so it stands on the bone's origin, and the flames at 216 sit just under its top.
        var data = new SkeletonData(
            [new("cake", 400, 220)],
            [
                new("cake", null),
                .. candles.Select(candle => new BoneData($"flame{candle}", "cake", X: 36 * (candle - 2), Y: 216)),
            ],
            [
                new("cake", "cake", [new(0, 0, 0, 340, 220, Y: 110)]),
                .. candles.Select(candle => new SlotData(
                    $"flame{candle}",
                    $"flame{candle}",
                    [new(0, 344, 0, 56, 64, Y: 14)]
                )),
            ],
            [
                new(
                    CakeAnimation,
                    seconds,
                    [
                        .. Spring("cake", 0),
                        .. candles.SelectMany(candle => Spring($"flame{candle}", 0.5f + 0.15f * candle)),
                        .. candles.Select(Flicker),
                    ]
                ),
            ]
        )
        {
            // The picture must keep the layout that the slots cut from it: the cake in the left
            // 340 of its 400 width, and a flame 56 wide from 344 to the right edge.
            Atlas = Resources.Load<Texture>("ui/birthday/cake"),
        };
        return new Node("Birthday").With(new Skeleton { Data = data });
    }

    /// <summary>Confetti falling across the whole width of the screen, from just above its top.</summary>
    internal static Node Confetti(string name, float perSecond) =>
        new Node(name)
            .AtTop(-20)
            .With(
                new ParticleEmitter
                {
                    Style = new()
                    {
                        Sprite = Util.LoadWhiteSprite(),
                        PerSecond = perSecond,
                        Area = new(Screen.Width, 0),
                        Lifetime = 4,
                        Speed = (180, 340),
                        Direction = (255, 285),
                        Sway = 24,
                        Size = (8, 14),
                        Spin = (-260, 260),
                        Colors = PartyColors,
                    },
                }
            );

    /// <summary>Glints over the whole screen.</summary>
    internal static Node Sparkles(string name) =>
        new Node(name).With(new ParticleEmitter { Style = Theme.Glints with { Area = Screen.Size } });
}
