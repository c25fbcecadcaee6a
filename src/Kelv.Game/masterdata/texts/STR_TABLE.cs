namespace KelvApp;

/// <summary>The texts of the utility table, with their commas and line breaks restored for display.</summary>
public static partial class STR_TABLE
{
    static MUtility Texts => MasterData.Get().mUtility;

    static string WithCommas(this string text) => text.Replace('，', ',');
}
