using System.Collections.Concurrent;

namespace Kelv.Engine;

/// <summary>A second GL context, sharing its textures with the one that draws, that a thread of its own can use.</summary>
public interface IGlSideContext
{
    /// <summary>Makes the context current on the calling thread; false if it cannot be.</summary>
    bool MakeCurrent();

    /// <summary>Called on the same thread when it is done with the context.</summary>
    void Release();
}

/// <summary>Writes into textures beside the drawing, so that a frame's work goes on while a picture is copied in.</summary>
internal interface IGpuUploads
{
    /// <summary>
    /// Starts the write; its pixels must stay until awaited, unless the write lets go of them as it lands
    /// (<see cref="TextureWrite.LetsGo"/>).
    /// </summary>
    void Begin(TextureWrite write);

    /// <summary>Starts to make the texture's smaller levels of its whole picture, once the writes begun before are in.</summary>
    void MakeMipmaps(uint texture);

    /// <summary>Whether every write of the texture begun so far is in, so that the pixels it was written from may go.</summary>
    bool HasWritten(uint texture);

    /// <summary>Returns once every write begun is in its texture. One not yet under way is made here, by the caller's GL.</summary>
    /// <param name="ahead">False to leave the writes begun ahead to the thread, and not wait for them.</param>
    void AwaitAll(IGpuTextures here, bool ahead = true);
}

/// <summary>
/// Overwrites the whole texture with RGBA rows, top row first; without pixels, it only makes the texture's smaller
/// levels.
/// </summary>
/// <param name="IsFirst">Whether the texture was made without its memory, which this write then makes.</param>
/// <param name="WithMipmaps">Whether the texture's smaller levels are to be made of the picture once it is in.</param>
/// <param name="IsAhead">For a texture that the frame does not draw: only an await with ahead waits for it.</param>
internal readonly record struct TextureWrite(
    uint Texture,
    int Width,
    int Height,
    nint Rgba,
    bool IsFirst = false,
    bool WithMipmaps = false,
    bool IsAhead = false
)
{
    /// <summary>
    /// The picture whose pixels are written, which lets go of them as soon as they are in, where it keeps their file:
    /// a screen's backdrops, decoded as it loads, were all held twice, as pixels and as copies, until the frame's last
    /// write was in.
    /// </summary>
    public Texture? LetsGo { get; init; }

    /// <summary>Once the write is in: the pixels it was written from may go.</summary>
    public void Done() => LetsGo?.LetGoOfPixels();
}

/// <summary>
/// Texture writes on a thread and GL context of their own. Without a graphics card, GL copies a movie's frame on the
/// thread that calls it, a memory copy of four bytes a pixel in every frame; here it is done while the frame is drawn.
/// </summary>
internal sealed unsafe class GlUploads : IGpuUploads, IDisposable
{
    const int Texture2D = 0x0DE1;
    const int Rgba = 0x1908;
    const int Rgba8 = GlTextures.Rgba8;
    const int UnsignedByte = 0x1401;
    const int UnpackAlignment = 0x0CF5;

    readonly IGlSideContext side;
    readonly Queue<TextureWrite> waiting = [];
    readonly object gate = new();
    readonly TaskCompletionSource<bool> started = new();
    readonly delegate* unmanaged<int, uint, void> bindTexture;
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texSubImage2D;
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D;
    readonly delegate* unmanaged<int, int, int, void> texParameteri;
    readonly delegate* unmanaged<int, void> generateMipmap;
    readonly delegate* unmanaged<int, int, void> pixelStorei;
    readonly delegate* unmanaged<void> finish;
    readonly delegate* unmanaged<int, uint*, void> genTextures;
    readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    readonly Thread thread;

    /// <summary>
    /// A texture of two by two pixels that only this thread knows, whose levels are made after every other texture's.
    /// The software GL keeps the last level that a context made mipmaps into as that context's target until the
    /// context draws again, and this one never draws: while it stood at a picture's level, every frame that drew the
    /// picture waited in that draw for the painting of all drawn before it, as if the picture were still being
    /// painted. Standing at this texture's level instead, it holds up nothing that the frames draw.
    /// </summary>
    uint lastLevels;
    int underWay;

    /// <summary>The write that the thread is making, if any.</summary>
    TextureWrite? making;

    /// <summary>Of those under way, the writes begun ahead, which a frame need not wait for.</summary>
    int underWayAhead;
    bool isClosing;

