/*
 * Turns the hair choices of a look into lists of locks for Head to paint. Front gives the fringe,
 * Wisps the hairs that stand up, and Back a BackStyle, whose Sides Head paints in front of the
 * face together with the fringe while the rest goes behind. Within each list the order is the
 * painting order, so later locks cover earlier ones. The named lock arrays are static and shared
 * between styles, so they must not be changed in place. Paired puts each lock directly before its
 * mirror image, and slices such as [2..] rely on that order.
 */
using static Kelv.Content.HairLock;

namespace Kelv.Content;

/// <summary>
/// The hair behind the face, from back to front: tails and buns, the dark mass, locks under and over, and the locks
/// beside the cheeks. Reach is the height at which it ends.
/// </summary>
sealed record BackStyle(Shape Mass, float Reach)
{
    /// <summary>
    /// Painted before the mass, which hides their roots. A list that is not empty also gets streaks
    /// of light from DrawTailShine.
    /// </summary>
    public HairLock[] Tails { get; init; } = [];
    /// <summary>
    /// Centres in head coordinates. The sign of Y matters: DrawHairTies adds a bow to a bun at
    /// (104, -124) but none to one at (104, 92).
    /// </summary>
    public Vector2[] Buns { get; init; } = [];
    /// <summary>
    /// Painted straight onto the mass in the shaded hair colour, so these locks look deeper than
    /// those of Over.
    /// </summary>
    public HairLock[] Under { get; init; } = [];
    /// <summary>
    /// Painted after Under in a lighter mix, and so the last locks of the back hair.
    /// </summary>
    public HairLock[] Over { get; init; } = [];
    /// <summary>
    /// DrawBackHair does not use these. Head.FrontLocks puts them ahead of the fringe, which
    /// therefore covers them, and DrawSkin lets them cast a shadow on the face.
    /// </summary>
    public HairLock[] Sides { get; init; } = [];
}

/// <summary>The locks that make up each hairstyle, in the coordinates of <see cref="Head"/>.</summary>
static class HairStyles
{
    /// <summary>
    /// The right half of an outline. It starts and ends at x = 0, from -150 at the crown to 112 at
    /// the neck, so that the two halves join without a gap.
    /// </summary>
    static readonly Shape Nape = Shape.Symmetric("M 0,-150 C 80,-150 120,-90 116,-10 C 108,40 76,90 36,112 L 0,112");
    /// <summary>
    /// Four locks once mirrored. Spiky, Tousled and Wolf append them last, so they cover the longer
    /// strands that start near the middle of the head.
    /// </summary>
    static readonly HairLock[] Sideburns = Paired(
        new("M 70,-120 C 128,-84 126,-20 122,26", 30),
        new("M 60,-122 C 112,-84 110,-6 94,64", 30)
    );
    /// <summary>
    /// Indexes 0 and 1 are the outer pair, ending at y = 84, and 2 and 3 the inner pair, ending at
    /// y = 138. Waves takes [2..] to keep only the inner one, so swapping the entries would change
    /// that style.
    /// </summary>
    static readonly HairLock[] CheekLocks = Paired(
        new("M 66,-124 C 130,-84 128,10 112,84", 28),
        new("M 56,-124 C 116,-80 116,50 84,138", 32)
    );
    /// <summary>
    /// Long takes [..2], the pair that falls to y = 300, and supplies its own blunt pair in place
    /// of the second.
    /// </summary>
    static readonly HairLock[] LongLocks = Paired(
        new("M 66,-124 C 140,-80 116,110 122,300", 34),
        new("M 56,-124 C 116,-80 112,50 88,130", 30)
    );
    /// <summary>
    /// Several styles take [2..], the outer pair that starts at x = 88, and leave out the wider
    /// pair near the middle.
    /// </summary>
    static readonly HairLock[] NapeLocks = Paired(
        new("M 60,20 Q 62,100 46,148", 44),
        new("M 88,0 C 92,60 70,100 76,136", 40)
    );

    /// <summary>Single hairs that have left the crown.</summary>
    public static readonly Shape[] Strays =
    [
        "M -30,-152 C -110,-150 -140,-60 -132,6",
        "M 40,-150 C 104,-140 134,-80 134,-22",
        "M -10,-110 Q -34,-50 -24,14",
    ];

