/*
 * Builds the body animations of the mini figures from short formulas. Each motion is a function
 * that turns a phase from 0 to 1 into a MiniPose, by replacing fields of a shared pose; Sine and
 * Hop supply the movement. All, Audience and Conducting give the motions their names, and
 * Motion.Named then samples the function at 13 evenly spaced phases and turns the poses into
 * timelines. Phase 0 and phase 1 are both sampled, so a formula has to give the same pose at both,
 * or the repeat jumps.
 */
namespace Kelv.Content;

/// <summary>Every motion of the mini people, under the names that the game asks for.</summary>
static class MiniMotions
{
    /// <summary>
    /// Static fields are set in the order they are written, so Rest has to stand above the two
    /// poses that are made from it at once. It equals the new MiniPose() from which Motion.Named
    /// raises a gesture and to which it returns.
    /// </summary>
    static readonly MiniPose Rest = new();
    static readonly MiniPose HandsFolded = Rest.WithHands(16, -18);
    static readonly MiniPose HandsOnHips = Rest.WithHands(62, -32);

    /// <summary>
    /// Sine(t + 0.2f) peaks at phase 0.05 and Sine(t) at 0.25, so the tilt runs a fifth of a cycle
    /// ahead of the hands and the nod. Audience and Conducting wrap this function, so a change here
    /// reaches their idles too.
    /// </summary>
    static readonly Motion Idle = new(2.4f, t =>
        Rest.WithHands(92 + 3 * Sine(t), -10) with
        {
            Nod = 2 + 2 * Sine(t),
            Tilt = Sine(t + 0.2f),
        }
    );
    /// <summary>
    /// The hands are at -58 and 58 at phase 0.25, and at -110 and 110 at phase 0.75, so they cross
    /// the screen in opposite directions.
    /// </summary>
    static readonly Motion Walk = new(0.8f, t =>
        Stepping(t, 22, 7) with
        {
            Left = new(-84 + 26 * Sine(t), -8),
            Right = new(84 - 26 * Sine(t), -8),
        }
    );
    /// <summary>
    /// The hands bob with Sine(2 * t), once for each of the two steps in a cycle.
    /// </summary>
    static readonly Motion LightWalk = new(0.8f, t => Stepping(t, 16, 8).WithHands(112, -24 + 4 * Sine(2 * t)));
    /// <summary>
    /// Lean and HairSwing replace the values from Stepping. With the hair fixed at -6, its bone
    /// stays near -10 * 0.25 + 6 = 3.5 degrees, a steady trail instead of a swing.
    /// </summary>
    static readonly Motion Run = new(0.5f, t =>
        Stepping(t, 44, 20) with
        {
            Lean = -10,
            HairSwing = -6,
            Left = new(-86 + 30 * Sine(t), -56),
            Right = new(70 - 40 * Sine(t), -44),
        }
    );
    /// <summary>
    /// Sit = 1 lowers the hips by 84 units and turns the legs by 78 and 66 degrees. This is no
    /// gesture, so it loops without a rise from standing.
    /// </summary>
    static readonly Motion Sit = new(2.4f, t => HandsFolded with { Sit = 1, Nod = 2 + 2 * Sine(t) });
    /// <summary>
    /// The pose ignores the phase. The movement comes from the quarter second that Named adds on
    /// either side to reach the pose and to leave it: 0.25 + 0.7 + 0.25 = 1.2 s in all.
    /// </summary>
    static readonly Motion Bow = Gesture(0.7f, "tojime", _ =>
        Rest.WithHands(70, -4) with
        {
            Lean = -20,
            Tilt = -10,
            Nod = 14,
        }
    );
    static readonly Motion Curtsy = Gesture(0.7f, "tojime", _ =>
        HandsFolded with
        {
            Lean = -14,
            Tilt = -9,
            Nod = 14,
            Lift = -4,
        }
    );
    static readonly Motion Sulk = Gesture(1, "fuman", t => HandsOnHips with { Lean = 4, Tilt = 7 + 2 * Sine(t) });
    static readonly Motion Refuse = Gesture(0.9f, "hanme", t => Rest.WithHands(6, -70) with { Tilt = 7 * Sine(2 * t) });
    /// <summary>
    /// The cup hangs on the left hand, because the prop bone follows Left. At phase 0.5 the hand is
    /// highest, at -116, and cup and head are tipped furthest, by 26 and 7 degrees. Without
    /// Prop.Cup, Named would drop the prop's timelines and show no picture.
    /// </summary>
    static readonly Motion Drink = Gesture(1.2f, "tojime", t =>
        Rest with
        {
            Left = new(-44, -100 - 16 * Hop(t)),
            PropAngle = 26 * Hop(t),
            Tilt = 7 * Hop(t),
        }
    ) with
    {
        Prop = Prop.Cup,
    };
    /// <summary>
    /// Hop(2 * t) gives two bites in a cycle, and the head dips as the bread comes up.
    /// </summary>
    static readonly Motion Eat = Gesture(0.9f, "egao", t =>
        Rest with
        {
            Left = new(-26, -96 - 8 * Hop(2 * t)),
            Right = new(14, -92),
            Nod = 6 * Hop(2 * t),
        }
    ) with
    {
        Prop = Prop.Bread,
    };
    /// <summary>
    /// Hop(t) is 0 at both ends of the cycle, so the figure stands on the ground at the loop events
    /// and is 64 units up halfway between them.
    /// </summary>
    static readonly Motion Jump = Gesture(0.55f, "egao", t =>
        Rest.WithHands(140, -170) with
        {
            Lift = 64 * Hop(t),
            Stride = 14 * Hop(t),
            HairSwing = 3 * Sine(t),
        }
    );
    static readonly Motion Wave = Gesture(0.8f, "egao", t =>
        Rest with
        {
            Left = new(-138 + 14 * Sine(2 * t), -150 - 12 * Sine(2 * t)),
            Lean = 3,
            Tilt = 6,
        }
    );
    /// <summary>
    /// Lean and Tilt peak at phases 0.25 and 0.75, just where Hop(2 * t) does, so the top of one
    /// hop leans to one side and the top of the next to the other.
    /// </summary>
    static readonly Motion Delight = Gesture(0.9f, "egao", t =>
        Rest.WithHands(16, -84) with
        {
            Lean = 5 * Sine(t),
            Tilt = 6 * Sine(t),
            Lift = 12 * Hop(2 * t),
        }
    );
    static readonly Motion Sad = Gesture(1.4f, "down", t =>
        Rest.WithHands(62, 0) with
        {
            Lean = -6,
            Tilt = -8,
            Nod = 14 + 3 * Sine(t),
        }
    );
    static readonly Motion Shy = Gesture(1.2f, "tere", t =>
        HandsFolded with
        {
            Lean = 3 * Sine(t),
            Tilt = -6,
            Nod = 8,
        }
    );
    static readonly Motion Startle = Gesture(0.5f, "odoroki", t =>
        Rest.WithHands(134, -140) with
        {
            Lean = 8,
            Lift = 40 * Hop(t),
            Stride = 16 * Hop(t),
        }
    );
    static readonly Motion Gasp = Gesture(0.8f, "odoroki", t =>
        Rest.WithHands(26, -100) with
        {
            Lean = 7,
            Tilt = 2 * Sine(3 * t),
        }
    );
    static readonly Motion Explain = Gesture(1.3f, MiniFaces.Default, t =>
        Rest with
        {
            Left = new(-132, -78 + 14 * Sine(2 * t)),
            Tilt = 3 * Sine(t),
            Nod = 4 * Hop(2 * t),
        }
    );
    static readonly Motion Chat = Gesture(1.3f, MiniFaces.Default, t =>
        Rest.WithHands(122 + 8 * Sine(t), -58 - 12 * Sine(2 * t)) with
        {
            Tilt = 4 * Sine(t),
        }
    );
    static readonly Motion Confide = Gesture(1.3f, MiniFaces.Default, t =>
        Rest with
        {
            Right = new(14, -76),
            Tilt = -4 + 3 * Sine(t),
            Nod = 4 * Hop(2 * t),
        }
    );
    /// <summary>
    /// Only the left hand is raised; the right one keeps its place from HandsOnHips.
    /// </summary>
    static readonly Motion Win = Gesture(0.7f, "egao", t =>
        HandsOnHips with
        {
            Left = new(-136, -176),
            Lean = 5,
            Lift = 34 * Hop(t),
        }
    );
    /// <summary>
    /// The hands meet, 12 units from the middle, at phases 0, 1/3, 2/3 and 1. The last meeting is
    /// the first of the next round, which makes three claps a cycle.
    /// </summary>
    static readonly Motion Clap = Gesture(0.7f, "egao", t =>
        Rest.WithHands(12 + 26 * Hop(3 * t), -78) with
        {
            Tilt = 3 * Sine(t),
        }
    );
    static readonly Motion Ready = Gesture(0.7f, "hissatu", t =>
        HandsOnHips with
        {
            Left = new(-118, -132 - 22 * Hop(t)),
            Stride = 8,
            Lean = -3,
        }
    );
    /// <summary>
    /// Inside the braces, Nod is the pose's property and not this field. It moves the head down
    /// without turning it; the turn comes from Tilt.
    /// </summary>
    static readonly Motion Nod = Gesture(0.7f, "tojime", t =>
        Rest with
        {
            Nod = 14 * Hop(2 * t),
            Tilt = -5 * Hop(2 * t),
        }
    );
    static readonly Motion Stretch = Gesture(1.4f, "tojime", t =>
        Rest.WithHands(136, -176) with
        {
            Lean = 8 * Sine(t),
            Lift = 4,
        }
    );
    static readonly Motion Ponder = Gesture(1.6f, "hanme", t =>
        Rest with
        {
            Left = new(-20, -112),
            Right = new(0, -54),
            Tilt = 8 + 2 * Sine(t),
        }
    );
    /// <summary>
    /// The negative Nod lifts the head, by up to 3 units, twice a cycle.
    /// </summary>
    static readonly Motion Proud = Gesture(1.2f, "egao", t =>
        HandsOnHips with
        {
            Lean = 5,
            Tilt = 3,
            Nod = -3 * Hop(2 * t),
            Stride = 7,
        }
    );
    /// <summary>
    /// Tilt and Nod take opposite signs of the same sine, so the head sinks from 4 to 14 units
    /// while it tips from -4 to -14 degrees.
    /// </summary>
    static readonly Motion Doze = Gesture(2, "tojime", t =>
        Rest with
        {
            Tilt = -9 - 5 * Sine(t),
            Nod = 9 + 5 * Sine(t),
        }
    );

