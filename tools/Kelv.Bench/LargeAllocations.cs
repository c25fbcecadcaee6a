using System.Diagnostics.Tracing;

namespace Kelv.Bench;

/// <summary>
/// Counts what goes into the collector's large-object heap, by type and by what the probe was doing, from the runtime's
/// allocation samples: one comes at every 100 KB or so of large objects, with the type and size of the one that crossed
/// that mark, so a type's share of the samples is its share of what was allocated there. What is large and short-lived
/// stays committed there as free space, which is where a probe's managed peak comes from.
/// </summary>
sealed class LargeAllocations : EventListener
{
    const int GcKeyword = 0x1;
    const int AllocationTick = 10;
    const uint LargeKind = 1;

    /// <summary>Set to 1, a probe counts them; off by default, since the events cost a little of every frame.</summary>
    public const string Variable = "KELV_BENCH_LARGE_OBJECTS";

    static LargeAllocations? listener;

    readonly Dictionary<(string Doing, string Type), (int Samples, long Bytes, long Largest)> seen = [];

    public static void Watch() => listener ??= new LargeAllocations();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (
            written.EventId != AllocationTick
            || written.Payload is not { } payload
            || written.PayloadNames is not { } names
        )
            return;
        object? Field(string name) => names.IndexOf(name) is >= 0 and int at ? payload[at] : null;
        if (Convert.ToUInt32(Field("AllocationKind")) != LargeKind)
            return;
        long amount = Convert.ToInt64(Field("AllocationAmount64") ?? Field("AllocationAmount"));
        long size = Convert.ToInt64(Field("ObjectSize") ?? 0L);
        string type = Field("TypeName") as string ?? "?";
        lock (seen)
        {
            var key = (Resident.Doing, type);
            var (samples, bytes, largest) = seen.GetValueOrDefault(key);
            seen[key] = (samples + 1, bytes + amount, Math.Max(largest, size));
        }
    }

    /// <summary>The types that took the most of the large-object heap while each thing was being done.</summary>
    public static string? Describe()
    {
        const int Most = 16;
        if (listener is null)
            return null;
        lock (listener.seen)
            return "large objects allocated, by what was being done and type (samples, MB, the largest):"
                + string.Concat(
                    listener
                        .seen.OrderByDescending(pair => pair.Value.Bytes)
                        .Take(Most)
                        .Select(pair =>
                            $"\n  {pair.Value.Bytes / Readings.Megabyte, 7:0.0} MB {pair.Value.Samples, 5}  {pair.Value.Largest / 1024, 7} KB  {pair.Key.Type}  ({pair.Key.Doing})"
                        )
                );
    }
}
