namespace Kelv.Playtest.Tests;

public sealed class RunnerTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelv-scripts-");

    public void Dispose() => folder.Delete(recursive: true);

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
}
