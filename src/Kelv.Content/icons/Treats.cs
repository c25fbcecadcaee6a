/*
 * Paints food, drink and gifts by stacking shapes on the given pen, from the back layer to the
 * front, so moving a line changes what hides what. Wavy edges come from Shape.Sample, with a
 * radius that rises and falls around the turn. Where a method has both upright and a tilted pen,
 * details drawn on upright stay put when the tilt changes. Calls do not depend on each other.
 */
namespace Kelv.Content;

/// <summary>Things to eat, drink and give.</summary>
static class Treats
{
    /// <summary>
    /// The first two digits are the opacity: Shine at B0 is about 69 percent, so the colour beneath
    /// shows through, while the others are opaque.
    /// </summary>
    static readonly SKColor Berry = 0xFFE8485C,
        Leaf = 0xFF68B060,
        Shine = 0xB0FFFFFF,
        Chocolate = 0xFF8C5638;

    public static void Soda(Pen upright)
    {
        var pen = upright.At(0, 0, 16);
        pen.Solid(
            Shape.Symmetric("M 0,-48 L 10,-48 C 10,-34 20,-32 19,-20 Q 11,-14 20,-6 Q 24,0 23,48 Q 22,56 0,56"),
            0xFF8CDCF0,
            7,
            () =>
            {
                pen.Fill(Shape.Box(-26, 12, 26, 38), Tones.Paper);
                pen.Rule("M -24,27 Q -12,14 0,25 Q 12,36 24,22", 6, 0xFF3C8CD8);
                pen.Stroke("M -14,-4 L -15,50", 5, Shine);
            }
        );
        pen.Solid(Shape.Circle(0, -22, 8), 0xFF4CA8E8, 3);
        pen.Solid(Shape.Box(-13, -58, 13, -44, 3), 0xFF3C74C8, 4);
        // The bubbles use upright, so their places are not turned along with the bottle.
        foreach (var (x, y, radius) in new[] { (40, -30, 6), (48, -12, 4), (-34, -22, 5) })
            upright.Flat(Shape.Circle(x, y, radius), 0xFFD8F4FC);
    }

    public static void Cocoa(Pen pen)
    {
        pen.Solid(Shape.Oval(0, 44, 55, 13), Tones.Paper, 3);
        // The handle must come before the cup: its ends lie near x = 31, inside the cup's wall at
        // about 37, and are hidden by it.
        pen.Solid(Shape.Oval(34, 12, 17, 17, -100, 100).Band(8), Berry, 2);
        pen.Solid(Shape.Symmetric("M 0,-14 L 37,-14 Q 38,44 14,46 L 0,46"), Berry, 10, () =>
            Motifs.Note(pen.At(-5, 23, 0, 0.55f), Tones.Paper)
        );
        pen.Flat(Shape.Oval(0, -14, 37, 10), Tones.Paper);
        pen.Fill(Shape.Oval(0, -13, 32, 7), Chocolate);
        pen.Solid(Shape.Line(new(14, -20), new(32, -52)).Rounded(7, 7), Chocolate.Light(0.2f), 2);
        // The cream goes on after the stick so that the stick's lower end, at 14,-20, looks sunk
        // into it.
        pen.Solid(
            "M -22,-12 Q -30,-24 -15,-28 Q -18,-40 -4,-41 Q 2,-44 0,-53 Q 16,-44 13,-30 Q 28,-24 22,-12 Q 0,-6 -22,-12",
            0xFFFFFAF0,
            4,
            () => pen.Stroke("M -15,-28 Q 0,-22 13,-30", 2, 0xFFD8B8A0)
        );
    }

    public static void Cookie(Pen pen)
    {
        // The radius runs between 47.5 and 52.5 in 16 scallops, with ten samples for each. The 16
        // has to be whole for the edge to close.
        pen.Solid(
            Shape.Sample(160, t => Shape.Direction(t * 360) * (50 + 2.5f * MathF.Cos(t * MathF.Tau * 16))),
            0xFFEDB86C,
            6
        );
        pen.Fill(Shape.Circle(0, 0, 40), 0xFFF8D494);
        Shape tower = "M -9,-12 L 9,-12 L 15,32 L -15,32";
        pen.Solid(tower, Tones.White, 3, () => pen.Fill(Shape.Box(-16, 4, 16, 16), Berry));
        pen.Flat(Shape.Box(-7, -23, 7, -12), 0xFFFFE060);
        pen.Flat("M -12,-23 L 0,-35 L 12,-23", Berry);
        foreach (var side in pen.BothSides)
            side.Stroke("M 14,-18 L 30,-22", 4, Tones.White);
    }

