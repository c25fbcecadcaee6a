namespace Kelv.Content;

/// <summary>Someone in a shot, placed by the centre of their face. The figure ends about 850 × scale below it.</summary>
sealed record Actor(Figure Figure, float X, float Y, float Scale, float Lean = 0);

/// <summary>People in a place, lit by its light: the stuff of stills, banners and movies. It fills the screen.</summary>
/// <param name="Actors">From the back to the front.</param>
sealed record Shot(Place Place, TimeOfDay Time, params Actor[] Actors)
{
    /// <summary>The code folders that a producer names when it draws shots.</summary>
    public static readonly string[] Code = [.. Figure.Code, "places", "stills"];

    static readonly SKSizeI Size = Places.Size;

    /// <summary>How far the camera closes in on the place, around <see cref="Focus"/>.</summary>
    public float Zoom { get; init; } = 1;

    public SKPoint Focus { get; init; } = new(Size.Width / 2, Set.Horizon);
    public float Blur { get; init; } = 1.6f;

    /// <summary>Something under an actor's hand.</summary>
    public Action<Pen>? Held { get; init; }

    public Action<Pen>? Foreground { get; init; }

    SKColor Light => (Place == Place.Hall ? Daylight.Lamp : Daylight.At(Time).Sun).Light(0.3f);

    SKColor Ambience =>
        Place == Place.Hall ? 0xFFFFF6EA
        : Time == TimeOfDay.Evening ? 0xFFFFE8DA
        : Time == TimeOfDay.Night ? 0xFFEAE2F6
        : Tones.White;

    public void Draw(SKCanvas canvas)
    {
        DrawBackdrop(canvas);
        DrawActors(canvas);
        DrawAir(canvas, 0);
    }

    public void DrawBackdrop(SKCanvas canvas)
    {
        using var place = Picture.Render(Size.Width, Size.Height, layer =>
        {
            layer.Scale(Zoom, Zoom, Focus.X, Focus.Y);
            Places.Draw(layer, Place, Time, Size);
        });
        using var blur = SKImageFilter.CreateBlur(Blur, Blur, SKShaderTileMode.Clamp, null, SKRect.Create(Size));
        using var paint = new SKPaint { ImageFilter = blur };
        canvas.DrawImage(place, 0, 0, Picture.Smooth, paint);
    }

    public void DrawActors(SKCanvas canvas)
    {
        using var people = Picture.Render(Size.Width, Size.Height, layer =>
        {
            Held?.Invoke(new Pen(layer));
            foreach (var actor in Actors)
                actor.Figure.Draw(layer, new(actor.X, actor.Y), actor.Scale, actor.Lean);
            Foreground?.Invoke(new Pen(layer));
            layer.DrawColor(Ambience, SKBlendMode.Modulate);
            SKColor[] tints = [Light.Faded(0.26f), Light.Faded(0), Light.Faded(0), Light.Faded(0.06f)];
            using var shader = SKShader.CreateLinearGradient(
                default,
                new(80, Size.Height),
                tints,
                SKShaderTileMode.Clamp
            );
            using var tint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.SrcATop };
            layer.DrawPaint(tint);
        });
        using var rim = SKImageFilter.CreateDropShadow(-3, -2, 6, 6, Light);
        using var paint = new SKPaint { ImageFilter = rim };
        canvas.DrawImage(people, 0, 0, Picture.Smooth, paint);
    }

    /// <summary>Motes of light, and notes if anyone plays. They drift upwards and are back in place when the phase reaches 1.</summary>
    public void DrawAir(SKCanvas canvas, float phase)
    {
        var (pen, random) = (new Pen(canvas), new Random((int)Place * 31 + Actors.Length));
        var hasMusic = Actors.Any(actor => actor.Figure.Pose == Pose.Play);
        for (var mote = 0; mote < 54; mote++)
        {
            var (age, size) = ((phase + random.NextSingle()) % 1, 0.35f + random.NextSingle() * 0.6f);
            var at = new Vector2(
                random.Next(Size.Width) + age * 70 + MathF.Sin(age * 7 + mote) * 14,
                random.Next(120, Size.Height + 60) - age * 170
            );
            var fromFaces = Actors
                .Select(actor => Vector2.Distance(at, new(actor.X, actor.Y)) / (150 * actor.Scale))
                .DefaultIfEmpty(2)
                .Min();
            var colour = Light.Light(0.5f).Faded(MathF.Sin(age * MathF.PI) * Math.Clamp(fromFaces - 1, 0, 1));
            if (mote % 4 == 0 && hasMusic)
                Motifs.Note(pen.At(at, MathF.Sin(age * 6 + mote) * 16, size), colour);
            else if (mote % 4 == 1)
                Motifs.Sparkle(pen.At(at, 0, size * 0.7f), colour);
            else
                pen.Glow(at.X, at.Y, size * 13, size * 13, colour.Faded(0.6f));
        }
    }
}
