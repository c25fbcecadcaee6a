namespace KelvApp;

/// <summary>What the rows of the main, character and card story catalogues have in common.</summary>
public abstract class StoryCatalogueOne
{
    protected StoryCatalogueOne(MStorySubEventData.One story)
    {
        story_id = story.subEventID_;
        parent_id = story.parentEventID_;
        subEventName = story.subEventName_;
        storyMainTitle = story.storyMainTitle_;
        storySubTitle = story.storySubTitle_;
        dia = story.dia_;
        thumbnail_id = story.thumbnailID_;
    }

    /// <summary>A row of a catalogue file of its own, which names the story's title "title".</summary>
    protected StoryCatalogueOne(CsvRow row)
    {
        story_id = row.Int("id");
        parent_id = row.Int("parent_id");
        storySubTitle = row.Text("title");
        dia = row.Int("dia");
        thumbnail_id = row.Int("thumbnail_id");
    }

    public int story_id { get; }
    public int parent_id { get; }
    public string subEventName { get; } = "";
    public string storyMainTitle { get; } = "";
    public string storySubTitle { get; } = "";
    public int dia { get; }
    public int thumbnail_id { get; }
}
