using System.Diagnostics;
using KelvApp;

namespace Kelv.Playtest;

/// <summary>
/// Plays a new player through the whole tutorial, and kills game and server at points spread over its steps. Each
/// next process must take the player on from the step that the server kept, and the player who reaches free play must
/// be the same as one who was never killed.
/// </summary>
static class TutorialKills
{
    const string LastWords = "killed at ";
    const string RoadFile = "road.txt";
    const string OutcomeFile = "outcome.txt";
    const string Login = "3";
    const string ServiceInfo = "5";

    /// <summary>The kill point of a process that is left alive.</summary>
    const Tutorial.Step Spared = Tutorial.Step.NAME_ENTRY;

    /// <summary>The points lie between the first quest and free play.</summary>
    const Tutorial.Step FirstPoint = Tutorial.Step.HOME_FIRST;

    /// <summary>A kill comes with the next request after the step is kept, or after so many moves without one.</summary>
    const int MovesToKill = 3;

    /// <summary>The whole road on a loaded machine; a life that hangs on it is ended sooner by its watchdog.</summary>
    static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(60);

    /// <param name="part">Of <paramref name="parts"/> runs side by side, this one kills at every so many points.</param>
    public static void Play(int count, int part, int parts)
    {
        long start = Stopwatch.GetTimestamp();
        DirectoryInfo folder = Directory.CreateTempSubdirectory("kelv-tutorial-kills-");
        string data = Path.Combine(folder.FullName, "data");
        RunLife(folder.FullName, data, Spared, Spared);
        Tutorial.Step[] road = [.. File.ReadAllLines(Path.Combine(data, RoadFile)).Select(Enum.Parse<Tutorial.Step>)];
        string[] undisturbed = File.ReadAllLines(Path.Combine(data, OutcomeFile));
        string? cutShort = File.ReadAllLines(Path.Combine(data, RoadFile + ".cut")).FirstOrDefault();
        Directory.Delete(data, recursive: true);

        Tutorial.Step[] points = [.. Spread(road, count).Where((_, index) => index % parts == part - 1)];
        Tutorial.Step resumed = Spared;
        foreach (Tutorial.Step point in points)
            resumed = RunLife(folder.FullName, data, point, resumed)
                ?? throw new PlaytestException($"{point} never came");
        RunLife(folder.FullName, data, Spared, resumed);
        Outcome.Compare(
            Outcome.Ledger(undisturbed),
            Outcome.Ledger(File.ReadAllLines(Path.Combine(data, OutcomeFile)))
        );
        folder.Delete(recursive: true);

        Console.WriteLine(
            $"tutorial kills {part} of {parts}: {points.Length} kills of {road.Length} steps, each resumed: "
                + string.Join(", ", points.Select(point => $"{point} {(int)point}"))
                + $" ({Stopwatch.GetElapsedTime(start).TotalMinutes:0.0} min)"
        );
        if (cutShort is not null)
            Console.WriteLine($"  the road is built as far as step {cutShort}, where the rest was skipped");
    }

    /// <summary>So many steps of the road, spread evenly from the first quest to its end.</summary>
    static IEnumerable<Tutorial.Step> Spread(Tutorial.Step[] road, int count)
    {
        Tutorial.Step[] steps = [.. road.Where(step => step >= FirstPoint)];
        return Enumerable
            .Range(0, count)
            .Select(index => steps[(int)Math.Round(index * (steps.Length - 1) / (double)Math.Max(1, count - 1))])
            .Distinct();
    }

    /// <summary>One life, on the driver's data folder: resumes, and dies once the server keeps that step.</summary>
    /// <param name="resumed">Where the last life was killed; the server must have kept at least that.</param>
    public static void Live(Driver driver, Tutorial.Step point, Tutorial.Step resumed)
    {
        driver.Conditions.RepeatsLuck = true;
        Tutorial.Step kept = driver.TutorialStep();
        if (kept < resumed)
            throw new PlaytestException($"the server kept step {kept} of a player killed at {resumed}");
        List<Tutorial.Step> road = [kept];
        var (isLoggingIn, hasLookedAtResume, isDue) = (false, false, false);
        string? problem = null;
        driver.Network.Saboteur = request =>
        {
            // The title sends nothing more until its login has succeeded, and then the game knows its step.
            if (
                isLoggingIn
                && !hasLookedAtResume
                && request is not (Login or ServiceInfo)
                && request.All(char.IsAsciiDigit)
            )
            {
                hasLookedAtResume = true;
                Tutorial.Step client = UserData.Get().m_TutorialStep;
                if (client != kept)
                    problem = $"the game resumed at step {client} where the server kept {kept}";
            }
            isLoggingIn |= request == Login;
            if (isDue)
                Die(road[^1]);
            return null;
        };

        driver.Resume();
        Autopilot pilot = new(driver, keepsTutorial: true);
        using Watchdog watchdog = new(driver, pilot);
        int movesSinceDue = 0;
        while (!pilot.IsHome)
        {
            pilot.Move();
            watchdog.Check();
            if (problem is not null)
                throw new PlaytestException(problem);
            if (driver.TutorialStep() is var step && step != road[^1])
            {
                if (step < road[^1])
                    throw new PlaytestException($"the step went back from {road[^1]} to {step}");
                road.Add(step);
            }
            isDue |= point != Spared && road[^1] >= point;
            if (isDue && ++movesSinceDue > MovesToKill)
                Die(road[^1]);
        }
        if (!hasLookedAtResume && kept != Spared)
            throw new PlaytestException("the game never logged in");
        driver.Network.Saboteur = null;
        File.WriteAllLines(Path.Combine(driver.DataFolder, OutcomeFile), Outcome.Of(driver.Server.ExportPlayers()[^1]));
        File.WriteAllLines(Path.Combine(driver.DataFolder, RoadFile), road.Select(step => $"{step}"));
        File.WriteAllLines(
            Path.Combine(driver.DataFolder, RoadFile + ".cut"),
            pilot.CutShortAt is { } cut ? [$"{(Tutorial.Step)cut} {cut}"] : []
        );
    }

    static void Die(Tutorial.Step kept)
    {
        Console.WriteLine(LastWords + kept);
        Process.GetCurrentProcess().Kill();
    }

    /// <summary>Answers the step where the process was killed, or null when it came to free play.</summary>
    static Tutorial.Step? RunLife(string folder, string data, Tutorial.Step point, Tutorial.Step resumed)
    {
        string script = Path.Combine(folder, "life.journey");
        File.WriteAllText(script, $"doomed tutorial {(int)point} {(int)resumed}");
        var (exitCode, output) = Runner
            .RunChild(["--out", folder, "--data", data, script], LongestLife)
            .GetAwaiter()
            .GetResult();
        if (exitCode == 0)
            return point == Spared ? null : throw new PlaytestException($"step {point} never came:\n{output}");
        return
            exitCode != 1
            && output.Split('\n').FirstOrDefault(line => line.StartsWith(LastWords, StringComparison.Ordinal))
                is { } words
            ? Enum.Parse<Tutorial.Step>(words[LastWords.Length..].Trim())
            : throw new PlaytestException($"a life on the data in {data} ended badly:\n{output}");
    }
}
