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

    static readonly ShapeStyle Plain = new();
    static readonly SKRoundRect outline = new();
    static readonly SKPoint[] radii = new SKPoint[4];
    static readonly Dictionary<float, SKMaskFilter> blurs = [];

    (SKRect Bounds, ShapeStyle? Style) gradientKey;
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
            paint.MaskFilter =
                context.IsUnderBlur && Style.ShadowBlur <= WidestBorrowedBlur ? null : BlurOf(Style.ShadowBlur);
            DrawBox(canvas, bounds with { Location = bounds.Location + new SKPoint(0, Style.ShadowDrop) }, 0, paint);
        }
        if (Style.FillEnd is { } end)
        {
            var paint = context.PicturePaint(Color);
            paint.IsAntialias = true;
            paint.Shader = GradientOver(bounds, end);
            DrawBox(canvas, bounds, 0, paint);
        }
        else if (Style.Fill.A > 0)
            DrawBox(canvas, bounds, 0, context.Paint(Style.Fill * Color));
        if (Style.StrokeWidth > 0)
        {
            var paint = context.Paint(Style.Stroke * Color);
            paint.IsStroke = true;
            paint.StrokeWidth = Style.StrokeWidth;
            DrawBox(canvas, bounds, Style.StrokeWidth / 2, paint);
        }
    }

    void DrawBox(SKCanvas canvas, SKRect bounds, float inset, SKPaint paint)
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
        canvas.DrawRoundRect(outline, paint);
    }

    SKShader? GradientOver(SKRect bounds, Color end)
    {
        if (gradientKey.Bounds == bounds && ReferenceEquals(gradientKey.Style, Style))
            return gradient;
        gradientKey = (bounds, Style);
        gradient?.Dispose();
        SKColor[] colors = [Style.Fill.ToSkia(), end.ToSkia()];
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
                SKShaderTileMode.Clamp,
                stretch
            );
        }
        SKPoint to =
            Style.Gradient == GradientDirection.Down ? new(bounds.Left, bounds.Bottom) : new(bounds.Right, bounds.Top);
        return gradient = SKShader.CreateLinearGradient(bounds.Location, to, colors, SKShaderTileMode.Clamp);
    }

    static SKMaskFilter? BlurOf(float size)
    {
        if (size <= 0)
            return null;
        if (!blurs.TryGetValue(size, out var blur))
            blurs[size] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size / 2);
        return blur;
    }
}
