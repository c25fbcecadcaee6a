namespace KelvApp;

// Whether the catalogue is current, and what is missing on the device. Only one check or download may run at a time.
public sealed partial class ServerAssetManager
{
    public enum CatalogStaus
    {
        READY,
        FINISH,
        ERROR,
    }

    public enum RequestStatus
    {
        READY,
        UPDATE,
        FINISH,
    }

    /// <summary>Bytes that are kept free on top of what is downloaded.</summary>
    public const long TempStockStorageSize = 500 * Mebibyte;

    const long Mebibyte = 1024 * 1024;
    const float TimeoutSec = 5 * ConstData.MINUTE_S;

    readonly OrderedDictionary<string, long> m_DownloadLabels = [];

    public static CatalogStaus m_CatalogStaus { get; private set; }
    public RequestStatus m_RequestStatus { get; private set; }

    static SceneBase CurrentScene => SceneBase.m_CurrentScene!;

    public bool IsRunning() => m_CatalogStaus != CatalogStaus.FINISH || m_RequestStatus != RequestStatus.FINISH;

    public IEnumerator CheckCatalog()
    {
        yield return WaitOrTimeOut(() => !m_IsInitializing);
        if (!HasRoomFor(0))
        {
            yield return CurrentScene.NotEnoughCapacityDialogStep(0);
            m_CatalogStaus = CatalogStaus.ERROR;
            yield break;
        }

        var check = library.CheckForUpdate();
        yield return WaitAWhile(() => check.IsDone);
        var last = check.Result ? library.UpdateCatalog() : check;
        if (check.Result)
            yield return WaitAWhile(() => last.IsDone);

        if (last.Succeeded)
        {
            m_CatalogStaus = CatalogStaus.FINISH;
            yield break;
        }
        Util.Tr($"CheckCatalog : {last.Error ?? "timed out"}");
        yield return CurrentScene.ConnectTimeOutDialogStep();
        m_CatalogStaus = CatalogStaus.ERROR;
    }

    /// <summary>Ends in UPDATE when something is missing, FINISH when nothing is, and READY when there is no room for it.</summary>
    public IEnumerator CheckDownload(IEnumerable<string> labels)
    {
        m_DownloadLabels.Clear();
        yield return CheckDownload(labels, m_DownloadLabels);
    }

    /// <param name="missing">Receives the bytes that each label lacks.</param>
    public IEnumerator CheckDownload(IEnumerable<string> labels, IDictionary<string, long> missing)
    {
        yield return WaitOrTimeOut(() => !m_IsInitializing);
        ResetRequest();

        var queries = labels.Distinct().Select(label => (Label: label, Size: library.GetDownloadSize(label))).ToList();
        yield return WaitOrTimeOut(() => queries.TrueForAll(query => query.Size.IsDone));
        foreach (var (label, size) in queries.Where(query => query.Size.Result > 0))
        {
            missing[label] = size.Result;
            m_DLRequestSize += size.Result;
        }

        if (m_DLRequestSize == 0)
            m_RequestStatus = RequestStatus.FINISH;
        else if (HasRoomFor(m_DLRequestSize))
            m_RequestStatus = RequestStatus.UPDATE;
        else
            yield return CurrentScene.NotEnoughCapacityDialogStep(m_DLRequestSize);
    }

    public static IEnumerator RemoveDLAssets()
    {
        App.Assets.ClearAllBundles();
        yield return null;
    }

    public void RemoveCache(string label)
    {
        if (m_CatalogStaus == CatalogStaus.FINISH)
            library.ClearCache(label);
    }

    static bool HasRoomFor(long bytes) =>
        Root.Get() is not { AllFileSizeError: true } && Util.GetFreeStorageSize() >= bytes + TempStockStorageSize;

    static IEnumerator WaitAWhile(Func<bool> isDone)
    {
        for (float left = TimeoutSec; left > 0 && !isDone(); left -= App.Time.DeltaTime)
            yield return null;
    }

    /// <summary>A time-out leads to the title, and does not come back.</summary>
    static IEnumerator WaitOrTimeOut(Func<bool> isDone)
    {
        yield return WaitAWhile(isDone);
        if (!isDone())
            yield return CurrentScene.ConnectTimeOutDialogStep();
    }
}
