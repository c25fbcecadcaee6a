using System.Diagnostics;
using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Draws frames into the default framebuffer of the thread's GL context, which needs 8 stencil bits.</summary>
public sealed unsafe class GlPresenter : IDisposable
{
    const int StencilBits = 8;

    /// <summary>
    /// How long a picture that is out of sight keeps its copy in the graphics' memory, and Skia its textures and render
    /// targets unused: what a frame draws stays from one frame to the next, and a second kept those of the last few
    /// screens passed, some 3 MB at the highest moments of a round of home's screens.
    /// </summary>
    const int UnusedMilliseconds = 250;

    /// <summary>
    /// How long a picture whose copy in the graphics' memory is all there is of it keeps that copy out of sight, as under
    /// a screen that covers it: longer than a look at another screen and back. Drawn again after that, it is decoded
    /// again from its file, side by side with the others that come back in the same frame.
    /// </summary>
    const int UnseenMilliseconds = 3000;

    /// <summary>
    /// How many shader programs Skia keeps linked, the least used going first. The software GL holds about a megabyte
    /// for each, and Skia's own 256 let them grow with every kind of screen seen; a probe's whole session links 24 to 45.
    /// </summary>
    internal const int MostPrograms = 64;

    /// <summary>
    /// What Skia's cache of textures and render targets may hold, where its own limit is 256 MB. Home's busiest screens
    /// use some 55 MB of it within a second, and what goes unused for a quarter of one is purged after every frame.
    /// </summary>
    internal const long MostCachedBytes = 96L << 20;

    /// <summary>
    /// What Skia's glyph atlases are given, which sets the size of a page of the atlas for plain text: 1 MB here, where
    /// Skia's own 8 MB makes pages of 4 MB. A page is made whole with its first glyph, and pages are added as the text
    /// drawn needs them, up to four, so a screen still has the 4 MB of one default page for its glyphs, and one whose
    /// glyphs fit in a page holds a quarter of that. Text drawn from more than one page links a program of its own.
    /// </summary>
    internal const int MostGlyphBytes = 1 << 20;

    readonly GRGlInterface functions;
    readonly GRContext context;
    readonly StreamedTextures? streamed;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    /// <summary>What the pictures' copies in the graphics' memory held after the last frame drawn.</summary>
    public static long CachedBytes { get; private set; }

    /// <summary>Of <see cref="CachedBytes"/>, the copies of pictures that the engine writes itself: movies' frames, and pictures that let go of their pixels.</summary>
    public static long CopiedBytes { get; private set; }

    /// <summary>The most that the last presenter made lets Skia's cache hold, as Skia reads it back; 0 before there is one.</summary>
    public static long CacheLimit { get; private set; }

    /// <summary>What Skia keeps in its own caches beside GL's, such as blurred masks and decoded mipmaps.</summary>
    internal static long SkiaCachedBytes => SKGraphics.GetResourceCacheTotalBytesUsed();

    /// <summary>What Skia keeps of the glyphs that it has drawn.</summary>
    internal static long GlyphCacheBytes => SKGraphics.GetFontCacheUsed();

    /// <summary>The shader programs that GL holds linked for drawing.</summary>
    public static int LinkedPrograms => GlPrograms.Linked;

    /// <summary>The shader programs that GL has linked since the process started, those let go since included.</summary>
    public static int MadePrograms => GlPrograms.Made;

    /// <summary>The copies of streamed textures that the last presenter made keeps, for recordings to be played back there.</summary>
    internal static StreamedTextures? Streamed { get; private set; }

    readonly GlUploads? uploads;
    readonly delegate* unmanaged<void> flushGl;
    readonly delegate* unmanaged<void> releaseCompiler;
    readonly CompilerRelease compilerRelease = new();
    readonly CompilerCodeRelease compilerCode = new();

    /// <summary>Made once, so that a frame allocates nothing for it.</summary>
    readonly Action handOver;

    readonly HandOverPacing handOvers = new();
    readonly HandOverChoice choice = new();
    long drawStarted;
    bool handedOver;

    GlPresenter(GRGlInterface functions, GRContext context, Func<string, nint> findFunction, IGlSideContext? side)
    {
        (this.functions, this.context) = (functions, context);
        flushGl = (delegate* unmanaged<void>)findFunction("glFlush");
        releaseCompiler = (delegate* unmanaged<void>)findFunction("glReleaseShaderCompiler");
        handOver = HandOver;
        context.SetResourceCacheLimit(MostCachedBytes);
        CacheLimit = context.GetResourceCacheLimit();
        if (GlTextures.TryCreate(context, findFunction) is { } textures)
        {
            uploads = side is null ? null : GlUploads.TryStart(side, findFunction);
            Streamed = streamed = new StreamedTextures(textures, uploads);
        }
        Texture.KeepsFiles = streamed is not null;
    }

    /// <summary>
    /// Whether the pictures decoded from now on keep their files as under GL, until a presenter is made and settles it:
    /// for a game that starts beside the window that will draw it, so that its first pictures let go of their pixels
    /// under GL as those decoded later do. Drawn without GL, a picture that keeps its file is decoded again when asked.
    /// </summary>
    public static void ExpectGl(bool expected) => Texture.KeepsFiles = expected;

