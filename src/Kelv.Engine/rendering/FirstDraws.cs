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

    /// <summary>
    /// What a layer restored into another layer, or a picture drawn into a camera's texture, is drawn with: each makes
    /// a program of its own in Skia.
    /// </summary>
    enum Kind
    {
        /// <summary>A picture that fades as a whole.</summary>
        Fade,

        /// <summary>A tinted picture that fades as a whole, as a story's portrait does.</summary>
        TintedFade,

        /// <summary>A camera's tone over all it sees, restored where another layer is open.</summary>
        Tone,

        /// <summary>A picture drawn small from its smaller levels, as a figure in a camera's texture is.</summary>
        SmallPicture,

        /// <summary>A picture drawn larger than it is, as a figure's limbs are.</summary>
        Picture,

        /// <summary>
        /// A tinted picture drawn small from its smaller levels, as the live's fans' hearts are into the small surface
        /// of the blur that goes over them.
        /// </summary>
        TintedSmallPicture,

        /// <summary>
        /// Pictures on the screen whose sides are a power of two one way and not the other, as some of a live's buttons
        /// are: the screen is a kind of target of its own, and few screens before a live draw such pictures.
        /// </summary>
        ScreenPicture,

        /// <summary>
        /// A figure that fades as a whole in a texture of the screen's size, as the cut-in's figure does as it goes:
        /// its layer is as large, and the software GL samples a side that is no power of two with code of its own.
        /// </summary>
        ScreenFade,
    }

    static readonly Queue<Kind> asked = [];
    static readonly HashSet<Kind> drawn = [];
    static GRContext? drawnFor;

    /// <summary>
    /// Has the next frames drawn under GL draw, off screen, one each, layers restored into a layer as a story draws
    /// them under a camera's sepia or grey: a portrait that fades as a whole, tinted or not, and the tone itself. Once
    /// for each GL context; nothing without GL.
    /// </summary>
    public static void AskForLayersInLayers() => Ask(Kind.Fade, Kind.TintedFade, Kind.Tone);

    /// <summary>
    /// Has the next frames drawn under GL draw, off screen, one each, what a camera that draws into a texture meets
    /// first, as the finale's cut-in does: a picture drawn small from its levels, a picture drawn scaled, and a figure
    /// that fades as a whole, in a small layer and in one of the screen's size. Once for each GL context; nothing
    /// without GL.
    /// </summary>
    public static void AskForCameraPictures() => Ask(Kind.SmallPicture, Kind.Picture, Kind.Fade, Kind.ScreenFade);

    /// <summary>
    /// Has the next frame drawn under GL draw, off screen, what a camera's blur meets first in its small surface beyond
    /// the pictures of <see cref="AskForCameraPictures"/>: a tinted picture drawn small from its levels. Once for each
    /// GL context; nothing without GL.
    /// </summary>
    public static void AskForPicturesUnderBlur() => Ask(Kind.TintedSmallPicture);

    /// <summary>
    /// Has the next frame drawn under GL draw on the screen, before the frame clears it, pictures whose sides are a
    /// power of two one way only. Once for each GL context; nothing without GL.
    /// </summary>
    public static void AskForScreenPictures() => Ask(Kind.ScreenPicture);

    static void Ask(params Kind[] kinds)
    {
        foreach (var kind in kinds)
        {
            if (!asked.Contains(kind))
                asked.Enqueue(kind);
        }
    }

    /// <summary>
    /// Draws the next kind asked for into a small surface of the layers' format, or onto the screen, before the frame's
    /// own drawing: the frame clears the screen first.
    /// </summary>
    internal static void DrawAsked(GRContext context, SKSurface screen)
    {
        if (drawnFor != context)
        {
            drawn.Clear();
            drawnFor = context;
        }
        Kind kind;
        do
        {
            if (!asked.TryDequeue(out kind))
                return;
        } while (!drawn.Add(kind));
        if (kind == Kind.ScreenPicture)
        {
            DrawPicture(context, screen, kind);
            return;
        }
        var (width, height) = kind == Kind.ScreenFade ? (Screen.Width, Screen.Height) : (Side, Side);
        using var surface = SKSurface.Create(
            context,
            budgeted: false,
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        if (surface is null)
            return;
        var canvas = surface.Canvas;
        if (kind is Kind.SmallPicture or Kind.Picture or Kind.TintedSmallPicture)
        {
            DrawPicture(context, surface, kind);
            return;
        }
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

    /// <summary>
    /// Sides that are powers of two and sides that are not, since the software GL builds its code apart for each; opaque
    /// pictures and translucent ones.
    /// </summary>
    static readonly (int Width, int Height, SKAlphaType Alpha)[] Pictures =
    [
        (Side, Side, SKAlphaType.Premul),
        (Side - 1, Side - 3, SKAlphaType.Premul),
        (Side, Side, SKAlphaType.Opaque),
        (Side - 1, Side - 3, SKAlphaType.Opaque),
    ];

    /// <summary>Sides that are a power of two one way and not the other, opaque pictures and translucent ones.</summary>
    static readonly (int Width, int Height, SKAlphaType Alpha)[] MixedPictures =
    [
        (Side, Side - 3, SKAlphaType.Premul),
        (Side - 1, Side, SKAlphaType.Premul),
        (Side, Side - 3, SKAlphaType.Opaque),
        (Side - 1, Side, SKAlphaType.Opaque),
    ];

    /// <summary>
    /// Pictures in the graphics' memory drawn as a figure's slots are, a part of a sheet at a time, straight and turned,
    /// smaller or larger than they are, opaque and just under it (see <see cref="DrawContext.SharesPrograms"/>), or
    /// under a tint as <see cref="DrawContext.PicturePaint"/> sets it: each draw sent apart, since Skia draws a batch of
    /// them another way.
    /// </summary>
    static void DrawPicture(GRContext context, SKSurface surface, Kind kind)
    {
        bool small = kind is Kind.SmallPicture or Kind.TintedSmallPicture;
        var sampling = small ? DrawContext.SmoothWhenShrunk : DrawContext.Smooth;
        float side = small ? Side / 4f : Side * 1.5f;
        using var opaque = new SKPaint();
        using var shared = new SKPaint { ColorF = new SKColorF(1, 1, 1, DrawContext.JustUnderOpaque) };
        if (kind == Kind.TintedSmallPicture)
            shared.ColorFilter = ColorFilters.Tint(SKColors.Gray, ColorTone.Natural);
        SKPaint[] paints = kind == Kind.TintedSmallPicture ? [shared] : [opaque, shared];
        var canvas = surface.Canvas;
        foreach (var (width, height, alpha) in kind == Kind.ScreenPicture ? MixedPictures : Pictures)
        {
            using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
            pixels.Erase(SKColors.Gray);
            using var raster = SKImage.FromBitmap(pixels);
            using var picture = raster.ToTextureImage(context, mipmapped: small);
            if (picture is null)
                return;
            var part = SKRect.Create(1, 1, width - 2, height - 2);
            foreach (var paint in paints)
            {
                canvas.DrawImage(picture, part, SKRect.Create(1, 1, side, side), sampling, paint);
                surface.Flush();
                canvas.Save();
                canvas.RotateDegrees(20, Side / 2f, Side / 2f);
                canvas.DrawImage(picture, part, SKRect.Create(2, 2, side, side), sampling, paint);
                canvas.Restore();
                surface.Flush();
            }
        }
    }
}
