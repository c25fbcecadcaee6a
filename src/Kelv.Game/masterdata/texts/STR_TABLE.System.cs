/*
 * Gives the game its general texts: button labels, number and date formats, and the messages for
 * errors, downloads, the cache and account linking. Each property looks up the table member of the
 * same name through Texts at every read, so a text kept in a variable does not follow a later
 * change of master data. Most are passed on untouched. A few formats go through WithCommas and
 * some longer messages through WithLineBreaks, and that choice is made here, property by property,
 * not by the table.
 */
namespace KelvApp;

public static partial class STR_TABLE
{
    public static string SYS_HEADING_SKIP => Texts.SYS_HEADING_SKIP;
    public static string SYS_CONTENT_SKIP_MOVIE_CHECK => Texts.SYS_CONTENT_SKIP_MOVIE_CHECK;
    public static string SYS_HEADING_CHECK => Texts.SYS_HEADING_CHECK;
    public static string SYS_CONTENT_APP_QUIT => Texts.SYS_CONTENT_APP_QUIT;
    public static string SYS_TXT_3POINT_READER => Texts.SYS_TXT_3POINT_READER;
    public static string SYS_TXT_WAVE => Texts.SYS_TXT_WAVE;
    public static string SYS_TXT_MIKAIHOU => Texts.SYS_TXT_MIKAIHOU;
    public static string SYS_TXT_MUKIGEN => Texts.SYS_TXT_MUKIGEN;
    public static string SYS_TXT_ATO => Texts.SYS_TXT_ATO;
    public static string SYS_TXT_IJOU => Texts.SYS_TXT_IJOU;
    public static string SYS_TXT_OK => Texts.SYS_TXT_OK;
    public static string SYS_TXT_CANCEL => Texts.SYS_TXT_CANCEL;
    public static string SYS_TXT_EXIST => Texts.SYS_TXT_EXIST;
    public static string SYS_TXT_NOT_EXIST => Texts.SYS_TXT_NOT_EXIST;
    public static string SYS_TXT_OTHRE_BUTTON => Texts.SYS_TXT_OTHRE_BUTTON;
    public static string SYS_TXT_YES => Texts.SYS_TXT_YES;
    public static string SYS_TXT_NO => Texts.SYS_TXT_NO;
    public static string SYS_TXT_PREV => Texts.SYS_TXT_PREV;
    public static string SYS_TXT_NEXT => Texts.SYS_TXT_NEXT;
    public static string SYS_FMT_MP4 => Texts.SYS_FMT_MP4;
    public static string SYS_FMT_PIECES => Texts.SYS_FMT_PIECES;
    public static string SYS_FMT_PIECEL => Texts.SYS_FMT_PIECEL;
    public static string SYS_FMT_PLUS => Texts.SYS_FMT_PLUS;
    public static string SYS_FMT_LEVEL => Texts.SYS_FMT_LEVEL;
    public static string SYS_FMT_DAY => Texts.SYS_FMT_DAY;
    public static string SYS_FMT_HOUR => Texts.SYS_FMT_HOUR;
    public static string SYS_FMT_MINUTE => Texts.SYS_FMT_MINUTE;
    public static string SYS_FMT_RATE => Texts.SYS_FMT_RATE;
    /// <summary>
    /// WithCommas turns each full-width comma into an ASCII one, because .NET format strings give a
    /// meaning only to the ASCII comma. With 1234567, a stored {0:#，##0} would print 1234，567,
    /// since the wide comma is plain text placed before the last three digits. After the
    /// replacement, {0:#,##0} prints 1,234,567. The conversion has to come before string.Format, as
    /// it works on the pattern and not on the result.
    /// </summary>
    public static string SYS_FMT_DIGIT => Texts.SYS_FMT_DIGIT.WithCommas();
    /// <summary>
    /// The replacement covers the whole text, not just the format items, so a full-width comma
    /// meant as punctuation between the parts of the date also comes out as an ASCII one.
    /// </summary>
    public static string SYS_FMT_BIRTHDAY => Texts.SYS_FMT_BIRTHDAY.WithCommas();
    public static string SYS_FMT_Y_M_D => Texts.SYS_FMT_Y_M_D.WithCommas();
    /// <summary>
    /// Unlike the two date formats above, this one keeps its commas as stored. A pattern that
    /// relies on a comma inside a format item would need WithCommas here too.
    /// </summary>
    public static string SYS_FMT_NTH_DAY => Texts.SYS_FMT_NTH_DAY;
    public static string SYS_FMT_PERCENT => Texts.SYS_FMT_PERCENT;
    public static string SYS_FMT_MADE => Texts.SYS_FMT_MADE;
    public static string SYS_FMT_STATUSUP => Texts.SYS_FMT_STATUSUP;
    /// <summary>
    /// Converted like the digit format, so that any grouping in the pattern works on the numbers
    /// put into it. A null table text would throw in WithCommas, whereas the unconverted properties
    /// would hand the null on to the caller.
    /// </summary>
    public static string SYS_FMT_PROGRESS => Texts.SYS_FMT_PROGRESS.WithCommas();
    public static string SYS_HEADING_ERROR => Texts.SYS_HEADING_ERROR;
    public static string SYS_HEADING_SUCCESS => Texts.SYS_HEADING_SUCCESS;
    public static string SYS_HEADING_RULE => Texts.SYS_HEADING_RULE;
    public static string SYS_HEADING_FND_STTLMNT_MTHD => Texts.SYS_HEADING_FND_STTLMNT_MTHD;
    public static string SYS_HEADING_SPCFD_CMRCL_TRNSCTN_LAW => Texts.SYS_HEADING_SPCFD_CMRCL_TRNSCTN_LAW;
    public static string SYS_HEADING_NO_ITEM => Texts.SYS_HEADING_NO_ITEM;
    public static string SYS_CONTENT_NO_ITEM => Texts.SYS_CONTENT_NO_ITEM;
    public static string SYS_CONTENT_ERR_PLUS => Texts.SYS_CONTENT_ERR_PLUS;
    public static string SYS_CONTENT_ERR_MINUS => Texts.SYS_CONTENT_ERR_MINUS;
    public static string SYS_CONTENT_LESS_DIA => Texts.SYS_CONTENT_LESS_DIA;
    /// <summary>
    /// The stored text holds its line breaks in an encoded form, and WithLineBreaks restores them
    /// at each read. Compare the result with other displayed texts, not with the raw table value,
    /// which can differ.
    /// </summary>
    public static string SYS_CONTENT_ALL_READ => Texts.SYS_CONTENT_ALL_READ.WithLineBreaks();
    public static string SYS_URL_LICENSE => Texts.SYS_URL_LICENSE;
    public static string SYS_TXT_CARDSELECTSCENE => Texts.SYS_TXT_CARDSELECTSCENE;
    public static string SYS_TXT_KIGENNASHI => Texts.SYS_TXT_KIGENNASHI;
    public static string SYS_TXT_SEIGENNASHI => Texts.SYS_TXT_SEIGENNASHI;
    public static string SYS_FMT_TRUST_REWARD => Texts.SYS_FMT_TRUST_REWARD;
    public static string SYS_FMT_TRUST_REWARD_NAME => Texts.SYS_FMT_TRUST_REWARD_NAME;

