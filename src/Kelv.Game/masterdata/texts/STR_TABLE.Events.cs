/*
 * Gives callers of STR_TABLE the texts for event screens, covering point rewards, roulette, bingo
 * and box gacha, along with a few button captions. Each property is a live read of its namesake on
 * Texts, with no caching and no fallback of its own. Only two texts are changed on the way, both
 * by WithLineBreaks. Choosing among numbered variants and filling in values is left to the caller.
 */
namespace KelvApp;

public static partial class STR_TABLE
{
    /// <summary>
    /// The END and JUMP errors are numbered separately: END runs from 0 to 2, JUMP from 0 to 1. The
    /// same number in both groups does not select the same message.
    /// </summary>
    public static string EVENT_END_ERROR_0 => Texts.EVENT_END_ERROR_0;
    public static string EVENT_END_ERROR_1 => Texts.EVENT_END_ERROR_1;
    public static string EVENT_END_ERROR_2 => Texts.EVENT_END_ERROR_2;
    public static string EVENT_JUMP_ERROR_0 => Texts.EVENT_JUMP_ERROR_0;
    public static string EVENT_JUMP_ERROR_1 => Texts.EVENT_JUMP_ERROR_1;
    public static string EVENT_TXT_HAVE => Texts.EVENT_TXT_HAVE;
    public static string EVENT_TXT_TOTAL => Texts.EVENT_TXT_TOTAL;
    public static string EVENT_TXT_TOTAL_POINT_REWARD => Texts.EVENT_TXT_TOTAL_POINT_REWARD;
    /// <summary>
    /// Both spellings, REWARED and REWARD, occur among these names and must match Texts exactly.
    /// Search for both when looking for the uses of reward texts.
    /// </summary>
    public static string EVENT_NEXT_REWARED => Texts.EVENT_NEXT_REWARED;
    public static string EVENT_REWARED_GET_DIALOG => Texts.EVENT_REWARED_GET_DIALOG;
    public static string EVENT_REWARED_PRESENT_BOX => Texts.EVENT_REWARED_PRESENT_BOX;
    public static string EVENT_REWARED_STORY => Texts.EVENT_REWARED_STORY;
    public static string EVENT_REWARED_LIST => Texts.EVENT_REWARED_LIST;
    /// <summary>
    /// INFO_1 is converted and INFO_2 is not, although they are numbered as a pair. Keep the call
    /// when reordering or merging them.
    /// </summary>
    public static string EVENT_REWARED_INFO_1 => Texts.EVENT_REWARED_INFO_1.WithLineBreaks();
    public static string EVENT_REWARED_INFO_2 => Texts.EVENT_REWARED_INFO_2;
    public static string EVENT_CONCERT_NAVIGATION => Texts.EVENT_CONCERT_NAVIGATION;
    public static string EVENT_NOT_ENOUGH_ROULETTE_PT => Texts.EVENT_NOT_ENOUGH_ROULETTE_PT;
    public static string EVENT_TXT_ROULETTE => Texts.EVENT_TXT_ROULETTE;
    public static string EVENT_TXT_BINGO => Texts.EVENT_TXT_BINGO;
    public static string EVENT_TXT_BINGO_REWARD => Texts.EVENT_TXT_BINGO_REWARD;
    public static string EVENT_BINGO_REWARD_ROULETTE => Texts.EVENT_BINGO_REWARD_ROULETTE;
    public static string EVENT_BINGO_REWARD_BINGO => Texts.EVENT_BINGO_REWARD_BINGO;
    public static string EVENT_BINGO_PLAY_BINGO => Texts.EVENT_BINGO_PLAY_BINGO;
    public static string EVENT_BINGO_COMPLETE_REWARED => Texts.EVENT_BINGO_COMPLETE_REWARED;
    public static string EVENT_BINGO_NEXT_SHEET => Texts.EVENT_BINGO_NEXT_SHEET;
    public static string EVENT_DIALOG => Texts.EVENT_DIALOG;
    public static string EVENT_DIALOG_BINGO_REWARD => Texts.EVENT_DIALOG_BINGO_REWARD;
    public static string EVENT_DIALOG_ROULETTE_RESULT => Texts.EVENT_DIALOG_ROULETTE_RESULT;
    /// <summary>
    /// Easy to confuse with EVENT_ROULETTE_AUTO and EVENT_ROULETTE_AUTO_CONTENT, which are separate
    /// entries with the words in another order.
    /// </summary>
    public static string EVENT_DIALOG_AUTO_ROULETTE => Texts.EVENT_DIALOG_AUTO_ROULETTE;
    public static string EVENT_DIALOG_TOTAL_POINT_REWARD => Texts.EVENT_DIALOG_TOTAL_POINT_REWARD;
    public static string EVENT_DIALOG_BOX_GACHA_LIST => Texts.EVENT_DIALOG_BOX_GACHA_LIST;
    public static string EVENT_TOTAL_REWARD_TITLE => Texts.EVENT_TOTAL_REWARD_TITLE;
    public static string EVENT_TOTAL_REWARD_INFO => Texts.EVENT_TOTAL_REWARD_INFO;
    /// <summary>
    /// The only converted text of the three TOTAL_REWARD entries; the title and the shorter info
    /// are passed on unchanged.
    /// </summary>
    public static string EVENT_TOTAL_REWARD_LIST_INFO => Texts.EVENT_TOTAL_REWARD_LIST_INFO.WithLineBreaks();
    public static string EVENT_ROULETTE_SEALED_AUTO => Texts.EVENT_ROULETTE_SEALED_AUTO;
    public static string EVENT_ROULETTE_AUTO => Texts.EVENT_ROULETTE_AUTO;
    public static string EVENT_ROULETTE_SINGLE => Texts.EVENT_ROULETTE_SINGLE;
    public static string EVENT_BINGO_NEXT_SHEET_CHECK => Texts.EVENT_BINGO_NEXT_SHEET_CHECK;
    /// <summary>
    /// Two separate texts for the sealed next sheet. No condition is tested here, so the caller
    /// must know which one fits or whether it needs both.
    /// </summary>
    public static string EVENT_BINGO_SEALED_NEXT_SHEET_1 => Texts.EVENT_BINGO_SEALED_NEXT_SHEET_1;
    public static string EVENT_BINGO_SEALED_NEXT_SHEET_2 => Texts.EVENT_BINGO_SEALED_NEXT_SHEET_2;
    public static string EVENT_ROULETTE_AUTO_CONTENT => Texts.EVENT_ROULETTE_AUTO_CONTENT;
    public static string EVENT_ROULETTE_AUTO_COUNT => Texts.EVENT_ROULETTE_AUTO_COUNT;
    public static string EVENT_BINGO_AREA_FAN_RATE => Texts.EVENT_BINGO_AREA_FAN_RATE;
    public static string EVENT_AUTO_RESULT_BINGO_COUNT => Texts.EVENT_AUTO_RESULT_BINGO_COUNT;
    public static string EVENT_BOX_GACHA_RUN => Texts.EVENT_BOX_GACHA_RUN;
    public static string EVENT_BOX_GACHA_LINEUP => Texts.EVENT_BOX_GACHA_LINEUP;
    public static string EVENT_BOX_GACHA_REMAIN => Texts.EVENT_BOX_GACHA_REMAIN;
    /// <summary>
    /// Counterpart of EVENT_NOT_ENOUGH_ROULETTE_PT for the box gacha. The point balance is checked
    /// by the caller, since reading the text tests nothing.
    /// </summary>
    public static string EVENT_NOT_ENOUGH_BOX_GACHA_PT => Texts.EVENT_NOT_ENOUGH_BOX_GACHA_PT;

    /// <summary>
    /// The BUTTON names carry no event prefix, and STR_TABLE is one partial class, so these names
    /// must stay unique across all its parts; a second BUTTON_RANKING elsewhere would not compile.
    /// </summary>
    public static string BUTTON_HOW_TO_PLAY => Texts.BUTTON_HOW_TO_PLAY;
    public static string BUTTON_REWARED_LIST => Texts.BUTTON_REWARED_LIST;
    public static string BUTTON_RANKING => Texts.BUTTON_RANKING;
    public static string BUTTON_TRADE => Texts.BUTTON_TRADE;
    public static string BUTTON_GOODS_LIST => Texts.BUTTON_GOODS_LIST;
}
