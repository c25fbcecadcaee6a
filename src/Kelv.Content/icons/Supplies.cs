/*
 * Draws practice items as layered shapes around 0,0, where whatever is drawn later lies on top.
 * Etudes and Note take their colours from the caller, the rest are fixed. Tilted items work on a
 * pen derived from upright, so their parts turn together. No state passes from one call to the
 * next.
 */
namespace Kelv.Content;

/// <summary>What a player needs for practice.</summary>
static class Supplies
{
    static readonly SKColor Steel = 0xFFD4DEEC,
        Wood = 0xFFB87444;

    public static void Etudes(Pen upright, SKColor cover, int stars)
    {
        var pen = upright.At(0, 0, -8);
        // The pages lie under the cover and stick out by 5 at the right and 7 at the bottom.
        pen.Solid(Shape.Box(-34, -44, 42, 53, 5), Tones.Paper, 3);
        pen.Solid(Shape.Box(-41, -52, 37, 46, 5), cover, 5, () =>
        {
            pen.Fill(Shape.Box(-42, -54, -30, 48), cover.Shade());
            pen.Outline(Shape.Box(-24, -44, 29, 38, 3), Tones.Gold.Light(0.4f), 0.8f);
        });
        Motifs.Notes(pen.At(-11, -6, 0, 0.85f), Tones.Paper);
        // Centres the row on 2.5, the middle of the gold frame: three stars stand at -13.5, 2.5
        // and 18.5, two at -5.5 and 10.5, and zero draws none. Dividing by 2f matters, as
        // whole-number division would push even counts off centre. Four stars would reach 32.5
        // from the middle, past the frame's 26.5.
        for (var star = 0; star < stars; star++)
            pen.Fill(Shape.Star(2.5f + (star - (stars - 1) / 2f) * 16, 25, 8.5f), 0xFFFFE488);
    }

    public static void Note(Pen pen, SKColor colour)
    {
        pen.Glow(0, 0, 62, 62, colour.Faded(0.4f));
        pen.Solid(
            "M 2,-54 L 13,-54 C 18,-34 52,-30 38,8 C 38,-12 26,-20 13,-22 L 13,28 C 12,58 -40,60 -39,36 C -38,16 -12,10 2,18",
            colour,
            5,
            () =>
            {
                pen.Stroke("M -31,36 Q -26,22 -10,22", 6, 0xC0FFFFFF);
                pen.Stroke("M 14,-42 Q 22,-30 32,-24", 4, 0xA0FFFFFF);
            }
        );
        Motifs.Sparkle(pen.At(-30, -24, 0, 0.65f), Tones.White);
    }

    public static void Pencil(Pen upright)
    {
        var pen = upright.At(0, 0, 45);
        pen.Solid(Shape.Box(-12, -68, 12, -46, 6), 0xFFF898A8, 4);
        pen.Solid("M -12,36 L 12,36 L 0,72", 0xFFF6DCB0, 3, () => pen.Fill(Shape.Box(-9, 59, 9, 74), Tones.Ink));
        // Drawn after the point, so that the wavy lower edge laps over the bare wood, which begins
        // at y = 36.
        pen.Solid("M -12,-42 L 12,-42 L 12,36 Q 8,43 4,36 Q 0,43 -4,36 Q -8,43 -12,36", 0xFFF8C440, 7, () =>
            pen.Rule("M -5,-42 L -5,36", 3, 0x90FFFFFF)
        );
        // The metal band comes last to hide the joint between the rubber, which ends at -46, and
        // the body, which starts at -42.
        pen.Solid(Shape.Box(-13, -52, 13, -40), Steel, 4);
    }

    public static void Metronome(Pen pen)
    {
        pen.Solid(Shape.Symmetric("M 0,-56 L 14,-50 L 41,48 L 41,54 L 0,54"), Wood, 8);
        pen.Flat("M -8,-42 L 8,-42 L 25,24 L -25,24", Tones.Paper);
        for (var y = -32; y < 20; y += 9)
            pen.Rule(Shape.Line(new(-5, y), new(5, y)), 1.6f, Tones.Ink);
        // The arm's origin is its pivot at 0,24. Rod and weight are both drawn from there, so
        // changing the angle of 26 swings them together; the front panel then covers the pivot.
        var arm = pen.At(0, 24, 26);
        arm.Flat(Shape.Box(-2, -78, 2, 0, 1), Steel);
        arm.Solid("M -9,-58 L 9,-58 L 6,-43 L -6,-43", Tones.Gold, 3);
        pen.Solid("M -34,24 L 34,24 L 41,48 L -41,48", Wood.Light(0.12f), 6);
        pen.Flat(Shape.Circle(0, 36, 5), Tones.Gold);
    }

    public static void TuningFork(Pen upright)
    {
        var pen = upright.At(0, 2, 28);
        pen.Solid(
            Shape.Symmetric("M 0,6 Q 9,6 9,-6 L 9,-58 L 19,-58 L 19,-4 Q 19,14 5,18 L 5,46 C 13,52 8,62 0,62"),
            Steel,
            3.5f
        );
        // Two arcs on each side, facing outwards. The inner one ends at x = 22, clear of the
        // prong's outer edge at 19.
        foreach (var side in pen.BothSides)
        foreach (var reach in new[] { 0, 10 })
            side.Stroke(Shape.Oval(14 + reach, -34, 16, 16 + reach, -60, 60), 4, 0xFF4CB4E8);
    }

    public static void Cloth(Pen pen)
    {
        // The type is spelled out because var would make this a plain uint, which has no Shade.
        SKColor flannel = 0xFFF8D868;
        pen.Solid("M -56,14 Q -20,-6 -6,-34 Q 30,-22 56,8 Q 26,26 10,52 Q -24,40 -56,14", flannel.Shade(), 4);
        Shape top = "M -54,0 Q -22,-18 -8,-48 Q 26,-32 54,-6 Q 24,10 8,38 Q -22,26 -54,0";
        // The hem is the same outline drawn in towards 0,0, so 54,-6 becomes about 44,-5. It stays
        // even only while the cloth is centred there.
        pen.Solid(top, flannel, 5, () => pen.Outline(top.Map(point => point * 0.82f), 0xFFE06858, 0.8f));
        Motifs.Note(pen.At(-5, -2, 10, 0.6f), 0xFFE06858);
        Motifs.Sparkle(pen.At(38, -34, 0, 0.8f), Tones.White);
    }
}
