/*
 * Draws small ornaments from simple shapes, later pieces covering earlier ones. The caller places,
 * scales and turns the pen for a bow or flower, while Button takes its own centre and Frill
 * follows a given line. Frill sets count + 1 circles at equal steps, both ends included, so count
 * must be above zero.
 */
namespace Kelv.Content;

/// <summary>Small things worn in the hair and on clothes, each drawn around the pen's origin.</summary>
static class Trimmings
{
    public static void Bow(Pen pen, SKColor colour, bool hasTails = true)
    {
        foreach (var side in pen.BothSides)
        {
            // Tails come before the loops and the knot, which hide their upper ends.
            if (hasTails)
                side.Solid(
                    "M 0,0 C 20,16 34,40 42,68 L 26,62 L 16,76 C 12,46 6,24 -4,6",
                    colour.Mix(colour.Shade(), 0.4f),
                    3
                );
            side.Solid("M 4,-6 C 22,-24 48,-34 58,-26 C 66,-10 64,14 54,26 C 38,26 18,16 4,6", colour, 4);
            side.Stroke("M 8,0 Q 24,-6 38,-4", 5, colour.Shade().Shade());
        }
        pen.Solid(Shape.Box(-10, -11, 10, 11, 6), colour, 3);
    }

    public static void Flower(Pen pen, SKColor colour)
    {
        // Steps of 72 degrees give five petals, and the gold centre then covers where they meet.
        for (var angle = 0; angle < 360; angle += 72)
            pen.At(0, 0, angle).Solid("M 0,0 C -20,-14 -12,-30 0,-32 C 12,-30 20,-14 0,0", colour, 2);
        pen.Flat(Shape.Circle(0, 0, 6), Tones.Gold);
    }

    public static void Button(Pen pen, float x, float y, SKColor colour, float radius = 6.5f)
    {
        pen.Flat(Shape.Circle(x, y, radius), colour);
        // The glint sits up and to the left in the pen's space: for a radius of 6.5, it is shifted
        // by 1.95 and is 1.95 in radius.
        pen.Fill(Shape.Circle(x - radius * 0.3f, y - radius * 0.3f, radius * 0.3f), Tones.White.Faded(0.8f));
    }

    /// <summary>A row of scallops along a line.</summary>
    public static void Frill(Pen pen, Shape line, int count, float radius, SKColor colour) =>
        pen.Merged(
            [
                .. Enumerable
                    .Range(0, count + 1)
                    .Select(i => line.At((float)i / count))
                    .Select(p => Shape.Circle(p.X, p.Y, radius)),
            ],
            colour,
            colour.Shade().Shade()
        );
}
