using SkiaSharp;

namespace Kelv.Engine;

/// <summary>What a graphic draws with. The canvas is in the node's own space, but with y pointing down.</summary>
internal sealed class DrawContext
{
    /// <summary>Linear filtering reads the four nearest pixels, which takes in every pixel down to half the size.</summary>
    const float MipmapsBelowScale = 0.5f;

    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    internal static readonly SKSamplingOptions SmoothWhenShrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly SKPaint paint = new();

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>The node's rectangle.</summary>
    public SKRect Bounds { get; set; }

    /// <summary>The product of the groups' alphas.</summary>
    public float Alpha { get; set; }

    public Material? Material { get; set; }
    public Color Tint { get; set; }

    /// <summary>Device pixels to a local unit.</summary>
    public float PixelScale { get; set; }

    /// <summary>Whether a camera's blur will go over what is drawn.</summary>
    public bool IsUnderBlur { get; set; }

    /// <summary>
    /// Whether a box's shadow is drawn from the picture of the smallest box with its corners; set under GL, whose own
    /// blurs of a box too large for a picture link programs that it then keeps, and which holds a copy of each picture.
    /// </summary>
    public bool ShadowsInPieces { get; set; }

    /// <summary>
    /// Whether a circle under a turn is drawn with the turn taken out; set under GL, which links a program of its own
    /// for a turned circle. Without GL the pictures stay as Skia draws them turned.
    /// </summary>
    public bool UnturnsCircles { get; set; }

    /// <summary>
    /// Whether a gradient takes the paint's alpha and tint into its stops, where the paint would multiply it by them; set
    /// under GL, which links a program of its own for a gradient under a paint's alpha, beside the one without. Without
    /// GL the pictures stay as Skia draws them multiplied.
    /// </summary>
    public bool TintsGradientsStops { get; set; }

    /// <summary>
    /// Whether draws that GL would link programs apart for, where those differ by a multiply alone, are drawn alike: a
    /// gradient's opaque stops, a picture at full alpha under a tint or a rounded clip, and any picture at full alpha
    /// that is not opaque itself are drawn just short of opaque, as the translucent ones are, and a shadow's picture
    /// without smoothed edges, as its pieces are. Set under GL, which holds about a megabyte for each program, and
    /// whose software driver compiles its code again for each kind of draw: a group's first frame of fading drew every
    /// picture in it another way (the finale cut-in's first frame, 35 to 42 ms of the game thread's own with Mesa's
    /// cache off). Without GL the pictures stay as Skia draws them.
    /// </summary>
    public bool SharesPrograms { get; set; }

    /// <summary>
    /// Under GL, the whole device pixels that an opaque box drawn later paints over, where nothing drawn now shows;
    /// empty where there are none.
    /// </summary>
    public SKRectI Hidden { get; set; }

    /// <summary>Whether an open mask clips what is drawn to a rounded box.</summary>
    public bool IsUnderRoundedClip { get; set; }

    /// <summary>
    /// The alpha that stands for opaque in a picture's paint where <see cref="SharesPrograms"/> is set: Skia gives it
    /// to GL as a byte, which rounds it to 255.
    /// </summary>
    internal const float JustUnderOpaque = 1 - 1f / 65536;

    /// <summary>
    /// The alpha that stands for opaque in a gradient's stops: Skia takes a stop within a 4096th of opaque for opaque,
    /// and gives the stops to GL as floats, so the pixels come out an eighth of a level short at most.
    /// </summary>
    internal const float StopJustUnderOpaque = 1 - 1f / 2048;

    /// <summary>Under GL, where streamed textures keep their pictures in the graphics' memory.</summary>
    public StreamedTextures? Streamed { get; set; }

    /// <summary>
    /// Set for a frame in which pictures that lost their copies out of sight may come back: called, once, when the
    /// first of them is drawn, to decode the frame's others beside it rather than one after another.
    /// </summary>
    public Action? DecodeReturning;