    /// <summary>
    /// Each call names the x of the parting, then one tuple per lock: tip x, tip y, width and curl.
    /// On either side of the head the tips are listed from the temple inwards, so the locks over
    /// the forehead are painted last and overlap their neighbours. Blunt reuses the same fall and
    /// only changes how the ends are cut.
    /// </summary>
    public static HairLock[] Front(Fringe fringe) =>
        fringe switch
        {
            Fringe.Swept => Falling(
                34,
                (98, 22, 34, 0),
                (74, -6, 36, 4),
                (-98, 26, 34, 0),
                (-74, 2, 42, -8),
                (52, -22, 28, 8),
                (-44, 0, 44, -12),
                (-10, 16, 44, -14),
                (16, -8, 26, -8)
            ),
            Fringe.Airy => Falling(
                -8,
                (-96, 24, 34, 4),
                (96, 24, 34, -4),
                (-68, 0, 40, 4),
                (70, -2, 40, -4),
                (-36, -8, 36, 5),
                (40, -6, 38, -3),
                (-12, 4, 22, 6),
                (8, 20, 38, 8)
            ),
            Fringe.Blunt => Blunt(
                Falling(
                    0,
                    (-88, 0, 34, 0),
                    (88, 0, 34, 0),
                    (-62, -7, 36, 0),
                    (62, -7, 36, 0),
                    (-32, -8, 38, 0),
                    (32, -8, 38, 0),
                    (0, -6, 40, 0)
                )
            ),
            Fringe.Cropped => Falling(
                4,
                (-94, 4, 36, 4),
                (94, 4, 36, -4),
                (-66, -22, 42, 4),
                (68, -22, 42, -4),
                (-34, -28, 42, 5),
                (36, -28, 42, -4),
                (0, -22, 44, 3)
            ),
            Fringe.Parted => Falling(
                -22,
                (104, 34, 36, 6),
                (-106, 36, 34, -4),
                (86, 8, 44, 22),
                (-88, 10, 40, -16),
                (56, -4, 44, 22),
                (-62, -12, 34, -14),
                (14, 12, 30, 16)
            ),
            Fringe.Spiky => Falling(
                10,
                (-106, 0, 38, -14),
                (108, -2, 38, 14),
                (-78, -12, 42, -12),
                (80, -16, 42, 14),
                (-44, -16, 42, -10),
                (48, -28, 40, 12),
                (14, -16, 34, 6),
                (-10, 8, 38, -8)
            ),
            _ => Falling(
                -28,
                (-100, 30, 34, -6),
                (104, 28, 36, 8),
                (-72, 6, 38, -6),
                (78, 10, 42, 10),
                (-42, -6, 34, -8),
                (48, 8, 42, 8),
                (-12, 22, 32, -4),
                (14, 34, 36, 10)
            ),
        };

    /// <summary>Stray hairs that stand up from the crown.</summary>
    public static HairLock[] Wisps(Look look) =>
        (look.Fringe, look.Back) switch
        {
            (Fringe.Airy, BackHair.Ponytail or BackHair.Tousled) => [new("M -6,-148 C -4,-196 -42,-208 -68,-182", 9)],
            (Fringe.Cropped, BackHair.Buns) => [new("M 2,-150 C -4,-180 16,-194 30,-184", 8)],
            _ => [],
        };

