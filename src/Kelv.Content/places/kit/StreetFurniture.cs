/*
 * Draws outdoor objects as extension methods: those on Set place a thing in the room's
 * centimetres, those on Plane draw on a surface handed to them, with y up. House combines several
 * of them, from Storeys and Glazing to Awning, on the front that Set.Box returns. Nothing is
 * stored between calls, but windows and leaf shadows take numbers from the Set's Random, so the
 * order of calls affects how a scene looks. Within each method, later strokes cover earlier ones.
 */
namespace Kelv.Content;

/// <summary>What stands about outdoors: houses, lamps, benches, railings and festival strings.</summary>
static class StreetFurniture
{
    public static readonly SKColor Iron = 0xFF2E3C5C;
    public static readonly SKColor Teal = 0xFF2F8F9D;
    public static readonly SKColor Red = 0xFFD9546B;
    public static readonly SKColor Cream = 0xFFFBF7EE;

    /// <summary>Glass that mirrors the sky by day and may be lit from within later.</summary>
    public static void Glazing(this Plane wall, Shape pane, bool isShop = false)
    {
        // The chance is drawn even by day and for shops, so each window takes one random number at
        // whatever hour, and things drawn later don't change with the light.
        var (light, chance) = (wall.Set.Light, wall.Set.Between(0, 1));
        // The bounding box lets arches and circles share the gradient, glow and bars with plain
        // panes. The pane needs at least one point, since Min and Max throw on an empty sequence.
        var (low, high) = (
            new Vector2(pane.Points.Min(p => p.X), pane.Points.Min(p => p.Y)),
            new Vector2(pane.Points.Max(p => p.X), pane.Points.Max(p => p.Y))
        );
        // The frame goes under the glass, which then covers the inner half of its stroke.
        wall.Line(pane, 14, Cream, closed: true);
        // Once day is over a shop is lit without fail; another window is lit with a chance of 0.25
        // in the evening and 0.65 at night.
        if (!light.IsDay && (isShop || chance < (light.IsNight ? 0.65f : 0.25f)))
        {
            wall.Unlit.Fade(pane, low, high, 0xFFF2A058, 0xFFFFE9B0);
            wall.Glow(
                (low.X + high.X) / 2,
                (low.Y + high.Y) / 2,
                high.X - low.X + 30,
                high.Y - low.Y,
                Daylight.Lamp.Faded(0.3f)
            );
        }
        else
            wall.Fade(pane, low, high, 0xFF34507C, 0xFF5C8CBC, 0xFFB8DCF0);
        wall.Line((low.X + high.X) / 2, low.Y, (low.X + high.X) / 2, high.Y, 4, Cream);
        wall.Line(low.X, float.Lerp(low.Y, high.Y, 0.62f), high.X, float.Lerp(low.Y, high.Y, 0.62f), 4, Cream);
    }

    /// <summary>Rows of shuttered windows for the upper storeys of a wall.</summary>
    public static void Storeys(this Plane wall, float from, float width, float height, SKColor shutters)
    {
        // Each window gets at least 190 of width, enough for its 132 of shutters. A wall of 600
        // has 3, centred at 100, 300 and 500; one narrower than 190 has ledges but no windows.
        var count = (int)(width / 190);
        // The first row starts at 370, clear of the ground floor, and a row needs more than 150 of
        // wall above its sill: a height of 800 gives rows at 370 and 630.
        for (var y = 370; y < height - 150; y += 260)
        {
            wall.Rect(from, y - 62, width, 10, Cream);
            for (var i = 0; i < count; i++)
            {
                var x = from + width * (i + 0.5f) / count;
                wall.Panel(x - 66, y, 132, 130, shutters);
                wall.Glazing(Plane.Quad(x - 34, y, 68, 130));
                wall.Panel(x - 46, y - 24, 92, 20, 0xFF9A6A4C);
                foreach (var offset in new[] { -24, 24 })
                    wall.At(x + offset, y - 12).Bush(24, Greenery.Blossoms[i % 4]);
            }
        }
    }

    /// <summary>A gabled house that faces the viewer.</summary>
    public static void House(this Set set, float x, float z, float width, float height, SKColor wall, SKColor roof)
    {
        // The box must come first, as all the rest is painted on its front. The gable rises 0.36
        // of the width above its eaves line's wall height, so 180 for a width of 500, and
        // overhangs by 20 on each side.
        var front = set.Box(x, 0, z, width, height, 500, wall);
        Shape gable = new([
            new(x - 20, height - 10),
            new(x + width / 2, height + width * 0.36f),
            new(x + width + 20, height - 10),
        ]);
        front.Fill(gable, wall);
        // The shadow line lies 20 below the gable and is painted before the roof line, which must
        // stay on top.
        front.Shaded.Line(gable.Moved(0, -20), 20, wall);
        front.Line(gable, 30, roof);
        front.Glazing(Shape.Circle(x + width / 2, height + 30, 28));
        front.Tiles(x, 0, width, 70, 60, 24, 0xFFC8BCAC);
        front.Storeys(x, width, height, roof);
        front.Glazing(Plane.Arch(x + width * 0.14f, 0, width * 0.2f, 230));
        front.Glazing(Plane.Quad(x + width * 0.46f, 85, width * 0.4f, 130), isShop: true);
        front.Awning(x + width * 0.42f, 205, width * 0.48f, roof);
    }

