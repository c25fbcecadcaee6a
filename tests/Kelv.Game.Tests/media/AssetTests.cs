using System.Runtime.CompilerServices;

namespace KelvApp.Tests;

public sealed class AssetTests : MediaTest
{
    static ServerAssetManager Manager => ServerAssetManager.Get();

    [Fact]
    public void AnAssetStaysUntilItsLastHolderLetsGoAndIsThenFreedUnasked()
    {
        Publish(Picture("still", side: 2100));
        var (first, second) = (new SvrAssetManager(), new SvrAssetManager());
        first.RequestSprite("still");
        second.RequestSprite("still");
        Step();
        // Only a weak reference is kept, since a strong one here would keep the texture alive and
        // the test could never see it freed.
        var texture = WeakTextureOf(first, "still");

        first.Release();
        Assert.Equal(SeverAsset.Status.COMPLETE, second.GetSpriteStatus("still"));
        // Counted just before the last release, so that a higher count later shows that the
        // release itself brought on a full collection.
        int fullCollections = GC.CollectionCount(2);
        second.Release();
        Step(2);
        Assert.Equal(0, App.Assets.LoadedCount);
        // The collection runs beside the game, which goes on meanwhile; on a loaded machine it may take seconds.
        bool freed = SpinWait.SpinUntil(
            () =>
            {
                App.Step();
                return !texture.IsAlive;
            },
            TimeSpan.FromSeconds(20)
        );
        if (!freed)
        {
            // The thread that decoded it may still have it on its stack as the collection looks, when the system paused
            // that thread just as it handed the picture over: a later collection finds it free, unless we still hold it.
            Assert.True(GC.CollectionCount(2) > fullCollections, "no collection was started after the release");
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.False(texture.IsAlive);
        }

        // The freed asset can be asked for again and is loaded afresh.
        second.RequestSprite("still");
        Step();
        Assert.NotNull(second.GetSprite("still"));
    }

    [Fact]
    public void ARecycledRowGetsOnlyItsNewestPicture()
    {
        Publish(Picture("a"), Picture("b"), Picture("c"));
        var (queue, row) = (new ReserveFuncGroup(), Node.Create("Row").Add<RawImage>());
        RootAssets.LoadTexture(queue, "a", row, 7);
        // Both loads wait in the queue for the same row. Whichever finishes last, the row must
        // show b, the one asked for last.
        RootAssets.LoadTexture(queue, "b", row, 7);
        Run(queue.Drain());
        Assert.Equal("b", row.Texture!.Name);

        RootAssets.LoadTexture(queue, "c", row, 7);
        // The row already shows b, but the request for c lies in between. Asking for b again must
        // cancel c, or c would replace it.
        RootAssets.LoadTexture(queue, "b", row, 7);
        Run(queue.Drain());
        Assert.Equal("b", row.Texture!.Name);
    }

    [Theory]
    [InlineData("card_1", true)]
    [InlineData("card_1", false)]
    public void AFailedLoadEndsWithoutADefectAndIsTriedAgain(string address, bool isOnline)
    {
        if (isOnline)
            Publish(Picture("other"));
        // Clears what the setup may have left, so that the count below covers the failed load
        // alone.
        Defects.Clear();
        var queue = new ReserveFuncGroup();
        int errors = 0;
        queue.Add(RootAssets.ReserveLoadTexture(address, _ => Assert.Fail("loaded"), () => errors++));
        Run(queue.Drain());
        Assert.Equal((1, true, 0), (errors, RootAssets.ErrorAny(), Defects.Count));

        // A failed status does not stick: a new request goes back to REQUEST and so is tried
        // again.
        RootAssets.RequestTexture(address);
        Assert.Equal(SeverAsset.Status.REQUEST, RootAssets.GetTextureStatus(address));
    }

    [Fact]
    public void AnEntryWhoseAssetIsReleasedOnItsWayEndsAndIsRecorded()
    {
        Publish(Picture("other"));
        var (queue, handle) = (new ReserveFuncGroup(), new SvrAssetManager());
        int errors = 0;
        queue.Add(handle.ReserveLoadBinary("table_a", _ => Assert.Fail("built"), () => errors++));
        // The release comes after the entry is queued but before it runs, so the entry finds its
        // asset gone. It has to end all the same, or Drain would wait for it for ever.
        handle.Release();
        using var log = new CapturedLog();
        App.Host.DebugMode = true;
        Run(queue.Drain());

        // Neither callback is called; the failure shows only in the handle's ErrorAny and in the
        // debug log.
        Assert.Equal((0, true), (errors, handle.ErrorAny()));
        Assert.Contains("table_a : asset is null", log.Text);
    }

