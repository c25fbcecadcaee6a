using System.Collections.Concurrent;

namespace KelvApp;

/// <summary>A sample that unpacks archives on the thread pool.</summary>
public sealed class UtillThread1
{
    sealed record ZipData(OrderedDictionary<string, byte[]> DataList, int isComplete);

    const int Unknown = 100;

    readonly ConcurrentDictionary<string, ZipData> archives = [];

    public void Init() => archives.Clear();

    public void ProcThreadPool(byte[] archive, string key) => ThreadPool.QueueUserWorkItem(_ => ZipUnZip(archive, key));

    /// <summary>1 once the archive is read, -1 when that failed, and 100 until then.</summary>
    public int complete(string key) => archives.GetValueOrDefault(key)?.isComplete ?? Unknown;

    public byte[]? GetFileByte(string key, string name) =>
        archives.GetValueOrDefault(key)?.DataList.GetValueOrDefault(name);

    void ZipUnZip(byte[] archive, string key)
    {
        var holder = new ZipDataHolder(archive);
        archives.TryAdd(key, holder.Load() == 0 ? new ZipData(holder.files, 1) : new ZipData([], -1));
    }
}
