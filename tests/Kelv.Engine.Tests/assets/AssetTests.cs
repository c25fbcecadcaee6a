using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;

namespace Kelv.Engine.Tests;

public class AssetTests : ServiceTest
{
    /// <summary>
    /// Filled as a request comes in, before its reply is altered, so damaged replies are counted
    /// too. It is a concurrent queue because requests may be served on other threads than the
    /// test's.
    /// </summary>
    readonly ConcurrentQueue<string> fetchedBundles = [];
    /// <summary>
    /// Applied to catalogue and bundle replies alike; unchanged bytes by default. The handler reads
    /// the field at each request, so an assignment takes effect from the next one.
    /// </summary>
    Func<byte[], byte[]> onTheWire = bytes => bytes;

    public AssetTests()
    {
        Publish("first");
        Serve(request =>
        {
            // Only the last segment of the address is used, so whatever path the library asks
            // under, the file is looked up directly in the catalogue folder.
            var name = request.RequestUri!.Segments[^1];
            if (name.EndsWith(".bundle"))
                fetchedBundles.Enqueue(name);
            // Read from disk at each request, so a later Publish is served without setting up the
            // handler again.
            return onTheWire(File.ReadAllBytes(Path.Combine(Folder, "catalog", name)));
        });
    }

    static AssetLibrary Assets => App.Assets;

    [Fact]
    public void PackagedResourcesLoadByPathAndType()
    {
        var package = new PackageWriter(PackagedFolder);
        package.Add(
            AssetFile.Picture("Ui/frame", SolidPng(8, 6, 255, 0, 0), new SpriteShape(1, 2, 3, 4, PixelsPerUnit: 2))
        );
        package.Add(AssetFile.Text("csv/table", "a,b"));
        package.Finish();

        // The path was packaged as "Ui/frame": the lookup ignores case and takes a backslash for a
        // slash.
        var sprite = Resources.Load<Sprite>(@"ui\frame");
        // The shape's 1, 2, 3, 4 come out as Edges(1, 4, 3, 2), the second and fourth changing
        // places, and 8 by 6 pixels at 2 pixels per unit make a size of 4 by 3.
        Assert.Equal((new Edges(1, 4, 3, 2), new Vector2(4, 3)), (sprite.Border, sprite.Size));
        Assert.Same(sprite.Texture, Resources.Load<Texture>("Ui/frame"));
        Assert.Equal("a,b", Resources.Load<string>("csv/table"));
        // The path exists, but as text: Find answers null for a kind it does not hold, while Load
        // throws and names the path.
        Assert.Null(Resources.Find<Sprite>("csv/table"));
        Assert.Contains(
            "Ui/none",
            Assert.Throws<FileNotFoundException>(() => Resources.Load<Sprite>("Ui/none")).Message
        );
    }

    [Fact]
    public void AnIndexReadAheadServesOnlyTheHostsOwnFolder()
    {
        var elsewhere = Path.Combine(Folder, "elsewhere");
        // Both folders hold the same path, so only the text tells which index answered.
        foreach (var (folder, text) in new[] { (PackagedFolder, "here"), (elsewhere, "there") })
        {
            var package = new PackageWriter(folder);
            package.Add(AssetFile.Text("csv/table", text));
            package.Finish();
        }

        // The index made ready belongs to another folder, so the load has to pass it over and read
        // the host's own.
        Resources.ReadAhead(elsewhere);
        Assert.Equal("here", Resources.Load<string>("csv/table"));

        Restart();
        Resources.ReadAhead(PackagedFolder);
        Assert.Equal("here", Resources.Load<string>("csv/table"));
    }

