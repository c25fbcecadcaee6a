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
        using Driver driver = Roads.NewDriver();
        (TimeSpan taken, TimeSpan worked) = (TimeSpan.Zero, TimeSpan.Zero);
        Stopwatch sinceLastFrame = new();
        TimeSpan workedBefore = ThreadClock.Now;
        driver.Frame = () =>
        {
            bool endsStartUp = App.Time.Frame == 0;
            App.Step();
            TimeSpan workedNow = ThreadClock.Now;
            if (!endsStartUp)
                (taken, worked) = (taken + sinceLastFrame.Elapsed, worked + (workedNow - workedBefore));
            sinceLastFrame.Restart();
            workedBefore = workedNow;
        };
        TimeSpan collecting = GC.GetTotalPauseDuration();
        new Script(file, File.ReadAllText(file)).Play(driver);
        collecting = GC.GetTotalPauseDuration() - collecting;
        TimeSpan played = driver.Clock.Elapsed;
        return
        [
            Measure.Speedup.Is(
                played / taken,
                $"{Name}: {played.TotalSeconds:0} s in {taken.TotalSeconds:0.0} s, of which {collecting.TotalSeconds:0.0} s collecting; "
                    + $"the game's thread worked {worked.TotalSeconds:0.0} s ({played / worked:0} times faster than life)"
            ),
        ];
    }
}
