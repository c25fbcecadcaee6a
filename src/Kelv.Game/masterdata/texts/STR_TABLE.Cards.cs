/*
 * Gives callers of STR_TABLE read-only access to the texts on cards, skill panels, practice,
 * blooming and member profiles. Every property here reads the property of the same name on Texts
 * again at each call, so nothing is stored in this class and a change in what Texts returns shows
 * at the next read. Nine of the longer messages also go through WithLineBreaks on the way out; the
 * rest are returned just as Texts gives them. The values are worked out at run time, so they can't
 * be used where C# wants a constant, such as a case label or a default argument.
 */
namespace KelvApp;

public static partial class STR_TABLE
{
    public static string CRDDTL_CONTENT_ERROR0 => Texts.CRDDTL_CONTENT_ERROR0;
    public static string CRDDTL_CONTENT_ERROR1 => Texts.CRDDTL_CONTENT_ERROR1;
    public static string CRDDTL_CONTENT_ERROR2 => Texts.CRDDTL_CONTENT_ERROR2;
    public static string CRDDTL_SKILL_EQUIP => Texts.CRDDTL_SKILL_EQUIP;

    public static string MEMBER_TXT_NAME => Texts.MEMBER_TXT_NAME;

    public static string GIFT_HEADING_ERROR0 => Texts.GIFT_HEADING_ERROR0;
    public static string GIFT_CONTENT_ERROR0 => Texts.GIFT_CONTENT_ERROR0;
    public static string GIFT_HEADING_ERROR1 => Texts.GIFT_HEADING_ERROR1;
    public static string GIFT_CONTENT_ERROR1 => Texts.GIFT_CONTENT_ERROR1;

    public static string BIRTHDAYCAKE_CONTENT_CHECK => Texts.BIRTHDAYCAKE_CONTENT_CHECK;

    public static string FRMTN_CONTENT_ERROR0 => Texts.FRMTN_CONTENT_ERROR0;
    public static string FRMTN_CONTENT_ERROR1 => Texts.FRMTN_CONTENT_ERROR1;

    public static string SKILOAD_TXT_NAME => Texts.SKILOAD_TXT_NAME;
    public static string SKILOAD_TXT_LIMITOVER => Texts.SKILOAD_TXT_LIMITOVER;
    /// <summary>
    /// The three NEED texts are returned unfilled: any limit, level or story value has to be put in
    /// by the caller, which also decides which of the three conditions applies.
    /// </summary>
    public static string SKILOAD_FMT_NEED_LIMIT => Texts.SKILOAD_FMT_NEED_LIMIT;
    public static string SKILOAD_FMT_NEED_LEVEL => Texts.SKILOAD_FMT_NEED_LEVEL;
    public static string SKILOAD_FMT_NEED_STORY => Texts.SKILOAD_FMT_NEED_STORY;
    public static string SKILOAD_HEADING_ERROR0 => Texts.SKILOAD_HEADING_ERROR0;
    public static string SKILOAD_CONTENT_ERROR0 => Texts.SKILOAD_CONTENT_ERROR0;
    public static string SKILOAD_HEADING_MOVIE => Texts.SKILOAD_HEADING_MOVIE;
    /// <summary>
    /// The two content texts for movie and change are converted here, while the headings are not. A
    /// caller that reads Texts directly would skip this conversion and get the stored form.
    /// </summary>
    public static string SKILOAD_CONTENT_MOVIE => Texts.SKILOAD_CONTENT_MOVIE.WithLineBreaks();
    public static string SKILOAD_CONTENT_CHANGE => Texts.SKILOAD_CONTENT_CHANGE.WithLineBreaks();
    public static string SKILOAD_TXT_REWARD => Texts.SKILOAD_TXT_REWARD;

    public static string BIRTHDAY_CAMPAIGN_ERROR0 => Texts.BIRTHDAY_CAMPAIGN_ERROR0.WithLineBreaks();

