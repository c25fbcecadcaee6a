/*
 * Draws the wind instruments by stacking shaded tubes and flat shapes on a pen. Each Draw method
 * for an instrument passes centre lines and widths to DrawTube, which paints the body, a dark
 * strip and a highlight; DrawBell, DrawMouthpiece and DrawValves build on it for the brass.
 * Nothing is remembered between calls, so a picture depends on the arguments and the colour
 * constants alone. The order of calls is the stacking order: parts that hide a joint or a cut end
 * have to come after the tubes they cover.
 */
namespace Kelv.Content;

static partial class Instruments
{
    /// <summary>
    /// DrawTube compares its metal with this exact value, so a slightly different brass would lose
    /// the hand-picked dark tone and get a derived one.
    /// </summary>
    static readonly SKColor Brass = new(0xFFF3C552);

    static void DrawTube(Pen pen, Shape line, float width, SKColor metal) => DrawTube(pen, line, _ => width, metal);

    /// <summary>
    /// The width is a function of the position along the line, from 0 at its start to 1 at its end,
    /// so the direction of a path decides which end is wide.
    /// </summary>
    static void DrawTube(Pen pen, Shape line, Func<float, float> width, SKColor metal)
    {
        var dark = metal == Brass ? new SKColor(0xFFC4862C) : metal.Shade();
        pen.Merged([line.Band(width)], metal, dark.Edge().Mix(dark, 0.2f));
        // The strip is centred 0.3 of the width off the axis and is 0.36 wide, so it covers 0.12
        // to 0.48 and stays just inside the tube's edge at 0.5.
        pen.Fill(line.Beside(t => width(t) * 0.3f).Band(t => width(t) * 0.36f), dark);
        pen.Fill(
            line.Beside(t => width(t) * -0.2f).Band(t => width(t) * 0.17f),
            metal.Light(metal == Ebony ? 0.3f : 0.8f)
        );
    }

    /// <summary>Flares from the origin to the right.</summary>
    static void DrawBell(Pen pen, float length, float throat, float mouth)
    {
        var axis = Shape.Sample(24, t => new(t * length, 0));
        // A fifth of the flare is linear and the rest follows the fifth power, which keeps the
        // pipe slim until near the mouth. For the trumpet, 13 to 112, the width is about 25
        // halfway along.
        DrawTube(pen, axis, t => throat + (mouth - throat) * (0.2f * t + 0.8f * MathF.Pow(t, 5)), Brass);
        // The rim's half-height of 0.52 mouths is a little more than the tube's 0.5, so it covers
        // the cut end; the smaller oval after it forms the dark inside.
        pen.Flat(Shape.Oval(length, 0, mouth * 0.15f, mouth * 0.52f), Brass.Light(0.45f));
        pen.Fade(
            Shape.Oval(length + 1, 0, mouth * 0.11f, mouth * 0.44f),
            -mouth / 2,
            mouth / 2,
            new(0xFF8E5A20),
            new(0xFFC4862C),
            Brass
        );
    }

    /// <summary>
    /// Narrows from 19 at the lips to 8. It is 34 long while the brass pipes start at x = 30, so
    /// drawing it last hides the joint.
    /// </summary>
    static void DrawMouthpiece(Pen pen) => DrawTube(pen, "M 0,0 L 34,0", t => 8 + 11 * MathF.Pow(1 - t, 3), Silver);

    static void DrawValves(Pen pen, float length)
    {
        foreach (var x in new[] { -23, 0, 23 })
        {
            // The stem's path is fixed text, so the pen is moved to each valve; the cap and the
            // casing below work x into their own coordinates.
            DrawTube(pen.At(x, 0), "M 0,-18 L 0,0", 6, Silver);
            pen.Flat(Shape.Box(x - 9, -24, x + 9, -17, 3), Tones.Paper);
            DrawTube(pen, Shape.Line(new(x, length), new(x, 0)), 17, Brass);
        }
    }

    static void DrawTrumpet(Pen pen)
    {
        DrawTube(pen, "M 170,52 L 96,52 C 52,52 52,-8 96,-8 L 190,-8", 12, Brass);
        // Starts 10 units before the tube above ends, with a throat of 13 against its width of 12,
        // so the two overlap without a gap.
        DrawBell(pen.At(180, -8), 220, 13, 112);
        DrawTube(pen, "M 30,0 Q 60,12 110,12 L 280,12 C 318,12 318,58 280,58 L 190,58", 11, Brass);
        // The casings reach from -22 to 76 and so cross the tubes at -8, 12, 52 and 58, which must
        // be drawn first.
        DrawValves(pen.At(176, -22), 98);
        DrawMouthpiece(pen);
    }

    static void DrawTrombone(Pen pen)
    {
        DrawTube(pen, "M 70,44 L -110,44 C -180,44 -180,110 -110,110 L 60,110", 15, Brass);
        DrawTube(pen, "M -70,44 L -70,110", 8, Silver);
        DrawBell(pen.At(50, 110), 250, 16, 150);
        DrawTube(pen, "M 30,0 L 540,0 C 574,0 574,44 540,44 L 66,44", 10, Brass);
        DrawTube(pen, "M 80,0 L 80,44", 9, Silver);
        DrawTube(pen, "M 230,0 L 230,44", 9, Silver);
        DrawMouthpiece(pen);
    }

