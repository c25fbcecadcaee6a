/*
 * Turns a person and a pose into the arms, head tilt and instrument and bow placements of a
 * figure. Posture.Of picks a free arm, a holding arm and a tilt from the person's stance, then
 * builds the pose from these or from fixed arms, with instrument placements from AtRest, Carried
 * or Playing. Bowed can then shift a playing posture along its bow. Positions are in the figure's
 * own units, x negative on the viewer's left and y growing downwards. Moved and Bowed never alter
 * the posture they are called on, so the shared static arms can be reused freely.
 */
namespace Kelv.Content;

enum Pose
{
    /// <summary>The person's own stance, with one hand raised.</summary>
    Stand,

    /// <summary>The same, with the instrument in that hand.</summary>
    Hold,
    /// <summary>
    /// Wave, Cheer and Peace must stay adjacent and in this order: CardArt picks a gesture by
    /// adding 0, 1 or 2 to Wave, so a member put between them would turn up on cards.
    /// </summary>
    Wave,
    Cheer,
    Peace,

    /// <summary>One hand held out in invitation.</summary>
    Reach,
    /// <summary>
    /// The instrument in playing position. Only Hold, Rest and Play put an instrument into the
    /// posture; the other poses leave it null, whatever the person plays.
    /// </summary>
    Play,

    /// <summary>Gestures of the story portraits; each member has the few that suit them, in cast/looks.csv.</summary>
    ArmsCrossed,
    Clasped,
    Thinking,
    Shrug,
    Fists,
    /// <summary>
    /// Keeps the stance's own free arm on the viewer's left, whereas the other gestures from
    /// ArmsCrossed to HandsOnHips set both arms themselves.
    /// </summary>
    HandOnChest,
    HandsOnHips,

    /// <summary>
    /// A story portrait's own stance: the free hand as the person stands, the other low at the side with the
    /// instrument at rest in it, as players hold one between pieces. Long instruments stay as <see cref="Hold"/> has them.
    /// </summary>
    Rest,
}

/// <summary>Where an instrument or a bow lies on a figure.</summary>
readonly record struct Placement(float X, float Y, float Angle, float Scale = 1)
{
    /// <summary>
    /// Scale is 1 when the constructor call leaves it out, but default(Placement) has scale 0, so
    /// the absence of an instrument is written as a null Placement and not as a default one.
    /// </summary>
    public Pen Apply(Pen pen) => pen.At(X, Y, Angle, Scale);

    /// <summary>
    /// Shifts the position alone; angle and scale stay, so a held thing keeps its attitude while it
    /// follows the hand.
    /// </summary>
    public Placement Moved(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };
}

/// <summary>The arms of a pose, named as the viewer sees them, and what they hold.</summary>
sealed record Posture(Arm Left, Arm Right, Placement? Instrument = null, Placement? Bow = null)
{
    /// <summary>
    /// Also the reference grip for Carried, whose placements fit a palm at (52, 366). Moving this
    /// palm changes the reach worked out in Of, and with it every carried instrument of the other
    /// stances.
    /// </summary>
    static readonly Arm AtChest = new(new(150, 440), new(52, 366), -146, Hand.Grip, IsFlipped: true);
    static readonly Arm Raised = new(new(162, 446), new(112, 312), -118, Hand.Grip);

    /// <summary>
    /// Stays 0 unless an initialiser sets it. Moved and Bowed carry it over unchanged.
    /// </summary>
    public float HeadTilt { get; init; }

    /// <summary>The hands and what they hold, moved together.</summary>
    public Posture Moved(Vector2 by) =>
        this with
        {
            Left = Left with { Elbow = Left.Elbow + by, Palm = Left.Palm + by },
            Right = Right with { Elbow = Right.Elbow + by, Palm = Right.Palm + by },
            Instrument = Instrument?.Moved(by),
            Bow = Bow?.Moved(by),
        };

