using System.Runtime.InteropServices;

namespace Kelv.Bench;

/// <summary>
/// Watches what the process has resident from a thread of its own, so that a probe can tell where its peak was: the
/// system keeps only the highest figure, not when it was reached.
/// </summary>
static partial class Resident
{
    const int SampleMilliseconds = 20;
    const string Statm = "/proc/self/statm";

    static readonly long PageBytes = Environment.SystemPageSize;
    static Thread? watcher;

    /// <summary>A new high is described only when it is this much above the last one described.</summary>
    const long DescribedStep = 2 << 20;

    static long highest;
    static long described;

    /// <summary>The most resident while each thing was being done, for a probe that goes past many screens.</summary>
    static readonly Dictionary<string, long> highestWhile = [];
    static string highestAt = "";
    static string atHighest = "";

    /// <summary>What the probe is doing; the peak is told by it.</summary>
    public static string Doing { get; set; } = "starting";

    /// <summary>Where the highest reading was taken, once watching has started; "" without the system's figures.</summary>
    public static string PeakAt =>
        Volatile.Read(ref highest) == 0 ? "" : $"{highest / Readings.Megabyte:0} MB {highestAt}";

    /// <summary>What the probe was doing at the highest reading; "" without the system's figures.</summary>
    public static string HighestWhile => Volatile.Read(ref highest) == 0 ? "" : highestAt;

    public static void Watch()
    {
        if (watcher is not null || !File.Exists(Statm))
            return;
        watcher = new Thread(Sample) { IsBackground = true, Name = "resident" };
        watcher.Start();
    }

    static void Sample()
    {
        while (true)
        {
            long now = Read();
            string doing = Doing;
            lock (highestWhile)
            {
                if (now > highestWhile.GetValueOrDefault(doing))
                    highestWhile[doing] = now;
            }
            if (now > highest)
            {
                highestAt = Doing;
                Volatile.Write(ref highest, now);
            }
            if (now > described + DescribedStep)
            {
                described = now;
                atHighest = Describe();
            }
            Thread.Sleep(SampleMilliseconds);
        }
    }

    /// <summary>The highest readings, each with what was being done, the highest first.</summary>
    public static List<(string Doing, long Bytes)> Highest(int count)
    {
        lock (highestWhile)
            return
            [
                .. highestWhile
                    .OrderByDescending(pair => pair.Value)
                    .Take(count)
                    .Select(pair => (pair.Key, pair.Value)),
            ];
    }

    /// <summary>What held the memory when the most was resident, roughly: it was read a little before the peak.</summary>
    public static string AtPeak => atHighest;

    static string Describe()
    {
        const int Largest = 12;
        List<Texture> live = Texture.Census();
        var folders = live.GroupBy(texture => Readings.Folder(texture.Name))
            .Select(folder => (folder.Key, Bytes: folder.Sum(texture => texture.HeldBytes)))
            .OrderByDescending(folder => folder.Bytes)
            .Take(Largest);
        return $"near the peak ({Doing}): {Collector()}"
            + $", {Texture.LiveBytes / Readings.Megabyte:0} MB textures, {GlPresenter.CachedBytes / Readings.Megabyte:0} MB in the graphics' memory ({GlPresenter.CopiedBytes / Readings.Megabyte:0} MB of it copies of pictures), {GlPresenter.LinkedPrograms} programs linked"
            + $", {Pcm.LiveBytes / Readings.Megabyte:0} MB decoded sound, {FrameStream.LiveBytes / Readings.Megabyte:0} MB of movies' frames"
            + $", Skia's own caches {GlPresenter.SkiaCachedBytes / Readings.Megabyte:0.0} MB and {GlPresenter.GlyphCacheBytes / Readings.Megabyte:0.0} MB of glyphs"
            + (NativeHeap() is { } heap ? $"\n  {heap}" : "")
            + string.Concat(folders.Select(folder => $"\n  {folder.Bytes / Readings.Megabyte, 7:0.0} MB  {folder.Key}"))
            + $"\n  screens loaded: {Screens()}"
            + "\n  copies in the graphics' memory:"
            + string.Concat(
                (GlPresenter.Streamed?.Census(Environment.TickCount64) ?? [])
                    .Take(2 * Largest)
                    .Select(copy => $"\n  {copy.Bytes / Readings.Megabyte, 7:0.0} MB  {copy.Name} ({copy.State})")
            )
            + "\n  let go, in the graphics' memory alone:"
            + string.Concat(
                live.Where(texture => texture.IsLetGo && Readings.IsCopied(texture))
                    .OrderByDescending(texture => texture.Width * texture.Height)
                    .Take(Largest)
                    .Select(texture =>
                        $"\n  {4.0 * texture.Width * texture.Height / Readings.Megabyte, 7:0.0} MB  {texture.Name}"
                    )
            );
    }

    /// <summary>
    /// The screens loaded, those hidden under others included, whose pictures the copies below may belong to. Read from
    /// this thread while the game's changes the tree: a walk that meets a change tells nothing.
    /// </summary>
    static string Screens()
    {
        try
        {
            return string.Join(
                ", ",
                Stage.All<KelvApp.SubScene>(includeHidden: true).Select(screen => screen.Node.Name)
            );
        }
        catch (Exception changed)
            when (changed is InvalidOperationException or NullReferenceException or ArgumentOutOfRangeException)
        {
            return "(the tree changed while it was read)";
        }
    }

    /// <summary>What the collector has committed, and what its last collection left.</summary>
    public static string Collector()
    {
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        var generations = info
            .GenerationInfo.ToArray()
            .Select(generation => $"{generation.SizeAfterBytes / Readings.Megabyte:0}");
        var free = info
            .GenerationInfo.ToArray()
            .Select(generation => $"{generation.FragmentationAfterBytes / Readings.Megabyte:0}");
        return $"{info.TotalCommittedBytes / Readings.Megabyte:0} MB committed by the collector, whose last collection"
            + $" (of generation {info.Generation}{(info.Compacted ? ", compacting" : "")}) left {info.HeapSizeBytes / Readings.Megabyte:0} MB"
            + $" ({string.Join(" + ", generations)} by generation, {info.FragmentedBytes / Readings.Megabyte:0} MB of it free: {string.Join(" + ", free)})";
    }

    /// <summary>The second figure of the file is the pages resident.</summary>
    static long Read()
    {
        string[] figures = File.ReadAllText(Statm).Split(' ');
        return figures.Length > 1 && long.TryParse(figures[1], out long pages) ? pages * PageBytes : 0;
    }

    /// <summary>
    /// How much of the C library's heap is in use and how much it keeps free; null where that library is not the GNU
    /// one.
    /// </summary>
    public static string? NativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            MallocInfo info = Mallinfo2();
            return $"native heap: {info.Arena / Readings.Megabyte:0.0} MB in its arenas, {info.InUse / Readings.Megabyte:0.0} MB of it in use"
                + $" and {info.Free / Readings.Megabyte:0.0} MB free; {info.Mapped / Readings.Megabyte:0.0} MB in blocks mapped apart";
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The C library's own account of its heap; the fields that are not read keep their places.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct MallocInfo
    {
        public readonly nuint Arena;
        readonly nuint freeChunks;
        readonly nuint fastChunks;
        readonly nuint mappedChunks;
        public readonly nuint Mapped;
        readonly nuint maxTotal;
        readonly nuint fastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        readonly nuint releasable;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallocInfo Mallinfo2();
}
