/*
 * Shows the deletion of cached files in the small loading window, which OnCreate must have built
 * before the code that deletes reports its counts through UpdateSmallDownloading.
 */
namespace KelvApp;

/// <summary>Counts the cached files that have been deleted.</summary>
public sealed class LocalClean : ProgressScreen
{
    LoadingWindow m_LoadingSmall;

    public void UpdateSmallDownloading(float done, float total)
    {
        // Held to 1 so that the gauge can't overfill: 3 of 4 gives 0.75, and 5 of 4 gives 1.
        float rate = MathF.Min(1, done / total);
        Util.Tr($"完了数{done}総数{total}");
        Util.Tr($"進捗率: {rate}");
        m_LoadingSmall.SetProgress(rate, STR_TABLE.SYS_FMT_PERCENT);
        m_LoadingSmall.SetCounts($"{done}", $"{total}");
    }

    protected override void OnCreate()
    {
        if (BootsRoot())
            return;
        base.OnCreate();
        m_LoadingSmall = new LoadingWindow(Get("UICanvas/LocalCleanloading_short"), LoadingWindow.SmallGauge);
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(Kit.Night("Back"), LoadingWindow.Small("LocalCleanloading_short", "キャッシュ削除中"));
}