    /// <summary>
    /// The entries copy the motions when the field is set, so the table has to stay below them, or
    /// it would hold nulls. One motion may serve several names, as Jump does.
    /// </summary>
    static readonly (string Name, Motion Motion)[] Common =
    [
        ("idle", Idle),
        ("walk", Walk),
        ("walk_girl", LightWalk),
        ("run", Run),
        ("sit", Sit),
        ("bow", Bow),
        ("bow_girl", Curtsy),
        ("dis_01", Sulk),
        ("dis_02", Refuse),
        ("drink", Drink),
        ("eat", Eat),
        ("happy_01", Jump),
        ("happy_02", Wave),
        ("happy_girl", Delight),
        ("sad", Sad),
        ("shy", Shy),
        ("surpris_01", Startle),
        ("surpris_02", Gasp),
        ("talk_01", Explain),
        ("talk_02", Chat),
        ("talk_girl", Confide),
        ("win", Win),
        ("win_girl", Jump),
        ("clap", Clap),
        ("start", Ready),
        ("nod", Nod),
    ];

    /// <summary>The personal motions of people 1 to 12; the higher numbers go round the same list.</summary>
    static readonly Motion[] Habits =
    [
        Ready,
        Drink,
        Win,
        Curtsy,
        Shy,
        Proud,
        Delight,
        Refuse,
        Sulk,
        Stretch,
        Eat,
        Doze,
        Ponder,
    ];

