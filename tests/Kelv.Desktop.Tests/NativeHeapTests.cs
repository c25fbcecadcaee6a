using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kelv.Desktop.Tests;

public partial class NativeHeapTests
{
    public const string ProbeArgument = "native-heap-probe";
    public const string TopProbeArgument = "native-heap-top-probe";
    public const string WarmProbeArgument = "native-heap-warm-probe";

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

    [Fact]
    public void AWarmedHeapHandsOutPagesThatAreResidentAlready()
    {
        if (OperatingSystem.IsLinux())
            RunApart(WarmProbeArgument);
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

    /// <summary>
    /// Blocks of a frame's drawing, taken and written once the heap has been trimmed, fault every page in; taken after
    /// the heap was warmed by as much, they find their pages there.
    /// </summary>
    public static int ProbeWarm()
    {
        const int Bytes = 3 << 20;
        NativeHeap.KeepLargeBlocksApart();
        NativeHeap.Trim();
        long cold = FaultsWriting(Bytes);
        NativeHeap.Trim();
        NativeHeap.Warm(Bytes);
        long warm = FaultsWriting(Bytes);
        string said =
            cold < Bytes / 4096 / 2 ? $"only {cold} faults before warming"
            : warm * 4 > cold ? $"{warm} faults warmed, {cold} cold"
            : "";
        Console.Write(said);
        return said == "" ? 0 : 1;
    }

    /// <summary>The calling thread's page faults while it takes blocks of 64 KB, writes to their pages and frees them.</summary>
    static long FaultsWriting(int bytes)
    {
        long before = ThreadFaults();
        var blocks = Enumerable.Range(0, bytes / (64 << 10)).Select(_ => Marshal.AllocHGlobal(64 << 10)).ToList();
        foreach (nint block in blocks)
            for (int page = 0; page < 64 << 10; page += 4096)
                Marshal.WriteByte(block, page, 1);
        long after = ThreadFaults();
        blocks.Reverse();
        blocks.ForEach(Marshal.FreeHGlobal);
        return after - before;
    }

    /// <summary>The minor faults of the calling thread, the tenth field after the name in its stat.</summary>
    static long ThreadFaults()
    {
        string stat = File.ReadAllText("/proc/thread-self/stat");
        return long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[7]);
    }

    [LibraryImport("libc", EntryPoint = "sbrk")]
    private static partial nint TopOfHeap(nint increment);

    /// <summary>The library marks a block with a mapping of its own in the size word before it.</summary>
    static bool IsMapped(nint block) => (Marshal.ReadInt64(block - 8) & MappedFlag) != 0;

    const long MappedFlag = 2;
}
