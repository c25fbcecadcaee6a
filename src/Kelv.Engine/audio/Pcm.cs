using System.Runtime.InteropServices;
using NVorbis;

namespace Kelv.Engine;

/// <summary>
/// A clip's interleaved 16-bit samples. Vorbis is decoded in order, only as far as someone has asked, into native
/// memory: a piece of music is tens of megabytes, which in the collector's large-object heap stayed committed as free
/// space long after the music had changed. A long piece keeps only a window of its samples, a few blocks behind the one
/// heard and one ahead, and its first ones, so that a loop runs on into its start on the very next sample.
/// </summary>
sealed unsafe class Pcm
{
    public const float Scale = 1f / 32768;

    /// <summary>Vorbis of more samples than this is decoded as it plays (some six seconds of stereo).</summary>
    public const int StreamedAbove = 1 << 19;

    const int BlockSize = 4096;

    /// <summary>Kept from the start of a streamed piece: more than a mix block reads past its end when it loops.</summary>
    const int HeadSamples = 1 << 14;

    const int WindowSamples = 1 << 16;

    static long liveBytes;

    readonly int count;
    readonly Memory<byte> bytes;
    readonly VorbisFile? vorbis;
    readonly bool isStreamed;

    /// <summary>The decoded samples from <see cref="windowStart"/> on: all of them unless streamed.</summary>
    short* window;
    int capacity;
    long windowStart;
    int filled;

    short* head;
    int headFilled;

    VorbisReader? reader;
    bool ended;
    long allocated;

    public Pcm(Memory<byte> samples) =>
        (bytes, count, filled, capacity) = (samples, samples.Length / 2, samples.Length / 2, samples.Length / 2);

    public Pcm(VorbisFile vorbis, int count, bool streamed)
    {
        (this.vorbis, this.count) = (vorbis, count);
        isStreamed = streamed && count > WindowSamples;
    }

    ~Pcm()
    {
        NativeMemory.Free(window);
        NativeMemory.Free(head);
        if (allocated > 0)
            Account(-allocated);
    }

    /// <summary>The native memory that decoded sound takes, for finding where memory goes.</summary>
    public static long LiveBytes => Interlocked.Read(ref liveBytes);

    /// <summary>
    /// Held while the samples of <see cref="Samples"/> are read: a streamed window moves as it is decoded further.
    /// </summary>
    public Lock Gate { get; } = new();

    /// <summary>
    /// The samples, of which those from <paramref name="first"/> up to <paramref name="end"/> are valid, and those past
    /// the end of the clip as far as a mix block reads from its start. Call with <see cref="Gate"/> held.
    /// </summary>
    public Samples Samples(long first, long end)
    {
        first = Math.Clamp(first, 0, count);
        end = Math.Clamp(end, first, count);
        if (vorbis is null)
            return new(MemoryMarshal.Cast<byte, short>(bytes.Span), 0, default);
        if (!isStreamed)
        {
            while (filled < end)
                DecodeBlock(first);
            return new(new ReadOnlySpan<short>(window, count), 0, default);
        }
        // The start of a piece comes from its first samples, and the window stays where it was: a voice that is
        // started again and sent on to where it stopped, as music resumed after a pause is, has nothing to decode.
        if (end <= headFilled)
            return new(default, 0, new ReadOnlySpan<short>(head, headFilled));
        if (first < windowStart)
            Rewind();
        while (windowStart + filled < end || headFilled < Math.Min(HeadSamples, count))
            DecodeBlock(first);
        return new(new ReadOnlySpan<short>(window, filled), windowStart, new ReadOnlySpan<short>(head, headFilled));
    }

    /// <summary>Decodes what is asked for now, so that the device's thread has less to do when it gets there.</summary>
    public void DecodeAhead(long first, long end)
    {
        lock (Gate)
            Samples(first, end);
        GC.KeepAlive(this);
    }

