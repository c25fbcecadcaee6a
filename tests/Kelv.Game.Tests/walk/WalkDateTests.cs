namespace KelvApp.Tests;

/// <summary>The dates on the walk, as the sample tables and the local server give them.</summary>
public sealed class WalkDateTests : SampleServerTest
{
    [Fact]
    public void AMemberWithTrustHasADateUntilItIsRead()
    {
        LogInVeteran();
        var dates = Master
            .mStorySubEventData.dictKeyEventTypeAndId_.Values.Where(story => story.subEventType_ == StoryType.WALK)
            .ToList();
        Assert.NotEmpty(dates);
        Assert.All(dates, date => Assert.True(Player.IsOpenStory(StoryType.WALK, date.subEventID_)));

        int walkId = dates[0].subEventID_ / 10000;
        Assert.True(WalkScene.HasDateEvent(walkId, 1));
        // A stage further on asks for more trust than a date of stage 1 does, and has no date here.
        Assert.False(WalkScene.HasDateEvent(walkId, 2));

        var reply = Send(Db.ReadStory(StoryType.WALK, dates[0].subEventID_, 1, [], [], []));
        Player.ReadStory(StoryType.WALK, dates[0].subEventID_);
        Assert.True(reply.getInt("fgem") > 0);
        Assert.False(WalkScene.HasDateEvent(walkId, 1));
    }
}
