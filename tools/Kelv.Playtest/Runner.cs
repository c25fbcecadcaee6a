using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Kelv.Playtest;

/// <summary>Plays scripts, each long one in a process of its own and the short ones a few to a process, and answers the exit code.</summary>
static partial class Runner
{
    public static int PlayHere(string file, PlaytestOptions options)
    {
        var (passed, failed) = PlayOne(file, options);
        return Summarize(passed, failed);
    }

    /// <summary>
    /// Plays short scripts one after another in this process, each with a driver, a server and a data folder of its
    /// own, as each would be played alone: a process's own start, and the first run of the code that every game
    /// shares, cost more processor time than most of them play. The game's code is loaded anew for each, as for a
    /// relaunch (<see cref="FreshGame"/>).
    /// </summary>
    public static int PlayInTurn(PlaytestOptions options)
    {
        int passed = 0,
            failed = 0;
        foreach (string file in options.Files)
        {
            var (good, bad) = PlayOne(file, options);
            (passed, failed) = (passed + good, failed + bad);
        }
        return Summarize(passed, failed);
    }

    static (int Passed, int Failed) PlayOne(string file, PlaytestOptions options)
    {
        bool isPiped = file == PlaytestOptions.StandardInput;
        string name = isPiped ? "stdin" : file;
        try
        {
            Script script = new(
                name,
                isPiped ? Console.In.ReadToEnd() : File.ReadAllText(file),
                options.Carried.ToDictionary(Path.GetFullPath)
            );
            long start = Stopwatch.GetTimestamp();
            using Driver driver = new(options.OutFolder, options.Window, dataFolder: options.DataFolder);
            return Play(script, driver, start, Console.Out);
        }
        catch (Exception failure) when (failure is PlaytestException or NoWindowException)
        {
            Console.WriteLine($"FAIL  {failure.Message}");
            return (0, 1 + options.Carried.Count);
        }
    }

    /// <summary>
    /// Plays a script and writes a result line for each script that it carries, as its steps end, and then for
    /// itself: each as that script played alone would. A carried script that fails fails those that follow it.
    /// </summary>
    /// <param name="start">When the play began, for the real time that each line gives.</param>
    internal static (int Passed, int Failed) Play(Script script, Driver driver, long start, TextWriter output)
    {
        IReadOnlyList<string> parts = script.Parts;
        int passed = 0;
        void Pass(string part)
        {
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            output.WriteLine($"ok    {part} ({driver.Clock.Elapsed.TotalSeconds:0} s of play in {seconds:0.0} s)");
            passed++;
        }
        try
        {
            script.Play(driver, Pass);
            Pass(script.Name);
        }
        catch (PlaytestException failure)
        {
            output.WriteLine($"FAIL  {failure.Message}");
            foreach (string later in parts.Skip(passed + 1))
                output.WriteLine($"FAIL  {later}: {parts[passed]}, which it follows, failed");
        }
        return (passed, parts.Count - passed);
    }

    public static async Task<int> PlaySideBySide(PlaytestOptions options)
    {
        int failed = 0;
        List<Job> jobs = [.. Carriers(options.Files).Select(job => new Job([job.File], job.Carried))];
        await Parallel.ForEachAsync(
            options.Window ? jobs : InTurns(jobs),
            new ParallelOptions { MaxDegreeOfParallelism = options.Jobs },
            async (job, _) =>
            {
                var (passed, output) = await PlayInChild(job, options);
                Console.Write(Summary().Replace(output, ""));
                Interlocked.Add(ref failed, job.Files.Count + job.Carried.Count - passed);
            }
        );
        return Summarize(options.Files.Count - failed, failed);
    }

    /// <summary>Scripts played in one process, one after another, and the road that the only one of them carries.</summary>
    internal sealed record Job(List<string> Files, List<string> Carried);

    /// <summary>The most short scripts that one process plays in turn, and the most launches of the game among them.</summary>
    internal const int MostInTurn = 6,
        MostLaunchesInTurn = 8;

    /// <summary>A script that plays no more steps than this, and launches the game no more often, is short.</summary>
    const int ShortSteps = 120,
        ShortLaunches = 4;

