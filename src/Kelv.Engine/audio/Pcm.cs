using System.Runtime.InteropServices;
using NVorbis;

namespace Kelv.Engine;

/// <summary>
/// A clip's interleaved 16-bit samples. Vorbis is decoded in order, only as far as someone has asked, into native
/// memory: a piece of music is tens of megabytes, which in the collector's large-object heap stayed committed as free
/// space long after the music had changed.
/// </summary>
sealed unsafe class Pcm
{
    public const float Scale = 1f / 32768;
    const int BlockSize = 4096;

    readonly Lock gate = new();
    readonly int count;
    readonly Memory<byte> bytes;
    short* decodedSamples;
    byte[]? vorbis;
    VorbisReader? reader;
    int decoded;

    public Pcm(Memory<byte> samples) => (bytes, count, decoded) = (samples, samples.Length / 2, samples.Length / 2);

    public Pcm(byte[] vorbis, int count) => (this.vorbis, this.count) = (vorbis, count);

    ~Pcm()
    {
        if (decodedSamples is null)
            return;
        NativeMemory.Free(decodedSamples);
        GC.RemoveMemoryPressure((long)count * sizeof(short));
    }

    /// <summary>
    /// All samples, of which at least the first <paramref name="needed"/> are valid, for as long as this is held.
    /// </summary>
    public ReadOnlySpan<short> UpTo(long needed)
    {
        lock (gate)
        {
            while (decoded < Math.Min(needed, count))
                DecodeBlock();
            return decodedSamples is null
                ? MemoryMarshal.Cast<byte, short>(bytes.Span)
                : new ReadOnlySpan<short>(decodedSamples, count);
        }
    }

    public void Read(Span<float> buffer, int first)
    {
        var samples = UpTo((long)first + buffer.Length);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = first + i < count ? samples[first + i] * Scale : 0;
        GC.KeepAlive(this);
    }

    void DecodeBlock()
    {
        if (decodedSamples is null)
        {
            decodedSamples = (short*)NativeMemory.AllocZeroed((nuint)count, sizeof(short));
            GC.AddMemoryPressure((long)count * sizeof(short));
        }
        Span<float> block = stackalloc float[BlockSize];
        var read = ReadVorbis(block[..Math.Min(BlockSize, count - decoded)]);
        var samples = new Span<short>(decodedSamples, count);
        for (var i = 0; i < read; i++)
            samples[decoded + i] = (short)(Math.Clamp(block[i], -1, 1) * short.MaxValue);

        decoded = read > 0 ? decoded + read : count;
        if (decoded < count)
            return;
        reader?.Dispose();
        (reader, vorbis) = (null, null);
    }

    /// <summary>A damaged stream ends early, leaving silence: this runs on the device's thread, where nothing may throw.</summary>
    int ReadVorbis(Span<float> block)
    {
        try
        {
            reader ??= new VorbisReader(new MemoryStream(vorbis!, writable: false));
            return reader.ReadSamples(block);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return 0;
        }
    }
}
