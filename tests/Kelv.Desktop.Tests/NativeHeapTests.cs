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

        nint picture = Marshal.AllocHGlobal(NativeHeap.LargeBlock * 2);
        bool mapped = IsMapped(picture);
        Marshal.FreeHGlobal(picture);
        Assert.True(mapped, "the block was cut from an arena");
    }

    /// <summary>
    /// The library marks a block with a mapping of its own in the size word before it. The heap's totals would not do:
    /// other tests map and free blocks at the same time.
    /// </summary>
    static bool IsMapped(nint block) => (Marshal.ReadInt64(block - 8) & MappedFlag) != 0;

    const long MappedFlag = 2;
}
