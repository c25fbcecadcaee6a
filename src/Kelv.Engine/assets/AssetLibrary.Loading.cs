namespace Kelv.Engine;

public sealed partial class AssetLibrary
{
    /// <summary>One decoded asset, the number of loads that hold it, and the texture that it is built on.</summary>
    sealed class Holding((string, Type) key, Task<object> value, Holding? texture)
    {
        public (string, Type) Key => key;
        public Task<object> Value => value;
        public Holding? Texture => texture;
        public int Holders { get; set; }
    }

    const long BytesWorthCollecting = 16 << 20;
    const long BytesWorthCompacting = 32 << 20;
    const int PicturesBetweenSweeps = 256;

    /// <summary>
    /// Pictures by their file, which is named after its content, so that equal pictures are one: the decode under way,
    /// or the texture while anybody holds it.
    /// </summary>
    readonly Dictionary<
        (string Bundle, string File),
        (Task<Texture>? Pending, WeakReference<Texture>? Done)
    > pictures = [];
    int picturesUntilSweep = PicturesBetweenSweeps;

    readonly Dictionary<(string, Type), Holding> holdings = [];
    long releasedBytes;

    /// <summary>How many decoded assets are held.</summary>
    public int LoadedCount => holdings.Count;

    /// <summary>
    /// Loads an asset as any type that <see cref="Resources"/> knows, downloading its bundle when needed. Loads of one
    /// address share the decoded asset, which is kept until the last of them is released.
    /// </summary>
    public AssetLoad<T> Load<T>(string address)
        where T : class
    {
        var holding = Hold(address, typeof(T));
        return host.Work.Watch(new AssetLoad<T>(address, () => Release(holding)), Typed(holding.Value));

        static async Task<T> Typed(Task<object> value) => (T)await value.ConfigureAwait(false);
    }

    /// <summary>
    /// Frees the released assets that nothing shows any more, once they add up to something. It waits a frame for the
    /// nodes that go with them. The collection runs beside the game: a blocking one held up the next screen's first
    /// frames by 20 to 50 ms. Asking for one while another runs does nothing, so it is asked again until one starts.
    /// Their pixels go as they are finalized, beside the game thread, and the native heap is trimmed after them: the
    /// pictures of less than a block mapped apart would otherwise leave their pages resident as free holes.
    /// </summary>
    public void CollectReleased()
    {
        if (releasedBytes < BytesWorthCollecting)
            return;
        releasedBytes = 0;
        host.Work.NextFrame(CollectInBackground);
    }

    void CollectInBackground()
    {
        // The count of full collections rises as one starts.
        int before = GC.CollectionCount(2);
        long background = GC.GetGCMemoryInfo(GCKind.Background).Index;
        long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        if (GC.CollectionCount(2) == before)
        {
            host.Work.NextFrame(CollectInBackground);
            return;
        }
        var trim = host.TrimNativeHeap;
        Task.Run(() =>
        {
            // The trim waits for that collection to end, and for the pixels it found to be finalized.
            var limit = DateTime.UtcNow.AddSeconds(5);
            while (
                GC.GetGCMemoryInfo(GCKind.Background).Index == background
                && GC.GetGCMemoryInfo(GCKind.FullBlocking).Index == blocking
                && DateTime.UtcNow < limit
            )
                Thread.Sleep(10);
            GC.WaitForPendingFinalizers();
            trim();
        });
    }

    static long SizeOf(object asset) =>
        asset switch
        {
            Texture texture => 4L * texture.Width * texture.Height,
            AudioClip clip => (long)sizeof(short) * clip.Frames * clip.Channels,
            byte[] bytes => bytes.Length,
            _ => 0,
        };

    /// <summary>
    /// Addresses whose pictures are one file (a costume's head that every costume shares, the skeletons that start in
    /// one stand-in) share one decode while any of them is in use.
    /// </summary>
    async Task<Texture> SharedPicture(BundleEntry bundle, AssetEntry asset, Func<object> decode)
    {
        var key = (bundle.Name, asset.AtlasFile ?? asset.File);
        TaskCompletionSource<Texture> mine = new(TaskCreationOptions.RunContinuationsAsynchronously);
        Task<Texture>? another = null;
        lock (pictures)
        {
            switch (pictures.GetValueOrDefault(key))
            {
                case { Pending: { } pending }:
                    another = pending;
                    break;
                case { Done: { } done } when done.TryGetTarget(out var alive) && alive.HeldBytes > 0:
                    return alive;
                default:
                    pictures[key] = (mine.Task, null);
                    break;
            }
        }
        if (another is not null)
            return await another.ConfigureAwait(false);
        try
        {
            var texture = (Texture)decode();
            lock (pictures)
            {
                Sweep();
                pictures[key] = (null, new(texture));
            }
            mine.SetResult(texture);
            return texture;
        }
        catch (Exception failure)
        {
            lock (pictures)
                pictures.Remove(key);
            mine.SetException(failure);
            throw;
        }
    }

    /// <summary>Forgets the pictures that were collected, now and then.</summary>
    void Sweep()
    {
        if (--picturesUntilSweep > 0)
            return;
        picturesUntilSweep = PicturesBetweenSweeps;
        foreach (var (file, entry) in pictures.ToArray())
        {
            if (entry.Done is { } done && !done.TryGetTarget(out _))
                pictures.Remove(file);
        }
    }

    Holding Hold(string address, Type type)
    {
        var key = (address, type);
        if (
            !holdings.TryGetValue(key, out var holding)
            || holding.Value is { IsCompleted: true, IsCompletedSuccessfully: false }
        )
        {
            var kinds = AssetDecoder.KindsOf(type);
            var texture = AssetDecoder.NeedsTexture(type) ? Hold(address, typeof(Texture)) : null;
            var pending = RequireCatalog();
            var value = Task.Run(async () =>
            {
                var (bundle, asset) = (await pending).Find(address, kinds)
                    ?? throw new KeyNotFoundException($"The catalogue has no {type.Name} at '{address}'.");
                await bundles.Ensure(bundle, BaseUrl, null, CancellationToken.None);
                var picture = texture is null ? null : (Texture)await texture.Value;
                object Decode() =>
                    AssetDecoder.Decode(
                        type,
                        asset,
                        picture,
                        file => bundles.Read(bundle, file),
                        file => bundles.ReadEncoded(bundle, file),
                        file => bundles.Extract(bundle, file)
                    );
                return type == typeof(Texture) ? await SharedPicture(bundle, asset, Decode) : Decode();
            });
            holdings[key] = holding = new Holding(key, value, texture);
        }
        holding.Holders++;
        return holding;
    }

    /// <summary>Only the library's reference goes: a picture that is still on screen stays valid until it is collected.</summary>
    void Release(Holding holding)
    {
        if (--holding.Holders > 0)
            return;
        if (holdings.GetValueOrDefault(holding.Key) == holding)
            holdings.Remove(holding.Key);
        if (holding.Value.IsCompletedSuccessfully)
            releasedBytes += SizeOf(holding.Value.Result);
        if (holding.Texture is { } texture)
            Release(texture);
    }
}
