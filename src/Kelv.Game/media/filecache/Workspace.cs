using System.Text;
using KelvApp;

namespace FileCache;

/// <summary>One channel of the file cache: its list, the files that it still has to fetch, and its folder.</summary>
public abstract partial class Workspace(string folder)
{
    readonly HashSet<string> requestdic = [];
    readonly List<(string Path, int Size)> request = [];
    Dictionary<string, FileInfo>? fileinfo;
    byte[] filebuf = [];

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

    public virtual void ClearMemory() => filebuf = [];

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

    /// <summary>The bytes that the last <see cref="Verify"/> read, current or not.</summary>
    public byte[] GetLastFile() => [.. filebuf];

    public byte[] GetLastFileBuffer() => filebuf;

    public int GetLastFileSize() => filebuf.Length;

    /// <summary>Also requests the file when it is missing or stale.</summary>
    public FileState Verify(string path, CheckSumMethod method)
    {
        ClearMemory();
        var state = Inspect(path, method, out filebuf);
        RequestIfOutdated(path, state);
        return state;
    }

    /// <summary>Reads on the thread pool. Nothing else may use the channel until this has ended.</summary>
    public IEnumerator VerifyAllAsync(IReadOnlyList<string> paths, CheckSumMethod method, int workerCount)
    {
        ClearMemory();
        var states = new FileState[paths.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, workerCount) };
        var workers = Task.Run(() =>
            Parallel.For(0, paths.Count, options, i => states[i] = Inspect(paths[i], method, out _))
        );
        yield return Wait.Until(() => workers.IsCompleted);
        foreach (var (path, state) in paths.Zip(states))
            RequestIfOutdated(path, state);
    }

    FileState Inspect(string path, CheckSumMethod method, out byte[] bytes)
    {
        bytes = [];
        if (Listed(path) is not { } info)
            return FileState.Ignored;
        if (!Util.IsExistFile(OnDevice(path)))
            return FileState.NoExist;
        if (Utils.File.Load(OnDevice(path)) is not { } read)
        {
            Util.Tr($"File::read error. Path = {OnDevice(path)}");
            return FileState.Error;
        }
        bytes = read;
        return info.DifferenceFrom(bytes, method) is null ? FileState.Exist : FileState.OldExist;
    }

    void RequestIfOutdated(string path, FileState state)
    {
        if (state is FileState.NoExist or FileState.OldExist)
            RequestLatestFile(path);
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