    /// <summary>
    /// All five WARNING texts go through WithLineBreaks. This one is the FMT entry among them, and
    /// its conversion runs before the caller fills anything in, so inserted values are not
    /// converted.
    /// </summary>
    public static string SKILL_FMT_WARNING_PANELDATE => Texts.SKILL_FMT_WARNING_PANELDATE.WithLineBreaks();
    public static string SKILL_TXT_WARNING_PANELLV => Texts.SKILL_TXT_WARNING_PANELLV.WithLineBreaks();
    public static string SKILL_TXT_WARNING_LIMIT => Texts.SKILL_TXT_WARNING_LIMIT.WithLineBreaks();
    public static string SKILL_TXT_WARNING_STORY => Texts.SKILL_TXT_WARNING_STORY.WithLineBreaks();
    public static string SKILL_TXT_WARNING_LEGEND => Texts.SKILL_TXT_WARNING_LEGEND.WithLineBreaks();
    public static string SKILL_NAME_PASSIVE_SKILL => Texts.SKILL_NAME_PASSIVE_SKILL;
    public static string SKILL_NAME_LIVE_SKILL => Texts.SKILL_NAME_LIVE_SKILL;
    public static string SKILL_NAME_CONCERT_SKILL => Texts.SKILL_NAME_CONCERT_SKILL;
    public static string SKILL_NAME_IMAGE => Texts.SKILL_NAME_IMAGE;
    public static string SKILL_NAME_LEVEL_UP => Texts.SKILL_NAME_LEVEL_UP;
    public static string SKILL_NAME_TRUST_UP => Texts.SKILL_NAME_TRUST_UP;
    /// <summary>
    /// PASSIVE_SKILL, LIVE_SKILL, CONCERT_SKILL, LEVEL_UP, TRUST_UP and IMAGE exist under both
    /// SKILL_NAME and SKILL_TXT, each with its own entry on Texts. Swapping the prefix still
    /// compiles but reads the other entry.
    /// </summary>
    public static string SKILL_TXT_PASSIVE_SKILL => Texts.SKILL_TXT_PASSIVE_SKILL;
    public static string SKILL_TXT_LIVE_SKILL => Texts.SKILL_TXT_LIVE_SKILL;
    public static string SKILL_TXT_CONCERT_SKILL => Texts.SKILL_TXT_CONCERT_SKILL;
    public static string SKILL_TXT_PASSIVE_SKILL_GET => Texts.SKILL_TXT_PASSIVE_SKILL_GET;
    public static string SKILL_TXT_SLOT_PLUSE => Texts.SKILL_TXT_SLOT_PLUSE;
    public static string SKILL_TXT_PARAM1_UP => Texts.SKILL_TXT_PARAM1_UP;
    public static string SKILL_TXT_PARAM2_UP => Texts.SKILL_TXT_PARAM2_UP;
    public static string SKILL_TXT_PARAM3_UP => Texts.SKILL_TXT_PARAM3_UP;
    public static string SKILL_TXT_LEVEL_UP => Texts.SKILL_TXT_LEVEL_UP;
    public static string SKILL_TXT_TRUST_UP => Texts.SKILL_TXT_TRUST_UP;
    public static string SKILL_TXT_STORY => Texts.SKILL_TXT_STORY;
    public static string SKILL_TXT_MOVIE => Texts.SKILL_TXT_MOVIE;
    public static string SKILL_TXT_IMAGE => Texts.SKILL_TXT_IMAGE;
    public static string SKILL_FMT_RELEASE => Texts.SKILL_FMT_RELEASE;

    public static string PRACTICE_TXT_NAME => Texts.PRACTICE_TXT_NAME;
    public static string PRACTICE_HEADING_ERROR1 => Texts.PRACTICE_HEADING_ERROR1;
    /// <summary>
    /// Two contents share this group with a single heading, PRACTICE_HEADING_ERROR1; ERROR2 has no
    /// heading of its own, and there is no ERROR0.
    /// </summary>
    public static string PRACTICE_CONTENT_ERROR1 => Texts.PRACTICE_CONTENT_ERROR1;
    public static string PRACTICE_CONTENT_ERROR2 => Texts.PRACTICE_CONTENT_ERROR2;

    public static string BLOOMING_TXT_NAME => Texts.BLOOMING_TXT_NAME;
    public static string BLOOMING_HEADING_ERROR0 => Texts.BLOOMING_HEADING_ERROR0;
    public static string BLOOMING_CONTENT_ERROR0 => Texts.BLOOMING_CONTENT_ERROR0;
    public static string BLOOMING_HEADING_ERROR1 => Texts.BLOOMING_HEADING_ERROR1;
    /// <summary>
    /// Unlike BLOOMING_CONTENT_ERROR0, this message needs the line break step, so the two can't be
    /// treated alike when one is edited.
    /// </summary>
    public static string BLOOMING_CONTENT_ERROR1 => Texts.BLOOMING_CONTENT_ERROR1.WithLineBreaks();

    public static string LINKSKILL_LVUP_NAME => Texts.LINKSKILL_LVUP_NAME;
    public static string LINKSKILL_LVUP_LV => Texts.LINKSKILL_LVUP_LV;

    public static string MMBRPRF_FMT_LEVEL => Texts.MMBRPRF_FMT_LEVEL;
    /// <summary>
    /// Separate from MMBRPRF_FMT_LEVEL. Nothing here looks at a level, so the caller chooses
    /// between the two.
    /// </summary>
    public static string MMBRPRF_FMT_LEVEL_100 => Texts.MMBRPRF_FMT_LEVEL_100;
    public static string MMBRPRF_FMT_UNLOCK => Texts.MMBRPRF_FMT_UNLOCK;

    public static string MMBRLIST_TXT_NAME => Texts.MMBRLIST_TXT_NAME;
}
