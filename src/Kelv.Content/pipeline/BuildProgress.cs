using System.Diagnostics;

namespace Kelv.Content;

/// <summary>
/// Tells how far the making has come: how many of each kind are made and which producers are at work. On a terminal
/// it redraws one line; in a log it writes a line every few seconds, so that a long first build is never silent.
/// </summary>
sealed class BuildProgress : IDisposable
{
    static readonly TimeSpan RedrawEvery = TimeSpan.FromSeconds(0.1);

    readonly TextWriter output;
    readonly bool redraws;
    readonly Lock gate = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly SortedDictionary<AssetKind, (int Done, int Total)> kinds = [];
    readonly Dictionary<string, int> atWork = [];
    readonly Timer timer;
    readonly int total;
    int done;
    TimeSpan drawn;

    /// <param name="redraws">Whether the output is a terminal, where one line is drawn over and over.</param>
    /// <param name="every">How often a line is written while nothing else is said.</param>
    public BuildProgress(TextWriter output, IReadOnlyCollection<Plan.Step> steps, bool redraws, TimeSpan every)
    {
        this.output = output;
        this.redraws = redraws;
        total = steps.Count;
        foreach (var step in steps)
            kinds[step.Job.Kind] = (0, kinds.GetValueOrDefault(step.Job.Kind).Total + 1);
        timer = new Timer(_ => Tell(), null, every, every);
    }

    public void Started(Plan.Step step)
    {
        lock (gate)
            atWork[step.Producer] = atWork.GetValueOrDefault(step.Producer) + 1;
    }

    public void Finished(Plan.Step step)
    {
        lock (gate)
        {
            done++;
            var (kindDone, kindTotal) = kinds[step.Job.Kind];
            kinds[step.Job.Kind] = (kindDone + 1, kindTotal);
            if (--atWork[step.Producer] == 0)
                atWork.Remove(step.Producer);
            if (redraws && clock.Elapsed - drawn >= RedrawEvery)
                Draw();
        }
    }

    public void Dispose()
    {
        // A tick that is late on a busy machine must not write after the closing line, nor while the log is read.
        using (var stopped = new ManualResetEvent(initialState: false))
            if (timer.Dispose(stopped))
                stopped.WaitOne();
        lock (gate)
        {
            Draw();
            if (redraws)
                output.WriteLine();
        }
    }

    void Tell()
    {
        lock (gate)
            Draw();
    }

    void Draw()
    {
        drawn = clock.Elapsed;
        if (!redraws)
        {
            output.WriteLine(Line());
            return;
        }
        var line = Line();
        var width = Math.Max(20, Console.WindowWidth - 1);
        output.Write($"\r{(line.Length > width ? line[..width] : line.PadRight(width))}");
    }

    /// <summary>Such as "Building content: 1210 of 4855 in 45 s (movies 12 of 40, ...); at work: Movies 6".</summary>
    public string Line()
    {
        var byKind = kinds.Select(kind => $"{NameOf(kind.Key)} {kind.Value.Done} of {kind.Value.Total}");
        var line =
            $"Building content: {done} of {total} in {clock.Elapsed.TotalSeconds:0} s ({string.Join(", ", byKind)})";
        if (atWork.Count == 0)
            return line;
        var producers = atWork.OrderByDescending(producer => producer.Value).ThenBy(producer => producer.Key);
        return $"{line}; at work: {string.Join(", ", producers.Select(producer => $"{producer.Key} {producer.Value}"))}";
    }

    static string NameOf(AssetKind kind) =>
        kind switch
        {
            AssetKind.Picture => "pictures",
            AssetKind.Data => "data",
            AssetKind.Audio => "sound",
            AssetKind.Movie => "movies",
            AssetKind.Skeleton => "skeletons",
            _ => kind.ToString(),
        };
}
