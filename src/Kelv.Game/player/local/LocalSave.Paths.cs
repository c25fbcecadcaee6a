/*
 * Names the files that the other parts of LocalSave read and write. A name alone does not settle
 * where a file lives: the code that uses it picks LocalFile.Account for what belongs to the
 * account or LocalFile.Game for what belongs to the device, and that choice must agree with the
 * group the name stands in here. Changing a name cuts the client off from what it has already
 * saved under the old one.
 */
namespace KelvApp;

public static partial class LocalSave
{
    /// <summary>The one folder among the game files that belongs to the account.</summary>
    public const string GAME_CACHE_PATH = "game";

    // Files of the account, gone when another account signs in.
    public const string LOGIN_FILE_PATH = "login.dat";
    const string LOCAL_USERDATA_FILE_PATH = "local_userdata";
    const string LOCAL_BTN_STATE_FILE_PATH = "local_btn_state";
    const string STORY_SCROLL_FILE_PATH = "story_scroll.dat";
    const string MEMBERLIST_NUMBER_PATH = "memberlist_number.dat";
    const string CHARA_VOICE_REWARD_PATH = "chara_voice_reward.dat";
    const string OPEN_CHARA = "open_chara";
    const string PLAYER_BIRTHDAY_READ_PATH = "player_birthday_read.dat";
    const string BIGBANNER_SKIPFLAG_PATH = "bb_skip.dat";
    const string LIMITEDTRADE_OPENFLAG_PATH = "limitedtrade_open.dat";
    const string CAMPAIGN_LINK_SKIPFLAG_PATH = "campaign_link_skip.dat";
    const string GALLERY_CARD_OPEN_PATH = "gal_cdop.dat";
    const string MY_PAGE_PATH = "my_page.dat";
    const string LUCKY_BAG_DATA_PATH = "lcbg.dat";
    /// <summary>
    /// Lies in the account's folder among the game files, so RemoveLocalUserData deletes it along
    /// with that folder. The interpolation compiles only while GAME_CACHE_PATH is a const.
    /// </summary>
    const string NEWS_FILE_PATH = $"{GAME_CACHE_PATH}/game_news.dat";

    // Files of the device, which outlast a change of account.
    const string FILE_PATH = "local_save.dat";
    const string CONFIG_FILE_PATH = "game_config.dat";
    const string CARD_SORT_FILE_PATH = "card_sort.dat";
    const string ASSIST_CARD_SORT_FILE_PATH = "ascard_sort.dat";
    const string SKILL_SORT_FILE_PATH = "skill_sort.dat";
    const string FAVORITE_STORY_SORT_FILE_PATH = "fav_story_sort.dat";
    const string PROF_SORT_FILE_PATH = "prof_sort.dat";
    const string TRUST_DIALOG_STATUS_PATH = "trust_dlgstat.dat";
    const string SHOP_CHECK_FLAG_PATH = "shop_checkflg.dat";
    const string SCOUT_CHECK_FLAG_PATH = "scout_checkflg.dat";
    const string TEMP_CHECKED_AVATAR_DATA_PATH = "tmpchkavs.dat";
    const string TEMP_AVATAR_DECK_DATA_PATH = "tmpavdecks.dat";
    const string TEMP_AVATAR_FREE_PRACTICE_DECK_DATA_PATH = "tmpavfpdecks.dat";
    const string AVATAR_FORCE_CANCEL_DATA_PATH = "avfccl.dat";
    const string FREE_PRACTICE_AVATAR_FORCE_CANCEL_DATA_PATH = "fpavfccl.dat";

    /// <summary>The game-file name of the bingo screen's settings for an event.</summary>
    public static string BINGO_EVENT_FILE_PATH(int eventId) => $"{GAME_CACHE_PATH}/bingo_event_{eventId}";

    /// <summary>
    /// Has no folder prefix, unlike the bingo name: schedule 305 gives "event_305".
    /// </summary>
    static string LOCAL_EVENT_SAVE_PATH(int scheduleId) => $"event_{scheduleId}";

    /// <summary>
    /// One file per character, with the id in front: character 12 gives "12trust_lv.dat".
    /// </summary>
    static string TRUST_LV_PATH(int charaId) => $"{charaId}trust_lv.dat";
}