    /// <summary>
    /// The jobs with the short scripts among them gathered in turns (see <see cref="PlayInTurn"/>), each turn of a few
    /// of them one after another, so that their relaunches stay within those that run the code compiled ahead of time
    /// (<see cref="FreshGame.MostKept"/>); the longest first, by the weight of all the scripts in each.
    /// </summary>
    internal static List<Job> InTurns(IReadOnlyList<Job> jobs)
    {
        List<Job> turns = [];
        List<string> turn = [];
        int launches = 0;
        foreach (Job job in jobs)
        {
            int? itsLaunches = job is { Files: [string only], Carried: [] } ? LaunchesOf(only, []) : null;
            if (itsLaunches is not (> 0 and <= ShortLaunches) || StepsOf(job.Files[0], []) > ShortSteps)
            {
                turns.Add(job);
                continue;
            }
            if (turn.Count == MostInTurn || launches + itsLaunches > MostLaunchesInTurn)
            {
                turns.Add(new([.. turn], []));
                (turn, launches) = ([], 0);
            }
            turn.Add(job.Files[0]);
            launches += itsLaunches.Value;
        }
        if (turn.Count > 0)
            turns.Add(new(turn, []));
        return
        [
            .. turns
                .Index()
                .OrderByDescending(job => job.Item.Files.Sum(WeightOf))
                .ThenBy(job => job.Index)
                .Select(job => job.Item),
        ];
    }

    /// <summary>
    /// The launches of the game that a script's lines name, those of the scripts that it follows included, or null
    /// for one whose steps launch it as often as they please (a sweep, kills, a soak, a monkey, the bundles' damage).
    /// The autopilot (<c>reach</c>) launches nothing.
    /// </summary>
    static int? LaunchesOf(string file, HashSet<string> followed)
    {
        if (!followed.Add(Path.GetFullPath(file)) || !File.Exists(file))
            return null;
        int launches = 0;
        foreach (string line in File.ReadLines(file))
        {
            Words words = new(line);
            if (words.Count == 0)
                continue;
            switch (words.Next("a step"))
            {
                case "start" or "restart":
                    launches++;
                    break;
                case "after":
                    if (
                        LaunchesOf(Path.Combine(Path.GetDirectoryName(file) ?? "", words.Next("a script")), followed)
                        is not { } earlier
                    )
                        return null;
                    launches += earlier;
                    break;
                case "sweep" or "kills" or "doomed" or "soak" or "monkey" or "damage":
                    return null;
            }
        }
        return launches;
    }

    /// <summary>
    /// The scripts to play, each in a process of its own, the longest first (see <see cref="LongestFirst"/>). A script
    /// that others in the run follow from their first step is played inside one of them, with its screenshots and
    /// its own result, rather than alone and then again in each: in the one on the longest road, so that a road told
    /// in parts is played once, by its last part. The others that follow it play it again as they would alone.
    /// </summary>
    internal static List<(string File, List<string> Carried)> Carriers(IReadOnlyList<string> files)
    {
        Dictionary<string, int> first = [];
        foreach (var (index, file) in files.Index())
            first.TryAdd(Path.GetFullPath(file), index);
        List<int>[] followers = [.. files.Select(_ => new List<int>())];
        foreach (var (index, file) in files.Index())
        {
            if (FollowedBy(file) is { } followed && first.TryGetValue(followed, out int road) && road != index)
                followers[road].Add(index);
        }

        // The most steps of any road that goes on from each script, itself included.
        int?[] longest = new int?[files.Count];
        int Longest(int index, int depth) =>
            longest[index] ??=
                depth > files.Count
                    ? 0
                    : followers[index].Select(next => Longest(next, depth + 1)).Append(StepsOf(files[index], [])).Max();

        int?[] carrier = new int?[files.Count];
        foreach (var (index, next) in followers.Index())
        {
            if (next.Count > 0)
                carrier[index] = next.OrderByDescending(follower => Longest(follower, 0)).First();
        }
        // Scripts that follow each other round in a ring are each played alone, to fail as they would.
        bool[] inRing = new bool[files.Count];
        foreach (int index in Enumerable.Range(0, files.Count))
        {
            int? at = carrier[index];
            for (int step = 0; at is { } next && next != index && step < files.Count; step++)
                at = carrier[next];
            inRing[index] = at == index;
        }
        foreach (int index in Enumerable.Range(0, files.Count))
            carrier[index] = inRing[index] ? null : carrier[index];
        Dictionary<string, (string File, List<string> Carried)> jobs = [];
        foreach (var (index, file) in files.Index())
        {
            if (carrier[index] is not null)
                continue;
            // The road that this script carries, from its start.
            List<string> carried = [];
            HashSet<int> seen = [index];
            for (int? at = Carried(index); at is { } road && seen.Add(road); at = Carried(road))
                carried.Insert(0, files[road]);
            jobs.TryAdd(file, (file, carried));
        }
        return [.. LongestFirst(files.Where((_, index) => carrier[index] is null)).Select(file => jobs[file])];

        int? Carried(int index) => Array.IndexOf(carrier, index) is int road and >= 0 ? road : null;
    }

