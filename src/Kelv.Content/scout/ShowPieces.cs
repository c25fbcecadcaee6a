/*
 * Paints single pieces, each inside a box of the given size whose top left is the canvas origin.
 * ShowAtlas calls such methods after it has clipped, moved and scaled the canvas to the piece's
 * place, so the measures here are in the piece's own units, before that scaling. The methods share
 * the colours but no changing state, and each makes its own paint.
 */
namespace Kelv.Content;

/// <summary>The light, glints and curtains that the scout's presentations are made of.</summary>
static class ShowPieces
{
    public static readonly SKColor Gold = new(0xFFC9A24B);
    public static readonly SKColor GoldLight = new(0xFFF3DC94);
    public static readonly SKColor Ink = Tones.Ink;
    public static readonly SKColor Teal = new(0xFF2F8F9D);

    /// <summary>A soft round glow that fades to nothing at its rim.</summary>
    public static void Glow(SKCanvas canvas, SKSize size, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var centre = new SKPoint(size.Width / 2, size.Height / 2);
        paint.Shader = SKShader.CreateRadialGradient(
            centre,
            MathF.Min(size.Width, size.Height) / 2,
            [colour, colour.WithAlpha((byte)(colour.Alpha / 3)), colour.WithAlpha(0)],
            [0, 0.45f, 1],
            SKShaderTileMode.Clamp
        );
        canvas.Save();
        canvas.Scale(
            size.Width / MathF.Min(size.Width, size.Height),
            size.Height / MathF.Min(size.Width, size.Height),
            centre.X,
            centre.Y
        );
        canvas.DrawCircle(centre, MathF.Min(size.Width, size.Height) / 2, paint);
        canvas.Restore();
    }

    /// <summary>Beams of light from the centre, fading outwards.</summary>
    public static void Rays(SKCanvas canvas, SKSize size, SKColor colour, int count)
    {
        var centre = new SKPoint(size.Width / 2, size.Height / 2);
        float reach = MathF.Min(size.Width, size.Height) / 2;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(
            centre,
            reach,
            [colour, colour.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        using var builder = new SKPathBuilder();
        for (int ray = 0; ray < count; ray++)
        {
            float angle = MathF.Tau * ray / count;
            // Half a beam's angle: PI / count is half the distance between beams, so a factor
            // below 1 leaves a gap.
            float half = MathF.PI / count * (ray % 2 == 0 ? 0.55f : 0.3f);
            builder.MoveTo(centre);
            builder.LineTo(centre.X + reach * MathF.Cos(angle - half), centre.Y + reach * MathF.Sin(angle - half));
            builder.LineTo(centre.X + reach * MathF.Cos(angle + half), centre.Y + reach * MathF.Sin(angle + half));
            builder.Close();
        }
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>A four-pointed glint.</summary>
    public static void Glint(SKCanvas canvas, SKSize size, SKColor colour)
    {
        var (cx, cy) = (size.Width / 2, size.Height / 2);
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx, 0);
        // Each curve has the centre as its control point, which pulls the sides inwards and leaves
        // thin points at the middles of the box's edges.
        builder.QuadTo(cx, cy, size.Width, cy);
        builder.QuadTo(cx, cy, cx, size.Height);
        builder.QuadTo(cx, cy, 0, cy);
        builder.QuadTo(cx, cy, cx, 0);
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
        using var core = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(cx, cy, size.Width / 10, core);
    }

    /// <summary>A five-pointed star, lit or unlit.</summary>
    public static void Star(SKCanvas canvas, SKSize size, bool lit)
    {
        var (cx, cy, r) = (size.Width / 2, size.Height / 2, MathF.Min(size.Width, size.Height) / 2 - 2);
        using var builder = new SKPathBuilder();
        for (int point = 0; point < 10; point++)
        {
            // Ten corners, 36° apart, starting at the top because y grows downwards. Even ones are
            // tips and odd ones the notches at 45% of the radius.
            float angle = -MathF.PI / 2 + MathF.PI * point / 5;
            float radius = point % 2 == 0 ? r : r * 0.45f;
            var at = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
            if (point == 0)
                builder.MoveTo(at);
            else
                builder.LineTo(at);
        }
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = lit
            ? SKShader.CreateLinearGradient(new(cx, 0), new(cx, size.Height), [GoldLight, Gold], SKShaderTileMode.Clamp)
            : null;
        // Under a shader the paint's colour counts only for its alpha, so white shows the gold
        // gradient at full strength. Unlit, there is no shader and the colour itself is seen.
        paint.Color = lit ? SKColors.White : Ink.WithAlpha(150);
        canvas.DrawPath(path, paint);
        using var edge = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 3,
            Color = lit ? SKColors.White : GoldLight.WithAlpha(160),
        };
        canvas.DrawPath(path, edge);
    }

    /// <summary>A flat colour that fills the piece.</summary>
    public static void Fill(SKCanvas canvas, SKSize size, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour };
        canvas.DrawRect(0, 0, size.Width, size.Height, paint);
    }

