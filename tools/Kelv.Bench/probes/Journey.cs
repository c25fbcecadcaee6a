namespace Kelv.Bench;

/// <summary>
/// How much faster than life the longest journey runs, with its screenshots and its reading of the screen: the whole
/// tutorial, told in parts that each follow the last.
/// </summary>
static class Journey
{
    const string Name = "tutorial-road-8";

    public static IEnumerable<Figure> Take()
    {
        string file = Path.GetFullPath(Path.Combine(BuiltFiles.Root, "..", "tests", "journeys", $"{Name}.journey"));
        using Driver driver = Roads.NewDriver(decodesWhenDrawn: true);
        (TimeSpan taken, TimeSpan worked, TimeSpan waited) = (TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero);
        Stopwatch sinceLastFrame = new();
        Stopwatch waiting = new();
        TimeSpan workedBefore = ThreadClock.Now;
        TimeSpan compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        driver.Frame = () =>
        {
            bool endsStartUp = App.Time.Frame == 0;
            // The frame would wait for the same at its start; apart, the wait can be told from the game's own work.
            waiting.Restart();
            App.Host.Work.WaitForAll();
            waiting.Stop();
            App.Step();
            TimeSpan workedNow = ThreadClock.Now;
            if (!endsStartUp)
                (taken, worked, waited) = (
                    taken + sinceLastFrame.Elapsed,
                    worked + (workedNow - workedBefore),
                    waited + waiting.Elapsed
                );
            sinceLastFrame.Restart();
            workedBefore = workedNow;
        };
        TimeSpan collecting = GC.GetTotalPauseDuration();
        new Script(file, File.ReadAllText(file)).Play(driver);
        collecting = GC.GetTotalPauseDuration() - collecting;
        compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling;
        TimeSpan played = driver.Clock.Elapsed;
        return
        [
            Measure.Speedup.Is(
                played / taken,
                $"{Name}: {played.TotalSeconds:0} s in {taken.TotalSeconds:0.0} s, of which {collecting.TotalSeconds:0.0} s collecting "
                    + $"and {waited.TotalSeconds:0.0} s waiting for the work beside the game; the game's thread worked "
                    + $"{worked.TotalSeconds:0.0} s ({played / worked:0} times faster than life), {compiling.TotalSeconds:0.0} s "
                    + "of it compiling, launches included",
                $"{Name}.journey"
            ),
        ];
    }
}
