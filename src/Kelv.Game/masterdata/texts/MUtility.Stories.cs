/*
 * Names the texts around stories: unlocking, release conditions, event stories, favourites and
 * skipping. The property's name is the lookup key throughout, so its spelling and case must equal
 * the key in the text table. Which condition applies to a story is decided by callers; these
 * properties just fetch the wording.
 */
namespace KelvApp;

public sealed partial class MUtility
{
    public string STORYUNLOCK_CONTENT_00_0 => Text();
    public string STORYUNLOCK_CONTENT_00_1 => Text();

    /// <summary>
    /// Like the other FMT texts it is returned unformatted, and the caller inserts the values.
    /// </summary>
    public string STORY_FMT_STORY_NAME => Text();
    public string STORY_FMT_MAIN_QUEST_RELEASE => Text();
    public string STORY_FMT_HARD_MAIN_QUEST_RELEASE => Text();
    public string STORY_STORY_RELEASE => Text();
    public string STORY_TITLE => Text();
    public string STORY_MAIN_TOP => Text();
    public string STORY_EP => Text();
    public string STORY_CARD_EP => Text();
    public string STORY_CHARA_EP => Text();
    public string STORY_CHARA => Text();
    public string STORY_CARD => Text();
    public string STORY_EXTRA => Text();
    public string STORY_SKIP_CHECK => Text();
    public string STORY_FMT_EVENT_OPENING => Text();
    public string STORY_FMT_EVENT_ENDING_STORY => Text();
    public string STORY_EVENT_ENDING => Text();
    public string STORY_EVENT_CANNOT_RELEASE => Text();
    /// <summary>
    /// The event conditions have a text for each combination, such as quest alone or quest and
    /// fans. The caller chooses the one that fits instead of joining two.
    /// </summary>
    public string STORY_FMT_EVENT_QUEST => Text();
    public string STORY_FMT_EVENT_QUEST_AND_FAN => Text();
    public string STORY_FMT_EVENT_POINT => Text();
    public string STORY_FMT_EVENT_PARENT => Text();
    public string STORY_FMT_READ_AND_POINT => Text();
    /// <summary>
    /// Title and content belong to one message but are fetched separately.
    /// </summary>
    public string STORY_EVENT_NO_RELEASE_TITLE => Text();
    public string STORY_EVENT_NO_RELEASE_CONTENT => Text();

    public string EVEST_CHARASEL_FMT_INFO => Text();
    public string EVEST_CHARASEL_FMT_DECISION => Text();
    public string EVEST_MOVIE_EXIST => Text();

    public string confirm_questionnaire => Text();
    public string condition_story_release => Text();
    /// <summary>
    /// Variants ending in 2 are keys of their own, not replacements: confirm_story_release and
    /// impossible_story_release have one as well, so check which of the two a screen uses before
    /// changing a text.
    /// </summary>
    public string condition_story_release2 => Text();
    public string confirm_story_release => Text();
    public string impossible_story_release => Text();
    public string topic_complete_story_release => Text();
    public string complete_story_release => Text();
    public string confirm_story_release2 => Text();
    public string impossible_story_release2 => Text();
    public string not_exist_extra_story => Text();
    public string not_exist_event_story => Text();
    public string condition_need_voluntary => Text();
    public string condition_need_voluntary2 => Text();
    public string condition_need_voluntary3 => Text();
    /// <summary>
    /// Padded to two digits, like the condition_quest keys.
    /// </summary>
    public string condition_story_01 => Text();
    public string to_main_story => Text();
    public string to_chara_love => Text();
    public string to_chara_love_stop => Text();
    public string to_card_story => Text();
    public string to_event_top => Text();
    public string keep_reading => Text();
    public string duet_read_story => Text();
    public string cp_reading => Text();
    public string favorite => Text();
    /// <summary>
    /// Belongs with GALL_LAVEL_MAIN and GALL_LAVEL_CHARA, which are declared in MUtility.Home.cs.
    /// </summary>
    public string GALL_LAVEL_CARD => Text();
    /// <summary>
    /// Starts with no_exist, whereas the similar keys above start with not_exist.
    /// </summary>
    public string no_exist_favorite_story => Text();
    public string no_exist_favorite_story2 => Text();
    public string item_use => Text();
    /// <summary>
    /// A second key beside STORY_FMT_MAIN_QUEST_RELEASE further up; both remain in use as separate
    /// names.
    /// </summary>
    public string STORY_FMT_MAIN_QUEST_RELEASE2 => Text();

    /// <summary>
    /// Each of the two has a companion ending in _re with its own text.
    /// </summary>
    public string skip_op1 => Text();
    public string skip_op1_re => Text();
    public string skip_op2 => Text();
    public string skip_op2_re => Text();
    public string outline1 => Text();
    public string outline2 => Text();
    public string outline3 => Text();
}
