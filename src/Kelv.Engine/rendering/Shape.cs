using SkiaSharp;

namespace Kelv.Engine;

public enum GradientDirection
{
    Down,
    Right,
    Outward,
}

/// <summary>The look of a <see cref="Shape"/>. The default is a plain white box.</summary>
public sealed record ShapeStyle
{
    /// <summary>A corner radius that makes a pill or a circle.</summary>
    public const float Round = 10_000;

    public Color Fill { get; init; } = Color.White;

    /// <summary>When set, the fill fades to this.</summary>
    public Color? FillEnd { get; init; }

    public GradientDirection Gradient { get; init; }
    public float Radius { get; init; }

    /// <summary>Squares the lower corners, for tabs and title bars.</summary>
    public bool SquareBottom { get; init; }

    /// <summary>Drawn just inside the rectangle.</summary>
    public Color Stroke { get; init; }

    public float StrokeWidth { get; init; }
    public Color Shadow { get; init; }
    public float ShadowBlur { get; init; }

    /// <summary>How far the shadow falls below the shape.</summary>
    public float ShadowDrop { get; init; }
}

/// <summary>
/// An image that draws a rounded box from a style, sharp at any size, for as long as it has no sprite.
/// <see cref="Graphic.Color"/> tints it.
/// </summary>
public sealed class Shape : Image
{
    /// <summary>A shadow up to this soft needs no blur of its own under a camera's.</summary>
    const float WidestBorrowedBlur = 12;

    /// <summary>Past this many pixels a side, a shadow's picture would cost more memory than its blur saves time.</summary>
    const int WidestShadowPicture = 1024;

    /// <summary>Enough for every box of a screen; a screen that needs more starts the cache afresh.</summary>
    const int MostShadowPictures = 128;

    static readonly ShapeStyle Plain = new();
    static readonly SKRoundRect outline = new();
    static readonly SKPoint[] radii = new SKPoint[4];
    static readonly Dictionary<float, SKMaskFilter> blurs = [];
    static readonly Dictionary<ShadowKey, ShadowPicture> shadows = [];

    /// <summary>A shadow's picture, with when a frame last drew it.</summary>
    sealed class ShadowPicture(SKImage image)
    {
        public SKImage Image { get; } = image;
        public long DrawnAt { get; set; }
    }

    /// <summary>
    /// A shadow's picture that no frame has drawn for this long goes: the screens left behind would otherwise keep
    /// theirs for as long as the game runs, some 7 MB after a round of home's screens.
    /// </summary>
    internal const long UnseenShadowMilliseconds = 3000;

    static long shadowsSwept;
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>What a blurred shadow looks like, wherever it is drawn; the scale is in device pixels a unit.</summary>
    readonly record struct ShadowKey(
        float Width,
        float Height,
        float Radius,
        bool SquareBottom,
        float Blur,
        float Scale
    );

    (SKRect Bounds, ShapeStyle? Style, SKColor Tint, bool IsShared) gradientKey;
    SKShader? gradient;

    public ShapeStyle Style { get; set; } = Plain;

    internal override Rect? Extent => Node.Rect.Inflate(Style.ShadowBlur * 2 + MathF.Abs(Style.ShadowDrop));

    internal override bool IsSolid =>
        Sprite is null
            ? FillAmount == 1 && Style is { Radius: 0, Fill.A: >= 1, FillEnd: null or { A: >= 1 } }
            : base.IsSolid;

    protected internal override void OnDestroy() => gradient?.Dispose();

