/*
 * Holds the character stories by story id and finds them by character, level or the character's
 * own story number. The dictionary starts empty until MStorySubEventData.Create files the stories
 * of the character type in it. Lookups by character all go through OfChara, which scans the rows
 * in the order they were filed.
 */
namespace KelvApp;

/// <summary>The characters' stories, filled from the table of all stories.</summary>
public sealed class MCharaStory
{
    public sealed class One : StoryCatalogueOne
    {
        public One(MStorySubEventData.One story)
            : base(story)
        {
            chara_id = story.charaID_;
            lv = story.lv_;
            chara_story_id = story.charaStoryID_;
            chara_story_release_date = story.chara_story_release_date;
            chara_story_need_free_practice = story.chara_story_need_free_practice;
        }

        public One(CsvRow row)
            : base(row)
        {
            chara_id = row.Int("chara_id");
            lv = row.Int("lv");
            chara_story_id = row.Int("chara_story_id");
            // The date is read only once MasterData has been created; before that it stays null,
            // and IsStoryImplementation then judges a null date.
            chara_story_release_date = MasterData.IsCreate() ? row.ReleaseDate("chara_story_release_date") : null;
            chara_story_need_free_practice = row.Positive("chara_story_need_voluntary");
        }

        public int chara_id { get; }
        public int lv { get; }
        public int chara_story_id { get; }
        public Date? chara_story_release_date { get; }
        public bool chara_story_need_free_practice { get; }

        public bool IsStoryImplementation => Schedule.IsReleased(chara_story_release_date);
    }

    public OrderedDictionary<int, One> dict { get; } = [];

    public static MCharaStory Create() => new();

    public One? Get(int story_id) => dict.FindOrTrace(story_id, "story_id", nameof(MCharaStory));

    /// <summary>
    /// A level may open several stories. This returns the first one filed, while GetList gives the
    /// ids of them all.
    /// </summary>
    public One? Get(int chara_id, int lv) => OfChara(chara_id).FirstOrDefault(one => one.lv == lv);

    /// <summary>Null, never empty, when the level opens no story.</summary>
    public List<int>? GetList(int chara_id, int lv)
    {
        List<int> ids = [.. OfChara(chara_id).Where(one => one.lv == lv).Select(one => one.story_id)];
        return ids.Count > 0 ? ids : null;
    }

    /// <summary>
    /// Unlike the overload that takes a level, this returns an empty list when the character has no
    /// stories.
    /// </summary>
    public List<int> GetList(int chara_id) => [.. OfChara(chara_id).Select(one => one.story_id)];

    public One? GetOneChraStoryId(int chara_id, int chara_story_id) =>
        OfChara(chara_id).FirstOrDefault(one => one.chara_story_id == chara_story_id);

    /// <summary>
    /// The filter runs again on each use, so it sees stories filed since the last call.
    /// </summary>
    IEnumerable<One> OfChara(int chara_id) => dict.Values.Where(one => one.chara_id == chara_id);
}
