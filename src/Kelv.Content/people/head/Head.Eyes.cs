/*
 * Draws the eyes and brows of a head from its look and the current Features. DrawEye places a pen
 * whose x runs outwards from the nose, chooses the lids, and hands over to DrawShutEye or
 * DrawOpenEye, which in turn calls DrawIris. Brows are a separate step so that a full face can
 * paint them over the fringe, while DrawMiniEye paints cheek, eye and brow of one side in one go.
 * All of it goes through Turned at full depth, so eyes and brows slide together when the face
 * turns.
 */
namespace Kelv.Content;

sealed partial class Head
{
    SKColor Lash => look.Hair.Edge().Mix(new(0xFF2A1826), 0.7f);
    /// <summary>
    /// A vertical scale only. A boy with round eyes gets 0.74 * 1.07, about 0.79.
    /// </summary>
    float EyeHeight => (IsBoy ? 0.74f : 1) * (look.EyeShape == EyeShape.Round ? 1.07f : 0.95f);

    public void DrawEyes(Pen pen, Features features)
    {
        DrawEye(pen, features, -1);
        DrawEye(pen, features, 1);
    }

    /// <summary>Brows show through the fringe, so they are drawn after it.</summary>
    public void DrawBrows(Pen pen, Features features)
    {
        foreach (var side in Turned(pen).BothSides)
            DrawBrow(side, features);
    }

    /// <summary>One side of a mini face, which swaps its eye, brow and cheek together.</summary>
    public void DrawMiniEye(Pen pen, Features features, int side)
    {
        // The cheek comes first so that the eye lies on top of it. A side of -1 flips x, because
        // cheeks and brows are drawn for positive x only.
        if (features.Blushes)
            DrawCheek(Turned(pen).Scaled(side, 1));
        // Takes the unflipped pen, because DrawEye applies the side itself; flipping here too
        // would put the eye on the wrong side.
        DrawEye(pen, features, side);
        DrawBrow(Turned(pen).Scaled(side, 1), features);
    }

    void DrawEye(Pen pen, Features features, int side)
    {
        // An eye's own x runs outwards, so one drawing serves both.
        var height = isMini ? 0.55f + EyeHeight * 0.62f : EyeHeight;
        // The position is set before the scale, so it stays in head units. A mini eye takes only
        // 0.62 of EyeHeight and adds 0.55, which brings boys' and girls' eyes closer in height.
        var eye = Turned(pen)
            .At(side * (isMini ? 52 : 50), isMini ? 42 : 31)
            .Scaled(side * (isMini ? 1.1f : 1), height);
        // A wink closes only the eye at positive x, with the happy arc, and overrides Lids there.
        switch (features.Winks && side > 0 ? Lids.Happy : features.Lids)
        {
            case Lids.Happy:
                DrawShutEye(eye, "M -25,9 C -15,-15 17,-16 30,9");
                break;
            case Lids.Shut:
                DrawShutEye(eye, "M -26,6 C -13,19 17,19 31,2");
                break;
            case var lids:
                DrawOpenEye(eye, side, features, lids == Lids.Half ? 0.55f : features.Droop);
                break;
        }
    }

    void DrawBrow(Pen pen, Features features)
    {
        // Since y runs down, a positive tilt lowers the inner end and lifts the outer one by half
        // as much. Angry gives 1.2 * 9 = 10.8.
        var tilt =
            features.Frown * 9
            + (
                look.EyeShape == EyeShape.Sharp ? 3
                : look.EyeShape == EyeShape.Gentle ? -2
                : 0
            );
        // A frown of either sign flattens the arch, and a negative one lowers it further. Sad
        // gives 9 - 5.5 - 7.7 = -4.2, so the brow sags in the middle.
        var arch = 9 - Math.Abs(features.Frown) * 5 + Math.Min(0, features.Frown) * 7;
        var brow = Shape.Curve(new(24, tilt), new(50, -arch), new(78, 3 - tilt * 0.5f));
        var height = (IsBoy || isMini ? 8 : 16) + features.BrowLift;
        pen.Stroke(brow.Moved(0, -height), IsBoy || isMini ? 5 : 3.6f, look.Hair.Edge().Faded(0.78f));
    }

    void DrawShutEye(Pen eye, Shape line)
    {
        eye.Stroke(line, 7, Lash);
        if (!IsBoy)
            eye.Stroke(Shape.Line(line.At(0.82f), line.At(0.92f) + new Vector2(10, 0)), 3.6f, Lash);
    }

