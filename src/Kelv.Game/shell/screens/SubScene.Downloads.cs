using static KelvApp.ServerAssetManager;

namespace KelvApp;

public abstract partial class SubScene
{
    public IEnumerator DownloadAsset(string label, SimpleFunc onOk, bool check = true) =>
        DownloadAsset([label], onOk, check);

    /// <param name="onOk">
    /// Runs once nothing is left to download, also after the storage dialog; not when the player declines.
    /// </param>
    /// <param name="check">Asks the player first.</param>
    public IEnumerator DownloadAsset(List<string> labels, SimpleFunc onOk, bool check = true)
    {
        var assets = ServerAssetManager.Get();
        yield return assets.CheckDownload(labels);
        if (DownloadStatus == RequestStatus.UPDATE)
        {
            bool agrees = !check;
            if (check)
                yield return DownloadDialogStep(assets.DLRequestSize(), () => agrees = true);
            if (!agrees)
                yield break;
            yield return DownloadUntilComplete(labels, Root.Get().UpdateDownloadWindow, FinishPauseSeconds);
            Root.Get().HideDownloadWindow();
        }
        onOk();
    }

    /// <summary>Downloads all that the player can reach. After <paramref name="onOk"/> the screen is black.</summary>
    public IEnumerator DownloadAllAsset(SimpleFunc? onOk = null, SimpleFunc? onNoUpdate = null)
    {
        var root = Root.Get();
        List<string> labels = [];
        yield return root.Connecting(CheckAllAssets(labels));
        if (DownloadStatus != RequestStatus.UPDATE)
        {
            onNoUpdate?.Invoke();
            yield break;
        }

        yield return null;
        bool agrees = false;
        yield return DownloadDialogStep(ServerAssetManager.Get().DLRequestSize(), () => agrees = true);
        if (!agrees)
            yield break;
        yield return root.EnsureFade();
        yield return DownloadBehindLoadingScreen(labels, root.FadeToBlack());
        onOk?.Invoke();
    }

    /// <summary>Adds the labels of all that the player can reach, and leaves each label in the list once.</summary>
    public IEnumerator GetAllDownloadLabels(List<string> labels)
    {
        var (assets, queue) = (new SvrAssetManager(), new ReserveFuncGroup());
        MStoryMaterialData? materials = null;
        queue.Add(
            assets.ReserveLoadBinary(
                "story_csv_material_all",
                bytes => materials = MStoryMaterialData.CreateAll(bytes),
                null
            ),
            false
        );
        yield return queue.Drain();
        assets.Release();

        var all = labels.Union(ReachableLabels.All(materials)).ToList();
        labels.Clear();
        labels.AddRange(all);
    }

    /// <summary>Deletes every downloaded bundle, and leaves the screen black.</summary>
    public IEnumerator CacheClearAsset() => CleanCache(ProcessCacheRemove, Root.Get().FadeToBlack());

    IEnumerator CheckAllAssets(List<string> labels)
    {
        var assets = ServerAssetManager.Get();
        yield return assets.CheckCatalog();
        if (!MasterData.Get().LoadComplete)
            yield return MasterData.Get().DownloadMasterData(ConnectTimeOutDialogStep);
        if (!UserData.Get().m_IsLoadQuestList)
            yield return GetQuestInfo();
        yield return GetAllDownloadLabels(labels);
        yield return assets.CheckDownload(labels);
    }
}
