namespace Kelv.Bench;

/// <summary>How much faster than life a playtest runs, with its screenshots and its reading of the screen.</summary>
static class Journey
{
    public static IEnumerable<Figure> Take()
    {
        using StreamReader source = new(typeof(Journey).Assembly.GetManifestResourceStream("journey")!);
        using Driver driver = Roads.NewDriver();
        Stopwatch wall = new();
        driver.Frame = () =>
        {
            App.Step();
            wall.Start();
        };
        driver.Play(source.ReadToEnd());
        var (played, taken) = (driver.Clock.Elapsed, wall.Elapsed);
        return [Measure.Speedup.Is(played / taken, $"the prologue: {played.TotalSeconds:0} s in {taken.TotalSeconds:0.0} s")];
    }
}
