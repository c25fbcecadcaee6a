namespace Kelv.Bench;

/// <summary>A first start as ./run makes it, up to the first picture in the window.</summary>
static class StartUp
{
    /// <summary>The monotonic clock just before this process was started.</summary>
    public const string LaunchedVariable = "KELV_BENCH_LAUNCHED";

    public static IEnumerable<Figure> Take()
    {
        long launched = long.TryParse(Environment.GetEnvironmentVariable(LaunchedVariable), out long stamp)
            ? stamp
            : Stopwatch.GetTimestamp();
        DirectoryInfo folder = Directory.CreateTempSubdirectory("kelv-bench-");
        TimeSpan taken;
        using (Session session = new(RunOptions.Parse(["--data", folder.FullName])))
        {
            App.Step();
            session.Window.Draw();
            taken = Stopwatch.GetElapsedTime(launched);
        }
        folder.Delete(recursive: true);
        return [Measure.Start.Is(taken.TotalMilliseconds, "")];
    }
}
