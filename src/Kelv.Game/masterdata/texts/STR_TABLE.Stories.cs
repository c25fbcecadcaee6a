/*
 * Gives the story and event screens their display texts as static properties. Each property reads
 * the member of the same name from the utility table through the shared Texts property, and
 * nothing is cached here. A read therefore follows whatever table MasterData holds at that moment,
 * and it needs the master data to be in place first. The format texts are returned unfilled, so
 * the caller supplies the arguments.
 */
namespace KelvApp;

public static partial class STR_TABLE
{
    public static string STORYUNLOCK_CONTENT_00_0 => Texts.STORYUNLOCK_CONTENT_00_0;
    public static string STORYUNLOCK_CONTENT_00_1 => Texts.STORYUNLOCK_CONTENT_00_1;

    public static string STORY_FMT_STORY_NAME => Texts.STORY_FMT_STORY_NAME;
    public static string STORY_FMT_MAIN_QUEST_RELEASE => Texts.STORY_FMT_MAIN_QUEST_RELEASE;
    public static string STORY_FMT_HARD_MAIN_QUEST_RELEASE => Texts.STORY_FMT_HARD_MAIN_QUEST_RELEASE;
    public static string STORY_STORY_RELEASE => Texts.STORY_STORY_RELEASE;
    public static string STORY_TITLE => Texts.STORY_TITLE;
    public static string STORY_MAIN_TOP => Texts.STORY_MAIN_TOP;
    public static string STORY_EP => Texts.STORY_EP;
    public static string STORY_CARD_EP => Texts.STORY_CARD_EP;
    public static string STORY_CHARA_EP => Texts.STORY_CHARA_EP;
    public static string STORY_CHARA => Texts.STORY_CHARA;
    public static string STORY_CARD => Texts.STORY_CARD;
    public static string STORY_EXTRA => Texts.STORY_EXTRA;
    public static string STORY_SKIP_CHECK => Texts.STORY_SKIP_CHECK;
    public static string STORY_FMT_EVENT_OPENING => Texts.STORY_FMT_EVENT_OPENING;
    public static string STORY_FMT_EVENT_ENDING_STORY => Texts.STORY_FMT_EVENT_ENDING_STORY;
    public static string STORY_EVENT_ENDING => Texts.STORY_EVENT_ENDING;
    public static string STORY_EVENT_CANNOT_RELEASE => Texts.STORY_EVENT_CANNOT_RELEASE;
    public static string STORY_FMT_EVENT_QUEST => Texts.STORY_FMT_EVENT_QUEST;
    public static string STORY_FMT_EVENT_QUEST_AND_FAN => Texts.STORY_FMT_EVENT_QUEST_AND_FAN;
    public static string STORY_FMT_EVENT_POINT => Texts.STORY_FMT_EVENT_POINT;
    public static string STORY_FMT_EVENT_PARENT => Texts.STORY_FMT_EVENT_PARENT;
    public static string STORY_FMT_READ_AND_POINT => Texts.STORY_FMT_READ_AND_POINT;
    public static string STORY_EVENT_NO_RELEASE_TITLE => Texts.STORY_EVENT_NO_RELEASE_TITLE;
    public static string STORY_EVENT_NO_RELEASE_CONTENT => Texts.STORY_EVENT_NO_RELEASE_CONTENT;

    public static string EVEST_CHARASEL_FMT_INFO => Texts.EVEST_CHARASEL_FMT_INFO;
    public static string EVEST_CHARASEL_FMT_DECISION => Texts.EVEST_CHARASEL_FMT_DECISION;
    /// <summary>
    /// The one text of this group that goes through WithLineBreaks. The others come out exactly as
    /// stored, so if the table gains line-break marks in another of them, that property needs the
    /// same call or the marks will reach the screen.
    /// </summary>
    public static string EVEST_MOVIE_EXIST => Texts.EVEST_MOVIE_EXIST.WithLineBreaks();
}
