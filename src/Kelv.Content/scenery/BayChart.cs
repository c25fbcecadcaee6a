/*
 * Paints a small fixed map in layers, from the paper up: sea, deep water, land, hills, road, frame
 * and compass needle. Every shape is set in coordinates of a sheet 720 wide and 560 high, so a
 * caller that wants another size has to scale the canvas first. Later layers cover earlier ones,
 * which makes the order of the steps part of the picture. One fill paint serves sea, land and
 * hills, its colour set anew before each of them.
 */
namespace Kelv.Content;

/// <summary>A chart of the bay in the manner of a printed programme: paper, sea, the town on its slopes, a dotted road.</summary>
static class BayChart
{
    static readonly SKColor Paper = new(0xEF, 0xE7, 0xD6),
        Sea = new(0x9C, 0xC8, 0xD3),
        SeaDeep = new(0x7A, 0xB0, 0xBF),
        Land = new(0xE4, 0xD6, 0xB4),
        Hill = new(0xB9, 0xC9, 0x8C),
        Ink = new(0x1E, 0x27, 0x48),
        Gold = new(0xC9, 0xA2, 0x4B);

    public static void Draw(SKCanvas canvas)
    {
        // Clears the whole canvas, also whatever lies beyond the 720 by 560 that the sea covers
        // next.
        canvas.Clear(Paper);
        using var fill = new SKPaint { IsAntialias = true };

        fill.Color = Sea;
        canvas.DrawRect(0, 0, 720, 560, fill);
        fill.Color = SeaDeep;
        // The oval runs past the sea, to 760 and 620, so on a sheet of the chart's own size the
        // right and lower edges cut it off.
        canvas.DrawOval(new SKRect(300, 380, 760, 620), fill);

        // The town lies on the shore to the west and north; the cape with the lighthouse reaches into the bay.
        using var shoreBuilder = new SKPathBuilder();
        // The outline follows the top edge to the right, drops to y 120, and returns west along
        // the coast to the left edge at y 500, where Close runs back up to the corner.
        shoreBuilder.MoveTo(0, 0);
        shoreBuilder.LineTo(720, 0);
        shoreBuilder.LineTo(720, 120);
        shoreBuilder.CubicTo(600, 150, 560, 220, 470, 230);
        shoreBuilder.CubicTo(420, 236, 400, 300, 430, 360);
        // This curve runs out to the cape's tip at 560, 470, and the next one comes back along its
        // other side.
        shoreBuilder.CubicTo(450, 400, 520, 420, 560, 470);
        shoreBuilder.CubicTo(520, 480, 440, 440, 380, 400);
        shoreBuilder.CubicTo(320, 360, 260, 420, 200, 470);
        shoreBuilder.CubicTo(150, 510, 80, 520, 0, 500);
        shoreBuilder.Close();
        using var shore = shoreBuilder.Detach();
        fill.Color = Land;
        canvas.DrawPath(shore, fill);

        // Painted after the land, because the land's fill would hide the hills.
        fill.Color = Hill;
        canvas.DrawOval(new SKRect(40, 40, 300, 220), fill);
        canvas.DrawOval(new SKRect(360, 20, 620, 150), fill);

        // Dashes of 10 with gaps of 8 make the road dotted, and the part-clear ink lets the ground
        // show through.
        using var road = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            Color = Ink.WithAlpha(150),
            PathEffect = SKPathEffect.CreateDash([10, 8], 0),
        };
        using var pathBuilder = new SKPathBuilder();
        // From the western hill to 540, 450, a little short of the cape's tip; a change to the
        // coast there has to take the road's end along.
        pathBuilder.MoveTo(170, 150);
        pathBuilder.CubicTo(220, 260, 260, 300, 330, 300);
        pathBuilder.CubicTo(420, 300, 430, 360, 540, 450);
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, road);

        using var rule = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3,
            Color = Gold,
        };
        // Two frames, 8 and 16 in from each edge: the outer ends at 712 by 552, the inner at 704
        // by 544. One paint draws both, so the thinner width is set between them.
        canvas.DrawRect(8, 8, 704, 544, rule);
        rule.StrokeWidth = 1;
        canvas.DrawRect(16, 16, 688, 528, rule);

        // A compass rose in the open sea.
        using var rose = new SKPaint { IsAntialias = true, Color = Ink.WithAlpha(170) };
        using var needleBuilder = new SKPathBuilder();
        // A filled diamond, 20 wide and 80 high, about the point 640, 460.
        needleBuilder.MoveTo(640, 420);
        needleBuilder.LineTo(650, 460);
        needleBuilder.LineTo(640, 500);
        needleBuilder.LineTo(630, 460);
        needleBuilder.Close();
        using var needle = needleBuilder.Detach();
        canvas.DrawPath(needle, rose);
    }
}