    void DrawOpenEye(Pen eye, int side, Features features, float droop)
    {
        var (outerY, slope, restingDroop) = look.EyeShape switch
        {
            EyeShape.Sharp => (-13, 3, 0.06f),
            EyeShape.Gentle => (-1, -2, 0.02f),
            EyeShape.Sleepy => (-3, 0, 0.26f),
            _ => (-6f, 0f, 0f),
        };
        // The cap keeps a slit open: half-shut lids on a sleepy eye add up to 0.55 + 0.26 = 0.81
        // and are held at 0.62.
        droop = Math.Min(0.62f, droop + restingDroop);
        var slant = slope + features.Frown * 5;
        var (inner, outer) = (new Vector2(-27, -5 + droop * 14 + slant * 0.5f), new Vector2(31, outerY + droop * 12));
        // Runs from -31 with no droop to about -3.7 at the cap. A negative droop opens the eye
        // wider, to -35.4 for Surprised.
        var lidY = -31 + droop * 44;
        var lid = Shape.Curve(inner, new(-18, lidY + slant), new(17, lidY - slant), outer);
        var white =
            lid
            + Shape.Curve(outer, new(31, 14), new(20, 25), new(2, 25))
            + Shape.Curve(new(2, 25), new(-16, 25), new(-25, 16), inner);

        eye.Glow(4, lidY + 4, 32, 13, look.Skin.Flush().Faded(0.8f));
        eye.Fill(white, new(0xFFFFFCFA));
        // Clipping to the white lets the lid cut off the iris, so a drooping eye needs no iris
        // shape of its own.
        eye.Inside(white, () =>
        {
            var size = features.IrisSize * (IsBoy && !isMini ? 0.92f : 1);
            // Multiplying by side undoes the outward x, so both eyes look the same way and keep
            // their highlights on the same side.
            var iris = eye.At(side * features.Gaze - 1, 0).Scaled(side * size, features.IrisSize);
            DrawIris(iris);
            eye.Rule(lid, 19, new(0x40402860));
            // The highlight sinks with the lid so that it is not cut off; a widened eye leaves it
            // in place.
            iris.Fill(Shape.Oval(-8, -9 + Math.Max(0, droop) * 22, 6.4f, 7), Tones.White);
            iris.Fill(Shape.Oval(11, 11, 2.8f, 3), Tones.White.Faded(0.95f));
            iris.Fill(Shape.Circle(-12, 4 + Math.Max(0, droop) * 20, 1.7f), Tones.White.Faded(0.8f));
        });

        var weight = IsBoy ? 7.6f : 8.4f;
        // One edge follows the lid and the other swells away from it, reversed so that the two
        // close into one shape. It is thickest at about 0.6 of the way out.
        eye.Fill(
            lid.Beside(_ => 1) + lid.Beside(t => -weight * MathF.Sin((0.04f + t * 0.76f) * MathF.PI)).Reversed(),
            Lash
        );
        eye.Fill(
            new([
                lid.At(0.8f),
                outer + new Vector2(IsBoy ? 5 : 8, -2),
                outer + new Vector2(2, 4),
                outer + new Vector2(-4, 17),
                outer + new Vector2(-3, 2),
            ]),
            Lash
        );
        if (!IsBoy)
            foreach (var share in new[] { 0.72f, 0.86f })
                eye.Fill(
                    new([lid.At(share - 0.12f), lid.At(share) + new Vector2(11, -10), lid.At(share + 0.08f)]),
                    Lash
                );
        eye.Stroke("M -10,25 Q 6,28 21,21", 2.4f, Lash.Mix(SkinEdge, 0.55f));
        if (!isMini)
            eye.Stroke(lid.Part(0.08f, 0.7f).Moved(0, -12), 1.7f, SkinEdge.Faded(0.7f));
    }

    void DrawIris(Pen pen)
    {
        var deep = look.Eyes.Times(0.3f, 0.26f, 0.42f);
        var iris = Shape.Oval(0, 0, 20, 26.5f);
        pen.Fade(iris, -20, 26, deep, look.Eyes.Shade(), look.Eyes, look.Eyes.Light(0.35f));
        pen.Glow(0, 17, 17, 11, look.Eyes.Mix(new(0xFFFFFBE0), 0.72f));
        pen.Outline(Shape.Oval(0, -1, 13, 17), deep.Faded(0.25f), 0.5f);
        pen.Fade(Shape.Oval(0, -2, 8, 11.5f), -8, 12, deep.Shade(), deep.Mix(look.Eyes, 0.3f));
        // The rim comes last, over the edges of the gradient and the glow.
        pen.Outline(iris, deep, 0.8f);
    }
}
