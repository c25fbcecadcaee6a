namespace KelvApp;

/// <summary>What differs between the two versions of the monthly pass. A version below 1 stands for the one in force.</summary>
public static partial class MonthlyPassUtils
{
    const int FirstVersionPage = 620005;
    const int SecondVersionPage = 620006;

    /// <summary>0 when no version is in force.</summary>
    public static int GetValidVerisonID() =>
        MasterData.Get().mPaymentSubscriptionVersion is { } versions ? versions.GetList().Find(version => version.IsValid)?.id ?? 0 : 1;

    public static void CheckVersionID(ref int versionID)
    {
        if (versionID < 1)
            versionID = GetValidVerisonID();
    }

    /// <summary>Drops the page about the other version.</summary>
    public static void FixHowToPlayList(List<MHowToPlayData.One> pages, int versionID = -1)
    {
        CheckVersionID(ref versionID);
        pages.RemoveAll(page => (versionID, page.id_) is (1, SecondVersionPage) or (2, FirstVersionPage));
    }
}
