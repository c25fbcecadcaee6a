using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kelv.Engine;

/// <summary>The few texture calls of the graphics with which a picture is kept in its memory and written over.</summary>
internal interface IGpuTextures
{
    /// <summary>A new texture of four bytes a pixel, its pixels undefined.</summary>
    /// <param name="withMemory">False where the texture's first write is to make its memory as it copies the picture in.</param>
    uint Create(int width, int height, bool withMemory);

    /// <summary>Overwrites the whole texture with RGBA rows, top row first, packed without gaps.</summary>
    /// <param name="isFirst">Whether the texture was made without its memory, which this write then makes.</param>
    void Write(uint texture, int width, int height, nint rgba, bool isFirst);

    /// <summary>Tells the drawing that textures were changed behind its back, by another context.</summary>
    void HandBack();

    /// <summary>
    /// Tells the drawing that textures it keeps wrappers of were written by another context, which it must bind again
    /// to see the new pictures: less than <see cref="HandBack"/>, as nothing else was changed.
    /// </summary>
    void Rebind();

    void Delete(uint texture);

    /// <summary>Whether <see cref="MakeMipmaps"/> can be called.</summary>
    bool MakesMipmaps { get; }

    /// <summary>Makes the smaller levels of the texture from its whole picture, as it stands.</summary>
    void MakeMipmaps(uint texture);

    /// <summary>A picture that shows the texture as it stands when it is drawn; null if that cannot be made.</summary>
    /// <param name="mipmapped">Whether the texture has its smaller levels, which Skia then samples.</param>
    SKImage? Wrap(uint texture, int width, int height, SKAlphaType alpha, bool mipmapped);
}

/// <summary>
/// Under GL, the pictures of textures whose picture is replaced while they are shown, such as a movie's frames: each
/// texture has one copy in the graphics' memory, which a new picture overwrites once, when it is first drawn. Drawn as
/// new pictures, each frame would be sent over whole into a texture made for it, and the last one thrown away.
/// </summary>
/// <param name="uploads">
/// Where given, a new picture is written beside the drawing of the frame, which awaits it before GL draws anything.
/// </param>
internal sealed class StreamedTextures(IGpuTextures gpu, IGpuUploads? uploads = null) : IDisposable
{
    sealed class Copy(Texture texture, StreamedTextures keeper)
    {
        public readonly WeakReference<Texture> Texture = new(texture);
        public readonly StreamedTextures Keeper = keeper;
        public uint Id;
        public int Width;
        public int Height;
        public int Version = -1;
        public bool HasMipmaps;
        public SKImage? Image;
        public long LastDrawn;
        public long LastFrame;

        /// <summary>Whether its texture is replaced while it is shown, as a movie's is.</summary>
        public bool IsStreamed;
    }

    /// <summary>
    /// Each texture's copy. The texture also holds the copy made last (<see cref="Texture.GlCopy"/>), found with one read:
    /// the table's look-up, a hash of the texture and a handle's target, came at every slot of every figure drawn.
    /// </summary>
    readonly ConditionalWeakTable<Texture, Copy> byTexture = new();
    readonly List<Copy> copies = [];
    readonly SKPixmap pixels = new();
    readonly List<Texture> toLetGo = [];
    readonly List<Copy> toMipmap = [];
    bool isWriting;

    /// <summary>Whether a movie's new picture is being written under the wrapper that showed its last one.</summary>
    bool rebinds;

    /// <summary>A new copy this large is made only once the writes under way are in.</summary>
    const long LargeWrite = 4 << 20;

    /// <summary>Pictures to be written at the start of the next frame, beside it: see <see cref="WriteAhead"/>.</summary>
    readonly List<Texture> toWriteAhead = [];

    /// <summary>Copies whose writes the frame began ahead, and their pictures, which keep their pixels until they are in.</summary>
    readonly List<(Copy Copy, Texture Texture)> writtenAhead = [];

    /// <summary>Whether the frame draws a copy written ahead, and so must wait for it before GL draws anything.</summary>
    bool drawsWrittenAhead;

