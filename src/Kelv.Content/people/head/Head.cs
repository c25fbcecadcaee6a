/*
 * Assembles a head from the layers that the methods of Head paint, all reading the same look,
 * gender, accent, Turn and Wind, which do not change after construction. DrawFront fixes the order
 * for a full face, from skin to ornament, and each later layer covers the earlier ones.
 * DrawBackHair is not part of it and has to be painted before it, and DrawTears is a separate call
 * as well. Turned gives the impression of a ball: each layer passes a depth, and a larger depth
 * slides further, so the nose moves more than the eyes and the eyes more than the outline.
 */
namespace Kelv.Content;

/// <summary>
/// A head in layers. Its origin lies just above the eyes and y runs down; the face is 200 units wide, the hair
/// reaches up to -160 and the chin down to about 130. A mini head is rounder, with larger eyes.
/// </summary>
sealed partial class Head(Look look, Gender gender, SKColor accent, bool isMini = false)
{
    static readonly SKColor Rose = new(0xFFFF7A8A);

    /// <summary>From -1 to 1: the face turns a little to the viewer's left or right.</summary>
    public float Turn { get; init; }

    /// <summary>How far the ends of long hair are blown to the right.</summary>
    public float Wind { get; init; }

    bool IsBoy => gender == Gender.Boy;
    /// <summary>
    /// Follows the chin of Face, which ends at 121, 140 and 130 for these three cases; change the
    /// two together.
    /// </summary>
    float MouthY =>
        isMini ? 91
        : IsBoy ? 99
        : 94;
    SKColor SkinEdge => look.Skin.Times(0.68f, 0.47f, 0.44f);

    /// <summary>
    /// Half outlines that start and end at x = 0, so that the mirrored halves meet at forehead and
    /// chin.
    /// </summary>
    Shape Face =>
        Shape.Symmetric(
            isMini ? "M 0,-120 C 60,-120 104,-80 104,-20 C 105,15 110,48 102,74 C 90,108 44,120 0,121"
            : IsBoy ? "M 0,-120 C 60,-120 99,-80 99,-20 C 99,15 97,42 89,68 C 78,98 40,126 13,137 Q 6,140 0,140"
            : "M 0,-120 C 60,-120 99,-80 99,-20 C 100,15 99,44 91,66 C 80,95 38,118 10,128 Q 4,130 0,130"
        );

    /// <summary>Everything in front of the body.</summary>
    public void DrawFront(Pen pen, Features features)
    {
        // Comes first because it fills the whole face; blush, eyes or mouth painted earlier would
        // vanish under it.
        DrawSkin(pen);
        if (features.Blushes)
            DrawBlush(pen);
        DrawEyes(pen, features);
        DrawMouth(pen, features.Mouth);
        DrawFrontHair(pen);
        DrawBrows(pen, features);
        DrawGlasses(pen);
        DrawOrnament(pen);
    }

    public void DrawSkin(Pen pen)
    {
        // The ears use the pen that is not turned and are painted before the face, which covers
        // their inner edge. They stay in place while the features slide.
        foreach (var side in pen.BothSides)
        {
            side.Merged(["M 92,22 C 108,2 121,16 115,40 C 112,56 102,70 88,70"], look.Skin, SkinEdge);
            side.Fill("M 98,30 C 106,16 113,24 109,40 Q 105,54 95,58", look.Skin.Flush());
        }
        // At a full turn the middle of this layer moves by 0.55 * 17, about 9, against 17 for the
        // eyes.
        var turned = Turned(pen, 0.55f);
        turned.Fill(Face, look.Skin);
        turned.Inside(Face, () =>
        {
            // The hair's shadow is the front locks themselves, moved right and down, so it fits
            // whatever fringe is chosen. The clip keeps it on the face.
            foreach (var strand in FrontLocks())
                Turned(pen).Fill(strand.Outline.Moved(3, 13), look.Skin.Flush());
            turned.Fade(Face, -70, 10, look.Skin.Flush(), look.Skin.Flush().Faded(0));
            foreach (var side in Turned(pen).BothSides)
                side.Glow(60, isMini ? 80 : 68, 33, 19, Rose.Faded(IsBoy && !isMini ? 0.16f : 0.36f));
        });
        // Drawn after the shadows so that they do not dull the line.
        turned.Outline(Face, SkinEdge);
        if (!isMini)
        {
            // The deepest layer, moving by about 21 at a full turn, which makes the nose seem to
            // stand out.
            var nose = Turned(pen, 1.25f).At(0, IsBoy ? 73 : 69);
            nose.Stroke(IsBoy ? "M 2,-11 Q 6,0 0,5" : "M 2,-4 Q 4,1 0,4", 2.8f, SkinEdge.Faded(0.7f));
            nose.Glow(-4, -4, 4, 6, Tones.White.Faded(0.8f));
        }
        DrawMark(Turned(pen));
    }

    public void DrawBlush(Pen pen)
    {
        foreach (var side in Turned(pen).BothSides)
            DrawCheek(side);
    }

    public void DrawTears(Pen pen)
    {
        var water = new SKColor(0xD8D4F0FF);
        foreach (var side in Turned(pen).BothSides)
        {
            side.Stroke("M 30,52 Q 52,60 76,46", 5, water);
            side.Fill("M 70,50 C 72,62 79,70 77,78 C 75,86 64,85 64,77 C 64,70 70,62 70,50", water);
            side.Fill(Shape.Oval(72, 76, 2, 3.5f), Tones.White);
        }
    }

