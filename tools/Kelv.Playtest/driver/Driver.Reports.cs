namespace Kelv.Playtest;

public sealed partial class Driver
{
    /// <summary>How many of the latest requests not yet gone past a failure lists.</summary>
    const int UncheckedShown = 12;

    Task shotBeingWritten = Task.CompletedTask;

    /// <summary>Takes a screenshot and answers its file, which is written while the play goes on.</summary>
    public string Shot(string name)
    {
        if (!TakesShots)
            return "";
        AwaitShots();
        Texture picture = App.Screenshot();
        string file = Path.Combine(Directory.CreateDirectory(outFolder).FullName, $"{name}.png");
        shotBeingWritten = Task.Run(() =>
        {
            using (picture)
                File.WriteAllBytes(file, picture.EncodePng());
        });
        return file;
    }

    /// <summary>Adds a line to the run's progress file (progress.log beside the screenshots), for long campaigns whose
    /// output comes only at their end.</summary>
    public void Progress(string line)
    {
        string file = Path.Combine(Directory.CreateDirectory(outFolder).FullName, "progress.log");
        File.AppendAllText(file, $"{DateTime.UtcNow:HH:mm:ss} {line}\n");
    }

    /// <summary>Adds lines to a report file beside the screenshots, which every run into that folder adds to.</summary>
    public void Report(string fileName, IEnumerable<string> lines)
    {
        string file = Path.Combine(Directory.CreateDirectory(outFolder).FullName, fileName);
        File.AppendAllLines(file, lines);
    }

    /// <summary>Off while the steps of an earlier script are played again.</summary>
    public bool TakesShots { get; set; } = true;

    /// <summary>Returns once every screenshot is on the disk.</summary>
    public void AwaitShots() => Interlocked.Exchange(ref shotBeingWritten, Task.CompletedTask).GetAwaiter().GetResult();

    public void PrintTree() => Console.WriteLine(string.Join('\n', Tree(withCovered: true)));

    /// <summary>What helps to understand a failure: a screenshot, the running routines, and what is in reach.</summary>
    internal string Diagnose(string shotName)
    {
        if (host is null)
            return "";
        List<string> lines = [];
        try
        {
            lines.AddRange(Routines.Running.Select(routine => $"routine  {routine}"));
            lines.AddRange(Tree(withCovered: false));
            lines.AddRange(Network.DescribeUnchecked(UncheckedShown));
            TakesShots = true;
            lines.Add($"screenshot: {Shot(shotName)}");
            AwaitShots();
        }
        catch (Exception exception)
        {
            lines.Add($"the screen cannot be drawn: {exception}");
        }
        return string.Join('\n', lines.Select(line => $"  {line}"));
    }

    static IEnumerable<string> Tree(bool withCovered)
    {
        var texts = Reading
            .All()
            .Select(text => (Kind: "text", text.Spot, Says: $"  \"{text.Text.ReplaceLineEndings(@"\n")}\""));
        var controls = Sight.Controls().Select(spot => (Kind: "control", Spot: spot, Says: ""));
        yield return $"screens  {string.Join(" ", Sight.OpenScreens())}";
        foreach (var (kind, spot, says) in texts.Concat(controls))
        {
            if (Sight.CanReach(spot))
                yield return $"{kind, -8} {spot}{says}";
            else if (withCovered)
                yield return $"{kind, -8} {spot}{says}  (covered)";
        }
    }
}