    /// <summary>
    /// The picture to draw of a texture: under GL, the copy in the graphics' memory of a streamed one, or of one that
    /// keeps its file and so can let go of its pixels.
    /// </summary>
    /// <param name="withMipmaps">
    /// Under GL, the copy of a picture that keeps its file gets mipmaps made by GL. Elsewhere Skia makes them of the
    /// pixels, not of a texture of its own: a picture drawn with them then keeps its pixels for good.
    /// </param>
    public SKImage? ImageOf(Texture texture, bool withMipmaps = false)
    {
        if (
            Streamed is { } streamed
            && (texture.IsStreamed || texture.KeepsFile)
            && streamed.ImageOf(texture, Environment.TickCount64, withMipmaps, ref DecodeReturning) is { } copy
        )
            return copy;
        // A picture drawn without GL where GL draws the frames, as a screenshot, is left as GL keeps it.
        if (withMipmaps && !Texture.KeepsFiles)
            texture.KeepPixels();
        return texture.Image;
    }

    public static SKRect Flip(Rect rect) => new(rect.X, -rect.YMax, rect.XMax, -rect.Y);

    /// <summary>Whether <see cref="Paint"/> of the colour paints over what lies beneath as if nothing were there.</summary>
    public bool PaintsOpaque(Color color) => Material is null && Resolve(color).Alpha == 255;

    /// <summary>The shared paint, set to fill with a colour under the groups' alpha and the material.</summary>
    public SKPaint Paint(Color color)
    {
        Prepare(Resolve(color));
        paint.IsAntialias = true;
        if (ColorFilters.Tone(Material?.Tone ?? ColorTone.Natural, 1) is { } tone)
            paint.ColorFilter = tone;
        return paint;
    }

    /// <summary>The shared paint, set to multiply a picture or a shader by a colour.</summary>
    public SKPaint PicturePaint(Color tint)
    {
        var color = Resolve(tint);
        Prepare(SKColors.White.WithAlpha(color.Alpha));
        // Kept at hand: read back of the paint, a filter is looked up in SkiaSharp's table under its lock.
        var filter = ColorFilters.Tint(color, Material?.Tone ?? ColorTone.Natural);
        if (filter is not null)
            paint.ColorFilter = filter;
        pictureState = (filter, ModeOf(Material?.Blend ?? Blend.Normal));
        // Blended either way, since a tint or a rounded clip leaves Skia unsure of the coverage.
        if (SharesPrograms && color.Alpha == 255 && (filter is not null || IsUnderRoundedClip))
            paint.ColorF = new SKColorF(1, 1, 1, JustUnderOpaque);
        return paint;
    }

    /// <summary>
    /// <see cref="PicturePaint"/> again, for the next of a graphic's own draws straight after the last: where the
    /// colour filter and the blend are those that the paint has, only its colour is set, as the draw may have left it
    /// just short of opaque. Each setting is a call into Skia, and an emitter asks for its particles one after another.
    /// </summary>
    public SKPaint PicturePaintAgain(Color tint)
    {
        var color = Resolve(tint);
        var filter = ColorFilters.Tint(color, Material?.Tone ?? ColorTone.Natural);
        if (
            pictureState is not { } state
            || state.Filter != filter
            || state.Blend != ModeOf(Material?.Blend ?? Blend.Normal)
        )
            return PicturePaint(tint);
        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        if (SharesPrograms && color.Alpha == 255 && (filter is not null || IsUnderRoundedClip))
            paint.ColorF = new SKColorF(1, 1, 1, JustUnderOpaque);
        return paint;
    }

    /// <summary>What the last <see cref="PicturePaint"/> set besides the colour; null once the paint is prepared otherwise.</summary>
    (SKColorFilter? Filter, SKBlendMode Blend)? pictureState;

