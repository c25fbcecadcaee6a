using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelv.Engine;

/// <summary>
/// The most pixels across and down that a picture is drawn at, each side on its own, for a picture stretched over a
/// box: one decoded at that size looks the same there.
/// </summary>
public readonly record struct DrawnSize(int Width, int Height)
{
    /// <summary>Whether a picture of that size is no larger on either side.</summary>
    public bool Holds(int width, int height) => width <= Width && height <= Height;

    public bool Holds(DrawnSize other) => Holds(other.Width, other.Height);

    /// <summary>
    /// The pixels that a node's box covers at its canvas's scale. The scales of the nodes between are left out, so that
    /// a window that is still opening, and drawn smaller for a moment, asks for its full size.
    /// </summary>
    public static DrawnSize OnCanvas(Node node)
    {
        float scale = node.FindAbove<Canvas>()?.ScaleFactor ?? 1;
        return new((int)MathF.Ceiling(node.Width * scale), (int)MathF.Ceiling(node.Height * scale));
    }

    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>A picture in memory. After disposal it draws nothing.</summary>
public class Texture : IDisposable
{
    const int MaxSide = 16384;

    static long liveBytes;

    /// <summary>Every texture that holds pixels, weakly, so that a count of them keeps none alive.</summary>
    static readonly ConditionalWeakTable<Texture, object?> holding = new();

    /// <summary>A blank texture, to be filled by <see cref="SetPixels"/> or by a camera.</summary>
    public Texture(int width, int height) => (Width, Height) = (width, height);

    internal Texture(SKImage image)
        : this(image.Width, image.Height) => Replace(image);

    ~Texture() => Account(0);

    /// <summary>Pixel memory of all textures that are neither disposed nor collected.</summary>
    public static long LiveBytes => Interlocked.Read(ref liveBytes);

    /// <summary>The textures that hold a picture now, the largest first, for finding where memory goes.</summary>
    public static List<Texture> Census()
    {
        // What each holds is read once: the pool's decodes and the thread that writes the copies change it meanwhile,
        // and a sort whose order moves under it fails.
        List<(Texture Texture, long Bytes)> live =
        [
            .. holding
                .Select(pair => pair.Key)
                .Where(texture => texture.HasPicture)
                .Select(texture => (texture, texture.HeldBytes)),
        ];
        live.Sort((a, b) => b.Bytes.CompareTo(a.Bytes));
        return [.. live.Select(entry => entry.Texture)];
    }

    /// <summary>The most screen pixels that one of its pixels has covered when drawn, across or down; 0 until drawn.</summary>
    public float LargestDrawnScale { get; private set; }

    internal void NoteDrawnAt(float scale)
    {
        if (scale > LargestDrawnScale)
            LargestDrawnScale = scale;
        (lastDrawnFrame, waitsUntilDrawn) = (App.Time.Frame, false);
    }

    long lastDrawnFrame = -1;

    /// <summary>Set by <see cref="LetGoUntilDrawn"/>: its copy in the graphics' memory may go too once it is out of sight.</summary>
    internal bool WaitsUntilDrawn => waitsUntilDrawn;
    bool waitsUntilDrawn;

    /// <summary>Its copy in the graphics' memory, all there was of it, went out of sight: it waits as its file again.</summary>
    internal void LostItsCopy() => waitsUntilDrawn = true;

    /// <summary>The asset library's loads that hold it; see <see cref="IsReleased"/>.</summary>
    int loads;
    bool wasLoaded;

    /// <summary>
    /// Whether it came from the asset library and every load of it has been released, as when the screen that showed it
    /// goes: it may still be drawn until it is collected, and a later load of the same file takes it back.
    /// </summary>
    internal bool IsReleased => Volatile.Read(ref loads) == 0 && wasLoaded;

    internal void HeldByLoad()
    {
        wasLoaded = true;
        Interlocked.Increment(ref loads);
    }

    internal void ReleasedByLoad() => Interlocked.Decrement(ref loads);

    /// <summary>Whether it holds fewer pixels than the picture it was made from: a copy shrunk to where it is drawn.</summary>
    public bool IsReduced { get; private set; }

    /// <summary>Whether its copy in the graphics' memory has been drawn with mipmaps: a new copy written ahead gets them too.</summary>
    internal bool IsDrawnSmall { get; set; }

    /// <summary>The copy in the graphics' memory that was made last, for its keeper to find without a weak table's look-up.</summary>
    internal object? GlCopy { get; set; }

    /// <summary>The pixel memory that this texture holds.</summary>
    public long HeldBytes => Interlocked.Read(ref heldBytes);

    /// <summary>
    /// Whether it has a picture: pixels of its own, or a copy in the graphics' memory with its file to decode them again
    /// from. False while blank and after disposal.
    /// </summary>
    public bool HasPicture => image is not null || source is not null;

    /// <summary>
    /// Whether its pixels are let go, and only their file is kept: while the graphics' memory holds a copy (see
    /// <see cref="LetGoOfPixels"/>), or until it is drawn (see <see cref="LetGoUntilDrawn"/>).
    /// </summary>
    public bool IsLetGo => image is null && source is not null;

    public string Name { get; set; } = "";
    public int Width { get; private set; }
    public int Height { get; private set; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Null while blank and after disposal.</summary>
    internal virtual SKImage? Image
    {
        get
        {
            Refresh?.Invoke();
            if (image is null && source is not null)
            {
                Interlocked.Increment(ref decodesAwaited);
                DecodeAgain();
            }
            return image;
        }
    }

    /// <summary>Asked of many graphics in every frame, so the picture's kind is noted once rather than asked of Skia.</summary>
    internal bool IsOpaque
    {
        get
        {
            Refresh?.Invoke();
            if (waitsUntilAsked)
                DecodeAgain();
            return HasPicture && isOpaque;
        }
    }

    /// <summary>The pixels outside it are clear; null when that is not known.</summary>
    internal SKRect? InkBounds
    {
        get
        {
            if (waitsUntilAsked)
                DecodeAgain();
            return inkBounds;
        }
        private set => inkBounds = value;
    }

    SKRect? inkBounds;

    /// <summary>A box of its pixels that are all opaque, the largest found; empty when none was sought.</summary>
    internal SKRectI OpaqueBand
    {
        get
        {
            if (waitsUntilAsked)
                DecodeAgain();
            return opaqueBand;
        }
    }

    SKRectI opaqueBand;

    /// <summary>
    /// Set by <see cref="DecodeWhenAsked"/> until the pixels are decoded: what is worked out from them, the opacity and
    /// the clear rim, is asked of the pixels too, so that it is never drawn or hidden by without them.
    /// </summary>
    bool waitsUntilAsked;

    /// <summary>Counts the pictures it has held, so that a copy of one knows when it is out of date.</summary>
    internal int Version { get; private set; }

    /// <summary>Whether its picture is replaced while it is shown, as a movie's is. GL keeps one copy that each new one overwrites.</summary>
    internal bool IsStreamed { get; private set; }

    /// <summary>Runs before the picture is used, so that a movie decodes only the frames that someone looks at.</summary>
    internal Action? Refresh { get; set; }

    SKImage? image;
    bool isOpaque;
    long heldBytes;

    /// <summary>
    /// The picture of it last drawn under GL's shared programs, its own or its copy in the graphics' memory, and whether
    /// Skia holds that picture opaque (see <see cref="DrawContext"/>). A picture disposed since is only compared.
    /// </summary>
    internal SKImage? OpacityOf;

    internal bool DrawnOpaque;

    /// <summary>What its pixels were decoded from, kept while they can be let go: the file and the size it was asked at.</summary>
    Source? source;
    Source? kept;

    /// <summary>
    /// A picture's file: its bytes, or where it lies, to be read again for each decode and let go after it, so that a
    /// picture whose pixels went holds nothing of its own outside the graphics' memory.
    /// </summary>
    sealed class Source(SKData? encoded, Func<SKData>? readAgain, DrawnSize? within)
    {
        public DrawnSize? Within => within;

        public static Source Of(SKData data, Func<SKData>? readAgain, DrawnSize? within) =>
            readAgain is null ? new(SKData.CreateCopy(data.AsSpan()), null, within) : new(null, readAgain, within);

        /// <summary>The file's bytes, for <see cref="Close"/> after the decode; null where it can no longer be read.</summary>
        public SKData? Open()
        {
            if (encoded is not null)
                return encoded;
            try
            {
                return readAgain!();
            }
            // A bundle's path names its hash, so what is read is the same file, or nothing once the bundle is replaced
            // or cleared: the picture is then missing, as one whose file was never there.
            catch (Exception failure)
                when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        public void Close(SKData data)
        {
            if (data != encoded)
                data.Dispose();
        }

        /// <summary>The bytes it holds: its file's, or nothing where the file is read again where it lies.</summary>
        public long HeldBytes => encoded?.Size ?? 0;

        public void Dispose() => encoded?.Dispose();
    }

    /// <summary>
    /// Pictures smaller than this keep their pixels unless their file can be read again where it lies: a copy of the
    /// file's bytes would save little. One with a reader lets go of them at any size, since home's icons, frames and
    /// banners were otherwise held twice, as pixels and as Skia's upload of them, some 10 MB across its screens.
    /// </summary>
    internal const long LeastBytesLetGo = 256 * 1024;

    /// <summary>
    /// Whether decoded pictures keep their file, so that their pixels can go once the graphics' memory has its copy. Set
    /// where GL draws; without it, the pixels are what is drawn.
    /// </summary>
    internal static bool KeepsFiles { get; set; }

    /// <summary>Decodes PNG, JPEG or WebP, on any thread; null for anything else.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        return Decode(data);
    }

    /// <summary>Decodes a picture no larger than it is drawn at; see <see cref="Decode(SKData, DrawnSize?)"/>.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded, DrawnSize within)
    {
        using var data = SKData.CreateCopy(encoded);
        return Decode(data, within);
    }

    /// <summary>Decodes encoded bytes that are read into native memory, so that the collector's heap never holds them.</summary>
    /// <param name="within">
    /// The most pixels across and down that the picture is drawn at: a larger one is shrunk to it as it is decoded, and
    /// its whole pixels go at once.
    /// </param>
    /// <param name="readAgain">
    /// Reads the same file again, where it lies: the picture then keeps that instead of a copy of the bytes.
    /// </param>
    internal static Texture? Decode(SKData data, DrawnSize? within = null, Func<SKData>? readAgain = null)
    {
        var texture = DecodeOnce(data, within);
        // A copy of the file is kept only where it is at most half as large as its pixels, which then go once GL has
        // its copy; a reader of the file where it lies costs nothing to keep.
        if (
            texture is not null
            && KeepsFiles
            && (readAgain is not null || texture.HeldBytes >= LeastBytesLetGo && data.Size * 2 <= texture.HeldBytes)
        )
            texture.kept = Source.Of(data, readAgain, within);
        return texture;
    }

    /// <summary>
    /// Under GL, a picture that nobody sees yet, of the size that <see cref="Decode(SKData, DrawnSize?)"/> would give:
    /// only its file is kept until it is drawn or read (see <see cref="LetGoUntilDrawn"/>). Elsewhere, and for a small
    /// picture, it is decoded at once.
    /// </summary>
    internal static Texture? DecodeWhenDrawn(SKData data, DrawnSize? within = null, Func<SKData>? readAgain = null)
    {
        if (!KeepsFiles)
            return Decode(data, within);
        using (var codec = SKCodec.Create(data))
        {
            if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > MaxSide)
                return null;
            var (width, height) = (codec.Info.Width, codec.Info.Height);
            bool isReduced = within is { Width: > 0, Height: > 0 } box && !box.Holds(width, height);
            if (isReduced)
                (width, height) = (
                    Math.Clamp(within!.Value.Width, 1, width),
                    Math.Clamp(within.Value.Height, 1, height)
                );
            if (4L * width * height >= LeastBytesLetGo && data.Size * 2 <= 4L * width * height)
            {
                var waiting = new Texture(width, height) { IsReduced = isReduced, waitsUntilDrawn = true };
                waiting.kept = waiting.source = Source.Of(data, readAgain, within);
                waiting.Account(0, stillHeld: true);
                return waiting;
            }
        }
        return Decode(data, within, readAgain);
    }

    /// <summary>
    /// For a run that draws nothing but its screenshots: only the file is kept, and the picture, of the size that
    /// <see cref="Decode(SKData, DrawnSize?)"/> would give, is decoded the first time that anything asks for its pixels,
    /// its opacity or its clear rim. A picture that is never shown is never decoded.
    /// </summary>
    internal static Texture? DecodeWhenAsked(SKData data, DrawnSize? within = null)
    {
        if (SizeOf(data, within) is not { } size)
            return null;
        var waiting = size.Waiting();
        waiting.source = Source.Of(data, null, within);
        waiting.Account(0, stillHeld: true);
        return waiting;
    }

    /// <summary>
    /// A picture of <see cref="LeastBytesLetGo"/> or more, decoded on the pool from now on while its loader goes on:
    /// whatever asks for its pixels, its opacity or its clear rim first waits for that decode, or makes it. A smaller
    /// one is decoded at once, as by <see cref="Decode(SKData, DrawnSize?, Func{SKData}?)"/>.
    /// </summary>
    /// <remarks>
    /// A screen's backdrops were decoded on the game thread as it built the screen, some 5 ms of the first opens of
    /// the quest select and the story select; now they are decoded while the rest of the screen is built.
    /// </remarks>
    internal static Texture? DecodeBeside(SKData data, Func<SKData> readAgain, string name)
    {
        if (SizeOf(data, null) is not { } size)
            return null;
        if (4L * size.Width * size.Height < LeastBytesLetGo)
            return Decode(data, null, readAgain);
        var waiting = size.Waiting();
        // Named before the decode begins, for what it may tell.
        waiting.Name = name;
        waiting.source = Source.Of(data, readAgain, null);
        // As a decoded one would, under GL it keeps the reader, for its pixels to go once GL has its copy.
        if (KeepsFiles)
            waiting.kept = waiting.source;
        waiting.Account(0, stillHeld: true);
        // Held weakly, so that a picture dropped before its turn goes undecoded; one decoded already, by a reader or
        // again after its pixels went, is left as it is.
        var decoded = new WeakReference<Texture>(waiting);
        Task.Run(() =>
        {
            if (decoded.TryGetTarget(out var texture))
                texture.DecodeIfWaiting();
        });
        return waiting;
    }

    void DecodeIfWaiting()
    {
        lock (this)
        {
            if (waitsUntilAsked)
                DecodeAgain();
        }
    }

    /// <summary>The size that a file decodes to within the bounds; null for no picture.</summary>
    static DecodedSize? SizeOf(SKData data, DrawnSize? within)
    {
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > MaxSide)
            return null;
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        bool isReduced = within is { Width: > 0, Height: > 0 } box && !box.Holds(width, height);
        if (isReduced)
            (width, height) = (Math.Clamp(within!.Value.Width, 1, width), Math.Clamp(within.Value.Height, 1, height));
        return new(width, height, isReduced);
    }

    readonly record struct DecodedSize(int Width, int Height, bool IsReduced)
    {
        /// <summary>A blank picture of this size, waiting for its pixels.</summary>
        public Texture Waiting() => new(Width, Height) { IsReduced = IsReduced, waitsUntilAsked = true };
    }

    static Texture? DecodeOnce(SKData data, DrawnSize? within)
    {
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > MaxSide)
            return null;
        // A box not laid out yet says nothing of where the picture goes.
        if (within is not { Width: > 0, Height: > 0 } box || box.Holds(codec.Info.Width, codec.Info.Height))
            return DecodeWhole(codec);
        // Pictures asked for together (a battle's cut-in cards, a reveal's layers) would otherwise all be whole at once.
        Shrinking.Wait();
        try
        {
            var whole = DecodeWhole(codec);
            var shrunk = whole?.ShrunkWithin(box.Width, box.Height);
            if (shrunk != whole)
                whole?.Dispose();
            return shrunk;
        }
        finally
        {
            Shrinking.Release();
        }
    }

    /// <summary>
    /// A picture of this many bytes of pixels or more (a backdrop the size of the screen, a cut-in's sheet) is when the
    /// process grows most: it and then its copy in the graphics' memory come on top of what is held.
    /// </summary>
    const long LargeDecodeBytes = 2 << 20;

    /// <summary>Pictures decoded together, as a screen opens, are met by one trim.</summary>
    const long TrimMilliseconds = 250;

    static long lastTrim = long.MinValue / 2;

    /// <summary>
    /// Gives the system back, before or beside the decode, the pages that the native heap keeps free. Each frame's
    /// drawing frees some megabytes of small blocks there that stay resident as holes until the heap is trimmed, which
    /// otherwise happens only once released pictures are collected; a large picture's pixels, and then its copy, are
    /// mapped apart, on top of those holes.
    /// </summary>
    static void TrimBeforeGrowing()
    {
        if (!App.IsRunning)
            return;
        long now = Environment.TickCount64;
        long last = Interlocked.Read(ref lastTrim);
        if (now - last < TrimMilliseconds || Interlocked.CompareExchange(ref lastTrim, now, last) != last)
            return;
        var trim = App.Host.TrimNativeHeap;
        // A decode beside the game trims first, on its own thread: queued behind the pool's other decodes, as a screen
        // opens with several, the trim ran only once one of them was whole, its pixels on top of the holes.
        if (Thread.CurrentThread.IsThreadPoolThread)
            trim();
        else
            Task.Run(trim);
    }

    /// <summary>How many pictures may be whole at once on their way to a smaller size.</summary>
    static readonly SemaphoreSlim Shrinking = new(2);

    static Texture? DecodeWhole(SKCodec codec)
    {
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (format.BytesSize64 >= LargeDecodeBytes)
            TrimBeforeGrowing();
        using var pixels = SKData.Create(format.BytesSize);
        return codec.GetPixels(format, pixels.Data) == SKCodecResult.Success ? FromPixels(format, pixels) : null;
    }

    /// <summary>Notes where the premultiplied pixels show anything, and whether they are opaque.</summary>
    static Texture FromPixels(SKImageInfo format, SKData pixels)
    {
        var ink = Ink.Of(MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()), format.Width);
        var image = SKImage.FromPixels(ink.IsOpaque ? format.WithAlphaType(SKAlphaType.Opaque) : format, pixels);
        return new Texture(image) { InkBounds = ink.Bounds, opaqueBand = ink.OpaqueBand };
    }

    /// <summary>
    /// A copy no wider and no taller than the bounds, each side shrunk on its own, for a picture that is stretched over
    /// a box of that size: it looks the same there. This texture itself when it is no larger already.
    /// </summary>
    public Texture ShrunkWithin(int width, int height)
    {
        if ((width >= Width && height >= Height) || Image is not { } source)
            return this;
        var info = new SKImageInfo(
            Math.Clamp(width, 1, Width),
            Math.Clamp(height, 1, Height),
            SKColorType.Rgba8888,
            source.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Premul : source.AlphaType
        );
        using var pixels = SKData.Create(info.BytesSize);
        using (var target = new SKPixmap(info, pixels.Data, info.RowBytes))
            source.ScalePixels(target, new SKSamplingOptions(SKCubicResampler.Mitchell));
        var shrunk = FromPixels(info, pixels);
        (shrunk.Name, shrunk.IsReduced) = (Name, true);
        return shrunk;
    }

    /// <summary>Replaces the picture by RGBA bytes with straight alpha, top row first.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba, bool opaque = false) =>
        Replace(SKImage.FromPixelCopy(Format(opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul), rgba));

    /// <summary>RGBA bytes with straight alpha, top row first.</summary>
    public unsafe byte[] GetPixels()
    {
        var rgba = new byte[Width * Height * 4];
        fixed (byte* pixels = rgba)
            Image?.ReadPixels(Format(SKAlphaType.Unpremul), (nint)pixels);
        return rgba;
    }

    /// <summary>The pixel at a distance from the top left.</summary>
    public unsafe Color GetPixel(int x, int y)
    {
        byte* rgba = stackalloc byte[4];
        Image?.ReadPixels(Format(SKAlphaType.Unpremul).WithSize(1, 1), (nint)rgba, 4, x, y);
        return Color.FromBytes(rgba[0], rgba[1], rgba[2], rgba[3]);
    }

    /// <summary>Packed for speed: several times as fast as the default, and a little larger.</summary>
    public byte[] EncodePng() =>
        Encode(pixels => pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1)));

    public byte[] EncodeJpeg(int quality = 75) => Encode(pixels => pixels.Encode(SKEncodedImageFormat.Jpeg, quality));

    public virtual void Dispose() => Replace(null);

    /// <summary>
    /// Lets go of the pixels once the graphics' memory holds a copy of them, keeping only the file they were decoded
    /// from, or where it lies; they are decoded again when something asks for them, as drawing without GL or reading them back does. False
    /// for a picture that keeps its pixels: one made of pixels, a small one, or a movie's.
    /// </summary>
    internal bool LetGoOfPixels()
    {
        lock (this)
        {
            if (kept is null || image is null || IsStreamed)
                return false;
            image.Dispose();
            (image, source) = (null, kept);
            Account(0, stillHeld: true);
            return true;
        }
    }

    /// <summary>
    /// For a picture that is held but out of sight, as a card waiting beside the screen or under a movie: under GL its
    /// pixels go now, and its copy in the graphics' memory once it has not been drawn for a while, and only its file
    /// stays (where it lies, for a loaded asset). They are decoded again when it is drawn, a few milliseconds for a picture the
    /// size of the screen, or beforehand by <see cref="DecodeAhead"/>. Nothing for a picture drawn in this frame or the
    /// last, nor without GL, nor for a small one.
    /// </summary>
    public void LetGoUntilDrawn()
    {
        if (!KeepsFile || lastDrawnFrame >= App.Time.Frame - 1)
            return;
        waitsUntilDrawn = true;
        LetGoOfPixels();
    }

    /// <summary>
    /// Decodes again, beside the game, the pictures whose pixels were let go until they are drawn, so that showing them
    /// costs nothing. One that GL has drawn since needs nothing: its copy there is what is drawn.
    /// </summary>
    public static Task DecodeAhead(IEnumerable<Texture> textures)
    {
        // A picture that waits until it is asked for is decoded where it is drawn: a decode beside the game that a
        // routine waited for would make the frames it takes depend on the processor's speed.
        Texture[] letGo =
        [
            .. textures.Where(texture => texture.IsLetGo && texture.waitsUntilDrawn && !texture.waitsUntilAsked),
        ];
        return letGo.Length == 0
            ? Task.CompletedTask
            : Task.Run(() => Parallel.ForEach(letGo, texture => texture.DecodeAgain()));
    }

    /// <summary>
    /// Decodes ahead, as <see cref="DecodeAhead(IEnumerable{Texture})"/> does, the pictures that the graphics of a
    /// subtree draw, hidden ones included: for a part that waits out of sight until it is shown.
    /// </summary>
    public static Task DecodeAhead(Node part) => DecodeAhead(PicturesBelow(part, []));

    /// <summary>
    /// Lets go until drawn, as <see cref="LetGoUntilDrawn()"/> does, of the pictures that the graphics of a subtree draw,
    /// hidden ones included, and under GL of their copies too, with the next frame that leaves them out: for a screen
    /// that another covers for a while, and that decodes them ahead before it shows again (<see cref="DecodeAhead(Node)"/>).
    /// </summary>
    public static void LetGoUntilDrawn(Node part) => LetGoUntilDrawn(part, GlPresenter.Streamed);

    internal static void LetGoUntilDrawn(Node part, StreamedTextures? streamed) =>
        LetGoUntilDrawn(PicturesBelow(part, []), streamed);

    /// <summary>
    /// Lets go until drawn, as <see cref="LetGoUntilDrawn(Node)"/> does, of pictures found earlier with
    /// <see cref="PicturesBelow(Node)"/>: for parts that went while what loaded their pictures still holds them.
    /// </summary>
    public static void LetGoUntilDrawn(IEnumerable<Texture> pictures) =>
        LetGoUntilDrawn(pictures, GlPresenter.Streamed);

    internal static void LetGoUntilDrawn(IEnumerable<Texture> pictures, StreamedTextures? streamed)
    {
        foreach (var texture in pictures)
        {
            texture.LetGoUntilDrawn();
            streamed?.LetGoOfCopy(texture);
        }
    }

    /// <summary>The pictures that the graphics of a subtree draw, hidden ones included.</summary>
    public static List<Texture> PicturesBelow(Node part) => PicturesBelow(part, []);

    /// <summary>Adds to the list the pictures that the graphics of a subtree draw, hidden ones included; returns it.</summary>
    static List<Texture> PicturesBelow(Node part, List<Texture> pictures) => PicturesBelow(part, pictures, []);

    /// <param name="graphics">Emptied and filled with the subtree's graphics on the way, so that a caller that asks again
    /// and again keeps one list: the walk in place, not a query over the subtree's nodes.</param>
    static List<Texture> PicturesBelow(Node part, List<Texture> pictures, List<Graphic> graphics)
    {
        graphics.Clear();
        part.AddAllBelow(graphics);
        foreach (var graphic in graphics)
            graphic.AddPictures(pictures);
        graphics.Clear();
        return pictures;
    }

    /// <summary>
    /// Under GL, has the copies of the pictures that the graphics of a subtree draw, hidden ones included, written beside
    /// the next frame, which waits for them only once its own drawing is sent, unless it draws them: for a part that
    /// shows its large pictures a frame or more after it is turned on. Only pictures decoded already and without a copy
    /// are written.
    /// </summary>
    public static void WriteAhead(Node part)
    {
        if (GlPresenter.Streamed is not { } streamed)
            return;
        foreach (var texture in PicturesBelow(part, []))
            streamed.WriteAhead(texture);
    }

    /// <summary>
    /// Under GL, for a picture held just beyond the view: written ahead if it has no copy in the graphics' memory yet,
    /// and its copy kept there while it stays out of sight (see <see cref="StreamedTextures.KeepNear"/>).
    /// </summary>
    public static void KeepNear(Texture picture) => GlPresenter.Streamed?.KeepNear(picture, Environment.TickCount64);

    /// <summary>
    /// Keeps near, as <see cref="KeepNear(Texture)"/> does, the pictures that the graphics of a subtree draw, hidden ones
    /// included: for a part that waits out of sight for a few seconds and then comes back as it was.
    /// </summary>
    public static void KeepNear(Node part)
    {
        if (GlPresenter.Streamed is not { } streamed)
            return;
        long now = Environment.TickCount64;
        foreach (var texture in PicturesBelow(part, []))
            streamed.KeepNear(texture, now);
    }

    /// <summary>
    /// Keeps the copies in the graphics' memory of the pictures that a part has drawn, hidden ones included, as if drawn,
    /// for as long as the routine runs, a few times a second: for a presentation whose animations bring back at any
    /// moment a picture left out of sight for longer than a copy that is all there is of its picture waits, which the
    /// frame that shows it would decode again.
    /// </summary>
    public static IEnumerator KeepNearWhileRunning(Node part) =>
        KeepNearWhileRunning(part, () => GlPresenter.Streamed, () => Environment.TickCount64);

    /// <summary>How often <see cref="KeepNearWhileRunning(Node)"/> keeps its part's pictures near: well within the wait
    /// of a copy out of sight, at any pace of the frames.</summary>
    internal const float KeepNearSeconds = 0.5f;

    internal static IEnumerator KeepNearWhileRunning(Node part, Func<StreamedTextures?> streamed, Func<long> now)
    {
        List<Texture> pictures = [];
        List<Graphic> graphics = [];
        while (true)
        {
            if (streamed() is { } near)
            {
                pictures.Clear();
                long at = now();
                // Only copies made already: written ahead, the pictures that it has not shown yet would all go in one frame.
                foreach (var texture in PicturesBelow(part, pictures, graphics))
                    near.KeepCopyNear(texture, at);
            }
            yield return Wait.Seconds(KeepNearSeconds);
        }
    }

    /// <summary>Decodes, side by side, those of the pictures that wait until they are asked for.</summary>
    internal static void DecodeWaiting(List<Texture> textures)
    {
        Texture[] waiting = [.. textures.Where(texture => texture.waitsUntilAsked).Distinct()];
        if (waiting.Length > 1)
            Parallel.ForEach(waiting, texture => texture.DecodeAgain());
    }

    /// <summary>Whether it keeps the file of its pixels, so that they can go while the graphics' memory holds a copy.</summary>
    internal bool KeepsFile => kept is not null;

    /// <summary>From now on the pixels stay, decoded again first if they went.</summary>
    internal void KeepPixels()
    {
        if (kept is null)
            return;
        DecodeAgain();
        lock (this)
        {
            if (image is null || kept is null)
                return;
            kept.Dispose();
            (source, kept) = (null, null);
        }
    }

    /// <summary>Decodes again, on any thread, pixels that were let go; nothing for a picture that has them.</summary>
    internal void DecodeNow() => DecodeAgain();

    /// <summary>
    /// How many times drawing or a reading had to wait while a picture was decoded again from its file, on any thread:
    /// for those who measure what a frame waited on.
    /// </summary>
    public static long DecodesAwaited => Interlocked.Read(ref decodesAwaited);

    static long decodesAwaited;

    /// <summary>Counts pictures that a frame decoded side by side and waited for.</summary>
    internal static void NoteDecodesAwaited(int count) => Interlocked.Add(ref decodesAwaited, count);

    /// <summary>The same file at the same size gives the same pixels, so the picture's version stays.</summary>
    void DecodeAgain()
    {
        lock (this)
        {
            if (image is not null || source is not { } from)
                return;
            var file = from.Open();
            if (file is null)
            {
                LoseFile();
                Diagnostics.Defect($"The picture '{Name}' cannot be read again.");
                return;
            }
            var again = DecodeOnce(file, from.Within);
            from.Close(file);
            bool wasWaiting = waitsUntilAsked;
            waitsUntilAsked = false;
            // Only the file that waited is left for good: a copy in GL keeps its own.
            if (from != kept)
                from.Dispose();
            if (again?.image is not { } pixels)
            {
                if (wasWaiting)
                {
                    source = null;
                    Account(0);
                    Diagnostics.Defect($"The picture '{Name}' cannot be decoded.");
                }
                return;
            }
            (InkBounds, isOpaque, opaqueBand) = (again.inkBounds, again.isOpaque, again.opaqueBand);
            again.image = null;
            again.Account(0);
            GC.SuppressFinalize(again);
            (image, source) = (pixels, null);
            Account(4L * Width * Height);
        }
    }

    /// <summary>
    /// Its file can no longer be read: it has no picture from now on, so that nothing tries again at every frame, and
    /// the graphics' memory lets go of its copy as of one disposed. Called under the lock.
    /// </summary>
    void LoseFile()
    {
        if (source != kept)
            source?.Dispose();
        kept?.Dispose();
        (source, kept, waitsUntilAsked) = (null, null, false);
        Version++;
        Account(0);
    }

    /// <summary>Shows opaque RGBA pixels where they are, without a copy.</summary>
    internal void Show(SKData rgba)
    {
        IsStreamed = true;
        Replace(SKImage.FromPixels(Format(SKAlphaType.Opaque), rgba));
    }

    internal void Replace(SKImage? next)
    {
        image?.Dispose();
        (image, inkBounds, isOpaque, opaqueBand) = (next, null, next?.AlphaType == SKAlphaType.Opaque, SKRectI.Empty);
        // Under the lock, since pixels may be being decoded again from the file.
        lock (this)
        {
            if (source != kept)
                source?.Dispose();
            kept?.Dispose();
            (source, kept, waitsUntilAsked) = (null, null, false);
        }
        Version++;
        if (next is not null)
            (Width, Height) = (next.Width, next.Height);
        Account(next is null ? 0 : 4L * Width * Height);
    }

    /// <summary>
    /// The collector cannot see native pixels; unless told, it would let released textures pile up. A picture whose
    /// pixels went is told at its full size all the same, since its copy in the graphics' memory costs as much: told less,
    /// the collector ran less often and let the rest of the heap grow by tens of megabytes. One that waits until it is
    /// asked for, where nothing is drawn, has no such copy and holds only its file: told at its full size, the
    /// pictures that nothing looks at set off some seventy of the 155 full collections of the longest journey.
    /// </summary>
    /// <param name="stillHeld">Whether it is still counted as a picture held, with its pixels in the graphics' memory.</param>
    void Account(long bytes, bool stillHeld = false)
    {
        long growth = bytes - Interlocked.Exchange(ref heldBytes, bytes);
        Interlocked.Add(ref liveBytes, growth);
        bool holds = bytes > 0 || stillHeld;
        if (holds)
            holding.AddOrUpdate(this, null);
        else
            holding.Remove(this);
        long pressure =
            !holds ? 0
            : waitsUntilAsked ? source?.HeldBytes ?? 0
            : 4L * Width * Height;
        long pressureGrowth = pressure - Interlocked.Exchange(ref toldBytes, pressure);
        if (pressureGrowth > 0)
            GC.AddMemoryPressure(pressureGrowth);
        else if (pressureGrowth < 0)
            GC.RemoveMemoryPressure(-pressureGrowth);
    }

    /// <summary>What the collector was told that this texture holds.</summary>
    long toldBytes;

    SKImageInfo Format(SKAlphaType alpha) => new(Width, Height, SKColorType.Rgba8888, alpha);

    byte[] Encode(Func<SKPixmap, SKData?> encode)
    {
        using var pixels = Image?.PeekPixels();
        using var data = pixels is null ? null : encode(pixels);
        return data?.ToArray() ?? [];
    }
}
