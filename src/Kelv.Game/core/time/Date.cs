namespace KelvApp;

/// <summary>
/// A wall-clock date and time, compared by ticks alone. Instances are shared: <see cref="Copy"/> one that is not yours
/// before calling <see cref="AddSec"/> or <see cref="EndDay"/>.
/// </summary>
public sealed partial class Date : IComparable, IComparable<Date>
{
    public const int MINUTE = 60;
    public const int HOUR = 60 * MINUTE;
    public const int DAY = 24 * HOUR;
    public const int WEEK = 7 * DAY;
    public const int MONTH = 30 * DAY;
    public const int YEAR = 365 * DAY;

    /// <summary>Ticks in a second.</summary>
    public const int NANO_SEC = 10_000_000;

    /// <summary>The device's local time now. Game rules use <see cref="Util.JapaneseDate"/> instead.</summary>
    public Date() => datetime = Util.DeviceLocalNow;

    public Date(DateTime dateTime) => datetime = dateTime;

    public Date(long unix_time) => Parse(unix_time);

    public Date(string str) => Parse(str);

    public DateTime datetime { get; set; }
    public int Year => datetime.Year;
    public int Month => datetime.Month;
    public int Day => datetime.Day;
    public int Hour => datetime.Hour;
    public int Minute => datetime.Minute;
    public int Second => datetime.Second;

    /// <summary>1 is Monday, 7 is Sunday.</summary>
    public int Week => datetime.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)datetime.DayOfWeek;

    public static Date? DateOrNull(string? date) => date is null or "" or "0" ? null : new Date(date);

    /// <summary>An instant from the server as a date whose wall clock reads Japan time.</summary>
    public static Date InJapan(long unixTime) => new(unixTime + ConstData.JAPANESE_TIMEZONE);

    public static Date Copy(Date date) => new(date.datetime);

    public long Tick() => datetime.Ticks;

    public long TickSecond() => datetime.Ticks / NANO_SEC;

    public long GetUnixTime() => Util.GetUnixTime(datetime);

    /// <summary>Takes the wall clock as Japan time and moves it to the device's zone.</summary>
    public void ConvertTimeLocal()
    {
        // A date within nine hours of 0001-01-01 would fall before the first tick and throw.
        long utcTicks = Math.Max(0, Tick() - Util.TIMEZONE_JPN.BaseUtcOffset.Ticks);
        datetime = Util.ToDeviceLocal(new DateTime(utcTicks, DateTimeKind.Utc));
    }

    public void AddSec(int add) => datetime = datetime.AddSeconds(add);

    /// <summary>Moves this date to 23:59:59 of its day.</summary>
    public Date EndDay()
    {
        datetime = new DateTime(datetime.Date.Ticks).AddSeconds(DAY - 1);
        return this;
    }

    public int SubSecond(Date value) => (int)((Tick() - value.Tick()) / NANO_SEC);

    public static Date operator +(Date date, int sec) => new(date.datetime.AddSeconds(sec));

    public static Date operator -(Date date, int sec) => new(date.datetime.AddSeconds(-(long)sec));

    public static bool operator <(Date lhs, Date rhs) => lhs.datetime < rhs.datetime;

    public static bool operator >(Date lhs, Date rhs) => lhs.datetime > rhs.datetime;

    public static bool operator <=(Date lhs, Date rhs) => lhs.datetime <= rhs.datetime;

    public static bool operator >=(Date lhs, Date rhs) => lhs.datetime >= rhs.datetime;

    public static bool Equal(Date? lhs, Date? rhs) => lhs?.datetime == rhs?.datetime;

    public int CompareTo(Date? other) => datetime.CompareTo(other?.datetime ?? DateTime.UnixEpoch);

    public int CompareTo(object? obj) => CompareTo((Date?)obj);

    public static bool IsSameDay(Date lhs, Date rhs) => lhs.datetime.Date == rhs.datetime.Date;

    public bool IsSameDay(Date rhs) => IsSameDay(this, rhs);

    /// <summary>The start counts and the end does not; an absent bound is open.</summary>
    public static bool BetweenDate(Date? t, Date? st, Date? ed) =>
        t != null && (st == null || st <= t) && (ed == null || t < ed);

    /// <summary>Each value is (yyyymmdd, hhmmss). Both bounds count, and one without a date is open.</summary>
    public static bool BetweenDate((int Day, int Time) t, (int Day, int Time) st, (int Day, int Time) ed) =>
        (st.Day <= 0 || t.CompareTo(st) >= 0) && (ed.Day <= 0 || t.CompareTo(ed) <= 0);

    /// <summary>True unless <paramref name="afterDate"/> is at least a millisecond later.</summary>
    public static bool CheckDifferenceTime(Date beforeDate, Date afterDate) =>
        afterDate.Tick() - beforeDate.Tick() < TimeSpan.TicksPerMillisecond;

    /// <summary>The week of the month, with weeks starting on Sunday.</summary>
    public int WeekNo() => ((int)new DateTime(Year, Month, 1).DayOfWeek + Day - 1) / 7 + 1;

    /// <summary>The first date on or after this one whose <see cref="Week"/> is the given one.</summary>
    public Date EarliestDateOfDayOfWeek(int dayOfWeek) => this + ((dayOfWeek - Week) % 7 + 7) % 7 * DAY;

    public static int WeekNum(int y, int m, int d) => WeeksSince(new DateTime(y, m, d));

    public static int WeekNum() => WeeksSince(new DateTime(2000, 12, 31, 23, 59, 59));

    // One reading for every field: fresh readings at a minute's or an hour's turn would mix two times, an hour off.
    public static int NowMillSecond() => (int)Util.DeviceLocalNow.TimeOfDay.TotalMilliseconds;

    static int WeeksSince(DateTime start) => (int)((new Date().TickSecond() - start.Ticks / NANO_SEC) / WEEK);
}
