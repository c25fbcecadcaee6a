namespace KelvApp;

// The pictures and words of each version of the pass.
public static partial class MonthlyPassUtils
{
    const int BenefitCount = 6;

    public static string[]? GetMonthlyPassImagePartsAddress(int versionID)
    {
        CheckVersionID(ref versionID);
        return versionID switch
        {
            1 => [.. Enumerable.Range(1, BenefitCount).Select(i => $"ui/shop/benefit_{i}")],
            2 => [.. Enumerable.Range(1, BenefitCount).Select(i => $"ui/shop/benefit_{i}_new")],
            _ => null,
        };
    }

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

    public static string? GetMonthlyPassImageRecommendAddress(int versionID)
    {
        CheckVersionID(ref versionID);
        return versionID switch
        {
            1 => "ui/shop/pass_1",
            2 => "ui/shop/pass_2",
            _ => null,
        };
    }
}
