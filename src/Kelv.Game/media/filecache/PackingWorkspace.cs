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
        // Stored files stay requested until the run ends, so that a file asked for again meanwhile is not fetched twice.
        int position = 0;
        for (int fruitless = 0; position < RequestFiles().Count && fruitless < FruitlessRequestLimit; )
        {
            int count = RequestFiles().Count;
            var files = RequestFiles().Skip(position).Take(downloadLimit).ToList();

            // Only the file that a run starts with can be resumed.
            byte[] head = position == 0 ? dlfilebuf.Span.ToArray() : [];
            long expected = files.Sum(file => (long)file.Size);
            var form = Form(files.ConvertAll(file => file.Path), head.Length);
            // The reply is held whole in memory; one cut at its bound ends in a file that has outgrown the list.
            var limits = new HttpLimits(MostBytes: MostReplyBytes(expected, files.Count), CutAtMost: true);
            using var call = App.Host.Http.PostForm(serverUrl, form, limits: limits);
            while (!call.IsDone)
            {
                SetProgress(RateOfDownloadPart * (position + files.Count * ShareReceived(call, expected)) / count);
                yield return null;
            }
            if (!call.Succeeded)
            {
                Util.Tr($"Network Error. url = {call.Url}, {call.Error}");
                report(DownloadState.NetworkError);
                break;
            }

            SetProgress(RateOfDownloadPart * (position + files.Count) / count);
            int start = position;
            report(ReadRecords(call.Body, call.IsCut, head, ref position));
            bool hasAdvanced = position > start || start == 0 && dlfilebuf.Size() > head.Length;
            fruitless = hasAdvanced ? 0 : fruitless + 1;
        }
        Forget(position);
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

    /// <param name="isCut">Whether the response was cut at its bound.</param>
    /// <param name="head">What the first record continues.</param>
    /// <param name="position">The request's first file not yet stored, moved on past each file stored.</param>
    DownloadState ReadRecords(ReadOnlySpan<byte> response, bool isCut, byte[] head, ref int position)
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
                string path = RequestFiles()[position].Path;
                // The bound leaves room for every file at its listed size, so only one that outgrew it reaches the cut.
                if (isCut)
                    return CheckLength(path, head.Length + length);
                // Kept from the file's first byte: the part that arrived alone would be resumed at the wrong offset.
                dlfilebuf.Assign([.. head, .. response]);
                Util.Tr(
                    $"Data Size Is Not Enough. path = {path}, n = {whole - response.Length}, dataSize = {length}, p.Length = {whole}"
                );
                return DownloadState.Interrupted;
            }

            byte[] bytes = [.. head, .. response[..(int)length]];
            var state = Store(RequestFiles()[position].Path, bytes);
            head = [];
            if (state != DownloadState.Success)
                return state;
            // A used resume buffer would give the next run's first file a false offset.
            dlfilebuf.Clear();
            position++;
            dlFileCount++;
            if (position == RequestFiles().Count)
                SetProgress(1);
            response = response[(int)length..];
        } while (position < RequestFiles().Count && !response.IsEmpty);
        return DownloadState.Success;
    }

    void SetProgress(float rate) => dlprogressRate = dlprogressRateAll = rate;
}
