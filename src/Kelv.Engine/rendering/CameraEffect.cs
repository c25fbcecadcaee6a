using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Changes all that has been drawn once the camera on the same node has had its turn.</summary>
public abstract class CameraEffect : Component
{
    private protected static readonly SKPaint LayerPaint = new();

    /// <summary>Opens a layer for all that the effect changes; restoring the canvas applies it.</summary>
    /// <param name="sharesPrograms">Set under GL: see <see cref="DrawContext.SharesPrograms"/>.</param>
    /// <returns>False when there is nothing to change.</returns>
    internal abstract bool Open(SKCanvas canvas, Vector2 size, bool sharesPrograms = false);
}

/// <summary>What lies below is drawn at a fraction of its size and enlarged, so that a blur saves more than it costs.</summary>
public sealed class BlurEffect : CameraEffect
{
    const float SigmaPerSize = 3;

    /// <summary>In pixels of the small picture; less would let their edges show.</summary>
    const float LeastSigma = 1.5f;

    (float Size, Vector2 Pixels, bool IsEven) filterKey;
    SKImageFilter? filter;

    /// <summary>0 is sharp; at 2 text can no longer be read.</summary>
    public float Size { get; set; } = 2;

    protected internal override void OnDestroy() => filter?.Dispose();

    internal override bool Open(SKCanvas canvas, Vector2 size, bool sharesPrograms = false)
    {
        if (Size <= 0)
            return false;
        float sigma = Size * SigmaPerSize;
        float pixelScale = canvas.TotalMatrix.ScaleX;
        var pixels = size * pixelScale;
        float reduction = MathF.Max(1, MathF.Floor(sigma * pixelScale / LeastSigma));
        var share = Vector2.Max(Vector2.One, Vector2.Round(pixels / reduction)) / pixels;
        // The same share both ways: under a scale a hair uneven a circle is an ellipse, a rounded box's corners are
        // too, and GL links programs of their own for them. The larger share fills the small picture's whole pixels.
        if (sharesPrograms)
            share = new Vector2(MathF.Max(share.X, share.Y));
        if (filter is null || filterKey != (Size, pixels, sharesPrograms))
        {
            filter?.Dispose();
            (filter, filterKey) = (CreateFilter(size, pixels, share, sigma), (Size, pixels, sharesPrograms));
        }

        LayerPaint.ImageFilter = filter;
        canvas.SaveLayer(LayerPaint);
        LayerPaint.Reset();
        canvas.Scale(share.X, share.Y);
        return true;
    }

    static SKImageFilter CreateFilter(Vector2 size, Vector2 pixels, Vector2 share, float sigma)
    {
        // Whole pixels of the small picture, so that a pixel half drawn at its edge is not clamped over the rest.
        var whole = pixels * share + new Vector2(1f / 64);
        var kept = new Vector2(MathF.Floor(whole.X), MathF.Floor(whole.Y)) / pixels * size;
        using var small = SKImageFilter.CreateCrop(SKRect.Create(kept.X, kept.Y), SKShaderTileMode.Clamp);
        using var blurred = SKImageFilter.CreateBlur(sigma * share.X, sigma * share.Y, small);
        var enlarge = SKMatrix.CreateScale(1 / share.X, 1 / share.Y);
        return SKImageFilter.CreateMatrix(enlarge, new SKSamplingOptions(SKFilterMode.Linear), blurred);
    }
}

public abstract class ToneEffect(ColorTone tone) : CameraEffect
{
    /// <summary>From 0, no change, to 1.</summary>
    public float Strength { get; set; } = 1;

    internal override bool Open(SKCanvas canvas, Vector2 size, bool sharesPrograms = false)
    {
        if (ColorFilters.Tone(tone, Strength) is not { } colors)
            return false;
        LayerPaint.ColorFilter = colors;
        canvas.SaveLayer(LayerPaint);
        LayerPaint.Reset();
        return true;
    }
}

public sealed class SepiaEffect() : ToneEffect(ColorTone.Sepia);

public sealed class GrayEffect() : ToneEffect(ColorTone.Gray);

public sealed class InvertEffect() : ToneEffect(ColorTone.Inverted);
