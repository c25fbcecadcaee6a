using System.Buffers;
using System.Runtime.InteropServices;

namespace Kelv.Engine;

/// <summary>
/// Bytes in native memory, filled from a stream and freed with the last reader: a movie's decoded sound. Gathered in a
/// stream of the collector's, they held a block of the large-object heap up to twice their size for as long as the movie
/// was held (probes found that heap holding some 15 MB more), beside the smaller blocks the stream had doubled through.
/// </summary>
sealed class NativeSamples : MemoryManager<byte>
{
    unsafe byte* bytes;
    int capacity;
    int length;

    /// <param name="expected">The length that is likely; more is taken if more comes.</param>
    unsafe NativeSamples(int expected)
    {
        capacity = Math.Max(1, expected);
        bytes = (byte*)NativeMemory.Alloc((nuint)capacity);
        GC.AddMemoryPressure(capacity);
    }

    ~NativeSamples() => Dispose(false);

    /// <summary>Everything that the stream gives until its end.</summary>
    public static async Task<Memory<byte>> Read(Stream from, int expected)
    {
        var samples = new NativeSamples(expected);
        while (true)
        {
            if (samples.length == samples.capacity)
                samples.Grow();
            int count = await from.ReadAsync(samples.CreateMemory(samples.length, samples.capacity - samples.length));
            if (count == 0)
                return samples.CreateMemory(samples.length);
            samples.length += count;
        }
    }

    unsafe void Grow()
    {
        int larger = checked(capacity * 2);
        bytes = (byte*)NativeMemory.Realloc(bytes, (nuint)larger);
        GC.AddMemoryPressure(larger - capacity);
        capacity = larger;
    }

    public override unsafe Span<byte> GetSpan() => new(bytes, capacity);

    public override unsafe MemoryHandle Pin(int elementIndex = 0) => new(bytes + elementIndex);

    public override void Unpin() { }

    protected override unsafe void Dispose(bool disposing)
    {
        if (bytes is null)
            return;
        NativeMemory.Free(bytes);
        GC.RemoveMemoryPressure(capacity);
        bytes = null;
    }
}
