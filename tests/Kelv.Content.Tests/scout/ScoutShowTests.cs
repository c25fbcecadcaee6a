/*
 * Checks that the engine can read the scout's skeletons and that a reveal fires its events in
 * order. SkeletonJobs gathers the jobs of both producers, and the tests make them and parse the
 * result.
 */
using Kelv.Engine;

namespace Kelv.Content.Tests;

public class ScoutShowTests
{
    static IEnumerable<Job> SkeletonJobs() =>
        new IProducer[] { new ScoutReveals(), new ScoutBus() }
            .SelectMany(producer => producer.Jobs(TempContent.Real))
            .Where(job => job.Kind == AssetKind.Skeleton);

    [Fact]
    public void EverySkeletonOfTheScoutParsesWithTheNamesThatItsTimelinesUse()
    {
        var broken =
            from job in SkeletonJobs().AsParallel()
            let made = job.Make()
            let json = made[..Array.IndexOf(made, (byte)0)]
            let problem = Problem(json)
            where problem is not null
            select $"{job.Targets[0].Address}: {problem}";
        Assert.Empty(broken);

        // Turns a parse error into text, so that the test can list all broken skeletons with their
        // addresses.
        static string? Problem(byte[] json)
        {
            try
            {
                SkeletonData.Parse(json, null);
                return null;
            }
            catch (System.Text.Json.JsonException e)
            {
                return e.Message;
            }
        }
    }

    [Fact]
    public void EachRevealMomentComesInTheOrderTheGameExpects()
    {
        var job = new ScoutReveals()
            .Jobs(TempContent.Real)
            .First(job => job.Targets[0].Address.EndsWith("/GachaSSRSpine"));
        var made = job.Make();
        var data = SkeletonData.Parse(made[..Array.IndexOf(made, (byte)0)], null);
        var events = data.FindAnimation("spi_spine")!.Events!.Select(e => e.Name).ToList();
        // Comparing whole lists also catches a missing, extra or repeated event.
        Assert.Equal(
            ["spi_60-00-02_gacha_rarity", "spi_31-02-04_kakusei_name", "star_start", "spi_31-02-04_kakusei_star"],
            events
        );
    }
}
