namespace Kelv.Content;

/// <summary>
/// What moves in a place while the camera films it: the sea glitters, gulls cross the sky, the sun's shafts breathe,
/// the lighthouse's beam turns and the hall's spotlights sweep the stage. Drawn over the place, behind the people.
/// </summary>
static class Ambience
{
    /// <summary>Where the sea shows in each place at the camera's widest, in screen units.</summary>
    static readonly Dictionary<Place, SKRect> Water = new()
    {
        [Place.Harbour] = new(330, 376, 860, 470),
        [Place.SeasidePark] = new(0, 336, 1334, 392),
        [Place.Lighthouse] = new(0, 338, 900, 388),
        [Place.Station] = new(0, 330, 480, 400),
    };

    /// <summary>The lighthouse's lamp on the screen.</summary>
    static readonly Vector2 Lamp = new(1000, 55);

    /// <param name="time">Seconds since the film began.</param>
    public static void Draw(SKCanvas canvas, Shot shot, float time)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(shot.Zoom, shot.Zoom, shot.Focus.X, shot.Focus.Y);
        var set = new Set(canvas, Daylight.At(shot.Time), new Random((int)shot.Place * 7 + (int)shot.Time));
        if (Water.TryGetValue(shot.Place, out var water))
            Glitter(set, water, time);
        if (shot.Place == Place.Hall)
            Spotlights(canvas, time);
        else if (shot.Place == Place.Lighthouse && shot.Time != TimeOfDay.Day)
            Beam(canvas, time);
        else if (Water.ContainsKey(shot.Place) && shot.Time != TimeOfDay.Night)
            Shafts(canvas, set.Light.Sun, time);
        if (Water.ContainsKey(shot.Place) && shot.Time != TimeOfDay.Night)
            Gulls(set, time);
    }

    static void Glitter(Set set, SKRect water, float time)
    {
        var colour = set.Light.IsNight ? Tones.Paper.Faded(0.7f) : Tones.White;
        var glints = (int)(water.Width * water.Height / 4000);
        for (var glint = 0; glint < glints; glint++)
        {
            var (x, y, pace) = (
                set.Between(water.Left, water.Right),
                set.Between(water.Top, water.Bottom),
                set.Between(1, 2.4f)
            );
            var twinkle = Math.Max(0, MathF.Sin((time * pace + set.Between(0, 1)) * MathF.Tau));
            var depth = (y - water.Top) / water.Height;
            set.Screen.Glow(x + MathF.Sin(time + glint) * 3, y, 6 + 8 * depth, 2 + 3 * depth, colour.Faded(twinkle));
        }
    }

    static void Gulls(Set set, float time)
    {
        for (var gull = 0; gull < 3; gull++)
        {
            var (speed, height, size) = (set.Between(55, 90), set.Between(90, 250), set.Between(0.6f, 1.1f));
            var x = (set.Between(0, 1600) + time * speed) % 1600 - 130;
            var flap = MathF.Sin((time * 2.2f + gull * 0.4f) * MathF.Tau);
            Coast.Gull(set.Screen.At(x, height + MathF.Sin(time * 0.7f + gull) * 12 + flap * 2, size, -6), flap);
        }
    }

    /// <summary>Long soft wedges of sunlight from above the left edge, each swelling and fading in its own time.</summary>
    static void Shafts(SKCanvas canvas, SKColor sun, float time)
    {
        for (var shaft = 0; shaft < 4; shaft++)
        {
            var swell = (1 - MathF.Cos(time * 0.9f + shaft * 1.7f)) / 2;
            var (top, width) = (-120 + shaft * 210f, 60 + shaft * 24f);
            using var shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, 760),
                [sun.Faded(0.16f * swell), sun.Faded(0)],
                SKShaderTileMode.Clamp
            );
            Wash(
                canvas,
                shader,
                new(top, -10),
                new(top + width, -10),
                new(top + width * 2.6f + 520, 760),
                new(top + 520, 760)
            );
        }
    }

    /// <summary>The lamp turns once in six seconds: its beam sweeps out to one side, thins as it turns away, and comes round on the other.</summary>
    static void Beam(SKCanvas canvas, float time)
    {
        var turn = time / 6 * MathF.Tau;
        var reach = MathF.Cos(turn);
        var length = 1300 * MathF.Abs(reach);
        var spread = 26 + 40 * (1 - MathF.Abs(reach));
        var side = MathF.Sign(reach) is 0 ? 1 : MathF.Sign(reach);
        using var shader = SKShader.CreateLinearGradient(
            new(Lamp.X, 0),
            new(Lamp.X - side * Math.Max(length, 1), 0),
            [Daylight.Lamp.Faded(0.55f), Daylight.Lamp.Faded(0)],
            SKShaderTileMode.Clamp
        );
        Wash(
            canvas,
            shader,
            new(Lamp.X, Lamp.Y - 6),
            new(Lamp.X - side * length, Lamp.Y - spread - 20),
            new(Lamp.X - side * length, Lamp.Y + spread + 10),
            new(Lamp.X, Lamp.Y + 6)
        );
        new Pen(canvas).Glow(Lamp.X, Lamp.Y, 60, 60, Daylight.Lamp.Faded(0.35f + 0.3f * MathF.Abs(reach)));
    }

    /// <summary>Two warm spotlights from the flies, swinging slowly across the stage out of step.</summary>
    static void Spotlights(SKCanvas canvas, float time)
    {
        foreach (var (x, phase) in new[] { (380f, 0f), (960f, 2.1f) })
        {
            var swing = MathF.Sin(time * 0.5f + phase) * 190;
            using var shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, 700),
                [Daylight.Lamp.Faded(0.05f), Daylight.Lamp.Faded(0.22f)],
                SKShaderTileMode.Clamp
            );
            Wash(
                canvas,
                shader,
                new(x - 20, -10),
                new(x + 20, -10),
                new(x + swing + 190, 700),
                new(x + swing - 190, 700)
            );
            new Pen(canvas).Glow(x + swing, 640, 260, 60, Daylight.Lamp.Faded(0.25f));
        }
    }

    /// <summary>Lightens what lies under a polygon by a shader, as light does.</summary>
    static void Wash(SKCanvas canvas, SKShader shader, params SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners, close: true);
        using var path = builder.Detach();
        using var paint = new SKPaint
        {
            Shader = shader,
            BlendMode = SKBlendMode.Screen,
            IsAntialias = true,
        };
        canvas.DrawPath(path, paint);
    }
}
