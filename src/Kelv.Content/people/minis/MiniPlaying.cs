/*
 * Turns the full-size playing posture of each instrument into a picture and looping motions for
 * the mini figure. Draw and MotionOf send the posture through the same Shrunk mapping, which keeps
 * the hands on the instrument. Animations matches each name to its entry in All and makes four
 * motions of it, playing and resting, to the left and to the right. MotionOf adds the sway, and
 * Motion.Named makes the timelines.
 */
using static Kelv.Content.MiniMotions;

namespace Kelv.Content;

/// <summary>
/// How a mini figure plays an instrument: the full-size posture, shrunk towards the mouth and shifted. The box holds
/// the instrument as it is played, measured from the hips.
/// </summary>
sealed record MiniPlaying(Instrument Instrument, float Shrink, Vector2 Shift, SKRect Box)
{
    static readonly Vector2 FullMouth = new(10, 96);
    static readonly Vector2 MiniMouth = Mini.Neck + Mini.Face + new Vector2(10, 93);

    /// <summary>In the order of the instrument slot's pictures.</summary>
    public static readonly MiniPlaying[] All =
    [
        new(Instrument.Violin, 0.44f, new(-4, 12), new(-4, -150, 208, -50)),
        new(Instrument.Viola, 0.44f, new(-4, 12), new(-8, -154, 218, -46)),
        new(Instrument.Cello, 0.33f, new(34, 0), new(-24, -190, 124, 132)),
        new(Instrument.DoubleBass, 0.3f, new(66, -26), new(14, -270, 190, 142)),
        new(Instrument.Trumpet, 0.5f, new(0, 0), new(4, -216, 232, -120)),
        new(Instrument.Trombone, 0.46f, new(0, 0), new(-80, -174, 276, -44)),
        new(Instrument.Horn, 0.55f, new(0, 0), new(-36, -170, 136, 76)),
        new(Instrument.Tuba, 0.42f, new(26, 0), new(10, -220, 186, 78)),
        new(Instrument.Flute, 0.42f, new(0, 0), new(-182, -170, 40, -108)),
        new(Instrument.Clarinet, 0.42f, new(0, 0), new(-2, -168, 78, 44)),
        new(Instrument.Oboe, 0.42f, new(0, 0), new(-2, -168, 78, 44)),
        new(Instrument.Bassoon, 0.38f, new(0, 0), new(-22, -254, 112, 118)),
        new(Instrument.Piano, 0.33f, new(-6, -46), new(-116, -70, 118, 142)),
    ];

    /// <summary>
    /// Further names for instruments in All; they share the motion and the picture of the plain
    /// one.
    /// </summary>
    static readonly (string Name, Instrument Instrument)[] Variants =
    [
        ("trumpet_gold", Instrument.Trumpet),
        ("cello_gold", Instrument.Cello),
        ("silentviolin_red", Instrument.Violin),
        ("silentviolin_blue", Instrument.Violin),
    ];

    Posture Posture => Posture.Playing(Instrument);

    /// <summary>
    /// Single throws unless an instrument stands in All exactly once, so a variant needs its
    /// instrument there. A resting double bass facing left becomes "032_common_doublebass_L_idle".
    /// </summary>
    public static IEnumerable<SkeletonAnimation> Animations() =>
        from named in All.Select(playing =>
                (Name: playing.Instrument.ToString().ToLowerInvariant(), playing.Instrument)
            )
            .Concat(Variants)
        let playing = All.Single(playing => playing.Instrument == named.Instrument)
        from side in "LR"
        from isResting in new[] { false, true }
        select playing
            .MotionOf(isResting, facesRight: side == 'R')
            .Named($"032_common_{named.Name}_{side}{(isResting ? "_idle" : "")}");

    public void Draw(Pen pen) => Instruments.Draw(Posture.Instrument!.Value.Apply(pen.Bent(Shrunk)), Instrument);

    /// <summary>
    /// The full-size mouth lands on the mini mouth plus Shift, and distances from it are multiplied
    /// by Shrink. For the violin, a point 100 to the right of the mouth lands at MiniMouth + (-4,
    /// 12) + (44, 0).
    /// </summary>
    Vector2 Shrunk(Vector2 point) => MiniMouth + Shift + (point - FullMouth) * Shrink;

    Motion MotionOf(bool isResting, bool facesRight)
    {
        // Resting keeps the same movement at 15 percent, so a bow stroke factor of 22 becomes 3.3.
        var effort = isResting ? 0.15f : 1;
        var bowAngle = Posture.Bow?.Angle ?? 0;
        // The bow case comes first, so a bowed posture takes it whatever its instrument; the
        // DoubleBass case is reached only without a bow.
        var (leftStroke, rightStroke) = Instrument switch
        {
            _ when Posture.Bow != null => (Shape.Direction(bowAngle) * 22, new Vector2(0, 3)),
            Instrument.Piano => (new(10, 7), new(12, -7)),
            Instrument.Trombone => (default, new(14, 3)),
            Instrument.DoubleBass => (new(12, 0), new(0, 7)),
            _ => (new Vector2(0, 3), new Vector2(0, -3)),
        };
        // The instrument hangs on the body bone and turns with Lean about the hips. A box that
        // reaches 142 below them would swing about 12 units at 5 degrees, but less than 4 at 1.5.
        var isStanding = Box.Bottom > 120;
        // The range test for Tilt relies on the order of the Instrument enum: from Trumpet to
        // Bassoon the head keeps still against the body.
        return new(isResting ? 2.4f : 1.6f, t => new()
            {
                Left = Shrunk(Posture.Left.Palm) + leftStroke * effort * Sine(2 * t),
                Right = Shrunk(Posture.Right.Palm) + rightStroke * effort * Sine(2 * t),
                Lean = (isStanding ? 1.5f : 5) * effort * Sine(t),
                Tilt = Instrument is >= Instrument.Trumpet and <= Instrument.Bassoon ? 0 : 4 + 4 * effort * Sine(t),
                HairSwing = 2 * effort * Sine(t - 0.2f),
                PropAngle = bowAngle,
            })
        {
            // The bow follows the left hand at a fixed angle; with Prop.None, Named leaves out the
            // prop's timelines.
            Prop = Posture.Bow == null ? Prop.None : Prop.Bow,
            // The postures point to the right, so the head, which is drawn looking left, turns round to follow.
            Extras =
            [
                .. Motion.Show("instrument", Array.IndexOf(All, this)),
                new("face", Channel.ScaleX, new Key(0, -1)),
                new("root", Channel.ScaleX, new Key(0, facesRight ? 1 : -1)),
            ],
        };
    }
}
