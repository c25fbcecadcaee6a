/*
 * Opens main stories early while a story campaign runs, and lets them close again when it ends. An
 * update first collects the chapters that running campaigns cover, then tests each closed story in
 * them and files the ones that qualify with the end date of their longest campaign. The parent
 * check reads the same open-story table that the update writes, so what has been read decides how
 * far a campaign reaches.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public void UpdateOpenStoryByGeneralCampaign()
    {
        foreach (var type in openStory.Keys)
            UpdateOpenStoryByGeneralCampaign(type);
    }

    /// <summary>Opens what running campaigns allow by now, and closes the unread stories of ended ones.</summary>
    public void UpdateOpenStoryByGeneralCampaign(int type)
    {
        var stories = openStory.Find(type);
        foreach (var chapter in GetGeneralCampaignStoryOpenChapters(type))
        {
            // The chapter list is empty for other types, so in practice this catches main stories
            // that have no entry in openStory yet.
            if (type != StoryType.MAIN || stories is null)
            {
                Util.Err($"Unexpected Story Type : {type} at Story Open Campaign.");
                continue;
            }
            foreach (var id in Master.mMainStory.GetForChapters(chapter).Select(story => story.story_id))
            {
                // A story added here is unread, so the next one fails its parent check and waits.
                // With the chapter before finished and nothing read in this one, episode 1 opens
                // now and episode 2 opens after episode 1 is read.
                if (
                    !stories.IsOpen(chapter, id)
                    && CheckGeneralCampaignStoryOpen(type, id)
                    && GetStoryOpenGeneralCampaign(type, id) is { } campaign
                )
                    stories.Add(chapter, id, false, OpendStoryChapter.Opened, Date.InJapan(campaign.enddt));
            }
        }
        stories?.RemoveExpired(type);
    }

    public List<int> GetGeneralCampaignStoryOpenChapters(int type)
    {
        var chapters = new List<int>();
        foreach (var campaign in Running(GENERALCAMPAIGN_TYPE.STORYOPEN))
        {
            if (campaign.param1 != (int)CAMPAIGN_STORY_TYPE.MAIN1)
                Util.Err($"Unexpected Story Type( Param1 ) : {campaign.param1}.");
            else if (type == StoryType.MAIN)
                chapters.AddRange(
                    MainStories.Select(story => story.chapter_id).Where(chapter => OpensChapter(campaign, chapter))
                );
        }
        // The query yields a chapter once per story in it, and campaigns may overlap, so a chapter
        // of ten stories would otherwise appear ten times or more.
        return [.. chapters.Distinct()];
    }

    /// <summary>Of the campaigns that cover the story, the one that runs longest.</summary>
    public GeneralCampaignList? GetStoryOpenGeneralCampaign(int type, int storyId) =>
        Running(GENERALCAMPAIGN_TYPE.STORYOPEN)
            .Where(campaign => IsMatchCampaignStory(campaign, type, storyId, checkParent: false))
            .MaxBy(campaign => campaign.enddt);

    public bool CheckGeneralCampaignStoryOpen(int type, int storyId) =>
        Running(GENERALCAMPAIGN_TYPE.STORYOPEN)
            .Any(campaign => IsMatchCampaignStory(campaign, type, storyId, checkParent: true));

    /// <summary>With the parent check, the episode before must have been read as well.</summary>
    public bool IsMatchCampaignStory(GeneralCampaignList campaign, int type, int storyId, bool checkParent)
    {
        if (campaign.param1 != (int)CAMPAIGN_STORY_TYPE.MAIN1 || type != StoryType.MAIN)
            return false;
        if (
            Master.mMainStory.Get(storyId) is not { part_id: 1 } story
            || !IsNormalEpisode(story)
            || !OpensChapter(campaign, story.chapter_id)
        )
            return false;
        // A story with no episode before it passes, since there is nothing to have read.
        return !checkParent || EpisodeBefore(story) is not { } parent || IsReadStory(StoryType.MAIN, parent.story_id);
    }

    /// <summary>A story campaign names its chapter in param2, or 0 for all. The first chapter needs none.</summary>
    static bool OpensChapter(GeneralCampaignList campaign, int chapter) =>
        chapter > 1 && IsAnyOr(campaign.param2, chapter);

    static bool IsNormalEpisode(MMainStory.One story) => story.episode_id < MMainStory.HARD_STORY_VAL;

    /// <summary>
    /// Crosses the chapter border: episode 4 looks to episode 3 of its chapter, and episode 1 of
    /// chapter 3 looks to the last episode of chapter 2.
    /// </summary>
    static MMainStory.One? EpisodeBefore(MMainStory.One story) =>
        story.episode_id > 1
            ? Master.mMainStory.GetEpisode(story.chapter_id, story.episode_id - 1)
            : Master.mMainStory.GetLastEpisode(story.chapter_id - 1);
}
