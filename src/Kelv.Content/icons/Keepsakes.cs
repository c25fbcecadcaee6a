/*
 * Builds each keepsake from shapes laid on a Pen around 0,0, with y running downwards, so a later
 * call covers an earlier one and the order of lines matters. The methods share two colours and
 * keep nothing between calls. Those given an upright pen derive a turned one from it and draw on
 * that. Paths for Shape.Symmetric hold the right half, starting and ending at x = 0. BreadTicket
 * passes its loaf to Ticket as a callback.
 */
namespace Kelv.Content;

/// <summary>Tickets, tokens and curios from around the town.</summary>
static class Keepsakes
{
    static readonly SKColor Red = 0xFFE0505C,
        Wood = 0xFFA86C44;

    /// <summary>
    /// Draws the blank ticket first, then calls emblem with a pen that keeps the tilt and has its
    /// origin at x = -10, about the middle of the inner frame, which spans -39 to 20.
    /// </summary>
    public static void Ticket(Pen upright, SKColor colour, Action<Pen> emblem)
    {
        var pen = upright.At(0, 0, -16);
        pen.Solid(Shape.Symmetric("M 0,-31 L 54,-31 L 54,-9 C 43,-9 43,9 54,9 L 54,31 L 0,31"), colour, 4);
        pen.Outline(Shape.Box(-39, -24, 20, 24, 4), colour.Light(0.7f), 0.8f);
        for (var y = -24; y <= 24; y += 8)
            pen.Fill(Shape.Circle(30, y, 2), colour.Edge());
        emblem(pen.At(-10, 0));
    }

    public static void FastForward(Pen pen)
    {
        // Each triangle is 20 wide, so the two cover -18 to 2 and 1 to 21; the overlap of one
        // leaves no gap between them.
        foreach (var x in new[] { -18, 1 })
            pen.At(x, 0).Flat("M 0,-15 L 20,0 L 0,15", Tones.Paper);
    }

    public static void GullMedal(Pen pen)
    {
        pen.Solid(Shape.Circle(0, 0, 52), 0xFFD8E0F0, 6);
        // The wave runs to 42 on either side, past the disc's radius of 41, so that it does not
        // stop short of the edge.
        pen.Solid(Shape.Circle(0, 0, 41), 0xFF58A4DC, -4, () =>
            pen.Rule("M -42,26 Q -28,16 -14,26 Q 0,36 14,26 Q 28,16 42,26", 5, 0xFFC8ECFC)
        );
        pen.At(0, -2, -10).Flat(Shape.Symmetric("M 0,-2 Q 14,-28 36,-8 Q 16,-12 6,8 L 0,14"), Tones.White);
    }

    public static void Lantern(Pen pen)
    {
        pen.Glow(0, 0, 63, 63, 0xB0FFC060);
        pen.Flat(Shape.Oval(0, -44, 14, 14, 180, 360).Band(3), Wood);
        pen.Flat("M -3,44 L 3,44 L 7,61 L -7,61", Red);
        // The oval drawn next covers this box from -37 to 39 on the middle line, which leaves only
        // its two ends showing.
        pen.Solid(Shape.Box(-18, -46, 18, 48, 4), Tones.Ink.Light(0.15f), 4);
        pen.Solid(Shape.Oval(0, 1, 42, 38), 0xFFF8904C, 5, () =>
        {
            pen.Glow(-2, 2, 38, 36, 0xFFFFF4B8);
            // Seven ribs, from -28 to 32. The middle point lies at y * 1.3 + 4, so the first rib
            // is drawn up towards -32.4 and the last down towards 45.6, which makes the body look
            // round.
            for (var y = -28; y < 36; y += 10)
                pen.Rule(Shape.Curve(new(-44, y), new(0, y * 1.3f + 4), new(44, y)), 1.3f, 0x70C05030);
            Motifs.Note(pen.At(-5, 4, 0, 0.75f), Red);
        });
    }

    /// <summary>A scallop from the festival's beach, its ribs fanning out from the hinge.</summary>
    public static void Shell(Pen pen)
    {
        pen.Glow(0, 0, 62, 58, 0x90FFE6D0);
        pen.Solid(Shape.Symmetric("M 0,30 L 22,30 L 26,46 L 0,46"), 0xFFE8937E, 3);
        pen.Solid(Shape.Symmetric("M 0,-50 C 30,-50 54,-30 52,-6 C 50,14 26,32 8,38 L 0,38"), 0xFFF7C1AE, 5, () =>
        {
            // All seven ribs start at the hinge, 0,36. Their tips spread by 16 each and drop by 5
            // per step from the centre: the middle one ends at 0,-46, the outermost at 48,-31.
            for (var rib = -3; rib <= 3; rib++)
                pen.Rule($"M 0,36 Q {rib * 8},-2 {rib * 16},{-46 + Math.Abs(rib) * 5}", 2.4f, 0x66C9705C);
            pen.Glow(-14, -22, 16, 12, 0xB0FFFFFF);
        });
    }

    public static void Key(Pen upright)
    {
        var pen = upright.At(0, 0, -42);
        pen.Flat("M 0,-46 Q 34,-54 44,-22 L 35,-26 L 32,-16 Q 24,-42 0,-40", Red);
        pen.Solid(
            "M -5,-16 L 5,-16 L 5,34 L 25,34 L 25,42 L 17,42 L 17,49 L 25,49 L 25,58 L 5,58 Q 0,70 -5,58",
            Tones.Gold,
            3
        );
        // The bow is a ring around 0,-36 whose radius swings between 15.5 and 22.5 in four lobes.
        // The factor 4 has to stay whole, or the start and end of the outline would not meet.
        pen.Solid(
            Shape
                .Sample(80, t =>
                    new Vector2(0, -36) + Shape.Direction(t * 360 + 90) * (19 + 3.5f * MathF.Cos(t * MathF.Tau * 4))
                )
                .Band(9),
            Tones.Gold,
            2
        );
        pen.Solid(Shape.Box(-10, -12, 10, -3, 4), Tones.Gold, 3);
    }

