/*
 * Names the texts of the home screen and the menus reached from it: presents, missions, friends,
 * gallery, options, sorting and filtering. Each property hands its own name to Text() as the key,
 * so names here are data and must agree with the text table. To add a text, declare a property
 * with the exact key as its name. The class is partial, so a name already declared in another of
 * its files cannot be declared again here.
 */
namespace KelvApp;

public sealed partial class MUtility
{
    /// <summary>
    /// Errors 0 and 1 each have a heading and a content under the same number; a dialog needs both
    /// lookups.
    /// </summary>
    public string HOME_HEADING_ERROR0 => Text();
    public string HOME_CONTENT_ERROR0 => Text();
    public string HOME_HEADING_ERROR1 => Text();
    public string HOME_CONTENT_ERROR1 => Text();
    public string HOME_TXT_REWARD_MAX => Text();
    public string HOME_FMT_FRIEND_RATE => Text();
    public string HOME_FMT_FRIEND_BONUS => Text();
    public string HOME_WEBVIEW_HEADING_SURVEY => Text();

    /// <summary>
    /// The FMT texts come back without any values inserted, since Text() is given none.
    /// </summary>
    public string PBOX_FMT_ATO => Text();
    public string PBOX_CONTENT_ERROR => Text();
    public string PBOX_FMT_SINGLE_GET => Text();
    public string PBOX_TXT_PRESENT_WARNING => Text();
    public string PBOX_HEADING_FAIL_GET => Text();
    public string PBOX_CONTENT_NO_GET => Text();
    /// <summary>
    /// Two separate keys, not one text with a line break; joining them is left to the caller.
    /// MISN_CONTENT_OVER_LIMIT1 and 2 follow the same pattern.
    /// </summary>
    public string PBOX_CONTENT_OVER_LIMIT1 => Text();
    public string PBOX_CONTENT_OVER_LIMIT2 => Text();

    public string MISN_HEADING_LOCK => Text();
    /// <summary>
    /// RECIVED is the spelling of the key. Changing it here alone would look up a different text.
    /// </summary>
    public string MISN_HEADING_RECIVED => Text();
    public string MISN_HEADING_EXPIRED => Text();
    public string MISN_HEADING_FAIL_GET => Text();
    public string MISN_CONTENT_NO_GET => Text();
    public string MISN_CONTENT_ERROR0 => Text();
    public string MISN_CONTENT_ERROR1 => Text();
    public string MISN_CONTENT_ERROR2 => Text();
    /// <summary>
    /// The numbers go 0, 1, 2, 4. No property is declared for 3, so do not count through them in a
    /// loop.
    /// </summary>
    public string MISN_CONTENT_ERROR4 => Text();
    public string MISN_GET_REWARD => Text();
    public string MISN_HEADING_UNABLE => Text();
    /// <summary>
    /// Numbered from 1, whereas the plain mission errors start at 0.
    /// </summary>
    public string MISN_CONTENT_JUMP_ERROR1 => Text();
    public string MISN_CONTENT_JUMP_ERROR2 => Text();
    public string MISN_CONTENT_OVER_LIMIT1 => Text();
    public string MISN_CONTENT_OVER_LIMIT2 => Text();

    public string MENUTOP_TXT_NAME => Text();
    public string MENUTOP_CONTENT_CHECK => Text();

    public string MPRF_HEADING_ERROR => Text();
    public string MPRF_CONTENT_ERROR => Text();

    public string CLOSET_SAME_AVATAR_TITLE => Text();
    public string CLOSET_SAME_AVATAR_CONTENT => Text();
    public string CLOSET_SEALED_CONTENT => Text();

