namespace KelvApp;

public sealed partial class TitleMenuWindow
{
    IEnumerator StepChacheClear()
    {
        yield return Overlay("DataRepair").Ask();
        if (!OverlayDialog.WasConfirmed)
            yield break;
        if (CachedBundles() is [])
        {
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CACHE_CLEAR_NONE);
            yield break;
        }
        yield return CacheClearAsset();
        yield return FadeIn();
        yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CACHE_CLEAR_TITLE);
        bReturnToTitle = true;
    }

    IEnumerator StepDownloadAll()
    {
        yield return CheckOldAssetVersion(Root.Get().FadeDummy());
        var (hasDownloaded, wasComplete) = (false, false);
        yield return DownloadAllAsset(() => hasDownloaded = true, () => wasComplete = true);
        if (hasDownloaded)
        {
            yield return FadeIn();
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_SUCCESS, STR_TABLE.TTLMENU_COMPLETE_DOWNLOAD);
        }
        else if (wasComplete)
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TTLMENU_CONTENT_DOWNLOAD);
    }
}
