using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Changes all that has been drawn once the camera on the same node has had its turn.</summary>
public abstract class CameraEffect : Component
{
    internal abstract void Apply(SKCanvas canvas);

    private protected static void FilterBackdrop(SKCanvas canvas, SKImageFilter filter)
    {
        canvas.SaveLayer(new SKCanvasSaveLayerRec { Backdrop = filter });
        canvas.Restore();
    }
}

public sealed class BlurEffect : CameraEffect
{
    const float SigmaPerSize = 3;

    /// <summary>0 is sharp; at 2 text can no longer be read.</summary>
    public float Size { get; set; } = 2;

    internal override void Apply(SKCanvas canvas)
    {
        if (Size <= 0)
            return;
        using var blur = SKImageFilter.CreateBlur(Size * SigmaPerSize, Size * SigmaPerSize, SKShaderTileMode.Clamp, null, canvas.LocalClipBounds);
        FilterBackdrop(canvas, blur);
    }
}

public abstract class ToneEffect(ColorTone tone) : CameraEffect
{
    /// <summary>From 0, no change, to 1.</summary>
    public float Strength { get; set; } = 1;

    internal override void Apply(SKCanvas canvas)
    {
        if (ColorFilters.Tone(tone, Strength) is not { } colors)
            return;
        using var filter = SKImageFilter.CreateColorFilter(colors);
        FilterBackdrop(canvas, filter);
    }
}

public sealed class SepiaEffect() : ToneEffect(ColorTone.Sepia);

public sealed class GrayEffect() : ToneEffect(ColorTone.Gray);

public sealed class InvertEffect() : ToneEffect(ColorTone.Inverted);
