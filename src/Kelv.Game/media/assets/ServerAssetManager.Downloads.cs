/*
 * Fetches the labels that a check has listed and keeps the figures that a progress display reads.
 * ShortLoad drives the whole cycle: check, start Download on the root, poll m_RequestStatus each
 * frame until FINISH, then check again. Download hands a copy of the list to DownloadInPasses,
 * which takes batches from its front until the list is empty or the passes stop making progress.
 * The counters belong to the manager as a whole and are cleared by ResetRequest, so two downloads
 * at once would mix their figures.
 */
namespace KelvApp;

// Downloads what the last check found missing, a batch of labels at a time.
public sealed partial class ServerAssetManager
{
    const long BatchBytes = 300 * Mebibyte;
    const int BatchLabels = 10;
    const int StalledPassLimit = 3;
    const int VerifyAttempts = 3;
    const float PauseSeconds = 0.5f;

    int m_DLRequestCount;
    int m_DLCompleteCount;
    long m_DLRequestSize;
    long m_DLCompleteSize;

    sealed record DownloadLabel(string Label, long m_Size);

    public int DLRequestCount() => m_DLRequestCount;

    public int DLCompleteCount() => m_DLCompleteCount;

    public long DLRequestSize() => m_DLRequestSize;

    public long DLCompleteSize() => m_DLCompleteSize;

    /// <summary>Single files are not counted; only whole labels are.</summary>
    public int DLRequestSizeOne() => 0;

    public int DLCompleteSizeOne() => 0;

    /// <summary>
    /// Nothing requested counts as done, which also avoids a division by zero.
    /// </summary>
    public float Progress() => m_DLRequestSize < 1 ? 1 : MathF.Min(1, (float)m_DLCompleteSize / m_DLRequestSize);

    public float ProgressOne() => 1;

    public static IEnumerator ShortLoad(string label) => ShortLoad([label]);

    /// <summary>Downloads and verifies what the labels lack, under the small download window.</summary>
    public static IEnumerator ShortLoad(IEnumerable<string> labels)
    {
        var manager = Get();
        yield return manager.CheckDownload(labels);
        if (manager.m_RequestStatus != RequestStatus.UPDATE)
            yield break;

        var root = Root.Get();
        for (int attempt = 1; ; attempt++)
        {
            // On the root, the download outlives the screen that asked for it.
            root.StartRoutine(manager.Download());
            root.UpdateDownloadWindow(manager);
            while (manager.m_RequestStatus != RequestStatus.FINISH)
            {
                yield return null;
                root.UpdateDownloadWindow(manager);
            }
            yield return Wait.Seconds(PauseSeconds);

            // The labels are read again for each check, so the sequence must give the same ones
            // whenever it is walked.
            yield return manager.CheckDownload(labels);
            if (manager.m_RequestStatus != RequestStatus.UPDATE)
                break;
            if (attempt >= VerifyAttempts)
                yield return CurrentScene.ConnectTimeOutDialogStep();
            yield return null;
        }
        root.HideDownloadWindow();
    }

    /// <summary>Ends in FINISH even when it gives up, so callers verify with another check.</summary>
    public IEnumerator Download()
    {
        yield return Download(m_DownloadLabels);
        m_DownloadLabels.Clear();
    }

    /// <inheritdoc cref="Download()"/>
    public IEnumerator Download(IEnumerable<KeyValuePair<string, long>> labels)
    {
        if (Root.Get() is { AllConnectError: true })
        {
            yield return CurrentScene.NotEnoughCapacityDialogStep(0);
            yield break;
        }
        var watch = new LocalLapsedTime();
        // Without an UPDATE from a check nothing is fetched, and the status goes straight to
        // FINISH. The labels are copied because the passes remove finished ones from their list,
        // which leaves the caller's table as it is.
        if (m_RequestStatus == RequestStatus.UPDATE)
            yield return DownloadInPasses([.. labels.Select(label => new DownloadLabel(label.Key, label.Value))]);
        m_RequestStatus = RequestStatus.FINISH;
        Util.Tr($"Download : {m_DLCompleteSize:#,0} bytes : {watch.Past()}ms");
    }

