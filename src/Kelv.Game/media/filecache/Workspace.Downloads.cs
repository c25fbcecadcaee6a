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
        {
            Util.Tr($"File Is Updated. path = {path}, {difference}");
            return DownloadState.NeedUpdateDLList;
        }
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

    // The reply is held whole in memory, so a server that sends without end must not be able to fill it.
    protected static HttpLimits ReplyLimits(long listedBytes) => new(MostBytes: MostReplyBytes(listedBytes));

    /// <summary>
    /// A reply past its bound carries files larger than the list says, which the list's size check would find too.
    /// </summary>
    protected static DownloadState PastBound(IEnumerable<string> paths, long listedBytes)
    {
        Util.Tr(
            $"File Is Updated. path = {string.Join(' ', paths)}, list size = {listedBytes}, data size > {MostReplyBytes(listedBytes)}"
        );
        return DownloadState.NeedUpdateDLList;
    }

    static long MostReplyBytes(long listedBytes) => 2 * listedBytes + GrowthAllowance;

    /// <summary>Room for small files to grow, and for the length that precedes each packed file.</summary>
    const long GrowthAllowance = 64 << 10;

    // A listed size of 0 would divide by zero, and a share above 1 is no share.
    protected static float ShareReceived(HttpCall call, long expected) =>
        Math.Min(1, (float)call.BytesReceived / Math.Max(1, expected));
}
