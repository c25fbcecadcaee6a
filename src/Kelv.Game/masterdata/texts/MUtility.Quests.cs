/*
 * Names the texts for quests, quest skipping, campaigns and the recovery of LP. As a rule the
 * property's name is the key that Text() looks up; campaign_exp_up is the exception and passes its
 * key explicitly. Texts are fetched on each read and returned without values filled in, so
 * formatting belongs to the caller.
 */
namespace KelvApp;

public sealed partial class MUtility
{
    public string LPREC_FMT_INFO => Text();

    public string LPR_FMT_CHECK => Text();
    public string LPR_FMT_CHECK_SUBSCRIPTION => Text();
    public string LPR_FMT_COST => Text();
    public string LPR_FMT_BEFORE => Text();
    public string LPR_FMT_RECOVERY => Text();
    public string LPR_FMT_RESULT => Text();
    /// <summary>
    /// The timeout has its own text beside this general one; the caller picks between them.
    /// </summary>
    public string LPR_CONTENT_ERROR => Text();
    public string LPR_CONTENT_ERROR_TIMEOUT => Text();

    public string LP_ERR_DIALOG_TITLE => Text();
    /// <summary>
    /// Two texts under the one title LP_ERR_DIALOG_TITLE, each with its own key.
    /// </summary>
    public string LP_ERR_DIALOG_TXT_1 => Text();
    public string LP_ERR_DIALOG_TXT_2 => Text();

    public string QUEST_TXT_NAME => Text();
    public string QUEST_TXT_TRADE_SHOP => Text();
    public string QUEST_TXT_FREEBIE_LIST => Text();
    public string QUEST_SKIP_ILLEGAL_TITLE => Text();
    public string QUEST_NOT_ENOUGH_TICKET_CONTENT => Text();
    public string QUEST_NOT_ENOUGH_LP_CONTENT => Text();
    public string QUEST_SKIP_LIMIT_COUNT_CONTENT => Text();
    public string QUEST_SKIP_DAY_LIMIT_COUNT_CONTENT => Text();
    public string QUEST_SKIP_TICKET_UNUSE => Text();
    public string QUEST_CONCERT_NO_CLEAR_1 => Text();
    public string QUEST_CONCERT_NO_CLEAR_2 => Text();
    public string QUEST_CONCERT_NO_CLEAR_3 => Text();
    public string QUEST_TXT_MAIN_NORMAL => Text();
    public string QUEST_TXT_MAIN_HARD => Text();
    /// <summary>
    /// RESLUT is how the key is spelt; the property has to repeat it.
    /// </summary>
    public string QUEST_SKIP_TOTAL_RESLUT => Text();
    /// <summary>
    /// The two numbers form a group and a place within it, and the groups differ in size: 1 has two
    /// texts, 2 and 4 have one, 3 has three. Code that builds such names cannot assume a fixed
    /// count.
    /// </summary>
    public string QUEST_SEALED_HARD_1_1 => Text();
    public string QUEST_SEALED_HARD_1_2 => Text();
    public string QUEST_SEALED_HARD_2_1 => Text();
    public string QUEST_SEALED_HARD_3_1 => Text();
    public string QUEST_SEALED_HARD_3_2 => Text();
    public string QUEST_SEALED_HARD_3_3 => Text();
    public string QUEST_SEALED_HARD_4_1 => Text();
    public string QUEST_TXT_LOCAL_QUEST => Text();
    public string QUEST_TXT_EVENT_QUEST => Text();
    public string QUEST_REVIEW_START => Text();
    public string QUEST_REVIEW_CLEAR => Text();

    public string campaign_drop_plus => Text();
    public string campaign_lp_half => Text();
    public string campaign_drop_up => Text();
    public string campaign_drop_up_practice => Text();
    public string campaign_drop_up_skillroad => Text();
    public string campaign_coin_up => Text();
    public string bonus_magnification => Text();
    public string error_campaign_quest => Text();
    /// <summary>
    /// The words of the key are in another order than those of the property, so the key is given by
    /// hand. Dropping the argument would look up campaign_exp_up instead.
    /// </summary>
    public string campaign_exp_up => Text("campaign_up_exp");
    public string campaign_quest_link_end => Text();
    /// <summary>
    /// Title, text and link of one entry share the suffix 001, padded to three digits. A second
    /// entry would need three more properties.
    /// </summary>
    public string campaign_quest_link_title_001 => Text();
    public string campaign_quest_link_text_001 => Text();
    public string campaign_quest_link_link_001 => Text();
    public string special_gotouchi_rewards => Text();
    public string special_gotouchi_rewards_info => Text();
    public string common_ticket_trade => Text();
    public string acquire_temp_info => Text();
    public string acquire_temp_men => Text();
    /// <summary>
    /// The variants are unnumbered, 2 and 3, with the third standing after get_alignment_reward.
    /// </summary>
    public string alignment_mission_cleared => Text();
    public string alignment_mission_cleared2 => Text();
    public string get_alignment_reward => Text();
    public string alignment_mission_cleared3 => Text();

    public string lp_recovery_jewel => Text();
    public string lp_recovery_drink => Text();
    public string item_limited_lp_recovery => Text();
    public string item_lp_recovery => Text();
    public string common_have => Text();
    public string lprecovery_title => Text();
    /// <summary>
    /// Recovery until one, until all and full are three keys; which one fits the player's state is
    /// not decided here.
    /// </summary>
    public string lprecovery_until_one => Text();
    public string lprecovery_until_all => Text();
    public string lprecovery_full => Text();
    public string lprecovery_info_disappear => Text();

    /// <summary>
    /// Numbers are padded to two digits: the ninth is condition_quest_09 and the tenth
    /// condition_quest_10.
    /// </summary>
    public string condition_quest_01 => Text();
    public string condition_quest_02 => Text();
    public string condition_quest_03 => Text();
    public string condition_quest_04 => Text();
    public string condition_quest_05 => Text();
    public string condition_quest_06 => Text();
    public string condition_quest_07 => Text();
    public string condition_quest_08 => Text();
    public string condition_quest_09 => Text();
    public string condition_quest_10 => Text();
    public string main_quest => Text();
    public string complement_quest => Text();
    public string date_quest => Text();
    public string sub_quest => Text();
    public string sub_quest_list => Text();
    public string short_story => Text();
    public string sv_story => Text();
    public string card_organize => Text();
    /// <summary>
    /// The singular label; assist_card_list in MUtility.Cards.cs is a separate text.
    /// </summary>
    public string assist_card => Text();
}
