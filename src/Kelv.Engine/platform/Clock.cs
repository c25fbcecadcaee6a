using System.Diagnostics;

namespace Kelv.Engine;

/// <summary>The device's time. It is a <see cref="TimeProvider"/> so that a server in the same process can share it.</summary>
public abstract class Clock : TimeProvider
{
    public DateTime UtcNow => GetUtcNow().UtcDateTime;

    /// <summary>Time since the clock was made; it never jumps, even when the date is set.</summary>
    public abstract TimeSpan Elapsed { get; }

    internal virtual void CountFrame(TimeSpan length) { }
}

/// <summary>The machine's real clock.</summary>
public sealed class SystemClock : Clock
{
    readonly long start = Stopwatch.GetTimestamp();

    public override TimeSpan Elapsed => Stopwatch.GetElapsedTime(start);
}

/// <summary>A clock, in Japan's zone unless told otherwise, that moves only with the frames, or by hand.</summary>
public sealed class VirtualClock(DateTimeOffset start) : Clock
{
    static readonly TimeZoneInfo Japan = TimeZoneInfo.CreateCustomTimeZone("JST", TimeSpan.FromHours(9), "JST", "JST");

    long utcTicks = start.UtcTicks;
    TimeSpan elapsed;

    public VirtualClock()
        : this(new DateTimeOffset(2026, 4, 15, 12, 0, 0, Japan.BaseUtcOffset)) { }

    public override TimeSpan Elapsed => elapsed;
    public TimeZoneInfo Zone { get; set; } = Japan;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref utcTicks), TimeSpan.Zero);

    public void Set(DateTimeOffset now) => Interlocked.Exchange(ref utcTicks, now.UtcTicks);

    public void Advance(TimeSpan by)
    {
        elapsed += by;
        Interlocked.Add(ref utcTicks, by.Ticks);
    }

    internal override void CountFrame(TimeSpan length) => Advance(length);
}
