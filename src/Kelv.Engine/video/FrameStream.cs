using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelv.Engine;

/// <summary>
/// Decodes a movie's RGBA frames on a thread of its own, from a given frame on and round and round, always a few
/// ahead of the reader. The same few buffers are filled again and again.
/// </summary>
sealed partial class FrameStream : IDisposable
{
    /// <summary>
    /// How far the decoding thread, and the ffmpeg that it starts, which takes on its priority, stand back from the
    /// game's threads. A screen-sized movie's frame costs some 7 ms of processor time to decode and pass over, all of it
    /// just after a buffer is given back; without a graphics card that time was taken from the threads that paint the
    /// frame, which is why a buffer is given back only once the frame is shown. The decoder then has some 50 ms for it.
    /// </summary>
    const int Niceness = 10;

    const int ProcessPriority = 0;

    /// <summary>
    /// The picture shown and two ahead of it: at 30 frames a second that is 66 ms for the decoder to fall behind by,
    /// and each buffer of a screen-sized movie takes 3.8 MB. Where a window draws, the picture that a new one replaces
    /// keeps its buffer until that frame is on the screen, so the decoder's lead is one picture while a frame is drawn.
    /// </summary>
    const int BufferCount = 3;

    /// <summary>The decoder of the next round starts this many frames early, so that a loop has no gap.</summary>
    const int LeadFrames = 15;

    /// <summary>Further ahead than this, starting over is quicker than reading on.</summary>
    const int LongestSkip = 45;

    readonly Movie movie;
    readonly int width;
    readonly int height;
    readonly BlockingCollection<SKData> empty = [];
    readonly BlockingCollection<SKData> filled = [];
    readonly CancellationTokenSource closing = new();
    readonly bool holdsSpent;
    SKData? lent;

    /// <summary>The buffer of the picture shown before the one lent, held until the frame is on the screen.</summary>
    SKData? spent;
    long next;

    /// <summary>Streams that hold a spent buffer until the frame that showed its successor is on the screen.</summary>
    static readonly List<FrameStream> holdingSpent = [];

    static long liveBytes;

    /// <summary>What the buffers of every stream hold, for finding where memory goes.</summary>
    public static long LiveBytes => Interlocked.Read(ref liveBytes);

    /// <param name="givesWay">
    /// Whether the decoder stands back from the threads that draw the frames, and refills the buffer of a replaced
    /// picture only once the frame that replaced it is on the screen (see <see cref="FrameShown"/>).
    /// </param>
    public FrameStream(Movie movie, int width, int height, long firstFrame, bool givesWay = false)
    {
        (this.movie, this.width, this.height, next) = (movie, width, height, firstFrame);
        holdsSpent = givesWay;
        new Thread(() =>
        {
            if (givesWay)
                StandBack();
            Decode(firstFrame);
        })
        {
            IsBackground = true,
            Name = "Movie decoder",
        }.Start();
    }

    /// <summary>The pictures decoded and not yet read.</summary>
    internal int Ahead => filled.Count;

    /// <summary>Whether the first frame has been decoded.</summary>
    public bool IsPrimed { get; private set; }

    public string? Error { get; private set; }

    public bool IsNear(long frame) => FramesUntil(frame) <= LongestSkip;

    /// <summary>
    /// Reads on to a frame, or without waiting as close to it as is decoded; null when there is nothing new.
    /// The pixels stay as they are until a later call gives others.
    /// </summary>
    public SKData? ReadTo(long frame, bool wait, out long reached)
    {
        SKData? newest = null;
        reached = -1;
        GiveBackSpent();
        for (
            var left = FramesUntil(frame);
            left >= 0 && filled.TryTake(out var pixels, wait ? Timeout.Infinite : 0);
            left--
        )
        {
            if (lent is not null && holdsSpent && spent is null)
                Hold(lent);
            else if (lent is not null)
                empty.Add(lent);
            newest = lent = pixels;
            reached = next;
            next = (next + 1) % movie.FrameCount;
        }
        return newest;
    }

    public void Dispose()
    {
        // The decoder disposes of every buffer as it ends; one handed back now would only set it to decode once more.
        lock (holdingSpent)
        {
            holdingSpent.Remove(this);
            spent = null;
        }
        closing.Cancel();
    }

    void Hold(SKData buffer)
    {
        lock (holdingSpent)
        {
            spent = buffer;
            holdingSpent.Add(this);
        }
    }

    void GiveBackSpent()
    {
        lock (holdingSpent)
        {
            if (spent is null)
                return;
            holdingSpent.Remove(this);
            Return();
        }
    }

    void Return()
    {
        empty.Add(spent!);
        spent = null;
    }

    /// <summary>
    /// Once a frame is on the screen: the decoders may fill the buffers of the pictures that it replaced. Given back as
    /// the next picture was taken, a buffer set the decoder and its ffmpeg to work while that frame was being painted.
    /// </summary>
    public static void FrameShown()
    {
        lock (holdingSpent)
        {
            foreach (var stream in holdingSpent)
                stream.Return();
            holdingSpent.Clear();
        }
    }

    long FramesUntil(long frame) => (frame - next + movie.FrameCount) % movie.FrameCount;

    void Decode(long firstFrame)
    {
        Process? decoder = null;
        Process? successor = null;
        List<SKData> buffers = [.. Enumerable.Range(0, BufferCount).Select(_ => SKData.Create(width * height * 4))];
        buffers.ForEach(empty.Add);
        Interlocked.Add(ref liveBytes, (long)BufferCount * width * height * 4);
        try
        {
            for (var frame = firstFrame; ; frame = (frame + 1) % movie.FrameCount)
            {
                var pixels = empty.Take(closing.Token);
                if (decoder is null || frame == 0)
                {
                    Ffmpeg.End(decoder);
                    decoder = null;
                    (decoder, successor) = (successor ?? StartDecoder(frame), null);
                }
                decoder.StandardOutput.BaseStream.ReadExactly(pixels.Span);
                filled.Add(pixels);
                IsPrimed = true;
                if (movie.FrameCount - frame <= LeadFrames)
                    successor ??= StartDecoder(0);
            }
        }
        catch (IOException e)
        {
            Error = e is EndOfStreamException ? "The movie breaks off." : e.Message;
        }
        catch (OperationCanceledException)
        {
            // The reader has disposed of the stream.
        }
        finally
        {
            Ffmpeg.End(decoder);
            Ffmpeg.End(successor);
            filled.CompleteAdding();
            // The reader may still take what is decoded. The picture that it shows last keeps its own buffer alive.
            closing.Token.WaitHandle.WaitOne();
            buffers.ForEach(buffer => buffer.Dispose());
            Interlocked.Add(ref liveBytes, -(long)BufferCount * width * height * 4);
        }
    }

    /// <summary>Lowers the calling thread's priority, which Linux keeps for each thread and hands on to the processes that it starts.</summary>
    static void StandBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetPriority(ProcessPriority, 0, Niceness);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, uint who, int priority);

    Process StartDecoder(long frame)
    {
        // Aiming half a frame early keeps rounding from skipping the wanted frame.
        var seconds = Math.Max(0, frame - 0.5) / movie.FrameRate;
        return Ffmpeg.Start([
            .. FormattableString.Invariant($"-threads 2 -ss {seconds:F6}").Split(' '),
            .. Ffmpeg.Input(movie.Path),
            .. $"-map 0:v:0 -fps_mode passthrough -s {width}x{height} -sws_flags bilinear -pix_fmt rgba -f rawvideo -".Split(
                ' '
            ),
        ]);
    }
}