    [Fact]
    public void AReadAheadDecodesTheSmallPicturesNamedAndLeavesLargerOnesToTheirLoads()
    {
        var package = new PackageWriter(PackagedFolder);
        package.Add(AssetFile.Picture("ui/kept", SolidPng(4, 4, 0, 255, 0)));
        // Not kept for the session: under GL its own load keeps its file.
        package.Add(AssetFile.Picture("title/still", SolidPng(256, 256, 0, 0, 255)));
        package.Add(AssetFile.Text("csv/table", "a,b"));
        package.Finish();

        // "ui/none" is in no package; a name that is not found must not spoil the read-ahead for
        // the others.
        Resources.ReadAhead(PackagedFolder, smallPictures: ["ui/kept", "title/still", "ui/none"]);
        Assert.Equal("a,b", Resources.Load<string>("csv/table"));
        // With the files gone, a load can succeed only from what was decoded beforehand.
        Directory.Delete(PackagedFolder, recursive: true);

        Assert.Equal(4, Resources.Load<Sprite>("ui/kept").Texture.Width);
        // At 256 by 256 this picture was left to its own load, which now finds no file to read.
        Assert.ThrowsAny<IOException>(() => Resources.Load<Sprite>("title/still"));
    }

    [Fact]
    public void APackagedPictureIsSharedWhileHeldAndGoesWithItsLastHolder()
    {
        var package = new PackageWriter(PackagedFolder);
        package.Add(AssetFile.Picture("ui/kept", SolidPng(4, 4, 0, 255, 0)));
        // A quarter of a megabyte of pixels, the least that is not kept for the session.
        package.Add(AssetFile.Picture("title/still", SolidPng(256, 256, 0, 0, 255)));
        package.Add(AssetFile.Picture("ui/mark", SolidPng(255, 256, 255, 0, 0)));
        package.Add(AssetFile.Text("csv/table", "a,b"));
        package.Finish();

        var kept = Resources.Load<Sprite>("ui/kept");
        // Only a weak reference comes back, so nothing in this method keeps the picture alive.
        var shown = ShowAndDrop("title/still");
        // Its pixels take 255 × 256 × 4 = 261,120 bytes, just under the 262,144 of "title/still",
        // so it is kept although its screen is dropped in the same way.
        var mark = ShowAndDrop("ui/mark");
        // A decode still running beside the game may hold the picture a moment longer on a busy machine.
        for (int tries = 0; tries < 20 && IsAlive(shown); tries++)
        {
            GC.Collect();
            // Finalizers run on their own thread, so they are waited for before the reference is
            // asked again. Twenty tries with 50 ms between them bound the wait to about a second.
            GC.WaitForPendingFinalizers();
            if (IsAlive(shown))
                Thread.Sleep(50);
        }

        Assert.False(IsAlive(shown));
        Assert.True(mark.TryGetTarget(out var stayed));
        Assert.Same(stayed, Resources.Load<Texture>("ui/mark"));
        Assert.Same(kept, Resources.Load<Sprite>("ui/kept"));
        Assert.Same(kept.Texture, Resources.Load<Texture>("ui/kept"));
        // After the old texture was collected, the same path must bring a new one with its pixels,
        // not an empty remnant.
        var again = Resources.Load<Texture>("title/still");
        Assert.NotNull(again.Image);
        Assert.True(again.HeldBytes > 0);
    }

    /// <summary>Asked apart, so that the target it finds is held by no slot of the caller's frame.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool IsAlive(WeakReference<Texture> reference) => reference.TryGetTarget(out _);

    /// <summary>A screen that showed a picture and was released.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Texture> ShowAndDrop(string path)
    {
        // Node, image and sprite are reachable from this frame alone. Were the method inlined, the
        // caller's frame could go on holding them and the collection would prove nothing.
        var node = new Node("Still").With(new Image { Sprite = Resources.Load<Sprite>(path) });
        Assert.Same(node.Get<Image>().Sprite, Resources.Load<Sprite>(path));
        // Read as drawing reads it, once its decode beside the load is done.
        Assert.NotEmpty(node.Get<Image>().Sprite!.Texture.GetPixels());
        return new(node.Get<Image>().Sprite!.Texture);
    }

