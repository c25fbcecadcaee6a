/*
 * Paints the backdrop in screen pixels, where y runs down, so a negative y lifts things up. The
 * sky goes first, then the far clouds, then the near ones over them. Draw and DrawClouds build
 * their own Sets from fixed seeds, so a given time of day has the same stars and clouds on each
 * call. The order in which random numbers are taken is therefore part of the picture: adding or
 * moving one reshuffles what is drawn after it from the same Set.
 */
namespace Kelv.Content;

/// <summary>The sky behind every place, and the two bands of cloud that drift across it.</summary>
static class Sky
{
    public const int BandWidth = 1622;

    /// <summary>The sun or the moon stands over this point of the horizon.</summary>
    public const float SunX = 430;

    public static void DrawWithClouds(SKCanvas canvas, TimeOfDay time)
    {
        Draw(canvas, time);
        DrawClouds(canvas, time, isNear: false);
        DrawClouds(canvas, time, isNear: true);
    }

    /// <param name="withSun">Without the sun or moon, the sky can be repeated sideways.</param>
    public static void Draw(SKCanvas canvas, TimeOfDay time, bool withSun = true)
    {
        var set = new Set(canvas, Daylight.At(time), new Random(7));
        var (sky, light) = (set.Screen, set.Light);
        sky.Fade(Plane.Quad(0, 0, Places.Size.Width, Places.Size.Height), default, new(0, Set.Horizon), light.Sky);
        // Stars come before the early return below, so a night sky without its moon still has
        // them.
        if (light.IsNight)
            DrawStars(set);
        if (!withSun)
            return;
        // By day the disc lies above the top edge, at y -40 with radius 1, and only its glow
        // reaches the picture. In the evening its lower rim is at 322 + 30 = 352, just above the
        // horizon at 370.
        var (height, radius) = time switch
        {
            TimeOfDay.Day => (-40, 1),
            TimeOfDay.Evening => (322, 30),
            _ => (110, 26),
        };
        sky.Glow(SunX, height, 620, 330, light.Sun.Faded(light.IsNight ? 0.3f : 0.7f));
        sky.Glow(SunX, height, 110, 110, light.Sun.Light(0.4f).Faded(0.8f));
        sky.Oval(SunX, height, radius, radius, 0xFFFFFBE6);
        if (!light.IsNight)
            return;
        foreach (var (x, y, size) in new[] { (-8, -7, 9), (9, 4, 7), (-3, 12, 6) })
            sky.Blot(SunX + x, height + y, size, size, 0x50A8B0D0);
    }

    /// <summary>A band whose two ends meet.</summary>
    public static void DrawClouds(SKCanvas canvas, TimeOfDay time, bool isNear, int width = BandWidth)
    {
        (SKColor Top, SKColor Base) tones = time switch
        {
            TimeOfDay.Day => (0xFFFFFFFF, 0xFFB9D4F2),
            TimeOfDay.Evening => (0xFFFFD6AE, 0xFFB877A2),
            _ => (0xFF5A6CAC, 0xFF26356F),
        };
        var count = isNear ? 4 : 9;
        for (var cloud = 0; cloud < count; cloud++)
            foreach (var lap in new[] { -width, 0, width })
            {
                // Seeding afresh on each lap makes the three copies of a cloud identical, so what
                // is cut off at one end of the band comes in at the other. Adding count gives near
                // and far clouds different seeds.
                var set = new Set(canvas, Daylight.At(time), new Random(cloud * 7919 + count));
                var x = (cloud + set.Between(0.1f, 0.6f)) * width / count + lap;
                // The margin of 400 is wider than a cloud's base (radius 230) and a wisp's reach
                // (80 + 190 = 270), so a copy that still shows inside the band isn't dropped.
                if (x < -400 || x > width + 400)
                    continue;
                if (isNear)
                    DrawCloud(
                        set,
                        set.Screen.At(
                            x,
                            cloud % 2 == 0 ? set.Between(215, 260) : set.Between(110, 150),
                            set.Between(0.75f, 1.15f)
                        ),
                        tones.Top,
                        tones.Base
                    );
                else
                    DrawCloud(
                        set,
                        set.Screen.At(x, set.Between(300, 362), set.Between(0.35f, 0.6f)).Scaled(1.5f, 0.8f),
                        tones.Top.Mix(set.Light.Sky[^1], 0.35f),
                        tones.Base.Mix(set.Light.Sky[^1], 0.65f)
                    );
                for (var wisp = 0; wisp < 3 && !isNear; wisp++)
                    set.Screen.At(x + set.Between(-80, 80), set.Between(20, 220), 1, -7)
                        .Blot(0, 0, set.Between(80, 190), set.Between(3, 9), tones.Top.Faded(0.2f));
            }
    }

    /// <summary>A heap of puffs on a flat base, each lit at its upper left.</summary>
    static void DrawCloud(Set set, Plane plane, SKColor top, SKColor shade)
    {
        plane.Blot(0, -2, 230, 16, shade.Faded(0.8f));
        var puffs = Enumerable
            .Range(0, 150)
            .Select(_ =>
            {
                var x = set.Between(-1, 1);
                // Falls from 0.85 in the middle to 0 at both ends, with a sine for lumps. It feeds
                // both radius and height, so the middle puffs are bigger and pile higher.
                var heap = MathF.Pow(1 - Math.Abs(x), 1.2f) * (0.85f + 0.25f * MathF.Sin(x * 9));
                var radius = set.Between(6, 13) + heap * set.Between(0, 20);
                return (X: x * 180, Y: -radius * 0.6f - heap * set.Between(0, 85), Radius: radius);
            });
        // The highest puffs are painted first, so lower ones overlap them.
        foreach (var (x, y, radius) in puffs.OrderBy(puff => puff.Y).ToList())
            plane.Fade(
                Shape.Oval(x, y, radius * 1.3f, radius),
                new(x - radius * 0.4f, y - radius),
                new(x + radius * 0.3f, y + radius),
                Tone(y - radius - 10, x),
                Tone(y + radius * 0.3f, x),
                Tone(y + radius, x).Faded(0.4f)
            );

        // The share of top colour grows with height and towards the left: at y -31 it is 31 / 62 =
        // 0.5 for x 0, but 39 / 62 = 0.63 for x -100.
        SKColor Tone(float y, float x) => shade.Mix(top, Math.Clamp((-y - x * 0.08f) / 62, 0, 1));
    }

    static void DrawStars(Set set)
    {
        for (var star = 0; star < 520; star++)
        {
            // The 8 pixels kept free at the sides hold a star's glow of radius 7, so no star is
            // cut there when the sky is repeated.
            var (x, y, size) = (
                set.Between(8, Places.Size.Width - 8),
                set.Between(0, Set.Horizon),
                set.Between(0.4f, 1.2f)
            );
            set.Screen.Oval(x, y, size, size, Tones.White.Faded(1 - y / (Set.Horizon + 40)));
            if (star % 24 == 0)
                set.Screen.Glow(x, y, 7, 7, 0xFFDDE6FF);
        }
    }
}
