/*
 * Holds what the whole body shares, its colours and build, and draws the parts behind it, the legs
 * and the torso. The garment paths are drawn for one build, and Built adapts the pen to the
 * wearer; DrawBehind and DrawTorso apply it themselves, so they take an unfitted pen. DrawLegs has
 * separate paths for boys and girls instead, and raises the skirt by the same 11 that Built raises
 * a girl's clothes. DrawTorso paints skin first and then hands its fitted pen to DrawGarment.
 */
namespace Kelv.Content;

/// <summary>A dressed body below a <see cref="Head"/>, in its coordinates: shoulders at 210, waist at 490, knees at 1100.</summary>
sealed partial class Body(Outfit outfit, Gender gender, SKColor skin)
{
    bool IsBoy => gender == Gender.Boy;
    SKColor Cloth => outfit.Cloth;
    /// <summary>
    /// Darkens green and blue more than red, so the outline stays warm on any skin colour.
    /// </summary>
    SKColor SkinEdge => skin.Times(0.68f, 0.47f, 0.44f);

    /// <summary>The shoulder joint on the viewer's right.</summary>
    public Vector2 Shoulder => IsBoy ? new(132, 238) : new(104, 220);

    /// <summary>What hangs behind the body: a hood, coat tails, a cape.</summary>
    public void DrawBehind(Pen pen, float wind = 0)
    {
        pen = Built(pen);
        if (outfit.Garment == Garment.Hoodie)
            pen.Solid(Shape.Symmetric("M 0,112 C 70,104 116,140 108,200 L 0,220"), Cloth.Shade());
        if (outfit.Garment != Garment.Stage)
            return;
        // The push grows with depth: none down to 200, about 0.35 of wind at 440 and all of it at
        // 680. Max keeps the base from going negative, where a power of 1.5 would give NaN.
        var blown = pen.Bent(p => p with { X = p.X + wind * MathF.Pow(Math.Max(0, p.Y - 200) / 480, 1.5f) });
        var cape = Shape.Symmetric("M 0,190 L 116,200 C 170,320 200,520 250,760 Q 200,750 170,800 Q 90,780 0,820");
        blown.Solid(cape, outfit.Tie.Shade(), 20, () =>
        {
            foreach (var side in blown.BothSides)
            {
                side.Stroke("M 120,300 Q 150,560 172,820", 34, outfit.Tie.Shade().Shade());
                side.Rule("M 116,200 C 170,320 200,520 250,760", 16, Tones.Gold);
            }
        });
    }

    public void DrawLegs(Pen pen)
    {
        if (IsBoy)
        {
            // Each leg reaches 2 past the centre line, so no gap opens between them at the top.
            foreach (var side in pen.BothSides)
                side.Solid(
                    "M -2,560 L 116,560 C 136,680 132,860 116,1300 L 24,1300 C 20,1000 14,860 -2,770",
                    outfit.Bottom,
                    20,
                    () =>
                    {
                        side.Stroke("M 70,700 Q 74,1000 70,1300", 2.4f, outfit.Bottom.Edge().Faded(0.5f));
                        side.Stroke("M 4,770 Q 30,750 54,716", 7, outfit.Bottom.Shade());
                    }
                );
            return;
        }
        foreach (var side in pen.BothSides)
            side.Solid(
                "M 6,700 L 118,700 C 122,860 100,1000 86,1300 L 22,1300 C 16,1000 8,900 6,700",
                skin,
                14,
                () => side.Fill(Shape.Box(0, 700, 130, 850), skin.Flush()),
                skin.Flush()
            );
        // DrawSkirt does not apply this offset itself; without it the skirt would sit 11 too low
        // against the top.
        DrawSkirt(pen.At(0, -11));
    }

    public void DrawSkirt(Pen pen)
    {
        var colour = outfit.Bottom;
        var isLong = outfit.Garment is Garment.Gown or Garment.Apron;
        var (flare, length) =
            isLong ? (250, 1150)
            : outfit.Garment == Garment.Stage ? (205, 800)
            : (176, 810);
        // Runs from right to left, so that it starts where the right edge ends.
        var hem = Shape.Curve(new(flare, length - 24), new(0, length + 34), new(-flare, length - 24));
        var edge = Shape.Curve(new(80, 480), new(138, 570), new(flare, length - 24));
        // Drawn first and 8 lower, so the frill peeps out below the hem.
        if (outfit.Garment is Garment.Stage or Garment.Blouse)
            Trimmings.Frill(pen, hem.Moved(0, 8), 14, 19, Outfit.Shirt);
        // Down the right edge, along the hem and up the left: the mirrored edge is reversed to
        // keep the outline continuous.
        pen.Solid(edge + hem + edge.Mirrored().Reversed(), colour, 22, () =>
        {
            // Seven folds at eighths of the hem, leaving out both ends, where the side edges
            // already are.
            for (var pleat = 1; pleat < 8; pleat++)
            {
                var foot = hem.At(pleat / 8f);
                // Folds gather towards the waist: a foot at X 100 passes 72 at 600 and 42 at 490.
                var fold = Shape.Curve(new(foot.X * 0.42f, 490), new(foot.X * 0.72f, 600), foot);
                pen.Fill(fold + Shape.Line(foot + new Vector2(17, 8), fold.At(0.2f)), colour.Shade());
                pen.Stroke(fold, 2.2f, colour.Edge().Faded(0.7f));
            }
            pen.Rule(hem.Moved(0, -26), 7, outfit.Trim.Faded(0.85f));
        });
    }

    public void DrawTorso(Pen pen)
    {
        pen = Built(pen);
        var neck = Shape.Symmetric("M 0,70 L 29,70 C 27,130 26,156 44,170 L 104,200 L 96,300 L 0,320");
        pen.Solid(
            neck,
            skin,
            5,
            () => pen.Fill("M -40,60 L 40,60 L 40,140 Q 6,166 -40,128", skin.Flush()),
            skin.Flush()
        );
        foreach (var side in pen.BothSides)
            side.Stroke("M 12,202 Q 30,192 60,195", 2, SkinEdge.Faded(0.5f));
        DrawGarment(pen);
    }

    /// <summary>Clothes are cut for a girl; a boy's are let out at the shoulders and, more, at the waist.</summary>
    Pen Built(Pen pen) =>
        IsBoy
            ? pen.Bent(p => new(p.X * (1.22f + 0.12f * Near(p.Y, 490, 150) - 0.17f * Near(p.Y, 680, 170)), p.Y - 2))
            : pen.At(0, -11);

    /// <summary>
    /// A bell curve: 1 at the centre, about 0.61 at half the range and 0.14 at the full range. In
    /// Built it makes a boy about 1.33 times as wide at 490 but only 1.06 at 680.
    /// </summary>
    static float Near(float y, float centre, float range) =>
        MathF.Exp(-2 * (y - centre) * (y - centre) / (range * range));
}