    /// <summary>
    /// The shared paint for a gradient whose stops carry the tint given back, where no tone needs to go before the
    /// tint; null elsewhere, where <see cref="PicturePaint"/> serves.
    /// </summary>
    public SKPaint? GradientPaint(Color tint, out SKColor stopsTint)
    {
        stopsTint = Resolve(tint);
        if (!TintsGradientsStops || (Material?.Tone ?? ColorTone.Natural) != ColorTone.Natural)
            return null;
        Prepare(SKColors.White);
        return paint;
    }

    /// <summary>The clear rim of a picture is left out: without a graphics card, it costs as much as the rest.</summary>
    public void DrawPicture(Texture texture, SKRect source, SKRect destination, SKPaint? with)
    {
        var inked = texture.InkBounds is { } ink ? SKRect.Intersect(source, ink) : source;
        if (inked.Width <= 0 || inked.Height <= 0)
            return;
        var (x, y) = (destination.Width / source.Width, destination.Height / source.Height);
        float scale = x * PixelScale;
        var sampling = SamplingOf(texture, scale);
        if (ImageOf(texture, sampling.Mipmap != SKMipmapMode.None) is not { } image)
            return;
        var place = new SKRect(
            destination.Left + (inked.Left - source.Left) * x,
            destination.Top + (inked.Top - source.Top) * y,
            destination.Right + (inked.Right - source.Right) * x,
            destination.Bottom + (inked.Bottom - source.Bottom) * y
        );
        texture.NoteDrawnAt(scale);
        // Opaque or fading, a picture that may show through is drawn one way, which GL has compiled by then.
        if (SharesPrograms && with is not null && !IsOpaque(texture, image) && with.ColorF.Alpha == 1)
            with.ColorF = with.ColorF.WithAlpha(JustUnderOpaque);
        Canvas.DrawImage(image, inked, place, sampling, with);
    }

    /// <summary>
    /// Whether a texture's picture is opaque, kept on the texture for the picture last asked about: a picture's alpha
    /// type is fixed for its life, and Skia's answer reads its image out of the processor's caches, where the texture is
    /// read at every draw of it anyway. A figure's slots draw from one sheet after another, a costume's pages and the
    /// base's sheet by turns, and the hall's listeners each from their own.
    /// </summary>
    static bool IsOpaque(Texture texture, SKImage image)
    {
        if (texture.OpacityOf != image)
            (texture.OpacityOf, texture.DrawnOpaque) = (image, image.AlphaType == SKAlphaType.Opaque);
        return texture.DrawnOpaque;
    }

    /// <summary>
    /// Mipmaps only for a whole picture drawn well below its size: GL keeps them beside its copy, a third as large again,
    /// and a picture decoded at the size it is drawn at is shown at that size but for a moment, as a window opens.
    /// </summary>
    internal static SKSamplingOptions SamplingOf(Texture texture, float scale) =>
        scale < MipmapsBelowScale && !texture.IsReduced ? SmoothWhenShrunk : Smooth;

    public static SKBlendMode ModeOf(Blend blend) =>
        blend switch
        {
            Blend.Additive => SKBlendMode.Plus,
            Blend.Multiply => SKBlendMode.Multiply,
            Blend.Screen => SKBlendMode.Screen,
            _ => SKBlendMode.SrcOver,
        };

    SKColor Resolve(Color color)
    {
        color *= Tint * (Material?.Color ?? Color.White);
        return color.WithAlpha(color.A * Alpha).ToSkia();
    }

    /// <summary>
    /// A reset paint has no filter and blends over what lies beneath: each setting that would only say so again is left
    /// out, as each is a call into Skia, made for nearly every graphic of a frame.
    /// </summary>
    void Prepare(SKColor color)
    {
        pictureState = null;
        paint.Reset();
        paint.Color = color;
        if (ModeOf(Material?.Blend ?? Blend.Normal) is var mode and not SKBlendMode.SrcOver)
            paint.BlendMode = mode;
    }
}
