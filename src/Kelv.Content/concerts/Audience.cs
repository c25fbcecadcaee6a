namespace Kelv.Content;

/// <summary>Rows of listeners seen from behind, from the stage's edge to the dark; fuller as the fans grow.</summary>
static class Audience
{
    const int Rows = 3;

    /// <summary>The dark of the hall, in which the listeners sit.</summary>
    static readonly SKColor Seats = new(0xFF141A30);

    public static void Draw(SKCanvas canvas, int width, int height, int percent, int seed)
    {
        var random = new Random(seed * 1000 + percent);
        using var paint = new SKPaint { IsAntialias = true };
        for (int row = 0; row < Rows; row++)
        {
            float y = height - 30 - row * 44;
            float radius = 30 - row * 4;
            float pitch = radius * 2.3f;
            float shade = 0.08f + row * 0.08f;
            for (float x = -radius + (row % 2) * pitch / 2; x < width + radius; x += pitch)
            {
                // Empty seats are left out at random, fewer as the hall fills.
                if (random.Next(100) >= percent)
                    continue;
                var hair = Seats.Light(shade + random.Next(10) * 0.01f);
                float jitter = random.Next(-6, 7);
                paint.Color = hair.Shade();
                canvas.DrawRoundRect(
                    x - radius * 1.2f,
                    y + radius * 0.6f + jitter,
                    radius * 2.4f,
                    radius * 3,
                    radius,
                    radius,
                    paint
                );
                paint.Color = hair;
                canvas.DrawCircle(x, y + jitter, radius, paint);
            }
        }
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, height),
            [SKColors.Transparent, new SKColor(0x10, 0x10, 0x28, 0x70)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(0, 0, width, height, paint);
    }
}
