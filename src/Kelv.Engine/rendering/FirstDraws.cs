using SkiaSharp;

namespace Kelv.Engine;

/// <summary>
/// Draws once, off screen, kinds of drawing that a scene is about to meet for the first time. The software GL builds
/// its code for a shader anew for each kind of target it paints into and each way of sampling and blending, in the
/// flush of the frame that first draws it: tens of milliseconds of the game thread's time in a frame of the scene,
/// which a scene's load pays unseen under its cover.
/// </summary>
public static class FirstDraws
{
    const int Side = 16;

    /// <summary>What a layer restored into another layer is drawn with: each makes a program of its own in Skia.</summary>
    enum Kind
    {
        /// <summary>A picture that fades as a whole.</summary>
        Fade,

        /// <summary>A tinted picture that fades as a whole, as a story's portrait does.</summary>
        TintedFade,

        /// <summary>A camera's tone over all it sees, restored where another layer is open.</summary>
        Tone,
    }

    static readonly Queue<Kind> asked = [];
    static GRContext? drawnFor;

    /// <summary>
    /// Has the next frames drawn under GL draw, off screen, one each, layers restored into a layer as a story draws
    /// them under a camera's sepia or grey: a portrait that fades as a whole, tinted or not, and the tone itself. Once
    /// for each GL context; nothing without GL.
    /// </summary>
    public static void AskForLayersInLayers()
    {
        if (asked.Count == 0)
            foreach (var kind in Enum.GetValues<Kind>())
                asked.Enqueue(kind);
    }

    /// <summary>Draws the next kind asked for into a small surface of the layers' format, before the frame's own drawing.</summary>
    internal static void DrawAsked(GRContext context)
    {
        if (drawnFor == context)
            asked.Clear();
        if (!asked.TryDequeue(out var kind))
            return;
        if (asked.Count == 0)
            drawnFor = context;
        using var surface = SKSurface.Create(
            context,
            budgeted: false,
            new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        if (surface is null)
            return;
        var canvas = surface.Canvas;
        using var fill = new SKPaint { Color = SKColors.Gray };
        // As the renderer and the camera's effects set it up: a fade is white at the picture's alpha, a tone the
        // paint's own colour.
        using var layer = new SKPaint();
        if (kind != Kind.Tone)
            layer.Color = SKColors.White.WithAlpha(128);
        layer.ColorFilter = kind switch
        {
            Kind.TintedFade => ColorFilters.Tint(SKColors.Gray, ColorTone.Natural),
            Kind.Tone => ColorFilters.Tone(ColorTone.Sepia, 1),
            _ => null,
        };
        canvas.SaveLayer(layer);
        canvas.DrawRect(SKRect.Create(2, 2, Side / 2, Side / 2), fill);
        canvas.Restore();
        surface.Flush();
    }
}
