/*
 * Checks how stamina grows with time and how it is spent or refilled. Load feeds the player a
 * reply with the gathered seconds and the moment they were counted; the tests then read whole
 * points, at 300 seconds apiece, and the wait for the next.
 */
namespace KelvApp.Tests;

public sealed class StaminaTests : ModelTest
{
    static void Load(int seconds, int secondsAgo = 0) =>
        Player.UpdateStamina(Reply($"{{'stsc':{seconds},'stscu':{Now - secondsAgo}}}"));

    /// <summary>
    /// 3100 seconds and 200 more since make 3300: 11 points and a full 300 to wait.
    /// </summary>
    [Theory]
    [InlineData(3100, 0, 10, 200)]
    [InlineData(3100, 200, 11, 300)]
    [InlineData(1500, 1000, 8, 200)]
    public void SecondsAlreadyGatheredCountTowardsTheNextPoint(int seconds, int secondsAgo, int stamina, int wait)
    {
        Load(seconds, secondsAgo);
        Assert.Equal((stamina, wait), (Player.stamina, (int)Player.NextUpdateStaminaSec()));
    }

    [Theory]
    [InlineData(5, 20)]
    [InlineData(35, 35)]
    public void RecoveryStopsAtTheMaximumAndLeavesAnOverflowAlone(int before, int after)
    {
        Load(before * 300, secondsAgo: 100 * Hour);
        Assert.Equal(after, Player.stamina);
    }

    /// <summary>
    /// Leaving a full bar drops the 250 gathered seconds, so the wait is 300. Below the maximum the
    /// 100 seconds survive another spend, which leaves 200.
    /// </summary>
    [Fact]
    public void SpendingRestartsTheClockOnlyFromAFullBar()
    {
        Load(20 * 300, secondsAgo: 250);
        Player.SubStamina(5);
        Assert.Equal(300, Player.NextUpdateStaminaSec());

        PassTime(100);
        Player.SubStamina(99);
        Assert.Equal((0, 200), (Player.stamina, (int)Player.NextUpdateStaminaSec()));
    }

    [Fact]
    public void EachLevelAddsAFullBarAndTheTopLevelTakesNoExperience()
    {
        Load(3 * 300);
        Assert.Equal(30, Player.AddPlayerExp(130));
        Assert.Equal((2, 3 + 22, 170), (Player.playerLv, Player.stamina, Player.PlayerNextExp));

        Assert.Equal(0, Player.AddPlayerExp(500));
        Assert.Equal(0, Player.AddPlayerExp(500));
        Assert.Equal((3, 0, 25 + 25), (Player.playerLv, Player.playerExp, Player.stamina));
    }
}