    [Fact]
    public void ALargePackagedPictureHasItsSizeAtOnce_AndItsPixelsForEveryReaderOnAnyThread()
    {
        // An alpha of 200 makes the picture translucent, which is what the IsOpaque check relies
        // on.
        var backdrop = TestPictures.Pattern(320, 240, alpha: 200);
        var package = new PackageWriter(PackagedFolder);
        package.Add(AssetFile.Picture("title/backdrop", backdrop));
        package.Add(AssetFile.Picture("title/broken", backdrop[..^200]));
        package.Finish();

        var picture = Resources.Load<Texture>("title/backdrop");
        Assert.Equal((320, 240), (picture.Width, picture.Height));
        // Read while it may still be decoding beside its load: each reader waits for the same pixels.
        Assert.False(picture.IsOpaque);
        Parallel.For(0, 4, _ => Assert.NotNull(picture.Image));
        Assert.Equal(Texture.Decode(backdrop)!.GetPixels(), picture.GetPixels());
        // Four bytes a pixel make 307,200, so the four parallel readers left one set of pixels
        // behind and not one each.
        Assert.Equal(4L * 320 * 240, picture.HeldBytes);
        Assert.Empty(Problems);

        // A file cut short has its size, and then no picture rather than a failure at each frame.
        var broken = Resources.Load<Texture>("title/broken");
        Assert.Null(broken.Image);
        Assert.False(broken.HasPicture);
        // Image and HasPicture were both asked for, yet the failure is reported once.
        Assert.Equal(["The picture 'title/broken' cannot be decoded."], Problems);
        Problems.Clear();
    }

    [Fact]
    public void ALabelIsDownloadedOnceAndCanBeClearedByName()
    {
        // An unknown key counts as nothing to download rather than as a failure.
        Assert.Equal(0, SizeOf("no such label"));
        // "card/2" also carries the label "init" and so lies in a bundle of its own. The label
        // "card" therefore spans more than the bundle of "card/1".
        Assert.True(SizeOf("card") > SizeOf("card/1"));

        // Both labels need the bundle of "card/2", and both jobs start before either is done. Two
        // fetches in all show that the shared bundle was asked for once.
        Job[] overlapping = [Assets.Download("card"), Assets.Download("init")];
        Step();
        Assert.All(overlapping, job => Assert.True(job.Succeeded));
        Assert.Equal((0, 2), (SizeOf("card"), fetchedBundles.Count));

        // A name that leads out of the cache folder is turned down with false, and nothing is
        // deleted.
        Assert.False(Assets.ClearBundle(".."));
        Assert.All(Directory.GetDirectories(Assets.CacheFolder), folder =>
            Assert.True(Assets.ClearBundle(Path.GetFileName(folder)))
        );
        Assert.NotEqual(0, SizeOf("card"));
    }

    [Fact]
    public void AnAlteredBundleIsFetchedAgainAndADamagedDownloadIsNotKept()
    {
        Finish(Assets.Download("story"));
        var file = Directory.GetFiles(Assets.CacheFolder, "*", SearchOption.AllDirectories).Single();
        // Only the last byte changes and the length stays, so the change can be found by content
        // alone.
        File.WriteAllBytes(file, Damage(File.ReadAllBytes(file)));
        // Gives the file a time that surely differs from the download's, even if both writes fall
        // within one tick of the file system's clock.
        File.SetLastWriteTimeUtc(file, DateTime.UnixEpoch);

        onTheWire = Damage;
        Assert.Equal(JobStatus.Failed, Finish(Assets.Load<string>("story/1")).Status);
        Assert.NotEqual(0, SizeOf("story"));
        // The refused download leaves no second file beside the one already there.
        Assert.Equal([file], Directory.GetFiles(Assets.CacheFolder, "*", SearchOption.AllDirectories));

        onTheWire = bytes => bytes;
        Assert.Equal("first", Finish(Assets.Load<string>("story/1")).Result);
        // The first download, the damaged one and the good one.
        Assert.Equal(3, fetchedBundles.Count);

        // Inverts the last byte, so the result always differs from its input; the input must not
        // be empty.
        static byte[] Damage(byte[] bytes) => [.. bytes[..^1], (byte)~bytes[^1]];
    }