    /// <summary>
    /// How long a picture is out of sight before a new large copy may take its place: an effect that shows a figure's
    /// sheet by turns, such as the scout's bus, drew it again a few frames later, each time decoded anew.
    /// </summary>
    const long HiddenLongEnough = 500;

    /// <summary>Counts the frames drawn, each ending with <see cref="Purge"/>.</summary>
    long frame;

    /// <summary>
    /// The least bytes of a released picture whose copy goes at once: a backdrop, a card. The minis' pages, 1.8 MB and
    /// less, come and go with every screen of members, and the next one mostly loads them again, which would decode
    /// them again from their files where their copies would have served.
    /// </summary>
    const long LeftAtOnce = 2 << 20;

    /// <summary>The graphics' memory that the copies take.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// The copy of the texture's present picture, which is written first if it has changed since; null when the picture
    /// itself is to be drawn. A texture that keeps the file of its pixels lets go of them once its copy is written, and
    /// its copy stays while it does.
    /// </summary>
    /// <param name="withMipmaps">
    /// For a picture drawn well below its size: GL makes the copy's smaller levels, once and again after each new
    /// picture, where Skia would make them of the pixels and keep those for good. Null for a movie's picture, or where GL
    /// cannot make them.
    /// </param>
    /// <param name="decodeReturning">
    /// Called, and cleared, before a picture that lost its copy out of sight is drawn again (see
    /// <see cref="DrawContext.DecodeReturning"/>). Asked only where the look-up finds no copy, since only such a picture
    /// can have lost one: a figure's slots draw from one page after another, and a second look for each cost the same again.
    /// </param>
    public SKImage? ImageOf(Texture texture, long now, bool withMipmaps, ref Action? decodeReturning)
    {
        var copy = CopyOf(texture);
        if (copy is null && decodeReturning is { } decode && texture.IsLetGo && IsUnseen(texture))
        {
            decodeReturning = null;
            decode();
        }
        if (withMipmaps && (texture.IsStreamed || !gpu.MakesMipmaps))
        {
            // The picture itself is drawn: not while the thread that writes may let go of its pixels.
            if (isWriting && !texture.IsStreamed)
                AwaitWrites();
            return null;
        }
        if (withMipmaps)
            texture.IsDrawnSmall = true;
        copy ??= AddCopy(texture);
        (copy.LastDrawn, copy.LastFrame, copy.IsStreamed) = (now, frame, texture.IsStreamed);
        if (writtenAhead.Count > 0 && IsWrittenAhead(copy))
            drawsWrittenAhead = true;
        // A movie's picture is asked for first, since that is when it decodes its next frame.
        var picture = texture.IsStreamed || copy.Version != texture.Version ? texture.Image : null;
        if (copy.Version == texture.Version)
        {
            // Pixels decoded again for a reading or for drawing without GL go again once GL has drawn the copy.
            if (!texture.IsStreamed && !texture.IsLetGo)
                toLetGo.Add(texture);
            if (withMipmaps && !copy.HasMipmaps && copy.Image is { } plain)
            {
                // Its whole picture may still be on its way in: the thread that writes it makes them after it, and the
                // frame does not wait for that write here, as it did for a picture drawn large and then small in one frame.
                if (uploads is null)
                {
                    AwaitWrites();
                    MakeMipmaps(copy);
                }
                else
                {
                    uploads.MakeMipmaps(copy.Id);
                    isWriting = true;
                    toMipmap.Add(copy);
                    NoteMipmaps(copy);
                }
                copy.Image = gpu.Wrap(copy.Id, copy.Width, copy.Height, plain.AlphaType, mipmapped: true);
                plain.Dispose();
            }
            return copy.Image;
        }
        if (picture is null)
            return null;

        var (width, height) = (picture.Width, picture.Height);
        if (!picture.PeekPixels(pixels) || pixels.ColorType != SKColorType.Rgba8888 || pixels.RowBytes != 4 * width)
            return null;
        bool isNew = (copy.Width, copy.Height) != (width, height);
        if (isNew)
        {
            // A large picture waits for the writes under way, so that their pixels go before its copy is made: the walk's
            // two street layers (9.5 MB each) otherwise held both pictures and both copies at once.
            if (isWriting && 4L * width * height >= LargeWrite)
                AwaitWrites();
            if (4L * width * height >= LeftAtOnce)
                LetGoOfHidden(now);
            Release(copy);
            // Where a thread of its own writes the picture, it makes the texture's memory too as it copies the picture
            // in: for a picture the size of the screen, that alone took some milliseconds of the frame.
            (copy.Id, copy.Width, copy.Height) = (
                gpu.Create(width, height, withMemory: uploads is null),
                width,
                height
            );
            Bytes += 4L * width * height;
        }
        // The smaller levels are made before GL draws anything, once the whole picture is in: beside the drawing by the
        // thread that writes it, if there is one.
        bool isMipmapped = withMipmaps || copy.HasMipmaps;
        // Read before the write begins: once it is in, the thread that writes lets go of the pixels.
        var alpha = picture.AlphaType;
        if (uploads is null)
            gpu.Write(copy.Id, width, height, pixels.GetPixels(), isFirst: false);
        else
        {
            uploads.Begin(
                new(copy.Id, width, height, pixels.GetPixels(), isNew, isMipmapped)
                {
                    LetsGo = texture.IsStreamed ? null : texture,
                }
            );
            isWriting = true;
        }
        // A wrapper of its own for each picture, since Skia keeps what it derives from one, such as mipmaps, by its identity.
        copy.Image?.Dispose();
        copy.Image = gpu.Wrap(copy.Id, width, height, alpha, isMipmapped);
        copy.Version = texture.Version;
        if (isMipmapped && isWriting)
            toMipmap.Add(copy);
        else if (isMipmapped)
            MakeMipmaps(copy);
        if (!texture.IsStreamed)
            toLetGo.Add(texture);
        return copy.Image;
    }

