using System.Globalization;

namespace Kelv.Engine.Tests;

public class HandOverPacingTests
{
    static TimeSpan Ms(double milliseconds) => TimeSpan.FromMilliseconds(milliseconds);

    [Theory]
    // A flush waited when more than half of its wall clock was off the thread's core.
    [InlineData("2.3/0.8 2.3/0.8 2.3/0.8", true)]
    [InlineData("2.0/1.0 2.0/1.0 2.0/1.0", false)]
    // A wait now and then, as hand-overs that still pay meet, leaves the next ones alone.
    [InlineData("2.3/0.8", false)]
    [InlineData("2.3/0.8 2.3/0.8 0.8/0.7 2.3/0.8 2.3/0.8", false)]
    // Where the system tells no processor time, nothing is paused.
    [InlineData("2.3/0 2.3/0 2.3/0", false)]
    public void HandOversWhoseFlushesWaitedSeveralTimesInARowPauseTheNextForASecond(string flushes, bool pauses)
    {
        var pacing = new HandOverPacing();
        Assert.False(pacing.IsPaused(1000));
        foreach (string flush in flushes.Split(' '))
        {
            double[] times = [.. flush.Split('/').Select(time => double.Parse(time, CultureInfo.InvariantCulture))];
            pacing.Note(Ms(times[0]), Ms(times[1]), now: 1000);
        }
        Assert.Equal(pauses, pacing.IsPaused(1000));
        Assert.Equal(pauses, pacing.IsPaused(1000 + HandOverPacing.PauseMilliseconds - 1));
        Assert.False(pacing.IsPaused(1000 + HandOverPacing.PauseMilliseconds));
    }

    [Fact]
    public void AfterAPauseTheOneHandOverTriedDecidesWhetherToPauseAgain()
    {
        var pacing = new HandOverPacing();
        for (int i = 0; i < HandOverPacing.WaitsInARow; i++)
            pacing.Note(Ms(2.3), Ms(0.8), now: 0);
        long resumed = HandOverPacing.PauseMilliseconds;
        pacing.Note(Ms(2.3), Ms(0.8), now: resumed);
        Assert.True(pacing.IsPaused(resumed + 1));
        resumed += HandOverPacing.PauseMilliseconds;
        pacing.Note(Ms(0.8), Ms(0.7), now: resumed);
        pacing.Note(Ms(2.3), Ms(0.8), now: resumed + 20);
        Assert.False(pacing.IsPaused(resumed + 21));
    }

    /// <summary>Plays frames that take the times given either way; answers how many of them were asked to hand over.</summary>
    static int Play(HandOverChoice choice, int frames, double with, double without, bool canHandOver = true)
    {
        int asked = 0;
        for (int i = 0; i < frames; i++)
        {
            bool wanted = choice.Next();
            bool handsOver = wanted && canHandOver;
            choice.Note(handsOver, handsOver ? with : without);
            asked += wanted ? 1 : 0;
        }
        return asked;
    }

    [Fact]
    public void FramesGoTheWayThatTheirTrialsFavour_AndTryTheOtherWayOnceInFiveToEleven()
    {
        const int Frames = 64 * HandOverChoice.TrialEvery;
        const int Settling = 2 * HandOverChoice.Kept * HandOverChoice.TrialEvery;
        var choice = new HandOverChoice();
        // Where no frame can hand over, there is nothing to weigh, and the frames are asked to as before.
        Play(choice, Settling, with: 9, without: 8, canHandOver: false);
        Assert.InRange(Play(choice, Frames, with: 9, without: 8, canHandOver: false), Frames * 4 / 5, Frames * 10 / 11);

        Play(choice, Settling, with: 9, without: 8);
        Assert.InRange(Play(choice, Frames, with: 9, without: 8), Frames / 11, Frames / 5);

        Play(choice, Settling, with: 6, without: 8);
        Assert.InRange(Play(choice, Frames, with: 6, without: 8), Frames * 4 / 5, Frames * 10 / 11);
    }

    [Fact]
    public void AMovieThatAltersItsFramesCostsDoesNotSwayTheChoice()
    {
        // Every other frame writes a new picture and takes 3 ms more; handing over saves 0.5 ms on either kind.
        var choice = new HandOverChoice();
        int asked = 0;
        const int Frames = 2000;
        for (int i = 0; i < Frames; i++)
        {
            bool handsOver = choice.Next();
            choice.Note(handsOver, (i % 2 == 0 ? 8 : 5) - (handsOver ? 0.5 : 0));
            asked += i >= Frames / 2 && handsOver ? 1 : 0;
        }
        Assert.InRange(asked, Frames / 2 * 4 / 5, Frames / 2 * 10 / 11);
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
