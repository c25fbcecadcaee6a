namespace KelvApp;

/// <summary>What the rows of the main, character and card story catalogues have in common.</summary>
public abstract class StoryCatalogueOne(MStorySubEventData.One story)
{
    public int story_id { get; } = story.subEventID_;
    public int parent_id { get; } = story.parentEventID_;
    public string subEventName { get; } = story.subEventName_;
    public string storyMainTitle { get; } = story.storyMainTitle_;
    public string storySubTitle { get; } = story.storySubTitle_;
    public int dia { get; } = story.dia_;
    public int thumbnail_id { get; } = story.thumbnailID_;
}
