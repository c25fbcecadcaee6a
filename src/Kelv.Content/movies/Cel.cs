namespace Kelv.Content;

/// <summary>A drawing that is made once, trimmed to what it covers, and then moved about from frame to frame.</summary>
sealed class Cel
{
    static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    readonly SKImage image;
    readonly SKRectI bounds;

    public Cel(Action<SKCanvas> draw)
    {
        using var whole = Picture.Render(Places.Size.Width, Places.Size.Height, draw);
        bounds = CoveredPart(whole);
        image = Picture.Render(bounds.Width, bounds.Height, canvas =>
            canvas.DrawImage(whole, -bounds.Left, -bounds.Top, Linear)
        );
    }

    /// <param name="zoom">Enlarges about the middle of the screen's lower edge, where figures are cut off.</param>
    public void Draw(SKCanvas canvas, float x = 0, float y = 0, float zoom = 1, float opacity = 1)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { Color = Tones.White.Faded(opacity) };
        canvas.Translate(x, y);
        canvas.Scale(zoom, zoom, Places.Size.Width / 2, Places.Size.Height);
        canvas.DrawImage(image, bounds.Left, bounds.Top, Linear, paint);
    }

    static SKRectI CoveredPart(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        var covered = new SKRectI(picture.Width, picture.Height, 0, 0);
        for (var y = 0; y < picture.Height; y++)
        {
            var row = pixels.GetPixelSpan<uint>().Slice(y * picture.Width, picture.Width);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
                covered = new(
                    Math.Min(covered.Left, first),
                    Math.Min(covered.Top, y),
                    Math.Max(covered.Right, row.LastIndexOfAnyExcept(0u) + 1),
                    y + 1
                );
        }
        return covered;
    }
}