    /// <summary>
    /// Has the picture's first copy written by the thread that writes, beside the next frame, which waits for it before
    /// GL draws anything only if it draws the picture, and otherwise once its own drawing is sent: a large picture that
    /// shows in the frame after then costs that frame nothing. Nothing without such a thread, nor for a picture that has
    /// a copy or no pixels when the frame begins.
    /// </summary>
    public void WriteAhead(Texture texture)
    {
        if (uploads is not null && !toWriteAhead.Contains(texture))
            toWriteAhead.Add(texture);
    }

    /// <summary>
    /// For a picture held just beyond the view, as a list's row that a fling brings in next: one without a copy is
    /// written ahead, and a copy it has is kept as if drawn, so that it does not go while out of sight, and the frame
    /// that brings it in neither writes it nor decodes it again. A released picture's copy still goes with its screen.
    /// </summary>
    public void KeepNear(Texture texture, long now)
    {
        if (!KeepCopyNear(texture, now) && texture.HasPicture && !texture.IsLetGo)
            WriteAhead(texture);
    }

    /// <summary>Keeps the picture's copy as if drawn now, if it is of the picture's version; says whether it has a copy.</summary>
    public bool KeepCopyNear(Texture texture, long now)
    {
        if (CopyOf(texture) is not { } copy)
            return false;
        if (copy.Version == texture.Version)
            copy.LastDrawn = now;
        return true;
    }

    /// <summary>
    /// For a picture let go until it is drawn, under a screen that covers its own: its copy goes after the next frame
    /// that leaves it out, rather than a quarter of a second later, when the covering screen's large pictures may be
    /// in already. One drawn or kept near in that frame keeps it.
    /// </summary>
    public void LetGoOfCopy(Texture texture)
    {
        if (CopyOf(texture) is { } copy && texture.WaitsUntilDrawn)
            copy.LastDrawn = LetGoneAt;
    }

    /// <summary>When a copy was last drawn, for one let go by <see cref="LetGoOfCopy"/>: long before any frame.</summary>
    const long LetGoneAt = long.MinValue / 2;

