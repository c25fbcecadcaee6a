/*
 * Parses one story row and answers how and when the story opens. The cells are read once at
 * construction, while types, ids and keys are worked out from the two full ids on demand. Dates
 * and the fallback title depend on MasterData at that moment, so a row built before MasterData
 * exists lacks them for good.
 */
namespace KelvApp;

/// <summary>The row of one story.</summary>
public sealed partial class MStorySubEventData
{
    public sealed class One(CsvRow row)
    {
        /// <summary>A full story id is its type times this, plus its id within the type.</summary>
        public const int DIGITS = 100_000_000;

        readonly long parentLong = row.Long("parent_id");

        public long idLong_ { get; } = row.Long("id");
        /// <summary>
        /// A full id of 1000000005 splits into type 10 and id 5, which gives the key "10-5".
        /// </summary>
        public int subEventType_ => TypeOf(idLong_);
        public int subEventID_ => (int)(idLong_ % DIGITS);
        public string id_ => Key(subEventType_, subEventID_);
        /// <summary>
        /// Rebuilt from the clamped type, so it equals idLong_ only when the stored type is within
        /// range. The sorted story lists use this value.
        /// </summary>
        public long SubEventTypeAndID => FullId(subEventType_, subEventID_);
        public int parentEventType_ => TypeOf(parentLong);
        public int parentEventID_ => (int)(parentLong % DIGITS);
        public string parentID_ => Key(parentEventType_, parentEventID_);

        public string fileName_ { get; } = row.Text("file_name");
        public string subEventName_ { get; } = row.Text("sub_event_name");
        public string storyMainTitle_ { get; } = row.Text("story_main_title");
        /// <summary>
        /// The row's own subtitle wins; only a blank one is looked up in the story info list.
        /// </summary>
        public string storySubTitle_ { get; } =
            row.Text("story_sub_title") is { Length: > 0 } title ? title : ListedTitle(row);

        public int dia_ { get; } = row.Int("dia");
        public int rewardCardID_ { get; } = row.Int("reward_card_id");
        public int rewardCardID2_ { get; } = row.Int("reward_card_id_2");
        public int rewardCardID3_ { get; } = row.Int("reward_card_id_3");
        public int rewardAssitCardID_ { get; } = row.Int("reward_assistcard_id");
        public int thumbnailID_ { get; } = row.Int("thumbnail_id");
        public int chapterThumbnailID_ { get; } = row.Int("chapter_thumbnail_id");
        public bool unlockOff_ { get; } = row.Positive("unlock_off");
        public int charaID_ { get; } = row.Int("chara_id");
        public int cardID_ { get; } = row.Int("card_id");
        public int lv_ { get; } = row.Int("lv");
        public int charaStoryID_ { get; } = row.Int("chara_story_id");
        public int partID_ { get; } = row.Int("part_id");
        public int chapterID_ { get; } = row.Int("chapter_id");
        public int episodeID_ { get; } = row.Int("episode_id");
        public int openArea_ { get; } = row.Int("open_area");
        public int openFanArea_ { get; } = row.Int("open_fan_area");
        public int movieID_ { get; } = row.Int("movie_id");
        public int event_id { get; } = row.Int("event_id");
        public bool release_event_end { get; } = row.Positive("release_event_end");
        public int campaign_id { get; } = row.Int("campaign_id");
        public int campaign_group_id { get; } = row.Int("campaign_group_id");
        public int walk_chapter { get; } = row.Int("walk_chapter");
        public int event_point { get; } = row.Int("event_point");
        public bool item_release_flag { get; } = row.Positive("item_release_flag");
        public int release_item_id { get; } = row.Int("release_item_id");
        public int item_need_num { get; } = row.Int("item_need_num");
        public Date? item_release_date { get; } = DateOf(row, "item_release_date");
        public Date? release_date { get; } = DateOf(row, "release_date");
        public Date? chara_story_release_date { get; } = DateOf(row, "chara_story_release_date");
        public bool chara_story_need_free_practice { get; } = row.Positive("chara_story_need_voluntary");

        public bool IsStoryImplementation => Schedule.IsReleased(chara_story_release_date);

        /// <summary>The item that opens the story, or 0 when none can.</summary>
        public int ReleaseItemId =>
            !item_release_flag ? 0
            : release_item_id > 0 ? release_item_id
            : MasterData.Get().mUtility.story_key;

        /// <summary>
        /// The item route needs the flag. A missing date means that the item works at once.
        /// </summary>
        public bool IsItemOpen(Date date) =>
            item_release_flag && (item_release_date is null || item_release_date <= date);

        /// <summary>
        /// Here a missing date means the opposite: the story never opens by date alone. A date
        /// equal to the given one already counts as open.
        /// </summary>
        public bool IsNoConditionOpen(Date date) => release_date is not null && release_date <= date;

        /// <summary>
        /// Types outside the range from MAIN to SYSTEM are pulled to the nearest end. Clamping
        /// happens on the long value, before the cast, so the cast cannot overflow.
        /// </summary>
        static int TypeOf(long fullId) => (int)Math.Clamp(fullId / DIGITS, StoryType.MAIN, StoryType.SYSTEM);

        /// <summary>
        /// Release dates are read only once MasterData has been created; otherwise the column is
        /// ignored and the date is null.
        /// </summary>
        static Date? DateOf(CsvRow row, string column) => MasterData.IsCreate() ? row.ReleaseDate(column) : null;

        /// <summary>
        /// The info list must already be loaded when the row is built. If MasterData, the list or
        /// the story is missing, the title becomes an empty string instead of failing.
        /// </summary>
        static string ListedTitle(CsvRow row) =>
            MasterData.IsCreate() ? MasterData.Get().mStoryInfoListData?.Get(row.Long("id"))?.storyTitle ?? "" : "";
    }
}
