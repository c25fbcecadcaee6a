/*
 * Gives callers of STR_TABLE the texts for LP recovery and for quests, including skip, lock and
 * review messages. Properties read their namesakes on Texts at every call and hold no state. Some
 * results are reworked first: WithLineBreaks is used in both groups, while WithCommas is used only
 * on three of the LPR texts. Where both apply, the comma step runs first and its result is handed
 * to the line break step.
 */
namespace KelvApp;

public static partial class STR_TABLE
{
    public static string LPREC_FMT_INFO => Texts.LPREC_FMT_INFO.WithLineBreaks();

    /// <summary>
    /// Both steps are needed here and in the SUBSCRIPTION variant. Keep the two chains the same, or
    /// the two forms of the confirmation will be prepared differently.
    /// </summary>
    public static string LPR_FMT_CHECK => Texts.LPR_FMT_CHECK.WithCommas().WithLineBreaks();
    public static string LPR_FMT_CHECK_SUBSCRIPTION => Texts.LPR_FMT_CHECK_SUBSCRIPTION.WithCommas().WithLineBreaks();
    public static string LPR_FMT_COST => Texts.LPR_FMT_COST;
    /// <summary>
    /// Takes the comma step alone, without line breaks, unlike the check texts above it.
    /// </summary>
    public static string LPR_FMT_BEFORE => Texts.LPR_FMT_BEFORE.WithCommas();
    public static string LPR_FMT_RECOVERY => Texts.LPR_FMT_RECOVERY;
    public static string LPR_FMT_RESULT => Texts.LPR_FMT_RESULT;
    public static string LPR_CONTENT_ERROR => Texts.LPR_CONTENT_ERROR;
    /// <summary>
    /// Only the timeout variant is converted; LPR_CONTENT_ERROR goes out as stored.
    /// </summary>
    public static string LPR_CONTENT_ERROR_TIMEOUT => Texts.LPR_CONTENT_ERROR_TIMEOUT.WithLineBreaks();

    public static string LP_ERR_DIALOG_TITLE => Texts.LP_ERR_DIALOG_TITLE;
    public static string LP_ERR_DIALOG_TXT_1 => Texts.LP_ERR_DIALOG_TXT_1;
    public static string LP_ERR_DIALOG_TXT_2 => Texts.LP_ERR_DIALOG_TXT_2;

    public static string QUEST_TXT_NAME => Texts.QUEST_TXT_NAME;
    public static string QUEST_TXT_TRADE_SHOP => Texts.QUEST_TXT_TRADE_SHOP;
    public static string QUEST_TXT_FREEBIE_LIST => Texts.QUEST_TXT_FREEBIE_LIST;
    public static string QUEST_SKIP_ILLEGAL_TITLE => Texts.QUEST_SKIP_ILLEGAL_TITLE;
    public static string QUEST_NOT_ENOUGH_TICKET_CONTENT => Texts.QUEST_NOT_ENOUGH_TICKET_CONTENT;
    /// <summary>
    /// The LP message is converted, but the matching ticket message is not.
    /// </summary>
    public static string QUEST_NOT_ENOUGH_LP_CONTENT => Texts.QUEST_NOT_ENOUGH_LP_CONTENT.WithLineBreaks();
    public static string QUEST_SKIP_LIMIT_COUNT_CONTENT => Texts.QUEST_SKIP_LIMIT_COUNT_CONTENT;
    public static string QUEST_SKIP_DAY_LIMIT_COUNT_CONTENT => Texts.QUEST_SKIP_DAY_LIMIT_COUNT_CONTENT;
    public static string QUEST_SKIP_TICKET_UNUSE => Texts.QUEST_SKIP_TICKET_UNUSE.WithLineBreaks();
    public static string QUEST_CONCERT_NO_CLEAR_1 => Texts.QUEST_CONCERT_NO_CLEAR_1;
    public static string QUEST_CONCERT_NO_CLEAR_2 => Texts.QUEST_CONCERT_NO_CLEAR_2;
    public static string QUEST_CONCERT_NO_CLEAR_3 => Texts.QUEST_CONCERT_NO_CLEAR_3;
    public static string QUEST_TXT_MAIN_NORMAL => Texts.QUEST_TXT_MAIN_NORMAL;
    public static string QUEST_TXT_MAIN_HARD => Texts.QUEST_TXT_MAIN_HARD;
    public static string QUEST_SKIP_TOTAL_RESLUT => Texts.QUEST_SKIP_TOTAL_RESLUT;
    /// <summary>
    /// The second number does not run equally far in each group: 1 has two entries, 2 has one, 3
    /// has three and 4 has one. Code that walks these texts must use those counts, as
    /// QUEST_SEALED_HARD_2_2, for example, does not exist.
    /// </summary>
    public static string QUEST_SEALED_HARD_1_1 => Texts.QUEST_SEALED_HARD_1_1;
    public static string QUEST_SEALED_HARD_1_2 => Texts.QUEST_SEALED_HARD_1_2;
    public static string QUEST_SEALED_HARD_2_1 => Texts.QUEST_SEALED_HARD_2_1;
    public static string QUEST_SEALED_HARD_3_1 => Texts.QUEST_SEALED_HARD_3_1;
    public static string QUEST_SEALED_HARD_3_2 => Texts.QUEST_SEALED_HARD_3_2;
    public static string QUEST_SEALED_HARD_3_3 => Texts.QUEST_SEALED_HARD_3_3;
    public static string QUEST_SEALED_HARD_4_1 => Texts.QUEST_SEALED_HARD_4_1;
    public static string QUEST_TXT_LOCAL_QUEST => Texts.QUEST_TXT_LOCAL_QUEST;
    public static string QUEST_TXT_EVENT_QUEST => Texts.QUEST_TXT_EVENT_QUEST;
    public static string QUEST_REVIEW_START => Texts.QUEST_REVIEW_START;
    public static string QUEST_REVIEW_CLEAR => Texts.QUEST_REVIEW_CLEAR;
}
