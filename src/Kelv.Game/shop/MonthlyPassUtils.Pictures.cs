/*
 * Gives the icon addresses, titles, descriptions and recommendation picture that belong to a
 * version of the pass. Each method first lets CheckVersionID replace a number below 1 with the
 * version in force, then chooses by the result. Versions 1 and 2 have their own sets; other
 * numbers, including the 0 that stands for no version in force, give null, so callers need a null
 * check. The three lists have six entries each in the same order, so one index serves for a
 * benefit's icon, title and description.
 */
namespace KelvApp;

// The pictures and words of each version of the pass.
public static partial class MonthlyPassUtils
{
    /// <summary>
    /// The file numbers of the first set start at 000 and those of the second at 01, so the first
    /// benefit is icon_000 in version 1 and parts_premium_pass_01_new in version 2. Go by the
    /// position in the array, not by the number in the name.
    /// </summary>
    public static string[]? GetMonthlyPassImagePartsAddress(int versionID)
    {
        // The ref changes only this method's own copy of the number. With version 2 in force, a
        // call with -1 becomes 2 here and returns the second set.
        CheckVersionID(ref versionID);
        return versionID switch
        {
            1 =>
            [
                "qrwTool/CommonUI/icon/icon_000_parts_premium_pass",
                "qrwTool/CommonUI/icon/icon_001_parts_premium_pass",
                "qrwTool/CommonUI/icon/icon_002_parts_premium_pass",
                "qrwTool/CommonUI/icon/icon_003_parts_premium_pass",
                "qrwTool/CommonUI/icon/icon_004_parts_premium_pass",
                "qrwTool/CommonUI/icon/icon_005_parts_premium_pass",
            ],
            2 =>
            [
                "qrwTool/CommonUI/icon/parts_premium_pass_01_new",
                "qrwTool/CommonUI/icon/parts_premium_pass_02_new",
                "qrwTool/CommonUI/icon/parts_premium_pass_03_new",
                "qrwTool/CommonUI/icon/parts_premium_pass_04_new",
                "qrwTool/CommonUI/icon/parts_premium_pass_05_new",
                "qrwTool/CommonUI/icon/parts_premium_pass_06_new",
            ],
            _ => null,
        };
    }

    /// <summary>
    /// Reads the table and builds a new array on each call, so changing the result does not change
    /// the table.
    /// </summary>
    public static string[]? GetMonthlyPassTitle(int versionID)
    {
        CheckVersionID(ref versionID);
        var texts = MasterData.Get().mUtility;
        return versionID switch
        {
            1 =>
            [
                texts.PremiumPass_title_01,
                texts.PremiumPass_title_02,
                texts.PremiumPass_title_03,
                texts.PremiumPass_title_04,
                texts.PremiumPass_title_05,
                texts.PremiumPass_title_06,
            ],
            2 =>
            [
                texts.PremiumPass_title_01_new,
                texts.PremiumPass_title_02_new,
                texts.PremiumPass_title_03_new,
                texts.PremiumPass_title_04_new,
                texts.PremiumPass_title_05_new,
                texts.PremiumPass_title_06_new,
            ],
            _ => null,
        };
    }

    /// <summary>The third benefit's words are the same in both versions.</summary>
    public static string[]? GetMonthlyPassInfo(int versionID)
    {
        // Must come before the switch, since an unresolved -1 would fall through to the last arm
        // and give null.
        CheckVersionID(ref versionID);
        var texts = MasterData.Get().mUtility;
        return versionID switch
        {
            1 =>
            [
                texts.PremiumPass_info_01,
                texts.PremiumPass_info_02,
                texts.PremiumPass_info_03,
                texts.PremiumPass_info_04,
                texts.PremiumPass_info_05,
                texts.PremiumPass_info_06,
            ],
            2 =>
            [
                texts.PremiumPass_info_01_new,
                texts.PremiumPass_info_02_new,
                texts.PremiumPass_info_03,
                texts.PremiumPass_info_04_new,
                texts.PremiumPass_info_05_new,
                texts.PremiumPass_info_06_new,
            ],
            _ => null,
        };
    }

    /// <summary>
    /// RecommendDialog passes the version in force. When that is 0, the check looks it up again,
    /// gets 0 again and the result is null; the dialog then keeps its template's picture.
    /// </summary>
    public static string? GetMonthlyPassImageRecommendAddress(int versionID)
    {
        CheckVersionID(ref versionID);
        return versionID switch
        {
            1 => "qrwTool/CommonUI/icon/shop_item_icon_3200",
            2 => "qrwTool/CommonUI/icon/shop_item_icon_3200_new",
            _ => null,
        };
    }
}