    public static void Bouquet(Pen upright)
    {
        var pen = upright.At(0, 2, 14);
        pen.Solid("M -46,-22 Q 0,-66 46,-22 L 7,38 L 16,56 L -16,56 L -7,38", 0xFFBCE0F0, 6);
        // The leaves lie over the back of the wrapping and under the flowers, fanned out by
        // turning one leaf about 0,-8.
        foreach (var angle in new[] { -52, -18, 20, 54 })
            pen.At(0, -8, angle).Flat(Shape.Symmetric("M 0,-50 Q 12,-34 0,-14"), Leaf);
        // The element type is given so that the plain numbers turn into SKColor beside
        // Tones.White. Later flowers overlap earlier ones.
        foreach (
            var (x, y, colour) in new (int, int, SKColor)[]
            {
                (0, -34, 0xFFFFD45E),
                (-23, -20, 0xFFF586A8),
                (23, -20, Tones.White),
                (0, -8, Berry),
            }
        )
        {
            // Five petals, with a radius from 12 to 17. Cosine runs through five half turns, from
            // 1 to -1, and Abs makes both ends 17; without it the outline would start at 17 and
            // end at 7.
            pen.Solid(
                Shape.Sample(60, t =>
                    new Vector2(x, y) + Shape.Direction(t * 360) * (12 + 5 * Math.Abs(MathF.Cos(t * MathF.PI * 5)))
                ),
                colour,
                2
            );
            pen.Flat(Shape.Circle(x, y, 4.5f), 0xFFF8C048);
        }
        pen.Solid("M -36,-6 Q 0,20 36,-6 L 7,36 L -7,36", Tones.Paper, 5);
        foreach (var side in pen.At(0, 36).BothSides)
            side.Flat("M 0,0 Q 24,-18 22,0 Q 22,14 0,0", Berry);
    }

    /// <summary>
    /// Needs at least two colours, as the glow takes the second and fewer would throw. The petals
    /// fade through the whole list, and their outlines come from the last.
    /// </summary>
    public static void Bud(Pen upright, params SKColor[] colours)
    {
        var pen = upright.At(0, 0, 10);
        pen.Glow(0, -14, 56, 50, colours[1].Faded(0.5f));
        pen.Flat(((Shape)"M 0,14 Q 4,36 -4,56").Band(7), Leaf);
        foreach (var side in pen.BothSides)
            side.Solid("M 2,44 Q 14,16 44,22 Q 34,50 2,44", Leaf, 3);
        foreach (
            var petal in new Shape[]
            {
                Shape.Symmetric("M 0,-58 C 30,-36 36,14 0,20"),
                "M -24,-44 C 10,-34 24,4 0,20 C -36,16 -34,-18 -24,-44",
                "M 25,-42 C -8,-24 -16,6 0,20 C 36,16 34,-18 25,-42",
            }
        )
        {
            pen.Fade(petal, -50, 20, colours);
            pen.Outline(petal, colours[^1].Edge());
        }
        pen.Stroke("M -21,-28 Q -25,-10 -18,4", 4, Shine);
        Motifs.Sparkle(upright.At(40, -38, 0, 0.6f), Tones.White);
    }

    public static void Cake(Pen pen)
    {
        pen.Solid(Shape.Oval(0, 42, 58, 14), 0xFFD8E8F4, 3);
        // Joins the front half of the lower oval to the back half of the upper one, which gives
        // the cake's side and top as a single outline.
        pen.Solid(Shape.Oval(0, 34, 46, 14, 0, 180) + Shape.Oval(0, -4, 46, 14, 180, 360), 0xFFF8D890, 8, () =>
        {
            pen.Rule(Shape.Oval(0, 20, 50, 14, 0, 180), 7, 0xFFF890A8);
            // Seven drops of cream follow the curve of the top's front edge: y is 10 in the middle
            // and about 0.7 at x = 42. The white top, drawn next, covers their upper parts.
            for (var x = -42; x <= 42; x += 14)
                pen.Fill(Shape.Oval(x, 10 - x * x / 190f, 8, 11), 0xFFFFF4EC);
        });
        pen.Flat(Shape.Oval(0, -4, 46, 14), Tones.White);
        // Here y is the foot of a candle. The stick rises 26, the flame starts at y - 28, and the
        // glow sits at y - 35, near the flame's middle. The centre candle stands 3 higher and is
        // the blue one.
        foreach (var (x, y) in new[] { (-18, -10), (0, -13), (18, -10) })
        {
            pen.Flat(Shape.Box(x - 2.5f, y - 26, x + 2.5f, y, 1), x == 0 ? 0xFF7CC8F0 : 0xFFF8A0C0);
            pen.Glow(x, y - 35, 12, 12, 0xA0FFD060);
            pen.At(x, y - 28).Fill(Shape.Symmetric("M 0,-16 Q 9,-2 0,0"), 0xFFFF9C30);
        }
        // The berries come after the candles to stand in front of them, the inner pair lower to
        // follow the round edge.
        foreach (var (x, y) in new[] { (-33, -2), (33, -2), (-12, 5), (12, 5) })
            pen.At(x, y).Solid(Shape.Symmetric("M 0,-16 Q 14,0 0,1"), Berry, 2);
    }
}
