namespace Kelv.Playtest.Tests;

public sealed class RunnerTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelv-scripts-");

    public void Dispose() => folder.Delete(recursive: true);

    static string Name(string file) => Path.GetFileNameWithoutExtension(file);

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
        string short1 = Write("short.journey", "start veteran", "wait 1 # resting");
        string short2 = Write("also-short.journey", "start veteran", "wait 2");
        string loop = Write("loop.journey", "after loop.journey", "wait 1");

        Assert.Equal([further, road, short1, short2, loop], Runner.LongestFirst([short1, road, loop, further, short2]));
    }

    [Fact]
    public void ARoadToldInPartsIsPlayedByTheLastPartOfItsLongestRoad()
    {
        string road = Write("road.journey", "start fresh", "tap 1 1");
        string road2 = Write("road-2.journey", "# the second part", "after road.journey", "wait 1");
        string road3 = Write("road-3.journey", "after road-2.journey", "wait 1", "wait 2");
        string road4 = Write("road-4.journey", "after road-3.journey", "wait 1", "wait 2", "wait 3");
        // Longer than the third part, but the road goes on further from that one.
        string walk = Write("walk.journey", "after road-2.journey", "wait 1", "wait 2", "wait 3", "wait 4");
        // Follows the road, but not from its first step.
        string late = Write("late.journey", "start veteran", "after road.journey");
        Write("gone.journey", "start veteran");
        string side = Write("side.journey", "after gone.journey", "wait 1");
        string ring1 = Write("ring-1.journey", "after ring-2.journey", "wait 1");
        string ring2 = Write("ring-2.journey", "after ring-1.journey", "wait 1");

        var jobs = Runner.Carriers([ring1, side, walk, road3, road, late, road4, road2, ring2]);

        Assert.Equal(
            [
                "road-4 carries road road-2 road-3",
                "walk carries ",
                "late carries ",
                "ring-1 carries ",
                "side carries ",
                "ring-2 carries ",
            ],
            jobs.Select(job => $"{Name(job.File)} carries {string.Join(" ", job.Carried.Select(Name))}")
        );
        Assert.Equal(road4, jobs[0].File);
    }
}
