/*
 * Paints the golden light of a stage with Draw and its single note with DrawNote, two independent
 * pictures that share only the gold of Tones. ConcertStages passes the stage's number to both: to
 * Draw it sets the strength of the glow, to DrawNote it chooses the shape. Each expects a canvas
 * of its own.
 */
namespace Kelv.Content;

/// <summary>The melody field: warm beams over the stage, and the note that rises through them.</summary>
static class Stagelight
{
    public const int NoteSize = 128;
    /// <summary>
    /// Kinds repeat after four, so 5 draws the same note as 1.
    /// </summary>
    const int NoteKinds = 4;

    /// <summary>
    /// The seed only strengthens the glow: its alpha is 100 for stage 1 and 110 for stage 2. It
    /// fits the byte up to a seed of 16, which gives 250.
    /// </summary>
    public static void Draw(SKCanvas canvas, int width, int height, int seed)
    {
        // Screen only lightens, so where beams and glow overlap they grow brighter and do not
        // cover each other.
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen };
        var gold = Tones.Gold;
        // A beam is 80 wide at the top and twice its spread at the bottom. At a width of 1334 the
        // middle one stands at 667 and ends between 327 and 1007.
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

    /// <summary>
    /// The note that the field gives off, one to a stage: a crotchet, a quaver, two quavers joined or a treble clef's
    /// curl.
    /// </summary>
    public static void DrawNote(SKCanvas canvas, int kind)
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
        // Puts the origin in the middle, so the coordinates below run from -64 to 64. The shift is
        // not undone and stays on the canvas.
        canvas.Translate(NoteSize / 2f, NoteSize / 2f);
        switch (kind % NoteKinds)
        {
            // Both have the same head and stem; only kind 1 gets the flag.
            case 0 or 1:
                canvas.DrawOval(-10, 36, 26, 19, paint);
                canvas.DrawLine(14, 34, 14, -48, stem);
                if (kind % NoteKinds == 1)
                    canvas.DrawLine(14, -48, 40, -22, stem);
                break;
            case 2:
                canvas.DrawOval(-28, 38, 20, 15, paint);
                canvas.DrawOval(24, 30, 20, 15, paint);
                canvas.DrawLine(-10, 36, -10, -40, stem);
                canvas.DrawLine(42, 28, 42, -48, stem);
                // Thickened only after the two stems are drawn, for the bar that joins them.
                stem.StrokeWidth = 16;
                canvas.DrawLine(-10, -40, 42, -48, stem);
                break;
            default:
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(0, 52);
                    builder.CubicTo(-36, 40, -30, -10, 6, -20);
                    builder.CubicTo(40, -30, 30, -60, 0, -56);
                    builder.CubicTo(-20, -52, -10, 20, 10, 54);
                    // The path is left open and drawn with the stem's stroke, so it shows as a
                    // line and not as a filled shape.
                    using var curl = builder.Detach();
                    canvas.DrawPath(curl, stem);
                }
                break;
        }
    }
}