    /// <summary>
    /// A person's habit is found by (number - 1) % 13: number 13 gets Ponder, 14 starts again with
    /// Ready, and 201 gets Proud, as 200 % 13 is 5. Number 307 would get Refuse by this rule but is
    /// given Stretch.
    /// </summary>
    public static IEnumerable<SkeletonAnimation> All() =>
        [
            .. Common.Select(common => common.Motion.Named($"012_common_{common.Name}")),
            .. new[] { Proud, Delight, Wave }.Select((motion, i) => motion.Named($"013_closet_idle_{i + 1:00}")),
            .. Enumerable
                .Range(1, 20)
                .Concat(Enumerable.Range(201, 7))
                .Concat(Enumerable.Range(301, 12))
                .Select(number =>
                    (number == 307 ? Stretch : Habits[(number - 1) % Habits.Length]).Named($"022_unique_{number:000}")
                ),
            .. MiniPlaying.Animations(),
            .. MiniFaces.Animations(),
        ];

    /// <summary>The listeners of a street live: standing, walking in, and moved by each of the three styles.</summary>
    public static IEnumerable<SkeletonAnimation> Audience() =>
        [
            Idle.Named("012_common_idle"),
            Walk.Named("012_common_walk"),
            new Motion(0.9f, t =>
                Rest.WithHands(60 + 24 * Hop(2 * t), -60 - 40 * Hop(2 * t)) with
                {
                    Lean = 6 * Sine(t),
                    Tilt = 5 * Sine(t),
                }
            )
            {
                // Set here rather than through Gesture, so IsGesture stays false: the loop has no
                // rise, no settling and no loop events.
                Face = "egao",
            }.Named("012_rhythm_b"),
            new Motion(0.6f, t =>
                Rest.WithHands(12 + 26 * Hop(2 * t), -78) with
                {
                    Lift = 10 * Hop(2 * t),
                    Nod = 4 * Hop(2 * t),
                }
            )
            {
                // Two beats fall in the 0.6 s. On each, the hands are widest at the top of the hop
                // and meet on landing.
                Face = "egao",
            }.Named("012_rhythm_c"),
            new Motion(2.4f, t =>
                HandsFolded with
                {
                    Lean = 4 * Sine(t),
                    Tilt = 7 * Sine(t),
                    Nod = 3 + 2 * Sine(2 * t),
                }
            )
            {
                // The nod runs at twice the pace of the sway, from 1 to 5 units.
                Face = "tojime",
            }.Named("012_harmony_c"),
            (Idle with { At = t => Idle.At(t) with { Nod = 4 + 2 * Sine(t) } }).Named("012_common_idle_front"),
            (Idle with { At = t => Idle.At(t) with { Nod = -2 + 2 * Sine(t), Tilt = -3 } }).Named(
                "012_common_idle_back"
            ),
        ];

