namespace KelvApp;

public static partial class Util
{
    /// <summary>Seconds since the app started, also counted while it is in the background.</summary>
    public static float RealTime => (float)App.Host.Clock.Elapsed.TotalSeconds;

    public static DateTime DeviceLocalNow => ToDeviceLocal(DeviceNow.UtcDateTime);

    static DateTimeOffset DeviceNow => App.Host.Clock.GetUtcNow();
    static TimeZoneInfo DeviceZone => App.Host.Clock.LocalTimeZone;

    public static long CurrentTimeSeconds() => DeviceNow.ToUnixTimeSeconds();

    // One reading for the seconds and the milliseconds: a second reading at a second's turn would put the time back
    // by almost a second, and a stopwatch would show a negative lap.
    public static long CurrentTimeMillis() => DeviceNow.ToUnixTimeMilliseconds();

    public static long DateTimeSecond() => CurrentTimeSeconds();

    /// <summary>0 is Sunday.</summary>
    public static int GetDayOfWeek() => (int)DeviceLocalNow.DayOfWeek;

    /// <summary>Despite the name, the result is in the device's zone.</summary>
    public static DateTime JSTUnixTime(long unixtime) => ToDeviceLocal(DateTime.UnixEpoch.AddSeconds(unixtime));

    /// <summary>A value that is not marked as universal is taken as the device's local time.</summary>
    public static long GetUnixTime(DateTime targetTime)
    {
        long ticks = targetTime.Ticks;
        if (targetTime.Kind != DateTimeKind.Utc)
            ticks -= DeviceZone.GetUtcOffset(new DateTime(ticks)).Ticks;
        return (ticks - DateTime.UnixEpoch.Ticks) / Date.NANO_SEC;
    }

    public static bool IsLeapYear(int year) => year % 4 == 0 && (year % 100 != 0 || year % 400 == 0);

    public static bool WithinThePeriod(Date state, Date end)
    {
        var now = new Date();
        return SecondsBetween(state, now) >= 0 && SecondsBetween(end, now) < 0;
    }

    /// <summary>Truncated toward zero, in 64 bits: a span from a date that failed to parse passes 32 bits.</summary>
    static long SecondsBetween(Date from, Date to) => (to.Tick() - from.Tick()) / Date.NANO_SEC;

    internal static DateTime ToDeviceLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, DeviceZone), DateTimeKind.Local);
}
