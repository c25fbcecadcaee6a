namespace Kelv.Content;

/// <summary>The melody field: warm beams over the stage, and notes that rise through them.</summary>
static class Stagelight
{
    public const int NoteSheet = 512;
    const int NoteKinds = 4;
    const int Flyers = 14;
    const float Rise = 520;
    const float Seconds = 4;

    public static void Draw(SKCanvas canvas, int width, int height, int seed)
    {
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen };
        var gold = Tones.Gold;
        foreach (var (x, spread) in new[] { (width * 0.2f, 260f), (width * 0.5f, 340f), (width * 0.8f, 260f) })
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new(x, 0),
                new(x, height),
                [gold.WithAlpha(150), gold.WithAlpha(40), SKColors.Transparent],
                [0, 0.6f, 1],
                SKShaderTileMode.Clamp
            );
            using var beam = Cutins.Polygon(
                new(x - 40, 0),
                new(x + 40, 0),
                new(x + spread, height),
                new(x - spread, height)
            );
            canvas.DrawPath(beam, paint);
        }
        paint.Shader = SKShader.CreateRadialGradient(
            new(width / 2f, height * 0.62f),
            width * 0.45f,
            [gold.WithAlpha((byte)(90 + seed * 10)), SKColors.Transparent],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>Four notes side by side: a crotchet, a quaver, two quavers joined and a treble clef's curl.</summary>
    public static void DrawNotes(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Tones.Gold.Light(0.5f) };
        using var stem = new SKPaint
        {
            IsAntialias = true,
            Color = paint.Color,
            StrokeWidth = 9,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
        };
        float cell = NoteSheet / NoteKinds;
        for (int i = 0; i < NoteKinds; i++)
        {
            float left = i * cell;
            canvas.Save();
            canvas.Translate(left + cell / 2, cell / 2);
            switch (i)
            {
                case 0 or 1:
                    canvas.DrawOval(-10, 36, 26, 19, paint);
                    canvas.DrawLine(14, 34, 14, -48, stem);
                    if (i == 1)
                        canvas.DrawLine(14, -48, 40, -22, stem);
                    break;
                case 2:
                    canvas.DrawOval(-28, 38, 20, 15, paint);
                    canvas.DrawOval(24, 30, 20, 15, paint);
                    canvas.DrawLine(-10, 36, -10, -40, stem);
                    canvas.DrawLine(42, 28, 42, -48, stem);
                    stem.StrokeWidth = 16;
                    canvas.DrawLine(-10, -40, 42, -48, stem);
                    stem.StrokeWidth = 9;
                    break;
                default:
                    using (var builder = new SKPathBuilder())
                    {
                        builder.MoveTo(0, 52);
                        builder.CubicTo(-36, 40, -30, -10, 6, -20);
                        builder.CubicTo(40, -30, 30, -60, 0, -56);
                        builder.CubicTo(-20, -52, -10, 20, 10, 54);
                        using var curl = builder.Detach();
                        canvas.DrawPath(curl, stem);
                    }
                    break;
            }
            canvas.Restore();
        }
    }

    /// <summary>Notes that rise in a loop, each at its own place and time.</summary>
    public static SkeletonData Notes()
    {
        var random = new Random(7);
        float cell = NoteSheet / NoteKinds;
        var flyers = Enumerable
            .Range(0, Flyers)
            .Select(i =>
                (
                    Index: i,
                    X: random.Next(-600, 600),
                    Y: random.Next(-340, -120),
                    Delay: (float)random.NextDouble() * Seconds
                )
            )
            .ToList();
        return new SkeletonData(
            [new("notes", NoteSheet, cell)],
            [new("root", null), .. flyers.Select(flyer => new BoneData($"{flyer.Index}", "root", flyer.X, flyer.Y))],
            [
                .. flyers.Select(flyer => new SlotData(
                    $"{flyer.Index}",
                    $"{flyer.Index}",
                    [new(0, flyer.Index % NoteKinds * cell, 0, cell, cell, Scale: 0.45f)],
                    Alpha: 0,
                    Blend: Blend.Additive
                )),
            ],
            [new SkeletonAnimation("loop", Seconds, [.. flyers.SelectMany(flyer => Flight(flyer.Index, flyer.Delay))])]
        );
    }

    static Timeline[] Flight(int index, float delay)
    {
        string name = $"{index}";
        float fadeIn = 0.2f + delay / 8;
        return
        [
            new(name, Channel.Y, (0, 0), (Seconds, Rise)),
            new(name, Channel.Rotation, (0, -12), (Seconds / 2, 12, Ease.InOut), (Seconds, -12, Ease.InOut)),
            new(name, Channel.Alpha, (0, 0), (fadeIn, 1), (Seconds - 0.8f, 1), (Seconds, 0)),
        ];
    }
}
