using System.Collections.Concurrent;

namespace Kelv.Content;

/// <summary>One build: plan, check, make what the cache lacks, publish.</summary>
sealed class ContentBuild(Sources sources, string outputFolder, string cacheFolder)
{
    readonly JobCache cache = new(cacheFolder);

    public IReadOnlyList<IProducer> Producers { get; init; } = OwnCode.All<IProducer>();
    public IReadOnlyList<ICheck> Checks { get; init; } = OwnCode.All<ICheck>();
    public TextWriter Log { get; init; } = TextWriter.Null;

    /// <summary>Whether the log is a terminal, where the progress is one line drawn over and over.</summary>
    public bool LogIsTerminal { get; init; }

    /// <summary>How often the log is told how the making goes.</summary>
    public TimeSpan ProgressEvery { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>Lists the jobs and runs the checks, without making anything.</summary>
    public Plan Check()
    {
        var plan = new Plan(sources, Producers);
        var problems = new ProblemList();
        Parallel.ForEach(Checks, check => problems.Gather(() => check.Check(sources, plan)).ForEach(problems.Add));
        problems.ThrowIfAny();
        return plan;
    }

    /// <summary>Brings the output up to date and returns the number of jobs that had to run.</summary>
    public int Run()
    {
        var plan = Check();
        var output = new Output(outputFolder);
        if (output.Holds(plan))
            return 0;
        var missing = plan.Steps.Where(step => !cache.Has(step.Key)).ToList();
        Make(missing);
        output.Publish(plan, cache);
        return missing.Count;
    }

    void Make(List<Plan.Step> steps)
    {
        if (steps.Count == 0)
            return;
        var problems = new ProblemList();
        using var progress = new BuildProgress(Log, steps, LogIsTerminal, ProgressEvery);
        // Movies and sound take longest: starting them first keeps every core busy to the end.
        var slowFirst = steps.OrderBy(step => step.Job.Kind is not (AssetKind.Movie or AssetKind.Audio));
        Parallel.ForEach(
            Partitioner.Create(slowFirst, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            step =>
            {
                progress.Started(step);
                problems.Guard(() => cache.Write(step.Key, Make(step)));
                progress.Finished(step);
            }
        );
        problems.ThrowIfAny();
    }

    static byte[] Make(Plan.Step step)
    {
        try
        {
            return step.Job.Make();
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw new ContentException(step.Job.Targets[0].Address, 0, $"{step.Producer} failed: {error}");
        }
    }
}
