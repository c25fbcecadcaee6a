using System.Text.Json;

namespace Kelv.Bench;

/// <summary>A measurement with a process of its own, so that it finds nothing warmed up by another.</summary>
sealed record Probe(string Name, Func<IEnumerable<Figure>> Take)
{
    public const string Option = "--probe";

    public static readonly Probe Start = new("start", StartUp.Take);

    public static readonly Probe[] All =
    [
        Start,
        new("home", () => WindowScenes.HomeAndList()),
        new("story", () => WindowScenes.Story()),
        new("concert", () => WindowScenes.Concert()),
        new("battle", () => WindowScenes.Battle()),
        new("walk", () => WindowScenes.Walk()),
        new("practice", () => WindowScenes.Practice()),
        new("screens", ScreenVisits.Take),
        new("tables", TableLoads.Take),
        new("journey", Journey.Take),
        new("scout", () => WindowScenes.Scout()),
        new("menus", () => WindowScenes.Menus()),
    ];

    /// <summary>Prints a figure a line.</summary>
    public void RunHere()
    {
        Resident.Watch();
        if (Environment.GetEnvironmentVariable(LargeAllocations.Variable) == "1")
            LargeAllocations.Watch();
        foreach (Figure figure in Take())
            Console.WriteLine(JsonSerializer.Serialize(figure));
    }

    /// <param name="telling">Whether the lines that are not figures (where the memory went, what was held) are
    /// passed on to the error stream, for a probe measured alone.</param>
    public List<Figure> RunApart(bool telling = false)
    {
        ProcessStartInfo start = new("dotnet", [typeof(Probe).Assembly.Location, Option, Name])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[StartUp.LaunchedVariable] = $"{Stopwatch.GetTimestamp()}";
        using Process child = Process.Start(start)!;
        Task<string> complaints = child.StandardError.ReadToEndAsync();
        string[] lines = child.StandardOutput.ReadToEnd().Split('\n');
        child.WaitForExit();
        if (telling)
            foreach (string line in lines.Where(line => !line.StartsWith('{')))
                Console.Error.WriteLine(line);
        return child.ExitCode == 0
            ?
            [
                .. lines
                    .Where(line => line.StartsWith('{'))
                    .Select(line => JsonSerializer.Deserialize<Figure>(line)!)
                    .Select(figure => figure.SetBy is "" ? figure with { SetBy = Name } : figure),
            ]
            : throw new PlaytestException($"the probe {Name} failed\n{complaints.Result}");
    }
}
