using System.Runtime.InteropServices;

namespace Kelv.Desktop.Tests;

public class NativeHeapTests
{
    [Fact]
    public void APictureSizedBlockKeepsAMappingOfItsOwn_EvenAfterALargerOneWasFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.KeepLargeBlocksApart();
        // Left to itself, the library would now cut blocks up to this size from its arenas.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));

        long before = MappedBytes();
        nint picture = Marshal.AllocHGlobal(NativeHeap.LargeBlock * 2);
        long mapped = MappedBytes() - before;
        Marshal.FreeHGlobal(picture);
        Assert.True(mapped >= NativeHeap.LargeBlock * 2, $"{mapped} bytes were mapped");
    }

    /// <summary>The bytes in blocks that have mappings of their own.</summary>
    static long MappedBytes() => (long)Usage().MappedBytes;

    [StructLayout(LayoutKind.Sequential)]
    struct HeapUsage
    {
        public nuint Arena,
            FreeChunks,
            FastChunks,
            MappedChunks,
            MappedBytes,
            Unused,
            FastFree,
            Allocated,
            Free,
            Top;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern HeapUsage Usage();
}
