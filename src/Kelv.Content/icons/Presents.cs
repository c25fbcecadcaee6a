namespace Kelv.Content;

/// <summary>The presents that members are given, which no other drawing fits.</summary>
static class Presents
{
    /// <summary>A wooden music box with its lid open and a tune rising out of it.</summary>
    public static void MusicBox(Pen pen)
    {
        pen.Solid(Shape.Box(-50, 4, 50, 52, 8), 0xFFB4784C, 8, () =>
        {
            pen.Rule(Shape.Line(new(-50, 18), new(50, 18)), 4, 0xFFE2BC5C);
            pen.Fill(Shape.Circle(0, 36, 7), 0xFFE2BC5C);
        });
        pen.Solid("M -50,4 L -44,-34 L 44,-34 L 50,4", 0xFF8C5434, 5, () =>
            pen.Fill(Shape.Box(-36, -28, 36, -2, 4), 0xFFF4E4C0)
        );
        Motifs.Notes(pen.At(-8, -52, 0, 0.9f), 0xFF4C86D0);
    }
}