    public static void LuckyBag(Pen pen)
    {
        pen.Solid(Shape.Symmetric("M 0,-48 Q 14,-60 18,-48 L 34,-50 L 17,-24 C 58,0 64,54 26,54 L 0,54"), Red, 9);
        pen.Flat(Shape.Circle(0, 20, 23), Tones.Paper);
        pen.Solid(Shape.Star(0, 21, 18), Tones.Gold, 3);
        foreach (var side in pen.At(0, -24).BothSides)
            side.Flat(((Shape)"M 0,0 C 34,-20 40,12 0,0 Q 12,6 16,18").Band(5), Tones.Gold);
    }

    /// <summary>
    /// This one-argument form fits an Action&lt;Pen&gt;, which a default value for sand in the
    /// other overload would not.
    /// </summary>
    public static void Hourglass(Pen upright) => Hourglass(upright, 0xFFF8C858);

    /// <summary>An hourglass of sand of that colour.</summary>
    public static void Hourglass(Pen upright, uint sand)
    {
        var pen = upright.At(0, 0, 12);
        // The sand is cut wider and lower than the glass, to 28 against 25 and 46 against 44, so
        // it fills right up to the walls.
        pen.Solid(Shape.Symmetric("M 0,-44 L 25,-44 C 30,-14 4,-8 4,0 C 4,8 30,14 25,44 L 0,44"), 0xFFDCF2FC, 4, () =>
            pen.Fill(Shape.Symmetric("M 0,-22 L 26,-22 L 1.5,0 L 1.5,22 L 28,40 L 28,46 L 0,46"), sand)
        );
        foreach (var side in pen.BothSides)
            side.Solid(Shape.Box(28, -46, 33, 46), Wood, 2);
        // Each plate is 10 high, giving -53 to -43 and 43 to 53, so both overlap the ends of the
        // glass at -44 and 44.
        foreach (var y in new[] { -53, 43 })
            pen.Solid(Shape.Box(-38, y, 38, y + 10, 4), Wood, 3);
        pen.Fill(Shape.Star(-6, 35, 6), Tones.White);
    }

    public static void Baton(Pen upright)
    {
        var pen = upright.At(0, 0, 52);
        // The stick runs on to y = 40, under the handle that starts at 34; the gold band from 32
        // to 37 then hides the joint.
        pen.Solid(Shape.Line(new(0, -74), new(0, 40)).Rounded(2, 4.5f), Tones.Paper, 1);
        pen.Solid(Shape.Symmetric("M 0,34 L 3,34 C 6,48 12,70 0,71"), 0xFFC89460, 3);
        pen.Flat(Shape.Box(-4, 32, 4, 37, 1), Tones.Gold);
    }

    // The points of the other events, each the thanks of its own audience.

    /// <summary>The market's bread ticket: a ticket with a loaf on it.</summary>
    public static void BreadTicket(Pen pen) => Ticket(pen, 0xFFE0A050, emblem =>
        {
            // Draw on emblem here, not on pen, which is also in reach but lacks the ticket's tilt
            // and shift.
            emblem.Solid(Shape.Oval(0, 2, 22, 14), 0xFFB8733C, 3);
            foreach (var x in new[] { -9, 0, 9 })
                emblem.Rule(Shape.Line(new(x - 3, -6), new(x + 3, 8)), 2, 0xFFF6D8A8);
        });

    /// <summary>The dormitory's gull sticker: a round seal with a gull, its edge lifting.</summary>
    public static void GullSticker(Pen pen)
    {
        pen.Solid(Shape.Circle(0, 0, 50), Tones.White, 5);
        pen.Solid(Shape.Circle(0, 0, 42), 0xFFF07C8C, -3, () =>
            pen.Rule("M -44,24 Q -26,14 -10,24 Q 8,34 26,24 Q 38,18 44,22", 5, 0xFFFFD0D8)
        );
        pen.At(0, -6, -8).Flat(Shape.Symmetric("M 0,-2 Q 14,-28 34,-8 Q 16,-12 6,8 L 0,14"), Tones.White);
        // The fold comes last because it has to cover the rim: its ends lie about 52 from the
        // centre, just outside the radius of 50.
        pen.Flat("M 24,46 Q 46,46 46,24 L 34,34", 0xFFE4E0D8);
    }

    /// <summary>The page-turner's bookmark: a ribbon-topped card with notes.</summary>
    public static void Bookmark(Pen upright)
    {
        var pen = upright.At(0, 0, 12);
        pen.Solid(Shape.Box(-20, -50, 20, 50, 4), 0xFF7A6CC8, 4);
        pen.Flat(Shape.Box(-13, -42, 13, 42, 3), 0xFFEDE8FA);
        Motifs.Notes(pen.At(-4, 4, 0, 0.55f), 0xFF5A4CA8);
        pen.Rule("M 0,-50 Q -8,-62 -16,-58", 3, Red);
        pen.Rule("M 0,-50 Q 8,-64 18,-60", 3, Red);
        // The knot hides the point 0,-50 where both ribbons begin.
        pen.Fill(Shape.Circle(0, -50, 5), Red);
    }
}