    /// <summary>Begins the writes asked for by <see cref="WriteAhead"/>: at the start of a frame that ends with <see cref="AwaitAhead"/>.</summary>
    public void BeginAhead(long now)
    {
        LetGoOfLetGone();
        BeginMovies();
        foreach (var texture in toWriteAhead)
        {
            if (!texture.HasPicture || texture.IsLetGo || texture.IsStreamed || !texture.KeepsFile || HasCopy(texture))
                continue;
            var picture = texture.Image!;
            var (width, height) = (picture.Width, picture.Height);
            if (!picture.PeekPixels(pixels) || pixels.ColorType != SKColorType.Rgba8888 || pixels.RowBytes != 4 * width)
                continue;
            if (4L * width * height >= LeftAtOnce)
                LetGoOfHidden(now);
            var copy = AddCopy(texture);
            (copy.LastDrawn, copy.LastFrame) = (now, frame);
            (copy.Id, copy.Width, copy.Height) = (gpu.Create(width, height, withMemory: false), width, height);
            Bytes += 4L * width * height;
            // A picture drawn small before, such as a card that comes back, has its levels made there too: the frame that
            // draws it would otherwise make them and wait for them.
            bool withMipmaps = texture.IsDrawnSmall && gpu.MakesMipmaps;
            var alpha = picture.AlphaType;
            uploads!.Begin(
                new(copy.Id, width, height, pixels.GetPixels(), IsFirst: true, WithMipmaps: withMipmaps, IsAhead: true)
                {
                    LetsGo = texture,
                }
            );
            copy.Image = gpu.Wrap(copy.Id, width, height, alpha, withMipmaps);
            copy.Version = texture.Version;
            if (withMipmaps)
                NoteMipmaps(copy);
            writtenAhead.Add((copy, texture));
        }
        toWriteAhead.Clear();
    }

    /// <summary>
    /// Has the movies that the last frame drew decode this frame's pictures now, and the thread write them, before the
    /// frame is walked: begun where the walk drew a movie, the write of a picture the size of the screen was still under
    /// way at the frame's first hand-over to GL, which waited some 0.35 ms for it. A frame that plays a recording draws
    /// none of them.
    /// </summary>
    void BeginMovies()
    {
        if (uploads is null || FrozenFrame.Picture is not null)
            return;
        foreach (var copy in copies)
        {
            if (!copy.IsStreamed || copy.LastFrame != frame - 1 || copy.Image is null || copy.HasMipmaps)
                continue;
            if (!copy.Texture.TryGetTarget(out var texture) || texture.Image is not { } picture)
                continue;
            var (width, height) = (picture.Width, picture.Height);
            if (
                copy.Version == texture.Version
                || (width, height) != (copy.Width, copy.Height)
                || !picture.PeekPixels(pixels)
                || pixels.ColorType != SKColorType.Rgba8888
                || pixels.RowBytes != 4 * width
            )
                continue;
            uploads.Begin(new(copy.Id, width, height, pixels.GetPixels()));
            isWriting = true;
            // The wrapper shows the texture as it stands: kept, with Skia told to bind the texture again once the write
            // is in, where a new one for each picture, made and the last one let go, took some 25 µs of the frame.
            // Skia derives nothing from a wrapper without mipmaps that a later picture would find out of date.
            rebinds = true;
            copy.Version = texture.Version;
        }
    }