    public static string TUTORIAL_CONTENT_ERROR0 => Texts.TUTORIAL_CONTENT_ERROR0;
    /// <summary>
    /// Of the three numbered tutorial errors only this one has its breaks restored. The conversion
    /// belongs to the single text, so it can't be assumed for a whole group of similar names.
    /// </summary>
    public static string TUTORIAL_CONTENT_ERROR2 => Texts.TUTORIAL_CONTENT_ERROR2.WithLineBreaks();
    public static string TUTORIAL_CONTENT_ERROR3 => Texts.TUTORIAL_CONTENT_ERROR3;
    public static string TUTORIAL_HEADER_BATLE_101 => Texts.TUTORIAL_HEADER_BATLE_101;
    /// <summary>
    /// Only the body is converted. The header above it is passed on as stored, so a break mark in
    /// the header would show up as text.
    /// </summary>
    public static string TUTORIAL_CONTENT_BATLE_101 => Texts.TUTORIAL_CONTENT_BATLE_101.WithLineBreaks();

    public static string DWNLD_HEADER_ALL => Texts.DWNLD_HEADER_ALL;
    /// <summary>
    /// The five lines are separate texts and nothing here joins them. A window that shows the whole
    /// message reads LINE01 to LINE05 itself and decides how they are laid out.
    /// </summary>
    public static string DWNLD_TXT_ALL_LINE01 => Texts.DWNLD_TXT_ALL_LINE01;
    public static string DWNLD_TXT_ALL_LINE02 => Texts.DWNLD_TXT_ALL_LINE02;
    public static string DWNLD_TXT_ALL_LINE03 => Texts.DWNLD_TXT_ALL_LINE03;
    public static string DWNLD_TXT_ALL_LINE04 => Texts.DWNLD_TXT_ALL_LINE04;
    public static string DWNLD_TXT_ALL_LINE05 => Texts.DWNLD_TXT_ALL_LINE05;