    [Fact]
    public void TheQueueKeepsItsOrderAndBearsChangesDuringAPass()
    {
        var queue = new ReserveFuncGroup();
        string log = "";
        // Makes a loader that writes its name to the log, may change the queue in the middle of a
        // pass, and returns true so that it is done after one call.
        D_ReserveLoadFunc Entry(string name, Action? also = null) =>
            () =>
            {
                log += name;
                also?.Invoke();
                return true;
            };
        queue.Add("keyed", Entry("k"));
        queue.Add("dropped", Entry("x"));
        queue.Add(Entry("a", () => queue.RemoveKey("dropped")));
        queue.Add(Entry("b"), onceFrame: true);
        queue.Add(Entry("c", () => queue.Add(Entry("d"))));

        queue.Check();
        // Entries without a key run before the keyed ones, and a removes x before its turn. Since
        // a has already run in this pass, b, marked onceFrame, waits for the next one, as does d,
        // which was added during the pass.
        Assert.Equal("ack", log);
        queue.Check();
        Assert.Equal(("ackbd", false), (log, queue.Any()));
    }

    [Fact]
    public void ALoaderThatThrowsEndsItsEntryAndTheLaterOnesStillRun()
    {
        // This queue belongs to Root and is worked off by the game's own steps, so nothing here
        // calls Check.
        var queue = Root.Get().m_Reserve;
        int later = 0;
        queue.Add(() => throw new InvalidOperationException("a broken loader"));
        queue.Add(() => ++later > 0);
        queue.Add("keyed", () => ++later > 0);
        Step(3);

        Assert.Equal((2, 1, false), (later, Failures.Count, queue.Any()));
        // The failure was provoked on purpose and is taken off the list again.
        Failures.Clear();
    }

    [Fact]
    public void ALabelNamedTwiceIsCountedOnce()
    {
        Publish(AssetFile.Text("0", "text 0"), AssetFile.Text("1", "text 1"));
        Run(Manager.CheckCatalog());
        Run(Manager.CheckDownload(["label_0", "label_1"]));
        long both = Manager.DLRequestSize();

        Dictionary<string, long> missing = [];
        Run(Manager.CheckDownload(["label_0", "label_1", "label_0"], missing));
        // The third label repeats the first, so neither the size nor the number of missing labels
        // may grow.
        Assert.Equal((both, 2), (Manager.DLRequestSize(), missing.Count));
    }

    [Fact]
    public void MissingLabelsAreDownloadedTenAtATime()
    {
        Publish(Enumerable.Range(0, 12).Select(i => AssetFile.Text($"{i}", $"text {i}")));
        List<string> labels = [.. Enumerable.Range(0, 12).Select(i => $"label_{i}")];
        Run(Manager.CheckCatalog());
        Run(Manager.CheckDownload(labels));
        Assert.Equal(ServerAssetManager.RequestStatus.UPDATE, Manager.m_RequestStatus);

        Root.Get().StartRoutine(Manager.Download());
        Step(3);
        // After three steps the first batch of ten is complete and the last two are still to come,
        // which puts the progress at 10 / 12, about 0.83.
        Assert.Equal((12, 10), (Manager.DLRequestCount(), Manager.DLCompleteCount()));
        Assert.InRange(Manager.Progress(), 0.8f, 0.9f);
        StepUntil(() => !Manager.IsRunning());
        // A second check finds nothing missing and ends in FINISH, which shows that the files were
        // really stored.
        Run(Manager.CheckDownload(labels));
        Assert.Equal(ServerAssetManager.RequestStatus.FINISH, Manager.m_RequestStatus);
    }

    [Fact]
    public void ADownloadThatKeepsFailingEndsInTheTimeOutDialog()
    {
        Publish(Picture("a"));
        Run(Manager.CheckCatalog());
        int requests = 0;
        AssetFiles = _ =>
        {
            // Requests may be answered on other threads than the test's, so the count is raised
            // atomically.
            Interlocked.Increment(ref requests);
            return null;
        };
        Root.Get().StartRoutine(ServerAssetManager.ShortLoad("label_a"));
        StepUntil(() => IsShown("時間切れ"));
        Assert.Equal(3 * 4, requests);
    }

    /// <summary>
    /// Must not be inlined: the sprite and its texture would then be held by the calling test's own
    /// stack frame, and the weak reference might never die.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference WeakTextureOf(SvrAssetManager assets, string address) =>
        new(assets.GetSprite(address)!.Texture);
}