    IEnumerator DownloadInPasses(List<DownloadLabel> allLabels)
    {
        (m_DLRequestCount, m_DLCompleteCount, m_DLCompleteSize) = (allLabels.Count, 0, 0);
        long allCompleteSize = 0;
        int lastLabelCount = 0;
        int errorCount = 0;
        while (allLabels.Count > 0)
        {
            var batch = NextBatch(allLabels);
            long batchSize = batch.Sum(label => label.m_Size);
            Util.Tr(
                $"Download : batch {batchSize:#,0} : needs {2 * batchSize + TempStockStorageSize:#,0} : free {Util.GetFreeStorageSize():#,0}"
            );
            // Each batch needs twice its size plus the reserve: 300 MiB asks for 1,100 MiB free.
            if (!HasRoomFor(2 * batchSize))
                yield return CurrentScene.NotEnoughCapacityDialogStep(batchSize);

            var downloads = batch.ConvertAll(label => (Label: label, Job: library.Download(label.Label)));
            foreach (var (label, job) in downloads)
                job.WhenDone(() =>
                {
                    m_DLCompleteCount += job.Succeeded ? 1 : 0;
                    Util.Tr($"Download : {label.Label} : {label.m_Size:#,0} : {job.Status}");
                });
            while (downloads.Exists(download => !download.Job.IsDone))
            {
                long arrived = downloads.Sum(download => (long)(download.Job.Progress * download.Label.m_Size));
                // A job that fails may take its partial bytes out of the sum, so the maximum keeps
                // the figure from going back. With two labels of 100 bytes at 100 and 50 percent
                // it shows 150, and stays there if the second fails.
                m_DLCompleteSize = Math.Max(m_DLCompleteSize, allCompleteSize + arrived);
                yield return null;
            }

            // Failed labels stay at the front, and start the next batch.
            foreach (var (label, _) in downloads.Where(download => download.Job.Succeeded))
            {
                allCompleteSize += label.m_Size;
                allLabels.Remove(label);
            }
            m_DLCompleteSize = Math.Max(m_DLCompleteSize, allCompleteSize);

            // A pass that leaves as many labels as the one before raises errorCount, inside the
            // logged string, so that line does more than log. If 5 labels fail from the start, the
            // first pass compares 5 with 0 and resets the count; passes two to four bring it to 3,
            // and the loop ends.
            if (allLabels.Count != lastLabelCount)
                errorCount = 0;
            else
                Util.Tr($"Download : errorCount : {errorCount++}");
            if (errorCount >= StalledPassLimit)
                break;
            lastLabelCount = allLabels.Count;
            yield return Wait.Seconds(PauseSeconds);
        }
        (m_DLCompleteCount, m_DLCompleteSize) = (m_DLRequestCount, m_DLRequestSize);
    }

    /// <summary>The label that reaches the byte limit still belongs to the batch.</summary>
    static List<DownloadLabel> NextBatch(List<DownloadLabel> labels)
    {
        // Sizes of 200, 150 and 50 MiB give a batch of the first two: 200 is under the limit, 350
        // is not. A single label larger than the limit still gets a batch, so a list with labels
        // in it yields at least one.
        List<DownloadLabel> batch = [];
        for (
            long bytes = 0;
            batch.Count < Math.Min(BatchLabels, labels.Count) && bytes < BatchBytes;
            bytes += batch[^1].m_Size
        )
            batch.Add(labels[batch.Count]);
        return batch;
    }

    void ResetRequest()
    {
        m_RequestStatus = RequestStatus.READY;
        (m_DLRequestCount, m_DLCompleteCount, m_DLRequestSize, m_DLCompleteSize) = (0, 0, 0, 0);
    }
}
