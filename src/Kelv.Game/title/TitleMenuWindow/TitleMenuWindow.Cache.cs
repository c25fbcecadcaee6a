/*
 * Clears the downloaded assets or downloads all of them from the title menu. Each clearing asks
 * first, and sets bReturnToTitle once the files are gone and the notice has been read.
 * StepDownloadAll deals with assets of an old version before it downloads, using LocalClean as the
 * cleaning step.
 */
namespace KelvApp;

public sealed partial class TitleMenuWindow
{
    /// <summary>Clears the cache through the asset manager, without a progress screen.</summary>
    public IEnumerator StepDataRepair()
    {
        yield return DataRepairDlg();
        // Read straight after the question, before another dialog can replace the answer.
        if (!OverlayDialog.WasConfirmed)
            yield break;
        yield return ServerAssetManager.RemoveDLAssets();
        yield return NormalDialogStep(STR_TABLE.TTLMENU_HEADER_REPAIR, STR_TABLE.TTLMENU_CONTENT_REPAIR);
        bReturnToTitle = true;
    }

    public IEnumerator DownloadAllDlg(long size)
    {
        // The format's unit is chosen here but the number's by SizeUnit.For, so both must switch
        // from MB to GB at the same size.
        string format =
            size < ConstData.G_BYTE_LOAD ? STR_TABLE.TTLMENU_FMT_DISK_SPACEMB : STR_TABLE.TTLMENU_FMT_DISK_SPACEGB;
        return Overlay("Download_All").Write("txt_Info", string.Format(format, SizeUnit.For(size).Format(size))).Ask();
    }

    IEnumerator DataRepairDlg() => Overlay("DataRepair").Ask();

    IEnumerator StepChacheClear()
    {
        yield return DataRepairDlg();
        if (!OverlayDialog.WasConfirmed)
            yield break;
        // With nothing to clear, a notice ends the step and the menu stays.
        if (!SetChacheList())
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
        yield return CheckOldAssetVersion();
        // At most one notice follows; if neither callback ran, the step ends without a word.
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

    IEnumerator CheckOldAssetVersion() => CheckOldAssetVersion(FadeIn, LocalClean);

    /// <summary>
    /// Does not set bReturnToTitle, so StepDownloadAll can go on to the download.
    /// </summary>
    IEnumerator LocalClean()
    {
        var progress = CreateSubScene<LocalClean>();
        yield return progress.InitSmallLoading();
        yield return ProcessCacheRemove(progress);
        Util.Tr("キャッシュ削除完了");
        yield return Wait.Seconds(FinishPauseSeconds);
        ReleaseSubScene(progress);
        ServerAssetManager.Get().Reset();
    }
}
