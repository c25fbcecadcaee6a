/*
 * Runs the two checks that come before a download, as coroutines that end by setting a status
 * instead of returning a result. CheckCatalog brings the catalogue up to date and sets FINISH or
 * ERROR in the static m_CatalogStaus. CheckDownload asks the library for the size of each label,
 * records the missing ones, and moves m_RequestStatus to UPDATE or FINISH; Download fetches only
 * on UPDATE, so a check has to come first. Both wait until a catalogue load begun by Init is over,
 * and both ask HasRoomFor before they let data in.
 */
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

    /// <summary>
    /// Both statuses begin in READY, so this is true before the first check as well, and it stays
    /// true after a catalogue ERROR.
    /// </summary>
    public bool IsRunning() => m_CatalogStaus != CatalogStaus.FINISH || m_RequestStatus != RequestStatus.FINISH;

    public IEnumerator CheckCatalog()
    {
        yield return WaitOrTimeOut(() => !m_IsInitializing);
        Util.Tr($"CheckCatalog : free storage : {Util.GetFreeStorageSize():#,0}");
        if (!HasRoomFor(0))
        {
            yield return CurrentScene.NotEnoughCapacityDialogStep(0);
            m_CatalogStaus = CatalogStaus.ERROR;
            yield break;
        }

        var watch = new LocalLapsedTime();
        var check = library.CheckForUpdate();
        yield return WaitAWhile(() => check.IsDone);
        Util.Tr($"CheckCatalog : check : {check.Status} : {watch.Past()}ms");
        // With no update to fetch, the check itself is the job whose success counts; otherwise the
        // update is, and its wait gets a full time limit of its own.
        var last = check.Result ? library.UpdateCatalog() : check;
        if (check.Result)
        {
            yield return WaitAWhile(() => last.IsDone);
            Util.Tr($"CheckCatalog : update : {last.Status} : {watch.Past()}ms");
        }

        if (last.Succeeded)
        {
            m_CatalogStaus = CatalogStaus.FINISH;
            Util.Tr($"CheckCatalog : finished : {watch.Past()}ms");
            yield break;
        }
        Util.Tr($"CheckCatalog : {last.Error ?? "timed out"}");
        yield return CurrentScene.ConnectTimeOutDialogStep();
        m_CatalogStaus = CatalogStaus.ERROR;
    }

    /// <summary>Ends in UPDATE when something is missing, FINISH when nothing is, and READY when there is no room for it.</summary>
    public IEnumerator CheckDownload(IEnumerable<string> labels)
    {
        // Download() reads this same table later, so labels left from an earlier check would be
        // fetched again. The overload below only adds to the table it is given.
        m_DownloadLabels.Clear();
        yield return CheckDownload(labels, m_DownloadLabels);
    }

    /// <param name="missing">Receives the bytes that each label lacks.</param>
    public IEnumerator CheckDownload(IEnumerable<string> labels, IDictionary<string, long> missing)
    {
        yield return WaitOrTimeOut(() => !m_IsInitializing);
        // The sizes below are added up in m_DLRequestSize, so it has to start at zero. READY is
        // also what remains if there is too little room.
        ResetRequest();
        var watch = new LocalLapsedTime();

        // A label named twice is asked for once, so its bytes are not counted twice against the free storage.
        var queries = labels.Distinct().Select(label => (Label: label, Size: library.GetDownloadSize(label))).ToList();
        Util.Tr($"CheckDownload : labels : {queries.Count}");
        yield return WaitOrTimeOut(() => queries.TrueForAll(query => query.Size.IsDone), "CheckDownload");
        foreach (var (label, size) in queries)
        {
            if (size.Result < 1)
            {
                Util.Tr($"CheckDownload : nothing to fetch : {label} : {size.Status}");
                continue;
            }
            missing[label] = size.Result;
            m_DLRequestSize += size.Result;
        }
        Util.Tr($"CheckDownload : {m_DLRequestSize:#,0} bytes : {watch.Past()}ms");

        if (m_DLRequestSize == 0)
            m_RequestStatus = RequestStatus.FINISH;
        else
        {
            Util.Tr($"CheckDownload : free storage : {Util.GetFreeStorageSize():#,0}");
            if (HasRoomFor(m_DLRequestSize))
                m_RequestStatus = RequestStatus.UPDATE;
            else
            {
                yield return CurrentScene.NotEnoughCapacityDialogStep(m_DLRequestSize);
                yield break;
            }
        }
        Util.Tr($"CheckDownload : {m_RequestStatus} : {watch.Past()}ms");
    }

    public static IEnumerator RemoveDLAssets()
    {
        App.Assets.ClearAllBundles();
        yield return null;
    }

    public void RemoveCache(string label)
    {
        Util.Tr($"RemoveCache : {label} : {m_CatalogStaus}");
        if (m_CatalogStaus != CatalogStaus.FINISH)
            return;
        Util.Tr($"RemoveCache : clearing : {label}");
        library.ClearCache(label);
    }

    /// <summary>
    /// The reserve counts even for zero bytes: HasRoomFor(0) needs 524,288,000 bytes free, and 100
    /// MiB of missing data needs 600 MiB. AllFileSizeError on the root makes the answer false
    /// whatever is free; without a root only the storage decides.
    /// </summary>
    static bool HasRoomFor(long bytes) =>
        Root.Get() is not { AllFileSizeError: true } && Util.GetFreeStorageSize() >= bytes + TempStockStorageSize;

    /// <summary>
    /// Counts down in frame time and ends on either the result or the limit without telling which,
    /// so callers have to test the job again, as WaitOrTimeOut does.
    /// </summary>
    static IEnumerator WaitAWhile(Func<bool> isDone)
    {
        for (float left = TimeoutSec; left > 0 && !isDone(); left -= App.Time.DeltaTime)
            yield return null;
    }

    /// <summary>A time-out leads to the title, and does not come back.</summary>
    static IEnumerator WaitOrTimeOut(Func<bool> isDone, string step = "Initialising")
    {
        yield return WaitAWhile(isDone);
        if (isDone())
            yield break;
        Util.Tr($"{step} : timed out");
        yield return CurrentScene.ConnectTimeOutDialogStep();
    }
}