    internal override void DrawWithoutSprite(DrawContext context)
    {
        var (canvas, bounds) = (context.Canvas, context.Bounds);
        if (Style.Shadow.A > 0)
        {
            var paint = context.Paint(Style.Shadow.WithAlpha(Style.Shadow.A * Alpha));
            var shadow = bounds with { Location = bounds.Location + new SKPoint(0, Style.ShadowDrop) };
            bool isBorrowed = context.IsUnderBlur && Style.ShadowBlur <= WidestBorrowedBlur;
            // An opaque fill drawn next over the box hides what of its shadow lies well inside it.
            SKRect? hidden = Style.FillEnd is null && context.PaintsOpaque(Style.Fill * Color) ? bounds : null;
            if (
                isBorrowed
                || !DrawBlurredShadow(canvas, shadow, paint, context.ShadowsInPieces, context.SharesPrograms, hidden)
            )
            {
                paint.MaskFilter = isBorrowed ? null : BlurOf(Style.ShadowBlur);
                DrawBox(canvas, shadow, 0, paint);
            }
        }
        if (Style.FillEnd is { } end)
        {
            var paint = context.GradientPaint(Color, out var stopsTint);
            if (paint is null)
                (paint, stopsTint) = (context.PicturePaint(Color), SKColors.White);
            // Under a blur a plain box's edges are smoothed by it: GL links a program apart for a gradient box whose
            // edges it smooths, as the blur's small picture puts nearly every box's edges between its pixels.
            paint.IsAntialias = !(context.SharesPrograms && context.IsUnderBlur && Style.Radius <= 0);
            paint.Shader = GradientOver(bounds, end, stopsTint, context.SharesPrograms);
            DrawBox(canvas, bounds, 0, paint, context.UnturnsCircles);
        }
        else if (Style.Fill.A > 0)
        {
            var paint = context.Paint(Style.Fill * Color);
            if (!DrawFillAround(canvas, bounds, context.Hidden, paint, context.UnturnsCircles))
                DrawBox(canvas, bounds, 0, paint, context.UnturnsCircles);
        }
        if (Style.StrokeWidth > 0)
        {
            var paint = context.Paint(Style.Stroke * Color);
            paint.IsStroke = true;
            paint.StrokeWidth = Style.StrokeWidth;
            DrawBox(canvas, bounds, Style.StrokeWidth / 2, paint, context.UnturnsCircles);
        }
    }

    void DrawBox(SKCanvas canvas, SKRect bounds, float inset, SKPaint paint, bool unturnsCircles = false)
    {
        bounds.Inflate(-inset, -inset);
        float radius = MathF.Min(Style.Radius - inset, MathF.Min(bounds.Width, bounds.Height) / 2);
        if (radius <= 0)
        {
            canvas.DrawRect(bounds, paint);
            return;
        }
        radii[0] = radii[1] = new(radius, radius);
        radii[2] = radii[3] = Style.SquareBottom ? SKPoint.Empty : radii[0];
        outline.SetRectRadii(bounds, radii);
        if (
            unturnsCircles
            && IsCircle(bounds, radius)
            && Unturned(canvas.TotalMatrix, bounds) is { } unturned
            // Asked last: read back of the paint, a filter is looked up in SkiaSharp's table under its lock.
            && paint.MaskFilter is null
        )
        {
            DrawUnturned(canvas, outline, paint, unturned);
            return;
        }
        canvas.DrawRoundRect(outline, paint);
    }

