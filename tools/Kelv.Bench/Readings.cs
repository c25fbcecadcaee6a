namespace Kelv.Bench;

/// <summary>The clock, the memory gauges and the statistics that the probes share.</summary>
static class Readings
{
    public const double Megabyte = 1 << 20;

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    /// <summary>By nearest rank: the least value that this many percent of all do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(sorted.Length * percent + 99) / 100 - 1];
    }

    /// <summary>The most that this process, with the game and the server in it, has had resident.</summary>
    public static Figure Peak(string where)
    {
        using Process self = Process.GetCurrentProcess();
        string parts =
            $"{where}; now {GC.GetTotalMemory(false) / Megabyte:0} MB managed, {Texture.LiveBytes / Megabyte:0} MB textures"
            + $", {GlPresenter.CachedBytes / Megabyte:0} MB in the graphics' memory, {GlPresenter.LinkedPrograms} programs linked ({GlPresenter.MadePrograms} made), {Pcm.LiveBytes / Megabyte:0} MB decoded sound, {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled at run time ({System.Runtime.JitInfo.GetCompiledILBytes() / 1024:0} KB of their code), {self.WorkingSet64 / Megabyte:0} MB resident"
            + (Resident.PeakAt is [_, ..] peakAt ? $"; the most was {peakAt}" : "");
        Console.WriteLine($"managed: {Resident.Collector()}");
        if (Resident.NativeHeap() is { } heap)
            Console.WriteLine(heap);
        if (Resident.AtPeak is [_, ..] atPeak)
            Console.WriteLine(atPeak);
        const int HighestShown = 8;
        if (Resident.Highest(HighestShown) is [_, ..] highest)
            Console.WriteLine(
                "the most resident while:"
                    + string.Concat(
                        highest.Select(reading => $"\n  {reading.Bytes / Megabyte, 7:0} MB  {reading.Doing}")
                    )
            );
        if (LargeAllocations.Describe() is { } large)
            Console.WriteLine(large);
        if (FrameAllocations.Describe() is { } small)
            Console.WriteLine(small);
        PrintTextures();
        Console.WriteLine(
            $"shadows' pictures: {Shape.ShadowPictureCount}, {Shape.ShadowPictureBytes / Megabyte:0.0} MB"
        );
        PrintMappings();
        return Measure.Peak.Is(self.PeakWorkingSet64 / Megabyte, parts, Resident.HighestWhile);
    }

    /// <summary>
    /// Lists the textures held, by the folder of their address and then the largest one by one, for whoever runs a probe
    /// alone. The report reads only the lines that are figures.
    /// </summary>
    static void PrintTextures()
    {
        const int Largest = 60;
        List<Texture> live = Texture.Census();
        Console.WriteLine($"textures: {live.Count}, {live.Sum(texture => texture.HeldBytes) / Megabyte:0.0} MB");
        var letGo = live.Where(texture => texture.IsLetGo).ToList();
        // A picture let go until it is drawn, or whose copy went out of sight, has no copy either: only its file is held.
        var copied = letGo.Where(IsCopied).ToList();
        Console.WriteLine(
            $"  of them {copied.Count} in the graphics' memory alone, their pixels let go: {copied.Sum(PixelBytes) / Megabyte:0.0} MB;"
                + $" {letGo.Count - copied.Count} more held as their files alone, {(letGo.Sum(PixelBytes) - copied.Sum(PixelBytes)) / Megabyte:0.0} MB once decoded"
        );
        foreach (Texture texture in letGo.OrderByDescending(texture => texture.Width * texture.Height).Take(Largest))
            Console.WriteLine(
                $"    {PixelBytes(texture) / Megabyte, 7:0.0} MB {texture.Width, 5}x{texture.Height, -5} drawn at {texture.LargestDrawnScale, 4:0.00} {texture.Name}{(IsCopied(texture) ? "" : "  (its file alone)")}"
            );
        foreach (var folder in live.GroupBy(texture => Folder(texture.Name)).OrderByDescending(Bytes))
            Console.WriteLine($"  {Bytes(folder) / Megabyte, 7:0.0} MB {folder.Count(), 4}  {folder.Key}");
        foreach (Texture texture in live.Take(Largest))
            Console.WriteLine(
                $"  {texture.HeldBytes / Megabyte, 7:0.0} MB {texture.Width, 5}x{texture.Height, -5} drawn at {texture.LargestDrawnScale, 4:0.00} {texture.Name}{(texture.IsReduced ? "  (decoded at its box's size)" : "")}"
            );

        static long Bytes(IEnumerable<Texture> textures) => textures.Sum(texture => texture.HeldBytes);
    }

    /// <summary>Whether GL holds a copy of the picture, which is then all there is of one whose pixels were let go.</summary>
    public static bool IsCopied(Texture texture) => GlPresenter.Streamed?.HasCopy(texture) == true;

    static long PixelBytes(Texture texture) => 4L * texture.Width * texture.Height;

    public static string Folder(string name) =>
        name.LastIndexOf('/') is > 0 and int slash ? name[..slash]
        : name is "" ? "(unnamed)"
        : name;

    /// <summary>What is resident, by the file that it maps or as anonymous memory, where the system tells.</summary>
    static void PrintMappings()
    {
        const string Map = "/proc/self/smaps";
        const int Largest = 12;
        if (!File.Exists(Map))
            return;
        Dictionary<string, long> kilobytes = [];
        List<(long Kilobytes, string Range)> anonymous = [];
        string name = "",
            range = "";
        foreach (string line in File.ReadLines(Map))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0 && words[0].Contains('-') && !words[0].EndsWith(':'))
                (range, name) = (words[0], words.Length > 5 ? words[5] : "(anonymous)");
            else if (words is ["Rss:", string size, ..] && long.TryParse(size, out long rss))
            {
                kilobytes[name] = kilobytes.GetValueOrDefault(name) + rss;
                if (name == "(anonymous)")
                    anonymous.Add((rss, range));
            }
        }
        Console.WriteLine("resident:");
        foreach (var (file, size) in kilobytes.OrderByDescending(pair => pair.Value).Take(Largest))
            Console.WriteLine($"  {size / 1024.0, 7:0.0} MB  {file}");
        Console.WriteLine("largest anonymous:");
        foreach (var (size, where) in anonymous.OrderByDescending(part => part.Kilobytes).Take(Largest))
            Console.WriteLine($"  {size / 1024.0, 7:0.0} MB  {where}");
    }

    /// <summary>
    /// How long the calling thread has been ready to run and waited for a processor, where the system tells (Linux's
    /// scheduler statistics); zero elsewhere. Set beside the wall clock and the processor time, it tells a busy machine
    /// or the process's own other threads from a wait for a lock or a collection.
    /// </summary>
    public static TimeSpan WaitedForProcessor()
    {
        try
        {
            var fields = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return fields.Length > 1 && long.TryParse(fields[1], out long nanoseconds)
                ? TimeSpan.FromTicks(nanoseconds / 100)
                : TimeSpan.Zero;
        }
        catch (IOException)
        {
            return TimeSpan.Zero;
        }
        catch (UnauthorizedAccessException)
        {
            return TimeSpan.Zero;
        }
    }

    /// <summary>The heap and the textures that a full collection leaves.</summary>
    public static long LiveBytes() => GC.GetTotalMemory(forceFullCollection: true) + Texture.LiveBytes;
}