    bool IsWrittenAhead(Copy copy)
    {
        foreach (var ahead in writtenAhead)
        {
            if (ahead.Copy == copy)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Returns once the writes begun ahead are in too, and lets go of their pictures' pixels: at the end of the frame
    /// that began them, once its drawing is sent.
    /// </summary>
    public void AwaitAhead()
    {
        if (writtenAhead.Count == 0)
            return;
        drawsWrittenAhead = true;
        AwaitWrites();
    }

    /// <summary>
    /// Returns once the pictures that are being written are in the graphics' memory. Due before GL draws what refers to
    /// them, and before anything may release their pixels: before the frame is sent, or the recording is played. Writes
    /// begun ahead are awaited only where the frame draws them.
    /// </summary>
    public void AwaitWrites()
    {
        LetGoOfWritten();
        if (drawsWrittenAhead)
        {
            uploads!.AwaitAll(gpu);
            isWriting = false;
            foreach (var (copy, texture) in writtenAhead)
            {
                toLetGo.Add(texture);
                if (copy.HasMipmaps)
                    toMipmap.Add(copy);
            }
            writtenAhead.Clear();
            drawsWrittenAhead = false;
        }
        else if (isWriting)
        {
            uploads!.AwaitAll(gpu, ahead: writtenAhead.Count == 0);
            isWriting = false;
        }
        if (rebinds)
        {
            gpu.Rebind();
            rebinds = false;
        }
        // Their writes made their smaller levels too, and set the levels that GL samples.
        foreach (var copy in toMipmap)
            NoteMipmaps(copy);
        if (toMipmap.Count > 0)
            gpu.HandBack();
        toMipmap.Clear();
        foreach (var texture in toLetGo)
            texture.LetGoOfPixels();
        toLetGo.Clear();
    }

    /// <summary>
    /// Lets go of the pixels of the pictures whose copies the thread has already written, before the frame writes what
    /// the thread has left: the walk's second street layer (10 MB) otherwise kept its pixels beside its copy for as long
    /// as the frame took to write the pages and smaller levels after it.
    /// </summary>
    void LetGoOfWritten()
    {
        if (uploads is null)
            return;
        for (int i = toLetGo.Count - 1; i >= 0; i--)
        {
            var texture = toLetGo[i];
            if (CopyOf(texture) is { } copy && copy.Width > 0 && uploads.HasWritten(copy.Id))
            {
                texture.LetGoOfPixels();
                toLetGo.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Before a large picture's copy is made, as a screen opens: lets go of the large copies that are all there is of
    /// pictures that neither this frame nor the one before has drawn, nor any for <see cref="HiddenLongEnough"/>, such as
    /// the backdrops of the screens that the new one covers. Out of sight they would go after a few seconds anyway (see
    /// <see cref="Purge"/>); held beside the new screen's pictures while those were copied in, they made the highest
    /// moments of a round of home's screens. Each is decoded again from its file if it shows again, beside the others
    /// that come back with it. The copies let go by <see cref="LetGoOfCopy"/> that the last two frames left out go too.
    /// </summary>
    void LetGoOfHidden(long now)
    {
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            // One that its screen let go, whatever its size: that screen decodes it ahead before it shows it again.
            bool isLetGone = copy.LastDrawn == LetGoneAt;
            if (
                copy.LastFrame >= frame - 1
                || !isLetGone && (now - copy.LastDrawn < HiddenLongEnough || 4L * copy.Width * copy.Height < LeftAtOnce)
            )
                continue;
            if (
                !copy.Texture.TryGetTarget(out var texture)
                || !texture.HasPicture
                || !texture.IsLetGo
                || texture.WaitsUntilDrawn != isLetGone
                || copy.Version != texture.Version
            )
                continue;
            Release(copy);
            RemoveCopy(texture, copy);
            copies.RemoveAt(i);
            if (isLetGone)
                continue;
            unseen.Add(copy.Texture);
            texture.LostItsCopy();
        }
    }

    /// <summary>
    /// As a frame begins: lets go of the copies that their screens let go (see <see cref="LetGoOfCopy"/>) since the last
    /// frame, which therefore did not draw them in the step before, rather than after this frame: made in this frame, the
    /// next screen's copies came beside them, as free practice's did beside the member hub's. One drawn again before
    /// then is kept; one that this frame draws after all is decoded again, as it would be in the next.
    /// </summary>
    void LetGoOfLetGone()
    {
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            if (copy.LastDrawn != LetGoneAt)
                continue;
            if (
                !copy.Texture.TryGetTarget(out var texture)
                || !texture.HasPicture
                || !texture.IsLetGo
                || !texture.WaitsUntilDrawn
                || copy.Version != texture.Version
            )
                continue;
            Release(copy);
            RemoveCopy(texture, copy);
            copies.RemoveAt(i);
        }
    }

    /// <summary>After a frame: lets go of the copies of textures that are gone or have not been drawn for a while.</summary>
    /// <param name="unseenMilliseconds">
    /// How long a copy that is all there is of its picture stays out of sight, as under a screen that covers it: the
    /// picture then keeps only its file, and is decoded again when it is drawn (see <see cref="DecodeReturning"/>).
    /// </param>
    public void Purge(long now, long unusedMilliseconds, long unseenMilliseconds)
    {
        foreach (var texture in decodedReturning)
        {
            if (!HasCopy(texture))
                texture.LetGoOfPixels();
        }
        decodedReturning.Clear();
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            bool exists = copy.Texture.TryGetTarget(out var texture);
            bool isLive = exists && texture!.HasPicture;
            // A copy is all there is of a picture whose pixels went, and a picture drawn again would be decoded again.
            bool isAllThereIs =
                isLive && texture!.IsLetGo && !texture.WaitsUntilDrawn && copy.Version == texture.Version;
            long unused = now - copy.LastDrawn;
            // The copy of a large picture whose loads were all released goes with the first frame that leaves it out, as
            // its screen goes, rather than a second or more later beside the pictures of the screen that follows.
            bool isLeft =
                isLive && texture!.IsReleased && copy.LastFrame != frame && 4L * copy.Width * copy.Height >= LeftAtOnce;
            // A small picture that is all its copy keeps it while a load holds it, seen or not: home shows its banners
            // by turns, and each turn would read its file from the bundle and decode it again on the game thread.
            bool isKeptSmall =
                isAllThereIs && !texture!.IsReleased && 4L * copy.Width * copy.Height < Texture.LeastBytesLetGo;
            if (
                isLive
                && !isLeft
                && (isKeptSmall || (isAllThereIs ? unused <= unseenMilliseconds : unused <= unusedMilliseconds))
                && unusedMilliseconds >= 0
            )
                continue;
            Release(copy);
            if (exists)
                RemoveCopy(texture!, copy);
            copies.RemoveAt(i);
            if (isAllThereIs)
            {
                unseen.Add(copy.Texture);
                // So that a screen that decodes it ahead before showing it again does not leave it to the drawing.
                texture!.LostItsCopy();
            }
        }
        // Those drawn again have a copy once more.
        for (int i = unseen.Count - 1; i >= 0; i--)
        {
            if (IsBack(unseen[i]))
                unseen.RemoveAt(i);
        }
        frame++;
    }

    /// <summary>Pictures whose copy was all there was of them, and went while they were out of sight.</summary>
    readonly List<WeakReference<Texture>> unseen = [];

    readonly List<Texture> returning = [];

    bool IsBack(WeakReference<Texture> picture) =>
        !picture.TryGetTarget(out var texture) || !texture.HasPicture || HasCopy(texture);

    /// <summary>Whether some picture that is held lost its copy out of sight, and will be decoded again when it is drawn.</summary>
    public bool HasUnseen => unseen.Count > 0;

    /// <summary>
    /// Of the pictures that a frame is about to draw, decodes side by side those that lost their copy while out of
    /// sight, as when the screen that covered them goes: drawing would decode them one after another.
    /// </summary>
    public void DecodeReturning(List<Texture> drawn)
    {
        returning.Clear();
        foreach (var texture in drawn)
        {
            if (texture.IsLetGo && !returning.Contains(texture) && WentUnseen(texture))
                returning.Add(texture);
        }
        if (returning.Count > 1)
        {
            Texture.DecodeAhead(returning).Wait();
            Texture.NoteDecodesAwaited(returning.Count);
            decodedReturning.AddRange(returning);
        }
        returning.Clear();
    }

    /// <summary>Decoded as they came back, until the frame is drawn: whatever it leaves out after all keeps only its file again.</summary>
    readonly List<Texture> decodedReturning = [];

    /// <summary>Whether the picture lost its copy while out of sight, and has not been drawn since.</summary>
    public bool WentUnseen(Texture texture) => !HasCopy(texture) && IsUnseen(texture);

    bool IsUnseen(Texture texture)
    {
        foreach (var picture in unseen)
        {
            if (picture.TryGetTarget(out var held) && held == texture)
                return true;
        }
        return false;
    }

    /// <summary>Lets go of the copies of textures that are collected or disposed, as <see cref="Purge"/> does, and of no other.</summary>
    public void PurgeGone()
    {
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            bool exists = copy.Texture.TryGetTarget(out var texture);
            if (exists && texture!.HasPicture)
                continue;
            Release(copy);
            if (exists)
                RemoveCopy(texture!, copy);
            copies.RemoveAt(i);
        }
    }

    /// <summary>The copies held, the largest first, for finding where memory goes: name, bytes, and what holds them.</summary>
    internal List<(string Name, long Bytes, string State)> Census(long now)
    {
        List<(string, long, string)> held = [];
        Copy[] all;
        try
        {
            // Read from a watching thread while the frame may change the list: a torn read only misses this look.
            all = copies.ToArray();
        }
        catch (ArgumentException)
        {
            return held;
        }
        foreach (var copy in all)
        {
            long bytes = 4L * copy.Width * copy.Height + (copy.HasMipmaps ? MipmapBytes(copy) : 0);
            string state =
                !copy.Texture.TryGetTarget(out var texture) ? "collected"
                : !texture.HasPicture ? "disposed"
                : texture.IsStreamed ? "streamed"
                : texture.IsLetGo ? "let go"
                : "with pixels";
            held.Add((texture?.Name ?? "", bytes, $"{state}, drawn {now - copy.LastDrawn} ms ago"));
        }
        held.Sort((a, b) => b.Item2.CompareTo(a.Item2));
        return held;
    }

    /// <summary>Needs the graphics' context that made the copies.</summary>
    public void Dispose()
    {
        Purge(long.MaxValue, unusedMilliseconds: -1, unseenMilliseconds: -1);
        unseen.Clear();
        pixels.Dispose();
    }

    /// <summary>Makes the copy's smaller levels from its whole picture, which must be in.</summary>
    void MakeMipmaps(Copy copy)
    {
        gpu.MakeMipmaps(copy.Id);
        NoteMipmaps(copy);
    }

    void NoteMipmaps(Copy copy)
    {
        if (!copy.HasMipmaps)
            Bytes += MipmapBytes(copy);
        copy.HasMipmaps = true;
    }

    /// <summary>The smaller levels take a third as much again.</summary>
    static long MipmapBytes(Copy copy) => 4L * copy.Width * copy.Height / 3;

    Copy? CopyOf(Texture texture) =>
        texture.GlCopy is Copy held && held.Keeper == this ? held
        : byTexture.TryGetValue(texture, out var copy) ? copy
        : null;

    /// <summary>Whether the texture has a copy here; read by a watching thread too, for finding where memory goes.</summary>
    internal bool HasCopy(Texture texture) => CopyOf(texture) is not null;

    /// <summary>Whether the texture's copy here holds its present picture, so that drawing it writes and decodes nothing.</summary>
    internal bool HasCurrentCopy(Texture texture) => CopyOf(texture) is { } copy && copy.Version == texture.Version;

    Copy AddCopy(Texture texture)
    {
        var copy = new Copy(texture, this);
        byTexture.Add(texture, copy);
        copies.Add(copy);
        texture.GlCopy = copy;
        return copy;
    }

    void RemoveCopy(Texture texture, Copy copy)
    {
        byTexture.Remove(texture);
        if (texture.GlCopy == copy)
            texture.GlCopy = null;
    }

    void Release(Copy copy)
    {
        // The thread that writes may still be reading the pixels into this texture. A copy that has none yet has nothing
        // to wait for: waiting there made the frame write itself what it had just handed to the thread, and wait for
        // what the thread had under way, at each new picture drawn after another.
        if (copy.Width > 0 && writtenAhead.Count > 0 && IsWrittenAhead(copy))
            AwaitAhead();
        else if (copy.Width > 0)
            AwaitWrites();
        copy.Image?.Dispose();
        if (copy.Width > 0)
            gpu.Delete(copy.Id);
        Bytes -= 4L * copy.Width * copy.Height + (copy.HasMipmaps ? MipmapBytes(copy) : 0);
        (copy.Image, copy.Id, copy.Width, copy.Height, copy.Version, copy.HasMipmaps) = (null, 0, 0, 0, -1, false);
    }
}
