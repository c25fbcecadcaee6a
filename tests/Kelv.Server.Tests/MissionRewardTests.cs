namespace Kelv.Server.Tests;

/// <summary>Quest 1 pays 5 gems for its first clear and 7 for the crown of its second mission.</summary>
public sealed class MissionRewardTests : ServerTest
{
    async Task<int[]> GemsOfAWin(int stars, int rank)
    {
        var start = await StartQuest(1);
        var finish = await Player.Send(
            20802,
            new
            {
                quid = 1,
                key = (int)start["key"]!,
                cl = 1,
                star1 = stars & 1,
                star2 = (stars >> 1) & 1,
                star3 = (stars >> 2) & 1,
                fancnt = 3,
                scrrnk = rank,
            }
        );
        return [.. finish["bonuses"]!.AsArray().Select(bonus => (int)bonus!["fgem"]!).Where(gems => gems > 0)];
    }

    [Fact]
    public async Task AMissionsRewardComesWithItsCrownOnceWhateverTheRank()
    {
        // A high rank without the crown pays nothing for the mission.
        var first = await GemsOfAWin(stars: 0b001, rank: 6);
        var crowned = await GemsOfAWin(stars: 0b011, rank: 2);
        var again = await GemsOfAWin(stars: 0b111, rank: 6);
        Assert.Equal(new[] { 5 }, first);
        Assert.Equal(new[] { 7 }, crowned);
        Assert.Empty(again);
    }
}