    public void DrawMouth(Pen pen, Mouth mouth)
    {
        // Shares its depth with MouthShift, which tells callers where the middle of the mouth ends
        // up.
        pen = Turned(pen, MouthDepth).At(0, MouthY, scale: isMini ? 1.1f : 1);
        // With y running down, a smile of 5 puts the corners at -5, above the middle of the mouth,
        // and a negative smile drops them.
        var (left, right) = (new Vector2(-mouth.Width, -mouth.Smile), new Vector2(mouth.Width, -mouth.Smile));
        var edge = new SKColor(0xFF94464A);
        // An exact comparison works because closed mouths carry a literal zero, from the default
        // or from Speaking.
        if (mouth.Open == 0)
        {
            pen.Glow(0, 8, 10, 4, Rose.Faded(IsBoy ? 0.15f : 0.4f));
            pen.Stroke(Shape.Curve(left, new(0, mouth.Smile * 1.7f), right), isMini ? 4.4f : 3, edge);
            return;
        }
        // Narrow mouths become an O without teeth: Surprised with a width of 9, or the last shape
        // of speech with 8.
        var isRound = mouth.Width < 10;
        // A round mouth opens upwards as well. Otherwise the smaller value depends on the sign of
        // the smile: 5 gives 0.5 - 1.5 = -1, an almost flat lip, and -4 gives -8.8 - 1.5 = -10.3,
        // a lip arched above its drooping corners.
        var top = isRound ? -mouth.Open * 0.6f : Math.Min(mouth.Smile * 0.1f, mouth.Smile * 2.2f) - 1.5f;
        var bottom = mouth.Open * (isRound ? 0.85f : 1.15f);
        var upper = Shape.Curve(left, new(left.X * 0.8f, top), new(right.X * 0.8f, top), right);
        var opening = upper + Shape.Curve(right, new(right.X * 0.85f, bottom), new(left.X * 0.85f, bottom), left);
        pen.Fill(opening, new(0xFFB8495A));
        // Tongue and teeth are larger than the gap they show in, and the clip trims them to the
        // lips.
        pen.Inside(opening, () =>
        {
            pen.Fill(Shape.Oval(0, bottom * 0.72f, mouth.Width * 0.85f, mouth.Open * 0.5f), new(0xFFF7969C));
            if (!isRound)
                pen.Rule(upper, mouth.Open * 0.36f, Tones.White);
        });
        pen.Outline(opening, edge, 0.75f);
    }

    void DrawCheek(Pen pen)
    {
        // The same heights as the faint glow in DrawSkin, so a blush deepens that glow. The pen
        // must already belong to one side.
        pen = pen.At(54, isMini ? 80 : 68);
        pen.Glow(0, 0, 40, 20, Rose.Faded(0.5f));
        // Gives four slanted strokes, at x = -16, -6, 4 and 14.
        for (var x = -16; x <= 14; x += 10)
            pen.Stroke(Shape.Line(new(x + 5, -7), new(x - 1, 7)), 2.2f, Rose.Shade().Faded(0.8f));
    }

    void DrawMark(Pen pen)
    {
        switch (look.Mark)
        {
            case Mark.Freckles:
                foreach (var side in pen.BothSides)
                foreach (var (x, y) in new[] { (42, 68), (53, 73), (62, 67) })
                    side.Fill(Shape.Circle(x, y, 1.5f), SkinEdge.Faded(0.5f));
                break;
            case Mark.Mole:
                pen.Fill(Shape.Circle(66, 64, 2.3f), SkinEdge.Edge());
                break;
            case Mark.Plaster:
                var plaster = pen.At(-60, 76, 16);
                plaster.Merged([Shape.Box(-16, -6, 16, 6, 4)], Tones.Paper, look.Skin.Flush().Flush());
                plaster.Fill(Shape.Box(-5, -5, 5, 5), look.Skin.Flush());
                break;
            case Mark.Beard:
                // Reaches up over the jaw and below the chin to hide the face outline there.
                // DrawMouth comes later, so the mouth stays visible on top.
                pen.Solid(
                    Shape.Symmetric("M 0,118 C 30,118 34,100 48,96 Q 80,88 96,40 C 102,100 60,150 0,166"),
                    look.Hair.Light(0.3f),
                    8
                );
                foreach (var side in pen.BothSides)
                {
                    side.Solid("M 0,82 C 16,74 34,84 48,102 C 28,102 10,98 0,91", look.Hair.Light(0.4f), 2);
                    side.Stroke("M 34,55 Q 54,63 74,52", 1.8f, SkinEdge.Faded(0.5f));
                }
                break;
        }
    }

    /// <summary>Slides the middle of the face sideways while its rim stays, as on a turning ball.</summary>
    Pen Turned(Pen pen, float depth = 1) =>
        pen.Bent(p => p with { X = p.X + Turn * depth * 17 * Math.Max(0, 1 - p.X * p.X / (118 * 118)) });

    /// <summary>How far the middle of the mouth moves sideways as the face turns by an amount.</summary>
    public static float MouthShift(float turn) => turn * MouthDepth * 17;

    /// <summary>
    /// At x = 0 Turned shifts by Turn * depth * 17 in full, so MouthShift has to repeat both this
    /// depth and the 17. A turn of 1 gives 17.85.
    /// </summary>
    const float MouthDepth = 1.05f;
}
