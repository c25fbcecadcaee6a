/*
 * Gives typed names to the texts about cards, skills, gifts, practice and blooming. Each property
 * calls Text() without a key, so the property's own name serves as the key into the text table.
 * Renaming a property therefore changes which text is looked up, and the compiler will not notice.
 * Nothing is stored here: each read is a fresh lookup.
 */
namespace KelvApp;

public sealed partial class MUtility
{
    public string CRDDTL_CONTENT_ERROR0 => Text();
    public string CRDDTL_CONTENT_ERROR1 => Text();
    public string CRDDTL_CONTENT_ERROR2 => Text();
    public string CRDDTL_SKILL_EQUIP => Text();

    public string MEMBER_TXT_NAME => Text();

    /// <summary>
    /// Heading and content of an error are separate keys that share a number. Nothing here ties
    /// them together, so the caller must pick the same number for both.
    /// </summary>
    public string GIFT_HEADING_ERROR0 => Text();
    public string GIFT_CONTENT_ERROR0 => Text();
    public string GIFT_HEADING_ERROR1 => Text();
    public string GIFT_CONTENT_ERROR1 => Text();

    public string BIRTHDAYCAKE_CONTENT_CHECK => Text();

    public string FRMTN_CONTENT_ERROR0 => Text();
    public string FRMTN_CONTENT_ERROR1 => Text();

    /// <summary>
    /// The keys of this group are spelt SKILOAD, while campaign_drop_up_skillroad in
    /// MUtility.Quests.cs is spelt otherwise; searching for one form misses the other.
    /// </summary>
    public string SKILOAD_TXT_NAME => Text();
    public string SKILOAD_TXT_LIMITOVER => Text();
    /// <summary>
    /// An FMT text is returned as the table holds it; no values are filled in here, so that is up
    /// to the caller.
    /// </summary>
    public string SKILOAD_FMT_NEED_LIMIT => Text();
    public string SKILOAD_FMT_NEED_LEVEL => Text();
    public string SKILOAD_FMT_NEED_STORY => Text();
    public string SKILOAD_HEADING_ERROR0 => Text();
    public string SKILOAD_CONTENT_ERROR0 => Text();
    public string SKILOAD_HEADING_MOVIE => Text();
    public string SKILOAD_CONTENT_MOVIE => Text();
    public string SKILOAD_CONTENT_CHANGE => Text();
    public string SKILOAD_TXT_REWARD => Text();

    public string BIRTHDAY_CAMPAIGN_ERROR0 => Text();

    public string SKILL_FMT_WARNING_PANELDATE => Text();
    public string SKILL_TXT_WARNING_PANELLV => Text();
    public string SKILL_TXT_WARNING_LIMIT => Text();
    public string SKILL_TXT_WARNING_STORY => Text();
    public string SKILL_TXT_WARNING_LEGEND => Text();
    public string SKILL_NAME_PASSIVE_SKILL => Text();
    public string SKILL_NAME_LIVE_SKILL => Text();
    public string SKILL_NAME_CONCERT_SKILL => Text();
    public string SKILL_NAME_IMAGE => Text();
    public string SKILL_NAME_LEVEL_UP => Text();
    public string SKILL_NAME_TRUST_UP => Text();
    public string SKILL_TXT_PASSIVE_SKILL => Text();
    public string SKILL_TXT_LIVE_SKILL => Text();
    public string SKILL_TXT_CONCERT_SKILL => Text();
    public string SKILL_TXT_PASSIVE_SKILL_GET => Text();
    /// <summary>
    /// PLUSE is part of the key and has to stay in step with the table.
    /// </summary>
    public string SKILL_TXT_SLOT_PLUSE => Text();
    public string SKILL_TXT_PARAM1_UP => Text();
    public string SKILL_TXT_PARAM2_UP => Text();
    public string SKILL_TXT_PARAM3_UP => Text();
    public string SKILL_TXT_LEVEL_UP => Text();
    public string SKILL_TXT_TRUST_UP => Text();
    public string SKILL_TXT_STORY => Text();
    public string SKILL_TXT_MOVIE => Text();
    public string SKILL_TXT_IMAGE => Text();
    public string SKILL_FMT_RELEASE => Text();

    public string PRACTICE_TXT_NAME => Text();
    /// <summary>
    /// Error 1 has both a heading and a content; error 2 has a content alone, and there is no error
    /// 0 in this group.
    /// </summary>
    public string PRACTICE_HEADING_ERROR1 => Text();
    public string PRACTICE_CONTENT_ERROR1 => Text();
    public string PRACTICE_CONTENT_ERROR2 => Text();

    public string BLOOMING_TXT_NAME => Text();
    public string BLOOMING_HEADING_ERROR0 => Text();
    public string BLOOMING_CONTENT_ERROR0 => Text();
    public string BLOOMING_HEADING_ERROR1 => Text();
    public string BLOOMING_CONTENT_ERROR1 => Text();

    public string LINKSKILL_LVUP_NAME => Text();
    public string LINKSKILL_LVUP_LV => Text();

    public string MMBRPRF_FMT_LEVEL => Text();
    /// <summary>
    /// A key of its own beside MMBRPRF_FMT_LEVEL. Which of the two applies is decided by the
    /// caller, not here.
    /// </summary>
    public string MMBRPRF_FMT_LEVEL_100 => Text();
    public string MMBRPRF_FMT_UNLOCK => Text();

    public string MMBRLIST_TXT_NAME => Text();

    public string MMBRPRF_FMT_UNLOCK2 => Text();

    public string school => Text();
    public string affiliation => Text();

    /// <summary>
    /// From here on most keys are lower case. Keep the case when copying a name, as the name is
    /// passed on exactly as written.
    /// </summary>
    public string skill => Text();
    public string explanation => Text();
    public string unacquired_skill => Text();
    public string assist => Text();
    public string SKILL_TXT_WARNING_ASSISTSKILL => Text();
    public string disable_change_guest_assist_card => Text();
    public string disable_equip_assist_card => Text();
    public string assist_card_list => Text();
    public string not_exist_sort_assist_card => Text();
    public string remove => Text();
}