    public void Read(Span<float> buffer, int first)
    {
        lock (Gate)
        {
            var samples = Samples(first, (long)first + buffer.Length);
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] = first + i < count ? samples[first + i] * Scale : 0;
        }
        GC.KeepAlive(this);
    }

    /// <summary>A new reader from the start decodes exactly the samples the first one did.</summary>
    void Rewind()
    {
        reader?.Dispose();
        (reader, ended, windowStart, filled) = (null, false, 0, 0);
    }

    void DecodeBlock(long first)
    {
        if (window is null)
        {
            capacity = isStreamed ? WindowSamples : count;
            window = (short*)NativeMemory.AllocZeroed((nuint)capacity, sizeof(short));
            if (isStreamed)
                head = (short*)NativeMemory.AllocZeroed(HeadSamples, sizeof(short));
            Account((long)(capacity + (isStreamed ? HeadSamples : 0)) * sizeof(short));
        }
        if (isStreamed && capacity - filled < BlockSize)
            Slide(first);

        var at = windowStart + filled;
        var wanted = (int)Math.Min(BlockSize, count - at);
        Span<float> block = stackalloc float[BlockSize];
        var read = ended ? 0 : ReadVorbis(block[..wanted]);
        var samples = new Span<short>(window + filled, wanted);
        // A damaged stream ends early, and silence stands for the rest.
        if (read == 0)
            (ended, read) = (true, wanted);
        for (var i = 0; i < read; i++)
            samples[i] = ended ? (short)0 : (short)(Math.Clamp(block[i], -1, 1) * short.MaxValue);
        if (at < HeadSamples && head is not null)
        {
            var kept = (int)Math.Min(read, HeadSamples - at);
            samples[..kept].CopyTo(new Span<short>(head + at, kept));
            headFilled = (int)at + kept;
        }
        filled += read;
        if (isStreamed || windowStart + filled < count)
            return;
        reader?.Dispose();
        reader = null;
    }

    /// <summary>Lets go of the samples before the first one wanted, which have been heard.</summary>
    void Slide(long first)
    {
        var dropped = (int)(Math.Min(first, windowStart + filled) - windowStart);
        var whole = new Span<short>(window, capacity);
        whole[dropped..filled].CopyTo(whole);
        (windowStart, filled) = (windowStart + dropped, filled - dropped);
        if (capacity - filled >= BlockSize)
            return;
        // A block read at a high speed asks for more than the window holds.
        var larger = capacity * 2;
        window = (short*)NativeMemory.Realloc(window, (nuint)larger * sizeof(short));
        Account((long)(larger - capacity) * sizeof(short));
        capacity = larger;
    }

    /// <summary>The collector cannot see native samples; unless told, it would let released clips pile up.</summary>
    void Account(long bytes)
    {
        allocated += bytes;
        Interlocked.Add(ref liveBytes, bytes);
        if (bytes > 0)
            GC.AddMemoryPressure(bytes);
        else
            GC.RemoveMemoryPressure(-bytes);
    }

    /// <summary>A damaged stream ends early, leaving silence: this runs on the device's thread, where nothing may throw.</summary>
    int ReadVorbis(Span<float> block)
    {
        try
        {
            reader ??= new VorbisReader(vorbis!.Open());
            return reader.ReadSamples(block);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return 0;
        }
    }
}

/// <summary>
/// A Vorbis file in native memory, which the decoders of its clip read for as long as the clip lives: in the collector's
/// large-object heap each piece of music heard left its file there as free space, tens of megabytes over a session.
/// </summary>
sealed unsafe class VorbisFile
{
    readonly byte* bytes;
    readonly int length;

    public VorbisFile(ReadOnlySpan<byte> file)
    {
        length = file.Length;
        bytes = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
        file.CopyTo(new Span<byte>(bytes, length));
        GC.AddMemoryPressure(Math.Max(1, length));
    }

    ~VorbisFile()
    {
        NativeMemory.Free(bytes);
        GC.RemoveMemoryPressure(Math.Max(1, length));
    }

    public ReadOnlySpan<byte> Span => new(bytes, length);

    /// <summary>A stream over the file; it keeps the file alive while it is read.</summary>
    public Stream Open() => new Reading(this);

    sealed class Reading(VorbisFile file) : UnmanagedMemoryStream(file.bytes, file.length)
    {
        // Read by the stream's base through a pointer, so the file is held here.
        public VorbisFile File { get; } = file;
    }
}

/// <summary>A clip's samples by their place in it: those of a window, and the first ones for a loop's return.</summary>
readonly ref struct Samples(ReadOnlySpan<short> window, long windowStart, ReadOnlySpan<short> head)
{
    readonly ReadOnlySpan<short> window = window;
    readonly ReadOnlySpan<short> head = head;

    public short this[int index]
    {
        get
        {
            var inWindow = index - windowStart;
            return inWindow >= 0 && inWindow < window.Length ? window[(int)inWindow]
                : index < head.Length ? head[index]
                : (short)0;
        }
    }
}