    [Fact]
    public void AnUpdateReplacesOnlyWhatChanged()
    {
        Finish(Assets.Download("story"));
        Finish(Assets.Download("card"));
        Assert.False(Finish(Assets.CheckForUpdate()).Result);

        // Only the story's text differs, so the card bundles come out with the same content as
        // before.
        Publish("second");
        Assert.True(Finish(Assets.CheckForUpdate()).Result);
        Finish(Assets.UpdateCatalog());

        // Zero means that the card bundles already in the cache still serve under the new
        // catalogue.
        Assert.Equal(0, SizeOf("card"));
        Assert.Equal("second", Finish(Assets.Load<string>("story/1")).Result);
        // The earlier version of the bundle is gone from its folder once the new one has been
        // loaded.
        Assert.Single(Directory.GetFiles(Path.Combine(Assets.CacheFolder, "story")));
    }

    [Fact]
    public void LoadsShareAnAssetUntilTheLastIsReleased()
    {
        var sprite = Finish(Assets.Load<Sprite>("card/1"));
        var texture = Finish(Assets.Load<Texture>("card/1"));
        Assert.Same(texture.Result, sprite.Result!.Texture);

        texture.Release();
        // A second release of the same load must not count, or it would take away the sprite's
        // hold on the texture.
        texture.Release();
        // The sprite and the texture it draws from are both still loaded.
        Assert.Equal(2, Assets.LoadedCount);
        sprite.Release();
        // Released before it is finished, this load must leave nothing behind.
        Assets.Load<Texture>("card/2").Release();
        Assert.Equal(0, Assets.LoadedCount);

        // "story/1" is text, so for a sprite it counts as an unknown address.
        Assert.True(Finish(Assets.Load<Sprite>("story/1")).IsUnknownAddress);
    }

    [Fact]
    public void AddressesOfOnePictureShareItsDecode_WhileItIsHeld()
    {
        // Publish gives both addresses identical picture bytes, and that is what lets them share
        // one decode.
        var (first, twin) = (Assets.Load<Texture>("card/1"), Assets.Load<Texture>("card/1-again"));
        Finish(first);
        Assert.True(twin.IsDone);
        Assert.Same(first.Result, twin.Result);
        Assert.NotSame(first.Result, Finish(Assets.Load<Texture>("card/2")).Result);

        var shown = first.Result!;
        first.Release();
        twin.Release();
        // Once disposed, the shared texture must not be handed to the next load, which has to come
        // back with pixels.
        shown.Dispose();
        Assert.True(Finish(Assets.Load<Texture>("card/1-again")).Result!.HeldBytes > 0);
    }

    [Fact]
    public void APictureIsReleasedOnceEveryLoadOfItsFileIs_AndALaterLoadTakesItBack()
    {
        var sprite = Finish(Assets.Load<Sprite>("card/1"));
        var twin = Finish(Assets.Load<Texture>("card/1-again"));
        var picture = sprite.Result!.Texture;
        Assert.Same(picture, twin.Result);

        sprite.Release();
        Assert.False(picture.IsReleased);
        twin.Release();
        // Releasing twice is harmless, as each load gives up its hold only once.
        twin.Release();
        Assert.True(picture.IsReleased);

        var again = Finish(Assets.Load<Texture>("card/1"));
        // The test still refers to the texture, so the later load revives the same object instead
        // of making another.
        Assert.Same(picture, again.Result);
        Assert.False(picture.IsReleased);
        again.Release();
        Assert.True(picture.IsReleased);
    }