    /// <summary>
    /// Draws the fill round the pixels that an opaque box drawn later hides, in up to four pieces, each clipped to whole
    /// pixels: a rounded box is drawn whole under each clip, and GL paints every pixel of a piece as the whole box
    /// would. False where it meets none of those pixels, is turned, or is a plain box off whole pixels, which Skia cuts
    /// to each clip and so would place its smoothed edges apart.
    /// </summary>
    bool DrawFillAround(SKCanvas canvas, SKRect bounds, SKRectI hidden, SKPaint paint, bool unturnsCircles)
    {
        // Far below the finest step at which GL places an edge.
        const float OnWholePixels = 1f / 256;
        if (hidden.IsEmpty)
            return false;
        var matrix = canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 })
            return false;
        var box = matrix.MapRect(bounds);
        var reach = SKRectI.Ceiling(box, outwards: true);
        if (
            Style.Radius <= 0
            && (
                MathF.Abs(box.Left - reach.Left) > OnWholePixels
                || MathF.Abs(box.Top - reach.Top) > OnWholePixels
                || MathF.Abs(box.Right - reach.Right) > OnWholePixels
                || MathF.Abs(box.Bottom - reach.Bottom) > OnWholePixels
            )
        )
            return false;
        var cut = SKRectI.Intersect(reach, hidden);
        if (cut.IsEmpty)
            return false;
        Span<SKRectI> pieces = stackalloc SKRectI[4];
        foreach (var piece in pieces[..Renderer.PiecesRound(reach, cut, pieces)])
        {
            Renderer.ClipToPiece(canvas, piece, matrix);
            DrawBox(canvas, bounds, 0, paint, unturnsCircles);
            canvas.Restore();
        }
        return true;
    }

    bool IsCircle(SKRect bounds, float radius) =>
        !Style.SquareBottom && bounds.Width == bounds.Height && radius * 2 >= bounds.Width;

    /// <summary>
    /// Draws a circle with the turn taken out of the matrix and given to its shader, if it has one, so that a gradient
    /// still turns with it. GL links a program of its own for a circle under a turn, about a megabyte, and a circle
    /// turned about its centre covers the same pixels. A blurred one is left turned: its blur is worked out another way.
    /// </summary>
    static void DrawUnturned(SKCanvas canvas, SKRoundRect circle, SKPaint paint, SKMatrix unturned)
    {
        var shader = paint.Shader;
        using var turnedShader = shader?.WithLocalMatrix(SKMatrix.Concat(unturned.Invert(), canvas.TotalMatrix));
        paint.Shader = turnedShader;
        canvas.Save();
        canvas.SetMatrix(unturned);
        canvas.DrawRoundRect(circle, paint);
        canvas.Restore();
        paint.Shader = shader;
    }

    /// <summary>
    /// The matrix without its turn, with the box's centre where the turned one puts it. Null where the matrix does not
    /// turn, or also stretches, slants, mirrors or tilts.
    /// </summary>
    internal static SKMatrix? Unturned(SKMatrix matrix, SKRect bounds)
    {
        const float Tolerance = 1f / 4096;
        if (matrix.SkewX == 0 && matrix.SkewY == 0)
            return null;
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1)
            return null;
        if (MathF.Abs(matrix.ScaleX - matrix.ScaleY) > Tolerance || MathF.Abs(matrix.SkewX + matrix.SkewY) > Tolerance)
            return null;
        float scale = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        if (scale == 0)
            return null;
        var centre = matrix.MapPoint(bounds.MidX, bounds.MidY);
        return SKMatrix.CreateScaleTranslation(
            scale,
            scale,
            centre.X - scale * bounds.MidX,
            centre.Y - scale * bounds.MidY
        );
    }

    /// <summary>
    /// Draws the shadow from a picture of it that boxes of its size share. Skia blurs a moving box's mask anew in
    /// every frame, which made a flung list of shadowed rows twice as slow as the same frame drawn again.
    /// </summary>
    /// <param name="inPieces">
    /// Whether a box is drawn from the picture of the smallest box with its corners, its middle stretched, so that boxes
    /// of one kind share a small picture. GL blurs a box too large for a picture itself through some ten programs of its
    /// own, each linked for good, and keeps a copy of every picture beside Skia's.
    /// </param>
    /// <returns>
    /// False where a picture will not do: no blur, a turned or slanted box, or one too large for a picture and not
    /// drawn in pieces (or with corners too large for them).
    /// </returns>
    /// <param name="sharesPrograms">
    /// Whether a shadow's whole picture is drawn without smoothed edges, as its pieces are: its margins are clear, and
    /// GL links a program of its own for a picture whose edges are smoothed.
    /// </param>
    bool DrawBlurredShadow(
        SKCanvas canvas,
        SKRect shadow,
        SKPaint paint,
        bool inPieces,
        bool sharesPrograms,
        SKRect? filled
    )
    {
        var matrix = canvas.TotalMatrix;
        if (Style.ShadowBlur <= 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.SkewX != 0 || matrix.SkewY != 0)
            return false;
        // A quarter step of scale keeps the pictures few while a box grows, and sharper than the screen.
        float scale = MathF.Ceiling(MathF.Max(MathF.Abs(matrix.ScaleX), MathF.Abs(matrix.ScaleY)) * 4) / 4;
        float margin = 1.5f * Style.ShadowBlur;
        if (scale <= 0)
            return false;
        var box = shadow.Size;
        if (inPieces)
        {
            float corner = MathF.Min(Style.Radius, MathF.Min(box.Width, box.Height) / 2);
            box = new(CoreOf(box.Width, corner, margin, scale), CoreOf(box.Height, corner, margin, scale));
        }
        if (!FitsAPicture(box, margin, scale))
            return false;
        var key = new ShadowKey(box.Width, box.Height, Style.Radius, Style.SquareBottom, Style.ShadowBlur, scale);
        if (!shadows.TryGetValue(key, out var picture))
        {
            if (shadows.Count >= MostShadowPictures)
                ClearShadowPictures();
            shadows[key] = picture = new ShadowPicture(PaintShadow(key, margin));
        }
        picture.DrawnAt = Environment.TickCount64;
        var place = SKRect.Create(
            shadow.Left - margin,
            shadow.Top - margin,
            shadow.Width + 2 * margin,
            shadow.Height + 2 * margin
        );
        if (box == shadow.Size)
        {
            paint.IsAntialias &= !sharesPrograms;
            canvas.DrawImage(picture.Image, place, Smooth, paint);
        }
        else
            DrawStretched(
                canvas,
                picture.Image,
                place,
                new SKSize(box.Width + 2 * margin, box.Height + 2 * margin),
                paint,
                filled is { } fill ? new Hidden(fill, Style.Radius, matrix) : default
            );
        return true;
    }

    /// <summary>
    /// Where an opaque rounded box drawn over a shadow paints every pixel whole: its straight parts, kept a pixel clear
    /// of its edges, within which a piece drawn without smoothed edges touches no pixel that the box leaves showing.
    /// </summary>
    readonly struct Hidden
    {
        readonly SKRect across,
            down;

        public Hidden(SKRect box, float radius, SKMatrix matrix)
        {
            float pixel = 1 / MathF.Min(MathF.Abs(matrix.ScaleX), MathF.Abs(matrix.ScaleY));
            float corner = MathF.Max(0, MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2));
            box.Inflate(-pixel, -pixel);
            across = new SKRect(box.Left + corner, box.Top, box.Right - corner, box.Bottom);
            down = new SKRect(box.Left, box.Top + corner, box.Right, box.Bottom - corner);
        }

        public bool Holds(SKRect piece) => Within(across, piece) || Within(down, piece);

        static bool Within(SKRect outer, SKRect piece) =>
            !outer.IsEmpty
            && piece.Left >= outer.Left
            && piece.Right <= outer.Right
            && piece.Top >= outer.Top
            && piece.Bottom <= outer.Bottom;
    }

    static bool FitsAPicture(SKSize box, float margin, float scale) =>
        (box.Width + 2 * margin) * scale <= WidestShadowPicture
        && (box.Height + 2 * margin) * scale <= WidestShadowPicture;

    /// <summary>Texels in the middle of a side, past its corners and the blur's reach, where the shadow no longer changes along it.</summary>
    const int SameAlongTheSide = 4;

    /// <summary>
    /// The length of a side of the smaller box whose shadow has the corners of the larger one: past its corners and
    /// the blur's reach a box's shadow is the same all along each side, and the middle of such a side stands in for the rest.
    /// </summary>
    static float CoreOf(float side, float corner, float margin, float scale) =>
        MathF.Min(side, 2 * (corner + margin) + SameAlongTheSide / scale);

    /// <summary>
    /// Draws a shadow's picture over the place of a larger box's: its corners and the ends of its sides as they are,
    /// its middle column and row stretched over the rest. Pieces are drawn without smoothed edges, so that each pixel
    /// along their seams is drawn once.
    /// </summary>
    /// <param name="drawn">The size that the picture stands for, margins included.</param>
    static void DrawStretched(
        SKCanvas canvas,
        SKImage image,
        SKRect place,
        SKSize drawn,
        SKPaint paint,
        Hidden hidden = default
    )
    {
        Span<float> pictureColumns = stackalloc float[4],
            placeColumns = stackalloc float[4],
            pictureRows = stackalloc float[4],
            placeRows = stackalloc float[4];
        int columns = Cut(image.Width, drawn.Width, place.Left, place.Right, pictureColumns, placeColumns);
        int rows = Cut(image.Height, drawn.Height, place.Top, place.Bottom, pictureRows, placeRows);
        bool wasSmoothed = paint.IsAntialias;
        paint.IsAntialias = false;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var onPlace = new SKRect(
                    placeColumns[column],
                    placeRows[row],
                    placeColumns[column + 1],
                    placeRows[row + 1]
                );
                if (hidden.Holds(onPlace))
                    continue;
                canvas.DrawImage(
                    image,
                    new SKRect(
                        pictureColumns[column],
                        pictureRows[row],
                        pictureColumns[column + 1],
                        pictureRows[row + 1]
                    ),
                    onPlace,
                    Smooth,
                    paint
                );
            }
        }
        paint.IsAntialias = wasSmoothed;
    }

    /// <summary>
    /// Cuts a side of the picture and of its place into the pieces drawn: one where the picture covers the side, else
    /// the texels before its middle one, that one stretched, and those after, each at the size it was painted at.
    /// </summary>
    /// <returns>How many pieces; the cuts are their ends, one more than that.</returns>
    static int Cut(int texels, float drawn, float start, float end, Span<float> onPicture, Span<float> onPlace)
    {
        (onPicture[0], onPlace[0]) = (0, start);
        if (end - start <= drawn)
        {
            (onPicture[1], onPlace[1]) = (texels, end);
            return 1;
        }
        float texel = drawn / texels;
        int middle = texels / 2;
        (onPicture[1], onPlace[1]) = (middle, start + middle * texel);
        (onPicture[2], onPlace[2]) = (middle + 1, end - (texels - middle - 1) * texel);
        (onPicture[3], onPlace[3]) = (texels, end);
        return 3;
    }

    /// <summary>The shadow's coverage alone; drawn with a paint, it takes the paint's colour.</summary>
    SKImage PaintShadow(ShadowKey key, float margin)
    {
        var format = new SKImageInfo(
            (int)MathF.Ceiling((key.Width + 2 * margin) * key.Scale),
            (int)MathF.Ceiling((key.Height + 2 * margin) * key.Scale),
            SKColorType.Alpha8,
            SKAlphaType.Premul
        );
        using var surface = SKSurface.Create(format);
        surface.Canvas.Scale(format.Width / (key.Width + 2 * margin), format.Height / (key.Height + 2 * margin));
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = BlurOf(key.Blur) };
        DrawBox(surface.Canvas, SKRect.Create(margin, margin, key.Width, key.Height), 0, paint);
        return surface.Snapshot();
    }

    /// <summary>How many shadows are kept as pictures.</summary>
    internal static int ShadowPictureCount => shadows.Count;

    /// <summary>What the shadows' pictures hold, a byte a pixel.</summary>
    internal static long ShadowPictureBytes =>
        shadows.Values.Sum(picture => (long)picture.Image.Width * picture.Image.Height);

    internal static void ClearShadowPictures()
    {
        foreach (var picture in shadows.Values)
            picture.Image.Dispose();
        shadows.Clear();
    }

    /// <summary>Lets go of the shadows' pictures that have not been drawn for a while; at most once a second.</summary>
    internal static void LetGoOfUnseenShadows(long now)
    {
        if (now - shadowsSwept < 1000)
            return;
        shadowsSwept = now;
        foreach (var (key, picture) in shadows)
        {
            if (now - picture.DrawnAt >= UnseenShadowMilliseconds)
            {
                picture.Image.Dispose();
                shadows.Remove(key);
            }
        }
    }

    /// <param name="tint">What the stops are multiplied by, white where the paint does it.</param>
    /// <param name="isShared">
    /// Whether opaque stops are drawn just short of opaque: GL links a program for a gradient whose stops are all
    /// opaque beside the one that premultiplies them, which differ by that multiply alone.
    /// </param>
    SKShader? GradientOver(SKRect bounds, Color end, SKColor tint, bool isShared)
    {
        if (
            gradientKey.Bounds == bounds
            && ReferenceEquals(gradientKey.Style, Style)
            && gradientKey.Tint == tint
            && gradientKey.IsShared == isShared
        )
            return gradient;
        gradientKey = (bounds, Style, tint, isShared);
        gradient?.Dispose();
        // The stops as the paint's bytes would have multiplied them, so that they come out as they did.
        SKColorF[] colors = [Tinted(Style.Fill.ToSkia(), tint), Tinted(end.ToSkia(), tint)];
        if (isShared)
        {
            for (int i = 0; i < colors.Length; i++)
                colors[i] = colors[i].WithAlpha(MathF.Min(colors[i].Alpha, DrawContext.StopJustUnderOpaque));
        }
        if (Style.Gradient == GradientDirection.Outward)
        {
            var stretch = SKMatrix.CreateScaleTranslation(
                bounds.Width / 2,
                bounds.Height / 2,
                bounds.MidX,
                bounds.MidY
            );
            return gradient = SKShader.CreateRadialGradient(
                SKPoint.Empty,
                1,
                colors,
                null,
                null,
                SKShaderTileMode.Clamp,
                stretch
            );
        }
        SKPoint to =
            Style.Gradient == GradientDirection.Down ? new(bounds.Left, bounds.Bottom) : new(bounds.Right, bounds.Top);
        return gradient = SKShader.CreateLinearGradient(bounds.Location, to, colors, null, SKShaderTileMode.Clamp);
    }

    static SKColorF Tinted(SKColor stop, SKColor tint) =>
        new(
            stop.Red * tint.Red / 65025f,
            stop.Green * tint.Green / 65025f,
            stop.Blue * tint.Blue / 65025f,
            stop.Alpha * tint.Alpha / 65025f
        );

    static SKMaskFilter? BlurOf(float size)
    {
        if (size <= 0)
            return null;
        if (!blurs.TryGetValue(size, out var blur))
            blurs[size] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size / 2);
        return blur;
    }
}