    /// <summary>
    /// Builds a new BackStyle on each call. Head calls it separately for the back hair, the side
    /// locks and the hair ties, so the result has to depend on the style alone. Reach also sets
    /// where the colour gradient ends, so lengthening the spines of a style calls for a larger
    /// Reach: the longest locks of Long end at y = 630 with a Reach of 620. A style without a case
    /// of its own gets one low bun on the right.
    /// </summary>
    public static BackStyle Back(BackHair style) =>
        style switch
        {
            BackHair.Short => new(Nape, 150)
            {
                Under = NapeLocks,
                Over = Paired(
                    new("M 70,-90 C 124,-40 118,40 108,94", 40),
                    new("M 30,-146 C 110,-130 122,-40 136,22", 40)
                ),
                Sides = Sideburns,
            },
            BackHair.Spiky => new(Nape, 150)
            {
                Under = NapeLocks[2..],
                Over = Paired(new("M 70,-60 Q 112,20 134,52", 44), new("M 70,-90 Q 112,-30 152,-8", 46)),
                Sides =
                [
                    new("M 20,-110 Q 96,-66 160,-62", 54),
                    new("M 0,-110 Q -96,-64 -158,-58", 54),
                    new("M 0,-100 Q 84,-118 150,-126", 56),
                    new("M 10,-100 Q -84,-112 -148,-130", 56),
                    new("M -10,-100 Q 44,-150 104,-174", 56),
                    new("M 20,-100 Q -40,-146 -84,-184", 54),
                    new("M -4,-96 Q -12,-160 30,-198", 52),
                    .. Sideburns,
                ],
            },
            BackHair.Tousled => new(Nape, 150)
            {
                Under = NapeLocks,
                Over = Paired(
                    new("M 80,-40 C 110,20 100,76 128,104", 42),
                    new("M 70,-100 C 126,-50 112,20 150,48", 46),
                    new("M 40,-136 C 116,-122 112,-46 156,-26", 44)
                ),
                Sides =
                [
                    new("M 0,-130 C 50,-164 96,-110 142,-98", 42),
                    new("M 10,-130 C -50,-168 -96,-104 -146,-84", 42),
                    .. Sideburns,
                ],
            },
            BackHair.Wolf => new(Nape, 200)
            {
                Under = Paired(new("M 60,20 Q 54,130 70,196", 44), new("M 84,0 C 90,80 80,130 118,168", 44)),
                Over = Paired(
                    new("M 80,-60 C 116,0 108,60 128,100", 40),
                    new("M 40,-138 C 116,-110 116,-30 148,24", 44)
                ),
                Sides = [new("M 0,-130 Q 80,-130 142,-62", 40), new("M 0,-130 Q -76,-136 -140,-76", 40), .. Sideburns],
            },
            BackHair.LowTail => new(Nape, 520)
            {
                Tails =
                [
                    new("M 40,90 C 190,110 150,330 214,470", 56),
                    new("M 40,90 C 220,90 200,330 180,540", 60),
                    new("M 40,90 C 190,80 224,220 236,370", 32),
                ],
                Over = Paired(new HairLock("M 40,-140 C 130,-110 134,20 92,116", 44)),
                Sides = [.. CheekLocks, new("M -66,-124 C -132,-70 -104,90 -116,212", 24)],
            },
            BackHair.Bob => new(
                Shape.Symmetric("M 0,-150 C 90,-150 128,-80 130,20 C 134,100 120,160 60,172 L 0,166"),
                190
            )
            {
                Under = Paired(new("M 70,0 C 96,80 90,140 58,180", 44), new("M 90,-20 C 130,70 124,140 90,184", 44)),
                Over = Paired(
                    new("M 80,-80 C 144,0 122,110 156,156", 34),
                    new("M 40,-142 C 150,-110 160,90 116,176", 44)
                ),
                Sides = CheekLocks,
            },
            BackHair.Long => new(
                Shape.Symmetric("M 0,-150 C 90,-150 126,-80 128,20 C 134,200 166,400 160,560 L 0,570"),
                620
            )
            {
                Under = Paired(
                    new("M 70,0 C 90,200 120,400 120,620", 56),
                    new("M 90,-20 C 126,200 170,400 160,630", 56)
                ),
                Over = Paired(
                    new("M 40,-142 C 170,-130 130,240 204,590", 48),
                    new("M 70,-120 C 156,-60 150,240 218,470", 16)
                ),
                Sides = [.. LongLocks[..2], .. Blunt(Paired(new HairLock("M 56,-124 C 114,-84 110,20 100,104", 30)))],
            },
            BackHair.Waves => new(
                Shape.Symmetric("M 0,-150 C 90,-150 126,-80 130,20 C 150,160 190,300 160,440 L 0,450"),
                500
            )
            {
                Under = Paired(
                    Wavy("M 80,0 C 100,160 130,320 120,510", 60, 1),
                    Wavy("M 90,-20 C 140,140 190,320 170,500", 60, 2)
                ),
                Over = Paired(Wavy("M 50,-136 C 160,-110 160,180 216,430", 54, 0)),
                Sides = [.. Paired(Wavy("M 66,-124 C 146,-80 110,120 116,320", 38, 1.2f)), .. CheekLocks[2..]],
            },
            BackHair.Ponytail => new(Nape, 380)
            {
                Tails =
                [
                    new("M 76,-128 C 190,-190 130,120 150,300", 60),
                    new("M 76,-128 C 230,-230 200,60 244,220", 46),
                    new("M 76,-128 C 200,-240 230,-10 186,150 C 166,230 176,300 208,352", 64),
                ],
                Under = NapeLocks[2..],
                Sides = CheekLocks,
            },
            BackHair.TwinTails => new(Nape, 440)
            {
                Tails = Paired(
                    new("M 96,-104 C 176,-130 130,160 156,380", 52),
                    new("M 96,-104 C 220,-180 196,110 252,280", 42),
                    new("M 96,-104 C 190,-190 226,10 194,170 C 176,270 236,340 196,430", 62)
                ),
                Sides = CheekLocks,
            },
            BackHair.Braids => new(Nape, 150)
            {
                Over = Paired(new HairLock("M 40,-142 C 140,-110 146,20 100,100", 46)),
                Sides = CheekLocks,
            },
            BackHair.Buns => new(Nape, 160)
            {
                Buns = [new(-104, -124), new(104, -124)],
                Under = NapeLocks,
                Over = Paired(new HairLock("M 70,-90 C 136,-30 132,60 104,122", 40)),
                Sides = CheekLocks,
            },
            _ => new(Nape, 160)
            {
                Buns = [new(104, 92)],
                Under = NapeLocks[2..],
                Sides = CheekLocks,
            },
        };

