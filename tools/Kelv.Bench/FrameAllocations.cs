using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Kelv.Bench;

/// <summary>
/// Counts what the game's thread allocates while an idle scene is watched, by type, from the runtime's allocation
/// samples: one comes at every 100 KB or so, on the thread whose allocation crossed that mark, with the type of the
/// object that did. An idle scene allocates some kilobyte a frame, so each scene is watched ten times as long.
/// </summary>
sealed class FrameAllocations : EventListener
{
    const int GcKeyword = 0x1;
    const int AllocationTick = 10;
    const uint SmallKind = 0;

    /// <summary>Set to 1, an idle scene is watched longer and its samples are listed; off by default.</summary>
    public const string Variable = "KELV_BENCH_FRAME_ALLOCATIONS";

    public const int Lengthening = 10;

    static FrameAllocations? listener;

    readonly Dictionary<(string Doing, string Type), int> seen = [];
    volatile int gameThread;
    volatile string? doing;

    public static bool On { get; } = Environment.GetEnvironmentVariable(Variable) == "1";

    [DllImport("libc")]
    static extern int gettid();

    /// <summary>Counts the samples of the calling thread while <paramref name="scene"/> is watched.</summary>
    public static IDisposable Watch(string scene)
    {
        listener ??= new FrameAllocations();
        listener.gameThread = gettid();
        listener.doing = scene;
        return new Stop();
    }

    sealed class Stop : IDisposable
    {
        public void Dispose() => listener!.doing = null;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (
            doing is not { } scene
            || written.EventId != AllocationTick
            || written.OSThreadId != gameThread
            || written.Payload is not { } payload
            || written.PayloadNames is not { } names
        )
            return;
        object? Field(string name) => names.IndexOf(name) is >= 0 and int at ? payload[at] : null;
        if (Convert.ToUInt32(Field("AllocationKind")) != SmallKind)
            return;
        string type = Field("TypeName") as string ?? "?";
        lock (seen)
            seen[(scene, type)] = seen.GetValueOrDefault((scene, type)) + 1;
    }

    /// <summary>The types sampled on the game's thread in each idle scene, the most first.</summary>
    public static string? Describe()
    {
        if (listener is null)
            return null;
        lock (listener.seen)
            return "allocated on the game's thread while idle, by scene and type (samples of some 100 KB):"
                + string.Concat(
                    listener
                        .seen.OrderBy(pair => pair.Key.Doing)
                        .ThenByDescending(pair => pair.Value)
                        .Select(pair => $"\n  {pair.Value, 5}  {pair.Key.Type}  ({pair.Key.Doing})")
                );
    }
}
