/*
 * Paints the hair in two passes, with the face between them: DrawBackHair for tails, buns, mass
 * and back locks, DrawFrontHair for braids, side locks and fringe. Both get their locks from
 * HairStyles and send them through DrawLocks, which makes separate strands read as one body of
 * hair. Both also bend the pen with Blown, so wind and mini shortening apply alike in front and
 * behind, and the front pass turns with the face as well.
 */
namespace Kelv.Content;

sealed partial class Head
{
    /// <summary>
    /// The cap from which the fringe springs. It fills the gaps between roots, and its lower edge
    /// lies at y = -80 in the middle, leaving the forehead to the locks.
    /// </summary>
    static readonly Shape Crown = Shape.Symmetric(
        "M 0,-154 C 72,-156 122,-104 119,-24 Q 116,6 104,24 C 98,-40 60,-78 0,-80"
    );

    SKColor HairEdge => look.Hair.Edge().Mix(look.Hair.Shade(), 0.18f);

    public void DrawBackHair(Pen pen)
    {
        // Replaces the pen for the whole method, so tails, mass, locks and ties bend together and
        // stay attached.
        pen = Blown(pen);
        var style = HairStyles.Back(look.Back);
        DrawLocks(pen, style.Tails, look.Hair, style.Reach);
        if (style.Tails.Length > 0)
            DrawTailShine(pen, style.Tails);
        foreach (var bun in style.Buns)
            DrawBun(pen.At(bun));
        var inner = look.Hair.Shade().Shade();
        // The gradient starts at 60 and runs past Reach, so the hair around the face and neck is
        // darkest and the ends are lighter.
        pen.Fade(style.Mass, 60, style.Reach + 60, inner.Shade(), inner, look.Hair.Shade());
        pen.Outline(style.Mass, HairEdge);
        DrawLocks(pen, style.Under, look.Hair.Shade(), style.Reach);
        DrawLocks(pen, style.Over, look.Hair.Mix(look.Hair.Shade(), 0.25f), style.Reach);
        DrawHairTies(pen);
    }

    public void DrawFrontHair(Pen pen)
    {
        // Braids belong to the front pass but come before the front locks, which cover their upper
        // ends.
        if (look.Back == BackHair.Braids)
            foreach (var side in Blown(pen).BothSides)
                DrawBraid(side);
        var turned = Turned(Blown(pen), 0.8f);
        var locks = FrontLocks();
        DrawLocks(turned, locks, look.Hair, 150, Crown);
        // Clipped to the crown and the locks together, so no light falls on the skin between
        // strands.
        turned.Inside([Crown, .. locks.Select(strand => strand.Outline)], () => DrawShine(turned));
        if (!isMini)
            foreach (var stray in HairStyles.Strays)
                turned.Stroke(stray, 2.4f, look.Hair.Mix(HairEdge, 0.25f));
        foreach (var wisp in HairStyles.Wisps(look))
            turned.Merged([wisp.Outline], look.Hair.Light(0.12f), HairEdge);
    }

    /// <summary>
    /// DrawSkin uses the same list for the shadow on the face, so hair and shadow cannot differ in
    /// shape.
    /// </summary>
    HairLock[] FrontLocks() => [.. HairStyles.Back(look.Back).Sides, .. HairStyles.Front(look.Fringe)];

    /// <summary>Hair below the jaw follows the wind, and is shortened on a mini head.</summary>
    Pen Blown(Pen pen) =>
        pen.Bent(p =>
        {
            // Zero down to y = 90, so the face and crown keep their place. With a Wind of 40, hair
            // at y = 190 moves by 5 and hair at y = 490 by the full 40. On a mini head y = 190
            // becomes 130.
            var below = Math.Max(0, p.Y - 90);
            return new(p.X + Wind * MathF.Pow(below / 400, 1.5f), p.Y - (isMini ? below * 0.6f : 0));
        });

