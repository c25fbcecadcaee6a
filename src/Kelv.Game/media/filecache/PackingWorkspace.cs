using System.Buffers.Binary;
using System.Text;
using KelvApp;
using Tolvane.KX.Security;

namespace FileCache;

/// <summary>The channel that posts a list of files, and is answered with each one's length and bytes in turn.</summary>
public sealed class PackingWorkspace() : Workspace("fc/")
{
    /// <summary>The share of the progress that the requests fill, before the last file is stored.</summary>
    public const float RateOfDownloadPart = 0.99f;

    const int FruitlessRequestLimit = 3;

    int downloadLimit = 100;

    public static string CacheLocalPath(string path) => "local/" + path;

    public override void SetDownloadLimit(int limit) => downloadLimit = Math.Max(1, limit);

    protected override IEnumerator Transfer(Action<DownloadState> report)
    {
        int position = 0;
        for (int fruitless = 0; HasNeedToDownload() && fruitless < FruitlessRequestLimit; )
        {
            // Stored files leave the request, so the count is of both, and takes in a file queued during the run.
            int total = position + RequestFiles().Count;
            int stored = 0;
            var files = RequestFiles().Take(downloadLimit).ToList();

            // Only the file that a run starts with can be resumed.
            byte[] head = position == 0 ? dlfilebuf.Span.ToArray() : [];
            long expected = files.Sum(file => (long)file.Size);
            var form = Form(files.ConvertAll(file => file.Path), head.Length);
            using var call = App.Host.Http.PostForm(serverUrl, form, limits: ReplyLimits(expected));
            while (!call.IsDone)
            {
                SetProgress(RateOfDownloadPart * (position + files.Count * ShareReceived(call, expected)) / total);
                yield return null;
            }
            if (!call.Succeeded && !call.IsTooLong)
            {
                Util.Tr($"Network Error. url = {call.Url}, {call.Error}");
                report(DownloadState.NetworkError);
                yield break;
            }

            SetProgress(RateOfDownloadPart * (position + files.Count) / total);
            report(
                call.IsTooLong
                    ? PastBound(files.Select(file => file.Path), expected)
                    : ReadRecords(call.Body, head, () => stored++)
            );
            bool hasAdvanced = stored > 0 || position == 0 && dlfilebuf.Size() > head.Length;
            position += stored;
            fruitless = hasAdvanced ? 0 : fruitless + 1;
        }
    }

    Dictionary<string, string> Form(List<string> paths, int firstOffset)
    {
        Dictionary<string, string> form = new() { ["fnum"] = $"{paths.Count}" };
        var signed = new StringBuilder($"{paths.Count}");
        foreach (var (i, path) in paths.Index())
        {
            int offset = i == 0 ? firstOffset : 0;
            (form[$"fname{i}"], form[$"fofs{i}"]) = (path, $"{offset}");
            signed.Append($":{path}:{offset}");
        }
        form["mac"] = MD5.Compute(Encoding.UTF8.GetBytes($"{signed}:{key}"));
        return form;
    }

    /// <param name="head">What the first record continues.</param>
    /// <param name="stored">Told of each file stored.</param>
    DownloadState ReadRecords(ReadOnlySpan<byte> response, byte[] head, Action stored)
    {
        int whole = response.Length;
        do
        {
            if (!BinaryPrimitives.TryReadUInt32BigEndian(response, out uint length))
            {
                Util.Tr("Data Is Lacked.");
                return DownloadState.Interrupted;
            }
            response = response[sizeof(uint)..];
            if (response.Length < length)
            {
                string path = RequestFiles()[0].Path;
                // Kept from the file's first byte: the part that arrived alone would be resumed at the wrong offset.
                dlfilebuf.Assign([.. head, .. response]);
                Util.Tr(
                    $"Data Size Is Not Enough. path = {path}, n = {whole - response.Length}, dataSize = {length}, p.Length = {whole}"
                );
                return DownloadState.Interrupted;
            }

            byte[] bytes = [.. head, .. response[..(int)length]];
            var state = StoreNext(bytes);
            head = [];
            if (state != DownloadState.Success)
                return state;
            // A used resume buffer would give the next run's first file a false offset.
            dlfilebuf.Clear();
            dlFileCount++;
            stored();
            if (!HasNeedToDownload())
                SetProgress(1);
            response = response[(int)length..];
        } while (HasNeedToDownload() && !response.IsEmpty);
        return DownloadState.Success;
    }

    void SetProgress(float rate) => dlprogressRate = dlprogressRateAll = rate;
}
