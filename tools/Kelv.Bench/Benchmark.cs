/*
 * Starts a virtual X server, points this process's environment at it, and measures the probes in
 * turn, each in child processes that inherit that environment.
 */
namespace Kelv.Bench;

/// <summary>Runs the probes one after another, on a display of their own.</summary>
static class Benchmark
{
    const int Starts = 5;

    public static List<Figure> Run() => Run(Probe.All);

    /// <summary>A probe measured alone also tells where its memory went.</summary>
    public static List<Figure> Run(Probe[] probes)
    {
        using Process display = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        try
        {
            // Xvfb writes its display number once it is ready, so this read also waits for it;
            // null means its output closed without one.
            string number = display.StandardOutput.ReadLine() ?? throw new NoWindowException("Xvfb did not start");
            Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
            Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", "x11");
            Environment.SetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE", "1");
            // The spread runs the lazy query to its end here, while the display is still up.
            return [.. probes.SelectMany(probe => Take(probe, telling: probes.Length == 1))];
        }
        finally
        {
            display.Kill();
        }
    }

    static List<Figure> Take(Probe probe, bool telling)
    {
        Console.Error.WriteLine($"==> Measuring {probe.Name}");
        if (probe != Probe.Start)
            return probe.RunApart(telling);
        // Each start is a fresh process that must yield exactly one figure; of five sorted times
        // the median is the third.
        double[] times = [.. Enumerable.Range(0, Starts).Select(_ => probe.RunApart().Single().Value)];
        return [Measure.Start.Is(times.Median(), $"median of {Starts}; the longest {times.Max():0}", probe.Name)];
    }
}
