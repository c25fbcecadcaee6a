namespace Kelv.Engine.Tests;

public class HandOverPacingTests
{
    static TimeSpan Ms(double milliseconds) => TimeSpan.FromMilliseconds(milliseconds);

    [Theory]
    [InlineData(0.8, 0.7, false)]
    [InlineData(2.3, 0.8, true)]
    [InlineData(2.0, 1.0, false)]
    // Where the system tells no processor time, nothing is paused.
    [InlineData(2.3, 0, false)]
    public void AHandOverWhoseFlushWaitedForMoreThanHalfOfItPausesTheNextForASecond(
        double wall,
        double own,
        bool pauses
    )
    {
        var pacing = new HandOverPacing();
        Assert.False(pacing.IsPaused(1000));
        pacing.Note(Ms(wall), Ms(own), now: 1000);
        Assert.Equal(pauses, pacing.IsPaused(1000));
        Assert.Equal(pauses, pacing.IsPaused(1000 + HandOverPacing.PauseMilliseconds - 1));
        Assert.False(pacing.IsPaused(1000 + HandOverPacing.PauseMilliseconds));
    }

    [Fact]
    public void TheThreadsProcessorTimeGrowsWithItsWork_AndNotWithItsSleep()
    {
        var start = ThreadClock.Now;
        Thread.Sleep(50);
        var slept = ThreadClock.Now - start;
        double sum = 0;
        var busy = ThreadClock.Now;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (ThreadClock.Now - busy < Ms(20) && wall.Elapsed < TimeSpan.FromSeconds(5))
            sum += Math.Sqrt(sum + 1);
        Assert.True(slept < Ms(20), $"{slept.TotalMilliseconds} ms while asleep");
        Assert.True(ThreadClock.Now - busy >= Ms(20), $"{sum}: no processor time told");
    }
}
