using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Kelv.Playtest;

/// <summary>Plays scripts, each in a process of its own, and answers the exit code.</summary>
static partial class Runner
{
    public static int PlayHere(string file, PlaytestOptions options)
    {
        bool isPiped = file == PlaytestOptions.StandardInput;
        string name = isPiped ? "stdin" : file;
        try
        {
            Script script = new(name, isPiped ? Console.In.ReadToEnd() : File.ReadAllText(file));
            long start = Stopwatch.GetTimestamp();
            using Driver driver = new(options.OutFolder, options.Window, dataFolder: options.DataFolder);
            script.Play(driver);
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            Console.WriteLine($"ok    {name} ({driver.Clock.Elapsed.TotalSeconds:0} s of play in {seconds:0.0} s)");
            return Summarize(passed: 1, failed: 0);
        }
        catch (Exception failure) when (failure is PlaytestException or NoWindowException)
        {
            Console.WriteLine($"FAIL  {failure.Message}");
            return Summarize(passed: 0, failed: 1);
        }
    }

    public static async Task<int> PlaySideBySide(PlaytestOptions options)
    {
        int failed = 0;
        await Parallel.ForEachAsync(
            LongestFirst(options.Files),
            new ParallelOptions { MaxDegreeOfParallelism = options.Jobs },
            async (file, _) =>
            {
                var (passed, output) = await PlayInChild(file, options);
                Console.Write(Summary().Replace(output, ""));
                if (!passed)
                    Interlocked.Increment(ref failed);
            }
        );
        return Summarize(options.Files.Count - failed, failed);
    }

    /// <summary>
    /// The scripts by the steps they play, those that they follow included, the most first: a long road that started
    /// last would keep the run going alone long after the others had ended.
    /// </summary>
    internal static List<string> LongestFirst(IEnumerable<string> files) =>
        [
            .. files
                .Index()
                .OrderByDescending(file => StepsOf(file.Item, followed: []))
                .ThenBy(file => file.Index)
                .Select(file => file.Item),
        ];

    /// <summary>A guess that reads only the files: the script's lines and those of the scripts that it follows.</summary>
    static int StepsOf(string file, HashSet<string> followed)
    {
        if (!followed.Add(Path.GetFullPath(file)) || !File.Exists(file))
            return 0;
        int steps = 0;
        foreach (string line in File.ReadLines(file))
        {
            string step = line.Split('#')[0].Trim();
            if (step.StartsWith("after ", StringComparison.Ordinal))
                steps += StepsOf(
                    Path.Combine(Path.GetDirectoryName(file) ?? "", step["after ".Length..].Trim()),
                    followed
                );
            else if (step != "")
                steps++;
        }
        return steps;
    }

    static async Task<(bool Passed, string Output)> PlayInChild(string file, PlaytestOptions options)
    {
        string[] arguments = ["--out", options.OutFolder, file];
        var (exitCode, output) = options.Window
            ? await RunChild([.. arguments, "--window"], Timeout.InfiniteTimeSpan)
            : await RunChild(arguments, TimeSpan.FromMinutes(options.Minutes), byProcessorTime: true);
        if (exitCode is not (0 or 1))
            output += $"FAIL  {file}: {(exitCode is null ? "hung" : $"exit code {exitCode}")}\n";
        return (exitCode == 0, output);
    }

    /// <summary>
    /// Runs this tool again. There is no exit code when it had to be ended for taking too long: past the limit in real
    /// time, or, <paramref name="byProcessorTime"/>, past it in the processor time it used or past three times it in
    /// real time. A script played as fast as it can keeps a core busy, so a loaded machine stretches its real time,
    /// which would fail a sound script, but hardly its processor time.
    /// </summary>
    public static async Task<(int? ExitCode, string Output)> RunChild(
        string[] arguments,
        TimeSpan limit,
        bool byProcessorTime = false
    )
    {
        using Process child = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(Runner).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        using CancellationTokenSource patience = new(byProcessorTime ? 3 * limit : limit);
        using CancellationTokenRegistration kill = patience.Token.Register(() => child.Kill(entireProcessTree: true));
        if (byProcessorTime)
            _ = WatchProcessorTime(child, limit, patience);

        string output = string.Concat(
            await Task.WhenAll(child.StandardError.ReadToEndAsync(), child.StandardOutput.ReadToEndAsync())
        );
        await child.WaitForExitAsync();
        return (patience.IsCancellationRequested ? null : child.ExitCode, output);
    }

    /// <summary>Ends the patience when the child has used more processor time than the limit.</summary>
    static async Task WatchProcessorTime(Process child, TimeSpan limit, CancellationTokenSource patience)
    {
        while (!patience.IsCancellationRequested)
        {
            await Task.Delay(TimeSpan.FromSeconds(5));
            try
            {
                if (child.HasExited)
                    return;
                if (child.TotalProcessorTime > limit)
                    patience.Cancel();
            }
            catch (InvalidOperationException)
            {
                return;
            }
        }
    }

    static int Summarize(int passed, int failed)
    {
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    [GeneratedRegex(@"^\d+ passed, \d+ failed\r?\n", RegexOptions.Multiline)]
    private static partial Regex Summary();
}
