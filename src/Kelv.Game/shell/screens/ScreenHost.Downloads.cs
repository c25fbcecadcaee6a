using static KelvApp.ServerAssetManager;

namespace KelvApp;

public abstract partial class ScreenHost
{
    /// <summary>How long a finished gauge is left for the eye.</summary>
    private protected const float FinishPauseSeconds = 0.5f;

    const int DownloadAttempts = 3;
    const int MarkerSize = 16;
    const float CacheSliceSeconds = 0.05f;

    /// <summary>A check that ran out of storage leaves the status at neither "update" nor "finish".</summary>
    private protected static RequestStatus DownloadStatus => ServerAssetManager.Get().m_RequestStatus;

    public IEnumerator ProcessCacheRemove(LocalClean progress)
    {
        DirectoryInfo[] bundles;
        try
        {
            bundles = new DirectoryInfo(App.Assets.CacheFolder).GetDirectories();
        }
        catch (Exception e) when (Utils.File.IsFailure(e))
        {
            Util.Tr("not find caching File: " + e.Message);
            yield break;
        }
        Util.Tr("削除ファイル数: " + bundles.Length);
        yield return ClearBundles(progress, bundles, (bundle, isCleared, spent) =>
            Util.Tr($"result: {isCleared}\nCacheNameList[i].FileName: {bundle.Name}\nProcess Time: {spent}")
        );
    }

    /// <summary>The folders of the asset cache, each named after its bundle.</summary>
    private protected static DirectoryInfo[] CachedBundles()
    {
        try
        {
            return BundleFolders();
        }
        catch (Exception e) when (Utils.File.IsFailure(e))
        {
            Util.Tr("not find caching File: " + e.Message);
            return [];
        }
    }

    /// <summary>
    /// The folders directly inside the asset cache. The cache folder is made with the first download, so until then
    /// there is nothing to list and nothing has failed.
    /// </summary>
    static DirectoryInfo[] BundleFolders()
    {
        var cache = new DirectoryInfo(App.Assets.CacheFolder);
        return cache.Exists ? cache.GetDirectories() : [];
    }

    /// <summary>Whether anything is cached. A cache folder that is missing or cannot be read counts as empty, with an error.</summary>
    private protected static bool SetChacheList()
    {
        string folder = App.Assets.CacheFolder;
        Util.Tr("cachePath: " + folder);
        try
        {
            int count = new DirectoryInfo(folder).GetDirectories().Length;
            Util.Tr("削除個数: " + count);
            return count > 0;
        }
        catch (Exception e) when (Utils.File.IsFailure(e))
        {
            Util.Err($"{e.GetType().Name}\n{e.Message}\n{e.StackTrace}");
            return false;
        }
    }

    /// <summary>A cache without this version's marker file is an older app's, and goes after a notice.</summary>
    /// <param name="localClean">Removes every cached bundle behind the cache-clean screen.</param>
    private protected IEnumerator CheckOldAssetVersion(Func<IEnumerator> fadeIn, Func<IEnumerator> localClean)
    {
        if (Util.LoadGameFile(Util.ENGINE_CURRENT_VERSION) is not null)
            yield break;
        int count = 0;
        try
        {
            count = new DirectoryInfo(App.Assets.CacheFolder).GetDirectories().Length;
        }
        catch (Exception e) when (Utils.File.IsFailure(e))
        {
            Util.Err($"{e.GetType().Name}\n{e.Message}\n{e.StackTrace}");
        }
        if (count > 0)
        {
            Root.Get().SetConnectingEffect(false);
            yield return fadeIn();
            yield return SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CACHE_CLEAR_OLD_VERSION));
            yield return localClean();
        }
        Util.SaveGameFile(
            Util.ENGINE_CURRENT_VERSION,
            [.. Enumerable.Range(0, MarkerSize).Select(_ => (byte)Util.RandInt(sbyte.MinValue, sbyte.MaxValue))]
        );
    }

    /// <summary>The common dialog with a title and lines, opened with the screen's own sound.</summary>
    public abstract IEnumerator SimpleDialogStep(ConstText.DialogText text, bool playSe = true);

    /// <summary>Runs a removal of cached bundles behind the cache-clean screen, and ends under <paramref name="fadeOut"/>.</summary>
    private protected IEnumerator CleanCache(Func<LocalClean, IEnumerator> remove, IEnumerator fadeOut)
    {
        Root.Get().SetConnectingEffect(false);
        var progress = CreateSubScene<LocalClean>();
        yield return progress.InitSmallLoading();
        yield return remove(progress);
        Util.Tr("キャッシュ削除完了");
        yield return Wait.Seconds(FinishPauseSeconds);
        yield return fadeOut;
        ReleaseSubScene(progress);
    }

    /// <summary>Downloads what the last check found behind the large loading screen, and ends under <paramref name="fadeOut"/>.</summary>
    private protected IEnumerator DownloadBehindLoadingScreen(List<string> labels, IEnumerator fadeOut)
    {
        var loading = CreateSubScene<LoadingScene>();
        yield return loading.InitLargeLoading();
        yield return DownloadUntilComplete(labels, assets => loading.UpdateLargeDownloading(assets.Progress()));
        loading.UpdateLargeDownloading(1);
        yield return Wait.Seconds(FinishPauseSeconds);
        yield return fadeOut;
        ReleaseSubScene(loading);
    }

    /// <summary>Downloads and checks until nothing is missing or the storage is full. Too many attempts end at the title.</summary>
    /// <param name="giveUp">The dialog that ends at the title after the last attempt; the time-out dialog by default.</param>
    private protected IEnumerator DownloadUntilComplete(
        List<string> labels,
        Action<ServerAssetManager> showProgress,
        float pause = 0,
        Func<IEnumerator>? giveUp = null
    )
    {
        var assets = ServerAssetManager.Get();
        for (int attempt = 1; attempt <= DownloadAttempts; attempt++)
        {
            StartRoutine(assets.Download());
            for (showProgress(assets); DownloadStatus != RequestStatus.FINISH; showProgress(assets))
                yield return null;
            if (pause > 0)
                yield return Wait.Seconds(pause);
            yield return assets.CheckDownload(labels);
            if (DownloadStatus != RequestStatus.UPDATE)
                yield break;
            if (attempt < DownloadAttempts)
                yield return null;
        }
        yield return (giveUp ?? ConnectTimeOutDialogStep)();
    }

    /// <summary>
    /// Clears each bundle with its folder and counts it on the progress screen, giving way to the next frame after each
    /// 0.05 s of work. <paramref name="cleared"/> hears of each one with the time spent in the slice so far.
    /// </summary>
    private protected static IEnumerator ClearBundles(
        LocalClean progress,
        DirectoryInfo[] bundles,
        Action<DirectoryInfo, bool, float>? cleared = null
    )
    {
        float sliceStart = Util.RealTime;
        foreach (var (index, bundle) in bundles.Index())
        {
            bool isCleared = App.Assets.ClearBundle(bundle.Name);
            if (isCleared)
                progress.UpdateSmallDownloading(index + 1, bundles.Length);
            float spent = Util.RealTime - sliceStart;
            cleared?.Invoke(bundle, isCleared, spent);
            if (spent <= CacheSliceSeconds)
                continue;
            yield return null;
            sliceStart = Util.RealTime;
        }
    }
}
