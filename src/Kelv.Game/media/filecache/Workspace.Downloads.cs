using KelvApp;

namespace FileCache;

public abstract partial class Workspace
{
    public enum DownloadState
    {
        Idle,
        Running,
        Success,
        Error,
        NetworkError,
        StorageError,
        Interrupted,
        NeedUpdateDLList,
    }

    DownloadState dlstate;
    CheckSumMethod checksum;

    protected float dlprogressRate { get; set; }
    protected float dlprogressRateAll { get; set; }
    protected int dlFileCount { get; set; }

    /// <summary>What is not stored stays requested, so that another start goes on from there.</summary>
    public IEnumerator StartDownload(CheckSumMethod method)
    {
        if (!HasNeedToDownload())
        {
            dlstate = DownloadState.Success;
            yield break;
        }
        (dlstate, checksum) = (DownloadState.Running, method);
        yield return Run();
    }

    /// <summary>Downloads what is requested, checked by the method of the last start, and ends in the outcome.</summary>
    public IEnumerator Run()
    {
        var result = DownloadState.Error;
        yield return Transfer(state => result = state);
        dlstate = result;
    }

    public DownloadState GetDownloadState(out float progress, out float progressOfAll, out int fileCount)
    {
        (progress, progressOfAll, fileCount) = (dlprogressRate, dlprogressRateAll, dlFileCount);
        return dlstate;
    }

    /// <summary>The most files in one request, for a channel that packs them.</summary>
    public virtual void SetDownloadLimit(int limit) { }

    /// <param name="report">Told each outcome on the way; the last one is the run's.</param>
    protected abstract IEnumerator Transfer(Action<DownloadState> report);

    /// <summary>Checks the bytes of a requested file against the list, and writes them.</summary>
    protected DownloadState Store(string path, byte[] bytes)
    {
        if (Listed(path) is not { } info)
            return DownloadState.Error;
        if (info.DifferenceFrom(bytes, checksum) is { } difference)
            return Updated(path, difference);
        if (!Utils.File.Save(OnDevice(path), bytes))
        {
            Utils.File.Remove(OnDevice(path));
            Util.Tr($"File::write error. path = {path}");
            return DownloadState.StorageError;
        }
        return DownloadState.Success;
    }

    /// <summary>Takes the first files of the request, stored by now, out of it.</summary>
    protected void Forget(int stored)
    {
        foreach (var (path, _) in request.Take(stored))
            requestdic.Remove(path);
        request.RemoveRange(0, stored);
    }

    /// <summary>Checks a requested file, of which only its length in bytes is known, against the list.</summary>
    protected DownloadState CheckLength(string path, long byteCount) =>
        Listed(path) is not { } info ? DownloadState.Error : Updated(path, info.SizeDifference(byteCount));

    static DownloadState Updated(string path, string difference)
    {
        Util.Tr($"File Is Updated. path = {path}, {difference}");
        return DownloadState.NeedUpdateDLList;
    }

    /// <summary>
    /// The most bytes of a reply that carries files of <paramref name="listedBytes"/> in all, each of the
    /// <paramref name="lengths"/> of them after its length in 4 bytes.
    /// </summary>
    protected static long MostReplyBytes(long listedBytes, int lengths) =>
        listedBytes + sizeof(uint) * (long)lengths + GrowthAllowance(listedBytes);

    /// <summary>Room for the files to have grown since the list was made.</summary>
    static long GrowthAllowance(long listedBytes) => listedBytes + (64 << 10);

    // A listed size of 0 would divide by zero, and a share above 1 is no share.
    protected static float ShareReceived(HttpCall call, long expected) =>
        Math.Min(1, (float)call.BytesReceived / Math.Max(1, expected));
}