    public static void Awning(this Plane wall, float x, float y, float width, SKColor colour)
    {
        wall.Fade(x, y - 44, width, 44, 0x00202040, 0x60202040);
        // Setting the lowest bit makes the count odd, so both outer stripes have the main colour:
        // a width of 260 gives 10, then 11. It also turns 0 into 1, so the division below is never
        // by zero.
        var stripes = (int)(width / 26) | 1;
        for (var stripe = 0; stripe < stripes; stripe++)
        {
            var (step, tone) = (width / stripes, stripe % 2 == 0 ? colour : Cream);
            // The stripe painted next hides the upper half of this oval, leaving a scalloped hem.
            wall.Oval(x + (stripe + 0.5f) * step, y, step / 2, 12, tone.Shade().Mix(tone, 0.5f));
            wall.Fade(x + stripe * step, y, step, 56, tone.Light(0.1f), tone.Shade());
        }
    }

    public static void LampPost(this Set set, float x, float z)
    {
        var (post, isLit) = (set.Front(z).At(x, 0), !set.Light.IsDay);
        set.Shadow(x + 20, z, 50, 26);
        post.Round(Shape.Symmetric("M 0,310 L 4,310 L 5,90 L 9,80 L 10,14 L 16,8 L 16,0 L 0,0"), Iron);
        foreach (var side in new[] { 1, -1 })
            post.Scaled(side, 1).Line("M 3,262 C 30,268 30,300 14,296 Q 8,292 14,286", 2.5f, Iron);
        Shape lantern = "M -11,312 L 11,312 L 19,356 L -19,356";
        (isLit ? post.Unlit : post).Fill(lantern, isLit ? 0xFFFFF2C4 : 0xFFDCEEF4);
        post.Line(lantern, 2.6f, Iron, closed: true);
        post.Fill(Shape.Symmetric("M 0,388 L 4,374 Q 10,362 25,355 L 0,355"), Iron);
        if (!isLit)
            return;
        var strength = set.Light.IsNight ? 1 : 0.45f;
        post.Glow(0, 335, 130, 130, Daylight.Lamp.Faded(0.85f * strength));
        // The pool's depth is capped at z - 150, so its near edge stays at z 150 or beyond;
        // projection divides by z and would blow up close to 0. The lamp must thus stand farther
        // away than 150.
        set.Level(0).Glow(x, z, 330, Math.Min(330, z - 150), Daylight.Lamp.Faded(0.55f * strength));
    }

    public static void Bench(this Set set, float x, float z, SKColor colour)
    {
        set.Shadow(x + 90, z + 15, 130, 55);
        foreach (var leg in new[] { x + 12, x + 142 })
        {
            // The back leg, at z + 42, is painted before the front one at z + 2.
            set.Box(leg, 0, z + 42, 5, 88, 4, Iron);
            set.Box(leg, 0, z + 2, 5, 40, 4, Iron);
        }
        for (var slat = 0; slat < 3; slat++)
        {
            set.Box(x, 54 + slat * 13, z + 39, 160, 10, 3, colour);
            // Seat slats go from z + 28 down to z, each nearer one over the last.
            set.Box(x, 40, z + 28 - slat * 14, 160, 4, 12, colour);
        }
    }

    public static void Railing(this Plane plane, float from, float to, SKColor colour)
    {
        for (var x = from; x < to; x += 22)
            plane.Line(x, 14, x, 82, 2, colour);
        foreach (var y in new[] { 14, 82, 98 })
            plane.Line(from, y, to, y, y / 30f + 2, colour);
        // 176 is 8 × 22, so posts land on the spacing of the bars. One stands exactly at the end
        // only if the length is a multiple of 176.
        for (var x = from; x <= to; x += 176)
        {
            plane.Round(Plane.Quad(x - 5, 0, 10, 106), colour);
            plane.Round(Shape.Circle(x, 111, 8), colour);
        }
    }

    /// <summary>A string of pennants and paper lanterns.</summary>
    public static void Bunting(this Plane plane, Vector2 from, Vector2 to)
    {
        // The middle control point lies 130 lower, so the cord sags on a plane whose y runs up.
        var cord = Shape.Curve(from, (from + to) / 2 - new Vector2(0, 130), to);
        // One pendant per 42 of width, leaving both ends bare: 800 gives 19 steps and 18 pendants,
        // 6 of them lanterns. Unless from is well to the left of to, only the cord is drawn.
        var count = (int)((to.X - from.X) / 42);
        plane.Line(cord, 1.4f, Iron);
        for (var i = 1; i < count; i++)
        {
            var at = cord.At((float)i / count);
            var spot = plane.At(at.X, at.Y);
            if (i % 3 == 0)
                spot.PaperLantern();
            else
                spot.Fill("M -14,0 L 14,0 L 2,-34", new SKColor[] { Red, Teal, Tones.Gold, Cream }[i % 4]);
        }
    }

    public static void PaperLantern(this Plane plane)
    {
        // Drawn downwards from the plane's origin, so callers place it at the point it hangs from.
        var isLit = !plane.Set.Light.IsDay;
        plane.Rect(-5, -34, 10, 34, Iron);
        (isLit ? plane.Unlit : plane).Round(Shape.Oval(0, -17, 12, 14), isLit ? 0xFFFFD890 : 0xFFFFF0D8);
        if (isLit)
            plane.Glow(0, -17, 48, 48, 0xA0FFB060);
    }

    /// <summary>Leaves' shadows on the ground.</summary>
    public static void Dapple(this Set set, float x, float z, float radius)
    {
        for (var spot = 0; spot < 130; spot++)
        {
            // The square root spreads the spots evenly over the disc: a quarter of them fall
            // within half the radius, as its area demands. Without it they would crowd at the
            // centre.
            var at = Shape.Direction(set.Between(0, 360)) * MathF.Sqrt(set.Between(0, 1)) * radius;
            set.Level(0).Blot(x + at.X, z + at.Y * 0.6f, set.Between(14, 44), set.Between(10, 24), 0x2A242C68);
        }
    }
}
