/*
 * Paints reward emblems from overlapping shapes, back to front, in coordinates centred on 0,0.
 * Each method stands alone and leaves its result on the pen it is given; they share only the
 * colours at the top. Left and right halves come from Shape.Symmetric or from a loop over
 * BothSides, so a change to one half changes the other.
 */
namespace Kelv.Content;

/// <summary>Emblems for the rewards that are not items: a voice, a story, a title and so on.</summary>
static class Rewards
{
    /// <summary>The grades of a title, from bronze upwards.</summary>
    public static readonly SKColor[] Metals = [0xFFD09464, 0xFFCCD6E8, 0xFFF0C858, 0xFFC8A8F4];

    static readonly SKColor Teal = 0xFF40A8B4,
        Rose = 0xFFF06C8C;

    public static void Voice(Pen pen)
    {
        // The arc runs from 130 to 465 degrees, that is round to 105, and leaves a gap of 25 at
        // the lower left. The added point -42,52 fills that gap as the bubble's tail.
        pen.Solid(Shape.Oval(0, -6, 54, 42, 130, 465) + "M -42,52", Teal, 6);
        // The numbers are half heights, since each bar reaches as far up as down: 26 gives a bar
        // 52 tall. The bars stand 13 apart, from x = -33 to 32.
        foreach (var (bar, height) in new[] { 8, 17, 26, 13, 20, 7 }.Index())
            pen.At(bar * 13 - 33, -6).Fill(Shape.Box(-4, -height, 4, height, 4), Tones.Paper);
    }

    public static void Story(Pen pen)
    {
        pen.Solid(Shape.Box(-57, -30, 57, 44, 5), 0xFFB5504A, 4);
        foreach (var page in pen.BothSides)
        {
            page.Solid("M 0,-30 Q 22,-46 50,-38 L 50,34 Q 22,26 0,40", Tones.Paper, 3);
            for (var y = -18; y < 24; y += 12)
                page.At(0, y).Rule("M 10,0 Q 24,-8 41,-5", 2.6f, 0xFFA8A0B0);
        }
        // The ribbon goes on after both pages to cover the seam where they meet at x = 0.
        pen.Flat("M -4,-30 L 5,-31 L 7,56 L 1,50 L -5,56", Teal);
    }

    public static void Friendship(Pen pen)
    {
        var heart = Shape.Symmetric("M 0,-18 C 14,-50 72,-22 0,38");
        pen.At(18, -12, 16).Solid(heart, 0xFFF8C04C, 5);
        // The gleam is drawn with pen, not with the moved and turned one, so its points count from
        // the middle of the picture and must be changed by hand if this heart moves.
        pen.At(-14, 12, -12, 1.12f).Solid(heart, Rose, 6, () => pen.Stroke("M -42,8 Q -42,-6 -30,-8", 6, 0xC0FFFFFF));
    }

    public static void Record(Pen pen)
    {
        pen.Solid(Shape.Circle(0, 0, 53), 0xFF3C4060, 4);
        // Six arcs of 55 degrees, in pairs half a turn apart, between the label's radius of 23 and
        // the rim at 53.
        foreach (var radius in new[] { 31, 38, 45 })
        foreach (var angle in new[] { 20, 200 })
            pen.Stroke(Shape.Oval(0, 0, radius, radius, angle, angle + 55), 2.6f, 0xA0FFFFFF);
        pen.Flat(Shape.Circle(0, 0, 23), Rose);
        Motifs.Note(pen.At(-4, 2, 0, 0.55f), Tones.Paper);
    }

    public static void Scenery(Pen pen)
    {
        pen.Solid(Shape.Box(-56, -44, 56, 44, 5), Tones.Gold, 4);
        // The scene is painted from far to near. The sea and hill run past the edges of this box,
        // so no sky shows beside them.
        pen.Solid(Shape.Box(-46, -34, 46, 34), 0xFFA0DCF8, 0, () =>
        {
            pen.Fill(Shape.Circle(-22, -14, 10), 0xFFFFF4C0);
            pen.Fill(Shape.Box(-48, 10, 48, 36), 0xFF3C90D0);
            pen.Fill(Shape.Oval(32, 34, 44, 26), 0xFF6CB860);
            pen.Flat("M 20,-16 L 29,-16 L 32,14 L 17,14", Tones.White);
            pen.Flat("M 17,-16 L 24.5,-27 L 32,-16", Rose);
        });
    }

    public static void Poster(Pen upright)
    {
        var pen = upright.At(0, 0, 6);
        pen.Solid("M -38,-52 L 38,-52 L 38,36 L 22,52 L -38,52", Tones.Paper, 3);
        pen.Fade(Shape.Box(-31, -44, 31, 22), -44, 22, 0xFF6458B0, 0xFFF890A0);
        pen.Fill(Shape.Star(0, -10, 22), 0xFFFFE488);
        pen.Rule("M -29,35 L 12,35", 6, Teal);
        // The folded corner shares the points 38,36 and 22,52 with the cut in the sheet above;
        // move them together.
        pen.Flat("M 38,36 L 22,36 L 22,52", Tones.Paper.Shade());
        pen.Solid(Shape.Circle(0, -51, 6), Rose, 2);
    }

    public static void Costume(Pen pen)
    {
        pen.Solid(Shape.Symmetric("M 0,-4 L 16,-4 Q 40,16 50,44 Q 24,58 0,55"), Rose, 8, () =>
            pen.Rule("M -52,40 Q 0,62 52,40", 9, Tones.Paper)
        );
        foreach (var side in pen.BothSides)
            side.Solid(Shape.Oval(27, -38, 14, 12), Tones.Paper, 3);
        // The bodice overlaps the inner edges of the sleeves and meets the skirt at y = -4, where
        // the bow then covers the seam.
        pen.Solid(Shape.Symmetric("M 0,-36 Q 10,-38 13,-52 L 22,-49 L 16,-4 L 0,-4"), Rose, 5);
        foreach (var side in pen.At(0, -5).BothSides)
            side.Flat("M 0,0 L 18,-9 L 18,9", Tones.Gold);
    }

    public static void Rosette(Pen pen, SKColor metal)
    {
        foreach (var side in pen.BothSides)
            side.Solid("M 2,10 L 22,4 L 38,50 L 23,46 L 15,58", 0xFFD9546B, 3);
        // The star hides the upper ends of the ribbons. Star, disc and note all take their tint
        // from metal, so one colour is enough for a new grade.
        pen.Solid(Shape.Star(0, -14, 44, 16, 0.88f), metal, 4);
        pen.Solid(Shape.Circle(0, -14, 29), metal.Light(0.35f), -3);
        Motifs.Note(pen.At(-5, -11, 0, 0.75f), metal.Edge());
    }
}
