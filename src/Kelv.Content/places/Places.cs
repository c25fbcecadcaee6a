namespace Kelv.Content;

enum Place
{
    MusicRoom = 1,
    Hall,
    Street,
    Station,
    SeasidePark,
    Dormitory,
    Harbour,
    Lighthouse,
    Cafe,
}

enum TimeOfDay
{
    Day,
    Evening,
    Night,
}

/// <summary>The town's scenery.</summary>
static class Places
{
    /// <summary>Covers the rectangle from the origin to <paramref name="size"/>, sky included.</summary>
    public static void Draw(SKCanvas canvas, Place place, TimeOfDay timeOfDay, SKSize size)
    {
        // PENDING: a gradient until the places are drawn.
        SKColor[] colours = timeOfDay switch
        {
            TimeOfDay.Day => [new(0xFF7FC4EE), new(0xFFF3F1E2)],
            TimeOfDay.Evening => [new(0xFF8A6FB0), new(0xFFFFC48A)],
            _ => [new(0xFF151C44), new(0xFF4A5A9A)],
        };
        using var shader = SKShader.CreateLinearGradient(default, new(0, size.Height), colours, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRect.Create(size), paint);
    }
}
