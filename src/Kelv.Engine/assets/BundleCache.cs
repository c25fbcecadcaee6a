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
                await Download(bundle, baseUrl + bundle.FileName, meter, cancel);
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

    /// <summary>
    /// Writes the bundle to a draft file as it arrives, and puts it in its place once its hash is checked. Each bundle
    /// used to arrive whole as one array: a first download passed some 170 MB through the collector's large-object
    /// heap, which stayed committed as free space long after.
    /// </summary>
    async Task Download(BundleEntry bundle, string url, TransferMeter? meter, CancellationToken cancel)
    {
        Directory.CreateDirectory(folder);
        // Beside the bundles' folders, since the bundle's own folder goes as the new file takes its place.
        var draft = Path.Combine(folder, $"{bundle.Name}.{Guid.NewGuid():N}.part");
        try
        {
            await connections.WaitAsync(cancel);
            try
            {
                await using var file = new FileStream(draft, FileMode.CreateNew, FileAccess.ReadWrite);
                // The catalogue gives the length, so a longer reply is damaged and need not arrive whole to be refused.
                await http.FetchInto(url, file, http.DownloadLimits(bundle.Size), meter, cancel);
                file.Position = 0;
                if (AssetIndex.Hash(file) != bundle.Hash)
                    throw new InvalidDataException($"The bundle '{bundle.Name}' arrived damaged.");
            }
            finally
            {
                connections.Release();
            }
            Clear(bundle.Name);
            Directory.CreateDirectory(Path.GetDirectoryName(PathOf(bundle))!);
            File.Move(draft, PathOf(bundle));
            verified[bundle.FileName] = File.GetLastWriteTimeUtc(PathOf(bundle));
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    string PathOf(BundleEntry bundle) => Path.Combine(folder, bundle.Name, $"{bundle.Hash}.bundle");
}
