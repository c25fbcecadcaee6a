namespace Kelv.Content;

/// <summary>
/// Packs the pieces of a jointed figure into one layout. Every page of the skeleton has this same layout, so the
/// complete sheet can stand in for any page whose own picture is missing.
/// </summary>
/// <typeparam name="T">What the pieces are drawn from.</typeparam>
sealed class Sheet<T>(int width, int height, params string[] pages)
{
    /// <summary>Screen units to a drawing unit.</summary>
    public const float Scale = 0.45f;

    /// <summary>Pixels to a drawing unit.</summary>
    public float Density { get; init; } = 0.6f;
    const int Gap = 4;

    readonly List<(int Page, SKRectI Place, SKRect Box, Action<Pen, T> Draw)> pieces = [];

    /// <summary>Every page is cut to the corner of the packed pieces: a page's memory is its whole area, drawn or not.</summary>
    public PageData[] Pages
    {
        get
        {
            var (usedWidth, usedHeight) = Used;
            return [.. pages.Select(name => new PageData(name, usedWidth, usedHeight))];
        }
    }

    (int Width, int Height) Used =>
        pieces.Count == 0
            ? (width, height)
            : (
                Math.Min(width, RoundUp(pieces.Max(piece => piece.Place.Right) + Gap)),
                Math.Min(height, RoundUp(pieces.Max(piece => piece.Place.Bottom) + Gap))
            );

    static int RoundUp(int pixels) => (pixels + 15) / 16 * 16;

    /// <summary>A bone at an offset in drawing units, y down.</summary>
    public static BoneData Bone(string name, string? parent, Vector2 at = default) =>
        new(name, parent, at.X * Scale, -at.Y * Scale);

    /// <summary>Adds a piece that is drawn within a box around its joint.</summary>
    public PictureData Add(int page, SKRect box, Action<Pen, T> draw)
    {
        var place = FreePlace(new((int)MathF.Ceiling(box.Width * Density), (int)MathF.Ceiling(box.Height * Density)));
        pieces.Add((page, place, box, draw));
        var centre = new Vector2(box.Left, box.Top) + new Vector2(place.Width, place.Height) / Density / 2;
        return new(
            page,
            place.Left,
            place.Top,
            place.Width,
            place.Height,
            centre.X * Scale,
            -centre.Y * Scale,
            Scale: Scale / Density
        );
    }

    /// <summary>The picture of one page, or of all of them.</summary>
    public byte[] Png(T subject, int? page = null) => Picture.Png(Used.Width, Used.Height, canvas =>
        {
            foreach (var (_, place, box, draw) in pieces.Where(piece => piece.Page == (page ?? piece.Page)))
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.ClipRect(place);
                canvas.Translate(place.Left, place.Top);
                canvas.Scale(Density);
                canvas.Translate(-box.Left, -box.Top);
                draw(new Pen(canvas, 3.2f) { Relief = 0.55f }, subject);
            }
        });

    /// <summary>The highest, then leftmost, free place that touches the pieces already packed.</summary>
    SKRectI FreePlace(SKSizeI size)
    {
        var taken = pieces.Select(piece => piece.Place).ToList();
        foreach (var y in taken.Select(place => place.Bottom + Gap).Append(Gap).Distinct().Order())
        foreach (var x in taken.Select(place => place.Right + Gap).Append(Gap).Distinct().Order())
        {
            var place = SKRectI.Create(x, y, size.Width, size.Height);
            if (
                place.Right < width
                && place.Bottom < height
                && !taken.Any(SKRectI.Inflate(place, Gap, Gap).IntersectsWith)
            )
                return place;
        }
        throw new InvalidOperationException("The figure's pieces do not fit on its sheet.");
    }
}