    GlUploads(IGlSideContext side, Func<string, nint> find)
    {
        this.side = side;
        thread = new Thread(Run) { IsBackground = true, Name = "Texture uploads" };
        bindTexture = (delegate* unmanaged<int, uint, void>)find("glBindTexture");
        texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)find(
            "glTexSubImage2D"
        );
        texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)find("glTexImage2D");
        texParameteri = (delegate* unmanaged<int, int, int, void>)find("glTexParameteri");
        generateMipmap = (delegate* unmanaged<int, void>)find("glGenerateMipmap");
        pixelStorei = (delegate* unmanaged<int, int, void>)find("glPixelStorei");
        finish = (delegate* unmanaged<void>)find("glFinish");
        genTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures");
    }

    /// <summary>Null when the side context cannot be used: textures are then written where they are drawn.</summary>
    public static GlUploads? TryStart(IGlSideContext side, Func<string, nint> find)
    {
        if (find("glFinish") == 0)
            return null;
        var uploads = new GlUploads(side, find);
        uploads.thread.Start();
        return uploads.started.Task.Result ? uploads : null;
    }

    public void Begin(TextureWrite write)
    {
        lock (gate)
        {
            waiting.Enqueue(write);
            Monitor.PulseAll(gate);
        }
    }

    public void MakeMipmaps(uint texture) => Begin(new(texture, 0, 0, 0, WithMipmaps: true));

    // Asked by the thread that awaits, so the writes that an await took to make itself are in by then.
    public bool HasWritten(uint texture)
    {
        lock (gate)
        {
            if (making is { Rgba: not 0 } made && made.Texture == texture)
                return false;
            foreach (var job in waiting)
            {
                if (job.Rgba != 0 && job.Texture == texture)
                    return false;
            }
            return true;
        }
    }

    // On a busy machine the thread may not have been given a core yet: the frame then writes what is left itself
    // rather than wait for it.
    public void AwaitAll(IGpuTextures here, bool ahead = true)
    {
        TextureWrite[] left;
        lock (gate)
        {
            // All that is left is taken at once, so that the thread comes to none of them out of their order. A write
            // begun ahead is of a texture that the frame's own writes do not touch, so it may stay behind for the thread.
            left = [.. waiting];
            waiting.Clear();
            if (!ahead)
            {
                int taken = 0;
                foreach (var job in left)
                {
                    if (job.IsAhead)
                        waiting.Enqueue(job);
                    else
                        left[taken++] = job;
                }
                Array.Resize(ref left, taken);
            }
        }
        if (left.Length > 0)
            foreach (var job in left)
            {
                if (job.Rgba != 0)
                    here.Write(job.Texture, job.Width, job.Height, job.Rgba, job.IsFirst);
                else
                    AwaitUnderWay(ahead);
                if (job.WithMipmaps)
                    here.MakeMipmaps(job.Texture);
                job.Done();
            }
        AwaitUnderWay(ahead);
    }

    /// <summary>Until the thread is done with the write it has begun, if any: the levels may be of its picture.</summary>
    void AwaitUnderWay(bool ahead)
    {
        lock (gate)
        {
            while (underWay > (ahead ? 0 : underWayAhead))
                Monitor.Wait(gate);
        }
    }

    /// <summary>Returns once the thread has let go of the context, which may then be destroyed.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            isClosing = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }

    void Run()
    {
        if (!side.MakeCurrent())
        {
            started.SetResult(false);
            return;
        }
        started.SetResult(true);
        pixelStorei(UnpackAlignment, 4);
        while (Take() is { } job)
        {
            bindTexture(Texture2D, job.Texture);
            if (job.Rgba != 0 && job.IsFirst)
                texImage2D(Texture2D, 0, Rgba8, job.Width, job.Height, 0, Rgba, UnsignedByte, (void*)job.Rgba);
            else if (job.Rgba != 0)
                texSubImage2D(Texture2D, 0, 0, 0, job.Width, job.Height, Rgba, UnsignedByte, (void*)job.Rgba);
            if (job.WithMipmaps)
            {
                // As the drawing context would make them: every level, whatever Skia last set for the texture.
                texParameteri(Texture2D, GlTextures.BaseLevel, 0);
                texParameteri(Texture2D, GlTextures.MaxLevel, GlTextures.HighestLevel);
                generateMipmap(Texture2D);
                MakeLastLevels();
            }
            // The drawing context may read the texture as soon as this returns.
            finish();
            job.Done();
            // A texture still bound here keeps its storage when the drawing context deletes it, until the next write
            // binds another: that was seconds, and the street's layers are 10 MB each.
            bindTexture(Texture2D, 0);
            lock (gate)
            {
                making = null;
                underWay--;
                if (job.IsAhead)
                    underWayAhead--;
                Monitor.PulseAll(gate);
            }
        }
        if (lastLevels != 0)
        {
            uint texture = lastLevels;
            deleteTextures(1, &texture);
        }
        side.Release();
    }

    /// <summary>Makes the levels of <see cref="lastLevels"/>, bound in place of the texture whose levels were made.</summary>
    void MakeLastLevels()
    {
        if (genTextures is null || deleteTextures is null)
            return;
        if (lastLevels == 0)
        {
            uint texture;
            genTextures(1, &texture);
            lastLevels = texture;
            bindTexture(Texture2D, texture);
            uint* pixels = stackalloc uint[] { 0, 0, 0, 0 };
            texImage2D(Texture2D, 0, Rgba8, 2, 2, 0, Rgba, UnsignedByte, pixels);
        }
        else
            bindTexture(Texture2D, lastLevels);
        generateMipmap(Texture2D);
    }

    /// <summary>The next write, once there is one; null when closing with none left.</summary>
    TextureWrite? Take()
    {
        lock (gate)
        {
            while (waiting.Count == 0 && !isClosing)
                Monitor.Wait(gate);
            if (!waiting.TryDequeue(out var job))
                return null;
            underWay++;
            if (job.IsAhead)
                underWayAhead++;
            making = job;
            return job;
        }
    }
}