    /// <summary>
    /// The scripts by their weight (<see cref="WeightOf"/>), those that they follow included, the most first: a long
    /// road that started last would keep the run going alone long after the others had ended.
    /// </summary>
    internal static List<string> LongestFirst(IEnumerable<string> files) =>
        [
            .. files
                .Index()
                .OrderByDescending(file => WeightOf(file.Item))
                .ThenBy(file => file.Index)
                .Select(file => file.Item),
        ];

    /// <summary>
    /// What a launch of the game, or a stretch of the autopilot, weighs in <see cref="WeightOf"/>: each takes about as
    /// long as fifty other steps, so a script that relaunches often or plays by the autopilot may have few lines and
    /// still be long. A campaign's step (a sweep, kills, a soak, a monkey, the bundles' damage) relaunches the game
    /// again and again, and weighs ten launches.
    /// </summary>
    internal const int LaunchWeight = 45,
        CampaignWeight = 10 * LaunchWeight;

    /// <summary>A guess at how long a script plays, from its steps and those of the scripts that it follows.</summary>
    internal static int WeightOf(string file) => StepsOf(file, followed: [], weighed: true);

    /// <summary>A guess that reads only the files: the script's lines and those of the scripts that it follows.</summary>
    static int StepsOf(string file, HashSet<string> followed, bool weighed = false)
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
                    followed,
                    weighed
                );
            else if (step != "")
                steps += !weighed
                    ? 1
                    : step.Split(' ')[0] switch
                    {
                        "start" or "restart" or "reach" => LaunchWeight,
                        "sweep" or "kills" or "doomed" or "soak" or "monkey" or "damage" => CampaignWeight,
                        _ => 1,
                    };
        }
        return steps;
    }

    /// <summary>The script that this one follows from its first step, by its full path.</summary>
    static string? FollowedBy(string file)
    {
        if (!File.Exists(file))
            return null;
        foreach (string line in File.ReadLines(file))
        {
            Words words = new(line);
            if (words.Count > 0)
                return words.Take("after") && words.Count > 0
                    ? Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file) ?? "", words.Next("a script")))
                    : null;
        }
        return null;
    }

    /// <summary>
    /// Plays a job in a child, and answers how many of its scripts, and of those its script carries, passed. Of scripts
    /// played in turn, each passed that printed its result, but for the last to print one in a child that crashed or
    /// hung: that one may have crashed as its game closed.
    /// </summary>
    static async Task<(int Passed, string Output)> PlayInChild(Job job, PlaytestOptions options)
    {
        bool inTurn = job.Files.Count > 1;
        string[] arguments =
        [
            "--out",
            options.OutFolder,
            .. job.Carried.SelectMany(part => new[] { "--carry", part }),
            .. inTurn ? new[] { "--in-turn" } : [],
            .. job.Files,
        ];
        var (exitCode, output) = options.Window
            ? await RunChild([.. arguments, "--window"], Timeout.InfiniteTimeSpan)
            : await RunChild(arguments, job.Files.Count * TimeSpan.FromMinutes(options.Minutes), byProcessorTime: true);
        string[] lines = output.Split('\n');
        bool ended = exitCode is 0 or 1;
        List<string> passed =
        [
            .. job.Carried.Where(part =>
                lines.Any(line => line.StartsWith($"ok    {part} (", StringComparison.Ordinal))
            ),
        ];
        List<string> played =
            inTurn
                ?
                [
                    .. job.Files.Where(file =>
                        lines.Any(line => line.StartsWith($"ok    {file} (", StringComparison.Ordinal))
                    ),
                ]
            : exitCode == 0 ? [.. job.Files]
            : [];
        if (inTurn && !ended && played.Count > 0)
            played.RemoveAt(played.Count - 1);
        if (!ended)
        {
            string reason = exitCode is null ? "hung" : $"exit code {exitCode}";
            foreach (string part in job.Carried.Except(passed))
                output += $"FAIL  {part}: {job.Files[0]}, which plays it, ended: {reason}\n";
            foreach (string file in job.Files.Except(played))
                output += inTurn
                    ? $"FAIL  {file}: the process that played it in turn with others ended: {reason}\n"
                    : $"FAIL  {file}: {reason}\n";
        }
        return (passed.Count + played.Count, output);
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
