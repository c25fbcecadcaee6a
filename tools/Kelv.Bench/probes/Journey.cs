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
        TimeSpan taken = TimeSpan.Zero;
        Stopwatch sinceLastFrame = new();
        driver.Frame = () =>
        {
            bool endsStartUp = App.Time.Frame == 0;
            App.Step();
            if (!endsStartUp)
                taken += sinceLastFrame.Elapsed;
            sinceLastFrame.Restart();
        };
        TimeSpan collecting = GC.GetTotalPauseDuration();
        new Script(file, File.ReadAllText(file)).Play(driver);
        collecting = GC.GetTotalPauseDuration() - collecting;
        TimeSpan played = driver.Clock.Elapsed;
        return
        [
            Measure.Speedup.Is(
                played / taken,
                $"{Name}: {played.TotalSeconds:0} s in {taken.TotalSeconds:0.0} s, of which {collecting.TotalSeconds:0.0} s collecting"
            ),
        ];
    }
}
