using System.Runtime;
using System.Text;

namespace Kelv.Engine;

/// <summary>
/// The downloadable assets: a catalogue on the server, bundles cached on the device, and loads by address.
/// Where a method takes a key, that is a label or an address. The catalogue is fetched by whatever needs it first.
/// </summary>
public sealed partial class AssetLibrary
{
    /// <summary>The sample catalogue is some 4 MB; a catalogue or its hash past these is a fault, not an update.</summary>
    const long MostCatalogBytes = 32 << 20;

    const long MostHashBytes = 4 << 10;

    readonly Host host;
    readonly BundleCache bundles;
    Task<Catalog>? catalog;

    internal AssetLibrary(Host host)
    {
        this.host = host;
        bundles = new BundleCache(Path.Combine(host.CacheFolder, "bundles"), host.Http);
    }

    /// <summary>Where the catalogue's files are served, with a trailing slash.</summary>
    public string BaseUrl
    {
        get => field ?? $"{host.ServerUrl}assets/";
        set;
    }

    /// <summary>Holds one folder for each cached bundle, named after it.</summary>
    public string CacheFolder => bundles.Folder;

    Catalog? Known => catalog is { IsCompletedSuccessfully: true } ? catalog.Result : null;

    /// <summary>Forgets the catalogue, so that the next use fetches it afresh. Loaded assets stay.</summary>
    public void Reset() => catalog = null;

    /// <summary>Fetches the catalogue unless it is known.</summary>
    public Job Initialize() => WithCatalog((_, _) => Task.FromResult(true));

    /// <summary>The result says whether the server has another catalogue than the known one.</summary>
    public Job<bool> CheckForUpdate() =>
        WithCatalog(
            async (known, job) =>
            {
                var url = BaseUrl + AssetIndex.CatalogHashFile;
                var hash = await host.Http.Fetch(
                    url,
                    host.Http.DownloadLimits(MostHashBytes),
                    null,
                    job.Cancellation.Token
                );
                return Encoding.ASCII.GetString(hash).Trim() != known.Hash;
            }
        );

    public Job UpdateCatalog()
    {
        Reset();
        return Initialize();
    }

    /// <summary>Whether the address can be loaded as the type; false while the catalogue is not known.</summary>
    public bool Contains<T>(string address) => Known?.Has(address, AssetDecoder.KindsOf(typeof(T))) ?? false;

    /// <summary>The addresses of the assets that a key (a label or an address) brings; none while the catalogue is not known.</summary>
    public IEnumerable<string> AddressesOf(string key) => Known?.AddressesOf(key) ?? [];

    /// <summary>The bytes of the key that are not on the device yet; 0 for an unknown key.</summary>
    public Job<long> GetDownloadSize(string key) =>
        WithCatalog((known, _) => Task.FromResult(Missing(known, key).Sum(bundle => bundle.Size)));

    /// <summary>Downloads what the key lacks, reporting <see cref="Job.Progress"/>.</summary>
    public Job Download(string key) =>
        WithCatalog(
            async (known, job) =>
            {
                var missing = Missing(known, key);
                long size = missing.Sum(bundle => bundle.Size);
                job.Meter.Expect(size);
                await Task.WhenAll(
                    missing.Select(bundle => bundles.Ensure(bundle, BaseUrl, job.Meter, job.Cancellation.Token))
                );
                if (size >= BytesWorthCompacting)
                    CompactAfterDownload();
                return true;
            }
        );

    /// <summary>Deletes the cached bundles of a key.</summary>
    public void ClearCache(string key)
    {
        foreach (var bundle in Known?.BundlesOf(key) ?? [])
            bundles.Clear(bundle.Name);
    }

    /// <summary>Deletes a cached bundle by the name of its folder, and says whether it is gone.</summary>
    public bool ClearBundle(string name) => bundles.Clear(name);

    public bool ClearAllBundles() => Files.TryDeleteFolder(CacheFolder);

    /// <summary>
    /// The catalogue and the files read as a large download ends leave arrays in the collector's large-object heap,
    /// which is not compacted on its own; the bundles themselves go to disk as they arrive.
    /// </summary>
    static void CompactAfterDownload()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    BundleEntry[] Missing(Catalog known, string key) => [.. known.BundlesOf(key).Where(bundle => !bundles.Has(bundle))];

    Job<T> WithCatalog<T>(Func<Catalog, Job, Task<T>> work)
    {
        var pending = RequireCatalog();
        return host.Work.Run(async job => await work(await pending, job));
    }

    Task<Catalog> RequireCatalog()
    {
        if (catalog is null or { IsCompleted: true, IsCompletedSuccessfully: false })
        {
            var url = BaseUrl + AssetIndex.CatalogFile;
            var limits = host.Http.DownloadLimits(MostCatalogBytes);
            catalog = Task.Run(async () =>
                Catalog.Read(await host.Http.Fetch(url, limits, null, CancellationToken.None))
            );
        }
        return catalog;
    }
}
