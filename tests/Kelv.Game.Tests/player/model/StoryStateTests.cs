/*
 * Checks which main stories are open, read or still unread after a server reply, a cleared quest
 * or a campaign. The constructor builds the story table for each test; a table id less
 * 1,000,000,000 is the story id used elsewhere. The tests load the player's stories with
 * LoadStoryDB, and OpenStories then asks the player about the ids of the table.
 */
namespace KelvApp.Tests;

public sealed class StoryStateTests : ModelTest
{
    public StoryStateTests() =>
        Master.mStorySubEventData = MStorySubEventData.Create(
            Csv(
                "id,part_id,chapter_id,episode_id,open_area,movie_id",
                "1000000001,1,0,1,0,0",
                "1000000011,1,1,1,2,2",
                "1000000012,1,1,2,1,3",
                "1000000021,1,2,1,0,0",
                "1000000022,1,2,2,0,0",
                "1000000029,1,2,10001,0,0"
            ),
            Master.mMainStory,
            Master.mCharaStory,
            Master.mCardStory
        );

    static IEnumerable<int> OpenStories =>
        Master.mMainStory.dict.Keys.Where(id => Player.IsOpenStory(StoryType.MAIN, id));

    [Fact]
    public void TheStoryListSetsOpenReadAndFavouriteStories()
    {
        // Story 404 is not in the table and is left out. Story 1 opens, but only 12 counts as
        // unread, and the movie reported is that of the read story 11.
        Player.LoadStoryDB(
            Reply("{'stories':[{'type':10,'notRead':[1,12,404],'read':[11],'favorite':[{'id':11,'dt':77}]}]}")
        );

        Assert.Equal([1, 11, 12], OpenStories);
        Assert.Equal(
            (1, 1, 2),
            (Player.GetNewReadAllStory(), Player.GetUnread(StoryType.MAIN), Player.GetMovieOpenId(StoryType.MAIN))
        );
        Assert.True(Player.IsReadStory(1_000_000_011L));
        Assert.Equal(
            [77, long.MaxValue],
            new[] { 11, 12 }.Select(id => Player.GetFavoriteStoryRegistUnixTime(StoryType.MAIN, id))
        );
    }

    /// <summary>
    /// open_area holds the quest that opens a story: quest 1 opens 12 and quest 2 opens 11, so 12
    /// comes first.
    /// </summary>
    [Fact]
    public void ClearedQuestsQueueTheirUnreadStoriesInQuestOrder()
    {
        Player.LoadStoryDB(Reply("{'stories':[{'type':10}]}"));
        Clear(1, 2);
        Assert.Equal([12, 11], Player.CheckOpendMainStory());

        Player.ReadStory(StoryType.MAIN, 12);
        Assert.Equal([11], Player.CheckOpendMainStory());
    }

    [Fact]
    public void ACampaignOpensOneEpisodeAfterAnotherAndTakesBackTheUnread()
    {
        StartCampaign(UserData.GENERALCAMPAIGN_TYPE.STORYOPEN, 0, (int)UserData.CAMPAIGN_STORY_TYPE.MAIN1);
        Player.LoadStoryDB(Reply("{'stories':[{'type':10,'notRead':[12],'read':[11]}]}"));
        Assert.Equal([11, 12], OpenStories);

        Player.ReadStory(StoryType.MAIN, 12);
        Assert.Equal([11, 12, 21], OpenStories);
        Player.ReadStory(StoryType.MAIN, 21);
        Assert.Equal([11, 12, 21, 22], OpenStories);

        // After the hour the update closes 22, which is still unread, but keeps 21 because it was
        // read.
        PassTime(Hour);
        Player.UpdateOpenStoryByGeneralCampaign();
        Assert.Equal([11, 12, 21], OpenStories);
        Assert.Equal(0, Player.GetNewReadAllStory());
    }
}
