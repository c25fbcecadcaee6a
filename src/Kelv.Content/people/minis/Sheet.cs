namespace Kelv.Content;

/// <summary>
/// Packs the pieces of a jointed figure, each page on its own and cut to the corner of its pieces, since a page's memory
/// is its whole area, drawn or not. The complete sheet holds the pages one under another and stands in for any page
/// whose own picture is missing.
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

    /// <summary>A sheet of one page is that page; one of several tells where each lies on the complete sheet.</summary>
    public PageData[] Pages =>
        [
            .. pages.Select(
                (name, page) =>
                    new PageData(
                        name,
                        Used(page).Width,
                        Used(page).Height,
                        pages.Length > 1 ? new AtlasPlace(0, TopOf(page)) : null
                    )
            ),
        ];

    (int Width, int Height) Used(int page)
    {
        var own = pieces.Where(piece => piece.Page == page).Select(piece => piece.Place).ToList();
        return own.Count == 0
            ? (pieces.Count == 0 ? (width, height) : (RoundUp(Gap), RoundUp(Gap)))
            : (
                Math.Min(width, RoundUp(own.Max(place => place.Right) + Gap)),
                Math.Min(height, RoundUp(own.Max(place => place.Bottom) + Gap))
            );
    }

    int TopOf(int page) => Enumerable.Range(0, page).Sum(above => Used(above).Height);

    static int RoundUp(int pixels) => (pixels + 15) / 16 * 16;

    /// <summary>A bone at an offset in drawing units, y down.</summary>
    public static BoneData Bone(string name, string? parent, Vector2 at = default) =>
        new(name, parent, at.X * Scale, -at.Y * Scale);

    /// <summary>Adds a piece that is drawn within a box around its joint.</summary>
    public PictureData Add(int page, SKRect box, Action<Pen, T> draw)
    {
        var place = FreePlace(
            page,
            new((int)MathF.Ceiling(box.Width * Density), (int)MathF.Ceiling(box.Height * Density))
        );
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

    /// <summary>The picture of one page, or the complete sheet.</summary>
    public byte[] Png(T subject, int? page = null)
    {
        var shown = page is { } one ? [one] : Enumerable.Range(0, pages.Length).ToArray();
        (int Width, int Height) size = page is { } only
            ? Used(only)
            : (shown.Max(each => Used(each).Width), shown.Sum(each => Used(each).Height));
        return Picture.Png(size.Width, size.Height, canvas =>
        {
            foreach (var (onPage, place, box, draw) in pieces.Where(piece => shown.Contains(piece.Page)))
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                if (page is null)
                    canvas.Translate(0, TopOf(onPage));
                canvas.ClipRect(place);
                canvas.Translate(place.Left, place.Top);
                canvas.Scale(Density);
                canvas.Translate(-box.Left, -box.Top);
                draw(new Pen(canvas, 3.2f) { Relief = 0.55f }, subject);
            }
        });
    }

    /// <summary>The highest, then leftmost, free place on the page that touches the pieces already packed there.</summary>
    SKRectI FreePlace(int page, SKSizeI size)
    {
        var taken = pieces.Where(piece => piece.Page == page).Select(piece => piece.Place).ToList();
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
