using KelvApp;

namespace FileCache;

/// <summary>The channel that gets each file from the server address followed by its path.</summary>
public sealed class CdnWorkspace() : Workspace("fc/cdn/")
{
    protected override IEnumerator Transfer(Action<DownloadState> report)
    {
        for (int stored = 0; HasNeedToDownload(); stored++)
        {
            var (path, size) = RequestFiles()[0];
            // Counted afresh for each file, so that one queued during the run keeps the progress within 0 to 1.
            int total = stored + RequestFiles().Count;
            // The reply is held whole in memory, so a server that sends without end must not be able to fill it.
            long most = MostReplyBytes(size, lengths: 0);
            using var call = App.Host.Http.Get(serverUrl + path, limits: new(MostBytes: most));
            while (!call.IsDone)
            {
                dlprogressRate = ShareReceived(call, size);
                dlprogressRateAll = (stored + dlprogressRate) / total;
                yield return null;
            }

            if (call.IsTooLong)
            {
                Util.Tr($"File Is Updated. path = {path}, list size = {size}, data size > {most}");
                report(DownloadState.NeedUpdateDLList);
                yield break;
            }
            if (!call.Succeeded)
            {
                Util.Tr($"Network Error. url = {call.Url}");
                report(DownloadState.NetworkError);
                yield break;
            }
            var state = Store(path, call.Body);
            report(state);
            if (state != DownloadState.Success)
                yield break;
            Forget(1);
            (dlprogressRate, dlprogressRateAll) = (1, (stored + 1f) / total);
            if (HasNeedToDownload())
                dlFileCount++;
        }
    }
}
