/*
 * Gives callers of STR_TABLE the texts for the home screen and what is reached from it, such as
 * the present box, missions, friends, gallery and options. Reads go to the property of the same
 * name on Texts, except for one mission error that borrows a tutorial text. Some messages pass
 * through WithLineBreaks, and that work is repeated at every read because no result is kept.
 * Headings and contents are independent properties, so the caller has to pair them and to fill in
 * any values itself.
 */
namespace KelvApp;

public static partial class STR_TABLE
{
    public static string HOME_HEADING_ERROR0 => Texts.HOME_HEADING_ERROR0;
    public static string HOME_CONTENT_ERROR0 => Texts.HOME_CONTENT_ERROR0;
    public static string HOME_HEADING_ERROR1 => Texts.HOME_HEADING_ERROR1;
    public static string HOME_CONTENT_ERROR1 => Texts.HOME_CONTENT_ERROR1;
    public static string HOME_TXT_REWARD_MAX => Texts.HOME_TXT_REWARD_MAX;
    public static string HOME_FMT_FRIEND_RATE => Texts.HOME_FMT_FRIEND_RATE;
    /// <summary>
    /// Converted before the caller fills in the bonus, unlike HOME_FMT_FRIEND_RATE above, which is
    /// passed on as stored.
    /// </summary>
    public static string HOME_FMT_FRIEND_BONUS => Texts.HOME_FMT_FRIEND_BONUS.WithLineBreaks();
    public static string HOME_WEBVIEW_HEADING_SURVEY => Texts.HOME_WEBVIEW_HEADING_SURVEY;

    public static string PBOX_FMT_ATO => Texts.PBOX_FMT_ATO;
    public static string PBOX_CONTENT_ERROR => Texts.PBOX_CONTENT_ERROR;
    /// <summary>
    /// The line break step belongs to the single-get message only in this FMT pair; PBOX_FMT_ATO is
    /// handed out untouched.
    /// </summary>
    public static string PBOX_FMT_SINGLE_GET => Texts.PBOX_FMT_SINGLE_GET.WithLineBreaks();
    public static string PBOX_TXT_PRESENT_WARNING => Texts.PBOX_TXT_PRESENT_WARNING.WithLineBreaks();
    public static string PBOX_HEADING_FAIL_GET => Texts.PBOX_HEADING_FAIL_GET;
    public static string PBOX_CONTENT_NO_GET => Texts.PBOX_CONTENT_NO_GET.WithLineBreaks();
    /// <summary>
    /// LIMIT1 and LIMIT2 are two plain texts that are neither joined nor chosen between here.
    /// Missions have their own pair, MISN_CONTENT_OVER_LIMIT1 and 2, so changing the present box
    /// wording leaves the mission wording alone.
    /// </summary>
    public static string PBOX_CONTENT_OVER_LIMIT1 => Texts.PBOX_CONTENT_OVER_LIMIT1;
    public static string PBOX_CONTENT_OVER_LIMIT2 => Texts.PBOX_CONTENT_OVER_LIMIT2;

    public static string MISN_HEADING_LOCK => Texts.MISN_HEADING_LOCK;
    public static string MISN_HEADING_RECIVED => Texts.MISN_HEADING_RECIVED;
    public static string MISN_HEADING_EXPIRED => Texts.MISN_HEADING_EXPIRED;
    public static string MISN_HEADING_FAIL_GET => Texts.MISN_HEADING_FAIL_GET;
    /// <summary>
    /// Has the same role for missions as PBOX_CONTENT_NO_GET has for presents and is converted in
    /// the same way, but it reads its own entry on Texts.
    /// </summary>
    public static string MISN_CONTENT_NO_GET => Texts.MISN_CONTENT_NO_GET.WithLineBreaks();
    public static string MISN_CONTENT_ERROR0 => Texts.MISN_CONTENT_ERROR0;
    public static string MISN_CONTENT_ERROR1 => Texts.MISN_CONTENT_ERROR1;
    public static string MISN_CONTENT_ERROR2 => Texts.MISN_CONTENT_ERROR2;
    /// <summary>
    /// The plain content errors run 0, 1, 2, 4. There is no 3, so code that maps an error number to
    /// a text can't assume an unbroken range.
    /// </summary>
    public static string MISN_CONTENT_ERROR4 => Texts.MISN_CONTENT_ERROR4;
    public static string MISN_GET_REWARD => Texts.MISN_GET_REWARD.WithLineBreaks();
    public static string MISN_HEADING_UNABLE => Texts.MISN_HEADING_UNABLE;
    public static string MISN_CONTENT_JUMP_ERROR1 => Texts.MISN_CONTENT_JUMP_ERROR1;
    public static string MISN_CONTENT_JUMP_ERROR2 => Texts.MISN_CONTENT_JUMP_ERROR2;
    public static string MISN_CONTENT_OVER_LIMIT1 => Texts.MISN_CONTENT_OVER_LIMIT1;
    public static string MISN_CONTENT_OVER_LIMIT2 => Texts.MISN_CONTENT_OVER_LIMIT2;
    /// <summary>
    /// Shares the tutorial message instead of reading a Texts entry of its own. A change to
    /// TUTORIAL_CONTENT_ERROR0 therefore changes this mission text too, while JUMP_ERROR1 and
    /// JUMP_ERROR2 have their own entries.
    /// </summary>
    public static string MISN_CONTENT_JUMP_ERROR0 => TUTORIAL_CONTENT_ERROR0;

