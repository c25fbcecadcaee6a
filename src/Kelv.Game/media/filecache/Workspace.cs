using System.Text;
using KelvApp;

namespace FileCache;

/// <summary>One channel of the file cache: its list, the files that it still has to fetch, and its folder.</summary>
public abstract partial class Workspace(string folder)
{
    readonly HashSet<string> requestdic = [];
    readonly List<(string Path, int Size)> request = [];
    Dictionary<string, FileInfo>? fileinfo;
    readonly FileBuffer filebuf = new();

    /// <summary>What has arrived of a packed file that was cut short.</summary>
    protected FileBuffer dlfilebuf { get; } = new();

    protected string serverUrl { get; private set; } = "";
    protected string key { get; private set; } = "";

    public void Init(string key)
    {
        this.key = key;
        Dispose();
    }

    public void Dispose()
    {
        fileinfo = null;
        requestdic.Clear();
        request.Clear();
        ClearMemory();
    }

    public void ClearMemory()
    {
        filebuf.Clean();
        dlfilebuf.Clean();
    }

    public void SetUrl(string url) => serverUrl = url;

    /// <summary>Takes the list from the archive's first entry. A bad archive leaves the previous list in force.</summary>
    public void RegisterDLs(byte[] zip)
    {
        OrderedDictionary<string, byte[]> entries = [];
        if (!Utils.Zip.Load(entries, zip, Encoding.UTF8))
            Util.Tr("loadZip Error.");
        else if (entries.Count == 0)
            Util.Tr("loadZip Error. Empty");
        else
            fileinfo = FileInfo.ReadList(entries.GetAt(0).Value);
    }

    public bool IsRegisteredDLs() => fileinfo is not null;

    /// <summary>-1 for a file that is not listed.</summary>
    public int TellFileSize(string path) => fileinfo?.GetValueOrDefault(path)?.size ?? -1;

    /// <summary>Relative to the device's cache folder.</summary>
    public string CachePath(string path) => folder + path;

    public void ClearCache() => Util.RemoveDirectory(OnDevice(""));

    public IReadOnlyList<(string Path, int Size)> RequestFiles() => request;

    public bool HasNeedToDownload() => request.Count > 0;

    public void RequestLatestFile(string path, FileInfo? info = null)
    {
        if ((info ?? Listed(path)) is not { } file || !requestdic.Add(path))
            return;
        if (request.Count == 0)
            (dlprogressRate, dlprogressRateAll, dlFileCount) = (0, 0, 0);
        request.Add((path, file.size));
    }

    /// <summary>The bytes that the last <see cref="Verify(string, string, CheckSumMethod)"/> read, current or not.</summary>
    public byte[] GetLastFile() => filebuf.Span.ToArray();

    public byte[] GetLastFileBuffer() => filebuf.Data();

    public int GetLastFileSize() => filebuf.Size();

    /// <summary>Checks the file in the channel's folder, and requests it when it is missing or stale.</summary>
    public FileState Verify(string path, CheckSumMethod method) => Verify(path, OnDevice(path), method);

    /// <summary>Checks the listed file against the copy at <paramref name="localPath"/>, and requests it when that is missing or stale.</summary>
    public FileState Verify(string path, string localPath, CheckSumMethod method)
    {
        filebuf.Clear();
        dlfilebuf.Clear();
        return Inspect(path, localPath, method, filebuf, new Lock());
    }

    /// <inheritdoc cref="VerifyAllAsync(IReadOnlyList{string}, string, CheckSumMethod, int)"/>
    public IEnumerator VerifyAllAsync(IReadOnlyList<string> paths, CheckSumMethod method, int workerCount) =>
        VerifyAllAsync(paths, OnDevice(""), method, workerCount);

    /// <summary>Checks the files below <paramref name="folder"/> on as many workers of the thread pool as asked.</summary>
    /// <remarks>Nothing else may use the channel until this has ended.</remarks>
    public IEnumerator VerifyAllAsync(
        IReadOnlyList<string> paths,
        string folder,
        CheckSumMethod method,
        int workerCount
    )
    {
        filebuf.Clear();
        dlfilebuf.Clear();
        var gate = new Lock();
        int counter = 0;
        int finished = 0;
        for (int worker = 0; worker < workerCount; worker++)
            ThreadPool.QueueUserWorkItem(_ =>
            {
                var buffer = new FileBuffer();
                while (true)
                {
                    int index;
                    lock (gate)
                    {
                        index = counter++;
                        if (index >= paths.Count)
                        {
                            finished++;
                            return;
                        }
                    }
                    Inspect(paths[index], folder + paths[index], method, buffer, gate);
                }
            });
        yield return Wait.Until(() =>
        {
            lock (gate)
                return finished >= workerCount;
        });
    }

    /// <summary>Reads the file into the buffer and requests it, under the lock, when it is missing or stale.</summary>
    FileState Inspect(string path, string localPath, CheckSumMethod method, FileBuffer buffer, Lock gate)
    {
        if (Listed(path) is not { } info)
            return FileState.Ignored;
        int length = Utils.File.GetSize(localPath);
        if (length < 0)
        {
            lock (gate)
                RequestLatestFile(path);
            return FileState.NoExist;
        }
        buffer.Resize(length);
        if (Utils.File.Load(buffer.Data(), length, localPath) != length)
        {
            Util.Tr($"File::read error. Path = {localPath}");
            return FileState.Error;
        }
        if (info.DifferenceFrom(buffer.Span, method) is null)
            return FileState.Exist;
        lock (gate)
            RequestLatestFile(path);
        return FileState.OldExist;
    }

    FileInfo? Listed(string path)
    {
        var info = fileinfo?.GetValueOrDefault(path);
        if (info is null)
            Util.Tr($"Unknown File Requested. path = {path}");
        return info;
    }

    string OnDevice(string path) => ConstData.CACHE_PATH + CachePath(path);
}
