/*
 * Holds the event names that AppsFlyerManager passes to Send, two of them as format patterns to be
 * filled with a chapter number.
 */
namespace KelvApp;

/// <summary>The names of this game's own attribution events.</summary>
public static class AFInAppEventsTitleOrg
{
    public const string EVENT_ENTRY_NORMAL = "af_event_entry_normal";
    public const string EVENT_ENTRY_HARD = "af_event_entry_hard";
    public const string EVENT_CLEAR_NORMAL = "af_event_clear_normal";
    public const string EVENT_CLEAR_HARD = "af_event_clear_hard";
    public const string EVENT_COMP = "af_event_comp";
    public const string CARDLV60_AND_CHAPTER4CLEAR = "af_cardlv60_and_chapter4clear";
    public const string CARDLV60_AND_CHAPTER4SS = "af_cardlv60_and_chapter4SS";
    public const string CONCERT_SS_CHAPTER4 = "af_concert_ss_chapter4";
    public const string CONCERT_CLEAR_CHAPTER3 = "af_concert_clear_chapter3";
    public const string CONCERT_CLEAR_CHAPTER4 = "af_concert_clear_chapter4";
    /// <summary>
    /// ConcertSSS fills in the chapter and adds a suffix from the stage's second concert on.
    /// </summary>
    public const string CONCERT_SSS_MAIN_NORMAL = "af_concert_sss_normal{0}";
    public const string FAN100_MAIN_HARD = "af_fan100_hard{0}";
    /// <summary>
    /// A parameter key, not an event name: it carries the event's id.
    /// </summary>
    public const string EVENT_ID = "af_event_id";
}