    /// <summary>A dark curtain with a thin gold rule and a staff of five lines along its inner edge.</summary>
    public static void Curtain(SKCanvas canvas, SKSize size, bool edgeOnRight)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, size.Height),
            [new SKColor(0xFF2A3560), Ink],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(0, 0, size.Width, size.Height, paint);
        // The gradient has to go first, or the gold set below would change only its opacity.
        paint.Shader = null;
        float edge = edgeOnRight ? size.Width - 10 : 10;
        paint.Color = Gold;
        canvas.DrawRect(edge - 3, 0, 6, size.Height, paint);
        paint.Color = Gold.WithAlpha(70);
        paint.StrokeWidth = 2;
        for (int line = 0; line < 5; line++)
        {
            float lx = edgeOnRight ? size.Width - 40 - 14 * line : 40 + 14 * line;
            // DrawLine strokes even with a fill paint, so the width set above applies while the
            // rectangles and ovals stay filled.
            canvas.DrawLine(lx, 0, lx, size.Height, paint);
        }
        paint.Color = Gold.WithAlpha(90);
        using var font = new SKFont(SKTypeface.Default, 90);
        // Note heads 220 apart, with stems rising 70 above them. Starting at 80 keeps the first
        // stem inside the piece, its top at 10; a height of 780 gives four notes, at 80, 300, 520
        // and 740.
        for (float ny = 80; ny < size.Height; ny += 220)
        {
            float nx = edgeOnRight ? size.Width - 110 : 80;
            canvas.DrawOval(nx, ny, 18, 13, paint);
            canvas.DrawRect(nx + 15, ny - 70, 4, 70, paint);
        }
    }

    /// <summary>A ring of light.</summary>
    public static void Ring(SKCanvas canvas, SKSize size, SKColor colour)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = size.Width / 28,
            Color = colour,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size.Width / 60),
        };
        canvas.DrawCircle(size.Width / 2, size.Height / 2, size.Width / 2 - size.Width / 20, paint);
    }

    /// <summary>Lines of speed across the piece, brighter in the middle.</summary>
    public static void Streaks(SKCanvas canvas, SKSize size, SKColor colour, int seed)
    {
        // A fixed seed gives the same lines on each run. Every line takes four numbers in turn,
        // for height, length, start and thickness, so reordering these draws changes the picture.
        var random = new Random(seed);
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        for (int line = 0; line < 24; line++)
        {
            float ly = random.NextSingle() * size.Height;
            float length = size.Width * (0.2f + 0.4f * random.NextSingle());
            // The start is drawn from what the length leaves over, so a line of 20% to 60% of the
            // width never runs past either side.
            float lx = random.NextSingle() * (size.Width - length);
            paint.StrokeWidth = 2 + 5 * random.NextSingle();
            paint.Shader = SKShader.CreateLinearGradient(
                new(lx, ly),
                new(lx + length, ly),
                [colour.WithAlpha(0), colour, colour.WithAlpha(0)],
                SKShaderTileMode.Clamp
            );
            canvas.DrawLine(lx, ly, lx + length, ly, paint);
        }
    }
}