    /// <summary>The locks share one gradient and one outline, and part from each other only towards their tips.</summary>
    void DrawLocks(Pen pen, HairLock[] locks, SKColor colour, float reach, Shape? scalp = null)
    {
        var shade = colour.Shade();
        SKColor[] tones =
        [
            colour.Light(0.16f),
            colour,
            colour.Mix(shade, 0.55f),
            colour.Mix(accent.Light(0.3f), 0.22f),
        ];
        // OfType drops the scalp when there is none.
        var silhouette = locks.Select(strand => strand.Outline).Append(scalp).OfType<Shape>().ToList();
        // All outlines go down before any fill. The fills then cover the lines that fall inside
        // the hair, and only the outer contour remains.
        foreach (var shape in silhouette)
            pen.Outline(shape, HairEdge, 1.5f);
        if (scalp != null)
            pen.Fade(scalp, -150, reach, tones);
        foreach (var strand in locks)
        {
            // Lines just outside both edges shade the locks painted earlier. The clip keeps that
            // shade off the skin, and the lock's own fill then covers the part that falls on
            // itself.
            pen.Inside(silhouette, () =>
            {
                foreach (var edge in new[] { -1.08f, 1.08f })
                    pen.Stroke(strand.Grain(edge).Part(0.25f, 1), strand.Width * 0.3f, shade.Shade().Faded(0.24f));
            });
            // The same limits for each lock mean equal colour at equal height, which hides the
            // joins near the roots.
            pen.Fade(strand.Outline, -150, reach, tones);
            pen.Fill(
                strand.Grain(-1).Part(0.3f, 1) + strand.Grain(-0.35f).Part(0.55f, 1).Reversed(),
                shade.Faded(0.5f)
            );
            pen.Stroke(strand.Grain(0.2f).Part(0.3f, 0.85f), 1.3f, HairEdge.Faded(0.25f));
            // The edge lines start some way down the lock, so the roots run into each other and
            // only the tips stand apart.
            pen.Stroke(strand.Grain(-1).Part(0.22f, 1), 2, HairEdge.Faded(0.8f));
            pen.Stroke(strand.Grain(1).Part(0.42f, 1), 1.8f, HairEdge.Faded(0.8f));
        }
    }

    /// <summary>The broken ring of light around the crown.</summary>
    void DrawShine(Pen pen)
    {
        var light = look.Hair.Gloss();
        pen.Glow(-22, -92, 104, 42, light.Faded(0.34f));
        // Half the length of each streak; a zero leaves a gap in the ring.
        ReadOnlySpan<float> lengths = [9, 15, 7, 0, 12, 19, 10, 6, 0, 0, 11, 17, 8, 13, 0, 8, 14, 7];
        for (var i = 0; i < lengths.Length; i++)
        {
            // The last term moves streaks by up to 2 so that they are not evenly spaced. x runs
            // from -98 to about 95 and has to stay within 112, or the square root below gives NaN.
            var x = -100 + i * 11.6f - (i % 3 - 1) * 2;
            var y = -112 + 40 * MathF.Sqrt(1 - x * x / (112 * 112));
            var along = Vector2.Normalize(new(x * 0.55f, 80)) * lengths[i];
            if (lengths[i] > 0)
                pen.Stroke(Shape.Line(new Vector2(x, y) - along, new Vector2(x, y) + along), 8, light.Faded(0.85f));
        }
    }

    void DrawTailShine(Pen pen, HairLock[] tails)
    {
        foreach (var tail in tails)
        foreach (var (across, from, to) in new[] { (-0.4f, 0.2f, 0.3f), (0.1f, 0.17f, 0.32f), (0.5f, 0.22f, 0.29f) })
            pen.Stroke(tail.Grain(across).Part(from, to), 5, look.Hair.Gloss().Faded(0.75f));
    }

    void DrawBun(Pen pen) => pen.Solid(Shape.Circle(0, 0, 48), look.Hair, 10, () =>
        {
            foreach (
                var coil in new Shape[]
                {
                    "M -44,14 C -34,-30 14,-40 40,-22",
                    "M -30,36 C -26,-6 16,-18 46,0",
                    "M -40,-20 Q -14,-46 18,-42",
                }
            )
                pen.Stroke(coil, 2.2f, HairEdge.Faded(0.7f));
            pen.Stroke("M -30,-14 Q -16,-32 6,-33", 8, look.Hair.Light(0.5f).Faded(0.7f));
        });

    void DrawBraid(Pen pen)
    {
        Shape spine = "M 100,50 C 116,130 98,220 104,340";
        // The loose tuft at the end is painted first, so that the lowest plait covers its top.
        var end = pen.At(spine.At(1));
        DrawLocks(
            end,
            [new("M 0,0 Q -18,40 -14,76", 22), new("M 0,0 Q 20,36 16,70", 22), new("M 0,0 Q 4,40 0,88", 26)],
            look.Hair,
            200
        );
        const int Plaits = 11;
        // Runs from the bottom up, so each plait overlaps the one below. The scale falls from 1 at
        // the top to 0.75 at the lowest, and every second plait is mirrored to give the weave.
        for (var i = Plaits - 1; i >= 0; i--)
        {
            var plait = pen.At(spine.At((float)i / Plaits), scale: 1 - i * 0.025f).Scaled(i % 2 == 0 ? 1 : -1, 1);
            plait.Solid("M 20,-26 C 38,0 22,30 -10,40 C -20,14 -8,-12 20,-26", look.Hair, 5);
            plait.Stroke("M 16,-8 Q 14,10 2,22", 4, look.Hair.Light(0.4f).Faded(0.6f));
        }
        Trimmings.Bow(end.At(0, 6, scale: 0.42f), accent);
    }
}
