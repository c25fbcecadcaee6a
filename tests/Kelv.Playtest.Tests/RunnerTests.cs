/*
 * Checks how the runner plans a set of journey scripts before playing them: which start first,
 * which parts of a road one job plays on the way, and which share a process. The tests write small
 * scripts to a temporary folder and pass their paths to Runner.LongestFirst, Runner.Carriers or
 * Runner.InTurns, then compare the complete result, order included. No game starts here, so
 * weights come from the script text alone. The jobs that InTurns receives are built by hand, which
 * keeps that test independent of Carriers.
 */
namespace Kelv.Playtest.Tests;

public sealed class RunnerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so scripts of the same name in two tests
    /// never meet, and Dispose clears the folder after each case.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelv-scripts-");

    public void Dispose() => folder.Delete(recursive: true);

    static string Name(string file) => Path.GetFileNameWithoutExtension(file);

    /// <summary>
    /// Returns the full path, which the runner is given, while an "after" line names its script by
    /// bare file name. Both work because the scripts of a test lie side by side in one folder.
    /// </summary>
    string Write(string name, params string[] lines)
    {
        string file = Path.Combine(folder.FullName, name);
        File.WriteAllLines(file, lines);
        return file;
    }

    [Fact]
    public void TheLongestRoadStartsFirstWithTheScriptsItFollows()
    {
        string road = Write("road.journey", "# the first part", "start fresh", "tap 1 1", "tap 2 2");
        string further = Write("further.journey", "after road.journey", "", "wait 1", "wait 2");
        // This and the next script weigh the same, so they must keep the order they are passed in;
        // sorting by name would put also-short first.
        string short1 = Write("short.journey", "start veteran", "wait 1 # resting");
        string short2 = Write("also-short.journey", "start veteran", "wait 2");
        // A script that follows itself has no finite length. It must neither hang the sorting nor
        // throw, and it comes last.
        string loop = Write("loop.journey", "after loop.journey", "wait 1");
        // Few lines, but each launch and the autopilot's stretch take as long as many steps.
        string relaunches = Write("relaunches.journey", "start fresh", "restart", "restart");
        string autopilot = Write("autopilot.journey", "start fresh", "reach tutorial 30");

        Assert.Equal(
            [relaunches, autopilot, further, road, short1, short2, loop],
            Runner.LongestFirst([short1, road, autopilot, loop, further, relaunches, short2])
        );
    }

    [Fact]
    public void ARoadToldInPartsIsPlayedByTheLastPartOfItsLongestRoad()
    {
        string road = Write("road.journey", "start fresh", "tap 1 1");
        string road2 = Write("road-2.journey", "# the second part", "after road.journey", "wait 1");
        string road3 = Write("road-3.journey", "after road-2.journey", "wait 1", "wait 2");
        string road4 = Write("road-4.journey", "after road-3.journey", "wait 1", "restart", "wait 3");
        // Longer than the third part, but the road goes on further from that one.
        string walk = Write("walk.journey", "after road-2.journey", "wait 1", "wait 2", "wait 3", "wait 4");
        // Follows the road, but not from its first step.
        string late = Write("late.journey", "start veteran", "after road.journey");
        // Written to disk but not passed to Carriers, so side can follow it and yet has no job to
        // carry it in.
        Write("gone.journey", "start veteran");
        string side = Write("side.journey", "after gone.journey", "wait 1");
        // Two scripts that follow each other have no last part, so each stays a job of its own and
        // carries nothing.
        string ring1 = Write("ring-1.journey", "after ring-2.journey", "wait 1");
        string ring2 = Write("ring-2.journey", "after ring-1.journey", "wait 1");

        var jobs = Runner.Carriers([ring1, side, walk, road3, road, late, road4, road2, ring2]);

        // A job that carries nothing leaves a trailing space, since joining no names gives an
        // empty text. The carried parts are listed in the order they are played, first part first.
        Assert.Equal(
            [
                "road-4 carries road road-2 road-3",
                "late carries ",
                "walk carries ",
                "side carries ",
                "ring-1 carries ",
                "ring-2 carries ",
            ],
            jobs.Select(job => $"{Name(job.File)} carries {string.Join(" ", job.Carried.Select(Name))}")
        );
        Assert.Equal(road4, jobs[0].File);
    }

    [Fact]
    public void ShortScriptsArePlayedAFewToAProcessAndTheRestAlone()
    {
        // The start is a launch too, so a script has one launch more than its restarts: 3 restarts
        // make four launches.
        string Short(string name, int restarts) =>
            Write($"{name}.journey", ["start fresh", "tap 1 1", .. Enumerable.Repeat("restart", restarts)]);
        // One more than a turn may hold, so these scripts cannot all share a process even without
        // the launch limit.
        string[] ones = [.. Enumerable.Range(1, Runner.MostInTurn + 1).Select(i => Short($"one-{i}", 0))];
        string fourLaunches = Short("four", 3);
        string fiveLaunches = Short("five", 4);
        string monkey = Write("monkey.journey", "start fresh", "monkey 10");
        string longer = Write("long.journey", ["start fresh", .. Enumerable.Repeat("wait 1", 121)]);
        string road = Write("road.journey", "start fresh", "tap 1 1");
        string part = Write("road-2.journey", "after road.journey", "wait 1");
        List<Runner.Job> jobs =
        [
            .. ((string[])[fiveLaunches, monkey, longer, fourLaunches, .. ones]).Select(file => new Runner.Job(
                [file],
                []
            )),
            new([part], [road]),
        ];

        var turns = Runner.InTurns(jobs);

        // Both sides are sorted, so this checks that no script is lost or planned twice, whatever
        // turn it landed in.
        Assert.Equal(
            [.. jobs.SelectMany(job => job.Files).Order()],
            turns.SelectMany(turn => turn.Files).Order().ToList()
        );
        foreach (string alone in new[] { fiveLaunches, monkey, longer, part })
            Assert.Contains(turns, turn => turn.Files is [string only] && only == alone);
        // Grouping must pass on what a job carries, or the road's first part would get no result
        // of its own.
        Assert.Equal([road], turns.Single(turn => turn.Files.Contains(part)).Carried);
        var inTurn = turns.Where(turn => turn.Files.Count > 1).ToList();
        // The four launches and the first one-launch scripts up to the most launches, then the rest of them.
        Assert.Equal(
            [
                [fourLaunches, .. ones[..4]],
                [.. ones[4..]],
            ],
            inTurn.Select(turn => turn.Files)
        );
        Assert.All(inTurn, turn => Assert.True(turn.Files.Count <= Runner.MostInTurn));
        // The heaviest first, a turn weighing what all its scripts weigh, and a campaign as many launches.
        Assert.Equal(
            [
                [monkey],
                [fourLaunches, .. ones[..4]],
                [fiveLaunches],
                [longer],
                [.. ones[4..]],
                [part],
            ],
            turns.Select(turn => turn.Files)
        );
    }
}
