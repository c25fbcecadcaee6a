namespace KelvApp;

// The server clock: the time of the last reply plus the real time since it arrived. Game rules never trust the device's.
public static partial class Util
{
    /// <summary>What the server sends for a period without end.</summary>
    public static readonly Date PERMANENT_MEAN_TIME = new("2038-01-01 05:00:00");

    /// <summary>What the server sends for a date that is not set.</summary>
    public static readonly Date INVALID_MEAN_TIME = new("2000-01-01 00:00:00");

    const string JapanZoneName = "Japan Standard Time";

    public static TimeZoneInfo TIMEZONE_JPN { get; set; } =
        TimeZoneInfo.CreateCustomTimeZone(
            JapanZoneName,
            TimeSpan.FromSeconds(ConstData.JAPANESE_TIMEZONE),
            JapanZoneName,
            JapanZoneName
        );

    /// <summary>The device's time, read as the game starts, stands in until the first reply.</summary>
    public static Date LAST_SVR_DATE { get; private set; } = null!;

    /// <summary>A debug time that the server keeps for this player; it overrides the real one.</summary>
    public static Date? LAST_LOCAL_DATE { get; private set; }

    public static float LAST_CONNECT_TIME { get; private set; }

    public static bool IsLocalTime => LAST_LOCAL_DATE != null;

    /// <summary>Sets the clock up afresh with the host's, as the game starts.</summary>
    internal static void StartClock()
    {
        LAST_SVR_DATE = new Date();
        LAST_CONNECT_TIME = 0;
    }

    public static void UpdateSvrTime(long svrtm, float time)
    {
        LAST_CONNECT_TIME = time;
        LAST_SVR_DATE = new Date(svrtm);
        Tr($"UpdateSvrTime : {JapaneseDate().ToFormattedString()}");
    }

    public static void UpdateLocalTime(long lctm) => LAST_LOCAL_DATE = new Date(lctm);

    public static void ResetLocalTime() => LAST_LOCAL_DATE = null;

    /// <summary>Now, with the wall clock of Japan: what master-data dates are compared with.</summary>
    public static Date JapaneseDate() => NowFrom(LAST_LOCAL_DATE ?? LAST_SVR_DATE, ConstData.JAPANESE_TIMEZONE);

    /// <summary>Now, in universal time.</summary>
    public static Date SvrDate() => NowFrom(LAST_LOCAL_DATE ?? LAST_SVR_DATE, 0);

    /// <summary>Like <see cref="JapaneseDate"/>, but never the debug time.</summary>
    public static Date SvrJapaneseDate() => NowFrom(LAST_SVR_DATE, ConstData.JAPANESE_TIMEZONE);

    /// <summary>True between midnight and five in the morning, while the game's day is still yesterday.</summary>
    public static bool PassDateCheck() =>
        NowFrom(LAST_LOCAL_DATE ?? LAST_SVR_DATE, ConstData.JAPANESE_TIMEZONE, ConstData.PASS_TIMEZONE).Day
        != JapaneseDate().Day;

    public static bool IsPermanentMeanDate(Date? date) => Date.Equal(date, PERMANENT_MEAN_TIME);

    public static bool IsInvalidMeanDate(Date? date) => Date.Equal(date, INVALID_MEAN_TIME);

    /// <summary>The offsets are added one after the other, in single precision, before the seconds are cut.</summary>
    static Date NowFrom(Date start, float offset, float more = 0) => new(NowTimeFrom(start, offset, more));

    /// <summary>The time that <see cref="JapaneseDate"/> reads, for code of every frame: it makes no date.</summary>
    public static DateTime JapaneseDateTime() =>
        NowTimeFrom(LAST_LOCAL_DATE ?? LAST_SVR_DATE, ConstData.JAPANESE_TIMEZONE);

    /// <summary>The time that <see cref="SvrJapaneseDate"/> reads, making no date.</summary>
    public static DateTime SvrJapaneseDateTime() => NowTimeFrom(LAST_SVR_DATE, ConstData.JAPANESE_TIMEZONE);

    static DateTime NowTimeFrom(Date start, float offset, float more = 0) =>
        start.datetime.AddSeconds((int)(RealTime - LAST_CONNECT_TIME + offset + more));
}
