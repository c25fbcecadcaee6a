namespace Kelv.Content;

/// <summary>
/// Packs the drawn pieces of one scout skeleton into a single page, left to right in rows. A piece is drawn in its
/// own box of screen units, centred on its joint, at half the pixels of the screen, and shown at its full size.
/// </summary>
sealed class ShowAtlas(int width, int height)
{
    const float Density = 0.5f;
    const int Gap = 4;

    readonly List<(SKRectI Place, SKSize Size, Action<SKCanvas, SKSize> Draw)> pieces = [];
    int x,
        y,
        rowHeight;

    public PageData[] Pages => [new("show", width, height)];

    /// <summary>A piece of <paramref name="size"/> units, drawn with its top left at the canvas origin.</summary>
    public PictureData Add(SKSize size, Action<SKCanvas, SKSize> draw, float dx = 0, float dy = 0)
    {
        var (w, h) = ((int)MathF.Ceiling(size.Width * Density), (int)MathF.Ceiling(size.Height * Density));
        if (x + w > width)
            (x, y, rowHeight) = (0, y + rowHeight + Gap, 0);
        if (y + h > height)
            throw new InvalidOperationException($"the scout atlas of {width} x {height} is full");
        var place = SKRectI.Create(x, y, w, h);
        pieces.Add((place, size, draw));
        (x, rowHeight) = (x + w + Gap, Math.Max(rowHeight, h));
        return new(0, place.Left, place.Top, place.Width, place.Height, dx, dy, Scale: 1 / Density);
    }

    public byte[] Png() => Picture.Png(width, height, canvas =>
        {
            foreach (var (place, size, draw) in pieces)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.ClipRect(place);
                canvas.Translate(place.Left, place.Top);
                canvas.Scale(Density);
                draw(canvas, size);
            }
        });
}
