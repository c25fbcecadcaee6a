namespace KelvApp;

/// <summary>The episodes of the main story, filled from the table of all stories.</summary>
public sealed class MMainStory
{
    /// <summary>An episode id of this or more marks the hard variant of the episode.</summary>
    public const int HARD_STORY_VAL = 10000;

    public sealed class One(MStorySubEventData.One story) : StoryCatalogueOne(story)
    {
        public int open_area { get; } = story.openArea_;
        public int part_id { get; } = story.partID_;
        public int chapter_id { get; } = story.chapterID_;
        public int episode_id { get; } = story.episodeID_;
        public int reward_card_id { get; } = story.rewardCardID_;
        public int reward_card_id2 { get; } = story.rewardCardID2_;
        public int reward_card_id3 { get; } = story.rewardCardID3_;
        public int reward_assistcard_id { get; } = story.rewardAssitCardID_;
        public int chapter_thumbnail_id { get; } = story.chapterThumbnailID_;
        public bool unlock_off { get; } = story.unlockOff_;
        public int movie_id { get; } = story.movieID_;
    }

    public OrderedDictionary<int, One> dict { get; } = [];

    public static MMainStory Create() => new();

    public One? Get(int story_id) => dict.FindOrTrace(story_id, "story_id", nameof(MMainStory));

    public One? GetForChapter(int chapter_id) => dict.Values.FirstOrDefault(one => one.chapter_id == chapter_id);

    public List<One> GetForChapters(int chapter_id) => [.. dict.Values.Where(one => one.chapter_id == chapter_id)];

    /// <summary>The first row of the chapter with that episode number, or null.</summary>
    public One? GetEpisode(int chapter_id, int episode_id) =>
        dict.Values.FirstOrDefault(one => one.chapter_id == chapter_id && one.episode_id == episode_id);

    /// <summary>The chapter's normal episode with the highest number (the first such row), or null.</summary>
    public One? GetLastEpisode(int chapter_id) =>
        dict
            .Values.Where(one => one.chapter_id == chapter_id && one.episode_id < HARD_STORY_VAL)
            .MaxBy(one => one.episode_id);

    public List<One> GetByOpenArea(int areaId) =>
        [.. dict.Values.Where(one => one.open_area == areaId).OrderBy(one => one.story_id)];
}
