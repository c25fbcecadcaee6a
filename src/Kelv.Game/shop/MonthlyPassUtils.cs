namespace KelvApp;

/// <summary>What differs between the two versions of the monthly pass. A version below 1 stands for the one in force.</summary>
public static partial class MonthlyPassUtils
{
    const int FirstVersionPage = 620005;
    const int SecondVersionPage = 620006;

    static readonly int[] FirstVersionHelp = [9002, 3005];
    static readonly int[] SecondVersionHelp = [9013, 3006];

    /// <summary>0 when no version is in force.</summary>
    public static int GetValidVerisonID() =>
        MasterData.Get().mPaymentSubscriptionVersion is { } versions
            ? versions.GetList().Find(version => version.IsValid)?.id ?? 0
            : 1;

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

    /// <summary>Drops the entries about the other version.</summary>
    public static void FixHelpContentList(List<MHelpContens.One> entries, int versionID = -1)
    {
        CheckVersionID(ref versionID);
        int[] others = versionID switch
        {
            1 => SecondVersionHelp,
            2 => FirstVersionHelp,
            _ => [],
        };
        entries.RemoveAll(entry => others.Contains(entry.id));
    }
}