    public static string MENUTOP_TXT_NAME => Texts.MENUTOP_TXT_NAME;
    public static string MENUTOP_CONTENT_CHECK => Texts.MENUTOP_CONTENT_CHECK;

    public static string MPRF_HEADING_ERROR => Texts.MPRF_HEADING_ERROR;
    /// <summary>
    /// The heading is used as stored; only this body text needs its breaks converted.
    /// </summary>
    public static string MPRF_CONTENT_ERROR => Texts.MPRF_CONTENT_ERROR.WithLineBreaks();

    public static string CLOSET_SAME_AVATAR_TITLE => Texts.CLOSET_SAME_AVATAR_TITLE;
    public static string CLOSET_SAME_AVATAR_CONTENT => Texts.CLOSET_SAME_AVATAR_CONTENT;
    public static string CLOSET_SEALED_CONTENT => Texts.CLOSET_SEALED_CONTENT;

    public static string FRIEND_TXT_NAME => Texts.FRIEND_TXT_NAME;
    /// <summary>
    /// Conversion comes first and the caller's values second, so a name or number put in later is
    /// not touched by WithLineBreaks.
    /// </summary>
    public static string FRIEND_FMT_COUNT => Texts.FRIEND_FMT_COUNT.WithLineBreaks();
    public static string FRIEND_HEADING_ERROR => Texts.FRIEND_HEADING_ERROR;
    public static string FRIEND_CONTENT_ERROR0 => Texts.FRIEND_CONTENT_ERROR0;
    public static string FRIEND_CONTENT_ERROR1 => Texts.FRIEND_CONTENT_ERROR1;
    public static string FRIEND_FMT_APPROVAL_FAILURE => Texts.FRIEND_FMT_APPROVAL_FAILURE.WithLineBreaks();
    public static string FRIEND_FMT_REFUSAL => Texts.FRIEND_FMT_REFUSAL.WithLineBreaks();
    public static string FRIEND_HEADING_ACCEPT_ALL => Texts.FRIEND_HEADING_ACCEPT_ALL;
    /// <summary>
    /// The accept-all message is held as six separate entries, L1 to L6, none of them converted.
    /// The reject-all message is instead one entry that goes through WithLineBreaks, so the two
    /// dialogs can't be built by the same code without allowing for this.
    /// </summary>
    public static string FRIEND_CONTENT_ACCEPT_ALL_L1 => Texts.FRIEND_CONTENT_ACCEPT_ALL_L1;
    public static string FRIEND_CONTENT_ACCEPT_ALL_L2 => Texts.FRIEND_CONTENT_ACCEPT_ALL_L2;
    public static string FRIEND_CONTENT_ACCEPT_ALL_L3 => Texts.FRIEND_CONTENT_ACCEPT_ALL_L3;
    public static string FRIEND_CONTENT_ACCEPT_ALL_L4 => Texts.FRIEND_CONTENT_ACCEPT_ALL_L4;
    public static string FRIEND_CONTENT_ACCEPT_ALL_L5 => Texts.FRIEND_CONTENT_ACCEPT_ALL_L5;
    public static string FRIEND_CONTENT_ACCEPT_ALL_L6 => Texts.FRIEND_CONTENT_ACCEPT_ALL_L6;
    public static string FRIEND_HEADING_ACCEPT_ALL_DONE => Texts.FRIEND_HEADING_ACCEPT_ALL_DONE;
    public static string FRIEND_CONTENT_ACCEPT_ALL_DONE => Texts.FRIEND_CONTENT_ACCEPT_ALL_DONE;
    /// <summary>
    /// Accepting all has two error texts, rejecting all just one. There is no REJECT_ALL_ERR02 to
    /// fall back on.
    /// </summary>
    public static string FRIEND_CONTENT_ACCEPT_ALL_ERR01 => Texts.FRIEND_CONTENT_ACCEPT_ALL_ERR01;
    public static string FRIEND_CONTENT_ACCEPT_ALL_ERR02 => Texts.FRIEND_CONTENT_ACCEPT_ALL_ERR02;
    public static string FRIEND_CONTENT_REJECT_ALL_ERR01 => Texts.FRIEND_CONTENT_REJECT_ALL_ERR01;
    public static string FRIEND_HEADING_REJECT_ALL => Texts.FRIEND_HEADING_REJECT_ALL;
    public static string FRIEND_CONTENT_REJECT_ALL => Texts.FRIEND_CONTENT_REJECT_ALL.WithLineBreaks();
    public static string FRIEND_HEADING_REJECT_ALL_DONE => Texts.FRIEND_HEADING_REJECT_ALL_DONE;
    public static string FRIEND_CONTENT_REJECT_ALL_DONE => Texts.FRIEND_CONTENT_REJECT_ALL_DONE;
    public static string FRIEND_FMT_RANK => Texts.FRIEND_FMT_RANK;
    /// <summary>
    /// Elapsed times come as four sets of three: LAST_LOGIN, FRIEND, SEND and RECEIVED, each with
    /// DAY, HOUR and MINUTE, twelve entries in all. The caller picks the unit and supplies the
    /// number; for a login 3 hours ago it would take FRIEND_FMT_LAST_LOGIN_HOUR and fill in 3.
    /// Where one unit gives way to the next is not decided here.
    /// </summary>
    public static string FRIEND_FMT_LAST_LOGIN_DAY => Texts.FRIEND_FMT_LAST_LOGIN_DAY;
    public static string FRIEND_FMT_LAST_LOGIN_HOUR => Texts.FRIEND_FMT_LAST_LOGIN_HOUR;
    public static string FRIEND_FMT_LAST_LOGIN_MINUTE => Texts.FRIEND_FMT_LAST_LOGIN_MINUTE;
    public static string FRIEND_FMT_FRIEND_DAY => Texts.FRIEND_FMT_FRIEND_DAY;
    public static string FRIEND_FMT_FRIEND_HOUR => Texts.FRIEND_FMT_FRIEND_HOUR;
    public static string FRIEND_FMT_FRIEND_MINUTE => Texts.FRIEND_FMT_FRIEND_MINUTE;
    public static string FRIEND_FMT_SEND_DAY => Texts.FRIEND_FMT_SEND_DAY;
    public static string FRIEND_FMT_SEND_HOUR => Texts.FRIEND_FMT_SEND_HOUR;
    public static string FRIEND_FMT_SEND_MINUTE => Texts.FRIEND_FMT_SEND_MINUTE;
    public static string FRIEND_FMT_RECEIVED_DAY => Texts.FRIEND_FMT_RECEIVED_DAY;
    public static string FRIEND_FMT_RECEIVED_HOUR => Texts.FRIEND_FMT_RECEIVED_HOUR;
    public static string FRIEND_FMT_RECEIVED_MINUTE => Texts.FRIEND_FMT_RECEIVED_MINUTE;