    [Fact]
    public void APictureIsDecodedNoLargerThanItIsDrawn_AndALargerLoadDecodesAgain()
    {
        static (int, int) SizeOf(Texture texture) => (texture.Width, texture.Height);
        // The file is 40 by 20, and the drawn size cuts each side separately without keeping the
        // proportions: 10 by 8.
        var drawn = Finish(Assets.Load<Sprite>("still/1", new DrawnSize(10, 8))).Result!.Texture;
        Assert.Equal(((10, 8), true), (SizeOf(drawn), drawn.IsReduced));

        // A larger width alone is enough to need a new decode.
        var wider = Finish(Assets.Load<Texture>("still/1", new DrawnSize(20, 8))).Result!;
        Assert.Equal((20, 8), SizeOf(wider));
        var whole = Finish(Assets.Load<Texture>("still/1")).Result!;
        Assert.Equal(((40, 20), false), (SizeOf(whole), whole.IsReduced));
        // a smaller load keeps its own pixels, so that it never holds the larger ones for longer than their loads
        Assert.Equal((5, 8), SizeOf(Finish(Assets.Load<Texture>("still/1", new DrawnSize(5, 8))).Result!));
        Assert.Equal((30, 10), SizeOf(Finish(Assets.Load<Texture>("still/1", new DrawnSize(30, 10))).Result!));
        // A drawn size beyond the file's never enlarges it, so this load shares the whole picture.
        Assert.Same(whole, Finish(Assets.Load<Texture>("still/1", new DrawnSize(400, 300))).Result);

        // a sliced sprite's rim is counted in its file's pixels
        var framed = Finish(Assets.Load<Sprite>("frame/1", new DrawnSize(10, 8))).Result!;
        Assert.Equal((40, 20), SizeOf(framed.Texture));
    }

    [Fact]
    public void ACatalogueCannotLeadOutOfTheCacheAndAFailedFetchIsTriedAgain()
    {
        onTheWire = bytes =>
            Encoding.UTF8.GetBytes(
                Encoding.UTF8.GetString(bytes).Replace("\"name\":\"story\"", "\"name\":\"../story\"")
            );
        // The altered name would place the bundle's folder beside the cache instead of inside it,
        // so the whole catalogue is refused.
        Assert.False(Finish(Assets.Initialize()).Succeeded);

        onTheWire = bytes => bytes;
        Assert.True(Finish(Assets.Initialize()).Succeeded);
    }

    [Fact]
    public void AFetchPastItsLengthOrItsDeadlineFailsAsAFailedDownloadDoes()
    {
        var served = onTheWire;
        // 33 << 20 is 34,603,008 bytes, more than a catalogue may have.
        onTheWire = _ => new byte[33 << 20];
        Assert.Equal("The reply is too long", Finish(Assets.Initialize()).Error);
        onTheWire = served;
        Finish(Assets.Initialize());
        // The update check has a much tighter limit: 5 << 10, or 5,120 bytes, is already too long.
        // It needs the catalogue of the successful Initialize just before.
        onTheWire = _ => new byte[5 << 10];
        Assert.Equal("The reply is too long", Finish(Assets.CheckForUpdate()).Error);
        // Hash and length come from the catalogue, so a longer bundle is refused before it has all arrived.
        onTheWire = bytes => [.. bytes, 0];
        Assert.Equal("The reply is too long", Finish(Assets.Download("story")).Error);

        onTheWire = served;
        var serve = Host.Http.Interceptor!;
        Host.Http.Interceptor = async (request, send) =>
        {
            await Task.Delay(TimeSpan.FromSeconds(10));
            return await serve(request, send);
        };
        (Host.Http.DownloadGrace, Host.Http.SlowestDownloadRate) = (TimeSpan.FromMilliseconds(100), long.MaxValue);
        // With the rate at long.MaxValue the bundle's size adds practically no time, so the 100 ms
        // grace runs out long before the 10 second delay.
        Assert.Equal("Request took too long", Finish(Assets.Download("story")).Error);
        // Drops the catalogue already held, so that Initialize has to ask for it again and meets
        // the deadline too.
        Assets.Reset();
        Assert.Equal("Request took too long", Finish(Assets.Initialize()).Error);

        Host.Http.Interceptor = serve;
        // No Initialize succeeded since the reset: Download fetches the catalogue by itself when
        // it is lacking.
        Assert.True(Finish(Assets.Download("story")).Succeeded);
    }

