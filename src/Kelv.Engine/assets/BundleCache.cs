using System.Collections.Concurrent;
using System.IO.Compression;
using SkiaSharp;

namespace Kelv.Engine;

/// <summary>The downloaded bundles, each in a folder of its name. The game may delete them at any time. Thread-safe.</summary>
sealed class BundleCache(string folder, Http http)
{
    const int ParallelDownloads = 6;

    readonly ConcurrentDictionary<string, DateTime> verified = [];
    readonly ConcurrentDictionary<string, SemaphoreSlim> turns = [];
    readonly SemaphoreSlim connections = new(ParallelDownloads);

    public string Folder => folder;

    /// <summary>Whether the bundle is on the device and intact. A file is hashed once a run, and again when it changes.</summary>
    public bool Has(BundleEntry bundle)
    {
        var file = new FileInfo(PathOf(bundle));
        if (!file.Exists || file.Length != bundle.Size)
            return false;
        if (verified.TryGetValue(bundle.FileName, out var stamp) && stamp == file.LastWriteTimeUtc)
            return true;
        using var stream = file.OpenRead();
        if (AssetIndex.Hash(stream) != bundle.Hash)
            return false;
        verified[bundle.FileName] = file.LastWriteTimeUtc;
        return true;
    }

    /// <summary>Downloads the bundle unless it is there. Callers who want the same bundle share one download.</summary>
    public async Task Ensure(BundleEntry bundle, string baseUrl, TransferMeter? meter, CancellationToken cancel)
    {
        var turn = turns.GetOrAdd(bundle.Name, _ => new SemaphoreSlim(1));
        await turn.WaitAsync(cancel);
        try
        {
            if (!Has(bundle))
                Keep(bundle, await Download(baseUrl + bundle.FileName, meter, cancel));
        }
        finally
        {
            turn.Release();
        }
    }

    public byte[] Read(BundleEntry bundle, string file)
    {
        using var archive = ZipFile.OpenRead(PathOf(bundle));
        var entry = Find(archive, bundle, file);
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A file of the bundle in native memory, for a decoder.</summary>
    public unsafe SKData ReadEncoded(BundleEntry bundle, string file)
    {
        using var archive = ZipFile.OpenRead(PathOf(bundle));
        var entry = Find(archive, bundle, file);
        using var stream = entry.Open();
        var data = SKData.Create(entry.Length);
        try
        {
            // An inflating stream hands out a little at a time, which Skia's own reader takes for the end.
            stream.ReadExactly(new Span<byte>((void*)data.Data, checked((int)entry.Length)));
            return data;
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }

    static ZipArchiveEntry Find(ZipArchive archive, BundleEntry bundle, string file) =>
        archive.GetEntry(file) ?? throw new InvalidDataException($"The bundle '{bundle.Name}' lacks {file}.");

    /// <summary>Puts one of a bundle's files beside it, for readers that need a path.</summary>
    public string Extract(BundleEntry bundle, string file)
    {
        var bytes = Read(bundle, file);
        var path = Path.Combine(folder, bundle.Name, AssetIndex.Hash(bytes));
        Files.ReplaceIfDifferent(path, bytes);
        return path;
    }

    public bool Clear(string name) => BundleEntry.IsSafeName(name) && Files.TryDeleteFolder(Path.Combine(folder, name));

    async Task<byte[]> Download(string url, TransferMeter? meter, CancellationToken cancel)
    {
        await connections.WaitAsync(cancel);
        try
        {
            return await http.Fetch(url, meter, cancel);
        }
        finally
        {
            connections.Release();
        }
    }

    void Keep(BundleEntry bundle, byte[] bytes)
    {
        if (AssetIndex.Hash(bytes) != bundle.Hash)
            throw new InvalidDataException($"The bundle '{bundle.Name}' arrived damaged.");
        Clear(bundle.Name);
        Files.Replace(PathOf(bundle), bytes);
        verified[bundle.FileName] = File.GetLastWriteTimeUtc(PathOf(bundle));
    }

    string PathOf(BundleEntry bundle) => Path.Combine(folder, bundle.Name, $"{bundle.Hash}.bundle");
}