    /// <summary>
    /// The idle calls Idle.At, the function of the field and not of the copy being made, so it does
    /// not call itself. Its name is also used in All and Audience, so joined lists would hold it
    /// twice.
    /// </summary>
    public static IEnumerable<SkeletonAnimation> Conducting() =>
        [
            (Idle with { Prop = Prop.Baton, At = t => Idle.At(t) with { PropAngle = 130 } }).Named("012_common_idle"),
            new Motion(1.6f, t =>
                Rest with
                {
                    Left = new(-124 + 16 * Sine(t), -104 - 44 * Hop(2 * t)),
                    Right = new(128, -100 - 30 * Hop(2 * t)),
                    PropAngle = -150 + 30 * Hop(2 * t),
                    Lean = 4 * Sine(t),
                    Nod = 6 - 6 * Hop(2 * t),
                }
            )
            {
                // The baton follows the left hand and turns from -150 to -120 degrees as the hand
                // rises on each of the two beats.
                Prop = Prop.Baton,
            }.Named("012_common_play"),
        ];

    /// <summary>
    /// One full wave per cycle: 0 at 0, 1 at 0.25, -1 at 0.75. A whole multiple of the phase keeps
    /// a motion seamless, and an added offset does no harm.
    /// </summary>
    public static float Sine(float cycles) => MathF.Sin(cycles * MathF.Tau);

    /// <summary>
    /// Half a wave folded upwards: 0 at whole cycles, 1 halfway, never negative. The sharp turn at
    /// 0 reads as a bounce.
    /// </summary>
    static float Hop(float cycles) => Math.Abs(MathF.Sin(cycles * MathF.PI));

    /// <summary>
    /// The seconds cover only the part that repeats; Named adds the rise and the settling.
    /// </summary>
    static Motion Gesture(float seconds, string face, Func<float, MiniPose> at) =>
        new(seconds, at) { IsGesture = true, Face = face };

    /// <summary>
    /// The half cycle added to Hop puts the body highest as the legs pass and lowest when they are
    /// widest apart. For Walk, phase 0 gives Stride 0 and Lift 7, and phase 0.25 gives Stride 22
    /// and Lift 0.
    /// </summary>
    static MiniPose Stepping(float t, float stride, float bounce) =>
        Rest with
        {
            Stride = stride * Sine(t),
            Lift = bounce * Hop(2 * t + 0.5f),
            Lean = -2,
            Tilt = 1.5f * Sine(t),
            HairSwing = 1.5f * Sine(2 * t),
        };
}