    static void DrawHorn(Pen pen)
    {
        DrawTube(pen, "M 30,0 C 90,0 130,-40 200,-44", 9, Brass);
        DrawTube(pen, Shape.Oval(200, 50, 76, 76), 10, Brass);
        foreach (var x in new[] { 166, 200, 234 })
            DrawTube(pen.At(x, 0), "M -9,20 L -9,86 C -9,104 9,104 9,86 L 9,20", 8, Brass);
        DrawTube(pen, "M 126,22 L 274,22", 10, Brass);
        foreach (var x in new[] { 166, 200, 234 })
            Trimmings.Button(pen, x, 22, Silver, 13);
        // The coil turns 400 degrees, more than a full circle, so it is joined from two arcs. The
        // second drops its first point, which would repeat the end of the first. The width grows
        // from 11 to 28, the throat of the bell that continues it.
        DrawTube(
            pen,
            Shape.Oval(200, 50, 96, 96, -90, 100) + new Shape(Shape.Oval(200, 50, 96, 96, 100, 310).Points[1..]),
            t => 11 + 17 * t * t,
            Brass
        );
        DrawBell(pen.At(258, -26, 34), 150, 28, 200);
        DrawMouthpiece(pen);
    }

    static void DrawTuba(Pen pen)
    {
        DrawTube(pen, "M 130,420 L 130,150 C 130,70 40,70 40,150 L 40,380", 30, Brass);
        DrawTube(pen, "M 4,170 L 4,400 C 4,560 200,560 200,400 L 200,290", t => 36 + 44 * t, Brass);
        // Turned by -90 degrees to open upwards. Its throat of 80 equals the final width of the
        // big tube, 36 + 44, and the silver band drawn later covers the joint.
        DrawBell(pen.At(200, 296, -90), 400, 80, 280);
        DrawTube(pen, "M 60,290 L 60,400 C 60,450 116,450 116,400 L 116,290", 17, Brass);
        DrawTube(pen, "M 30,0 C 110,0 150,60 150,180 Q 150,240 50,240", 12, Brass);
        DrawValves(pen.At(88, 200, scale: 1.15f), 96);
        pen.Flat(Shape.Box(157, 286, 243, 300, 4), Silver);
        DrawMouthpiece(pen);
    }

    static void DrawFlute(Pen pen)
    {
        DrawTube(pen, "M -54,0 L 440,0", 16, Silver);
        pen.Flat(Shape.Oval(0, -1, 18, 10), Tones.Gold.Light(0.4f));
        pen.Fill(Shape.Oval(0, -2, 6, 4), Ebony);
        foreach (var x in new[] { -54, 90, 350, 438 })
            pen.Flat(Shape.Box(x - 4, -10, x + 4, 10), Silver);
        pen.Rule("M 130,9 L 420,9", 3, Silver.Edge());
        for (var x = 136; x < 430; x += 27)
            Trimmings.Button(pen, x, -2, Silver, 8);
    }

    static void DrawReedPipe(Pen pen, bool isOboe)
    {
        if (isOboe)
            DrawTube(pen, "M 0,0 L 54,0", 6, new(0xFFE8C98A));
        else
            DrawTube(pen, "M 0,0 L 54,0", t => 9 + 14 * t, Ebony);
        // The twelfth power leaves the flare to the last stretch: a clarinet is still 25 wide at
        // the middle and 69 at the end. The silver oval's half-height of 35, or 26 for the oboe,
        // is matched to half that final width.
        var (bore, flare) = isOboe ? (17, 22) : (25, 44);
        var wood = isOboe ? new SKColor(0xFF4E3238) : Ebony;
        DrawTube(
            pen,
            Shape.Sample(30, t => new(50 + t * 420, 0)),
            t => bore + (isOboe ? 12 * t : 0) + flare * MathF.Pow(t, 12),
            wood
        );
        pen.Flat(Shape.Oval(470, 0, 6, isOboe ? 26 : 35), Silver);
        foreach (var x in new[] { 52, 92, 240, 396 })
            pen.Flat(Shape.Box(x - 3, -14, x + 3, 14), Silver);
        pen.Rule("M 120,-12 L 380,-14", 3, Silver);
        for (var x = 124; x < 390; x += 28)
            Trimmings.Button(pen, x, 0, Silver, 6);
    }

    static void DrawBassoon(Pen pen)
    {
        var maple = new SKColor(0xFFA8463A);
        DrawTube(pen, "M 0,0 C 50,-14 60,60 122,90", 6, Silver);
        // The path runs upwards, so the tube is 40 wide at the bottom and 46 at the top.
        DrawTube(pen, "M 158,640 L 158,-260", t => 40 + 6 * t, maple);
        DrawTube(pen, "M 126,640 L 126,86", 28, maple);
        // Spans x from 110 to 178, enough to cover the lower ends of both pipes above, and so has
        // to follow them.
        DrawTube(pen, "M 144,690 L 144,440", 68, maple);
        pen.Flat(Shape.Box(131, -270, 185, -254, 6), Tones.Paper);
        foreach (var (left, right, y) in new[] { (135, 181, -70), (108, 180, 436), (108, 180, 686) })
            pen.Flat(Shape.Box(left, y, right, y + 12), Silver);
        pen.Rule("M 162,-20 L 162,400", 4, Silver);
        for (var y = 150; y < 620; y += 52)
            Trimmings.Button(pen, 130, y, Silver, 7);
    }
}
