/*
 * Reads dates from Unix times or text and writes them as text or as sortable integers. Both Parse
 * overloads replace datetime on this instance. ToFileTimeStamp is derived from ToServerTimeStamp,
 * and that from ToFormattedString, so a change to the last reaches all three. Relative times and
 * durations are worded in whole units, cut rather than rounded.
 */
using System.Globalization;

namespace KelvApp;

public sealed partial class Date
{
    /// <summary>A time outside the calendar becomes tick 0.</summary>
    public void Parse(long unix_time)
    {
        // FromUnixTimeSeconds throws outside these bounds, so they are tested first.
        bool valid =
            unix_time >= DateTimeOffset.MinValue.ToUnixTimeSeconds()
            && unix_time <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();
        datetime = valid ? DateTimeOffset.FromUnixTimeSeconds(unix_time).UtcDateTime : default;
    }

    /// <summary>
    /// Reads "yyyy-MM-dd[ HH:mm[:ss]]" or today's "H:mm" by position, whatever the separators are. An impossible date
    /// becomes tick 0.
    /// </summary>
    public void Parse(string str)
    {
        int Number(int start, int length = 2) => Util.ParseInt(str.Substring(start, length));

        // These stand for parts that the text lacks. A text of eight characters, for example,
        // matches no form below and stays 2000-01-01 00:00:00.
        var (year, month, day, hour, minute, second) = (2000, 1, 1, 0, 0, 0);
        // With "9:05" the hour takes Length - 3 = 1 character and the minute the last two.
        if (str.Length is 4 or 5)
        {
            (year, month, day) = Util.DeviceLocalNow;
            (hour, minute) = (Number(0, str.Length - 3), Number(str.Length - 2));
        }
        if (str.Length >= 10)
            (year, month, day) = (Number(0, 4), Number(5), Number(8));
        if (str.Length >= 16)
            (hour, minute) = (Number(11), Number(14));
        if (str.Length >= 19)
            second = Number(17);
        // 29 February of a common year moves to the 28th instead of being rejected.
        if (month == 2 && day == 29 && !Util.IsLeapYear(year))
            day = 28;

        // The pattern must come before DaysInMonth, which throws for month 0 or 13. ParseInt gives
        // 0 for unreadable digits, so a bad month or day fails here, while a bad hour passes as
        // midnight.
        bool valid =
            (year, month, day, hour, minute, second)
                is (>= 1, >= 1 and <= 12, >= 1, >= 0 and < 24, >= 0 and < 60, >= 0 and < 60)
            && day <= DateTime.DaysInMonth(year, month);
        datetime = valid ? new DateTime(year, month, day, hour, minute, second) : default;
    }

    public override string ToString() => $"{ToDayString()} {ToHourString()}";

    public string ToFormattedString() => $"{ToFormattedDayString()} {Hour:00}:{Minute:00}:{Second:00}";

    public string ToFormattedDayString() => $"{Year:0000}/{Month:00}/{Day:00}";

    public string ToDayString() => $"{Year}/{Month}/{Day}";

    public string ToHourString() => $"{Hour}:{Minute:00}:{Second:00}";

    public string ToMDhmString() => $"{Month}/{Day} {Hour}:{Minute:00}";

    public string ToYMDhmString() => $"{Year}/{ToMDhmString()}";

    public string ToFileTimeStamp() => ToServerTimeStamp().Replace(':', '-');

    public string ToServerTimeStamp() => ToFormattedString().Replace('/', '-');

    /// <summary>
    /// 5 March 2024 gives 20240305, so a later day gives a larger number.
    /// </summary>
    public int ToDayInt() => Year * 10000 + Month * 100 + Day;

    public int ToHourInt() => Hour * 10000 + Minute * 100 + Second;

    public static void DateToTime(out int d, out int t) => (d, t) = new Date().ToInts();

    public static void DateToTime(string text, out int d, out int t) =>
        (d, t) = new Date(DateTime.Parse(text, CultureInfo.InvariantCulture)).ToInts();

    /// <summary>How long ago, in the largest unit that fits; never less than one minute.</summary>
    public static void DifferenceTime(Date beforeDate, Date afterDate, out int number, out string unit)
    {
        // The largest unit is tried first: 31 days gives 30 with "日以上", 30 days gives 30 with "日".
        // A negative span falls through to the last case and gives 1 with "分".
        var span = afterDate.datetime - beforeDate.datetime;
        (number, unit) = span switch
        {
            { Days: > 30 } => (30, "日以上"),
            { Days: >= 1 } => (span.Days, "日"),
            { Hours: >= 1 } => (span.Hours, "時間"),
            _ => (Math.Max(span.Minutes, 1), "分"),
        };
    }

    public static string DifferenceTime(Date beforeDate, Date afterDate)
    {
        DifferenceTime(beforeDate, afterDate, out int number, out string unit);
        return $"{number}{unit}前";
    }

    /// <summary>
    /// 3725 seconds split into 1, 2 and 5.
    /// </summary>
    public static string TimeSectoStr(int sec) =>
        Util.CountText(sec / HOUR, "時間")
        + Util.CountText(sec % HOUR / MINUTE, "分")
        + Util.CountText(sec % MINUTE, "秒");

    (int, int) ToInts() => (ToDayInt(), ToHourInt());
}