    [Fact]
    public void APictureWhosePixelsWentReadsItsFileAgainWhereItLies_AndIsMissingOnceItsFileIsGone()
    {
        var package = new PackageWriter(PackagedFolder);
        package.Add(AssetFile.Picture("title/backdrop", TestPictures.Pattern(320, 240)));
        package.Finish();
        // The switch is static and outlives this test, so it is turned back in the finally block
        // even when an assertion fails.
        Texture.KeepsFiles = true;
        try
        {
            var downloaded = Finish(Assets.Load<Texture>("backdrop/1")).Result!;
            var packaged = Resources.Load<Texture>("title/backdrop");
            foreach (var picture in new[] { downloaded, packaged })
            {
                var (pixels, version) = (picture.GetPixels(), picture.Version);
                Assert.True(picture.LetGoOfPixels());
                Assert.Equal(0, picture.HeldBytes);
                // Asked for on several threads at once, it is decoded again, the same pixels and version.
                Parallel.For(0, 4, _ => Assert.NotNull(picture.Image));
                Assert.Equal(pixels, picture.GetPixels());
                Assert.Equal(version, picture.Version);
                // Let go once more, so that the checks after the files are deleted cannot be met
                // from pixels still in memory.
                Assert.True(picture.LetGoOfPixels());
            }
            Assert.Empty(Problems);

            // Its bundle cleared, or its packaged file gone, the picture goes missing rather than failing each frame.
            Assert.All(Directory.GetDirectories(Assets.CacheFolder), folder =>
                Assert.True(Assets.ClearBundle(Path.GetFileName(folder)))
            );
            foreach (var file in Directory.GetFiles(PackagedFolder))
                File.Delete(file);
            foreach (var picture in new[] { downloaded, packaged })
            {
                Assert.Null(picture.Image);
                // Asked a second time on purpose: the list of problems below holds one message for
                // each picture, not one for each read.
                Assert.Null(picture.Image);
                Assert.False(picture.HasPicture);
            }
            Assert.Equal(
                [
                    "The picture 'backdrop/1' cannot be read again.",
                    "The picture 'title/backdrop' cannot be read again.",
                ],
                Problems
            );
            Problems.Clear();
        }
        finally
        {
            Texture.KeepsFiles = false;
        }
    }

    /// <summary>
    /// Bytes still to be fetched for a label or an address; zero once its bundles are cached.
    /// </summary>
    static long SizeOf(string key) => Finish(Assets.GetDownloadSize(key)).Result;

    /// <summary>
    /// Writes the whole catalogue into the served folder again. Tests rely on its make-up: entries
    /// with the same set of labels share a bundle, and only the story's text varies between calls.
    /// </summary>
    void Publish(string story)
    {
        var catalog = new CatalogWriter(Path.Combine(Folder, "catalog"));
        catalog.Add(AssetFile.Picture("card/1", SolidPng(4, 4, 255, 0, 0)), "card");
        catalog.Add(AssetFile.Picture("card/2", SolidPng(4, 4, 0, 0, 255)), "card", "init");
        // The same pixels as "card/1" under another address, for the tests of shared decodes.
        catalog.Add(AssetFile.Picture("card/1-again", SolidPng(4, 4, 255, 0, 0)), "card");
        catalog.Add(AssetFile.Picture("still/1", SolidPng(40, 20, 0, 255, 0)), "card");
        catalog.Add(AssetFile.Picture("frame/1", SolidPng(40, 20, 0, 0, 255), SpriteShape.Sliced(6)), "card");
        catalog.Add(AssetFile.Picture("backdrop/1", TestPictures.Pattern(320, 240)), "backdrop");
        catalog.Add(AssetFile.Text("story/1", story), "story");
        catalog.Finish();
    }
}
