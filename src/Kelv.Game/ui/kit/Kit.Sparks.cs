/*
 * Builds a skeleton in code: a root bone with ten child bones, each showing one picture from a
 * shared atlas. Sparks lays these out once and turns each Burst into an animation of that name,
 * asking Flight for every spark's timelines.
 */
namespace KelvApp;

public static partial class Kit
{
    const int SparkCount = 10;
    /// <summary>
    /// Side of one atlas cell; two cells in a row make 128 by 64, and odd sparks take the second.
    /// </summary>
    const float SparkSize = 64;

    /// <summary>An animation of <see cref="Sparks"/>, which fly out to an ellipse with the radii <paramref name="Reach"/>.</summary>
    public sealed record Burst(string Name, float Seconds, Vector2 Reach);

    /// <summary>A skeleton of notes and glints that is unseen except while it plays one of its bursts.</summary>
    public static Node Sparks(string name, params Burst[] bursts)
    {
        int[] sparks = [.. Enumerable.Range(0, SparkCount)];
        // A spark's number names its bone, slot and timelines, so these must stay alike.
        var data = new SkeletonData(
            [new("sparks", 2 * SparkSize, SparkSize)],
            [new("root", null), .. sparks.Select(spark => new BoneData($"{spark}", "root"))],
            [
                .. sparks.Select(spark => new SlotData(
                    $"{spark}",
                    $"{spark}",
                    [new(0, spark % 2 * SparkSize, 0, SparkSize, SparkSize, Scale: 0.45f)],
                    Alpha: 0
                )),
            ],
            [
                .. bursts.Select(burst => new SkeletonAnimation(
                    burst.Name,
                    burst.Seconds,
                    [.. sparks.SelectMany(spark => Flight(spark, burst))]
                )),
            ]
        )
        {
            Atlas = Resources.Load<Texture>("ui/ornament/sparks"),
        };
        return new Node(name).With(new Skeleton { Data = data });
    }

    static Timeline[] Flight(int spark, Burst burst)
    {
        // Sparks fly 36 degrees apart; the 0.3 starts the ring at 10.8 degrees, off the axis.
        var (sin, cos) = MathF.SinCos(MathF.Tau * (spark + 0.3f) / SparkCount);
        // Odd sparks stop at three quarters of the reach, giving two rings.
        var end = burst.Reach * new Vector2(cos, sin) * (spark % 2 == 0 ? 1 : 0.75f);
        float seconds = burst.Seconds;
        // Alpha peaks after an eighth of the burst, 0.1 of 0.8 seconds, and ends at 0.
        return
        [
            new($"{spark}", Channel.X, (0, 0), (seconds, end.X, Ease.Out)),
            new($"{spark}", Channel.Y, (0, 0), (seconds, end.Y, Ease.Out)),
            new($"{spark}", Channel.Rotation, (0, 0), (seconds, -30 * cos)),
            new($"{spark}", Channel.Alpha, (0, 0), (seconds / 8, 1), (seconds, 0, Ease.In)),
        ];
    }
}
