/*
 * Paints plants from randomly scattered leaves, so their shapes depend on the set's random
 * numbers. Foliage does the main work: trees are many clumps of it over a trunk, bushes are one
 * clump with optional flowers, and a pot holds a bush. Meadow instead scatters separate tufts over
 * the ground, from far to near.
 */
namespace Kelv.Content;

/// <summary>Trees, bushes and flowers, each growing from a plane's origin.</summary>
static class Greenery
{
    public static readonly SKColor[] Blossoms = [0xFFF586A8, 0xFFFFF4F0, 0xFFFFD45E, 0xFFE8566A, 0xFFB79CEC];

    static readonly SKColor[] Greens = [0xFF24594F, 0xFF35784F, 0xFF559C50, 0xFF86C058, 0xFFC0DF74];
    static readonly Shape Leaf = new([
        new(-1.3f, 0),
        new(-0.5f, 0.62f),
        new(0.5f, 0.62f),
        new(1.3f, 0),
        new(0.5f, -0.62f),
        new(-0.5f, -0.62f),
    ]);

    /// <summary>A clump of leaves in layers, each lighter and further towards the sun than the last.</summary>
    public static void Foliage(this Plane plane, float x, float y, float radius, float leaf)
    {
        var set = plane.Set;
        plane.Oval(x, y, radius * 0.85f, radius * 0.66f, Greens[0]);
        foreach (var (layer, green) in Greens.Index())
        {
            var reach = radius * (1 - layer * 0.13f);
            // The count follows the clump's area in leaves, thinning with each layer, and is
            // capped at 170. With radius 30 and leaf 4.075 the first layer gets 93 leaves and the
            // last, reaching only 14.4, gets 9.
            for (var i = 0; i < Math.Min(170, reach * reach / (leaf * leaf) * (1.7f - layer * 0.25f)); i++)
            {
                // The square root spreads leaves evenly over the disc; without it they would crowd
                // the centre.
                var at = Shape.Direction(set.Between(0, 360)) * MathF.Sqrt(set.Between(0, 1)) * reach;
                plane
                    .At(
                        x + at.X - layer * radius * 0.07f,
                        y + at.Y * 0.76f + layer * radius * 0.1f,
                        leaf * set.Between(0.6f, 1.1f),
                        set.Between(-60, 60)
                    )
                    .Fill(Leaf, green);
            }
        }
    }

    /// <summary>A tree about six metres tall.</summary>
    public static void Tree(this Plane plane)
    {
        var set = plane.Set;
        plane.Round("M -32,0 Q -12,40 -15,220 L -5,400 L 12,400 L 16,220 Q 14,40 34,0", 0xFF7A5C4C);
        foreach (var side in new[] { -1, 1 })
            plane.Fill(
                Shape.Curve(new(0, 200 + side * 20), new(side * 40, 300), new(side * 140, 370)).Band(t => 20 - t * 14),
                0xFF604840
            );
        for (var clump = 0; clump < 17; clump++)
        {
            // Turning 137.5 degrees each time keeps clumps from lining up. The distance shrinks
            // from 1 to about 0.24, so the middle of the crown is painted over its rim.
            var at = Shape.Direction(clump * 137.5f) * MathF.Sqrt(1 - clump / 17f);
            plane.Foliage(at.X * 195, 450 + at.Y * 125, set.Between(70, 100), 8.5f);
        }
    }

    public static void Bush(this Plane plane, float radius, SKColor? blossom = null)
    {
        var set = plane.Set;
        plane.Foliage(0, radius * 0.6f, radius, 2.2f + radius / 16);
        // Without a blossom colour the condition fails at once and the bush stays green.
        for (var flower = 0; flower < 22 && blossom is { } colour; flower++)
        {
            var at = Shape.Direction(set.Between(0, 360)) * MathF.Sqrt(set.Between(0, 0.8f)) * radius;
            plane.At(at.X, radius * 0.75f + at.Y * 0.6f, 0.5f + radius / 70).Flower(colour);
        }
    }

    public static void Flower(this Plane plane, SKColor colour)
    {
        // The radius swings between 2.4 and 4.4 five times in a turn, which makes five petals.
        plane.Fill(
            Shape.Sample(30, t => Shape.Direction(t * 360) * (3.4f + MathF.Cos(t * MathF.Tau * 5))),
            colour.Light(plane.Set.Between(0, 0.35f))
        );
        plane.Oval(0, 0, 1.1f, 1.1f, 0xFFF2B83E);
    }

    public static void Pot(this Plane plane, SKColor? blossom = null)
    {
        plane.Blot(4, 0, 34, 7, 0x60201838);
        plane.Round("M -14,0 L 14,0 L 20,32 L -20,32", 0xFFC87850);
        plane.Round(Plane.Quad(-22, 28, 44, 7), 0xFFD68A60);
        plane.At(0, 32).Bush(30, blossom);
    }

    /// <summary>Tufts of grass and small flowers over a stretch of the ground.</summary>
    public static void Meadow(this Set set, int tufts, float near, float far, Func<float, float, bool> grows)
    {
        for (var tuft = 0; tuft < tufts; tuft++)
        {
            // Even steps in 1 / z put more tufts close by and fewer far off, matching perspective.
            // Between 200 and 1000 the halfway tuft stands at 333, not 600. Both distances must be
            // above zero.
            var z = 1 / float.Lerp(1 / far, 1 / near, (float)tuft / tufts);
            var x = set.Between(-0.9f, 0.9f) * z;
            if (!grows(x, z))
                continue;
            // The upper bound is exclusive, so this picks one of the three lightest greens.
            var (plane, green) = (set.Front(z).At(x, 0, set.Between(0.6f, 1.2f)), Greens[set.Random.Next(2, 5)]);
            for (var blade = -1; blade <= 1; blade++)
                plane.Fill(
                    new([
                        new(blade - 0.8f, 0),
                        new(blade * 4 + set.Between(-1, 3), set.Between(6, 13)),
                        new(blade + 0.8f, 0),
                    ]),
                    green
                );
            if (tuft % 9 == 0)
                plane.At(0, 12, 0.6f).Flower(set.OneOf(Blossoms));
        }
    }
}
