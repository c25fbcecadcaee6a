/*
 * Turns an instrument value into a drawing, and also draws the bow and the score that musicians
 * hold. Draw picks one method for each value: the bowed strings share DrawFiddle and differ by
 * scale, wood and chin rest, while the piano has DrawKeyboard and the winds have methods of their
 * own. The callers place the pen beforehand, and everything is drawn relative to its origin.
 * Shapes are painted from back to front, so moving a call changes what is hidden.
 */
namespace Kelv.Content;

/// <summary>
/// The instruments at the scale of a figure. Strings stand upright around the middle of their body; winds start at
/// the mouthpiece and run to the right; the piano is seen from the front, around the middle of its keys.
/// </summary>
static partial class Instruments
{
    /// <summary>
    /// DrawTube also tests for this value to give dark wood a weaker highlight than the metals.
    /// </summary>
    static readonly SKColor Ebony = new(0xFF353044);
    static readonly SKColor Silver = new(0xFFDDE3EE);

    /// <summary>
    /// There is no default case, so a value without a case draws nothing and raises no error.
    /// </summary>
    public static void Draw(Pen pen, Instrument instrument)
    {
        switch (instrument)
        {
            case Instrument.Violin:
                DrawFiddle(pen, new(0xFFCB6E30), hasChinRest: true);
                break;
            case Instrument.Viola:
                // Stretched a little more in width than in height, which makes the viola broader
                // than the violin and not just larger.
                DrawFiddle(pen.Scaled(1.12f, 1.08f), new(0xFFA04E2C), hasChinRest: true);
                break;
            case Instrument.Cello:
                DrawFiddle(pen.Scaled(2, 2), new(0xFFB85C2C), hasChinRest: false);
                break;
            case Instrument.DoubleBass:
                DrawFiddle(pen.Scaled(2.6f, 2.6f), new(0xFF8A482C), hasChinRest: false);
                break;
            case Instrument.Trumpet:
                DrawTrumpet(pen);
                break;
            case Instrument.Trombone:
                DrawTrombone(pen);
                break;
            case Instrument.Horn:
                DrawHorn(pen);
                break;
            case Instrument.Tuba:
                DrawTuba(pen);
                break;
            case Instrument.Flute:
                DrawFlute(pen);
                break;
            // Both share one drawing; the flag picks the reed, the bore, the flare and the wood.
            case Instrument.Clarinet or Instrument.Oboe:
                DrawReedPipe(pen, isOboe: instrument == Instrument.Oboe);
                break;
            case Instrument.Bassoon:
                DrawBassoon(pen);
                break;
            case Instrument.Piano:
                DrawKeyboard(pen);
                break;
        }
    }

    /// <summary>From the frog, running to the right.</summary>
    public static void DrawBow(Pen pen)
    {
        // The cast is needed because a string literal converts to a Shape only where one is
        // expected, not when a method is called on it.
        pen.Flat(((Shape)"M 10,13 L 500,11").Band(4), Tones.Paper);
        pen.Flat(((Shape)"M -30,0 Q 260,6 504,-2").Band(6), new(0xFF8A482C));
        pen.Flat("M 490,-4 L 508,-4 L 504,14 L 494,13", Tones.Paper);
        pen.Flat(Shape.Box(-6, 0, 28, 16, 3), Ebony);
    }

    /// <summary>What a pianist carries, around its middle.</summary>
    public static void DrawScore(Pen pen, SKColor cover)
    {
        // The pages lie 6 further right and 4 higher than the cover painted over them, so a strip
        // of paper shows along the right and top edges.
        pen.Flat(Shape.Box(-76, -108, 86, 104, 4), Tones.Paper);
        pen.Solid(Shape.Box(-82, -104, 80, 110, 4), cover.Mix(Tones.Ink, 0.45f), 8);
        pen.Outline(Shape.Box(-68, -90, 66, 96, 4), Tones.Gold);
        pen.Rule("M -40,-62 L 40,-62", 6, Tones.Gold);
        Motifs.Notes(pen.At(-16, 20, scale: 1.3f), Tones.Gold);
    }