    /// <summary>Locks that fall from a parting over the round of the skull to their tips, and curl sideways there.</summary>
    static HairLock[] Falling(float parting, params (float X, float Y, float Width, float Curl)[] tips) =>
        [
            .. tips.Select(tip =>
            {
                // Signed, so one formula serves both sides. With the parting at 34, a tip at 98
                // has a spread of 64 and a tip at -98 one of -132.
                var spread = tip.X - parting;
                // Roots keep only a tenth of the spread, which gathers them around the parting:
                // those two tips start at x = 40.4 and x = 20.8.
                var root = new Vector2(parting + spread * 0.1f, -134);
                // Nearly three quarters of the way out and higher for wider locks, so that they
                // arch over the skull instead of cutting across it. For the tip at -98 with no
                // curl this is about (-61, -132.6).
                var shoulder = new Vector2(parting + spread * 0.72f - tip.Curl * 0.5f, -122 - Math.Abs(spread) * 0.08f);
                // Sits 62 above the tip and is pushed against the curl, so the last stretch heads
                // the way the curl points. For the tip (108, -2) with curl 14, x is 118.8 - 22.4 =
                // 96.4, and the lock ends running to the right.
                var fall = new Vector2(tip.X * 1.1f - tip.Curl * 1.6f, tip.Y - 62);
                // The points must go from root to tip, because HairLock narrows towards the end of
                // its spine.
                return new HairLock(Shape.Curve(root, shoulder, fall, new(tip.X, tip.Y)), tip.Width);
            }),
        ];

    /// <summary>
    /// Copies each lock, so shared arrays can be passed in. A blunt lock still has 0.55 of its
    /// width at the tip, 22 for a width of 40, where a pointed one shrinks to nothing.
    /// </summary>
    static HairLock[] Blunt(HairLock[] locks) => [.. locks.Select(strand => strand with { IsBlunt = true })];

    /// <summary>
    /// Shifts the spine sideways by a sine whose swing grows with t, so the root stays in place and
    /// the tip moves by up to 19. Squaring t makes the waves shorter towards the end, with 15
    /// radians or about 2.4 waves in all. Different phases keep neighbouring locks from running in
    /// parallel.
    /// </summary>
    static HairLock Wavy(Shape spine, float width, float phase) =>
        new(Shape.Sample(56, t => spine.At(t) + new Vector2(MathF.Sin(t * t * 15 + phase) * 19 * t, 0)), width);
}