    /// <summary>
    /// Stand, Hold and Rest take their tilt from the stance; the other poses bring their own or
    /// leave it at 0. A pose with no case of its own reaches the last one, the stance with empty
    /// hands, and that is how Stand is served.
    /// </summary>
    public static Posture Of(Person person, Pose pose)
    {
        // Drawn for the viewer's left. Wave and Cheer raise the hand on that side, so they put
        // this arm's mirror image on the right instead.
        Arm free = person.Look.Stance switch
        {
            Stance.Hip => new(new(-212, 410), new(-104, 548), 42, Hand.Fist),
            Stance.Front => new(new(-132, 450), new(-34, 640), 62, Hand.Relaxed),
            _ => new(new(-140, 450), new(-166, 690), 94, Hand.Relaxed),
        };
        var (holding, tilt) = person.Look.Stance switch
        {
            Stance.Hip => (Raised, -4),
            Stance.Front => (AtChest with { Elbow = new(134, 440), Palm = new(34, 330), Angle = -130 }, 4),
            _ => (AtChest, 2),
        };
        // How far this stance's palm lies from the one Carried assumes, so the instrument follows
        // the hand. For Stance.Hip it is (112, 312) - (52, 366) = (60, -54), which takes a violin
        // from (-22, 530) to (38, 476); for the default stance it is zero.
        var reach = holding.Palm - AtChest.Palm;
        // Rest has two cases and their order matters. The first matches only when AtRest returns a
        // pair; for a cello it returns null, the pattern fails, and the second case gives the same
        // posture as Hold. Someone with no instrument matches the first, with the arm low and
        // nothing in the hand.
        return pose switch
        {
            Pose.Hold => new(free, holding, Carried(person.Instrument)?.Moved(reach)) { HeadTilt = tilt },
            Pose.Rest when AtRest(person.Instrument) is var (low, instrument) => new(free, low, instrument)
            {
                HeadTilt = tilt,
            },
            Pose.Rest => new(free, holding, Carried(person.Instrument)?.Moved(reach)) { HeadTilt = tilt },
            Pose.Wave => new(new(new(-196, 408), new(-226, 178), -102, Hand.Open, IsFlipped: true), free.Mirrored)
            {
                HeadTilt = 6,
            },
            Pose.Cheer => new(new(new(-166, 436), new(-160, 236), -82, Hand.Fist, IsFlipped: true), free.Mirrored)
            {
                HeadTilt = -4,
            },
            Pose.Peace => new(free, new(new(186, 400), new(160, 164), -92, Hand.Peace)) { HeadTilt = -7 },
            Pose.Reach => new(new(new(-176, 410), new(-322, 330), -160, Hand.Open, IsFlipped: true), AtChest)
            {
                HeadTilt = 6,
            },
            // A drawn figure lowers the slide, as players do, and so stays inside a portrait; the mini keeps it level.
            Pose.Play when person.Instrument == Content.Instrument.Trombone => new(
                new(new(-70, 390), new(55, 189), -50, Hand.Grip),
                new(new(220, 400), new(211, 242), -70, Hand.Grip),
                new(14, 96, 26)
            ),
            Pose.Play => Playing(person.Instrument),
            Pose.ArmsCrossed => new(
                new(new(-176, 440), new(118, 372), -16, Hand.Grip),
                new(new(176, 446), new(-118, 410), 192, Hand.Fist, IsFlipped: true)
            ),
            Pose.Clasped => Both(new(new(-150, 462), new(-16, 560), 38, Hand.Relaxed)) with { HeadTilt = 5 },
            Pose.Thinking => new(
                new(new(-150, 452), new(92, 468), -8, Hand.Relaxed),
                new(new(122, 452), new(36, 152), -100, Hand.Fist)
            )
            {
                HeadTilt = 7,
            },
            Pose.Shrug => Both(new(new(-206, 432), new(-276, 362), -150, Hand.Open, IsFlipped: true)) with
            {
                HeadTilt = -6,
            },
            Pose.Fists => Both(new(new(-190, 452), new(-146, 318), -84, Hand.Fist, IsFlipped: true)),
            Pose.HandOnChest => new(free, new(new(160, 446), new(40, 338), -152, Hand.Open, IsFlipped: true))
            {
                HeadTilt = 5,
            },
            Pose.HandsOnHips => Both(new(new(-212, 410), new(-104, 548), 42, Hand.Fist)) with { HeadTilt = -3 },
            _ => new(free, holding) { HeadTilt = tilt },
        };
    }

