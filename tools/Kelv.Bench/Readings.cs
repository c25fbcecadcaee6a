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
            $"{where}; now {GC.GetTotalMemory(false) / Megabyte:0} MB managed, {Texture.LiveBytes / Megabyte:0} MB textures";
        return Measure.Peak.Is(self.PeakWorkingSet64 / Megabyte, parts);
    }

    /// <summary>The heap and the textures that a full collection leaves.</summary>
    public static long LiveBytes() => GC.GetTotalMemory(forceFullCollection: true) + Texture.LiveBytes;
}
