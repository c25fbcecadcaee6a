namespace Kelv.Engine;

/// <summary>
/// The collector's youngest generation. An opening screen allocates more than most frames, so the collection that
/// its allowance runs out into tends to fall in an opening, on top of that frame's work; asked for on the frame after
/// it, a collection that is nearly due runs on a cheap frame and leaves the next opening a fresh allowance.
/// </summary>
public static class Nursery
{
    /// <summary>On the next frame, collects the youngest generation if most of its allowance is used.</summary>
    public static void CollectIfDueNextFrame() => App.Host.Work.NextFrame(CollectIfDue);

    // The optimized mode leaves the choice to the collector, so a nursery with room left is not collected at all. The
    // youngest generation is never collected in the background, but a call that asks for blocking first waits for any
    // background collection to end: 15 to 20 ms of a frame without work, when one ran for a screen that had just gone.
    static void CollectIfDue() => GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
}