    public string FRIEND_TXT_NAME => Text();
    public string FRIEND_FMT_COUNT => Text();
    public string FRIEND_HEADING_ERROR => Text();
    /// <summary>
    /// Both friend errors have their own content but share the single heading FRIEND_HEADING_ERROR,
    /// which bears no number.
    /// </summary>
    public string FRIEND_CONTENT_ERROR0 => Text();
    public string FRIEND_CONTENT_ERROR1 => Text();
    public string FRIEND_FMT_APPROVAL_FAILURE => Text();
    public string FRIEND_FMT_REFUSAL => Text();
    public string FRIEND_HEADING_ACCEPT_ALL => Text();
    /// <summary>
    /// L1 to L6 are six lookups that make up one group. A change in the number of lines needs a new
    /// property and a change in the code that puts them together.
    /// </summary>
    public string FRIEND_CONTENT_ACCEPT_ALL_L1 => Text();
    public string FRIEND_CONTENT_ACCEPT_ALL_L2 => Text();
    public string FRIEND_CONTENT_ACCEPT_ALL_L3 => Text();
    public string FRIEND_CONTENT_ACCEPT_ALL_L4 => Text();
    public string FRIEND_CONTENT_ACCEPT_ALL_L5 => Text();
    public string FRIEND_CONTENT_ACCEPT_ALL_L6 => Text();
    public string FRIEND_HEADING_ACCEPT_ALL_DONE => Text();
    public string FRIEND_CONTENT_ACCEPT_ALL_DONE => Text();
    /// <summary>
    /// These error keys are numbered with two digits from 01, unlike FRIEND_CONTENT_ERROR0 above,
    /// so a key built from a number needs the leading zero.
    /// </summary>
    public string FRIEND_CONTENT_ACCEPT_ALL_ERR01 => Text();
    public string FRIEND_CONTENT_ACCEPT_ALL_ERR02 => Text();
    public string FRIEND_CONTENT_REJECT_ALL_ERR01 => Text();
    public string FRIEND_HEADING_REJECT_ALL => Text();
    public string FRIEND_CONTENT_REJECT_ALL => Text();
    public string FRIEND_HEADING_REJECT_ALL_DONE => Text();
    public string FRIEND_CONTENT_REJECT_ALL_DONE => Text();
    public string FRIEND_FMT_RANK => Text();
    /// <summary>
    /// Last login, friendship, sent and received requests each have a text for days, hours and
    /// minutes, which makes twelve keys. Working out the elapsed time and choosing its unit happens
    /// in the caller; for a span of 90 minutes it must decide between the HOUR and the MINUTE text.
    /// </summary>
    public string FRIEND_FMT_LAST_LOGIN_DAY => Text();
    public string FRIEND_FMT_LAST_LOGIN_HOUR => Text();
    public string FRIEND_FMT_LAST_LOGIN_MINUTE => Text();
    public string FRIEND_FMT_FRIEND_DAY => Text();
    public string FRIEND_FMT_FRIEND_HOUR => Text();
    public string FRIEND_FMT_FRIEND_MINUTE => Text();
    public string FRIEND_FMT_SEND_DAY => Text();
    public string FRIEND_FMT_SEND_HOUR => Text();
    public string FRIEND_FMT_SEND_MINUTE => Text();
    public string FRIEND_FMT_RECEIVED_DAY => Text();
    public string FRIEND_FMT_RECEIVED_HOUR => Text();
    public string FRIEND_FMT_RECEIVED_MINUTE => Text();

    public string GALL_TXT_NAME => Text();
    public string GALL_HEADING_UNRL_STILL => Text();
    public string GALL_HEADING_UNRL_MUSIC => Text();
    public string GALL_HEADING_UNRL_MOVIE => Text();
    /// <summary>
    /// LAVEL belongs to the key. The third of this family, GALL_LAVEL_CARD, is declared in
    /// MUtility.Stories.cs.
    /// </summary>
    public string GALL_LAVEL_MAIN => Text();
    public string GALL_LAVEL_CHARA => Text();
    public string GALL_TXT_STORY => Text();
    public string GALL_FMT_OR => Text();
    public string GALL_TXT_CAMPAIGN => Text();

    public string HAVEITEM_TXT_NAME => Text();

    public string HELP_TXT_NAME => Text();

    public string OPT_TXT_NAME => Text();
    public string OPT_ALLDL_HEADING_ERROR => Text();
    public string OPT_ALLDL_CONTENT_ERROR => Text();