    /// <summary>Null when the context is of no use for drawing.</summary>
    /// <param name="side">A context that shares textures with this one, for writing movie frames beside the drawing.</param>
    public static GlPresenter? TryCreate(Func<string, nint> findFunction, IGlSideContext? side = null)
    {
        // Under GLX any name gets an address, and Skia would call the bogus EGL ones.
        nint find(string name) =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GlPrograms.Wrap(name, findFunction(name));
        var functions = GRGlInterface.CreateOpenGl(find);
        var options = new GRContextOptions
        {
            RuntimeProgramCacheSize = MostPrograms,
            GlyphCacheTextureMaximumBytes = MostGlyphBytes,
        };
        if (functions is not null && GRContext.CreateGl(functions, options) is { } context)
            return new GlPresenter(functions, context, find, side);
        functions?.Dispose();
        return null;
    }

    public void Draw(int width, int height)
    {
        if (surface is null || target?.Size != new SKSizeI(width, height))
        {
            DisposeSurface();
            target = new GRBackendRenderTarget(
                width,
                height,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat())
            );
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        if (surface is null)
            return;
        FirstDraws.DrawAsked(context, surface);
        // Writes asked for ahead go first, so that the thread has them while this frame is drawn and sent.
        streamed?.BeginAhead(Environment.TickCount64);
        drawStarted = Stopwatch.GetTimestamp();
        handedOver = false;
        // A recording played back never hands over, and says nothing of the frames that the game walks.
        bool isGameFrame = FrozenFrame.Picture is null;
        bool handsOver =
            flushGl is not null && isGameFrame && choice.Next() && !handOvers.IsPaused(Environment.TickCount64);
        App.Render(surface.Canvas, new(width, height), streamed, handsOver ? handOver : null, context);
        streamed?.AwaitWrites();
        context.Flush();
        streamed?.AwaitAhead();
        // Skia links its programs as it flushes.
        if (compilerRelease.IsDue(GlPrograms.Made, Environment.TickCount64) && releaseCompiler is not null)
        {
            releaseCompiler();
            IdleCode.LetGoSoon(IdleCode.ShaderCompiler);
        }
        compilerCode.Tick(Environment.TickCount64);
        context.PurgeUnusedResources(UnusedMilliseconds);
        streamed?.Purge(Environment.TickCount64, UnusedMilliseconds, UnseenMilliseconds);
        context.GetResourceCacheUsage(out _, out long cached);
        CopiedBytes = streamed?.Bytes ?? 0;
        CachedBytes = cached + CopiedBytes;
    }

    /// <summary>
    /// Sends GL what the frame has drawn so far and has its painting threads begin on it, while the game draws the
    /// rest. Skia's flush alone hands GL its commands but leaves the painting to the swap, so the painting threads
    /// would stand idle while the frame is walked and drawn.
    /// </summary>
    void HandOver()
    {
        streamed?.AwaitWrites();
        long started = Stopwatch.GetTimestamp();
        var own = ThreadClock.Now;
        context.Flush();
        handOvers.Note(Stopwatch.GetElapsedTime(started), ThreadClock.Now - own, Environment.TickCount64);
        flushGl();
        handedOver = true;
    }

    /// <summary>
    /// Called once the frame drawn is swapped onto the screen: its time, from its drawing to the end of the swap, is what
    /// chooses whether the next frames hand over.
    /// </summary>
    public void Shown()
    {
        if (FrozenFrame.Picture is null && flushGl is not null)
            choice.Note(handedOver, Stopwatch.GetElapsedTime(drawStarted).TotalMilliseconds);
    }

    /// <summary>
    /// Lets go of the copies of pictures that are collected or disposed, which drawing does after every frame, for steps
    /// that run without drawing.
    /// </summary>
    public void LetGoOfGonePictures() => streamed?.PurgeGone();

    public void Dispose()
    {
        if (Streamed == streamed)
            Streamed = null;
        streamed?.Dispose();
        uploads?.Dispose();
        DisposeSurface();
        context.Dispose();
        functions.Dispose();
    }

    void DisposeSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}

/// <summary>Draws frames without GL: each is recorded once, and played back in bands side by side.</summary>
public static class CpuPresenter
{
    const int Bands = 6;

    /// <param name="pixels">Four bytes a pixel, in the order blue, green, red, alpha.</param>
    public static void Draw(nint pixels, int width, int height, int bytesPerRow) =>
        Draw(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, bytesPerRow);

    internal static void Draw(SKImageInfo format, nint pixels, int bytesPerRow)
    {
        using var frame = App.Record(new(format.Width, format.Height));
        Parallel.For(0, Bands, band =>
        {
            var (top, bottom) = (format.Height * band / Bands, format.Height * (band + 1) / Bands);
            using var surface = SKSurface.Create(
                format.WithSize(format.Width, bottom - top),
                pixels + top * bytesPerRow,
                bytesPerRow
            );
            surface?.Canvas.DrawPicture(frame, 0, -top);
        });
    }
}
