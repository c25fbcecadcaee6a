namespace KelvApp.Tests;

public sealed class ConcertEventEndTests : GameTest
{
    // A finish refused for the event tells it ended for any ordinary concert; a high-score one only when its run's end
    // has passed. An empty or impossible end reads as long past, so that run is over too; a missing run has only
    // changed.
    [Theory]
    [InlineData(false, null, true)]
    [InlineData(true, "2000-01-01 00:00:00,2000-02-01 00:00:00", true)]
    [InlineData(true, "2000-01-01 00:00:00,2099-02-01 00:00:00", false)]
    [InlineData(true, "2000-01-01 00:00:00,", true)]
    [InlineData(true, "2000-01-01 00:00:00,2000-01-01 00:00:00", true)]
    [InlineData(true, "2000-01-01 00:00:00,2000-13-45 00:00:00", true)]
    [InlineData(true, null, false)]
    public void ARefusedFinishTellsTheEventEndedOnlyPastItsEnd(bool highScore, string? run, bool ended)
    {
        var schedules = MEventSchedule.Create(Csv("id,event_id,event_start,event_end", $"9,9,{run}"));
        var schedule = run is null ? null : schedules.Get(9);

        Assert.Equal(ended, Concert.HasEventEnded(highScore, schedule, Util.JapaneseDate()));
    }
}
