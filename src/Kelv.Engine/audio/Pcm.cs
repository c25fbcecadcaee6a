using System.Runtime.InteropServices;
using NVorbis;

namespace Kelv.Engine;

/// <summary>A clip's interleaved 16-bit samples. Vorbis is decoded in order, only as far as someone has asked.</summary>
sealed class Pcm
{
    public const float Scale = 1f / 32768;
    const int BlockSize = 4096;

    readonly Lock gate = new();
    readonly int count;
    Memory<byte> bytes;
    byte[]? vorbis;
    VorbisReader? reader;
    int decoded;

    public Pcm(Memory<byte> samples) => (bytes, count, decoded) = (samples, samples.Length / 2, samples.Length / 2);

    public Pcm(byte[] vorbis, int count) => (this.vorbis, this.count) = (vorbis, count);

    /// <summary>All samples, of which at least the first <paramref name="needed"/> are valid.</summary>
    public ReadOnlySpan<short> UpTo(long needed)
    {
        lock (gate)
        {
            while (decoded < Math.Min(needed, count))
                DecodeBlock();
            return MemoryMarshal.Cast<byte, short>(bytes.Span);
        }
    }

    public void Read(Span<float> buffer, int first)
    {
        var samples = UpTo((long)first + buffer.Length);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = first + i < count ? samples[first + i] * Scale : 0;
    }

    void DecodeBlock()
    {
        if (bytes.IsEmpty)
            bytes = new byte[count * sizeof(short)];
        Span<float> block = stackalloc float[BlockSize];
        var read = ReadVorbis(block[..Math.Min(BlockSize, count - decoded)]);
        var samples = MemoryMarshal.Cast<byte, short>(bytes.Span);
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