    /// <summary>
    /// Both title errors have their breaks restored before the caller gets them, so a dialog must
    /// not convert them a second time.
    /// </summary>
    public static string TITLE_CONTENT_ERROR00 => Texts.TITLE_CONTENT_ERROR00.WithLineBreaks();
    public static string TITLE_CONTENT_ERROR01 => Texts.TITLE_CONTENT_ERROR01.WithLineBreaks();

    /// <summary>
    /// There is one text for each unit, and the caller picks between them and scales the size to
    /// match. The breaks are restored in the pattern before any argument goes in, so a mark inside
    /// an inserted argument is not converted.
    /// </summary>
    public static string TTLMENU_FMT_DISK_SPACEMB => Texts.TTLMENU_FMT_DISK_SPACEMB.WithLineBreaks();
    public static string TTLMENU_FMT_DISK_SPACEGB => Texts.TTLMENU_FMT_DISK_SPACEGB.WithLineBreaks();
    public static string TTLMENU_CONTENT_DOWNLOAD => Texts.TTLMENU_CONTENT_DOWNLOAD;
    public static string TTLMENU_COMPLETE_DOWNLOAD => Texts.TTLMENU_COMPLETE_DOWNLOAD;
    public static string TTLMENU_HEADER_REPAIR => Texts.TTLMENU_HEADER_REPAIR;
    public static string TTLMENU_CONTENT_REPAIR => Texts.TTLMENU_CONTENT_REPAIR;

    public static string NAMEENT_DEF_USER => Texts.NAMEENT_DEF_USER;
    public static string NAMEENT_DEF_HRN_LAST => Texts.NAMEENT_DEF_HRN_LAST;
    public static string NAMEENT_DEF_HRN_FIRST => Texts.NAMEENT_DEF_HRN_FIRST;

    public static string LOAD_INVALID_BACKKEY => Texts.LOAD_INVALID_BACKKEY;

    public static string CONNECT_ERROR_TITLE => Texts.CONNECT_ERROR_TITLE;
    public static string CONNECT_ERROR_TIMEOUT => Texts.CONNECT_ERROR_TIMEOUT;
    public static string CONNECT_ERROR_DATE_UPDATE => Texts.CONNECT_ERROR_DATE_UPDATE;

    /// <summary>
    /// The four download errors are separate properties, not a lookup by number. A new error number
    /// needs its own property here, its own member in the table, and a branch in whatever code
    /// picks the message.
    /// </summary>
    public static string DATA_DOWNLOAD_ERROR_1 => Texts.DATA_DOWNLOAD_ERROR_1;
    public static string DATA_DOWNLOAD_ERROR_2 => Texts.DATA_DOWNLOAD_ERROR_2;
    public static string DATA_DOWNLOAD_ERROR_3 => Texts.DATA_DOWNLOAD_ERROR_3;
    public static string DATA_DOWNLOAD_ERROR_4 => Texts.DATA_DOWNLOAD_ERROR_4;

