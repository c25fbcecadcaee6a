namespace Kelv.Content;

/// <summary>
/// The small pictures of the story lists: one for each main chapter ("ms_story_"), and one for each event or extra
/// campaign ("ms_story_eve_"), whose number 1 also stands for those that have none.
/// </summary>
sealed class StoryThumbnails : IProducer
{
    const long MainType = 10,
        EventType = 40,
        CampaignType = 41;
    const int Fallback = 1;
    static readonly SKSizeI Size = new(320, 180);

    /// <summary>Where each chapter of the main story takes place, in chapter order; later chapters go round again.</summary>
    static readonly (Place Place, TimeOfDay Time)[] Chapters =
    [
        (Place.Harbour, TimeOfDay.Evening),
        (Place.Lighthouse, TimeOfDay.Day),
        (Place.Street, TimeOfDay.Evening),
        (Place.Station, TimeOfDay.Day),
        (Place.SeasidePark, TimeOfDay.Evening),
    ];

    /// <summary>Where the stories of each event begin, in event order from the first; later ones go round again.</summary>
    static readonly (Place Place, TimeOfDay Time)[] Events =
    [
        (Place.Street, TimeOfDay.Night),
        (Place.Harbour, TimeOfDay.Day),
        (Place.Dormitory, TimeOfDay.Day),
        (Place.MusicRoom, TimeOfDay.Evening),
        (Place.SeasidePark, TimeOfDay.Day),
        (Place.Cafe, TimeOfDay.Evening),
    ];

    public string[] Code => [.. Places.Code, "scenery"];

    /// <summary>
    /// What the story lists read of a story's row: the thumbnail of its chapter, event or campaign, and for an extra
    /// story the group of its campaign, under which the list shows it.
    /// </summary>
    public static IEnumerable<(string Column, object Value)> Columns(
        Story story,
        Csv.Row? terms,
        IReadOnlyDictionary<string, Csv.Row> campaigns
    )
    {
        string campaign =
            story.Type == CampaignType && terms?.Columns.Contains("campaign_id") == true ? terms["campaign_id"] : "";
        yield return ("campaign_group_id", campaigns.GetValueOrDefault(campaign)?["group_id"] ?? "");
        bool isChapter = story.Type == MainType && story.Row.Columns.Contains("chapter_id");
        yield return ("chapter_thumbnail_id", isChapter ? story.Row["chapter_id"] : "");
        string owner = story.Type switch
        {
            EventType when terms?.Columns.Contains("event_id") == true => terms["event_id"],
            CampaignType when terms?.Columns.Contains("campaign_id") == true => terms["campaign_id"],
            _ => "",
        };
        yield return ("thumbnail_id", owner);
    }

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var stories = sources.Csv("stories/stories.csv").Rows;
        var terms = sources.Csv("stories/story_terms.csv").Rows;
        var chapters = stories
            .Where(row => long.Parse(row["id"]) / 100_000_000 == MainType && row["chapter_id"] != "")
            .Select(row => int.Parse(row["chapter_id"]))
            .Distinct();
        foreach (int chapter in chapters)
            yield return Thumbnail($"ms_story_{chapter:000}", Chapters[(chapter - 1) % Chapters.Length]);

        var owners = terms
            .SelectMany(row => new[] { row["event_id"], row["campaign_id"] })
            .Where(id => id != "")
            .Select(int.Parse)
            .Append(Fallback)
            .Distinct();
        foreach (int owner in owners)
            yield return Thumbnail($"ms_story_eve_{owner:000}", Events[(owner - 1) % Events.Length]);
    }

    static Job Thumbnail(string address, (Place Place, TimeOfDay Time) scene) =>
        new([Target.Download(address, "mypage")], AssetKind.Picture, () =>
            Picture.Jpeg(Size.Width, Size.Height, canvas => Places.Draw(canvas, scene.Place, scene.Time, Size))
        );
}
