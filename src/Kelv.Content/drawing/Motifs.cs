/*
 * Fills small ornaments in tones of one colour, without outlines, through whatever pen the caller
 * hands in, so a shift, turn or scale set on that pen carries over.
 */
namespace Kelv.Content;

/// <summary>Small ornaments, each about 50 units across and drawn around the pen's origin.</summary>
static class Motifs
{
    public static void Note(Pen pen, SKColor colour)
    {
        pen.At(0, 14, -22).Fill(Shape.Oval(0, 0, 11, 8), colour);
        pen.Fill(Shape.Box(7, -30, 10.5f, 12, 1), colour);
        pen.Fill("M 9,-30 C 14,-18 32,-14 24,4 C 24,-10 16,-14 9,-16", colour);
    }

    public static void Notes(Pen pen, SKColor colour)
    {
        foreach (var (x, y) in new[] { (0, 14), (28, 8) })
        {
            pen.At(x, y, -22).Fill(Shape.Oval(0, 0, 10, 7.5f), colour);
            pen.Fill(Shape.Box(x + 6, y - 40, x + 9.5f, y - 2, 1), colour);
        }
        // The beam runs from the left edge of the first stem, 0 + 6, to the right edge of the
        // second, 28 + 9.5 = 37.5, and covers both stem tops, so moving a head means redrawing it.
        pen.Fill("M 6,-28 L 37.5,-35 L 37.5,-26 L 6,-19", colour);
    }

    public static void Sparkle(Pen pen, SKColor colour)
    {
        pen.Glow(0, 0, 20, 20, colour.Faded(0.5f));
        pen.Fill(Shape.Symmetric("M 0,-26 Q 2,-2 20,0 Q 2,2 0,26"), colour);
    }

    public static void Petal(Pen pen, SKColor colour) =>
        pen.Fade(Shape.Symmetric("M 0,-13 L 5,-19 C 18,-6 10,12 0,19"), -19, 19, colour.Light(0.6f), colour);
}
