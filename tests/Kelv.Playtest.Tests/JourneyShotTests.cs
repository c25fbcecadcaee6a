using System.Text.RegularExpressions;

namespace Kelv.Playtest.Tests;

public sealed partial class JourneyShotTests
{
    [GeneratedRegex(@"^\s*shot\s+(\S+)")]
    private static partial Regex ShotStep();

    /// <summary>
    /// Every journey writes its screenshots into one folder, so a name that two journeys use keeps whichever picture
    /// was written last, and which that is depends on the order the jobs end in.
    /// </summary>
    [Fact]
    public void NoTwoJourneysWriteAShotOfTheSameName()
    {
        string folder = Path.Combine(RepositoryRoot(), "tests", "journeys");
        Dictionary<string, string> writer = [];
        List<string> clashes = [];
        foreach (string file in Directory.GetFiles(folder, "*.journey").Order(StringComparer.Ordinal))
        {
            string journey = Path.GetFileName(file);
            foreach (string line in File.ReadLines(file))
            {
                if (ShotStep().Match(line) is not { Success: true } shot)
                    continue;
                string name = shot.Groups[1].Value;
                if (!writer.TryAdd(name, journey) && writer[name] != journey)
                    clashes.Add($"{name}: {writer[name]} and {journey}");
            }
        }
        Assert.NotEmpty(writer);
        Assert.Empty(clashes);
    }

    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Kelv.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("no Kelv.slnx above the tests");
    }
}