    /// <summary>
    /// The stroke is a factor on this length: 0.5 moves the palm and bow by 32 times the direction
    /// vector and the elbow by 12.8 times. A negative stroke goes the other way.
    /// </summary>
    const float BowTravel = 64;

    /// <summary>
    /// The bow drawn along its length by a share of its stroke, with the hand on the viewer's left that holds it; the
    /// elbow follows less far.
    /// </summary>
    public Posture Bowed(float stroke)
    {
        // Only the violin, viola and cello postures of Playing have a bow. Others, the double bass
        // among them, come back as the same instance, so callers need not check the instrument
        // first.
        if (stroke == 0 || Bow is not { } bow)
            return this;
        // One vector serves both the palm and the bow, so the grip does not slip along the stick.
        var along = Shape.Direction(bow.Angle) * stroke * BowTravel;
        // Strokes add up if this is called on its own result, because the bow's new place becomes
        // the start of the next. Begin each time from the unbowed posture.
        return this with
        {
            Left = Left with { Palm = Left.Palm + along, Elbow = Left.Elbow + along * 0.4f },
            Bow = bow.Moved(along),
        };
    }

    /// <summary>Both arms alike: the one on the viewer's left, and its mirror image.</summary>
    static Posture Both(Arm left) => new(left, left.Mirrored);

    /// <summary>Whether <see cref="Pose.Rest"/> lowers the instrument, rather than holding it up as <see cref="Pose.Hold"/> does.</summary>
    public static bool RestsLow(Instrument instrument) => AtRest(instrument) is not null;

    /// <summary>
    /// The arm of Rest for a person with no instrument. AtRest pairs it with a null placement, but
    /// the pair itself is not null, so RestsLow answers true for Instrument.None.
    /// </summary>
    static readonly Arm Low = new(new(150, 446), new(166, 650), 90, Hand.Relaxed);

    /// <summary>The hand on the viewer's right hanging low, and what it holds there; null where that would hide the instrument.</summary>
    static (Arm, Placement?)? AtRest(Instrument instrument) =>
        instrument switch
        {
            Content.Instrument.None => (Low, null),
            Content.Instrument.Violin or Content.Instrument.Viola => (
                new(new(152, 440), new(164, 604), 84, Hand.Grip),
                new(178, 770, -6, 0.95f)
            ),
            Content.Instrument.Trumpet => (new(new(150, 446), new(160, 626), 80, Hand.Grip), new(126, 560, 96)),
            Content.Instrument.Flute => (new(new(150, 446), new(162, 632), 84, Hand.Grip), new(200, 500, 104)),
            Content.Instrument.Clarinet or Content.Instrument.Oboe => (
                new(new(150, 446), new(166, 628), 86, Hand.Grip),
                new(176, 560, 92)
            ),
            Content.Instrument.Piano => (new(new(150, 446), new(166, 650), 90, Hand.Grip), new(196, 700, -8)),
            _ => null,
        };

    /// <summary>
    /// Placements for a hand at AtChest's palm, which Of then shifts by its reach. Null for no
    /// instrument passes through the shift untouched. The piano has no case of its own and takes
    /// the last one.
    /// </summary>
    static Placement? Carried(Instrument instrument) =>
        instrument switch
        {
            Content.Instrument.None => null,
            Content.Instrument.Violin or Content.Instrument.Viola => new(-22, 530, 18, 0.95f),
            Content.Instrument.Cello => new(-20, 780, 11, 0.92f),
            Content.Instrument.DoubleBass => new(-70, 800, 17, 0.9f),
            Content.Instrument.Trumpet => new(112, 226, 118),
            Content.Instrument.Trombone => new(64, 300, 104, 0.9f),
            Content.Instrument.Horn => new(110, 270, 104, 0.95f),
            Content.Instrument.Tuba => new(-60, 300, 8, 0.85f),
            Content.Instrument.Flute => new(112, 230, 120),
            Content.Instrument.Clarinet or Content.Instrument.Oboe => new(110, 200, 114),
            Content.Instrument.Bassoon => new(-54, 160, 16, 0.9f),
            _ => new(0, 410, -12),
        };

