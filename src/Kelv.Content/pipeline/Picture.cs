namespace Kelv.Content;

/// <summary>Turns drawing code into picture files.</summary>
static class Picture
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Draws on a transparent canvas.</summary>
    public static SKImage Render(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>For pictures with transparency.</summary>
    public static byte[] Png(int width, int height, Action<SKCanvas> draw)
    {
        using var image = Render(width, height, draw);
        return Png(image);
    }

    public static byte[] Png(SKImage image)
    {
        // One filter and light compression encode several times faster than the default, for a few per cent in size.
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return data!.ToArray();
    }

    /// <summary>
    /// The size of a soft picture held at a share of the size it is shown at, across and down, for a screen that
    /// stretches it over its box: drawn with <see cref="Shrunk"/>, it is the same drawing, only coarser.
    /// </summary>
    public static SKSizeI Share(SKSizeI shown, float across, float down) =>
        new((int)MathF.Round(shown.Width * across), (int)MathF.Round(shown.Height * down));

    /// <summary>Draws what is drawn for a picture of the size shown onto one of the size held.</summary>
    public static Action<SKCanvas> Shrunk(SKSizeI shown, SKSizeI held, Action<SKCanvas> draw) =>
        canvas =>
        {
            canvas.Scale(held.Width / (float)shown.Width, held.Height / (float)shown.Height);
            draw(canvas);
        };

    /// <summary>For large opaque pictures.</summary>
    public static byte[] Jpeg(int width, int height, Action<SKCanvas> draw)
    {
        using var image = Render(width, height, draw);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    /// <summary>Lays items out in a grid on warm paper; each is drawn from its cell's corner and cut to the cell.</summary>
    public static SKImage Grid<T>(IEnumerable<T> items, int columns, SKSizeI cell, Action<SKCanvas, T> draw)
    {
        var cells = items
            .AsParallel()
            .AsOrdered()
            .Select(item => Render(cell.Width, cell.Height, canvas => draw(canvas, item)))
            .ToList();
        var rows = (cells.Count + columns - 1) / columns;
        return Render(columns * cell.Width, rows * cell.Height, canvas =>
        {
            canvas.Clear(new SKColor(0xFFEFE7D6));
            foreach (var (index, image) in cells.Index())
                using (image)
                    canvas.DrawImage(image, index % columns * cell.Width, index / columns * cell.Height, Smooth);
        });
    }
}
