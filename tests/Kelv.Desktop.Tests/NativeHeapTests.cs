using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kelv.Desktop.Tests;

public partial class NativeHeapTests
{
    public const string ProbeArgument = "native-heap-probe";
    public const string TopProbeArgument = "native-heap-top-probe";

    /// <summary>
    /// The heap is the process's: the free space that other tests leave in its arenas serves any block that fits,
    /// whatever the threshold, and which arena a thread gets depends on the load. So the check runs in a process of its
    /// own, from its start, as the game does.
    /// </summary>
    [Fact]
    public void APictureSizedBlockKeepsAMappingOfItsOwn_EvenAfterALargerOneWasFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        nint room = LeaveRoomInTheArena();
        RunApart(ProbeArgument);
        Marshal.FreeHGlobal(room);
    }

    [Fact]
    public void WhatAFrameFreesAtTheTopOfTheHeapStaysForTheNext()
    {
        if (OperatingSystem.IsLinux())
            RunApart(TopProbeArgument);
    }

    static void RunApart(string probeArgument)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(NativeHeapTests).Assembly.Location, probeArgument])
        {
            RedirectStandardOutput = true,
        };
        using var probe = Process.Start(start)!;
        string said = probe.StandardOutput.ReadToEnd();
        probe.WaitForExit();
        Assert.True(probe.ExitCode == 0, said);
    }

    /// <summary>
    /// As a test before may: freed blocks below the threshold, which a later block of their size is cut from. The
    /// block answered keeps the room from the top of the arena, where it would go back to the system.
    /// </summary>
    static nint LeaveRoomInTheArena()
    {
        NativeHeap.KeepLargeBlocksApart();
        var blocks = Enumerable.Range(0, 16).Select(_ => Marshal.AllocHGlobal(NativeHeap.LargeBlock / 2)).ToList();
        nint after = Marshal.AllocHGlobal(NativeHeap.LargeBlock / 4);
        blocks.ForEach(Marshal.FreeHGlobal);
        return after;
    }

    /// <summary>The check itself, in the process that <see cref="Program"/> starts.</summary>
    public static int Probe()
    {
        NativeHeap.KeepLargeBlocksApart();
        // Left to itself, the library would now cut blocks up to this size from its arenas.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));

        nint picture = Marshal.AllocHGlobal(NativeHeap.LargeBlock * 2);
        bool mapped = IsMapped(picture);
        Marshal.FreeHGlobal(picture);
        Console.Write(mapped ? "" : "the block was cut from an arena");
        return mapped ? 0 : 1;
    }

    /// <summary>
    /// A few megabytes of blocks too small for mappings of their own, freed from the top down as a frame's drawing frees
    /// them: the heap keeps its top, which the library would otherwise give back at once, to be faulted in again.
    /// </summary>
    public static int ProbeTop()
    {
        NativeHeap.KeepLargeBlocksApart();
        nint before = TopOfHeap(0);
        var blocks = Enumerable.Range(0, 48).Select(_ => Marshal.AllocHGlobal(64 << 10)).ToList();
        nint grown = TopOfHeap(0);
        blocks.Reverse();
        blocks.ForEach(Marshal.FreeHGlobal);
        nint after = TopOfHeap(0);
        string said =
            grown <= before ? "the blocks did not come from the top of the heap"
            : after != grown ? $"the top went back by {(grown - after) >> 10} KB"
            : "";
        Console.Write(said);
        return said == "" ? 0 : 1;
    }

    [LibraryImport("libc", EntryPoint = "sbrk")]
    private static partial nint TopOfHeap(nint increment);

    /// <summary>The library marks a block with a mapping of its own in the size word before it.</summary>
    static bool IsMapped(nint block) => (Marshal.ReadInt64(block - 8) & MappedFlag) != 0;

    const long MappedFlag = 2;
}