    /// <summary>
    /// Origin in the middle of the belly, with the neck going up to negative y. Callers scale the
    /// pen, so the numbers here are those of the violin.
    /// </summary>
    static void DrawFiddle(Pen pen, SKColor wood, bool hasChinRest)
    {
        // The end pin starts at y = 130, above the belly's lower edge at 142, and is drawn first
        // so that the belly hides its top.
        if (!hasChinRest)
            pen.Flat(Shape.Box(-2, 130, 2, 190), Silver);
        // Only the right half is given. It starts and ends at x = 0, where the mirrored half has
        // to meet it.
        var belly = Shape.Symmetric(
            "M 0,-140 C 44,-142 72,-118 68,-80 Q 64,-58 68,-46 C 38,-44 36,18 76,22 C 72,40 88,60 86,88 C 82,130 40,142 0,142"
        );
        pen.Solid(belly.Moved(7, 4), wood.Shade().Shade(), 2);
        pen.Solid(belly, wood, 8, () =>
        {
            pen.Glow(-14, 66, 70, 76, wood.Mix(new(0xFFFFD080), 0.7f).Faded(0.7f));
            pen.Glow(-12, -88, 52, 48, wood.Mix(new(0xFFFFD080), 0.7f).Faded(0.6f));
            // Redraws the outline slightly smaller for the inlaid line: the widest point moves
            // from 76 to about 70 and the lower end from 142 to about 136, an inset of about 6 in
            // both directions.
            pen.Scaled(0.92f, 0.955f).Outline(belly, wood.Edge().Faded(0.6f), 0.55f);
            pen.Stroke("M -66,66 Q -72,100 -46,120", 7, Tones.White.Faded(0.5f));
            pen.Stroke("M -54,-84 Q -52,-114 -28,-122", 6, Tones.White.Faded(0.5f));
        });
        foreach (var side in pen.BothSides)
        {
            side.Stroke("M 22,-18 C 40,-28 22,50 46,50", 5.5f, wood.Edge().Shade());
            side.Fill(Shape.Circle(22, -15, 3.6f), wood.Edge().Shade());
            side.Fill(Shape.Circle(46, 46, 4.2f), wood.Edge().Shade());
        }
        // In each pair x is the side, -1 or 1, and y the height. The pegs start on the centre line
        // and are drawn before the box, which covers their inner ends.
        foreach (var (x, y) in new[] { (-1, -262), (1, -272), (-1, -286), (1, -296) })
            pen.Merged(
                [Shape.Line(new(0, y), new(x * 22, y)).Band(3), Shape.Oval(x * 24, y, 7, 6)],
                Ebony,
                Ebony.Edge()
            );
        pen.Solid(Shape.Box(-9, -310, 9, -246, 3), wood, 3);
        pen.Solid(Shape.Oval(0, -318, 14, 16), wood, 4);
        pen.Stroke("M 6,-310 C -12,-304 -10,-332 4,-326 Q 8,-318 0,-317", 2.4f, wood.Edge());
        pen.Solid(Shape.Symmetric("M 0,-250 L 8,-250 L 15,-34 L 0,-31"), Ebony, 2);
        pen.Solid(Shape.Symmetric("M 0,54 L 15,57 Q 10,100 5,134 L 0,135"), Ebony, 2);
        pen.Flat(Shape.Box(-19, 17, 19, 23), new(0xFFF0D8A4));
        // The strings fan out from the top to the bridge and close in again below it. The
        // outermost, at 1.5, passes x = 5.4, then 12.75, then 10.5. They come after the
        // fingerboard, bridge and tailpiece because they lie on top of them.
        foreach (var x in new[] { -1.5f, -0.5f, 0.5f, 1.5f })
            pen.Rule(new([new(x * 3.6f, -250), new(x * 8.5f, 18), new(x * 7, 60)]), hasChinRest ? 1.1f : 0.8f, Silver);
        if (hasChinRest)
            pen.Solid(Shape.Oval(-34, 120, 27, 17), Ebony, 3);
    }

    static void DrawKeyboard(Pen pen)
    {
        const int Keys = 26;
        const float Key = 24;
        // Half the keys' total width to the left: 26 keys of 24 make 624, so the row runs from
        // -312 to 312.
        const float Left = -Keys * Key / 2;
        foreach (var side in pen.BothSides)
            side.Solid("M 250,60 L 300,60 L 288,560 L 266,560", Ebony, 8);
        pen.Solid(Shape.Box(Left - 26, -34, -Left + 26, 130, 12), Ebony, 8);
        for (var key = 0; key < Keys; key++)
            pen.Flat(Shape.Box(Left + key * Key, -30, Left + (key + 1) * Key, 44), Tones.Paper);
        // Each black key straddles the border between white keys key - 1 and key, so all the white
        // ones must be painted first. Skipping remainders 0 and 4 leaves borders 1, 2, 3 and 5, 6
        // in each seven: groups of three and two, which makes the leftmost white key an F.
        for (var key = 1; key < Keys; key++)
            if (key % 7 is not (0 or 4))
                pen.Fill(Shape.Box(Left + key * Key - 7, -4, Left + key * Key + 7, 46), Ebony);
        // At y = 48 and 6 thick, the strip covers the lower ends of the black keys, which reach
        // 46.
        pen.Rule(Shape.Line(new(Left, 48), new(-Left, 48)), 6, new(0xFFB5404E));
        pen.Stroke(Shape.Line(new(Left, 72), new(60, 72)), 9, Tones.White.Faded(0.25f));
        pen.Rule(Shape.Line(new(Left, 112), new(-Left, 112)), 3, Tones.Gold);
    }
}