    public string QUSTNDSK_TXT_NAME => Text();

    public string BIRTH_TXT_NAME => Text();

    public string ACHVMNT_HEADING_CHECK => Text();
    public string ACHVMNT_CONTENT_ERROR => Text();

    public string get_achievement => Text();
    public string function_not_open => Text();
    public string function_achievement => Text();
    /// <summary>
    /// Three numbered keys, each looked up by itself; none of them includes the others.
    /// </summary>
    public string moveBD_content_1 => Text();
    public string moveBD_content_2 => Text();
    public string moveBD_content_3 => Text();
    /// <summary>
    /// The confirmation and the plain text are different keys, although one name begins with the
    /// other.
    /// </summary>
    public string shogo_remove_confirm => Text();
    public string shogo_remove => Text();
    public string impossible_select_bg => Text();
    public string impossible_select_bgm => Text();
    public string not_exist_sort_bgm => Text();
    public string not_exist_sort_card => Text();
    public string ungained_assist_card => Text();
    public string ungained_card => Text();
    public string still_event => Text();
    public string still_story => Text();
    public string impossible_find_player => Text();
    public string impossible_recommend_friend => Text();
    public string impossible_display_item => Text();
    public string option_title_image_blooming => Text();
    public string option_reflect => Text();
    public string option_no_reflect => Text();
    public string option_image_blooming => Text();
    /// <summary>
    /// The first text has no number and the second ends in 2, so there is no night_notification1.
    /// </summary>
    public string night_notification => Text();
    public string night_notification2 => Text();
    public string impossible_select_clear => Text();
    public string impossible_select_count => Text();
    public string impossible_get_item => Text();
    public string impossible_buy_item => Text();
    public string impossible_trade_item => Text();
    public string card_bonus => Text();
    public string bonus_percentage => Text();
    public string sort_card_bonus_caution1 => Text();
    public string sort_card_bonus_caution2 => Text();
    public string result_blooming => Text();
    /// <summary>
    /// The names of the four rarities; the bare rarity further down is a separate key.
    /// </summary>
    public string rarity_N => Text();
    public string rarity_R => Text();
    public string rarity_SR => Text();
    public string rarity_SSR => Text();
    public string filter_all => Text();
    public string rarity => Text();
    public string num_panel_release => Text();
    public string attr => Text();
    public string addition_order => Text();
    public string acquisition_order => Text();
    public string chara => Text();
    public string others => Text();
    public string status => Text();
    public string additional_style => Text();
    /// <summary>
    /// The combined label is a text of its own and is not assembled from sort and filter.
    /// </summary>
    public string sort_filter => Text();
    public string sort => Text();
    public string filter => Text();
    public string event_bonus => Text();
    public string add_drop => Text();
    /// <summary>
    /// Not to be confused with campaign_coin_up in MUtility.Quests.cs, which reads another key.
    /// </summary>
    public string coin_up => Text();
    public string no_card_bonus => Text();
    public string state => Text();
    public string already_opened => Text();
    public string not_opened_yet => Text();
    public string effect => Text();
    public string category => Text();
    public string registration_date => Text();
    public string first_time => Text();
    public string remaining_pass_count => Text();
    /// <summary>
    /// QUEST_TXT_MAIN_NORMAL and QUEST_TXT_MAIN_HARD in MUtility.Quests.cs are separate keys, so an
    /// edit to one pair of texts leaves the other as it was.
    /// </summary>
    public string quest_normal => Text();
    public string quest_hard => Text();
    /// <summary>
    /// These three skill keys are separate from the SKILL_NAME and SKILL_TXT ones in
    /// MUtility.Cards.cs.
    /// </summary>
    public string active_skill => Text();
    public string passive_skill => Text();
    public string concert_skill => Text();
    public string not_exist_sort_skill => Text();

    public string card_change_check => Text();
    public string poster_change_check => Text();
    /// <summary>
    /// Looked up like the rest and compiled into every build, as no condition surrounds it.
    /// </summary>
    public string debug_condition => Text();
}
