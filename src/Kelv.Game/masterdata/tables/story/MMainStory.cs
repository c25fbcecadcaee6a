/*
 * Holds the main story's episodes by story id and finds them by chapter, episode number or opening
 * area. The dictionary starts empty and MStorySubEventData.Create fills it, so lookups find
 * nothing before that has run. Normal and hard variants sit side by side, told apart only by the
 * size of episode_id.
 */
namespace KelvApp;

/// <summary>The episodes of the main story, filled from the table of all stories.</summary>
public sealed class MMainStory
{
    /// <summary>An episode id of this or more marks the hard variant of the episode.</summary>
    public const int HARD_STORY_VAL = 10000;

    public sealed class One : StoryCatalogueOne
    {
        public One(MStorySubEventData.One story)
            : base(story)
        {
            open_area = story.openArea_;
            part_id = story.partID_;
            chapter_id = story.chapterID_;
            episode_id = story.episodeID_;
            reward_card_id = story.rewardCardID_;
            reward_card_id2 = story.rewardCardID2_;
            reward_card_id3 = story.rewardCardID3_;
            reward_assistcard_id = story.rewardAssitCardID_;
            chapter_thumbnail_id = story.chapterThumbnailID_;
            unlock_off = story.unlockOff_;
            movie_id = story.movieID_;
        }

        /// <summary>
        /// This row format carries no part or rewards, so part_id and the reward ids stay 0.
        /// </summary>
        public One(CsvRow row)
            : base(row)
        {
            open_area = row.Int("open_area");
            chapter_id = row.Int("chapter_id");
            episode_id = row.Int("episode_id");
            chapter_thumbnail_id = row.Int("chapter_thumbnail_id");
            unlock_off = row.Positive("unlock_off");
            movie_id = row.Int("movie_id");
        }

        public int open_area { get; }
        public int part_id { get; }
        public int chapter_id { get; }
        /// <summary>
        /// Holds the number as stored, so a hard episode keeps its high value: 10003 counts as hard
        /// and 3 as normal.
        /// </summary>
        public int episode_id { get; }
        public int reward_card_id { get; }
        public int reward_card_id2 { get; }
        public int reward_card_id3 { get; }
        public int reward_assistcard_id { get; }
        public int chapter_thumbnail_id { get; }
        public bool unlock_off { get; }
        public int movie_id { get; }
    }

    public OrderedDictionary<int, One> dict { get; } = [];

    public static MMainStory Create() => new();

    public One? Get(int story_id) => dict.FindOrTrace(story_id, "story_id", nameof(MMainStory));

    /// <summary>
    /// The first row filed for the chapter, which need not be its lowest episode number.
    /// </summary>
    public One? GetForChapter(int chapter_id) => dict.Values.FirstOrDefault(one => one.chapter_id == chapter_id);

    /// <summary>
    /// Includes the hard variants, which GetLastEpisode leaves out, so the length of this list is
    /// not the number of normal episodes.
    /// </summary>
    public List<One> GetForChapters(int chapter_id) => [.. dict.Values.Where(one => one.chapter_id == chapter_id)];

    /// <summary>The first row of the chapter with that episode number, or null.</summary>
    public One? GetEpisode(int chapter_id, int episode_id) =>
        dict.Values.FirstOrDefault(one => one.chapter_id == chapter_id && one.episode_id == episode_id);

    /// <summary>The chapter's normal episode with the highest number (the first such row), or null.</summary>
    public One? GetLastEpisode(int chapter_id) =>
        dict
            .Values.Where(one => one.chapter_id == chapter_id && one.episode_id < HARD_STORY_VAL)
            .MaxBy(one => one.episode_id);

    /// <summary>
    /// Sorted by story id, because the dictionary keeps the order in which stories were filed.
    /// </summary>
    public List<One> GetByOpenArea(int areaId) =>
        [.. dict.Values.Where(one => one.open_area == areaId).OrderBy(one => one.story_id)];
}