    /// <summary>
    /// Hands and placements are separate numbers that nothing ties together, so a palm moved here
    /// needs its instrument or bow moved to match. Of replaces the trombone's case with a steeper
    /// slide, at angle 26 instead of 12, so a change to it here does not reach Pose.Play.
    /// Instrument.None ends in the last case, which has arms but no placement. The enum is written
    /// Content.Instrument because the bare name would mean this record's property.
    /// </summary>
    public static Posture Playing(Instrument instrument) =>
        instrument switch
        {
            Content.Instrument.Violin or Content.Instrument.Viola => new(
                new(new(-176, 400), new(10, 386), -14, Hand.Grip),
                new(new(214, 420), new(322, 264), -76, Hand.Grip),
                new(140, 212, 100, 0.86f),
                new(26, 392, -57, 0.9f)
            )
            {
                HeadTilt = 10,
            },
            Content.Instrument.Cello => new(
                new(new(-200, 420), new(-140, 620), 52, Hand.Grip),
                new(new(250, 390), new(128, 270), -150, Hand.Grip, IsFlipped: true),
                new(30, 640, 14, 0.92f),
                new(-130, 636, -4, 0.9f)
            )
            {
                HeadTilt = -6,
            },
            Content.Instrument.DoubleBass => new(
                new(new(-150, 450), new(50, 600), 30, Hand.Relaxed),
                new(new(290, 370), new(190, 210), -150, Hand.Grip, IsFlipped: true),
                new(110, 700, 8, 0.95f)
            )
            {
                HeadTilt = 5,
            },
            Content.Instrument.Trumpet => new(
                new(new(-30, 390), new(140, 150), -62, Hand.Grip),
                new(new(230, 360), new(206, 138), -104, Hand.Grip),
                new(14, 96, -4)
            ),
            Content.Instrument.Trombone => new(
                new(new(-70, 390), new(76, 176), -64, Hand.Grip),
                new(new(220, 390), new(240, 190), -84, Hand.Grip),
                new(14, 96, 12)
            ),
            Content.Instrument.Horn => new(
                new(new(-150, 440), new(-10, 410), -10, Hand.Relaxed),
                new(new(210, 420), new(126, 270), -140, Hand.Grip, IsFlipped: true),
                new(12, 98, 66)
            ),
            Content.Instrument.Tuba => new(
                new(new(-130, 430), new(60, 296), -30, Hand.Grip),
                new(new(270, 390), new(214, 500), 150, Hand.Grip),
                new(12, 96, 4, 0.95f)
            ),
            Content.Instrument.Flute => new(
                new(new(-232, 390), new(-300, 196), -96, Hand.Grip, IsFlipped: true),
                new(new(20, 400), new(-140, 164), -112, Hand.Grip, IsFlipped: true),
                new(6, 109, 168)
            )
            {
                HeadTilt = -7,
            },
            Content.Instrument.Clarinet or Content.Instrument.Oboe => new(
                new(new(-156, 440), new(40, 412), -12, Hand.Grip),
                new(new(196, 420), new(82, 270), -156, Hand.Grip, IsFlipped: true),
                new(10, 96, 77)
            ),
            Content.Instrument.Bassoon => new(
                new(new(-160, 450), new(-10, 560), 20, Hand.Grip),
                new(new(220, 430), new(100, 340), -160, Hand.Grip, IsFlipped: true),
                new(12, 96, 14)
            ),
            Content.Instrument.Piano => new(
                new(new(-168, 420), new(-124, 528), 80, Hand.Relaxed),
                new(new(168, 420), new(140, 528), 94, Hand.Relaxed, IsFlipped: true),
                new(0, 570, 0)
            )
            {
                HeadTilt = 6,
            },
            _ => new(
                new(new(-216, 390), new(-250, 200), -100, Hand.Relaxed, IsFlipped: true),
                new(new(200, 420), new(280, 290), -50, Hand.Open)
            ),
        };
}
