/*
 * Puts glasses, ornaments and hair ties on a head. DrawFront calls DrawGlasses and then
 * DrawOrnament as its last steps, so both lie over the hair; DrawHairTies is the last step of
 * DrawBackHair and receives its bent pen. Each ornament is built from back to front out of simple
 * shapes, so the order of the calls inside a case decides what hides what.
 */
namespace Kelv.Content;

sealed partial class Head
{
    public void DrawGlasses(Pen pen)
    {
        if (look.Glasses == Glasses.None)
            return;
        // Uses the same depth as the eyes and lies 2 below their centres, at 33 against 31, or 44
        // against 42 on a mini head. Moving the eyes means moving this too.
        pen = Turned(pen).At(0, isMini ? 44 : 33);
        var frame = look.Glasses == Glasses.Round ? new SKColor(0xFFA8583C) : new SKColor(0xFF5A5460);
        // Describes the lens at positive x only, and BothSides supplies the other. The inner edge,
        // at 11 or 14, has to meet the bridge, which ends at 13.
        var lens = look.Glasses == Glasses.Round ? Shape.Oval(52, 0, 41, 37) : Shape.Box(14, -22, 90, 24, 13);
        foreach (var side in pen.BothSides)
        {
            // Nearly clear at the top and faintly white below, because the eyes are already
            // painted and must show through.
            side.Fade(lens, -30, 36, Tones.White.Faded(0.02f), Tones.White.Faded(0.24f));
            side.Outline(lens, frame, 1.25f);
            side.Rule("M 91,-6 L 104,-10", 3, frame);
        }
        pen.Rule("M -13,-4 Q 0,-12 13,-4", 3, frame);
    }

    public void DrawOrnament(Pen pen)
    {
        // Shallower than the 0.8 of the front hair, so in a turn an ornament slides a little less
        // than the locks beneath it.
        pen = Turned(pen, 0.6f);
        switch (look.Ornament)
        {
            case Ornament.Pins:
                pen.At(82, -48, -24).Flat(Shape.Box(-22, -4, 22, 4, 4), accent.Light(0.3f));
                pen.At(87, -32, -12).Flat(Shape.Box(-22, -4, 22, 4, 4), Tones.Gold);
                break;
            case Ornament.Ribbon:
                Trimmings.Bow(pen.At(84, -128, 34, 1.05f), new(0xFFFFF0C4));
                break;
            case Ornament.Bows:
                foreach (var side in pen.BothSides)
                    Trimmings.Bow(side.At(100, -106, 48, 0.78f), accent.Times(0.92f, 0.55f, 0.68f));
                break;
            case Ornament.Flower:
                // The strip comes first, so that the flowers hide its upper end.
                pen.Flat(((Shape)"M 104,-50 Q 124,0 118,52").Tapered(9), accent.Shade());
                Trimmings.Flower(pen.At(112, -36, 20, 0.6f), accent);
                Trimmings.Flower(pen.At(96, -68), Tones.White);
                break;
            case Ornament.Leaf:
                // Both leaves grow from the same point, and the gold stud painted afterwards
                // covers where they meet.
                foreach (var angle in new[] { -70, -130 })
                    pen.At(-84, -52, angle).Solid(((Shape)"M 0,0 L 42,0").Tapered(20), accent.Light(0.25f), 4);
                pen.Flat(Shape.Circle(-84, -52, 6), Tones.Gold);
                break;
            case Ornament.Star:
                pen.At(-84, -44, -12).Solid(Shape.Star(0, 0, 19), Tones.Gold.Light(0.2f), 3);
                break;
            case Ornament.Beret:
                // Beret, stalk and bow share this tilted pen, so they move as one. The stalk comes
                // before the body, which hides its foot.
                var beret = pen.At(-26, -128, -15);
                beret.Flat(Shape.Box(-5, -72, 5, -50, 4), new(0xFF8E3345));
                beret.Solid(
                    "M -104,26 C -160,6 -110,-60 0,-58 C 100,-60 146,-4 104,20 C 50,-4 -50,-2 -104,26",
                    new(0xFFA23A4E),
                    14
                );
                Trimmings.Bow(beret.At(-84, 16, -14, 0.45f), Tones.Gold);
                break;
            case Ornament.Cap:
                // Crown, band and peak overlap from top to bottom, and each hides the lower edge
                // of the piece before it.
                pen.Solid(Shape.Symmetric("M 0,-186 C 80,-186 146,-156 136,-124 L 112,-76 L 0,-84"), Tones.Paper, 14);
                pen.Solid(Shape.Symmetric("M 0,-116 Q 70,-116 118,-96 L 114,-64 L 0,-76"), Tones.Ink.Light(0.12f), 6);
                pen.Solid(Shape.Symmetric("M 0,-86 Q 70,-86 114,-66 C 96,-42 40,-40 0,-40"), Tones.Ink, 4);
                pen.Flat(Shape.Star(0, -124, 20, 8, 0.7f), Tones.Gold);
                break;
            case Ornament.Headband:
                Shape band = "M -123,-26 C -84,-92 84,-92 123,-26";
                // The stripe follows the same line as the band, so it stays centred if that line
                // changes.
                pen.Solid(band.Band(26), Tones.Paper, 4, () => pen.Rule(band, 5, new(0xFFF2A23A)));
                break;
            case Ornament.Headphones:
                var shell = new SKColor(0xFFD0504A);
                // The arch ends at x = 126 and y = 10 on either side, inside the shells painted
                // next, which cover its ends.
                pen.Solid(((Shape)"M -126,10 C -164,-212 164,-212 126,10").Band(13), new(0xFF6A7088), 3);
                foreach (var side in pen.BothSides)
                {
                    side.Solid(Shape.Box(112, -4, 140, 62, 13), shell, 5);
                    side.Solid(Shape.Box(101, -12, 122, 70, 10), new(0xFF44485C), 4);
                }
                break;
        }
    }

    void DrawHairTies(Pen pen)
    {
        // Only buns above the origin get a bow. For the bun at (104, -124) it sits at about (125,
        // -82), turned by -20, and the sign of X mirrors that angle on the left.
        foreach (var bun in HairStyles.Back(look.Back).Buns.Where(bun => bun.Y < 0))
            Trimmings.Bow(pen.At(bun * new Vector2(1.2f, 0.66f), Math.Sign(bun.X) * -20, 0.5f), new(0xFFF6C445));
    }
}
