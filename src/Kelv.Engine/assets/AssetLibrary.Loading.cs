namespace Kelv.Engine;

public sealed partial class AssetLibrary
{
    /// <summary>One decoded asset, the number of loads that hold it, and the texture that it is built on.</summary>
    sealed class Holding((string, Type, DrawnSize?) key, Task<object> value, Holding? texture)
    {
        public (string, Type, DrawnSize?) Key => key;
        public Task<object> Value => value;
        public Holding? Texture => texture;
        public int Holders { get; set; }
    }

    const long BytesWorthCollecting = 16 << 20;
    const long BytesWorthCompacting = 32 << 20;
    const int PicturesBetweenSweeps = 256;

    /// <summary>One decode of a picture's file, whole or at a drawn size: under way, or done while it is held.</summary>
    sealed class PictureDecode(DrawnSize? within)
    {
        public Task<Texture>? Pending { get; set; }
        public WeakReference<Texture>? Done { get; set; }

        /// <summary>
        /// Whether its pixels are those that a load of this size would decode, or of the whole picture with null. A
        /// larger picture would do too, but it would stay as long as the smaller load holds it.
        /// </summary>
        public bool Serves(DrawnSize? asked)
        {
            if (Pending is not null)
                return within == asked;
            if (Done is not { } done || !done.TryGetTarget(out var texture) || !texture.HasPicture)
                return false;
            if (asked is not { } size)
                return !texture.IsReduced;
            return size.Holds(texture.Width, texture.Height) && (!texture.IsReduced || within!.Value.Holds(size));
        }
    }

    /// <summary>
    /// Pictures by their file, which is named after its content, so that equal pictures are one, and the decodes made
    /// of each: a load shares one of the size it asks for, or the whole picture where that is no larger, and decodes
    /// the file again when there is none.
    /// </summary>
    readonly Dictionary<(string Bundle, string File), List<PictureDecode>> pictures = [];
    int picturesUntilSweep = PicturesBetweenSweeps;

    readonly Dictionary<(string, Type, DrawnSize?), Holding> holdings = [];
    long releasedBytes;

    /// <summary>
    /// Addresses whose next decode waits until the picture is drawn, with when they were told; see
    /// <see cref="LoadOutOfSight"/>.
    /// </summary>
    readonly Dictionary<string, long> outOfSight = [];

    /// <summary>A word about a load that shared a decode, and so decoded nothing, goes after this.</summary>
    const long OutOfSightMilliseconds = 5000;

    /// <summary>
    /// Tells that the picture at the address, about to be loaded, will be held out of sight for a while, as a card that
    /// waits beside the screen: under GL its next decode keeps only its file, a tenth of its pixels, which are decoded
    /// when it is drawn or by <see cref="Texture.DecodeAhead"/>. A load that shares a decode made before takes that.
    /// </summary>
    public void LoadOutOfSight(string address)
    {
        lock (outOfSight)
            outOfSight[address] = Environment.TickCount64;
    }

    bool TakeOutOfSight(string address)
    {
        lock (outOfSight)
            return outOfSight.Remove(address, out long told)
                && Environment.TickCount64 - told <= OutOfSightMilliseconds;
    }

    /// <summary>How many decoded assets are held.</summary>
    public int LoadedCount => holdings.Count;

    /// <summary>
    /// Loads an asset as any type that <see cref="Resources"/> knows, downloading its bundle when needed. Loads of one
    /// address share the decoded asset, which is kept until the last of them is released.
    /// </summary>
    public AssetLoad<T> Load<T>(string address)
        where T : class => Load<T>(address, null);

    /// <summary>
    /// Loads a texture or a sprite no larger than it is drawn at, for a picture stretched over a box of that size: a
    /// larger picture is shrunk as it is decoded, and its whole pixels are never held. A sheet's part or a sliced
    /// sprite comes whole. A load that asks for more than the pictures at hand decodes the file again.
    /// </summary>
    public AssetLoad<T> Load<T>(string address, DrawnSize drawnAt)
        where T : class => Load<T>(address, (DrawnSize?)drawnAt);

    AssetLoad<T> Load<T>(string address, DrawnSize? drawnAt)
        where T : class
    {
        var holding = Hold(
            address,
            typeof(T),
            typeof(T) == typeof(Texture) || typeof(T) == typeof(Sprite) ? drawnAt : null
        );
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
    async Task<Texture> SharedPicture(BundleEntry bundle, AssetEntry asset, DrawnSize? within, Func<object> decode)
    {
        var key = (bundle.Name, asset.AtlasFile ?? asset.File);
        PictureDecode mine = new(within);
        TaskCompletionSource<Texture> decoding = new(TaskCreationOptions.RunContinuationsAsynchronously);
        Task<Texture>? another = null;
        lock (pictures)
        {
            var decodes = pictures.GetValueOrDefault(key) ?? (pictures[key] = []);
            switch (decodes.Find(other => other.Serves(within)))
            {
                case { Pending: { } pending }:
                    another = pending;
                    break;
                case { Done: { } done } when done.TryGetTarget(out var alive):
                    return alive;
                default:
                    mine.Pending = decoding.Task;
                    decodes.Add(mine);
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
                (mine.Pending, mine.Done) = (null, new(texture));
            }
            decoding.SetResult(texture);
            return texture;
        }
        catch (Exception failure)
        {
            lock (pictures)
                pictures.GetValueOrDefault(key)?.Remove(mine);
            decoding.SetException(failure);
            throw;
        }
    }

    /// <summary>Forgets the pictures that were collected or disposed, now and then.</summary>
    void Sweep()
    {
        if (--picturesUntilSweep > 0)
            return;
        picturesUntilSweep = PicturesBetweenSweeps;
        foreach (var (file, decodes) in pictures.ToArray())
        {
            decodes.RemoveAll(decode =>
                decode.Done is { } done && (!done.TryGetTarget(out var texture) || !texture.HasPicture)
            );
            if (decodes.Count == 0)
                pictures.Remove(file);
        }
    }

    Holding Hold(string address, Type type, DrawnSize? within)
    {
        var key = (address, type, within);
        if (
            !holdings.TryGetValue(key, out var holding)
            || holding.Value is { IsCompleted: true, IsCompletedSuccessfully: false }
        )
        {
            var kinds = AssetDecoder.KindsOf(type);
            var texture = AssetDecoder.NeedsTexture(type) ? Hold(address, typeof(Texture), within) : null;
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
                        file => bundles.Extract(bundle, file),
                        within,
                        whenDrawn: type == typeof(Texture) && TakeOutOfSight(address),
                        whenAsked: host.DecodesPicturesWhenDrawn
                    );
                if (type != typeof(Texture))
                    return Decode();
                var shared = await SharedPicture(
                    bundle,
                    asset,
                    AssetDecoder.IsStretchedWhole(asset) ? within : null,
                    Decode
                );
                // So that its copy in the graphics' memory can go with its screen.
                shared.HeldByLoad();
                return shared;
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
        if (holding.Key.Item2 == typeof(Texture))
            holding.Value.ContinueWith(
                held => ((Texture)held.Result).ReleasedByLoad(),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        if (holding.Texture is { } texture)
            Release(texture);
    }
}
