namespace Kelv.Bench;

/// <summary>How much faster than life a playtest runs, with its screenshots and its reading of the screen.</summary>
static class Journey
{
    const string Name = "prologue-tapping";

    public static IEnumerable<Figure> Take()
    {
        string script = File.ReadAllText(Path.Combine(BuiltFiles.Root, "..", "tests", "journeys", $"{Name}.journey"));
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
        driver.Play(script);
        TimeSpan played = driver.Clock.Elapsed;
        return [Measure.Speedup.Is(played / taken, $"{Name}: {played.TotalSeconds:0} s in {taken.TotalSeconds:0.0} s")];
    }
}