    public static string DISABLE_PLUS_BUTTON => Texts.DISABLE_PLUS_BUTTON;
    public static string DISABLE_MINUS_BUTTON => Texts.DISABLE_MINUS_BUTTON;
    public static string DISABLE_EVENT_CONCERT_START => Texts.DISABLE_EVENT_CONCERT_START;
    public static string DISABLE_CONCERT_PLUS_BUTTON1 => Texts.DISABLE_CONCERT_PLUS_BUTTON1;
    public static string DISABLE_CONCERT_PLUS_BUTTON2 => Texts.DISABLE_CONCERT_PLUS_BUTTON2;

    /// <summary>
    /// In this group it is the two titles that have breaks restored, while CACHE_CLEAR_NONE and
    /// CACHE_CLEAR_OLD_VERSION come out as stored.
    /// </summary>
    public static string CACHE_CLEAR_TITLE => Texts.CACHE_CLEAR_TITLE.WithLineBreaks();
    public static string CACHE_CLEAR_NONE => Texts.CACHE_CLEAR_NONE;
    public static string CACHE_CLEAR_NONE_TITLE => Texts.CACHE_CLEAR_NONE_TITLE.WithLineBreaks();
    public static string CACHE_CLEAR_OLD_VERSION => Texts.CACHE_CLEAR_OLD_VERSION;

    public static string DATASHFIT_TXT_NAME => Texts.DATASHFIT_TXT_NAME;
    public static string DATASHFIT_TXT_NOTSET => Texts.DATASHFIT_TXT_NOTSET;
    public static string DATASHFIT_TXT_CONFIGURED => Texts.DATASHFIT_TXT_CONFIGURED;
    public static string DATASHFIT_HEADING_LINKDONE => Texts.DATASHFIT_HEADING_LINKDONE;
    public static string DATASHFIT_CONTENT_LINKDONE => Texts.DATASHFIT_CONTENT_LINKDONE;
    public static string DATASHFIT_HEADING_LOGINERROR => Texts.DATASHFIT_HEADING_LOGINERROR;
    public static string DATASHFIT_CONTENT_LOGINERROR => Texts.DATASHFIT_CONTENT_LOGINERROR;
    public static string DATASHFIT_HEADING_UNLINKCHECKDLG => Texts.DATASHFIT_HEADING_UNLINKCHECKDLG;
    public static string DATASHFIT_CONTENT_UNLINKCHECKDLG => Texts.DATASHFIT_CONTENT_UNLINKCHECKDLG;
    public static string DATASHFIT_HEADING_UNLINKSUCCEEDEDDLG => Texts.DATASHFIT_HEADING_UNLINKSUCCEEDEDDLG;
    public static string DATASHFIT_CONTENT_UNLINKSUCCEEDEDDLG => Texts.DATASHFIT_CONTENT_UNLINKSUCCEEDEDDLG;
    public static string DATASHFIT_HEADING_LINK => Texts.DATASHFIT_HEADING_LINK;
    public static string DATASHFIT_HEADING_SETTING => Texts.DATASHFIT_HEADING_SETTING;
    public static string DATASHFIT_CONTENT_TRANSACTION => Texts.DATASHFIT_CONTENT_TRANSACTION;
    public static string DATASHFIT_CONTENT_AUTHENTICATE => Texts.DATASHFIT_CONTENT_AUTHENTICATE;
    public static string DATASHFIT_CONTENT_CONNECTION => Texts.DATASHFIT_CONTENT_CONNECTION;
    public static string DATASHFIT_CONTENT_UNKNOWN => Texts.DATASHFIT_CONTENT_UNKNOWN;
    /// <summary>
    /// The two password messages are the only account-linking texts with restored breaks. The other
    /// messages of the group are shown exactly as the table holds them.
    /// </summary>
    public static string DATASHFIT_CONTENT_PASSWORD00 => Texts.DATASHFIT_CONTENT_PASSWORD00.WithLineBreaks();
    public static string DATASHFIT_CONTENT_PASSWORD01 => Texts.DATASHFIT_CONTENT_PASSWORD01.WithLineBreaks();
}