    public static string GALL_TXT_NAME => Texts.GALL_TXT_NAME;
    /// <summary>
    /// Still, music and movie each have their own heading, so a new kind of gallery entry needs a
    /// new property here and on Texts.
    /// </summary>
    public static string GALL_HEADING_UNRL_STILL => Texts.GALL_HEADING_UNRL_STILL;
    public static string GALL_HEADING_UNRL_MUSIC => Texts.GALL_HEADING_UNRL_MUSIC;
    public static string GALL_HEADING_UNRL_MOVIE => Texts.GALL_HEADING_UNRL_MOVIE;
    /// <summary>
    /// LAVEL is the spelling on both sides. Renaming just one side breaks the build.
    /// </summary>
    public static string GALL_LAVEL_MAIN => Texts.GALL_LAVEL_MAIN;
    public static string GALL_LAVEL_CHARA => Texts.GALL_LAVEL_CHARA;
    public static string GALL_TXT_STORY => Texts.GALL_TXT_STORY;
    public static string GALL_FMT_OR => Texts.GALL_FMT_OR;
    public static string GALL_TXT_CAMPAIGN => Texts.GALL_TXT_CAMPAIGN;

    public static string HAVEITEM_TXT_NAME => Texts.HAVEITEM_TXT_NAME;

    public static string HELP_TXT_NAME => Texts.HELP_TXT_NAME;

    public static string OPT_TXT_NAME => Texts.OPT_TXT_NAME;
    public static string OPT_ALLDL_HEADING_ERROR => Texts.OPT_ALLDL_HEADING_ERROR;
    public static string OPT_ALLDL_CONTENT_ERROR => Texts.OPT_ALLDL_CONTENT_ERROR;

    public static string QUSTNDSK_TXT_NAME => Texts.QUSTNDSK_TXT_NAME;

    public static string BIRTH_TXT_NAME => Texts.BIRTH_TXT_NAME;

    public static string ACHVMNT_HEADING_CHECK => Texts.ACHVMNT_HEADING_CHECK;
    public static string ACHVMNT_CONTENT_ERROR => Texts.ACHVMNT_CONTENT_ERROR;
}
